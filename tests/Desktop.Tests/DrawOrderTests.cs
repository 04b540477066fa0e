using Ginsa.Desktop.Render;

namespace Ginsa.Desktop.Tests;

/// <summary>The renderer's draw order: draws of one texture go together, but never past a draw they touch.</summary>
public class DrawOrderTests
{
    private static readonly object Panel = "panel", Glyphs = "glyphs", Icon = "icon";

    private static PixelBox Box(int x, int y, int w, int h) => new(x, y, x + w, y + h);

    private static (List<int> Order, int Groups) Ordered(params (object Texture, PixelBox Box)[] draws)
    {
        var order = new DrawOrder();
        for (int i = 0; i < draws.Length; i++) order.Add(i, draws[i].Texture, draws[i].Box);
        int groups = order.Groups;
        var result = new List<int>();
        order.Take(result);
        return (result, groups);
    }

    public static TheoryData<string, (object, PixelBox)[], int[]> Cases => new()
    {
        // Three cards: a panel, its text on it; the panels go together, then the texts.
        { "card list", [(Panel, Box(0, 0, 100, 50)), (Glyphs, Box(10, 10, 50, 10)),
                        (Panel, Box(0, 60, 100, 50)), (Glyphs, Box(10, 70, 50, 10)),
                        (Panel, Box(0, 120, 100, 50)), (Glyphs, Box(10, 130, 50, 10))], [0, 2, 4, 1, 3, 5] },
        // The second panel lies under the first text: moving it before that text would cover it.
        { "touches what it would pass", [(Panel, Box(0, 0, 100, 50)), (Glyphs, Box(10, 10, 50, 10)), (Panel, Box(0, 5, 100, 50))], [0, 1, 2] },
        // The icon is clear of the text just before it but lies on the second panel, which it would pass too.
        { "touches a draw further back", [(Icon, Box(0, 0, 10, 10)), (Panel, Box(0, 100, 100, 50)), (Glyphs, Box(200, 0, 10, 10)),
                                          (Icon, Box(20, 110, 10, 10))], [0, 1, 2, 3] },
        // Held back once, the icon starts a group of its own (and holds back the text on it); the next icon joins
        // that group, the latest of its texture, and not the first.
        { "joins the latest group", [(Icon, Box(0, 0, 10, 10)), (Glyphs, Box(0, 0, 10, 10)), (Icon, Box(5, 5, 10, 10)),
                                     (Glyphs, Box(12, 12, 10, 10)), (Icon, Box(40, 40, 5, 5))], [0, 1, 2, 4, 3] },
        // Over what it passes, a draw may still join its own texture's group when nothing in between is under it.
        { "same texture over itself", [(Panel, Box(0, 0, 100, 100)), (Panel, Box(10, 10, 10, 10)), (Glyphs, Box(50, 50, 10, 10)),
                                       (Panel, Box(10, 10, 10, 10))], [0, 1, 3, 2] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Draws_of_a_texture_go_together_unless_they_would_pass_a_draw_they_touch(string name, (object, PixelBox)[] draws, int[] expected)
    {
        var (order, _) = Ordered(draws);
        Assert.True(expected.SequenceEqual(order), $"{name}: {string.Join(",", order)}");
    }

    /// <summary>Random draws over a small grid, two batches through one order: every pixel must see the same
    /// draws in the same sequence as in the order they came in, and no draw may be lost or doubled.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_pixel_sees_the_same_draws_in_the_same_sequence(int seed)
    {
        var random = new Random(seed);
        object[] textures = [Panel, Glyphs, Icon, "portrait"];
        var order = new DrawOrder();
        int grouped = 0, total = 0;
        for (int batch = 0; batch < 2; batch++)
        {
            var draws = new List<(float X, float Y, float W, float H)>();
            for (int i = 0; i < 150; i++)
            {
                var d = (X: random.NextSingle() * 60, Y: random.NextSingle() * 60, W: 1 + random.NextSingle() * 12, H: 1 + random.NextSingle() * 12);
                draws.Add(d);
                order.Add(i, textures[random.Next(textures.Length)], PixelBox.OfSprite(d.X, d.Y, d.W, d.H, 0));
            }
            grouped += order.Groups;
            total += draws.Count;
            var taken = new List<int>();
            order.Take(taken);
            Assert.Equal(Enumerable.Range(0, draws.Count), taken.Order());
            Assert.Equal(Painted(draws, Enumerable.Range(0, draws.Count)), Painted(draws, taken));
        }
        Assert.True(grouped < total, "nothing was grouped");
    }

    /// <summary>Which draws cover each pixel's centre, in sequence (as a rasteriser fills pixels).</summary>
    private static string[] Painted(List<(float X, float Y, float W, float H)> draws, IEnumerable<int> sequence)
    {
        var pixels = new string[80 * 80];
        Array.Fill(pixels, "");
        foreach (int i in sequence)
        {
            var d = draws[i];
            for (int y = 0; y < 80; y++)
                for (int x = 0; x < 80; x++)
                    if (x + 0.5f >= d.X && x + 0.5f < d.X + d.W && y + 0.5f >= d.Y && y + 0.5f < d.Y + d.H) pixels[y * 80 + x] += i + ";";
        }
        return pixels;
    }

    [Theory]
    [InlineData(0f, 100, 50, 110, 70)]             // unrotated: 10 across, 20 down
    [InlineData(MathF.PI / 2, 80, 50, 100, 60)]    // a quarter turn clockwise: down becomes left
    [InlineData(MathF.PI, 90, 30, 100, 50)]        // half a turn: up and left of the corner
    public void A_sprite_box_holds_its_turned_corners_and_a_pixel_more(float rotation, int x0, int y0, int x1, int y1)
    {
        var box = PixelBox.OfSprite(100, 50, 10, 20, rotation);
        Assert.Equal(new PixelBox(x0 - 1, y0 - 1, x1 + 1, y1 + 1), box);
    }

    [Fact]
    public void Sprites_that_only_share_an_edge_count_as_touching()
    {
        Assert.True(PixelBox.OfSprite(0, 0, 10, 10, 0).Overlaps(PixelBox.OfSprite(10, 0, 10, 10, 0)));
        Assert.False(PixelBox.OfSprite(0, 0, 10, 10, 0).Overlaps(PixelBox.OfSprite(13, 0, 10, 10, 0)));
    }
}
