namespace BubbleGarage.Jobs.CarService.Rear;

/// <summary>A sprite that does one thing when first touched, then takes no more touches.</summary>
public sealed class OneTap : Behaviour, IPointerDownHandler
{
    public Action? onTap;
    public bool tapped;

    public static OneTap AddTo(GameObject go, Action onTap)
    {
        var tap = go.AddComponent<OneTap>();
        tap.onTap = onTap;
        return tap;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (tapped || !isActiveAndEnabled) return;
        tapped = true;
        if (GetComponent<Collider2D>() is { } c) c.enabled = false;
        onTap?.Invoke();
    }
}
