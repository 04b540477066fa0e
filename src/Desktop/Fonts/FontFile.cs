using FontStashSharp;

namespace Ginsa.Desktop.Fonts;

/// <summary>The game's Japanese face, read from the resource folder.</summary>
public static class FontFile
{
    public const string RelativePath = "Fonts/ipaexg.ttf";
    private const int AtlasSide = 1024;

    /// <summary>Starts reading the face while the window is being made (it takes tens of milliseconds);
    /// null when the file is missing. Glyphs go into atlases of 1024² (4 MiB each, and quicker to make than
    /// one of 2048²): one holds every screen at the usual window sizes, and a large window's bigger glyphs
    /// get a further atlas only when one fills, so the glyphs' memory grows with what is shown.</summary>
    public static Task<FontSystem>? LoadInBackground(string resourceRoot, Action<string> log)
    {
        var path = Path.Combine(resourceRoot, RelativePath);
        if (!File.Exists(path))
        {
            log($"font {RelativePath} is missing from the resources: text is measured approximately and not drawn");
            return null;
        }
        return Task.Run(() =>
        {
            var fonts = new FontSystem(new FontSystemSettings { TextureWidth = AtlasSide, TextureHeight = AtlasSide });
            // Each further atlas is another 4 MiB texture: worth a line in the log.
            int full = 0;
            fonts.CurrentAtlasFull += (_, _) => log($"glyph atlas {++full} of {AtlasSide}² is full: a new one is made");
            fonts.AddFont(File.ReadAllBytes(path));
            fonts.GetFont(40).MeasureString("銀砂の傭兵団 Ｇ 0123"); // compiles the measuring path ahead of use
            return fonts;
        });
    }
}
