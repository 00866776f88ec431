using BubbleGarage.Audio;

namespace BubbleGarage.Shell;

/// <summary>
/// The settings panel of the menus, the selection screen and the jobs that use <see cref="SoundManager"/>:
/// sound and music switches with on/off pictures, a vibration switch, two volume sliders and two grown-up links.
/// </summary>
public sealed class SettingPanel : Behaviour
{
    public GameObject? soundOn, soundOff, musicOn, musicOff;
    /// <summary>The vibration switch's pictures, so it shows its state like the other two.</summary>
    public GameObject? vibrationOn, vibrationOff;

    /// <summary>Optional sliders shown at the stored volumes when the scene starts.</summary>
    public Slider? soundSlider, musicSlider;

    protected override void Start()
    {
        SetSoundSprite();
        SetMusicSprite();
        SetVibrationSprite();
        if (soundSlider) soundSlider!.SetValueWithoutNotify(Volume(SoundManager.SoundVolume));
        if (musicSlider) musicSlider!.SetValueWithoutNotify(Volume(SoundManager.MusicVolume));
    }

    public void SetSoundSprite() => ShowPair(soundOn, soundOff, SoundManager.Sound);

    public void SetMusicSprite() => ShowPair(musicOn, musicOff, SoundManager.Music);

    public void SetVibrationSprite() => ShowPair(vibrationOn, vibrationOff, SoundManager.Vibration);

    public void SetSound()
    {
        var sm = Manager();
        if (sm != null) sm.SoundReciprocal();
        else SoundManager.Sound = !SoundManager.Sound;
        sm?.SetSound();
        Click();   // muted at once when sound has just gone off
        SetSoundSprite();
        var scene = SceneManager.GetActiveScene().name;
        if ((scene == SceneNames.MainScene || scene == SceneNames.MainScene2) && SoundONOFf.instance is { } popup && popup)
            popup.Sounds();
    }

    public void SetMusic()
    {
        Click();
        var sm = Manager();
        if (sm != null) sm.MusicReciprocal();
        else SoundManager.Music = !SoundManager.Music;
        sm?.SetMusic();   // muted or not, and restarted from its beginning
        SetMusicSprite();
    }

    public void SetVibration()
    {
        Click();
        var sm = Manager();
        if (sm != null) sm.VibrationReciprocal();
        else SoundManager.Vibration = !SoundManager.Vibration;
        SetVibrationSprite();
    }

    public void SetSoundVolume(float v)
    {
        if (!float.IsFinite(v)) return;
        Manager()?.SetSoundVolume(Volume(v));
    }

    public void SetMusicVolume(float v)
    {
        if (!float.IsFinite(v)) return;
        Manager()?.SetMusicVolume(Volume(v));
    }

    public void Click() => Manager()?.Click();

    public void RateUs()
    {
        Click();
        Engine.Current.Services.WebLinks.Open(ShellLinks.StorePage(Engine.Current.Services.Device.ApplicationIdentifier));
    }

    public void PrivacyPolicy()
    {
        Click();
        Engine.Current.Services.WebLinks.Open(ShellLinks.PrivacyPolicy(Engine.Current.Services.Device.ApplicationIdentifier));
    }

    /// <summary>Slider values are 0..1; a stored volume outside that (an old or edited file) is shown clamped.</summary>
    static float Volume(float v) => float.IsFinite(v) ? Mathf.Clamp01(v) : 1f;

    static void ShowPair(GameObject? on, GameObject? off, bool state)
    {
        if (on) on!.SetActive(state);
        if (off) off!.SetActive(!state);
    }

    static SoundManager? Manager() => SoundManager.Instance is { } sm && sm ? sm : null;
}
