/*
 * Builds the overlay interface of the car service job on a given canvas and hands the pieces that
 * game code must reach later to the controller. The constructor makes two full-size layers, and
 * Bar, Button and Choices are thin wrappers that put station controls into them. Hud and Curtain
 * instead add directly to the canvas and write their results into controller fields, so those
 * fields are only filled once these methods have run. LockPanel and SoundPopup are static builders
 * that return popups already hidden; whoever opens one must activate it.
 */
using BubbleGarage.Shell;
using BubbleGarage.Stations;

namespace BubbleGarage.Jobs.CarService.Scene;

/// <summary>The job's canvas: bars on the left, station buttons and choices on the right, the heads-up corners, the curtain.</summary>
public sealed class StageUi
{
    public StageUi(Transform canvas)
    {
        Canvas = canvas;
        Bars = ShellUi.Fill("Bars", canvas).transform;
        Buttons = ShellUi.Fill("Buttons", canvas).transform;
    }

    public Transform Canvas { get; }
    public Transform Bars { get; }
    public Transform Buttons { get; }

    /// <summary>
    /// Returns the fill picture, not the whole bar. Callers that need to show or hide the bar go
    /// through the fill's parent, which is the panel.
    /// </summary>
    public Image Bar(string panel, string fill, string icon, bool shown = false) => StageParts.BarPanel(panel, fill, Bars, icon, shown: shown);

    public GameObject Button(string name, string art, Action click, Vector2? at = null) => StageParts.RoundButton(name, Buttons, art, click, at);

    /// <summary>
    /// The hinted flag is on for these columns, and the station builders then fetch a ChoiceHint
    /// from the returned object without a null check. Turning the flag off would put those lookups
    /// at risk.
    /// </summary>
    public GameObject Choices(string name, string op, IReadOnlyList<string> looks, Action<int> choose) =>
        StageParts.ChoiceColumn(name, Buttons, op, looks, choose, hinted: true);

    /// <summary>Home and the sound popup in the top corners, the lock button beside Home; all clear of the banners.</summary>
    public void Hud(WarWasController c)
    {
        var hud = ShellUi.Fill("Hud", Canvas);
        ShellUi.Button("Home", hud.transform, CarServiceArt.Home, new Vector2(-860, 470), new Vector2(130, 130), c.Home);
        var popup = SoundPopup(hud.transform);
        ShellUi.Button("SoundPopup", hud.transform, CarServiceArt.SpeakerOn, new Vector2(860, 470), new Vector2(130, 130), () =>
        {
            // The popup object is hidden until now, so it is activated first and only then told
            // that it is open.
            popup.gameObject.SetActive(true);
            popup.InSoundPopup();
        });
        c.lockbt = ShellUi.Button("lockbt", hud.transform, CarServiceArt.Padlock, new Vector2(-700, 470), new Vector2(130, 130), c.SelectionPanel).gameObject;
        // Both panels come back inactive from LockPanel, so storing them here shows nothing; the
        // controller decides when to activate them.
        c.nopanel = LockPanel("nopanel", hud.transform, CarServiceArt.Padlock);
        c.winpanel = LockPanel("winpanel", hud.transform, CarServiceArt.Star);
    }

    /// <summary>
    /// Makes a dimmed full-size backdrop with a card, an icon and a close button. The close handler
    /// captures this panel alone, so two panels built here open and close independently.
    /// </summary>
    public static GameObject LockPanel(string name, Transform parent, string art)
    {
        var panel = ShellUi.Fill(name, parent);
        var dim = panel.AddComponent<Image>();
        dim.color = new Color(0.17f, 0.23f, 0.4f, 0.5f);
        var card = ShellUi.Node("Card", panel.transform, Vector2.zero, new Vector2(600, 420));
        card.AddComponent<Image>().sprite = ArtLibrary.LoadOrPlaceholder(CarServiceArt.Panel);
        ShellUi.Picture("Icon", card.transform, art, new Vector2(0, 20), new Vector2(220, 220));
        ShellUi.Button("Close", card.transform, CarServiceArt.Close, new Vector2(250, 170), new Vector2(120, 120), () => panel.SetActive(false));
        var pop = card.AddComponent<TweenAnimation>();
        // The card grows from 0.3 to full size in 0.35 seconds, and OutBack carries it slightly
        // past 1 before it settles.
        pop.Add(new TweenAnimationEntry { id = "In", kind = TweenKind.Scale, startValue = 0.3f, endValue = 1, duration = 0.35f, ease = Ease.OutBack });
        panel.SetActive(false);
        return panel;
    }

    /// <summary>The job's sound popup: the sound switch, the music switch and a close button; it freezes the scene's touch targets while open.</summary>
    public static SoundONOFf SoundPopup(Transform parent)
    {
        var panel = ShellUi.Fill("SoundONOFf", parent);
        // Switched off before its components are added, so the popup is never active while its
        // sprites and sound button are still unset.
        panel.SetActive(false);
        panel.AddComponent<Image>().color = new Color(0.17f, 0.23f, 0.4f, 0.5f);
        var card = ShellUi.Node("Card", panel.transform, Vector2.zero, new Vector2(640, 400));
        card.AddComponent<Image>().sprite = ArtLibrary.LoadOrPlaceholder(CarServiceArt.Panel);
        var popup = panel.AddComponent<SoundONOFf>();
        // Order matters to whoever indexes this list: position 0 is the speaker on, position 1 the
        // speaker off.
        popup.Sprites = [ArtLibrary.LoadOrPlaceholder(CarServiceArt.SpeakerOn), ArtLibrary.LoadOrPlaceholder(CarServiceArt.SpeakerOff)];
        var sound = ShellUi.Button("Sounds", card.transform, CarServiceArt.SpeakerOn, new Vector2(-130, 0), new Vector2(180, 180), popup.TabSound, popup.Sounds);
        popup.SoundButton = sound.GetComponent<Image>();
        ShellUi.Button("Music", card.transform, CarServiceArt.MusicOn, new Vector2(130, 0), new Vector2(180, 180), popup.TabSound, popup.Music);
        // Closing has two steps: the popup's own ClosePopup runs while the object is still active,
        // and then the panel is hidden.
        ShellUi.Button("ClosePopup", card.transform, CarServiceArt.Close, new Vector2(270, 160), new Vector2(120, 120), () =>
        {
            popup.ClosePopup();
            panel.SetActive(false);
        });
        return popup;
    }

    /// <summary>The black curtain over everything; it swallows taps while it shows.</summary>
    public void Curtain(WarWasController c)
    {
        var go = ShellUi.Fill("BlackScreen", Canvas);
        // The curtain gets a canvas of its own with a high sorting order, so being above the rest
        // does not depend on where it sits among its siblings.
        go.AddComponent<Canvas>().sortingOrder = 100;
        var black = go.AddComponent<Image>();
        // Starts fully transparent, so activating the object does not by itself blacken the
        // picture; the Curtain component is given this image to work on.
        black.color = new Color(0, 0, 0, 0);
        // The curtain runs on the controller, which stays while the picture comes and goes.
        var curtain = c.gameObject.AddComponent<Curtain>();
        curtain.black = black;
        var effect = go.AddComponent<BlackScreenEffect>();
        effect.curtain = curtain;
        go.SetActive(false);
        c.BlackScreen = go;
        c.blackScreenEffect = effect;
    }
}
