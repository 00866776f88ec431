namespace BubbleGarage.Parents;

/// <summary>
/// The reduced-motion switch where motion is made: shakes are left out, zooms are slower and smaller, and
/// flashing sparkles are not emitted. The game plays the same either way; only the movement is calmer.
/// </summary>
public static class Motion
{
    /// <summary>How much longer a zoom takes, and how much of its size change is kept, under reduced motion.</summary>
    public const float ZoomSlower = 2f, ZoomKept = 0.5f;

    public static bool Reduced => ParentSettings.ReducedMotion;

    /// <summary>Sparkle art flashes; these are the pictures that count as sparkles.</summary>
    public static readonly IReadOnlyList<string> SparkleArt =
        ["common/star_sparkle", "common/sparkle_1", "common/sparkle_2", "common/sparkle_3"];

    public static bool IsSparkle(string art) => SparkleArt.Contains(art, StringComparer.Ordinal);

    /// <summary>False while reduced motion keeps sparkles of this art away.</summary>
    public static bool SparklesAllowed(string art) => !(Reduced && IsSparkle(art));

    /// <summary>A shake of <paramref name="target"/> by up to <paramref name="strength"/> (local units); none under reduced motion.</summary>
    public static Tween Shake(Transform target, float strength, float seconds)
    {
        if (Reduced || !(seconds > 0)) return Tween.None;
        var rest = target.localPosition;
        return Tween.Float(0, 1, seconds, k =>
            {
                if (!target) return;
                var fade = 1 - k;
                target.localPosition = rest + new Vector3(MathF.Sin(k * 60) * strength * fade, MathF.Cos(k * 47) * strength * fade * 0.6f, 0);
            })
            .SetEase(Ease.Linear)
            .OnComplete(() => { if (target) target.localPosition = rest; });
    }

    /// <summary>A zoom to <paramref name="scale"/> from the current one; under reduced motion it is slower and goes half as far.</summary>
    public static Tween Zoom(Transform target, float scale, float seconds)
    {
        if (!Reduced) return target.TweenScale(scale, seconds);
        var from = target.localScale.x;
        return target.TweenScale(from + (scale - from) * ZoomKept, seconds * ZoomSlower).SetEase(Ease.InOutSine);
    }
}
