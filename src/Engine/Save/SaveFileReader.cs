using System.Buffers;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Ginsa.Engine;

/// <summary>Decodes save entries token by token into their typed values, for any order of "type" and
/// "value" and any layout of the file. Token errors surface as <see cref="JsonException"/> (with the
/// line) or <see cref="FormatException"/> (naming the key).</summary>
internal static class SaveFileReader
{
    /// <summary>A whole file: <c>{"format":…,"keys":{"K":{"type":…,"value":…},…}}</c>.</summary>
    public static Dictionary<string, (string Tag, object Value)> ReadDocument(ReadOnlySpan<byte> json)
    {
        // A file saved by an editor such as Notepad starts with a byte order mark, which JSON does not allow.
        if (json.StartsWith(Utf8Bom)) json = json[Utf8Bom.Length..];
        var r = new Utf8JsonReader(json, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip });
        Expect(ref r, JsonTokenType.StartObject, "not a save file (not a JSON object)");
        Dictionary<string, (string, object)>? result = null;
        int format = SaveStore.FormatVersion;
        while (Next(ref r) == JsonTokenType.PropertyName)
        {
            if (r.ValueTextEquals("format"u8))
            {
                r.Read();
                if (r.TokenType == JsonTokenType.Number && r.TryGetInt32(out int f)) format = f;
                else r.Skip();
                // Known before the keys (as this game writes it), so keys of unknown types are not taken for damage.
                if (format > SaveStore.FormatVersion) throw new SaveFormatTooNewException(format);
            }
            else if (r.ValueTextEquals("keys"u8))
            {
                Expect(ref r, JsonTokenType.StartObject, "not a save file (\"keys\" is not an object)");
                result = new(StringComparer.Ordinal);
                while (Next(ref r) == JsonTokenType.PropertyName)
                {
                    var key = Text(ref r);
                    result[key] = ReadEntry(ref r, key);
                }
            }
            else { r.Read(); r.Skip(); }
        }
        // Once more at the end: a file laid out by hand may give its format after the keys.
        if (format > SaveStore.FormatVersion) throw new SaveFormatTooNewException(format);
        return result ?? throw new FormatException("not a save file (no \"keys\" object)");
    }

    private static ReadOnlySpan<byte> Utf8Bom => [0xEF, 0xBB, 0xBF];

    /// <summary>A string token as text. A lone surrogate (an escaped half of a pair) or a byte that is not
    /// UTF-8 becomes U+FFFD instead of failing the whole file, as the writer does for such a string.</summary>
    private static string Text(ref Utf8JsonReader r)
    {
        try { return r.GetString() ?? ""; }
        catch (InvalidOperationException) when (r.TokenType is JsonTokenType.String or JsonTokenType.PropertyName)
        {
            return SaveText.DecodeLeniently(r.ValueSpan, r.ValueIsEscaped);
        }
    }

    /// <summary>Reads <c>{"type":…,"value":…}</c> after the key's property name.</summary>
    private static (string, object) ReadEntry(ref Utf8JsonReader r, string key)
    {
        if (Next(ref r) != JsonTokenType.StartObject) throw new FormatException($"key \"{key}\" has no type or value");
        string? tag = null;
        object? value = null;
        Utf8JsonReader valueAt = default; // a value met before its type is read again once the type is known
        bool valueFirst = false;
        while (Next(ref r) == JsonTokenType.PropertyName)
        {
            if (r.ValueTextEquals("type"u8)) { r.Read(); tag = r.TokenType == JsonTokenType.String ? r.GetString() : null; }
            else if (r.ValueTextEquals("value"u8))
            {
                // Copying the reader struct bookmarks this spot. The live reader then steps over
                // the value, nested content included, so that the loop sees only this entry's own
                // property names.
                if (tag is null) { valueAt = r; valueFirst = true; r.Read(); r.Skip(); }
                else value = ReadValue(ref r, tag, key);
            }
            else { r.Read(); r.Skip(); }
        }
        // For {"value":5,"type":"int"} the loop ends with the tag "int" and no value; the bookmark
        // still stands on the name "value", so ReadValue moves on to 5 just as in the usual order.
        if (tag is not null && value is null && valueFirst) value = ReadValue(ref valueAt, tag, key);
        if (tag is null || value is null) throw new FormatException($"key \"{key}\" has no type or value");
        return (tag, value);
    }

    private static object ReadValue(ref Utf8JsonReader r, string tag, string key)
    {
        r.Read();
        try
        {
            return tag switch
            {
                "int" => r.GetInt32(),
                "long" => r.GetInt64(),
                "float" => r.GetSingle(),
                "double" => r.GetDouble(),
                "bool" => r.GetBoolean(),
                "string" => Text(ref r),
                "int[]" => List(ref r, static (ref Utf8JsonReader x) => x.GetInt32()),
                "long[]" => List(ref r, static (ref Utf8JsonReader x) => x.GetInt64()),
                "float[]" => List(ref r, static (ref Utf8JsonReader x) => x.GetSingle()),
                "double[]" => List(ref r, static (ref Utf8JsonReader x) => x.GetDouble()),
                "bool[]" => List(ref r, static (ref Utf8JsonReader x) => x.GetBoolean()),
                "string[]" => List(ref r, static (ref Utf8JsonReader x) => Text(ref x)),
                _ => throw new FormatException($"unknown type \"{tag}\""),
            };
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException)
        {
            throw new FormatException($"key \"{key}\" does not hold a valid {tag}: {e.Message}", e);
        }
    }

    /// <summary>
    /// Func cannot declare a ref parameter. The reader already stands on the item's token, and the
    /// delegate must not advance it, since the loop in List does.
    /// </summary>
    private delegate T Item<T>(ref Utf8JsonReader r);

    /// <summary>Items are gathered in a pooled array first, so that the list is allocated once at its size.</summary>
    private static List<T> List<T>(ref Utf8JsonReader r, Item<T> item)
    {
        if (r.TokenType != JsonTokenType.StartArray) throw new FormatException("expected a list");
        var scratch = ArrayPool<T>.Shared.Rent(512);
        try
        {
            int n = 0;
            while (Next(ref r) != JsonTokenType.EndArray)
            {
                // With 512 slots, the 513th item arrives at n == 512: at least 1024 are rented and
                // the 512 items copied over.
                if (n == scratch.Length)
                {
                    var bigger = ArrayPool<T>.Shared.Rent(n * 2);
                    scratch.AsSpan(0, n).CopyTo(bigger);
                    ArrayPool<T>.Shared.Return(scratch, clearArray: RuntimeHelpers.IsReferenceOrContainsReferences<T>());
                    // From here the finally block returns the larger array; the smaller one has
                    // already gone back, so each is returned once.
                    scratch = bigger;
                }
                scratch[n++] = item(ref r);
            }
            var list = new List<T>(n);
            list.AddRange(scratch.AsSpan(0, n));
            return list;
        }
        finally { ArrayPool<T>.Shared.Return(scratch, clearArray: RuntimeHelpers.IsReferenceOrContainsReferences<T>()); }
    }

    private static JsonTokenType Next(ref Utf8JsonReader r) =>
        r.Read() ? r.TokenType : throw new FormatException("the file ends too early");

    private static void Expect(ref Utf8JsonReader r, JsonTokenType t, string problem)
    {
        if (Next(ref r) != t) throw new FormatException(problem);
    }
}
