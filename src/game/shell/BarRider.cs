namespace BubbleGarage.Shell;

/// <summary>Keeps a picture riding along a filling bar, so a child sees the wait getting shorter.</summary>
public sealed class BarRider : Behaviour
{
    public Image? bar;
    public RectTransform? rider;
    public float fromX, toX;

    protected override void LateUpdate()
    {
        if (!bar || !rider) return;
        var x = fromX + (toX - fromX) * bar!.fillAmount;
        rider!.anchoredPosition = new Vector2(x, rider.anchoredPosition.y);
    }
}
