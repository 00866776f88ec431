using static BubbleGarage.Jobs.Classic.ClassicLevelKit;
using BubbleGarage.Shell;
using BubbleGarage.Stations;
using BubbleGarage.Stations.Tools;

namespace BubbleGarage.Jobs.Classic;

/// <summary>
/// The repair level ("Level_2_Repair"): a broken side window and a dented door, fixed through taps and
/// animations (glass out, dent beaten and pulled, scratch filled, painted, new window), then a wash whose four
/// stations (soap spots, sponge, rinse, cloth) are worked in turn. The win pays 30 coins and unlocks the next level.
/// </summary>
public sealed partial class RepairController : ClassicLevel
{
    public const string StartEvent = "N_Car_Level6_Start", EndEvent = "N_Car_Level6_End";
    public const int SoapSpots = 68, CoinAward = 30;
    public const float RinseDoneAt = 0.96f;
    public const float HintDelay = RepairLayout.HintDelay;
    /// <summary>The close-up on the door and window. Deeper than this and the door no longer fits the screen.</summary>
    public const float CloseUpScale = RepairLayout.CloseUpScale;
    /// <summary>Raised, the car's roof stays below the top banner.</summary>
    public const float LiftUpY = RepairLayout.LiftUpY, LiftDownY = RepairLayout.LiftDownY;
    public const float ToolInY = RepairLayout.ToolInY, ToolOutY = RepairLayout.ToolOutY, SpongeInY = RepairLayout.SpongeInY;
    public static readonly Vector3 WindowSpot = RepairLayout.WindowSpot;
    public const string Soap = "Soap", Sponge = "Sponge", Rinse = "Rinse", Dry = "Dry";

    public static readonly CurtainTiming Fade = RepairLayout.CloseUpCurtain, Swap = RepairLayout.SwapCurtain;

    public static readonly JobRecord Record =
        new("repair level", StartEvent, EndEvent, SceneNames.Level_3_Tyre, CoinAward, "2", "3");

    public static RepairController? Instance;

    // set and screen
    public GameObject? character, popup, car, tyre_1, tyre_2;
    public Image? blackImage, mainBG;
    public Sprite? bg;
    public GameObject? stand;
    public Image? pillar1, pillar2;
    public GameObject? winPannel;
    public Text? coinsText;
    /// <summary>Where the car stands in the repair bay and where its close-up puts it.</summary>
    public Vector3 carRepairPos, carCloseUpPos, carWashPos;

    // repair objects
    public GameObject? brokenGlass_Indi, window_Before, brokenWindow_anim, hammer, hammer_2, Hammer1;
    public GameObject? sucker, dentDoor, scratchWorking, tool, sprayMachine;
    public ParticleSystem? sprayPS, hammerhit_1, hammerhit_2;
    public GameObject? window, placedWindow, windowIcon, windowButton;
    public GameObject?[] scratch_and_paint = [];

    // wash objects
    public GameObject? soapPipe, smallSoap;
    public GameObject?[] smallsoaps = [];
    public GameObject? spunch, soapOncar, scratchcardFor_soap, waterPipe, cloth, dust;
    public Image? waterOnCar, soapOnFloor, waterOnFloor;
    public GameObject? ps_1, ps_2;
    public ParticleSystem? smokePS;

    // choice panels
    public GameObject? Hammar_Panel, Paint_Panel, soapGun_Panel, spunchPanel, waterGun_Panel, ClothPanel;
    public Sprite?[] Hammar_Sprite = [], Paint_Sprite = [], SoapGunSprite = [], spunchSprite = [], waterGunSprite = [], clothSprite = [];
    /// <summary>The paint of each spray-gun look, in the panel's order: the coat and the spray take the chosen one.</summary>
    public Color[] Paint_Colors = [];

    public int soapCount, soapCount_2;
    public bool oneTime_smallsoaps => !Completed(Soap);
    public bool oneTime_smallSoaps_2 => !Completed(Sponge);
    public bool oneTime_soap => !Completed(Rinse);

    bool windowPlaced, windowMoving, dried;

    protected override JobRecord Job => Record;
    protected override Text? CoinLabel => coinsText;
    protected override int VoiceOverLevel => 2;

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        base.Start();
        Later(HintDelay, ActivateIndi_glass);
    }

    public void ActivateIndi_glass()
    {
        SetAnimator(car, false);
        Show(brokenGlass_Indi);
        Announce(nameof(ActivateIndi_glass));
    }

    // ---- optional intro: nothing in the level calls it, the hint comes on its own ----

    public void StartWorking() => Run(Intro());

    IEnumerator Intro()
    {
        if (character && popup)
        {
            yield return character!.transform.TweenLocalMoveX(-300, 1).SetEase(Ease.Linear);
            popup!.SetActive(true);
            Sound(cw => cw.PlayEffect(cw.itemComing));
            popup.transform.TweenScale(1, 0.5f).SetEase(Ease.OutBack);
            yield return Pause(5);
            yield return popup.transform.TweenScale(0, 0.5f).SetEase(Ease.InBack);
            popup.SetActive(false);
            Sound(cw => cw.PlayEffect(cw.itemComing));
            yield return character.transform.TweenLocalMoveX(-1500, 1.3f).SetDelay(1);
        }
        CarMoveIn();
    }

    public void CarMoveIn() => Run(DriveIn());

    IEnumerator DriveIn()
    {
        Sound(cw => cw.PlayLoop(cw.carSound));
        if (!car) yield break;
        yield return car!.transform.TweenLocalMoveX(carRepairPos.x, 3.5f).SetEase(Ease.Linear);
        SetAnimator(car, true);
        Sound(cw => cw.StopLoop());
        Later(HintDelay, ActivateIndi_glass);
    }

    // ---- repair half ----

    public void GlassIndi_BTN()
    {
        Click();
        SetAnimator(car, false);   // its idle bounce would undo the close-up
        Hide(brokenGlass_Indi);
        Run(UnderCurtain(() =>
        {
            Show(Hammar_Panel);
            Show(brokenWindow_anim);
            Hide(window_Before);
            if (!car) return;
            car!.transform.localPosition = carCloseUpPos;
            car.transform.TweenScale(CloseUpScale, 0.1f);
        }, Fade));
    }

    public void Hammer_Selection(int i) => ClassicTools.Choose(Record.Label, Hammar_Panel, Hammar_Sprite, i, hammer, hammer_2);

    public void HammerCome() => Show(Hammer1);

    public void HammerPressed() => Press(hammer, brokenWindow_anim);

    public void BreakingComplete()
    {
        Hide(brokenWindow_anim);
        Show(hammer_2);
        Announce(nameof(BreakingComplete));
    }

    public void Hammer_2Pressed() => Press(hammer_2, hammer_2);

    public void Hammer_2WorkingDone()
    {
        Hide(hammer_2);
        Show(sucker);
        Announce(nameof(Hammer_2WorkingDone));
    }

    public void SuckerPressed() => Press(sucker, sucker);

    public void StartScratchWorking() => Press(tool, scratchWorking);

    public void SpraySelection(int i)
    {
        if (ClassicTools.Choose(Record.Label, Paint_Panel, Paint_Sprite, i, sprayMachine) != null && i < Paint_Colors.Length)
            TintPaint(Paint_Colors[i]);
        Show(sprayMachine);
    }

    /// <summary>Colours the fresh coat ([4], [5]) and the spray, keeping the coat's fade.</summary>
    void TintPaint(Color paint)
    {
        for (var i = 4; i < 6 && i < scratch_and_paint.Length; i++)
            if (scratch_and_paint[i] is { } go && go && go.GetComponent<Graphic>() is { } g) g.color = paint.WithAlpha(g.color.a);
        if (!sprayPS) return;
        var main = sprayPS!.main;
        main.startColor = paint;
    }

    public void SprayWorking() => Press(sprayMachine, sprayMachine);

    public void PaintWorking_Done()
    {
        Announce(nameof(PaintWorking_Done));
        Run(PaintDries());
    }

    /// <summary>The old layers fade, the view goes back to the whole car, and the new window slides in.</summary>
    IEnumerator PaintDries()
    {
        FadeOut(0.2f, 0, 1);
        yield return Pause(0.2f);
        FadeOut(0.5f, 2, 3);
        yield return Pause(0.5f);
        Hide(scratchWorking);
        yield return UnderCurtain(() =>
        {
            // The fresh coats stay on the door in the colour the child chose; only the gun goes.
            // Just over the dust: the soap and water to come must go on over the fresh coat, not under it, or
            // the spots there are wiped unseen.
            for (var i = 4; i < 6 && i < scratch_and_paint.Length; i++)
                if (scratch_and_paint[i] is { } coat && coat && car)
                {
                    coat.transform.SetParent(car!.transform, worldPositionStays: true);
                    if (dust) coat.transform.SetSiblingIndex(dust!.transform.GetSiblingIndex() + 1);
                }
            Hide(sprayMachine);   // the gun would float over the finished door
            if (!car) return;
            car!.transform.localPosition = carRepairPos;
            car.transform.TweenScale(1, 0.001f);
        }, Swap);
        if (!windowIcon) yield break;
        var slide = windowIcon!.transform.TweenLocalMoveX(0, RepairLayout.WindowSlideSeconds);
        SetAnimator(windowIcon, true);
        yield return slide;
        SetDragDrop(window, true);
    }

    public void WindowButton()
    {
        // The glass may already be on its way by drag.
        if (windowPlaced || windowMoving || !window || window!.GetComponent<DragDrop>() is { hasCollided: true }) return;
        windowMoving = true;
        Click();
        SetButton(windowButton, false);
        SetDragDrop(window, false);
        window!.transform.TweenLocalMove(WindowSpot, 0.5f).OnComplete(() =>
        {
            window.SetActive(false);
            Sound(cw => cw.PlayEffect(cw.pop));
            WindowFitted();
        });
    }

    /// <summary>The new pane shows in its frame; a moment later the car goes to the wash bay.</summary>
    public void WindowFitted()
    {
        Show(placedWindow);
        Later(1, TaskOne_Done);
    }

    /// <summary>The change from repair bay to wash bay; the window may arrive by button or by drag, but only once.</summary>
    public void TaskOne_Done()
    {
        if (windowPlaced) return;
        windowPlaced = true;
        SetButton(windowButton, false);
        SetDragDrop(window, false);
        Announce(nameof(TaskOne_Done));
        Run(ToTheWashBay());
    }

    IEnumerator ToTheWashBay()
    {
        Sound(cw => cw.PlayEffect(cw.carEngineSound));
        Later(1.5f, () => Sound(cw => cw.PlayEffect(cw.carSound)));
        yield return UnderCurtain(() =>
        {
            Hide(windowIcon);
            if (car) car!.transform.localPosition = carWashPos;
            if (mainBG && bg != null) mainBG!.sprite = bg;
        }, Swap);
        Sound(cw => cw.PlayLoop(cw.carSound));
        if (car)
        {
            yield return car!.transform.TweenLocalMoveX(carWashPos.x, 0.1f).SetEase(Ease.Linear);
            SetAnimator(car, false);
            Sound(cw => cw.StopLoop());
            yield return Pause(1.5f);
        }
        if (Lift.Of(stand) is { } lift) yield return lift.Move(LiftUpY, 1, RepairLayout.LiftSeconds);
        Show(soapGun_Panel);
    }

    // ---- helpers ----

    /// <summary>A tapped tool starts its animation once: its button goes off and the animated object plays.</summary>
    void Press(GameObject? button, GameObject? animated)
    {
        Click();
        SetButton(button, false);
        SetAnimator(animated, true);
    }

    void FadeOut(float seconds, params int[] layers)
    {
        foreach (var i in layers)
            if (i < scratch_and_paint.Length && scratch_and_paint[i] is { } go && go && go.GetComponent<Graphic>() is { } g)
                g.TweenFade(0, seconds);
    }

    static void SetButton(GameObject? go, bool on)
    {
        // A tool's button may sit on its picture, inside it.
        if (!go) return;
        var b = go!.GetComponentInChildren<Button>(true);
        if (b != null) b.interactable = on;
    }
}
