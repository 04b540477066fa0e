using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Ginsa.Soak;

namespace Ginsa.Game.Tests.Quality;

/// <summary>
/// The trace as JSON lines, small enough to review as a diff. Per turn: one line for the turn (number,
/// date, frames, random draws, what the player did), then one line per save key whose value differs from
/// the turn before (the first turn lists every key; a list gives its changed elements by index, or all
/// of them when most changed), then one line per line written to the home log ("log") or the battle log
/// ("battle") in the turn, with its colour code and the frame of the turn it was written in.
/// </summary>
public static class GoldenTraceFile
{
    public static void Write(string path, IEnumerable<TraceTurn> turns)
    {
        using var file = new StreamWriter(path, false, new UTF8Encoding(false)) { NewLine = "\n" };
        IReadOnlyDictionary<string, TraceValue> before = new Dictionary<string, TraceValue>();
        foreach (var turn in turns)
        {
            file.WriteLine(Line(new JsonObject
            {
                ["turn"] = turn.Number, ["date"] = turn.Date, ["frames"] = turn.Frames, ["draws"] = turn.Draws,
                ["did"] = new JsonArray(turn.Did.Select(d => (JsonNode?)d).ToArray()),
            }));
            foreach (var key in before.Keys.Where(k => !turn.Keys.ContainsKey(k)))
                file.WriteLine(Line(new JsonObject { ["key"] = key, ["removed"] = true }));
            foreach (var (key, value) in turn.Keys)
                if (KeyLine(key, before.GetValueOrDefault(key), value) is { } line) file.WriteLine(Line(line));
            foreach (var l in turn.Lines)
            {
                // Lines of the home log and of the battle log; a line of any other scene names it.
                var log = new JsonObject { [KindOf(l.Scene)] = l.Text, ["colour"] = l.Colour, ["frame"] = l.Frame };
                if (KindOf(l.Scene) == "log" && l.Scene != "Main") log["scene"] = l.Scene;
                file.WriteLine(Line(log));
            }
            before = turn.Keys;
        }
    }

    private static string KindOf(string scene) => scene == "Battle" ? "battle" : "log";

    private static JsonObject? KeyLine(string key, TraceValue? before, TraceValue now)
    {
        if (now == before) return null;
        var line = new JsonObject { ["key"] = key };
        if (before?.Type != now.Type) line["type"] = now.Type;
        if (now.Items is not { } items)
        {
            line["value"] = JsonNode.Parse(now.Scalar!);
            return line;
        }
        var old = before?.Type == now.Type ? before.Items : null;
        var changed = old is null ? [] : Enumerable.Range(0, items.Count).Where(i => i >= old.Count || old[i] != items[i]).ToList();
        if (old is null || changed.Count * 2 > items.Count)
        {
            line["items"] = new JsonArray(items.Select(i => JsonNode.Parse(i)).ToArray());
            return line;
        }
        if (items.Count != old.Count) line["length"] = items.Count;
        var at = new JsonObject();
        foreach (int i in changed) at[i.ToString(System.Globalization.CultureInfo.InvariantCulture)] = JsonNode.Parse(items[i]);
        line["at"] = at;
        return line;
    }

    private static string Line(JsonNode node) => node.ToJsonString(TraceValue.Json);

    public static List<TraceTurn> Read(string path)
    {
        var turns = new List<TraceTurn>();
        var keys = new SortedDictionary<string, TraceValue>(StringComparer.Ordinal);
        JsonObject? head = null;
        var lines = new List<LoggedLine>();
        void Close()
        {
            if (head is null) return;
            turns.Add(new TraceTurn((int)head["turn"]!, (string)head["date"]!, (long)head["frames"]!, (long)head["draws"]!,
                head["did"]!.AsArray().Select(d => (string)d!).ToList(), new SortedDictionary<string, TraceValue>(keys, StringComparer.Ordinal), lines));
            lines = new List<LoggedLine>();
        }
        int number = 0;
        foreach (var text in File.ReadLines(path))
        {
            number++;
            var line = JsonNode.Parse(text)?.AsObject() ?? throw new InvalidDataException($"line {number} of {path} is not an object");
            if (line.ContainsKey("turn")) { Close(); head = line; }
            else if ((line["log"] ?? line["battle"]) is { } log)
                lines.Add(new LoggedLine(line.ContainsKey("battle") ? "Battle" : (string?)line["scene"] ?? "Main", (string)log!, (int)line["colour"]!, (long)line["frame"]!));
            else if (line["key"] is { } k) Apply(keys, (string)k!, line);
            else throw new InvalidDataException($"line {number} of {path} is neither a turn, a key nor a log line");
        }
        Close();
        return turns;
    }

    private static void Apply(SortedDictionary<string, TraceValue> keys, string key, JsonObject line)
    {
        if (line.ContainsKey("removed")) { keys.Remove(key); return; }
        var before = keys.GetValueOrDefault(key);
        string type = (string?)line["type"] ?? before?.Type ?? throw new InvalidDataException($"key \"{key}\" first appears without a type");
        if (line["value"] is var v && line.ContainsKey("value")) keys[key] = new TraceValue(type, Json(v), null);
        else if (line["items"] is JsonArray all) keys[key] = new TraceValue(type, null, all.Select(Json).ToList());
        else
        {
            var items = before?.Items?.ToList() ?? throw new InvalidDataException($"key \"{key}\" changes elements of no list");
            int length = (int?)line["length"] ?? items.Count;
            if (items.Count > length) items.RemoveRange(length, items.Count - length);
            while (items.Count < length) items.Add("");
            foreach (var (index, value) in line["at"]!.AsObject()) items[int.Parse(index, System.Globalization.CultureInfo.InvariantCulture)] = Json(value);
            keys[key] = new TraceValue(type, null, items);
        }
    }

    private static string Json(JsonNode? node) => node?.ToJsonString(TraceValue.Json) ?? "null";
}
