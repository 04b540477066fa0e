/*
 * Exercises how a node tree's "landscape" blocks are applied, using one small JSON layout that
 * most tests share. Load sets the engine's arrangement and canvas, then loads a scene over the
 * parsed tree, and the tests read positions, sizes and hits straight from its nodes without
 * stepping a frame. Switching is done by calling Arrange again on the loaded scene. Malformed
 * blocks are tested through the parser alone.
 */
using System.Numerics;
using Ginsa.Engine;

namespace Ginsa.Engine.Tests;

/// <summary>A layout's landscape blocks: the same nodes placed for either arrangement, switched live.</summary>
public class ArrangementTests
{
    /// <summary>
    /// Each child covers one kind of block: Log sets its own size, Band fills the width and keeps
    /// its height, Screen opts out with "portrait", and Wide changes only whether it is active.
    /// </summary>
    private const string Layout = """
        {"name":"Root","size":[1280,2560],"children":[
          {"name":"Log","pos":[0,-800],"size":[1200,500],"landscape":{"anchor":[0,0.5],"pos":[420,0],"size":[800,1200]}},
          {"name":"Band","pos":[0,1180],"size":[1280,200],"landscape":{"anchor":[0.5,1],"pos":[0,-100],"fill":"x"}},
          {"name":"Screen","pos":[300,100],"scale":[1,1],"size":[1280,2560],"landscape":"portrait","children":[
            {"name":"Button","pos":[-300,0],"size":[200,100],"button":{}}]},
          {"name":"Wide","active":false,"landscape":{"active":true}}]}
        """;

    /// <summary>
    /// Arrange runs before the load, so the scene comes up in the given arrangement. The factory
    /// must be set before LoadSceneNow, and it ignores the name, so no layout file is needed.
    /// </summary>
    private static Scene Load(EngineFixture f, Arrangement arrangement, Vector2 canvas)
    {
        f.Engine.Arrange(arrangement, canvas);
        var root = LayoutLoader.Parse(Layout, "test.json");
        f.Engine.SceneFactory = (e, name) => new Scene(name, e, root);
        f.Engine.LoadSceneNow("Arranged");
        return f.Scene;
    }

    [Theory]
    [InlineData(2560f)]  // 16:9
    [InlineData(1920f)]  // 4:3
    [InlineData(3360f)]  // 21:9
    public void Landscape_places_parts_from_the_edges_of_a_canvas_of_any_width(float width)
    {
        using var f = new EngineFixture();
        var scene = Load(f, Arrangement.Landscape, new Vector2(width, 1440));
        Assert.Equal(new Vector2(width, 1440), scene.Root.Size);
        var log = scene.Require("Log");
        // Anchor x 0 is the canvas's left edge, so at width 2560 this is -1280 + 420 = -860.
        Assert.Equal(new Vector3(-width / 2 + 420, 0, 0), log.LocalPosition);
        Assert.Equal(new Vector2(800, 1200), log.Size);
        var band = scene.Require("Band");
        // Anchor y 1 is the top edge: 1440 / 2 - 100 = 620. The height of 200 comes from the
        // portrait size, as the block gives none.
        Assert.Equal((new Vector3(0, 620, 0), new Vector2(width, 200)), (band.LocalPosition, band.Size));
        Assert.True(scene.Require("Wide").Active);
        // A screen not laid out for landscape keeps its portrait shape, shrunk to the canvas's height: its
        // controller's positions stay in portrait units, and it is drawn and hit where it is seen.
        var screen = scene.Require("Screen");
        Assert.Equal(new Vector3(300, 100, 0), screen.LocalPosition);
        Assert.Equal(1440f / 2560, screen.Shrink, 5);
        var button = scene.Require("Screen/Button");
        // The shrink of 0.5625 also applies to the screen's own offset: x is (300 - 300) * 0.5625
        // = 0, y is 100 * 0.5625 = 56.25.
        Assert.Equal(new Vector2(0, 100 * 1440f / 2560), button.WorldPosition);
        // Half the button's width is 100 * 0.5625 = 56.25, so 55.25 to the right hits and 57.25
        // misses.
        Assert.Equal(button, HitTest.TopMost(scene.Root, button.WorldPosition + new Vector2(100 * 1440f / 2560 - 1, 0)));
        Assert.Null(HitTest.TopMost(scene.Root, button.WorldPosition + new Vector2(100 * 1440f / 2560 + 1, 0)));
    }

    [Fact]
    public void Switching_back_and_forth_restores_each_arrangement_and_keeps_what_the_game_changed()
    {
        using var f = new EngineFixture();
        var scene = Load(f, Arrangement.Portrait, DesignCanvas.Portrait);
        var log = scene.Require("Log");
        var screen = scene.Require("Screen");
        Assert.Equal(new Vector3(0, -800, 0), log.LocalPosition);
        // What a controller moves (the screen slides) and what it holds are not the arrangement's.
        screen.LocalPosition = new Vector3(-700, 100, 0);
        screen.Add(new Text { Value = "入力中の名前" });
        // The second round would expose a portrait value lost or overwritten by the first switch.
        for (int round = 0; round < 2; round++)
        {
            f.Engine.Arrange(Arrangement.Landscape, new Vector2(2560, 1440));
            Assert.Equal(new Vector3(-860, 0, 0), log.LocalPosition);
            Assert.Equal(new Vector3(-700, 100, 0), screen.LocalPosition);
            f.Engine.Arrange(Arrangement.Portrait, DesignCanvas.Portrait);
            Assert.Equal((new Vector3(0, -800, 0), new Vector2(1200, 500)), (log.LocalPosition, log.Size));
            Assert.Equal(1f, screen.Shrink);
            Assert.False(scene.Require("Wide").Active);
        }
        // The same instance shows that switching rearranged the live scene and did not reload it.
        Assert.Same(scene, f.Scene);
        Assert.Equal("入力中の名前", screen.Require<Text>().Value);
    }

    [Fact]
    public void A_copy_added_to_a_landscape_scene_takes_its_landscape_place()
    {
        using var f = new EngineFixture();
        var scene = Load(f, Arrangement.Landscape, new Vector2(2560, 1440));
        var row = LayoutLoader.Parse("""{"name":"Row","pos":[0,0],"size":[10,10],"landscape":{"anchor":[1,1],"pos":[-5,-5]}}""", "row.json");
        scene.Root.AddChild(row.Clone());
        // Half the canvas less 5 each way: 1280 - 5 and 720 - 5. Without its block the clone would
        // sit at 0, 0.
        Assert.Equal(new Vector3(1275, 715, 0), scene.Require("Row").LocalPosition);
    }

    [Theory]
    [InlineData("""{"name":"A","landscape":"sideways"}""", "\"landscape\" is a block or \"portrait\"")]
    [InlineData("""{"name":"A","landscape":{"where":[0,0]}}""", "unknown property \"where\" in \"landscape\"")]
    [InlineData("""{"name":"A","landscape":{"fill":"z"}}""", "\"fill\" is \"x\", \"y\" or \"xy\"")]
    [InlineData("""{"name":"A","landscape":{"anchor":[1]}}""", "\"anchor\" needs 2 numbers")]
    public void A_bad_landscape_block_names_the_node_and_what_is_wrong(string json, string expected)
    {
        var e = Assert.Throws<ResourceException>(() => LayoutLoader.Parse(json, "bad.json"));
        Assert.Contains("bad.json: node \"A\"", e.Message);
        Assert.Contains(expected, e.Message);
    }
}
