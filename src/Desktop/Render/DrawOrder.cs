namespace Ginsa.Desktop.Render;

/// <summary>The pixels a draw may touch: a box of whole pixels, [X0, X1) × [Y0, Y1).</summary>
public readonly record struct PixelBox(int X0, int Y0, int X1, int Y1)
{
    /// <summary>The box around points, grown by a pixel on every side: the rasteriser may round a pixel either way.</summary>
    public static PixelBox Around(float minX, float minY, float maxX, float maxY) =>
        new((int)MathF.Floor(minX) - 1, (int)MathF.Floor(minY) - 1, (int)MathF.Ceiling(maxX) + 1, (int)MathF.Ceiling(maxY) + 1);

    /// <summary>The box of a sprite: its top-left corner at (x, y), <paramref name="width"/> across and
    /// <paramref name="height"/> down before it turns by <paramref name="rotation"/> (radians, clockwise on screen) about that corner.</summary>
    public static PixelBox OfSprite(float x, float y, float width, float height, float rotation)
    {
        // Most sprites are not turned: no trigonometry for them.
        if (rotation == 0) return Around(Math.Min(x, x + width), Math.Min(y, y + height), Math.Max(x, x + width), Math.Max(y, y + height));
        float cos = MathF.Cos(rotation), sin = MathF.Sin(rotation);
        float ax = cos * width, ay = sin * width, dx = -sin * height, dy = cos * height;
        return Around(x + Math.Min(0, ax) + Math.Min(0, dx), y + Math.Min(0, ay) + Math.Min(0, dy),
            x + Math.Max(0, ax) + Math.Max(0, dx), y + Math.Max(0, ay) + Math.Max(0, dy));
    }

    public bool Overlaps(PixelBox o) => X0 < o.X1 && o.X0 < X1 && Y0 < o.Y1 && o.Y0 < Y1;

    public long Area => (long)(X1 - X0) * (Y1 - Y0);

    public PixelBox Union(PixelBox o) => new(Math.Min(X0, o.X0), Math.Min(Y0, o.Y0), Math.Max(X1, o.X1), Math.Max(Y1, o.Y1));
}

/// <summary>
/// An order for the draws of one batch that keeps draws of the same texture together, so that the batch
/// changes texture (one draw call each time) as seldom as it can, and looks exactly as the order they came
/// in: a draw moves back to join the last group of its texture only if it touches none of the draws it
/// passes. Draws that share no pixel give the same pixels in either order.
/// </summary>
public sealed class DrawOrder
{
    private sealed class Group
    {
        public object Key = null!;
        public PixelBox Union;
        public readonly List<int> Items = new();
        /// <summary>Boxes that hold the group's draws. A draw that touches the box before it, and together with it
        /// fills about the box around both (the glyphs of a line, a row of a nine-slice), widens that box instead
        /// of adding one: fewer boxes to test, and a box a little too large only ever keeps a draw where it was.</summary>
        public readonly List<PixelBox> Boxes = new();

        public void Take(int index, PixelBox box)
        {
            Items.Add(index);
            Union = Items.Count == 1 ? box : Union.Union(box);
            if (Boxes.Count > 0 && Boxes[^1].Overlaps(box) && Boxes[^1].Union(box).Area <= Boxes[^1].Area + box.Area)
                Boxes[^1] = Boxes[^1].Union(box);
            else Boxes.Add(box);
        }

        public bool Touches(PixelBox box)
        {
            if (!Union.Overlaps(box)) return false;
            foreach (var b in Boxes)
                if (b.Overlaps(box)) return true;
            return false;
        }
    }

    private readonly List<Group> _groups = new();
    private readonly Stack<Group> _spare = new();

    /// <summary>Takes the next draw of the batch, with its texture and the pixels it may touch.</summary>
    public void Add(int index, object texture, PixelBox box)
    {
        Group? target = null;
        for (int g = _groups.Count - 1; g >= 0; g--)
        {
            var group = _groups[g];
            if (ReferenceEquals(group.Key, texture)) { target = group; break; }
            if (group.Touches(box)) break;
        }
        if (target is null)
        {
            target = _spare.Count > 0 ? _spare.Pop() : new Group();
            target.Key = texture;
            _groups.Add(target);
        }
        target.Take(index, box);
    }

    /// <summary>Number of texture groups so far: the draw calls the batch will make.</summary>
    public int Groups => _groups.Count;

    /// <summary>The draws taken since the last call, in their new order; then starts over.</summary>
    public void Take(List<int> order)
    {
        foreach (var group in _groups)
        {
            order.AddRange(group.Items);
            group.Items.Clear();
            group.Boxes.Clear();
            group.Key = null!;
            _spare.Push(group);
        }
        _groups.Clear();
    }
}
