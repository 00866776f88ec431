using BubbleGarage.Art;
using BubbleGarage.Audio;
using BubbleGarage.Scratch;
using BubbleGarage.Shell;

namespace BubbleGarage.Jobs.Classic;

/// <summary>
/// "Level_3_Tyre": the classic car on its lift with a worn rear wheel, the shared animator that unscrews and
/// fits the tyre, the pump with its handle, the grinder and the rust on the rim, three choice panels, the
/// fade screen, effects, the win popup and the heads-up buttons. Everything a tool touches lives on one
/// overlay canvas.
/// </summary>
public static class TyreLevelSceneBuilder
{
    public const string Art = "classic/tyre/";
    public static readonly string[] ScrewMachines = ["common/tool_screw_machine", Art + "screw_machine_blue", Art + "screw_machine_green"];
    public static readonly string[] Pumps = [Art + "pump_orange", Art + "pump_blue", Art + "pump_green"];
    public static readonly string[] Grinders = ["common/tool_grinder", Art + "grinder_blue", Art + "grinder_green"];
    const string Hub = Art + "hub", RimRust = Art + "rim_rust", PumpHandle = Art + "pump_handle";
    const string OldWheel = "vehicles/classic_car/wheel_old", NewWheel = "vehicles/classic_car/wheel_new_1";
    const string OldTyre = "vehicles/classic_car/tyre_old", NewTyre = "vehicles/classic_car/tyre_new", OldRim = "vehicles/classic_car/rim_old";
    const string CleanRim = "vehicles/classic_car/rim_1";

    /// <summary>
    /// The rig sits inside the car so that the worked (rear) wheel lands where the controller's fixed views
    /// frame it: mid-screen in the close-up, left of centre in the pump view.
    /// </summary>
    const float RigScale = TyreLayout.RigScale;
    static readonly Vector2 RigOffset = TyreLayout.RigOffset;
    static readonly Vector2 WheelSize = TyreLayout.WheelSize;


    public static void Build()
    {
        var (canvas, rootCanvas, tyre) = ClassicUi.LevelScreen<TyreChange_Controller>();

        ShellUi.Backdrop("TyreBay", canvas, ClassicArt.WashBay);
        var world = ShellUi.Node("World", canvas, TyreLayout.World, Vector2.zero);
        var stand = ShellUi.Node("stand", world.transform, (Vector2)TyreLayout.StandOnLift, Vector2.zero);
        tyre.stand = stand;
        var lift = ShellUi.Picture("Lift", stand.transform, ClassicArt.LiftPlatform, TyreLayout.LiftPicture, TyreLayout.LiftSize);
        lift.raycastTarget = false;

        var wheel = BuildCar(tyre, stand.transform);
        var hideLift = stand.AddComponent<HiddenInCloseUp>();
        hideLift.car = tyre.car!.transform;
        hideLift.picture = lift;
        BuildAnimation(tyre, wheel);
        BuildTools(tyre, canvas, rootCanvas, wheel);
        BuildPanels(tyre, canvas);
        BuildEffects(tyre, canvas);
        var (coins, win, _) = ClassicUi.Chrome(tyre, canvas, "coinText", "winpp", TyreChange_Controller.CoinAward, new Vector2(0, -180));
        tyre.coinText = coins;
        win.SetActive(false);
        tyre.winpp = win;

        tyre.blackImage = ClassicUi.Curtain(tyre, canvas, 85);
        ClassicToolRules.Give(canvas, TyreToolRules.Table);

    }

    // ---- the car: body from the rig, the worked wheel built up from hub, rim, rust and tyre ----

    static GameObject BuildCar(TyreChange_Controller tyre, Transform stand)
    {
        var car = ShellUi.Node(ClassicNames.Car, stand, TyreLayout.CarStart, WashLevelSceneBuilder.CarSize * RigScale);
        car.transform.localScale = Vector3.one * TyreLayout.CarScale;
        // The grinder sparks on the worked rim only (see the layout).
        var rearWheel = VehicleRigs.ClassicCar.Parts.First(p => p.Slot == "wheel_rear");
        var hit = car.AddComponent<BoxCollider2D>();
        hit.isTrigger = true;
        hit.offset = RigOffset + ClassicUi.PartAt(rearWheel) * RigScale;
        hit.size = WheelSize * RigScale * TyreLayout.RimHitOfWheel;   // the rim, where the rust is
        tyre.car = car;
        var rigRoot = ShellUi.Node("Rig", car.transform, RigOffset, Vector2.zero);
        rigRoot.transform.localScale = Vector3.one * RigScale;

        var choices = new VehicleChoices(Paint: 3, Bumper: 0, Headlight: 0);   // blue: the worn grey wheel stands out against it
        var parts = ClassicUi.CarParts(rigRoot.transform, choices, skip: "wheel_rear");
        foreach (var picture in parts.Values) picture.raycastTarget = false;
        var worked = ShellUi.Node("WheelRear", rigRoot.transform, ClassicUi.PartAt(rearWheel), WheelSize);
        // The far tyre of the new pair: hidden until the fitting is done.
        var back = ShellUi.Picture("newtyre_back", parts["wheel_front"].transform, NewWheel, Vector2.zero, WheelSize);
        back.raycastTarget = false;
        var bounce = back.gameObject.AddComponent<TweenAnimation>();
        bounce.Add(new TweenAnimationEntry
        {
            id = "Bounce", kind = TweenKind.Scale, startValue = 1, endValue = 1.04f, duration = 0.5f, loops = -1,
            loopType = LoopType.Yoyo, ease = Ease.InOutSine, autoPlay = true, target = back.transform,
        });
        back.gameObject.SetActive(false);
        tyre.newtyre_back = back.gameObject;
        // The body goes over the wheels, so the worked wheel is drawn behind it like the other one.
        worked.transform.SetSiblingIndex(0);

        var hub = ShellUi.Picture("Hub", worked.transform, Hub, Vector2.zero, WheelSize);
        hub.raycastTarget = false;
        var tyre2 = ShellUi.Picture("tyre_2", worked.transform, Hub, Vector2.zero, WheelSize);
        tyre2.raycastTarget = false;
        tyre.tyre_2 = tyre2.gameObject;
        tyre.newtyre = ArtLibrary.LoadOrPlaceholder(NewTyre);
        var rim = ShellUi.Picture("Rim", tyre2.transform, OldRim, Vector2.zero, WheelSize);
        rim.raycastTarget = false;
        // Under the rust, the rim as it shines once ground; it shows as the rust goes.
        var shine = ShellUi.Picture("CleanRim", rim.transform, CleanRim, Vector2.zero, WheelSize);
        shine.color = new Color(1, 1, 1, 0);
        tyre.cleanRim = shine;
        var rust = ShellUi.Picture("rust", rim.transform, RimRust, Vector2.zero, WheelSize);
        tyre.rust = rust;
        var tyre1 = ShellUi.Picture("tyre_1", worked.transform, OldWheel, Vector2.zero, WheelSize);
        tyre1.raycastTarget = false;
        tyre.tyre_1 = tyre1.gameObject;

        // The old tyre, lying by the lift once it is off.
        var old = ShellUi.Picture("backtyre_2", stand, OldTyre, new Vector2(-120, 40), new Vector2(200, 200));
        old.transform.localEulerAngles = new Vector3(0, 0, 20);
        old.raycastTarget = false;
        old.gameObject.SetActive(false);
        tyre.backtyre_2 = old.gameObject;
        return worked;
    }

    // ---- the shared animator: unscrewing and fitting ----

    static void BuildAnimation(TyreChange_Controller tyre, GameObject wheel)
    {
        var drill = ShellUi.Picture("DrillAnim", wheel.transform, ScrewMachines[0], new Vector2(260, 0), new Vector2(120, 100));
        drill.raycastTarget = false;
        drill.gameObject.SetActive(false);
        var fresh = ShellUi.Picture("NewTyreAnim", wheel.transform, NewTyre, new Vector2(400, 0), WheelSize);
        fresh.raycastTarget = false;
        fresh.gameObject.SetActive(false);
        var grinder = ShellUi.Picture("GrinderAnim", wheel.transform, Grinders[0], Vector2.zero, new Vector2(160, 140));
        grinder.gameObject.SetActive(false);
        tyre.GrinderAnim = grinder.gameObject;
        // The machine works on the front of the wheel: drawn over the tyre it is fitting, not hidden behind it.
        drill.transform.SetAsLastSibling();
        drill.transform.localScale = new Vector3(-1, 1, 1);   // drawn bit-right; turned over, its bit points at the hub

        var anim = wheel.AddComponent<Animator>();
        wheel.AddComponent<AnimEvents>();
        var at = new Vector3(60, 0, 0);
        var away = new Vector3(300, 20, 0);
        anim.AddState(TyreChange_Controller.TyreOpening, new AnimationClip("TyreOpening", 2.6f)
            .Active("DrillAnim", (0, true), (2.2f, false))
            .Position("DrillAnim", (0, away), (0.5f, at), (1.5f, at), (2.1f, away))
            .Rotation("DrillAnim", (0.5f, 0), (0.7f, -8), (0.9f, 8), (1.1f, -8), (1.3f, 8), (1.5f, 0))
            .Position("tyre_1", (0, Vector3.zero), (1.5f, Vector3.zero), (2.4f, new Vector3(60, -500, 0)))
            .Event(0.5f, nameof(AnimEvents.PlayDrillSound))
            .Event(2.5f, nameof(AnimEvents.TyreOpen_Done)));
        anim.AddState(TyreChange_Controller.TyreFitting, new AnimationClip("TyreFitting", 2.8f)
            .Active("NewTyreAnim", (0, true), (2.6f, false))
            .Position("NewTyreAnim", (0, new Vector3(60, -500, 0)), (1f, Vector3.zero))
            .Rotation("NewTyreAnim", (0, 180), (1f, 0))
            .Active("DrillAnim", (0, false), (1.1f, true), (2.5f, false))
            .Position("DrillAnim", (1.1f, away), (1.5f, at), (2.1f, at), (2.5f, away))
            .Rotation("DrillAnim", (1.5f, 0), (1.7f, 8), (1.9f, -8), (2.1f, 0))
            .Event(1.5f, nameof(AnimEvents.PlayDrillSound))
            .Event(2.7f, nameof(AnimEvents.TyreFitting_Done)));
        anim.enabled = false;
        tyre.allanim = anim;
    }

    // ---- tools, hints and the rust layer ----

    static void BuildTools(TyreChange_Controller tyre, Transform canvas, Canvas rootCanvas, GameObject wheel)
    {
        var tools = ShellUi.Fill("Tools", canvas);
        tools.AddComponent<Canvas>().sortingOrder = 10;

        GameObject Hint(string name, Transform parent, Vector2 at, params Action[] tap)
        {
            var button = ShellUi.Button(name, parent, ClassicArt.Hint, at, TyreLayout.TapHintSize, tap);
            button.transform.TweenScale(1.12f, 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
            button.gameObject.SetActive(false);
            return button.gameObject;
        }

        // The close-up leaves the wheel in the middle of the screen: the screw machine waits beside it.
        // The hand's fingertip rests on the worn rear wheel; the hand covers its lower half, so a tap there counts too.
        tyre.tyre_1_indi = Hint("tyre_1_indi", tools.transform, TyreLayout.OldTyreHint,
            () => tyre.tyre_1_indi!.SetActive(false), tyre.Tyre1_Working_start,
            () => Tween.DelayedCall(2f, () => { if (tyre.ScrewMachinePanel) tyre.ScrewMachinePanel!.SetActive(true); }).SetTarget(tyre));
        // The animated machine takes the look the child picked for the one it tapped.
        var drillAnim = wheel.transform.Find("DrillAnim")!.gameObject;
        GameObject Drill(string name, Action work)
        {
            GameObject go = null!;
            go = TapOnPress.On(ShellUi.Button(name, tools.transform, ScrewMachines[0], TyreLayout.DrillAt, TyreLayout.DrillSize,
                () => go.SetActive(false), () => SameLook(go, drillAnim), work)).gameObject;
            // Bit towards the wheel, like the animated machine (a tap hides it before its bounce could undo this).
            go.transform.localScale = new Vector3(-1, 1, 1);
            HintHands.Hand("Hint", go.transform, new Vector2(-40, -120), new Vector2(-40, -160), 0.6f);
            go.SetActive(false);
            return go;
        }
        tyre.drill_1 = Drill("drill_1", tyre.PlaytyreOpening);
        tyre.drill_2 = Drill("drill_2", tyre.PlayTyreFitting);
        tyre.tyre_2_Indi = Hint("tyre_2_Indi", tools.transform, TyreLayout.NewTyreHint,
            () => tyre.tyre_2_Indi!.SetActive(false), tyre.Tyre2_Working_start);

        // The pump stands right of the wheel in the pump view; its handle (child 1) is the button.
        var pump = ShellUi.Picture("pump", tools.transform, Pumps[0], TyreLayout.PumpAt, TyreLayout.PumpSize);
        pump.raycastTarget = false;
        ShellUi.Node("Base", pump.transform, Vector2.zero, Vector2.zero);
        Button? handle = null;
        handle = ShellUi.Button("AirFilling", pump.transform, PumpHandle, TyreLayout.PumpHandleAt, TyreLayout.PumpHandleSize,
            () => { handle!.enabled = false; if (tyre.pumpIndi) tyre.pumpIndi!.SetActive(false); }, tyre.AirFilling);
        handle.transform.localPosition = (Vector3)TyreLayout.PumpHandleAt;
        NamedTapTarget.Forward(pump.gameObject, TapOnPress.On(handle));
        var pumpHint = HintHands.Hand("pumpIndi", pump.transform, TyreLayout.PumpHintAt, TyreLayout.PumpHintAt + TyreLayout.PumpHintBob, 0.5f);
        tyre.pumpIndi = pumpHint.gameObject;
        pump.gameObject.SetActive(false);
        tyre.pump = pump.gameObject;

        // The grinder: a classic drag tool; its disc is the tip that rubs the rust.
        var grinder = ShellUi.Node(ClassicNames.Grinder, tools.transform, TyreLayout.GrinderParked, TyreLayout.GrinderSize);
        grinder.AddComponent<Canvas>().sortingOrder = 1;
        var image = grinder.AddComponent<Image>();
        image.sprite = ArtLibrary.LoadOrPlaceholder(Grinders[0]);
        image.preserveAspect = true;
        var disc = TyreLayout.GrinderDisc;
        var hit = grinder.AddComponent<CircleCollider2D>();
        hit.isTrigger = true;
        hit.radius = TyreLayout.GrinderDiscRadius;
        hit.offset = disc;
        var source = grinder.AddComponent<AudioSource>();
        source.clip = AudioLibrary.Load("tools/Grinder.wav");
        source.loop = true;
        grinder.tag = ClassicNames.SoundTag;
        var spin = grinder.AddComponent<Animator>();
        spin.AddState("Grind", new AnimationClip("Grind", 0.2f).Looping()
            .Rotation("", (0, 0), (0.05f, 2), (0.15f, -2), (0.2f, 0)));
        spin.enabled = false;
        var tip = ShellUi.Node("Tip", grinder.transform, disc, new Vector2(10, 10));
        var drag = grinder.AddComponent<DragDrop>();
        drag.canvas = rootCanvas;
        drag.isClamped = true;
        drag.negativeXLimit = -TyreLayout.GrinderReachX; drag.positiveXLimit = TyreLayout.GrinderReachX;
        drag.negativeYLimit = -TyreLayout.GrinderReachY; drag.positiveYLimit = TyreLayout.GrinderReachY;
        drag.particleToPlay = ClassicUi.Particles("Sparks", "common/spark", Color.Hex("#FFD23F"), 0.22f, 0.35f, 3.5f, 45, tip.transform,
            gravity: 0.8f, spread: 0.15f);
        // Straight up and down under the grinder: a sideways swing would reach under the bottom banner.
        var grinderHint = HintHands.Hand("grinderIndi", grinder.transform, TyreLayout.GrinderHintAt, TyreLayout.GrinderHintAt + TyreLayout.GrinderHintBob, 0.9f);
        drag.indi = grinderHint.gameObject;
        tyre.grinderIndi = grinderHint.gameObject;
        grinder.SetActive(false);
        tyre.grinder = grinder;

        tyre.scratchcard_rust = RustLayer(tyre.rust!, wheel, tip.transform);
    }

    static void SameLook(GameObject from, GameObject to)
    {
        if (from.GetComponent<Image>() is { } a && to.GetComponent<Image>() is { } b) b.sprite = a.sprite;
    }

    static GameObject RustLayer(Image picture, GameObject wheel, Transform tip)
    {
        // The rim is small: a brush as wide as the grinder's disc.
        var root = ClassicUi.ScratchLayer("scratchcard_rust", picture.transform.parent!, picture, RimRust, ScratchMode.Erase, tip, wheel, 1.2f, Quality.Medium);
        root.SetActive(true);
        return root;
    }

    // ---- choice panels ----

    static void BuildPanels(TyreChange_Controller tyre, Transform canvas)
    {
        GameObject Panel(string name, string[] looks, Action<int> choose, string buttonName) =>
            ClassicToolBuilder.ChoicePanel(canvas, name, looks, buttonName, choose);

        static Sprite?[] Looks(string[] art) => ClassicToolBuilder.Looks(art);
        tyre.Screw_Sprite = Looks(ScrewMachines);
        tyre.AirPump_Sprite = Looks(Pumps);
        tyre.Grinder_Sprite = Looks(Grinders);
        tyre.ScrewMachinePanel = Panel("ScrewMachinePanel", ScrewMachines, tyre.ScrewSelection, nameof(tyre.ScrewSelection));
        // The first machine arrives with its panel: it waits, hand hidden, until the child has picked its look.
        var wait = tyre.drill_1!.AddComponent<WaitsForChoice>();
        wait.panel = tyre.ScrewMachinePanel;
        wait.hint = tyre.drill_1.transform.Find("Hint")!.gameObject;
        wait.button = tyre.drill_1.GetComponent<Button>();
        tyre.AirPump_Panel = Panel("AirPump_Panel", Pumps, tyre.PumpSelection, nameof(tyre.PumpSelection));
        tyre.GrinderPanel = Panel("GrinderPanel", Grinders, tyre.GrinderSelection, nameof(tyre.GrinderSelection));
    }

    // ---- effects ----

    static void BuildEffects(TyreChange_Controller tyre, Transform canvas)
    {
        var over = ShellUi.Node("OverCar", canvas, new Vector2(0, 150), Vector2.zero);
        tyre.starsPS = ClassicUi.Particles("starsPS", ClassicArt.Star, Color.Hex("#FFD23F"), 0.6f, 1.2f, 1.5f, 12, over.transform,
            spread: 4, shape: ParticleSystemShapeType.Box);
    }

}
