/*
 * Builds the engine level as one tree of objects and hands each piece the level needs later to a
 * field of EngineWork_Controller. Build makes the bay and the car first, then the close-up views,
 * the tools, the wash, the effects and the choice panels. Buttons get the controller's methods as
 * handlers, so a tap passes control from the scene to the controller. Pieces meant for a later
 * step are built complete and then switched off, so showing them is a matter of SetActive. The
 * tools share a dictionary of tip transforms, filled as each is made and read when sprays and the
 * rinse layer are attached.
 */
using BubbleGarage.Art;
using BubbleGarage.Audio;
using BubbleGarage.Audio.Clips;
using BubbleGarage.Scratch;
using BubbleGarage.Shell;

namespace BubbleGarage.Jobs.Classic;

/// <summary>
/// "Level_4_Engine": the classic car drives onto its lift; three close-up views (engine bay with leaves,
/// battery, oil filler) open over it; then 115 soap spots, a foam layer to rinse, four choice panels, the tools
/// above the screen, effects, the win popup and the heads-up buttons. Everything a tool touches lives on one
/// overlay canvas (canvas colliders only meet canvas colliders).
/// </summary>
public static class EngineLevelSceneBuilder
{
    public const string Leaf = "classic/engine/leaf";
    public const string FillerArt = "classic/engine/oil_filler";
    public const string Clamp = "classic/engine/battery_clamp";
    public const string Glow = "classic/engine/engine_clean_glow";
    public const string BonnetClosed = "classic/engine/bonnet_closed";
    public const string BonnetOpen = "classic/engine/bonnet_open";
    public const string EngineBay = "classic/engine/engine_closeup";
    public const string Battery = "vehicles/classic_car/battery";
    public const string BatteryOld = "vehicles/classic_car/battery_old";
    /// <summary>The same old battery drawn six times larger, so the battery view's close-up stays sharp.</summary>
    public const string BatteryCloseUp = "classic/engine/battery_closeup";
    /// <summary>
    /// One look only, but still an array: the blower takes entry 0 as its first picture, and the
    /// choice panel and the controller's sprite list are both made from the same array.
    /// </summary>
    public static readonly string[] Blowers = ["common/tool_blower"];
    public const string OilCanArt = "common/tool_oil_can";

    public static readonly Vector2 CarSize = EngineLayout.CarSize;
    public const float CarOnStandY = EngineLayout.CarOnStandY, CarStartX = EngineLayout.CarStartX, FloorY = EngineLayout.FloorY;
    public const int SpotColumns = EngineLayout.SpotColumns, SpotRows = EngineLayout.SpotRows;
    public static readonly Vector3 CanHolderIn = EngineLayout.CanHolderIn, CanHolderOut = EngineLayout.CanHolderOut;
    /// <summary>
    /// Works out to (-420 + 117, -220 + 150) = (-303, -70). It is derived from the can's waiting
    /// place, so moving CanHolderIn moves the filler with it.
    /// </summary>
    public static readonly Vector2 FillerAt = EngineLayout.FillerAt;

    // High enough that no tool peeks in at the top edge before it is called.
    /// <summary>A tool's own canvas: above the close-up views (5), below the choice panels (30) even while raised.</summary>
    const int ToolOrder = 12;
    static readonly Vector2 BatteryAt = EngineLayout.BatteryAt, BatterySize = EngineLayout.BatterySize, LidHit = EngineLayout.LidHit;
    static readonly Vector2 HighHolder = EngineLayout.HighHolder, LowHolder = EngineLayout.LowHolder;

    /// <summary>
    /// The order of the steps carries meaning. The stand must exist before the car that hangs on
    /// it, and the tools before the wash, which needs the water gun's tip. Children of one parent
    /// are drawn in the order they are added, so moving a step can also change what covers what.
    /// </summary>
    public static void Build()
    {
        var (canvas, rootCanvas, engine) = ClassicUi.LevelScreen<EngineWork_Controller>();

        ShellUi.Backdrop("WashBay", canvas, ClassicArt.WashBay);
        engine.soapOnFloor = ClassicUi.Puddle(FloorY, "soapOnFloor", canvas, Color.Hex("#FFFFFF"), -20);
        engine.waterOnFloor = ClassicUi.Puddle(FloorY, "waterOnFloor", canvas, Color.Hex("#8FD8F5"), 20);
        var (left, right, platform) = ClassicUi.LiftBay(canvas, FloorY, EngineWork_Controller.LiftDownY, "stand", "pillar_1", "pillar_2");
        (engine.pillar_1, engine.pillar_2) = (left, right);
        var stand = platform.gameObject;
        engine.stand = stand;

        // The car is a child of the stand, so it rides up and down with the lift without being
        // moved itself; its start position (-700, 332) is measured from the stand.
        var car = BuildCar(engine, stand.transform);
        // Close-up views cover the car; the tools come in above them.
        var views = ShellUi.Fill("Views", canvas);
        views.AddComponent<Canvas>().sortingOrder = 5;
        var tips = BuildTools(engine, canvas, rootCanvas);
        BuildWash(engine, car, tips);
        BuildEffects(engine, car);
        BuildEngineBay(engine, views.transform, canvas, rootCanvas);
        BuildBattery(engine, views.transform);
        BuildOil(engine, views.transform, rootCanvas);
        BuildWorkingDone(engine, views.transform);
        BuildPanels(engine, canvas);
        var (coins, win, _) = ClassicUi.Chrome(engine, canvas, "coinText", "winPP", EngineWork_Controller.CoinAward, new Vector2(0, -180));
        engine.coinText = coins;
        win.SetActive(false);
        engine.winPP = win;

        engine.blackImage = ClassicUi.Curtain(engine, canvas, 85);
        // Runs once the four tools and the oil can all hang under the canvas, because the table is
        // handed out through that canvas. DragDrop reacts to press, drag, release and contact by
        // running these rules.
        ClassicToolRules.Give(canvas, EngineToolRules.Table);
    }

    // ---- the car ----

    static GameObject BuildCar(EngineWork_Controller engine, Transform stand)
    {
        var car = ShellUi.Node(ClassicNames.CarBefore, stand, new Vector2(CarStartX, CarOnStandY), CarSize);
        // A trigger reports contact without pushing the tool away. At 1000 by 420 it ends 30 units
        // inside the car's picture area at each side and 40 at top and bottom, so a tool has to be
        // properly over the car to count.
        var body = car.AddComponent<BoxCollider2D>();
        body.isTrigger = true;
        body.size = new Vector2(1000, 420);
        engine.car = car;
        engine.toenablecollider = [car];

        var choices = new VehicleChoices(Paint: 3, Bumper: 0, Headlight: 0, Tyre: 0);   // blue: this level's car is not the wash level's red one
        var parts = ClassicUi.CarParts(car.transform, choices, ClassicUi.WheelNames);
        // Tyre 1 is the rear wheel and tyre 2 the front one. The keys have to match the part names
        // that CarParts returns, or the lookup throws.
        engine.tyre_1 = parts["wheel_rear"].gameObject;
        engine.tyre_2 = parts["wheel_front"].gameObject;
        var anim = car.AddComponent<Animator>();
        // A small squash while driving: at 0.25 s the car is 1 % wider and 1.5 % lower. The first
        // and last keys are equal, so the loop restarts without a jump.
        anim.AddState("Drive", new AnimationClip("CarDrive", 0.5f).Looping()
            .Scale("", (0, new Vector2(1, 1)), (0.25f, new Vector2(1.01f, 0.985f)), (0.5f, new Vector2(1, 1))));

        // The hint that opens the engine bay sits on the bonnet.
        var idi = ShellUi.Button("engineIdi", car.transform, null, new Vector2(365, 60), new Vector2(260, 220), engine.StartEngineWork);
        // The glow is kept out of pointer hits, so the button's own area of the same size decides
        // where a tap counts.
        ShellUi.Picture("Glow", idi.transform, Glow, Vector2.zero, new Vector2(260, 220)).raycastTarget = false;
        HintHand(idi.transform, new Vector2(40, -60));
        idi.gameObject.SetActive(false);
        engine.engineIdi = idi.gameObject;
        return car;
    }

    // ---- the wash: dust, 115 spots, the foam layer ----

    static void BuildWash(EngineWork_Controller engine, GameObject car, Dictionary<string, Transform> tips)
    {
        engine.mud = ShellUi.Picture("mud", car.transform, ClassicArt.Dust, new Vector2(0, 20), CarSize).gameObject;
        // The dust is added to the car after the engine hint button and covers the whole car, so
        // it lies on top of that button. If it took pointer hits, it would swallow the tap that
        // opens the engine bay. The foam picture below is switched off for pointers for the same
        // reason.
        engine.mud.GetComponent<Image>()!.raycastTarget = false;

        var foam = ShellUi.Picture("soapOnCar", car.transform, ClassicArt.Soap, new Vector2(0, 20), CarSize);
        // The foam starts fully transparent as well as inactive, so switching the object on does
        // not make it visible yet; its alpha has to be raised too.
        foam.color = new Color(1, 1, 1, 0);
        foam.raycastTarget = false;
        foam.gameObject.SetActive(false);
        engine.soapOnCar = foam;
        engine.scratchcardFor_soap = Layer("scratchcardFor_soap", car, foam, tips[ClassicNames.WaterPipe2]);

        var root = ShellUi.Node("smallSoap", car.transform, new Vector2(0, 20), CarSize);
        var spots = new List<GameObject>();
        // Spots are made row by row from the bottom, so spot number = 23 * r + c, running from
        // Soap_0 to Soap_114. The array given to the controller keeps that same order.
        for (var r = 0; r < SpotRows; r++)
            for (var c = 0; c < SpotColumns; c++)
            {
                // 23 columns, 42 apart, run from -462 to 462, centred on the car. Each spot is 84
                // wide, so neighbours overlap and leave no bare stripes.
                var x = -462 + 42 * c;
                // Rows are 58 apart and odd columns sit 16 higher, which breaks up the straight
                // lines. Row 0 lies at -110 or -94, row 4 at 122 or 138.
                var y = -110 + 58 * r + (c % 2 == 0 ? 0 : 16);
                // Applies to the top two rows in columns 0 to 4 and 19 to 22. Row 3 drops by 90 *
                // 1 and row 4 by 90 * 2, so the spot at row 4, column 1 goes from 138 to -42 and
                // lands on the body instead of in the air beside the roof. The formula counts from
                // SpotRows, so it follows a change in the number of rows; the column limits do
                // not.
                if (r >= SpotRows - 2 && (c < 5 || c > 18)) y -= 90 * (r - SpotRows + 3);   // the roof is narrower than the body
                spots.Add(ClassicUi.SoapSpot($"Soap_{spots.Count}", root.transform, new Vector2(x, y), new Vector2(84, 68)));
            }
        // Only the common parent is switched off. The spots keep their own active state, so one
        // call on the parent brings up all those still active.
        root.SetActive(false);
        engine.smallSoap = root;
        engine.smallSoaps = spots.ToArray();
    }

    /// <summary>
    /// Turns the foam picture into a layer that is rubbed away, with the water gun's tip passed in
    /// as the rubbing point, and returns the layer's object for the controller to switch on.
    /// </summary>
    static GameObject Layer(string name, GameObject car, Image picture, Transform tip)
    {
        // The rinse must reach 99 %: a very wide brush so ordinary strokes leave no stubborn rims.
        // Shown by the water gun's choice: rubbable only during the rinse.
        return ClassicUi.ScratchLayer(name, car.transform, picture, ClassicArt.Soap, ScratchMode.Erase, tip, car, 3.2f, Quality.Medium);
    }

    // ---- tools ----

    static Dictionary<string, Transform> BuildTools(EngineWork_Controller engine, Transform canvas, Canvas rootCanvas)
    {
        var tools = ShellUi.Fill("Tools", canvas);
        tools.AddComponent<Canvas>().sortingOrder = 10;
        // Keyed by tool name. Each Tool call below adds its tip, and the sprays further down look
        // theirs up, so a spray made before its tool would fail with a missing key.
        var tips = new Dictionary<string, Transform>();
        var (waterTip, spongeTip) = (EngineLayout.NozzleTip, EngineLayout.SpongeTip);
        engine.soapPipe = Tool(ClassicNames.SoapPipe, tools.transform, HighHolder, ClassicArt.SoapGuns[0], "tools/foaming.wav", rootCanvas, waterTip, tips, mirrored: true);
        engine.spunch = Tool(ClassicNames.Spunch, tools.transform, LowHolder, ClassicArt.Sponges[0], "tools/Sponge.wav", rootCanvas, spongeTip, tips);
        engine.waterPipe = Tool(ClassicNames.WaterPipe2, tools.transform, HighHolder, ClassicArt.WaterGuns[0], "tools/WaterGun.wav", rootCanvas, waterTip, tips, mirrored: true);
        // Drawn nozzle-right; turned over it waits right of the engine and blows at it from its nozzle.
        engine.blower = Tool(ClassicNames.Blower, tools.transform, HighHolder, Blowers[0], SoundBankCatalogue.ClassicBlower, rootCanvas,
            new Vector2(140, 40), tips, mirrored: true);
        engine.blower.transform.localPosition = new Vector3(0, EngineWork_Controller.ToolInY, 0);   // shown in place by its choice
        engine.blower.SetActive(false);

        // The foam hangs on the gun's tip and so moves with it. DragDrop starts and stops it
        // through particleToPlay, while the controller gets the same object as ps_1.
        var foam = ClassicUi.Particles("soapFoam", ClassicArt.Bubble, Color.white, 0.35f, 0.6f, 1.2f, 25, tips[ClassicNames.SoapPipe],
            shape: ParticleSystemShapeType.Circle);
        engine.soapPipe.GetComponent<DragDrop>()!.particleToPlay = foam;
        engine.ps_1 = foam.gameObject;

        var water = engine.waterPipe.GetComponent<DragDrop>()!;
        // The jet goes into showerPS_1, not particleToPlay, so WaterStart and WaterStop control
        // it, not PlayEffect and StopEffect. Swapping the fields would silence the jet under rules
        // that call the water methods. DragDrop stops either kind if the tool is disabled in
        // mid-drag.
        water.showerPS_1 = ClassicUi.Particles("waterJet", ClassicArt.WaterDrop, Color.Hex("#BFE9FF"), 0.3f, 0.5f, 4, 40,
            tips[ClassicNames.WaterPipe2], gravity: 0.6f, shape: ParticleSystemShapeType.Cone, angle: 20);
        // The angle is local to the tip, so the jet keeps its direction relative to the nozzle
        // when the gun itself is turned.
        water.showerPS_1.transform.localEulerAngles = new Vector3(0, 0, 135);
        engine.ps_2 = water.showerPS_1.gameObject;

        var air = ClassicUi.Particles("blowerAir", ClassicArt.Smoke, new Color(1, 1, 1, 0.6f), 0.35f, 0.5f, 3, 25,
            tips[ClassicNames.Blower], shape: ParticleSystemShapeType.Cone, angle: 25);
        air.transform.localEulerAngles = new Vector3(0, 0, 135);
        engine.blower.GetComponent<DragDrop>()!.particleToPlay = air;
        return tips;
    }

    /// <summary>
    /// Gives the four tools the same sorting order and hint movement, so a call states only what
    /// differs. The tip offset is measured in the tool's unturned picture, also for mirrored tools.
    /// </summary>
    static GameObject Tool(string name, Transform parent, Vector2 holder, string art, string clip, Canvas rootCanvas, Vector2 tip,
        Dictionary<string, Transform> tips, bool mirrored = false) =>
        ClassicToolBuilder.Tool(parent, rootCanvas, tips, new ClassicToolBuilder.ToolSetup(name, holder, art, clip, tip)
        {
            SortingOrder = ToolOrder, HintSwing = new Vector2(-120, 40), Mirrored = mirrored,
        });

    /// <summary>
    /// The hand moves between the given point and one 120 to the left and 40 up, so (40, -60) pairs
    /// with (-80, -20). It is a child of the thing it points at and disappears with it. The image
    /// is returned for callers that must hide the hand on its own.
    /// </summary>
    static Image HintHand(Transform parent, Vector2 at)
    {
        return HintHands.Hand("Hint", parent, at, at + new Vector2(-120, 40), 0.9f);
    }

    // ---- the engine bay: lid, leaves, the battery's hint ----

    static void BuildEngineBay(EngineWork_Controller engine, Transform views, Transform canvas, Canvas rootCanvas)
    {
        var view = ShellUi.Fill("engineWorking", views);
        view.AddComponent<Image>().color = Color.Hex("#FFF6DE");
        ShellUi.Picture("EngineBay", view.transform, EngineBay, EngineLayout.BayAt, EngineLayout.BaySize).raycastTarget = false;

        // The dust goes in before the leaves so that they are drawn over it.
        BuildDust(view.transform);
        var leaves = ShellUi.Node("Leaves", view.transform, new Vector2(-40, -60), new Vector2(900, 420));
        // Positions are relative to the Leaves node, which is itself at (-40, -60): leaf 0 at
        // (-380, 140) ends up at (-420, 80) in the view.
        var at = new Vector2[] { new(-380, 140), new(-150, 170), new(110, 150), new(360, 120), new(-320, -110), new(-70, -60), new(180, -120), new(380, -150) };
        for (var i = 0; i < at.Length; i++)
        {
            var leaf = ShellUi.Picture($"Leaf_{i}", leaves.transform, Leaf, at[i], new Vector2(150, 150));
            leaf.raycastTarget = false;
            // Each leaf is turned 23 degrees further than the last, from -40 to 121, so one
            // picture repeated eight times does not look like a pattern.
            leaf.transform.localEulerAngles = new Vector3(0, 0, -40 + 23 * i);
            // The tag marks the object as a leaf for whatever a tool touches; a leaf added without
            // it would look the same but could not be told apart by tag.
            leaf.gameObject.tag = ClassicNames.LeafTag;
            var hit = leaf.gameObject.AddComponent<CircleCollider2D>();
            hit.isTrigger = true;
            hit.radius = 70;
        }

        var battery = ShellUi.Button("batterIndi", view.transform, null, BatteryAt, new Vector2(300, 260), engine.BatteryWorking);
        var old = ShellUi.Picture("BatteryOld", view.transform, BatteryOld, BatteryAt, BatterySize);
        old.raycastTarget = false;
        // The old battery is created after the dust and leaves, so it would cover them. Index 1
        // puts it directly above the bay picture, which is child 0. A new child added before the
        // bay picture would make this index wrong.
        old.transform.SetSiblingIndex(1);   // under the leaves
        ShellUi.Picture("Glow", battery.transform, Glow, Vector2.zero, new Vector2(320, 280)).raycastTarget = false;
        HintHand(battery.transform, new Vector2(50, -70));
        battery.gameObject.SetActive(false);
        engine.batterIndi = battery.gameObject;

        // The closed lid covers the bay; a tap lifts it.
        // Its hit area is the middle of the lid, clear of both banners; the picture spreads wider.
        var lid = ShellUi.Button("openLid", view.transform, null, EngineLayout.BayAt, LidHit, engine.StartEngineWork_2);
        // The lid is added after the leaves, the dust and the battery, so its picture hides them
        // all until the lid object is switched off.
        ShellUi.Picture("Bonnet", lid.transform, BonnetClosed, Vector2.zero, EngineLayout.BaySize);
        HintHand(lid.transform, new Vector2(60, -80));
        engine.openLid = lid.gameObject;
        // The raised lid fits between the coins and the speaker button, so the coin count stays readable.
        var raised = ShellUi.Picture("closeLid", view.transform, BonnetOpen, new Vector2(0, 470), new Vector2(940, 98)).gameObject;
        raised.GetComponent<Image>()!.raycastTarget = false;
        raised.SetActive(false);
        engine.closeLid = raised;
        view.SetActive(false);
        engine.engineWorking = view;
    }

    /// <summary>
    /// "Dust": a grey cloud over the engine, under the leaves. Its clip blows the puffs apart and away; the
    /// blower plays it only while it is over the cloud, so the dust goes as far as the child has blown.
    /// </summary>
    static void BuildDust(Transform view)
    {
        var dust = ShellUi.Node(ClassicNames.Dust, view, new Vector2(-60, -40), new Vector2(760, 380));
        var hit = dust.AddComponent<CircleCollider2D>();
        hit.isTrigger = true;
        // Half the node's height of 380. The circle therefore leaves out the far left and right of
        // the 760 wide cloud, and the blower has to come near the middle to touch it.
        hit.radius = 190;
        // For each puff: its centre inside the cloud, its width, and how far it travels while it
        // fades. The drifts point away from the middle in different directions, so the cloud opens
        // up.
        var puffs = new (Vector2 at, float size, Vector2 drift)[]
        {
            (new(-250, 40), 260, new(-260, 120)), (new(-60, 90), 240, new(-120, 200)), (new(150, 60), 270, new(220, 170)),
            (new(-150, -80), 230, new(-240, -60)), (new(110, -90), 250, new(260, -40)),
        };
        var clip = new AnimationClip("DustBlow", 2.5f);
        for (var i = 0; i < puffs.Length; i++)
        {
            var (at, size, drift) = puffs[i];
            var puff = ShellUi.Picture($"Puff_{i}", dust.transform, ClassicArt.Smoke, at, new Vector2(size, size * 0.8f));
            // The same alpha as the clip's first key, so the puff does not flicker when the
            // animator begins to write it.
            puff.color = Color.Hex("#B5A48E").WithAlpha(0.85f);
            var start = 0.1f * i;   // the nearest puffs lift first
            var gone = new Vector3(at.x + drift.x, at.y + drift.y, 0);
            // A puff waits until its start time, then moves until 2.3 s and is invisible at 2.4 s,
            // just inside the 2.5 s clip. Puff 0 goes from (-250, 40) to (-510, 160) at once,
            // while puff 4 holds still for 0.4 s. The clip finds the puffs by name, so these names
            // must match the pictures created above.
            clip.Position($"Puff_{i}", (0, new Vector3(at.x, at.y, 0)), (start, new Vector3(at.x, at.y, 0)), (2.3f, gone))
                .Alpha($"Puff_{i}", (0, 0.85f), (start + 0.3f, 0.8f), (2.4f, 0))
                .Scale($"Puff_{i}", (0, 1f), (2.4f, 1.5f));
        }
        var anim = dust.AddComponent<Animator>();
        anim.AddState("DustBlow", clip);
        // Still until the blower comes over it.
        anim.enabled = false;
        // Two brakes are on: the animator is disabled and its speed is zero. Both must be released
        // before the clip advances, and setting the speed back to zero holds the dust where it is.
        anim.speed = 0;
    }

    // ---- battery: two terminals, each clamped once ----

    static void BuildBattery(EngineWork_Controller engine, Transform views)
    {
        var view = ShellUi.Fill("batterWorking", views);
        view.AddComponent<Image>().color = Color.Hex("#FFF6DE");
        ShellUi.Picture("Battery", view.transform, BatteryCloseUp, new Vector2(0, -80), new Vector2(800, 560)).raycastTarget = false;
        // On the picture's two terminals: the hand's fingertip rests on each, the clamp closes over it.
        // One hand at a time, on the first terminal still open: two hands at once leave a child unsure which to tap.
        var open = new List<(Button button, Image hand)>();
        // Drops terminals whose button is gone, then shows the hand of the first one left and
        // hides the rest. Tapping Terminal_1 first moves the hand to Terminal_2; tapping
        // Terminal_2 first leaves it on Terminal_1; after both the list is empty and nothing is
        // shown. It reads activeSelf, so hiding the whole view does not empty the list.
        void PointAtNext()
        {
            open.RemoveAll(t => !t.button.gameObject.activeSelf);
            for (var i = 0; i < open.Count; i++) open[i].hand.gameObject.SetActive(i == 0);
        }
        foreach (var (name, x) in new[] { ("Terminal_1", -150f), ("Terminal_2", 150f) })
        {
            var clamp = ShellUi.Picture(name + "_Clamp", view.transform, Clamp, new Vector2(x, 180), new Vector2(200, 250));
            clamp.raycastTarget = false;
            clamp.gameObject.SetActive(false);
            var sparks = ShellUi.Picture(name + "_Spark", view.transform, "common/spark", new Vector2(x, 130), new Vector2(180, 180));
            sparks.raycastTarget = false;
            sparks.gameObject.SetActive(false);
            // Declared ahead of the call because the tap handler refers to the button that the
            // call is still creating. The handler runs on a tap, when the variable has long been
            // set.
            Button? button = null;
            button = ShellUi.Button(name, view.transform, null, new Vector2(x, 140), new Vector2(240, 240), () =>
            {
                // One press per terminal: a second tap on a connected clamp must not count twice.
                button!.gameObject.SetActive(false);
                clamp.gameObject.SetActive(true);
                sparks.gameObject.SetActive(true);
                // The scale is set back to 0.4 before the tween so that the spark visibly bursts
                // open; it hides itself when the 0.3 s are over.
                sparks.transform.localScale = Vector3.one * 0.4f;
                sparks.transform.TweenScale(Vector3.one, 0.3f).OnComplete(() => sparks.gameObject.SetActive(false));
                PointAtNext();
            }, engine.TerminalCount, engine.ElectricShock);
            ShellUi.Picture("Glow", button.transform, Glow, Vector2.zero, new Vector2(240, 240)).raycastTarget = false;
            // The hand is a child of the button, so a tapped terminal takes its hand away with it
            // and PointAtNext has only the remaining ones to manage.
            open.Add((button, HintHand(button.transform, new Vector2(40, -80))));
        }
        // Needed once here, after both terminals are in the list; otherwise both hands would show
        // until the first tap.
        PointAtNext();
        view.SetActive(false);
        engine.batterWorking = view;
    }

    // ---- oil: the can comes in, is dragged onto the filler and pours ----

    static void BuildOil(EngineWork_Controller engine, Transform views, Canvas rootCanvas)
    {
        var view = ShellUi.Fill("oilWorking", views);
        view.AddComponent<Image>().color = Color.Hex("#FFF6DE");
        ShellUi.Picture("EngineBay", view.transform, EngineBay, EngineLayout.BayAt, EngineLayout.BaySize).raycastTarget = false;
        // The battery just connected stays in its place in the bay, new.
        ShellUi.Picture("Battery", view.transform, Battery, BatteryAt, BatterySize);
        var filler = ShellUi.Picture(ClassicNames.Filler, view.transform, FillerArt,
            FillerAt, new Vector2(170, 170));
        var hit = filler.gameObject.AddComponent<CircleCollider2D>();
        hit.isTrigger = true;
        // Smaller than the picture's half width of 85, so the can must come well over the filler
        // before the contact counts.
        hit.radius = 60;
        filler.transform.TweenScale(1.1f, 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        // The arrival clip moves this holder, while the finger moves the can inside it. Keeping
        // the two apart stops the animation from overwriting the can's dragged position.
        var holder = ShellUi.Node("CanHolder", view.transform, new Vector2(CanHolderOut.x, CanHolderOut.y), Vector2.zero);
        var can = ShellUi.Node(ClassicNames.OilCan, holder.transform, Vector2.zero, new Vector2(300, 280));
        can.AddComponent<Canvas>().sortingOrder = ToolOrder;
        var image = can.AddComponent<Image>();
        image.sprite = ArtLibrary.LoadOrPlaceholder(OilCanArt);
        image.preserveAspect = true;
        // Drawn spout-right, towards the filler; tipped a quarter turn clockwise there, it pours downwards.
        var canHit = can.AddComponent<CircleCollider2D>();
        canHit.isTrigger = true;
        canHit.radius = 60;   // small contact only: the whole picture is the grab area
        var source = can.AddComponent<AudioSource>();
        source.enabled = false;
        can.tag = ClassicNames.SoundTag;
        // The can is assembled by hand rather than through Tool, so the links a tool needs are set
        // here: the canvas for following the finger, the hint that the first press hides, and the
        // pouring effect.
        var drag = can.AddComponent<DragDrop>();
        can.AddComponent<OilPour>();
        drag.canvas = rootCanvas;
        drag.indi = HintHand(can.transform, new Vector2(20, -90)).gameObject;
        // The spout is a child of the can and turns with it. A quarter turn clockwise takes (140,
        // 60) to (60, -140), below the can's centre, and that is where the oil then comes out.
        var pourAt = ShellUi.Node("Spout", can.transform, new Vector2(140, 60), new Vector2(10, 10));
        drag.particleToPlay = ClassicUi.Particles("oilPour", ClassicArt.Dot, Color.Hex("#E8A21A"), 0.18f, 0.5f, 2, 30, pourAt.transform,
            gravity: 1, shape: ParticleSystemShapeType.Cone, angle: 8);

        // Filled in after the button exists, since the handler has to name the button it belongs
        // to. The tap hides it, so the can cannot be called in twice.
        GameObject? bringGo = null;
        var bring = ShellUi.Button("PlayItemsComing", view.transform, OilCanArt, new Vector2(-760, -300), new Vector2(200, 200),
            () => bringGo!.SetActive(false), engine.PlayItemsComing);
        bringGo = bring.gameObject;
        bring.transform.TweenScale(1.1f, 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        HintHand(bring.transform, new Vector2(40, -80));

        // Sits on the same object as the animator, which is where the event at the end of OilDone
        // looks for its method.
        view.AddComponent<AnimEvents>();
        var anim = view.AddComponent<Animator>();
        // The animator is on the view, so CanHolder and the filler are found as its children by
        // name; renaming either node means changing the clip as well. The holder slides from x
        // -1400 to -420.
        anim.AddState(EngineWork_Controller.OilWorkingState, new AnimationClip("OilCanIn", 0.8f)
            .Position("CanHolder", (0, CanHolderOut), (0.8f, CanHolderIn)));
        // The filler swells to 1.3 and back, and the event fires with the last key at 0.6 s, so
        // the level moves on only after the pulse has been seen.
        anim.AddState(EngineWork_Controller.OilWorkingDoneState, new AnimationClip("OilDone", 0.6f)
            .Scale(ClassicNames.Filler, (0, new Vector2(1, 1)), (0.3f, new Vector2(1.3f, 1.3f)), (0.6f, new Vector2(1, 1)))
            .Event(0.6f, nameof(AnimEvents.Oilworking_Done)));
        // With the animator off, opening the view moves nothing and the can stays off screen.
        anim.enabled = false;
        view.SetActive(false);
        engine.oilWorking = view;
    }

    static void BuildWorkingDone(EngineWork_Controller engine, Transform views)
    {
        var view = ShellUi.Fill("workingDone", views);
        view.AddComponent<Image>().color = Color.Hex("#FFF6DE");
        ShellUi.Picture("Glow", view.transform, Glow, new Vector2(0, -40), new Vector2(1500, 1000)).raycastTarget = false;
        ShellUi.Picture("EngineBay", view.transform, EngineBay, EngineLayout.BayAt, EngineLayout.BaySize).raycastTarget = false;
        // Same place and size as BatteryAt and BatterySize, written out as numbers: a change to
        // the layout has to be repeated here, or the battery jumps between views.
        ShellUi.Picture("Battery", view.transform, Battery, new Vector2(380, 0), new Vector2(270, 190)).raycastTarget = false;
        for (var i = 0; i < 3; i++)
        {
            // The stars land at (-450, 300), (0, 180) and (450, 300), the middle one lower.
            var star = ShellUi.Picture($"Star{i}", view.transform, ClassicArt.Star, new Vector2(-450 + 450 * i, 300 - 120 * (i % 2)), new Vector2(160, 160));
            star.raycastTarget = false;
            // Each star pulses a little slower than the one before, 0.5, 0.6 and 0.7 s per swing,
            // so they drift out of step.
            star.transform.TweenScale(1.25f, 0.5f + 0.1f * i).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
        view.SetActive(false);
        engine.workingDone = view;
    }

    // ---- effects ----

    static void BuildEffects(EngineWork_Controller engine, GameObject car)
    {
        // Both effects hang on nodes inside the car and travel with it on the lift. The exhaust
        // node sits near the left end of the car, behind the rear wheel.
        var over = ShellUi.Node("OverCar", car.transform, new Vector2(0, 150), Vector2.zero);
        engine.starsPS = ClassicUi.Particles("starsPS", ClassicArt.Star, Color.Hex("#FFD23F"), 0.6f, 1.2f, 1.5f, 12, over.transform,
            spread: 4, shape: ParticleSystemShapeType.Box);
        var exhaust = ShellUi.Node("Exhaust", car.transform, new Vector2(-520, -170), Vector2.zero);
        engine.smokePS = ClassicUi.Particles("smokePS", ClassicArt.Smoke, new Color(1, 1, 1, 0.8f), 0.7f, 1.4f, 0.8f, 10, exhaust.transform,
            shape: ParticleSystemShapeType.Cone, angle: 30);
        engine.smokePS.transform.localEulerAngles = new Vector3(0, 0, 100);
    }

    // ---- choice panels ----

    static void BuildPanels(EngineWork_Controller engine, Transform canvas)
    {
        GameObject Panel(string name, string[] looks, string buttonName, params Action<int>[] chosen) =>
            ClassicToolBuilder.ChoicePanel(canvas, name, looks, buttonName, chosen);

        static Sprite?[] Looks(string[] art) => ClassicToolBuilder.Looks(art);
        // The sprite lists come from the same arrays as the panels below, so the index a panel
        // button passes on picks the look the child saw. Reordering one without the other would
        // hand over a different tool picture.
        engine.Blower_Sprite = Looks(Blowers);
        engine.SoapGunSprite = Looks(ClassicArt.SoapGuns);
        engine.spunchSprite = Looks(ClassicArt.Sponges);
        engine.waterGunSprite = Looks(ClassicArt.WaterGuns);
        engine.Blower_Panel = Panel("Blower_Panel", Blowers, nameof(engine.BlowerSelection), engine.BlowerSelection);
        // The first handler receives the chosen index and applies the look; the second ignores the
        // index and starts the tool's own step. The button's name comes from nameof, so it follows
        // a rename of the method.
        engine.soapGun_Panel = Panel("soapGun_Panel", ClassicArt.SoapGuns, nameof(engine.SoapGunSelection), engine.SoapGunSelection, _ => engine.SoapGun());
        engine.spunchPanel = Panel("spunchPanel", ClassicArt.Sponges, nameof(engine.SpunchSelect), engine.SpunchSelect, _ => engine.Spunch());
        // Has one handler more than the soap gun: the rinse layer is switched on as part of the
        // choice. The field is read at the moment of the tap, and if the layer is gone the gun
        // still comes.
        engine.waterGun_Panel = Panel("waterGun_Panel", ClassicArt.WaterGuns, nameof(engine.waterGunSelection), engine.waterGunSelection,
            _ => { if (engine.scratchcardFor_soap) engine.scratchcardFor_soap!.SetActive(true); }, _ => engine.waterGunComing());
    }

}
