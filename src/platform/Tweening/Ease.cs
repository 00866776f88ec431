namespace BubbleGarage.Platform.Tweening;

/// <summary>The shape of a tween's progress. <see cref="Unset"/> means "use <see cref="TweenDefaults.Ease"/>".</summary>
public enum Ease
{
    Unset,
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InSine,
    OutSine,
    InOutSine,
    InCubic,
    OutCubic,
    InBack,
    OutBack,
    InOutBack,
    OutBounce,
    OutElastic,
}
