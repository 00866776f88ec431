using BubbleGarage.Jobs.CarService.Rear;
using BubbleGarage.Scratch;
using BubbleGarage.Stations;
using static BubbleGarage.Jobs.CarService.Rear.StationMoves;

namespace BubbleGarage.Jobs.CarService.EngineBay;

/// <summary>
/// The engine bay ("BG14"): the hood opens, the child blows the dust off, brushes the cobwebs away one by one,
/// taps five dust clumps off, soaps the engine, wipes it, picks an engine look and presses Next. One bar, whose
/// icon changes with each task, counts the work; the stage's curtain covers the way to the next station.
/// </summary>
public sealed class EngineSceneWorking : Behaviour
{
    public const float PanAt = 0.75f, BlownAt = 0.9f, HoodLift = 20;
    public const int Clumps = 5;
    public static readonly Vector3 PanDown = new(0, -1.41f, 0), PanUp = new(0, 1.66f, 0), BlowerGone = new(-29.43f, -5.7f, 0),
        BrushAt = new(-0.26f, -10.87f, 0), SoapToolAt = new(0.14f, -11.63f, 0);

    // Steps the bay tells the chain about.
    public const string HoodOpen = "EngineHoodOpen", Blown = "EngineBlown", WebsDone = "EngineWebsDone", ClumpsDone = "EngineClumpsDone",
        SoapDone = "EngineSoapDone", WipeDone = "EngineWipeDone", Leaving = "EngineLeaving";

    public static EngineSceneWorking? Instance;

    public EraseProgressCore? eraseProgress;
    public bool Erasebool1 = true, Erasebool2, Erasebool3 = true;
    public Image? InnerDustBar;
    public SpriteRenderer? opacitymaskmud;
    public GameObject? blowrMachine;
    public GameObject? BGMoving;
    public GameObject? WebTool;
    public ParticleSystem? taskCompleteParticles;
    public GameObject? WebCircle;
    public Collider2D? webcollider;
    /// <summary>The five dust clumps, in the order they are offered (each with its tap and a hint as child 0).</summary>
    public GameObject?[] AllDustParticles = [];
    public int AllDustParticlesCount;
    public GameObject? scratchcard;
    public GameObject? EngineBar, EngineNextBT;
    public SpriteRenderer? EngineParent;
    public Sprite?[] EngineSprites = [];
    public Image? bariconparent;
    public Sprite?[] allicons = [];
    public GameObject? finalcloseDoor;
    public GameObject? BG15;

    /// <summary>The stage's black screen, lent by the stage.</summary>
    public Curtain? BlackScreen;
    /// <summary>The tool the fifth clump brings (the soap tool) and what shows with it (its hint).</summary>
    public GameObject? SoapTool, SoapHint;
    /// <summary>The engine's smoke, rising until the soap pass.</summary>
    public ParticleSystem?[] smoke = [];
    public Action<string> announce = _ => { };

    /// <summary>Next was pressed and the next station is shown.</summary>
    public bool Left { get; private set; }
    bool leaving;

    /// <summary>The station is shown (its smoke rises) as the chain reaches it.</summary>
    public System.Collections.IEnumerator Begin()
    {
        gameObject.SetActive(true);
        foreach (var s in smoke) RearZoneRules.Play(s);
        yield break;
    }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    protected override void Update()
    {
        if (eraseProgress == null || !eraseProgress) return;
        var p = eraseProgress.currentProgress;
        if (Erasebool3) Fill(InnerDustBar, p);
        if (p >= PanAt && Erasebool1)
        {
            if (BGMoving) BGMoving!.transform.TweenLocalMove(PanDown, 1).SetEase(Ease.Linear);
            Erasebool1 = false;
            Erasebool2 = true;
        }
        if (p >= BlownAt && Erasebool2)
        {
            Erasebool2 = false;
            Erasebool3 = false;
            StartCoroutine(BlowerFinish());
        }
    }

    // ---- the hood ----

    /// <summary>The hood's tap: it opens and, a second later, the blower comes.</summary>
    public void OpenHood(GameObject? closedHood, GameObject? then)
    {
        ServiceSounds.Play(ServiceSounds.Open);
        announce(HoodOpen);
        BarIn();
        StartCoroutine(HoodUp(closedHood));
        StartCoroutine(After(1, () => Show(then)));
    }

    /// <summary>The hood swings up out of the view, then is gone.</summary>
    static IEnumerator HoodUp(GameObject? hood)
    {
        if (!hood) yield break;
        yield return hood!.transform.TweenLocalMoveY(hood.transform.localPosition.y + HoodLift, 0.6f).SetEase(Ease.InBack);
        hood.SetActive(false);
    }

    // ---- blowing ----

    IEnumerator BlowerFinish()
    {
        if (InnerDustBar) InnerDustBar!.TweenFill(1, 1).SetEase(Ease.Linear);
        if (opacitymaskmud) yield return opacitymaskmud!.TweenFade(0, 1).SetEase(Ease.Linear);
        if (opacitymaskmud && opacitymaskmud!.transform.parent is { } overlay) overlay.gameObject.SetActive(false);
        if (blowrMachine)
        {
            if (blowrMachine!.GetComponent<Collider2D>() is { } c) c.enabled = false;
            RearZoneRules.Freeze(blowrMachine);
            if (blowrMachine.GetComponent<Animator>() is { } a) a.enabled = false;
        }
        Celebrate();
        ServiceSounds.Play(ServiceSounds.Done);
        if (eraseProgress) eraseProgress!.currentProgress = 0;
        Show(scratchcard, false);
        announce(Blown);
        StartCoroutine(DelaytimeToolInSounds());
        BarOut();
        if (blowrMachine)
        {
            yield return blowrMachine!.transform.TweenLocalMove(BlowerGone, 0.8f).SetDelay(0.5f).SetEase(Ease.OutBack);
            blowrMachine.SetActive(false);
        }
        if (BGMoving) yield return BGMoving!.transform.TweenLocalMove(PanUp, 1).SetEase(Ease.Linear);
        SetBar(0);
        Icon(1);
        Show(WebTool);
        StartCoroutine(DelaytimeToolInSounds());
        if (WebTool) yield return WebTool!.transform.TweenLocalMove(BrushAt, 0.8f).SetEase(Ease.OutBack);
        BarIn();
        Show(WebCircle);
        if (webcollider) webcollider!.enabled = true;
    }

    // ---- dust clumps ----

    public IEnumerator DelaycollisionCall()
    {
        yield return Wait(1.2f);
        WebParticles(0);
    }

    /// <summary>Clump <paramref name="i"/> takes taps and shows its hint.</summary>
    public void WebParticles(int i)
    {
        if (RearZoneRules.At(AllDustParticles, i) is not { } clump) return;
        foreach (var tap in clump.GetComponents<Behaviour>().Where(b => b is IPointerDownHandler)) tap.enabled = true;
        if (clump.GetComponent<Collider2D>() is { } c) c.enabled = true;
        if (clump.transform.childCount > 0) clump.transform.GetChild(0).gameObject.SetActive(true);
    }

    /// <summary>A tapped clump: it puffs, grows and flies off, then the next clump, or after the fifth the soap tool.</summary>
    public void DustClumpTapped(GameObject clump) => StartCoroutine(ClumpOff(clump));

    IEnumerator ClumpOff(GameObject clump)
    {
        foreach (var ps in clump.GetComponentsInChildren<ParticleSystem>()) ps.Play();
        AllDustParticlesCount++;
        if (clump.transform.childCount > 0) clump.transform.GetChild(0).gameObject.SetActive(false);
        ServiceSounds.Play(ServiceSounds.Pop);
        yield return clump.transform.TweenScale(1.3f, 0.2f).SetEase(Ease.Linear);
        var x = Rand.value > 0.5f ? 16f : -16f;
        yield return clump.transform.TweenLocalMove(new Vector3(x, -7, 0), 0.6f).SetDelay(0.3f).SetEase(Ease.InBack);
        clump.SetActive(false);
        if (AllDustParticlesCount < Clumps)
        {
            WebParticles(AllDustParticlesCount);
            yield break;
        }
        announce(ClumpsDone);
        ServiceSounds.Play(ServiceSounds.Done);
        Celebrate();
        if (!SoapTool) yield break;
        SoapTool!.SetActive(true);
        StartCoroutine(DelaytimeToolInSounds2());
        yield return SoapTool.transform.TweenLocalMove(SoapToolAt, 0.8f).SetDelay(2).SetEase(Ease.OutBack);
        Show(SoapHint);
        BarIn();
    }

    // ---- the engine look and leaving ----

    public void ChangeEngine(int i)
    {
        if (EngineParent && RearZoneRules.At(EngineSprites, i) is { } s) EngineParent!.sprite = s;
    }

    public void EngineNextBTFunction()
    {
        if (leaving) return;
        leaving = true;
        announce(Leaving);
        ServiceSounds.Interstitial();
        Show(finalcloseDoor);
        StartCoroutine(DelaytimeEngineNextBTFunction());
    }

    IEnumerator DelaytimeEngineNextBTFunction()
    {
        yield return Wait(0.8f);
        ServiceSounds.Play(ServiceSounds.Tap);
        void Swap()
        {
            Show(BG15);
            Left = true;
            gameObject.SetActive(false);
        }
        Cover(BlackScreen, Swap);
    }

    public void SpreteNextScene(string SceneNames) => SceneManager.LoadScene(SceneNames);

    public void ToolInSounds() => StartCoroutine(DelaytimeToolInSounds());
    public void ToolInSounds2() => StartCoroutine(DelaytimeToolInSounds2());
    public void collisionCall() => StartCoroutine(DelaycollisionCall());

    public IEnumerator DelaytimeToolInSounds()
    {
        yield return Wait(0.3f);
        ServiceSounds.Play(ServiceSounds.ToolIn);
    }

    public IEnumerator DelaytimeToolInSounds2()
    {
        yield return Wait(2.3f);
        ServiceSounds.Play(ServiceSounds.ToolIn);
    }

    // ---- the bar and the sparkle, for the bay's zones ----

    public void AddToBar(float amount)
    {
        if (InnerDustBar) Fill(InnerDustBar, InnerDustBar!.fillAmount + amount);
    }

    public void SetBar(float amount) => Fill(InnerDustBar, amount);
    public void BarOut() => Restart(PanelOf(InnerDustBar), Out);

    public void BarIn()
    {
        var panel = PanelOf(InnerDustBar);
        Show(panel);
        Restart(panel, In);
    }

    public void Icon(int i)
    {
        if (bariconparent && RearZoneRules.At(allicons, i) is { } s) bariconparent!.sprite = s;
    }

    public void Celebrate()
    {
        if (taskCompleteParticles) taskCompleteParticles!.Play();
    }

    public void Announce(string step) => announce(step);

    static IEnumerator After(float seconds, Action then)
    {
        yield return Wait(seconds);
        then();
    }
}
