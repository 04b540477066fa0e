/*
 * Seeds a save with one value out of range, starts the game and checks that the load corrected the
 * value, reported it and saved it corrected. Started writes a sound base save and lets the
 * caller's delegate overwrite part of it. BadValues supplies that delegate for each case, with a
 * reader for the state and the expected result. The theory starts the game twice, the second time
 * on the file the first one saved. The remaining tests cover unknown keys, a save with nothing to
 * repair and the name filter on its own.
 */
using Ginsa.Engine;
using Ginsa.Game.App;
using Ginsa.Game.Battle;
using Ginsa.Game.Calendar;
using Ginsa.Game.Economy;
using Ginsa.Game.Frame;
using Ginsa.Game.Roster;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Tests.App;

/// <summary>A save that reads whole but holds values outside what the rules keep: the load's one repair
/// pass puts each back within them and says so, and the next save writes the repaired game.</summary>
public sealed class SaveRepairTests
{
    /// <summary>
    /// The order matters: spoil runs after the sound values, so that its Save replaces them, and
    /// before StoreCachedFile, so that the change reaches the file. The fixture comes back already
    /// started and the caller disposes it.
    /// </summary>
    private static GameFixture Started(Action<SaveStore> spoil)
    {
        var g = new GameFixture();
        var seed = GameApp.SaveStoreIn(g.Folder);
        // At 999 the tutorial counts as finished, so start-up goes home and makes the save that
        // the tests wait for.
        seed.Save("tutorial", 999);
        seed.Save("Money", 5_000L);
        var member = new MemberState();
        // The staff lists in BadValues have two entries to match these two adventurers, which
        // leaves the bad value as the only thing wrong.
        for (int i = 0; i < 2; i++) member.Adventurers.Add(new Adventurer { Name = $"冒険者{i}", MaxHp = 50, Age = 20, BirthMonth = 3, BirthDay = 4 });
        RosterSave.Roster(member).Save(seed);
        seed.Save("QuestOutMoney", new List<float> { 0.7f, 0.7f });
        spoil(seed);
        seed.StoreCachedFile();
        g.Start();
        return g;
    }

    /// <summary>
    /// The expected value is boxed and compared with Equals, so its type must be that of the member
    /// read: 1L for MaxHp, 1f for a share, 1 for a month. Numbers go to the nearest limit (month 13
    /// to 12, day 99 to 30, year 3 to 1001), while an unknown code such as 7 for Weak falls back to
    /// the neutral value.
    /// </summary>
    public static TheoryData<string, Action<SaveStore>, Func<GameState, object>, object> BadValues => new()
    {
        { "a share above 1", s => s.Save("QuestOutMoney", new List<float> { 7f, 0.7f }), st => st.Quest.QuestOutMoney[0], 1f },
        { "a share far below 0", s => s.Save("QuestOutMoney", new List<float> { 0.7f, -1e30f }), st => st.Quest.QuestOutMoney[1], 0f },
        { "negative funds", s => s.Save("Money", -5_000L), st => st.Guild.Money, 0L },
        { "funds above the cap", s => s.Save("Money", long.MaxValue), st => st.Guild.Money, GuildState.Cap },
        { "negative GEM", s => s.Save("GEM", -1L), st => st.Guild.GEM, 0L },
        { "month 0", s => s.Save("Month", 0), st => st.Calendar.Month, 1 },
        { "month 13", s => s.Save("Month", 13), st => st.Calendar.Month, 12 },
        { "day 99", s => s.Save("Day", 99), st => st.Calendar.Day, 30 },
        { "a year before the first", s => s.Save("Year", 3), st => st.Calendar.Year, 1001 },
        { "maximum HP 0", s => s.Save("staff_MAXHp", new List<long> { 0, 50 }), st => st.Member.Adventurers[0].MaxHp, 1L },
        { "a negative age", s => s.Save("staff_Age", new List<int> { 20, -5 }), st => st.Member.Adventurers[1].Age, 0 },
        { "birthday month 14", s => s.Save("staff_Month", new List<int> { 14, 3 }), st => st.Member.Adventurers[0].BirthMonth, 12 },
        { "a control character in a name", s => s.Save("staff_Name", new List<string> { "ソ\u0007ー\nク", "冒険者1" }), st => st.Member.Adventurers[0].Name, "ソーク" },
        { "a name of format characters only", s => s.Save("staff_Name", new List<string> { "冒険者0", "\u200E\u2028" }), st => st.Member.Adventurers[1].Name, "名無し" },
        { "a facility at level 0", s => s.Save("FacilityLv_ATK", 0), st => st.Guild.AttackFacilityLevel, 1 },
        { "negative wins", s => s.Save("Number_of_wins", -3), st => st.Battle.Wins, 0 },
        { "guild level 0", s => s.Save("GuildLv", 0), st => st.Guild.GuildLv, 1 },
        { "an unknown expedition outcome", s => s.Save("Weak", 7), st => st.Calendar.Weak, Expedition.None },
        { "an unknown scout report", s => s.Save("Scouting", 9), st => st.Calendar.Scouting, default(ScoutReport) },
    };

    [Theory]
    [MemberData(nameof(BadValues))]
    public void A_value_outside_the_rules_is_repaired_at_load_said_in_the_log_and_saved_repaired(string bad, Action<SaveStore> spoil, Func<GameState, object> read, object expected)
    {
        using var g = Started(spoil);

        Assert.True(expected.Equals(read(g.State)), $"{bad}: {read(g.State)}");
        Assert.Contains(g.Platform.LogLines, l => l.StartsWith("save repaired: ", StringComparison.Ordinal));
        Assert.Contains(g.Get<LogWindow>().LogLines(), l => l.Text.StartsWith("セーブデータの範囲外の値を直しました", StringComparison.Ordinal));
        // A repaired value is not a problem in this sense: the save was read whole, so
        // SaveProblems stays empty.
        Assert.Empty(g.State.Home.SaveProblems);
        g.Wait(1); // the start-up save
        // The second start tells a saved repair from one made anew at each load: the value must
        // still be right and SaveRepairs must be empty.
        using var again = g.Restart();
        again.Start();
        Assert.True(expected.Equals(read(again.State)), $"{bad} after saving: {read(again.State)}");
        Assert.Empty(again.State.Home.SaveRepairs);
    }

    [Fact]
    public void A_key_no_part_of_the_game_knows_is_dropped_with_a_diagnostic_line_and_not_saved_again()
    {
        using var g = Started(s => s.Save("NoSuchKey", Enumerable.Repeat("大きな値", 10_000).ToList()));
        g.Wait(1);
        Assert.Contains("save repaired: unknown key \"NoSuchKey\" dropped", g.Platform.LogLines);
        // No game value was changed, so only the platform's log mentions the key and the player
        // sees nothing.
        Assert.DoesNotContain(g.Get<LogWindow>().LogLines(), l => l.Text.StartsWith("セーブデータの範囲外", StringComparison.Ordinal));
        // A new store reads the file itself, past the engine's cache. Money is checked too, so
        // that a file which lost everything would not pass.
        var file = new SaveStore(g.SaveFile);
        Assert.True(file.TryCacheFileAsIs(out _));
        Assert.False(file.KeyExists("NoSuchKey"));
        Assert.Equal(5_000L, file.Load("Money", 0L));
    }

    [Fact]
    public void A_whole_save_of_a_played_game_needs_no_repair()
    {
        // Also guards the theory above: if the base save needed a repair of its own, the expected
        // log lines could appear without the bad value causing them.
        using var g = Started(_ => { });
        Assert.Empty(g.State.Home.SaveRepairs);
    }

    [Theory]
    [InlineData("マスター", "マスター")]
    [InlineData("  剣士  ", "  剣士  ")]      // untouched names keep their spaces
    [InlineData("剣\u0000士", "剣士")]
    [InlineData("🗡ナイト", "🗡ナイト")]        // a proper surrogate pair is a character
    [InlineData("a\ud800b", "ab")]
    [InlineData("\uFFFD \t", "名無し")]
    public void A_name_keeps_only_what_can_be_shown(string name, string expected) =>
        Assert.Equal(expected, SaveRepair.PrintableName(name));
}
