namespace BubbleGarage.Levels.Classic;

/// <summary>The tyre level's controller: the animation events the shared relay forwards to it.</summary>
public sealed class TyreChange_Controller : Behaviour
{
    public static TyreChange_Controller? Instance;

    /// <summary>Raised when each operation below runs, so the level's stages (and tests) can follow.</summary>
    public event Action<string>? Reached;

    protected override void Awake() => Instance = this;

    public void TyreOpen_Done() => Reached?.Invoke(nameof(TyreOpen_Done));
    public void TyreFitting_Done() => Reached?.Invoke(nameof(TyreFitting_Done));
}
