/*
 * Bends a tween's linear progress into the curve its Ease selects; Tween.Render passes the result
 * on to Apply. Evaluate settles both ends itself, so the helpers are left with the values between
 * 0 and 1.
 */
namespace EmojiEras.Platform.Tweening;

/// <summary>The ease curves: progress 0..1 in, eased progress out (back and elastic curves overshoot).</summary>
public static class EaseFunctions
{
    private const float Overshoot = 1.70158f;
    /// <summary>
    /// Larger because InOutBack halves the curve: InBack dips to about -0.2 with this value, so
    /// each half still overshoots by about 0.1, as InBack does with the plain one.
    /// </summary>
    private const float InOutOvershoot = Overshoot * 1.525f;

    /// <summary>Eased progress for <paramref name="t"/>; 0 and 1 map exactly onto 0 and 1 for every ease.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        if (t <= 0f)
        {
            return 0f;
        }

        // The OutElastic formula gives about 1.0005 at 1, so without this a tween would stop just
        // off its end value.
        if (t >= 1f)
        {
            return 1f;
        }

        return ease switch
        {
            Ease.Linear => t,
            Ease.InQuad => t * t,
            Ease.OutQuad => t * (2f - t),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - (2f * (1f - t) * (1f - t)),
            Ease.OutCubic => 1f - ((1f - t) * (1f - t) * (1f - t)),
            Ease.InOutSine => (1f - MathF.Cos(MathF.PI * t)) / 2f,
            Ease.InBack => InBack(t, Overshoot),
            Ease.OutBack => 1f - InBack(1f - t, Overshoot),
            Ease.InOutBack => InOutBack(t),
            Ease.OutElastic => OutElastic(t),
            Ease.OutBounce => OutBounce(t),
            _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown ease."),
        };
    }

    private static float InBack(float t, float overshoot) => t * t * (((overshoot + 1f) * t) - overshoot);

    private static float InOutBack(float t) => t < 0.5f
        ? InBack(2f * t, InOutOvershoot) / 2f
        : 1f - (InBack(2f - (2f * t), InOutOvershoot) / 2f);

    private static float OutElastic(float t)
    {
        const float period = 0.3f;
        return (MathF.Pow(2f, -10f * t) * MathF.Sin((t - (period / 4f)) * (2f * MathF.PI) / period)) + 1f;
    }

    private static float OutBounce(float t)
    {
        // n is d squared, so the first arc reaches 1 at t = 1/d. The later arcs are the same
        // parabola, shifted and raised: the second is lowest, 0.75, at 1.5/d and back at 1 by 2/d.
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
