using System.Collections;
using System.Text.Encodings.Web;
using System.Text.Json;
using Ginsa.Engine;
using Ginsa.Soak;

namespace Ginsa.Game.Tests.Quality;

/// <summary>A save key's value as the trace keeps it: its type tag and its JSON text, element by element
/// for a list.</summary>
public sealed record TraceValue(string Type, string? Scalar, IReadOnlyList<string>? Items)
{
    public static readonly JsonSerializerOptions Json = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    public static TraceValue Of(string type, object? value) => value is IList list
        ? new(type, null, list.Cast<object?>().Select(Text).ToList())
        : new(type, Text(value), null);

    public static string Text(object? value) => JsonSerializer.Serialize(value, Json);

    public override string ToString() => Items is null ? Scalar! : "[" + string.Join(",", Items) + "]";

    public bool Equals(TraceValue? other) => other is not null && Type == other.Type && Scalar == other.Scalar
        && (Items is null ? other.Items is null : other.Items is not null && Items.SequenceEqual(other.Items));

    public override int GetHashCode() => HashCode.Combine(Type, Scalar, Items?.Count);
}

/// <summary>One turn of the trace: what the player did, how long it took (frames) and how many random
/// draws the game made, every save key's value afterwards and the log lines the turn wrote (each with
/// its colour code and the frame of the turn it was written in).</summary>
public sealed record TraceTurn(
    int Number, string Date, long Frames, long Draws, IReadOnlyList<string> Did,
    IReadOnlyDictionary<string, TraceValue> Keys, IReadOnlyList<LoggedLine> Lines)
{
    /// <summary>The keys of a save store, in ordinal order.</summary>
    public static SortedDictionary<string, TraceValue> KeysOf(SaveStore store)
    {
        var keys = new SortedDictionary<string, TraceValue>(StringComparer.Ordinal);
        foreach (var key in store.Keys) keys[key] = TraceValue.Of(store.TypeOf(key)!, store.Peek(key));
        return keys;
    }

    public string Title => $"turn {Number} ({Date}{(Did.Count > 0 ? "; " + string.Join("; ", Did) : "")})";
}

/// <summary>
/// Compares a run with its recorded trace turn by turn and tells every difference of the first turn that
/// differs: the turn, the key (and the list index) with both values, the log line, the frames or the draws.
/// </summary>
public static class GoldenTrace
{
    private const int MaxReported = 12;

    /// <summary>Null when <paramref name="run"/> plays exactly as <paramref name="golden"/>; the run is
    /// played only up to the first turn that differs.</summary>
    public static string? FirstDifference(IReadOnlyList<TraceTurn> golden, IEnumerable<TraceTurn> run)
    {
        int n = 0;
        foreach (var turn in run)
        {
            if (n >= golden.Count) return $"the run goes on past the golden trace's last turn {n - 1}: {turn.Title}";
            var differences = Differences(golden[n], turn).Take(MaxReported).ToList();
            if (differences.Count > 0)
                return $"{turn.Title} differs from the golden trace:\n  " + string.Join("\n  ", differences);
            n++;
        }
        return n < golden.Count ? $"the run ended after turn {n - 1}; the golden trace goes on to turn {golden.Count - 1}" : null;
    }

    private static IEnumerable<string> Differences(TraceTurn golden, TraceTurn run)
    {
        if (!golden.Did.SequenceEqual(run.Did))
            yield return $"the player did [{string.Join("; ", run.Did)}], the golden trace has [{string.Join("; ", golden.Did)}]";
        if (golden.Date != run.Date) yield return $"the date is {run.Date}, the golden trace has {golden.Date}";
        foreach (var key in golden.Keys.Keys.Union(run.Keys.Keys).Order(StringComparer.Ordinal))
            if (KeyDifference(key, golden.Keys.GetValueOrDefault(key), run.Keys.GetValueOrDefault(key)) is { } d) yield return d;
        for (int i = 0; i < Math.Max(golden.Lines.Count, run.Lines.Count); i++)
        {
            LoggedLine? g = i < golden.Lines.Count ? golden.Lines[i] : null, r = i < run.Lines.Count ? run.Lines[i] : null;
            if (g != r) yield return $"log line {i} is {Describe(r)}, the golden trace has {Describe(g)}";
        }
        if (golden.Frames != run.Frames) yield return $"the turn took {run.Frames} frames, the golden trace {golden.Frames}";
        if (golden.Draws != run.Draws) yield return $"the turn drew {run.Draws} random numbers, the golden trace {golden.Draws}";
    }

    private static string? KeyDifference(string key, TraceValue? golden, TraceValue? run)
    {
        if (golden == run) return null;
        if (golden is null) return $"key \"{key}\" is {run} ({run!.Type}), the golden trace has no such key";
        if (run is null) return $"key \"{key}\" is missing, the golden trace has {golden}";
        if (golden.Type != run.Type) return $"key \"{key}\" is a {run.Type} {run}, the golden trace has a {golden.Type} {golden}";
        if (golden.Items is { } g && run.Items is { } r)
        {
            if (g.Count != r.Count) return $"key \"{key}\" has {r.Count} elements {run}, the golden trace {g.Count} {golden}";
            int i = Enumerable.Range(0, g.Count).First(k => g[k] != r[k]);
            return $"key \"{key}\"[{i}] is {r[i]}, the golden trace has {g[i]}";
        }
        return $"key \"{key}\" is {run}, the golden trace has {golden}";
    }

    private static string Describe(LoggedLine? line) => line is { } l
        ? $"\"{l.Text}\" (colour {l.Colour}, frame {l.Frame}{(l.Scene == "Main" ? "" : ", " + l.Scene)})"
        : "missing";
}
