/*
 * Leads the engine level from the drive-in to the win popup, with control passing between taps,
 * coroutines and counters. Tap handlers announce themselves and run a routine that swaps views or
 * opens a tool panel. EngineToolRules raises the leaf and soap counts through Instance,
 * TerminalCount raises the battery count, and the rinse is measured by scratch progress. The five
 * stations test those values, and their Finish routines put the used tool or view away and open
 * what comes next. The oil step has no station: OilPour and OilWorking_Done carry it.
 */
using static BubbleGarage.Jobs.Classic.ClassicLevelKit;
using BubbleGarage.Shell;
using BubbleGarage.Stations;
using BubbleGarage.Stations.Tools;

namespace BubbleGarage.Jobs.Classic;

/// <summary>
/// The engine level ("Level_4_Engine"): the car drives in, the child opens the bay, blows out the leaves,
/// connects the battery, pours oil, then the lift goes up for a soap, sponge and rinse wash. Taps, curtains and
/// the oil animation lead from view to view; five stations (leaves, battery, soap, sponge, rinse) finish the
/// work. The win pays 30 coins and marks the level done; Next goes back to the level choice.
/// </summary>
public sealed class EngineWork_Controller : ClassicLevel
{
    /// <summary>
    /// OilPour plays this state on the oilWorking animator once the can stands upright again;
    /// PlayItemsComing plays the one below.
    /// </summary>
    public const string OilWorkingDoneState = "OilWorking_Done";
    public const string OilWorkingState = "OilWorking";
    public const string StartEvent = "N_Car_Level5_Start", EndEvent = "N_Car_Level5_End";
    public const string DoneKey = "4";
    /// <summary>
    /// Station thresholds, which must not exceed what the scene can count: with fewer than 115
    /// countable spots, neither Soap nor Sponge would reach its finish. Both stations use
    /// SoapSpots, each against its own counter.
    /// </summary>
    public const int Leaves = 8, Terminals = 2, SoapSpots = 115, CoinAward = 30;
    public const float RinsedAt = 0.99f;
    public const float LiftUpY = EngineLayout.LiftUpY, LiftDownY = EngineLayout.LiftDownY, ToolInY = EngineLayout.ToolInY;
    public const string Blowing = "Leaves", Battery = "Battery", Soap = "Soap", Sponge = "Sponge", Rinse = "Rinse";

    public static readonly CurtainTiming Fade = EngineLayout.Curtain;

    public static readonly JobRecord Record =
        new("engine level", StartEvent, EndEvent, SceneNames.Selection, CoinAward, DoneKey);

    /// <summary>
    /// Set in Awake, so a newly loaded level replaces the earlier one. EngineToolRules and OilPour
    /// reach the level only through this field, and pass it through Live before use.
    /// </summary>
    public static EngineWork_Controller? Instance;

    public GameObject? car, tyre_1, tyre_2, character;
    public GameObject? stand;
    public Image? pillar_1, pillar_2;
    public Image? blackImage;
    public GameObject? mud, winPP;
    public Image? soapOnCar;
    public ParticleSystem? smokePS;
    public Text? coinText;

    public GameObject? engineIdi, engineWorking, openLid, closeLid, batterWorking, batterIndi, oilWorking, workingDone;

    public GameObject? blower, smallSoap, soapPipe, spunch, waterPipe, scratchcardFor_soap;
    /// <summary>
    /// The spots serve two passes. Pressing the soap gun enables their colliders, a hit by gun or
    /// sponge disables the collider of the spot hit, and WakeSpotsAfter enables them again for the
    /// sponge.
    /// </summary>
    public GameObject?[] smallSoaps = [];
    public GameObject?[] toenablecollider = [];
    /// <summary>
    /// Both pictures scale with their station's progress: 23 of 115 spots gives soapOnFloor a scale
    /// of 0.2 in x and y. The matching Finish routine fades them out and deactivates them.
    /// </summary>
    public Image? soapOnFloor, waterOnFloor;
    public GameObject? ps_1, ps_2;

    public GameObject? Blower_Panel, soapGun_Panel, spunchPanel, waterGun_Panel, ClothPanel;
    public Sprite?[] Blower_Sprite = [], SoapGunSprite = [], spunchSprite = [], waterGunSprite = [], clothSprite = [];

    /// <summary>
    /// The leaf count rises when a leaf's half-second flight ends, not when the blower touches it,
    /// so the eighth count comes after that leaf has gone. soapCount belongs to the soap gun,
    /// soapCount_2 to the sponge.
    /// </summary>
    public int leafCount, terminalCount, soapCount, soapCount_2;
    /// <summary>
    /// These flags hold no state of their own: each stays true until its station is completed.
    /// </summary>
    public bool onetime_blower => !Completed(Blowing);
    public bool onetime_battery => !Completed(Battery);
    public bool onetime_soaps => !Completed(Soap);
    public bool onetime_soaps2 => !Completed(Sponge);
    public bool oneTime_soap => !Completed(Rinse);

    protected override JobRecord Job => Record;
    protected override Text? CoinLabel => coinText;
    protected override int VoiceOverLevel => 4;

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        base.Start();
        CarMoveIn();
    }

    // Counts are compared with "at least": two leaves landing in one frame must still finish the station.
    protected override IEnumerable<Station> Stations() =>
    [
        new(Blowing, () => leafCount >= Leaves) { Finish = BlowerDone, ArmedFromStart = true },
        new(Battery, () => terminalCount >= Terminals) { Finish = BatteryDone, ArmedFromStart = true },
        new(Soap, () => soapCount >= SoapSpots)
        {
            WhileWorked = () => { if (soapOnFloor) soapOnFloor!.transform.localScale = new Vector3(soapCount / (float)SoapSpots, soapCount / (float)SoapSpots, 1); },
            Finish = Soapworking_Done, ArmedFromStart = true,
        },
        new(Sponge, () => soapCount_2 >= SoapSpots) { Finish = Soapworking_2_done, ArmedFromStart = true },
        new(Rinse, () => Progress(scratchcardFor_soap) >= RinsedAt)
        {
            WhileWorked = () => { if (waterOnFloor) waterOnFloor!.transform.localScale = Vector3.one * Progress(scratchcardFor_soap); },
            Finish = WashingComplete, ArmedFromStart = true,
        },
    ];

    // ---- drive in and the engine bay ----

    public void CarMoveIn()
    {
        Announce(nameof(CarMoveIn));
        Run(DriveIn());
    }

    IEnumerator DriveIn()
    {
        Sound(cw => cw.PlayLoop(cw.carSound));
        if (car)
        {
            // Yielding the tween holds the routine until the car has arrived; only then do its
            // animator and the driving sound stop.
            yield return car!.transform.TweenLocalMoveX(0, 0.1f).SetEase(Ease.Linear);
            SetAnimator(car, false);
            Sound(cw => cw.StopLoop());
        }
        yield return Pause(0.5f);
        Show(engineIdi);
    }

    public void StartEngineWork()
    {
        Announce(nameof(StartEngineWork));
        Click();
        Hide(engineIdi);
        Run(UnderCurtain(() => { Hide(stand); Show(engineWorking); }, Fade));
    }

    public void StartEngineWork_2()
    {
        Announce(nameof(StartEngineWork_2));
        Click();
        // The blower panel waits for the whole curtain routine, so it can't open over the lid
        // change.
        Run(ThenShow(UnderCurtain(() => { Hide(openLid); Show(closeLid); }, Fade), Blower_Panel));
    }

    public void StartWorking() { }

    IEnumerator BlowerDone()
    {
        Announce(nameof(BlowerDone));
        if (blower)
        {
            // GetChild(0) needs a child to exist, hence the count check.
            if (blower!.transform.childCount > 0) blower.transform.GetChild(0).gameObject.SetActive(false);
            SetAudio(blower, false);
            SetDragDrop(blower, false);
            // The pattern rejects only a null reference; the extra test of air also rejects an
            // effect object that no longer counts as live.
            if (blower.GetComponent<DragDrop>() is { particleToPlay: { } air } && air) air.Stop();
            // Two legs of half a second each, so the battery hint appears about a second after the
            // blower starts to leave.
            yield return ToolTrip.Travel(blower, Leg.To(0, -1200, 0.5f), Leg.ToY(-2350, 0.5f));
        }
        Show(batterIndi);
    }

    public void BatteryWorking()
    {
        Announce(nameof(BatteryWorking));
        Click();
        Hide(batterIndi);
        Run(UnderCurtain(() => { Hide(engineWorking); Show(batterWorking); }, Fade));
    }

    public void TerminalCount()
    {
        // Counts calls, not distinct terminals, so each clamp should report once. The second call
        // satisfies the Battery station, which then runs BatteryDone.
        terminalCount++;
        Announce(nameof(TerminalCount));
    }

    public void ElectricShock() => Sound(cw => cw.PlayEffect(cw.electricShock));

    IEnumerator BatteryDone()
    {
        Announce(nameof(BatteryDone));
        // A second's pause lets the child see both clamps on before the view changes.
        yield return UnderCurtain(() => { Hide(batterWorking); Show(oilWorking); }, Fade with { DelayIn = 1 });
    }

    public void PlayItemsComing()
    {
        Announce(nameof(PlayItemsComing));
        Click();
        if (oilWorking && oilWorking!.GetComponent<Animator>() is { } anim)
        {
            // The animator must be enabled before the state is played, since a disabled one
            // doesn't advance its animation.
            anim.enabled = true;
            anim.Play(OilWorkingState);
        }
    }

    /// <summary>
    /// The way out of the oil view. The animator is switched off first, then OilDone shows the
    /// finished bay for two seconds, brings the stand back and starts the soap wash.
    /// </summary>
    public void OilWorking_Done()
    {
        Announce(nameof(OilWorking_Done));
        SetAnimator(oilWorking, false);
        Run(OilDone());
    }

    IEnumerator OilDone()
    {
        yield return UnderCurtain(() => { Hide(oilWorking); Show(workingDone); }, Fade);
        yield return Pause(2);
        yield return UnderCurtain(() => { Show(stand); Hide(workingDone); }, Fade);
        StartSoapWorking();
    }

    public void StartSoapWorking()
    {
        Announce(nameof(StartSoapWorking));
        // A fill of 1 means full pillars at the top; WashingComplete later passes 0 for the way
        // down. The soap gun panel opens only when the lift has arrived.
        Run(ThenShow(LiftTo(LiftUpY, 1), soapGun_Panel));
    }

    // ---- choice panels ----

    public void BlowerSelection(int i)
    {
        ClassicTools.Choose(Record.Label, Blower_Panel, Blower_Sprite, i, blower);
        // Of the four choice handlers, only this one also shows its tool.
        Show(blower);
    }

    public void SoapGunSelection(int i) => ClassicTools.Choose(Record.Label, soapGun_Panel, SoapGunSprite, i, soapPipe);
    public void SpunchSelect(int i) => ClassicTools.Choose(Record.Label, spunchPanel, spunchSprite, i, spunch);
    public void waterGunSelection(int i) => ClassicTools.Choose(Record.Label, waterGun_Panel, waterGunSprite, i, waterPipe);

    // ---- wash ----

    public void SoapGun()
    {
        Announce(nameof(SoapGun));
        Run(ThenShow(ToolTrip.Travel(soapPipe, Leg.ToY(ToolInY, 0.75f, Ease.OutBack)), smallSoap));
    }

    public IEnumerator Soapworking_Done()
    {
        Announce(nameof(Soapworking_Done));
        Hide(ps_1);
        if (soapOnCar)
        {
            soapOnCar!.gameObject.SetActive(true);
            // Not awaited: the soap coat fades in while the gun is already leaving. The picture is
            // activated first so that the fade can be seen.
            soapOnCar.TweenFade(1, 0.5f);
        }
        StopTool(soapPipe);
        yield return Leave(soapPipe, -1098, -2466);
        // The local floor keeps the checked picture for the callback. Nothing waits for this fade,
        // so the sponge panel opens while the foam is still vanishing.
        if (soapOnFloor is { } floor && floor) floor.TweenFade(0, 1).OnComplete(() => floor.gameObject.SetActive(false));
        Show(spunchPanel);
    }

    public void Spunch()
    {
        Announce(nameof(Spunch));
        Run(WakeSpotsAfter(ToolTrip.Travel(spunch, Leg.ToY(-500, 0.5f, Ease.OutBack))));
    }

    public IEnumerator Soapworking_2_done()
    {
        Announce(nameof(Soapworking_2_done));
        SetAudio(spunch, false);
        SetDragDrop(spunch, false);
        // Waiting here keeps the mud in view until the sponge has gone; only then do the mud
        // disappear and the water gun panel open.
        yield return Leave(spunch, -500, -2000);
        Hide(mud);
        Show(waterGun_Panel);
    }

    public void waterGunComing()
    {
        Announce(nameof(waterGunComing));
        if (waterPipe) waterPipe!.transform.TweenLocalMoveY(ToolInY, 0.5f).SetEase(Ease.OutBack);
    }

    public IEnumerator WashingComplete()
    {
        SetAudio(waterPipe, false);
        // Scratching ends at 99% progress, before the gun travels away, so the departing tool
        // can't go on rinsing.
        SetScratching(scratchcardFor_soap, false);
        Announce(nameof(WashingComplete));
        Hide(ps_2);
        if (waterOnFloor is { } floor && floor) floor.TweenFade(0, 1).OnComplete(() => floor.gameObject.SetActive(false));
        StopTool(waterPipe);
        yield return Leave(waterPipe, -1422, -2500);
        yield return LiftTo(LiftDownY, 0);
        // Nested rather than started separately, so the celebration follows the lowered lift and
        // belongs to the Rinse station's finish.
        yield return Complete();
    }

    public IEnumerator Complete()
    {
        Announce(nameof(Complete));
        Celebrate();
        yield return Pause(1);
        if (smokePS) smokePS!.Play();
        Sound(cw => cw.PlayEffect(cw.jeepEngine));
        yield return Pause(0.5f);
        Sound(cw => cw.PlayLoop(cw.carSound));
        // Runs beside this routine: the sound loop ends half a second after it began, while the
        // car tween below takes 0.1 s, so the win popup is already up by then.
        Later(0.5f, () => Sound(cw => cw.StopLoop()));
        if (car) yield return car!.transform.TweenLocalMoveX(0, 0.1f);
        ShowWin();
    }

    void ShowWin()
    {
        Show(winPP);
        JobFlow.Unlock(Record);
        // Announced last, after the popup is shown and the job record is unlocked.
        Announce(nameof(ShowWin));
    }

    // ---- helpers ----

    static IEnumerator ThenShow(IEnumerator steps, GameObject? next)
    {
        yield return steps;
        Show(next);
    }

    IEnumerator WakeSpotsAfter(IEnumerator arrival)
    {
        yield return arrival;
        // Waking the spots only after the sponge has arrived keeps it from wiping and counting any
        // on its way in.
        foreach (var spot in smallSoaps) SetCollider(spot, true);
    }

    /// <summary>The lift over 2.5 s, its pillars filling or emptying with it.</summary>
    IEnumerator LiftTo(float y, float fill)
    {
        // A stand without a Lift still costs the same time, so the steps that follow keep their
        // pace.
        if (Lift.Of(stand) is { } lift) yield return lift.Move(y, fill, EngineLayout.LiftSeconds, Ease.Linear);
        else yield return Pause(2.5f);
    }

    /// <summary>A finished tool: to the middle, then down out of the screen, then hidden.</summary>
    static IEnumerator Leave(GameObject? tool, float middleY, float exitY) =>
        ToolTrip.Leave(tool, Leg.To(0, middleY, 0.5f), Leg.ToY(exitY, 0.75f));

    /// <summary>A spraying tool stops: no drag, no sound, no jet, its tip's spray hidden.</summary>
    static void StopTool(GameObject? tool)
    {
        ClassicTools.Stop(tool);
        // Child 0 is the spray at the tip. Callers stop the tool before Leave, so it travels out
        // without spraying.
        if (tool && tool!.transform.childCount > 0) tool.transform.GetChild(0).gameObject.SetActive(false);
    }
}
