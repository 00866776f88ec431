/*
 * Runs the grown-ups' panel: its handlers write choices to ParentSettings, and Refresh reads them
 * back into the switches, slider and text, so the store holds the truth. Open goes through the
 * parental gate, which calls Show once passed. A ParentSwitch reaches its setting only through its
 * get and set delegates, which must be assigned before it is used.
 */
using BubbleGarage.Shell;

namespace BubbleGarage.Parents;

/// <summary>The parent corner's operations: open through the gate, switch, set the play time, start again.</summary>
public sealed class ParentCorner : Behaviour
{
    public GameObject? panel;
    public GameObject? confirm;
    public ParentSwitch? adsOff, reducedMotion, tapToRub, voice;
    public Slider? voiceSlider;
    public Text? playTimeText;
    public SettingPanel? sounds;
    public readonly List<ParentSwitch> switches = new();

    public bool IsOpen => panel && panel!.activeSelf;

    /// <summary>The gate first; a child who taps, mashes or lets go early stays on the menu.</summary>
    public void Open()
    {
        MainMenu.ClickOfManager();
        Engine.Current.Services.ParentalGate.Show(Show);
    }

    void Show()
    {
        if (!panel) return;
        panel!.SetActive(true);
        // Close leaves the confirmation as it was, so it is hidden here or it could reappear with
        // the panel.
        if (confirm) confirm!.SetActive(false);
        Refresh();
    }

    public void Close()
    {
        MainMenu.ClickOfManager();
        if (panel) panel!.SetActive(false);
    }

    public void Refresh()
    {
        foreach (var s in switches) s.Show();
        // Set without notifying, so that displaying the stored volume does not run SetVoiceVolume
        // and write it back.
        if (voiceSlider) voiceSlider!.SetValueWithoutNotify(ParentSettings.VoiceVolume);
        if (playTimeText) playTimeText!.text = PlayTimeText(ParentSettings.PlayMinutes);
        if (sounds)
        {
            sounds!.SetSoundSprite();
            sounds.SetMusicSprite();
        }
    }

    public void NextPlayTime()
    {
        ParentSettings.PlayMinutes = ParentSettings.NextPlayMinutes(ParentSettings.PlayMinutes);
        Settings.Save();
        Refresh();
    }

    public void SetVoiceVolume(float v)
    {
        // A NaN or infinity is dropped to keep the previous volume; ParentSettings would store it
        // as full volume, 1.
        if (!float.IsFinite(v)) return;
        ParentSettings.VoiceVolume = v;
        ParentCare.ApplyLevels();
    }

    public void AskStartAgain()
    {
        if (confirm) confirm!.SetActive(true);
    }

    public void CancelStartAgain()
    {
        if (confirm) confirm!.SetActive(false);
    }

    public void ConfirmStartAgain()
    {
        StartAgain.Run();
        if (confirm) confirm!.SetActive(false);
        Refresh();
    }

    public static string PlayTimeText(int minutes) => minutes > 0 ? $"{minutes} min" : "No limit";
}

/// <summary>One on/off switch of the parent corner, showing its stored state.</summary>
public sealed class ParentSwitch : Behaviour
{
    public Func<bool> get = () => false;
    public Action<bool> set = _ => { };
    public GameObject? on, off;

    protected override void Start() => Show();

    public void Flip()
    {
        set(!get());
        // Reads the value back, so the picture shows what was stored.
        Show();
    }

    public void Show()
    {
        var state = get();
        if (on) on!.SetActive(state);
        if (off) off!.SetActive(!state);
    }
}
