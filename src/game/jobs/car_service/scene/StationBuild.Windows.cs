/*
 * Builds four stations of the job, each as a hidden object holding a car, its tools and its
 * targets, and leaves references to them in the stage controller `c`. Each method makes the
 * station, stands the car in it, adds the work around the car, stores the parts in `c` and returns
 * the station. The car comes first because `PartAt` and `PartWidth` read the built rig. Erasable
 * layers are made by `Layer` and tied to their tool by `Brush`; they ignore input until the tool
 * is touched. `Cleaner` has to run before `ClothStation`, which shares its bar.
 */
using BubbleGarage.Jobs.CarService.Helpers;
using BubbleGarage.Jobs.CarService.Tools;
using static BubbleGarage.Jobs.CarService.CarServiceLayout;
using static BubbleGarage.Jobs.CarService.Zones.EnumScript;

namespace BubbleGarage.Jobs.CarService.Scene;

// Stations 9 to 14: window scrape circles, blower, window wash, cleaner machine, cloth, window scrape strips.
internal sealed partial class StationBuild
{
    /// <summary>
    /// Shared by `Windows` and `WindowStrips`, so the front window sits at the same spot in both
    /// and offsets measured from it carry over.
    /// </summary>
    static readonly Vector2 WindowCarAt = new(0, -1.5f);
    const float WorkScale = 1;

    public GameObject Windows()
    {
        // The marker index is one less than the number in the name (BG8 has 7), and the other
        // stations here keep the same step.
        var st = Station("BG8", 7, Vector2.zero, WorkScale);
        var car = Car(st, WindowCarAt);
        StoredLooks(st, car);
        // Measured from the placed and scaled car, so targets built around `window` follow the
        // glass when the car's position or scale changes.
        var window = PartAt(car, "window_front");
        c.InnerSoupbar4 = ui.Bar("WindowCirclesBar", "InnerSoupbar4", CarServiceArt.Scraper);
        Panels(st, c.InnerSoupbar4.transform.parent!.gameObject);
        ScrapeCircles(st, [window + new Vector2(-1.2f, 0.5f), window + new Vector2(0.2f, -0.4f), window + new Vector2(1.5f, 0.6f)], 1.5f,
            EnumType.Scarpcliked2, AnimEvent.Methods.Second, c.allCirclesButton2, c.scrab2, c.ScarbAnimations2);

        // The blower: dust on the glass (inside the windows' outline, lined up with the rig), a brush-tool that blows it off.
        var park = new Vector2(3.6f, -3.0f);
        var blower = StageParts.Tool("blowrMachine", st.transform, CarServiceArt.Blower, park, 2.4f, ToolClamp, loop: "tools/Blower.wav");
        blower.particles = Spray("BlowerAir", blower.transform, Vector2.zero, CarServiceArt.Smoke, new Color(1, 1, 1, 0.7f));
        // The blower's object is passed as the tip, which becomes the card's scratch position:
        // dust goes where the tool is, not where the finger is.
        var dust = Layer("DustLayer", st.transform, CarServiceArt.GlassDust, PartAt(car, "dust"), PartWidth(car, "dust"), blower.gameObject, Color.white);
        // Gives the tool its scratch manager and card. `Layer` leaves both with input off, and
        // `SpriteDragging` switches on only the pair it was given here.
        Brush(blower, dust);
        blower.gameObject.SetActive(false);
        c.blowrMachine = blower.gameObject;
        c.eraseProgress = dust.meter;
        c.opacitymaskmud = dust.shade;
        c.InnerSoupbar5 = ui.Bar("BlowerBar", "InnerSoupbar5", CarServiceArt.Blower);

        // The window wash: grime spots on the glass, the soap machine that washes them off, a shine that fades in.
        var spots = StageParts.Markers("WindowSpots", st.transform, new Rect(window.x - 2.1f, window.y - 1.0f, 4.2f, 2.0f), WindowSpots,
            EnumType.WindowWashing, 0.12f, masks: false, art: CarServiceArt.Blob, artWidth: 0.3f, order: 31, tint: new Color(0.48f, 0.42f, 0.33f, 0.8f));
        var shine = StageParts.Sprite("WindowShine", st.transform, CarServiceArt.WindowFront, window, PartWidth(car, "window_front"), 33);
        // Same art, place and width as the car's window but fully transparent, so it lies unseen
        // over the glass until its alpha is raised.
        shine.color = new Color(1, 1, 1, 0);
        var soapMachine = StageParts.Tool("SoaupMachine", st.transform, CarServiceArt.Sponge, park, 2.2f, ToolClamp, loop: "tools/Sponge.wav");
        // The exit ends at x = 3.6 + 9 = 12.6, well past the right edge of `ToolClamp` at 8.2.
        Tweens(soapMachine.gameObject, Move("Out", Vector3.zero, new Vector3(park.x + 9, park.y, 0), 0.6f, Ease.InBack));
        var zone = StageParts.Zone(soapMachine, EnumType.WindowWashing, new Vector2(-0.3f, -0.3f), 0.55f);
        zone.partile1 = soapMachine.particles = Spray("WindowFoam", zone.transform, Vector2.zero, CarServiceArt.Bubble, Color.white);
        // Both counts come from the constant that was also given to `Markers`, so changing
        // `WindowSpots` keeps the spots and the zone's counts in step.
        zone.counter = WindowSpots;
        zone.counter2 = WindowSpots / 2;
        zone.LowOpacity = shine;
        zone.MaskParent = spots;
        zone.BGMove = st;
        zone.InnerBarAmount = ui.Bar("WindowWashBar", "WindowWashFill", CarServiceArt.Sponge);
        // This bar is listed on the soap machine, not on the station as the scraper's bar is,
        // because it belongs to that tool's turn.
        Panels(soapMachine.gameObject, zone.InnerBarAmount.transform.parent!.gameObject);
        // Like the blower, the machine starts switched off, so showing the station does not bring
        // it out; it is switched on through the reference stored in `c`.
        soapMachine.gameObject.SetActive(false);
        c.SoaupMachine = soapMachine.gameObject;
        c.BG8 = st;
        return st;
    }

    public GameObject Cleaner()
    {
        var st = Station("BG9", 8, Vector2.zero, WorkScale);
        var car = Car(st, new Vector2(0, -0.5f));
        StoredLooks(st, car);
        var park = new Vector2(6.4f, -2.6f);
        var tool = StageParts.Tool("cleanermachine", st.transform, CarServiceArt.Vacuum, park, 2.4f, ToolClamp, loop: "tools/Vaccum.wav");
        tool.particles = Spray("CleanerSpray", tool.transform, Vector2.zero, CarServiceArt.Drop, Color.Hex("#8FD8F5"));
        var mud = Layer("MudLayer", st.transform, CarServiceArt.Mud, new Vector2(-0.5f, -1.2f), 11, tool.gameObject, Color.white);
        Brush(tool, mud);
        var shine = StageParts.Sprite("scratchimage", st.transform, CarServiceArt.Sparkle, PartAt(car, "window_front"), 1.4f, StageParts.EffectOrder);
        // Hidden at first; the controller gets it as `scratchimage` to show over the window.
        shine.gameObject.SetActive(false);
        c.cleanermachine = tool.gameObject;
        // The meter reports on the mud surface, while the shade is a separate copy of the same art
        // just behind it at 0.35 alpha, so the controller receives both.
        c.eraseProgress2 = mud.meter;
        c.opacitymaskmud2 = mud.shade;
        c.scratchimage = shine.gameObject;
        c.InnerSoupbar7 = ui.Bar("CleanerBar", "InnerSoupbar7", CarServiceArt.Vacuum);
        Panels(st, c.InnerSoupbar7.transform.parent!.gameObject);
        c.BG9 = st;
        return st;
    }

    public GameObject ClothStation()
    {
        var st = Station("BG10", 9, Vector2.zero, WorkScale);
        StoredLooks(st, Car(st, new Vector2(0, -0.5f)));
        var park = new Vector2(8.5f, -2.6f);
        var cloth = StageParts.Tool("Cloth", st.transform, CarServiceArt.ClothTool, park, 2.2f, ToolClamp, loop: "tools/Sponge.wav");
        var water = Layer("WaterLayer", st.transform, CarServiceArt.Water, new Vector2(1.5f, -0.6f), 10, cloth.gameObject, Color.white);
        Brush(cloth, water);
        cloth.gameObject.SetActive(false);
        c.Cloth = cloth.gameObject;
        c.eraseProgress3 = water.meter;
        c.opacitymaskmud3 = water.shade;
        // No bar is made here: the cloth goes on with the one `Cleaner` stored. If that has not
        // been built, the station is still made, only without a bar panel.
        if (c.InnerSoupbar7 != null) Panels(st, c.InnerSoupbar7.transform.parent!.gameObject);
        c.BG10 = st;
        return st;
    }

    public GameObject WindowStrips()
    {
        var st = Station("BG11", 10, Vector2.zero, WorkScale);
        var car = Car(st, WindowCarAt);
        StoredLooks(st, car);
        var window = PartAt(car, "window_front");
        var colliders = new List<Collider2D?>();
        var hint = st.AddComponent<FirstInLineHint>();
        var strips = new List<SpritesClicked?>();
        var hands = new List<GameObject?>();
        for (var i = 0; i < CarServiceLayout.WindowStrips; i++)
        {
            // Strips run downwards: offsets from the window's centre are 0.9, then -0.05, then
            // -1.0. The 0.95 step is just over the box height of 0.92, leaving a gap of 0.03 so
            // one touch cannot land on two strips.
            var at = window + new Vector2(0, 0.9f - 0.95f * i);
            var strip = StageParts.Node($"WindowSacrap_{i}", st.transform, at);
            var box = strip.AddComponent<BoxCollider2D>();
            box.isTrigger = true;
            box.size = new Vector2(3.6f, 0.92f);
            // Strips cannot be tapped yet; the boxes go to the controller in `widnowcolliders` to
            // be enabled when scraping starts.
            box.enabled = false;
            var sticker = StageParts.Sprite("Sticker", strip.transform, CarServiceArt.Strip, Vector2.zero, 3.4f, 35);
            var scrape = strip.AddComponent<SpritesClicked>();
            scrape.enumType = EnumType.WindowSacrap;
            scrape.childObject = sticker.gameObject;
            // Speed and minimum are fractions of the sticker's own scale, which depends on the
            // size of its art. At a scale of 0.5 they become 0.3 and 0.1.
            scrape.scaleSpeed = 0.6f * sticker.transform.localScale.y;
            scrape.minScale = 0.2f * sticker.transform.localScale.y;
            // Parented to the station rather than the strip, so shrinking or hiding the strip
            // leaves the sparkle alone.
            scrape.particles = StageParts.Effect($"StripSparkle_{i}", st.transform, at, CarServiceArt.Sparkle, Color.white, 0.6f, 0.8f, 2, 0, spread: 1.4f, burst: 10);
            colliders.Add(box);
            strips.Add(scrape);
            hands.Add(Hint(strip, strip.transform, new Vector2(1.2f, -0.6f)));
        }
        // `line`, `hands` and `widnowcolliders` are filled in the same loop pass, so one index
        // means the same strip in all three, from the top down.
        hint.line = strips.ToArray();
        hint.hands = hands.ToArray();
        c.widnowcolliders = colliders.ToArray();
        c.BG11 = st;
        return st;
    }
}
