/*
 * Maps linear progress to eased progress with pure functions that share no state. Evaluate picks
 * the formula; the power curves with two halves go through InOut, and the three bounce curves are
 * all built from OutBounce by mirroring or halving it. Input is not clamped, and the circular
 * curves give NaN once a square root turns negative, so t must stay in [0, 1].
 */
namespace Vamtquist.AudioEngine;

/// <summary>The easing curves of fades and transitions: f(0) = 0 and f(1) = 1; an unknown type eases linearly.</summary>
internal static class Easing
{
    public static float Evaluate(EaseType type, float t) => type switch
    {
        EaseType.InBounce => 1 - OutBounce(1 - t),
        EaseType.InCirc => 1 - MathF.Sqrt(1 - (t * t)),
        EaseType.InCubic => t * t * t,
        EaseType.InExpo => t == 0 ? 0 : MathF.Pow(2, (10 * t) - 10),
        EaseType.InQuad => t * t,
        EaseType.InQuart => t * t * t * t,
        EaseType.InQuint => t * t * t * t * t,
        EaseType.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        EaseType.OutBounce => OutBounce(t),
        EaseType.OutCirc => MathF.Sqrt(1 - ((t - 1) * (t - 1))),
        EaseType.OutCubic => 1 - MathF.Pow(1 - t, 3),
        EaseType.OutExpo => t == 1 ? 1 : 1 - MathF.Pow(2, -10 * t),
        EaseType.OutQuad => 1 - ((1 - t) * (1 - t)),
        EaseType.OutQuart => 1 - MathF.Pow(1 - t, 4),
        EaseType.OutQuint => 1 - MathF.Pow(1 - t, 5),
        EaseType.OutSine => MathF.Sin(t * MathF.PI / 2),
        EaseType.InOutBounce => t < 0.5f ? (1 - OutBounce(1 - (2 * t))) / 2 : (1 + OutBounce((2 * t) - 1)) / 2,
        EaseType.InOutCirc => t < 0.5f
            ? (1 - MathF.Sqrt(1 - MathF.Pow(2 * t, 2))) / 2
            : (MathF.Sqrt(1 - MathF.Pow((-2 * t) + 2, 2)) + 1) / 2,
        EaseType.InOutCubic => InOut(t, 3),
        EaseType.InOutExpo => t is 0 or 1 ? t
            : t < 0.5f ? MathF.Pow(2, (20 * t) - 10) / 2 : (2 - MathF.Pow(2, (-20 * t) + 10)) / 2,
        EaseType.InOutQuad => InOut(t, 2),
        EaseType.InOutQuart => InOut(t, 4),
        EaseType.InOutQuint => InOut(t, 5),
        EaseType.InOutSine => -(MathF.Cos(MathF.PI * t) - 1) / 2,
        _ => t,
    };

    /// <summary>
    /// The factor 2^(power-1) makes both halves meet at 0.5. For power 3, t = 0.25 gives 4 *
    /// 0.015625 = 0.0625, and t = 0.75 gives 1 - 0.125 / 2 = 0.9375.
    /// </summary>
    private static float InOut(float t, int power) =>
        t < 0.5f ? MathF.Pow(2, power - 1) * MathF.Pow(t, power) : 1 - (MathF.Pow((-2 * t) + 2, power) / 2);

    private static float OutBounce(float t)
    {
        // N is D squared, so the first arc reaches exactly 1 at t = 1 / D.
        const float N = 7.5625f;
        const float D = 2.75f;
        if (t < 1 / D)
        {
            return N * t * t;
        }

        if (t < 2 / D)
        {
            // Centres t on the arc's lowest point, midway between its ends; the added constant is
            // the height there. At t = 0.5 the result is about 0.7656, and at both ends 0.25 +
            // 0.75 = 1, so neighbouring arcs join.
            t -= 1.5f / D;
            return (N * t * t) + 0.75f;
        }

        if (t < 2.5f / D)
        {
            t -= 2.25f / D;
            return (N * t * t) + 0.9375f;
        }

        t -= 2.625f / D;
        return (N * t * t) + 0.984375f;
    }
}
