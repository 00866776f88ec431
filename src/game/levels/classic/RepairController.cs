/*
 * Runs the level in two halves joined by TaskOne_Done, which moves the car from the repair bay to
 * the wash bay. In the repair half a button method disables its button and starts an animator, and
 * a separate completion method hides the used object and shows the next. In the wash half Update
 * ends the soap, sponge and rinse stages from the public counters and the scratch card, while
 * SoakingCOmplete ends the drying. Tools arrive by tween, leave through the middle, and open the
 * next choice panel from the last callback. Latches keep repeated or competing triggers from
 * running a stage twice.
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
/// The repair level ("Level_2_Repair"): a broken side window and a dented door, fixed through buttons and
/// animations (glass out, dent beaten and pulled, scratch filled, painted, new window), then a wash (soap spots,
/// sponge, rinse, cloth). Buttons disable themselves and one-shot flags gate the wash, so every stage finishes
/// once and in order. The win pays 30 coins and unlocks the next level.
/// </summary>
public sealed class RepairController : Behaviour
{
    public const string StartEvent = "N_Car_Level6_Start", EndEvent = "N_Car_Level6_End";
    /// <summary>
    /// SoapSpots is both the goal of the two soap counters and the divisor for the floor foam's
    /// size, so it should match the number of spots that can be counted.
    /// </summary>
    public const int SoapSpots = 68, CoinAward = 30;
    /// <summary>
    /// Share of the scratch card that counts as rinsed; the last 4 percent need not be rubbed away.
    /// </summary>
    public const float RinseDoneAt = 0.96f;
    /// <summary>
    /// Wait before the broken-glass hint, used both at the start of the level and after the
    /// optional drive-in.
    /// </summary>
    public const float HintDelay = 1.5f;
    /// <summary>The close-up on the door and window. Deeper than this and the door no longer fits the screen.</summary>
    public const float CloseUpScale = 2f;
    public const float LiftUpY = -45, LiftDownY = -193;
    /// <summary>
    /// Local heights shared by the tools: the guns come in to ToolInY, the sponge and the cloth to
    /// SpongeInY. ToolOutY is below the screen for the soap gun, the sponge and the water gun.
    /// </summary>
    public const float ToolInY = -1158, ToolOutY = -2500, SpongeInY = -500;
    /// <summary>
    /// Where WindowButton slides the loose glass. It is a local position, so it depends on the
    /// window's parent.
    /// </summary>
    public static readonly Vector3 WindowSpot = new(-46.2f, 271.2f, 0);

    public static RepairController? Instance;

    // set and screen
    public GameObject? character, popup, car, tyre_1, tyre_2;
    public Image? blackImage, mainBG;
    public Sprite? bg;
    public GameObject? stand;
    public Image? pillar1, pillar2;
    public GameObject? loading, settingsPP, confetti, winPannel;
    public Text? coinsText;
    /// <summary>Where the car stands in the repair bay and where its close-up puts it.</summary>
    public Vector3 carRepairPos, carCloseUpPos, carWashPos;

    // repair objects
    public GameObject? brokenGlass_Indi, window_Before, brokenWindow_anim, hammer, hammer_2, Hammer1;
    public GameObject? sucker, dentDoor, scratchWorking, tool, sprayMachine;
    public ParticleSystem? sprayPS, hammerhit_1, hammerhit_2;
    public GameObject? window, placedWindow, windowIcon, windowButton;
    /// <summary>
    /// The order matters: 0 and 1 fade first in PaintWorking_Done, 2 and 3 fade next, and 4 and 5
    /// are the paint coat that TintPaint colours. Shorter arrays are allowed; the loops check the
    /// length.
    /// </summary>
    public GameObject?[] scratch_and_paint = [];

    // wash objects
    public GameObject? soapPipe, smallSoap;
    public GameObject?[] smallsoaps = [];
    public GameObject? spunch, soapOncar, scratchcardFor_soap, waterPipe, cloth, dust;
    public Image? waterOnCar, soapOnFloor, waterOnFloor;
    public GameObject? ps_1, ps_2;
    public ParticleSystem? smokePS, starsPS;

    // choice panels
    public GameObject? Hammar_Panel, Paint_Panel, soapGun_Panel, spunchPanel, waterGun_Panel, ClothPanel;
    public Sprite?[] Hammar_Sprite = [], Paint_Sprite = [], SoapGunSprite = [], spunchSprite = [], waterGunSprite = [], clothSprite = [];
    /// <summary>The paint of each spray-gun look, in the panel's order: the coat and the spray take the chosen one.</summary>
    public Color[] Paint_Colors = [];

    /// <summary>
    /// soapCount belongs to the soap gun's pass, soapCount_2 to the sponge's pass over the spots.
    /// </summary>
    public int soapCount, soapCount_2;
    /// <summary>
    /// True until the stage has ended; Update sets them to false and nothing here sets them back.
    /// </summary>
    public bool oneTime_smallsoaps = true, oneTime_smallSoaps_2 = true, oneTime_soap = true;
    public int score;

    /// <summary>
    /// One-way latches. windowMoving covers the slide after the button, windowPlaced the change of
    /// bay, and dried the finale.
    /// </summary>
    bool windowPlaced, windowMoving, dried;

    /// <summary>Raised when each operation below runs, so the level's stages (and tests) can follow.</summary>
    public event Action<string>? Reached;

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        IShellAds.Current?.LogEvent(StartEvent);
        ShowStoredScore();
        // The level begins with the car already standing, so the hint needs just a timer and not
        // CarMoveIn.
        Tween.DelayedCall(HintDelay, ActivateIndi_glass).SetTarget(this);
        TurnOn_Audio();
    }

    protected override void Update()
    {
        // The cast keeps the fraction: 17 of 68 spots gives 0.25, and the foam grows to full scale
        // at 68.
        var s = soapCount / (float)SoapSpots;
        if (soapOnFloor) soapOnFloor!.transform.localScale = new Vector3(s, s, 1);
        if (soapCount > SoapSpots - 1 && oneTime_smallsoaps)
        {
            SetAudio(soapPipe, false);
            SmallSoap_Done();
            // The flag drops after the handler returns but within the same Update, so the next
            // frame finds it false although the count is still at its goal.
            oneTime_smallsoaps = false;
        }
        // The second pass has its own counter, since the first one stays at its goal after the
        // soap stage.
        if (soapCount_2 > SoapSpots - 1 && oneTime_smallSoaps_2)
        {
            SetAudio(spunch, false);
            SmallSoap_Done2();
            oneTime_smallSoaps_2 = false;
        }
        // Read every frame, so the floor water grows along with the rinsed share.
        var p = Progress(scratchcardFor_soap);
        if (waterOnFloor) waterOnFloor!.transform.localScale = new Vector3(p, p, p);
        if (p >= RinseDoneAt && oneTime_soap)
        {
            SetAudio(waterPipe, false);
            // Scratching stops first, so rubbing does not go on while the soap picture fades.
            SetScratching(scratchcardFor_soap, false);
            WashingComplete();
            oneTime_soap = false;
        }
    }

    public void ActivateIndi_glass()
    {
        // The animator is stopped before the hint shows, so the car stands still under it.
        SetAnimator(car, false);
        Show(brokenGlass_Indi);
        Reached?.Invoke(nameof(ActivateIndi_glass));
    }

    // ---- optional intro: nothing in the level calls it, the hint comes on its own ----

    public void StartWorking()
    {
        // Without the character or the popup the intro is skipped and the car drives in directly.
        if (!character || !popup) { CarMoveIn(); return; }
        character!.transform.TweenLocalMoveX(-300, 1).SetEase(Ease.Linear).OnComplete(() =>
        {
            popup!.SetActive(true);
            Sound(cw => cw.PlayEffect(cw.itemComing));
            popup.transform.TweenScale(1, 0.5f).SetEase(Ease.OutBack);
            // The popup stays for 5 s, shrinks in 0.5 s, and the character then waits 1 s and
            // walks out in 1.3 s before the car comes.
            Tween.DelayedCall(5, () => popup.transform.TweenScale(0, 0.5f).SetEase(Ease.InBack).OnComplete(() =>
            {
                popup.SetActive(false);
                Sound(cw => cw.PlayEffect(cw.itemComing));
                character.transform.TweenLocalMoveX(-1500, 1.3f).SetDelay(1).OnComplete(CarMoveIn);
            })).SetTarget(this);
        });
    }

    public void CarMoveIn()
    {
        Sound(cw => cw.PlayLoop(cw.carSound));
        if (!car) return;
        car!.transform.TweenLocalMoveX(carRepairPos.x, 3.5f).SetEase(Ease.Linear).OnComplete(() =>
        {
            // The animator runs while the car waits; ActivateIndi_glass switches it off again 1.5
            // s later.
            SetAnimator(car, true);
            Sound(cw => cw.StopLoop());
            Tween.DelayedCall(HintDelay, ActivateIndi_glass).SetTarget(this);
        });
    }

    // ---- repair half ----

    public void GlassIndi_BTN()
    {
        Click();
        SetAnimator(car, false);   // its idle bounce would undo the close-up
        Hide(brokenGlass_Indi);
        // The jump to the close-up is hidden by the black: the 0.1 s scale tween ends well before
        // the screen clears. The hammer panel is already there when the picture returns.
        FadeBlack(() =>
        {
            Show(Hammar_Panel);
            Show(brokenWindow_anim);
            Hide(window_Before);
            if (car)
            {
                car!.transform.localPosition = carCloseUpPos;
                car.transform.TweenScale(CloseUpScale, 0.1f);
            }
        }, null);
    }

    public void Hammer_Selection(int i)
    {
        // Both hammers take the same look, so the child's choice carries over to the dent. A null
        // result leaves both as they were.
        var look = Choose(Hammar_Panel, hammer, Hammar_Sprite, i);
        if (look != null) SetSprite(hammer_2, look);
    }

    public void HammerCome() => Show(Hammer1);

    public void HammerPressed()
    {
        Click();
        // Switched off before the animation starts, so a second tap cannot trigger it again.
        // BreakingComplete does the hand-over.
        SetButton(hammer, false);
        SetAnimator(brokenWindow_anim, true);
    }

    public void BreakingComplete()
    {
        // Takes the glass animation away and brings the second hammer, whose button leads to
        // Hammer_2Pressed.
        Hide(brokenWindow_anim);
        Show(hammer_2);
        Reached?.Invoke(nameof(BreakingComplete));
    }

    public void Hammer_2Pressed()
    {
        Click();
        // The same pattern as the first hammer: one tap, then the animation runs until
        // Hammer_2WorkingDone is called.
        SetButton(hammer_2, false);
        SetAnimator(hammer_2, true);
    }

    public void Hammer_2WorkingDone()
    {
        // The hammer goes as the sucker appears, so there is one tool at a time on the door.
        Hide(hammer_2);
        Show(sucker);
        Reached?.Invoke(nameof(Hammer_2WorkingDone));
    }

    public void SuckerPressed()
    {
        Click();
        SetButton(sucker, false);
        SetAnimator(sucker, true);
    }

    public void StartScratchWorking()
    {
        Click();
        // The button is on the tool, but the animator that runs is the one on the scratch object.
        SetButton(tool, false);
        SetAnimator(scratchWorking, true);
    }

    public void SpraySelection(int i)
    {
        // The colour changes only if the look was accepted and has a colour of its own. With four
        // looks and three colours, index 3 dresses the gun and leaves the paint as it was.
        if (Choose(Paint_Panel, sprayMachine, Paint_Sprite, i) != null && i < Paint_Colors.Length) TintPaint(Paint_Colors[i]);
        // Shown whatever Choose returned, so a bad index does not leave the child without a gun.
        Show(sprayMachine);
    }

    /// <summary>Colours the fresh coat ([4], [5]) and the spray, keeping the coat's fade.</summary>
    void TintPaint(Color paint)
    {
        // Covers entries 4 and 5, or fewer if the array is short. Keeping the alpha means an
        // invisible coat stays invisible until something fades it in.
        for (var i = 4; i < 6 && i < scratch_and_paint.Length; i++)
            if (scratch_and_paint[i] is { } go && go && go.GetComponent<Graphic>() is { } g) g.color = paint.WithAlpha(g.color.a);
        if (sprayPS)
        {
            var main = sprayPS!.main;
            main.startColor = paint;
        }
    }

    public void SprayWorking()
    {
        Click();
        SetButton(sprayMachine, false);
        SetAnimator(sprayMachine, true);
    }

    public void PaintWorking_Done()
    {
        Reached?.Invoke(nameof(PaintWorking_Done));
        // Two fades in a row, 0.2 s for the first pair and 0.5 s for the second, before the screen
        // goes black.
        FadeAll(0, 1, 0.2f, () => FadeAll(2, 3, 0.5f, () =>
        {
            Hide(scratchWorking);
            FadeBlack(() =>
            {
                // The separate coat pieces are hidden while the screen is black, together with the
                // car's return from the close-up, so neither change is seen.
                for (var i = 4; i < 6 && i < scratch_and_paint.Length; i++) Hide(scratch_and_paint[i]);
                Hide(sprayMachine);   // the gun would float over the finished door
                if (car)
                {
                    car!.transform.localPosition = carRepairPos;
                    // The tween is so short that the car is back at normal size long before the
                    // black clears.
                    car.transform.TweenScale(1, 0.001f);
                }
            }, () =>
            {
                if (!windowIcon) return;
                windowIcon!.transform.TweenLocalMoveX(0, 0.75f);
                SetAnimator(windowIcon, true);
            });
        }));
    }

    public void WindowButton()
    {
        // The glass may already be on its way by drag.
        if (windowPlaced || windowMoving || !window || window!.GetComponent<DragDrop>() is { hasCollided: true }) return;
        // Set before the slide starts, since windowPlaced does not become true until TaskOne_Done,
        // 1.5 s later; a second tap in between is refused.
        windowMoving = true;
        Click();
        SetButton(windowButton, false);
        // Dragging ends here so the finger cannot pull the glass away from the tween.
        SetDragDrop(window, false);
        window!.transform.TweenLocalMove(WindowSpot, 0.5f).OnComplete(() =>
        {
            window.SetActive(false);
            Sound(cw => cw.PlayEffect(cw.pop));
            Show(placedWindow);
            // The pause lets the child see the fitted window before the screen fades.
            Tween.DelayedCall(1, TaskOne_Done).SetTarget(this);
        });
    }

    /// <summary>The change from repair bay to wash bay; the window may arrive by button or by drag, but only once.</summary>
    public void TaskOne_Done()
    {
        // The first route to arrive sets the latch and the other returns here, so the fade and the
        // lift start once.
        if (windowPlaced) return;
        windowPlaced = true;
        SetButton(windowButton, false);
        SetDragDrop(window, false);
        Reached?.Invoke(nameof(TaskOne_Done));
        Sound(cw => cw.PlayEffect(cw.carEngineSound));
        Tween.DelayedCall(1.5f, () => Sound(cw => cw.PlayEffect(cw.carSound))).SetTarget(this);
        FadeBlack(() =>
        {
            Hide(windowIcon);
            // The car and the background change under the black, which makes the two bays look
            // like separate places.
            if (car) car!.transform.localPosition = carWashPos;
            if (mainBG && bg != null) mainBG!.sprite = bg;
        }, () =>
        {
            Sound(cw => cw.PlayLoop(cw.carSound));
            if (!car) { LiftUp(); return; }
            // The car was put at this x under the black, so the tween hardly moves it; its
            // completion is what stops the loop and starts the wait for the lift.
            car!.transform.TweenLocalMoveX(carWashPos.x, 0.1f).SetEase(Ease.Linear).OnComplete(() =>
            {
                SetAnimator(car, false);
                Sound(cw => cw.StopLoop());
                Tween.DelayedCall(1.5f, LiftUp).SetTarget(this);
            });
        });
    }

    void LiftUp()
    {
        if (stand) stand!.transform.TweenLocalMoveY(LiftUpY, 2);
        Sound(cw => cw.PlayLoop(cw.hydraulicSound));
        if (pillar1) pillar1!.TweenFill(1, 2);
        // The second pillar's fill takes as long as the stand's rise, so its completion marks the
        // top. Without that pillar the panel opens at once.
        if (pillar2) pillar2!.TweenFill(1, 2).OnComplete(() =>
        {
            Sound(cw => cw.StopLoop());
            Show(soapGun_Panel);
        });
        else Show(soapGun_Panel);
    }

    // ---- wash half ----

    public void SoapGunSelection(int i) => Choose(soapGun_Panel, soapPipe, SoapGunSprite, i);
    public void SpunchSelect(int i) => Choose(spunchPanel, spunch, spunchSprite, i);
    public void waterGunSelection(int i) => Choose(waterGun_Panel, waterPipe, waterGunSprite, i);
    public void ClothSelect(int i) => Choose(ClothPanel, cloth, clothSprite, i);

    public void SoapCome()
    {
        if (!soapPipe) return;
        soapPipe!.transform.TweenLocalMoveY(ToolInY, 0.3f).SetDelay(1).SetEase(Ease.OutBack)
            .OnStart(() => Sound(cw => cw.PlayEffect(cw.itemComing)))
            .OnComplete(() => Show(ps_1));
    }

    /// <summary>Every soap-gun touch shows the spots and makes each one countable again.</summary>
    public void EnableSoapCollider()
    {
        if (smallSoap) smallSoap!.SetActive(true);
        foreach (var spot in smallsoaps)
            if (spot && spot!.GetComponent<Collider2D>() is { } c) c.enabled = true;
    }

    public void SmallSoap_Done()
    {
        // Ends the soap gun's pass and prepares the later ones: the dust goes, the water film
        // fades to half strength, and the soap picture and scratch card appear. The sponge panel
        // waits until the gun is gone.
        Reached?.Invoke(nameof(SmallSoap_Done));
        Hide(ps_1);
        Hide(dust);
        if (waterOnCar) waterOnCar!.TweenFade(0.5f, 0.3f);
        Show(soapOncar);
        Show(scratchcardFor_soap);
        // The gun must stop answering the finger before the tweens below take over its position.
        StopTool(soapPipe);
        if (!soapPipe) { Show(spunchPanel); return; }
        var t = soapPipe!.transform;
        Sound(cw => cw.PlayEffect(cw.itemComing));
        // Moves sideways at its present height and then drops, unlike LeaveThroughMiddle, which
        // also goes to y -400 first.
        t.TweenLocalMoveX(0, 0.5f).OnComplete(() =>
        {
            Sound(cw => { cw.PlayEffect(cw.itemComing); cw.PlayEffect(cw.itemComing); });
            t.TweenLocalMoveY(ToolOutY, 0.8f).SetEase(Ease.InBack).OnComplete(() =>
            {
                soapPipe.SetActive(false);
                Show(spunchPanel);
            });
        });
    }

    public void SpunchComing()
    {
        Sound(cw => cw.PlayEffect(cw.itemComing));
        if (!spunch) return;
        spunch!.transform.TweenLocalMoveY(SpongeInY, 0.2f).SetDelay(1).SetEase(Ease.OutBack).OnComplete(() =>
        {
            // The sponge gets its collider on arrival and the spots get theirs half a second
            // later, so touching starts with everything in place. From this call that is 1.7 s: 1
            // wait, 0.2 slide, 0.5 pause.
            SetCollider(spunch, true);
            Tween.DelayedCall(0.5f, () =>
            {
                foreach (var spot in smallsoaps) SetCollider(spot, true);
                if (soapOnFloor) soapOnFloor!.TweenFade(0, 0.5f).OnComplete(() => soapOnFloor!.gameObject.SetActive(false));
            }).SetTarget(this);
        });
    }

    public void SmallSoap_Done2()
    {
        Reached?.Invoke(nameof(SmallSoap_Done2));
        // The spots are hidden at once, while the water guns wait until the sponge has left.
        Hide(smallSoap);
        SetDragDrop(spunch, false);
        LeaveThroughMiddle(spunch, 0.5f, 1, () => Show(waterGun_Panel));
    }

    public void WaterGunComing()
    {
        if (!waterPipe) return;
        waterPipe!.transform.TweenLocalMoveY(ToolInY, 1).SetEase(Ease.OutBack).OnComplete(() =>
        {
            Show(ps_2);
            Sound(cw => cw.PlayEffect(cw.itemComing));
            if (!waterOnCar) return;
            // Brings the film from the half strength set in SmallSoap_Done to full.
            waterOnCar!.TweenFade(1, 0.5f).OnComplete(() => waterOnCar!.gameObject.SetActive(true));
        });
    }

    public void WashingComplete()
    {
        Reached?.Invoke(nameof(WashingComplete));
        Hide(ps_2);
        if (waterOnFloor) waterOnFloor!.TweenFade(0, 1).OnComplete(() => waterOnFloor!.gameObject.SetActive(false));
        // Null when the soap object is missing or has no picture; the fade is then skipped.
        var soapPicture = soapOncar && soapOncar!.GetComponent<Graphic>() is { } g ? g : null;
        // Shared end of both routes, after the 1 s fade or directly. It hides the soap, silences
        // the gun's visuals and sends it away, and LiftDown follows when it is out.
        void Off()
        {
            if (soapOncar) soapOncar!.SetActive(false);
            if (waterPipe)
                for (var i = 0; i < 2 && i < waterPipe!.transform.childCount; i++) waterPipe.transform.GetChild(i).gameObject.SetActive(false);
            StopTool(waterPipe);
            LeaveThroughMiddle(waterPipe, 0.5f, 1, LiftDown);
        }
        if (soapPicture != null) soapPicture.TweenFade(0, 1).OnComplete(Off);
        else Off();
    }

    void LiftDown()
    {
        Sound(cw => cw.PlayLoop(cw.hydraulicSound));
        if (pillar1) pillar1!.TweenFill(0, 2);
        if (pillar2) pillar2!.TweenFill(0, 2);
        if (!stand) { Show(ClothPanel); return; }
        // Going down, the end hangs on the stand and not on a pillar as in LiftUp. A missing stand
        // opens the cloth panel at once.
        stand!.transform.TweenLocalMoveY(LiftDownY, 2).OnComplete(() =>
        {
            Sound(cw => cw.StopLoop());
            Show(ClothPanel);
        });
    }

    public void clothComing()
    {
        // Nothing follows the slide; the drying stage ends when SoakingCOmplete is called.
        if (cloth) cloth!.transform.TweenLocalMoveY(SpongeInY, 0.5f).SetEase(Ease.OutBack);
    }

    /// <summary>The water film is dry: the cloth leaves and the car drives off its lift to the win popup.</summary>
    public void SoakingCOmplete()
    {
        if (dried) return;   // a last contact's fade can finish after the first
        dried = true;
        Reached?.Invoke(nameof(SoakingCOmplete));
        SetAudio(cloth, false);
        SetDragDrop(cloth, false);
        // The cloth leaves in two half-second tweens beside the finale, which runs on its own
        // timer, so a missing cloth does not hold up the win.
        if (cloth)
            cloth!.transform.TweenLocalMove(new Vector3(0, -400, 0), 0.5f).OnComplete(() =>
                cloth.transform.TweenLocalMoveY(-1800, 0.5f).SetEase(Ease.InBack).OnComplete(() => cloth.SetActive(false)));
        // Nested timers: confetti at 1 s, smoke and engine at 2.2 s, the car sound at 3.7 s and
        // the win popup at 5.2 s.
        Tween.DelayedCall(1, () =>
        {
            Show(confetti);
            if (starsPS) starsPS!.Play();
            Sound(cw => cw.PlayEffect(cw.confetti));
            Tween.DelayedCall(1.2f, () =>
            {
                if (smokePS) smokePS!.Play();
                Sound(cw => cw.PlayEffect(cw.carEngineSound));
                Tween.DelayedCall(1.5f, () =>
                {
                    Sound(cw => cw.PlayEffect(cw.carSound));
                    Tween.DelayedCall(1.5f, () =>
                    {
                        Sound(cw => cw.StopLoop());
                        Show(winPannel);
                        // Stored together with the popup, so the unlocks are kept even if the
                        // child leaves without pressing Next.
                        StoreUnlocks();
                    }).SetTarget(this);
                }).SetTarget(this);
            }).SetTarget(this);
        }).SetTarget(this);
    }

    // ---- heads-up and win buttons ----

    public void NextBTN()
    {
        // Repeats what the popup stored, so this button does not depend on the finale having run.
        StoreUnlocks();
        IShellAds.Current?.LogEvent(EndEvent);
        Click();
        Loading.LoadingScene(SceneNames.Level_3_Tyre);
    }

    public void HomeBTN()
    {
        Click();
        Show(loading);
        SendPanelHome("repair level");
    }

    public void SettingsBTN()
    {
        Click();
        Show(settingsPP);
    }

    public void ShowCoinText()
    {
        // Pays on each call and has no latch of its own, so it should be triggered once per win.
        // The text follows 1.3 s later.
        score = PayCoins(CoinAward);
        Tween.DelayedCall(1.3f, ShowStoredScore).SetTarget(this);
    }

    public void PlayVoiceOver() => Sound(cw => cw.PlayVoiceOver(cw.LevelText(1)));

    public void TurnOn_Audio() => MuteTagged(false);
    public void TurnOff_Audio() => MuteTagged(true);

    // ---- helpers ----

    /// <summary>Black screen in over 1 s, <paramref name="under"/> while it is black, out after 1 s more, then <paramref name="after"/>.</summary>
    void FadeBlack(Action under, Action? after)
    {
        // Without a black image both steps run at once, still in order, so callers need no check
        // of their own.
        if (!blackImage) { under(); after?.Invoke(); return; }
        var black = blackImage!;
        black.gameObject.SetActive(true);
        // Starts from clear whatever alpha the image had, so the screen does not jump to black.
        black.color = black.color.WithAlpha(0);
        black.TweenFade(1, 1).SetEase(Ease.Linear).OnComplete(() =>
        {
            under();
            black.TweenFade(0, 1).SetDelay(1).SetEase(Ease.Linear).OnComplete(() =>
            {
                // Hidden before the follow-up runs, so the next step starts with the cover gone.
                black.gameObject.SetActive(false);
                after?.Invoke();
            });
        });
    }

    void FadeAll(int a, int b, float seconds, Action then)
    {
        foreach (var i in new[] { a, b })
            if (i < scratch_and_paint.Length && scratch_and_paint[i] is { } go && go && go.GetComponent<Graphic>() is { } g)
                g.TweenFade(0, seconds);
        // The timer carries the follow-up, not the tweens, so it runs once for the pair and also
        // when both pictures are missing.
        Tween.DelayedCall(seconds, then).SetTarget(this);
    }

    /// <summary>Hides the panel and dresses the tool in look i; returns the look, or null when there is none.</summary>
    static Sprite? Choose(GameObject? panel, GameObject? tool, Sprite?[] looks, int i)
    {
        // Closed before the check, so a bad index does not leave the panel in the way.
        if (panel) panel!.SetActive(false);
        // An empty entry counts as no look, just like an index out of range, and callers rely on
        // the null to skip their extra dressing.
        if (i < 0 || i >= looks.Length || looks[i] is not { } look)
        {
            Log.Warn($"repair level: no tool look {i} (there are {looks.Length}); the tool keeps its look");
            return null;
        }
        SetSprite(tool, look);
        return look;
    }

    static void SetSprite(GameObject? tool, Sprite look)
    {
        if (!tool) return;
        // A tool without a picture of its own wears the one of its button.
        var image = tool!.GetComponent<Image>() ?? tool.GetComponentInChildren<Button>(true)?.GetComponent<Image>();
        // If neither the tool nor a button inside it has an image, the tool keeps its look.
        if (image != null) image.sprite = look;
    }

    /// <summary>A finished tool: to the middle, then out below the screen, then hidden.</summary>
    void LeaveThroughMiddle(GameObject? go, float toMiddle, float toOut, Action atEnd)
    {
        // A missing tool still hands over, so the next panel opens.
        if (!go) { atEnd(); return; }
        // Done here for every caller, because a finger still dragging would fight the tweens.
        SetDragDrop(go, false);
        var t = go!.transform;
        Sound(cw => cw.PlayEffect(cw.itemComing));
        t.TweenLocalMove(new Vector3(0, -400, 0), toMiddle).OnComplete(() =>
        {
            Sound(cw => cw.PlayEffect(cw.itemComing));
            t.TweenLocalMoveY(ToolOutY, toOut).SetEase(Ease.InBack).OnComplete(() =>
            {
                go.SetActive(false);
                atEnd();
            });
        });
    }

    static void StopTool(GameObject? go)
    {
        SetDragDrop(go, false);
        if (!go || go!.GetComponent<DragDrop>() is not { } drag) return;
        // Whole objects are switched off, so spray already in the air disappears at once.
        if (drag.showerPS_1) drag.showerPS_1!.gameObject.SetActive(false);
        if (drag.showerPS_2) drag.showerPS_2!.gameObject.SetActive(false);
        if (drag.particleToPlay) drag.particleToPlay!.gameObject.SetActive(false);
        if (drag.indi) drag.indi!.SetActive(false);
    }

    /// <summary>
    /// The class name is needed, as this method hides the imported one of the same name.
    /// </summary>
    void ShowStoredScore() => ClassicLevelKit.ShowStoredScore(coinsText);

    /// <summary>
    /// Keeps the pair of keys in one place, so the win popup and Next store the same thing.
    /// </summary>
    static void StoreUnlocks() => Unlock("2", "3");


    static void SetButton(GameObject? go, bool on)
    {
        // A tool's button may sit on its picture, inside it.
        if (!go) return;
        // The search includes inactive children. Turning off interactable keeps the tool in view
        // while its animation plays.
        var b = go!.GetComponentInChildren<Button>(true);
        if (b != null) b.interactable = on;
    }


}
