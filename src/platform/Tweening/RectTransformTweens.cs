/*
 * Starts tweens of a UI element's anchored position through TweenFactory.Start, either as a whole
 * vector or by one axis.
 */
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.UI;

namespace BubbleGarage.Platform.Tweening;

/// <summary>Tweens of a UI element's anchored position.</summary>
public static class RectTransformTweens
{
    public static Tween TweenAnchorPos(this RectTransform t, Vector2 end, float duration) =>
        TweenFactory.Start(nameof(TweenAnchorPos), t, TweenProperties.AnchoredPosition, end, duration);

    /// <summary>
    /// Takes a single float and drives AnchoredX, not the AnchoredPosition vector that
    /// TweenAnchorPos uses.
    /// </summary>
    public static Tween TweenAnchorPosX(this RectTransform t, float end, float duration) =>
        TweenFactory.Start(nameof(TweenAnchorPosX), t, TweenProperties.AnchoredX, end, duration);

    public static Tween TweenAnchorPosY(this RectTransform t, float end, float duration) =>
        TweenFactory.Start(nameof(TweenAnchorPosY), t, TweenProperties.AnchoredY, end, duration);
}
