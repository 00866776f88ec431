/*
 * Supplies the core with the Quenda input and renderer, the wired tool tip and a filter on
 * requested modes.
 */
namespace BubbleGarage.Scratch;

/// <summary>The Quenda surface: flat cameras scratch at <see cref="scratchPosition"/>; may be held in Restore.</summary>
public sealed class ScratchCard_Quenda : ScratchCardCore
{
    public GameObject? scratchPosition;
    public IsEraseMode eraseModeStatus = IsEraseMode.No;

    /// <summary>
    /// While eraseModeStatus is Yes, a request for Erase comes back as Restore; every other request
    /// passes unchanged.
    /// </summary>
    protected override int FilterMode(int requested) =>
        eraseModeStatus == IsEraseMode.Yes && requested == (int)ScratchMode.Erase ? (int)ScratchMode.Restore : requested;

    /// <summary>
    /// Null means that no tip is wired; InstanceId in the key gives each surface its own single
    /// warning.
    /// </summary>
    protected override Vector3? ToolTipWorldPoint()
    {
        if (scratchPosition != null) return scratchPosition.transform.position;
        Log.WarnOnce("scratch.quenda.tip." + InstanceId, $"{this}: scratchPosition is not set; scratching under the finger");
        return null;
    }

    protected override ScratchCardInputCore CreateInput() => new ScratchCardInput_Quenda(this);
    protected override ScratchCardRendererCore CreateRenderer() => new ScratchCardRendererQuenda(this);
    protected override Triangle CreateTriangle(Vector3 p0, Vector3 p1, Vector3 p2, Vector2 t0, Vector2 t1, Vector2 t2) =>
        new(p0, p1, p2, t0, t1, t2);
}
