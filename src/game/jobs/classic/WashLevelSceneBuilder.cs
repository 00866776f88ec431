/*
 * Assembles the wash level's object tree and hands its pieces to CarWash_Controller, whose fields
 * are the shared state that the helpers fill. Build runs the helpers in a fixed order: the lift
 * gives the car its parent, the tools give the tip transforms, and the scratch layers need both
 * car and tips. Effects and choice panels follow, then the win card, and the tool rules are given
 * to the finished canvas last. Button and panel callbacks lead back into the controller's methods.
 */
using BubbleGarage.Art;
using BubbleGarage.Audio;
using BubbleGarage.Scratch;
using BubbleGarage.Shell;

namespace BubbleGarage.Jobs.Classic;

/// <summary>
/// "Level_1_Wash": the wash bay with the classic car on its lift, the dirt, foam and water layers, 68 soap
/// spots, five choice panels, the tools above the screen, effects, the win popup and the heads-up buttons.
/// Everything a tool touches lives on one overlay canvas (canvas colliders only meet canvas colliders).
/// </summary>
public static class WashLevelSceneBuilder
{
    /// <summary>
    /// TyreLevelSceneBuilder scales its own car from this value, so a change here reaches that
    /// level too.
    /// </summary>
    public static readonly Vector2 CarSize = WashLayout.CarSize;
    public const float CarOnStandY = WashLayout.CarOnStandY;
    public const float FloorY = WashLayout.FloorY;

    public static void Build()
    {
        var (canvas, rootCanvas, wash) = ClassicUi.LevelScreen<CarWash_Controller>();

        ShellUi.Backdrop("WashBay", canvas, ClassicArt.WashBay);

        // Puddles grow on the floor as the work comes off the car.
        wash.mudwater_floor = ClassicUi.Puddle(FloorY, "mudwater_floor", canvas, Color.Hex("#8A5A33"), -20);
        wash.soapOnFloor = ClassicUi.Puddle(FloorY, "soapOnFloor", canvas, Color.Hex("#FFFFFF"), 0);
        wash.waterOnFloor = ClassicUi.Puddle(FloorY, "waterOnFloor", canvas, Color.Hex("#8FD8F5"), 20);

        var (left, right, platform) = ClassicUi.LiftBay(canvas, FloorY, CarWash_Controller.LiftDownY, "hydraulic_Stand", "pillar1", "pillar2");
        (wash.pillar1, wash.pillar2) = (left, right);
        var stand = platform.gameObject;
        wash.hydraulic_Stand = stand;

        // The car is a child of the lift platform, and the layers, soap spots and body effects are
        // children of the car. Moving the platform therefore carries all of them along, with no
        // code to keep them aligned.
        var car = BuildCar(wash, stand.transform);
        ClassicUi.Effects(canvas, 20);
        // The returned dictionary maps tool names to the transforms that do the rubbing or
        // spraying. BuildLayers looks tips up by key, so the tools have to exist before it runs.
        var spongeTipHolder = BuildTools(wash, canvas, rootCanvas);
        BuildLayers(wash, car, spongeTipHolder);
        BuildEffects(wash, car);
        BuildPanels(wash, canvas);
        var (coins, win, card) = ClassicUi.Chrome(wash, canvas, "coinsText", "winPP", CarWash_Controller.CoinAward, WashLayout.CoinsOnCard);
        wash.coinsText = coins;
        // The two actions go in as a list: one hides the win popup, the other starts the
        // drive-out. The card belongs to the popup made by Chrome, so the button is added before
        // the popup is hidden for the start of the level.
        ShellUi.Button("MoveCarOut", card.transform, ClassicArt.Play, WashLayout.DriveOutButton, WashLayout.DriveOutButtonSize,
            () => win.SetActive(false), wash.MoveCarOut);
        win.SetActive(false);
        wash.winPP = win;
        // This static outlives Build, so it is cleared once the last particle effect has been
        // made; otherwise its value would still be there when another scene is built.
        ClassicUi.EffectsLayer = null;
        ClassicToolRules.Give(canvas, WashToolRules.Table);
    }

    // ---- the car ----

    static GameObject BuildCar(CarWash_Controller wash, Transform stand)
    {
        var car = ShellUi.Node(ClassicNames.Car, stand, new Vector2(0, CarOnStandY), CarSize);
        var body = car.AddComponent<BoxCollider2D>();
        body.isTrigger = true;
        // 1000 by 420 inside a 1060 by 500 picture leaves a margin of 30 units at each end and 40
        // above and below, so a tool must be properly over the body to touch it.
        body.size = WashLayout.CarHit;
        wash.car = car;

        var choices = new VehicleChoices(Paint: 2, Bumper: 0, Headlight: 0, Tyre: 0);   // red: the brightest body against the pale bay; no part this level does not mend looks broken
        var parts = ClassicUi.CarParts(car.transform, choices, ClassicUi.WheelNames);
        // Each wheel name must also be a key of parts, or the lookup below throws.
        foreach (var slot in ClassicUi.WheelNames.Keys)
        {
            var image = parts[slot];
            var size = image.rectTransform!.sizeDelta;
            var hit = image.gameObject.AddComponent<CircleCollider2D>();
            hit.isTrigger = true;
            // Half the picture's width, so the circle reaches the wheel's left and right edges;
            // the height is not considered.
            hit.radius = size.x / 2;
            // Child 0 of a wheel is its dirt, which any water touch thins out.
            var dirt = ShellUi.Picture("WheelDirt", image.transform, ClassicArt.WheelDirt, Vector2.zero, size);
            // Code that reaches the dirt as child 0 depends on this, even if the wheel already has
            // other children.
            dirt.transform.SetAsFirstSibling();
            var spin = image.gameObject.AddComponent<TweenAnimation>();
            // A full turn in 0.6 seconds is 600 degrees a second. Negative z angles turn
            // clockwise, and the linear ease keeps the speed even where one loop runs into the
            // next.
            spin.Add(new TweenAnimationEntry
            {
                id = CarWash_Controller.TyreSpin, kind = TweenKind.Rotate, startValue = 0, endValue = -360,
                duration = 0.6f, loops = -1, ease = Ease.Linear, target = image.transform,
            });
            // Whatever is not the rear wheel lands in tyre_2, so a third wheel name would
            // overwrite the front one.
            if (slot == "wheel_rear") wash.tyre_1 = image.gameObject; else wash.tyre_2 = image.gameObject;
        }
        ClassicUi.IdleBounce(car);
        return car;
    }

    // ---- layers: every dirt, foam and water picture is a scratch surface ----

    static void BuildLayers(CarWash_Controller wash, GameObject car, Dictionary<string, Transform> tips)
    {
        // Later siblings draw over earlier ones, so the order of creation is the stacking order:
        // dust at the bottom, then mud, first foam, water, and second foam on top. Keep it when
        // adding a layer.
        var dust = ShellUi.Picture("mud2", car.transform, ClassicArt.Dust, WashLayout.LayerOffset, CarSize);
        wash.mud2 = dust;
        wash.mud_1 = ShellUi.Picture("mud_1", car.transform, ClassicArt.Mud, WashLayout.LayerOffset, CarSize);
        wash.soap_1 = ShellUi.Picture("soap_1", car.transform, ClassicArt.Soap, WashLayout.LayerOffset, CarSize);
        wash.waterOnCar = ShellUi.Picture("waterOnCar", car.transform, ClassicArt.Water, WashLayout.LayerOffset, CarSize);
        wash.waterOnCar.gameObject.SetActive(false);
        wash.soap_2 = ShellUi.Picture("soap_2", car.transform, ClassicArt.Soap, WashLayout.LayerOffset, CarSize);
        // Active but fully transparent, unlike the water picture, which is switched off: it shows
        // only once its alpha is raised.
        wash.soap_2.color = new Color(1, 1, 1, 0);

        // Each layer is tied to one tool's tip. Three layers are worn away in Erase mode, while
        // the sponge's works in Restore mode, bringing foam back instead of removing it. The last
        // argument says whether the layer starts active: the first mud and foam layers do, the two
        // for later steps do not.
        wash.scratchCardForMud1 = Layer("scratchCardForMud1", car, wash.mud_1, ClassicArt.Mud, ScratchMode.Erase, tips["shower"], true);
        wash.scratchCardForSoap_1 = Layer("scratchCardForSoap_1", car, wash.soap_1, ClassicArt.Soap, ScratchMode.Restore, tips["spunch"], true);
        wash.scratchCardForSoap_2 = Layer("scratchCardForSoap_2", car, wash.soap_2, ClassicArt.Soap, ScratchMode.Erase, tips["shower_2"], false);
        wash.scratchCardForWater = Layer("scratchCardForWater", car, wash.waterOnCar, ClassicArt.Water, ScratchMode.Erase, tips["cloth"], false);

        // 68 soap spots over the body, invisible until sprayed; their colliders wait for the soap gun.
        var spots = ShellUi.Node("Soaps", car.transform, WashLayout.LayerOffset, WashLayout.SoapArea);
        var list = new List<GameObject>();
        foreach (var (x, y) in SpotPlaces())
        {
            // The name takes the count before the spot is added, so names run from Soap_0 to
            // Soap_67 and match the index in allSoaps.
            list.Add(ClassicUi.SoapSpot($"Soap_{list.Count}", spots.transform, new Vector2(x, y), WashLayout.SoapSpotSize));
        }
        wash.allSoaps = list.ToArray();
    }

    static GameObject Layer(string name, GameObject car, Image picture, string art, ScratchMode mode, Transform tip, bool shown)
    {
        // A wide, forgiving brush: small hands make rough strokes; soft blobs need no fine mask.
        var root = ClassicUi.ScratchLayer(name, car.transform, picture, art, mode, tip, car, WashLayout.LayerBrush, Quality.Low);
        root.SetActive(shown);
        return root;
    }

    // ---- tools ----

    static Dictionary<string, Transform> BuildTools(CarWash_Controller wash, Transform canvas, Canvas rootCanvas)
    {
        var tools = ShellUi.Fill("Tools", canvas);
        tools.AddComponent<Canvas>().sortingOrder = 10;
        var tips = new Dictionary<string, Transform>();
        // Shortens the five calls below. Only water sets a jet angle, and gun mirrors the picture.
        // Every call passes the same tips dictionary, which is how the tips get collected for the
        // caller.
        GameObject Tool(string name, Vector2 holder, string art, string clip, bool water, bool gun, bool colliderOn, Vector2 tip) =>
            ClassicToolBuilder.Tool(tools.transform, rootCanvas, tips, new ClassicToolBuilder.ToolSetup(name, holder, art, clip, tip)
            {
                Mirrored = gun, ColliderOn = colliderOn,
                JetAngle = water ? WashLayout.JetAngle : null,   // the jet points down and to the left, at the car
            });

        var (waterTip, spongeTip) = (WashLayout.NozzleTip, WashLayout.SpongeTip);
        var (WaterHolder, SpongeHolder) = (WashLayout.WaterHolder, WashLayout.SpongeHolder);
        wash.shower = Tool("shower", WaterHolder, ClassicArt.WaterGuns[0], "tools/WaterGun.wav", true, true, false, waterTip);
        wash.soapShower = Tool("soapShower", WaterHolder, ClassicArt.SoapGuns[0], "tools/foaming.wav", false, true, false, waterTip);
        wash.spunch = Tool(ClassicNames.Spunch, SpongeHolder, ClassicArt.Sponges[0], "tools/Sponge.wav", false, false, false, spongeTip);
        wash.shower_2 = Tool("shower_2", WaterHolder, ClassicArt.WaterGuns[0], "tools/WaterGun.wav", true, true, false, waterTip);
        // The cloth is the one tool whose collider starts enabled; the other four start with
        // theirs off.
        wash.cloth = Tool(ClassicNames.Cloth, SpongeHolder, ClassicArt.Cloths[0], "tools/Sponge.wav", false, false, true, spongeTip);
        // BuildLayers asks for these two tips by literal key, while the tools were built under the
        // ClassicNames constants. The aliases keep the lookups working whatever text the constants
        // hold.
        tips["spunch"] = tips[ClassicNames.Spunch];
        tips["cloth"] = tips[ClassicNames.Cloth];

        // The soap gun sprays foam where it goes.
        wash.soapShower.GetComponent<DragDrop>()!.particleToPlay = ClassicUi.Particles("soapFoam", ClassicArt.Bubble, Color.white,
            0.35f, 0.6f, 1.2f, 25, tips["soapShower"], shape: ParticleSystemShapeType.Circle);
        return tips;
    }

    // ---- effects ----

    static void BuildEffects(CarWash_Controller wash, GameObject car)
    {
        var under = ShellUi.Node("UnderCar", car.transform, WashLayout.UnderCar, Vector2.zero);
        // Mud and bubbles are asked to play on awake; stars and smoke are not, so they wait to be
        // started.
        wash.mudPS = ClassicUi.Particles("mudPS", ClassicArt.Dot, Color.Hex("#7A4B28"), 0.18f, 0.9f, 0.4f, 8, under.transform,
            gravity: 0.5f, spread: 3.5f, shape: ParticleSystemShapeType.Edge, playOnAwake: true);
        var over = ShellUi.Node("OverCar", car.transform, WashLayout.OverCar, Vector2.zero);
        wash.bubblesPS = ClassicUi.Particles("bubblesPS", ClassicArt.Bubble, Color.white, 0.35f, 2.2f, 0.6f, 3, over.transform,
            spread: 4, shape: ParticleSystemShapeType.Edge, playOnAwake: true);
        wash.starsPS = ClassicUi.Particles("starsPS", ClassicArt.Star, Color.Hex("#FFD23F"), 0.6f, 1.2f, 1.5f, 12, over.transform,
            spread: 4, shape: ParticleSystemShapeType.Box);
        var exhaust = ShellUi.Node("Exhaust", car.transform, WashLayout.Exhaust, Vector2.zero);
        wash.smokePS = ClassicUi.Particles("smokePS", ClassicArt.Smoke, new Color(1, 1, 1, 0.8f), 0.7f, 1.4f, 0.8f, 10, exhaust.transform,
            shape: ParticleSystemShapeType.Cone, angle: 30);
        // A positive z angle turns counter-clockwise, so at 100 degrees the effect's own up
        // direction points left and slightly down, away from the car's left end where the exhaust
        // sits.
        wash.smokePS.transform.localEulerAngles = new Vector3(0, 0, 100);
    }

    // ---- choice panels ----

    static void BuildPanels(CarWash_Controller wash, Transform canvas)
    {
        // The arriving step takes no argument, so the lambda drops the value the panel passes;
        // only choose receives the picked index.
        GameObject Panel(string name, string[] looks, Action<int> choose, Action arrive, string buttonName) =>
            ClassicToolBuilder.ChoicePanel(canvas, name, looks, buttonName, choose, _ => arrive());

        // The sprite lists and the panels are built from the same art arrays, so an index picked
        // in a panel refers to the same look in the controller's list. Change both together.
        wash.waterGunSprite = ClassicToolBuilder.Looks(ClassicArt.WaterGuns);
        wash.SoapGunSprite = ClassicToolBuilder.Looks(ClassicArt.SoapGuns);
        wash.spunchSprite = ClassicToolBuilder.Looks(ClassicArt.Sponges);
        wash.clothSprite = ClassicToolBuilder.Looks(ClassicArt.Cloths);
        wash.waterGun_Panel = Panel("waterGun_Panel", ClassicArt.WaterGuns, wash.waterGunSelection, wash.Shower, nameof(wash.waterGunSelection));
        wash.soapGun_Panel = Panel("soapGun_Panel", ClassicArt.SoapGuns, wash.SoapGunSelection, wash.SoapGunComing, nameof(wash.SoapGunSelection));
        wash.spunchPanel = Panel("spunchPanel", ClassicArt.Sponges, wash.SpunchSelect, wash.SpuchComing, nameof(wash.SpunchSelect));
        wash.waterGun_Panel_2 = Panel("waterGun_Panel_2", ClassicArt.WaterGuns, wash.waterGunSelection_2, wash.shower2Coming, nameof(wash.waterGunSelection_2));
        wash.ClothPanel = Panel("ClothPanel", ClassicArt.Cloths, wash.ClothSelect, wash.clothComing, nameof(wash.ClothSelect));
    }

    /// <summary>68 places over the body: three rows along the sides, two over the cabin.</summary>
    public static IEnumerable<(float x, float y)> SpotPlaces()
    {
        // Columns run from x -440 to 440 and rows start at y -110, -55 and 0. Odd columns sit 14
        // higher, which breaks up the grid: row 0, column 1 gives (-385, -96). Steps of 55 are
        // smaller than the 95 by 76 spots, so neighbours overlap without gaps. This makes 51
        // places.
        for (var r = 0; r < 3; r++)
            for (var c = 0; c < 17; c++)
                yield return (-440 + 55 * c, -110 + 55 * r + (c % 2 == 0 ? 0 : 14));
        // Nine and eight more places bring the total to 68. The upper row starts 28 units further
        // right, so its spots sit about midway between those below. The highest spot reaches 140 +
        // 38 = 178, still inside the soap area's half height of 190.
        for (var c = 0; c < 9; c++) yield return (-220 + 55 * c, 75);
        for (var c = 0; c < 8; c++) yield return (-192 + 55 * c, 140);
    }
}
