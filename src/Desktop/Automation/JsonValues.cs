using System.Collections;
using System.Text.Json;
using Ginsa.Engine;

namespace Ginsa.Desktop.Automation;

/// <summary>Game values to and from JSON: numbers, strings, booleans, lists as arrays; nodes and
/// components by their node's path; anything else by its text.</summary>
public static class JsonValues
{
    private static ConsoleJson Json => ConsoleJson.Console;

    public static string Ok(object? value) => "{\"ok\":true,\"value\":" + Write(value) + "}";

    public static string Error(string message) => "{\"ok\":false,\"error\":" + JsonSerializer.Serialize(message, Json.String) + "}";

    public static string Write(object? value) => JsonSerializer.Serialize(Plain(value, 0), Json.Object);

    /// <summary>A tree of JSON-friendly values; the depth limit stops cycles.</summary>
    private static object? Plain(object? v, int depth) => v switch
    {
        null => null,
        string or bool or char => v,
        int or long or short or byte or sbyte or uint or ulong or ushort or float or double or decimal => v,
        Enum e => e.ToString(),
        Node n => n.Path,
        Component c => c.IsAttached ? c.Node.Path : c.GetType().Name,
        Rgba c => c.ToHex(),
        IDictionary d when depth < 8 => d.Keys.Cast<object>().ToDictionary(k => Convert.ToString(k, System.Globalization.CultureInfo.InvariantCulture) ?? "", k => Plain(d[k], depth + 1)),
        IEnumerable list when depth < 8 => list.Cast<object?>().Select(x => Plain(x, depth + 1)).ToList(),
        _ => Convert.ToString(v, System.Globalization.CultureInfo.InvariantCulture),
    };

    /// <summary>Reads a JSON literal as <paramref name="type"/>; a bare word stands for a string.</summary>
    public static object? Read(string literal, Type type)
    {
        literal = literal.Trim();
        if (type == typeof(string) && !literal.StartsWith('"') && literal != "null") return literal;
        try
        {
            if (type.IsEnum && !literal.StartsWith('"')) return Enum.Parse(type, literal, ignoreCase: false);
            var info = Json.GetTypeInfo(type) ?? throw new ConsoleException($"{FriendlyName(type)} cannot be given on the console");
            return JsonSerializer.Deserialize(literal, info);
        }
        catch (Exception e) when (e is JsonException or ArgumentException or NotSupportedException or InvalidOperationException or OverflowException)
        {
            throw new ConsoleException($"\"{literal}\" is not a {FriendlyName(type)}");
        }
    }

    public static string FriendlyName(Type t) =>
        t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>) ? $"list of {FriendlyName(t.GetGenericArguments()[0])}"
        : t == typeof(int) ? "32-bit integer" : t == typeof(long) ? "64-bit integer"
        : t == typeof(float) || t == typeof(double) ? "number" : t == typeof(string) ? "string"
        : t == typeof(bool) ? "boolean" : t.Name;
}

/// <summary>A command that cannot be carried out; its message is the answer's error.</summary>
public sealed class ConsoleException(string message) : Exception(message);
