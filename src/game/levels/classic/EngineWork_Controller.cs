/*
 * Drives the level as a chain of callbacks: a stage's method starts a fade, tween or timer, and
 * its completion shows the object or panel that the next stage needs. Stages that depend on the
 * child's work end in Update instead, which compares the public counters and the scratch card's
 * progress with the constants. Fade, Lift and Leave take the follow-up step as an Action and still
 * run it when their object is missing, so the chain goes on. The one-shot flags must start true
 * and the counters at zero, or a stage ends early or not at all.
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
/// The engine level ("Level_4_Engine"): the car drives in, the child opens the bay, blows out the leaves,
/// connects the battery, pours oil, then the lift goes up for a soap, sponge and rinse wash. Buttons, fades
/// and the oil animation chain the first stages; per-frame checks, each guarded by a one-shot flag, finish
/// the others. The win pays 30 coins and marks the level done; Next goes back to the level choice.
/// </summary>
public sealed class EngineWork_Controller : Behaviour
{
    public const string OilWorkingDoneState = "OilWorking_Done";
    public const string OilWorkingState = "OilWorking";
    public const string StartEvent = "N_Car_Level5_Start", EndEvent = "N_Car_Level5_End";
    public const string DoneKey = "4";
    /// <summary>
    /// Update compares its counters with the first three. SoapSpots is also the divisor for the
    /// floor foam's size, so changing it changes both the goal and the growth rate.
    /// </summary>
    public const int Leaves = 8, Terminals = 2, SoapSpots = 115, CoinAward = 30;
    /// <summary>
    /// Just under full, so a few unscratched specks do not keep the rinse from finishing.
    /// </summary>
    public const float RinsedAt = 0.99f;
    /// <summary>
    /// Local heights of the stand. The travel is 191 units, which Lift covers in 2.5 s.
    /// </summary>
    public const float LiftUpY = -50, LiftDownY = -241;
    public const int VoiceOverEntry = 3;

    public static EngineWork_Controller? Instance;

    public GameObject? car, tyre_1, tyre_2, character;
    public GameObject? stand;
    public Image? pillar_1, pillar_2;
    public Image? blackImage;
    public GameObject? mud, confetti, winPP, loading, settingsPP;
    public Image? soapOnCar;
    public ParticleSystem? smokePS, starsPS;
    public Text? coinText;

    public GameObject? engineIdi, engineWorking, openLid, closeLid, batterWorking, batterIndi, oilWorking, workingDone;

    public GameObject? blower, smallSoap, soapPipe, spunch, waterPipe, scratchcardFor_soap;
    public GameObject?[] smallSoaps = [];
    public GameObject?[] toenablecollider = [];
    public Image? soapOnFloor, waterOnFloor;
    public GameObject? ps_1, ps_2;

    public GameObject? Blower_Panel, soapGun_Panel, spunchPanel, waterGun_Panel, ClothPanel;
    public Sprite?[] Blower_Sprite = [], SoapGunSprite = [], spunchSprite = [], waterGunSprite = [], clothSprite = [];

    /// <summary>
    /// Progress of the hand-worked stages: soapCount is for the soap gun's pass, soapCount_2 for
    /// the sponge's pass over the same number of spots.
    /// </summary>
    public int leafCount, terminalCount, soapCount, soapCount_2;
    /// <summary>
    /// True means the stage has not ended yet; Update sets each to false once and nothing here sets
    /// it back.
    /// </summary>
    public bool onetime_blower = true, onetime_battery = true, onetime_soaps = true, onetime_soaps2 = true, oneTime_soap = true;
    public int score;

    /// <summary>
    /// Lives as long as this controller and is not stored, so replaying the level can pay again.
    /// </summary>
    bool coinsPaid;

    /// <summary>Raised when each operation below runs, so the level's stages (and tests) can follow.</summary>
    public event Action<string>? Reached;

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        IShellAds.Current?.LogEvent(StartEvent);
        ShowStoredScore();
        CarMoveIn();
        MuteTagged(false);
    }

    protected override void Update()
    {
        // Counts are compared with "at least": two leaves landing in one frame must still finish the stage.
        if (leafCount >= Leaves && onetime_blower)
        {
            // Cleared before the call, because the count stays at its goal and the test would
            // otherwise pass again on the next frame.
            onetime_blower = false;
            BlowerDone();
        }
        if (terminalCount >= Terminals && onetime_battery)
        {
            onetime_battery = false;
            BatteryDone();
        }

        // The cast keeps the fraction: 23 of 115 spots gives 0.2, where whole-number division
        // would give 0 until the last spot.
        var s = soapCount / (float)SoapSpots;
        if (soapOnFloor) soapOnFloor!.transform.localScale = new Vector3(s, s, 1);
        // The same test as "at least 115" for a whole number; 114 is not enough.
        if (soapCount > SoapSpots - 1 && onetime_soaps)
        {
            onetime_soaps = false;
            Soapworking_Done();
        }
        if (soapCount_2 > SoapSpots - 1 && onetime_soaps2)
        {
            onetime_soaps2 = false;
            Soapworking_2_done();
        }

        // Read each frame as a share of the card. The floor water grows with it, so at 0.5 the
        // puddle has half its full scale.
        var p = Progress(scratchcardFor_soap);
        if (waterOnFloor) waterOnFloor!.transform.localScale = new Vector3(p, p, p);
        if (p >= RinsedAt && oneTime_soap)
        {
            oneTime_soap = false;
            // Sound and scratching stop before the closing stage starts, so further rubbing does
            // not go on while the gun leaves.
            SetAudio(waterPipe, false);
            SetScratching(scratchcardFor_soap, false);
            WashingComplete();
        }
    }

    // ---- drive in and the engine bay ----

    public void CarMoveIn()
    {
        Reach(nameof(CarMoveIn));
        Sound(cw => cw.PlayLoop(cw.carSound));
        // With no car to move, the first hint still comes after the same half second.
        if (!car) { Later(0.5f, () => Show(engineIdi)); return; }
        car!.transform.TweenLocalMoveX(0, 0.1f).SetEase(Ease.Linear).OnComplete(() =>
        {
            SetAnimator(car, false);
            Sound(cw => cw.StopLoop());
            Later(0.5f, () => Show(engineIdi));
        });
    }

    public void StartEngineWork()
    {
        Reach(nameof(StartEngineWork));
        Click();
        Hide(engineIdi);
        // The swap happens while the screen is black, so the child does not see the stand vanish
        // and the engine view appear.
        Fade(() => { Hide(stand); Show(engineWorking); });
    }

    public void StartEngineWork_2()
    {
        Reach(nameof(StartEngineWork_2));
        Click();
        // The panel waits for the second callback, after the black has gone, so a blower is not
        // offered on a dark screen.
        Fade(() => { Hide(openLid); Show(closeLid); }, () => Show(Blower_Panel));
    }

    public void StartWorking() { }

    /// <summary>
    /// Called from Update once the leaf count is reached. The blower's sound, drag and air stop
    /// first, then it moves to the middle and drops out in two half-second tweens; the battery hint
    /// follows the second. Without a blower the hint comes at once.
    /// </summary>
    void BlowerDone()
    {
        Reach(nameof(BlowerDone));
        if (!blower) { Show(batterIndi); return; }
        if (blower!.transform.childCount > 0) blower.transform.GetChild(0).gameObject.SetActive(false);
        SetAudio(blower, false);
        // Dragging must end before the tweens below, or the finger and the tween would both set
        // the position.
        SetDragDrop(blower, false);
        if (blower.GetComponent<DragDrop>() is { particleToPlay: { } air } && air) air.Stop();
        var t = blower.transform;
        t.TweenLocalMove(new Vector3(0, -1200, 0), 0.5f).OnComplete(() =>
            t.TweenLocalMoveY(-2350, 0.5f).OnComplete(() => Show(batterIndi)));
    }

    public void BatteryWorking()
    {
        Reach(nameof(BatteryWorking));
        Click();
        Hide(batterIndi);
        Fade(() => { Hide(engineWorking); Show(batterWorking); });
    }

    public void TerminalCount()
    {
        // Counts one clamp and does no more; the next Update that finds two runs BatteryDone.
        terminalCount++;
        Reach(nameof(TerminalCount));
    }

    public void ElectricShock() => Sound(cw => cw.PlayEffect(cw.electricShock));

    void BatteryDone()
    {
        Reach(nameof(BatteryDone));
        // A second's pause lets the child see both clamps on before the view changes.
        Fade(() => { Hide(batterWorking); Show(oilWorking); }, null, delayIn: 1);
    }

    public void PlayItemsComing()
    {
        Reach(nameof(PlayItemsComing));
        Click();
        if (oilWorking && oilWorking!.GetComponent<Animator>() is { } anim)
        {
            // Enabled before Play, since a disabled animator would not advance the state.
            anim.enabled = true;
            anim.Play(OilWorkingState);
        }
    }

    /// <summary>
    /// Fades to the finished view, leaves it up for 2 s, then fades back to the stand and starts
    /// the wash. With a black image each fade takes 2.5 s, so the lift starts about 7 s after this
    /// call.
    /// </summary>
    public void OilWorking_Done()
    {
        Reach(nameof(OilWorking_Done));
        SetAnimator(oilWorking, false);
        Fade(() => { Hide(oilWorking); Show(workingDone); }, () =>
            Later(2, () => Fade(() => { Show(stand); Hide(workingDone); }, StartSoapWorking)));
    }

    public void StartSoapWorking()
    {
        Reach(nameof(StartSoapWorking));
        Sound(cw => cw.PlayLoop(cw.hydraulicSound));
        // The gun panel waits for the lift to arrive, so the soap stage starts with the car at
        // working height.
        Lift(LiftUpY, 1, () =>
        {
            Sound(cw => cw.StopLoop());
            Show(soapGun_Panel);
        });
    }

    // ---- choice panels ----

    public void BlowerSelection(int i)
    {
        // The blower is shown even if Choose rejects the index; it then keeps the look it had.
        Choose(Blower_Panel, blower, Blower_Sprite, i);
        Show(blower);
    }

    /// <summary>
    /// These three choices close the panel and dress the tool. Bringing the tool into view is left
    /// to SoapGun, Spunch and waterGunComing, which are separate calls.
    /// </summary>
    public void SoapGunSelection(int i) => Choose(soapGun_Panel, soapPipe, SoapGunSprite, i);
    public void SpunchSelect(int i) => Choose(spunchPanel, spunch, spunchSprite, i);
    public void waterGunSelection(int i) => Choose(waterGun_Panel, waterPipe, waterGunSprite, i);

    // ---- wash ----

    public void SoapGun()
    {
        Reach(nameof(SoapGun));
        if (!soapPipe) { Show(smallSoap); return; }
        // The soap spots appear when the gun has arrived, so there is nothing to spray at during
        // its slide.
        soapPipe!.transform.TweenLocalMoveY(-1000, 0.75f).SetEase(Ease.OutBack).OnComplete(() => Show(smallSoap));
    }

    /// <summary>
    /// Ends the soap gun's pass: a full soap picture fades in over the car, the gun leaves, and
    /// then the floor foam fades while the sponge panel opens.
    /// </summary>
    public void Soapworking_Done()
    {
        Reach(nameof(Soapworking_Done));
        Hide(ps_1);
        if (soapOnCar)
        {
            soapOnCar!.gameObject.SetActive(true);
            soapOnCar.TweenFade(1, 0.5f);
        }
        StopTool(soapPipe);
        Leave(soapPipe, -1098, -2466, () =>
        {
            // The pattern copies the field into a local, so the completion callback switches off
            // the same object that was faded.
            if (soapOnFloor is { } floor && floor) floor.TweenFade(0, 1).OnComplete(() => floor.gameObject.SetActive(false));
            Show(spunchPanel);
        });
    }

    public void Spunch()
    {
        Reach(nameof(Spunch));
        if (!spunch) { EnableSpots(); return; }
        // The spots are enabled at the end of the slide, which starts the second pass with the
        // sponge in place.
        spunch!.transform.TweenLocalMoveY(-500, 0.5f).SetEase(Ease.OutBack).OnComplete(EnableSpots);
    }

    public void Soapworking_2_done()
    {
        Reach(nameof(Soapworking_2_done));
        SetAudio(spunch, false);
        SetDragDrop(spunch, false);
        // The mud goes and the water guns are offered after the sponge has left, 1.25 s from here.
        Leave(spunch, -500, -2000, () =>
        {
            Hide(mud);
            Show(waterGun_Panel);
        });
    }

    public void waterGunComing()
    {
        Reach(nameof(waterGunComing));
        // No follow-up is needed: Update watches the scratch card and ends the rinse by itself.
        if (waterPipe) waterPipe!.transform.TweenLocalMoveY(-1000, 0.5f).SetEase(Ease.OutBack);
    }

    /// <summary>
    /// The floor water fades while the gun leaves (1.25 s); the lift then goes down (2.5 s) and
    /// Complete runs at the bottom.
    /// </summary>
    public void WashingComplete()
    {
        Reach(nameof(WashingComplete));
        Hide(ps_2);
        if (waterOnFloor is { } floor && floor) floor.TweenFade(0, 1).OnComplete(() => floor.gameObject.SetActive(false));
        StopTool(waterPipe);
        Leave(waterPipe, -1422, -2500, () =>
        {
            Sound(cw => cw.PlayLoop(cw.hydraulicSound));
            Lift(LiftDownY, 0, () =>
            {
                Sound(cw => cw.StopLoop());
                Complete();
            });
        });
    }

    /// <summary>
    /// Plays the finale on nested timers: confetti at 0 s, smoke and engine at 1 s, the driving
    /// sound at 1.5 s, and the win popup about 0.1 s later.
    /// </summary>
    public void Complete()
    {
        Reach(nameof(Complete));
        Show(confetti);
        if (starsPS) starsPS!.Play();
        Sound(cw => cw.PlayEffect(cw.confetti));
        Later(1, () =>
        {
            if (smokePS) smokePS!.Play();
            Sound(cw => cw.PlayEffect(cw.jeepEngine));
            Later(0.5f, () =>
            {
                Sound(cw => cw.PlayLoop(cw.carSound));
                // The driving loop has its own half-second timer, so it plays on for a moment
                // after the popup is up.
                Later(0.5f, () => Sound(cw => cw.StopLoop()));
                if (!car) { ShowWin(); return; }
                car!.transform.TweenLocalMoveX(0, 0.1f).OnComplete(ShowWin);
            });
        });
    }

    void ShowWin()
    {
        Show(winPP);
        // Stored as soon as the popup shows, so the level counts as done even if the child leaves
        // by another button than Next.
        Settings.SetInt(DoneKey, 1);
        // The popup's coins are paid once, however often it shows.
        if (!coinsPaid)
        {
            coinsPaid = true;
            ShowCoinText();
        }
        Reach(nameof(ShowWin));
    }

    // ---- heads-up and win buttons ----

    public void NextBTN()
    {
        Settings.SetInt(DoneKey, 1);
        Click();
        IShellAds.Current?.LogEvent(EndEvent);
        Loading.LoadingScene(SceneNames.Selection);
    }

    public void HomeBTN()
    {
        Click();
        Show(loading);
        SendPanelHome("engine level");
    }

    public void SettingsBTN()
    {
        Click();
        Show(settingsPP);
    }

    public void ShowCoinText()
    {
        // Pays on each call; the once-only rule is kept by the flag in ShowWin. The text is
        // refreshed 1.3 s later.
        score = PayCoins(CoinAward);
        Later(1.3f, ShowStoredScore);
    }

    public void PlayVoiceOver() => Sound(cw => cw.PlayVoiceOver(cw.LevelText(VoiceOverEntry)));

    public void TurnOff_Audio() => MuteTagged(true);
    public void TurnOn_Audio() => MuteTagged(false);

    // ---- helpers ----

    void Reach(string step) => Reached?.Invoke(step);

    /// <summary>Black in over 1 s, make the changes, black out over 1 s after 0.5 s, then the follow-up.</summary>
    void Fade(Action changes, Action? after = null, float delayIn = 0)
    {
        // Without a black image both steps run at once, in the same order, and delayIn has no
        // effect.
        if (!blackImage)
        {
            changes();
            after?.Invoke();
            return;
        }
        var black = blackImage!;
        black.gameObject.SetActive(true);
        black.TweenFade(1, 1).SetDelay(delayIn).OnComplete(() =>
        {
            // The screen is fully black here, so this is where objects may be swapped unseen.
            changes();
            black.TweenFade(0, 1).SetDelay(0.5f).OnComplete(() =>
            {
                // The black image is switched off before the follow-up, which may itself start
                // another fade and switch it on again.
                black.gameObject.SetActive(false);
                after?.Invoke();
            });
        });
    }

    /// <summary>The lift to a height over 2.5 s, its pillars filling or emptying with it.</summary>
    void Lift(float y, float fill, Action done)
    {
        if (stand) stand!.transform.TweenLocalMoveY(y, 2.5f).SetEase(Ease.Linear);
        if (pillar_1) pillar_1!.TweenFill(fill, 2.5f).SetEase(Ease.Linear);
        // The end hangs on the second pillar, or on a timer of equal length when it is missing;
        // one of the two runs, so done is called once.
        if (pillar_2) pillar_2!.TweenFill(fill, 2.5f).SetEase(Ease.Linear).OnComplete(done);
        else Later(2.5f, done);
    }

    /// <summary>A finished tool: to the middle, then down out of the screen, then hidden.</summary>
    void Leave(GameObject? tool, float middleY, float exitY, Action atEnd)
    {
        // A missing tool must still hand over, or the next panel would not open.
        if (!tool) { atEnd(); return; }
        var t = tool!.transform;
        t.TweenLocalMove(new Vector3(0, middleY, 0), 0.5f).OnComplete(() =>
            t.TweenLocalMoveY(exitY, 0.75f).OnComplete(() =>
            {
                tool.SetActive(false);
                atEnd();
            }));
    }

    /// <summary>A spraying tool stops: no drag, no sound, no jet.</summary>
    static void StopTool(GameObject? tool)
    {
        SetDragDrop(tool, false);
        SetAudio(tool, false);
        if (!tool) return;
        if (tool!.transform.childCount > 0) tool.transform.GetChild(0).gameObject.SetActive(false);
        if (tool.GetComponent<DragDrop>() is not { } drag) return;
        // The first shower is stopped as a particle system, while the second is hidden with its
        // whole object.
        if (drag.showerPS_1) drag.showerPS_1!.Stop();
        if (drag.showerPS_2) drag.showerPS_2!.gameObject.SetActive(false);
        if (drag.particleToPlay) drag.particleToPlay!.Stop();
    }

    void EnableSpots()
    {
        // Gaps in the array and spots without a collider are skipped.
        foreach (var spot in smallSoaps)
            if (spot && spot!.GetComponent<Collider2D>() is { } c) c.enabled = true;
    }

    void Choose(GameObject? panel, GameObject? tool, Sprite?[] looks, int i)
    {
        // The panel closes before the index is checked, so a wrong index costs the new look but
        // does not hold up the level. With three looks, 0 to 2 are valid and 3 is logged.
        if (panel) panel!.SetActive(false);
        if (i < 0 || i >= looks.Length)
        {
            Log.Warn($"engine level: no tool look {i} (there are {looks.Length}); the tool keeps its look");
            return;
        }
        if (tool && tool!.GetComponent<Image>() is { } image && looks[i] is { } look) image.sprite = look;
    }

    /// <summary>
    /// Gives the level's timers this controller as their target, so they can be told apart from
    /// others.
    /// </summary>
    void Later(float seconds, Action then) => Tween.DelayedCall(seconds, then).SetTarget(this);

    /// <summary>
    /// The class name is needed: this method hides the imported one of the same name.
    /// </summary>
    void ShowStoredScore() => ClassicLevelKit.ShowStoredScore(coinText);



}
