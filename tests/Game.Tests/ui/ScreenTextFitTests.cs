using Ginsa.Engine;
using Ginsa.Game.Input;

namespace Ginsa.Game.Tests.Ui;

/// <summary>The fixed texts of the screens fit their boxes: a label that runs over its box spills onto its
/// neighbours, or wraps a last character onto a line of its own. Widths are measured with the approximate
/// gothic metrics (full-width characters one em, as in the committed font).</summary>
public class ScreenTextFitTests
{
    // The two scenes pull in every screen; the rows are copied from their templates by code.
    public static TheoryData<string> Layouts => new()
    {
        "Scenes/Main", "Scenes/Battle",
        "Prefabs/QuestUnit", "Prefabs/MemberUnit", "Prefabs/OneBattleHistory", "Prefabs/Calender_Days", "Prefabs/SingleCard", "Prefabs/MainText",
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Every_fixed_text_fits_its_box(string path) =>
        AssertFits(path, new FileResources(GameFixture.ResourceFolder).LoadTemplate(path).GetInChildren<Text>());

    /// <summary>A screen as the game fills it: the texts written by code fit as well.</summary>
    [Theory]
    [InlineData("GemOBJ")]
    [InlineData("QuestButtonOBJ")]
    [InlineData("FacilityButtonOBJ")]
    [InlineData("FacilityButtonOBJ", "TowerButton")]
    [InlineData("FacilityButtonOBJ", "WallButton")]
    [InlineData("InfoButtonOBJ")]
    [InlineData("SettingButtonOBJ")]
    [InlineData("CalenderButtonOBJ")]
    [InlineData("CalenderButtonOBJ", "MonthButton")]
    public void Every_shown_text_fits_its_box(params string[] taps)
    {
        using var g = Ginsa.Game.Tests.Economy.HomeGame.Start(store =>
        {
            store.Save("Money", 123456789L);
            store.Save("GEM", 999L);
        });
        g.Wait(1);
        foreach (var tap in taps)
        {
            g.Tap(tap);
            g.Wait(tap == "CalenderButtonOBJ" ? 6 : 1.5);
        }
        // The tooltip of the pointer resting on the last button wraps on purpose: its box is made to fit it.
        var shown = g.Scene.Root.GetInChildren<Text>().Where(t => t.Node.ActiveInHierarchy && t.Node.Parent?.Name != Tooltips.TooltipName);
        AssertFits(string.Join(" > ", taps), shown);
    }

    private static void AssertFits(string what, IEnumerable<Text> texts)
    {
        var measurer = new ApproxTextMeasurer();
        var overflowing = texts
            .Where(t => t.Value.Length > 0 && !t.ShrinkToFit)
            .Select(t => (t, Layout: t.Layout(measurer)))
            .Where(x => x.Layout.Width > x.t.Node.Size.X + 0.5f || x.Layout.LineCount > x.t.Value.Split('\n').Length)
            .Select(x => $"{x.t.Node.Path} \"{x.t.Value.Split('\n')[0]}\": {x.Layout.Width:0} wide in {x.t.Node.Size.X:0}, {x.Layout.LineCount} lines")
            .ToList();
        Assert.True(overflowing.Count == 0, $"{what}: texts larger than their boxes:\n" + string.Join("\n", overflowing));
    }
}
