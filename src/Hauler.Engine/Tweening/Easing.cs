/*
 * Turns a tween's even progress into shaped progress with stateless float arithmetic.
 * TweenSystem.Advance passes in the progress of the current pass, and Tween.Apply uses the result
 * to blend From and To. Evaluate clamps first and then picks the formula, so the private helpers
 * rely on t already being in 0..1. Back and elastic results leave that range between the ends, so
 * callers must not clamp them.
 */
namespace Hauler.Engine.Tweening;

/// <summary>The easing curves: progress 0..1 in, shaped progress out (0 at 0 and 1 at 1 for every curve).</summary>
public static class Easing
{
    /// <summary>
    /// Sets how far the back curves leave the range: InBack dips to about -0.1 near t = 0.42.
    /// </summary>
    private const float BackOvershoot = 1.70158f;
    /// <summary>
    /// InOutBack halves each half's height, so the larger constant keeps its overshoot near 0.1
    /// too.
    /// </summary>
    private const float BackOvershootInOut = BackOvershoot * 1.525f;
    private const float ElasticPeriod = 0.3f;
    private const float ElasticFrequencyInOut = 2f * MathF.PI / 4.5f;

    /// <summary>The curve's value at progress t, with t clamped to 0..1.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        // Past 1, the circle curves would take the root of a negative number and give NaN.
        t = Math.Clamp(t, 0f, 1f);
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1f - ((1f - t) * (1f - t)),
            Ease.InOutQuad => InOut(t, 2),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - MathF.Pow(1f - t, 3f),
            Ease.InOutCubic => InOut(t, 3),
            Ease.InQuart => t * t * t * t,
            Ease.OutQuart => 1f - MathF.Pow(1f - t, 4f),
            Ease.InOutQuart => InOut(t, 4),
            Ease.InExpo => t == 0f ? 0f : MathF.Pow(2f, (10f * t) - 10f),
            Ease.OutExpo => OutExpo(t),
            Ease.InOutExpo => InOutExpo(t),
            Ease.InCirc => 1f - MathF.Sqrt(1f - (t * t)),
            Ease.OutCirc => MathF.Sqrt(1f - ((t - 1f) * (t - 1f))),
            Ease.InOutCirc => t < 0.5f
                ? (1f - MathF.Sqrt(1f - (4f * t * t))) / 2f
                : (MathF.Sqrt(1f - MathF.Pow((-2f * t) + 2f, 2f)) + 1f) / 2f,
            Ease.InBack => (BackOvershoot + 1f) * t * t * t - (BackOvershoot * t * t),
            Ease.OutBack => OutBack(t),
            Ease.InOutBack => InOutBack(t),
            Ease.InElastic => 1f - OutElastic(1f - t),
            Ease.OutElastic => OutElastic(t),
            Ease.InOutElastic => InOutElastic(t),
            Ease.InBounce => 1f - OutBounce(1f - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - (2f * t))) / 2f : (1f + OutBounce((2f * t) - 1f)) / 2f,
            _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, "Not an easing curve."),
        };
    }

    /// <summary>
    /// The factor 2^(power - 1) makes both halves meet at 0.5; with power 2, t = 0.25 gives 0.125
    /// and t = 0.75 gives 0.875.
    /// </summary>
    private static float InOut(float t, int power) =>
        t < 0.5f ? MathF.Pow(2f, power - 1) * MathF.Pow(t, power) : 1f - (MathF.Pow((-2f * t) + 2f, power) / 2f);

    /// <summary>
    /// The formula alone stops at 1 - 2^-10, about 0.999, so the end is returned exactly.
    /// </summary>
    private static float OutExpo(float t) => t == 1f ? 1f : 1f - MathF.Pow(2f, -10f * t);

    private static float InOutExpo(float t)
    {
        if (t == 0f || t == 1f)
        {
            return t;
        }

        return t < 0.5f ? MathF.Pow(2f, (20f * t) - 10f) / 2f : (2f - MathF.Pow(2f, (-20f * t) + 10f)) / 2f;
    }

    private static float OutBack(float t)
    {
        var u = t - 1f;
        return 1f + ((BackOvershoot + 1f) * u * u * u) + (BackOvershoot * u * u);
    }

    private static float InOutBack(float t)
    {
        const float c = BackOvershootInOut;
        if (t < 0.5f)
        {
            var a = 2f * t;
            return a * a * (((c + 1f) * a) - c) / 2f;
        }

        // Runs from -1 to 0, where the bracket gives 1 and then 2, so this half goes from 0.5 to
        // 1.
        var b = (2f * t) - 2f;
        return ((b * b * (((c + 1f) * b) + c)) + 2f) / 2f;
    }

    private static float OutElastic(float t)
    {
        // At t = 1 the fading wave is still about 0.0005 off the end.
        if (t == 0f || t == 1f)
        {
            return t;
        }

        return (MathF.Pow(2f, -10f * t) * MathF.Sin((t - (ElasticPeriod / 4f)) * (2f * MathF.PI) / ElasticPeriod)) + 1f;
    }

    private static float InOutElastic(float t)
    {
        if (t == 0f || t == 1f)
        {
            return t;
        }

        // The offset makes the wave -1 at t = 0.5, so both branches give 0.5 there.
        var wave = MathF.Sin(((20f * t) - 11.125f) * ElasticFrequencyInOut);
        return t < 0.5f
            ? -(MathF.Pow(2f, (20f * t) - 10f) * wave) / 2f
            : (MathF.Pow(2f, (-20f * t) + 10f) * wave / 2f) + 1f;
    }

    private static float OutBounce(float t)
    {
        // Since n is d squared, the first arc reaches 1 at t = 1/d. Each later arc is the same
        // parabola, re-centred and raised to touch 1 at both its edges: 0.25 + 0.75, then 0.0625 +
        // 0.9375.
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d)
        {
            return n * t * t;
        }

        if (t < 2f / d)
        {
            t -= 1.5f / d;
            return (n * t * t) + 0.75f;
        }

        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return (n * t * t) + 0.9375f;
        }

        t -= 2.625f / d;
        return (n * t * t) + 0.984375f;
    }
}
