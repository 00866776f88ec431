namespace BubbleGarage.Levels.Classic;

/// <summary>The engine level's controller: what the shared tools and animation events reach of it.</summary>
public sealed class EngineWork_Controller : Behaviour
{
    public const string OilWorkingDoneState = "OilWorking_Done";

    public static EngineWork_Controller? Instance;

    public GameObject?[] toenablecollider = [];
    public GameObject?[] smallSoaps = [];
    public int soapCount, soapCount_2, leafCount;
    public GameObject? oilWorking;

    /// <summary>Raised when each operation below runs, so the level's stages (and tests) can follow.</summary>
    public event Action<string>? Reached;

    protected override void Awake() => Instance = this;

    public void OilWorking_Done() => Reached?.Invoke(nameof(OilWorking_Done));
}
