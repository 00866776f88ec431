using BubbleGarage.Platform.Physics;
using BubbleGarage.Platform.Rendering.Particles;

namespace BubbleGarage.Levels.Classic;

/// <summary>
/// The repair level's controller: what the shared tools and animation events reach of it. Its stages come with
/// the repair level's scene.
/// </summary>
public sealed class RepairController : Behaviour
{
    public static RepairController? Instance;

    public int soapCount, soapCount_2;
    public GameObject? placedWindow, dentDoor, scratchWorking, Paint_Panel, smallSoap;
    public GameObject?[] smallsoaps = [];
    public ParticleSystem? sprayPS, hammerhit_1, hammerhit_2;

    /// <summary>Raised when each operation below runs, so the level's stages (and tests) can follow.</summary>
    public event Action<string>? Reached;

    protected override void Awake() => Instance = this;

    /// <summary>Every soap-gun touch shows the spots and makes each one countable again.</summary>
    public void EnableSoapCollider()
    {
        if (smallSoap) smallSoap!.SetActive(true);
        foreach (var spot in smallsoaps)
            if (spot && spot!.GetComponent<Collider2D>() is { } c) c.enabled = true;
    }

    public void TaskOne_Done() => Reached?.Invoke(nameof(TaskOne_Done));
    public void SoakingCOmplete() => Reached?.Invoke(nameof(SoakingCOmplete));
    public void BreakingComplete() => Reached?.Invoke(nameof(BreakingComplete));
    public void Hammer_2WorkingDone() => Reached?.Invoke(nameof(Hammer_2WorkingDone));
    public void PaintWorking_Done() => Reached?.Invoke(nameof(PaintWorking_Done));
}
