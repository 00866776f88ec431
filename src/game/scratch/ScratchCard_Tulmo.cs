/*
 * Makes the core scratch at the projected position of Pointer_POS instead of the pointer's own,
 * and supplies the Tulmo input, renderer and triangle.
 */
namespace BubbleGarage.Scratch;

/// <summary>The Tulmo surface: every pointer scratches at <see cref="Pointer_POS"/>, the tool tip.</summary>
public sealed class ScratchCard_Tulmo : ScratchCardCore
{
    public static ScratchCard_Tulmo? instance;

    public GameObject? Pointer_POS;

    protected override void Awake() => instance = this;

    /// <summary>
    /// Overwrites the caller's point and returns true when a tip is wired; otherwise the point
    /// stays as it came and false reports that nothing was replaced.
    /// </summary>
    protected override bool TryReplaceScreenPoint(ref Vector2 screen)
    {
        if (Pointer_POS == null)
        {
            Log.ErrorOnce("scratch.tulmo.tip." + InstanceId, $"{this}: Pointer_POS is not set; scratching at the picture's corner");
            return false;
        }
        screen = ScreenPositionOf(Pointer_POS);
        return true;
    }

    protected override ScratchCardInputCore CreateInput() => new ScratchCardInput_Tulmo(this);
    protected override ScratchCardRendererCore CreateRenderer() => new ScratchCardRenderer_Tulmo(this);
    protected override Triangle CreateTriangle(Vector3 p0, Vector3 p1, Vector3 p2, Vector2 t0, Vector2 t1, Vector2 t2) =>
        new Triangle_Tulmo(p0, p1, p2, t0, t1, t2);
}
