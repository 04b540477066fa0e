using System.Numerics;
using System.Runtime.InteropServices;
using Ginsa.Engine;

namespace Ginsa.Desktop.Host;

/// <summary>Operating-system services for the game. The window, when there is one, supplies the screen
/// size and the screen capture.</summary>
public sealed class DesktopPlatform(string dataFolder, DiagnosticLog log) : IPlatform
{
    private static readonly Vector2 HeadlessScreen = new(1080, 2160);

    /// <summary>Set by the window once it exists.</summary>
    public IScreen? Screen { get; set; }

    public Vector2 ScreenSize => Screen?.Size ?? HeadlessScreen;
    public string DeviceModel { get; } = ReadDeviceModel();
    public string OperatingSystem { get; } = RuntimeInformation.OSDescription;
    public string RunningPlatform { get; } =
        System.OperatingSystem.IsWindows() ? "WindowsPlayer" : System.OperatingSystem.IsMacOS() ? "OSXPlayer" : "LinuxPlayer";
    public DateTime Now => DateTime.Now;
    public string DataFolder { get; } = dataFolder;

    public bool OpenUrl(string url) => UrlOpener.Open(url, Log);

    /// <summary>A relative path lands in the data folder's Screenshots/.</summary>
    public bool CaptureScreenshot(string filePath)
    {
        if (Screen is null) { Log($"no window: screenshot \"{filePath}\" not taken"); return false; }
        var full = Path.IsPathRooted(filePath) ? filePath : Path.Combine(DataFolder, Host.DataFolder.ScreenshotsFolder, filePath);
        var error = Screen.Capture(full);
        if (error is not null) Log($"screenshot \"{full}\" failed: {error}");
        return error is null;
    }

    public void Log(string line) => log.Write(line);

    private static string ReadDeviceModel()
    {
        foreach (var file in new[] { "/sys/devices/virtual/dmi/id/product_name", "/sys/firmware/devicetree/base/model" })
        {
            try
            {
                var text = File.ReadAllText(file).Trim('\0', ' ', '\n');
                if (text.Length > 0) return text;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
        return "Desktop PC";
    }
}

/// <summary>What the platform needs from the window.</summary>
public interface IScreen
{
    Vector2 Size { get; }
    /// <summary>Writes a PNG of the current frame; null on success, else why not.</summary>
    string? Capture(string filePath);
}
