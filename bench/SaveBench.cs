using Ginsa.Engine;

namespace Ginsa.Bench;

/// <summary>The save store with 2,000 keys holding lists of 500 items (8 MB, a stress size some 30 times
/// the largest save the game makes; <see cref="SaveRealBench"/> times the real sizes), writing the whole cache
/// to the file and reading it back in a fresh store. The lists are mixed as in the game's own save: half int
/// lists, 30 % long, 15 % string, 5 % float.</summary>
public static class SaveBench
{
    private const int Keys = 2000, Items = 500;

    public static void RunWrite(string[] args) => WithFolder(file =>
    {
        var store = Filled(file);
        Measure.Time("save write (StoreCachedFile)", warmup: 5, runs: 60, targetMs: 20, store.StoreCachedFile);
        Console.WriteLine($"  file {new FileInfo(file).Length / 1024} KiB");
        // The disk's share: the same bytes written to a fresh file and flushed to disk, as the store
        // does, with no encoding at all.
        var bytes = File.ReadAllBytes(file);
        var copy = file + ".floor";
        File.WriteAllBytes(copy, bytes);
        Measure.Time("  disk alone (fresh write+fsync)", warmup: 5, runs: 60, targetMs: double.NaN, () =>
        {
            using var fs = new FileStream(copy, FileMode.Create, FileAccess.Write, FileShare.None, 1 << 16);
            fs.Write(bytes);
            fs.Flush(flushToDisk: true);
        });
    });

    public static void RunRead(string[] args) => WithFolder(file =>
    {
        Filled(file).StoreCachedFile();
        var caching = new System.Diagnostics.Stopwatch();
        int runs = 0;
        Measure.Time("save read (CacheFile + reads)", warmup: 5, runs: 60, targetMs: 20, () =>
        {
            var store = new SaveStore(file);
            caching.Start();
            store.CacheFile();
            caching.Stop();
            runs++;
            long sum = 0;
            for (int k = 0; k < Keys; k++)
            {
                sum += KindOf(k) switch
                {
                    Kind.Int => store.Load($"k{k}", new List<int>()).Count,
                    Kind.Long => store.Load($"k{k}", new List<long>()).Count,
                    Kind.Float => store.Load($"k{k}", new List<float>()).Count,
                    _ => store.Load($"k{k}", new List<string>()).Count,
                };
            }
            if (sum != (long)Keys * Items) throw new InvalidOperationException($"read back {sum} items, not all of them");
        });
        Console.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"  of which CacheFile {caching.Elapsed.TotalMilliseconds / runs:0.000} ms a run (mean), the rest the 2,000 reads (each list handed out as a copy)"));
    });

    private static SaveStore Filled(string file)
    {
        var store = new SaveStore(file);
        store.CacheFile();
        for (int k = 0; k < Keys; k++)
        {
            var key = $"k{k}";
            switch (KindOf(k))
            {
                case Kind.Int: store.Save(key, Enumerable.Range(k, Items).Select(i => i % 10_000).ToList()); break;
                case Kind.Long: store.Save(key, Enumerable.Range(k, Items).Select(i => i * 1_000_003L).ToList()); break;
                case Kind.Float: store.Save(key, Enumerable.Range(k, Items).Select(i => i * 0.37f).ToList()); break;
                default: store.Save(key, Enumerable.Range(k, Items).Select(i => "冒険者" + i).ToList()); break;
            }
        }
        return store;
    }

    private enum Kind { Int, Long, String, Float }

    private static Kind KindOf(int key) => (key % 20) switch
    {
        < 10 => Kind.Int,
        < 16 => Kind.Long,
        < 19 => Kind.String,
        _ => Kind.Float,
    };

    private static void WithFolder(Action<string> run)
    {
        var folder = Directory.CreateTempSubdirectory("ginsa-bench-").FullName;
        try { run(Path.Combine(folder, "MyFile.es3")); }
        finally { Directory.Delete(folder, recursive: true); }
    }
}
