/*
 * Assembles the closing station and hands its objects to a FinalSceneFinalLook, which plays them.
 * Build hangs the vehicle, its dirt, its shine, the lights and the clumps under one Cars node, so
 * they drive and bounce together, while the water gun and the buttons stay outside it. Much of it
 * starts hidden, clear or switched off: the controller enables clumps one by one, then the gun,
 * then the show. Animation ids come from the controller's constants, because it restarts them by
 * id.
 */
using BubbleGarage.Jobs.CarService.Scene;
using BubbleGarage.Jobs.CarService.Rear;
using BubbleGarage.Shell;
using static BubbleGarage.Jobs.CarService.Rear.StationParts;
using L = BubbleGarage.Jobs.CarService.MirrorPaint.MirrorPaintLayout;

namespace BubbleGarage.Jobs.CarService.MirrorPaint;

/// <summary>
/// Builds the final look ("FinalLook", hidden): the painted vehicle under dust clumps and a dirt layer, the
/// water gun, the closing show's drive, shine and lights, and the replay and next buttons.
/// </summary>
public static class FinalLookBuilder
{
    public const string Name = "FinalLook", MainScene = "MainScene";

    public static FinalSceneFinalLook Build(Transform parent, StageKit kit)
    {
        var root = new GameObject(Name);
        root.transform.SetParent(parent, false);
        root.SetActive(false);
        var look = root.AddComponent<FinalSceneFinalLook>();
        look.announce = kit.Announce;
        // Lets the closing show check how far the job has come before it deletes the saved resume
        // point.
        look.latestMarkerIndex = kit.LatestMarkerIndex;
        look.taskCompleteParticles = Celebration(root.transform);

        var cars = Node("Cars", root.transform, Vector2.zero, L.FinalCarsScale);
        look.Cars = cars;
        var vehicle = Vehicle(cars.transform, Vector2.zero, L.FinalVehicleScale);
        var drive = cars.AddComponent<TweenAnimation>();
        // Two Yoyo loops of 0.8 seconds go out to x 1.2 and back to 0, so the vehicle ends where
        // it began after 1.6 seconds.
        drive.Add(new TweenAnimationEntry { id = FinalSceneFinalLook.Move, kind = TweenKind.LocalMoveX, startValue = 0, endValue = 1.2f, duration = 0.8f, loops = 2, loopType = LoopType.Yoyo, ease = Ease.InOutSine });
        var bounce = cars.AddComponent<Animator>();
        // The keys are full scales, not factors, so each includes FinalCarsScale; without it the
        // bounce would resize the vehicle. The last key equals the first, which makes the loop
        // seamless.
        bounce.AddState("Idle", new AnimationClip("CarBounce", 0.8f).Looping().Scale("", (0, new Vector2(L.FinalCarsScale, L.FinalCarsScale)),
            (0.4f, new Vector2(L.FinalCarsScale * 1.02f, L.FinalCarsScale * 0.98f)), (0.8f, new Vector2(L.FinalCarsScale, L.FinalCarsScale))));
        // Off until the show, when FinishSound enables it halfway through the drive.
        bounce.enabled = false;

        var bodyAt = new Vector2(0, 0.2f * L.FinalVehicleScale);
        var gun = Touchable("WaterGun", root.transform, "common/tool_water_gun", L.WaterGunAt, 0.8f, 70);
        var nozzle = Node("Nozzle", gun.transform, Vector2.zero);
        // Sorting orders build the stack: haze 39, dirt 40, gleam 45, shine 46, clumps 50, light
        // glows 60, water gun 70.
        var dirt = ScratchLayer("FinalDirt", cars.transform, "vehicles/service_car/mud", bodyAt, L.FinalVehicleScale, nozzle.transform, 40);
        look.eraseProgress = dirt.meter;
        look.opacitymaskmud = dirt.surface;
        var haze = Picture("opacitymaskmud2", cars.transform, "vehicles/service_car/dust", bodyAt, L.FinalVehicleScale, 39);
        haze.color = haze.color.WithAlpha(0.5f);
        look.opacitymaskmud2 = haze;
        var gleam = Picture("ShadowNewcar", cars.transform, "vehicles/service_car/gleam", bodyAt, L.FinalVehicleScale, 45);
        // Only the alpha is set to 0, so the picture stays active and Clean can fade it in.
        gleam.color = gleam.color.WithAlpha(0);
        look.ShadowNewcar = gleam;
        var shine = Picture("carpaint", cars.transform, "vehicles/service_car/gleam", bodyAt, L.FinalVehicleScale, 46);
        shine.color = new Color(1, 1, 0.85f, 0);
        var sheen = shine.gameObject.AddComponent<TweenAnimation>();
        // Four Yoyo loops of 0.6 seconds make two flashes, 0 to 0.8 and back, and end clear again
        // after 2.4 seconds.
        sheen.Add(new TweenAnimationEntry { id = FinalSceneFinalLook.Shine, kind = TweenKind.Fade, startValue = 0, endValue = 0.8f, duration = 0.6f, loops = 4, loopType = LoopType.Yoyo, target = shine });
        look.carpaint = shine.gameObject;
        look.lightsobjects =
        [
            Glow("HeadlightOn", cars.transform, vehicle, "headlight"),
            Glow("TaillightOn", cars.transform, vehicle, "taillight"),
        ];
        // The hand rides on the water gun, which is what the child takes next.
        look.outline = DragHint.On(gun, 95);

        look.Particles1 = Effect("WaterSpray", gun.transform, new Vector2(-1.5f, 0.3f), "common/water_drop", Water, 0.25f, rate: 50, speed: 4);
        // The hand and the spray must exist before this call, since the setup takes both.
        kit.AddDragTool(gun, new ToolSetup { Clamp = Rect.MinMax(-8, -3.6f, 8, 3.4f), Hand = look.outline, Particles = look.Particles1, ScratchManager = dirt.setUp, Scratch = dirt.card, Loop = "tools/WaterGun.wav" });
        gun.SetActive(false);
        look.WaterGun = gun;
        // Added while the gun is already off, so the hand waits for the moment the controller
        // shows the gun.
        gun.AddComponent<ShowHandOnEnable>().hand = look.outline;

        // The array keeps the order of FinalClumps, and that is the order in which the controller
        // offers the clumps for tapping.
        look.alldustparticlesParet = new Collider2D?[L.FinalClumps.Length];
        for (var i = 0; i < L.FinalClumps.Length; i++)
        {
            // The collider starts off, so a clump cannot be tapped before WebParticles gives it
            // its turn.
            var clump = Touchable("FinalDust" + (i + 1), cars.transform, "common/smoke_puff", L.FinalClumps[i], 1.4f, 50, colliderOn: false);
            clump.GetComponent<SpriteRenderer>()!.color = DustGrey;
            // The hint must stay the clump's first child, because WebParticles shows child 0. Its
            // scale of 1 / 1.4 cancels the clump's 1.4, leaving the hand at normal size.
            RearStationBuilder.Hand("Hint", clump.transform, new Vector2(0.5f, -0.8f), 1 / 1.4f);
            var tap = clump.AddComponent<BackSceneSpriteClicked>();
            tap.enumType = BackSceneSpriteClicked.FinalCarDustParticles;
            tap.hammer = gun;
            look.alldustparticlesParet[i] = clump.GetComponent<Collider2D>();
        }

        var canvas = Canvas("FinalCanvas", root.transform);
        var buttons = ShellUi.Fill("NextButtonReplay", canvas);
        ShellUi.Button($"ReplayScene({MainScene})", buttons.transform, "common/btn_replay", new Vector2(-760, -290), new Vector2(200, 200), () => kit.Replay(MainScene));
        ChoiceHint.NextHand(ShellUi.Button("Next", buttons.transform, "common/btn_next", new Vector2(760, -290), new Vector2(200, 200), kit.Next).gameObject);
        // Hidden until FinishSound shows both buttons together.
        buttons.SetActive(false);
        look.NextButtonReplay = buttons;
        return look;
    }

    static GameObject Glow(string name, Transform parent, BubbleGarage.Art.BuiltVehicle vehicle, string slot)
    {
        // The part's position is local to the vehicle, which sits at the centre of Cars with
        // FinalVehicleScale, so multiplying by that scale gives the place inside Cars. A vehicle
        // without this part gets its glow at the centre.
        var at = vehicle.Part(slot) is { } part ? (Vector2)part.transform.localPosition * L.FinalVehicleScale : Vector2.zero;
        var glow = Picture(name, parent, "common/star_sparkle", at, 1.6f, 60);
        glow.color = Color.Hex("#FFF3B0");
        glow.gameObject.SetActive(false);
        return glow.gameObject;
    }
}
