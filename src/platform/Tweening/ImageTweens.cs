/*
 * Starts a tween of an image's Fill property towards the end value through TweenFactory.Start.
 */
using BubbleGarage.Platform.UI;

namespace BubbleGarage.Platform.Tweening;

/// <summary>Tweens of a UI image's fill.</summary>
public static class ImageTweens
{
    public static Tween TweenFill(this Image image, float end, float duration) =>
        TweenFactory.Start(nameof(TweenFill), image, TweenProperties.Fill, end, duration);
}
