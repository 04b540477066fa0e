/*
 * Implements the audio and platform interfaces without sound or a window. Calls touch only
 * in-memory properties and lists, which the caller reads back to see what was requested.
 */
using System.Numerics;

namespace Ginsa.Engine;

/// <summary>Silent audio that remembers what was asked of it (headless runs and tests).</summary>
public sealed class NullAudio : IAudio
{
    public List<string> OneShots { get; } = new();
    public List<NullAudioSource> Sources { get; } = new();

    public IAudioSource CreateSource()
    {
        var s = new NullAudioSource();
        Sources.Add(s);
        return s;
    }

    /// <summary>
    /// Records the clip name alone; the volume is dropped.
    /// </summary>
    public void PlayOneShot(string clip, float volume = 1f) => OneShots.Add(clip);
}

public sealed class NullAudioSource : IAudioSource
{
    public string? Clip { get; set; }
    public bool Loop { get; set; }
    public float Volume { get; set; } = 1f;
    public bool IsPlaying { get; private set; }
    public int PlayCount { get; private set; }
    /// <summary>
    /// Without a clip, PlayCount still rises but IsPlaying is false. Playback has no length here,
    /// so a source with a clip stays playing until Stop.
    /// </summary>
    public void Play() { IsPlaying = Clip is not null; PlayCount++; }
    public void Stop() => IsPlaying = false;
}

/// <summary>Platform for headless runs: fixed answers, URLs and log lines recorded.</summary>
public sealed class HeadlessPlatform : IPlatform
{
    public HeadlessPlatform(string dataFolder) => DataFolder = dataFolder;

    public Vector2 ScreenSize { get; set; } = new(1080, 2160);
    public string DeviceModel { get; set; } = "Headless";
    public string OperatingSystem { get; set; } = Environment.OSVersion.VersionString;
    public string RunningPlatform { get; set; } = "LinuxPlayer";
    /// <summary>
    /// Stands still until set, so repeated reads within a run agree.
    /// </summary>
    public DateTime Now { get; set; } = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Local);
    public string DataFolder { get; }
    public List<string> OpenedUrls { get; } = new();
    public List<string> LogLines { get; } = new();

    public bool OpenUrl(string url) { OpenedUrls.Add(url); return true; }
    /// <summary>
    /// Writes no file and returns the value the interface gives for having no window.
    /// </summary>
    public bool CaptureScreenshot(string filePath) => false;
    public void Log(string line) => LogLines.Add(line);
}
