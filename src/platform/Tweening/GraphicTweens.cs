/*
 * Starts fades and colour changes on a UI graphic through TweenFactory.Start, each under its own
 * method name.
 */
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.UI;

namespace BubbleGarage.Platform.Tweening;

/// <summary>Tweens of a UI image's or text's colour.</summary>
public static class GraphicTweens
{
    /// <summary>
    /// Targets GraphicAlpha, a separate property from the GraphicColor that TweenColor uses.
    /// </summary>
    public static Tween TweenFade(this Graphic g, float endAlpha, float duration) =>
        TweenFactory.Start(nameof(TweenFade), g, TweenProperties.GraphicAlpha, endAlpha, duration);

    public static Tween TweenColor(this Graphic g, Color end, float duration) =>
        TweenFactory.Start(nameof(TweenColor), g, TweenProperties.GraphicColor, end, duration);
}
