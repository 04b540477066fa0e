using FontStashSharp;

namespace Ginsa.Desktop.Fonts;

/// <summary>The game's Japanese face, read from the resource folder.</summary>
public static class FontFile
{
    public const string RelativePath = "Fonts/ipaexg.ttf";

    /// <summary>One atlas of 2048² holds a screen of kanji at our sizes without switching textures.</summary>
    public static FontSystem? Load(string resourceRoot, Action<string> log)
    {
        var path = Path.Combine(resourceRoot, RelativePath);
        if (!File.Exists(path))
        {
            log($"font {RelativePath} is missing from the resources: text is measured approximately and not drawn");
            return null;
        }
        var fonts = new FontSystem(new FontSystemSettings { TextureWidth = 2048, TextureHeight = 2048 });
        fonts.AddFont(File.ReadAllBytes(path));
        return fonts;
    }
}
