using Ginsa.AssetGen.Drawing;

namespace Ginsa.AssetGen.Pictures;

/// Where the icon goes: the window icon embedded in the program, the Windows exe's icon, and the
/// desktop's icon theme sizes that the Linux archive installs.
public static class AppIconFiles
{
    public const string AppId = "example.ginsa_guild.Ginsa";
    public const int WindowIconSize = 128;
    /// The sizes Explorer, the taskbar and Alt+Tab ask for.
    private static readonly int[] ExeIconSizes = [16, 32, 48, 256];

    public static void Write(string repository)
    {
        foreach (var size in AppIcon.Sizes)
            PngWriter.Save(AppIcon.At(size), Path.Combine(repository, "packaging", "linux", "icons", "hicolor", $"{size}x{size}", "apps", AppId + ".png"));
        File.WriteAllBytes(Path.Combine(repository, "src", "Desktop", "Icon.bmp"), BmpWriter.Encode(AppIcon.At(WindowIconSize)));
        File.WriteAllBytes(Path.Combine(repository, "src", "Desktop", "Icon.ico"), IcoWriter.Encode(ExeIconSizes.Select(AppIcon.At).ToList()));
        Console.WriteLine($"app icon written in {AppIcon.Sizes.Length} sizes, as the window icon and as the exe's icon");
    }
}
