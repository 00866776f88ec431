namespace BubbleGarage.Platform.Tweening;

/// <summary>What a <see cref="TweenAnimationEntry"/> animates. Float kinds use the x of the entry's vectors.</summary>
public enum TweenKind
{
    Move,
    LocalMove,
    LocalMoveX,
    LocalMoveY,
    AnchorPos,
    Scale,
    ScaleX,
    ScaleY,
    Rotate,
    Fade,
    Color,
    Fill,
    OrthoSize,
}
