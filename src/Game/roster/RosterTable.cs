using System.Globalization;
using System.Numerics;
using Ginsa.Engine;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Roster;

/// <summary>
/// The member screen's roster table: one row per adventurer the screen's filters admit ("RosterRow_" +
/// index), sorted by a header click ("SortBy_" + column; a second click reverses). It only reads the
/// roster; a row's click opens the adventurer's card, where training and unit are changed. Rows are built
/// as the list scrolls. On the portrait canvas a row takes two lines (figures, then the twelve skills); in a
/// portrait window wide enough the table spans the window and each row is one line. In a landscape window it
/// fills the member screen's panel, or the canvas less a margin where that is wider, in one-line rows whose
/// skill columns share what the figures leave. Attached to "RosterTableOBJ".
/// </summary>
public sealed class RosterTable(MemberScreen members, Action<int> openCard) : Behaviour
{
    public const string RowPrefix = "RosterRow_", SortPrefix = "SortBy_";
    /// <summary>Rows built at once: about two views of the tallest rows, so a scroll frame stays short.</summary>
    public const int RowBatch = 20;
    public const float FontSize = 30, NarrowWidth = 1230, ViewHeight = 1310, WideMargin = 40;
    /// <summary>The landscape table: at least the member panel's width, its height the panel's list.</summary>
    public const float LandscapeWidth = 1900, LandscapeHeight = 800;
    private const float Pad = 22, LineHeight = 58, HeaderGap = 10, MaxWideFit = 1.1f;
    private static readonly Rgba Ink = Rgba.FromHex("#3A2A1A"), Sorted = Rgba.FromHex("#B0471A");
    private static readonly Rgba BarBack = Rgba.FromHex("#3A2A1A40"), Budding = Rgba.FromHex("#5C9A3C"), Mastered = Rgba.FromHex("#D9A520");

    /// <summary>Columns with their header and their width in a two-line row (the skills fill the second line);
    /// every header fits its tab at full size in the narrowest table (a 540 px window). A landscape table, never
    /// stretched, gives the unit's three characters their room from the name's.</summary>
    private static readonly (RosterColumn Column, string Header, float Width, float Landscape)[] Figures =
    [
        (RosterColumn.Name, "名前", 210, 196), (RosterColumn.Unit, "所属", 90, 104), (RosterColumn.HP, "HP", 100, 100),
        (RosterColumn.Atk, "攻撃", 90, 90), (RosterColumn.Def, "防御", 90, 90), (RosterColumn.Agi, "俊敏", 90, 90),
        (RosterColumn.Int, "魔力", 90, 90), (RosterColumn.Fatigue, "疲労", 90, 90), (RosterColumn.Condition, "調子", 90, 90),
        (RosterColumn.Quest, "クエスト", 170, 170), (RosterColumn.Age, "年齢", 90, 90),
    ];
    private const float SkillWidth = 100, FiguresWidth = 1200, OneLineWidth = FiguresWidth + Skills.Count * SkillWidth + 2 * Pad;
    /// <summary>A skill column of the landscape table never narrower than its icon, and no wider than the portrait's.</summary>
    private const float NarrowestSkill = LineHeight - 4;

    private Node _header = null!, _rows = null!, _empty = null!;
    private ScrollView _scroll = null!;
    private LazyRows _lazy = null!;
    private List<int> _order = [];
    private float _width = NarrowWidth, _skillWidth = SkillWidth;
    private bool _oneLine;
    private Arrangement _placedFor;

    public RosterColumn SortColumn { get; private set; } = RosterColumn.Name;
    public bool Reversed { get; private set; }
    /// <summary>The player's text scale the table was laid out at; it applies in a wide window only.</summary>
    public float Scale { get; private set; } = 1;
    public bool Shown => Node.ActiveInHierarchy;
    /// <summary>The adventurers listed, in their order.</summary>
    public IReadOnlyList<int> Order => _order;

    private MemberState S => members.State.Member;

    protected override void Awake()
    {
        _header = Node.Require("RosterHeader");
        _scroll = Node.Require<ScrollView>("RosterScroll");
        _rows = Node.Require("RosterRows");
        _empty = Node.Require("RosterEmpty");
        _lazy = _scroll.Node.Add(new LazyRows { BatchSize = RowBatch });
    }

    /// <summary>Lists the roster again: after a filter, a sort, or a change of the window's width.</summary>
    public void Refresh()
    {
        Place();
        _order = RosterTableRules.Rows(S, members.Quests.QuestNames, members.AtkDef, members.RetiredOnOff, SortColumn, Reversed);
        BuildHeader();
        foreach (var row in _rows.Children.ToArray()) row.Destroy();
        _scroll.Offset = 0;
        _empty.Active = _order.Count == 0;
        _lazy.Begin(_order.Count, k => BuildRow(_order[k]));
        // The list's height must be known before the next frame asks whether more rows are needed.
        LayoutPass.Run(Node);
    }

    public void SortBy(RosterColumn column)
    {
        Reversed = column == SortColumn && !Reversed;
        SortColumn = column;
        Refresh();
    }

    public void Hide()
    {
        Node.Active = false;
        _lazy.Stop();
        foreach (var row in _rows.Children.ToArray()) row.Destroy();
        Engine.WideLayers.Remove(Node);
    }

    protected override void OnDestroy() => Engine.WideLayers.Remove(Node);

    protected override void Update()
    {
        if (!Shown) return;
        if (_placedFor != Engine.Arrangement || OnScreenWidth() != _width * Node.LocalScale.X || Scale != members.State.Display.UiScale) Refresh();
    }

    /// <summary>The table's width on screen: the canvas's list, or the window less a margin when that is wider.</summary>
    private float OnScreenWidth() => Engine.Arrangement == Arrangement.Landscape
        ? Math.Max(LandscapeWidth, Math.Min(Engine.Canvas.X - 2 * WideMargin, OneLineWidth))
        : Math.Max(NarrowWidth, Engine.ViewWidth - 2 * WideMargin);

    private void Place()
    {
        _placedFor = Engine.Arrangement;
        if (Engine.Arrangement == Arrangement.Landscape) PlaceLandscape();
        else PlacePortrait();
    }

    /// <summary>On the landscape canvas: one-line rows at full size, the skill columns as wide as the room allows.</summary>
    private void PlaceLandscape()
    {
        Scale = members.State.Display.UiScale;
        _width = OnScreenWidth();
        _skillWidth = Math.Clamp((_width - 2 * Pad - FiguresWidth) / Skills.Count, NarrowestSkill, SkillWidth);
        _oneLine = true;
        Node.LocalScale = Vector3.One;
        Engine.WideLayers.Remove(Node);
        PlaceParts(LandscapeHeight);
    }

    private void PlacePortrait()
    {
        _skillWidth = SkillWidth;
        Scale = members.State.Display.UiScale;
        float onScreen = OnScreenWidth();
        bool wide = onScreen > NarrowWidth;
        // A wide window's room goes to larger text, at the player's scale, up to what keeps a row on one line.
        float oneLineFit = Math.Max(1, onScreen / OneLineWidth);
        float scale = wide ? Math.Min(Scale * Math.Min(oneLineFit, MaxWideFit), Math.Max(oneLineFit, Scale)) : 1;
        _width = onScreen / scale;
        _oneLine = _width >= OneLineWidth;
        Node.LocalScale = new Vector3(scale, scale, 1);
        PlaceParts(ViewHeight / scale);
        Engine.WideLayers.Remove(Node);
        if (wide) Engine.WideLayers.Add(Node);
    }

    /// <summary>The table's frame, its header and its scrolled rows in a table <paramref name="height"/> tall.</summary>
    private void PlaceParts(float height)
    {
        Node.Size = new Vector2(_width, height);
        float headerHeight = _oneLine ? LineHeight + HeaderGap : 2 * LineHeight + HeaderGap;
        _header.Size = new Vector2(_width - 2 * Pad, headerHeight);
        _header.LocalPosition = new Vector3(0, height / 2 - Pad - headerHeight / 2, 0);
        float body = height - headerHeight - 3 * Pad;
        _scroll.Node.Size = new Vector2(_width - 20, body);
        _scroll.Node.LocalPosition = new Vector3(0, -height / 2 + Pad + body / 2, 0);
        _rows.Size = _rows.Size with { X = _width - 30 };
    }

    /// <summary>Where each column's cell sits in a row of width <paramref name="inner"/>: x of its centre,
    /// line (0 first, 1 second) and width.</summary>
    private IEnumerable<(RosterColumn Column, float X, int Line, float Width)> Cells(float inner)
    {
        float oneLineWidth = FiguresWidth + Skills.Count * _skillWidth + 2 * Pad;
        float stretch = _oneLine ? (inner - 2 * Pad) / (oneLineWidth - 2 * Pad) : (inner - 2 * Pad) / FiguresWidth;
        float x = -inner / 2 + Pad;
        bool landscape = _placedFor == Arrangement.Landscape;
        foreach (var (column, _, portraitWidth, landscapeWidth) in Figures)
        {
            float width = landscape ? landscapeWidth : portraitWidth;
            float w = width * stretch;
            yield return (column, x + w / 2, 0, w);
            x += w;
        }
        if (!_oneLine) x = -inner / 2 + Pad;
        for (int k = 1; k <= Skills.Count; k++)
        {
            float w = (_oneLine ? _skillWidth : FiguresWidth / Skills.Count) * stretch;
            yield return (RosterColumn.Skill01 + k - 1, x + w / 2, _oneLine ? 0 : 1, w);
            x += w;
        }
    }

    private float RowHeight => _oneLine ? LineHeight : 2 * LineHeight;

    private static float LineY(int line, float height, bool oneLine) => oneLine ? 0 : (line == 0 ? height / 4 : -height / 4);

    private void BuildHeader()
    {
        foreach (var cell in _header.Children.ToArray()) cell.Destroy();
        float height = _header.Size.Y - HeaderGap;
        foreach (var (column, x, line, width) in Cells(_header.Size.X))
        {
            var cell = _header.AddChild(SortPrefix + column);
            cell.Size = new Vector2(width - 4, LineHeight - 6);
            cell.LocalPosition = new Vector3(x, HeaderGap / 2 + LineY(line, height, _oneLine), 0);
            cell.Add(new Image { Sprite = column == SortColumn ? ResourcePaths.TabActive : ResourcePaths.Tab, Slice = Thickness.All(4) });
            var c = column;
            var button = cell.Add(new Button());
            button.AddListener(() => SortBy(c));
            if (RosterTableRules.IsSkill(column))
            {
                var skill = RosterTableRules.SkillOf(column);
                button.Tooltip = Skills.Name(skill) + "（クリックで並べ替え）";
                var icon = cell.AddChild("Icon");
                icon.Size = new Vector2(LineHeight - 14, LineHeight - 14);
                icon.Add(new Image { Sprite = ResourcePaths.SkillIcon((int)skill), PreserveAspect = true, RaycastTarget = false });
            }
            else AddText(cell, "Label", Figures.First(f => f.Column == column).Header, column == SortColumn ? Sorted : Ink, TextAlign.Center);
            if (column == SortColumn)
            {
                var mark = cell.AddChild("SortMark");
                mark.Size = new Vector2(22, 22);
                mark.LocalPosition = new Vector3(cell.Size.X / 2 - 14, 0, 0);
                // Figures start highest first, names A→Z: the arrow shows the direction the eye reads.
                bool descending = RosterTableRules.IsText(column) == Reversed;
                mark.Add(new Image { Sprite = descending ? ResourcePaths.ArrowDown : ResourcePaths.ArrowUp, RaycastTarget = false });
            }
        }
    }

    private void BuildRow(int i)
    {
        var row = _rows.AddChild(RowPrefix + i.ToString(CultureInfo.InvariantCulture));
        float inner = _rows.Size.X;
        row.Size = new Vector2(inner, RowHeight);
        row.Add(new Image { Sprite = ResourcePaths.ListRow, Slice = Thickness.All(6) });
        int index = i;
        row.Add(new Button()).AddListener(() => openCard(index));
        var quests = members.Quests.QuestNames;
        foreach (var (column, x, line, width) in Cells(inner))
        {
            var at = new Vector3(x, LineY(line, RowHeight, _oneLine), 0);
            if (RosterTableRules.IsSkill(column)) { SkillBar(row, i, RosterTableRules.SkillOf(column), at, width); continue; }
            var cell = AddText(row, column.ToString(), CellText(i, column, quests), Ink, column == RosterColumn.Name ? TextAlign.Left : TextAlign.Center);
            cell.Node.Size = new Vector2(width - 8, LineHeight - 8);
            cell.Node.LocalPosition = at;
        }
    }

    private string CellText(int i, RosterColumn column, IReadOnlyList<string> quests) => column switch
    {
        RosterColumn.Name => S.Adventurers[i].Name,
        RosterColumn.Unit => S.Adventurers[i].Unit == Unit.Attack ? "攻撃隊" : "防衛隊",
        RosterColumn.Fatigue => N(S.Adventurers[i].Fatigue / 100) + "%",
        RosterColumn.Quest => RosterTableRules.QuestOf(S, quests, i) is { Length: > 0 } q ? q : "—",
        _ => N(RosterTableRules.FigureOf(S, i, column)),
    };

    /// <summary>A skill's progress toward mastery; the value shows on hover, a click opens the card as the row does.</summary>
    private void SkillBar(Node row, int i, Skill skill, Vector3 at, float width)
    {
        int value = S.Adventurers[i].Skills[skill];
        var bar = row.AddChild("Skill" + ((int)skill).ToString("00", CultureInfo.InvariantCulture));
        bar.Size = new Vector2(width - 16, 22);
        bar.LocalPosition = at;
        bar.Add(new Image { Sprite = ResourcePaths.Pixel, Color = BarBack });
        var button = bar.Add(new Button { Tooltip = $"{Skills.Name(skill)}　{N(value)} / {N(S.SkillOver)}" });
        int index = i;
        button.AddListener(() => openCard(index));
        float mastery = RosterTableRules.Mastery(value, S.SkillOver);
        if (mastery <= 0) return;
        var fill = bar.AddChild("Fill");
        fill.Size = bar.Size with { X = bar.Size.X * mastery };
        fill.LocalPosition = new Vector3(-bar.Size.X * (1 - mastery) / 2, 0, 0);
        fill.Add(new Image { Sprite = ResourcePaths.Pixel, Color = mastery >= 1 ? Mastered : Budding, RaycastTarget = false });
    }

    private static Text AddText(Node parent, string name, string value, Rgba colour, TextAlign align)
    {
        var node = parent.AddChild(name);
        node.Size = parent.Size;
        return node.Add(new Text { Value = value, FontSize = FontSize, Color = colour, Align = align, Rich = false, ShrinkToFit = true });
    }

    private static string N(long v) => v.ToString(CultureInfo.InvariantCulture);
}
