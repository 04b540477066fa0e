using Ginsa.Engine;

namespace Ginsa.Game.Shell;

/// <summary>
/// The save keys of one controller, each bound to its field: written in the order declared, read back
/// with the key's default. A key that is absent or holds the wrong type never throws: the field keeps its
/// value and the key is reported as a problem, so that a damaged file can be kept aside and named.
/// </summary>
public sealed class SaveKeys
{
    private readonly List<Entry> _entries = new();

    private sealed record Entry(string Key, Action<SaveStore> Write, Action<SaveStore, List<string>> Read);

    public IEnumerable<string> Keys => _entries.Select(e => e.Key);

    /// <summary>A value read with <paramref name="fallback"/> when the key is absent.</summary>
    public SaveKeys Value<T>(string key, Func<T> get, Action<T> set, T fallback) where T : notnull =>
        Add(key, s => s.Save(key, get()), (s, problems) =>
        {
            if (TryRead(s, key, problems, out T v)) set(v);
            else if (!s.KeyExists(key)) set(fallback);
        });

    /// <summary>A list read only if present; otherwise the field keeps its value.</summary>
    public SaveKeys ListIfPresent<T>(string key, Func<List<T>> get, Action<List<T>> set) =>
        Add(key, s => s.Save(key, get()), (s, problems) =>
        {
            if (s.KeyExists(key) && TryRead(s, key, problems, out List<T> v)) set(v);
        });

    /// <summary>A list read when <paramref name="guard"/> is present, and then expected to be present too.</summary>
    public SaveKeys ListWhen<T>(string key, string guard, Func<List<T>> get, Action<List<T>> set) =>
        Add(key, s => s.Save(key, get()), (s, problems) =>
        {
            if (!s.KeyExists(guard)) return;
            if (!s.KeyExists(key)) problems.Add($"\"{key}\" is missing although \"{guard}\" is present");
            else if (TryRead(s, key, problems, out List<T> v)) set(v);
        });

    /// <summary>A key always written as <paramref name="value"/> and never read back into a field.</summary>
    public SaveKeys Written<T>(string key, T value) where T : notnull =>
        Add(key, s => s.Save(key, value), (_, _) => { });

    /// <summary>Appends <paramref name="more"/>'s keys after these, in their order.</summary>
    public SaveKeys Then(SaveKeys more)
    {
        _entries.AddRange(more._entries);
        return this;
    }

    public void WriteAll(SaveStore store)
    {
        foreach (var e in _entries) e.Write(store);
    }

    /// <summary>Reads every key; what could not be read is appended to <paramref name="problems"/>.</summary>
    public void ReadAll(SaveStore store, List<string> problems)
    {
        foreach (var e in _entries) e.Read(store, problems);
    }

    private SaveKeys Add(string key, Action<SaveStore> write, Action<SaveStore, List<string>> read)
    {
        _entries.Add(new Entry(key, write, read));
        return this;
    }

    private static bool TryRead<T>(SaveStore s, string key, List<string> problems, out T value)
    {
        value = default!;
        if (!s.KeyExists(key)) return false;
        try { value = s.Load<T>(key); return true; }
        catch (SaveTypeException e) { problems.Add(e.Message); return false; }
    }
}
