/*
 * Builds the wall, tower, durability bar and arrow as separate children of the field node, then
 * drives them from outside calls. Show, Fall and ToFront take effect at once, while Shake and
 * Shoot only record times that Frame turns into positions. Those three must therefore share one
 * clock, and nothing shakes or flies unless Frame is called.
 */
using System.Globalization;
using System.Numerics;
using Ginsa.Engine;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Battle;

/// <summary>The town's defenses behind the adventurers in a defense: the wall with its durability bar, which
/// shakes when hit and crumbles when it falls, and the archer tower on it, whose arrows fly at the army.</summary>
public sealed class FieldTown
{
    private readonly Node _wall, _tower, _arrow, _bar;
    private readonly Image _wallImage, _barFill;
    private readonly Text _barText;
    /// <summary>
    /// The shake is an offset from this fixed place, never from the current one, so the wall cannot
    /// drift. Face is measured from it too and stays still during a shake.
    /// </summary>
    private readonly Vector3 _wallRest;
    /// <summary>
    /// Negative infinity means no shake is pending, and Frame then leaves the wall alone.
    /// </summary>
    private double _shakeUntil = double.NegativeInfinity;
    private (Vector2 From, Vector2 To, double Start, double End) _flight = (default, default, 0, double.NegativeInfinity);

    public FieldTown(Node field, float left)
    {
        _wall = field.AddChild("FieldWall");
        _wall.Size = new Vector2(128, 256);
        _wall.Pivot = new Vector2(0.5f, 0);
        _wallRest = new Vector3(left + 64, -290, 0);
        _wall.LocalPosition = _wallRest;
        _wallImage = _wall.Add(new Image { Sprite = ResourcePaths.FieldWall, RaycastTarget = false });
        _tower = field.AddChild("FieldTower");
        _tower.Size = new Vector2(96, 192);
        _tower.Pivot = new Vector2(0.5f, 0);
        _tower.LocalPosition = new Vector3(left + 64, -40, 0);
        _tower.Add(new Image { Sprite = ResourcePaths.FieldTower, RaycastTarget = false });
        _bar = field.AddChild("FieldWallBar");
        _bar.Size = new Vector2(220, 26);
        _bar.LocalPosition = new Vector3(left + 250, 240, 0);
        _bar.Add(new Image { Sprite = ResourcePaths.Pixel, Color = new Rgba(0.12f, 0.1f, 0.16f, 0.85f), RaycastTarget = false });
        var fill = _bar.AddChild("Fill");
        fill.Size = new Vector2(212, 18);
        _barFill = fill.Add(new Image { Sprite = ResourcePaths.Pixel, Color = new Rgba(0.55f, 0.85f, 0.45f, 1), RaycastTarget = false });
        var label = _bar.AddChild("Label");
        label.Size = new Vector2(420, 40);
        label.LocalPosition = new Vector3(0, -32, 0);
        _barText = label.Add(new Text { FontSize = 30, Color = Rgba.White, Shadow = Rgba.Black, Align = TextAlign.Center, Wrap = false, Rich = false, ShrinkToFit = true });
        _arrow = field.AddChild("FieldArrow");
        _arrow.Size = new Vector2(60, 15);
        _arrow.Add(new Image { Sprite = ResourcePaths.FieldArrow, RaycastTarget = false });
        _arrow.Active = false;
    }

    /// <summary>Where the tower's archers shoot from.</summary>
    public Vector2 Archers => new(_tower.LocalPosition.X + 10, _tower.LocalPosition.Y + 150);

    /// <summary>Where a blow on the wall lands.</summary>
    public Vector2 Face => new(_wallRest.X + 60, -120);

    /// <summary>
    /// Set by Fall and never cleared, so a town stays fallen for the life of this object.
    /// </summary>
    public bool Fallen { get; private set; }

    public void Show(long hp, long max)
    {
        // A max of zero or less gives an empty bar instead of a division by zero. Only the bar is
        // clamped; the label prints hp and max as given.
        float share = max <= 0 ? 0 : Math.Clamp((float)hp / max, 0, 1);
        // The fill shrinks toward the bar's left end.
        _barFill.Node.Size = new Vector2(212 * share, 18);
        // The fill is placed by its centre, so it moves left by half the width it loses. At share
        // 0.5 it is 106 wide and centred at -53, which keeps its left end at -106.
        _barFill.Node.LocalPosition = new Vector3(-106 * (1 - share), 0, 0);
        // The limits belong to the lower colour: exactly half is already yellow, and exactly a
        // fifth is red.
        _barFill.Color = share > 0.5f ? new Rgba(0.55f, 0.85f, 0.45f, 1) : share > 0.2f ? new Rgba(0.95f, 0.8f, 0.3f, 1) : new Rgba(0.95f, 0.4f, 0.35f, 1);
        Shown = share;
        _barText.Value = "防御壁 " + hp.ToString("#,0", CultureInfo.InvariantCulture) + " / " + max.ToString("#,0", CultureInfo.InvariantCulture);
    }

    /// <summary>The wall's durability as the bar shows it, 0..1.</summary>
    public float Shown { get; private set; }

    /// <summary>The bar and the arrow are drawn over the figures.</summary>
    public void ToFront()
    {
        // The bar goes last first and the arrow after it, so the arrow ends up above the bar.
        // Figures added to the field later come after both until this is called again.
        _bar.SetAsLastSibling();
        _arrow.SetAsLastSibling();
    }

    /// <summary>
    /// A new shake replaces the end of the running one, so a short one can cut a long one off.
    /// </summary>
    public void Shake(double now, double seconds) => _shakeUntil = now + seconds;

    /// <summary>
    /// The tower is hidden, not removed, so Archers still gives a place. The bar stays visible.
    /// </summary>
    public void Fall()
    {
        Fallen = true;
        _wallImage.Sprite = ResourcePaths.FieldWallFallen;
        _tower.Active = false;
    }

    /// <summary>
    /// There is one arrow, so a new shot takes over from one still in the air. With zero seconds or
    /// less no arrow is shown.
    /// </summary>
    public void Shoot(Vector2 at, double now, double seconds)
    {
        _flight = (Archers, at, now, now + Math.Max(seconds, 0));
        _arrow.Active = seconds > 0;
    }

    public void Frame(double now)
    {
        if (_shakeUntil > double.NegativeInfinity)
        {
            bool shaking = now < _shakeUntil;
            // Swings up to 8 units to either side; the first frame past the end puts the wall back
            // exactly at rest.
            _wall.LocalPosition = shaking ? _wallRest + new Vector3(MathF.Sin((float)(now * 70)) * 8, 0, 0) : _wallRest;
            if (!shaking) _shakeUntil = double.NegativeInfinity;
        }
        if (_arrow.Active)
        {
            var f = _flight;
            // The floor on the duration keeps the division defined when start and end coincide.
            float t = (float)Math.Clamp((now - f.Start) / Math.Max(1e-6, f.End - f.Start), 0, 1);
            // A shallow arc from the tower down onto the soldier.
            var p = Vector2.Lerp(f.From, f.To, t) + new Vector2(0, 90 * 4 * t * (1 - t));
            // The derivative of the path above, so the arrow points along its flight. The arc's
            // height peaks at 90 for t = 0.5, and its slope term runs from +360 at the start
            // through 0 to -360 at the end.
            var v = f.To - f.From + new Vector2(0, 90 * 4 * (1 - 2 * t));
            _arrow.LocalPosition = new Vector3(p, 0);
            _arrow.LocalRotation = new Vector3(0, 0, MathF.Atan2(v.Y, v.X) * 180 / MathF.PI);
            if (t >= 1) _arrow.Active = false;
        }
    }
}
