namespace BubbleGarage.Platform.Tweening;

/// <summary>Settings every tween falls back to; the one place the default ease is chosen.</summary>
public static class TweenDefaults
{
    /// <summary>The ease of tweens created without one (or with <see cref="Tweening.Ease.Unset"/>).</summary>
    public static Ease Ease { get; set; } = Ease.OutQuad;

    /// <summary>Durations above this get a warning: usually seconds were confused with milliseconds.</summary>
    public const float SuspiciousDuration = 3600;
}
