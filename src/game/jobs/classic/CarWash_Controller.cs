/*
 * Runs the wash level as a chain of stations that the base class takes from Stations(). A station
 * is worked until its test on a scratch layer or on soapsCount passes; then its Finish coroutine
 * stops the tool, fades the old layer, sends the tool off and shows the next choice panel. The
 * panel's selection method hands the chosen sprite to the next tool, and an arrival method brings
 * that tool in. The lift frames the work: it rises when the mud station is entered and sinks after
 * the rinse, before the cloth. MoveCarOut ends the level by driving the car away and unlocking the
 * next one.
 */
using static BubbleGarage.Jobs.Classic.ClassicLevelKit;
using BubbleGarage.Shell;
using BubbleGarage.Stations;
using BubbleGarage.Stations.Tools;

namespace BubbleGarage.Jobs.Classic;

/// <summary>
/// The wash level ("Level_1_Wash"): the lift goes up, then five stations (mud hose, soap spots, sponge, rinse,
/// cloth), each opened by a choice panel and worked until its layer or count is done. The win pays 30 coins and
/// unlocks the next level.
/// </summary>
public sealed class CarWash_Controller : ClassicLevel
{
    public const string StartEvent = "N_Car_Level4_Start", EndEvent = "N_Car_Level4_End";
    /// <summary>
    /// The two limits work in opposite directions: a layer is clean when its progress rises to
    /// 0.85, but the sponge is done when its layer's progress falls to 0.3.
    /// </summary>
    public const float CleanAt = 0.85f, SpongeDoneAt = 0.3f;
    public const int SoapSpots = 68, CoinAward = 30;
    public const float LiftUpY = WashLayout.LiftUpY, LiftDownY = WashLayout.LiftDownY;
    public const float ToolInY = WashLayout.ToolInY;
    public const float DrivenOutX = WashLayout.DrivenOutX, RollBackSeconds = WashLayout.RollBackSeconds;
    public const string TyreSpin = "Spin";
    public const string Mud = "Mud", Soap = "Soap", Sponge = "Sponge", Rinse = "Rinse", Dry = "Dry";

    public static readonly JobRecord Record =
        new("wash level", StartEvent, EndEvent, SceneNames.Level_2_Repair, CoinAward, "1", "2");

    public static CarWash_Controller? Instance;
    /// <summary>
    /// Set by the finishes of mud, sponge, rinse and cloth in that order; the soap spots have no
    /// flag of their own.
    /// </summary>
    public static bool final_1, final_2, final_3, final_4;

    public GameObject? character, popup, hydraulic_Stand, car, tyre_1, tyre_2, winPP;
    public Image? pillar1, pillar2;

    public GameObject? shower, soapShower, spunch, shower_2, cloth;
    public GameObject? scratchCardForMud1, scratchCardForSoap_1, scratchCardForSoap_2, scratchCardForWater;

    public Image? mud_1, mud2, soap_1, soap_2, waterOnCar;
    public GameObject?[] allSoaps = [];
    public Image? mudwater_floor, soapOnFloor, waterOnFloor;

    public ParticleSystem? mudPS, bubblesPS, smokePS;

    public GameObject? waterGun_Panel, soapGun_Panel, waterGun_Panel_2, spunchPanel, ClothPanel;
    public Sprite?[] waterGunSprite = [], SoapGunSprite = [], spunchSprite = [], clothSprite = [];

    public Text? coinsText;
    public int soapsCount;

    // The stations' one-shot flags, read from the chain: true until the station is done.
    public bool onetime_mud1 => !Completed(Mud);
    public bool oneTime_smallsoaps => !Completed(Soap);
    public bool oneTime_soap1 => !Completed(Sponge);
    public bool oneTimeSoap2 => !Completed(Rinse);
    public bool oneTimeWater => !Completed(Dry);

    protected override JobRecord Job => Record;
    protected override Text? CoinLabel => coinsText;
    protected override int VoiceOverLevel => 1;

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        // Static fields keep their values when the level is loaded again, so they are cleared
        // before the base class starts.
        final_1 = final_2 = final_3 = final_4 = false;
        base.Start();
    }

    /// <summary>
    /// The order of this list is the order of play, and each Finish shows the panel for the entry
    /// after it, so moving a station means changing the finishes too. Only the mud station has an
    /// Enter step, which raises the lift.
    /// </summary>
    protected override IEnumerable<Station> Stations() =>
    [
        new(Mud, () => Progress(scratchCardForMud1) >= CleanAt)
        {
            Enter = HydraulicMachine, WhileWorked = () => Grow(mudwater_floor, Progress(scratchCardForMud1)),
            Finish = Mud1_WorkingCom, NextStartsAtOnce = true,
        },
        new(Soap, () => soapsCount >= SoapSpots)
        {
            WhileWorked = () => Grow(soapOnFloor, soapsCount / (float)SoapSpots),
            Finish = SmallSoap_Done, NextStartsAtOnce = true,
        },
        new(Sponge, () => Progress(scratchCardForSoap_1) <= SpongeDoneAt) { Finish = SoapWorkingDone, NextStartsAtOnce = true },
        new(Rinse, () => Progress(scratchCardForSoap_2) >= CleanAt)
        {
            WhileWorked = () => Grow(waterOnFloor, Progress(scratchCardForSoap_2)),
            Finish = SoapWoring2Done, NextStartsAtOnce = true,
        },
        new(Dry, () => Progress(scratchCardForWater) >= CleanAt) { Finish = SoakingComplete, NextStartsAtOnce = true },
    ];

    // ---- lift ----

    public IEnumerator HydraulicMachine()
    {
        // The hose panel comes last, so no tool can be picked while the car is still rising.
        // Without a lift the move is skipped and the panel still opens.
        yield return Pause(WashLayout.LiftStartDelay);
        if (Lift.Of(hydraulic_Stand) is { } lift) yield return lift.Move(LiftUpY, WashLayout.PillarsUpFill, WashLayout.LiftUpSeconds, Ease.Linear);
        SetAnimator(car, false);
        Sound(cw => cw.PlayEffect(cw.itemComing));
        Show(waterGun_Panel);
    }

    /// <summary>
    /// Not a station of its own: SoapWoring2Done waits for it, so the rinse ends only when the lift
    /// is down and the cloth panel is open.
    /// </summary>
    public IEnumerator WashingComplete()
    {
        if (Lift.Of(hydraulic_Stand) is { } lift) yield return lift.Move(LiftDownY, 0, WashLayout.LiftDownSeconds, Ease.Linear);
        SetAnimator(car, true);
        Show(ClothPanel);
    }

    // ---- choice panels ----

    public void waterGunSelection(int i) => ClassicTools.Choose(Record.Label, waterGun_Panel, waterGunSprite, i, shower);
    public void SoapGunSelection(int i) => ClassicTools.Choose(Record.Label, soapGun_Panel, SoapGunSprite, i, soapShower);
    public void SpunchSelect(int i) => ClassicTools.Choose(Record.Label, spunchPanel, spunchSprite, i, spunch);
    /// <summary>
    /// The second hose offers the same sprites as the first but sends the choice to shower_2.
    /// </summary>
    public void waterGunSelection_2(int i) => ClassicTools.Choose(Record.Label, waterGun_Panel_2, waterGunSprite, i, shower_2);
    public void ClothSelect(int i) => ClassicTools.Choose(Record.Label, ClothPanel, clothSprite, i, cloth);

    // ---- arrivals ----

    public void Shower() => Run(FlyIn(shower, WashLayout.HoseInSeconds, Ease.OutBack));

    public void SoapGunComing()
    {
        Sound(cw => cw.PlayEffect(cw.itemComing));
        // The soap spots are handed over to be woken after the gun has arrived, so it cannot use
        // them up on its way in.
        Run(ClassicTools.ArriveThenWake(soapShower, ToolInY, WashLayout.SoapGunInSeconds, allSoaps));
    }

    public void SpuchComing() => Run(ClassicTools.ArriveThenWake(spunch, WashLayout.SpongeInY, WashLayout.SoapGunInSeconds, allSoaps));

    public void shower2Coming()
    {
        // The rinse layer is shown before the hose sets off, so it is there when FlyIn wakes the
        // nozzle. The water layer is prepared here too, because clothComing does not show it.
        Show(scratchCardForSoap_2);
        Run(FlyIn(shower_2, WashLayout.HoseInSeconds, Ease.Unset));
        if (waterOnCar) waterOnCar!.gameObject.SetActive(true);
        Show(scratchCardForWater);
    }

    public void clothComing()
    {
        Sound(cw => cw.PlayEffect(cw.itemComing));
        // WashingComplete switched the car's animator on again, and it goes off once the cloth is
        // in place.
        if (cloth) cloth!.transform.TweenLocalMoveY(WashLayout.SpongeInY, WashLayout.ClothInSeconds).SetEase(Ease.OutBack).OnComplete(() => SetAnimator(car, false));
    }

    // ---- station finishes ----

    public IEnumerator Mud1_WorkingCom()
    {
        // Rubbing stops before anything fades, so the layer cannot change while the hose is
        // leaving.
        StopWorking(scratchCardForMud1, shower);
        if (mudPS) mudPS!.gameObject.SetActive(false);
        final_1 = true;
        if (mudwater_floor) mudwater_floor!.TweenFade(0, 1);
        if (mud_1) mud_1!.TweenColor(new Color(0, 0, 0, 0), 1);
        // The wheels are cleaned in two stages: the dirt drops to 0.3 almost at once here, and
        // SoapWorkingDone hides it altogether.
        foreach (var tyre in Tyres()) if (WheelDirt(tyre) is { } dirt) dirt.TweenFade(0.3f, 0.01f);
        yield return Leave(shower, WashLayout.HoseOutY, WashLayout.ToolOutSeconds);
        Show(soapGun_Panel);
    }

    public IEnumerator SmallSoap_Done()
    {
        // There is no layer to stop, since this station counts spots. The spots stay on the car
        // until the sponge is done.
        ClassicTools.Stop(soapShower);
        yield return Leave(soapShower, WashLayout.HoseOutY, WashLayout.SoapGunOutSeconds);
        Sound(cw => cw.PlayEffect(cw.itemComing));
        Show(spunchPanel);
    }

    public IEnumerator SoapWorkingDone()
    {
        StopWorking(scratchCardForSoap_1, spunch);
        final_2 = true;
        if (soapOnFloor) soapOnFloor!.TweenFade(0, 1);
        foreach (var spot in allSoaps) Hide(spot);
        // The object is switched off only after Leave, whose first leg alone takes 0.5 seconds, so
        // this fade has time to be seen.
        if (soap_1) soap_1!.TweenFade(0, 0.5f);
        if (soap_2) soap_2!.TweenFade(1, 1);
        yield return Leave(spunch, WashLayout.SpongeOutY, WashLayout.ToolOutSeconds);
        if (mud2) mud2!.gameObject.SetActive(false);
        if (soap_1) soap_1!.gameObject.SetActive(false);
        if (soap_2) soap_2!.gameObject.SetActive(true);
        foreach (var tyre in Tyres()) if (WheelDirt(tyre) is { } dirt) dirt.gameObject.SetActive(false);
        Show(waterGun_Panel_2);
    }

    public IEnumerator SoapWoring2Done()
    {
        if (bubblesPS) bubblesPS!.gameObject.SetActive(false);
        StopWorking(scratchCardForSoap_2, shower_2);
        final_3 = true;
        if (waterOnFloor) waterOnFloor!.TweenFade(0, 1);
        if (soap_2) soap_2!.TweenFade(0, 1);
        yield return Leave(shower_2, WashLayout.HoseOutY, WashLayout.ToolOutSeconds);
        // Yielded rather than started on the side, so the lift moves only after the hose is gone
        // and the station waits for it.
        yield return WashingComplete();
    }

    public IEnumerator SoakingComplete()
    {
        StopWorking(scratchCardForWater, cloth);
        // The cloth's own audio source is stopped as well as the tool itself, and before the cloth
        // leaves.
        if (cloth && cloth!.GetComponent<AudioSource>() is { } a) a.Stop();
        final_4 = true;
        if (waterOnCar) waterOnCar!.TweenColor(new Color(0, 0, 0, 0), 1);
        yield return Leave(cloth, WashLayout.SpongeOutY, WashLayout.ToolOutSeconds);
        Sound(cw => cw.PlayEffect(cw.confetti));
        Show(confetti);
        if (starsPS) starsPS!.Play();
        Show(winPP);
    }

    // ---- win ----

    public void MoveCarOut() => Run(DriveOut());

    IEnumerator DriveOut()
    {
        // Once gone, the car rolls back onto the lift first, so a second drive-out never shows an empty lift.
        if (car && car!.transform.localPosition.x >= DrivenOutX)
        {
            // The car is put as far to the left as it had gone to the right, then rolls to 0, so
            // it comes in from the other side.
            car.transform.localPosition = new Vector3(-DrivenOutX, car.transform.localPosition.y, 0);
            yield return car.transform.TweenLocalMoveX(0, RollBackSeconds).SetEase(Ease.OutQuad);
        }
        if (smokePS) smokePS!.Play();
        Sound(cw => cw.PlayEffect(cw.carEngineSound));
        yield return Pause(WashLayout.EngineStartSeconds);
        Sound(cw => cw.PlayLoop(cw.carSound));
        foreach (var tyre in Tyres())
            if (tyre && tyre!.GetComponent<TweenAnimation>() is { } spin) spin.Restart(TyreSpin);
        // Runs beside the drive below instead of delaying it: the engine loop is cut 1.5 seconds
        // after this point, however long the drive lasts.
        Later(1.5f, () => Sound(cw => cw.StopLoop()));
        if (car) yield return car!.transform.TweenLocalMoveX(DrivenOutX, WashLayout.DriveOutSeconds).SetEase(Ease.Linear);
        Show(winPP);
        // Unlocking waits for the drive to end; SoakingComplete shows the win panel too but does
        // not unlock anything.
        JobFlow.Unlock(Record);
    }

    // ---- helpers ----

    /// <summary>A hose flies in with its nozzle asleep, so it cleans nothing it passes on the way.</summary>
    static IEnumerator FlyIn(GameObject? hose, float seconds, Ease ease)
    {
        if (!hose) yield break;
        yield return hose!.transform.TweenLocalMoveY(ToolInY, seconds).SetEase(ease);
        // Only switches the collider on, so the hose must come with it already off. A missing hose
        // ends the coroutine at once.
        SetCollider(hose, true);
    }

    /// <summary>A done layer takes no more rubbing and its tool falls quiet and still.</summary>
    static void StopWorking(GameObject? layer, GameObject? tool)
    {
        SetScratching(layer, false);
        ClassicTools.Stop(tool);
    }

    /// <summary>A finished tool: off to the middle, then out of the screen with a whoosh, then hidden.</summary>
    static IEnumerator Leave(GameObject? tool, float exitY, float seconds)
    {
        // This method is not an iterator itself, so dragging ends at the moment of the call,
        // before the caller yields the trip it returns.
        SetDragDrop(tool, false);
        return ToolTrip.Leave(tool, Leg.ToX(0, 0.5f), Leg.ToY(exitY, seconds, Ease.InBack).Then(() => Sound(cw => cw.PlayEffect(cw.itemComing))));
    }

    static void Grow(Image? puddle, float fraction)
    {
        // Sets the scale outright instead of adding to it, so it can be repeated while the station
        // is worked: 17 of 68 spots give 0.25 and 34 give 0.5.
        if (puddle) puddle!.transform.localScale = new Vector3(fraction, fraction, fraction);
    }

    GameObject?[] Tyres() => [tyre_1, tyre_2];

    /// <summary>
    /// The dirt is expected as the tyre's first child. A missing tyre, one without children or a
    /// child with no graphic gives null, which the callers skip.
    /// </summary>
    static Graphic? WheelDirt(GameObject? tyre) =>
        tyre && tyre!.transform.childCount > 0 ? tyre.transform.GetChild(0).GetComponent<Graphic>() : null;
}
