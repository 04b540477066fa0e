using System.Numerics;
using Ginsa.Engine;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Frame;

public sealed partial class LogWindow
{
    public const string LinePrefix = "MessageUnit";
    public const double RevealSecondsPerChar = 0.01;

    /// <summary>Text colours of the home log by code; any other code keeps the template's colour.</summary>
    public static readonly IReadOnlyList<Rgba> LogColours =
    [
        new(1.0f, 1.0f, 1.0f, 1.0f),
        new(1.0f, 0.3f, 0.3f, 1.0f),
        new(1.0f, 1.0f, 0.3f, 1.0f),
        new(0.5f, 0.8f, 1.0f, 1.0f),
        new(0.5f, 1.0f, 0.5f, 1.0f),
    ];

    private Battle.BattleTables? _tables;

    /// <summary>Writes the danger warnings not yet given in <paramref name="place"/> this period, in red.</summary>
    public void SayDangers(string place)
    {
        if (State.Home.ResourceDamage is not null || State.Home.Tutorial < TutorialSteps.Finished) return;
        _tables ??= Battle.BattleTables.Load(Engine.Resources);
        var shown = LogLines().Select(l => l.Text).ToHashSet();
        foreach (var line in Calendar.DangerWarnings.ToSay(State, _tables, place, shown)) Write(line, Calendar.DangerWarnings.Colour);
    }

    /// <summary>Appends a line and reveals it at 100 characters a second; the log scrolls to it 0.1 s later.</summary>
    public void Write(string message, LogColour colour)
    {
        int code = (int)colour;
        var row = Engine.Resources.LoadTemplate("Prefabs/MainText");
        var text = row.Require<Text>();
        State.Display.FitLogLine(row, text.FontSize, row.Size);
        _messageOBJ.AddChild(row);
        row.LocalScale = Vector3.One;
        row.LocalPosition = Vector3.Zero;
        row.LocalRotation = Vector3.Zero;
        row.Name = LinePrefix + S.LineCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        S.LineCount++;
        if (code is >= 0 and < 5) text.Color = LogColours[code];
        // The line holds its whole text at once (tools read it); the reveal starts with the next frame.
        text.Value = message;
        State.History.Remember(message, code);
        State.Logged(message, code);
        text.VisibleCharacters = 0;
        text.DoText(message, message.Length * RevealSecondsPerChar);
        Invoke(OnButton, 0.1);
    }

    /// <summary>Draws the lines shown at the log text size just chosen.</summary>
    public void RefitLogLines()
    {
        var template = Engine.Resources.LoadTemplate("Prefabs/MainText");
        float size = template.Require<Text>().FontSize;
        foreach (var line in _messageOBJ.Children) State.Display.FitLogLine(line, size, template.Size);
        OnButton();
    }

    void IMessageLog.Clear() => ClearLog();

    /// <summary>Removes every line and restarts the numbering.</summary>
    public void ClearLog()
    {
        // The lines are MessageOBJ's children: looking each up there, not through the whole scene.
        for (int n = 0; n < S.LineCount; n++)
            _messageOBJ.FindChild(LinePrefix + n.ToString(System.Globalization.CultureInfo.InvariantCulture))?.Destroy();
        S.LineCount = 0;
    }

    /// <summary>Re-lays out the log and shows its bottom, where the newest line is.</summary>
    public void OnButton()
    {
        LayoutPass.Run(_messageScroll.Node);
        _messageScroll.VerticalNormalizedPosition = 0;
    }

    /// <summary>The lines in the log, as they read once revealed, with their colour codes (−1: the template's
    /// colour), for tools and tests.</summary>
    public IEnumerable<(string Text, int Colour)> LogLines() =>
        _messageOBJ.Children.Select(c => c.Require<Text>()).Select(t => (t.Value, ColourCode(t.Color)));

    public static int ColourCode(Rgba colour)
    {
        for (int k = 0; k < LogColours.Count; k++)
            if (LogColours[k] == colour) return k;
        return -1;
    }
}
