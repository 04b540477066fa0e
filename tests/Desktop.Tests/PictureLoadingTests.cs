/*
 * Covers the path from PNG bytes to decoded pixels, and the prefetch that decodes a scene's
 * pictures early. The decoder tests build their input in memory with Png, so the exact pixels
 * going in are known. The prefetch tests check which sprite names ShownIn collects from a node
 * tree, then what Take returns for good, damaged, missing and unrequested names.
 */
using Ginsa.AssetGen.Drawing;
using Ginsa.Desktop.Render;
using Ginsa.Engine;

namespace Ginsa.Desktop.Tests;

/// <summary>Pictures decoded on the CPU: premultiplied as MonoGame's loader does, their opacity read
/// from the pixels (an opaque picture is drawn without blending, so a wrong "opaque" blacks out what is
/// behind it), and the first scene's pictures found for decoding ahead.</summary>
public class PictureLoadingTests
{
    /// <summary>
    /// Encodes a picture one pixel high, with one column for each argument.
    /// </summary>
    private static byte[] Png(params Color32[] pixels)
    {
        var c = new Canvas(pixels.Length, 1);
        for (int x = 0; x < pixels.Length; x++) c.Replace(x, 0, pixels[x]);
        return PngWriter.Encode(c);
    }

    /// <summary>
    /// An alpha of 254 already counts as not opaque: there is no tolerance.
    /// </summary>
    public static TheoryData<string, Color32[], bool> Opacity => new()
    {
        { "all opaque", [new(10, 20, 30), new(255, 255, 255)], true },
        { "one see-through pixel", [new(10, 20, 30), new(10, 20, 30, 0)], false },
        { "one nearly opaque pixel", [new(10, 20, 30), new(10, 20, 30, 254)], false },
    };

    [Theory]
    [MemberData(nameof(Opacity))]
    public void OpacityComesFromTheDecodedPixels(string _, Color32[] pixels, bool opaque) =>
        Assert.Equal(opaque, PictureDecoder.Decode(Png(pixels)).Opaque);

    [Fact]
    public void ColoursArePremultipliedWithMonoGamesRoundingAndOpaquePixelsKept()
    {
        // Each channel becomes channel × alpha / 255, rounded: 200 × 128 / 255 = 100.4 gives 100.
        // Alpha 0 turns white into four zeros, and a colour given without alpha is opaque.
        var p = PictureDecoder.Decode(Png(new(200, 100, 50, 128), new(255, 255, 255, 0), new(7, 8, 9))).Pixels;
        Assert.Equal([100, 50, 25, 128, 0, 0, 0, 0, 7, 8, 9, 255], p);
    }

    [Fact]
    public void ADamagedFileIsAnInputErrorTheCacheReports()
    {
        var png = Png(new Color32(1, 2, 3));
        // Twenty bytes keep the PNG signature but end inside the header chunk, so this input
        // starts like a picture, unlike the next one.
        Assert.Throws<InvalidDataException>(() => PictureDecoder.Decode(png[..20]));
        Assert.Throws<InvalidDataException>(() => PictureDecoder.Decode("not a picture"u8.ToArray()));
    }

    [Fact]
    public void TheScenesShownPicturesAreFoundOnceInDrawOrderSkippingHiddenOnes()
    {
        var root = new Node("Root");
        root.Add(new Image { Sprite = "BG/Home" });
        var menu = root.AddChild("Menu");
        menu.AddChild("A").Add(new Image { Sprite = "UI/Button" });
        menu.AddChild("B").Add(new Image { Sprite = "UI/Button" });
        var hidden = root.AddChild("Dialog");
        hidden.Active = false;
        hidden.AddChild("Inside").Add(new Image { Sprite = "UI/Panel" });
        // An image with no sprite set adds no name to the list.
        root.AddChild("Empty").Add(new Image());
        root.AddChild("Last").Add(new Image { Sprite = "UI/Back" });
        Assert.Equal(["BG/Home", "UI/Button", "UI/Back"], PicturePrefetch.ShownIn(root));
    }

    [Fact]
    public void APrefetchedPictureIsTakenOnceAndAFailedOneIsLeftToTheCache()
    {
        // Take hands a picture out once, so a second request gives null. A file that fails to
        // decode, one that does not exist and a name never passed to Start give null as well,
        // without an exception.
        var folder = TempFolders.New("ginsa-prefetch-");
        File.WriteAllBytes(Path.Combine(folder, "Good.png"), Png(new Color32(1, 2, 3)));
        File.WriteAllText(Path.Combine(folder, "Bad.png"), "damaged");
        var prefetch = new PicturePrefetch(new FileResources(folder));
        prefetch.Start(["Good", "Bad", "Missing"]);
        Assert.Equal(1, prefetch.Take("Good")?.Width);
        Assert.Null(prefetch.Take("Good"));
        Assert.Null(prefetch.Take("Bad"));
        Assert.Null(prefetch.Take("Missing"));
        Assert.Null(prefetch.Take("NeverAsked"));
    }
}
