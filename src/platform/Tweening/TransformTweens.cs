using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Mathematics;

namespace BubbleGarage.Platform.Tweening;

/// <summary>Tweens of a transform: position, scale and rotation. Each returns a handle to chain settings on.</summary>
public static class TransformTweens
{
    /// <summary>World position.</summary>
    public static Tween TweenMove(this Transform t, Vector3 end, float duration) =>
        TweenFactory.Start(nameof(TweenMove), t, TweenProperties.Position, end, duration);

    public static Tween TweenLocalMove(this Transform t, Vector3 end, float duration) =>
        TweenFactory.Start(nameof(TweenLocalMove), t, TweenProperties.LocalPosition, end, duration);

    public static Tween TweenLocalMoveX(this Transform t, float end, float duration) =>
        TweenFactory.Start(nameof(TweenLocalMoveX), t, TweenProperties.LocalX, end, duration);

    public static Tween TweenLocalMoveY(this Transform t, float end, float duration) =>
        TweenFactory.Start(nameof(TweenLocalMoveY), t, TweenProperties.LocalY, end, duration);

    public static Tween TweenLocalMoveZ(this Transform t, float end, float duration) =>
        TweenFactory.Start(nameof(TweenLocalMoveZ), t, TweenProperties.LocalZ, end, duration);

    /// <summary>Uniform local scale (z too).</summary>
    public static Tween TweenScale(this Transform t, float end, float duration) =>
        TweenFactory.Start(nameof(TweenScale), t, TweenProperties.Scale, new Vector3(end, end, end), duration);

    public static Tween TweenScale(this Transform t, Vector3 end, float duration) =>
        TweenFactory.Start(nameof(TweenScale), t, TweenProperties.Scale, end, duration);

    public static Tween TweenScaleX(this Transform t, float end, float duration) =>
        TweenFactory.Start(nameof(TweenScaleX), t, TweenProperties.ScaleX, end, duration);

    public static Tween TweenScaleY(this Transform t, float end, float duration) =>
        TweenFactory.Start(nameof(TweenScaleY), t, TweenProperties.ScaleY, end, duration);

    /// <summary>Local rotation about Z in degrees. An object set to -20 turns to 20 through 0; with SetRelative the end is an amount to spin by.</summary>
    public static Tween TweenRotate(this Transform t, float endDegrees, float duration) =>
        TweenFactory.Start(nameof(TweenRotate), t, TweenProperties.RotationZ, endDegrees, duration);
}
