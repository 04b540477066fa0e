/*
 * Checks reading and writing the roster through RosterSave, which offers two sections: Roster for
 * the whole roster and Items for the part a battle changes. Load fills a MemberState and returns a
 * list of problems, empty when the data agrees. Save puts values into the store's cache, and
 * StoreCachedFile writes that cache to disk. Tests that change data work on a copy in a temporary
 * folder and delete it in a finally block.
 */
using Ginsa.Engine;
using Ginsa.Game.Roster;

namespace Ginsa.Game.Tests.Roster;

/// <summary>
/// The roster's part of the save file, over RosterSave.json: a file saved after four years of play (24
/// adventurers, 7 of them retired, one renamed, one with a long name, equipment bought, skills grown).
/// Reading it and writing it again must give the same file, byte for byte.
/// </summary>
public sealed class RosterSaveTests
{
    /// <summary>
    /// Points at the source tree, found from the resource folder's parent, so the tests read the
    /// checked-in file itself and must not write to it.
    /// </summary>
    private static readonly string Fixture =
        Path.Combine(Path.GetDirectoryName(GameFixture.ResourceFolder)!, "tests", "Game.Tests", "roster", "RosterSave.json");

    /// <summary>
    /// The caller owns the folder and has to delete it, also when an assertion fails.
    /// </summary>
    private static SaveStore CopyOfFixture(out string folder)
    {
        folder = Directory.CreateTempSubdirectory("ginsa-roster-").FullName;
        var path = Path.Combine(folder, "save.json");
        File.Copy(Fixture, path);
        return new SaveStore(path);
    }

    [Fact]
    public void A_saved_roster_reads_back_as_played_and_writes_the_same_file()
    {
        var store = CopyOfFixture(out var folder);
        try
        {
            var m = new MemberState();
            Assert.Empty(RosterSave.Roster(m).Load(store));
            AssertPlayedRoster(m);

            // Items is written after Roster and over the same figures, so both sections must
            // produce what was loaded. The file's other keys have to survive from the store's
            // cache for the bytes to match.
            RosterSave.Roster(m).Save(store);
            RosterSave.Items(m).Save(store);
            store.StoreCachedFile();
            Assert.Equal(File.ReadAllBytes(Fixture), File.ReadAllBytes(store.FilePath));
        }
        finally { Directory.Delete(folder, true); }
    }

    [Fact]
    public void A_roster_written_alone_keeps_the_files_key_order()
    {
        var played = CopyOfFixture(out var folder);
        try
        {
            var m = new MemberState();
            RosterSave.Roster(m).Load(played);
            // A store with no file behind it starts without keys, so the order in the written file
            // is the order in which Roster saves them.
            var alone = new SaveStore(Path.Combine(folder, "alone.json"));
            RosterSave.Roster(m).Save(alone);
            alone.StoreCachedFile();
            // One key a line: the roster's lines are the played file's, in its order.
            var lines = KeyLines(alone.FilePath);
            // One line for the count and 63 for the lists, 64 in all.
            Assert.Equal(1 + 63, lines.Count);
            // Compares with the 64 lines from "MenberNo" on in the played file, so the roster's
            // keys have to stand together there. A key added or moved in Roster breaks this.
            Assert.Equal(KeyLines(Fixture).SkipWhile(l => !l.StartsWith("\"MenberNo\"", StringComparison.Ordinal)).Take(lines.Count), lines);
        }
        finally { Directory.Delete(folder, true); }
    }

    /// <summary>A count that disagrees with the lists: the roster keeps the adventurers both know, and says so.</summary>
    [Theory]
    [InlineData(-3, 0, 0, "\"MenberNo\" is -3")]
    [InlineData(30, 24, 18, "the roster lists hold 24 adventurers, not 30")]
    [InlineData(10, 10, 20, "some roster lists hold more than 10 adventurers")]
    public void A_count_the_lists_do_not_match_is_reported_and_the_roster_cut_to_whole_adventurers(int count, int kept, int lastAge, string problem)
    {
        var store = CopyOfFixture(out var folder);
        try
        {
            // Loads the file into the cache first, so that the changed count replaces one key and
            // the lists stay. The Load below reads that cache; nothing is written to disk.
            store.CacheFile();
            store.Save("MenberNo", count);
            var m = new MemberState();
            Assert.Contains("roster: " + problem, RosterSave.Roster(m).Load(store));
            // The roster keeps the smaller of the count and the list length, and none for a
            // negative count: 30 against 24 gives 24, and 10 against 24 gives 10.
            Assert.Equal(kept, m.Recruited);
            // The last adventurer's age shows that the cut is made at the end: the 24th is 18 and
            // the 10th is 20.
            if (kept > 0) Assert.Equal(("アリシア", lastAge), (m.Adventurers[0].Name, m.Adventurers[^1].Age));
        }
        finally { Directory.Delete(folder, true); }
    }

    /// <summary>A file with no roster lists says "no adventurers" (its count 0 or absent): the roster read is
    /// empty and nothing is damaged, whatever the roster held before (a bench's or a test's recruits); a file
    /// that counts adventurers but holds none of their lists is damaged.</summary>
    [Theory]
    [InlineData(null, 0, null)]
    [InlineData(0, 0, null)]
    [InlineData(3, 0, "the roster lists hold 0 adventurers, not 3")]
    public void A_file_without_roster_lists_is_an_empty_roster(int? count, int kept, string? problem)
    {
        var folder = Directory.CreateTempSubdirectory("ginsa-roster-").FullName;
        try
        {
            var store = new SaveStore(Path.Combine(folder, "save.json"));
            store.Save("tutorial", 999);
            // A null count leaves the key out altogether, which is a different case from a stored
            // 0.
            if (count is { } n) store.Save("MenberNo", n);
            store.StoreCachedFile();
            var m = new MemberState();
            // Five adventurers from before the load; a Load that merely added or returned early
            // would leave them in the roster.
            for (int i = 0; i < 5; i++) m.Adventurers.Add(new Adventurer { Name = "前の" + i });
            // A second store on the same path has an empty cache, so the data comes from disk.
            var problems = RosterSave.Roster(m).Load(new SaveStore(store.FilePath));
            Assert.Equal(kept, m.Recruited);
            if (problem is null) Assert.Empty(problems);
            else Assert.Contains(problems, p => p.EndsWith(problem, StringComparison.Ordinal));
        }
        finally { Directory.Delete(folder, true); }
    }

    [Fact]
    public void What_a_battle_changed_is_written_again_and_reads_back_onto_the_adventurers_it_has()
    {
        var store = CopyOfFixture(out var folder);
        try
        {
            var fought = new MemberState();
            RosterSave.Roster(fought).Load(store);
            fought.Adventurers[13].Weapon = new Equipment(6, "勇者の剣", 20);
            fought.Adventurers[13].Fatigue += 300;
            // Stays in the store's cache, where the Items load below finds it.
            RosterSave.Items(fought).Save(store);

            var before = new MemberState();
            // Loads the roster as it was before the battle, from the untouched file. This store is
            // for reading and must not be stored.
            RosterSave.Roster(before).Load(new SaveStore(Fixture));
            Assert.Empty(RosterSave.Items(before).Load(store));
            // 2245 + 300 = 2545, so the fatigue after the battle has replaced the earlier figure.
            Assert.Equal((new Equipment(6, "勇者の剣", 20), 2545), (before.Adventurers[13].Weapon, before.Adventurers[13].Fatigue));

            // A list too short for the roster is reported, yet its one entry is still applied:
            // adventurer 0 gets 7 and adventurer 1 keeps the 3 she had.
            store.Save("staff_Combat", new List<long> { 7 });
            Assert.Equal(["roster items: \"staff_Combat\" holds 1 adventurers, not 24"], RosterSave.Items(before).Load(store));
            Assert.Equal((7L, 3L), (before.Adventurers[0].Battles, before.Adventurers[1].Battles));   // the others keep theirs
        }
        finally { Directory.Delete(folder, true); }
    }

    /// <summary>
    /// Drops the opening and closing brace lines and the trailing commas, so that a key that comes
    /// last in one file equals the same key in the middle of another. Relies on one key per line.
    /// </summary>
    private static List<string> KeyLines(string file) =>
        File.ReadLines(file).Skip(1).SkipLast(1).Select(l => l.TrimEnd(',')).ToList();

    private static void AssertPlayedRoster(MemberState m)
    {
        Assert.Equal(24, m.Recruited);
        // 24 recruited less the 7 retired.
        Assert.Equal(17, m.ActiveCount());
        Assert.Equal(("アリシア", "ソーク7", "ソークの長い名前の冒険者22"), (m.Adventurers[0].Name, m.Adventurers[9].Name, m.Adventurers[20].Name));
        Assert.Equal((true, 1002, 7, 2, 4), (m.Adventurers[0].Retired, m.Adventurers[0].RetiredYear, m.Adventurers[0].RetiredMonth, m.Adventurers[0].RetiredDay, m.Adventurers[0].RetirementWarning));
        Assert.Equal(Unit.Attack, m.Adventurers[1].Unit);
        // An adventurer in the middle of her career: every kind of figure.
        const int i = 13;
        // Compares figures of different types and from separate lists for one adventurer, so a
        // list read into the wrong field or shifted by one place fails here.
        Assert.Equal(("レベッカ", "騎士の槍", 5, 12, "旅人のマント", 2, 5),
            (m.Adventurers[i].Name, m.Adventurers[i].Weapon.Name, m.Adventurers[i].Weapon.Tier, m.Adventurers[i].Weapon.Power, m.Adventurers[i].Armor.Name, m.Adventurers[i].Armor.Tier, m.Adventurers[i].Armor.Power));
        Assert.Equal((20, 9, 6, 6, 9, 2245, false), (m.Adventurers[i].Age, m.Adventurers[i].BirthMonth, m.Adventurers[i].BirthDay, m.Adventurers[i].Condition, m.Adventurers[i].Quest, m.Adventurers[i].Fatigue, m.Adventurers[i].Retired));
        Assert.Equal((44L, 37L, 37L, 40L, 43L), (m.Adventurers[i].MaxHp, m.Adventurers[i].Attack, m.Adventurers[i].Defense, m.Adventurers[i].Agility, m.Adventurers[i].Intelligence));
        Assert.Equal((20L, 220L, 170L, 275L, 320L), (m.Adventurers[i].HpExp, m.Adventurers[i].AttackExp, m.Adventurers[i].DefenseExp, m.Adventurers[i].AgilityExp, m.Adventurers[i].IntelligenceExp));
        Assert.Equal((697L, 12L, 5L, 287127L, 1560L), (m.Adventurers[i].QuestsCleared, m.Adventurers[i].Defeats, m.Adventurers[i].Battles, m.Adventurers[i].Earnings, m.Adventurers[i].Efficiency));
        Assert.Equal((8, 3, 7, 8), (m.Adventurers[i].Portrait.A, m.Adventurers[i].Portrait.B, m.Adventurers[i].Portrait.C, m.Adventurers[i].Portrait.D));
        Assert.Equal((317, 251, 285), (m.Adventurers[i].Skills[Skill.Heal], m.Adventurers[i].Skills[Skill.Spearhead], m.Adventurers[i].Skills[Skill.Counter]));
        Assert.Equal(4, m.Adventurers[5].Aptitudes[Skill.Poison]);
    }
}
