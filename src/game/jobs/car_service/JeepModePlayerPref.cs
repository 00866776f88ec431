using BubbleGarage.Shell;

namespace BubbleGarage.Jobs.CarService;

/// <summary>
/// The station marker: the first time its station object shows, its index in the controller's station list
/// becomes the job's resume point (stored at once) and the station's start is logged.
/// </summary>
public sealed class JeepModePlayerPref : Behaviour
{
    public const string StartEvent = "N_Jeep_Level2_Start";
    public static readonly string modeKey = StoredKeys.SavedMode;
    public static JeepModePlayerPref? instance;

    public int modeIndex;
    public string ModeName = "";

    bool stored;

    protected override void Awake() => instance = this;

    protected override void OnEnable()
    {
        if (stored) return;
        stored = true;
        Settings.SetInt(modeKey, modeIndex);
        Settings.Save();
        IShellAds.Current?.LogEvent(StartEvent);
    }
}
