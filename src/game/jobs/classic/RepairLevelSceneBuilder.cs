using BubbleGarage.Art;
using BubbleGarage.Audio;
using BubbleGarage.Scratch;
using BubbleGarage.Shell;

namespace BubbleGarage.Jobs.Classic;

/// <summary>
/// "Level_2_Repair": the repair bay with the classic car on its lift, a broken side window and a dented door,
/// the repair tools (each a big button that plays its animation), then the wash tools dropping in from above,
/// the soap spots and layers, effects, the win popup and the heads-up buttons. Everything a tool touches lives
/// on one overlay canvas.
/// </summary>
public static class RepairLevelSceneBuilder
{
    public static readonly Vector2 CarSize = WashLevelSceneBuilder.CarSize;
    public const float CarOnStandY = RepairLayout.CarOnStandY, FloorY = RepairLayout.FloorY;
    public static readonly Vector2 DoorCentre = RepairLayout.DoorCentre;
    static readonly Vector2 WindowAt = RepairLayout.WindowAt, DoorAt = RepairLayout.DoorAt;
    static readonly Vector2 GunHolder = RepairLayout.GunHolder, SpongeHolder = RepairLayout.SpongeHolder;

    public static void Build()
    {
        var (canvas, rootCanvas, r) = ClassicUi.LevelScreen<RepairController>();

        r.mainBG = ShellUi.Backdrop("mainBG", canvas, RepairArt.Bay);
        r.bg = ArtLibrary.LoadOrPlaceholder(ClassicArt.WashBay);

        r.soapOnFloor = ClassicUi.Puddle(FloorY, "soapOnFloor", canvas, Color.Hex("#FFFFFF"), 0);
        r.waterOnFloor = ClassicUi.Puddle(FloorY, "waterOnFloor", canvas, Color.Hex("#8FD8F5"), 20);

        var (left, right, platform) = ClassicUi.LiftBay(canvas, FloorY, RepairController.LiftDownY, "stand", "pillar1", "pillar2");
        (r.pillar1, r.pillar2) = (left, right);
        var stand = platform.gameObject;
        r.stand = stand;

        var car = BuildCar(r, stand.transform);
        var lift = stand.AddComponent<HiddenInCloseUp>();
        lift.car = car.transform;
        lift.picture = platform;
        var tips = BuildWashTools(r, canvas, rootCanvas);
        BuildRepair(r, car, canvas, rootCanvas);
        BuildWashLayers(r, car, tips);
        BuildEffects(r, car);
        // The repair work shows over the dust; the new window sits just over it, under the soap to come.
        foreach (var go in new[] { r.dentDoor, r.brokenGlass_Indi, r.brokenWindow_anim, r.hammer_2, r.sucker, r.scratchWorking, r.sprayMachine })
            go!.transform.SetAsLastSibling();
        r.placedWindow!.transform.SetSiblingIndex(r.dust!.transform.GetSiblingIndex() + 1);
        BuildPanels(r, canvas);
        var (coins, win, _) = ClassicUi.Chrome(r, canvas, "coinsText", "winPannel", RepairController.CoinAward, new Vector2(0, -180));
        r.coinsText = coins;
        win.SetActive(false);
        r.winPannel = win;

        // Fades cover everything but the heads-up.
        r.blackImage = ClassicUi.Curtain(r, canvas, 35);
        ClassicToolRules.Give(canvas, RepairToolRules.Table);
    }

    // ---- the car ----

    static GameObject BuildCar(RepairController r, Transform stand)
    {
        r.carRepairPos = r.carWashPos = new Vector3(0, CarOnStandY, 0);
        // The close-up puts the door and window in the middle of the screen.
        var closeUp = -RepairController.CloseUpScale * DoorCentre - new Vector2(0, RepairController.LiftDownY);
        r.carCloseUpPos = new Vector3(closeUp.x, closeUp.y, 0);

        var car = ShellUi.Node(ClassicNames.CarBefore, stand, new Vector2(0, CarOnStandY), CarSize);
        var body = car.AddComponent<BoxCollider2D>();
        body.isTrigger = true;
        body.size = new Vector2(1000, 420);
        r.car = car;

        var choices = new VehicleChoices(Paint: 3, Bumper: 0, Headlight: 0, Tyre: 0);   // blue; only what this level mends looks broken
        var names = new Dictionary<string, string>(ClassicUi.WheelNames) { ["window_front"] = "window_Before" };
        var parts = ClassicUi.CarParts(car.transform, choices, names, new Dictionary<string, string> { ["window_front"] = RepairArt.BrokenWindow });
        r.tyre_1 = parts["wheel_rear"].gameObject;
        r.tyre_2 = parts["wheel_front"].gameObject;
        var broken = parts["window_front"];
        r.window_Before = broken.gameObject;
        var rig = VehicleRigs.ClassicCar;
        var glass = rig.Parts.First(p => p.Slot == "window_front");
        r.placedWindow = ShellUi.Picture("placedWindow", car.transform, rig.SpritePath(glass, choices), ClassicUi.PartAt(glass), broken.rectTransform!.sizeDelta).gameObject;
        r.placedWindow.SetActive(false);
        ClassicUi.IdleBounce(car);
        return car;
    }

    // ---- repair: each step is a big button that plays its animation ----

    static void BuildRepair(RepairController r, GameObject car, Transform canvas, Canvas rootCanvas)
    {
        var c = car.transform;

        // The dent and its scratches sit on the door until the sucker pulls it out.
        r.dentDoor = ShellUi.Picture("dentDoor", c, RepairArt.Dent, DoorAt + new Vector2(10, -60), new Vector2(200, 150)).gameObject;

        // 1. the broken glass itself takes the tap: drawn again exactly over the car's broken window, it pulses
        // softly, so what a child sees is what answers.
        var window = r.window_Before!.GetComponent<Image>()!;
        var indi = ShellUi.Button("brokenGlass_Indi", c, RepairArt.BrokenWindow, (Vector2)window.transform.localPosition, window.rectTransform!.sizeDelta, r.GlassIndi_BTN);
        indi.GetComponent<Image>()!.preserveAspect = window.preserveAspect;
        indi.transform.TweenScale(1.06f, 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        HintHand(indi.transform, new Vector2(30, -60));
        indi.gameObject.SetActive(false);
        r.brokenGlass_Indi = indi.gameObject;

        // 2. the broken glass with its hammer: a tap on the hammer knocks the glass out
        var glassAnim = ShellUi.Node("brokenWindow_anim", c, WindowAt, new Vector2(192, 126));
        ShellUi.Picture("Glass", glassAnim.transform, RepairArt.BrokenWindow, Vector2.zero, new Vector2(192, 126));
        var hammerRoot = ShellUi.Node("Hammer1", glassAnim.transform, new Vector2(120, -40), new Vector2(140, 140));
        var hammer = TapOnPress.On(ShellUi.Button("hammer", hammerRoot.transform, RepairArt.Hammers[0], Vector2.zero, new Vector2(140, 140), r.HammerPressed));
        HintHand(hammer.transform, new Vector2(20, -50));
        hammerRoot.SetActive(false);
        glassAnim.AddComponent<AnimEvents>();
        var breakClip = new AnimationClip("GlassBreaking", 1.4f)
            .Active("Hammer1/hammer/Hint", (0, false))
            .Rotation("Hammer1/hammer", (0, 0), (0.35f, 40), (0.5f, -15), (0.8f, 40), (0.95f, -15), (1.2f, 0))
            .Position("Hammer1", (0, new Vector3(120, -40, 0)), (0.5f, new Vector3(40, 0, 0)), (1.2f, new Vector3(120, -40, 0)))
            .Alpha("Glass", (0, 1), (0.5f, 1), (0.55f, 0.5f), (0.95f, 0.5f), (1f, 0))
            .Event(0.5f, nameof(AnimEvents.PlayHamerPS_1))
            .Event(0.95f, nameof(AnimEvents.PlayHamerPS_1))
            .Event(1.35f, nameof(AnimEvents.GlassBreaking_Done));
        Disabled(glassAnim.AddComponent<Animator>().AddState("GlassBreaking", breakClip));
        glassAnim.SetActive(false);
        r.brokenWindow_anim = glassAnim;
        r.Hammer1 = hammerRoot;
        r.hammer = hammer.gameObject;

        // 3. the second hammer beats the dent
        var h2 = ShellUi.Node("hammer_2", c, DoorAt + new Vector2(120, -40), new Vector2(160, 160));
        var h2Picture = TapOnPress.On(ShellUi.Button("Head", h2.transform, RepairArt.Hammers[0], Vector2.zero, new Vector2(160, 160), r.Hammer_2Pressed));
        NamedTapTarget.Forward(h2, h2Picture);
        HintHand(h2Picture.transform, new Vector2(20, -60));
        h2.AddComponent<AnimEvents>();
        var beat = new AnimationClip("HammerBeat", 1.6f)
            .Rotation("Head", (0, 0), (0.3f, 45), (0.45f, -10), (0.8f, 45), (0.95f, -10), (1.3f, 45), (1.45f, -10), (1.6f, 0))
            .Active("Head/Hint", (0, false))
            .Event(0.45f, nameof(AnimEvents.PlayHammerPS_2))
            .Event(0.95f, nameof(AnimEvents.PlayHammerPS_2))
            .Event(1.45f, nameof(AnimEvents.PlayHammerPS_2))
            .Event(1.58f, nameof(AnimEvents.Hammer_2Done));
        Disabled(h2.AddComponent<Animator>().AddState("HammerBeat", beat));
        h2.SetActive(false);
        r.hammer_2 = h2;

        // 4. the sucker pulls the dent out
        var sucker = ShellUi.Node("sucker", c, DoorAt + new Vector2(10, -60), new Vector2(170, 170));
        var cup = TapOnPress.On(ShellUi.Button("Cup", sucker.transform, RepairArt.Sucker, Vector2.zero, new Vector2(170, 170), r.SuckerPressed));
        NamedTapTarget.Forward(sucker, cup);
        HintHand(cup.transform, new Vector2(20, -40));   // in the close-up, still clear of the bottom banner
        sucker.AddComponent<AnimEvents>();
        var pull = new AnimationClip("SuckerPull", 1.6f)
            .Active("Cup/Hint", (0, false))
            .Scale("Cup", (0, 1f), (0.3f, 0.9f), (0.8f, 1.15f), (1.0f, 1f))
            .Position("Cup", (0, Vector3.zero), (0.8f, new Vector3(0, 0, 0)), (1.0f, new Vector3(60, 30, 0)), (1.5f, new Vector3(400, 200, 0)))
            .Event(0.1f, nameof(AnimEvents.SuckerSound))
            .Event(0.9f, nameof(AnimEvents.ActivateRepaiedDoor))
            .Event(1.55f, nameof(AnimEvents.SuckerDone));
        Disabled(sucker.AddComponent<Animator>().AddState("SuckerPull", pull));
        sucker.SetActive(false);
        r.sucker = sucker;
        // The first hint hand points at the dent as much as at the window: a tap on the dent does the step due.
        NamedTapTarget.Forward(r.dentDoor!, indi, h2Picture, cup);

        // 5. the scratch: marks [0], [1], filled by putty [2], [3] spread with the scraper
        var sw = ShellUi.Node("scratchWorking", c, DoorAt + new Vector2(10, -60), new Vector2(200, 150));
        var marks = new List<GameObject?>();
        marks.Add(ShellUi.Picture("Scratch_0", sw.transform, RepairArt.Scratch, new Vector2(-10, 10), new Vector2(190, 70)).gameObject);
        marks.Add(ShellUi.Picture("Scratch_1", sw.transform, RepairArt.Scratch, new Vector2(15, -35), new Vector2(150, 60)).gameObject);
        for (var i = 0; i < 2; i++)
        {
            var putty = ShellUi.Picture($"Putty_{i}", sw.transform, RepairArt.Putty, new Vector2(-10 + 25 * i, 10 - 45 * i), new Vector2(200 - 40 * i, 80));
            putty.color = new Color(1, 1, 1, 0);
            marks.Add(putty.gameObject);
        }
        var scraper = TapOnPress.On(ShellUi.Button("tool", sw.transform, RepairArt.Scraper, new Vector2(170, 40), new Vector2(150, 150), r.StartScratchWorking));
        HintHand(scraper.transform, new Vector2(20, -60));
        sw.AddComponent<AnimEvents>();
        var fill = new AnimationClip("ScratchFilling", 2.4f)
            .Active("tool/Hint", (0, false))
            .Position("tool", (0, new Vector3(170, 40, 0)), (0.4f, new Vector3(260, 120, 0)), (0.7f, new Vector3(-90, 30, 0)),
                (1.2f, new Vector3(100, 10, 0)), (1.7f, new Vector3(-80, -30, 0)), (2.2f, new Vector3(300, 120, 0)))
            .Alpha("Putty_0", (0, 0), (0.7f, 0), (1.2f, 1))
            .Alpha("Putty_1", (0, 0), (1.2f, 0), (1.7f, 1))
            .Event(0.35f, nameof(AnimEvents.DipSound))
            .Event(0.75f, nameof(AnimEvents.ScratchFilling))
            .Event(2.35f, nameof(AnimEvents.ScratchWorking_Done));
        var swAnim = sw.AddComponent<Animator>();
        swAnim.AddState("ScratchFilling", fill);
        swAnim.AddState("Done", new AnimationClip("ScratchDone", 0.1f).Active("tool", (0, false)));
        swAnim.AddTransition("ScratchFilling", "Done", exitTime: 1);
        Disabled(swAnim);
        sw.SetActive(false);
        r.scratchWorking = sw;

        // 6. the spray gun lays fresh paint [4], [5] over the filled patch. The machine's tap area is the gun's
        // own square beside the patch, so the gun a child sees is what answers; the coats sit back on the patch.
        var patch = DoorAt + new Vector2(10, -60);
        var spray = ShellUi.Node("sprayMachine", c, patch + SprayGunAt, new Vector2(200, 200));
        var gun = TapOnPress.On(ShellUi.Button("Gun", spray.transform, RepairArt.PaintGuns[0], Vector2.zero, new Vector2(200, 200), r.SprayWorking));
        NamedTapTarget.Forward(spray, gun);
        var paints = new List<GameObject?>();
        for (var i = 0; i < 2; i++)
        {
            var coat = ShellUi.Picture($"Paint_{i}", spray.transform, RepairArt.PaintCoat, new Vector2(-10 + 25 * i, 10 - 45 * i) - SprayGunAt, new Vector2(220 - 40 * i, 100));
            coat.color = new Color(1, 1, 1, 0);
            paints.Add(coat.gameObject);
        }
        gun.transform.SetAsLastSibling();
        gun.transform.localScale = new Vector3(-1, 1, 1);   // drawn nozzle-right; turned, it points back at the door
        HintHand(gun.transform, new Vector2(-40, -70));   // the gun is turned: this puts the fingertip on its grip
        var nozzle = ShellUi.Node("Nozzle", gun.transform, new Vector2(80, 30), new Vector2(10, 10));
        r.sprayPS = ClassicUi.Particles("sprayPS", ClassicArt.Dot, Color.Hex("#5EC8F2"), 0.25f, 0.5f, 3, 40, nozzle.transform,
            shape: ParticleSystemShapeType.Cone, angle: 20);
        r.sprayPS.transform.localEulerAngles = new Vector3(0, 0, 160);
        spray.AddComponent<AnimEvents>();
        var sprayClip = new AnimationClip("Spraying", 2.6f)
            .Active("Gun/Hint", (0, false))
            .Position("Gun", (0, Vector3.zero), (0.5f, new Vector3(-30, 20, 0)), (1.1f, new Vector3(30, -60, 0)),
                (1.7f, new Vector3(-30, 20, 0)), (2.2f, new Vector3(30, -60, 0)))
            .Alpha("Paint_0", (0, 0), (0.5f, 0), (1.4f, 1))
            .Alpha("Paint_1", (0, 0), (1.2f, 0), (2.1f, 1))
            .Event(0.45f, nameof(AnimEvents.PlayPS))
            .Event(0.5f, nameof(AnimEvents.SpraySound))
            .Event(2.2f, nameof(AnimEvents.StopPS))
            .Event(2.55f, nameof(AnimEvents.PaintComplete));
        Disabled(spray.AddComponent<Animator>().AddState("Spraying", sprayClip));
        spray.SetActive(false);
        r.sprayMachine = spray;
        r.scratch_and_paint = [.. marks, .. paints];

        // 7. the new window: drag the glass onto the car or tap the button below it
        BuildWindow(r, canvas, rootCanvas);
    }

    static void BuildWindow(RepairController r, Transform canvas, Canvas rootCanvas)
    {
        var layer = ShellUi.Fill("WindowTools", canvas);
        layer.AddComponent<Canvas>().sortingOrder = 12;
        // Placed so that the glass's fixed landing spot is the car's window frame.
        var windowWorld = new Vector2(WindowAt.x, RepairController.LiftDownY + CarOnStandY + WindowAt.y);
        var holderAt = windowWorld - new Vector2(RepairController.WindowSpot.x, RepairController.WindowSpot.y);
        var holder = ShellUi.Node("WindowHolder", layer.transform, holderAt, Vector2.zero);
        var icon = ShellUi.Node("windowIcon", holder.transform, new Vector2(1400, 0), Vector2.zero);
        var glassAt = new Vector2(700, 130) - holderAt;   // beside the car, right of the bonnet
        var glass = ShellUi.Node(ClassicNames.Window, icon.transform, glassAt, new Vector2(192, 126));
        glass.AddComponent<Canvas>().sortingOrder = 1;
        var picture = glass.AddComponent<Image>();
        picture.sprite = ArtLibrary.LoadOrPlaceholder("vehicles/classic_car/window_front");
        picture.preserveAspect = true;
        var hit = glass.AddComponent<CircleCollider2D>();
        hit.isTrigger = true;
        hit.radius = 50;   // small, so the glass never starts on the car
        var drag = glass.AddComponent<DragDrop>();
        drag.canvas = rootCanvas;
        drag.enabled = false;   // off screen until the paint is done; the controller wakes it once it has slid in
        var hand = HintHand(glass.transform, new Vector2(20, -60));
        drag.indi = hand;
        r.window = glass;
        // Well below the glass: the hand pointing at the glass must not vanish behind the button.
        var button = ShellUi.Button("WindowButton", icon.transform, ClassicArt.WindowButton, glassAt + new Vector2(0, -240), new Vector2(150, 150), r.WindowButton);
        r.windowButton = button.gameObject;
        var anim = icon.AddComponent<Animator>();
        anim.AddState("Pulse", new AnimationClip("WindowPulse", 1.2f).Looping()
            .Scale("WindowButton", (0, 1f), (0.6f, 1.12f), (1.2f, 1f)));
        Disabled(anim);
        r.windowIcon = icon;
    }

    // ---- wash tools, above the screen until their panel calls them ----

    static Dictionary<string, Transform> BuildWashTools(RepairController r, Transform canvas, Canvas rootCanvas)
    {
        var tools = ShellUi.Fill("Tools", canvas);
        tools.AddComponent<Canvas>().sortingOrder = 10;
        var tips = new Dictionary<string, Transform>();
        var gunTip = RepairLayout.NozzleTip;
        // The guns wait right of the car, turned over so their nozzles point at it.
        GameObject Tool(string name, Vector2 holder, string art, string clip, bool water, bool colliderOn, Vector2 tip) =>
            ClassicToolBuilder.Tool(tools.transform, rootCanvas, tips, new ClassicToolBuilder.ToolSetup(name, holder, art, clip, tip)
            {
                ColliderOn = colliderOn, JetAngle = water ? RepairLayout.JetAngle : null, Mirrored = tip == gunTip,
            });

        var spongeTip = RepairLayout.SpongeTip;
        r.soapPipe = Tool(ClassicNames.SoapPipe, GunHolder, ClassicArt.SoapGuns[0], "tools/foaming.wav", false, true, gunTip);
        r.spunch = Tool(ClassicNames.Spunch, SpongeHolder, ClassicArt.Sponges[0], "tools/Sponge.wav", false, false, spongeTip);
        r.waterPipe = Tool("waterPipe", GunHolder, ClassicArt.WaterGuns[0], "tools/WaterGun.wav", true, true, gunTip);
        r.cloth = Tool(ClassicNames.Cloth, SpongeHolder, ClassicArt.Cloths[0], "tools/Sponge.wav", false, true, spongeTip);
        r.soapPipe.GetComponent<DragDrop>()!.particleToPlay = ClassicUi.Particles("soapFoam", ClassicArt.Bubble, Color.white,
            0.35f, 0.6f, 1.2f, 25, tips[ClassicNames.SoapPipe], shape: ParticleSystemShapeType.Circle);
        return tips;
    }

    // ---- wash layers ----

    static void BuildWashLayers(RepairController r, GameObject car, Dictionary<string, Transform> tips)
    {
        var c = car.transform;
        r.dust = ShellUi.Picture("dust", c, ClassicArt.Dust, new Vector2(0, 20), CarSize).gameObject;
        var soap = ShellUi.Picture("soapOncar", c, ClassicArt.Soap, new Vector2(0, 20), CarSize);
        soap.gameObject.SetActive(false);
        r.soapOncar = soap.gameObject;

        // The cloth dries whatever is named "Water"; its hit area is the middle of the car, so every pass of a
        // rubbing hand leaves it and comes back, and each return dries a little more.
        var water = ShellUi.Picture(ClassicNames.Water, c, ClassicArt.Water, new Vector2(0, 20), CarSize);
        water.color = new Color(1, 1, 1, 0);
        var wet = water.gameObject.AddComponent<BoxCollider2D>();
        wet.isTrigger = true;
        wet.size = new Vector2(520, 300);
        r.waterOnCar = water;

        // The rinse asks for almost all of it: a very wide brush.
        var layer = ClassicUi.ScratchLayer("scratchcardFor_soap", c, soap, ClassicArt.Soap, ScratchMode.Erase, tips["waterPipe"], car, 3f, Quality.Medium);
        r.scratchcardFor_soap = layer;

        // 68 soap spots, hidden until the soap gun first touches.
        var spots = ShellUi.Node("smallSoap", c, new Vector2(0, 20), CarSize);
        var list = new List<GameObject?>();
        // The same 68 places as the wash level, so both levels' foam sits on the body alike.
        foreach (var (x, y) in WashLevelSceneBuilder.SpotPlaces())
        {
            list.Add(ClassicUi.SoapSpot($"Soap_{list.Count}", spots.transform, new Vector2(x, y), new Vector2(95, 76)));
        }
        spots.SetActive(false);
        r.smallSoap = spots;
        r.smallsoaps = list.ToArray();
    }

    // ---- effects ----

    static void BuildEffects(RepairController r, GameObject car)
    {
        var glass = ShellUi.Node("GlassHit", car.transform, WindowAt, Vector2.zero);
        r.hammerhit_1 = ClassicUi.Particles("hammerhit_1", ClassicArt.Star, Color.Hex("#BFE9FF"), 0.3f, 0.6f, 3, 0, glass.transform,
            gravity: 1, spread: 0.5f);
        Burst(r.hammerhit_1, 14);
        var door = ShellUi.Node("DoorHit", car.transform, DoorAt + new Vector2(10, -60), Vector2.zero);
        r.hammerhit_2 = ClassicUi.Particles("hammerhit_2", ClassicArt.Star, Color.Hex("#FFD23F"), 0.35f, 0.5f, 2.5f, 0, door.transform,
            spread: 0.4f);
        Burst(r.hammerhit_2, 10);

        var over = ShellUi.Node("OverCar", car.transform, new Vector2(0, 150), Vector2.zero);
        var bubbles = ClassicUi.Particles("ps_1", ClassicArt.Bubble, Color.white, 0.35f, 2.2f, 0.6f, 3, over.transform,
            spread: 4, shape: ParticleSystemShapeType.Edge, playOnAwake: true);
        bubbles.gameObject.SetActive(false);
        r.ps_1 = bubbles.gameObject;
        var under = ShellUi.Node("UnderCar", car.transform, new Vector2(0, -200), Vector2.zero);
        var drips = ClassicUi.Particles("ps_2", ClassicArt.WaterDrop, Color.Hex("#BFE9FF"), 0.18f, 0.9f, 0.4f, 8, under.transform,
            gravity: 0.5f, spread: 3.5f, shape: ParticleSystemShapeType.Edge, playOnAwake: true);
        drips.gameObject.SetActive(false);
        r.ps_2 = drips.gameObject;
        r.starsPS = ClassicUi.Particles("starsPS", ClassicArt.Star, Color.Hex("#FFD23F"), 0.6f, 1.2f, 1.5f, 12, over.transform,
            spread: 4, shape: ParticleSystemShapeType.Box);
        var exhaust = ShellUi.Node("Exhaust", car.transform, new Vector2(-520, -170), Vector2.zero);
        r.smokePS = ClassicUi.Particles("smokePS", ClassicArt.Smoke, new Color(1, 1, 1, 0.8f), 0.7f, 1.4f, 0.8f, 10, exhaust.transform,
            shape: ParticleSystemShapeType.Cone, angle: 30);
        r.smokePS.transform.localEulerAngles = new Vector3(0, 0, 100);
    }

    static void Burst(ParticleSystem ps, int count) => ps.emission.SetBursts([new ParticleSystem.Burst(0, count)]);

    // ---- choice panels ----

    static void BuildPanels(RepairController r, Transform canvas)
    {
        GameObject Panel(string name, string[] looks, Action<int> choose, Action arrive, string buttonName) =>
            ClassicToolBuilder.ChoicePanel(canvas, name, looks, buttonName, choose, _ => arrive());

        static Sprite?[] Load(string[] art) => ClassicToolBuilder.Looks(art);
        r.Hammar_Sprite = Load(RepairArt.Hammers);
        r.Paint_Sprite = Load(RepairArt.PaintGuns);
        r.Paint_Colors = RepairArt.PaintColors;
        r.SoapGunSprite = Load(ClassicArt.SoapGuns);
        r.spunchSprite = Load(ClassicArt.Sponges);
        r.waterGunSprite = Load(ClassicArt.WaterGuns);
        r.clothSprite = Load(ClassicArt.Cloths);
        r.Hammar_Panel = Panel("Hammar_Panel", RepairArt.Hammers, r.Hammer_Selection, r.HammerCome, nameof(r.Hammer_Selection));
        r.Paint_Panel = Panel("Paint_Panel", RepairArt.PaintGuns, r.SpraySelection, () => { }, nameof(r.SpraySelection));
        r.soapGun_Panel = Panel("soapGun_Panel", ClassicArt.SoapGuns, r.SoapGunSelection, r.SoapCome, nameof(r.SoapGunSelection));
        r.spunchPanel = Panel("spunchPanel", ClassicArt.Sponges, r.SpunchSelect, r.SpunchComing, nameof(r.SpunchSelect));
        r.waterGun_Panel = Panel("waterGun_Panel", ClassicArt.WaterGuns, r.waterGunSelection, r.WaterGunComing, nameof(r.waterGunSelection));
        r.ClothPanel = Panel("ClothPanel", ClassicArt.Cloths, r.ClothSelect, r.clothComing, nameof(r.ClothSelect));
    }

    // ---- small pieces ----

    /// <summary>Where the spray gun waits, from the middle of the patch it paints.</summary>
    static readonly Vector2 SprayGunAt = new(230, 60);

    static GameObject HintHand(Transform parent, Vector2 at)
    {
        return HintHands.Hand("Hint", parent, at, at + new Vector2(30, -30), 0.6f, new Vector2(120, 146)).gameObject;
    }

    static void Disabled(Animator anim) => anim.enabled = false;
}
