/*
 * Runs the tyre level as a chain of callbacks: a button press or an animation's end event calls a
 * public method, which changes the scene and, once its tweens finish, shows the button or panel
 * leading to the next step. The rust step is polled in Update instead, because it ends when enough
 * has been scratched away. Big view changes go through UnderBlack, so objects jump while the
 * screen is black. The steps share one animator, which PlayAnim switches on and the two Done
 * methods switch off, and pumpCount, which picks each stroke's values. WorkingComplete ends the
 * chain with the win popup.
 */
using static BubbleGarage.Levels.Classic.ClassicLevelKit;
using BubbleGarage.Audio;
using BubbleGarage.Platform.Rendering.Particles;
using BubbleGarage.Platform.UI;
using BubbleGarage.Scratch;
using BubbleGarage.Shell;

namespace BubbleGarage.Levels.Classic;

/// <summary>
/// The tyre level ("Level_3_Tyre"): the car drives in, the old tyre is unscrewed and a new one fitted (one
/// shared animator, its end events come back through <see cref="AnimEvents"/>), five pump strokes straighten
/// the tilted car, and the grinder rubs the rust off the rim. Each step is opened by the button the previous
/// step shows.
/// </summary>
public sealed class TyreChange_Controller : Behaviour
{
    public const string StartEvent = "N_Car_Level7_Start", EndEvent = "N_Car_Level7_End";
    /// <summary>
    /// Passed to the animator as state names, so they must match its states exactly.
    /// </summary>
    public const string TyreOpening = "TyreOpening", TyreFitting = "TyreFitting";
    public const float RustCleanAt = 0.98f;
    /// <summary>
    /// AirFilling indexes both stroke arrays below this count, so each needs at least PumpStrokes
    /// entries.
    /// </summary>
    public const int PumpStrokes = 5, CoinAward = 30;
    public const float CarParkedX = 500;

    /// <summary>Per stroke: the wheel's height as it fills, and the car's lean as it straightens.</summary>
    public static readonly float[] StrokeTyreScaleY = [0.92f, 0.94f, 0.96f, 0.98f, 1f];
    /// <summary>
    /// Continues from the 2 degree lean set in TyreFitting_Done and ends level at 0.
    /// </summary>
    public static readonly float[] StrokeCarTilt = [1.6f, 1.2f, 0.8f, 0.4f, 0f];

    public static TyreChange_Controller? Instance;

    /// <summary>Raised when each operation below runs, so the level's stages (and tests) can follow.</summary>
    public event Action<string>? Reached;

    public GameObject? car, tyre_1, tyre_2, backtyre_2, newtyre_back, stand, character, grinderIndi;
    public GameObject? tyre_1_indi, tyre_2_Indi, pumpIndi;
    public GameObject? drill_1, drill_2, pump, grinder, GrinderAnim;
    public Animator? allanim;
    public Sprite? newtyre;
    public GameObject? scratchcard_rust;
    public Image? rust;
    public Image? blackImage;
    public GameObject? confetti, winpp, loading, settingsPP;
    public Text? coinText;
    public ParticleSystem? starsPS;
    public GameObject? ScrewMachinePanel, AirPump_Panel, GrinderPanel;
    public Sprite?[] Screw_Sprite = [], AirPump_Sprite = [], Grinder_Sprite = [];

    /// <summary>
    /// True until the rust is cleaned; it then stops Update from polling and from finishing the
    /// step twice.
    /// </summary>
    public bool oneTime_rust = true;
    /// <summary>
    /// Counts presses, not finished strokes, and goes on rising after the fifth.
    /// </summary>
    public int pumpCount;
    public int score;

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        IShellAds.Current?.LogEvent(StartEvent);
        ShowStoredScore();
        CarMoveIn();
        TurnOn_Audio();
    }

    protected override void Update()
    {
        // The flag is tested first, so progress is no longer measured once the step is over.
        if (oneTime_rust && Progress(scratchcard_rust) >= RustCleanAt)
        {
            SetScratching(scratchcard_rust, false);
            CleaningComplete();
            oneTime_rust = false;
        }
    }

    void CarMoveIn()
    {
        Sound(cw => cw.PlayLoop(cw.carSound));
        if (!car) return;
        // The tyre's button appears 2 seconds after the start: 0.5 driving in, then a 1.5 pause.
        car!.transform.TweenLocalMoveX(CarParkedX, 0.5f).SetEase(Ease.Linear).OnComplete(() =>
        {
            StopLoop();
            Tween.DelayedCall(1.5f, () => Show(tyre_1_indi)).SetTarget(this);
        });
    }

    // ---- choice panels ----

    public void ScrewSelection(int i)
    {
        // Unlike the pump and grinder, the drills are only dressed here; Tyre1_Working_start and
        // TyreOpen_Done show them. Both take the same look, so unscrewing and fitting appear to
        // use one tool.
        Hide(ScrewMachinePanel);
        if (Pick(Screw_Sprite, i, "screw machine") is not { } look) return;
        SetSprite(drill_1, look);
        SetSprite(drill_2, look);
    }

    public void PumpSelection(int i)
    {
        Hide(AirPump_Panel);
        // Shown before the look is picked, so a bad index still leaves a pump to use.
        Show(pump);
        if (Pick(AirPump_Sprite, i, "pump") is { } look) SetSprite(pump, look);
    }

    public void GrinderSelection(int i)
    {
        Hide(GrinderPanel);
        Show(grinder);
        if (Pick(Grinder_Sprite, i, "grinder") is not { } look) return;
        SetSprite(grinder, look);
        SetSprite(GrinderAnim, look);
    }

    // ---- old tyre off ----

    public void Tyre1_Working_start()
    {
        Reached?.Invoke(nameof(Tyre1_Working_start));
        Click();
        // Sets up the close-up of the wheel, with the car enlarged six times; the 0.001 second
        // rotations are in effect instant.
        UnderBlack(0, () =>
        {
            if (tyre_1) tyre_1!.transform.TweenRotate(77.6f, 0.001f);
            if (tyre_2) tyre_2!.transform.TweenRotate(0, 0.001f);
            if (car)
            {
                car!.transform.localPosition = new Vector3(1400, 930, 0);
                car.transform.localScale = Vector3.one * 6;
            }
        }, () => Show(drill_1));
    }

    public void PlaytyreOpening()
    {
        Click();
        PlayAnim(TyreOpening);
    }

    public void TyreOpen_Done()
    {
        Reached?.Invoke(nameof(TyreOpen_Done));
        IShellAds.Current?.ShowAdmobInterstitial();
        // Only the image goes; the old tyre's object stays active until TyreFitting_Done hides it.
        if (tyre_1 && tyre_1!.GetComponent<Image>() is { } old) old.enabled = false;
        if (allanim) allanim!.enabled = false;
        Show(drill_2);
        Show(backtyre_2);
    }

    // ---- new tyre on ----

    public void PlayTyreFitting()
    {
        Click();
        PlayAnim(TyreFitting);
    }

    public void TyreFitting_Done()
    {
        Reached?.Invoke(nameof(TyreFitting_Done));
        // Switched off before the code below sets the car and tyre by hand, so the fitting
        // animation is not still running over them.
        if (allanim) allanim!.enabled = false;
        UnderBlack(0.5f, () =>
        {
            if (car)
            {
                car!.transform.localScale = Vector3.one * 0.95f;
                car.transform.localPosition = new Vector3(CarParkedX, 250, 0);
                car.transform.TweenRotate(2, 0.001f);   // leaning on the flat new tyre
            }
            if (tyre_2)
            {
                // Starts the wheel squashed to 0.9 of its height, just under the first stroke's
                // 0.92.
                tyre_2!.transform.localScale = new Vector3(1, 0.9f, 2);
                if (newtyre != null) SetSprite(tyre_2, newtyre);
            }
            Hide(tyre_1);
            if (newtyre_back)
            {
                newtyre_back!.SetActive(true);
                // Each entry is paused by its id, so the tyre appears without its tweens running.
                if (newtyre_back.GetComponent<TweenAnimation>() is { } anim)
                    foreach (var e in anim.Entries) anim.Pause(e.id);
            }
        }, () => Show(tyre_2_Indi));
    }

    // ---- pumping ----

    public void Tyre2_Working_start()
    {
        Click();
        UnderBlack(0, () => Place(stand, new Vector3(438, -288, 0), 2), () => Show(AirPump_Panel));
    }

    public void AirFilling()
    {
        // Takes the index before counting: the third press gives stroke 2, so the wheel goes to
        // 0.96 and the car to 0.8 degrees. A count that overflowed to negative is turned away by
        // the next line.
        var stroke = pumpCount++;
        if (stroke < 0 || stroke >= PumpStrokes) return;   // the pump leaves after the fifth stroke; later presses do nothing
        Reached?.Invoke(nameof(AirFilling));
        if (tyre_2) tyre_2!.transform.TweenScaleY(StrokeTyreScaleY[stroke], 0.5f);
        if (car) car!.transform.TweenRotate(StrokeCarTilt[stroke], 0.5f);
        Sound(cw => cw.PlayEffect(cw.pump));
        // The handle is the pump's second child, hence the check for more than one.
        var handle = pump && pump!.transform.childCount > 1 ? pump.transform.GetChild(1) : null;
        void AfterStroke()
        {
            // Strokes 0 to 3 re-arm the handle for another press; stroke 4 slides the pump away
            // and ends the step.
            if (stroke < PumpStrokes - 1)
            {
                if (handle != null && handle.GetComponent<Button>() is { } b) b.enabled = true;
                Show(pumpIndi);
            }
            else if (pump) pump!.transform.TweenLocalMoveX(1158, 1).SetEase(Ease.OutBack).OnComplete(AirFillingDone);
            else AirFillingDone();
        }
        if (handle == null) { AfterStroke(); return; }
        // Down in 0.3 and up in 0.2 seconds, matching the 0.5 second wheel and car tweens, so the
        // next press opens when they end.
        handle.TweenLocalMoveY(232, 0.3f).OnComplete(() => handle.TweenLocalMoveY(337, 0.2f).OnComplete(AfterStroke));
    }

    public void AirFillingDone()
    {
        Reached?.Invoke(nameof(AirFillingDone));
        // Undoes the doubled stand scale from Tyre2_Working_start before the grinder is offered.
        UnderBlack(0.5f, () => Place(stand, new Vector3(0, -288, 0), 1), () => Show(GrinderPanel));
    }

    // ---- grinding ----

    public void CleaningComplete()
    {
        Reached?.Invoke(nameof(CleaningComplete));
        if (rust) rust!.TweenFade(0, 1);
        if (!grinder) { WorkingComplete(); return; }
        // Dragging stops first, so the child cannot pull against the tween that carries the
        // grinder away.
        if (grinder!.GetComponent<DragDrop>() is { } drag) drag.enabled = false;
        var t = grinder.transform;
        t.TweenLocalMove(new Vector3(0, -800, 0), 0.5f).OnComplete(() =>
            t.TweenLocalMoveY(-1500, 0.5f).SetEase(Ease.OutBack).OnComplete(WorkingComplete));
    }

    public void WorkingComplete()
    {
        Reached?.Invoke(nameof(WorkingComplete));
        Show(confetti);
        if (starsPS) starsPS!.Play();
        Sound(cw => cw.PlayEffect(cw.confetti));
        // Counted from the confetti: engine sound at 2 seconds, driving loop at 3, popup at about
        // 3.1, loop stopped at 4.
        Tween.DelayedCall(2, () =>
        {
            Sound(cw => cw.PlayEffect(cw.carEngineSound));
            Tween.DelayedCall(1, () =>
            {
                Sound(cw => cw.PlayLoop(cw.carSound));
                Tween.DelayedCall(1, StopLoop).SetTarget(this);
                void Win()
                {
                    Show(winpp);
                    StoreUnlocks();
                }
                // The car already stands at this x after TyreFitting_Done, so the tween serves as
                // a 0.1 second wait.
                if (car) car!.transform.TweenLocalMoveX(CarParkedX, 0.1f).OnComplete(Win);
                else Win();
            }).SetTarget(this);
        }).SetTarget(this);
    }

    // ---- heads-up and win buttons ----

    public void NextBTN()
    {
        StoreUnlocks();
        IShellAds.Current?.LogEvent(EndEvent);
        Click();
        Loading.LoadingScene(SceneNames.Level_4_Engine);
    }

    public void HomeBTN()
    {
        Click();
        Show(loading);
        SendPanelHome("tyre level");
    }

    public void SettingsBTN()
    {
        Click();
        Show(settingsPP);
    }

    public void ShowCoinText()
    {
        // Pays on every call; TyreWinCoins keeps it to one payment. The new total is displayed 1.3
        // seconds later.
        score = PayCoins(CoinAward);
        Tween.DelayedCall(1.3f, ShowStoredScore).SetTarget(this);
    }

    public void PlayVoiceOver() => Sound(cw => cw.PlayVoiceOver(cw.LevelText(3)));

    public void TurnOn_Audio() => MuteTagged(false);
    public void TurnOff_Audio() => MuteTagged(true);

    // ---- helpers ----

    /// <summary>Fades to black, changes the view unseen, fades back (after <paramref name="holdSeconds"/>), then goes on.</summary>
    void UnderBlack(float holdSeconds, Action change, Action after)
    {
        // Without a black image, both callbacks run at once, in the same order.
        if (!blackImage) { change(); after(); return; }
        var black = blackImage!;
        black.gameObject.SetActive(true);
        // Takes 2 seconds plus the hold. The image is deactivated before the last callback, so it
        // no longer covers what that callback shows.
        black.TweenFade(1, 1).OnComplete(() =>
        {
            change();
            black.TweenFade(0, 1).SetDelay(holdSeconds).OnComplete(() =>
            {
                black.gameObject.SetActive(false);
                after();
            });
        });
    }

    void PlayAnim(string state)
    {
        if (!allanim) { Log.Error($"tyre level: no animator to play '{state}'"); return; }
        // The Done methods leave the animator off, so it must be enabled before a state is played.
        allanim!.enabled = true;
        allanim.Play(state);
    }

    Sprite? Pick(Sprite?[] looks, int i, string what)
    {
        // An index outside the array or an empty slot gives null, which callers take as "keep the
        // current look".
        if (i >= 0 && i < looks.Length && looks[i] != null) return looks[i];
        Log.Warn($"tyre level: no {what} look {i} (there are {looks.Length}); the tool keeps its look");
        return null;
    }

    static void Place(GameObject? go, Vector3 at, float scale)
    {
        if (!go) return;
        go!.transform.localPosition = at;
        go.transform.localScale = Vector3.one * scale;
    }

    static void SetSprite(GameObject? go, Sprite look)
    {
        if (go && go!.GetComponent<Image>() is { } image) image.sprite = look;
    }

    /// <summary>
    /// The class name is needed: this method hides the imported one of the same name.
    /// </summary>
    void ShowStoredScore() => ClassicLevelKit.ShowStoredScore(coinText);

    static void StoreUnlocks() => Unlock("3", "4");

    static void StopLoop()
    {
        if (SoundManager_Carwash.instance is { } cw && cw && cw.loopSource) cw.loopSource!.Stop();
    }

}
