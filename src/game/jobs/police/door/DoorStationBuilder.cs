using BubbleGarage.Art;
using BubbleGarage.Jobs.CarService.Rear;
using BubbleGarage.Jobs.CarService.Tools;
using BubbleGarage.Jobs.Police.Core;
using BubbleGarage.Platform.Animation;
using BubbleGarage.Scratch;
using BubbleGarage.Shell;
using BubbleGarage.Stations.Tools;
using static BubbleGarage.Jobs.CarService.Rear.StationParts;
using static BubbleGarage.Jobs.CarService.Zones.EnumScript;
using L = BubbleGarage.Jobs.Police.Door.DoorLayout;

namespace BubbleGarage.Jobs.Police.Door;

/// <summary>
/// Builds the door station object (hidden) under the stage's holder: the police car close on its front door,
/// which swings open as a mouse scurries out; the things left in the cabin, tapped off four at a time; the
/// spray and the bees it shoos; the mat (its own part, reached by a tap on the mat peeking out) with three layers and their tools;
/// the seat's three layers and tools; the bar, the seat covers and Next, which shows <c>next</c>.
/// </summary>
public static class DoorStationBuilder
{
    public const string Name = "DoorScene";

    /// <summary>Seconds the opening waits for the black screen to lift off the new station.</summary>
    public const float OpeningLead = 0.8f;

    public static GameObject Build(PoliceKit kit, GameObject? next)
    {
        var door = kit.Station<ModeTwoDoorWorking>(Name, StationScale);
        var root = door.gameObject;
        door.announce = kit.Announce;
        door.NextScenes = next;
        door.taskCompleteParticles = Celebration(root.transform);
        door.TaskParticles = kit.TaskParticles ?? door.taskCompleteParticles;
        door.blackImage = kit.Curtain ? kit.Curtain!.gameObject : Curtain("DoorBlackImage", kit.Holder).gameObject;

        var canvas = Canvas("DoorCanvas", root.transform);
        var icons = new[] { "common/tool_soap_gun", "common/tool_grinder", "common/tool_water_gun", "common/tool_vacuum" }
            .Select(a => (Sprite?)ArtLibrary.LoadOrPlaceholder(a)).ToArray();
        (door.InnerBar, door.BarIcon) = Bar(canvas, "InnerBar", "BarIcon", icons[0]);
        door.BarIcon.preserveAspect = true;
        door.BarIconSprite = icons;

        BuildCar(door, root.transform, kit);
        BuildMat(door, root.transform);
        BuildChoice(door, canvas);
        return root;
    }

    // ---- the car part ----

    static void BuildCar(ModeTwoDoorWorking door, Transform root, PoliceKit kit)
    {
        var car = Node("CarScene", root, Vector2.zero);
        door.CarScene = car;
        var vehicle = VehicleRigBuilder.Build(VehicleRigs.PoliceCar, car.transform);
        vehicle.Root.transform.localPosition = new Vector3(L.VehicleAt.x, L.VehicleAt.y, 0);
        vehicle.Root.transform.localScale = new Vector3(L.VehicleScale, L.VehicleScale, 1);
        // The closed door hides the cabin; open, it stands beside its hinge.
        SetOrder(vehicle.Part("door_front"), L.DoorOrder);
        SetOrder(vehicle.Part("window_front"), L.DoorOrder + 1);
        SetOrder(vehicle.Part("door_inside"), L.OpenDoorOrder);

        Picture("Cabin", car.transform, L.Art + "cabin", L.DoorAt, L.CabinScale, L.CabinOrder);
        door.SeatParent = Picture("SeatParent", car.transform, L.Art + "seat", L.SeatAt, L.SeatScale, L.SeatOrder);
        door.SpriteRendrer = Enumerable.Range(1, 3).Select(i => (Sprite?)ArtLibrary.LoadOrPlaceholder(L.Art + "seat_cover_" + i)).ToArray();

        // The seat's tools (they come after the mat) and its three layers, top one first.
        var seatTools = Node("SeatTools", car.transform, L.ToolsNodeAt).transform;
        var soap = Tool("SeatSoapTool", seatTools, "common/tool_soap_gun", grinder: false, "common/foam_puff", Foam);
        var grinder = Tool("grinder2", seatTools, "common/tool_grinder", grinder: true, "common/spark", Sparkle);
        var vacuum = Tool("Vacume", seatTools, "common/tool_vacuum", grinder: false, "common/bubble", Foam);
        (door.card4, door.MatOpacity4) = Layer(4, car.transform, "seat_mud", L.SeatAt, L.SeatScale, L.CoverOrder + 3, soap);
        (door.card5, door.MatOpacity5) = Layer(5, car.transform, "seat_gum", L.SeatAt, L.SeatScale, L.CoverOrder + 2, grinder);
        (door.card6, door.MatOpacity6) = Layer(6, car.transform, "seat_crumbs", L.SeatAt, L.SeatScale, L.CoverOrder + 1, vacuum);
        foreach (var meter in new[] { door.card4, door.card5, door.card6 }) meter!.transform.parent!.gameObject.SetActive(false);
        soap.tool.GetComponent<ToolArrives>()!.starts = door.BoolTrue2;
        door.SeatSoapTool = soap.tool;
        door.grinder2 = grinder.tool;
        door.Vacume = vacuum.tool;
        foreach (var t in new[] { soap, grinder, vacuum }) t.tool.GetComponent<ToolArrives>()!.bar = door.InnerBar;

        // The things left in the cabin; each wears a glowing tap sprite while its batch is offered.
        for (var i = 0; i < L.Items.Length; i++)
        {
            var item = Picture("Item" + (i + 1), car.transform, L.Art + L.ItemArt[i % L.ItemArt.Length], L.Items[i], L.ItemScale, L.ItemOrder + i % 3).gameObject;
            item.transform.localEulerAngles = new Vector3(0, 0, (i * 37 % 50) - 25);
            if (i < ModeTwoDoorWorking.Offered) TapSprite(item, firstOfBatch: i % 4 == 0);
            door.items.Add(item);
        }

        // A mouse scurries out as the door opens (the relay destroys it when the opening ends).
        var mouse = Picture("Mouse", car.transform, L.Art + "mouse", L.MouseFrom, L.MouseScale, L.MouseOrder).gameObject;
        mouse.SetActive(false);
        var relay = car.AddComponent<Mode2AnimCon>();
        relay.BlackMirror = mouse;
        car.AddComponent<DoorAnimEvents>();
        car.AddComponent<Animator>().AddState("DoorOpening", Opening());

        // After the last batch: the spray and the bees it shoos, then the mat that peeks out with a bee resting on it.
        var matTag = Touchable("BeeTag", car.transform, L.Art + "mat_dirty", L.MatTagAt, L.MatTagScale, L.ItemOrder + 5);
        Picture("Glow", matTag.transform, L.Art + "tap_glow", Vector2.zero, L.MatTagGlow / L.MatTagScale, L.ItemOrder + 4);
        Picture("RestingBee", matTag.transform, L.BeeArt + "bee_resting", L.RestingBeeOnMat / L.MatTagScale, L.RestingBeeScale / L.MatTagScale, L.ItemOrder + 6);
        matTag.AddComponent<ModeTwoSpriteClicked>().enumType = EnumType.BeeTag;
        RearStationBuilder.Hand("Hint", matTag.transform, new Vector2(1.2f, -1.4f) / L.MatTagScale, 1 / L.MatTagScale).SetActive(true);
        matTag.SetActive(false);

        var sprayNode = Node("SprayTool", car.transform, L.ToolsNodeAt).transform;
        var spray = Touchable("sprayTool", sprayNode, L.Art + "spray_bottle", L.ToolPark, L.ToolScale, 62);
        var mist = Effect("Mist", spray.transform, L.MistAt, "common/water_drop", Water, 0.25f);
        var sprayHand = RearStationBuilder.Hand("Hint", spray.transform, new Vector2(0.6f, -1.0f), 1 / L.ToolScale);
        sprayHand.SetActive(true);
        var zone = Zone("SprayZone", spray.transform, L.SprayZoneAt, L.SprayZoneRadius);
        var rule = zone.AddComponent<ModeTwoCollission>();
        rule.enumType = EnumType.BeeTag;
        rule.partile1 = mist;
        rule.dragging = spray;
        zone.SetActive(false);   // on while the spray is held and misting
        var drag = spray.AddComponent<SpriteDragging>();
        drag.Enums = SpriteDragging.ToolControl.Particles;
        drag.Indication = SpriteDragging.Hands.Hand;
        drag.hand = sprayHand;
        drag.particles = mist;
        drag.Colliders = zone;
        drag._SoundPlay = SpriteDragging.Sounds.Yes;
        (drag.minX, drag.minY, drag.maxX, drag.maxY) = (L.SprayClamp.xMin, L.SprayClamp.yMin, L.SprayClamp.xMax, L.SprayClamp.yMax);
        ToolGrip.Cover(spray);   // taken anywhere on the bottle; its mist's zone does the shooing

        var bees = DoorBeeBuilder.Build(car.transform, rule);
        var shoo = spray.AddComponent<DoorBees>();
        shoo.bees = bees;
        shoo.mat = matTag;
        shoo.zone = rule;
        shoo.announce = kit.Announce;
        spray.AddComponent<TweenAnimation>().Add(new TweenAnimationEntry
        {
            id = StationMoves.Out, kind = TweenKind.LocalMove, fromCurrent = true, end = ModeTwoDoorWorking.ToolExit,
            duration = L.SprayOutSeconds, ease = Ease.InBack, onComplete = shoo.SprayGone,
        });
        spray.SetActive(false);
        door.sprayTool = spray;
    }

    /// <summary>The tap sprite (child 0 of its thing) with its sparkle as its own child 0; the batch's first one points a hand.</summary>
    static void TapSprite(GameObject item, bool firstOfBatch)
    {
        var k = L.TapGlowScale / L.ItemScale;
        var tap = Touchable("Tap", item.transform, L.Art + "tap_glow", Vector2.zero, k, L.ItemOrder - 1);
        tap.transform.localEulerAngles = new Vector3(0, 0, -item.transform.localEulerAngles.z);
        Effect("Sparkle", tap.transform, Vector2.zero, "common/star_sparkle", Sparkle, 0.35f, burst: true);
        if (firstOfBatch) RearStationBuilder.Hand("Hint", tap.transform, L.BatchHandAt / (k * L.ItemScale), 1 / (k * L.ItemScale)).SetActive(true);
        var pulse = tap.AddComponent<TweenAnimation>();
        pulse.Add(new TweenAnimationEntry { id = "Glow", kind = TweenKind.Scale, startValue = k, endValue = k * 1.12f, duration = 0.45f, loops = -1, loopType = LoopType.Yoyo, autoPlay = true });
        tap.AddComponent<ModeTwoSpriteClicked>().enumType = EnumType.Modetwodoorparticles;
        tap.SetActive(false);
    }

    /// <summary>The door swings open about its hinge, the mouse runs out, and the relay hears that the opening is over.</summary>
    static AnimationClip Opening()
    {
        const string Door = "police_car/door_front", Window = "police_car/window_front", Open = "police_car/door_inside",
            Mirror = "police_car/mirror";
        var a = OpeningLead;
        var closed = a + L.SwingClosed;
        var open = a + L.SwingOpen;
        var doorAt = new Vector3(L.DoorInRig.x, L.DoorInRig.y, 0);
        var windowAt = new Vector3(0.91f, 0.94f, 0);
        return new AnimationClip("DoorOpening", a + L.OpeningLength)
            .Event(a, "MoveSound")
            .Scale(Door, (0, new Vector2(1, 1)), (a, new Vector2(1, 1)), (closed, new Vector2(0.02f, 1)))
            .Position(Door, (0, doorAt), (a, doorAt), (closed, new Vector3(L.HingeInRig, doorAt.y, 0)))
            .Active(Door, (0, true), (closed, false))
            .Scale(Window, (0, new Vector2(1, 1)), (a, new Vector2(1, 1)), (closed, new Vector2(0.02f, 1)))
            .Position(Window, (0, windowAt), (a, windowAt), (closed, new Vector3(L.HingeInRig, windowAt.y, 0)))
            .Active(Window, (0, true), (closed, false))
            .Active(Open, (0, false), (closed, true))
            // The side mirror rides on the closed door; it would sit over the cabin's things once the door is open.
            .Active(Mirror, (0, true), (closed, false))
            .Scale(Open, (0, new Vector2(0.02f, 1)), (closed, new Vector2(0.02f, 1)), (open, new Vector2(L.OpenDoorWidth, 1)))
            .Position(Open, (0, new Vector3(L.HingeInRig, doorAt.y, 0)), (closed, new Vector3(L.HingeInRig, doorAt.y, 0)), (open, new Vector3(L.OpenDoorInRig, doorAt.y, 0)))
            .Active("Mouse", (0, false), (a + L.MouseOut, true))
            .Event(a + L.MouseOut + 0.1f, nameof(DoorAnimEvents.MouseSound))
            .Position("Mouse", (0, (Vector3)L.MouseFrom), (a + L.MouseRunStart, (Vector3)L.MouseFrom), (a + L.MouseRunEnd, (Vector3)L.MouseTo))
            .Scale("Mouse", (0, new Vector2(-L.MouseScale, L.MouseScale)))
            .Event(a + L.OpeningEnds, "MouseAnimComplete");
    }

    // ---- the mat part ----

    static void BuildMat(ModeTwoDoorWorking door, Transform root)
    {
        var mat = Node("MateScene", root, Vector2.zero);
        door.MateScene = mat;
        Picture("MatFloor", mat.transform, "jeep/bay_backdrop", Vector2.zero, L.BackdropScale, 0);
        door.DirtyMate = Picture("DirtyMate", mat.transform, L.Art + "mat_dirty", L.MatAt, L.MatScale, L.MatOrder).gameObject;
        door.CleanMate = Picture("CleanMate", mat.transform, L.Art + "mat_clean", L.MatAt, L.MatScale, L.MatOrder).gameObject;
        door.CleanMate.SetActive(false);

        var matTools = Node("MatTools", mat.transform, L.ToolsNodeAt).transform;
        var soap = Tool("SoapGun", matTools, "common/tool_soap_gun", grinder: false, "common/foam_puff", Foam);
        var grinder = Tool("Grinder", matTools, "common/tool_grinder", grinder: true, "common/spark", Sparkle);
        var water = Tool("WaterGun", matTools, "common/tool_water_gun", grinder: false, "common/water_drop", Water);
        (door.card1, door.MatOpacity1) = Layer(1, mat.transform, "mat_mud", L.MatAt, L.MatScale, L.MatLayerTopOrder, soap);
        (door.card2, door.MatOpacity2) = Layer(2, mat.transform, "mat_gum", L.MatAt, L.MatScale, L.MatLayerTopOrder - 1, grinder);
        (door.card3, door.MatOpacity3) = Layer(3, mat.transform, "mat_foam", L.MatAt, L.MatScale, L.MatLayerTopOrder - 2, water);
        soap.tool.GetComponent<ToolArrives>()!.starts = door.BoolTrue;
        foreach (var t in new[] { soap, grinder, water }) t.tool.GetComponent<ToolArrives>()!.bar = door.InnerBar;
        soap.tool.SetActive(true);   // it waits in the mat part, which shows it
        door.SoapGun = soap.tool;
        door.Grinder = grinder.tool;
        door.WaterGun = water.tool;
        mat.SetActive(false);
    }

    /// <summary>
    /// A layer tool parked right of the work: child 0 its tip (where it rubs), then its effect (child 1; a
    /// grinder's is child 2, after its hint hand), then the hint hand. Hidden until its layer comes.
    /// </summary>
    static (GameObject tool, Transform tip, ParticleSystem effect, GameObject hand) Tool(string name, Transform parent, string art, bool grinder, string effectArt, Color effectColor)
    {
        var tool = Touchable(name, parent, art, L.ToolPark, L.ToolScale, 62);
        var tip = Node("Tip", tool.transform, Vector2.zero).transform;
        GameObject Hint()
        {
            var h = RearStationBuilder.Hand("Hint", tool.transform, new Vector2(0.6f, -1.0f), 1 / L.ToolScale);
            h.SetActive(true);
            return h;
        }
        var hand = grinder ? Hint() : null;
        var effect = Effect(grinder ? "Sparks" : "Spray", tool.transform, new Vector2(-0.4f, 0.1f), effectArt, effectColor, 0.3f);
        hand ??= Hint();
        tool.AddComponent<ToolArrives>();
        tool.SetActive(false);
        return (tool, tip, effect, hand);
    }

    /// <summary>Layer <paramref name="i"/>: an erasable picture under its tool's tip; its dirt is "MatOpacity<i>".</summary>
    static (EraseProgress_Quenda meter, SpriteRenderer dirt) Layer(int i, Transform parent, string art, Vector2 at, float scale, int order,
        (GameObject tool, Transform tip, ParticleSystem effect, GameObject hand) tool)
    {
        var layer = ScratchLayer("Layer" + i, parent, L.Art + art, at, scale, tool.tip, order, brush: L.Brush);
        layer.surface.gameObject.name = "MatOpacity" + i;
        BackSceneSPriteDragging.AddTo(tool.tool, new ToolSetup
        {
            Clamp = L.Clamp, Hand = tool.hand, Particles = tool.effect, ScratchManager = layer.setUp, Scratch = layer.card,
        });
        return (layer.meter, layer.surface);
    }

    // ---- the canvas: seat covers and Next ----

    static void BuildChoice(ModeTwoDoorWorking door, Transform canvas)
    {
        var panel = ShellUi.Node("SelectionSeats", canvas, Vector2.zero, new Vector2(1920, 1080));
        for (var i = 0; i < L.Covers.Length; i++)
        {
            var index = i;
            ShellUi.Picture("Slot" + i, panel.transform, "classic/choice_slot", L.Covers[i], new Vector2(L.CoverButton + 30, L.CoverButton + 30));
            var cover = ShellUi.Button($"Seats_Selections({i})", panel.transform, L.Art + "seat_cover_" + (i + 1), L.Covers[i],
                new Vector2(L.CoverButton * 0.8f, L.CoverButton), () => door.Seats_Selections(index));
            // A hand points at the first cover until one is picked, then at Next; a tap on a hand is a tap on its button.
            if (i == 0) door.coverHint = PointingHand(cover.transform, new Vector2(-50, -45));
        }
        panel.SetActive(false);
        door.SelectionSeats = panel;
        door.NextButtons = Button("NextButtons", canvas, "common/btn_next", L.NextAt, door.NextButtonSeats);
        door.nextHint = PointingHand(door.NextButtons.transform, new Vector2(-50, -45));
        door.nextHint.SetActive(false);
    }

    static GameObject PointingHand(Transform parent, Vector2 at)
    {
        var hand = ShellUi.Picture("Hint", parent, "common/hint_hand", at, new Vector2(120, 147));
        hand.gameObject.AddComponent<TweenAnimation>().Add(new TweenAnimationEntry
        {
            id = "Point", kind = TweenKind.Scale, startValue = 1, endValue = 1.15f, duration = 0.5f, loops = -1, loopType = LoopType.Yoyo, autoPlay = true,
        });
        return hand.gameObject;
    }

    static void SetOrder(SpriteRenderer? part, int order)
    {
        if (part) part!.sortingOrder = order;
    }
}
