/*
 * Joins the tool-tip surface to the Zorvek input, renderer and triangle through the core's factory
 * methods, and publishes the card that woke last in a static field.
 */
namespace BubbleGarage.Scratch;

/// <summary>The Carwash surface: scratched at the tool tip.</summary>
public sealed class ScratchCard_Carwash : ToolTipScratchCard
{
    public static ScratchCard_Carwash? ins;

    protected override void Awake() => ins = this;

    protected override ScratchCardInputCore CreateInput() => new ScratchCardInput_Zorvek(this);
    protected override ScratchCardRendererCore CreateRenderer() => new ScratchCardRenderer_Zorvek(this);
    protected override Triangle CreateTriangle(Vector3 p0, Vector3 p1, Vector3 p2, Vector2 t0, Vector2 t1, Vector2 t2) =>
        new Triangle_Zorvek(p0, p1, p2, t0, t1, t2);
}
