using BubbleGarage.Art;
using BubbleGarage.Jobs.Police.Core;
using BubbleGarage.Shell;
using static BubbleGarage.Jobs.CarService.Rear.StationMoves;

namespace BubbleGarage.Jobs.Police.Paint;

/// <summary>
/// The finishing station: the car wears the stored bumper, paint and police light; the child picks a side
/// light, taps the drill (a close-up of the tyre change), picks tyres, and Next plays the finale: the car
/// shakes, the siren sounds, the chosen light flashes, the job counts as finished and the end panel shows.
/// </summary>
public sealed class ModeTwoFinalScene : Behaviour
{
    public enum FinalScene { No = 0, Yes = 1 }

    public const string SideLightChosen = "PoliceSideLightChosen", ZoomedIn = "PoliceDrillZoomIn", ZoomedOut = "PoliceDrillZoomOut",
        FinaleStarted = "PoliceFinale", FinaleShown = "PoliceFinaleShown";
    public const string Shake = "Vibratinssss", EndEvent = "N_Police_Level1_End";

    public static readonly Vector3 DrillCloseUp = new(-4.5f, 6.95f, 0);
    public const float CloseUpScale = 0.8f, OverviewScale = 0.25f;

    public static ModeTwoFinalScene? Instance { get; private set; }

    public SpriteRenderer? BubmperParent, BodyPaint, SideLight;
    public Sprite?[] BubmperSprite = [], PaintColors = [], SideLightSprite = [];
    public GameObject? SideLightselection;
    public Animator? anim;
    public GameObject? drillMachine;
    public GameObject? ElevenScene;
    public GameObject? TyreSelection, NextButton;
    public bool ontime = true;
    public ParticleSystem? TaskParticles;
    public SpriteRenderer? backTyre, fronttyre;
    public Sprite?[] backtyresprites = [], fronttyresprites = [];
    public AudioSource? loopsound;
    public GameObject? NextScene;
    public FinalScene IsfinalScene;
    public GameObject?[] PoliceLights = [];
    public AudioSource? SirenAudio;
    public GameObject? lockbt;

    /// <summary>The doors wear the body's paint too: front and rear door, and their looks per colour.</summary>
    public SpriteRenderer? FrontDoorPaint, RearDoorPaint;
    public Sprite?[] FrontDoorColors = [], RearDoorColors = [];

    /// <summary>The hands of the tyre choice: on the tyres until one is picked, then on Next.</summary>
    public GameObject? tyreHint, nextHint;

    /// <summary>The tyre work's bar (its panel slides in when the close-up starts).</summary>
    public GameObject? tyreBarPanel;

    public Action<string> announce = _ => { };

    public bool IsDone { get; private set; }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    protected override void Start()
    {
        var light = Choice(StoredKeys.SecondtraficLightID, GlobalValues.SecondtraficLightID, PoliceLights.Length);
        for (var i = 0; i < PoliceLights.Length; i++) Show(PoliceLights[i], i == light);
        var bumper = Choice(StoredKeys.SecondBubmperID, GlobalValues.SecondBubmperID, BubmperSprite.Length);
        if (BubmperParent && bumper < BubmperSprite.Length) BubmperParent!.sprite = BubmperSprite[bumper];
        var paint = Choice(StoredKeys.SecondPaintingID, GlobalValues.SecondPaintingID, PaintColors.Length);
        if (BodyPaint && paint < PaintColors.Length) BodyPaint!.sprite = PaintColors[paint];
        if (FrontDoorPaint && paint < FrontDoorColors.Length) FrontDoorPaint!.sprite = FrontDoorColors[paint];
        if (RearDoorPaint && paint < RearDoorColors.Length) RearDoorPaint!.sprite = RearDoorColors[paint];
        if (lockbt == null && ModeTwoController.Instance is { } controller && controller) lockbt = controller.lockbt;
        StartCoroutine(OfferSideLights());
    }

    IEnumerator OfferSideLights()
    {
        yield return Wait(1);
        Show(SideLightselection);
    }

    /// <summary>A side-light button: the first choice goes on the car and brings the drill; later taps do nothing.</summary>
    public void SideLightSpriteChange(int i)
    {
        if (!ontime) return;
        ontime = false;
        if (SideLight)
        {
            SideLight!.gameObject.SetActive(true);
            if (i >= 0 && i < SideLightSprite.Length) SideLight.sprite = SideLightSprite[i];
        }
        if (i >= 0 && i < SideLightSprite.Length) Settings.SetInt(VehicleLooks.PoliceSideLightKey, i);
        announce(SideLightChosen);
        StartCoroutine(BringDrill());
    }

    IEnumerator BringDrill()
    {
        yield return Wait(1);
        Show(SideLightselection, false);
        Show(drillMachine);
    }

    /// <summary>The tap on the drill: the car comes close on its front wheel and the tyre change plays.</summary>
    public void ZoomIn()
    {
        if (!ElevenScene) return;
        announce(ZoomedIn);
        var group = ElevenScene!.transform;
        group.TweenScale(CloseUpScale, 2).SetEase(Ease.Linear).OnStart(zoomsound);
        group.TweenLocalMove(DrillCloseUp, 2).SetEase(Ease.Linear).OnComplete(() =>
        {
            if (anim) anim!.enabled = true;
            Show(tyreBarPanel);
            Restart(tyreBarPanel, In);
        });
    }

    /// <summary>The end of the tyre change: back to the whole car, then the tyre choice and Next.</summary>
    public void ZoomOut()
    {
        if (!ElevenScene) return;
        announce(ZoomedOut);
        var group = ElevenScene!.transform;
        group.TweenScale(OverviewScale, 2).SetDelay(0.5f).SetEase(Ease.Linear).OnStart(zoomsound);
        group.TweenLocalMove(Vector3.zero, 2).SetDelay(0.5f).SetEase(Ease.Linear).OnComplete(() => StartCoroutine(OfferTyres()));
    }

    IEnumerator OfferTyres()
    {
        if (TaskParticles) TaskParticles!.Play();
        PoliceSounds.Play(PoliceSounds.Done);
        yield return Wait(1.5f);
        Show(TyreSelection);
        Show(NextButton);
    }

    /// <summary>A tyre button: both tyres take the look (the choice is not stored).</summary>
    public void TyreSelectionScen(int i)
    {
        if (backTyre && i >= 0 && i < backtyresprites.Length) backTyre!.sprite = backtyresprites[i];
        if (fronttyre && i >= 0 && i < fronttyresprites.Length) fronttyre!.sprite = fronttyresprites[i];
        if (i >= 0 && i < fronttyresprites.Length) Settings.SetInt(VehicleLooks.PoliceTyreKey, i);
        ShowsStoredLooks.ApplyEverywhere();
        Show(tyreHint, false);
        Show(nextHint);
    }

    /// <summary>Next: the finale. Each press runs it again and counts the job once more.</summary>
    public void NextButtonFunction() => StartCoroutine(Finale());

    IEnumerator Finale()
    {
        Show(lockbt, false);
        GlobalValues.LevelComplete += 1;
        Settings.Save();
        announce(FinaleStarted);
        yield return Wait(0.8f);
        PoliceSounds.Play(PoliceSounds.Finale);
        if (anim && !Parents.Motion.Reduced) Restart(anim!.gameObject, Shake);
        yield return Wait(1);
        Play(SirenAudio, loop: false);
        var light = Choice(StoredKeys.SecondtraficLightID, GlobalValues.SecondtraficLightID, PoliceLights.Length);
        if (light < PoliceLights.Length && PoliceLights[light] is { } chosen && chosen && chosen.GetComponent<TraficLightAnim>() is { } flasher)
            flasher.enabled = true;
        yield return Wait(5.86f);
        Play(loopsound, loop: true);
        Show(NextScene);
        // The end panel's own Next takes over; the station's buttons would only sit behind it.
        Show(TyreSelection, false);
        Show(NextButton, false);
        IShellAds.Current?.LogEvent(EndEvent);
        IsDone = true;
        announce(FinaleShown);
    }

    public void zoomsound() => PoliceSounds.Play(PoliceSounds.Zoom);

    /// <summary>A stored choice that is not one of the <paramref name="count"/> offered falls back to the first (logged once).</summary>
    static int Choice(string key, int stored, int count)
    {
        if (stored >= 0 && stored < count) return stored;
        if (count > 0) Log.WarnOnce("police-finish:" + key + ":" + stored, $"police finish: stored {key} {stored} is not one of the {count} offered; showing the first");
        return 0;
    }

    /// <summary>The station's own sources follow the sound switch as the sound manager's do.</summary>
    static void Play(AudioSource? source, bool loop)
    {
        if (!source) return;
        source!.mute = Settings.GetInt(StoredKeys.Sound, 1) != 1;
        source.loop = loop;
        source.Play();
    }
}
