using BubbleGarage.Shell;

namespace BubbleGarage.Jobs.Police.Core;

/// <summary>
/// The police station marker: the first time its station object shows, its index becomes the job's resume
/// point (stored at once) and the job's start is logged.
/// </summary>
public sealed class PoliceCarPlayerPref : Behaviour
{
    public const string StartEvent = "N_Police_Level1_Start";
    public static readonly string modeKey = StoredKeys.SavedMode_Police;
    public static PoliceCarPlayerPref? instance;

    public int modeIndex;
    public string ModeName = "";

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        Settings.SetInt(modeKey, modeIndex);
        Settings.Save();
        IShellAds.Current?.LogEvent(StartEvent);
    }
}
