using System.Numerics;
using Ginsa.Engine;

namespace Ginsa.Game.Tests.Ui;

/// <summary>The overlays of a landscape window (settings and its panels, the GEM menu and its question, the
/// help pages, the key list) are read at a distance from a desk: every text they show is body size at least.</summary>
public class OverlayTextTests
{
    public const float BodyText = 28;

    private static readonly string[] Overlays = ["SettingScreen", "GemMenuScreen", "HelpScreen", "KeyHelpOBJ"];
    /// <summary>The last steps of the walks that end with one of these overlays open.</summary>
    private static readonly string[] Openers = ["SettingButtonOBJ", "DisplayButton", "SaveSlotsButton", "ReviewButton",
        "GemOBJ", "GEMMENUButton02_OBJ", "HelpButtonOBJ", "key F1"];

    public static TheoryData<string[], float> OverlayWalks()
    {
        var data = new TheoryData<string[], float>();
        foreach (var walk in ScreenWalks.All.Where(w => w.Length > 0 && Openers.Contains(w[^1])))
            foreach (var width in new[] { 1920f, 3360f })
                data.Add(walk, width);
        return data;
    }

    [Theory]
    [MemberData(nameof(OverlayWalks))]
    public void Every_text_an_overlay_shows_is_body_size_at_least(string[] taps, float width)
    {
        using var g = ScreenWalks.Play(taps, width);
        var shown = Overlays.Select(g.Scene.Require).SelectMany(o => o.SelfAndDescendants())
            .Where(n => n.ActiveInHierarchy && n.Get<Text>() is { Value.Length: > 0 }).ToList();
        Assert.NotEmpty(shown);
        // As drawn: a text that shrinks to its box counts at the size it shrank to.
        var small = shown.Select(n => (n.Path, Units: n.Require<Text>().Layout(g.Engine.TextMeasurer).FontSize * DrawnScale(n)))
            .Where(t => t.Units < BodyText - 0.01f).Select(t => $"{t.Path}: {t.Units:0.#} units").ToList();
        Assert.True(small.Count == 0, $"{string.Join(" > ", taps)} at {width}: texts under {BodyText} units:\n" + string.Join("\n", small));
    }

    /// <summary>The scale a node is drawn at on the canvas: its own and every parent's, with a portrait design's shrink.</summary>
    private static float DrawnScale(Node n)
    {
        float scale = 1;
        for (var p = n; p is not null; p = p.Parent) scale *= MathF.Abs(p.LocalScale.Y) * p.Shrink;
        return scale;
    }
}
