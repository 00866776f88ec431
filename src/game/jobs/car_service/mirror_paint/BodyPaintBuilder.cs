/*
 * Assembles the body paint station and hands its objects to a BodyPaintController, which runs the
 * play. Build makes a hidden root, stacks the coats over the vehicle, then adds the two tools, the
 * bar, the colour column and the curtain, filling the controller's fields as it goes. Rust lies
 * over primer and primer over the vehicle, so rubbing a coat away shows what is beneath it.
 * PaintColours sets one shared order: the sprays, the gun sprites, the buttons and the stored
 * choice use the same index, so a colour must keep its place in all of them.
 */
using BubbleGarage.Jobs.CarService.Scene;
using BubbleGarage.Jobs.CarService.Rear;
using BubbleGarage.Shell;
using BubbleGarage.Shell.Rewards;
using static BubbleGarage.Jobs.CarService.Rear.StationParts;
using L = BubbleGarage.Jobs.CarService.MirrorPaint.MirrorPaintLayout;

namespace BubbleGarage.Jobs.CarService.MirrorPaint;

/// <summary>
/// Builds the body paint station ("BodyPaint", hidden): the rusty vehicle in a panning background, the rust and
/// primer layers, the grinder, the colour choice (the last colours behind a rewarded lock), the paint gun and
/// its sprays in every colour, the bar and the station's own curtain.
/// </summary>
public static class BodyPaintBuilder
{
    public const string Name = "BodyPaint";

    public static BodyPaintController Build(Transform parent, StageKit kit, GameObject? next = null)
    {
        var root = new GameObject(Name);
        root.transform.SetParent(parent, false);
        // The root is switched off before the controller is added, so the fields below are filled
        // before its Start can run; the controller's Begin switches it on.
        root.SetActive(false);
        var paint = root.AddComponent<BodyPaintController>();
        paint.announce = kit.Announce;
        paint.NextScene = next;
        paint.taskCompleteParticles = Celebration(root.transform);

        var background = Node("backGround", root.transform, Vector2.zero, StationScale);
        paint.backGround = background;
        // The colour is not picked yet at this point; PaintSelecition later dresses this same
        // vehicle through paint.vehicle.
        var vehicle = Vehicle(background.transform, Vector2.zero, L.PaintVehicleScale, paintChosen: false);
        paint.vehicle = vehicle.Root.GetComponent<StoredChoices>();
        var bodyAt = new Vector2(0, 0.2f * L.PaintVehicleScale);
        const string bodyArt = "car_service_2/body_primer";
        // The lights are not painted: they stay on top of the rust and the primer, as the child chose them.
        foreach (var light in new[] { "headlight", "taillight" })
            if (vehicle.Part(light) is { } lamp) lamp.sortingOrder = LightsOverCoats;

        // These two plain pictures stand where the scratch layers will be: same art, place, scale
        // and sorting orders (43 and 41). The controller can therefore swap them for the scratch
        // layers without a visible jump, so change both pairs together.
        var rusty = Picture("RustedBody1", background.transform, "vehicles/service_car/rust", bodyAt, L.PaintVehicleScale, 43);
        var bare = Picture("RustedBody2", background.transform, bodyArt, bodyAt, L.PaintVehicleScale, 41);
        paint.RustedBody1 = rusty.gameObject;
        paint.RustedBody2 = bare.gameObject;
        paint.RustedBody3 = Node("RustedBody3", background.transform, Vector2.zero);
        paint.RustedBody3.SetActive(false);

        // The grinder takes the rust layer off; the paint gun takes the primer off, showing the chosen colour.
        var grinder = Touchable("blowrMachine", root.transform, "common/tool_grinder", L.GrinderStart, 0.7f, 60);
        // The scratch card follows this child node, so the rubbing point travels with the tool as
        // it is dragged.
        var grinderTip = Node("Tip", grinder.transform, Vector2.zero);
        var gun = Touchable("PaintingTool", root.transform, "common/tool_paint_gun_" + L.PaintColours[0], L.PaintGunStart, 0.7f, 61);
        var nozzle = Node("Nozzle", gun.transform, Vector2.zero);

        var rust = ScratchLayer("Screatchcard1", background.transform, "vehicles/service_car/rust", bodyAt, L.PaintVehicleScale, grinderTip.transform, 43);
        var primer = ScratchLayer("scratchcard2", background.transform, bodyArt, bodyAt, L.PaintVehicleScale, nozzle.transform, 41);
        // Both scratch layers stay off until the intro has brought the grinder in.
        rust.layer.SetActive(false);
        primer.layer.SetActive(false);
        paint.Screatchcard1 = rust.layer;
        paint.scratchcard2 = primer.layer;
        paint.eraseProgress = rust.meter;
        paint.eraseProgress2 = primer.meter;
        paint.opacitymaskmud = rust.surface;
        paint.opacitymaskmud2 = primer.surface;

        var sparks = Effect("GrinderSparks", grinder.transform, new Vector2(-1.1f, 0.4f), "common/spark", Sparkle, 0.2f, rate: 40, speed: 3);
        kit.AddDragTool(grinder, new ToolSetup { Hand = DragHint.On(grinder, 95), Clamp = Clamp, Particles = sparks, ScratchManager = rust.setUp, Scratch = rust.card, Loop = "tools/Grinder.wav" });
        grinder.SetActive(false);
        paint.blowrMachine = grinder;

        // ToArray makes the sprays once, right here; a lazy query would build new ones on each
        // pass. They hang on the gun switched off, until PaintSelecition turns on the one at the
        // chosen index.
        paint.AllPaintParticles = L.PaintColours.Select(c =>
        {
            var spray = Effect("Spray_" + c, gun.transform, new Vector2(-1.5f, 0.5f), "common/particle_dot", Paint(c), 0.3f, rate: 40, speed: 3);
            spray.gameObject.SetActive(false);
            return (ParticleSystem?)spray;
        }).ToArray();
        paint.paintsprites = L.PaintColours.Select(c => (Sprite?)ArtLibrary.LoadOrPlaceholder("common/tool_paint_gun_" + c)).ToArray();
        paint.paintspriteImage = gun.GetComponent<SpriteRenderer>();
        // No Particles are given here, unlike for the grinder, because the colour is still
        // unknown; PaintSelecition puts the chosen spray into the gun's drag component.
        kit.AddDragTool(gun, new ToolSetup { Hand = DragHint.On(gun, 95), Clamp = Clamp, ScratchManager = primer.setUp, Scratch = primer.card, Loop = "tools/Shower_spray.wav" });
        gun.SetActive(false);
        paint.PaintingTool = gun;

        var canvas = Canvas("PaintCanvas", root.transform);
        (paint.InnerBar, paint.workingbarIconParent) = Bar(canvas, "InnerBar", "workingbarIconParent", ArtLibrary.LoadOrPlaceholder("common/tool_grinder"));
        // The bar shows this icon from the end of the rust phase until a colour is picked.
        paint.workingbarIconSprite = paint.paintsprites[0];

        // The colours: each a big gun-shaped button; the last ones open after a rewarded video.
        var choices = ShellUi.Node("paintSelections", canvas, new Vector2(790, 0), new Vector2(200, 960));
        var pick = ChoiceHint.On(choices, new Vector2(10, 300));
        for (var i = 0; i < L.PaintColours.Length; i++)
        {
            // Each handler needs its own copy: a lambda captures the loop variable itself, so
            // after the loop every button would pass PaintColours.Length instead of its own index.
            var colour = i;
            // The column starts below the sound button in the corner above it.
            var at = new Vector2(0, 320 - 150 * i);
            // Buttons sit 150 apart and are 146 high, which leaves a gap of 4: index 0 is at y
            // 320, 1 at 170, 2 at 20. Indexes below FirstLockedColour pick at once; the rest go
            // through the lock.
            if (i < L.FirstLockedColour)
            {
                ShellUi.Button($"PaintSelecition({i})", choices.transform, "common/tool_paint_gun_" + L.PaintColours[i], at, new Vector2(170, 146), () =>
                {
                    pick.Picked();
                    paint.PaintSelecition(colour);
                });
                continue;
            }
            // A locked button gets no pick handler of its own. Its click goes to Unlock_Item, and
            // the pick hangs on perform_Function, so a bare tap does not choose the colour.
            var locked = ShellUi.Button($"PaintSelecition({i})", choices.transform, "common/tool_paint_gun_" + L.PaintColours[i], at, new Vector2(170, 146));
            var padlock = ShellUi.Picture("Lock", locked.transform, "common/padlock", new Vector2(55, 40), new Vector2(90, 90));
            var unlock = locked.gameObject.AddComponent<UnlockItems>();
            unlock.Item_name = L.PaintLockName;
            unlock.item_Id = i;
            unlock.item_Lock = padlock.gameObject;
            unlock.perform_Function.AddListener(() =>
            {
                pick.Picked();
                paint.PaintSelecition(colour);
            });
            locked.onClick.AddListener(unlock.Unlock_Item);
        }
        // The hand was made before the buttons and later siblings draw on top, so it is moved to
        // the end to stay visible over them.
        pick.hand!.transform.SetAsLastSibling();
        choices.SetActive(false);
        paint.paintSelections = choices;

        // The curtain hangs on the parent, not on this station's root, because the controller
        // switches the root off while the curtain is still covering the screen.
        paint.blackScreen = Curtain("PaintBlackScreen", parent);
        return paint;
    }

    public static readonly Rect Clamp = Rect.MinMax(-8, -3.6f, 8, 3.4f);

    /// <summary>Above the primer (41) and the rust (43) layers.</summary>
    const int LightsOverCoats = 44;

    /// <summary>
    /// A name without a case here gets the orange of the last arm and raises no error, so a colour
    /// added to PaintColours needs its own case unless orange is meant.
    /// </summary>
    static Color Paint(string colour) => colour switch
    {
        "red" => Color.Hex("#F2545B"),
        "blue" => Color.Hex("#5EC8F2"),
        "green" => Color.Hex("#7BD389"),
        "yellow" => Color.Hex("#FFD23F"),
        "purple" => Color.Hex("#9B7BE0"),
        _ => Color.Hex("#FF9F43"),
    };
}
