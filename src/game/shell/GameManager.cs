using BubbleGarage.Audio;

namespace BubbleGarage.Shell;

/// <summary>The jeep garage's Home, Next and Retry buttons. Survives scene loads.</summary>
public sealed class GameManager : Behaviour
{
    public static GameManager? instance;

    protected override void Awake()
    {
        // Each visit to the garage brings a new one; the one from the last visit goes, so they do not pile up.
        if (instance is { } old && old && old != this) Destroy(old.gameObject);
        instance = this;
        DontDestroyOnLoad(gameObject);
    }

    public void Home()
    {
        HapticFeedback.HeavyImpact();
        MainMenu.isClean = 0;
        MainMenu.ClickOfManager();
        Loading.LoadingScene(SceneNames.MainMenu);
    }

    public void NextBT()
    {
        HapticFeedback.HeavyImpact();
        MainMenu.isClean = 1;
        IShellAds.Current?.LogEvent("N_Jeep_Level3_End");
        Loading.LoadingScene(SceneNames.MainMenu);
    }

    public void Retry()
    {
        HapticFeedback.HeavyImpact();
        MainMenu.isClean = 0;
        MainMenu.ClickOfManager();
        foreach (var key in StoredKeys.JeepStations) Settings.SetInt(key, 0);
        Loading.LoadingScene(SceneNames.GamePlay);
    }

    public void clickSound()
    {
        HapticFeedback.HeavyImpact();
        MainMenu.ClickOfManager();
    }

    public void intersitial() => IShellAds.Current?.ShowAdmobInterstitial();
}
