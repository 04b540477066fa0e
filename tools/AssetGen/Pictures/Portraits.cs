/*
 * Turns four tables of kinds and colours into numbered 32x32 pictures, where a row's position plus
 * one is the number in its resource path. Draw walks each table, passes every row to a Person
 * through Layer, and adds the outlined canvas to the picture set. The layers are stored apart;
 * only Samples stacks them, to show how they look together. Inserting or reordering rows changes
 * which picture an existing number gets, so new rows belong at the end.
 */
using Ginsa.AssetGen.Drawing;
using static Ginsa.Game.Shell.ResourcePaths;

namespace Ginsa.AssetGen.Pictures;

/// The four stacked portrait layers of an adventurer: a back ornament, b body and outfit,
/// c face and hair, d headwear. Every number the recruitment draw can give has a picture.
public static class Portraits
{
    private const int Size = 32;

    // a: 8 is by far the most common draw and stays plain; 4 is the rarest and gets the halo.
    private static readonly (Back Kind, Color32 Colour)[] Backs =
    [
        (Back.Cape, Palette.Red), (Back.Cape, Palette.Blue), (Back.Wings, Palette.White), (Back.Halo, Palette.Gold),
        (Back.BatWings, Palette.PurpleDark), (Back.Quiver, Palette.Green), (Back.Greatsword, Palette.Stone), (Back.None, Palette.Ink),
    ];

    /// The outfit of body layer <paramref name="n"/> (1-based), for the legs the battle field draws under it.
    public static (Outfit Kind, Color32 Main, Color32 Trim) OutfitOf(int n) => Outfits[n - 1];

    /// <summary>
    /// OutfitOf reads this same table, so a colour changed here reaches both the body picture and
    /// the legs drawn under it. Valid numbers are 1 to 14; anything else throws.
    /// </summary>
    private static readonly (Outfit Kind, Color32 Main, Color32 Trim)[] Outfits =
    [
        (Outfit.Armor, Palette.Stone, Palette.GoldMid), (Outfit.Robe, Palette.Purple, Palette.PurpleLight),
        (Outfit.Tunic, Palette.Green, Palette.GreenLight), (Outfit.Dress, Palette.Pink, Palette.White),
        (Outfit.Vest, Palette.RedDark, Palette.Red), (Outfit.Coat, Palette.BlueDark, Palette.BlueLight),
        (Outfit.Armor, Palette.Blue, Palette.StoneLight), (Outfit.Robe, Palette.White, Palette.GoldMid),
        (Outfit.Tunic, Palette.Wood, Palette.WoodPale), (Outfit.Dress, Palette.Teal, Palette.White),
        (Outfit.Vest, Palette.Night, Palette.Purple), (Outfit.Coat, Palette.Red, Palette.Gold),
        (Outfit.Armor, Palette.GoldMid, Palette.RedDark), (Outfit.Robe, Palette.BlueDark, Palette.Gold),
    ];

    private static readonly (Hair Kind, Color32 Colour, Color32 Eyes)[] Faces =
    [
        (Hair.Long, Color32.Hex("f2d06a"), Palette.Blue), (Hair.Short, Color32.Hex("7a4a2a"), Palette.GreenDark),
        (Hair.Ponytail, Color32.Hex("c84a3a"), Palette.WoodDark), (Hair.Twintails, Color32.Hex("f0a0c0"), Palette.Purple),
        (Hair.Bob, Color32.Hex("2e2a3e"), Palette.Red), (Hair.Braid, Color32.Hex("e8e4f0"), Palette.Teal),
        (Hair.Long, Color32.Hex("4a6ac0"), Palette.BlueDark), (Hair.Spiky, Color32.Hex("f08c3c"), Palette.GreenDark),
        (Hair.Ponytail, Color32.Hex("f2d06a"), Palette.GreenDark), (Hair.Bob, Color32.Hex("9a5ac0"), Palette.GoldDark),
        (Hair.Twintails, Color32.Hex("7a4a2a"), Palette.Blue), (Hair.Long, Color32.Hex("2e2a3e"), Palette.Purple),
        (Hair.Short, Color32.Hex("5aa05a"), Palette.WoodDark), (Hair.Braid, Color32.Hex("c84a3a"), Palette.Blue),
    ];

    /// <summary>
    /// Draw indexes this with the 1-based face number modulo 7, so face 1 gets entry 1 (Calm), face
    /// 7 wraps to entry 0 (Smile), and faces 7 apart, such as 1 and 8, share a mood.
    /// </summary>
    private static readonly Mood[] FaceMoods = [Mood.Smile, Mood.Calm, Mood.Grin, Mood.Calm, Mood.Calm, Mood.Smile, Mood.Calm];

    /// <summary>
    /// Number 1 is Headwear.None and still gets its own picture, so the numbering has no gap.
    /// </summary>
    private static readonly (Headwear Kind, Color32 Colour)[] Hats =
    [
        (Headwear.None, Palette.Ink), (Headwear.Ribbon, Palette.Red), (Headwear.WitchHat, Palette.PurpleDark),
        (Headwear.Helmet, Palette.StoneLight), (Headwear.Tiara, Palette.Blue), (Headwear.Headband, Palette.Blue),
        (Headwear.Flower, Palette.Pink), (Headwear.Hood, Palette.GreenDark), (Headwear.CatEars, Color32.Hex("2e2a3e")),
    ];

    public static void Draw(PictureSet set)
    {
        var p = new Person(1);
        // The lambda captures the loop variable itself, which works because Layer calls it at
        // once. Run after the loop, n - 1 would be past the end of the table.
        for (var n = 1; n <= Backs.Length; n++)
            set.Add(PortraitLayer('a', n), Layer(c => p.DrawBack(c, Backs[n - 1].Kind, Backs[n - 1].Colour)));
        for (var n = 1; n <= Outfits.Length; n++)
            set.Add(PortraitLayer('b', n), Layer(c => p.DrawBody(c, Outfits[n - 1].Kind, Outfits[n - 1].Main, Outfits[n - 1].Trim)));
        for (var n = 1; n <= Faces.Length; n++)
            set.Add(PortraitLayer('c', n), Layer(c => p.DrawFace(c, Faces[n - 1].Kind, Faces[n - 1].Colour, Faces[n - 1].Eyes, FaceMoods[n % FaceMoods.Length])));
        for (var n = 1; n <= Hats.Length; n++)
            set.Add(PortraitLayer('d', n), Layer(c => p.DrawHeadwear(c, Hats[n - 1].Kind, Hats[n - 1].Colour)));
        // Kept out of the normal additions because Program writes a file only for each entry in
        // Items.
        set.ReviewOnly.Add(("Preview/Portraits", Samples()));
    }

    /// <summary>
    /// Outlines each layer on its own, after drawing, so a layer keeps its ink edge wherever it
    /// overlaps the ones below.
    /// </summary>
    private static Canvas Layer(Action<Canvas> draw)
    {
        var c = new Canvas(Size, Size);
        draw(c);
        c.Outline(Palette.Ink);
        return c;
    }

    /// A strip of stacked samples, for the contact sheet only.
    private static Canvas Samples()
    {
        var p = new Person(1);
        var strip = new Canvas(Size * 8, Size);
        // The multipliers mix the tables without repeating a row: backs run 7, 4, 1, 6, 3, 0, 5, 2
        // and outfits 0, 3, 6, 9, 12, 1, 4, 7. The literals 8, 14 and 9 are the table lengths and
        // must follow them if rows are added or removed.
        for (var i = 0; i < 8; i++)
        {
            var cell = new Canvas(Size, Size);
            // Blitted back to front, a to d, since each later layer covers the earlier ones.
            cell.Blit(Layer(c => p.DrawBack(c, Backs[(i * 5 + 7) % 8].Kind, Backs[(i * 5 + 7) % 8].Colour)), 0, 0);
            cell.Blit(Layer(c => p.DrawBody(c, Outfits[i * 3 % 14].Kind, Outfits[i * 3 % 14].Main, Outfits[i * 3 % 14].Trim)), 0, 0);
            var f = Faces[(i * 5 + 2) % 14];
            // The mood follows the column here, not the face number as in Draw, so a sample's
            // expression can differ from the stored layer's.
            cell.Blit(Layer(c => p.DrawFace(c, f.Kind, f.Colour, f.Eyes, FaceMoods[i % FaceMoods.Length])), 0, 0);
            cell.Blit(Layer(c => p.DrawHeadwear(c, Hats[i % 9].Kind, Hats[i % 9].Colour)), 0, 0);
            strip.Blit(cell, i * Size, 0);
        }
        return strip;
    }
}
