using Ginsa.Desktop.Render;
using Microsoft.Xna.Framework;

namespace Ginsa.Desktop.Tests;

/// <summary>The atlas's border must repeat each picture's own edge: a scaled picture whose sample falls on
/// its last texel edge reads the border, and a neighbour's pixels there would bleed into it.</summary>
public class PictureAtlasTests
{
    [Fact]
    public void TheBorderRepeatsTheEdgePixels()
    {
        // 2 × 1: pixel values 1 and 2 (each channel the same).
        var picture = new DecodedPicture(2, 1, [1, 1, 1, 1, 2, 2, 2, 2], Opaque: true);
        var padded = PictureAtlas.Padded(picture);
        var firstChannel = Enumerable.Range(0, padded.Length / 4).Select(i => padded[i * 4]).ToArray();
        Assert.Equal(new byte[] { 1, 1, 2, 2, 1, 1, 2, 2, 1, 1, 2, 2 }, firstChannel); // 4 × 3
    }

    [Fact]
    public void ShelvesFillRowsThenRefuseWhatNoLongerFits()
    {
        var shelves = new PictureAtlas.Shelves(10);
        var placed = new List<Point?>();
        foreach (var (w, h) in new[] { (4, 3), (5, 6), (2, 2), (11, 1), (10, 4), (1, 1) })
            placed.Add(shelves.TryReserve(w, h, out var at) ? at : null);
        // (2, 2) wraps below the first row's tallest (6); too wide is refused; the last row has no room left.
        Assert.Equal(new Point?[] { new(0, 0), new(4, 0), new(0, 6), null, null, new(2, 6) }, placed);
    }
}
