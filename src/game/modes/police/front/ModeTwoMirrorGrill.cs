namespace BubbleGarage.Modes.Police.Front;

/// <summary>The bumper-choice station: bumper picked, hammer, blower, mirror, cleaning machine.</summary>
public sealed class ModeTwoMirrorGrill : Behaviour
{
    public static ModeTwoMirrorGrill? Instance { get; private set; }

    public bool IsDone { get; private set; }

    protected override void Awake() => Instance = this;

    public void HammerButtonWorking() { }
    public void MirroAnimComplete() { }
}
