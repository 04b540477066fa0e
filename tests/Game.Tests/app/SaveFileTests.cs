/*
 * Checks the save file against Keys, a table of each key's type tag, new-game default and sample
 * value. Some tests start a new game and compare what it writes with the defaults; others seed a
 * store in the fixture's folder through Put, start the game on it and compare the result with the
 * samples through Show. Seeding has to end with StoreCachedFile before Start, because Save alone
 * leaves the values in the cache. Further tests damage the file or leave data out, and check what
 * is kept aside, logged and reset.
 */
using System.Globalization;
using Ginsa.Engine;
using Ginsa.Game.App;
using Ginsa.Game.Battle;
using Ginsa.Game.Calendar;
using Ginsa.Game.Economy;
using Ginsa.Game.Frame;
using Ginsa.Game.Roster;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Tests.App;

/// <summary>The save file's keys, types and defaults, and what a damaged file does to a start.</summary>
public sealed class SaveFileTests
{
    /// <summary>
    /// Written as the sample MenberNo. The staff list samples in BuildKeys hold this many entries
    /// each, so a change here means changing them too.
    /// </summary>
    private const int Staff = 2;

    /// <summary>
    /// Sizes the two expected quest lists in BuildKeys, so that their defaults follow the table
    /// when it grows.
    /// </summary>
    private static readonly int QuestRows =
        TextTable.Parse(File.ReadAllText(Path.Combine(GameFixture.ResourceFolder, "Tables", "quest.txt")), "quest").RowLength;

    /// <summary>Every key the full save writes: its type tag, the default a new game writes, and a value
    /// unlike the default for the round trip. "loadGame" is always written as 1; the samples keep the
    /// tutorial running so that the start-up does not go home (which clears "onevent").</summary>
    private static readonly (string Key, string Tag, object Default, object Sample)[] Keys = BuildKeys();

    /// <summary>
    /// The C# type of a default or sample matters as much as its value: Put picks the Save overload
    /// by runtime type and Show prints a single value's type name, so 0 and 0L are different
    /// entries here.
    /// </summary>
    private static (string, string, object, object)[] BuildKeys()
    {
        var k = new List<(string, string, object, object)>
        {
            ("tutorial", "int", 0, 5), ("loadGame", "int", 1, 1),
            ("Money", "long", 0L, 9_876_543_210L), ("GEM", "long", 0L, 77L),
            ("MenberNo", "int", 0, Staff),
        };
        // The first entry contains its own key, so text loaded into the wrong list shows up in the
        // round trip; the second takes the test beyond ASCII.
        foreach (var key in new[] { "staff_Name", "staff_Weapon2", "staff_Armor2" })
            k.Add((key, "string[]", new List<string>(), new List<string> { key + "0", "名前" }));
        // The key's length serves as the first value: staff_Age gives { 9, 3 }. Samples have to
        // stay within the limits the load repairs to, or they would not come back unchanged;
        // staff_Month gives 11, still a valid month.
        foreach (var key in ("staff_Age staff_Month staff_Day staff_Retired staff_ATKDEF staff_RetiredData_year staff_RetiredData_month " +
                 "staff_RetiredData_day staff_Retired_message staff_Condition staff_Quest staff_Fatigue staff_Training staff_Dot01 " +
                 "staff_Dot02 staff_Dot03 staff_Dot04 staff_Weapon1 staff_Weapon3 staff_Armor1 staff_Armor3").Split(' '))
            k.Add((key, "int[]", new List<int>(), key == "staff_Retired" ? new List<int> { 1, 0 } : new List<int> { key.Length, 3 }));   // a flag: 0 or 1
        // These samples do not fit in 32 bits, so a list narrowed to int on the way would fail the
        // round trip. staff_Atk gives 5,000,000,009.
        foreach (var key in ("staff_MAXHp staff_ClearQuest staff_Subjugation staff_Combat staff_Atk staff_Def staff_Agi staff_Int " +
                 "staff_HpEXP staff_AtkEXP staff_DefEXP staff_AgiEXP staff_IntEXP staff_Earnings staff_Efficiency").Split(' '))
            k.Add((key, "long[]", new List<long>(), new List<long> { 5_000_000_000L + key.Length, 4 }));
        // Two-digit numbers 01 to 12 give 24 keys. Both entries of each sample depend on n, so
        // slots that change places are noticed.
        for (int n = 1; n <= 12; n++)
        {
            k.Add(($"staffSkillValue_{n:00}", "int[]", new List<int>(), new List<int> { 1000 + n, n }));
            k.Add(($"staff_SkillRate_{n:00}", "int[]", new List<int>(), new List<int> { 10 + n, n }));
        }
        // BattleQuestStart_F keeps 0 as its sample because 1 makes the start replay the battle day
        // and leave Main, where the round trip needs the home screen.
        k.AddRange(new (string, string, object, object)[]
        {
            ("Day", "int", 1, 17), ("Month", "int", 1, 7), ("Year", "int", 1001, 1004), ("BattleDay", "int", 0, 57),
            ("DeleteNo", "int", 0, 12), ("CalenderNo", "int", 0, 21), ("Day_BattleTime", "int", 0, 4),
            ("Month_BattleTime", "int", 0, 9), ("Year_BattleTime", "int", 0, 1004),
            ("CalenderList", "int[]", new List<int>(), new List<int> { 0, 5, 44, 1 }),
            ("CharaB_first", "int", 0, 1), ("CharaC_first", "int", 0, 1), ("CharaD_first", "int", 0, 1),
            ("ScoutMoney", "long", 0L, 3200L), ("onevent", "int", 0, 1), ("Card_Number", "int", 8, 8),
            ("Weak", "int", 0, 2), ("BattleQuestStart_F", "int", 0, 0), ("StartDay", "int", 1, 30),
            ("StartMonth", "int", 1, 6), ("StartYear", "int", 1001, 1004), ("LookDays", "int", 0, 3),
            ("Scouting", "int", 0, 1), ("SkillUPDays", "int", 0, 2), ("ReviewReview", "int", 0, 1),
            ("BgmOn", "int", 1, 0), ("SeOn", "int", 1, 0), ("AutoSave", "int", 1, 0),
            ("GuildLv", "int", 1, 4), ("GuildFame", "int", 10, 530), ("Defense_A_HP", "long", 100L, 4_000_000_000L),
            ("Defense_B_lv", "int", 1, 3), ("DefenseBattleWin", "int", 0, 2), ("AttackBattleWin", "int", 0, 1),
            ("Population", "int", 13, 222),
            ("FacilityLv_HP", "int", 1, 2), ("FacilityLv_ATK", "int", 1, 3), ("FacilityLv_DEF", "int", 1, 4),
            ("FacilityLv_AGI", "int", 1, 5), ("FacilityLv_INT", "int", 1, 6), ("FacilityLv_Skill", "int", 1, 7),
            ("Card", "int", 0, 3), ("CardNo", "int", 0, 2), ("Card_type", "int", 0, 6), ("Card_No", "int", 0, 4),
            ("Card_type0", "int", 0, 1), ("Card_No0", "int", 0, 2), ("Card_type1", "int", 0, 8),
            ("Card_No1", "int", 0, 3), ("Card_type2", "int", 0, 5), ("Card_No2", "int", 0, 1),
            // One entry each: start-up keeps at most one more entry than there are quests, and the quest
            // table's own entries may follow it.
            // A new game's start-up gives every table row a clear count and every quest the default share.
            ("Questclear", "int[]", Enumerable.Repeat(0, QuestRows).ToList(), new List<int> { 4 }),
            ("QuestOutMoney", "float[]", Enumerable.Repeat(0.7f, QuestRows - 1).ToList(), new List<float> { 0.3f }),
        });
        return k.ToArray();
    }

    [Fact]
    public void A_new_game_writes_every_key_with_its_type_and_default()
    {
        using var g = new GameFixture().Start();
        g.Get<HomeScreen>().SaveNow();
        // Collected before the loop so that one failure names all the missing keys, and so that
        // PeekFile gives no null to Show below.
        var missing = Keys.Where(k => g.Engine.Save.PeekFile(k.Key) is null).Select(k => k.Key).ToList();
        Assert.True(missing.Count == 0, "not written: " + string.Join(", ", missing));
        foreach (var (key, tag, def, _) in Keys)
        {
            // The key stands on both sides only so that a failed comparison names it.
            Assert.Equal((key, tag), (key, g.Engine.Save.TypeOf(key)));
            Assert.Equal((key, Show(def)), (key, Show(g.Engine.Save.PeekFile(key)!)));
        }
        // 121 keys in all: tutorial and loadGame, Money and GEM, MenberNo with the 63 staff lists
        // (3 text, 21 int, 15 long, 24 for skills), 25 from Day to ReviewReview, 3 switches, 13
        // guild values, 10 card values and 2 quest lists. A key added to BuildKeys needs its term
        // raised here.
        Assert.Equal(2 + 2 + 64 + 25 + 3 + 13 + 10 + 2, Keys.Length);
    }

    [Fact]
    public void Every_key_is_read_back_and_written_again_unchanged()
    {
        using var g = new GameFixture();
        var seed = GameApp.SaveStoreIn(g.Folder);
        foreach (var (key, _, _, sample) in Keys) Put(seed, key, sample);
        // Has no row in Keys, so it is seeded by hand to check that the start reads it as well.
        seed.Save("Number_of_wins", 25);
        seed.StoreCachedFile();
        g.Start();
        Assert.Equal(25, g.State.Battle.Wins);
        Assert.Empty(g.State.Home.SaveProblems);
        // With the seed gone from the disk, it cannot be the source of what is compared after
        // SaveNow.
        File.Delete(g.SaveFile);
        g.Get<HomeScreen>().SaveNow();
        foreach (var (key, tag, _, sample) in Keys)
        {
            var stored = g.Engine.Save.PeekFile(key)!;
            // Start-up may add the table's entries behind the loaded one, so these lists are cut
            // to their first entry, which Show prints as "[4]" or "[0.3]" like the sample.
            var written = key is "Questclear" or "QuestOutMoney"
                ? Show(((System.Collections.IEnumerable)stored).Cast<object>().Take(1))
                : Show(stored);
            Assert.Equal((key, tag, Show(sample)), (key, g.Engine.Save.TypeOf(key), written));
        }
    }

    [Fact]
    public void A_bare_state_with_no_scene_reads_every_key_and_writes_it_back_unchanged()
    {
        using var g = new GameFixture();
        var seed = GameApp.SaveStoreIn(g.Folder);
        foreach (var (key, _, _, sample) in Keys) Put(seed, key, sample);
        seed.StoreCachedFile();

        // Without a scene no start-up code touches the state, so the quest lists gain no entries
        // and are compared whole, unlike in the test above. Load returns the problems it met; an
        // empty result means there were none.
        var state = new GameState();
        Assert.Empty(SavePlan.Load(state, new SaveStore(g.SaveFile)));
        // A second path keeps the seed file from being mixed up with what Write produces.
        var again = new SaveStore(Path.Combine(g.Folder, "again.es3"));
        SavePlan.Write(SavePlan.FullSave(state), again);
        again.StoreCachedFile();

        foreach (var (key, tag, _, sample) in Keys)
            Assert.Equal((key, tag, Show(sample)), (key, again.TypeOf(key), Show(again.PeekFile(key)!)));
    }

    [Fact]
    public void A_new_game_starts_from_the_defaults()
    {
        using var g = new GameFixture().Start();
        var s = g.State;
        Assert.Equal((1, 1, 1001), (s.Calendar.Day, s.Calendar.Month, s.Calendar.Year));
        Assert.Equal((1, 10, 100L, 1, 13), (s.Guild.GuildLv, s.Guild.GuildFame, s.Guild.WallHp, s.Guild.TowerLevel, s.Guild.Population));
        Assert.Equal(0, s.Member.Recruited);
        Assert.Empty(s.Member.Adventurers);
        Assert.Empty(s.Battle.History);
        var main = g.Get<LogWindow>();
        Assert.Equal((0L, 0L), (main.Money, main.GEM));
        Assert.Equal("0 Ｇ", main.Scene.Require("MoneyText").Require<Text>().Value);
        Assert.Equal((1, 1, 1), (s.Setting.AutoSave, s.Setting.BgmOn, s.Setting.SeOn));
        Assert.Equal(0, g.State.Home.Tutorial);
        // The win count of a new game begins at 1, unlike DefenseBattleWin and AttackBattleWin,
        // which begin at 0.
        Assert.Equal(1, s.Battle.Wins);
        Assert.Empty(g.Get<LogWindow>().LogLines());
    }

    [Fact]
    public void A_partial_file_keeps_its_keys_and_takes_defaults_for_the_rest()
    {
        using var g = new GameFixture();
        var seed = GameApp.SaveStoreIn(g.Folder);
        seed.Save("Day", 12);
        seed.Save("GEM", 40L);
        seed.StoreCachedFile();
        g.Start();
        // Day comes from the file, while Month and Year are absent and fall back to 1 and 1001. An
        // absent single value is not reported as a problem; a staff list missing beside the others
        // is, as a later test shows.
        Assert.Equal((12, 1, 1001), (g.State.Calendar.Day, g.State.Calendar.Month, g.State.Calendar.Year));
        Assert.Equal(40L, g.Get<LogWindow>().GEM);
        Assert.Empty(g.State.Home.SaveProblems);
    }

    [Theory]
    [InlineData("not a save file at all")]
    [InlineData("truncated")]
    public void An_unreadable_file_is_kept_aside_and_the_game_starts_new(string damage)
    {
        using var g = new GameFixture();
        var seed = GameApp.SaveStoreIn(g.Folder);
        seed.Save("Day", 12);
        seed.Save("staff_Name", new List<string> { "アリス", "ベル", "セシル" });
        seed.StoreCachedFile();
        var bytes = File.ReadAllBytes(g.SaveFile);
        // Half of the real bytes gives a file that begins well and breaks off; any other case name
        // replaces the whole content with text that does not parse.
        File.WriteAllBytes(g.SaveFile, damage == "truncated" ? bytes[..(bytes.Length / 2)] : "{ garbage"u8.ToArray());
        // Read before the start, to prove that the copy kept aside has the same bytes.
        var damaged = File.ReadAllBytes(g.SaveFile);

        g.Start();

        Assert.Equal(1, g.State.Calendar.Day);
        // The end of the kept file's name is left open, so the path found here is also used to
        // build the expected log line.
        var kept = Directory.GetFiles(g.Folder, "MyFile.es3.damaged*");
        Assert.Single(kept);
        Assert.Equal(damaged, File.ReadAllBytes(kept[0]));
        var line = Assert.Single(g.Get<LogWindow>().LogLines());
        Assert.Equal(SaveMessages.Unreadable(kept[0]), line.Text);
        Assert.Equal((int)SaveMessages.Colour, line.Colour);
    }

    [Fact]
    public void A_roster_with_a_missing_list_is_reported_kept_aside_and_cut_back()
    {
        using var g = new GameFixture();
        var seed = GameApp.SaveStoreIn(g.Folder);
        foreach (var (key, _, _, sample) in Keys) Put(seed, key, sample);
        // The other staff lists and MenberNo still describe two adventurers. The roster stands or
        // falls as one unit: one missing list brings Recruited to 0, while the calendar from the
        // same file still loads with day 17.
        seed.DeleteKey("staff_Fatigue");
        seed.StoreCachedFile();

        g.Start();

        Assert.Equal(0, g.State.Member.Recruited);
        Assert.Contains(g.State.Home.SaveProblems, p => p.Contains("staff_Fatigue"));
        var kept = Assert.Single(Directory.GetFiles(g.Folder, "MyFile.es3.damaged*"));
        Assert.Contains(g.Get<LogWindow>().LogLines(), l => l.Text == SaveMessages.PartlyDamaged(kept, ["roster"]));
        Assert.Equal(17, g.State.Calendar.Day);
    }

    [Fact]
    public void A_full_save_reaches_the_file_only_after_its_delay()
    {
        using var g = new GameFixture().Start();
        // Timeline from this call: the notice shows at once, no file exists at 0.05 s, the file is
        // there at 0.15 s with the notice still up, and by 1.15 s the notice is gone.
        g.Get<HomeScreen>().SaveAll();
        Assert.True(g.Scene.Require("SaveNowOBJ").Active);
        g.Wait(0.05);
        Assert.False(File.Exists(g.SaveFile), "quitting within 0.1 s of a full save writes nothing");
        g.Wait(0.1);
        Assert.True(File.Exists(g.SaveFile));
        Assert.True(g.Scene.Require("SaveNowOBJ").Active);
        g.Wait(1.0);
        Assert.False(g.Scene.Require("SaveNowOBJ").Active);
    }

    [Fact]
    public void Values_written_to_the_cache_by_a_battle_are_read_by_the_next_start()
    {
        using var g = new GameFixture().Start();
        // These values stay in the engine's cache, as StoreCachedFile is not called. The reloaded
        // scene has to find them there, and the last check proves that no file was written on the
        // way.
        g.Engine.Save.Save("DefenseBattleWin", 1);
        g.Engine.Save.Save("BattleHistoryResult", new List<string> { "勝利" });
        g.Engine.Save.Save("BattleHistoryName", new List<string> { "魔狼" });
        // The history is kept as parallel lists, one per field, so each gets one entry to make up
        // a single record.
        foreach (var key in new[] { "BattleHistoryYear", "BattleHistoryMonth", "BattleHistoryDay", "BattleHistoryATKDEF" })
            g.Engine.Save.Save(key, new List<int> { 1 });
        g.Engine.LoadSceneNow("Main");
        g.Step();
        Assert.Equal(1, g.State.Guild.DefenseBattleWin);
        Assert.Equal(["勝利"], g.State.Battle.History.Select(r => r.Result));
        Assert.False(File.Exists(g.SaveFile));
    }

    /// <summary>
    /// The samples are held as object, so the overload is chosen by runtime type. A type without a
    /// case throws with the key as its message; a new type in Keys needs a case here.
    /// </summary>
    private static void Put(SaveStore s, string key, object v)
    {
        switch (v)
        {
            case int i: s.Save(key, i); break;
            case long l: s.Save(key, l); break;
            case float f: s.Save(key, f); break;
            case List<int> li: s.Save(key, li); break;
            case List<long> ll: s.Save(key, ll); break;
            case List<float> lf: s.Save(key, lf); break;
            case List<string> ls: s.Save(key, ls); break;
            default: throw new ArgumentException(key);
        }
    }

    /// <summary>
    /// Makes lists comparable by content. A single value carries its type, so 5 gives "5:Int32" and
    /// 5L gives "5:Int64"; a list shows only its items, and its element type is checked through the
    /// tag instead. Strings are kept out of the first case because they enumerate as characters.
    /// The invariant culture prints 0.3 the same on every machine.
    /// </summary>
    private static string Show(object v) => v switch
    {
        System.Collections.IEnumerable e and not string =>
            "[" + string.Join(",", e.Cast<object>().Select(x => Convert.ToString(x, CultureInfo.InvariantCulture))) + "]",
        _ => Convert.ToString(v, CultureInfo.InvariantCulture) + ":" + v.GetType().Name,
    };
}

public sealed class StaffListTests
{
    [Fact]
    public void The_roster_is_saved_as_63_distinct_lists()
    {
        var keys = Ginsa.Game.Roster.RosterSave.Lists.Select(l => l.Key).ToList();
        Assert.Equal(63, keys.Count);
        // Two lists under one key would overwrite each other in the file.
        Assert.Equal(63, keys.Distinct().Count());
    }
}
