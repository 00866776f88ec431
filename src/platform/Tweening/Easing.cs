/*
 * Maps a tween's linear progress t to eased progress by a stateless formula per ease, apart from
 * reading TweenDefaults.Ease when the ease is Unset. Evaluate settles the ends first, so the
 * formulas only see t strictly between 0 and 1. Back and elastic eases can leave the 0 to 1 range
 * on the way.
 */
namespace BubbleGarage.Platform.Tweening;

/// <summary>Evaluates eases. Every ease gives exactly 0 at t &lt;= 0 and exactly 1 at t &gt;= 1.</summary>
public static class Easing
{
    const float BackC1 = 1.70158f;
    const float BackC2 = BackC1 * 1.525f;
    /// <summary>
    /// One more than BackC1, so InBack ends at BackC3 - BackC1 = 1.
    /// </summary>
    const float BackC3 = BackC1 + 1;
    const float ElasticC4 = 2 * MathF.PI / 3;

    public static float Evaluate(Ease ease, float t)
    {
        if (!(t > 0)) return 0;   // NaN lands here too
        if (t >= 1) return 1;
        // A default that is itself Unset falls back to OutQuad.
        if (ease == Ease.Unset) ease = TweenDefaults.Ease == Ease.Unset ? Ease.OutQuad : TweenDefaults.Ease;
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return t * (2 - t);
            case Ease.InOutQuad: return t < 0.5f ? 2 * t * t : 1 - Sq(-2 * t + 2) / 2;
            case Ease.InSine: return 1 - MathF.Cos(t * MathF.PI / 2);
            case Ease.OutSine: return MathF.Sin(t * MathF.PI / 2);
            case Ease.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1) / 2;
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: { var u = 1 - t; return 1 - u * u * u; }
            case Ease.InBack: return BackC3 * t * t * t - BackC1 * t * t;
            case Ease.OutBack: { var u = t - 1; return 1 + BackC3 * u * u * u + BackC1 * u * u; }
            case Ease.InOutBack:
                return t < 0.5f
                    ? Sq(2 * t) * ((BackC2 + 1) * 2 * t - BackC2) / 2
                    : (Sq(2 * t - 2) * ((BackC2 + 1) * (2 * t - 2) + BackC2) + 2) / 2;
            case Ease.OutBounce: return OutBounce(t);
            // At t = 1 this formula gives about 1.0005, so the early return above is what makes
            // the end exact.
            case Ease.OutElastic: return MathF.Pow(2, -10 * t) * MathF.Sin((10 * t - 0.75f) * ElasticC4) + 1;
            default: return t;
        }
    }

    static float Sq(float v) => v * v;

    static float OutBounce(float t)
    {
        const float n1 = 7.5625f, d1 = 2.75f;
        // Four parabolas that meet at 1: at t = 1 / d1 this one gives 7.5625 / 7.5625 = 1, and the
        // next gives 0.25 + 0.75 = 1.
        if (t < 1 / d1) return n1 * t * t;
        if (t < 2 / d1) { t -= 1.5f / d1; return n1 * t * t + 0.75f; }
        if (t < 2.5f / d1) { t -= 2.25f / d1; return n1 * t * t + 0.9375f; }
        t -= 2.625f / d1;
        return n1 * t * t + 0.984375f;
    }
}
