using System.Numerics;
using Ginsa.Engine;

namespace Ginsa.Game.Battle;

/// <summary>The frames a figure is drawn in.</summary>
public enum FieldPose { Stand, Step, Strike, Cast, Hit, Down, Flee }

/// <summary>
/// One figure on the field: a node of pictures that shows one pose at a time and moves between places.
/// Everything it does is a function of the field's time, so a paused battle freezes it, and a pose or a
/// move asked for while another plays cuts that one short: the figure is always where the fight says.
/// </summary>
public abstract class FieldFigure
{
    private Vector2 _from, _to;
    private double _moveStart, _moveEnd = double.NegativeInfinity;
    private double _poseUntil = double.PositiveInfinity, _returnSeconds, _tintUntil = double.NegativeInfinity;
    private double _shakeUntil = double.NegativeInfinity;
    private float _alpha = 1f, _fadeFrom = 1f, _fadeTo = 1f;
    private double _fadeStart, _fadeEnd = double.NegativeInfinity;
    private Rgba _tint = Rgba.White;
    private bool _flipped;

    protected FieldFigure(Node node, Vector2 home, float scale)
    {
        Node = node;
        Home = home;
        Scale = scale;
        _from = _to = home;
        node.LocalPosition = new Vector3(home, 0);
        node.LocalScale = new Vector3(scale, scale, 1);
    }

    public Node Node { get; }
    public Vector2 Home { get; }
    public float Scale { get; }
    public FieldPose Pose { get; private set; } = FieldPose.Stand;

    /// <summary>The pose it falls back to when an action ends.</summary>
    protected virtual FieldPose RestPose => FieldPose.Stand;

    /// <summary>The pictures whose colour the figure's tint and fading set.</summary>
    protected abstract IEnumerable<Image> Pictures { get; }

    protected abstract void ShowPose(FieldPose pose);

    /// <summary>Whether anything of it still changes with time.</summary>
    public bool Animating => _moveEnd > double.NegativeInfinity || _poseUntil < double.PositiveInfinity
        || _tintUntil > double.NegativeInfinity || _shakeUntil > double.NegativeInfinity || _fadeEnd > double.NegativeInfinity;

    /// <summary>Shows <paramref name="pose"/> for <paramref name="hold"/> seconds (forever when infinite),
    /// then the rest pose, walking home in <paramref name="returnSeconds"/> if it had moved.</summary>
    public void Act(FieldPose pose, double now, double hold, double returnSeconds = 0)
    {
        SetPose(pose);
        _poseUntil = now + hold;
        _returnSeconds = returnSeconds;
    }

    public void MoveTo(Vector2 place, double now, double seconds)
    {
        _from = CurrentPlace(now);
        _to = place;
        _moveStart = now;
        _moveEnd = now + Math.Max(0, seconds);
        if (seconds <= 0) Place(place);
    }

    /// <summary>A red flash and a shudder, for a blow taken.</summary>
    public void Flinch(double now, double seconds)
    {
        _tintUntil = now + seconds;
        _shakeUntil = now + seconds;
        SetTint(new Rgba(1f, 0.55f, 0.5f, 1f));
    }

    /// <summary>Fades to <paramref name="alpha"/> over <paramref name="seconds"/>.</summary>
    public void FadeTo(float alpha, double now, double seconds)
    {
        _fadeFrom = _alpha;
        _fadeTo = alpha;
        _fadeStart = now;
        _fadeEnd = now + Math.Max(0, seconds);
        if (seconds <= 0) SetAlpha(alpha);
    }

    /// <summary>Faces away from the other side (running off).</summary>
    public void Flip(bool away)
    {
        if (_flipped == away) return;
        _flipped = away;
        Node.LocalScale = new Vector3(away ? -Scale : Scale, Scale, 1);
    }

    /// <summary>Brings the figure to <paramref name="now"/>: its place, its pose, its colour.</summary>
    public void Frame(double now)
    {
        bool moved = _moveEnd > double.NegativeInfinity || _shakeUntil > double.NegativeInfinity;
        var at = CurrentPlace(now);
        if (now >= _moveEnd) _moveEnd = double.NegativeInfinity;
        float dx = 0;
        if (now < _shakeUntil) dx = MathF.Sin((float)(now * 60)) * 6f;
        else _shakeUntil = double.NegativeInfinity;
        if (moved)
        {
            Node.LocalPosition = new Vector3(at.X + dx, at.Y, 0);
            Placed();
        }
        if (now >= _poseUntil)
        {
            _poseUntil = double.PositiveInfinity;
            SetPose(RestPose);
            if (_to != Home) MoveTo(Home, now, _returnSeconds);
        }
        if (_tintUntil > double.NegativeInfinity && now >= _tintUntil)
        {
            _tintUntil = double.NegativeInfinity;
            SetTint(Rgba.White);
        }
        if (_fadeEnd > double.NegativeInfinity)
        {
            double span = _fadeEnd - _fadeStart;
            float t = span <= 0 ? 1f : (float)Math.Clamp((now - _fadeStart) / span, 0, 1);
            SetAlpha(_fadeFrom + (_fadeTo - _fadeFrom) * t);
            if (t >= 1) _fadeEnd = double.NegativeInfinity;
        }
    }

    /// <summary>Ends every motion where it would end: the resting state an instant later.</summary>
    public void Settle()
    {
        Frame(1e12);
        Frame(2e12);
    }

    private Vector2 CurrentPlace(double now)
    {
        if (_moveEnd == double.NegativeInfinity || now >= _moveEnd) return _to;
        double span = _moveEnd - _moveStart;
        float t = span <= 0 ? 1f : (float)Math.Clamp((now - _moveStart) / span, 0, 1);
        return Vector2.Lerp(_from, _to, 1 - (1 - t) * (1 - t));
    }

    private void Place(Vector2 at)
    {
        Node.LocalPosition = new Vector3(at, 0);
        Placed();
    }

    /// <summary>The figure's node has moved.</summary>
    protected virtual void Placed() { }

    protected void SetPose(FieldPose pose)
    {
        if (Pose == pose && pose != FieldPose.Stand) return;
        Pose = pose;
        ShowPose(pose);
    }

    private void SetTint(Rgba tint)
    {
        _tint = tint;
        Colour();
    }

    private void SetAlpha(float alpha)
    {
        _alpha = alpha;
        Colour();
    }

    protected void Colour()
    {
        var c = new Rgba(_tint.R, _tint.G, _tint.B, _alpha);
        foreach (var p in Pictures) p.Color = c;
    }

    /// <summary>A picture child of the figure, centred at (<paramref name="x"/>, <paramref name="y"/>) above its feet.</summary>
    protected static Image Picture(Node parent, string name, string? sprite, float x, float y, float w, float h)
    {
        var node = parent.AddChild(name);
        node.LocalPosition = new Vector3(x, y, 0);
        node.Size = new Vector2(w, h);
        return node.Add(new Image { Sprite = sprite, RaycastTarget = false });
    }
}
