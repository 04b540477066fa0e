/*
 * Tests the console's name layer: how a reference such as Owner.name[index] is resolved, read,
 * written and called, and what the error says when it cannot be. The constructor puts a small
 * controller into a scene of a real engine and gives CodeNames that scene, a fresh GameState and
 * two tables, one declared here and one from the game. The tests then go through Get, Set and Call
 * and check the state or the controller directly. xUnit builds a new instance for each test, so
 * changes do not carry over; the shared static table holds only names and lambdas. The last test
 * checks the ranking of name suggestions on its own.
 */
using System.Collections;
using Ginsa.Desktop.Automation;
using Ginsa.Engine;
using Ginsa.Game.Calendar;
using Ginsa.Game.Roster;
using Ginsa.Game.Shell;

namespace Ginsa.Desktop.Tests;

public class CodeNamesTests
{
    /// <summary>
    /// The controller behind the test table. Its starting values matter to the tests: Money 5 and
    /// two names show that refused writes changed nothing, and Sum 0 shows that refused calls never
    /// ran.
    /// </summary>
    private sealed class Calendar : Behaviour
    {
        public List<string> Names = ["アリシア", "ベルナルド"];
        public long Money = 5;
        public int Sum, Ticks;
        /// <summary>
        /// Readable through a public property but absent from the table, which lets a test show
        /// that only declared names can be reached.
        /// </summary>
        private readonly int _secret = 3;
        public int Secret => _secret;

        public IEnumerator Tick()
        {
            // Counts one tick per step and ends after three, so the count shows both that the task
            // was started and that it finished.
            for (int i = 0; i < 3; i++) { Ticks++; yield return null; }
        }
    }

    /// <summary>A small table in the game's style: class-wide values in the calendar's state group, the
    /// rest on the scene's controller.</summary>
    private static readonly CodeNameTable Table = new CodeNameTable<Calendar, CalendarState>("CalenderScript", s => s.Calendar)
        .Value("Day", c => c.Day, (c, v) => c.Day = v)
        .Value("Days", c => c.BattleDay)
        .List("CalenderList", c => c.DayCodes, (c, v) => c.DayCodes = v)
        .SceneValue("Money", c => c.Money, (c, v) => c.Money = v)
        .SceneList("Names", c => c.Names)
        .Call<int, int>("Add", (c, a, b) => c.Sum = a + b, 10)
        .Call("Fail", _ => throw new InvalidOperationException("broken on purpose"))
        .Call<int>("Set", (c, a) => c.Sum = a)
        .Ask("Tick", c => c.Tick());

    private readonly GameState _state = new();
    private readonly GameEngine _engine;
    private readonly CodeNames _names;
    private readonly Calendar _script = new();

    public CodeNamesTests()
    {
        _engine = new GameEngine(new EngineServices
        {
            Resources = new FileResources(Path.GetTempPath()),
            Save = new SaveStore(Path.Combine(Path.GetTempPath(), "unused.es3")),
            Random = new GameRandom(1),
            Platform = new HeadlessPlatform(Path.GetTempPath()),
        })
        { SceneFactory = (e, n) => new Scene(n, e) };
        // The scene has to be loaded before the controller can be attached to its root.
        _engine.LoadSceneNow("Test");
        _engine.Scene!.Root.AddChild("Calendar").Add(_script);
        // The scene is passed as a function, so a lookup sees the engine's current scene and not
        // the one present at construction.
        _names = new CodeNames(() => _engine.Scene, _state, [Table, Game.Roster.MemberCodeNames.Member]);
    }

    [Fact]
    public void ClassWideNamesReadTheStateAndPerSceneNamesTheScenesController()
    {
        // Day is set on the state and read through the console, while Names and Money come from
        // the controller's own fields. The last check reads a roster name, where the index selects
        // an adventurer and the entry returns that adventurer's Name.
        _state.Calendar.Day = 17;
        Assert.Equal(17, _names.Get("CalenderScript.Day"));
        Assert.Equal("ベルナルド", _names.Get("CalenderScript.Names[1]"));
        Assert.Equal(5L, _names.Get("CalenderScript.Money"));
        _state.Member.Adventurers.Add(new Game.Roster.Adventurer { Name = "カミラ" });
        Assert.Equal("カミラ", _names.Get("MemberScript.staff_Name[0]"));
    }

    [Fact]
    public void SetConvertsTheJsonLiteralToTheDeclaredType()
    {
        // 9999999999 is above the 32-bit limit of 2147483647, so it arrives intact only if the
        // literal is converted to the declared long.
        _names.Set("CalenderScript.Money", "9999999999");
        _names.Set("CalenderScript.Names[0]", "\"ダリウス\"");
        _names.Set("CalenderScript.CalenderList", "[1, 2, 3]");
        // Needs the whole-list write before it: [1, 2, 3] becomes [1, 2, 7].
        _names.Set("CalenderScript.CalenderList[2]", "7");
        Assert.Equal(9999999999L, _script.Money);
        Assert.Equal("ダリウス", _script.Names[0]);
        Assert.Equal([1, 2, 7], _state.Calendar.DayCodes);
    }

    [Fact]
    public void CallConvertsArgumentsFillsTheOptionalOneAndStartsATaskOnTheScene()
    {
        _names.Call("CalenderScript.Add", ["2", "3"]);
        Assert.Equal(5, _script.Sum);
        // The missing second argument takes the 10 declared in the table, giving 2 + 10 = 12.
        _names.Call("CalenderScript.Add", ["2"]);
        Assert.Equal(12, _script.Sum);
        Assert.Null(_names.Call("CalenderScript.Tick", []));
        // Five frames are more than the task's three ticks need, so a result of 3 also shows that
        // it stopped.
        for (int i = 0; i < 5; i++) _engine.Step(1.0 / 60);
        Assert.Equal(3, _script.Ticks);
    }

    /// <summary>
    /// Each expected text is only a fragment of the message. The cases cover an unknown owner, an
    /// unknown name, a bad index and a reference with no name part.
    /// </summary>
    [Theory]
    [InlineData("NoSuchScript.Day", "no owner is named \"NoSuchScript\"")]
    [InlineData("CalenderScrpt.Day", "nearest: CalenderScript")]
    [InlineData("CalenderScript.Dya", "CalenderScript has no \"Dya\"; nearest: Day, Days")]
    [InlineData("CalenderScript.money", "nearest: Money")]
    [InlineData("CalenderScript.Secret", "CalenderScript has no \"Secret\"")]   // a member of the controller, not declared
    [InlineData("CalenderScript.Names[5]", "outside the list of 2")]
    [InlineData("CalenderScript.Day[0]", "not a list")]
    [InlineData("CalenderScript.Names[x]", "malformed index")]
    [InlineData("CalenderScript", "is not Owner.name")]
    public void BadReferencesSayWhy(string reference, string expected)
    {
        var e = Assert.Throws<ConsoleException>(() => _names.Get(reference));
        Assert.Contains(expected, e.Message);
    }

    [Fact]
    public void APerSceneNameWithoutItsControllerInTheSceneSaysWhere()
    {
        _script.Node.Destroy();
        _engine.Step(1.0 / 60);
        var e = Assert.Throws<ConsoleException>(() => _names.Get("CalenderScript.Money"));
        Assert.Contains("belongs to a scene's CalenderScript, and scene \"Test\" has none", e.Message);
        // Day's getter needs only the state, and 1 is the value a new CalendarState starts with.
        Assert.Equal(1, _names.Get("CalenderScript.Day"));   // class-wide names still answer
    }

    /// <summary>
    /// Names has no setter for the whole list, so even the valid literal [] is refused, although a
    /// single element of it can be written. A fraction such as 1.5 is refused for an integer
    /// instead of being rounded.
    /// </summary>
    [Theory]
    [InlineData("CalenderScript.Money", "\"text\"", "not a 64-bit integer")]
    [InlineData("CalenderScript.Money", "1.5", "not a 64-bit integer")]
    [InlineData("CalenderScript.CalenderList", "[1, \"a\"]", "not a list of 32-bit integer")]
    [InlineData("CalenderScript.Days", "3", "CalenderScript.Days cannot be written")]
    [InlineData("CalenderScript.Names", "[]", "CalenderScript.Names cannot be written")]
    [InlineData("CalenderScript.Day[0]", "3", "CalenderScript.Day is not a list")]
    public void SetRefusesWhatCannotBeWritten(string reference, string literal, string expected)
    {
        var e = Assert.Throws<ConsoleException>(() => _names.Set(reference, literal));
        Assert.Contains(expected, e.Message);
        // The refused write must leave the controller as it was, with no partial change.
        Assert.Equal(5, _script.Money);
        Assert.Equal(2, _script.Names.Count);
    }

    /// <summary>A whole roster list of another length cuts the roster as loading it would; refused for a
    /// value the game would not keep, it cuts nothing.</summary>
    [Fact]
    public void AWholeRosterListOfAnotherLengthCutsAsALoadWouldUnlessAValueIsRefused()
    {
        for (int i = 0; i < 3; i++) _state.Member.Adventurers.Add(new Adventurer { Name = "冒険者" + i, Attack = 10 });
        // The refused list has one value for three adventurers. Cutting the roster before checking
        // the value would leave a single adventurer, which the next assertion would catch.
        Assert.Contains("outside what the game keeps", Assert.Throws<ConsoleException>(() => _names.Set("MemberScript.staff_Atk", "[-5]")).Message);
        Assert.Equal([10L, 10L, 10L], _state.Member.Adventurers.Select(a => a.Attack));
        // Two values for three adventurers: the roster shrinks to two, and they take 40 and 50 in
        // order.
        _names.Set("MemberScript.staff_Atk", "[40, 50]");
        Assert.Equal([40L, 50L], _state.Member.Adventurers.Select(a => a.Attack));
    }

    [Fact]
    public void CallReportsWrongArityBadArgumentsAndTheGamesOwnFailure()
    {
        // Add has two parameters, the last of them optional, hence "1 to 2".
        Assert.Contains("takes 1 to 2 arguments, not 3", Assert.Throws<ConsoleException>(() => _names.Call("CalenderScript.Add", ["1", "2", "3"])).Message);
        Assert.Contains("takes 1 to 2 arguments, not 0", Assert.Throws<ConsoleException>(() => _names.Call("CalenderScript.Add", [])).Message);
        Assert.Contains("not a 32-bit integer", Assert.Throws<ConsoleException>(() => _names.Call("CalenderScript.Add", ["x"])).Message);
        Assert.Contains("CalenderScript.Set takes 1 argument, not 0", Assert.Throws<ConsoleException>(() => _names.Call("CalenderScript.Set", [])).Message);
        Assert.Contains("CalenderScript.Fail takes 0 arguments, not 1", Assert.Throws<ConsoleException>(() => _names.Call("CalenderScript.Fail", ["1"])).Message);
        // An exception thrown inside the game's code reaches the console user as a
        // ConsoleException carrying its type and message.
        Assert.Contains("failed: InvalidOperationException: broken on purpose", Assert.Throws<ConsoleException>(() => _names.Call("CalenderScript.Fail", [])).Message);
        // Money is declared as a value, so looking it up as a call fails as if the name did not
        // exist.
        Assert.Contains("has no \"Money\"", Assert.Throws<ConsoleException>(() => _names.Call("CalenderScript.Money", [])).Message);
        // Sum is still 0, so no faulty call got as far as running its lambda.
        Assert.Equal(0, _script.Sum);
    }

    [Theory]
    [InlineData("staff_atk", "staff_Atk")]                    // a slip of case is nearer than any other letter
    [InlineData("Dya", "Day,Days")]                           // two slips each, in order of name
    [InlineData("CalenderScrip", "CalenderScript")]           // a far name is not shown beside a near one
    [InlineData("AllSave", "Allsave,AllSave2")]                 // the case slip first
    [InlineData("Frobnicate", "")]                            // nothing near: no suggestion at all
    public void NearestNamesAreTheCloseOnesClosestFirst(string wrong, string expected)
    {
        // Allsave stands after AllSave2 here but is expected first, so the result's order must
        // come from closeness and not from this list.
        string[] known = ["staff_Atk", "staff_Age", "staff_Agi", "Day", "Days", "Year", "CalenderScript", "CardScript", "MemberScript", "AllSave2", "Allsave", "Allload", "Home"];
        // Joining with commas makes the number and order of the suggestions part of the
        // comparison; an empty string means there were none.
        Assert.Equal(expected, string.Join(",", NearestNames.Nearest(wrong, known)));
    }
}
