using BubbleGarage.Art;
using BubbleGarage.Jobs.CarService.Rear;
using BubbleGarage.Jobs.Police.Core;
using static BubbleGarage.Jobs.CarService.Zones.EnumScript;
using static BubbleGarage.Jobs.Police.Front.FrontParts;
using L = BubbleGarage.Jobs.Police.Front.FrontLayout;

namespace BubbleGarage.Jobs.Police.Front;

/// <summary>
/// Builds the filling station ("FillingScene", hidden): the whole car with eight cracks, the filler that one
/// animation walks from crack to crack (a tap anywhere on the body sends it on), the bar it fills, and the
/// close-up of the car's nose where the rusted bumper, the grill and the lights are swapped for new ones.
/// </summary>
public static class FillingStationBuilder
{
    public const string Name = "FillingScene", FillerClip = "Filler";

    public static GameObject Build(PoliceKit kit, GameObject? next)
    {
        var station = kit.Station<ModeTwoFillingBumbperWOrking>(Name);
        var root = station.gameObject;
        station.announce = kit.Announce;
        station.NextScene = next;
        station.BlaclScreen = Black("FillingBlack", kit.Holder);
        station.TaskParticles = StationParts.Celebration(root.transform);

        var canvas = Canvas("FillingCanvas", root.transform);
        var (bar, _) = StationParts.Bar(canvas, "fillamount", "FillIcon", ArtLibrary.LoadOrPlaceholder("common/tool_scraper"));
        var panel = bar.transform.parent!.gameObject;
        foreach (var e in panel.GetComponent<TweenAnimation>()!.Entries.Where(e => e.id == StationMoves.In)) e.autoPlay = true;
        panel.SetActive(true);

        var cracks = Node("CrackWork", root.transform);
        var front = Node("FifthScene", root.transform);
        front.SetActive(false);
        BuildCracks(station, cracks.transform, bar, station.BlaclScreen, front);
        BuildFront(station, front.transform);
        return root;
    }

    static GameObject Node(string name, Transform parent) => StationParts.Node(name, parent, Vector2.zero);

    static void BuildCracks(ModeTwoFillingBumbperWOrking station, Transform work, BubbleGarage.Platform.UI.Image bar, GameObject black, GameObject front)
    {
        var car = Car(work, L.CrackCarAt, L.CrackCarScale, VehicleChoices.Arrival);
        var n = L.Cracks.Length;
        station.greencrack = new GameObject?[n];
        station.fillingGreen = new GameObject?[n];
        for (var i = 0; i < n; i++)
        {
            var at = L.CrackCarAt + L.Cracks[i] * L.CrackCarScale;
            station.greencrack[i] = StationParts.Picture("Crack" + (i + 1), work, "police_front/crack", at, L.CrackScale * L.CrackCarScale, 31).gameObject;
            var patch = StationParts.Picture("Filled" + (i + 1), work, "police_front/filler_patch", at, L.CrackScale * L.CrackCarScale, 30).gameObject;
            patch.SetActive(false);
            station.fillingGreen[i] = patch;
        }

        // One animation walks the filler from crack to crack; each stroke ends paused until the next tap.
        var filling = StationParts.Node("FillerAnim", work, Vector2.zero);
        var filler = StationParts.Picture("Filler", filling.transform, "common/tool_scraper", L.FillerPark, 0.85f, 80);
        var putty = StationParts.Effect("FillerPutty", filler.transform, new Vector2(-1.2f, -0.8f), "common/particle_dot", FrontParts.Putty, 0.25f, burst: true);
        var anim = filling.AddComponent<Animator>();
        anim.AddState(FillerClip, FillerStrokes());
        anim.speed = 0;
        var relay = filling.AddComponent<Mode2AnimCon>();
        relay.fillamount = bar;
        relay.taskparticles = station.TaskParticles;
        relay.parti1 = relay.parti2 = putty;
        relay.BlackMirror = black;
        relay.FifthScene = front;
        relay.GreenpoliceLight = work.gameObject;

        // A tap anywhere on the body sends the filler on; the zone rests while a stroke runs.
        var zone = Tap("Colliders", work, null, L.CrackCarAt + new Vector2(0, 0.2f * L.CrackCarScale), 1, EnumType.ModetwoFiller,
            VehicleRigs.PoliceCar.Size * L.CrackCarScale);
        zone.Anim = anim;
        zone.Item2 = zone.gameObject;
        station.Colliders = zone.gameObject;
        station.crackHand = StationParts.Picture("CrackHand", work, "common/hint_hand", at: Vector2.zero, scale: 0.9f, order: HintOrder).gameObject;

        // While a stroke runs, a tap on the body is kept for the next; the filler answers a finger too, pressed or dragged.
        var resting = StationParts.Node("RestingZone", work, zone.transform.localPosition);
        var restHit = resting.AddComponent<BoxCollider2D>();
        restHit.isTrigger = true;
        restHit.size = zone.GetComponent<BoxCollider2D>()!.size;
        restHit.enabled = false;
        resting.AddComponent<FillerTouch>();
        station.restingZone = resting;
        var grip = filler.gameObject.AddComponent<BoxCollider2D>();
        grip.isTrigger = true;
        grip.size = new Vector2(L.FillerGrip, L.FillerGrip) / 0.85f;
        filler.gameObject.AddComponent<FillerTouch>();
        _ = car;
    }

    /// <summary>Eight strokes: to the crack, a few spreading wipes, a pause (the bar grows, the patch shows); after the last, the cracks are done.</summary>
    static AnimationClip FillerStrokes()
    {
        var n = L.Cracks.Length;
        var clip = new AnimationClip(FillerClip, n * L.FillerStrokeSeconds);
        var keys = new List<(float, Vector3)> { (0, new Vector3(L.FillerPark.x, L.FillerPark.y, 0)) };
        var tilt = new List<(float, float)> { (0, 0f) };
        for (var i = 0; i < n; i++)
        {
            var t0 = i * L.FillerStrokeSeconds + 0.1f;
            var at = L.CrackCarAt + L.Cracks[i] * L.CrackCarScale + new Vector2(0.55f, 0.5f);
            var here = new Vector3(at.x, at.y, 0);
            var reached = t0 + L.FillerMoveSeconds;
            keys.Add((t0, i == 0 ? new Vector3(L.FillerPark.x, L.FillerPark.y, 0) : keys[^1].Item2));
            keys.Add((reached, here));
            var wipe = L.FillerSpreadSeconds / 4;
            for (var w = 1; w <= 3; w++) keys.Add((reached + w * wipe, here + new Vector3(w % 2 == 1 ? 0.35f : -0.35f, 0, 0)));
            keys.Add((reached + L.FillerSpreadSeconds, here));
            tilt.AddRange([(reached, -15f), (reached + L.FillerSpreadSeconds, 0f)]);
            // The knife presses into the crack (a gentle crunch), the paste squishes in, the smoothed patch dings.
            clip.Event(reached, nameof(Mode2AnimCon.Crackcrucnksound));
            clip.Event(reached + wipe, nameof(Mode2AnimCon.Fillersound));
            clip.Event(reached + wipe, nameof(Mode2AnimCon.FillerParticlePlay));
            var done = reached + L.FillerSpreadSeconds;
            clip.Event(done, nameof(Mode2AnimCon.afterfillingsound));
            clip.Event(done, nameof(Mode2AnimCon.Fillamountfunction));
            clip.Event(done, nameof(Mode2AnimCon.Fillinganimstop));
            if (i == n - 1) clip.Event(done, nameof(Mode2AnimCon.FillingComplete));
        }
        return clip.Position("Filler", keys.ToArray()).Rotation("Filler", tilt.ToArray());
    }

    static void BuildFront(ModeTwoFillingBumbperWOrking station, Transform front)
    {
        var cars = StationParts.Node("Cars", front, Vector2.zero);
        station.Cars = cars;
        var shake = cars.AddComponent<TweenAnimation>();
        shake.Add(new TweenAnimationEntry
        {
            id = ModeTwoFillingBumbperWOrking.Shaking, kind = TweenKind.LocalMoveX, start = Vector3.zero, end = new Vector3(L.ShakeOffset, 0, 0),
            duration = L.ShakeLegSeconds, loops = L.ShakeLegs, loopType = LoopType.Yoyo, ease = Ease.InOutSine,
        });
        var car = Car(cars.transform, L.FrontCarAt, L.FrontCarScale, VehicleChoices.Arrival);
        var body = car.Root.transform;
        var rig = VehicleRigs.PoliceCar;
        foreach (var slot in new[] { "bumper_front", "grill", "headlight" }) car.Part(slot)!.gameObject.SetActive(false);

        var bumperAt = rig.Part("bumper_front")!.LocalPosition;
        var grillAt = rig.Part("grill")!.LocalPosition;
        var lightAt = rig.Part("headlight")!.LocalPosition;

        // The old parts to tap, one after another, each with its hand.
        var minTap = new Vector2(1.1f, 1.1f) / L.FrontCarScale;
        var rusted = Tap("ModeTwoRustedBubmper", body, rig.Sprite("bumper_front_old"), bumperAt, 1, EnumType.ModeTwoRustedBubmper, minTap, 21);
        rusted.GetComponent<SpriteRenderer>()!.color = Rusty;
        StationParts.Picture("Rust", rusted.transform, "jeep/rust_patch", new Vector2(0.1f, 0), 0.3f, 22);
        Hand("Hint", rusted.transform, new Vector2(0.3f, -0.55f), 0.5f);
        var grill = Tap("Grill", body, rig.Sprite("grill_old"), grillAt, 1, EnumType.ModeTwoGrill, minTap, 21);
        grill.GetComponent<SpriteRenderer>()!.color = Rusty;
        Hand("Hint", grill.transform, new Vector2(0.3f, -0.55f), 0.5f);
        grill.gameObject.SetActive(false);
        station.Grill = grill.gameObject;
        var lights = Tap("lights", body, rig.Sprite("headlight_old"), lightAt, 1, EnumType.ModeTwoLight, minTap, 21);
        lights.GetComponent<SpriteRenderer>()!.color = Dull;
        Hand("Hint", lights.transform, new Vector2(0.3f, -0.55f), 0.5f);
        lights.gameObject.SetActive(false);
        station.lights = lights.gameObject;

        // The new parts wait out of view in slots whose tapped-to positions are their places on the car.
        // The new bumper comes unpainted; the next station gives the car its style of bumper.
        rusted.Item1 = NewPart("NewBumper", body, bumperAt, L.BumperPlaced, rig.Sprite("bumper_front_1"), new Vector3(0, L.BumperArrivesFrom, 0), 20);
        rusted.Item1.GetComponent<SpriteRenderer>()!.color = Primer;
        grill.Item1 = NewPart("NewGrill", body, grillAt, L.GrillPlaced, rig.Sprite("grill_1"), new Vector3(0, L.GrillPlaced.y + 9, 0), 19);
        lights.Item1 = NewPart("NewLights", body, lightAt, L.LightsPlaced, rig.Sprite("headlight_1"), new Vector3(0, L.LightsPlaced.y + 9, 0), 18);

        var beam = Halo("grill2", body, lightAt + new Vector2(0.35f, 0), new Vector2(1.4f, 1.1f), Glow.WithAlpha(0.55f), 23);
        beam.gameObject.SetActive(false);
        station.grill2 = beam.gameObject;
    }

    /// <summary>A new part in a slot placed so that <paramref name="placed"/> (slot units) is its spot on the car.</summary>
    static GameObject NewPart(string name, Transform body, Vector2 spot, Vector3 placed, string art, Vector3 waiting, int order)
    {
        var slot = StationParts.Node(name + "Slot", body, spot - new Vector2(placed.x, placed.y));
        var part = StationParts.Picture(name, slot.transform, art, new Vector2(waiting.x, waiting.y), 1, order).gameObject;
        return part;
    }
}
