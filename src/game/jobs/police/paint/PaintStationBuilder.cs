using BubbleGarage.Art;
using BubbleGarage.Jobs.CarService.Rear;
using BubbleGarage.Shell;
using static BubbleGarage.Jobs.CarService.Rear.StationParts;
using L = BubbleGarage.Jobs.Police.Paint.PaintLayout;

namespace BubbleGarage.Jobs.Police.Paint;

/// <summary>
/// Builds the paint station object ("PaintScene", hidden) under the stage's holder: the police car under its
/// rust and primer layers, the painted bodies in every colour beneath them, the grinder, the newspaper covers,
/// the colour buttons, the paint gun with a spray per colour, the bar, and the hand-over to <c>next</c>.
/// </summary>
public static class PaintStationBuilder
{
    public const string Name = "PaintScene";
    public const int PaintOrder = 10, DoorOrder = 12, PrimerOrder = 30, RustOrder = 31, PartsAbove = 34, CoverOrder = 50;

    public static GameObject Build(PoliceKit kit, GameObject? next)
    {
        var root = new GameObject(Name);
        root.transform.SetParent(kit.Holder, false);
        root.transform.localScale = new Vector3(L.PaintRootStartScale, L.PaintRootStartScale, 1);
        var paint = root.AddComponent<ModeTwoPaintingScene>();
        paint.announce = kit.Announce;
        paint.nextsceen = next;
        paint.taskCompleteParticles = Celebration(root.transform);
        paint.blackobject = (kit.Curtain ?? Curtain("PaintBlackScreen", kit.Holder)).gameObject;

        // The car: the rig's parts over the painted bodies and under the covers; its own body and doors make way.
        var rig = VehicleRigs.PoliceCar;
        var car = VehicleRigBuilder.Build(rig, root.transform, Worn);
        // This station paints the body itself, and the tyres come later.
        ShowsStoredLooks.On(car, VehicleLooks.PoliceCar, Worn).station = c => c with { Paint = 0, Tyre = null };
        car.Root.transform.localPosition = new Vector3(L.PaintCarAt.x, L.PaintCarAt.y, 0);
        car.Root.transform.localScale = new Vector3(L.PaintCarScale, L.PaintCarScale, 1);
        foreach (var slot in new[] { "body", "door_front", "door_rear" }) car.Part(slot)!.gameObject.SetActive(false);
        foreach (var part in car.Parts.Values) if (part.sortingOrder > DoorOrder) part.sortingOrder += PartsAbove - 14;

        paint.paintbodies = L.PaintColours.Select(c => (GameObject?)PaintedBody(car, c)).ToArray();
        for (var i = 1; i < paint.paintbodies.Length; i++) paint.paintbodies[i]!.SetActive(false);

        // The two layers the tools rub away: rust on top, the grey primer under it.
        var bodyAt = L.PaintCarAt + rig.Part("body")!.LocalPosition * L.PaintCarScale;
        var grinder = Touchable("Grinder", root.transform, "common/tool_grinder", L.ToolPark, L.GrinderScale, 60);
        var disc = Node("Disc", grinder.transform, new Vector2(-0.9f, 0.2f));
        var gunHolder = Node("paintingTool", root.transform, Vector2.zero);
        var gun = Touchable("PaintingTool", gunHolder.transform, "common/tool_paint_gun_" + L.PaintGuns[0], L.ToolPark, L.PaintGunScale, 61);
        var nozzle = Node("Nozzle", gun.transform, new Vector2(-0.95f, 0.35f));
        var primer = ScratchLayer("PaintLayer", root.transform, "police_paint/body_primer", bodyAt, L.PaintCarScale, nozzle.transform, PrimerOrder, L.PaintBrush);
        var rust = ScratchLayer("RustLayer", root.transform, rig.Sprite("rust"), bodyAt, L.PaintCarScale, disc.transform, RustOrder, L.PaintBrush);
        paint.RustedSprite = rust.surface;
        paint.First_EraseProgress = rust.meter;
        paint.whitepaintingsprite = primer.surface;
        paint.Second_EraseProgress = primer.meter;

        paint.MudtoolParticles = Effect("GrinderSparks", grinder.transform, new Vector2(-0.9f, 0.2f), "common/spark", Sparkle, 0.22f, rate: 40, speed: 3, order: 62);
        var grinderHand = RearStationBuilder.Hand("GrinderHand", grinder.transform, new Vector2(0.4f, -0.9f), 1 / L.GrinderScale);
        grinderHand.SetActive(true);
        BackSceneSPriteDragging.AddTo(grinder, new ToolSetup { Clamp = L.ToolClamp, Hand = grinderHand, Particles = paint.MudtoolParticles, ScratchManager = rust.setUp, Scratch = rust.card, LoopsSound = true });
        Loop(grinder, "tools/Grinder.wav");
        grinder.SetActive(false);
        paint.Grinder = grinder;

        // The paint gun: it slides in ("In") when a colour is picked, and sprays that colour.
        var slide = gunHolder.AddComponent<TweenAnimation>();
        slide.Add(new TweenAnimationEntry { id = StationMoves.In, kind = TweenKind.LocalMove, start = L.PaintGunFrom, end = Vector3.zero, duration = L.PaintGunInSeconds, ease = Ease.OutBack });
        gunHolder.SetActive(false);
        paint.paintingTool = gunHolder;
        paint.PaintParticlesparent = new GameObject?[L.PaintColours.Length];
        paint.PaintParticles = new ParticleSystem?[L.PaintColours.Length];
        for (var i = 0; i < L.PaintColours.Length; i++)
        {
            var holder = Node("Spray_" + L.PaintColours[i], nozzle.transform, Vector2.zero);
            paint.PaintParticles[i] = Effect("Paint", holder.transform, Vector2.zero, "common/particle_dot", Color.Hex(L.SprayColours[i]), 0.3f, rate: 45, speed: 3, order: 62);
            holder.SetActive(false);
            paint.PaintParticlesparent[i] = holder;
        }
        paint.paintGunLooks = L.PaintGuns.Select(g => (Sprite?)ArtLibrary.LoadOrPlaceholder("common/tool_paint_gun_" + g)).ToArray();
        var gunHand = RearStationBuilder.Hand("PaintGunHand", gun.transform, new Vector2(0.4f, -0.9f), 1 / L.PaintGunScale);
        gunHand.SetActive(true);
        paint.PaintingTools = (BackSceneSPriteDragging)BackSceneSPriteDragging.AddTo(gun, new ToolSetup { Clamp = L.ToolClamp, Hand = gunHand, ScratchManager = primer.setUp, Scratch = primer.card, LoopsSound = true });
        Loop(gun, "tools/Shower_spray.wav");
        paint.PaintingTool = gun;

        // The newspaper covers keep the windows clean; they show after the rust and fly off after the paint.
        (paint.NewPaper, paint.PaintNewsPaper, paint.NewPaperParent1) = Cover("NewPaper", "PaintNewsPaper", root.transform, L.RearWindow, "newspaper_rear");
        (paint.NewPaper2, paint.PaintNewsPaper2, paint.NewPaperParent2) = Cover("NewPaper2", "PaintNewsPaper2", root.transform, L.FrontWindow, "newspaper_front");
        paint.newpapersprite1 = L.PaintColours.Select(c => (Sprite?)ArtLibrary.LoadOrPlaceholder($"police_paint/newspaper_rear_{c}")).ToArray();
        paint.newpapersprite2 = L.PaintColours.Select(c => (Sprite?)ArtLibrary.LoadOrPlaceholder($"police_paint/newspaper_front_{c}")).ToArray();

        // The bar and the colour buttons.
        // Beside the root, not under it: the root zooms, and a canvas keeps the scale it was shown at.
        var canvas = Canvas("PaintCanvas", kit.Holder);
        canvas.gameObject.SetActive(false);
        paint.stationCanvas = canvas.gameObject;
        (paint.Barfillamount, paint.baricon) = Bar(canvas, "Barfillamount", "baricon", ArtLibrary.LoadOrPlaceholder("common/tool_grinder"));
        StationMoves.PanelOf(paint.Barfillamount)!.SetActive(true);   // the bar waits in place for the grinder
        paint.paintingicon = paint.paintGunLooks[0];
        var buttons = ShellUi.Node("PaintButtons", canvas, Vector2.zero, Vector2.zero);
        // A soft tray behind the colours, so they stand out over the close-up of the car.
        var tray = ShellUi.Node("ColourTray", buttons.transform, new Vector2(L.ColourButtonsX, L.ColourButtonTop - L.ColourButtonStep * (L.PaintColours.Length - 1) / 2f),
            new Vector2(L.ColourButtonSize.x + 50, L.ColourButtonStep * L.PaintColours.Length + 10)).AddComponent<BubbleGarage.Platform.UI.Image>();
        tray.color = Color.white.WithAlpha(0.8f);
        tray.raycastTarget = false;
        for (var i = 0; i < L.PaintColours.Length; i++)
        {
            var colour = i;
            var at = new Vector2(L.ColourButtonsX, L.ColourButtonTop - L.ColourButtonStep * i);
            var b = ShellUi.Button($"PaintSelection({i})", buttons.transform, null, at, L.ColourButtonSize, () => paint.PaintSelection(colour));
            ShellUi.Picture("Colour", b.transform, rig.Sprite("body_" + L.PaintColours[i]), Vector2.zero, L.ColourButtonSize);
        }
        buttons.SetActive(false);
        paint.colourButtons = buttons;
        var hint = ShellUi.Picture("PaintHint", canvas, "common/hint_hand", new Vector2(L.ColourButtonsX - 60, L.ColourButtonTop - 90), new Vector2(120, 146));
        hint.gameObject.AddComponent<TweenAnimation>().Add(new TweenAnimationEntry { id = "Bob", kind = TweenKind.Scale, startValue = 1, endValue = 1.15f, duration = 0.5f, loops = -1, loopType = LoopType.Yoyo, autoPlay = true });
        hint.gameObject.SetActive(false);
        paint.colourHint = hint.gameObject;

        root.SetActive(false);
        return root;
    }

    /// <summary>The car as it comes from the police-light station, under what the child chose there: new bumper, grill and light, old tyres.</summary>
    static readonly VehicleChoices Worn = new(Paint: 0, Bumper: 0, Headlight: 0, Tyre: null, PoliceLight: 0, Grill: 0);

    /// <summary>One colour's body with its two doors, where the rig puts them.</summary>
    static GameObject PaintedBody(BuiltVehicle car, string colour)
    {
        var group = new GameObject("PaintBody_" + colour);
        group.transform.SetParent(car.Root.transform, false);
        foreach (var (slot, order) in new[] { ("body", PaintOrder), ("door_front", DoorOrder), ("door_rear", DoorOrder) })
        {
            var part = car.Rig.Part(slot)!;
            Picture(slot, group.transform, part.SpritePattern.Replace("{paint}", colour), part.LocalPosition, 1, order);
        }
        return group;
    }

    static (GameObject holder, GameObject cover, SpriteRenderer picture) Cover(string holderName, string coverName, Transform root, Vector2 window, string art)
    {
        var at = L.PaintCarAt + window * L.PaintCarScale;
        var holder = Node(holderName, root, at, L.PaintCarScale);
        var picture = Picture(coverName, holder.transform, "police_paint/" + art, Vector2.zero, 1, CoverOrder);
        holder.SetActive(false);
        return (holder, picture.gameObject, picture);
    }

    static void Loop(GameObject tool, string clip) => tool.AddComponent<AudioSource>().clip = AudioLibrary.Load(clip);
}
