/*
 * Maps linear progress to eased progress through the single entry point Evaluate, which clamps its
 * input and then selects a formula by enum value. Short curves are written inline, while piecewise
 * ones have helpers that rely on that clamp. The code is stateless, and every curve runs from 0 to
 * 1, up to rounding.
 */
namespace Ginsa.Engine;

public enum Ease
{
    /// <summary>
    /// Being the zero value, this is what an unset Ease field means.
    /// </summary>
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InExpo, OutExpo, InOutExpo,
    InBack, OutBack, InOutBack,
    InBounce, OutBounce, InOutBounce,
    InElastic, OutElastic, InOutElastic,
}

/// <summary>Robert Penner's easing equations over t in [0, 1].</summary>
public static class Eases
{
    /// <summary>
    /// Sets how far the Back curves overshoot: InBack dips to about -0.1 near t = 0.42, and OutBack
    /// peaks near 1.1. Callers must accept results outside [0, 1].
    /// </summary>
    private const double BackS = 1.70158;

    public static double Evaluate(Ease ease, double t)
    {
        // Keeps late frames at the end value and makes the exact tests for 0 and 1 below
        // dependable.
        t = Math.Clamp(t, 0, 1);
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1 - Math.Cos(t * Math.PI / 2),
            Ease.OutSine => Math.Sin(t * Math.PI / 2),
            Ease.InOutSine => -(Math.Cos(Math.PI * t) - 1) / 2,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1 - (1 - t) * (1 - t),
            Ease.InOutQuad => t < 0.5 ? 2 * t * t : 1 - Math.Pow(-2 * t + 2, 2) / 2,
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1 - Math.Pow(1 - t, 3),
            Ease.InOutCubic => t < 0.5 ? 4 * t * t * t : 1 - Math.Pow(-2 * t + 2, 3) / 2,
            Ease.InQuart => t * t * t * t,
            Ease.OutQuart => 1 - Math.Pow(1 - t, 4),
            Ease.InOutQuart => t < 0.5 ? 8 * Math.Pow(t, 4) : 1 - Math.Pow(-2 * t + 2, 4) / 2,
            Ease.InExpo => t == 0 ? 0 : Math.Pow(2, 10 * t - 10),
            Ease.OutExpo => t == 1 ? 1 : 1 - Math.Pow(2, -10 * t),
            Ease.InOutExpo => t == 0 ? 0 : t == 1 ? 1 : t < 0.5 ? Math.Pow(2, 20 * t - 10) / 2 : (2 - Math.Pow(2, -20 * t + 10)) / 2,
            Ease.InBack => (BackS + 1) * t * t * t - BackS * t * t,
            Ease.OutBack => 1 + (BackS + 1) * Math.Pow(t - 1, 3) + BackS * Math.Pow(t - 1, 2),
            Ease.InOutBack => InOutBack(t),
            Ease.InBounce => 1 - OutBounce(1 - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5 ? (1 - OutBounce(1 - 2 * t)) / 2 : (1 + OutBounce(2 * t - 1)) / 2,
            Ease.InElastic => t == 0 ? 0 : t == 1 ? 1 : -Math.Pow(2, 10 * t - 10) * Math.Sin((t * 10 - 10.75) * (2 * Math.PI / 3)),
            Ease.OutElastic => t == 0 ? 0 : t == 1 ? 1 : Math.Pow(2, -10 * t) * Math.Sin((t * 10 - 0.75) * (2 * Math.PI / 3)) + 1,
            Ease.InOutElastic => InOutElastic(t),
            _ => t,
        };
    }

    private static double InOutBack(double t)
    {
        // A larger overshoot than BackS, since each half is scaled to half height. Both branches
        // give 0.5 at t = 0.5, so changing the constant keeps them joined.
        const double c2 = BackS * 1.525;
        return t < 0.5
            ? Math.Pow(2 * t, 2) * ((c2 + 1) * 2 * t - c2) / 2
            : (Math.Pow(2 * t - 2, 2) * ((c2 + 1) * (t * 2 - 2) + c2) + 2) / 2;
    }

    private static double OutBounce(double t)
    {
        // n1 is d1 squared, so the first arc reaches exactly 1 at t = 1 / d1. Each later arc is
        // shifted to its own low point and raised so that it meets its neighbour at 1: at t = 2 /
        // d1, the second gives 0.25 + 0.75 and the third 0.0625 + 0.9375.
        const double n1 = 7.5625, d1 = 2.75;
        if (t < 1 / d1) return n1 * t * t;
        if (t < 2 / d1) { t -= 1.5 / d1; return n1 * t * t + 0.75; }
        if (t < 2.5 / d1) { t -= 2.25 / d1; return n1 * t * t + 0.9375; }
        t -= 2.625 / d1;
        return n1 * t * t + 0.984375;
    }

    private static double InOutElastic(double t)
    {
        const double c5 = 2 * Math.PI / 4.5;
        // The formula misses the ends slightly, giving about 0.00008 at t = 0, so both ends are
        // returned exactly.
        if (t == 0 || t == 1) return t;
        return t < 0.5
            ? -(Math.Pow(2, 20 * t - 10) * Math.Sin((20 * t - 11.125) * c5)) / 2
            : Math.Pow(2, -20 * t + 10) * Math.Sin((20 * t - 11.125) * c5) / 2 + 1;
    }
}
