using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Rendering;

namespace BubbleGarage.Platform.Tweening;

/// <summary>Tweens of a sprite's colour.</summary>
public static class SpriteRendererTweens
{
    /// <summary>Alpha only; the tint stays free for a colour tween.</summary>
    public static Tween TweenFade(this SpriteRenderer r, float endAlpha, float duration) =>
        TweenFactory.Start(nameof(TweenFade), r, TweenProperties.SpriteAlpha, endAlpha, duration);

    public static Tween TweenColor(this SpriteRenderer r, Color end, float duration) =>
        TweenFactory.Start(nameof(TweenColor), r, TweenProperties.SpriteColor, end, duration);
}
