using Ginsa.Engine;

namespace Ginsa.Bench;

/// <summary>The save store with 2,000 keys holding lists of 500 items (int, long, float and string
/// lists in turn): writing the whole cache to the file, and reading it back in a fresh store.</summary>
public static class SaveBench
{
    private const int Keys = 2000, Items = 500;

    public static void RunWrite(string[] args) => WithFolder(file =>
    {
        var store = Filled(file);
        Measure.Time("save write (StoreCachedFile)", warmup: 5, runs: 60, targetMs: 20, store.StoreCachedFile);
        Console.WriteLine($"  file {new FileInfo(file).Length / 1024} KiB");
    });

    public static void RunRead(string[] args) => WithFolder(file =>
    {
        Filled(file).StoreCachedFile();
        long sum = 0;
        Measure.Time("save read (CacheFile + reads)", warmup: 5, runs: 60, targetMs: 20, () =>
        {
            var store = new SaveStore(file);
            store.CacheFile();
            for (int k = 0; k < Keys; k++)
            {
                sum += (k % 4) switch
                {
                    0 => store.Load($"k{k}", new List<int>()).Count,
                    1 => store.Load($"k{k}", new List<long>()).Count,
                    2 => store.Load($"k{k}", new List<float>()).Count,
                    _ => store.Load($"k{k}", new List<string>()).Count,
                };
            }
        });
        if (sum != (long)Keys * Items * 65) throw new InvalidOperationException($"read back {sum} items, not all of them");
    });

    private static SaveStore Filled(string file)
    {
        var store = new SaveStore(file);
        store.CacheFile();
        for (int k = 0; k < Keys; k++)
        {
            var key = $"k{k}";
            switch (k % 4)
            {
                case 0: store.Save(key, Enumerable.Range(k, Items).ToList()); break;
                case 1: store.Save(key, Enumerable.Range(k, Items).Select(i => i * 1_000_003L).ToList()); break;
                case 2: store.Save(key, Enumerable.Range(k, Items).Select(i => i * 0.37f).ToList()); break;
                default: store.Save(key, Enumerable.Range(k, Items).Select(i => "冒険者" + i).ToList()); break;
            }
        }
        return store;
    }

    private static void WithFolder(Action<string> run)
    {
        var folder = Directory.CreateTempSubdirectory("ginsa-bench-").FullName;
        try { run(Path.Combine(folder, "MyFile.es3")); }
        finally { Directory.Delete(folder, recursive: true); }
    }
}
