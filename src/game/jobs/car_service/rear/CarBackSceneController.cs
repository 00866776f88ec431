/*
 * Runs the rear station as a chain of coroutines, each step starting the next or waiting for a tap
 * or tool to call back. The opening arms clump 0, ClumpGone walks through the clumps and brings
 * the brush, and BlowerIn hands the progress bar to Update, which watches the erase progress and
 * starts BlowerFinish once. That brings in the sprayer, and the Next button finally swaps stations
 * under the curtain. The steps share one bar, so each resets it before the next tool uses it.
 */
using BubbleGarage.Scratch;
using BubbleGarage.Stations;
using static BubbleGarage.Jobs.CarService.Rear.StationMoves;

namespace BubbleGarage.Jobs.CarService.Rear;

/// <summary>
/// The rear of the vehicle: the child opens it, taps six dust clumps off, brushes three cobwebs away, blows the
/// dust layer off, soaps and vacuums, then Next passes to the mirror under this station's own curtain.
/// Enabled by the opening tap; until then its frame update does not run.
/// </summary>
public sealed class CarBackSceneController : Behaviour
{
    public const float BlowerDoneAt = Stations.BarReading.CleanAt;
    public static readonly Vector3 BlowerGone = new(-29.43f, -5.7f, 0), SprayerAt = new(3.38f, -5.95f, 0), BrushAt = new(1.9f, -5.8f, 0);

    // Steps the station tells the chain about.
    public const string Opened = "RearOpened", ClumpsDone = "RearClumpsDone", WebsDone = "RearWebsDone",
        BlowerDone = "RearBlowerDone", NextShown = "RearNextShown", Leaving = "RearLeaving";

    public static CarBackSceneController? Instance;

    public EraseProgressCore? eraseProgress;
    /// <summary>
    /// One-shot latch: true until the blower's finish has started, and not set again here.
    /// </summary>
    public bool Erasebool2 = true;
    /// <summary>
    /// Arms the progress watch in Update; BlowerIn sets it, and reaching the threshold clears it.
    /// </summary>
    public bool Erasebool3;
    public Image? InnerDustBar;
    public SpriteRenderer? opacitymaskmud;
    public GameObject? blowrMachine;
    public GameObject? BGMoving;
    /// <summary>
    /// The tool that glides to SprayerAt once the blower has gone, despite its name.
    /// </summary>
    public GameObject? WebTool;
    public ParticleSystem? taskCompleteParticles;
    public GameObject? WebCircle;
    public Collider2D? webcollider;
    public BackSceneSpriteClicked?[] AllDustParticles = [];
    /// <summary>
    /// Raised by each clump's tap, so it is both the number tapped and the index of the next clump.
    /// </summary>
    public int AllDustParticlesCount;
    public GameObject? scratchcard;
    public GameObject? EngineBar, EngineNextBT;
    public SpriteRenderer? EngineParent;
    public Sprite?[] EngineSprites = [];
    public Image? bariconparent;
    public Sprite?[] allicons = [];
    public Curtain? Blackscreen;
    public GameObject? soupparent;
    public GameObject? BG17;
    public GameObject? CloseDoor, Open;

    /// <summary>
    /// The empty default lets the steps announce without a null check.
    /// </summary>
    public Action<string> announce = _ => { };

    /// <summary>Next was pressed and the mirror is shown.</summary>
    public bool Left { get; private set; }
    bool leaving;

    protected override void Awake()
    {
        Instance = this;
        // This is a global input setting, so it holds beyond this station; nothing here turns it
        // back on.
        Input.multiTouchEnabled = false;
    }

    protected override void OnDestroy()
    {
        // Clears the static only if it still points here, so a newer controller's registration
        // survives this one's destruction.
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    protected override void Update()
    {
        if (eraseProgress == null || !eraseProgress || !Erasebool3) return;
        var p = eraseProgress.currentProgress;
        // While armed, this rewrites the bar every frame, so any amount set from elsewhere would
        // be lost.
        Fill(InnerDustBar, Stations.BarReading.Toward(p, BlowerDoneAt));
        if (p >= BlowerDoneAt && Erasebool2)
        {
            // Both flags drop before the coroutine starts, so the next frame can neither start a
            // second finish nor overwrite the bar.
            Erasebool2 = false;
            Erasebool3 = false;
            StartCoroutine(BlowerFinish());
        }
    }

    // ---- the opening and the dust clumps ----

    public void CircleFirstEnable()
    {
        announce(Opened);
        StartCoroutine(After(1, () => WebParticles(0)));
    }

    /// <summary>Clump <paramref name="i"/> takes taps and shows its hint.</summary>
    public void WebParticles(int i)
    {
        // Every index below RearClumps needs a clump, since the next one is reached only through
        // this one's ClumpGone.
        if (RearZoneRules.At(AllDustParticles, i) is not { } clump) return;
        clump.enabled = true;
        if (clump.GetComponent<Collider2D>() is { } c) c.enabled = true;
        if (clump.transform.childCount > 0) clump.transform.GetChild(0).gameObject.SetActive(true);
    }

    /// <summary>A clump has flown off: the next one, or after the sixth the cobweb brush.</summary>
    public void ClumpGone(BackSceneSpriteClicked clump)
    {
        // After the fifth tap the count is 5, which arms index 5, the sixth clump; after the sixth
        // it is 6 and the brush comes.
        if (AllDustParticlesCount < BackSceneSpriteClicked.RearClumps)
        {
            WebParticles(AllDustParticlesCount);
            return;
        }
        announce(ClumpsDone);
        StartCoroutine(BrushIn(clump.hammer));
    }

    IEnumerator BrushIn(GameObject? brush)
    {
        ServiceSounds.Play(ServiceSounds.Done);
        Celebrate();
        if (!brush) yield break;
        brush!.SetActive(true);
        // Started before the yield so the sound, 2.3 seconds away, falls 0.3 seconds into the
        // glide, which itself waits 2 seconds.
        ToolInSounds2();
        yield return brush.transform.TweenLocalMove(BrushAt, 0.8f).SetDelay(2).SetEase(Ease.OutBack);
        Show(WebCircle);
        // The web collider wakes only when the brush has arrived, so the moving brush cannot set
        // it off on the way.
        if (webcollider) webcollider!.enabled = true;
        var panel = PanelOf(InnerDustBar);
        Show(panel);
        Restart(panel, In);
    }

    // ---- after the cobwebs: the blower ----

    public IEnumerator BlowerIn()
    {
        announce(WebsDone);
        // Emptied before the watch is armed, as Update owns the bar from the next line on.
        SetBar(0);
        Erasebool3 = true;
        Icon(1);
        Show(blowrMachine);
        Restart(PanelOf(InnerDustBar), In);
        yield break;
    }

    IEnumerator BlowerFinish()
    {
        if (opacitymaskmud) yield return opacitymaskmud!.TweenFade(0, 1).SetEase(Ease.Linear);
        // Hides the whole overlay through the mask's parent, after the one-second fade so it does
        // not vanish abruptly.
        if (opacitymaskmud && opacitymaskmud!.transform.parent is { } overlay) overlay.gameObject.SetActive(false);
        if (blowrMachine)
        {
            if (blowrMachine!.GetComponent<Collider2D>() is { } c) c.enabled = false;
            RearZoneRules.Freeze(blowrMachine);
            // An animator left running could keep writing the position that the glide below is
            // moving.
            if (blowrMachine.GetComponent<Animator>() is { } a) a.enabled = false;
        }
        Celebrate();
        Show(soupparent);
        ServiceSounds.Play(ServiceSounds.Done);
        if (eraseProgress) eraseProgress!.currentProgress = 0;
        Show(scratchcard, false);
        announce(BlowerDone);
        ToolInSounds();
        // The bar starts leaving here, while its value and icon change only after the blower's
        // glide of 2.5 seconds, so the old task's bar is not seen resetting.
        BarOut();
        if (blowrMachine) yield return blowrMachine!.transform.TweenLocalMove(BlowerGone, 2).SetDelay(0.5f).SetEase(Ease.OutBack);
        SetBar(0);
        Icon(2);
        Show(WebTool);
        ToolInSounds();
        if (WebTool) yield return WebTool!.transform.TweenLocalMove(SprayerAt, 0.8f).SetEase(Ease.OutBack);
        // The sprayer can touch its zones only once it is in place.
        if (WebTool && WebTool!.GetComponent<Collider2D>() is { } tc) tc.enabled = true;
        Restart(PanelOf(InnerDustBar), In);
    }

    // ---- leaving ----

    /// <summary>The Next button: the station's curtain closes, the mirror shows under it.</summary>
    public void EngineNextBTFunction()
    {
        // The flag is never lowered, so repeated presses cannot start a second swap.
        if (leaving) return;
        leaving = true;
        announce(Leaving);
        StartCoroutine(LeaveForMirror());
    }

    IEnumerator LeaveForMirror()
    {
        ServiceSounds.Interstitial();
        ServiceSounds.Play(ServiceSounds.Tap);
        yield return Wait(0.2f);
        ServiceSounds.Play(ServiceSounds.Curtain);
        yield return Wait(0.2f);
        // Runs as the curtain's callback. The mirror is shown before this object is hidden, and
        // Left turns true last, so whoever polls it finds the swap already made.
        void Swap()
        {
            Show(BG17);
            gameObject.SetActive(false);
            Left = true;
        }
        Cover(Blackscreen, Swap);
    }

    public void ChangeEngine(int i)
    {
        // An index without a sprite keeps the current picture.
        if (EngineParent && RearZoneRules.At(EngineSprites, i) is { } s) EngineParent!.sprite = s;
    }

    public void SpreteNextScene(string SceneNames) => SceneManager.LoadScene(SceneNames);

    public void ToolInSounds() => StartCoroutine(After(0.3f, () => ServiceSounds.Play(ServiceSounds.ToolIn)));
    public void ToolInSounds2() => StartCoroutine(After(2.3f, () => ServiceSounds.Play(ServiceSounds.ToolIn)));

    // ---- the bar and the sparkle, for the rear's taps and zones ----

    public void AddToBar(float amount)
    {
        // The bar's own fill is the running total, with no separate counter: adding 0.25 to a bar
        // at 0.5 asks for 0.75.
        if (InnerDustBar) Fill(InnerDustBar, InnerDustBar!.fillAmount + amount);
    }

    public void SetBar(float amount) => Fill(InnerDustBar, amount);
    public void BarOut() => Restart(PanelOf(InnerDustBar), Out);

    public void Celebrate()
    {
        if (taskCompleteParticles) taskCompleteParticles!.Play();
    }

    void Icon(int i)
    {
        if (bariconparent && RearZoneRules.At(allicons, i) is { } s) bariconparent!.sprite = s;
    }

    static IEnumerator After(float seconds, Action then)
    {
        yield return Wait(seconds);
        then();
    }
}
