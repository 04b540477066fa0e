namespace Ginsa.AssetGen.Drawing;

/// Lays every picture out on one sheet, each scaled up by whole pixels to fill a fixed cell, for review.
public static class ContactSheet
{
    private const int Cell = 112;
    private const int Columns = 16;

    public static Canvas Render(PictureSet set)
    {
        var items = set.Items.Concat(set.ReviewOnly).ToList();
        var rows = (items.Count + Columns - 1) / Columns;
        var sheet = new Canvas(Columns * Cell, rows * Cell);
        sheet.Fill(Color32.Hex("4a4458"));
        for (var i = 0; i < items.Count; i++)
        {
            var (_, pic) = items[i];
            int cx = i % Columns * Cell, cy = i / Columns * Cell;
            sheet.Fill(cx + 2, cy + 2, Cell - 4, Cell - 4, (i / Columns + i) % 2 == 0 ? Color32.Hex("5c566c") : Color32.Hex("6a6480"));
            var scale = Math.Max(1, Math.Min((Cell - 8) / pic.Width, (Cell - 8) / pic.Height));
            var shown = pic;
            if (pic.Width * scale > Cell - 8 || pic.Height * scale > Cell - 8) shown = Shrink(pic, Cell - 8);
            sheet.Blit(shown, cx + (Cell - shown.Width * scale) / 2, cy + (Cell - shown.Height * scale) / 2,
                shown == pic ? scale : 1);
        }
        return sheet;
    }

    /// The pictures whose path starts with <paramref name="prefix"/>, side by side at <paramref name="scale"/>,
    /// wrapping at 1600 pixels: a closer look than the sheet gives.
    public static Canvas Preview(PictureSet set, string prefix, int scale)
    {
        var items = set.Items.Concat(set.ReviewOnly)
            .Where(i => i.Item1.StartsWith(prefix, StringComparison.Ordinal)).Select(i => i.Item2).ToList();
        if (items.Count == 0) throw new InvalidOperationException($"no picture starts with {prefix}");
        const int maxWidth = 1600, gap = 6;
        var placements = new List<(Canvas Pic, int X, int Y)>();
        int x = gap, y = gap, rowHeight = 0, width = 0;
        foreach (var pic in items)
        {
            if (x + pic.Width * scale > maxWidth && x > gap) { x = gap; y += rowHeight + gap; rowHeight = 0; }
            placements.Add((pic, x, y));
            x += pic.Width * scale + gap;
            width = Math.Max(width, x);
            rowHeight = Math.Max(rowHeight, pic.Height * scale);
        }
        var sheet = new Canvas(width, y + rowHeight + gap);
        sheet.Fill(Color32.Hex("5c566c"));
        foreach (var (pic, px, py) in placements) sheet.Blit(pic, px, py, scale);
        return sheet;
    }

    /// Nearest-neighbour reduction of a large picture so that it fits in a square of <paramref name="size"/>.
    private static Canvas Shrink(Canvas pic, int size)
    {
        var f = Math.Max(pic.Width, pic.Height) / (double)size;
        var small = new Canvas(Math.Max(1, (int)(pic.Width / f)), Math.Max(1, (int)(pic.Height / f)));
        for (var y = 0; y < small.Height; y++)
            for (var x = 0; x < small.Width; x++)
                small.Replace(x, y, pic.Get((int)(x * f), (int)(y * f)));
        return small;
    }
}
