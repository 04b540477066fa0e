using System.Buffers;
using System.Text.Json;

namespace Ginsa.Engine;

/// <summary>
/// Typed key-value store over one file, with an in-memory cache.
/// The cache is filled from the file the first time it is cached in a run; afterwards it holds every
/// write of the run, so caching the file again never hides a value written to the cache.
/// Only <see cref="StoreCachedFile"/> (whole cache) and <see cref="SaveToFile{T}"/> (one key merged)
/// change the file. Writes are atomic: a temp file is flushed to disk and renamed over the file, and
/// the previous file is kept as a backup. A file that cannot be read is moved aside, never overwritten.
/// </summary>
public sealed class SaveStore
{
    public const int FormatVersion = 1;

    private readonly Dictionary<string, (string Tag, object Value)> _cache = new(StringComparer.Ordinal);
    private bool _cached;

    public SaveStore(string filePath) => FilePath = filePath;

    public string FilePath { get; }
    public string BackupPath => FilePath + ".bak";
    private string TempPath => FilePath + ".tmp";

    /// <summary>Set when the file could not be read: the damaged file's new name and why.</summary>
    public string? LoadProblem { get; private set; }
    public string? DamagedFileKeptAs { get; private set; }

    /// <summary>Raised with a player-facing description when the file had to be moved aside.</summary>
    public event Action<string>? Problem;

    public bool FileExists => File.Exists(FilePath);

    public void CacheFile()
    {
        if (_cached) return;
        _cached = true;
        RecoverInterruptedWrite();
        if (!File.Exists(FilePath)) return;
        try
        {
            // Keys written before the first caching are newer than the file's.
            foreach (var (key, entry) in ReadFile(FilePath))
                _cache.TryAdd(key, entry);
        }
        catch (Exception e) when (IsUnreadable(e))
        {
            KeepDamagedFileAside(e.Message);
            RestoredFromBackup = TryCacheBackup();
            ReportDamage();
        }
    }

    /// <summary>Fills the cache from the file as it is, for a copy or a summary: false, with why, when the
    /// file is missing or does not read. Unlike <see cref="CacheFile"/> it never moves the file aside.</summary>
    public bool TryCacheFileAsIs(out string? problem)
    {
        _cached = true;
        _cache.Clear();
        problem = null;
        if (!File.Exists(FilePath)) { problem = "no file"; return false; }
        try
        {
            foreach (var (key, entry) in ReadFile(FilePath))
                _cache.TryAdd(key, entry);
            return true;
        }
        catch (Exception e) when (IsUnreadable(e))
        {
            _cache.Clear();
            problem = e.Message;
            return false;
        }
    }

    /// <summary>Makes the cache a copy of <paramref name="source"/>'s, to be written with <see cref="StoreCachedFile"/>.</summary>
    public void CopyCacheFrom(SaveStore source)
    {
        _cache.Clear();
        foreach (var (key, (tag, value)) in source._cache) _cache[key] = (tag, SaveTypes.Copy(value));
        _cached = true;
    }

    /// <summary>Drops the cache and what the last reading found, so that the next <see cref="CacheFile"/>
    /// reads the file again: for a game that starts afresh from a file put in place during the run.</summary>
    public void ForgetCache()
    {
        _cache.Clear();
        _cached = false;
        LoadProblem = DamagedFileKeptAs = null;
        RestoredFromBackup = false;
    }

    /// <summary>True when the file could not be read and the backup (the save before it) was loaded instead.</summary>
    public bool RestoredFromBackup { get; private set; }

    /// <summary>Fills the cache from the backup, all or nothing. A damaged backup is left where it is.</summary>
    private bool TryCacheBackup()
    {
        if (!File.Exists(BackupPath)) return false;
        try
        {
            foreach (var (key, entry) in ReadFile(BackupPath))
                _cache.TryAdd(key, entry);
            return true;
        }
        catch (Exception e) when (IsUnreadable(e)) { return false; }
    }

    public void Save<T>(string key, T value) where T : notnull
    {
        ArgumentNullException.ThrowIfNull(value);
        _cache[key] = (SaveTypes.TagOf(value.GetType()), SaveTypes.Copy(value));
    }

    public T Load<T>(string key, T defaultValue)
    {
        if (!_cache.TryGetValue(key, out var entry)) return defaultValue;
        return Convert<T>(key, entry);
    }

    public T Load<T>(string key)
    {
        if (!_cache.TryGetValue(key, out var entry))
            throw new KeyNotFoundException($"save key \"{key}\" is not in the save file");
        return Convert<T>(key, entry);
    }

    public bool KeyExists(string key) => _cache.ContainsKey(key);

    public string? TypeOf(string key) => _cache.TryGetValue(key, out var e) ? e.Tag : null;

    /// <summary>The cached value as stored (a copy for lists), for tools that read keys by name.</summary>
    public object? Peek(string key) => _cache.TryGetValue(key, out var e) ? SaveTypes.Copy(e.Value) : null;

    public IReadOnlyCollection<string> Keys => _cache.Keys;

    public void DeleteKey(string key) => _cache.Remove(key);

    /// <summary>Replaces the file's content with the whole cache. Throws <see cref="SaveWriteException"/>
    /// when the file cannot be written; the previous file then stays as it was.</summary>
    public void StoreCachedFile() => WriteAtomic(_cache);

    /// <summary>Merges one key into the file, leaving the cache and the file's other keys as they are.</summary>
    public void SaveToFile<T>(string key, T value) where T : notnull
    {
        Dictionary<string, (string Tag, object Value)> file;
        RecoverInterruptedWrite();
        try { file = File.Exists(FilePath) ? ReadFile(FilePath) : new(StringComparer.Ordinal); }
        catch (Exception e) when (IsUnreadable(e))
        {
            KeepDamagedFileAside(e.Message);
            ReportDamage();
            file = new(StringComparer.Ordinal);
        }
        file[key] = (SaveTypes.TagOf(value.GetType()), SaveTypes.Copy(value));
        WriteAtomic(file);
    }

    /// <summary>Reads one key of the file itself, bypassing the cache (null when absent or unreadable).</summary>
    public object? PeekFile(string key)
    {
        try { return File.Exists(FilePath) && ReadFile(FilePath).TryGetValue(key, out var e) ? e.Value : null; }
        catch (Exception e) when (IsUnreadable(e)) { return null; }
    }

    /// <summary>No file but a backup and a temp file: a write stopped between its two renames, after the
    /// temp file was complete. A temp file that does not read is left alone.</summary>
    private void RecoverInterruptedWrite()
    {
        if (File.Exists(FilePath) || !File.Exists(TempPath) || !File.Exists(BackupPath)) return;
        try
        {
            ReadFile(TempPath);
            File.Move(TempPath, FilePath);
        }
        catch (Exception e) when (IsUnreadable(e)) { }
    }

    private static bool IsUnreadable(Exception e) =>
        e is JsonException or FormatException or InvalidOperationException or IOException or UnauthorizedAccessException or OverflowException;

    /// <summary>Keeps the file aside as damaged and reports it: for a file that parses but breaks the
    /// game's own rules (lists that must have one element per record, say). The cache is left as it is.</summary>
    public void RejectFile(string reason)
    {
        if (!File.Exists(FilePath)) return;
        KeepDamagedFileAside(reason);
        ReportDamage();
    }

    private static T Convert<T>(string key, (string Tag, object Value) entry)
    {
        if (entry.Value is T v) return (T)SaveTypes.Copy(v);
        // Numbers widen safely (an old file may hold an int where a long is now kept).
        object? widened = (entry.Value, typeof(T)) switch
        {
            (int i, var t) when t == typeof(long) => (long)i,
            (int i, var t) when t == typeof(float) => (float)i,
            (int i, var t) when t == typeof(double) => (double)i,
            (float f, var t) when t == typeof(double) => (double)f,
            (List<int> l, var t) when t == typeof(List<long>) => l.Select(x => (long)x).ToList(),
            _ => null,
        };
        if (widened is T w) return w;
        throw new SaveTypeException(key, entry.Tag, SaveTypes.TagOf(typeof(T)));
    }

    private void KeepDamagedFileAside(string reason)
    {
        // Named after the damaged file's own time (the engine never reads the wall clock).
        var stamp = File.GetLastWriteTimeUtc(FilePath).ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var aside = $"{FilePath}.damaged-{stamp}";
        for (int n = 2; File.Exists(aside); n++) aside = $"{FilePath}.damaged-{stamp}-{n}";
        try { File.Move(FilePath, aside); DamagedFileKeptAs = aside; }
        catch (IOException) { DamagedFileKeptAs = null; }
        LoadProblem = reason;
    }

    private void ReportDamage()
    {
        var text = $"the save file could not be read ({LoadProblem})";
        if (DamagedFileKeptAs is not null) text += $"; it was kept as {Path.GetFileName(DamagedFileKeptAs)}";
        if (RestoredFromBackup) text += "; the backup was loaded instead";
        Problem?.Invoke(text);
    }

    private static Dictionary<string, (string Tag, object Value)> ReadFile(string path)
    {
        // PERF: a pooled buffer; a fresh large array for every read would bring on full collections.
        using var fs = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
        if (fs.Length > Array.MaxLength) throw new FormatException("the save file is too large");
        int length = (int)fs.Length;
        var buffer = ArrayPool<byte>.Shared.Rent(length);
        try
        {
            fs.ReadExactly(buffer, 0, length);
            return SaveFileFormat.Read(buffer.AsSpan(0, length));
        }
        finally { ArrayPool<byte>.Shared.Return(buffer); }
    }

    /// <summary>Why the file is no longer written in this run, or null. Set by <see cref="BlockWrites"/>.</summary>
    public string? WritesBlocked { get; private set; }

    /// <summary>Keeps the file as it is for the rest of the run: every later write throws
    /// <see cref="SaveWriteException"/>. For a run whose state can no longer be trusted; the first reason stays.</summary>
    public void BlockWrites(string reason) => WritesBlocked ??= reason;

    private void WriteAtomic(Dictionary<string, (string Tag, object Value)> entries)
    {
        if (WritesBlocked is { } why)
            throw new SaveWriteException($"the save file is not written in this run ({why}); the previous file is kept", new InvalidOperationException(why));
        var dir = Path.GetDirectoryName(Path.GetFullPath(FilePath))!;
        Directory.CreateDirectory(dir);
        // PERF: once a backup exists, the new save is written over it in place (the backup is the one
        // copy that may be lost while the current file is intact); reusing its disk blocks halves the
        // cost of a large save. Then: backup → temp, file → backup, temp → file. A run that stops
        // between the last two renames leaves the complete new save as the temp file, which
        // RecoverInterruptedWrite puts in place.
        var target = File.Exists(FilePath) && File.Exists(BackupPath) ? BackupPath : TempPath;
        try { WriteInto(target, entries); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The current file is untouched; do not leave a half-written copy behind.
            try { if (File.Exists(target)) File.Delete(target); }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException) { }
            throw Failed(e);
        }
        try
        {
            if (target != TempPath) File.Move(target, TempPath, overwrite: true);
            if (File.Exists(FilePath)) File.Move(FilePath, BackupPath, overwrite: true);
            File.Move(TempPath, FilePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Every copy stays where it is: the current file, or (once it became the backup) the
            // complete new save as the temp file, which the next read puts in place.
            throw Failed(e);
        }
    }

    private static SaveWriteException Failed(Exception e) =>
        new($"the save file could not be written ({e.Message}); the previous file is kept", e);

    /// <summary>Writes the file's content over <paramref name="path"/> from its start and flushes it to disk.</summary>
    private static void WriteInto(string path, Dictionary<string, (string Tag, object Value)> entries)
    {
        using var fs = new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None, 1 << 16);
        SaveFileFormat.Write(fs, entries);
        fs.SetLength(fs.Position);
        fs.Flush(flushToDisk: true);
    }
}
