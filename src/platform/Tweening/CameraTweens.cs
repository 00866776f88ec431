/*
 * Starts a camera zoom by handing the camera, its OrthoSize property, end value and duration to
 * TweenFactory.Start.
 */
using BubbleGarage.Platform.Rendering;

namespace BubbleGarage.Platform.Tweening;

/// <summary>Tweens of a camera (zooms).</summary>
public static class CameraTweens
{
    public static Tween TweenOrthoSize(this Camera camera, float end, float duration) =>
        TweenFactory.Start(nameof(TweenOrthoSize), camera, TweenProperties.OrthoSize, end, duration);
}
