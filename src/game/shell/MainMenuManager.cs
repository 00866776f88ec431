using System.Globalization;
using BubbleGarage.Audio;

namespace BubbleGarage.Shell;

/// <summary>The classic levels' menu: coins, a short shower sound, its once-per-installation app-open offer, Play and Settings.</summary>
public sealed class MainMenuManager : Behaviour
{
    public const float ShowerDelay = 0.5f, ShowerSeconds = 3f;
    public const string SoundTag = "sm";

    public static MainMenuManager? Instance;

    public GameObject? loading;
    public GameObject? settingsPP;
    public Text? coinText;
    public ParticleSystem? showerPS;

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        if (coinText) coinText!.text = Settings.GetInt(StoredKeys.score).ToString(CultureInfo.InvariantCulture);

        Tween.DelayedCall(ShowerDelay, () =>
        {
            if (Carwash() is not { } cw) return;
            cw.PlayLoop(cw.shower);
            Tween.DelayedCall(ShowerSeconds, () => { if (Carwash() is { } c) c.StopLoop(); });
        }).SetTarget(this);

        if (IShellAds.Current is { } ads && Settings.GetInt(StoredKeys.appopen) == 0)
        {
            ads.ShowAppOpenAd();   // the ad manager itself checks that ads run, the device is not low-end and an ad is loaded
            Settings.SetInt(StoredKeys.appopen, 1);
        }

        SetMuted(SettingManager.IsOff(StoredKeys.SoundOn));   // as the child left it, not always on
    }

    public void PlayBTN()
    {
        if (Carwash() is { } cw) cw.PlayEffect(cw.playBTN);
        if (loading) loading!.SetActive(true);
        if (Loading_Carwash.Instance is { } panel && panel) panel.sceneToLoad = SceneNames.Level_1_Wash;
        else Log.Error("classic menu: Play has no loading panel to open the first level with");
    }

    public void SettingsBTN()
    {
        if (Carwash() is { } cw) cw.PlayEffect(cw.buttonClick);
        if (settingsPP) settingsPP!.SetActive(true);
    }

    /// <summary>Un-mutes every audio source on every object tagged "sm".</summary>
    public void TurnOn_Audio() => SetMuted(false);

    static void SetMuted(bool mute)
    {
        foreach (var go in GameObject.FindGameObjectsWithTag(SoundTag))
            foreach (var source in go.GetComponents<AudioSource>())
                source.mute = mute;
    }

    static SoundManager_Carwash? Carwash() =>
        SoundManager_Carwash.instance is { } cw && cw ? cw : null;
}
