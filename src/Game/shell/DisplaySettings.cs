using System.Numerics;
using Ginsa.Engine;

namespace Ginsa.Game.Shell;

/// <summary>
/// How large the desktop's own text is drawn: a scale for the tooltips, the key overlay and the roster table
/// of a wide window, and larger lines in the logs. Kept with
/// the window's settings by the host, never in the game's save, and kept across a new start of "Main".
/// </summary>
public sealed class DisplaySettings
{
    public static readonly float[] Scales = [1f, 1.25f, 1.5f];
    public const float LargeLogFactor = 1.25f;

    private float _uiScale = 1;

    /// <summary>One of <see cref="Scales"/>; any other value (a hand-edited file) becomes the nearest.</summary>
    public float UiScale
    {
        get => _uiScale;
        set => _uiScale = Nearest(value);
    }

    public bool LargeLogText { get; set; }

    /// <summary>The factor of the log panels' text.</summary>
    public float LogFactor => LargeLogText ? LargeLogFactor : 1;

    public static float Nearest(float value) =>
        float.IsFinite(value) ? Scales.MinBy(s => Math.Abs(s - value)) : 1;

    /// <summary>A log line made from its template at the template's size, drawn larger when chosen.</summary>
    public void FitLogLine(Node line, float templateFontSize, Vector2 templateSize)
    {
        line.Require<Text>().FontSize = templateFontSize * LogFactor;
        line.Size = templateSize with { Y = templateSize.Y * LogFactor };
    }
}
