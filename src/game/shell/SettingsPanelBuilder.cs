namespace BubbleGarage.Shell;

/// <summary>
/// The settings panel of the menus: sound, music and vibration switches, two volume sliders, the grown-up
/// links (behind the parental gate) and a close button, over a dim backdrop that keeps taps off the menu.
/// </summary>
public static class SettingsPanelBuilder
{
    /// <summary>Draws above everything else on its screen (the selection padlocks sort at 1).</summary>
    public const int SortingOrder = 20;

    /// <summary>Builds the panel (hidden) under <paramref name="canvas"/> and returns its opener.</summary>
    public static SettingsPopup Build(Transform canvas)
    {
        var root = ShellUi.Fill("SettingPanel", canvas);
        root.AddComponent<Canvas>().sortingOrder = SortingOrder;
        var dim = root.AddComponent<Image>();
        dim.color = ShellUi.Navy.WithAlpha(0.55f);   // also takes every tap that misses the card
        var panel = root.AddComponent<SettingPanel>();

        var card = ShellUi.Node("SettingsCard", root.transform, Vector2.zero, new Vector2(1000, 760));
        var cardImage = card.AddComponent<Image>();
        cardImage.sprite = ArtLibrary.LoadOrPlaceholder(ShellArt.SettingsPanel);
        cardImage.preserveAspect = true;
        var c = card.transform;

        var sound = ShellUi.Button("SetSound", c, null, new Vector2(-290, 180), new Vector2(190, 190), panel.SetSound);
        panel.soundOn = ShellUi.Picture("soundOn", sound.transform, ShellArt.SpeakerOn, Vector2.zero, new Vector2(170, 170)).gameObject;
        panel.soundOff = ShellUi.Picture("soundOff", sound.transform, ShellArt.SpeakerOff, Vector2.zero, new Vector2(170, 170)).gameObject;

        var music = ShellUi.Button("SetMusic", c, null, new Vector2(0, 180), new Vector2(190, 190), panel.SetMusic);
        panel.musicOn = ShellUi.Picture("musicOn", music.transform, ShellArt.MusicOn, Vector2.zero, new Vector2(170, 170)).gameObject;
        panel.musicOff = ShellUi.Picture("musicOff", music.transform, ShellArt.MusicOff, Vector2.zero, new Vector2(170, 170)).gameObject;

        var vibration = ShellUi.Button("SetVibration", c, null, new Vector2(290, 180), new Vector2(190, 190), panel.SetVibration);
        panel.vibrationOn = ShellUi.Picture("vibrationOn", vibration.transform, ShellArt.VibrationOn, Vector2.zero, new Vector2(170, 170)).gameObject;
        panel.vibrationOff = ShellUi.Picture("vibrationOff", vibration.transform, ShellArt.VibrationOff, Vector2.zero, new Vector2(170, 170)).gameObject;

        panel.soundSlider = Slider("soundSlider", c, new Vector2(50, -10), ShellArt.SpeakerOn, panel.SetSoundVolume);
        panel.musicSlider = Slider("musicSlider", c, new Vector2(50, -150), ShellArt.MusicOn, panel.SetMusicVolume);

        ShellUi.Button("RateUs", c, ShellArt.RateButton, new Vector2(-140, -265), new Vector2(150, 150), panel.RateUs);
        ShellUi.Button("PrivacyPolicy", c, ShellArt.PrivacyButton, new Vector2(140, -265), new Vector2(150, 150), panel.PrivacyPolicy);

        var popup = canvas.gameObject.AddComponent<SettingsPopup>();
        popup.panel = root;
        popup.card = c;
        ShellUi.Button("CloseSettings", c, ShellArt.CloseButton, new Vector2(440, 320), new Vector2(128, 128), popup.CloseSettings);

        root.SetActive(false);
        return popup;
    }

    /// <summary>A volume slider 560 wide and 110 high (the whole height takes the finger), with its icon to the left.</summary>
    internal static Slider Slider(string name, Transform parent, Vector2 at, string icon, Action<float> onChange)
    {
        ShellUi.Picture(name + "Icon", parent, icon, at + new Vector2(-370, 0), new Vector2(100, 100));
        var go = ShellUi.Node(name, parent, at, new Vector2(560, 110));
        var track = go.AddComponent<Image>();
        track.sprite = ArtLibrary.LoadOrPlaceholder(ShellArt.SliderTrack);

        var fill = new GameObject("Fill", new RectTransform
        {
            anchorMin = new Vector2(0, 0.3f), anchorMax = new Vector2(1, 0.7f), sizeDelta = new Vector2(-20, 0),
        });
        fill.transform.SetParent(go.transform, false);
        var fillImage = fill.AddComponent<Image>();
        fillImage.sprite = ArtLibrary.LoadOrPlaceholder(ShellArt.SliderFill);
        fillImage.raycastTarget = false;

        var handle = ShellUi.Picture("Handle", go.transform, ShellArt.SliderKnob, Vector2.zero, new Vector2(110, 110));
        var slider = go.AddComponent<Slider>();
        slider.fillRect = (RectTransform)fill.transform;
        slider.handleRect = (RectTransform)handle.transform;
        slider.SetValueWithoutNotify(1);
        slider.onValueChanged.AddListener(v => onChange(v));
        return slider;
    }
}
