namespace Ginsa.AssetGen.Drawing;

/// Every picture of the game by its load path ("Card/No/CardNo_1"), in drawing order.
public sealed class PictureSet
{
    private readonly List<(string Path, Canvas Picture)> _items = [];
    private readonly HashSet<string> _paths = [];

    public IReadOnlyList<(string Path, Canvas Picture)> Items => _items;

    /// Pictures shown on the contact sheet only, such as stacked portrait samples; never written.
    public List<(string Label, Canvas Picture)> ReviewOnly { get; } = [];

    public void Add(string path, Canvas picture)
    {
        if (!_paths.Add(path)) throw new InvalidOperationException($"picture drawn twice: {path}");
        _items.Add((path, picture));
    }
}
