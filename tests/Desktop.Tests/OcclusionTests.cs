/*
 * Builds small two-layer scenes and asks Occlusion.LastCover which image hides everything drawn
 * before it. Scene puts a full-canvas image at the bottom and a second one above it, which each
 * test may alter through a callback. When the upper image still covers the canvas it must be the
 * answer; when the alteration spoils it, the search must fall back to the bottom one.
 */
using System.Numerics;
using Ginsa.Desktop.Render;
using Ginsa.Engine;

namespace Ginsa.Desktop.Tests;

/// <summary>Which picture hides all that is drawn before it: a wrong answer would blank visible layers.</summary>
public class OcclusionTests
{
    /// <summary>
    /// The origin is the centre, so a 1280 × 2560 node at position zero covers this exactly.
    /// </summary>
    private static readonly Rect Canvas = new(-640, -1280, 1280, 2560);
    /// <summary>"Glass" stands for a picture with see-through pixels.</summary>
    private static readonly Occlusion Finder = new((image, colour) => colour.A >= 1 && image.Sprite != "Glass");

    /// <summary>
    /// The callback runs once the cover is in place and before the label is added. The label is
    /// drawn after the cover, so it must not affect the answer.
    /// </summary>
    private static (Node Root, Image Under, Image Cover) Scene(Action<Node, Image> shape)
    {
        var root = new Node("Root") { Size = new Vector2(1280, 2560) };
        var under = root.AddChild(new Node("Under") { Size = new Vector2(1280, 2560) }).Add(new Image());
        var top = root.AddChild(new Node("Screen") { Size = new Vector2(1280, 2560) });
        var cover = top.Add(new Image { Sprite = "Wall" });
        shape(top, cover);
        top.AddChild(new Node("Label")).Add(new Text { Value = "above" });
        return (root, under, cover);
    }

    [Fact]
    public void TheLastEdgeToEdgeOpaquePictureIsTheCover()
    {
        var (root, _, cover) = Scene((_, _) => { });
        Assert.Same(cover, Finder.LastCover(root, Affine.Identity, Canvas));
        // Larger than the clip still hides it.
        var (big, _, bigCover) = Scene((n, _) => n.Size = new Vector2(2800, 2560));
        Assert.Same(bigCover, Finder.LastCover(big, Affine.Identity, Canvas));
    }

    public static TheoryData<string> NoCovers => ["see-through picture", "faded", "rotated", "smaller", "offset", "inactive",
        "disabled", "partly filled", "aspect kept", "inside a clipping list"];

    [Theory]
    [MemberData(nameof(NoCovers))]
    public void PicturesThatLetTheLayerBelowShowAreNoCover(string shape)
    {
        var (root, under, _) = Scene((n, image) =>
        {
            switch (shape)
            {
                case "see-through picture": image.Sprite = "Glass"; break;
                case "faded": image.Color = Rgba.White.WithAlpha(0.9f); break;
                // Enlarged to 3000 × 3000, the turned picture would still reach past the canvas
                // corners, so it is the rotation itself that rules it out, not a gap.
                case "rotated": n.LocalRotation = new Vector3(0, 0, 1); n.Size = new Vector2(3000, 3000); break;
                // One unit too narrow is enough to let the layer below show.
                case "smaller": n.Size = new Vector2(1279, 2560); break;
                case "offset": n.LocalPosition = new Vector3(0, 2, 0); break;
                case "inactive": n.Active = false; break;
                case "disabled": image.Enabled = false; break;
                case "partly filled": image.FillAmount = 0.99f; break;
                case "aspect kept": image.PreserveAspect = true; break;
                case "inside a clipping list":
                    // The screen's own picture is made see-through so that it cannot be the
                    // answer. That leaves the list's content, which is opaque and full size but
                    // sits inside a ScrollView.
                    image.Sprite = "Glass";
                    var list = n.AddChild(new Node("List") { Size = new Vector2(1280, 2560) });
                    var content = list.AddChild(new Node("Content") { Size = new Vector2(1280, 2560) });
                    content.Add(new Image());
                    list.Add(new ScrollView { Content = content });
                    break;
            }
        });
        // The bottom layer covers the canvas too: it is the answer whenever the screen above is no cover.
        Assert.Same(under, Finder.LastCover(root, Affine.Identity, Canvas));
    }
}
