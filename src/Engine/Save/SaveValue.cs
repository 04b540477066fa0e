using System.Text.Json;

namespace Ginsa.Engine;

/// <summary>Type tags of the save file. A key's tag is written beside its value, so a value read back
/// as another type is reported instead of being silently converted.</summary>
public static class SaveTypes
{
    public static string TagOf(Type t) => t switch
    {
        _ when t == typeof(int) => "int",
        _ when t == typeof(long) => "long",
        _ when t == typeof(float) => "float",
        _ when t == typeof(double) => "double",
        _ when t == typeof(bool) => "bool",
        _ when t == typeof(string) => "string",
        _ when t == typeof(List<int>) => "int[]",
        _ when t == typeof(List<long>) => "long[]",
        _ when t == typeof(List<float>) => "float[]",
        _ when t == typeof(List<double>) => "double[]",
        _ when t == typeof(List<bool>) => "bool[]",
        _ when t == typeof(List<string>) => "string[]",
        _ => throw new NotSupportedException($"the save store cannot hold values of type {t.Name}"),
    };

    internal static void Write(Utf8JsonWriter w, object value)
    {
        switch (value)
        {
            case int i: w.WriteNumberValue(i); break;
            case long l: w.WriteNumberValue(l); break;
            case float f: WriteFloat(w, f); break;
            case double d: WriteDouble(w, d); break;
            case bool b: w.WriteBooleanValue(b); break;
            case string s: w.WriteStringValue(s); break;
            case List<int> li: w.WriteStartArray(); foreach (var x in li) w.WriteNumberValue(x); w.WriteEndArray(); break;
            case List<long> ll: w.WriteStartArray(); foreach (var x in ll) w.WriteNumberValue(x); w.WriteEndArray(); break;
            case List<float> lf: w.WriteStartArray(); foreach (var x in lf) WriteFloat(w, x); w.WriteEndArray(); break;
            case List<double> ld: w.WriteStartArray(); foreach (var x in ld) WriteDouble(w, x); w.WriteEndArray(); break;
            case List<bool> lb: w.WriteStartArray(); foreach (var x in lb) w.WriteBooleanValue(x); w.WriteEndArray(); break;
            case List<string> ls: w.WriteStartArray(); foreach (var x in ls) w.WriteStringValue(x); w.WriteEndArray(); break;
            default: throw new NotSupportedException($"the save store cannot hold values of type {value.GetType().Name}");
        }
    }

    // JSON has no NaN or infinity; a non-finite number would make the whole file unreadable.
    private static void WriteFloat(Utf8JsonWriter w, float f) => w.WriteNumberValue(float.IsFinite(f) ? f : 0f);
    private static void WriteDouble(Utf8JsonWriter w, double d) => w.WriteNumberValue(double.IsFinite(d) ? d : 0d);

    /// <summary>Lists are handed out as copies so that a caller changing its list in place
    /// cannot change what the store holds behind its back.</summary>
    internal static object Copy(object v) => v switch
    {
        List<int> l => new List<int>(l),
        List<long> l => new List<long>(l),
        List<float> l => new List<float>(l),
        List<double> l => new List<double>(l),
        List<bool> l => new List<bool>(l),
        List<string> l => new List<string>(l),
        _ => v,
    };
}

public sealed class SaveTypeException(string key, string stored, string wanted)
    : Exception($"save key \"{key}\" holds a {stored}, not a {wanted}")
{
    public string Key { get; } = key;
}

/// <summary>The save file could not be written; the file on disk is the previous one.</summary>
public sealed class SaveWriteException(string message, Exception inner) : IOException(message, inner);
