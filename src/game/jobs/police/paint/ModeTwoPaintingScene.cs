using BubbleGarage.Jobs.CarService.Rear;
using BubbleGarage.Jobs.Police.Core;
using BubbleGarage.Scratch;
using BubbleGarage.Shell;
using BubbleGarage.Stations;
using static BubbleGarage.Jobs.CarService.Rear.StationMoves;

namespace BubbleGarage.Jobs.Police.Paint;

/// <summary>
/// The police paint station: the grinder takes the rust off, newspaper covers go on the windows, the child
/// picks a colour (stored under "SecondPaintingID"), the paint gun sprays the body in it, the covers fly off
/// and the station hands over to the finish.
/// </summary>
public sealed class ModeTwoPaintingScene : Behaviour
{
    public const string RustDone = "PoliceRustDone", PaintChosen = "PolicePaintChosen", Painted = "PolicePainted", Leaving = "PolicePaintLeaving";

    public static readonly Vector3 ToolGone = new(-29.43f, -5.7f, 0), CoversZoomAt = new(0, -0.65f, 0);
    public static readonly Vector3 RearCoverGone = new(-74.6f, -4.9f, 0), FrontCoverGone = new(74.6f, 4.9f, 0);
    public const float WorkScale = 0.55f, CoversScale = 0.8f, CoverPuff = 1.2f;

    public EraseProgress_Quenda? First_EraseProgress, Second_EraseProgress;
    public bool First = true;
    public bool Second;
    public ParticleSystem? taskCompleteParticles;
    public ParticleSystem? MudtoolParticles;
    public ParticleSystem? grasstoolparticles;
    public Image? Barfillamount;
    public SpriteRenderer? RustedSprite;
    public SpriteRenderer? whitepaintingsprite;
    public GameObject? Grinder;
    public GameObject? PaintingTool;
    public GameObject? NewPaper, NewPaper2;
    public GameObject?[] paintbodies = [];
    public GameObject?[] PaintParticlesparent = [];
    public BackSceneSPriteDragging? PaintingTools;
    public ParticleSystem?[] PaintParticles = [];
    public GameObject? paintingTool;
    public GameObject? PaintNewsPaper, PaintNewsPaper2;
    public SpriteRenderer? NewPaperParent1, NewPaperParent2;
    public Sprite?[] newpapersprite1 = [], newpapersprite2 = [];
    public GameObject? blackobject, nextsceen;
    public Sprite? paintingicon;
    public Image? baricon;

    /// <summary>The colour buttons, offered with the covers and until the paint is done, with their hint hand.</summary>
    public GameObject? colourButtons, colourHint;

    /// <summary>The paint gun's look in each colour (the gun is painted the colour it sprays).</summary>
    public Sprite?[] paintGunLooks = [];

    /// <summary>The station's bar and buttons: they show and hide with the station.</summary>
    public GameObject? stationCanvas;

    public Action<string> announce = _ => { };

    public bool IsDone { get; private set; }

    bool painted;

    protected override void OnEnable() => Show(stationCanvas);

    protected override void OnDisable() => Show(stationCanvas, false);

    protected override void Start()
    {
        var root = transform;
        root.TweenLocalMove(Vector3.zero, 0.7f).SetDelay(0.5f).SetEase(Ease.Linear).OnStart(zoomsound);
        root.TweenScale(WorkScale, 0.7f).SetDelay(0.5f).SetEase(Ease.Linear).OnComplete(() => Show(Grinder));
    }

    protected override void Update()
    {
        if (PoliceSteps.PhaseEnds(ref First, First_EraseProgress, Barfillamount, PaintLayout.PaintDoneAt))
        {
            announce(RustDone);
            BarTo(1);
            FadeThen(RustedSprite, () => StartCoroutine(RustFinished()));
        }
        if (PoliceSteps.PhaseEnds(ref Second, Second_EraseProgress, Barfillamount, PaintLayout.PaintDoneAt))
        {
            painted = true;
            Show(colourButtons, false);
            announce(Painted);
            BarTo(1);
            FadeThen(whitepaintingsprite, () => StartCoroutine(PaintFinished()));
        }
    }

    IEnumerator RustFinished()
    {
        yield return PhaseDone(MudtoolParticles, RustedSprite, Grinder);
        PoliceSounds.Play(PoliceSounds.ToolGone);
        Fill(Barfillamount, 0);
        transform.TweenLocalMove(CoversZoomAt, 1).SetDelay(0.5f).SetEase(Ease.Linear);
        yield return transform.TweenScale(CoversScale, 1).SetDelay(0.5f).SetEase(Ease.Linear);
        Show(NewPaper);
        Show(NewPaper2);
        Show(colourButtons);
        Show(colourHint);
    }

    /// <summary>A colour button: stored at once; the body, covers and spray take the colour and the paint gun comes in.</summary>
    public void PaintSelection(int i)
    {
        if (painted) return;   // the paint is on: a late tap must not start the phase again
        if (i < 0 || i >= paintbodies.Length)
        {
            Log.Error($"police paint: colour {i} is not one of the {paintbodies.Length} offered; the first is used");
            i = 0;
        }
        GlobalValues.SecondPaintingID = i;
        for (var j = 0; j < paintbodies.Length; j++)
        {
            Show(paintbodies[j], false);
            if (j < PaintParticlesparent.Length) Show(PaintParticlesparent[j], false);
        }
        if (NewPaperParent1 && i < newpapersprite1.Length) NewPaperParent1!.sprite = newpapersprite1[i];
        if (NewPaperParent2 && i < newpapersprite2.Length) NewPaperParent2!.sprite = newpapersprite2[i];
        Show(paintbodies[i]);
        if (i < PaintParticlesparent.Length) Show(PaintParticlesparent[i]);
        var spray = i < PaintParticles.Length ? PaintParticles[i] : null;
        if (grasstoolparticles && grasstoolparticles != spray) grasstoolparticles!.Stop();
        if (PaintingTools) PaintingTools!.particles = spray;
        grasstoolparticles = spray;
        if (i < paintGunLooks.Length && paintGunLooks[i] is { } look)
        {
            paintingicon = look;
            if (PaintingTool && PaintingTool!.GetComponent<SpriteRenderer>() is { } gun) gun.sprite = look;
        }
        Second = true;
        announce(PaintChosen);
        Show(colourHint, false);

        transform.TweenLocalMove(Vector3.zero, 0.7f).SetDelay(0.5f).SetEase(Ease.Linear);
        transform.TweenScale(WorkScale, 0.7f).SetDelay(0.5f).SetEase(Ease.Linear);
        Show(paintingTool);
        Restart(paintingTool, In);
        var panel = PanelOf(Barfillamount);
        Show(panel);
        Restart(panel, In);
        if (baricon && paintingicon != null) baricon!.sprite = paintingicon;
    }

    IEnumerator PaintFinished()
    {
        yield return PhaseDone(grasstoolparticles, whitepaintingsprite, PaintingTool);

        if (PaintNewsPaper2) PaintNewsPaper2!.transform.TweenScale(CoverPuff, 0.6f).SetDelay(0.5f).SetEase(Ease.Linear);
        PoliceSounds.Play(PoliceSounds.ToolGone);
        Fill(Barfillamount, 0);
        if (PaintNewsPaper) yield return PaintNewsPaper!.transform.TweenScale(CoverPuff, 0.6f).SetDelay(0.5f).SetEase(Ease.Linear);

        // The covers fly off to both sides.
        if (PaintNewsPaper2) PaintNewsPaper2!.transform.TweenLocalMove(FrontCoverGone, 0.6f).SetDelay(0.3f).SetEase(Ease.InBack);
        if (PaintNewsPaper) yield return PaintNewsPaper!.transform.TweenLocalMove(RearCoverGone, 0.6f).SetDelay(0.3f).SetEase(Ease.InBack);

        yield return Wait(1);
        Celebrate();
        yield return Wait(1.7f);
        announce(Leaving);
        HandOver();
    }

    /// <summary>The black screen closes, the finish shows, this station goes (the curtain runs the swap itself).</summary>
    void HandOver()
    {
        void Swap()
        {
            IsDone = true;
            Show(nextsceen);
            gameObject.SetActive(false);
        }
        var curtain = blackobject ? blackobject!.GetComponent<Curtain>() : null;
        if (curtain) Cover(curtain, Swap);
        else StartCoroutine(PlainHandOver(Swap));
    }

    IEnumerator PlainHandOver(Action swap)
    {
        Show(blackobject);
        yield return Wait(0.7f);
        swap();
    }

    public void zoomsound() => PoliceSounds.Play(PoliceSounds.Zoom);

    // ---- small steps ----

    /// <summary>The end of a phase: the tool's effect stops, its layer goes, the tool is made inert and flies off.</summary>
    IEnumerator PhaseDone(ParticleSystem? effect, SpriteRenderer? layer, GameObject? tool)
    {
        if (effect) effect!.Stop();
        HideLayer(layer);
        MakeInert(tool);
        Celebrate();
        Restart(PanelOf(Barfillamount), Out);
        if (tool) yield return tool!.transform.TweenLocalMove(ToolGone, 0.8f).SetDelay(1).SetEase(Ease.OutBack);
    }

    void BarTo(float amount)
    {
        if (Barfillamount) Barfillamount!.TweenFill(amount, 1).SetEase(Ease.Linear);
    }

    static void FadeThen(SpriteRenderer? layer, Action then)
    {
        if (layer) layer!.TweenFade(0, 1).SetEase(Ease.Linear).OnComplete(then);
        else then();
    }

    static void HideLayer(SpriteRenderer? layer)
    {
        if (layer && layer!.transform.parent is { } holder) holder.gameObject.SetActive(false);
    }

    void Celebrate()
    {
        if (taskCompleteParticles) taskCompleteParticles!.Play();
        PoliceSounds.Play(PoliceSounds.Done);
    }

    /// <summary>A finished tool takes no more touches: its collider, drag and animator stop.</summary>
    static void MakeInert(GameObject? tool)
    {
        if (!tool) return;
        if (tool!.GetComponent<Collider2D>() is { } hit) hit.enabled = false;
        if (tool.GetComponent<BackSceneSPriteDragging>() is { } drag) drag.enabled = false;
        if (tool.GetComponent<Animator>() is { } anim) anim.enabled = false;
    }
}
