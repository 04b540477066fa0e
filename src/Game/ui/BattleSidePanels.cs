/*
 * Fills two panel nodes, one for the player's adventurers and one for the enemy and the town, from
 * a running battle. Refresh is the entry point: it calls Build when the fight, the panel size or
 * the presented state has changed, then writes current values into the texts and bars Build left
 * in the fields. Until the army has a name only waiting lines exist, so Refresh stops before the
 * code that needs those fields. Positions are relative to each parent's centre with y pointing up,
 * so layout starts at half the height and subtracts.
 */
using System.Globalization;
using System.Numerics;
using Ginsa.Engine;
using Ginsa.Game.Battle;
using Ginsa.Game.Economy;
using Ginsa.Game.Roster;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Ui;

/// <summary>
/// The wide layout's panels during a battle: on the left the adventurers of the unit (portrait, HP bar,
/// status, blows landed), on the right the enemy detachment (soldiers left by kind with a shrinking bar,
/// stunned and poisoned) and the town's wall and tower. Built once per battle, refreshed with the frame;
/// they only read the fight.
/// </summary>
public sealed class BattleSidePanels
{
    private const float Margin = SidePanels.Margin, Font = SidePanels.FontSize, Portrait = 180, BarHeight = 30,
        SoldierRow = 56;
    private static readonly Rgba Title = new(1f, 0.86f, 0.55f), Body = new(0.91f, 0.88f, 0.82f), Dim = new(0.62f, 0.58f, 0.52f),
        Faint = new(1f, 0.5f, 0.5f), Fled = new(0.5f, 0.8f, 1f);

    private readonly MemberRow[] _none = [];
    private BattleFight? _fight;
    /// <summary>
    /// One entry per adventurer who got a row, which can be fewer than joined; empty while the
    /// forces are unannounced.
    /// </summary>
    private MemberRow[] _rows;
    private float _width, _height;
    private bool _presented;
    /// <summary>
    /// Assigned only by Build once the army has a name, and pointing at destroyed nodes after a
    /// rebuild until assigned again, so read them only behind Refresh's presented check.
    /// </summary>
    private Text _countText = null!, _hpText = null!, _statesText = null!, _wallText = null!, _towerText = null!, _heroSummary = null!;
    private Bar _enemyCount = null!, _enemyHp = null!, _wall = null!;
    private (Text Label, Bar Hp)[] _soldierRows = [];
    private Text _soldierMore = null!;

    public BattleSidePanels()
    {
        _rows = _none;
        Heroes = SidePanels.Panel("SideHeroes", "");
        Enemies = SidePanels.Panel("SideEnemies", "");
    }

    public Node Heroes { get; }
    public Node Enemies { get; }

    private sealed record MemberRow(UnitMember Member, Node Node, Text Name, Bar Hp, Text Status);

    /// <summary>A bar drawn as a track with a fill growing from its left end.</summary>
    private sealed class Bar(Node track, Node fill, Image fillImage)
    {
        public Node Track { get; } = track;
        /// <summary>
        /// Last ratio drawn. It starts at -1, outside the 0 to 1 range, so the first Show always
        /// lays out the fill.
        /// </summary>
        private float _shown = -1;

        /// <summary>
        /// Sizes the fill to the ratio and shifts it so its left edge stays on the track's. With a
        /// track 400 wide and ratio 0.25 the fill is 100 wide at x -150, covering -200 to -100.
        /// Ratios outside 0 to 1 are clamped, a non-finite one counts as 0, and a fill narrower
        /// than one unit is hidden.
        /// </summary>
        public void Show(double ratio, bool low)
        {
            float r = (float)Math.Clamp(double.IsFinite(ratio) ? ratio : 0, 0, 1);
            // Set before the early return, because the low colour can change while the ratio stays
            // the same.
            fillImage.Sprite = low ? ResourcePaths.SliderFillRed : ResourcePaths.SliderFill;
            if (r == _shown && fill.Size.Y == Track.Size.Y) return;
            _shown = r;
            float w = Track.Size.X * r;
            fill.Size = new Vector2(w, Track.Size.Y);
            fill.LocalPosition = new Vector3(-Track.Size.X / 2 + w / 2, 0, 0);
            fill.Active = w >= 1;
        }
    }

    /// <summary>Brings both panels up to the fight's state for panels <paramref name="width"/> by
    /// <paramref name="height"/> units (the canvas's height unless the text scale makes them fewer).</summary>
    public void Refresh(BattleFight fight, GameState state, float width, float? height = null)
    {
        float h = height ?? GameEngine.CanvasSize.Y;
        // Rebuilt for a new fight, a new size, and once the forces have been presented.
        bool presented = fight.ArmyName.Length > 0;
        // Sizes are compared exactly, so any change of width or height rebuilds; otherwise the
        // nodes are reused and only their values change.
        if (!ReferenceEquals(fight, _fight) || presented != _presented || width != _width || h != _height) Build(fight, state, width, h);
        if (!presented) return;
        foreach (var row in _rows) ShowMember(row, fight, state);
        long unitLeft = fight.Sides.Heroes.Count;
        _heroSummary.Value = fight.Joined.Count == 0 ? "この戦いに出た冒険者はいません"
            : $"戦闘中 {unitLeft} / {fight.Joined.Count} 人　与えた攻撃 {fight.Joined.Sum(u => u.Blows)} 回";
        ShowEnemies(fight, state);
    }

    /// <summary>
    /// Replaces the children of both panels and reassigns the fields that Refresh writes to. The
    /// panel nodes themselves survive, so references to Heroes and Enemies stay valid.
    /// </summary>
    private void Build(BattleFight fight, GameState state, float width, float height)
    {
        // Cleared only for another fight: a rebuild after a resize must keep the remembered HP, or
        // wounded soldiers would show full bars.
        if (!ReferenceEquals(fight, _fight)) _soldierStart.Clear();
        _fight = fight;
        _width = width;
        _height = height;
        foreach (var panel in new[] { Heroes, Enemies })
        {
            panel.DestroyChildren();
            panel.Size = new Vector2(width, height);
        }
        _presented = fight.ArmyName.Length > 0;
        float inner = width - 2 * Margin, top = height / 2 - Margin;
        AddText(Heroes, "Title", (fight.Defense ? "防衛部隊" : "攻撃部隊") + "の冒険者", Font * 1.3f, Title, inner, top - 45, 90);
        if (!_presented)
        {
            // The advisor has not reported the forces yet.
            AddText(Heroes, "Waiting", "戦力の報告を待っています…", Font, Dim, inner, top - 130, 60);
            AddText(Enemies, "Title", "魔王軍", Font * 1.3f, Title, inner, top - 45, 90);
            AddText(Enemies, "Waiting", "敵の戦力を分析中…", Font, Dim, inner, top - 130, 60);
            _rows = _none;
            return;
        }
        _heroSummary = AddText(Heroes, "Summary", "", Font, Body, inner, top - 130, 60);

        int n = fight.Joined.Count;
        float listTop = top - 190, available = listTop - (-height / 2 + Margin);
        // Rows share the free height but stay between 96 and 260 units. With 1700 free, 4 members
        // get 260 each and all fit; 20 members would get 85, are raised to 96, and only 17 fit,
        // leaving 3 for the line below the list.
        float rowHeight = n == 0 ? 0 : Math.Clamp(available / n, 96, Portrait + 80);
        int fits = rowHeight == 0 ? 0 : Math.Min(n, (int)(available / rowHeight));
        var rows = new List<MemberRow>();
        for (int k = 0; k < fits; k++) rows.Add(MemberRowAt(fight.Joined[k], state, inner, listTop - rowHeight * (k + 0.5f), rowHeight - 16));
        if (fits < n) AddText(Heroes, "More", $"ほか {n - fits} 人", Font, Dim, inner, listTop - rowHeight * fits - 30, 60);
        _rows = rows.ToArray();

        AddText(Enemies, "Title", "魔王軍 " + fight.ArmyName + "部隊", Font * 1.3f, Title, inner, top - 45, 90);
        float y = top - 140;
        (_countText, _enemyCount) = LabelledBar("Count", inner, ref y);
        (_hpText, _enemyHp) = LabelledBar("Hp", inner, ref y);
        _statesText = AddText(Enemies, "StatesText", "", Font, Body, inner, y, 56);
        y -= 150;
        AddText(Enemies, "TownTitle", fight.Defense ? "街の守り" : "街の守り（遠征では戦いません）", Font * 1.3f, Title, inner, y, 90);
        y -= 95;
        (_wallText, _wall) = LabelledBar("Wall", inner, ref y);
        _towerText = AddText(Enemies, "TowerText", "", Font, Body, inner, y, 56);
        y -= 130;
        AddText(Enemies, "SoldiersTitle", "残っている兵", Font * 1.3f, Title, inner, y, 90);
        y -= 80;
        // Keeps one row's height free above the bottom margin for the count of soldiers without a
        // row.
        float bottom = -height / 2 + Margin + SoldierRow;
        // The space is cut to whole rows, so 600 units give 10 rows of 56; a panel too short for
        // any gives 0 instead of a negative array size.
        int soldierRows = Math.Max(0, (int)((y - bottom) / SoldierRow));
        _soldierRows = new (Text, Bar)[soldierRows];
        for (int k = 0; k < soldierRows; k++)
        {
            float at = y - k * SoldierRow;
            // The label covers the left 55% of the inner width and the bar the right 42%, leaving
            // a 3% gap between them.
            var label = AddText(Enemies, "Soldier", "", Font * 0.85f, Body, inner * 0.55f, at, SoldierRow, -inner * 0.225f);
            _soldierRows[k] = (label, AddBar(Enemies, "SoldierHp", inner * 0.42f, at, inner * 0.29f));
        }
        _soldierMore = AddText(Enemies, "SoldiersMore", "", Font * 0.85f, Dim, inner, bottom - SoldierRow / 2, SoldierRow);
    }

    /// <summary>A line of the enemy panel with its bar under it; <paramref name="y"/> moves past both.</summary>
    private (Text, Bar) LabelledBar(string name, float inner, ref float y)
    {
        var text = AddText(Enemies, name + "Text", "", Font, Body, inner, y, 56);
        var bar = AddBar(Enemies, name, inner, y - 55);
        y -= 135;
        return (text, bar);
    }

    /// <summary>
    /// Builds the fixed parts of one adventurer's row; the HP bar and status stay blank until
    /// ShowMember fills them in the same Refresh.
    /// </summary>
    private MemberRow MemberRowAt(UnitMember member, GameState state, float inner, float y, float height)
    {
        var row = Heroes.AddChild("SideHero");
        row.Size = new Vector2(inner, height);
        row.LocalPosition = new Vector3(0, y, 0);
        // The portrait is square and shrinks with the row, so a crowded unit's faces do not
        // overlap.
        float face = Math.Min(Portrait, height);
        var m = state.Member;
        int[] dots = [m.Adventurers[member.Roster].Portrait.A, m.Adventurers[member.Roster].Portrait.B, m.Adventurers[member.Roster].Portrait.C, m.Adventurers[member.Roster].Portrait.D];
        var layers = ResourcePaths.PortraitLayers;
        // Layers are stacked on the same spot in list order and paired by index with the four
        // values above, so the list must keep that order and hold no more than four.
        for (int l = 0; l < layers.Count; l++)
        {
            var layer = row.AddChild("Portrait_" + layers[l].Layer);
            layer.Size = new Vector2(face, face);
            layer.LocalPosition = new Vector3(-inner / 2 + face / 2, 0, 0);
            // The clamp keeps a stored value inside the range of pictures its layer has.
            layer.Add(new Image { Sprite = ResourcePaths.PortraitLayer(layers[l].Layer, Math.Clamp(dots[l], layers[l].First, layers[l].Last)) });
        }
        // The text takes what is left beside the portrait after a gap of 24, and x is its centre:
        // with inner 800 and face 180 it is 596 wide, centred at 102.
        float textWidth = inner - face - 24, x = -inner / 2 + face + 24 + textWidth / 2;
        var name = AddText(row, "Name", member.Name, Font * 1.15f, Body, textWidth, height / 2 - 30, 60, x);
        var bar = AddBar(row, "Hp", textWidth, 0, x);
        var status = AddText(row, "Status", "", Font * 0.9f, Body, textWidth, -height / 2 + 26, 52, x);
        return new MemberRow(member, row, name, bar, status);
    }

    private static void ShowMember(MemberRow row, BattleFight fight, GameState state)
    {
        var u = row.Member;
        // Null when the fight's sides hold no hero for this roster number; HP then reads 0.
        var hero = fight.Sides.HeroOf(u.Roster);
        long hp = hero?.Hp ?? 0;
        // The divisor is at least 1 so a zero maximum cannot divide by zero. Low means under 30%,
        // tested in whole numbers: of 200 HP, 59 is low and 60 is not.
        row.Hp.Show((double)hp / Math.Max(1, u.MaxHp), hp * 10 < u.MaxHp * 3);
        // The first match wins: the reason for being out, then waiting, taunting, desperate, and
        // plain fighting.
        string state_ = u.Out ?? (hero is null ? "待機" : hero.Taunting ? "挑発中" : hero.Desperate ? "土俵際" : "戦闘中");
        row.Status.Value = $"HP {N(hp)} / {N(u.MaxHp)}　{state_}　与えた攻撃 {u.Blows} 回";
        // The colours depend on the exact text of Out; any other reason keeps the normal status
        // colour, though the name is still dimmed.
        row.Status.Color = u.Out switch { "気絶" => Faint, "逃走" => Fled, _ => Body };
        row.Name.Color = u.Out is null ? Body : Dim;
    }

    private void ShowEnemies(BattleFight fight, GameState state)
    {
        var soldiers = fight.Sides.Soldiers;
        int stunned = soldiers.Count(s => s.Stun != 0), poisoned = soldiers.Count(s => s.Poison != 0);
        long left = soldiers.Count;
        var army = fight.Army;
        _countText.Value = $"{fight.ArmyName}　残り {N(left)} / {N(army.MaxCount)} 体";
        _enemyCount.Show((double)left / Math.Max(1, army.MaxCount), false);
        _hpText.Value = $"HP {N(army.Hp)} / {N(army.MaxHp)}";
        _enemyHp.Show((double)army.Hp / Math.Max(1, army.MaxHp), false);
        _statesText.Value = $"しびれ {stunned} 体　毒 {poisoned} 体";
        var g = state.Guild;
        // The wall's current HP comes from the guild state, its maximum from the fight.
        _wallText.Value = $"防御壁 {N(g.WallHp)} / {N(fight.WallMaxHp)}";
        _wall.Show((double)g.WallHp / Math.Max(1, fight.WallMaxHp), g.WallHp * 10 < fight.WallMaxHp * 3);
        _towerText.Value = $"弓矢塔 Lv{g.TowerLevel}（攻撃 {N(fight.WallAtk)}）";
        ShowSoldiers(soldiers);
    }

    /// <summary>The soldiers still on the field, each with the HP it has left of the most it had so far.</summary>
    private void ShowSoldiers(List<Soldier> soldiers)
    {
        // Rows are matched to soldiers by list position, so when one leaves the list the later
        // ones move up a row and the spare rows at the end are hidden.
        for (int k = 0; k < _soldierRows.Length; k++)
        {
            var (label, bar) = _soldierRows[k];
            bool shown = k < soldiers.Count;
            label.Node.Active = bar.Track.Active = shown;
            if (!shown) continue;
            var s = soldiers[k];
            string marks = (s.Stun != 0 ? "　しびれ" : "") + (s.Poison != 0 ? "　毒" : "");
            label.Value = s.Name + "　HP " + N(s.Hp) + marks;
            // Takes the larger of current and remembered HP, so a soldier above its remembered
            // value shows a full bar.
            long max = Math.Max(s.Hp, MaxHpOf(s));
            bar.Show((double)s.Hp / Math.Max(1, max), s.Hp * 10 < max * 3);
        }
        int more = soldiers.Count - _soldierRows.Length;
        _soldierMore.Value = more > 0 ? $"ほか {N(more)} 体" : "";
    }

    /// <summary>A soldier's starting HP, remembered by name the first time the panel sees it.</summary>
    private long MaxHpOf(Soldier s)
    {
        if (!_soldierStart.TryGetValue(s.Name, out var hp)) _soldierStart[s.Name] = hp = s.Hp;
        return hp;
    }

    /// <summary>
    /// Keyed by name, so soldiers with the same name share the HP of the first one seen.
    /// </summary>
    private readonly Dictionary<string, long> _soldierStart = new();

    private static Text AddText(Node parent, string name, string value, float size, Rgba colour, float width, float y, float height, float x = 0)
    {
        var n = parent.AddChild(name);
        n.Size = new Vector2(width, height);
        n.LocalPosition = new Vector3(x, y, 0);
        return n.Add(new Text { Value = value, FontSize = size, Color = colour, Align = TextAlign.Left, Rich = false, Wrap = true, ShrinkToFit = true, LineSpacing = 1.2f });
    }

    /// <summary>
    /// The fill is a child of the track, so its position is relative to the track's centre; it gets
    /// its size from the first Show.
    /// </summary>
    private static Bar AddBar(Node parent, string name, float width, float y, float x = 0)
    {
        var track = parent.AddChild(name);
        track.Size = new Vector2(width, BarHeight);
        track.LocalPosition = new Vector3(x, y, 0);
        track.Add(new Image { Sprite = ResourcePaths.SliderTrack, Slice = Thickness.All(3) });
        var fill = track.AddChild("Fill");
        var image = fill.Add(new Image { Sprite = ResourcePaths.SliderFill, Slice = Thickness.All(3) });
        return new Bar(track, fill, image);
    }

    /// <summary>
    /// Groups thousands with commas whatever the system's culture: 12345 becomes 12,345, and zero
    /// is written as 0.
    /// </summary>
    private static string N(long v) => v.ToString("#,0", CultureInfo.InvariantCulture);
}
