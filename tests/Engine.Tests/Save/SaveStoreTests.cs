/*
 * Checks SaveStore against real files in a temporary folder, covering its in-memory cache, the
 * main file, the ".tmp" file a write goes through and the backup of the previous save. Most tests
 * change the cache with Save, write it out with StoreCachedFile, then open a second store on the
 * same path, so the result can only have come from disk. Others plant broken, missing or leftover
 * files first and check what CacheFile loads, reports and keeps. The order of calls matters
 * throughout: Save alone leaves the file untouched, and CacheFile keeps values already written to
 * the cache.
 */
using Ginsa.Engine;

namespace Ginsa.Engine.Tests;

public sealed class SaveStoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case gets its own empty
    /// folder and files left by one cannot influence another.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("ginsa-save-").FullName;
    private string FilePath => Path.Combine(_folder, "MyFile.es3");

    public void Dispose()
    {
        // A file still held open makes the recursive delete throw IOException, and swallowing it
        // keeps cleanup from failing a test that passed. Other exception types still surface.
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { }
    }

    /// <summary>
    /// Opens a new store on the shared path and reads whatever is on disk. Calling it again after a
    /// write therefore checks the file, because the new store has none of the first one's cached
    /// values.
    /// </summary>
    private SaveStore Fresh()
    {
        var s = new SaveStore(FilePath);
        s.CacheFile();
        return s;
    }

    /// <summary>
    /// Typed as object so that one theory can carry every supported type. The long list holds
    /// 9,999,999,999, which does not fit in an int, and the empty list has no elements from which
    /// its type could be inferred, so the type must survive in the file by itself.
    /// </summary>
    public static TheoryData<object> Values => new()
    {
        int.MinValue, long.MaxValue, 0.1f, float.MaxValue, true, "",
        "銀砂の傭兵団 \"quoted\" \\ <color=#FF0000> \t\n 🗡",
        new List<int> { 1, -2, int.MaxValue }, new List<long> { 9_999_999_999L, -1 },
        new List<float> { 1.5f, -0.1f, 1e-7f }, new List<bool> { true, false },
        new List<string> { "マスター", "", "a,b" }, new List<int>(),
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void Every_type_round_trips_through_the_file(object value)
    {
        var s = Fresh();
        SaveAs(s, "k", value);
        s.StoreCachedFile();
        var back = Fresh().Peek("k");
        Assert.Equal(value, back);
        // Equal contents do not prove an equal type: an empty list has no element that could
        // differ, so the runtime type is compared separately.
        Assert.Equal(value.GetType(), back!.GetType());
    }

    /// <summary>
    /// The value is statically an object, so a direct call would infer Save&lt;object&gt;.
    /// Reflection closes the generic method over the runtime type instead. The lookup goes by name
    /// alone, so a second public Save overload would make GetMethod throw AmbiguousMatchException,
    /// and an exception inside Save arrives wrapped in TargetInvocationException.
    /// </summary>
    private static void SaveAs(SaveStore s, string key, object value) =>
        typeof(SaveStore).GetMethod(nameof(SaveStore.Save))!.MakeGenericMethod(value.GetType()).Invoke(s, [key, value]);

    [Fact]
    public void Reads_with_default_read_and_exists_address_the_cache()
    {
        var s = Fresh();
        Assert.Equal(1001, s.Load("Year", 1001));
        // The default returned just above was not stored: the key is still absent, which is why
        // the load without a default throws on the next line.
        Assert.False(s.KeyExists("Year"));
        Assert.Throws<KeyNotFoundException>(() => s.Load<int>("Year"));
        s.Save("Year", 1002);
        Assert.True(s.KeyExists("Year"));
        Assert.Equal(1002, s.Load<int>("Year"));
        Assert.False(File.Exists(FilePath), "writing the cache does not touch the file");
    }

    [Fact]
    public void Values_written_to_the_cache_stay_visible_after_the_file_is_cached_again()
    {
        var first = Fresh();
        first.Save("turnATKDEF", 0);
        first.Save("Money", 5L);
        first.StoreCachedFile();

        var s = new SaveStore(FilePath);
        s.Save("Early", 7);          // written before the file was cached at all
        s.CacheFile();
        s.Save("turnATKDEF", 1);     // written after; the file still says 0
        s.CacheFile();
        // Each number has a different source: 1 is the cache write that beats the 0 in the file, 7
        // was cached before the file was first read, and 5 comes from the file. The defaults of -1
        // would expose a lost key.
        Assert.Equal((1, 7, 5L), (s.Load("turnATKDEF", -1), s.Load("Early", -1), s.Load("Money", -1L)));
    }

    [Fact]
    public void Writing_one_key_to_the_file_merges_it_and_leaves_the_cache_alone()
    {
        var s = Fresh();
        s.Save("Money", 10L);
        s.Save("LogSpeed", 1f);
        s.StoreCachedFile();
        s.Save("Money", 99L);             // a cache write that must not reach the file
        // Only LogSpeed changes in the file. The file then holds Money 10 and LogSpeed 2.5, while
        // this store's cache still holds Money 99 and LogSpeed 1.
        s.SaveToFile("LogSpeed", 2.5f);
        Assert.Equal(1f, s.Load("LogSpeed", 0f));
        var file = Fresh();
        Assert.Equal((10L, 2.5f), (file.Load("Money", 0L), file.Load("LogSpeed", 0f)));
    }

    [Fact]
    public void Reading_a_key_as_another_type_is_a_clear_error_but_numbers_widen()
    {
        var s = Fresh();
        s.Save("Name", "ミア");
        s.Save("Day", 3);
        // The default covers a missing key only. A key that exists with an unsuitable type throws
        // even though a default was given.
        var e = Assert.Throws<SaveTypeException>(() => s.Load("Name", 0));
        Assert.Equal("save key \"Name\" holds a string, not a int", e.Message);
        Assert.Equal("Name", e.Key);
        Assert.Throws<SaveTypeException>(() => s.Load<List<int>>("Day"));
        // The stored int 3 is accepted as a long because widening loses nothing.
        Assert.Equal(3L, s.Load("Day", 0L));
    }

    [Fact]
    public void A_list_read_or_written_is_a_copy()
    {
        var s = Fresh();
        var list = new List<int> { 1 };
        s.Save("L", list);
        // Adding 2 changes the caller's list after the save, and adding 3 changes a list that Load
        // handed out. If either were shared with the cache, the final load would show more than
        // the single 1.
        list.Add(2);
        s.Load<List<int>>("L").Add(3);
        Assert.Equal(new List<int> { 1 }, s.Load<List<int>>("L"));
    }

    [Fact]
    public void Every_write_keeps_the_previous_file_as_the_backup()
    {
        var s = Fresh();
        for (int day = 1; day <= 4; day++)
        {
            s.Save("Day", day);
            // Day 1 writes four names and day 4 only one. A write that reused the longer file
            // without cutting it would leave old bytes at the end and spoil the next load.
            s.Save("Long", new List<string>(Enumerable.Repeat("長い名前", 5 - day))); // each file shorter than the last
            s.StoreCachedFile();
            Assert.Equal(day, Fresh().Load("Day", 0));
            // Day 1 is skipped because there was no earlier file to keep. After day 3, for
            // example, the main file reads 3 and the backup reads 2.
            if (day > 1) Assert.Equal(day - 1, new SaveStore(s.BackupPath).Also(b => b.CacheFile()).Load("Day", 0));
        }
        Assert.False(File.Exists(FilePath + ".tmp"));
        Assert.Null(new SaveStore(s.BackupPath).Also(b => b.CacheFile()).LoadProblem);
    }

    [Theory]
    [InlineData("{\"format\":1,\"keys\":{\"Day\":{\"type\":\"int\",\"val")]  // truncated temp file
    [InlineData("")]
    public void A_write_interrupted_before_the_rename_leaves_the_old_file_readable(string tempContent)
    {
        var s = Fresh();
        s.Save("Day", 5);
        s.StoreCachedFile();
        // The crash: the temp file exists (whole or cut short) but was never renamed over the file.
        File.WriteAllText(FilePath + ".tmp", tempContent);
        // The main file is present, so it is the one loaded, and the leftover temp file neither
        // replaces it nor counts as a problem.
        var after = Fresh();
        Assert.Equal(5, after.Load("Day", 0));
        Assert.Null(after.LoadProblem);
        after.Save("Day", 6);
        // The next write must cope with the leftover at its temp path: it ends with 6 in the main
        // file and no temp file behind.
        after.StoreCachedFile();
        Assert.Equal(6, Fresh().Load("Day", 0));
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    [Fact]
    public void A_write_interrupted_between_its_renames_loads_the_complete_new_save()
    {
        // Two writes are needed so that a backup exists: day 5 ends up in the backup and day 6 in
        // the main file.
        var s = Fresh();
        s.Save("Day", 5);
        s.StoreCachedFile();
        s.Save("Day", 6);
        s.StoreCachedFile();
        // Undo the last rename: the new save is back in the temp file, the old one is the backup.
        File.Move(FilePath, FilePath + ".tmp");
        // With the main file missing, a temp file that reads completely is preferred to the
        // backup, so the result is 6 and not 5.
        Assert.Equal(6, Fresh().Load("Day", 0));
        Assert.Equal(5, new SaveStore(s.BackupPath).Also(b => b.CacheFile()).Load("Day", 0));
    }

    [Fact]
    public void Without_the_file_a_broken_temp_file_is_not_taken_for_a_save()
    {
        // The backup is valid but holds no keys, so an empty key list shows that nothing was taken
        // from the cut-off temp file. That file must not be renamed into the main file's place
        // either.
        File.WriteAllText(FilePath + ".bak", "{\"format\":1,\"keys\":{}}");
        File.WriteAllText(FilePath + ".tmp", "{\"format\":1,\"ke");
        var s = Fresh();
        Assert.Empty(s.Keys);
        Assert.Null(s.LoadProblem);
        Assert.False(File.Exists(FilePath));
    }

    [Theory]
    [InlineData("{ \"keys\": { \"B\": { \"value\": [1, 2], \"type\": \"int[]\" },\n \"A\": { \"type\": \"string\", \"value\": \"x\" } },\n \"format\": 1 }")]
    [InlineData("{\"format\":1,\"keys\":{\n\"B\": {\"type\":\"int[]\",\"value\":[ 1, 2 ]},\n\"A\":{\"value\":\"x\",\"type\":\"string\"}\n}}\n")]
    public void A_file_edited_by_hand_in_another_layout_still_reads(string content)
    {
        // The two layouts vary the order of "type" and "value", the place of "format", and the
        // spaces and line breaks, so reading must not rely on the layout the store itself writes.
        File.WriteAllText(FilePath, content);
        var s = Fresh();
        Assert.Null(s.LoadProblem);
        Assert.Equal(new List<int> { 1, 2 }, s.Load<List<int>>("B"));
        Assert.Equal("x", s.Load<string>("A"));
    }

    [Fact]
    public void Keys_and_texts_that_need_escaping_round_trip()
    {
        var s = Fresh();
        // The key needs escaping as well as the texts: it contains quotes and a line break, and
        // must be found again under exactly the same string.
        s.Save("odd \"key\"\n", new List<string> { "a\\b", "\"", "", "タブ\tと改行\n" });
        s.Save("plain", "\u0001 control");
        s.StoreCachedFile();
        var back = Fresh();
        Assert.Equal(new List<string> { "a\\b", "\"", "", "タブ\tと改行\n" }, back.Load<List<string>>("odd \"key\"\n"));
        Assert.Equal("\u0001 control", back.Load<string>("plain"));
    }

    [Theory]
    [InlineData(300, 2)]    // a game-sized save, on one thread
    [InlineData(200, 400)]  // a large one, encoded and decoded in parallel chunks
    public void Many_keys_round_trip_in_order_of_writing(int keys, int items)
    {
        var s = Fresh();
        for (int i = 0; i < keys; i++)
        {
            // Even keys hold texts with a line break and a quote, which need escaping. Odd keys
            // hold longs, since the L suffix makes the product a long: with 400 items the last is
            // 399 × 1,000,000,007, far beyond an int.
            if (i % 2 == 0) s.Save($"k{i}", Enumerable.Range(0, items).Select(x => "冒険者" + x + "\n\"").ToList());
            else s.Save($"k{i}", Enumerable.Range(0, items).Select(x => x * 1_000_000_007L).ToList());
        }
        s.StoreCachedFile();
        var back = Fresh();
        Assert.Equal(s.Keys, back.Keys);
        foreach (var key in s.Keys) Assert.Equal(s.Peek(key), back.Peek(key));
    }

    [Fact]
    public void A_failed_write_keeps_the_old_file_and_removes_its_temp_file()
    {
        var s = Fresh();
        s.Save("Day", 5);
        s.StoreCachedFile();
        // A directory at the temp path makes creating a file there fail, which forces the write
        // error before the main file is touched.
        Directory.CreateDirectory(FilePath + ".tmp"); // the temp file cannot be created
        s.Save("Day", 6);
        Assert.Throws<SaveWriteException>(s.StoreCachedFile);
        // Removed before reading back, so that the last check meets only the main file, which must
        // still hold 5.
        Directory.Delete(FilePath + ".tmp");
        Assert.Equal(5, Fresh().Load("Day", 0));
    }

    [Theory]
    [InlineData("{\"format\":1,\"keys\":{\"Day\":{\"type\":\"int\",\"value\":")]
    [InlineData("not json at all")]
    [InlineData("{\"format\":1,\"keys\":{\"Day\":{\"type\":\"int\",\"value\":\"three\"}}}")]
    [InlineData("{\"format\":1,\"keys\":{\"Day\":{\"type\":\"decimal\",\"value\":3}}}")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"format\":1,\"keys\":{\n\"A\":{\"type\":\"int\",\"value\":1},\n\"Day\":{\"type\":\"int[]\",\"value\":[1,\"x\"]}\n}}\n")]
    public void A_damaged_file_is_kept_aside_reported_and_never_overwritten(string content)
    {
        // The cases cover cut-off JSON, text that is not JSON, a value that does not match its
        // type, an unknown type name, an array as the root, and a bad list element after a good
        // key.
        File.WriteAllText(FilePath, content);
        var s = new SaveStore(FilePath);
        string? reported = null;
        // Subscribed before CacheFile because the report is raised during the load. Fresh would
        // cache the file before a handler could be attached.
        s.Problem += m => reported = m;
        s.CacheFile();
        Assert.NotNull(s.LoadProblem);
        Assert.NotNull(s.DamagedFileKeptAs);
        Assert.Equal(content, File.ReadAllText(s.DamagedFileKeptAs!));
        Assert.Contains(Path.GetFileName(s.DamagedFileKeptAs!), reported);
        Assert.False(s.KeyExists("Day"), "nothing of a damaged file is half-read");
        s.Save("Day", 1);
        // Saving after the damage writes a new main file, and the kept copy must still have its
        // old content afterwards.
        s.StoreCachedFile();
        Assert.Equal(content, File.ReadAllText(s.DamagedFileKeptAs!));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_damaged_file_falls_back_to_a_backup_that_reads(bool backupReads)
    {
        // After the two writes the main file holds 5 and the backup 4. Breaking the main file
        // should therefore give 4 from a readable backup, or the default 0 when the backup is
        // broken too.
        var s = Fresh();
        s.Save("Day", 4);
        s.StoreCachedFile();
        s.Save("Day", 5);
        s.StoreCachedFile();
        File.WriteAllText(FilePath, "broken");
        if (!backupReads) File.WriteAllText(s.BackupPath, "also broken");
        string? reported = null;
        var again = new SaveStore(FilePath);
        again.Problem += m => reported = m;
        again.CacheFile();

        Assert.Equal("broken", File.ReadAllText(again.DamagedFileKeptAs!));
        Assert.Equal(backupReads, again.RestoredFromBackup);
        Assert.Equal(backupReads ? 4 : 0, again.Load("Day", 0));
        Assert.Equal(backupReads, reported!.Contains("backup"));
        again.Save("Day", 6);
        again.StoreCachedFile();
        Assert.Equal(6, Fresh().Load("Day", 0));
        // The write of 6 must not push the broken file over a good backup, so the backup still
        // reads 4. In the other case no Day can be read from the backup path and the default -1
        // comes back.
        Assert.Equal(backupReads ? 4 : -1, new SaveStore(s.BackupPath).Also(b => b.CacheFile()).Load("Day", -1));
    }

    [Fact]
    public void Blocked_writes_leave_the_file_and_its_backup_as_they_were()
    {
        var s = Fresh();
        s.Save("Day", 4);
        s.StoreCachedFile();
        // The second write creates the backup, so that there are two files whose bytes can be
        // compared later.
        s.StoreCachedFile();
        byte[] file = File.ReadAllBytes(FilePath), backup = File.ReadAllBytes(s.BackupPath);
        s.BlockWrites("a table is damaged");
        // A later reason must not displace the first: the exception below still has to mention the
        // damaged table.
        s.BlockWrites("a second reason");
        s.Save("Day", 5);
        var e = Assert.Throws<SaveWriteException>(s.StoreCachedFile);
        Assert.Contains("a table is damaged", e.Message);
        Assert.Throws<SaveWriteException>(() => s.SaveToFile("Day", 6));
        Assert.Equal(file, File.ReadAllBytes(FilePath));
        Assert.Equal(backup, File.ReadAllBytes(s.BackupPath));
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    [Fact]
    public void Two_damaged_files_are_kept_under_two_names()
    {
        File.WriteAllText(FilePath, "broken 1");
        var a = new SaveStore(FilePath);
        a.CacheFile();
        File.WriteAllText(FilePath, "broken 2");
        // Gives the second broken file the same write time as the first kept one, so a name taken
        // from that time alone would collide and endanger the first copy.
        File.SetLastWriteTimeUtc(FilePath, File.GetLastWriteTimeUtc(a.DamagedFileKeptAs!));
        var b = new SaveStore(FilePath);
        b.CacheFile();
        Assert.NotEqual(a.DamagedFileKeptAs, b.DamagedFileKeptAs);
        Assert.Equal("broken 1", File.ReadAllText(a.DamagedFileKeptAs!));
    }

    [Fact]
    public void A_file_read_as_it_is_stays_in_place_when_damaged_and_copies_into_another_store()
    {
        var live = Fresh();
        live.Save("Day", 12);
        live.Save("staff_Name", new List<string> { "アン" });
        live.StoreCachedFile();

        var copy = new SaveStore(Path.Combine(_folder, "copy.es3"));
        var source = new SaveStore(FilePath);
        // The out text doubles as the assertion message, so a failed load explains itself.
        Assert.True(source.TryCacheFileAsIs(out var none), none);
        copy.CopyCacheFrom(source);
        // Changes a list obtained from the source after the copy was made. The copy must still
        // store only the one name.
        source.Load<List<string>>("staff_Name").Add("changed after the copy");
        copy.StoreCachedFile();
        var back = new SaveStore(copy.FilePath);
        Assert.True(back.TryCacheFileAsIs(out _));
        Assert.Equal(12, back.Load("Day", 0));
        Assert.Equal(["アン"], back.Load<List<string>>("staff_Name"));

        File.WriteAllText(copy.FilePath, "{ torn");
        var damaged = new SaveStore(copy.FilePath);
        Assert.False(damaged.TryCacheFileAsIs(out var why));
        Assert.False(string.IsNullOrEmpty(why));
        Assert.Empty(damaged.Keys);
        Assert.Equal("{ torn", File.ReadAllText(copy.FilePath));
        // The pattern also matches names with something appended to "copy.es3", so a single match
        // proves that reading as is made no backup, temp or kept-aside file.
        Assert.Single(Directory.GetFiles(_folder, "copy.es3*"));
        Assert.False(new SaveStore(Path.Combine(_folder, "none.es3")).TryCacheFileAsIs(out _));
    }

    [Fact]
    public void A_forgotten_cache_reads_the_file_again_and_forgets_the_last_damage()
    {
        File.WriteAllText(FilePath, "{ torn");
        var s = Fresh();
        Assert.NotNull(s.LoadProblem);
        s.Save("Day", 3);
        // This store never caches the torn file, and simply writes a good one holding 20 over the
        // path.
        var other = new SaveStore(FilePath);
        other.Save("Day", 20);
        other.StoreCachedFile();

        // Without this call the cached 3 would win over the file's 20, since CacheFile keeps
        // values written to the cache. Forgetting drops both the 3 and the recorded load problem.
        s.ForgetCache();
        Assert.Null(s.LoadProblem);
        Assert.False(s.KeyExists("Day"));
        s.CacheFile();
        Assert.Equal(20, s.Load("Day", 0));
    }
}

internal static class TestExtensions
{
    /// <summary>
    /// Runs an action on a value and returns that value, so a void call such as CacheFile fits in
    /// the middle of an expression.
    /// </summary>
    public static T Also<T>(this T value, Action<T> action) { action(value); return value; }
}
