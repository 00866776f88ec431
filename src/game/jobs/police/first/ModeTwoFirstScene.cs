using BubbleGarage.Jobs.CarService.Tools;
using BubbleGarage.Jobs.Police.Core;
using BubbleGarage.Scratch;
using BubbleGarage.Shell;
using BubbleGarage.Stations;
using static BubbleGarage.Jobs.Police.Core.PoliceSteps;
using L = BubbleGarage.Jobs.Police.First.FirstLayout;

namespace BubbleGarage.Jobs.Police.First;

/// <summary>
/// The first station: the station zooms in, the child washes the mud off with the water gun, the view moves to
/// the drum, a tap on the drum starts its splash, and once it has run the child takes the grass off; then the
/// black screen, and the door station shows. Each phase finishes once, in the frame its meter reaches 0.8.
/// </summary>
public sealed class ModeTwoFirstScene : Behaviour
{
    // Steps the station tells the chain about.
    public const string MudDone = "PoliceMudDone", DrumReady = "PoliceDrumReady", GrassStarted = "PoliceGrassStarted",
        GrassDone = "PoliceGrassDone", Leaving = "PoliceFirstLeaving";

    public static ModeTwoFirstScene? Instance { get; private set; }

    public EraseProgress_Quenda? First_EraseProgress, Second_EraseProgress;
    public SpriteRenderer? MudSprites, GrassOpacity;
    public GameObject? MudTool, Grasstool;
    public GameObject? DrumGreen, DrumParent;
    public Image? Barfillamount;
    public bool First = true, Second;
    public ParticleSystem? taskCompleteParticles, MudtoolParticles, grasstoolparticles;
    public GameObject? blackScreen, NextItem;
    public ScratchCardManager_Quenda? inputactive1, inputactive2;
    public ScratchCard_Quenda? card1, card2;

    /// <summary>The bar's icon, and the grass tool's picture it shows once the grass phase starts.</summary>
    public Image? barIcon;
    public Sprite? grassIcon;

    /// <summary>The mud clods on the tyres: they wash off with the mud.</summary>
    public SpriteRenderer?[] wheelMud = [];

    /// <summary>The station's screen canvas (its bar), shown and hidden with the station.</summary>
    public GameObject? stationUi;

    /// <summary>The curtain that runs the black screen (it outlives this station's object).</summary>
    public Curtain? curtain;
    public Action<string> announce = _ => { };

    public bool IsDone { get; private set; }
    bool grassCalled, leaving;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    protected override void OnEnable() => Show(stationUi);

    protected override void OnDisable() => Show(stationUi, false);

    protected override void Start() => StartCoroutine(Opening());

    IEnumerator Opening()
    {
        var t = transform;
        t.TweenLocalMove(L.Wide, L.OpeningSeconds).SetDelay(L.OpeningDelay).SetEase(Ease.Linear).OnStart(zommsound);
        yield return t.TweenScale(L.WideScale, L.OpeningSeconds).SetDelay(L.OpeningDelay).SetEase(Ease.Linear);
        Show(MudTool);
        Cardactive1();
        BarIn();
    }

    protected override void Update()
    {
        if (PhaseEnds(ref First, First_EraseProgress, Barfillamount, L.CleanAt))
            StartCoroutine(LayerClean(MudSprites, MudTool, MudtoolParticles, mud: true));
        if (PhaseEnds(ref Second, Second_EraseProgress, Barfillamount, L.CleanAt))
            StartCoroutine(LayerClean(GrassOpacity, Grasstool, grasstoolparticles, mud: false));
    }

    /// <summary>A layer is clean: the bar fills, the layer fades, its tool is sent off, then the drum or the exit.</summary>
    IEnumerator LayerClean(SpriteRenderer? layer, GameObject? tool, ParticleSystem? toolParticles, bool mud)
    {
        announce(mud ? MudDone : GrassDone);
        FillTo(Barfillamount, 1, L.BarFullSeconds);
        if (mud)
            foreach (var clod in wheelMud)
                if (clod != null && clod) clod.TweenFade(0, L.LayerFadeSeconds).SetEase(Ease.Linear).OnComplete(() => Show(clod.gameObject, false));
        if (Set(layer)) yield return layer!.TweenFade(0, L.LayerFadeSeconds).SetEase(Ease.Linear);
        yield return SendOff(layer, tool, toolParticles);
        if (mud) yield return ToTheDrum();
        else yield return StationExit();
    }

    IEnumerator SendOff(SpriteRenderer? layer, GameObject? tool, ParticleSystem? toolParticles)
    {
        PoliceSteps.Stop(toolParticles);
        if (Set(layer) && layer!.transform.parent is { } whole) whole.gameObject.SetActive(false);
        if (Set(tool))
        {
            EnableCollider(tool, false);
            if (tool!.GetComponent<SpriteDragging>() is { } drag) drag.enabled = false;
            if (tool.GetComponent<Animator>() is { } anim) anim.enabled = false;
        }
        Play(taskCompleteParticles);
        PoliceSounds.Play(PoliceSounds.Done);
        BarOut(Barfillamount);
        if (Set(tool)) yield return tool!.transform.TweenLocalMove(L.ToolGone, L.ToolGoneSeconds).SetDelay(L.ToolGoneDelay).SetEase(Ease.OutBack);
        PoliceSounds.Play(PoliceSounds.ToolGone);
        BarFillAmountZero();
    }

    IEnumerator ToTheDrum()
    {
        transform.TweenLocalMove(L.DrumView, L.DrumZoomSeconds).SetDelay(L.DrumZoomDelay).SetEase(Ease.Linear);
        yield return transform.TweenScale(L.DrumViewScale, L.DrumZoomSeconds).SetDelay(L.DrumZoomDelay).SetEase(Ease.Linear);
        Show(DrumGreen);
        if (Set(DrumParent))
        {
            Show(DrumParent);
            var size = DrumParent!.transform.localScale.x;
            DrumParent.transform.localScale = Vector3.zero;
            yield return DrumParent.transform.TweenScale(size, L.DrumPopSeconds).SetEase(Ease.OutBack);
        }
        EnableCollider(DrumParent);
        announce(DrumReady);
    }

    /// <summary>The drum's splash has run (its animation's last event): back to the whole car, then the grass.</summary>
    public void StarworkingGrass()
    {
        if (grassCalled) return;   // the drum splashes once
        grassCalled = true;
        StartCoroutine(GrassPhase());
    }

    IEnumerator GrassPhase()
    {
        Play(taskCompleteParticles);
        transform.TweenLocalMove(L.Wide, L.GrassZoomSeconds).SetDelay(L.GrassZoomDelay).SetEase(Ease.Linear).OnStart(zommsound);
        yield return transform.TweenScale(L.WideScale, L.GrassZoomSeconds).SetDelay(L.GrassZoomDelay).SetEase(Ease.Linear);
        Second = true;
        Show(Grasstool);
        Cardactive2();
        if (Set(barIcon) && grassIcon != null) barIcon!.sprite = grassIcon;
        BarIn();
        announce(GrassStarted);
    }

    IEnumerator StationExit()
    {
        if (leaving) yield break;
        leaving = true;
        announce(Leaving);
        IShellAds.Current?.ShowAdmobInterstitial();
        yield return new WaitForSeconds(L.ExitDelay);
        void Swap()
        {
            Show(NextItem);
            IsDone = true;
            gameObject.SetActive(false);
        }
        if (Set(curtain) && curtain!.isActiveAndEnabled) curtain.StartCoroutine(curtain.Cover(Swap, CurtainTiming.Standard));
        else
        {
            Show(blackScreen);
            yield return new WaitForSeconds(L.BlackSeconds);
            Swap();
        }
    }

    public void Cardactive1()
    {
        if (Set(inputactive1)) inputactive1!.InputEnabled = true;
        if (Set(card1)) card1!.InputEnabled = true;
    }

    public void Cardactive2()
    {
        if (Set(inputactive2)) inputactive2!.InputEnabled = true;
        if (Set(card2)) card2!.InputEnabled = true;
    }

    public void BarFillAmountZero()
    {
        if (Set(Barfillamount)) Barfillamount!.fillAmount = 0;
    }

    public void zommsound() => PoliceSounds.Play(PoliceSounds.Zoom);

    /// <summary>The bar slides in for the phase that starts.</summary>
    void BarIn()
    {
        var panel = CarService.Rear.StationMoves.PanelOf(Barfillamount);
        Show(panel);
        Restart(panel, CarService.Rear.StationMoves.In);
    }
}
