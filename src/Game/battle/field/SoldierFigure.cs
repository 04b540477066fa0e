using System.Globalization;
using System.Numerics;
using Ginsa.Engine;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Battle;

/// <summary>A soldier on the field, or a rank of soldiers of a large army: its army's figure, with one more
/// behind it and the count while the rank holds several, and the marks of a stun or a poison on any of them.</summary>
public sealed class SoldierFigure : FieldFigure
{
    public const float Pixel = 3.5f;
    private const float Side = 40 * Pixel;

    private readonly int _kind;
    private readonly Image _body;
    private readonly Image[] _crowd;
    private readonly Image[] _pictures;
    private readonly Text? _count;
    private readonly Node _stun, _poison;
    private int _stunned, _poisoned;

    /// <param name="labels">Where its count is drawn: above every figure, so that the field's texts come last.</param>
    public SoldierFigure(Node parent, string name, int kind, int soldiers, Vector2 home, float scale, Node? labels = null)
        : base(parent.AddChild(name), home, scale)
    {
        _kind = kind;
        Node.Size = new Vector2(Side, Side);
        Node.Pivot = new Vector2(0.5f, 0);
        // The rank's others stand behind, away from the adventurers.
        _crowd = soldiers > 1 ? [Picture(Node, "Behind", Frame("stand"), 22, Side / 2 + 12, Side * 0.9f, Side * 0.9f)] : [];
        foreach (var c in _crowd) c.Color = new Rgba(0.75f, 0.72f, 0.8f, 1);
        _body = Picture(Node, "Body", Frame("stand"), 0, Side / 2, Side, Side);
        _stun = Picture(Node, "Stun", ResourcePaths.FieldStunMark, -18, Side * 0.75f, 44, 44).Node;
        _poison = Picture(Node, "Poison", ResourcePaths.FieldPoisonMark, 22, Side * 0.72f, 40, 40).Node;
        _stun.Active = _poison.Active = false;
        _pictures = [_body];
        Soldiers = soldiers;
        if (soldiers > 1 && labels is not null)
        {
            var label = labels.AddChild(name + "_Count");
            label.LocalScale = new Vector3(scale, scale, 1);
            label.Size = new Vector2(110, 44);
            _count = label.Add(new Text
            {
                FontSize = 30, Color = Rgba.White, Shadow = Rgba.Black, Align = TextAlign.Center, Wrap = false, Rich = false,
            });
            ShowCount();
            Placed();
        }
    }

    private static readonly Vector3 CountOffset = new(40, -6, 0);

    protected override void Placed()
    {
        if (_count is not null) _count.Node.LocalPosition = Node.LocalPosition + CountOffset * Scale;
    }

    /// <summary>Soldiers of this figure still on the field.</summary>
    public int Soldiers { get; private set; }

    public string CountText => _count?.Value ?? "";

    protected override IEnumerable<Image> Pictures => _pictures;

    private string Frame(string frame) => ResourcePaths.FieldSoldier(_kind, frame);

    protected override void ShowPose(FieldPose pose)
    {
        _body.Sprite = Frame(pose switch
        {
            FieldPose.Step => "step",
            FieldPose.Strike => "strike",
            FieldPose.Hit => "hit",
            FieldPose.Down => "down",
            FieldPose.Flee => "flee",
            _ => "stand",
        });
    }

    /// <summary>One of its soldiers left the field (fell or fled).</summary>
    public void Lose()
    {
        Soldiers--;
        ShowCount();
        if (Soldiers <= 1)
            foreach (var c in _crowd) c.Node.Active = false;
    }

    /// <summary>The rank turned away (the army withdraws): its count goes with it.</summary>
    public void HideCount()
    {
        if (_count is not null) _count.Node.Active = false;
    }

    private void ShowCount()
    {
        if (_count is null) return;
        _count.Node.Active = Soldiers > 1;
        _count.Value = "×" + Soldiers.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A stun (or poison) took hold of one of its soldiers (<paramref name="on"/>) or left one.</summary>
    public void Mark(bool stun, bool on)
    {
        ref int n = ref stun ? ref _stunned : ref _poisoned;
        n = Math.Max(0, n + (on ? 1 : -1));
        (stun ? _stun : _poison).Active = n > 0;
    }

    /// <summary>Takes the marks of a soldier that left.</summary>
    public void Unmark(bool stunned, bool poisoned)
    {
        if (stunned) Mark(true, false);
        if (poisoned) Mark(false, false);
    }

    public bool StunShown => _stun.Active;
    public bool PoisonShown => _poison.Active;
}
