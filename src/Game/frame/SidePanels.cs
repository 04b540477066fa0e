using System.Numerics;
using Ginsa.Engine;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Frame;

/// <summary>
/// The landscape home's two framed side panels, beside the screens: on the left the whole home-log history
/// of this run in a scroll view, on the right the guild at a glance. They only read the game, and are built
/// here as node trees that their owner hangs into the scene (<see cref="LogWindow"/>), sized to the
/// room the landscape layout gives them.
/// </summary>
public sealed class SidePanels
{
    public const float FontSize = 36, Margin = 30, TitleHeight = 90;
    private static readonly Rgba Title = new(1f, 0.86f, 0.55f), Body = new(0.91f, 0.88f, 0.82f);

    private readonly GameState _state;
    private readonly ITextMeasurer _measurer;
    private readonly Func<Battle.BattleTables?>? _tables;
    private int _shownFrom, _shownCount;   // history lines built: absolute index of the first, and how many
    private float _width, _height, _logFactor = 1;

    /// <param name="tables">The battle's tables, for the goals under the next battle; none without them.</param>
    public SidePanels(GameState state, ITextMeasurer measurer, Func<Battle.BattleTables?>? tables = null)
    {
        _state = state;
        _measurer = measurer;
        _tables = tables;
        Log = Panel("SideLog", "これまでのログ");
        var scroll = Log.AddChild("SideLogScroll");
        LogContent = scroll.AddChild("SideLogContent");
        LogContent.Pivot = new Vector2(0.5f, 1);
        LogContent.Add(new VerticalLayout { Spacing = 6 });
        LogScroll = scroll.Add(new ScrollView { Content = LogContent, WheelStep = 160 });
        Glance = Panel("SideGlance", "ギルドの様子");
        GlanceText = Glance.AddChild("SideGlanceText").Add(new Text { FontSize = FontSize, Color = Body, Align = TextAlign.TopLeft, Rich = false, LineSpacing = 1.3f });
    }

    public Node Log { get; }
    public Node LogContent { get; }
    public ScrollView LogScroll { get; }
    public Node Glance { get; }
    public Text GlanceText { get; }

    /// <summary>Brings both panels up to date for panels <paramref name="width"/> units wide; <paramref name="atHome"/>
    /// while the home scene is the current one. The log follows the newest line only while its reader is at the bottom.</summary>
    public void Refresh(bool atHome, SaveStore store, float width, float? height = null)
    {
        Fit(width, height ?? GameEngine.CanvasSize.Y);
        if (_state.Display.LogFactor != _logFactor) RefitLog();
        bool following = LogScroll.Offset >= LogScroll.MaxOffset - 1;
        if (AddNewLines()) LayoutPass.Run(Log);
        if (following) { LogScroll.ScrollToBottom(); LayoutPass.Run(Log); }
        GlanceText.Value = GlanceLines(GuildGlance.Of(_state, atHome, store, _tables?.Invoke()));
    }

    /// <summary>Sizes both panels to the room they are given, when it changed.</summary>
    public void Fit(float width, float height)
    {
        if (width != _width || height != _height) Resize(width, height);
    }

    public static string GlanceLines(GuildGlance g)
    {
        var lines = new List<string>
        {
            "日付　" + g.Date,
            "資金　" + GuildGlance.Figure(g.Money) + " Ｇ",
            "GEM　" + GuildGlance.Figure(g.Gem),
            "次の戦い　" + g.NextBattle,
        };
        lines.AddRange(g.Goals);
        lines.Add("");
        lines.Add($"在籍冒険者　{g.Members.Count} 人");
        foreach (var m in g.Members)
            lines.Add($"・{m.Name}（{m.Unit}）　疲労 {Roster.MemberFigures.Fatigue(m.Fatigue)}　調子 {Roster.MemberFigures.Condition(m.Condition)}　クエスト {m.Quest}");
        return string.Join("\n", lines);
    }

    /// <summary>Scrolls the log by whole views (negative: toward the oldest).</summary>
    public void PageLog(int pages) => LogScroll.ScrollBy(pages * LogScroll.ViewHeight * 0.9f);

    public void ScrollLog(float notches) => LogScroll.ScrollBy(-notches * LogScroll.WheelStep);

    public void LogToNewest() => LogScroll.ScrollToBottom();

    public void LogToOldest() => LogScroll.Offset = 0;

    internal static Node Panel(string name, string title)
    {
        var panel = new Node(name) { Size = GameEngine.CanvasSize };
        panel.Add(new Image { Sprite = ResourcePaths.PanelDark, Slice = Thickness.All(7) });
        var t = panel.AddChild("Title");
        t.Add(new Text { Value = title, FontSize = FontSize * 1.3f, Color = Title, Align = TextAlign.Left, Rich = false });
        return panel;
    }

    /// <summary>Lines at the log text size just chosen.</summary>
    private void RefitLog()
    {
        _logFactor = _state.Display.LogFactor;
        foreach (var line in LogContent.Children)
        {
            line.Require<Text>().FontSize = FontSize * _logFactor;
            FitLine(line);
        }
        LayoutPass.Run(Log);
    }

    private void Resize(float width, float h)
    {
        _width = width;
        _height = h;
        float inner = width - 2 * Margin;
        foreach (var panel in new[] { Log, Glance })
        {
            panel.Size = new Vector2(width, h);
            var title = panel.Require("Title");
            title.Size = new Vector2(inner, TitleHeight);
            title.LocalPosition = new Vector3(0, h / 2 - Margin - TitleHeight / 2, 0);
        }
        var body = new Vector2(inner, h - 3 * Margin - TitleHeight);
        var bodyAt = new Vector3(0, -(Margin + TitleHeight) / 2, 0);
        LogScroll.Node.Size = body;
        LogScroll.Node.LocalPosition = bodyAt;
        LogContent.Size = LogContent.Size with { X = inner };
        GlanceText.Node.Size = body;
        GlanceText.Node.LocalPosition = bodyAt;
        foreach (var line in LogContent.Children) FitLine(line);
        LayoutPass.Run(Log);
    }

    /// <summary>Adds the lines written since the last refresh and drops those the history let go.</summary>
    private bool AddNewLines()
    {
        var s = _state.History;
        int end = s.Dropped + s.Lines.Count;
        if (end == _shownFrom + _shownCount) return false;
        while (_shownCount > 0 && _shownFrom < s.Dropped)
        {
            LogContent.Children[0].Destroy();
            _shownFrom++; _shownCount--;
        }
        if (_shownCount == 0) _shownFrom = s.Dropped;
        for (int k = _shownFrom + _shownCount; k < end; k++)
        {
            var (text, colour) = s.Lines[k - s.Dropped];
            var line = LogContent.AddChild("SideLogLine");
            line.Add(new Text
            {
                Value = text, FontSize = FontSize * _logFactor, Align = TextAlign.TopLeft,
                Color = colour is >= 0 and <= 4 ? LogWindow.LogColours[colour] : Body,
            });
            FitLine(line);
            _shownCount++;
        }
        return true;
    }

    private void FitLine(Node line)
    {
        line.Size = new Vector2(LogContent.Size.X, 10000);
        var layout = line.Require<Text>().Layout(_measurer);
        line.Size = new Vector2(LogContent.Size.X, Math.Max(_measurer.LineHeight(FontSize * _logFactor), layout.Height));
    }
}
