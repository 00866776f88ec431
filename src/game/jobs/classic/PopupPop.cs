namespace BubbleGarage.Jobs.Classic;

/// <summary>
/// Pops a popup's card (child 0) open each time the popup is shown. Closing shrinks the card to nothing, so
/// without this a second opening would show an empty popup.
/// </summary>
public sealed class PopupPop : Behaviour
{
    public const float Seconds = 0.35f;

    protected override void OnEnable()
    {
        if (transform.childCount == 0) return;
        var card = transform.GetChild(0);
        card.localScale = Vector3.one * 0.3f;
        card.TweenScale(Vector3.one, Seconds).SetEase(Ease.OutBack).SetUpdate(true);
    }
}
