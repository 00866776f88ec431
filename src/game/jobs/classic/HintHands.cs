using BubbleGarage.Shell;

namespace BubbleGarage.Jobs.Classic;

/// <summary>
/// The hint hand: a hand that swings over what a child should touch next. A child taps the hand as often as
/// the thing under it, so the hand takes touches and passes them to the tool or button it rides on.
/// </summary>
internal static class HintHands
{
    internal static readonly Vector2 Size = new(150, 183);

    /// <summary>A hand at <paramref name="at"/> on <paramref name="parent"/>, swinging to <paramref name="swingTo"/> and back.</summary>
    internal static Image Hand(string name, Transform parent, Vector2 at, Vector2 swingTo, float seconds, Vector2? size = null)
    {
        var hand = ShellUi.Picture(name, parent, ClassicArt.Hint, at, size ?? Size);
        // Over a picture that answers nothing, the hand must not hide what lies beneath it either.
        hand.raycastTarget = parent.GetComponentInParent<Button>() != null || parent.GetComponentInParent<DragDrop>() != null;
        hand.transform.TweenLocalMove(new Vector3(swingTo.x, swingTo.y, 0), seconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        return hand;
    }
}
