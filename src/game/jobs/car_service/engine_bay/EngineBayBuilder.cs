/*
 * Builds the whole engine bay once, up front, and leaves the running of it to EngineSceneWorking,
 * whose fields are filled here. Pieces that belong to a later task start inactive or with their
 * colliders off, and the work passes from one to the next: the hood's tap brings the blower, the
 * dust meter brings the brush, and the fifth dust clump brings the soap tool. The cobweb, soap and
 * wipe tasks are run by EngineZone objects that share colliders, hints and particles set up here.
 * Creation order matters where one piece is handed to another, so the wiper is built before the
 * soap zone.
 */
using BubbleGarage.Jobs.CarService.Rear;
using BubbleGarage.Jobs.CarService.Scene;
using static BubbleGarage.Jobs.CarService.Rear.StationParts;
using L = BubbleGarage.Jobs.CarService.EngineBay.EngineBayLayout;

namespace BubbleGarage.Jobs.CarService.EngineBay;

/// <summary>
/// Builds the engine bay station object ("BG14", hidden) under a parent: the closed hood to tap, the engine
/// with its dust layer, cobwebs, dust clumps, soap spots and smoke, the blower, brush, soap tool and wiper, the
/// bar with its icons, the engine-look choice and Next.
/// </summary>
public static class EngineBayBuilder
{
    public const string Name = "BG14";
    /// <summary>
    /// The order is shared: entry i is the picture on look button i and the sprite that
    /// ChangeEngine(i) picks. Entry 0 is also the look the engine starts with.
    /// </summary>
    public static readonly string[] EngineLooks = ["vehicles/service_car/engine_bay", "car_service_2/engine_look_red", "car_service_2/engine_look_green"];
    public const float HoodScale = 1.6f;

    /// <summary>
    /// The next station is only stored here, as BG15; the bay shows it once Next has been pressed
    /// and the curtain is drawn.
    /// </summary>
    public static EngineSceneWorking Build(Transform parent, StageKit kit, GameObject? next = null)
    {
        var bg = Station(Name, parent);
        var bay = bg.AddComponent<EngineSceneWorking>();
        bay.announce = kit.Announce;
        bay.BlackScreen = kit.Curtain;
        bay.BG15 = next;
        bay.taskCompleteParticles = Celebration(bg.transform);

        // What hangs under this node pans with the engine when the bay moves it down and later up.
        // The tools, the bar and the hood hang elsewhere and stay put.
        var moving = Node("BGMoving", bg.transform, Vector2.zero);
        bay.BGMoving = moving;
        bay.EngineParent = Picture("EngineParent", moving.transform, EngineLooks[0], new Vector2(0, 0.5f), L.EngineScale, 10);
        bay.EngineSprites = EngineLooks.Select(a => (Sprite?)ArtLibrary.LoadOrPlaceholder(a)).ToArray();
        // One array serves two users: the bay starts these puffs in Begin, and the soap zone
        // receives the same ones as its smogparticles.
        var smoke = new[]
        {
            Effect("Smoke1", moving.transform, new Vector2(-4, 2), "common/smoke_puff", DustGrey, 0.5f, rate: 6, speed: 1, lifetime: 1.6f),
            Effect("Smoke2", moving.transform, new Vector2(4, 2), "common/smoke_puff", DustGrey, 0.5f, rate: 6, speed: 1, lifetime: 1.6f),
        };

        var canvas = Canvas("EngineCanvas", bg.transform);
        // The bay chooses icons by index, so the order must follow the tasks: 0 is the blower
        // shown at the start, and Icon(1) switches to the brush after blowing.
        var icons = new[] { "common/tool_blower", "common/tool_brush", "common/smoke_puff", "common/tool_sponge" }.Select(a => ArtLibrary.LoadOrPlaceholder(a)).ToArray();
        (bay.InnerDustBar, bay.bariconparent) = Bar(canvas, "InnerDustBar", "bariconparent", icons[0]);
        bay.allicons = icons;

        // Tool positions count from this raised parent: the blower's (9, -10) plus (0, 7.5) puts
        // it at (9, -2.5) in the station.
        var tools = Node("Tools", bg.transform, L.ToolsAt);

        // The blower and the dust it clears.
        var blower = Touchable("blowrMachine", tools.transform, "common/tool_blower", L.BlowerAt, 1.3f, 60);
        // The scratch layer follows this point, and as the blower's child it moves along when the
        // blower is dragged.
        var nozzle = Node("Nozzle", blower.transform, Vector2.zero);
        // The haze needs a parent of its own, because BlowerFinish switches off the haze's parent.
        // Directly under BGMoving, that would hide the engine and all that pans with it.
        var hazeRoot = Node("DustHaze", moving.transform, Vector2.zero);
        var haze = Picture("opacitymaskmud", hazeRoot.transform, CarServiceArt.EngineDust, new Vector2(0, 0.5f), 2.2f, 30);
        haze.color = haze.color.WithAlpha(0.5f);
        bay.opacitymaskmud = haze;
        // Lies exactly over the haze, one sorting step higher. The bay reads its meter every
        // frame: at 0.75 the view pans down, at 0.9 the blowing ends.
        var dust = ScratchLayer("scratchcard", moving.transform, CarServiceArt.EngineDust, new Vector2(0, 0.5f), 2.2f, nozzle.transform, 31);
        bay.scratchcard = dust.layer;
        bay.eraseProgress = dust.meter;
        kit.AddDragTool(blower, new ToolSetup
        {
            Hand = DragHint.On(blower, 95), Clamp = ToolClamp, Particles = Effect("BlowerAir", blower.transform, new Vector2(-1.3f, 0.2f), "common/smoke_puff", DustGrey, 0.4f),
            ScratchManager = dust.setUp, Scratch = dust.card, Loop = "tools/Blower.wav",
        });
        // OpenHood shows it one second after the hood is tapped.
        blower.SetActive(false);
        bay.blowrMachine = blower;

        // The closed hood: one tap opens it and the blower comes.
        var hood = Touchable("EngineDoor", bg.transform, CarServiceArt.Bonnet, new Vector2(0, 0.5f), HoodScale, 70);
        // Dividing by the hood's scale cancels what the hand inherits from its parent: 1.6 times
        // 0.625 is 1.
        var hoodHand = RearStationBuilder.Hand("EngineDoorHand", hood.transform, new Vector2(1.2f, -1.5f), 1 / HoodScale);
        hoodHand.SetActive(true);
        kit.AddTap(hood, "EngineDoor", () => bay.OpenHood(hood, blower));
        // A second bonnet for leaving, since the tapped one has flown up and been switched off by
        // then. Its order of 80 puts it in front of the tools, at 60 to 62.
        bay.finalcloseDoor = Picture("finalcloseDoor", bg.transform, CarServiceArt.Bonnet, new Vector2(0, 0.5f), HoodScale, 80).gameObject;
        bay.finalcloseDoor.SetActive(false);

        // Five cobwebs, one at a time, and their brush.
        var brush = Touchable("WebTool", tools.transform, "common/tool_brush", L.OffView, 1.2f, 61);
        // Index i means the same cobweb in both arrays: its collider here, its hint in circles.
        var webs = new Collider2D?[L.CobwebCount];
        var circles = new GameObject?[L.CobwebCount];
        // CobwebCount must not exceed the number of positions in Cobwebs, or the indexing below
        // throws.
        for (var i = 0; i < L.CobwebCount; i++)
        {
            // The collider starts off so that cobwebs can't be brushed early; BlowerFinish enables
            // the first one when the brush has arrived.
            var web = Touchable("EngineWeb" + (i + 1), moving.transform, "vehicles/service_car/cobweb", L.Cobwebs[i], 0.3f, 40, colliderOn: false);
            kit.MarkZone(web, EngineZone.WebEngine);
            Picture(RearZoneRules.Spider, web.transform, "common/particle_dot", new Vector2(0.4f, -0.6f), 1.2f, 41).color = Color.Hex("#2B3A67");
            Effect(RearZoneRules.Puff, web.transform, Vector2.zero, "common/smoke_puff", DustGrey, 0.4f, burst: true);
            webs[i] = web.GetComponent<Collider2D>();
            circles[i] = RearStationBuilder.Hand("WebCircle" + (i + 1), moving.transform, L.Cobwebs[i] + new Vector2(0.9f, -1.2f));
        }
        bay.WebCircle = circles[0];
        bay.webcollider = webs[0];
        // Five cobwebs at 0.2 each add up to one full bar.
        var webZone = new EngineZone(EngineZone.WebEngine, brush)
        {
            OwnCollider = brush.GetComponent<Collider2D>(), counter = L.CobwebCount, counter2 = L.CobwebCount, WebCollider = webs, WebCirles = circles,
            LowOpacity = haze, BarStep = 1f / L.CobwebCount,
            partile1 = Effect("BrushDust", brush.transform, new Vector2(-0.8f, 0.6f), "common/smoke_puff", DustGrey, 0.3f),
        };
        kit.AddToolZone(brush, webZone);
        kit.AddDragTool(brush, new ToolSetup { Clamp = ToolClamp, WorksOnlyWhileHeld = false });
        brush.SetActive(false);
        bay.WebTool = brush;

        // Soap spots, the soap tool the fifth clump brings, and the wiper after it.
        var spots = new Collider2D?[L.SoapSpots.Length];
        // A single parent lets all the faint spot marks be shown or hidden together; the bay shows
        // it once the soap tool has slid in.
        var soapHints = Node("SoapHints", moving.transform, Vector2.zero);
        for (var i = 0; i < spots.Length; i++)
        {
            var spot = Touchable("EngineSoap" + (i + 1), moving.transform, "common/foam_puff", L.SoapSpots[i], 1.5f, 45);
            kit.MarkZone(spot, EngineZone.EngineSoap);
            RearZoneRules.ShowFoam(spot, false);
            spots[i] = spot.GetComponent<Collider2D>();
            Picture("SoapHint" + (i + 1), soapHints.transform, "common/foam_puff", L.SoapSpots[i], 1.5f, 44).color = new Color(1, 1, 1, 0.25f);
        }
        soapHints.SetActive(false);

        var wiper = Touchable("Wiper", tools.transform, "common/tool_sponge", L.WiperStart, 1.3f, 62);
        // Works on the same ten colliders as the soap zone, so each spot that is soaped is also a
        // spot to wipe. Ten steps of 0.1 fill the bar.
        var wipeZone = new EngineZone(EngineZone.EngineSoapCleaner, wiper)
        {
            OwnCollider = wiper.GetComponent<Collider2D>(), counter = spots.Length, WebCollider = spots, BGMove = soapHints, BarStep = 1f / spots.Length,
            partile1 = Effect("WipeSparkle", wiper.transform, Vector2.zero, "common/star_sparkle", Sparkle, 0.3f), partile2 = bay.taskCompleteParticles,
        };
        kit.AddToolZone(wiper, wipeZone);
        kit.AddDragTool(wiper, new ToolSetup { Hand = DragHint.On(wiper, 95), Clamp = ToolClamp, WorksOnlyWhileHeld = false });
        wiper.SetActive(false);

        var soapTool = Touchable("SoapTool", tools.transform, "common/tool_soap_gun", L.OffView, 1.1f, 62);
        // The soap tool touches spots with this smaller child zone instead of its own collider, so
        // the zone's script goes on the child while the drag goes on the tool.
        var soapZoneObject = Zone("SoapZone", soapTool.transform, Vector2.zero, 0.9f);
        var soapZone = new EngineZone(EngineZone.EngineSoap, soapTool)
        {
            OwnCollider = soapZoneObject.GetComponent<Collider2D>(), counter = spots.Length, WebCollider = spots, BGMove = soapHints, shower = wiper,
            smogparticles = smoke, BarStep = 1f / spots.Length,
            partile1 = Effect("Foam", soapTool.transform, new Vector2(-1.4f, 0.3f), "common/bubble", Foam, 0.3f), partile2 = bay.taskCompleteParticles,
        };
        kit.AddToolZone(soapZoneObject, soapZone);
        // The foam belongs to both the zone and the drag setup, so the zone has to exist first.
        kit.AddDragTool(soapTool, new ToolSetup { Hand = DragHint.On(soapTool, 95), Clamp = ToolClamp, Colliders = soapZoneObject, Particles = soapZone.partile1, Loop = "tools/foaming.wav" });
        soapTool.SetActive(false);
        bay.SoapTool = soapTool;
        bay.SoapHint = soapHints;

        // Five dust clumps, offered one at a time after the cobwebs.
        bay.AllDustParticles = new GameObject?[EngineSceneWorking.Clumps];
        // Array order is the order of play: after each tap the bay offers the clump at the new
        // count, and the fifth tap ends the task.
        for (var i = 0; i < EngineSceneWorking.Clumps; i++)
        {
            var clump = Touchable("EngineDust" + (i + 1), moving.transform, "common/smoke_puff", L.Clumps[i], 1.3f, 50, colliderOn: false);
            clump.GetComponent<SpriteRenderer>()!.color = DustGrey;
            // Must be the clump's first child, since the bay shows and hides the hint through
            // GetChild(0). Adding the puff before it would toggle the puff instead.
            RearStationBuilder.Hand("Hint", clump.transform, new Vector2(0.5f, -0.8f), 1 / 1.3f);
            Effect("Puff", clump.transform, Vector2.zero, "common/smoke_puff", DustGrey, 0.35f, burst: true);
            var go = clump;
            kit.AddTap(clump, "EngineParticles", () => bay.DustClumpTapped(go));
            // Has to follow AddTap, which puts the tap handler on the clump. WebParticles enables
            // the handler and the collider again when this clump's turn comes.
            foreach (var tap in clump.GetComponents<Behaviour>().Where(b => b is BubbleGarage.Platform.UI.IPointerDownHandler)) tap.enabled = false;
            bay.AllDustParticles[i] = clump;
        }

        // The engine look and Next.
        var looks = BubbleGarage.Shell.ShellUi.Node("EngineBar", canvas, new Vector2(-780, 0), new Vector2(260, 700));
        var pick = ChoiceHint.On(looks, new Vector2(30, 210));
        for (var i = 0; i < EngineLooks.Length; i++)
        {
            // Each button needs its own copy: the loop variable is shared by the lambdas and would
            // be 3 for all of them after the loop.
            var look = i;
            BubbleGarage.Shell.ShellUi.Button($"ChangeEngine({i})", looks.transform, EngineLooks[i], new Vector2(0, 230 - 230 * i), new Vector2(230, 160), () =>
            {
                pick.Picked();
                bay.ChangeEngine(look);
            });
        }
        // Later siblings are drawn on top in the UI, so without this the buttons added after the
        // hint would cover the hand.
        pick.hand!.transform.SetAsLastSibling();
        looks.SetActive(false);
        bay.EngineBar = looks;
        bay.EngineNextBT = Button("EngineNextBT", canvas, "common/btn_next", new Vector2(760, -300), bay.EngineNextBTFunction);
        ChoiceHint.NextHand(bay.EngineNextBT);
        // Set only now because the Next button is created after the hint.
        pick.next = bay.EngineNextBT;
        bay.smoke = smoke;
        return bay;
    }

    /// <summary>Tools stay in the view, clear of the banners (in the tools' parent's units).</summary>
    public static readonly Rect ToolClamp = Rect.MinMax(-15, -14, 15, -1);
}
