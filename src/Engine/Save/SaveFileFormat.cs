using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Ginsa.Engine;

/// <summary>
/// The save file: JSON, <c>{"format":1,"keys":{"Key":{"type":"int[]","value":[…]},…}}</c>, written with
/// one key per line. It is read as one document, so a file laid out any other way (edited by hand, say)
/// reads the same. A century's save is about 43 KiB and a roster of 1,500 adventurers about 300 KiB: one
/// thread writes or reads either in about a millisecond (bench <c>save-real</c>).
/// </summary>
internal static class SaveFileFormat
{
    private static readonly byte[] Header = Encoding.UTF8.GetBytes($"{{\"format\":{SaveStore.FormatVersion},\"keys\":{{\n");
    private static readonly byte[] Footer = "}}\n"u8.ToArray();
    private static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping, SkipValidation = true };

    public static void Write(Stream stream, IReadOnlyDictionary<string, (string Tag, object Value)> entries)
    {
        var line = new ArrayBufferWriter<byte>(4096);
        using var w = new Utf8JsonWriter(line, WriterOptions);
        stream.Write(Header);
        int written = 0;
        foreach (var (key, (tag, value)) in entries)
        {
            // Written as {"key":{…}}; the line is that without its outer braces.
            line.ResetWrittenCount();
            w.Reset(line);
            w.WriteStartObject();
            w.WriteStartObject(key);
            w.WriteString("type", tag);
            w.WritePropertyName("value");
            SaveTypes.Write(w, value);
            w.WriteEndObject();
            w.WriteEndObject();
            w.Flush();
            stream.Write(line.WrittenSpan[1..^1]);
            stream.Write(++written < entries.Count ? ",\n"u8 : "\n"u8);
        }
        stream.Write(Footer);
    }

    public static Dictionary<string, (string Tag, object Value)> Read(ReadOnlySpan<byte> bytes) => SaveFileReader.ReadDocument(bytes);
}
