/*
 * Builds a repeatable load for measuring frame time. Load looks up one picture, installs a scene
 * factory that builds the node tree around it, then has the engine load the scene at once through
 * that factory. The tree holds a scrolling column of text lines, with a grid of pictures below it.
 */
using System.Globalization;
using System.Numerics;
using Ginsa.Engine;

namespace Ginsa.Desktop.Bench;

/// <summary>The frame benchmark's scene: a scroll view of 1,000 text lines and 50 pictures.</summary>
public static class BenchScene
{
    public const string Name = "DesktopBench";
    public const int Lines = 1000;
    public const int Pictures = 50;

    public static void Load(GameEngine engine)
    {
        var sprite = FirstPicture(engine.Resources);
        // Must be set before LoadSceneNow, which gets its scene from this factory; the picture is
        // searched for once, outside it.
        engine.SceneFactory = (e, name) => new Scene(name, e, Build(sprite));
        engine.LoadSceneNow(Name);
    }

    private static Node Build(string? sprite)
    {
        var root = new Node(Name) { Size = GameEngine.CanvasSize };
        root.AddChild(new Node("Background") { Size = GameEngine.CanvasSize }).Add(new Image { Color = Rgba.FromHex("#203040") });
        var view = root.AddChild(new Node("List") { Size = new Vector2(1200, 1600), LocalPosition = new Vector3(0, 300, 0) });
        view.Add(new Image { Color = Rgba.FromHex("#101820") });
        // Starts with no height and its pivot on the top edge (y points up), so added height
        // extends downwards.
        var content = view.AddChild(new Node("Content") { Size = new Vector2(1200, 0), Pivot = new Vector2(0.5f, 1) });
        content.Add(new VerticalLayout { Spacing = 4 });
        for (int i = 0; i < Lines; i++)
        {
            var line = content.AddChild(new Node("Line" + i.ToString(CultureInfo.InvariantCulture)) { Size = new Vector2(1160, 56) });
            line.Add(new Text
            {
                Value = $"{i + 1:D4} 冒険者ギルドの酒場で傭兵たちが銀砂の噂を語り合っている",
                FontSize = 40, Color = Rgba.White, Align = TextAlign.Left,
            });
        }
        view.Add(new ScrollView { Content = content });
        for (int i = 0; i < Pictures; i++)
        {
            // Ten to a row, 122 units apart: picture 0 sits at (-550, -650), picture 49 in column
            // 9, row 4, at (548, -1138).
            var pic = root.AddChild(new Node("Picture" + i.ToString(CultureInfo.InvariantCulture))
            {
                Size = new Vector2(100, 100),
                LocalPosition = new Vector3(-550 + (i % 10) * 122, -650 - (i / 10) * 122, 0),
            });
            pic.Add(new Image { Sprite = sprite, Color = sprite is null ? new Rgba(0.4f + i % 5 * 0.1f, 0.6f, 0.9f) : Rgba.White });
        }
        return root;
    }

    /// <summary>Any picture of the game (the benchmark only needs real textures to draw).</summary>
    private static string? FirstPicture(IResources resources)
    {
        if (resources is not FileResources files || !Directory.Exists(files.Root)) return null;
        // Sorted because the file system's own order is not guaranteed; the same files then give
        // the same picture on each run.
        var png = Directory.EnumerateFiles(files.Root, "*.png", SearchOption.AllDirectories).Order(StringComparer.Ordinal).FirstOrDefault();
        // Turns a file path into a resource name: Ad/HouseAd.png under the root becomes
        // "Ad/HouseAd", with forward slashes on every system.
        return png is null ? null : Path.ChangeExtension(Path.GetRelativePath(files.Root, png), null).Replace('\\', '/');
    }
}
