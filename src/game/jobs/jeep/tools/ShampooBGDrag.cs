namespace BubbleGarage.Jobs.Jeep;

/// <summary>The touch area of the foam gun: the first touch hides its hint (child 1); letting go quiets the gun.</summary>
public sealed class ShampooBGDrag : JeepToolRelay
{
    protected override JeepDragTool? Tool => ShampooDrag.instance;

    public override void OnPointerDown(PointerEventData eventData)
    {
        if (!enabled) return;
        base.OnPointerDown(eventData);
        JeepKit.Hide(JeepKit.Child(gameObject, 1));
    }

    public override void OnDrag(PointerEventData eventData)
    {
        if (enabled) base.OnDrag(eventData);
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        JeepKit.StopLoop();
        JeepKit.StopTool();
        base.OnPointerUp(eventData);
    }
}
