namespace Ginsa.Desktop.Host;

/// <summary>Where the save file, its backup, the diagnostic log and Screenshots/ live.</summary>
public static class DataFolder
{
    public const string ScreenshotsFolder = "Screenshots";

    /// <summary>Where the data folder is, and the log line of a move from the old place made on this start.</summary>
    public readonly record struct Location(string Folder, string? Moved);

    /// <summary>--save-dir wins. On Windows: %APPDATA%\ginsa, where the game's data moves once from
    /// %USERPROFILE%\.local\share\ginsa, the place earlier versions used. Elsewhere: $XDG_DATA_HOME/ginsa, else
    /// ~/.local/share/ginsa (a relative XDG_DATA_HOME is ignored, as the XDG rules require).</summary>
    public static Location Locate(string? saveDir, Func<string, string?> env, bool windows)
    {
        if (saveDir is not null) return new(Path.GetFullPath(saveDir), null);
        if (!windows) return new(XdgPlace(env), null);
        var appData = Rooted(env("APPDATA"), Environment.SpecialFolder.ApplicationData);
        // Earlier versions kept it under the profile. HOME is not asked: wine sets it to the Linux home,
        // whose folder is the Linux game's own.
        var profile = Rooted(env("USERPROFILE"), Environment.SpecialFolder.UserProfile);
        if (appData is null || profile is null) return new(XdgPlace(env), null);
        return MoveOnce(Path.Combine(profile, ".local", "share", "ginsa"), Path.Combine(appData, "ginsa"));
    }

    private static string? Rooted(string? value, Environment.SpecialFolder fallback)
    {
        if (!string.IsNullOrEmpty(value) && Path.IsPathRooted(value)) return value;
        var folder = Environment.GetFolderPath(fallback);
        return folder.Length > 0 ? folder : null;
    }

    private static string XdgPlace(Func<string, string?> env)
    {
        var xdg = env("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "ginsa");
        var home = env("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "ginsa");
    }

    /// <summary>One rename of the whole folder, so the save is in one place or the other, never half
    /// moved. Only when nothing is at the new place yet; when the rename fails (another volume, a file
    /// held open) the game keeps using the old place and says why.</summary>
    private static Location MoveOnce(string old, string now)
    {
        if (Directory.Exists(now) || File.Exists(now) || !Directory.Exists(old)) return new(now, null);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(now)!);
            Directory.Move(old, now);
            return new(now, $"data folder moved from {old} to {now}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new(old, $"data folder kept at {old}: moving it to {now} failed ({e.Message})");
        }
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
