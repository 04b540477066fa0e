/*
 * Holds the named colours as fixed values, parsed once when the class is first used. Most hues
 * come as a short ramp of dark, base and light, which the drawing code pairs to fake light and
 * depth: frames take rim, highlight and shade from one ramp, and sprites reach the same values
 * through `Keys.Art`. Changing one value therefore recolours the frames, scenery and sprites that
 * use it.
 */
namespace Ginsa.AssetGen.Drawing;

/// The one warm fantasy-town palette every picture draws from, so that screens match.
public static class Palette
{
    /// <summary>
    /// Outline colour: shapes are often painted in it one pixel larger first, then covered by their
    /// real colour so that a thin edge remains.
    /// </summary>
    public static readonly Color32 Ink = Color32.Hex("3b2430");
    public static readonly Color32 Night = Color32.Hex("1f1a2e");
    public static readonly Color32 White = Color32.Hex("fff8ec");

    /// <summary>
    /// The four wood steps run from dark to pale; `FrameStyle.Parchment` uses the first three as
    /// rim shade, rim and rim light.
    /// </summary>
    public static readonly Color32 WoodDark = Color32.Hex("5e3b24");
    public static readonly Color32 Wood = Color32.Hex("8b5a34");
    public static readonly Color32 WoodLight = Color32.Hex("b87d4b");
    public static readonly Color32 WoodPale = Color32.Hex("d9a66c");

    public static readonly Color32 Parchment = Color32.Hex("f4e4bc");
    public static readonly Color32 ParchmentMid = Color32.Hex("e6cc96");
    public static readonly Color32 ParchmentDark = Color32.Hex("c9a66e");

    public static readonly Color32 Gold = Color32.Hex("f7d25a");
    public static readonly Color32 GoldMid = Color32.Hex("e0a526");
    public static readonly Color32 GoldDark = Color32.Hex("9c6418");

    public static readonly Color32 Red = Color32.Hex("d04a3c");
    public static readonly Color32 RedDark = Color32.Hex("8a2a2e");
    public static readonly Color32 RedLight = Color32.Hex("f08a6a");

    public static readonly Color32 Blue = Color32.Hex("4778c0");
    public static readonly Color32 BlueDark = Color32.Hex("2a4478");
    public static readonly Color32 BlueLight = Color32.Hex("8ab8ec");

    public static readonly Color32 Green = Color32.Hex("5ea042");
    public static readonly Color32 GreenDark = Color32.Hex("346830");
    public static readonly Color32 GreenLight = Color32.Hex("a4d468");

    public static readonly Color32 Purple = Color32.Hex("7e4ea6");
    public static readonly Color32 PurpleDark = Color32.Hex("4a2c6c");
    public static readonly Color32 PurpleLight = Color32.Hex("b98ae0");

    public static readonly Color32 Teal = Color32.Hex("3aa0a0");
    public static readonly Color32 Pink = Color32.Hex("f0a0b8");
    public static readonly Color32 Orange = Color32.Hex("f08c3c");

    public static readonly Color32 Sky = Color32.Hex("9fd0ec");
    public static readonly Color32 SkyLight = Color32.Hex("d4eef6");
    /// <summary>
    /// Has no character in `Keys.Art`, so a grid using that map cannot name it.
    /// </summary>
    public static readonly Color32 Dusk = Color32.Hex("f4b27a");

    public static readonly Color32 Stone = Color32.Hex("9a96a4");
    public static readonly Color32 StoneDark = Color32.Hex("625e70");
    public static readonly Color32 StoneLight = Color32.Hex("c6c2cc");

    public static readonly Color32 Skin = Color32.Hex("f8d8b8");
    public static readonly Color32 SkinShade = Color32.Hex("e6b08c");
    /// <summary>
    /// Like `Dusk`, absent from `Keys.Art` and reachable only from code.
    /// </summary>
    public static readonly Color32 Blush = Color32.Hex("f29a98");
}
