namespace Ginsa.Desktop.Host;

/// <summary>Where the save file, its backup, the diagnostic log and Screenshots/ live.</summary>
public static class DataFolder
{
    public const string ScreenshotsFolder = "Screenshots";

    /// <summary>--save-dir wins; else $XDG_DATA_HOME/ginsa; else ~/.local/share/ginsa.
    /// A relative XDG_DATA_HOME is ignored, as the XDG rules require.</summary>
    public static string Resolve(string? saveDir, Func<string, string?> env)
    {
        if (saveDir is not null) return Path.GetFullPath(saveDir);
        var xdg = env("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "ginsa");
        var home = env("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "ginsa");
    }

    /// <summary>Creates the folder and proves it writable; a problem becomes one readable sentence.</summary>
    public static void Prepare(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var probe = Path.Combine(folder, $".write-test-{Environment.ProcessId}");
            File.WriteAllText(probe, "");
            File.Delete(probe);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            throw new DataFolderException($"cannot use the data folder \"{folder}\": {e.Message}");
        }
    }
}

public sealed class DataFolderException(string message) : Exception(message);
