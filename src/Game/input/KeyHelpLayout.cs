using System.Numerics;
using Ginsa.Engine;

namespace Ginsa.Game.Input;

/// <summary>
/// The key overlay's boards at a text scale. The tall board holds every line in one list: drawn larger by the
/// scale, narrowed so that it still fits the portrait canvas (its lines wrap then) and as tall as its lines need,
/// with the title above and the hint below. The wide board of a landscape window holds them in two columns of
/// groups, one group per screen the keys act on, and fits the landscape canvas's safe area.
/// </summary>
public static class KeyHelpLayout
{
    public const float BaseWidth = 1160, MaxWidthOnScreen = 1240, Side = 60, Above = 160, Below = 100;
    /// <summary>The wide board's room: the part of the landscape canvas every window width shows.</summary>
    public const float WideWidth = 1900, WideMaxWidth = 1900, WideMaxHeight = 1400, ColumnGap = 60, HeadingHeight = 64, GroupGap = 30;

    public static void Fit(Node board, float scale, ITextMeasurer measurer)
    {
        float width = Math.Min(BaseWidth, MaxWidthOnScreen / scale);
        var lines = board.Require("Lines");
        float height = FitText(lines, width - 2 * Side, measurer);
        board.LocalScale = new Vector3(scale, scale, 1);
        board.Size = new Vector2(width, Math.Min(Above + height + Below, GameEngine.CanvasSize.Y / scale));
        lines.LocalPosition = new Vector3(0, board.Size.Y / 2 - Above - height / 2, 0);
        PlaceEnds(board, "Title", "Hint", width);
    }

    /// <summary>The groups of the key list by the screen they act on, in the wide board's order (left column
    /// first). A line goes to the group that names its key; any other key acts on every screen.</summary>
    public static readonly (string Heading, string[] Keys)[] Groups =
    [
        ("ホーム", ["C", "M", "Q", "F", "I", "S"]),
        ("カレンダー・メンバー", ["1 / 2 / 3", "T"]),
        ("戦闘", ["+ / −", "P", "R"]),
        ("どの画面でも", []),
    ];

    /// <summary>The lines of each group, in <see cref="Groups"/>' order; a group's own name leading a line's
    /// description ("ホーム：") is left out under its heading.</summary>
    public static List<string>[] Grouped(IEnumerable<string> helpLines)
    {
        var grouped = Groups.Select(_ => new List<string>()).ToArray();
        foreach (var line in helpLines)
        {
            int mark = line.IndexOf('　');
            string key = mark < 0 ? line : line[..mark];
            int g = Array.FindIndex(Groups, x => x.Keys.Contains(key));
            if (g < 0) g = Groups.Length - 1;
            string prefix = "　" + Groups[g].Heading + "：";
            grouped[g].Add(mark >= 0 && line[mark..].StartsWith(prefix, StringComparison.Ordinal) ? key + "　" + line[(mark + prefix.Length)..] : line);
        }
        return grouped;
    }

    /// <summary>Puts the grouped lines into the wide board's groups (<c>KeyGroup_1</c> …, each a Heading and its Keys).</summary>
    public static void FillWide(Node board, IEnumerable<string> helpLines)
    {
        var grouped = Grouped(helpLines);
        for (int g = 0; g < Groups.Length; g++)
        {
            var group = WideGroup(board, g);
            group.Require<Text>("Heading").Value = Groups[g].Heading;
            group.Require<Text>("Keys").Value = string.Join("\n", grouped[g]);
        }
    }

    /// <summary>The wide board: the first half of the groups down the left column, the rest down the right, the
    /// board as tall as the taller column and drawn at the scale where that fits the safe area.</summary>
    public static void FitWide(Node board, float scale, ITextMeasurer measurer)
    {
        float column = (WideWidth - 2 * Side - ColumnGap) / 2;
        int half = (Groups.Length + 1) / 2;
        var heights = new float[Groups.Length];
        for (int g = 0; g < Groups.Length; g++)
            heights[g] = HeadingHeight + FitText(WideGroup(board, g).Require("Keys"), column, measurer);
        float tallest = Math.Max(ColumnHeight(heights[..half]), ColumnHeight(heights[half..]));
        board.Size = new Vector2(WideWidth, Above + tallest + Below);
        float fit = Math.Min(scale, Math.Min(WideMaxWidth / board.Size.X, WideMaxHeight / board.Size.Y));
        board.LocalScale = new Vector3(fit, fit, 1);
        for (int g = 0; g < Groups.Length; g++)
        {
            int first = g < half ? 0 : half;
            float top = board.Size.Y / 2 - Above - ColumnHeight(heights[first..g]) - (g > first ? GroupGap : 0);
            float x = (g < half ? -1 : 1) * (column + ColumnGap) / 2;
            var group = WideGroup(board, g);
            var keys = group.Require("Keys");
            group.LocalPosition = new Vector3(x, top, 0);
            group.Require("Heading").LocalPosition = new Vector3(0, -HeadingHeight / 2, 0);
            group.Require("Heading").Size = new Vector2(column, HeadingHeight);
            keys.LocalPosition = new Vector3(0, -HeadingHeight - keys.Size.Y / 2, 0);
        }
        PlaceEnds(board, "WideTitle", "WideHint", WideWidth);
    }

    private static float ColumnHeight(float[] groups) => groups.Sum() + GroupGap * Math.Max(0, groups.Length - 1);

    private static Node WideGroup(Node board, int g) => board.Require("KeyGroup_" + (g + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>Gives the text the width and the height its lines need there; answers the height.</summary>
    private static float FitText(Node text, float width, ITextMeasurer measurer)
    {
        text.Size = new Vector2(width, 10000);
        float height = text.Require<Text>().Layout(measurer).Height;
        text.Size = new Vector2(width, height);
        return height;
    }

    /// <summary>The title at the board's top and the hint at its foot, across its width.</summary>
    private static void PlaceEnds(Node board, string title, string hint, float width)
    {
        float top = board.Size.Y / 2;
        board.Require(title).LocalPosition = new Vector3(0, top - 80, 0);
        board.Require(hint).LocalPosition = new Vector3(0, -top + Below / 2 + 15, 0);
        board.Require(title).Size = board.Require(title).Size with { X = width - 2 * Side };
        board.Require(hint).Size = board.Require(hint).Size with { X = width - 2 * Side };
    }
}
