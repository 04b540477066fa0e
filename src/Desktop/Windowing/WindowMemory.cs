using System.Globalization;
using System.Text.Json;

namespace Ginsa.Desktop.Windowing;

/// <summary>
/// The window's size, position and fullscreen state between runs, with the text scale and the larger log text: a small file of its own in the data
/// folder ("window.json"), never part of the game's save. A missing or unreadable file gives no memory,
/// and a remembered place is only used while it still lies on the screen.
/// </summary>
public sealed record WindowMemory(int Width, int Height, int X, int Y, bool Fullscreen, float UiScale = 1, bool LargeLogText = false)
{
    public const string FileName = "window.json";
    private const int MinSide = 64;

    public static WindowMemory? Load(string folder, Action<string>? log = null)
    {
        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path)) return null;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            var r = doc.RootElement;
            // The text settings came later: a file without them keeps the defaults.
            float scale = r.TryGetProperty("uiScale", out var u) ? u.GetSingle() : 1;
            bool large = r.TryGetProperty("largeLogText", out var l) && l.GetBoolean();
            var m = new WindowMemory(r.GetProperty("width").GetInt32(), r.GetProperty("height").GetInt32(),
                r.GetProperty("x").GetInt32(), r.GetProperty("y").GetInt32(), r.GetProperty("fullscreen").GetBoolean(),
                Game.Shell.DisplaySettings.Nearest(scale), large);
            return m.Width >= MinSide && m.Height >= MinSide ? m : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or KeyNotFoundException
                                      or InvalidOperationException or FormatException)
        {
            log?.Invoke($"window memory ignored: {e.Message}");
            return null;
        }
    }

    /// <summary>Writes the file through a temporary one, so a crash mid-write leaves the old memory.</summary>
    public void Save(string folder, Action<string>? log = null)
    {
        var path = Path.Combine(folder, FileName);
        var json = string.Create(CultureInfo.InvariantCulture,
            $"{{\"width\":{Width},\"height\":{Height},\"x\":{X},\"y\":{Y},\"fullscreen\":{(Fullscreen ? "true" : "false")},\"uiScale\":{UiScale},\"largeLogText\":{(LargeLogText ? "true" : "false")}}}\n");
        try
        {
            File.WriteAllText(path + ".tmp", json);
            File.Move(path + ".tmp", path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Invoke($"window memory not saved: {e.Message}");
        }
    }

    /// <summary>The size, shrunk to fit the screen when the screen has become smaller.</summary>
    public (int Width, int Height) SizeOn(int screenWidth, int screenHeight) =>
        screenWidth <= 0 || screenHeight <= 0 ? (Width, Height)
            : (Math.Clamp(Width, MinSide, Math.Max(MinSide, screenWidth)), Math.Clamp(Height, MinSide, Math.Max(MinSide, screenHeight)));

    /// <summary>Whether the remembered place keeps at least a corner of the title bar on the screen.</summary>
    public bool PlaceFits(int screenWidth, int screenHeight) =>
        X > -Width + MinSide && Y >= 0 && X < screenWidth - MinSide && Y < screenHeight - MinSide;
}
