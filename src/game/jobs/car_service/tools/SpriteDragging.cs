using BubbleGarage.Scratch;
using BubbleGarage.Stations.Tools;

namespace BubbleGarage.Jobs.CarService.Tools;

/// <summary>
/// A tool the child picks up (shower, soap sprayer, blower, cleaner, cloth, brushes). It follows the finger
/// through the kit's drag core inside a world rectangle, buzzes, may tilt, loop its sound and wake its effect,
/// hit-zone child and animator while held, and glides back to where it was picked up when let go. Only a lone
/// finger takes it. As a scratch brush, its touch wakes its surface.
/// </summary>
public sealed class SpriteDragging : PickedUpTool<SpriteDragging>, IPointerEnterHandler
{
    public ScratchCardManager_Quenda? ScratchManager;
    public ScratchCard_Quenda? inputscratch;

    public SpriteDragging() : base(buzzes: true) { }

    protected override bool TakesPress => Input.touchCount <= 1;

    protected override void PickedUp() => WakeScratchBrush();

    public void OnPointerEnter(PointerEventData e)
    {
        if (isActiveAndEnabled) WakeScratchBrush();
    }

    public bool IsPointerDown() => Input.touchCount == 1 ? Input.GetTouch(0).phase == TouchPhase.Began : Input.GetMouseButtonDown(0);

    public bool IsPointerUp() => Input.touchCount == 1 ? Input.GetTouch(0).phase == TouchPhase.Ended : Input.touchCount == 0 && Input.GetMouseButtonUp(0);

    /// <summary>A scratch brush wakes its surface on a touch, and the stage's bar starts following it.</summary>
    void WakeScratchBrush()
    {
        if (ScratchManager == null || !ScratchManager) return;
        if (WarWasController.Instance is { } stage && stage) stage.onetime = true;
        ScratchManager.InputEnabled = true;
        if (inputscratch != null && inputscratch) inputscratch.InputEnabled = true;
    }
}
