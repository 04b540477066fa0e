using System.Buffers;
using System.Globalization;
using System.Numerics;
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
            case List<int> li: WriteNumbers(w, li); break;
            case List<long> ll: WriteNumbers(w, ll); break;
            case List<float> lf: WriteNumbers(w, lf); break;
            case List<double> ld: WriteNumbers(w, ld); break;
            case List<bool> lb: w.WriteStartArray(); foreach (var x in lb) w.WriteBooleanValue(x); w.WriteEndArray(); break;
            case List<string> ls: w.WriteStartArray(); foreach (var x in ls) w.WriteStringValue(x); w.WriteEndArray(); break;
            default: throw new NotSupportedException($"the save store cannot hold values of type {value.GetType().Name}");
        }
    }

    // JSON has no NaN or infinity; a non-finite number would make the whole file unreadable.
    private static void WriteFloat(Utf8JsonWriter w, float f) => w.WriteNumberValue(float.IsFinite(f) ? f : 0f);
    private static void WriteDouble(Utf8JsonWriter w, double d) => w.WriteNumberValue(double.IsFinite(d) ? d : 0d);

    /// <summary>A list of numbers as one JSON array, in shortest round-trip form.</summary>
    private static void WriteNumbers<T>(Utf8JsonWriter w, List<T> list) where T : INumber<T>
    {
        // PERF: formatting the whole array at once is several times quicker than a writer call per number.
        var buffer = ArrayPool<byte>.Shared.Rent(2 + list.Count * 33);
        try
        {
            int n = 0;
            buffer[n++] = (byte)'[';
            for (int i = 0; i < list.Count; i++)
            {
                if (i > 0) buffer[n++] = (byte)',';
                var x = list[i];
                if (!T.IsFinite(x)) x = T.Zero;
                if (!x.TryFormat(buffer.AsSpan(n), out int written, default, CultureInfo.InvariantCulture))
                    throw new InvalidOperationException($"cannot write the number {x}");
                n += written;
            }
            buffer[n++] = (byte)']';
            w.WriteRawValue(buffer.AsSpan(0, n), skipInputValidation: true);
        }
        finally { ArrayPool<byte>.Shared.Return(buffer); }
    }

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
public sealed class SaveWriteException(string message, Exception inner) : IOException(message, inner)
{
    /// <summary>The disk (or the player's quota on it) had no room for the new file.</summary>
    public bool DiskFull => IsDiskFull(InnerException);

    private static bool IsDiskFull(Exception? e) => e is IOException { HResult: var h } &&
        (h is 28 or 122 // ENOSPC, EDQUOT
         || ((uint)h & 0xFFFF0000) == 0x80070000 && (h & 0xFFFF) is 112 or 39); // ERROR_DISK_FULL, ERROR_HANDLE_DISK_FULL
}

/// <summary>The file was written by a newer version of the game, in a format this one does not know.</summary>
public sealed class SaveFormatTooNewException(int format)
    : FormatException($"the save file was written by a newer version of the game (format {format}, this one reads {SaveStore.FormatVersion})")
{
    public int Format { get; } = format;
}
