/*
 * Assembles the rear station as one object tree and wires its pieces to the controller it returns;
 * the play itself runs later, in that controller, the tap and zone components and RearZoneRules.
 * Play goes from the handle to the clumps, cobwebs, dust, soap spraying, vacuuming and then Next,
 * with later pieces starting hidden or untouchable until an earlier step wakes them. Building
 * partly runs against that order, because a piece must exist before the one that leads to it can
 * hold it. The counts, kinds and child names set here are what the rules match and count down, so
 * both must change together.
 */
using BubbleGarage.Jobs.CarService.Scene;
using static BubbleGarage.Jobs.CarService.Rear.StationParts;
using L = BubbleGarage.Jobs.CarService.Rear.RearLayout;

namespace BubbleGarage.Jobs.CarService.Rear;

/// <summary>
/// Builds the rear station object ("BG16", hidden) under a parent: the vehicle zoomed on its rear, the boot's
/// handle that opens it, six dust clumps, three cobwebs and their brush, the dust layer and blower, the soap patches with sprayer
/// and vacuum, the bar, the Next button and the station's own curtain (beside the station, so it outlives it).
/// </summary>
public static class RearStationBuilder
{
    public const string Name = "BG16";

    public static CarBackSceneController Build(Transform parent, StageKit kit, GameObject? next = null)
    {
        var bg = Station(Name, parent);
        var rear = bg.AddComponent<CarBackSceneController>();
        rear.enabled = false;   // the opening tap switches it on
        rear.announce = kit.Announce;
        // The station to follow, which RearStations.Build has already built because it works from
        // the final look backwards; null when the caller gives none.
        rear.BG17 = next;
        rear.BGMoving = bg;

        var vehicle = Vehicle(bg.transform, L.VehicleAt, L.VehicleScale, paintChosen: false);
        vehicle.Root.transform.SetParent(bg.transform, false);
        rear.taskCompleteParticles = Celebration(bg.transform);
        var canvas = Canvas("RearCanvas", bg.transform);
        var icons = new[] { "common/star_sparkle", "common/tool_blower", "common/tool_soap_gun" }.Select(a => ArtLibrary.LoadOrPlaceholder(a)).ToArray();
        (rear.InnerDustBar, rear.bariconparent) = Bar(canvas, "InnerDustBar", "bariconparent", icons[0]);
        rear.allicons = icons;

        // The rear opens with one tap on the boot's handle, drawn over the dust so a child sees what to tap.
        var trunkAt = RigPoint(vehicle, "trunk");
        // Drawn at the vehicle's own scale so it fits over the trunk part. The lid is its child
        // and so is placed in the boot's units: LidAbove 0.9 / 2.4 = 0.375 there, which the boot's
        // scale turns back into 0.9 station units.
        var boot = Picture("Open", bg.transform, "vehicles/service_car/trunk", trunkAt, L.VehicleScale, L.BootOrder);
        rear.Open = boot.gameObject;
        // Its lid stands raised above it while the boot is open.
        Picture("Lid", boot.transform, "car_service/boot_lid", new Vector2(0, boot.size.y / 2 + L.LidAbove / L.VehicleScale), 1, L.BootOrder + 1);
        // Hides the lid as well, being a child. VacuumDone shuts the boot the same way, and only
        // if this object is active.
        rear.Open.SetActive(false);
        // Follows the rig's trunk part. If the rig has no such part, RigPoint falls back to
        // VehicleAt and the handle lands at (1.9 + 0.3, -0.4 - 1.4) = (2.2, -1.8).
        var latchAt = trunkAt + L.LatchOnBoot;
        var latch = Touchable("CloseDoor", bg.transform, "car_service/boot_latch", latchAt, L.LatchScale, L.LatchOrder);
        rear.CloseDoor = latch;
        var latchHand = Hand("CloseDoorHand", bg.transform, latchAt + new Vector2(0.8f, -1.2f));
        // Hand returns its object hidden, so the first hint of the station has to be woken here.
        latchHand.SetActive(true);
        var open = latch.AddComponent<BackSceneSpriteClicked>();
        open.enumType = BackSceneSpriteClicked.BackJeepClicked;
        open.Item1 = rear.Open;
        open.Item2 = bg;
        open.Item3 = latch;   // the handle goes as the boot opens
        open.hammer = latchHand;

        // The erasable dust, its leftover haze (shown as the cobwebs go) and the blower.
        var blower = Touchable("blowrMachine", bg.transform, "common/tool_blower", L.ToolPark, 1.3f, 60);
        // A child of the blower, so the point handed to the scratch layer travels with the tool as
        // it is dragged.
        var nozzle = Node("Nozzle", blower.transform, Vector2.zero);
        var haze = Picture("opacitymaskmud", Node("DustHaze", bg.transform, Vector2.zero).transform, "vehicles/service_car/dust", L.DustAt, L.DustScale, 43);
        // Starts clear, and Cobwebs.Brushed adds WebDirt for each web: 0.335, 0.67, then 1.005
        // clamped to 1. The haze is thus fully there under the dust layer (43 against 44) by the
        // time the blower comes.
        haze.color = haze.color.WithAlpha(0);
        rear.opacitymaskmud = haze;
        var dust = ScratchLayer("scratchcard", bg.transform, "vehicles/service_car/dust", L.DustAt, L.DustScale, nozzle.transform, 44);
        rear.scratchcard = dust.layer;
        rear.eraseProgress = dust.meter;
        var blowerSpray = Effect("BlowerAir", blower.transform, new Vector2(-1.3f, 0.2f), "common/smoke_puff", DustGrey, 0.4f);
        kit.AddDragTool(blower, new ToolSetup { Hand = DragHint.On(blower, 95), Clamp = Clamp, Particles = blowerSpray, ScratchManager = dust.setUp, Scratch = dust.card, Loop = "tools/Blower.wav" });
        blower.SetActive(false);
        rear.blowrMachine = blower;

        // Three cobwebs, one at a time, and their brush (it comes after the sixth clump).
        var brush = Touchable("CobwebBrush", bg.transform, "common/tool_brush", L.OffView, 1.2f, 61);
        var webs = new Collider2D?[L.CobwebCount];
        var circles = new GameObject?[L.CobwebCount];
        for (var i = 0; i < L.CobwebCount; i++)
        {
            // The collider doubles as the web's turn marker: the Cobweb rule ignores a web whose
            // collider is off, so only a woken web can be brushed.
            var web = Touchable("Cobweb" + (i + 1), bg.transform, "vehicles/service_car/cobweb", L.Cobwebs[i], 0.35f, 47, colliderOn: false);
            kit.MarkZone(web, BackSceneCollission.BackCarWeb);
            // Cobwebs.Brushed finds the spider and the puff by these child names, so they must
            // come from the shared constants.
            Picture(RearZoneRules.Spider, web.transform, "common/particle_dot", new Vector2(0.4f, -0.6f), 1.2f, 48).color = Color.Hex("#2B3A67");
            Effect(RearZoneRules.Puff, web.transform, Vector2.zero, "common/smoke_puff", DustGrey, 0.4f, burst: true);
            webs[i] = web.GetComponent<Collider2D>();
            circles[i] = Hand("WebCircle" + (i + 1), bg.transform, L.Cobwebs[i] + new Vector2(0.9f, -1.2f));
        }
        // The controller gets web 0 because Cobwebs.Gone never wakes it: Gone lowers the count
        // first and wakes the web at that index. From 3 the count falls to 2, then 1, so the webs
        // go in the order 0, 2, 1, and at 0 the task ends.
        rear.WebCircle = circles[0];
        rear.webcollider = webs[0];
        // Sits on the brush itself, not on a child, since CobwebGone removes the drag from the
        // zone's own object and slides that object out of view.
        var brushZone = brush.AddComponent<BackSceneCollission>();
        brushZone.enumType = BackSceneCollission.BackCarWeb;
        brushZone.counter = brushZone.counter2 = L.CobwebCount;
        brushZone.WebCollider = webs;
        brushZone.WebCirles = circles;
        brushZone.LowOpacity = haze;
        brushZone.partile1 = Effect("BrushDust", brush.transform, new Vector2(-0.8f, 0.6f), "common/smoke_puff", DustGrey, 0.3f);
        kit.AddDragTool(brush, new ToolSetup { Clamp = Clamp, WorksOnlyWhileHeld = false });
        brush.SetActive(false);

        // Six dust clumps, offered one at a time; the sixth brings the brush.
        rear.AllDustParticles = new BackSceneSpriteClicked?[L.RearClumpCount];
        for (var i = 0; i < L.RearClumpCount; i++)
        {
            var clump = Touchable("Dust" + (i + 1), bg.transform, "common/smoke_puff", L.Clumps[i], 1.3f, 50, colliderOn: false);
            clump.GetComponent<SpriteRenderer>()!.color = DustGrey;
            // The clump is scaled by 1.3, so 1 / 1.3 brings the hand back to normal size on
            // screen.
            Hand("Hint", clump.transform, new Vector2(0.5f, -0.8f), 1 / 1.3f).SetActive(false);
            var tap = clump.AddComponent<BackSceneSpriteClicked>();
            tap.enumType = BackSceneSpriteClicked.BackCarParticles;
            // The same field holds the hint hand on the boot's handle; what it carries depends on
            // the tap's kind.
            tap.hammer = brush;
            tap.particles = Effect("Puff", clump.transform, Vector2.zero, "common/smoke_puff", DustGrey, 0.35f, burst: true);
            // With both the collider and the tap off, a clump stays out of play until its turn.
            tap.enabled = false;
            rear.AllDustParticles[i] = tap;
        }

        // Soap patches (shown after the blowing), the sprayer and the vacuum.
        var soap = Node("soupparent", bg.transform, Vector2.zero);
        var hints = Node("SoapHints", soap.transform, Vector2.zero);
        var patches = new Collider2D?[L.SoapPatches.Length];
        for (var i = 0; i < patches.Length; i++)
        {
            var patch = Touchable("Soap" + (i + 1), soap.transform, "common/foam_puff", L.SoapPatches[i], 1.6f, 52);
            // One kind serves two tools: the sprayer's rule and the vacuum's both match BackSoup.
            // SoapDone switches the patch colliders back on between them, or the vacuum would find
            // nothing to count.
            kit.MarkZone(patch, BackSceneCollission.BackSoup);
            // Only the sprite is hidden; the collider stays on so the sprayer can hit the bare
            // patch. The faint ring one order below shows where to spray until foam covers it.
            RearZoneRules.ShowFoam(patch, false);
            patches[i] = patch.GetComponent<Collider2D>();
            var ring = Picture("SoapHint" + (i + 1), hints.transform, "common/foam_puff", L.SoapPatches[i], 1.6f, 51);
            ring.color = new Color(1, 1, 1, 0.3f);
        }
        soap.SetActive(false);
        rear.soupparent = soap;

        var vacuum = Touchable("Vacuum", bg.transform, "common/tool_vacuum", L.ToolPark, 1.1f, 62);
        var vacuumZone = Zone("VacuumZone", vacuum.transform, Vector2.zero, 0.8f).AddComponent<BackSceneCollission>();
        vacuumZone.enumType = BackSceneCollission.BackSoupVacume;
        // One count per patch, eight here. A patch's collider goes off at its first hit, so it is
        // counted once, and the task ends when the count reaches zero.
        vacuumZone.counter = patches.Length;
        // The rings stay through spraying and vacuuming, and VacuumDone hides them all by this one
        // parent.
        vacuumZone.BGMove = hints;
        vacuumZone.partile2 = rear.taskCompleteParticles;
        kit.AddDragTool(vacuum, new ToolSetup { Hand = DragHint.On(vacuum, 95), Clamp = Clamp, Colliders = vacuumZone.gameObject, Particles = Effect("Suction", vacuum.transform, new Vector2(-1.2f, -0.8f), "common/bubble", Foam, 0.25f), Loop = "tools/Vaccum.wav" });
        vacuum.SetActive(false);

        var sprayer = Touchable("WebTool", bg.transform, "common/tool_soap_gun", L.OffView, 1.1f, 62, colliderOn: false);
        var sprayZone = Zone("SoapZone", sprayer.transform, Vector2.zero, 0.8f).AddComponent<BackSceneCollission>();
        sprayZone.enumType = BackSceneCollission.BackSoup;
        sprayZone.counter = patches.Length;
        // SoapDone walks this list to show foam on all the patches and to wake their colliders for
        // the vacuum.
        sprayZone.WebCollider = patches;
        // SoapDone shows the vacuum once the sprayer has slid away, which is why the vacuum is
        // built first.
        sprayZone.shower = vacuum;
        sprayZone.MaskParent = null;
        // Also given to the drag tool below as its particles, so SoapDone's Stop on this field
        // ends the spray that dragging plays.
        sprayZone.partile1 = Effect("Foam", sprayer.transform, new Vector2(-1.4f, 0.3f), "common/bubble", Foam, 0.3f);
        sprayZone.partile2 = rear.taskCompleteParticles;
        kit.AddDragTool(sprayer, new ToolSetup { Hand = DragHint.On(sprayer, 95), Clamp = Clamp, Colliders = sprayZone.gameObject, Particles = sprayZone.partile1, Loop = "tools/foaming.wav" });
        sprayer.SetActive(false);
        rear.WebTool = sprayer;

        rear.EngineNextBT = Button("EngineNextBT", canvas, "common/btn_next", new Vector2(760, -300), rear.EngineNextBTFunction);
        ChoiceHint.NextHand(rear.EngineNextBT);
        rear.Blackscreen = Curtain("Blackscreen", parent);
        return rear;
    }

    /// <summary>Tools stay in the view, clear of the banners.</summary>
    public static readonly Rect Clamp = Rect.MinMax(-16, -6.5f, 16, 6.5f);

    /// <summary>Where a rig part sits, in the station's units.</summary>
    static Vector2 RigPoint(BubbleGarage.Art.BuiltVehicle vehicle, string slot) =>
        vehicle.Part(slot) is { } part ? L.VehicleAt + (Vector2)part.transform.localPosition * L.VehicleScale : L.VehicleAt;

    /// <summary>
    /// Makes a pointing hand that pulses without end between its scale and 1.15 times it, half a
    /// second each way. It comes back hidden, so the caller or a later step must show it; order 95
    /// keeps it above the tools at 60 to 62.
    /// </summary>
    public static GameObject Hand(string name, Transform parent, Vector2 at, float scale = 1)
    {
        var hand = Picture(name, parent, "common/hint_hand", at, scale, 95).gameObject;
        var bob = hand.AddComponent<TweenAnimation>();
        bob.Add(new TweenAnimationEntry { id = "Bob", kind = TweenKind.Scale, startValue = scale, endValue = scale * 1.15f, duration = 0.5f, loops = -1, loopType = LoopType.Yoyo, autoPlay = true });
        hand.SetActive(false);
        return hand;
    }
}
