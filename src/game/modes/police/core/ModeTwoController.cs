namespace BubbleGarage.Modes.Police.Core;

/// <summary>The police scene's controller: which station shows at start, the resume index, lock, panels, Home and Next.</summary>
public sealed class ModeTwoController : Behaviour
{
    public static ModeTwoController? Instance { get; private set; }

    public GameObject?[] modes = [];
    public GameObject? background, lockbt, winpanel, nopanel;
    public GameObject? BumberScene, BumbperGreen, HammerBT2;

    protected override void Awake() => Instance = this;

    public void BumberModeZoom() { }
    public void BumberModeZoomOut() { }
    public void zommsound() => PoliceSounds.Play(PoliceSounds.Zoom);
}
