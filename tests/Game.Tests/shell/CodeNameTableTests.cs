/*
 * Checks the tables that let game values be read and written by names such as
 * "CalenderScript.Day". A table in GameCodeNames.All has an owner, a controller type and values; a
 * CodeNameContext supplies the scene and state that a value is read from or written to. Some
 * controllers exist only in the battle scene, so tests move there with BattleDay and build a new
 * context afterwards. Writes are compared with the game's own fields, and roster writes also with
 * what loading a save file gives.
 */
using Ginsa.Engine;
using Ginsa.Game.App;
using Ginsa.Game.Battle;
using Ginsa.Game.Calendar;
using Ginsa.Game.Economy;
using Ginsa.Game.Frame;
using Ginsa.Game.Roster;
using Ginsa.Game.Shell;
using Ginsa.Game.Tests.Battle;
using Ginsa.Game.Tests.Economy;

namespace Ginsa.Game.Tests.Shell;

public class CodeNameTableTests
{
    /// <summary>Reads every declared value in the scene; answers those whose controller the scene lacks.</summary>
    private static List<CodeValue> ReadAll(GameFixture g, IEnumerable<CodeValue> values)
    {
        // Built on each call from the current scene, so a second call after a scene change looks
        // among the new controllers.
        var here = new CodeNameContext(g.Scene, g.State);
        var elsewhere = new List<CodeValue>();
        foreach (var v in values)
        {
            object? read;
            // Only CodeNameException counts as "not in this scene"; another exception ends the
            // test.
            try { read = v.Read(here); }
            catch (CodeNameException) { elsewhere.Add(v); continue; }
            // A null passes only where the declared type can hold it: fine for a string, a failure
            // for an int.
            Assert.True(read is null ? !v.Type.IsValueType : v.Type.IsInstanceOfType(read), $"{v.Owner}.{v.Name} read a {read?.GetType().Name}, not a {v.Type.Name}");
        }
        return elsewhere;
    }

    [Fact]
    public void Every_declared_name_resolves_in_the_home_scene_or_the_battle_scene()
    {
        using var g = HomeGame.Start();
        var notAtHome = ReadAll(g, GameCodeNames.All.SelectMany(t => t.Values));
        // ToList matters here: the query looks at g.Scene, and if it ran lazily it would examine
        // the battle scene after BattleDay.
        var tablesAtHome = GameCodeNames.All.Where(t => g.Scene.Behaviours.Any(t.Controller.IsInstanceOfType)).ToList();
        g.BattleDay();
        Assert.Equal("Battle", g.Scene.Name);
        // Assert.All passes on an empty list, so this makes sure that the checks on the battle
        // values have something to test.
        Assert.NotEmpty(notAtHome);
        Assert.Empty(ReadAll(g, notAtHome));
        Assert.All(notAtHome, v => Assert.Equal("BattleScript", v.Owner));   // only the fight lives on the battle scene alone
        // Looks at controllers instead of values, so a table that declares no values is covered as
        // well.
        Assert.All(GameCodeNames.All.Except(tablesAtHome), t => Assert.Contains(g.Scene.Behaviours, t.Controller.IsInstanceOfType));
    }

    [Fact]
    public void Owners_are_declared_once()
    {
        // Lookups by owner use Single, which throws if two tables share an owner.
        var owners = GameCodeNames.All.Select(t => t.Owner).ToList();
        Assert.Equal(owners.Distinct().Count(), owners.Count);
    }

    /// <summary>What each round-tripped name is bound to, read the game's own way.</summary>
    private static readonly Dictionary<string, Func<GameFixture, object?>> Bound = new()
    {
        ["CalenderScript.Day"] = g => g.State.Calendar.Day,
        ["CalenderScript.LookDays"] = g => g.Get<CalendarScreen>().State.Calendar.LookAheadDays,
        ["CalenderScript.CalenderList"] = g => g.State.Calendar.DayCodes,
        ["MainWindowScript.Money"] = g => g.Get<LogWindow>().Money,
        ["GuildScript.AssistantName"] = g => g.State.Guild.AssistantName,
        ["BattleScript.LogSpeed"] = g => g.State.Battle.LogSpeed,
        ["MemberScript.staffSkillValue_03"] = g => g.State.Member.Each(a => a.Skills[Skill.Poison]),
        ["MemberScript.staff_SkillRate_12"] = g => g.State.Member.Each(a => a.Aptitudes[Skill.Counter]),
        ["BattleScript.STOP"] = g => g.Get<BattleScreen>().Fight.Busy ? 1 : 0,
        ["BattleScript.WallMAXHP"] = g => g.Get<BattleScreen>().Fight.WallMaxHp,
        ["HomeScript.TowerOrWall"] = g => g.State.Guild.OfferedDefense,
    };

    /// <summary>
    /// Each row holds the scene to be in, the full name and the value to write. The name must also
    /// be a key of Bound, and the value must have the declared type, hence the L and f suffixes.
    /// Lists for MemberScript have two elements to match the two members the test adds.
    /// </summary>
    public static TheoryData<string, string, object> RoundTrips => new()
    {
        { "Main", "CalenderScript.Day", 17 },
        { "Main", "CalenderScript.LookDays", 4 },
        { "Main", "CalenderScript.CalenderList", new List<int> { 3, 0, 7 } },
        { "Main", "MainWindowScript.Money", 9_999_999_999L },
        { "Main", "GuildScript.AssistantName", "ミラ" },
        { "Main", "BattleScript.LogSpeed", 0.25f },
        { "Main", "MemberScript.staffSkillValue_03", new List<int> { 1200, 0 } },
        { "Main", "MemberScript.staff_SkillRate_12", new List<int> { 5, 6 } },
        { "Battle", "BattleScript.STOP", 1 },
        { "Battle", "BattleScript.WallMAXHP", 123_456_789_012L },
        { "Battle", "HomeScript.TowerOrWall", 1 },   // the economy's now, still class-wide under the home's name
    };

    [Theory]
    [MemberData(nameof(RoundTrips))]
    public void A_written_value_reaches_the_field_it_is_bound_to(string scene, string name, object value)
    {
        using var g = HomeGame.Start();
        for (int i = 0; i < 2; i++) g.Get<MemberScreen>().AddMember(1);
        // The move comes before the context is made, because BattleScript's controller is found
        // only in the battle scene.
        if (scene == "Battle") g.BattleDay();
        var dot = name.IndexOf('.');
        // Splits at the dot: "CalenderScript.Day" becomes owner "CalenderScript" and value "Day".
        var v = GameCodeNames.All.Single(t => t.Owner == name[..dot]).Value(name[(dot + 1)..])!;
        var here = new CodeNameContext(g.Scene, g.State);
        v.Write(here, value);
        // Reading through Bound first shows that the write reached the game's field; reading back
        // by name alone would also pass if both directions used the same wrong place.
        Assert.Equal(value, Bound[name](g));
        Assert.Equal(value, v.Read(here));
    }

    [Fact]
    public void A_list_element_is_written_in_place_and_an_index_past_the_end_is_refused()
    {
        using var g = HomeGame.Start();
        g.Get<MemberScreen>().AddMember(1);
        var atk = MemberCodeNames.Member.Value("staff_Atk")!;
        var here = new CodeNameContext(g.Scene, g.State);
        atk.WriteAt(here, 0, 90L);
        Assert.Equal(90L, g.State.Member.Adventurers[0].Attack);
        Assert.Equal(90L, atk.ReadAt(here, 0));
        // With one adventurer, 0 is the only valid index, so 1 is already past the end.
        Assert.Contains("index 1 is outside the list of 1", Assert.Throws<CodeNameException>(() => atk.WriteAt(here, 1, 5L)).Message);
        // A whole list or the count written does what a file holding it does when loaded.
        atk.Write(here, new List<long> { 1, 2 });
        // A list does not lengthen the roster: of the values 1 and 2, the first goes to the only
        // adventurer and the second is dropped.
        Assert.Equal([1L], atk.Read(here) as List<long>);
        var count = MemberCodeNames.Member.Value("MenberNo")!;
        // The count can shorten the roster but not extend it: 2 leaves the single adventurer
        // alone, and 0 removes it.
        count.Write(here, 2);
        Assert.Single(g.State.Member.Adventurers);
        count.Write(here, 0);
        Assert.Empty(g.State.Member.Adventurers);
        Assert.Contains("cannot be written", Assert.Throws<CodeNameException>(() => MemberCodeNames.Member.Value("Weapon_List")!.Write(here, new string[0])).Message);
    }

    /// <summary>A roster list or count written through the console at another length leaves the roster that
    /// loading a file holding it leaves.</summary>
    public static TheoryData<string, object> OtherLengths => new()
    {
        { "staff_Atk", new List<long> { 70, 80 } },
        { "staff_Name", new List<string> { "ミナ", "ソラ", "リン", "ユイ", "カイ", "レン" } },
        { "MenberNo", 2 },
        { "MenberNo", -3 },
        { "MenberNo", 19 },
    };

    [Theory]
    [MemberData(nameof(OtherLengths))]
    public void A_write_at_another_length_equals_loading_the_same_file(string key, object value)
    {
        using var g = HomeGame.Start();
        // Four adventurers make the lists of two and six, and the counts 2, -3 and 19, all differ
        // from the present length.
        for (int i = 0; i < 4; i++) g.Get<MemberScreen>().AddMember(1);
        var here = new CodeNameContext(g.Scene, g.State);
        var name = MemberCodeNames.Member.Value(key)!;

        // The same roster saved to a file that holds the value, then loaded.
        var file = new SaveStore(Path.Combine(g.Folder, "written.es3"));
        // Saved before the write by name, which changes this same roster; taken later, the file
        // would already contain the result under test.
        RosterSave.Roster(g.State.Member).Save(file);
        // The value arrives as object, so each case passes Save its concrete type. A new type in
        // OtherLengths needs a case here, otherwise the file keeps the old value and the
        // comparison is against an unchanged roster.
        switch (value)
        {
            case int n: file.Save(key, n); break;
            case List<long> l: file.Save(key, l); break;
            case List<string> l: file.Save(key, l); break;
        }
        // Must be stored before the second SaveStore opens the same path.
        file.StoreCachedFile();
        var loaded = new MemberState();
        RosterSave.Roster(loaded).Load(new SaveStore(file.FilePath));

        name.Write(here, value);
        Assert.Equal(Figures(loaded), Figures(g.State.Member));
    }

    /// <summary>
    /// One line per adventurer, so comparing the lists also checks length and order. MaxHp is
    /// written by none of the cases and shows whether the other figures stay with their owner.
    /// </summary>
    private static List<string> Figures(MemberState m) =>
        [.. m.Adventurers.Select(a => $"{a.Name} {a.Attack} {a.MaxHp}")];

    [Fact]
    public void A_load_answers_what_it_could_not_read()
    {
        // Puts text where the calendar expects a number. The load must not throw but return a list
        // of problems that names the key, while the card table's load, whose data is untouched,
        // returns an empty one.
        using var g = HomeGame.Start(store => store.Save("Year", "千"));
        var here = new CodeNameContext(g.Scene, g.State);
        var problems = Assert.IsType<List<string>>(CalendarCodeNames.Calendar.Operation("load")!.Invoke(here, []));
        Assert.Contains(problems, p => p.Contains("\"Year\""));
        Assert.Empty(Assert.IsType<List<string>>(CalendarCodeNames.Card.Operation("load")!.Invoke(here, [])));
    }
}
