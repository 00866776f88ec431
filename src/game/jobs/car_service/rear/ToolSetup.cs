using BubbleGarage.Scratch;

namespace BubbleGarage.Jobs.CarService.Rear;

/// <summary>
/// How a station's tool is held: its clamp (in its parent's units), its hint hand, and what runs only while the
/// finger holds it (its spray, its hit-zone child, its animator); a scratch brush names its surface.
/// </summary>
public sealed record ToolSetup
{
    public Rect Clamp { get; init; } = Rect.MinMax(-9, -5, 9, 5);
    public GameObject? Hand { get; init; }
    public ParticleSystem? Particles { get; init; }
    public GameObject? Colliders { get; init; }
    public bool WorksOnlyWhileHeld { get; init; } = true;
    public bool Tilts { get; init; }
    public bool LoopsSound { get; init; }
    /// <summary>The clip the tool loops while held (a sound bank path); the tool gets a source for it.</summary>
    public string? Loop { get; init; }
    public ScratchCardManagerCore? ScratchManager { get; init; }
    public ScratchCardCore? Scratch { get; init; }
}
