/*
 * Runs the tyre level as a chain in which each step ends by showing the hint, tool or panel for
 * the next. Start drives the car in; after that the public step methods are called from outside,
 * on presses and when the two tyre animations end. Changes of framing go through ViewChange, which
 * moves the car or stand behind a curtain. The pump strokes are counted in pumpCount, while the
 * rust is a Station whose finish, CleaningComplete, leads on to the win panel and the unlock.
 */
using static BubbleGarage.Jobs.Classic.ClassicLevelKit;
using BubbleGarage.Audio;
using BubbleGarage.Shell;
using BubbleGarage.Stations;
using BubbleGarage.Stations.Tools;

namespace BubbleGarage.Jobs.Classic;

/// <summary>
/// The tyre level ("Level_3_Tyre"): the car drives in, the old tyre is unscrewed and a new one fitted (one
/// shared animator, its end events come back through <see cref="AnimEvents"/>), five pump strokes straighten
/// the tilted car, and the grinder rubs the rust off the rim, the level's one rubbed station. Each step is
/// opened by the button the previous step shows.
/// </summary>
public sealed class TyreChange_Controller : ClassicLevel
{
    public const string StartEvent = "N_Car_Level7_Start", EndEvent = "N_Car_Level7_End";
    public const string TyreOpening = "TyreOpening", TyreFitting = "TyreFitting";
    public const float RustCleanAt = 0.98f;
    public const int PumpStrokes = 5, CoinAward = 30;
    public const float CarParkedX = TyreLayout.CarParkedX;
    public const string Rust = "Rust";

    /// <summary>Per stroke: the wheel's height as it fills, and the car's lean as it straightens.</summary>
    public static readonly float[] StrokeTyreScaleY = [0.92f, 0.94f, 0.96f, 0.98f, 1f];
    /// <summary>
    /// Stroke indexes both tables with 0 to 4, so each needs PumpStrokes entries. The lean starts
    /// from the 2 degrees set in TyreFitting_Done and drops by 0.4 a stroke until the car is level.
    /// </summary>
    public static readonly float[] StrokeCarTilt = [1.6f, 1.2f, 0.8f, 0.4f, 0f];

    /// <summary>The tyre bay's curtain: a second in and out, held as long as each view change asks.</summary>
    public static readonly CurtainTiming QuickFade = new(1, 0, 1), HeldFade = new(1, 0.5f, 1);

    public static readonly JobRecord Record =
        new("tyre level", StartEvent, EndEvent, SceneNames.Level_4_Engine, CoinAward, "3", "4");

    public static TyreChange_Controller? Instance;

    public GameObject? car, tyre_1, tyre_2, backtyre_2, newtyre_back, stand, character, grinderIndi;
    public GameObject? tyre_1_indi, tyre_2_Indi, pumpIndi;
    public GameObject? drill_1, drill_2, pump, grinder, GrinderAnim;
    public Animator? allanim;
    public Sprite? newtyre;
    public GameObject? scratchcard_rust;
    public Image? rust, cleanRim;
    public Image? blackImage;
    public GameObject? winpp;
    public Text? coinText;
    public GameObject? ScrewMachinePanel, AirPump_Panel, GrinderPanel;
    public Sprite?[] Screw_Sprite = [], AirPump_Sprite = [], Grinder_Sprite = [];

    public bool oneTime_rust => !Completed(Rust);
    /// <summary>
    /// Counts presses rather than strokes, so it can climb past PumpStrokes.
    /// </summary>
    public int pumpCount;

    protected override JobRecord Job => Record;
    protected override Text? CoinLabel => coinText;
    protected override int VoiceOverLevel => 3;

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        base.Start();
        Run(CarMoveIn());
    }

    /// <summary>
    /// The level's only station: at a progress of 0.97 the rim still needs rubbing, at 0.98 the
    /// condition holds and CleaningComplete is the finish to run.
    /// </summary>
    protected override IEnumerable<Station> Stations() =>
        [new(Rust, () => Progress(scratchcard_rust) >= RustCleanAt) { Finish = CleaningComplete }];

    IEnumerator CarMoveIn()
    {
        Sound(cw => cw.PlayLoop(cw.carSound));
        if (!car) yield break;
        yield return car!.transform.TweenLocalMoveX(CarParkedX, 0.5f).SetEase(Ease.Linear);
        StopLoop();
        // The loop stops as the car arrives; the pause then puts the first hint about two seconds
        // after the drive began.
        yield return Pause(1.5f);
        Show(tyre_1_indi);
    }

    // ---- choice panels ----

    public void ScrewSelection(int i)
    {
        // Both drills go to Choose with the same pick, but only drill_1 is shown now; drill_2
        // waits for TyreOpen_Done.
        ClassicTools.Choose(Record.Label, ScrewMachinePanel, Screw_Sprite, i, drill_1, drill_2);
        Show(drill_1);
    }

    public void PumpSelection(int i)
    {
        Hide(AirPump_Panel);
        Show(pump);
        ClassicTools.Choose(Record.Label, null, AirPump_Sprite, i, pump);
    }

    public void GrinderSelection(int i)
    {
        Hide(GrinderPanel);
        Show(grinder);
        ClassicTools.Choose(Record.Label, null, Grinder_Sprite, i, grinder, GrinderAnim);
    }

    // ---- old tyre off ----

    public void Tyre1_Working_start()
    {
        // The method's own name is what gets announced, here and in the other steps, so renaming a
        // method also changes the announced text.
        Announce(nameof(Tyre1_Working_start));
        Click();
        Run(ViewChange(QuickFade, () =>
        {
            // At 0.001 s the turn is practically a jump, so no rotation is seen when the curtain
            // lifts.
            if (tyre_1) tyre_1!.transform.TweenRotate(77.6f, 0.001f);
            if (tyre_2) tyre_2!.transform.TweenRotate(0, 0.001f);
            if (!car) return;
            car!.transform.localPosition = TyreLayout.CloseUpCar;
            car.transform.localScale = Vector3.one * TyreLayout.CloseUpScale;
        }, null));   // the drill comes once the child has picked one
    }

    public void PlaytyreOpening()
    {
        Click();
        PlayAnim(TyreOpening);
    }

    public void TyreOpen_Done()
    {
        Announce(nameof(TyreOpen_Done));
        IShellAds.Current?.ShowAdmobInterstitial();
        // Only the picture is switched off; the tyre_1 object stays active until TyreFitting_Done
        // hides it.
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
        Announce(nameof(TyreFitting_Done));
        // The animator is stopped before the view change, so it can't overwrite the poses set
        // under the curtain.
        if (allanim) allanim!.enabled = false;
        Run(ViewChange(HeldFade, () =>
        {
            if (car)
            {
                // Undoes the close-up, from scale 6 at (1400, 930) back to 0.95 at (500, 250);
                // 0.95 is also the value of TyreLayout.CarScale.
                car!.transform.localScale = Vector3.one * 0.95f;
                car.transform.localPosition = new Vector3(CarParkedX, TyreLayout.CarParkedY, 0);
                car.transform.TweenRotate(2, 0.001f);   // leaning on the flat new tyre
            }
            if (tyre_2)
            {
                // A height of 0.9 makes the tyre look flat; the five strokes raise it by 0.02
                // each, to 1.
                tyre_2!.transform.localScale = new Vector3(1, 0.9f, 2);
                if (newtyre != null) ClassicTools.Dress(tyre_2, newtyre);
            }
            Hide(tyre_1);
            if (newtyre_back)
            {
                newtyre_back!.SetActive(true);
                // Its tween entries are paused one by one, by id, so the tyre appears without
                // playing them.
                if (newtyre_back.GetComponent<TweenAnimation>() is { } anim)
                    foreach (var e in anim.Entries) anim.Pause(e.id);
            }
        }, tyre_2_Indi));
    }

    // ---- pumping ----

    public void Tyre2_Working_start()
    {
        Click();
        Run(ViewChange(QuickFade, () => Place(stand, TyreLayout.PumpViewStand, TyreLayout.PumpViewScale), AirPump_Panel));
    }

    public void AirFilling()
    {
        // The count before the increment is the stroke's index: the first press gives 0, the fifth
        // 4, the sixth 5, which is turned away. Counting before the coroutine starts keeps two
        // quick presses from sharing an index.
        var stroke = pumpCount++;
        if (stroke < 0 || stroke >= PumpStrokes) return;   // the pump leaves after the fifth stroke; later presses do nothing
        Announce(nameof(AirFilling));
        Run(Stroke(stroke));
    }

    IEnumerator Stroke(int stroke)
    {
        if (tyre_2) tyre_2!.transform.TweenScaleY(StrokeTyreScaleY[stroke], 0.5f);
        if (car) car!.transform.TweenRotate(StrokeCarTilt[stroke], 0.5f);
        Sound(cw => cw.PlayEffect(cw.pump));
        // The handle is the pump's child 1; without it the tyre still fills and the car still
        // straightens, only the handle's movement is skipped.
        var handle = pump && pump!.transform.childCount > 1 ? pump.transform.GetChild(1) : null;
        if (handle != null)
        {
            yield return handle.TweenLocalMoveY(232, 0.3f);
            // Returns to 337, the height in TyreLayout.PumpHandleAt. Down and up take 0.5 s
            // together, as long as the tyre and car tweens.
            yield return handle.TweenLocalMoveY(337, 0.2f);
        }
        // Strokes 0 to 3 hand the pump back to the child with its button on and its hint showing;
        // stroke 4 goes past this to send the pump away.
        if (stroke < PumpStrokes - 1)
        {
            if (handle != null && handle.GetComponent<Button>() is { } b) b.enabled = true;
            Show(pumpIndi);
            yield break;
        }
        // Waiting for the pump to leave keeps the next view change from starting while it is still
        // sliding out.
        yield return ToolTrip.Travel(pump, Leg.ToX(1158, 1, Ease.OutBack));
        AirFillingDone();
    }

    public void AirFillingDone()
    {
        Announce(nameof(AirFillingDone));
        // Puts the stand back on the lift at scale 1, undoing the doubled pump view before the
        // grinder is chosen.
        Run(ViewChange(HeldFade, () => Place(stand, TyreLayout.StandOnLift, 1), GrinderPanel));
    }

    // ---- grinding ----

    public IEnumerator CleaningComplete()
    {
        // Rubbing is switched off first, so the rust takes no more scratching while it fades.
        SetScratching(scratchcard_rust, false);
        Announce(nameof(CleaningComplete));
        if (rust) rust!.TweenFade(0, 1);
        // Neither fade is awaited: the clean rim comes up as the rust goes, while the grinder is
        // already leaving.
        if (cleanRim) cleanRim!.TweenFade(1, 1);
        // Dragging ends before the trip, so a finger still on the grinder can't pull against its
        // tween.
        if (grinder && grinder!.GetComponent<DragDrop>() is { } drag) drag.enabled = false;
        yield return ToolTrip.Travel(grinder, Leg.To(0, -800, 0.5f), Leg.ToY(-1500, 0.5f, Ease.OutBack));
        yield return WorkingComplete();
    }

    public IEnumerator WorkingComplete()
    {
        Announce(nameof(WorkingComplete));
        Celebrate();
        yield return Pause(2);
        Sound(cw => cw.PlayEffect(cw.carEngineSound));
        yield return Pause(1);
        Sound(cw => cw.PlayLoop(cw.carSound));
        // Scheduled rather than awaited, so the car sound plays on for a second while the win
        // panel appears.
        Later(1, StopLoop);
        if (car) yield return car!.transform.TweenLocalMoveX(CarParkedX, 0.1f);
        Show(winpp);
        JobFlow.Unlock(Record);
    }

    // ---- helpers ----

    /// <summary>Under the curtain the view changes; once it lifts, the next step's button or panel shows.</summary>
    IEnumerator ViewChange(CurtainTiming timing, Action change, GameObject? next)
    {
        yield return UnderCurtain(change, timing);
        Show(next);
    }

    void PlayAnim(string state)
    {
        if (!allanim) { Log.Error($"tyre level: no animator to play '{state}'"); return; }
        // Switched on before Play because TyreOpen_Done and TyreFitting_Done each leave the shared
        // animator off.
        allanim!.enabled = true;
        allanim.Play(state);
    }

    static void Place(GameObject? go, Vector3 at, float scale)
    {
        if (!go) return;
        go!.transform.localPosition = at;
        go.transform.localScale = Vector3.one * scale;
    }

    static void StopLoop()
    {
        // This also runs delayed, through Later, so the manager and its source are looked up and
        // checked at the moment of the call.
        if (SoundManager_Carwash.instance is { } cw && cw && cw.loopSource) cw.loopSource!.Stop();
    }
}
