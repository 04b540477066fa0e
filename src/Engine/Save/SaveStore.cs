using System.Buffers;
using System.Text.Json;

namespace Ginsa.Engine;

/// <summary>
/// Typed key-value store over one file, with an in-memory cache.
/// The cache is filled from the file the first time it is cached in a run; afterwards it holds every
/// write of the run, so caching the file again never hides a value written to the cache.
/// Only <see cref="StoreCachedFile"/> (whole cache) and <see cref="SaveToFile{T}"/> (one key merged)
/// change the file. A write goes to a fresh temp file beside the save, flushed to disk; only then does
/// the save become the backup and the temp file the save (two renames), so a failed write, a full disk
/// included, leaves the save and its backup as they were. A file that cannot be read is moved aside,
/// never overwritten; a file of a newer format is left as it is and never written.
/// </summary>
public sealed class SaveStore
{
    public const int FormatVersion = 1;

    private readonly Dictionary<string, (string Tag, object Value)> _cache = new(StringComparer.Ordinal);
    private readonly SaveDisk _disk;
    private bool _cached;

    public SaveStore(string filePath, SaveDisk? disk = null) => (FilePath, _disk) = (filePath, disk ?? SaveDisk.Real);

    public string FilePath { get; }
    public string BackupPath => FilePath + ".bak";
    private string TempPath => FilePath + ".tmp";

    /// <summary>Set when the file could not be read: the damaged file's new name and why.</summary>
    public string? LoadProblem { get; private set; }
    public string? DamagedFileKeptAs { get; private set; }

    /// <summary>Which copy the cache was filled from when the file itself was not read whole.</summary>
    public SaveCopy LoadedCopy { get; private set; }

    /// <summary>True when the backup (the save before the last) was loaded instead of the file.</summary>
    public bool RestoredFromBackup => LoadedCopy == SaveCopy.Backup;

    /// <summary>The format of a file written by a newer game, which this one neither reads nor writes; else null.</summary>
    public int? NewerFormat { get; private set; }

    /// <summary>Raised with a player-facing description when the file had to be moved aside.</summary>
    public event Action<string>? Problem;

    public bool FileExists => File.Exists(FilePath);

    public void CacheFile()
    {
        if (_cached) return;
        _cached = true;
        if (Directory.Exists(FilePath)) KeepDamagedFileAside("the save file is a folder");
        if (!File.Exists(FilePath))
        {
            CacheMissingFile();
            if (LoadProblem is not null) ReportDamage();
            return;
        }
        try
        {
            // Keys written before the first caching are newer than the file's.
            foreach (var (key, entry) in ReadFile(FilePath))
                _cache.TryAdd(key, entry);
        }
        catch (SaveFormatTooNewException e) { RefuseNewerFormat(e); }
        catch (Exception e) when (IsUnreadable(e))
        {
            KeepDamagedFileAside(e.Message);
            if (TryCacheCopy(BackupPath)) LoadedCopy = SaveCopy.Backup;
            ReportDamage();
        }
    }

    /// <summary>No save file: a write cut between its two renames (or a first save cut before its rename)
    /// left the complete new save as the temp file, which is put in place; else the backup is loaded, and
    /// stays the backup until the next save writes the file beside it. A temp file that does not read is
    /// the half of a write that failed and is ignored.</summary>
    private void CacheMissingFile()
    {
        if (TryCacheCopy(TempPath))
        {
            LoadedCopy = SaveCopy.UnfinishedWrite;
            try { _disk.Move(TempPath, FilePath); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            return;
        }
        if (TryCacheCopy(BackupPath)) LoadedCopy = SaveCopy.Backup;
        else if (File.Exists(BackupPath)) LoadProblem ??= "the save file is missing and its backup does not read";
    }

    private void RefuseNewerFormat(SaveFormatTooNewException e)
    {
        NewerFormat = e.Format;
        LoadProblem = e.Message;
        BlockWrites(e.Message);
        Problem?.Invoke($"{e.Message}; it is left as it is and not written in this run");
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

    /// <summary>Fills the cache from the backup in place of the file, which the game found partly damaged
    /// (<see cref="RejectFile"/> keeps that one aside): the backup, checked whole, becomes what is played.</summary>
    public void PlayBackupInstead(SaveStore backup)
    {
        CopyCacheFrom(backup);
        LoadedCopy = SaveCopy.Backup;
    }

    /// <summary>The backup's new name once kept aside as damaged, or null.</summary>
    public string? DamagedBackupKeptAs { get; private set; }

    /// <summary>Keeps the backup aside as damaged, so that no later save rotates it away: for a load in
    /// which neither the file nor the backup read whole, whose parts only the player can still recover.</summary>
    public void KeepBackupAside()
    {
        if (!File.Exists(BackupPath)) return;
        DamagedBackupKeptAs = MoveAside(BackupPath);
    }

    /// <summary>Drops the cache and what the last reading found, so that the next <see cref="CacheFile"/>
    /// reads the file again: for a game that starts afresh from a file put in place during the run.</summary>
    public void ForgetCache()
    {
        _cache.Clear();
        _cached = false;
        LoadProblem = DamagedFileKeptAs = DamagedBackupKeptAs = null;
        LoadedCopy = SaveCopy.File;
        NewerFormat = null;
    }

    /// <summary>Fills the cache from another copy of the save (the backup, the temp file), all or nothing:
    /// false, and the cache untouched, when it is missing or does not read. It stays where it is.</summary>
    private bool TryCacheCopy(string path)
    {
        if (!File.Exists(path)) return false;
        try
        {
            foreach (var (key, entry) in ReadFile(path))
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
        ThrowIfBlocked();
        if (!File.Exists(FilePath) && !Directory.Exists(FilePath)) PutCompleteTempInPlace();
        try { file = File.Exists(FilePath) ? ReadFile(FilePath) : new(StringComparer.Ordinal); }
        catch (SaveFormatTooNewException e)
        {
            RefuseNewerFormat(e);
            throw new SaveWriteException($"{e.Message}; the file is kept", e);
        }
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

    private void PutCompleteTempInPlace()
    {
        try
        {
            ReadFile(TempPath);
            _disk.Move(TempPath, FilePath);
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
        DamagedFileKeptAs = MoveAside(FilePath);
        LoadProblem = reason;
    }

    /// <summary>Moves a file (or a folder) to "name.damaged-stamp", named after its own time (the engine never
    /// reads the wall clock); null when it cannot be moved.</summary>
    private static string? MoveAside(string path)
    {
        bool folder = Directory.Exists(path);
        var stamp = (folder ? Directory.GetLastWriteTimeUtc(path) : File.GetLastWriteTimeUtc(path))
            .ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var aside = $"{path}.damaged-{stamp}";
        for (int n = 2; Path.Exists(aside); n++) aside = $"{path}.damaged-{stamp}-{n}";
        try
        {
            if (folder) Directory.Move(path, aside);
            else File.Move(path, aside);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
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

    private void ThrowIfBlocked()
    {
        if (WritesBlocked is { } why)
            throw new SaveWriteException($"the save file is not written in this run ({why}); the previous file is kept", new InvalidOperationException(why));
    }

    private void WriteAtomic(Dictionary<string, (string Tag, object Value)> entries)
    {
        ThrowIfBlocked();
        if (Directory.Exists(FilePath)) KeepDamagedFileAside("the save file is a folder");
        // A fresh file, so a full disk shows here, before any copy is touched.
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(FilePath))!);
            WriteInto(TempPath, entries);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only this write's own half file goes; the save and its backup are untouched.
            try { File.Delete(TempPath); }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException) { }
            throw Failed(e);
        }
        try
        {
            if (File.Exists(FilePath)) _disk.Move(FilePath, BackupPath);
            _disk.Move(TempPath, FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Every copy stays where it is: the save, or (once it became the backup) the complete new
            // save as the temp file, which the next read puts in place.
            throw Failed(e);
        }
    }

    private static SaveWriteException Failed(Exception e) =>
        new($"the save file could not be written ({e.Message}); the previous file is kept", e);

    private void WriteInto(string path, Dictionary<string, (string Tag, object Value)> entries)
    {
        using var fs = _disk.Create(path);
        SaveFileFormat.Write(fs, entries);
        fs.Flush();
        if (fs is FileStream file) file.Flush(flushToDisk: true);
    }
}

/// <summary>The copy of the save a store's cache was filled from.</summary>
public enum SaveCopy
{
    File,
    /// <summary>The backup, since the file was missing or did not read.</summary>
    Backup,
    /// <summary>The complete temp file of a write that stopped before it was renamed into place.</summary>
    UnfinishedWrite,
}
