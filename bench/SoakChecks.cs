using System.Collections;
using Ginsa.Engine;
using Ginsa.Game.App;
using Ginsa.Game.Battle;
using Ginsa.Game.Calendar;
using Ginsa.Game.Economy;
using Ginsa.Game.Frame;
using Ginsa.Game.Roster;
using Ginsa.Game.Shell;

namespace Ginsa.Soak;

/// <summary>
/// The rules a soak game must keep after every turn: one element per adventurer in every staff list, a
/// whole record per battle, nothing negative that the rules keep at 0 or above, no NaN, a valid date that
/// never goes back, and a save file that holds exactly what the game wrote and starts a second game in
/// the same state.
/// </summary>
public sealed class SoakChecks(SoakGame game)
{
    /// <summary>The roster's saved lists, by their code names.</summary>
    private static readonly CodeValue[] StaffLists = MemberCodeNames.Member.Values
        .Where(v => v.Name.StartsWith("staff", StringComparison.Ordinal) && v.ElementType is not null)
        .ToArray();

    private (int Year, int Month, int Day) _lastDate = (1001, 1, 1);

    public int SaveComparisons { get; private set; }
    public int Restarts { get; private set; }

    public void AfterTurn()
    {
        var s = game.State;
        Roster(s);
        History(s.Battle);
        Money();
        Guild(s.Guild);
        Quests(s.Quest);
        Date(s.Calendar);
        Visitors(s.Calendar);
        RealNumbers(s);
    }

    /// <summary>The experts' flags: the scout's errand and the expedition are 0 (none), 1 or 2, and no
    /// visit is left half open once the turn is over.</summary>
    private void Visitors(CalendarState c)
    {
        var cal = game.Get<CalendarScreen>();
        if (!Enum.IsDefined(c.Scouting)) Fail($"Scouting is {c.Scouting}");
        if (c.Weak is < Expedition.None or > Expedition.Failed) Fail($"Weak is {(int)c.Weak}");
        if (cal.DayUnderWay && !cal.BattleDayReached) Fail($"a visit is still open after the turn (onevent {cal.DayUnderWay}, day code {cal.DayCode(c.LastCellGone)}, offers {game.Offers}, scouted {game.Scouted}, turns {game.Turns})");
        if (c.Offer < 0) Fail($"ScoutMoney is {c.Offer}");
    }

    /// <summary>Every float the state groups hold, by name (the quest shares, the battle's paces, the volumes), read
    /// without reflection so that the soak compiles to native code as the game ships. A test finds every
    /// float field of every group by reflection and holds them against this list, so a new one is not missed.</summary>
    public static IEnumerable<(string Name, IEnumerable<double> Values)> Floats(GameState s) =>
    [
        ("QuestState.QuestOutMoney", s.Quest.QuestOutMoney.Select(x => (double)x)),
        ("QuestState.MemberMoney", s.Quest.MemberMoney.Select(x => (double)x)),
        ("BattleState.LogSpeed", [s.Battle.LogSpeed]),
        ("BattleState.OpeningPace", [s.Battle.OpeningPace]),
        ("SettingState.BgmVolume", [s.Setting.BgmVolume]),
        ("SettingState.SeVolume", [s.Setting.SeVolume]),
    ];

    private static void RealNumbers(GameState s)
    {
        foreach (var (name, values) in Floats(s))
            if (values.Any(x => !double.IsFinite(x))) Fail($"{name} holds a NaN or an infinity");
    }

    /// <summary>The GEM menu's calendar reset takes the date back to the first day of year 1001, and a
    /// program restart back to the last save.</summary>
    public void DateStartsAgain() => _lastDate = (1001, 1, 1);

    /// <summary>Back home from a battle: the log speed the player chose is a real number.</summary>
    public void AfterBattle()
    {
        var speed = game.State.Battle.LogSpeed;
        if (!float.IsFinite(speed) || speed <= 0) Fail($"LogSpeed is {speed}");
    }

    private static void Roster(GameState s)
    {
        var m = s.Member;
        if (StaffLists.Length != 63) Fail($"the staff record has {StaffLists.Length} lists, not 63");
        foreach (var member in StaffLists)
        {
            // Typed where the list's type allows: boxing every element was a tenth of the checks' time.
            switch (member.Read(new CodeNameContext(null, s)))
            {
                case IReadOnlyList<long> numbers:
                    for (int i = 0; i < numbers.Count; i++) if (numbers[i] < 0) Fail($"{member.Name} holds {numbers[i]}");
                    break;
                case IReadOnlyList<int> numbers:
                    for (int i = 0; i < numbers.Count; i++) if (numbers[i] < 0) Fail($"{member.Name} holds {numbers[i]}");
                    break;
                case IReadOnlyList<string> names:
                    for (int i = 0; i < names.Count; i++) if (names[i].Any(char.IsControl)) Fail($"{member.Name} holds a control character");
                    break;
                case IList other:
                    foreach (var item in other)
                    {
                        if (item is long and < 0 or int and < 0) Fail($"{member.Name} holds {item}");
                        if (item is string name && name.Any(char.IsControl)) Fail($"{member.Name} holds a control character");
                    }
                    break;
            }
        }
        for (int i = 0; i < m.Recruited; i++)
        {
            if (m.Adventurers[i].BirthMonth is < 1 or > 12 || m.Adventurers[i].BirthDay is < 1 or > 30)
                Fail($"adventurer {i} has birthday {m.Adventurers[i].BirthMonth}/{m.Adventurers[i].BirthDay}");
            if (m.Adventurers[i].MaxHp < 1) Fail($"adventurer {i} has maximum HP {m.Adventurers[i].MaxHp}");
        }
    }

    private static void History(BattleState b)
    {
        if (b.History.Unfinished > 0) Fail($"{b.History.Unfinished} battle history records are not whole");
        if (b.Wins < 0) Fail($"Number_of_wins is {b.Wins}");
    }

    private void Money()
    {
        var main = game.Get<LogWindow>();
        if (main.Money is < 0 or > 9_999_999_999) Fail($"Money is {main.Money}");
        if (main.GEM is < 0 or > 9_999_999_999) Fail($"GEM is {main.GEM}");
    }

    private static void Guild(GuildState g)
    {
        if (g.GuildLv < 1) Fail($"GuildLv is {g.GuildLv}");
        if (g.GuildFame < 0 || g.Population < 0 || g.WallHp < 0 || g.TowerLevel < 1)
            Fail($"guild: fame {g.GuildFame}, population {g.Population}, wall {g.WallHp}, tower {g.TowerLevel}");
        foreach (var lv in new[] { g.HpFacilityLevel, g.AttackFacilityLevel, g.DefenseFacilityLevel, g.AgilityFacilityLevel, g.IntelligenceFacilityLevel, g.SkillFacilityLevel })
            if (lv is < 1 or > GuildRules.MaxFacilityLv) Fail($"a facility is at level {lv}");
    }

    private static void Quests(QuestState q)
    {
        foreach (var share in q.QuestOutMoney)
            if (!float.IsFinite(share) || share < 0 || share > 1.0001f) Fail($"a quest share is {share}");
        int rows = q.QuestRows;
        if (q.OpenQuest.Count > rows || q.QuestNameList.Count > rows)
            Fail($"OpenQuest {q.OpenQuest.Count} / QuestNameList {q.QuestNameList.Count} for {rows} table rows");
    }

    private void Date(CalendarState c)
    {
        if (c.Day is < 1 or > 30 || c.Month is < 1 or > 12 || c.Year < 1001) Fail($"date {c.Year}/{c.Month}/{c.Day}");
        var date = (c.Year, c.Month, c.Day);
        if (date.CompareTo(_lastDate) < 0) Fail($"the date went back from {_lastDate} to {date}");
        _lastDate = date;
    }

    /// <summary>Saves as the month change does, then proves the file: a second store reads exactly the
    /// running game's cache, and a second game started over a copy of the folder, once reloaded from
    /// that file and saved again, writes the very same keys and values.</summary>
    public void RestartMatches()
    {
        var home = game.Get<HomeScreen>();
        home.SaveNow();
        var cache = game.App.Engine.Save;
        var file = new SaveStore(cache.FilePath);
        file.CacheFile();
        if (file.LoadProblem is not null) Fail("the save file does not read: " + file.LoadProblem);
        SameKeys(cache, file, "the file");
        SaveComparisons++;

        var folder = Directory.CreateTempSubdirectory("ginsa-soak-restart-").FullName;
        try
        {
            var second = game.RestartedCopy(folder);
            var secondHome = second.Engine.Scene!.FindBehaviour<HomeScreen>()!;
            if (second.State.Home.SaveProblems.Count > 0 || second.Engine.Save.LoadProblem is not null)
                Fail("the restarted game found the save damaged: " + string.Join("; ", second.State.Home.SaveProblems));
            // The start-up's own work (retirement checks, quest choice) is undone by reading the file again.
            secondHome.LoadAll();
            secondHome.SaveNow();
            SameKeys(cache, second.Engine.Save, "the restarted game");
            if (second.Engine.Errors.Count > 0) Fail("the restarted game: " + string.Join("\n", second.Engine.Errors));
            Restarts++;
        }
        finally { try { Directory.Delete(folder, recursive: true); } catch (IOException) { } }
    }

    private static void SameKeys(SaveStore expected, SaveStore actual, string what)
    {
        var missing = expected.Keys.Except(actual.Keys).ToList();
        if (missing.Count > 0) Fail($"{what} lacks {string.Join(", ", missing)}");
        foreach (var key in expected.Keys)
        {
            if (expected.TypeOf(key) != actual.TypeOf(key)) Fail($"{what}: \"{key}\" is {actual.TypeOf(key)}, not {expected.TypeOf(key)}");
            if (!SameValue(expected.Peek(key), actual.Peek(key))) Fail($"{what}: \"{key}\" differs");
        }
    }

    private static bool SameValue(object? a, object? b) => (a, b) switch
    {
        (IList x, IList y) => x.Count == y.Count && Enumerable.Range(0, x.Count).All(i => Equals(x[i], y[i])),
        _ => Equals(a, b),
    };

    private static void Fail(string what) => throw new SoakFailure(what);
}
