using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Ginsa.Engine;

/// <summary>
/// The save file: JSON, <c>{"format":1,"keys":{"Key":{"type":"int[]","value":[…]},…}}</c>, written with
/// one key per line. Keys are encoded and decoded in parallel, in chunks; a file laid out any other
/// way (edited by hand, say) is still read, as one document.
/// </summary>
internal static class SaveFileFormat
{
    // PERF: below about this many values (or bytes, when reading) one thread is quicker than parallel work.
    private const int ParallelValues = 20_000, ParallelBytes = 256 * 1024;

    private static readonly byte[] Header = Encoding.UTF8.GetBytes($"{{\"format\":{SaveStore.FormatVersion},\"keys\":{{\n");
    private static readonly byte[] Footer = "}}\n"u8.ToArray();
    private static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping, SkipValidation = true };

    public static void Write(Stream stream, IReadOnlyDictionary<string, (string Tag, object Value)> entries)
    {
        var list = entries.ToArray();
        long values = 0;
        foreach (var e in list) values += e.Value.Value is System.Collections.ICollection c ? c.Count + 1 : 1;
        var chunks = Chunks(list.Length, values >= ParallelValues);
        var buffers = new PooledBuffer?[chunks.Length];
        var ranges = new (int Start, int Length)[list.Length];
        // PERF: chunks are encoded in parallel while the finished ones, in order, go to the stream.
        var encoded = new Task[chunks.Length];
        for (int c = 0; c < chunks.Length; c++)
        {
            int chunk = c;
            void Encode() => buffers[chunk] = EncodeChunk(list, chunks[chunk], ranges);
            encoded[c] = chunks.Length > 1 ? Task.Run(Encode) : Task.CompletedTask;
            if (chunks.Length == 1) Encode();
        }
        try
        {
            stream.Write(Header);
            for (int c = 0; c < chunks.Length; c++)
            {
                encoded[c].GetAwaiter().GetResult();
                for (int i = chunks[c].Start; i < chunks[c].End; i++)
                {
                    stream.Write(buffers[c]!.Span(ranges[i].Start, ranges[i].Length));
                    stream.Write(i < list.Length - 1 ? ",\n"u8 : "\n"u8);
                }
            }
            stream.Write(Footer);
        }
        finally
        {
            try { Task.WaitAll(encoded); }
            catch (AggregateException) { /* the first failure was rethrown above */ }
            foreach (var b in buffers) b?.Dispose();
        }
    }

    /// <summary>Encodes entries [Start, End) as lines into one buffer; <paramref name="ranges"/> gets each line's place.</summary>
    private static PooledBuffer EncodeChunk(KeyValuePair<string, (string Tag, object Value)>[] list, (int Start, int End) chunk, (int, int)[] ranges)
    {
        var buffer = new PooledBuffer(64 * 1024);
        using var w = new Utf8JsonWriter(buffer, WriterOptions);
        for (int i = chunk.Start; i < chunk.End; i++)
        {
            // Written as {"key":{…}}; the line is that without its outer braces.
            int start = buffer.Count;
            w.Reset(buffer);
            w.WriteStartObject();
            w.WriteStartObject(list[i].Key);
            w.WriteString("type", list[i].Value.Tag);
            w.WritePropertyName("value");
            SaveTypes.Write(w, list[i].Value.Value);
            w.WriteEndObject();
            w.WriteEndObject();
            w.Flush();
            ranges[i] = (start + 1, buffer.Count - start - 2);
        }
        return buffer;
    }

    public static Dictionary<string, (string Tag, object Value)> Read(ReadOnlyMemory<byte> bytes)
    {
        if (SplitLines(bytes.Span) is { } lines && ReadLines(bytes, lines) is { } result) return result;
        return SaveFileReader.ReadDocument(bytes.Span);
    }

    /// <summary>Decodes the lines in parallel; null when one of them is not a well-formed entry (the
    /// caller then reads the whole document, for an error that names the line).</summary>
    private static Dictionary<string, (string Tag, object Value)>? ReadLines(ReadOnlyMemory<byte> bytes, List<Range> lines)
    {
        var decoded = new (string Key, string Tag, object Value)[lines.Count];
        bool failed = false;
        var chunks = Chunks(lines.Count, bytes.Length >= ParallelBytes);
        ForEach(chunks.Length, c =>
        {
            var scratch = ArrayPool<byte>.Shared.Rent(4096);
            try
            {
                for (int i = chunks[c].Start; i < chunks[c].End && !failed; i++)
                {
                    var (offset, length) = lines[i].GetOffsetAndLength(bytes.Length);
                    var line = bytes.Span.Slice(offset, length);
                    if (SaveFastLine.TryRead(line, out decoded[i])) continue;
                    if (scratch.Length < length + 2)
                    {
                        ArrayPool<byte>.Shared.Return(scratch);
                        scratch = ArrayPool<byte>.Shared.Rent(length + 2);
                    }
                    scratch[0] = (byte)'{';
                    line.CopyTo(scratch.AsSpan(1));
                    scratch[length + 1] = (byte)'}';
                    decoded[i] = SaveFileReader.ReadLine(scratch.AsSpan(0, length + 2));
                }
            }
            catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or OverflowException) { failed = true; }
            finally { ArrayPool<byte>.Shared.Return(scratch); }
        });
        if (failed) return null;
        var result = new Dictionary<string, (string, object)>(decoded.Length, StringComparer.Ordinal);
        foreach (var (key, tag, value) in decoded) result[key] = (tag, value);
        return result;
    }

    /// <summary>The key lines of a file in our own layout (without their commas), or null.</summary>
    private static List<Range>? SplitLines(ReadOnlySpan<byte> span)
    {
        if (!span.StartsWith(Header) || !span.EndsWith(Footer)) return null;
        int end = span.Length - Footer.Length;
        var lines = new List<Range>();
        int start = Header.Length;
        while (start < end)
        {
            int nl = span[start..end].IndexOf((byte)'\n');
            if (nl < 2) return null;
            int stop = start + nl;
            bool last = stop + 1 == end;
            if (last == (span[stop - 1] == (byte)',')) return null; // a comma after every line but the last
            lines.Add(new Range(start, last ? stop : stop - 1));
            start = stop + 1;
        }
        return lines;
    }

    private static (int Start, int End)[] Chunks(int count, bool parallel)
    {
        int n = parallel ? Math.Min(count, Environment.ProcessorCount * 4) : Math.Min(count, 1);
        var chunks = new (int, int)[n];
        for (int c = 0; c < n; c++) chunks[c] = ((int)((long)count * c / n), (int)((long)count * (c + 1) / n));
        return chunks;
    }

    private static void ForEach(int count, Action<int> body)
    {
        if (count <= 1) { for (int i = 0; i < count; i++) body(i); return; }
        Parallel.For(0, count, body);
    }
}
