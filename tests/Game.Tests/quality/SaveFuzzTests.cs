/*
 * Starts the game on altered copies of one played save and checks whether the damage is reported,
 * what state remains and whether a turn can still be played. The tests change the bytes directly,
 * rewrite one entry as text through Replace, or set whole keys through SaveStoreOf; the result
 * goes to DamagedStart.Run. The random tests use fixed seeds, so a failing case comes back on the
 * next run.
 */
using System.Text;
using Ginsa.Engine;
using Ginsa.Game.App;
using Ginsa.Game.Battle;
using Ginsa.Game.Calendar;
using Ginsa.Game.Roster;
using Ginsa.Game.Shell;
using Xunit.Abstractions;

namespace Ginsa.Game.Tests.Quality;

/// <summary>
/// Damaged save files: cut short, bytes flipped, keys of the wrong type, lists far too long. The game
/// always starts and plays; what it cannot read is reported and the file kept aside as it was.
/// </summary>
public sealed class SaveFuzzTests(ITestOutputHelper output)
{
    private static byte[] Played => DamagedStart.PlayedSave;
    /// <summary>
    /// Takes the text between the Year entry's value tag and the next closing brace. The quote
    /// before Year keeps BattleHistoryYear from matching.
    /// </summary>
    private static readonly int PlayedYear = int.Parse(Encoding.UTF8.GetString(Played).Split("\"Year\":{\"type\":\"int\",\"value\":")[1].Split('}')[0],
        System.Globalization.CultureInfo.InvariantCulture);

    [Fact]
    public void The_played_save_itself_loads_whole()
    {
        // The undamaged save is the baseline: the other tests mean something only if it loads
        // unreported, with recruits and a battle history.
        using var run = DamagedStart.Run(Played);
        Assert.False(run.Reported);
        Assert.True(run.PlayedTurn);
        Assert.True(run.Game.State.Member.Recruited > 0);
        Assert.NotEmpty(run.Game.State.Battle.History);
    }

    [Fact]
    public void A_file_cut_short_anywhere_is_reported_and_the_game_starts_new()
    {
        var random = new Random(14);
        // Five fixed cuts, among them the empty file, and fifteen random ones. The upper bound of
        // Next is exclusive, so at least three bytes are missing in each case.
        var cuts = new[] { 0, 1, 10, Played.Length / 2, Played.Length - 3 }
            .Concat(Enumerable.Range(0, 15).Select(_ => random.Next(1, Played.Length - 3)));
        foreach (var cut in cuts)
        {
            using var run = DamagedStart.Run(Played[..cut]);
            Assert.True(run.Reported, $"cut at {cut} of {Played.Length}");
            // The played save has recruits, so a count of zero shows that nothing of it was
            // carried over.
            Assert.Equal(0, run.Game.State.Member.Recruited);
        }
    }

    [Fact]
    public void Flipped_bytes_never_crash_the_game_and_are_reported_or_read()
    {
        var random = new Random(2026);
        int reported = 0, read = 0, played = 0;
        for (int n = 0; n < 150; n++)
        {
            var bytes = (byte[])Played.Clone();
            // One to three flips a file. The XOR value is 1 to 255, never 0, so each flip changes
            // the byte it hits.
            for (int f = random.Next(1, 4); f > 0; f--) bytes[random.Next(bytes.Length)] ^= (byte)random.Next(1, 256);
            using var run = DamagedStart.Run(bytes);
            if (run.Reported) reported++; else read++;
            if (run.PlayedTurn) played++;
        }
        output.WriteLine($"150 files with flipped bytes: {reported} reported and kept aside, {read} read (the flips fell on harmless places); a turn played after {played}");
        // Both outcomes must occur among the 150 files, or the test would pass while exercising
        // only one path.
        Assert.True(reported > 0 && read > 0, $"{reported} reported, {read} read: the fuzz missed one side");
    }

    [Fact]
    public void Numbers_changed_anywhere_never_crash_the_game()
    {
        var random = new Random(1223);
        // Positions of ASCII digits anywhere in the file, including those inside keys and strings.
        var digits = Enumerable.Range(0, Played.Length).Where(i => Played[i] is >= (byte)'0' and <= (byte)'9').ToArray();
        int played = 0, reported = 0;
        for (int n = 0; n < 150; n++)
        {
            var bytes = new List<byte>(Played);
            // Right to left, so that an inserted minus sign does not move the places still to change.
            foreach (var at in Enumerable.Range(0, random.Next(1, 6)).Select(_ => digits[random.Next(digits.Length)]).OrderDescending())
            {
                // One draw in four tries to insert a minus sign, and does so only at the start of
                // a number. In 1006 the first digit can become -1006, but at a later digit the
                // byte before it is a digit, so that digit is overwritten instead.
                if (random.Next(4) == 0 && !IsDigitOrSign(bytes[at - 1])) bytes.Insert(at, (byte)'-');
                else bytes[at] = (byte)('0' + random.Next(10));
            }
            using var run = DamagedStart.Run(bytes.ToArray());
            if (run.PlayedTurn) played++;
            if (run.Reported) reported++;
        }
        output.WriteLine($"150 files with changed numbers: a turn played after {played}, {reported} reported");
        Assert.True(played > 100, $"a turn was played after only {played} of 150 starts");
    }

    /// <summary>
    /// The point counts too, so a fraction such as 0.7 does not become 0.-7.
    /// </summary>
    private static bool IsDigitOrSign(byte b) => b is >= (byte)'0' and <= (byte)'9' or (byte)'-' or (byte)'.';

    /// <summary>
    /// Key, type tag and raw value. The value is pasted into the file as it stands, so strings
    /// bring their own quotes. 99999999999 is a valid long but lies beyond the int range.
    /// </summary>
    public static TheoryData<string, string, string> WrongTypes => new()
    {
        { "Money", "string", "\"12\"" },
        { "Day", "float", "3.5" },
        { "staff_Name", "int", "4" },
        { "staff_Fatigue", "string[]", "[\"a\"]" },
        { "CalenderList", "string", "\"x\"" },
        { "QuestOutMoney", "string[]", "[\"0.7\"]" },
        { "BattleHistoryResult", "int[]", "[1]" },
        { "GuildLv", "long", "99999999999" },
        { "Money", "long", "\"not a number\"" },
    };

    /// <summary>
    /// The year stands for the rest of the save. It is compared only when SaveProblems has entries,
    /// because an unreadable file leaves no played year to keep.
    /// </summary>
    [Theory]
    [MemberData(nameof(WrongTypes))]
    public void A_key_of_the_wrong_type_is_reported_and_the_rest_is_kept(string key, string type, string value)
    {
        var bytes = Replace(Played, key, type, value);
        using var run = DamagedStart.Run(bytes);
        Assert.True(run.Reported, $"{key} as {type} {value}");
        // A key that reads but holds the wrong type spoils only itself; a value that does not read at all
        // (text where a number belongs) makes the whole file unreadable.
        if (run.Game.State.Home.SaveProblems.Count > 0)
            Assert.Equal(PlayedYear, run.Game.State.Calendar.Year);
    }

    [Fact]
    public void A_staff_list_longer_than_the_roster_is_reported_and_cut_to_it()
    {
        // The age 99 is a marker: the range 1 to 98 asserted for the new recruit excludes it, so a
        // leftover entry would show.
        var ages = Enumerable.Repeat(99, 1_000_000).ToList();
        using var run = DamagedStart.Run(new SaveStoreOf(Played).With("staff_Age", ages));
        Assert.True(run.Reported);
        Assert.Contains(run.Game.State.Home.SaveProblems, p => p.Contains("roster lists hold more"));
        var m = run.Game.State.Member;
        Assert.Equal(ages.Take(m.Recruited), m.Each(a => a.Age));
        // The next recruit gets its own age, not a stale entry of the long list.
        run.Game.Get<MemberScreen>().AddMember(1);
        Assert.InRange(m.Adventurers[^1].Age, 1, 98);
    }

    [Fact]
    public void Huge_but_whole_lists_load_and_play()
    {
        var store = new SaveStoreOf(Played);
        const int battles = 10_000;
        // The calls change the store in place and return it, so withHistory and store are the same
        // object. Years run from 1001 to 3000, five battles to a year.
        var withHistory = store
            .WithList("BattleHistoryResult", battles, i => i % 2 == 0 ? "勝利" : "敗北")
            .WithList("BattleHistoryName", battles, i => "防衛戦")
            .WithList("BattleHistoryYear", battles, i => 1001 + i / 5)
            .WithList("BattleHistoryMonth", battles, i => 1 + i % 12)
            .WithList("BattleHistoryDay", battles, i => 1 + i % 30)
            .WithList("BattleHistoryATKDEF", battles, i => i % 2);
        // Peek must come before Bytes is read, since that deletes the folder. The names are copied
        // before the first one is replaced.
        var names = ((List<string>)store.Peek("staff_Name")!).ToList();
        names[0] = new string('名', 1_000_000);
        using var run = DamagedStart.Run(withHistory.With("staff_Name", names).With("CalenderList", Enumerable.Repeat(7, 1_000_000).ToList()).Bytes);
        // Size alone is no damage: the types are right and the name list keeps its length, so
        // nothing may be reported.
        Assert.False(run.Reported);
        Assert.Equal(battles, run.Game.State.Battle.History.Count);
        // Opening the information screen makes the game show the 10,000 battles, which loading
        // alone would not test.
        run.Game.Get<HomeScreen>().GoHome();
        run.Game.Wait(1.5);
        run.Game.Get<HomeScreen>().OpenInfo();
        run.Game.Wait(1.5);
        Assert.Empty(run.Game.Engine.Errors);
    }

    /// <summary>The entry of <paramref name="key"/> rewritten with another type tag and value.</summary>
    private static byte[] Replace(byte[] file, string key, string type, string value)
    {
        var text = Encoding.UTF8.GetString(file);
        var lines = text.Split('\n');
        // Relies on each entry starting its own line without indent. The opening quote keeps Day
        // from matching BattleHistoryDay.
        int i = Array.FindIndex(lines, l => l.StartsWith($"\"{key}\":", StringComparison.Ordinal));
        Assert.True(i >= 0, $"no line for {key}");
        // An entry in the middle of the file ends with a comma and the last one does not; keeping
        // this as found leaves the surrounding text well formed.
        bool comma = lines[i].EndsWith(',');
        lines[i] = $"\"{key}\":{{\"type\":\"{type}\",\"value\":{value}}}" + (comma ? "," : "");
        return Encoding.UTF8.GetBytes(string.Join('\n', lines));
    }

    /// <summary>A save file's keys, changed one at a time into new file bytes.</summary>
    private sealed class SaveStoreOf
    {
        // The folder goes once the bytes are taken.
        private readonly SaveStore _store;
        private readonly string _folder = Directory.CreateTempSubdirectory("ginsa-fuzz-").FullName;

        public SaveStoreOf(byte[] file)
        {
            // The file must be in place before CacheFile reads it. The field initialiser has
            // already made the folder by then.
            File.WriteAllBytes(Path.Combine(_folder, GameApp.SaveFileName), file);
            _store = GameApp.SaveStoreIn(_folder);
            _store.CacheFile();
        }

        public object? Peek(string key) => _store.Peek(key);

        public SaveStoreOf WithList<T>(string key, int count, Func<int, T> item) where T : notnull
        {
            _store.Save(key, Enumerable.Range(0, count).Select(item).ToList());
            return this;
        }

        public SaveStoreOf With<T>(string key, T value) where T : notnull
        {
            _store.Save(key, value);
            return this;
        }

        /// <summary>
        /// Writes the changed keys to disk, reads the file back and deletes the folder, in that
        /// order. Read it once, as the last step, because the store has no folder afterwards.
        /// </summary>
        public byte[] Bytes
        {
            get
            {
                _store.StoreCachedFile();
                var bytes = File.ReadAllBytes(_store.FilePath);
                Directory.Delete(_folder, recursive: true);
                return bytes;
            }
        }

        /// <summary>
        /// Passing the object where bytes are expected reads Bytes, and so also ends its use.
        /// </summary>
        public static implicit operator byte[](SaveStoreOf s) => s.Bytes;
    }
}
