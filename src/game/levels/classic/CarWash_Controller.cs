/*
 * Polls the rubbing progress of each layer and the soap spot count every frame, and ends a stage
 * once its threshold is met. An ending switches off the layer and the tool's sound, fades the
 * used-up images and sends the tool away through Leave, whose callback opens the next choice
 * panel. The choice and arrival methods are entry points called from outside the class: a choice
 * dresses the tool, an arrival brings it in. DragDrop shares state with this class by raising
 * soapsCount through Instance. The lift brackets the wet work, rising before the mud hose and
 * coming down before the cloth.
 */
using static BubbleGarage.Levels.Classic.ClassicLevelKit;
using BubbleGarage.Audio;
using BubbleGarage.Platform.Physics;
using BubbleGarage.Platform.Rendering.Particles;
using BubbleGarage.Platform.UI;
using BubbleGarage.Scratch;
using BubbleGarage.Shell;

namespace BubbleGarage.Levels.Classic;

/// <summary>
/// The wash level ("Level_1_Wash"): the lift goes up, then five tool stages (mud hose, soap spots, sponge,
/// rinse, cloth), each opened by a choice panel; one-shot flags chain the stages so each finishes once and in
/// order. The win pays 30 coins and unlocks the next level.
/// </summary>
public sealed class CarWash_Controller : Behaviour
{
    public const string StartEvent = "N_Car_Level4_Start", EndEvent = "N_Car_Level4_End";
    /// <summary>
    /// CleanAt is reached from below and SpongeDoneAt from above: the sponge layer's reading has to
    /// fall to 0.3 or less, while the other rubbed layers have to rise to 0.85.
    /// </summary>
    public const float CleanAt = 0.85f, SpongeDoneAt = 0.3f;
    /// <summary>
    /// SoapSpots must not exceed the number of spots that can be counted. A spot loses its collider
    /// at the soap gun's touch and so counts once, which means that with fewer than 68 of them the
    /// soap stage could not end.
    /// </summary>
    public const int SoapSpots = 68, CoinAward = 30;
    public const float LiftUpY = -150, LiftDownY = -276;
    public const string TyreSpin = "Spin";

    public static CarWash_Controller? Instance;
    /// <summary>
    /// These are static and outlive the controller, so Start has to clear them; a value left true
    /// from an earlier run would skip that stage's finish method and the panel it opens.
    /// </summary>
    public static bool final_1, final_2, final_3, final_4;

    public GameObject? character, popup, hydraulic_Stand, car, tyre_1, tyre_2, loading, confetti, winPP, settingsPP;
    public Image? pillar1, pillar2;

    public GameObject? shower, soapShower, spunch, shower_2, cloth;
    public GameObject? scratchCardForMud1, scratchCardForSoap_1, scratchCardForSoap_2, scratchCardForWater;

    public Image? mud_1, mud2, soap_1, soap_2, waterOnCar;
    public GameObject?[] allSoaps = [];
    public Image? mudwater_floor, soapOnFloor, waterOnFloor;

    public ParticleSystem? mudPS, bubblesPS, starsPS, smokePS;

    public GameObject? waterGun_Panel, soapGun_Panel, waterGun_Panel_2, spunchPanel, ClothPanel;
    public Sprite?[] waterGunSprite = [], SoapGunSprite = [], spunchSprite = [], clothSprite = [];

    public Text? coinsText;

    /// <summary>
    /// True means the stage is still pending. Update clears a flag when its stage ends, and the
    /// sponge, rinse and dry stages also wait for the previous stage's flag to be false.
    /// </summary>
    public bool onetime_mud1, oneTime_smallsoaps, oneTime_soap1, oneTimeSoap2, oneTimeWater;
    /// <summary>
    /// Raised by DragDrop when a touched spot has finished its pop, so the count trails the touch
    /// by about 0.2 seconds.
    /// </summary>
    public int soapsCount;
    public int score;

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        IShellAds.Current?.LogEvent(StartEvent);
        ShowStoredScore();
        onetime_mud1 = oneTime_smallsoaps = oneTime_soap1 = oneTimeSoap2 = oneTimeWater = true;
        Tween.DelayedCall(0.1f, HydraulicMachine).SetTarget(this);
        final_1 = final_2 = final_3 = final_4 = false;
        TurnOn_Audio();
    }

    /// <summary>
    /// The stages are tested in playing order within one frame, and a flag cleared by one block is
    /// already visible to the next. A layer that meets its threshold early therefore ends in the
    /// same frame as the stage before it.
    /// </summary>
    protected override void Update()
    {
        // 1. mud
        var p = Progress(scratchCardForMud1);
        // The puddle's scale is the progress itself: at 0.4 rubbed it has 0.4 of its full size,
        // and with no meter it shrinks to nothing.
        if (mudwater_floor) mudwater_floor!.transform.localScale = new Vector3(p, p, p);
        if (p >= CleanAt && onetime_mud1)
        {
            SetScratching(scratchCardForMud1, false);
            if (mudPS) mudPS!.gameObject.SetActive(false);
            SetAudio(shower, false);
            if (!final_1) { Mud1_WorkingCom(); final_1 = true; }
            onetime_mud1 = false;
        }

        // 2. soap spots
        var s = soapsCount / (float)SoapSpots;
        // The cast keeps the division from being an integer one: 34 of 68 spots gives 0.5, where
        // whole numbers would give 0 until the last spot.
        if (soapOnFloor) soapOnFloor!.transform.localScale = new Vector3(s, s, s);
        if (soapsCount > SoapSpots - 1 && oneTime_smallsoaps)
        {
            SetAudio(soapShower, false);
            SmallSoap_Done();
            oneTime_smallsoaps = false;
        }

        // 3. sponge
        if (Progress(scratchCardForSoap_1) <= SpongeDoneAt && oneTime_soap1 && !oneTime_smallsoaps)
        {
            SetScratching(scratchCardForSoap_1, false);
            SetAudio(spunch, false);
            if (!final_2) { SoapWorkingDone(); final_2 = true; }
            oneTime_soap1 = false;
        }

        // 4. rinse
        var q = Progress(scratchCardForSoap_2);
        if (waterOnFloor) waterOnFloor!.transform.localScale = new Vector3(q, q, q);
        if (q >= CleanAt && oneTimeSoap2 && !oneTime_soap1)
        {
            if (bubblesPS) bubblesPS!.gameObject.SetActive(false);
            SetScratching(scratchCardForSoap_2, false);
            SetAudio(shower_2, false);
            if (!final_3) { SoapWoring2Done(); final_3 = true; }
            oneTimeSoap2 = false;
        }

        // 5. dry
        if (Progress(scratchCardForWater) >= CleanAt && !oneTimeSoap2 && oneTimeWater)
        {
            SetScratching(scratchCardForWater, false);
            // The source is both disabled and stopped here, whereas SetAudio, used for the other
            // tools, only disables it.
            if (cloth && cloth!.GetComponent<AudioSource>() is { } a)
            {
                a.enabled = false;
                a.Stop();
            }
            if (!final_4) { SoakingComplete(); final_4 = true; }
            oneTimeWater = false;
        }
    }

    // ---- lift ----

    public void HydraulicMachine()
    {
        Sound(cw => cw.PlayLoop(cw.hydraulicSound));
        if (hydraulic_Stand) hydraulic_Stand!.transform.TweenLocalMoveY(LiftUpY, 3).SetEase(Ease.Linear);
        if (pillar1) pillar1!.TweenFill(0.5f, 3).SetEase(Ease.Linear);
        // The completion hangs on the second pillar's fill alone. All three tweens last 3 seconds,
        // so the lift is up when the hose panel opens, but without pillar2 the loop would go on
        // and the panel stay shut.
        if (pillar2) pillar2!.TweenFill(0.5f, 3).SetEase(Ease.Linear).OnComplete(() =>
        {
            SetAnimator(car, false);
            Sound(cw => { cw.StopLoop(); cw.PlayEffect(cw.itemComing); });
            Show(waterGun_Panel);
        });
    }

    /// <summary>
    /// Runs as the rinse hose's exit callback. It is HydraulicMachine in reverse over 1 second, and
    /// it also relies on pillar2 to stop the loop and open the cloth panel.
    /// </summary>
    public void WashingComplete()
    {
        Sound(cw => cw.PlayLoop(cw.hydraulicSound));
        if (hydraulic_Stand) hydraulic_Stand!.transform.TweenLocalMoveY(LiftDownY, 1).SetEase(Ease.Linear);
        if (pillar1) pillar1!.TweenFill(0, 1).SetEase(Ease.Linear);
        if (pillar2) pillar2!.TweenFill(0, 1).SetEase(Ease.Linear).OnComplete(() =>
        {
            SetAnimator(car, true);
            Sound(cw => cw.StopLoop());
            Show(ClothPanel);
        });
    }

    // ---- choice panels ----

    public void waterGunSelection(int i) => Choose(waterGun_Panel, shower, waterGunSprite, i);
    public void SoapGunSelection(int i) => Choose(soapGun_Panel, soapShower, SoapGunSprite, i);
    public void SpunchSelect(int i) => Choose(spunchPanel, spunch, spunchSprite, i);
    public void waterGunSelection_2(int i) => Choose(waterGun_Panel_2, shower_2, waterGunSprite, i);
    public void ClothSelect(int i) => Choose(ClothPanel, cloth, clothSprite, i);

    // ---- arrivals ----

    public void Shower()
    {
        if (shower) shower!.transform.TweenLocalMoveY(-1200, 1).SetEase(Ease.OutBack);
    }

    /// <summary>
    /// The gun waits 1 second, slides in for 0.5, and gets its collider on arrival; the spots
    /// follow 0.5 seconds later, 2 seconds after the call. Until then a touch cannot count a spot.
    /// </summary>
    public void SoapGunComing()
    {
        Sound(cw => cw.PlayEffect(cw.itemComing));
        if (!soapShower) return;
        soapShower!.transform.TweenLocalMoveY(-1200, 0.5f).SetDelay(1).SetEase(Ease.OutBack).OnComplete(() =>
        {
            SetCollider(soapShower, true);
            Tween.DelayedCall(0.5f, () => SetSpotColliders(true)).SetTarget(this);
        });
    }

    /// <summary>
    /// The spot colliders have to be switched on again here, because the soap gun disabled each one
    /// as it counted it, and the sponge fades a spot only on a trigger contact.
    /// </summary>
    public void SpuchComing()
    {
        if (!spunch) return;
        spunch!.transform.TweenLocalMoveY(-500, 0.5f).SetDelay(1).SetEase(Ease.OutBack).OnComplete(() =>
        {
            SetCollider(spunch, true);
            Tween.DelayedCall(0.5f, () => SetSpotColliders(true)).SetTarget(this);
        });
    }

    /// <summary>
    /// The water layer for the cloth is shown already with the rinse hose. Its progress cannot end
    /// the dry stage early, since that test waits for oneTimeSoap2 to clear.
    /// </summary>
    public void shower2Coming()
    {
        Show(scratchCardForSoap_2);
        if (shower_2) shower_2!.transform.TweenLocalMoveY(-1200, 1);
        if (waterOnCar) waterOnCar!.gameObject.SetActive(true);
        Show(scratchCardForWater);
    }

    public void clothComing()
    {
        Sound(cw => cw.PlayEffect(cw.itemComing));
        // WashingComplete switched the car's animator on, so it is switched off again once the
        // cloth is in place.
        if (cloth) cloth!.transform.TweenLocalMoveY(-500, 1).SetEase(Ease.OutBack).OnComplete(() => SetAnimator(car, false));
    }

    // ---- stage finishes ----

    public void Mud1_WorkingCom()
    {
        if (mudwater_floor) mudwater_floor!.TweenFade(0, 1);
        StopTool(shower);
        if (mud_1) mud_1!.TweenColor(new Color(0, 0, 0, 0), 1);
        // With 0.01 seconds the dirt drops to 0.3 alpha practically at once; the rest goes when
        // SoapWorkingDone hides the tyre's first child.
        FadeTyreDirt(0.3f, 0.01f);
        Leave(shower, -2500, 1, () => Show(soapGun_Panel));
    }

    public void SmallSoap_Done()
    {
        StopTool(soapShower);
        Leave(soapShower, -2500, 0.8f, () =>
        {
            Sound(cw => cw.PlayEffect(cw.itemComing));
            Show(spunchPanel);
        });
    }

    public void SoapWorkingDone()
    {
        if (soapOnFloor) soapOnFloor!.TweenFade(0, 1);
        foreach (var spot in allSoaps) if (spot) spot!.SetActive(false);
        if (soap_1) soap_1!.TweenFade(0, 0.5f);
        if (soap_2) soap_2!.TweenFade(1, 1);
        SetDragDrop(spunch, false);
        // The layers are swapped only after the sponge has left, 0.5 seconds to the middle plus 1
        // second out. That is longer than soap_1's 0.5 second fade, so the fade has finished
        // before its object is hidden.
        Leave(spunch, -1800, 1, () =>
        {
            if (mud2) mud2!.gameObject.SetActive(false);
            if (soap_1) soap_1!.gameObject.SetActive(false);
            if (soap_2) soap_2!.gameObject.SetActive(true);
            foreach (var tyre in new[] { tyre_1, tyre_2 })
                if (tyre && tyre!.transform.childCount > 0) tyre.transform.GetChild(0).gameObject.SetActive(false);
            Show(waterGun_Panel_2);
        });
    }

    public void SoapWoring2Done()
    {
        if (waterOnFloor) waterOnFloor!.TweenFade(0, 1);
        if (soap_2) soap_2!.TweenFade(0, 1);
        StopTool(shower_2);
        Leave(shower_2, -2500, 1, WashingComplete);
    }

    public void SoakingComplete()
    {
        SetDragDrop(cloth, false);
        SetAudio(cloth, false);
        if (waterOnCar) waterOnCar!.TweenColor(new Color(0, 0, 0, 0), 1);
        Leave(cloth, -1800, 1, () =>
        {
            Sound(cw => cw.PlayEffect(cw.confetti));
            Show(confetti);
            if (starsPS) starsPS!.Play();
            Show(winPP);
        });
    }

    // ---- win and heads-up buttons ----

    public void MoveCarOut()
    {
        if (smokePS) smokePS!.Play();
        Sound(cw => cw.PlayEffect(cw.carEngineSound));
        Tween.DelayedCall(2, () =>
        {
            Sound(cw => cw.PlayLoop(cw.carSound));
            foreach (var tyre in new[] { tyre_1, tyre_2 })
                if (tyre && tyre!.GetComponent<TweenAnimation>() is { } spin) spin.Restart(TyreSpin);
            Tween.DelayedCall(1.5f, () => Sound(cw => cw.StopLoop())).SetTarget(this);
            if (car) car!.transform.TweenLocalMoveX(1800, 3.5f).SetEase(Ease.Linear).OnComplete(() =>
            {
                Show(winPP);
                StoreUnlocks();
            });
        }).SetTarget(this);
    }

    /// <summary>
    /// Each call pays CoinAward, so a win should lead here once. The new total is kept in score at
    /// once, while the text follows 1.3 seconds later.
    /// </summary>
    public void ShowCoinText()
    {
        score = PayCoins(CoinAward);
        Tween.DelayedCall(1.3f, ShowStoredScore).SetTarget(this);
    }

    /// <summary>
    /// Stores the same unlocks as the end of MoveCarOut, so going on does not depend on the car
    /// having driven out.
    /// </summary>
    public void NextBTN()
    {
        StoreUnlocks();
        IShellAds.Current?.LogEvent(EndEvent);
        Click();
        Loading.LoadingScene(SceneNames.Level_2_Repair);
    }

    public void HomeBTN()
    {
        Click();
        SendPanelHome("wash level");
    }

    public void SettingsBTN()
    {
        Click();
        Show(settingsPP);
    }

    public void PlayVoiceOver() => Sound(cw => cw.PlayVoiceOver(cw.LevelText(1)));

    public void TurnOn_Audio() => MuteTagged(false);
    public void TurnOff_Audio() => MuteTagged(true);

    // ---- helpers ----

    void Choose(GameObject? panel, GameObject? tool, Sprite?[] looks, int i)
    {
        // The panel closes before the index is checked, so a bad choice still lets the level go
        // on. With three looks, index 3 or -1 is logged and the tool keeps its sprite, as it does
        // when the chosen entry is null.
        if (panel) panel!.SetActive(false);
        if (i < 0 || i >= looks.Length)
        {
            Log.Warn($"wash level: no tool look {i} (there are {looks.Length}); the tool keeps its look");
            return;
        }
        if (tool && tool!.GetComponent<Image>() is { } image && looks[i] is { } look) image.sprite = look;
    }

    /// <summary>A finished tool: off to the middle, then out of the screen, then hidden.</summary>
    void Leave(GameObject? tool, float exitY, float seconds, Action atEnd)
    {
        // The callback must run even without a tool, because it opens the next panel and the level
        // would stop here otherwise.
        if (!tool) { atEnd(); return; }
        SetDragDrop(tool, false);
        var t = tool!.transform;
        t.TweenLocalMoveX(0, 0.5f).OnComplete(() =>
        {
            Sound(cw => cw.PlayEffect(cw.itemComing));
            t.TweenLocalMoveY(exitY, seconds).SetEase(Ease.InBack).OnComplete(() =>
            {
                tool.SetActive(false);
                atEnd();
            });
        });
    }

    /// <summary>Disables a water or soap tool and hides its jet and splash.</summary>
    static void StopTool(GameObject? tool)
    {
        // Dragging is disabled first, so the jets are hidden when the tool can no longer be used.
        SetDragDrop(tool, false);
        if (!tool || tool!.GetComponent<DragDrop>() is not { } drag) return;
        if (drag.showerPS_1) drag.showerPS_1!.gameObject.SetActive(false);
        if (drag.showerPS_2) drag.showerPS_2!.gameObject.SetActive(false);
    }

    void FadeTyreDirt(float alpha, float seconds)
    {
        foreach (var tyre in new[] { tyre_1, tyre_2 })
            if (tyre && tyre!.transform.childCount > 0 && tyre.transform.GetChild(0).GetComponent<Graphic>() is { } dirt)
                dirt.TweenFade(alpha, seconds);
    }

    void SetSpotColliders(bool on)
    {
        foreach (var spot in allSoaps) SetCollider(spot, on);
    }

    /// <summary>
    /// The class name is needed: this method hides the imported one of the same name, so an
    /// unqualified call with an argument would not compile.
    /// </summary>
    void ShowStoredScore() => ClassicLevelKit.ShowStoredScore(coinsText);

    static void StoreUnlocks() => Unlock("1", "2");


}
