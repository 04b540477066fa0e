/*
 * Animates node and text properties by wrapping each change in a Tween and handing it to the
 * scene, which starts it. Each factory passes a setup closure that the tween runs once, when its
 * delay is over; the closure reads the start values and returns the step that is then called with
 * eased progress. Start values therefore reflect the node as it is when the tween begins, not when
 * the factory was called. The returned tween can still be chained with a delay, loops or another
 * ease.
 */
using System.Numerics;

namespace Ginsa.Engine;

/// <summary>Tween factories on nodes. Every tween belongs to the node's scene and dies with the node.</summary>
public static class TweenExtensions
{
    /// <summary>
    /// Throws at the call itself, so a node outside a scene fails here and not later during
    /// playback.
    /// </summary>
    private static Scene SceneOf(Node n) =>
        n.Scene ?? throw new InvalidOperationException($"cannot tween \"{n.Name}\": it is not in a scene");

    public static Tween Play(this Node n, Tween t) => SceneOf(n).AddTween(t);

    public static Tween DoLocalMove(this Node n, Vector3 to, double seconds) =>
        n.Play(new Tween(n, seconds, () =>
        {
            var from = n.LocalPosition;
            return t => n.LocalPosition = Vector3.Lerp(from, to, (float)t);
        }));

    /// <summary>
    /// Rereads the position on each step and replaces X alone, so it can run beside a Y tween;
    /// DoLocalMove writes the whole vector and would overwrite both.
    /// </summary>
    public static Tween DoLocalMoveX(this Node n, float x, double seconds) =>
        n.Play(new Tween(n, seconds, () =>
        {
            var from = n.LocalPosition.X;
            return t => n.LocalPosition = n.LocalPosition with { X = from + (x - from) * (float)t };
        }));

    public static Tween DoLocalMoveY(this Node n, float y, double seconds) =>
        n.Play(new Tween(n, seconds, () =>
        {
            var from = n.LocalPosition.Y;
            return t => n.LocalPosition = n.LocalPosition with { Y = from + (y - from) * (float)t };
        }));

    /// <summary>
    /// Interpolates each component as a plain number, with no wrap-around: going from 350 to 10
    /// passes through 180.
    /// </summary>
    public static Tween DoLocalRotate(this Node n, Vector3 to, double seconds) =>
        n.Play(new Tween(n, seconds, () =>
        {
            var from = n.LocalRotation;
            return t => n.LocalRotation = Vector3.Lerp(from, to, (float)t);
        }));

    public static Tween DoScale(this Node n, Vector3 to, double seconds) =>
        n.Play(new Tween(n, seconds, () =>
        {
            var from = n.LocalScale;
            return t => n.LocalScale = Vector3.Lerp(from, to, (float)t);
        }));

    public static Tween DoScale(this Node n, float to, double seconds) => n.DoScale(new Vector3(to, to, to), seconds);

    /// <summary>Fades the alpha of the node's own image and text.</summary>
    public static Tween DoFade(this Node n, float alpha, double seconds) =>
        n.Play(new Tween(n, seconds, () =>
        {
            // Components are looked up once, when the tween begins; an image or text added to the
            // node later is not faded.
            var image = n.Get<Image>();
            var text = n.Get<Text>();
            float fromI = image?.Color.A ?? 0, fromT = text?.Color.A ?? 0;
            return t =>
            {
                if (image is not null) image.Color = image.Color.WithAlpha(fromI + (alpha - fromI) * (float)t);
                if (text is not null) text.Color = text.Color.WithAlpha(fromT + (alpha - fromT) * (float)t);
            };
        }));

    public static Tween DoColor(this Node n, Rgba to, double seconds) =>
        n.Play(new Tween(n, seconds, () =>
        {
            var image = n.Get<Image>();
            var text = n.Get<Text>();
            // The fallback to the target only fills the variable; the null checks below skip a
            // missing component.
            Rgba fromI = image?.Color ?? to, fromT = text?.Color ?? to;
            return t =>
            {
                if (image is not null) image.Color = Rgba.Lerp(fromI, to, (float)t);
                if (text is not null) text.Color = Rgba.Lerp(fromT, to, (float)t);
            };
        }));

    /// <summary>Shakes the position around where it started, dying away; ends exactly at the start.
    /// Deterministic (it never draws from the game's random generator).</summary>
    public static Tween DoShakePosition(this Node n, double seconds, float strength, int vibrato = 10) =>
        n.Play(new Tween(n, seconds, () =>
        {
            var origin = n.LocalPosition;
            return t =>
            {
                // Falls from 1 to 0, so the last step, at t = 1, adds a zero offset and lands on
                // the origin. Linear ease keeps the decay and the oscillation even over time.
                float decay = 1 - (float)t;
                double phase = t * vibrato * Math.PI * 2;
                // The 1.7 factor and 1.3 shift keep Y out of step with X, so the motion is not a
                // straight diagonal line.
                n.LocalPosition = origin + new Vector3(
                    (float)Math.Sin(phase) * strength * decay,
                    (float)Math.Sin(phase * 1.7 + 1.3) * strength * decay, 0);
            };
        }).SetEase(Ease.Linear));

    /// <summary>Punches the scale by <paramref name="punch"/> and springs back to where it started.</summary>
    public static Tween DoPunchScale(this Node n, Vector3 punch, double seconds, int vibrato = 10, float elasticity = 1f) =>
        n.Play(new Tween(n, seconds, () =>
        {
            var origin = n.LocalScale;
            return t => n.LocalScale = origin + punch * Punch(t, vibrato, elasticity);
        }).SetEase(Ease.Linear));

    public static Tween DoPunchPosition(this Node n, Vector3 punch, double seconds, int vibrato = 10, float elasticity = 1f) =>
        n.Play(new Tween(n, seconds, () =>
        {
            var origin = n.LocalPosition;
            return t => n.LocalPosition = origin + punch * Punch(t, vibrato, elasticity);
        }).SetEase(Ease.Linear));

    /// <summary>
    /// Returns the signed fraction of the punch to add at progress t: a sine wave under a decaying
    /// envelope.
    /// </summary>
    private static float Punch(double t, int vibrato, float elasticity)
    {
        // Returns an exact zero at the end, where the sine would leave a rounding residue, and
        // keeps a negative base out of the power below.
        if (t >= 1) return 0;
        // Higher elasticity makes the swing die away sooner.
        double decay = Math.Pow(1 - t, 1 + elasticity);
        // The wave makes vibrato + 1 half swings. With vibrato 10 and elasticity 1, t = 0.5 gives
        // sin(5.5π) = -1 times 0.25, so -0.25 of the punch.
        return (float)(Math.Sin(t * Math.PI * (vibrato + 1) * 0.5 * 2) * decay);
    }

    /// <summary>Typewriter: shows <paramref name="value"/> character by character over the duration.</summary>
    public static Tween DoText(this Text text, string value, double seconds)
    {
        var n = text.Node;
        return n.Play(new Tween(n, seconds, () =>
        {
            // Set before the length is read, because PlainLength counts the label's current value.
            // Until the delay is over the old text stays visible.
            text.Value = value;
            int total = text.PlainLength;
            text.VisibleCharacters = 0;
            return t =>
            {
                // With 10 characters, t = 0.55 shows 5. The end sets -1, not the total, so a
                // longer text assigned afterwards is not cut short.
                text.VisibleCharacters = t >= 1 ? -1 : (int)Math.Floor(total * t);
            };
        }).SetEase(Ease.Linear));
    }

    /// <summary>A value tween with no node (dies with the scene).</summary>
    public static Tween DoValue(this Scene scene, double from, double to, double seconds, Action<double> set) =>
        scene.AddTween(new Tween(null, seconds, () => t => set(from + (to - from) * t)));
}
