/*
 * Builds the washing stations: shower, soap, scraping with a second soap pass, and rinse. The
 * soaping and rinsing steps share one pattern: markers of a given kind are scattered over the car,
 * and a draggable tool carries a zone with particles and a counter. Masked overlays turn that
 * progress into a picture, showing water or foam inside the masks and removing soap in the rinse.
 * ScrapeAndSecondSoap must run before Rinse, because it keeps its zone in a field that Rinse then
 * links to the water gun. Tools start hidden and, like the stations, are stored for the controller
 * or the zones to use.
 */
using BubbleGarage.Jobs.CarService.Helpers;
using BubbleGarage.Jobs.CarService.Tools;
using BubbleGarage.Jobs.CarService.Zones;
using static BubbleGarage.Jobs.CarService.CarServiceLayout;
using static BubbleGarage.Jobs.CarService.Zones.EnumScript;

namespace BubbleGarage.Jobs.CarService.Scene;

// Stations 1 to 5: shower, soap, scrape circles and second soap, rinse.
internal sealed partial class StationBuild
{
    /// <summary>The body area the wash tools work over, in station units: on screen zoomed in, and after the view shift.</summary>
    static readonly Rect BodyArea = Rect.MinMax(-7.2f, -3.4f, 6.8f, 2.0f);
    /// <summary>The water gun's nozzle from its centre (2.6 wide, turned to face the car).</summary>
    static readonly Vector2 RinseNozzle = new(-1.2f, 0.4f);

    /// <summary>
    /// These numbers are passed both to the markers and to the counter of the zone that works on
    /// them, so change the constant and not one of its uses.
    /// </summary>
    const int WetPatches = CarServiceZones.WetPatches, SoapPatches = 100, SecondSoapSpots = 351, RinsePatches = 371, WindowSpots = 200;
    const float PatchRadius = 0.42f, ZoneRadius = 0.7f;

    /// <summary>Where a zoomed wash station parks its tool (bottom right, clear of the banners), in its units.</summary>
    static Vector2 ZoomedPark => LocalOf(new Vector2(7.1f, -2.9f), new Vector2(ZoomAt.x, ZoomAt.y), ZoomScale);

    public GameObject Shower()
    {
        var st = Station("BgMove1", 0, Vector2.zero, RestScale);
        var car = Car(st, new Vector2(0, -0.5f));
        var mud = Overlay(car, "mud");
        // The water is drawn only where a sprite mask covers it, and the patches below are made
        // with masks, so it shows up patch by patch. The mud is an ordinary overlay, handed to the
        // zone further down.
        Overlay(car, "water", SpriteMaskInteraction.VisibleInsideMask);
        StageParts.Markers("WetPatches", st.transform, BodyArea, WetPatches, EnumType.WaterMask, PatchRadius, masks: true);
        var body = StageParts.Node("CarBody", st.transform, new Vector2(0, -0.3f));
        // The box is 19 by 8.6, well beyond the 14 by 5.4 area of the patches, so it still
        // surrounds them at the edges.
        StageParts.Box(body, new Vector2(19, 8.6f));
        body.AddComponent<EnumAssigns>().enumType = EnumType.CarBody;

        // The station is built at its resting scale, but the tool is parked for the zoomed view in
        // which it is used.
        var tool = StageParts.Tool("ShowerTool", st.transform, CarServiceArt.Shower, ZoomedPark, 2.6f, ToolClamp, loop: "tools/Shower_spray.wav");
        var zone = StageParts.Zone(tool, EnumType.WaterMask, new Vector2(-0.6f, -0.4f), ZoneRadius);
        zone.partile1 = tool.particles = Spray("ShowerSpray", zone.transform, Vector2.zero, CarServiceArt.Drop, Color.Hex("#8FD8F5"));
        zone.partile2 = Spray("ShowerDrops", zone.transform, Vector2.zero, CarServiceArt.Bubble, Color.white);
        zone.counter = WetPatches;
        zone.spare = CarServiceZones.ShowerSpare;
        zone.LowOpacity = mud;
        tool.gameObject.SetActive(false);

        c.BgMove1 = st;
        c.ShowerTool = tool.gameObject;
        c.Innerwaterbar = ui.Bar("ShowerBar", "Innerwaterbar", CarServiceArt.Shower, shown: true);
        // The controller needs both parts: the fill to show progress, and its parent, the panel,
        // to show or hide the bar.
        c.ShowerBar = c.Innerwaterbar.transform.parent!.gameObject;
        c.ShowerBar.SetActive(false);
        c.ShowerButton = ui.Button("ShowerButton", CarServiceArt.Shower, c.ShowerWorkingStart);
        return st;
    }

    /// <summary>The soap station is a template: each visit works a fresh copy of it.</summary>
    public GameObject Soap()
    {
        var st = Station("BgMove2", 1, Vector2.zero, RestScale);
        var car = Car(st, new Vector2(0, -0.5f));
        var dust = Overlay(car, "dust", alpha: 0.7f);
        // As with the water, the foam shows only inside the masks of the patches, while the dust
        // lies over the car as a faint overlay.
        Overlay(car, "soap", SpriteMaskInteraction.VisibleInsideMask);
        StageParts.Markers("SoapPatches", st.transform, BodyArea, SoapPatches, EnumType.soupMask, PatchRadius, masks: true);

        var tool = StageParts.Tool("SoupTool", st.transform, CarServiceArt.SoapGun, ZoomedPark, 2.6f, ToolClamp, loop: "tools/foaming.wav");
        var zone = StageParts.Zone(tool, EnumType.WaterMask, new Vector2(-0.6f, -0.4f), ZoneRadius);
        zone.partile1 = tool.particles = Spray("SoapFoam", zone.transform, Vector2.zero, CarServiceArt.Foam, Color.white);
        zone.counter = SoapPatches;
        zone.LowOpacity = dust;
        tool.gameObject.SetActive(false);
        // The station itself records which object is its tool. The controller field below refers
        // to the tool of the template.
        st.AddComponent<PrefabHandler>().tool = tool.gameObject;

        c.BgMove2 = st;
        c.SoupTool = tool.gameObject;
        c.InnerSoupbar = ui.Bar("SoupBar", "InnerSoupbar", CarServiceArt.SoapGun, shown: true);
        c.SoupBar = c.InnerSoupbar.transform.parent!.gameObject;
        c.SoupBar.SetActive(false);
        c.SoapButton = ui.Button("SoapButton", CarServiceArt.SoapGun, c.SoupWorkingStart);
        c.ScarptNextButton = ui.Button("ScarptNextButton", CarServiceArt.Next, c.ScarpScarptNextButton);
        return st;
    }

    /// <summary>
    /// Two steps share this station: three circles are scraped first, then the car is soaped again.
    /// The scraping bar goes to Panels with the station, while the soap bar is only stored on the
    /// controller.
    /// </summary>
    public GameObject ScrapeAndSecondSoap()
    {
        var st = Station("BgMove3", 2, Vector2.zero, ZoomScale);
        // Slides the station 2.8 units to the right; the second sprayer's parking place below is
        // worked out for that shifted position.
        Tweens(st, Move("Out", Vector3.zero, new Vector3(2.8f, 0, 0), 1));
        var car = Car(st, new Vector2(0, -0.5f));
        Overlay(car, "dust", alpha: 0.35f);
        c.InnerSoupbar3 = ui.Bar("CirclesBar", "InnerSoupbar3", CarServiceArt.Scraper);
        ScrapeCircles(st, [new(-4.2f, 0.6f), new(0.4f, -1.6f), new(4.4f, 0.9f)], 1.9f, EnumType.Scarpcliked, AnimEvent.Methods.No,
            c.allCirclesButton, c.scrab, c.ScarbAnimations);
        Panels(st, c.InnerSoupbar3.transform.parent!.gameObject);

        // The second soap pass: the car was just washed, so no new dirt shows; foam stays wherever the sprayer
        // has passed (each spot it takes leaves its foam), and the rest foams over when the pass ends.
        var specks = StageParts.Markers("soupparent", st.transform, Rect.MinMax(-7, -3.2f, 7, 2), SecondSoapSpots, EnumType.SecondSoap,
            0.22f, masks: false);
        var foam = StageParts.Node("SecondSoapFoam", st.transform, Vector2.zero);
        foreach (var spot in specks.transform.Children.ToList())
        {
            // Every spot gets a hidden foam picture at its own position. The pictures hang under a
            // separate parent, so they remain when their spots are removed.
            var twin = StageParts.Sprite("Foam", foam.transform, CarServiceArt.Foam, (Vector2)spot.localPosition, 0.55f, 30);
            twin.gameObject.SetActive(false);
            spot.gameObject.AddComponent<ShowsOnRemoval>().twin = twin.gameObject;
        }
        // Uses the shifted station position as its base. If the slide above changes, this must
        // change with it, or the tool parks in the wrong place on screen.
        var park = LocalOf(new Vector2(7.1f, -2.9f), new Vector2(2.8f, 0), ZoomScale);
        var tool = StageParts.Tool("SecondSoapTool", st.transform, CarServiceArt.SoapGun, park, 2.6f, ToolClamp, loop: "tools/foaming.wav");
        Tweens(tool.gameObject,
            Move("In", new Vector3(park.x + 6, park.y, 0), new Vector3(park.x, park.y, 0), 0.6f, Ease.OutBack, fromCurrent: false),
            Move("Out", Vector3.zero, new Vector3(park.x + 8, park.y, 0), 0.6f, Ease.InBack));
        var zone = StageParts.Zone(tool, EnumType.SecondSoap, new Vector2(-0.6f, -0.4f), ZoneRadius);
        zone.partile1 = tool.particles = Spray("SecondFoam", zone.transform, Vector2.zero, CarServiceArt.Foam, Color.white);
        zone.counter = SecondSoapSpots;
        // Half the spots by whole-number division, so 351 gives 175.
        zone.counter2 = SecondSoapSpots / 2;
        zone.BGMove = st;
        tool.gameObject.SetActive(false);

        c.BgMove3 = st;
        c.soupparent = specks;
        c.SecondSoapTool = tool.gameObject;
        c.InnerSoupbar2 = ui.Bar("SecondSoapBar", "InnerSoupbar2", CarServiceArt.SoapGun);
        secondSoapZone = zone;
        return st;
    }

    /// <summary>
    /// Holds the second soap's zone until Rinse gives it the water gun. If Rinse is built first,
    /// this is null and the link is skipped without an error.
    /// </summary>
    CollissionScript? secondSoapZone;

    public GameObject Rinse()
    {
        var st = Station("BG4", 3, Vector2.zero, ZoomScale);
        Tweens(st, Move("Out", Vector3.zero, new Vector3(-2, 0, 0), 1.2f), Move("Centre", Vector3.zero, Vector3.zero, 1));
        var car = Car(st, new Vector2(0, -0.5f));
        // The reverse of the earlier overlays: this soap is drawn only outside the masks, so the
        // masked patches uncover the clean car.
        var soap = Overlay(car, "soap", SpriteMaskInteraction.VisibleOutsideMask);
        StageParts.Markers("RinsePatches", st.transform, Rect.MinMax(-7, -3.2f, 7, 2), RinsePatches, EnumType.SecondSoapwash, 0.3f, masks: true);
        var park = LocalOf(new Vector2(7.1f, -2.9f), Vector2.zero, ZoomScale);
        var tool = StageParts.Tool("RinseTool", st.transform, CarServiceArt.WaterGun, park, 2.6f, ToolClamp, loop: "tools/WaterGun.wav");
        // The gun faces the car, and its water comes from its nozzle.
        tool.GetComponent<SpriteRenderer>()!.flipX = true;
        Tweens(tool.gameObject, Move("MoveBak", Vector3.zero, new Vector3(park.x + 8, park.y, 0), 0.6f, Ease.InBack));
        var zone = StageParts.Zone(tool, EnumType.SecondSoapwash, new Vector2(-0.6f, -0.4f), ZoneRadius);
        // Attached to the scaled gun, so the nozzle offset is divided by the scale: at 0.5, (-1.2,
        // 0.4) becomes (-2.4, 0.8) and shows at the intended distance. The small lower limit
        // prevents a division by zero. Flipping the picture does not move child objects, so the
        // offset is already given for the turned gun.
        zone.partile1 = tool.particles = Spray("RinseSpray", tool.transform, RinseNozzle / MathF.Max(tool.transform.localScale.x, 1e-4f),
            CarServiceArt.Drop, Color.Hex("#8FD8F5"));
        zone.counter = RinsePatches;
        zone.counter2 = RinsePatches / 2;
        zone.LowOpacity = soap;
        zone.BGMove = st;
        // Here the zone holds its own bar, whereas the earlier washing bars are stored on the
        // controller.
        zone.InnerBarAmount = ui.Bar("RinseBar", "RinseBarFill", CarServiceArt.WaterGun);
        zone.shower = tool.gameObject;
        Panels(st, zone.InnerBarAmount.transform.parent!.gameObject);
        // Lets the previous washing step reach the tool that follows it.
        if (secondSoapZone != null) secondSoapZone.shower = tool.gameObject;
        c.BG4 = st;
        return st;
    }

    /// <summary>Three tappable circles, each over a mark its scraper takes off in an animation that reports its end.</summary>
    void ScrapeCircles(GameObject st, Vector2[] at, float width, EnumType kind, AnimEvent.Methods relay,
        List<GameObject?> circles, List<GameObject?> marks, List<Animator?> anims)
    {
        // Gets the circles and their hands after the loop, as two arrays in which the same index
        // means the same circle.
        var hint = st.AddComponent<FirstInLineHint>();
        var taps = new SpritesClicked?[at.Length];
        var hands = new GameObject?[at.Length];
        for (var i = 0; i < at.Length; i++)
        {
            var mark = StageParts.Node($"scrab{(relay == AnimEvent.Methods.Second ? "2" : "")}_{i}", st.transform, at[i]);
            var rust = StageParts.Sprite("Mark", mark.transform, CarServiceArt.ScrapeMark, Vector2.zero, width * 0.9f, 32);
            rust.color = relay == AnimEvent.Methods.Second ? new Color(0.75f, 0.8f, 0.85f, 1) : Color.white;
            var scraper = StageParts.Sprite("Scraper", mark.transform, CarServiceArt.Scraper, new Vector2(-width * 0.4f, 0.3f), width * 0.7f, StageParts.ToolOrder);
            scraper.gameObject.SetActive(false);
            var anim = mark.AddComponent<Animator>();
            // Half the scraper's sweep; a width of 1.9 gives 0.76 to either side. It crosses three
            // times by 1.2 seconds, the mark is gone at 1.3, the scraper is hidden at 1.5, and the
            // end is reported at 1.55, before the clip stops at 1.6.
            var x = width * 0.4f;
            anim.AddState("Scrape", new AnimationClip("Scrape", 1.6f)
                .Event(0, nameof(AnimEvent.ScarpemovingSound))
                .Active("Scraper", (0, true), (1.5f, false))
                .Position("Scraper", (0, new Vector3(-x, 0.3f, 0)), (0.4f, new Vector3(x, 0.3f, 0)), (0.8f, new Vector3(-x, 0.1f, 0)), (1.2f, new Vector3(x, 0.1f, 0)))
                .Alpha("Mark", (0, 1), (1.3f, 0))
                .Event(1.55f, nameof(AnimEvent.AnimationComplete)));
            anim.enabled = false;
            var relayEvents = mark.AddComponent<AnimEvent>();
            // The clips and event names are the same for both uses of this method; this value is
            // what tells the relay which set of circles it belongs to.
            relayEvents._MethodChange = relay;

            var circle = StageParts.Tappable($"{(relay == AnimEvent.Methods.Second ? "allCirclesButton2" : "allCirclesButton")}_{i}", st.transform,
                CarServiceArt.Circle, at[i], width, kind);
            // The id matches the positions in the three lists filled below, provided those lists
            // were empty when the method was called.
            circle.buttonId = i;
            Tweens(circle.gameObject, new TweenAnimationEntry
            {
                id = "Pulse", kind = TweenKind.Scale, fromCurrent = true, endValue = circle.transform.localScale.x * 1.12f,
                duration = 0.5f, loops = -1, loopType = LoopType.Yoyo, autoPlay = true,
            });
            circles.Add(circle.gameObject);
            marks.Add(mark);
            anims.Add(anim);
            taps[i] = circle;
            hands[i] = Hint(circle.gameObject, st.transform, at[i] + new Vector2(width * 0.25f, -width * 0.45f));
        }
        hint.line = taps;
        hint.hands = hands;
    }
}
