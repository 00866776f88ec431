/*
 * Builds the whole parent corner as one hidden tree and wires each control to its handler. Build
 * creates the backdrop and its ParentCorner first, because the later helpers take that component
 * to register switches and attach callbacks. Values are not filled in here: switches get delegates
 * that read ParentSettings, and the play time and slider positions appear when ParentCorner
 * refreshes on being shown. Opener is separate, and needs the corner that Build returns.
 */
using BubbleGarage.Shell;

namespace BubbleGarage.Parents;

/// <summary>
/// The parent corner: a card of big switches and sliders, each with an icon and a short label (grown-ups
/// read), over a dim backdrop that keeps taps off the menu. It is built hidden and opens only through the
/// parental gate. The card stays clear of the ad banners' strips at the top and bottom of the screen.
/// </summary>
public static class ParentCornerBuilder
{
    public const int SortingOrder = 30;
    /// <summary>
    /// The close button is placed from this size, but the rows use fixed offsets, so a resized card
    /// needs the row constants checked too.
    /// </summary>
    public static readonly Vector2 CardSize = new(1760, 800);
    public const string OpenerName = "ParentCornerButton";
    public static readonly Color Card = Color.Hex("#FFFFFF");
    public static readonly Color SwitchColour = Color.Hex("#9B7BE0");
    public static readonly Color Warning = Color.Hex("#F2545B");

    /// <summary>
    /// Offsets from the card's centre. Rows step down by 145 from 215, giving 215, 70, -75 and
    /// -220; the sliders' column is at 60 + 480 = 540.
    /// </summary>
    const float Row = 145, LeftX = -760, RightX = 60, SliderX = RightX + 480, TopY = 215;

    /// <summary>Builds the corner (hidden) under <paramref name="canvas"/>.</summary>
    public static ParentCorner Build(Transform canvas)
    {
        var root = ShellUi.Fill("ParentCorner", canvas);
        root.AddComponent<Canvas>().sortingOrder = SortingOrder;
        root.AddComponent<Image>().color = ShellUi.Navy.WithAlpha(0.7f);
        var corner = root.AddComponent<ParentCorner>();
        // The panel is the object that carries the corner itself, so hiding it deactivates this
        // component too; Open still works because the opener button lies outside it.
        corner.panel = root;

        var card = ShellUi.Node("ParentCard", root.transform, Vector2.zero, CardSize);
        card.AddComponent<Image>().color = Card;
        var c = card.transform;
        ShellUi.Label("Title", c, "For grown-ups", new Vector2(0, 330), new Vector2(900, 90), 56, ShellUi.Navy);

        // The delegates read and write the setting at each call instead of capturing a value, so a
        // refresh also shows changes made elsewhere.
        corner.adsOff = Toggle(corner, "AdsOff", c, new Vector2(LeftX, TopY), ShellArt.Padlock, "No ads",
            () => ParentSettings.AdsOff, v => ParentSettings.AdsOff = v);
        corner.reducedMotion = Toggle(corner, "ReducedMotion", c, new Vector2(LeftX, TopY - Row), ShellArt.Sparkle, "Calm motion",
            () => ParentSettings.ReducedMotion, v => ParentSettings.ReducedMotion = v);
        corner.tapToRub = Toggle(corner, "TapToRub", c, new Vector2(LeftX, TopY - 2 * Row), "common/hint_hand", "Tap to rub",
            () => ParentSettings.TapToRub, v => ParentSettings.TapToRub = v);

        ShellUi.Picture("PlayTimeIcon", c, "common/btn_play", new Vector2(LeftX, TopY - 3 * Row), new Vector2(100, 100));
        ShellUi.Label("PlayTimeLabel", c, "Play time", new Vector2(LeftX + 190, TopY - 3 * Row), new Vector2(260, 90), 40, ShellUi.Navy);
        var playTime = ShellUi.Button("PlayTime", c, null, new Vector2(LeftX + 470, TopY - 3 * Row), new Vector2(260, 110), corner.NextPlayTime);
        playTime.GetComponent<Image>()!.color = SwitchColour;
        // Starts empty; Refresh writes the current choice before the panel is used, and again
        // after each step.
        corner.playTimeText = ShellUi.Label("PlayTimeValue", playTime.transform, "", Vector2.zero, new Vector2(250, 100), 44, Color.white);

        // Sound and music are the settings panel's own switches and keys, so both places agree.
        var sounds = card.AddComponent<SettingPanel>();
        // Refresh redraws the sound and music pictures through this reference, since those two
        // rows are not in the corner's switch list.
        corner.sounds = sounds;
        SoundRow("Sound", c, new Vector2(RightX, TopY), ShellArt.SpeakerOn, ShellArt.SpeakerOff, sounds.SetSound, out sounds.soundOn, out sounds.soundOff);
        sounds.soundSlider = SettingsPanelBuilder.Slider("SoundVolume", c, new Vector2(SliderX, TopY), ShellArt.SpeakerOn, sounds.SetSoundVolume);
        SoundRow("Music", c, new Vector2(RightX, TopY - Row), ShellArt.MusicOn, ShellArt.MusicOff, sounds.SetMusic, out sounds.musicOn, out sounds.musicOff);
        sounds.musicSlider = SettingsPanelBuilder.Slider("MusicVolume", c, new Vector2(SliderX, TopY - Row), ShellArt.MusicOn, sounds.SetMusicVolume);
        // Built with Switch rather than Toggle because the slider brings the icon and RowLabel the
        // word. The setter also applies the levels, so the change is heard without waiting for the
        // frame's end.
        corner.voice = Switch(corner, "Voice", c, new Vector2(RightX, TopY - 2 * Row),
            () => ParentSettings.Voice, v => { ParentSettings.Voice = v; ParentCare.ApplyLevels(); });
        RowLabel("Voice", c, new Vector2(RightX, TopY - 2 * Row));
        corner.voiceSlider = SettingsPanelBuilder.Slider("VoiceVolume", c, new Vector2(SliderX, TopY - 2 * Row), ShellArt.SpeakerOn, corner.SetVoiceVolume);

        var again = ShellUi.Button("StartAgain", c, null, new Vector2(RightX + 350, TopY - 3 * Row), new Vector2(420, 110), corner.AskStartAgain);
        again.GetComponent<Image>()!.color = Warning;
        ShellUi.Label("StartAgainText", again.transform, "Start again", Vector2.zero, new Vector2(400, 100), 44, Color.white);

        // For the 1760 by 800 card this is (810, 330), so the 110-unit button stays 15 units
        // inside the top and right edges.
        ShellUi.Button("CloseParentCorner", c, ShellArt.CloseButton, new Vector2(CardSize.x / 2 - 70, CardSize.y / 2 - 70), new Vector2(110, 110), corner.Close);

        // Added after the card's other controls so that it covers them while the question is open.
        corner.confirm = Confirm(corner, c);
        root.SetActive(false);
        return corner;
    }

    /// <summary>The small button that opens the corner through the gate: bottom-left, clear of the banner strip.</summary>
    public static Button Opener(Transform canvas, ParentCorner corner) =>
        ShellUi.Button(OpenerName, canvas, ShellArt.SettingsButton, new Vector2(80, 80), new Vector2(96, 96), corner.Open)
            .AnchoredTo(Vector2.zero);

    /// <summary>
    /// Lays one row out from the icon's centre: with the icon at x = -760, the label is centred at
    /// -570 and the switch at -340, ending at -250, well short of the right column at 60.
    /// </summary>
    static ParentSwitch Toggle(ParentCorner corner, string name, Transform card, Vector2 at, string icon, string label, Func<bool> get, Action<bool> set)
    {
        ShellUi.Picture(name + "Icon", card, icon, at, new Vector2(100, 100));
        ShellUi.Label(name + "Label", card, label, at + new Vector2(190, 0), new Vector2(260, 90), 40, ShellUi.Navy);
        return Switch(corner, name, card, at + new Vector2(420, 0), get, set);
    }

    /// <summary>
    /// The button is made without a callback because the ParentSwitch to be called is added to the
    /// button's own object afterwards.
    /// </summary>
    static ParentSwitch Switch(ParentCorner corner, string name, Transform card, Vector2 at, Func<bool> get, Action<bool> set)
    {
        var button = ShellUi.Button(name, card, null, at, new Vector2(180, 110));
        var s = button.gameObject.AddComponent<ParentSwitch>();
        s.get = get;
        s.set = set;
        s.on = ShellUi.Picture("On", button.transform, "common/toggle_on", Vector2.zero, new Vector2(170, 100)).gameObject;
        s.off = ShellUi.Picture("Off", button.transform, "common/toggle_off", Vector2.zero, new Vector2(170, 100)).gameObject;
        button.onClick.AddListener(s.Flip);
        // Only switches in this list are redrawn by the corner's Refresh; one left out would keep
        // an old picture after its setting changed elsewhere.
        corner.switches.Add(s);
        return s;
    }

    /// <summary>
    /// Both pictures sit on the same spot and are handed back through the out parameters, so the
    /// caller's SettingPanel fields hold them and that panel decides which one shows.
    /// </summary>
    static void SoundRow(string name, Transform card, Vector2 at, string onArt, string offArt, Action flip, out GameObject? on, out GameObject? off)
    {
        var button = ShellUi.Button("Set" + name, card, null, at, new Vector2(120, 120), flip);
        on = ShellUi.Picture(name + "On", button.transform, onArt, Vector2.zero, new Vector2(100, 100)).gameObject;
        off = ShellUi.Picture(name + "Off", button.transform, offArt, Vector2.zero, new Vector2(100, 100)).gameObject;
        RowLabel(name, card, at);
    }

    /// <summary>A small word under a row's switch, so the icon beside the slider is not read alone.</summary>
    static void RowLabel(string name, Transform card, Vector2 at) =>
        ShellUi.Label(name + "Label", card, name, at + new Vector2(0, -68), new Vector2(200, 40), 28, ShellUi.Navy);

    /// <summary>
    /// Fills the card and starts hidden; AskStartAgain shows it. Both answers hide it again, but
    /// only the yes button runs the clearing, so progress takes two separate presses to lose.
    /// </summary>
    static GameObject Confirm(ParentCorner corner, Transform card)
    {
        var root = ShellUi.Fill("StartAgainConfirm", card);
        root.AddComponent<Image>().color = Card.WithAlpha(0.97f);
        ShellUi.Label("Question", root.transform, "Clear all progress? Settings stay.", new Vector2(0, 120), new Vector2(1400, 120), 56, ShellUi.Navy);
        var yes = ShellUi.Button("StartAgainYes", root.transform, null, new Vector2(-250, -120), new Vector2(360, 140), corner.ConfirmStartAgain);
        yes.GetComponent<Image>()!.color = Warning;
        ShellUi.Label("YesText", yes.transform, "Clear", Vector2.zero, new Vector2(340, 120), 50, Color.white);
        var no = ShellUi.Button("StartAgainNo", root.transform, null, new Vector2(250, -120), new Vector2(360, 140), corner.CancelStartAgain);
        no.GetComponent<Image>()!.color = SwitchColour;
        ShellUi.Label("NoText", no.transform, "Keep", Vector2.zero, new Vector2(340, 120), 50, Color.white);
        root.SetActive(false);
        return root;
    }
}
