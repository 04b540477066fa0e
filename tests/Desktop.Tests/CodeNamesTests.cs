using Ginsa.Desktop.Automation;
using Ginsa.Engine;
using Ginsa.Game.Shell;

namespace Ginsa.Desktop.Tests;

public class CodeNamesTests
{
    private sealed class CalenderScript : Behaviour
    {
#pragma warning disable CS0649, CS0414 // read by reflection only
        private int Day = 17;         // hides the state group's Day: the scene's behaviour comes first
        public List<string> Names = ["アリシア", "ベルナルド"];
        public long Money { get; set; } = 5;
        public int Calls;
#pragma warning restore CS0649, CS0414
        public int Add(int a, int b = 10) { Calls++; return a + b; }
        public void Fail() => throw new InvalidOperationException("broken on purpose");
    }

    private readonly GameState _state = new();
    private readonly CodeNames _names;
    private readonly CalenderScript _script = new();

    public CodeNamesTests()
    {
        var engine = new GameEngine(new EngineServices
        {
            Resources = new FileResources(Path.GetTempPath()),
            Save = new SaveStore(Path.Combine(Path.GetTempPath(), "unused.es3")),
            Random = new GameRandom(1),
            Platform = new HeadlessPlatform(Path.GetTempPath()),
        }) { SceneFactory = (e, n) => new Scene(n, e) };
        engine.LoadSceneNow("Test");
        engine.Scene!.Root.Add(_script);
        _names = new CodeNames(() => engine.Scene, _state);
    }

    [Fact]
    public void SceneBehaviourFirstThenStateGroup()
    {
        Assert.Equal(17, _names.Get("CalenderScript.Day"));          // private field of the behaviour
        Assert.Equal(1001, _names.Get("CalenderScript.Year"));       // not on the behaviour: the group's
        Assert.Equal("ベルナルド", _names.Get("CalenderScript.Names[1]"));
        Assert.Equal(5L, _names.Get("CalenderScript.Money"));        // a property
        _state.Member.staff_Name.Add("カミラ");
        Assert.Equal("カミラ", _names.Get("MemberScript.staff_Name[0]"));
    }

    [Fact]
    public void SetConvertsTheJsonLiteralToTheFieldsType()
    {
        _names.Set("CalenderScript.Money", "9999999999");
        _names.Set("CalenderScript.Names[0]", "\"ダリウス\"");
        _names.Set("CalenderScript.CalenderList", "[1, 2, 3]");
        Assert.Equal(9999999999L, _script.Money);
        Assert.Equal("ダリウス", _script.Names[0]);
        Assert.Equal([1, 2, 3], _state.Calender.CalenderList);
    }

    [Fact]
    public void CallPicksTheOverloadByArgumentCountAndUsesDefaults()
    {
        Assert.Equal(5, _names.Call("CalenderScript.Add", ["2", "3"]));
        Assert.Equal(12, _names.Call("CalenderScript.Add", ["2"]));
        Assert.Equal(2, _script.Calls);
    }

    [Theory]
    [InlineData("NoSuchScript.Day", "no behaviour of the scene nor state group")]
    [InlineData("CalenderScript.Nope", "has no \"Nope\"")]
    [InlineData("CalenderScript.Names[5]", "outside the list of 2")]
    [InlineData("CalenderScript.Day[0]", "not a list")]
    [InlineData("CalenderScript.Names[x]", "malformed index")]
    [InlineData("CalenderScript", "is not Owner.name")]
    public void BadReferencesSayWhy(string reference, string expected)
    {
        var e = Assert.Throws<ConsoleException>(() => _names.Get(reference));
        Assert.Contains(expected, e.Message);
    }

    [Theory]
    [InlineData("CalenderScript.Money", "\"text\"", "not a 64-bit integer")]
    [InlineData("CalenderScript.Money", "1.5", "not a 64-bit integer")]
    [InlineData("CalenderScript.CalenderList", "[1, \"a\"]", "not a list of 32-bit integer")]
    public void SetRefusesValuesOfTheWrongType(string reference, string literal, string expected)
    {
        var e = Assert.Throws<ConsoleException>(() => _names.Set(reference, literal));
        Assert.Contains(expected, e.Message);
        Assert.Equal(5, _script.Money);
    }

    [Fact]
    public void CallReportsWrongArityAndTheGamesOwnFailure()
    {
        Assert.Contains("takes 1 to 2 arguments, not 3", Assert.Throws<ConsoleException>(() => _names.Call("CalenderScript.Add", ["1", "2", "3"])).Message);
        Assert.Contains("broken on purpose", Assert.Throws<ConsoleException>(() => _names.Call("CalenderScript.Fail", [])).Message);
    }
}
