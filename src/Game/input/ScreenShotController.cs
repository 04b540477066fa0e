using Ginsa.Game.Shell;

namespace Ginsa.Game.Input;

/// <summary>Space (and F12, both bound in <see cref="KeyBindings"/> and run by <see cref="KeyInput"/>) saves a picture of the window under the data folder's "Screenshots". The key is not
/// seen while a text field has focus, where Space belongs to the typing and the input method. Both
/// scenes hold one controller, so the key works everywhere, as a controller kept across scene changes would.</summary>
public sealed class ScreenShotController : GameScript
{
    public const string ScreenshotKey = "Space";

    /// <summary>The folder in front of the file name.</summary>
    public string ScreenshotFolder => Path.Combine(Engine.Platform.DataFolder, ScreenshotNames.FolderName);

    public string? TakeScreenshot()
    {
        var platform = Engine.Platform;
        try
        {
            Directory.CreateDirectory(ScreenshotFolder);
            var path = ScreenshotNames.FreePath(ScreenshotFolder, platform.Now, File.Exists);
            if (platform.CaptureScreenshot(path))
            {
                platform.Log("Save to " + path);
                return path;
            }
            platform.Log("Screenshot failed: " + path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            platform.Log("Screenshot failed: " + e.Message);
        }
        return null;
    }
}
