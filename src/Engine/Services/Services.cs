using System.Numerics;

namespace Ginsa.Engine;

/// <summary>Measures text with the same metrics the window draws with.</summary>
public interface ITextMeasurer
{
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize);
    float LineHeight(float fontSize);
}

/// <summary>Metrics close to a Japanese gothic face, for headless runs without the font file:
/// full-width characters are one em, others about half.</summary>
public sealed class ApproxTextMeasurer : ITextMeasurer
{
    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize)
    {
        float w = 0;
        foreach (var c in text) w += IsWide(c) ? fontSize : fontSize * 0.55f;
        return w;
    }

    public float LineHeight(float fontSize) => fontSize * 1.3f;

    private static bool IsWide(char c) => c >= 0x1100 && !(c >= 0xFF61 && c <= 0xFFDC);
}

public interface IAudioSource
{
    string? Clip { get; set; }
    bool Loop { get; set; }
    float Volume { get; set; }
    bool IsPlaying { get; }
    void Play();
    void Stop();
}

public interface IAudio
{
    IAudioSource CreateSource();
    /// <summary>Fire-and-forget effect (sound effects overlap).</summary>
    void PlayOneShot(string clip, float volume = 1f);
}

/// <summary>Operating-system services the game asks for.</summary>
public interface IPlatform
{
    Vector2 ScreenSize { get; }
    string DeviceModel { get; }
    string OperatingSystem { get; }
    string RunningPlatform { get; }
    DateTime Now { get; }
    string DataFolder { get; }
    /// <summary>Opens a web page or mail link in the user's program; false if nothing could open it.</summary>
    bool OpenUrl(string url);
    /// <summary>Writes a PNG of the current frame; false where there is no window.</summary>
    bool CaptureScreenshot(string filePath);
    void Log(string line);
}
