/*
 * Checks that SaveStore keeps the player's progress through full disks, failed renames, missing or
 * unreadable saves and files of a newer format. A store writes the new save to a .tmp file,
 * renames the old save to .bak, and then renames the temp file to the save, so each test breaks
 * one of these steps or lays out the files an interruption would leave. FaultyDisk causes the
 * failures, and a fresh store on the same path plays the next start of the game. Day numbers mark
 * which save a file holds: TwoSaves leaves day 2 in the save and day 1 in the backup.
 */
using System.Text;

namespace Ginsa.Engine.Tests;

/// <summary>Whatever the disk does and whatever is left beside the save, no copy of a save is lost.</summary>
public sealed class SaveSafetyTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each has a folder of its own
    /// and no files carry over.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("ginsa-safety-").FullName;
    private string FilePath => Path.Combine(_folder, "MyFile.es3");
    private string BackupPath => FilePath + ".bak";
    private string TempPath => FilePath + ".tmp";

    public void Dispose()
    {
        // A folder that cannot be deleted for an I/O reason must not fail a test that has
        // otherwise passed.
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { }
    }

    /// <summary>
    /// Given to IOException as its HResult, which lets the store tell a full disk from other write
    /// errors.
    /// </summary>
    private const int ENOSPC = 28;

    /// <summary>A disk with room for <paramref name="room"/> more bytes, whose renames can be made to fail.</summary>
    private sealed class FaultyDisk(long room) : SaveDisk
    {
        /// <summary>
        /// Shared by the streams this disk creates, and public so that a test can free space after
        /// a failure.
        /// </summary>
        public long Room = room;
        /// <summary>
        /// Counts down on each rename: 0 fails the first, 1 lets the first through and fails the
        /// second. Later renames fail as well.
        /// </summary>
        public int MovesBeforeFailure = int.MaxValue;

        /// <summary>
        /// Wraps a real file stream, so bytes that fit do reach the folder and a cut write leaves a
        /// real partial file for the store to clear up.
        /// </summary>
        public override Stream Create(string path) => new Filling(base.Create(path), this);

        public override void Move(string from, string to)
        {
            if (MovesBeforeFailure-- <= 0) throw new IOException("rename failed");
            base.Move(from, to);
        }

        private sealed class Filling(Stream inner, FaultyDisk disk) : Stream
        {
            /// <summary>
            /// Passes on to the span overload, so the room is counted in one place.
            /// </summary>
            public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

            public override void Write(ReadOnlySpan<byte> buffer)
            {
                // A block that does not fit is refused whole: nothing of it is written and the
                // room stays as it was.
                if (buffer.Length > disk.Room) throw new IOException("No space left on device", ENOSPC);
                disk.Room -= buffer.Length;
                inner.Write(buffer);
            }

            public override void Flush() => inner.Flush();
            /// <summary>
            /// Closes the real file too; an open handle could stop the store from renaming or
            /// deleting it.
            /// </summary>
            protected override void Dispose(bool disposing) { if (disposing) inner.Dispose(); base.Dispose(disposing); }
            public override bool CanRead => false;
            public override bool CanSeek => false;
            public override bool CanWrite => true;
            public override long Length => inner.Length;
            public override long Position { get => inner.Position; set => throw new NotSupportedException(); }
            public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
            public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
            public override void SetLength(long value) => throw new NotSupportedException();
        }
    }

    /// <summary>
    /// Reads one particular file and fails the test if it is not whole. A missing Day gives 0,
    /// which cannot be taken for one of the days saved.
    /// </summary>
    private static int DayIn(string path)
    {
        var s = new SaveStore(path);
        Assert.True(s.TryCacheFileAsIs(out var problem), $"{Path.GetFileName(path)} should read whole: {problem}");
        return s.Load("Day", 0);
    }

    /// <summary>
    /// Loads as the game does at its start, so a copy beside the save may be used when the save
    /// itself is missing.
    /// </summary>
    private static SaveStore Loaded(string path)
    {
        var s = new SaveStore(path);
        s.CacheFile();
        return s;
    }

    /// <summary>Day 1 is the backup, day 2 the save.</summary>
    private void TwoSaves()
    {
        var s = Loaded(FilePath);
        // The first store has no earlier save to rotate; the second moves day 1 to the backup and
        // puts day 2 in its place.
        foreach (var day in new[] { 1, 2 }) { s.Save("Day", day); s.StoreCachedFile(); }
    }

    [Theory]
    [InlineData(0)]      // not a byte fits
    [InlineData(40)]     // the disk fills inside the first key
    [InlineData(3000)]   // inside the long list, well past where the old backup's blocks would have ended
    public void A_full_disk_keeps_the_save_and_its_backup_and_says_the_disk_is_full(long room)
    {
        TwoSaves();
        var disk = new FaultyDisk(room);
        var s = new SaveStore(FilePath, disk);
        s.CacheFile();
        s.Save("Day", 3);
        // The names alone take 4690 bytes in UTF-8 (400 × 9, plus 1090 digits), so the new file
        // outgrows even the room of 3000.
        s.Save("Names", Enumerable.Range(0, 400).Select(i => $"冒険者{i}").ToList());

        var e = Assert.Throws<SaveWriteException>(s.StoreCachedFile);

        Assert.True(e.DiskFull, e.Message);
        // Both older files are unchanged because the write fails in the temp file, before either
        // rename.
        Assert.Equal(2, DayIn(FilePath));
        Assert.Equal(1, DayIn(BackupPath));
        Assert.False(File.Exists(TempPath), "the failed write's half file is not left behind");
        disk.Room = long.MaxValue; // room again: the next save goes through and rotates as usual
        // Day is not set again: the failed store must have kept the unsaved values in memory for
        // this retry.
        s.StoreCachedFile();
        Assert.Equal(3, DayIn(FilePath));
        Assert.Equal(2, DayIn(BackupPath));
    }

    [Theory]
    [InlineData(0, 2, 1)] // save → backup fails: the save and the backup stay, the new save waits as the temp file
    [InlineData(1, 3, 2)] // temp → save fails after the rotation: the complete new save is found at the next start
    public void A_rename_that_fails_loses_no_save(int movesBeforeFailure, int dayLoadedNext, int backupDay)
    {
        TwoSaves();
        var s = new SaveStore(FilePath, new FaultyDisk(long.MaxValue) { MovesBeforeFailure = movesBeforeFailure });
        s.CacheFile();
        s.Save("Day", 3);

        var e = Assert.Throws<SaveWriteException>(s.StoreCachedFile);

        // The rename error carries no disk-full code, so it must not be reported as a full disk.
        Assert.False(e.DiskFull);
        // With 0 moves the save of day 2 is still in place and wins over the complete temp file of
        // day 3. With 1 move the save is gone and the temp file wins over the backup of day 2.
        var next = Loaded(FilePath);
        Assert.Equal(dayLoadedNext, next.Load("Day", 0));
        Assert.Equal(backupDay, DayIn(BackupPath));
    }

    /// <summary>
    /// A complete temp file is newer than the backup and is preferred to it, while a half one is
    /// passed over. A folder in the save's place counts as no save, and with nothing beside it the
    /// load gives day 0.
    /// </summary>
    public static TheoryData<string, string?, string?, string?, int, SaveCopy> MissingFileStates => new()
    {
        // name, save, backup, temp → day loaded, from which copy
        { "only the backup", null, "1", null, 1, SaveCopy.Backup },
        { "the backup and a half temp file", null, "1", "half", 1, SaveCopy.Backup },
        { "the backup and a complete temp file", null, "1", "2", 2, SaveCopy.UnfinishedWrite },
        { "only a complete temp file (a first save cut before its rename)", null, null, "2", 2, SaveCopy.UnfinishedWrite },
        { "the save is a folder, beside its backup", "folder", "1", null, 1, SaveCopy.Backup },
        { "the save is a folder, alone", "folder", null, null, 0, SaveCopy.File },
    };

    [Theory]
    [MemberData(nameof(MissingFileStates))]
    public void A_missing_save_loads_the_copy_beside_it_and_the_next_save_keeps_the_backup(
        string state, string? save, string? backup, string? temp, int dayLoaded, SaveCopy from)
    {
        void Put(string path, string? what)
        {
            // The folder gets a child, so moving it aside is tested on one that is not empty. The
            // half file stops inside a type name, and null writes nothing.
            if (what == "folder") Directory.CreateDirectory(Path.Combine(path, "inside"));
            else if (what == "half") File.WriteAllText(path, "{\"format\":1,\"keys\":{\"Day\":{\"type\":\"in");
            else if (what is not null) File.WriteAllText(path, $"{{\"format\":1,\"keys\":{{\"Day\":{{\"type\":\"int\",\"value\":{what}}}}}}}");
        }
        Put(FilePath, save);
        Put(BackupPath, backup);
        Put(TempPath, temp);

        var s = Loaded(FilePath);

        // The state is passed as the message, so a failure names the row it came from.
        Assert.True(dayLoaded == s.Load("Day", 0), state);
        Assert.Equal(from, s.LoadedCopy);
        if (save == "folder")
        {
            Assert.NotNull(s.LoadProblem);
            Assert.True(Directory.Exists(s.DamagedFileKeptAs), "the folder is moved aside whole, not deleted");
        }
        s.Save("Day", 9);
        s.StoreCachedFile();
        Assert.Equal(9, DayIn(FilePath));
        // A recovered temp file becomes the backup of the next save, so its day 2 is expected
        // there. A save loaded from the backup leaves day 1 untouched, and a folder alone has no
        // backup to check.
        if (backup is not null || from == SaveCopy.UnfinishedWrite)
            Assert.Equal(from == SaveCopy.UnfinishedWrite ? dayLoaded : 1, DayIn(BackupPath));
    }

    [Fact]
    public void A_file_of_a_newer_format_is_refused_and_never_rewritten()
    {
        // Day has a type the store can read, so its absence after loading shows that the whole
        // file is refused, not just the key of unknown type.
        var newer = "{\"format\":2,\"keys\":{\"Day\":{\"type\":\"int\",\"value\":7},\"Shiny\":{\"type\":\"int128\",\"value\":1}}}";
        File.WriteAllText(FilePath, newer);
        string? reported = null;
        var s = new SaveStore(FilePath);
        // Subscribed before loading, since the problem is reported during CacheFile.
        s.Problem += m => reported = m;
        s.CacheFile();

        Assert.Equal(2, s.NewerFormat);
        Assert.Contains("newer version", reported);
        Assert.Null(s.DamagedFileKeptAs);
        Assert.False(s.KeyExists("Day"), "nothing of it is read");
        s.Save("Day", 1);
        Assert.Throws<SaveWriteException>(s.StoreCachedFile);
        // Writing a single key straight to the file is a second way to overwrite it and must be
        // refused as well.
        Assert.Throws<SaveWriteException>(() => s.SaveToFile("LogSpeed", 1f));
        Assert.Equal(newer, File.ReadAllText(FilePath));
        Assert.False(File.Exists(BackupPath));
        // One file in the folder means that the refused writes left no temp file and no copy set
        // aside.
        Assert.Single(Directory.GetFiles(_folder));
    }

    [Fact]
    public void A_file_saved_with_a_byte_order_mark_reads_whole()
    {
        File.WriteAllText(FilePath, "{\"format\":1,\"keys\":{\"Name\":{\"type\":\"string\",\"value\":\"マスター\"}}}", new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
        // Makes sure the mark was really written: UTF-8's is EF BB BF. Without it the test would
        // prove nothing.
        Assert.Equal(0xEF, File.ReadAllBytes(FilePath)[0]);
        var s = Loaded(FilePath);
        Assert.Null(s.LoadProblem);
        Assert.Equal("マスター", s.Load("Name", ""));
    }

    [Theory]
    [InlineData("\"a\\ud800b\"", "a\uFFFDb")]                 // a lone high surrogate
    [InlineData("\"\\udc00\\u3042\\n\"", "\uFFFDあ\n")]        // a lone low one, beside proper escapes
    [InlineData("\"\\ud83d\\udde1 ok\"", "🗡 ok")]             // a proper pair stays one character
    [InlineData("\"\\ud83d\\\"\"", "\uFFFD\"")]                // a high surrogate cut by an escaped quote
    public void A_string_with_a_lone_surrogate_reads_with_a_replacement_character_and_the_rest_of_the_file(string json, string expected)
    {
        // The string under test follows another array element and comes before the Day key, so the
        // checks show that reading goes on correctly after it.
        File.WriteAllText(FilePath, $"{{\"format\":1,\"keys\":{{\"Name\":{{\"type\":\"string[]\",\"value\":[\"x\",{json}]}},\"Day\":{{\"type\":\"int\",\"value\":3}}}}}}");
        var s = Loaded(FilePath);
        Assert.Null(s.LoadProblem);
        Assert.Equal(["x", expected], s.Load<List<string>>("Name"));
        Assert.Equal(3, s.Load("Day", 0));
    }

    [Fact]
    public void Bytes_that_are_not_utf8_read_as_replacement_characters()
    {
        var bytes = Encoding.UTF8.GetBytes("{\"format\":1,\"keys\":{\"Name\":{\"type\":\"string\",\"value\":\"a#b\"}}}");
        // The encoder cannot produce invalid bytes, so a one-byte # holds the place and is
        // overwritten. 0xFF does not occur in valid UTF-8, and replacing one byte with one keeps
        // the rest of the JSON intact.
        bytes[Array.IndexOf(bytes, (byte)'#')] = 0xFF;
        File.WriteAllBytes(FilePath, bytes);
        Assert.Equal("a\uFFFDb", Loaded(FilePath).Load("Name", ""));
    }
}
