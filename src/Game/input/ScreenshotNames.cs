using System.Globalization;

namespace Ginsa.Game.Input;

/// <summary>Screenshot file names: "Screenshot_yyyyMMddHHmmss.png", and for further shots within the
/// same second "…_2.png", "…_3.png", so that no capture replaces another.</summary>
public static class ScreenshotNames
{
    public const string FolderName = "Screenshots";

    public static string Base(DateTime now) =>
        "Screenshot_" + now.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);

    public static string FreePath(string folder, DateTime now, Func<string, bool> exists)
    {
        var stem = Path.Combine(folder, Base(now));
        var path = stem + ".png";
        for (int n = 2; exists(path); n++) path = stem + "_" + n.ToString(CultureInfo.InvariantCulture) + ".png";
        return path;
    }
}
