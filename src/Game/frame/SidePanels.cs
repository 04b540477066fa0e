using System.Numerics;
using Ginsa.Engine;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Frame;

/// <summary>
/// The landscape home's two framed side panels, either side of the home menu: on the left the whole home-log
/// history of this run in a scroll view, on the right the guild at a glance (<see cref="GlanceRows"/>), each under
/// an icon and a title. They only read the game, and are built here as node trees that their owner hangs into the
/// scene (<see cref="LogWindow"/>), sized to the room the landscape layout gives them.
/// </summary>
public sealed class SidePanels
{
    public const float FontSize = 30, TitleSize = 40, Margin = 24, TitleHeight = 76;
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
        Log = Panel("SideLog", "これまでのログ", ResourcePaths.IconQuest);
        var scroll = Log.AddChild("SideLogScroll");
        LogContent = scroll.AddChild("SideLogContent");
        LogContent.Pivot = new Vector2(0.5f, 1);
        LogContent.Add(new VerticalLayout { Spacing = 6 });
        LogScroll = scroll.Add(new ScrollView { Content = LogContent, WheelStep = 160 });
        Glance = Panel("SideGlance", "ギルドの様子", ResourcePaths.IconTown);
        var glanceScroll = Glance.AddChild("SideGlanceScroll");
        GlanceContent = glanceScroll.AddChild("SideGlanceContent");
        GlanceContent.Pivot = new Vector2(0.5f, 1);
        GlanceContent.Add(new VerticalLayout { Spacing = 10 });
        GlanceScroll = glanceScroll.Add(new ScrollView { Content = GlanceContent, WheelStep = 160 });
        _glanceRows = new GlanceRows(GlanceContent, measurer);
    }

    private readonly GlanceRows _glanceRows;

    public Node Log { get; }
    public Node LogContent { get; }
    public ScrollView LogScroll { get; }
    public Node Glance { get; }
    public Node GlanceContent { get; }
    public ScrollView GlanceScroll { get; }

    /// <summary>Brings both panels up to date for panels <paramref name="width"/> units wide; <paramref name="atHome"/>
    /// while the home scene is the current one. The log follows the newest line only while its reader is at the bottom.</summary>
    public void Refresh(bool atHome, SaveStore store, float width, float? height = null)
    {
        Fit(width, height ?? GameEngine.CanvasSize.Y);
        if (_state.Display.LogFactor != _logFactor) RefitLog();
        bool following = LogScroll.Offset >= LogScroll.MaxOffset - 1;
        if (AddNewLines()) LayoutPass.Run(Log);
        if (following) { LogScroll.ScrollToBottom(); LayoutPass.Run(Log); }
        if (_glanceRows.Show(GuildGlance.Of(_state, atHome, store, _tables?.Invoke()))) LayoutPass.Run(Glance);
    }

    /// <summary>Sizes both panels to the room they are given, when it changed.</summary>
    public void Fit(float width, float height)
    {
        if (width != _width || height != _height) Resize(width, height);
    }

    /// <summary>Scrolls the log by whole views (negative: toward the oldest).</summary>
    public void PageLog(int pages) => LogScroll.ScrollBy(pages * LogScroll.ViewHeight * 0.9f);

    public void ScrollLog(float notches) => LogScroll.ScrollBy(-notches * LogScroll.WheelStep);

    public void LogToNewest() => LogScroll.ScrollToBottom();

    public void LogToOldest() => LogScroll.Offset = 0;

    internal static Node Panel(string name, string title, string icon)
    {
        var panel = new Node(name) { Size = GameEngine.CanvasSize };
        panel.Add(new Image { Sprite = ResourcePaths.PanelDark, Slice = Thickness.All(7) });
        var t = panel.AddChild("Title");
        t.Add(new Text { Value = title, FontSize = TitleSize, Color = Title, Align = TextAlign.Left, Rich = false, Shadow = new Rgba(0, 0, 0, 0.6f) });
        t.AddChild("TitleIcon").Add(new Image { Sprite = icon, RaycastTarget = false });
        t.AddChild("TitleRule").Add(new Image { Sprite = ResourcePaths.Pixel, Color = Title with { A = 0.45f }, RaycastTarget = false });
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
        float inner = width - 2 * Margin, icon = TitleHeight - 28;
        foreach (var panel in new[] { Log, Glance })
        {
            panel.Size = new Vector2(width, h);
            var title = panel.Require("Title");
            title.Size = new Vector2(inner - icon - 12, TitleHeight);
            title.LocalPosition = new Vector3((icon + 12) / 2, h / 2 - Margin - TitleHeight / 2, 0);
            var titleIcon = title.Require("TitleIcon");
            titleIcon.Size = new Vector2(icon, icon);
            titleIcon.LocalPosition = new Vector3(-title.Size.X / 2 - 12 - icon / 2, 0, 0);
            var rule = title.Require("TitleRule");
            rule.Size = new Vector2(inner, 3);
            rule.LocalPosition = new Vector3(-(icon + 12) / 2, -TitleHeight / 2, 0);
        }
        var body = new Vector2(inner, h - 3 * Margin - TitleHeight);
        var bodyAt = new Vector3(0, -(Margin + TitleHeight) / 2, 0);
        foreach (var scroll in new[] { LogScroll, GlanceScroll })
        {
            scroll.Node.Size = body;
            scroll.Node.LocalPosition = bodyAt;
            scroll.Content!.Size = scroll.Content.Size with { X = inner };
        }
        foreach (var line in LogContent.Children) FitLine(line);
        LayoutPass.Run(Log);
        LayoutPass.Run(Glance);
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

    /// <summary>A line as tall as its text, a glyph narrower than the list: a glyph the line breaking lets stand
    /// past the end is still inside the view.</summary>
    private void FitLine(Node line)
    {
        float width = LogContent.Size.X - FontSize * _logFactor;
        line.Size = new Vector2(width, 10000);
        var layout = line.Require<Text>().Layout(_measurer);
        line.Size = new Vector2(width, Math.Max(_measurer.LineHeight(FontSize * _logFactor), layout.Height));
    }
}
