namespace BubbleGarage.Modes.Police.Paint;

/// <summary>The finishing station: side lights, drill and tyres, and the finale.</summary>
public sealed class ModeTwoFinalScene : Behaviour
{
    public static ModeTwoFinalScene? Instance { get; private set; }

    public bool IsDone { get; private set; }

    protected override void Awake() => Instance = this;

    public void ZoomIn() { }
    public void ZoomOut() { }
}
