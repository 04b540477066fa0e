/*
 * Gives each sprite character its colour. `Sprite.FromArt` looks up every grid character in the
 * map it is passed and leaves the pixel unset when there is no entry, so '.' must stay out of this
 * one.
 */
namespace Ginsa.AssetGen.Drawing;

/// The character key shared by every character-grid sprite.
public static class Keys
{
    /// <summary>
    /// Case matters: 'g' is `Gold` but 'G' is `GoldMid`. Indexer entries overwrite silently, so
    /// reusing a character replaces its earlier colour without an error.
    /// </summary>
    public static readonly IReadOnlyDictionary<char, Color32> Art = new Dictionary<char, Color32>
    {
        ['k'] = Palette.Ink, ['z'] = Palette.Night, ['w'] = Palette.White,
        ['g'] = Palette.Gold, ['G'] = Palette.GoldMid, ['d'] = Palette.GoldDark,
        ['r'] = Palette.Red, ['R'] = Palette.RedDark, ['l'] = Palette.RedLight,
        ['b'] = Palette.Blue, ['B'] = Palette.BlueDark, ['c'] = Palette.BlueLight,
        ['e'] = Palette.Green, ['E'] = Palette.GreenDark, ['f'] = Palette.GreenLight,
        ['p'] = Palette.Purple, ['P'] = Palette.PurpleDark, ['q'] = Palette.PurpleLight,
        ['s'] = Palette.Stone, ['S'] = Palette.StoneDark, ['t'] = Palette.StoneLight,
        ['o'] = Palette.Wood, ['O'] = Palette.WoodDark, ['y'] = Palette.WoodLight, ['Y'] = Palette.WoodPale,
        ['n'] = Palette.Parchment, ['m'] = Palette.ParchmentMid, ['M'] = Palette.ParchmentDark,
        ['h'] = Palette.Skin, ['H'] = Palette.SkinShade, ['x'] = Palette.Orange, ['i'] = Palette.Pink,
        ['a'] = Palette.Teal, ['u'] = Palette.Sky, ['U'] = Palette.SkyLight,
    };
}
