/*
 * Assembles an adventurer from a shadow, legs, a group of portrait layers, a hand picture and a
 * mark, and redraws them for each pose. The base class owns time, movement, tint and fading; it
 * calls ShowPose when the pose changes, reads RestPose when a held pose runs out, and colours
 * whatever Pictures returns. The constructor leaves the figure in its standing look, and Remains
 * builds a second, independent figure at the current place.
 */
using System.Numerics;
using Ginsa.Engine;
using Ginsa.Game.Roster;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Battle;

/// <summary>An adventurer on the field: her own four portrait layers over legs in her outfit's colours, a
/// sword at her side, and the taunt's mark while she draws the army's blows.</summary>
public sealed class HeroFigure : FieldFigure
{
    /// <summary>Art pixels are drawn this many units wide.</summary>
    public const float Pixel = 3;
    /// <summary>
    /// In units: a bust of 96 over legs of 36, so the figure is 132 tall before scaling.
    /// </summary>
    private const float Bust = 32 * Pixel, LegsHeight = 12 * Pixel;

    /// <summary>
    /// Holds the portrait layers together, so that one rotation leans them all while the legs stay
    /// upright.
    /// </summary>
    private readonly Node _upper;
    private readonly Image _legs, _hand;
    /// <summary>
    /// What tint and fading reach. The mark is left out, so it keeps its own colour.
    /// </summary>
    private readonly Image[] _pictures;
    private readonly int _outfit;

    public HeroFigure(Node parent, string name, Portrait portrait, Vector2 home, float scale)
        : base(parent.AddChild(name), home, scale)
    {
        // Only the choice of legs uses the clamped number; the portrait layer below takes
        // portrait.B as it is.
        _outfit = Math.Clamp(portrait.B, 1, 14);
        Node.Size = new Vector2(Bust, Bust + LegsHeight);
        Node.Pivot = new Vector2(0.5f, 0);
        // Children are added from back to front: shadow, legs, portrait, hand, mark. The order of
        // the layers list does not matter, since all its pictures get the same colour.
        var shadow = Picture(Node, "Shadow", ResourcePaths.FieldShadow, 0, 2, 84, 18);
        _legs = Picture(Node, "Legs", ResourcePaths.FieldLegs(_outfit, "stand"), 0, LegsHeight / 2, Bust, LegsHeight);
        _upper = Node.AddChild("Portrait");
        _upper.LocalPosition = new Vector3(0, LegsHeight + Bust / 2, 0);
        var layers = new List<Image> { _legs };
        char[] names = ['a', 'b', 'c', 'd'];
        int[] numbers = [portrait.A, portrait.B, portrait.C, portrait.D];
        // A layer numbered zero or less is absent and gets no node.
        for (int l = 0; l < 4; l++)
            if (numbers[l] > 0) layers.Add(Picture(_upper, "Layer_" + names[l], ResourcePaths.PortraitLayer(names[l], numbers[l]), 0, 0, Bust, Bust));
        _hand = Picture(Node, "Hand", ResourcePaths.FieldSword, 44, 60, 48, 48);
        layers.Add(_hand);
        layers.Add(shadow);
        _pictures = layers.ToArray();
        Mark = Picture(Node, "Taunt", ResourcePaths.FieldTauntMark, 0, Bust + LegsHeight + 26, 48, 48).Node;
        Mark.Active = false;
    }

    public Node Mark { get; }

    /// <summary>Kneels once fainted: the figure left on the field is her remains.</summary>
    public bool Kneeling { get; set; }

    /// <summary>
    /// Read when a held pose ends, so setting Kneeling changes nothing on screen until then.
    /// </summary>
    protected override FieldPose RestPose => Kneeling ? FieldPose.Down : FieldPose.Stand;

    protected override IEnumerable<Image> Pictures => _pictures;

    protected override void ShowPose(FieldPose pose)
    {
        // Cast and Hit keep the standing legs; the lean and the hand tell them apart.
        string legs = pose switch
        {
            FieldPose.Step or FieldPose.Strike => "step",
            FieldPose.Flee => "run",
            FieldPose.Down => "kneel",
            _ => "stand",
        };
        _legs.Sprite = ResourcePaths.FieldLegs(_outfit, legs);
        float lean = pose switch { FieldPose.Strike => -8, FieldPose.Hit => 8, FieldPose.Down => 6, FieldPose.Flee => 10, _ => 0 };
        _upper.LocalRotation = new Vector3(0, 0, lean);
        // Every pose sets rotation and height afresh, so nothing carries over from the last one.
        // Kneeling lowers the bust from 84 to 70.
        _upper.LocalPosition = new Vector3(0, LegsHeight + Bust / 2 - (pose == FieldPose.Down ? 14 : 0), 0);
        _hand.Sprite = pose switch { FieldPose.Strike => ResourcePaths.FieldSwing, FieldPose.Cast => ResourcePaths.FieldCast, _ => ResourcePaths.FieldSword };
        // Hidden when fleeing or down; any other pose brings it back.
        _hand.Node.Active = pose is not (FieldPose.Flee or FieldPose.Down);
        _hand.Node.LocalPosition = pose switch
        {
            FieldPose.Strike => new Vector3(60, 66, 0),
            FieldPose.Cast => new Vector3(40, 100, 0),
            _ => new Vector3(44, 60, 0),
        };
    }

    /// <summary>A copy of the figure as it stands now, to be her remains (kneeling, or running off).</summary>
    public HeroFigure Remains(Node parent, string name, Portrait portrait)
    {
        // The current place, including any shudder offset, becomes the copy's home, so it has
        // nowhere to walk back to. Scale is carried over, but pose, tint, fade and flip start
        // fresh.
        var copy = new HeroFigure(parent, name, portrait, new Vector2(Node.LocalPosition.X, Node.LocalPosition.Y), Scale);
        // Places the copy just after this figure among its siblings, which presumes that parent is
        // this figure's own parent.
        copy.Node.SetSiblingIndex(Node.SiblingIndex + 1);
        return copy;
    }
}
