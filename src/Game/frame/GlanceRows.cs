/*
 * Turns a guild snapshot into child nodes of one list node. Show compares a text key of the width
 * and data with the last one; on a difference it destroys the old rows and builds new ones from
 * top to bottom. Figure and Member each create a row, fill it through Label, Picture and Gauge,
 * and position the parts with Place. Place reads the sizes of both child and row, so both must be
 * set before it is called. Rows get a size here but no position.
 */
using System.Numerics;
using Ginsa.Engine;
using Ginsa.Game.Roster;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Frame;

/// <summary>
/// The rows of the guild at a glance, built into a list: the figures each with its icon, the goals, and a row per
/// active adventurer with her portrait, unit, quest and a gauge each for fatigue and condition. Rebuilt only when
/// what they show changed.
/// </summary>
public sealed class GlanceRows(Node list, ITextMeasurer measurer)
{
    public const float FontSize = 30, CaptionSize = 26, IconSize = 40, PortraitSize = 96, GaugeHeight = 18, GaugeLabelWidth = 150;
    public static readonly Rgba Body = new(0.91f, 0.88f, 0.82f), Dim = new(0.72f, 0.68f, 0.62f),
        Fatigue = new(0.92f, 0.42f, 0.32f), Condition = new(0.45f, 0.82f, 0.48f), Track = new(0.1f, 0.07f, 0.12f);

    /// <summary>
    /// Null until the first Show, so that call builds the rows whatever the data.
    /// </summary>
    private string? _shown;

    /// <summary>Shows <paramref name="g"/> at the list's width; false when that is what the rows show already.</summary>
    public bool Show(GuildGlance g)
    {
        // The width is part of the key because wrapping, row heights and offsets are computed from
        // it; without it a resized list would keep its old layout.
        string key = list.Size.X + "\n" + Key(g);
        if (key == _shown) return false;
        _shown = key;
        // Walks a copy, since destroying a row can change the children being enumerated.
        foreach (var row in list.Children.ToArray()) row.Destroy();
        float width = list.Size.X;
        Figure(width, ResourcePaths.CoinIcon, "資金　" + GuildGlance.Figure(g.Money) + " Ｇ");
        Figure(width, ResourcePaths.GemIcon, "GEM　" + GuildGlance.Figure(g.Gem));
        Figure(width, ResourcePaths.DayPlain, "日付　" + g.Date);
        Figure(width, ResourcePaths.DayBattle, "次の戦い　" + g.NextBattle);
        foreach (var goal in g.Goals) Figure(width, ResourcePaths.IconFame, goal, CaptionSize, Dim);
        Figure(width, ResourcePaths.IconMembers, $"在籍冒険者　{g.Members.Count} 人");
        foreach (var m in g.Members) Member(width, m);
        return true;
    }

    /// <summary>What the rows show, to rebuild them only when it changed.</summary>
    private static string Key(GuildGlance g) =>
        string.Join("\n", [g.Date, g.Money, g.Gem, g.NextBattle, .. g.Goals, .. g.Members.Select(m => m.ToString())]);

    private void Figure(float width, string icon, string value, float size = FontSize, Rgba? colour = null)
    {
        var row = list.AddChild("GlanceRow");
        float textX = IconSize + 12;
        var text = Label(row, "Value", value, size, colour ?? Body, width - textX);
        // A wrapped value makes the row taller than the icon, so the text is measured before the
        // row gets its size.
        float h = Math.Max(IconSize, text.Size.Y);
        row.Size = new Vector2(width, h);
        Place(text, textX, 0);
        // Keeps the icon at the row's top beside the first line: with h = 100 its centre is 50 -
        // 20 = 30 above the middle.
        Place(Picture(row, "Icon", icon, IconSize, IconSize), 0, h / 2 - IconSize / 2);
    }

    private void Member(float width, GlanceMember m)
    {
        var row = list.AddChild("GlanceMember");
        float line = measurer.LineHeight(FontSize), caption = measurer.LineHeight(CaptionSize);
        // Room for the name and three caption lines, or the portrait if taller, plus 8 above and 8
        // below.
        float h = Math.Max(PortraitSize, line + 3 * caption) + 16;
        row.Size = new Vector2(width, h);
        row.Add(new Image { Sprite = ResourcePaths.Pixel, Color = new Rgba(1, 1, 1, 0.06f), RaycastTarget = false });
        var portrait = row.AddChild("Portrait");
        portrait.Size = new Vector2(PortraitSize, PortraitSize);
        Place(portrait, 8, 0);
        foreach (var (layer, number) in m.Portrait.Layers)
            if (number > 0) Picture(portrait, "Layer_" + layer, ResourcePaths.PortraitLayer(layer, number), PortraitSize, PortraitSize);

        // Text starts 12 past the portrait, which spans 8 to 104, and ends 8 before the right
        // edge; y walks down from 8 below the top.
        float x = PortraitSize + 20, inner = width - x - 8, y = h / 2 - 8;
        Place(Picture(row, "Unit", m.Attack ? ResourcePaths.UnitAttack : ResourcePaths.UnitDefense, 56, 28), width - 64, y - 4, fromTop: true);
        // Gives up 64 of the width so that a long name stops 8 short of the unit picture.
        Place(Label(row, "Name", m.Name, FontSize, Body, inner - 64), x, y, fromTop: true);
        y -= line;
        Place(Label(row, "Quest", "クエスト　" + m.Quest, CaptionSize, Dim, inner), x, y, fromTop: true);
        y -= caption;
        // Dividing by a float keeps the fraction: fatigue 2500 fills 0.25 of the bar, and
        // condition 7 below fills 0.7. Values outside the scale are clamped to an empty or full
        // bar.
        Gauge(row, "Fatigue", "疲労 " + MemberFigures.Fatigue(m.Fatigue), Math.Clamp(m.Fatigue / 10000f, 0, 1), Fatigue, x, y, inner);
        y -= caption;
        Gauge(row, "Condition", "調子 " + MemberFigures.Condition(m.Condition), Math.Clamp(m.Condition / 10f, 0, 1), Condition, x, y, inner);
    }

    private void Gauge(Node row, string name, string label, float fill, Rgba colour, float x, float top, float width)
    {
        var text = Label(row, name + "Text", label, CaptionSize, Dim, GaugeLabelWidth);
        Place(text, x, top, fromTop: true);
        var track = row.AddChild(name + "Track");
        track.Size = new Vector2(width - GaugeLabelWidth, GaugeHeight);
        track.Add(new Image { Sprite = ResourcePaths.Pixel, Color = Track, RaycastTarget = false });
        // Lowers the track by half the height difference to centre it on its label: a label 30
        // high puts it 6 down.
        Place(track, x + GaugeLabelWidth, top - (text.Size.Y - GaugeHeight) / 2, fromTop: true);
        var bar = track.AddChild(name + "Bar");
        bar.Size = track.Size - new Vector2(4, 4);
        bar.Add(new Image { Sprite = ResourcePaths.Pixel, Color = colour, FillAmount = fill, RaycastTarget = false });
    }

    /// <summary>A text node as tall as its lines at <paramref name="width"/>.</summary>
    private Node Label(Node parent, string name, string value, float size, Rgba colour, float width)
    {
        var n = parent.AddChild(name);
        // The node name selects the behaviour: "Value" wraps and grows in height, while other
        // labels keep one line and shrink to fit. Renaming a label can therefore change its
        // layout.
        var text = n.Add(new Text { Value = value, FontSize = size, Color = colour, Align = TextAlign.TopLeft, Rich = false, ShrinkToFit = name != "Value" });
        // A provisional height, ample for measuring the wrapped text; the next line replaces it.
        n.Size = new Vector2(width, 10000);
        n.Size = new Vector2(width, name == "Value" ? Math.Max(measurer.LineHeight(size), text.Layout(measurer).Height) : measurer.LineHeight(size));
        return n;
    }

    private static Node Picture(Node parent, string name, string sprite, float w, float h)
    {
        var n = parent.AddChild(name);
        n.Size = new Vector2(w, h);
        n.Add(new Image { Sprite = sprite, RaycastTarget = false });
        return n;
    }

    /// <summary>Puts a child's left edge <paramref name="left"/> from the row's left edge and its centre (or,
    /// <paramref name="fromTop"/>, its top) <paramref name="y"/> above the row's centre.</summary>
    private static void Place(Node child, float left, float y, bool fromTop = false)
    {
        var row = child.Parent!;
        // Positions are measured from centre to centre: in a row 600 wide, a child 40 wide at left
        // 0 lands at -300 + 0 + 20 = -280.
        float x = -row.Size.X / 2 + left + child.Size.X / 2;
        child.LocalPosition = new Vector3(x, fromTop ? y - child.Size.Y / 2 : y, 0);
    }
}
