using BubbleGarage.Jobs.CarService.Scene;
using BubbleGarage.Jobs.CarService.Rear;
using static BubbleGarage.Jobs.CarService.Rear.StationParts;
using L = BubbleGarage.Jobs.CarService.MirrorPaint.MirrorPaintLayout;

namespace BubbleGarage.Jobs.CarService.MirrorPaint;

/// <summary>
/// Builds the mirror station ("BG17", hidden): the vehicle with its broken mirror in a zoomable background, the
/// mirror to tap, the hammer with its swings, three aim circles and the button that moves on.
/// </summary>
public static class MirrorStationBuilder
{
    public const string Name = "BG17", Swing = "Swing";
    public const float SwingSeconds = 0.9f, SwingGap = 0.1f, HammerLeaves = 0.8f;

    /// <summary>A swing: wound back by this share of it, striking at that share, tilted by these angles.</summary>
    const float WindUpAt = 0.4f, StrikeAt = 0.65f, WindUpAngle = -35, StrikeAngle = 45;

    static readonly Vector3 WindUp = new(-0.4f, 0.5f, 0);

    public static MirrorSceneController Build(Transform parent, StageKit kit, GameObject? next = null)
    {
        var root = new GameObject(Name);
        root.transform.SetParent(parent, false);
        root.SetActive(false);
        var mirror = root.AddComponent<MirrorSceneController>();
        mirror.announce = kit.Announce;
        mirror.Nextscen = next;
        mirror.TaskParticles = Celebration(root.transform);

        var background = Node("backgrdound", root.transform, Vector2.zero, StationScale);
        mirror.backgrdound = background;
        var vehicle = Vehicle(background.transform, L.MirrorVehicleAt, L.MirrorVehicleScale, paintChosen: false);
        vehicle.Show("mirror", "mirror_broken");
        var mirrorPicture = vehicle.Part("mirror");

        var broken = Touchable("MirrorHammer", background.transform, "vehicles/service_car/mirror_broken", L.MirrorAt, 1, 90);
        broken.GetComponent<SpriteRenderer>()!.color = new Color(1, 1, 1, 0);   // the vehicle's mirror shows; this is its touch area
        broken.AddComponent<MirrorButtonClicked>().enumType = MirrorButtonClicked.MirrorHammer;
        RearStationBuilder.Hand("MirrorHand", broken.transform, new Vector2(0.5f, -0.9f)).SetActive(true);

        // The hammer swings once per aim circle; its events pause it, show the next circle, mend the mirror, zoom out.
        var hammer = Picture("hammerTool", background.transform, "common/tool_hammer", L.HammerStart, 0.8f, 92).gameObject;
        var lastSwingEnds = 2 * (SwingSeconds + SwingGap) + SwingSeconds;
        var swings = new AnimationClip(Swing, lastSwingEnds + HammerLeaves);
        var rest = new Vector3(MirrorSceneController.HammerAt.x, MirrorSceneController.HammerAt.y, 0);
        var hit = new Vector3(L.MirrorAt.x - 0.3f, L.MirrorAt.y - 0.3f, 0);
        var positions = new List<(float, Vector3)>();
        var angles = new List<(float, float)>();
        for (var k = 0; k < 3; k++)
        {
            var t0 = k * (SwingSeconds + SwingGap);
            // Wound back and up, then brought down on the mirror: a swing a child can see, not a slide.
            var strike = t0 + SwingSeconds * StrikeAt;
            positions.AddRange([(t0, rest), (t0 + SwingSeconds * WindUpAt, rest + WindUp), (strike, hit), (t0 + SwingSeconds, rest)]);
            angles.AddRange([(t0, 0f), (t0 + SwingSeconds * WindUpAt, WindUpAngle), (strike, StrikeAngle), (t0 + SwingSeconds, 0f)]);
            swings.Event(strike, nameof(MirrorAimEvents.MirrorParticlesPlay));
            // Two taps crack the broken glass loose; the third knocks it out, and the new mirror clicks in.
            swings.Event(strike, k < 2 ? nameof(MirrorAimEvents.SingleMirroBrokenSound) : nameof(MirrorAimEvents.MirroBrokenDropSound));
            swings.Event(t0 + SwingSeconds, k < 2 ? nameof(MirrorAimEvents.MirrorAimStop) : nameof(MirrorAimEvents.MirrorCharacterZoomOut));
        }
        swings.Event(2 * (SwingSeconds + SwingGap) + SwingSeconds * StrikeAt + 0.01f, nameof(MirrorAimEvents.MirroFixSound));
        // Once the view has zoomed out the hammer goes back where it came from, so it does not hang on the door.
        positions.Add((lastSwingEnds + HammerLeaves, new Vector3(L.HammerStart.x, L.HammerStart.y, 0)));
        swings.Position("", positions.ToArray()).Rotation("", angles.ToArray());
        var anim = hammer.AddComponent<Animator>();
        anim.AddState(Swing, swings);
        anim.enabled = false;
        var events = hammer.AddComponent<MirrorAimEvents>();
        events.anim = anim;
        events.item1 = background;
        events.mirror = mirrorPicture;
        events.mended = ArtLibrary.LoadOrPlaceholder(VehicleRigsMirror);
        hammer.SetActive(false);
        mirror.hammerTool = hammer;

        var circles = new GameObject?[L.AimCircles.Length];
        var sparks = new ParticleSystem?[L.AimCircles.Length];
        for (var i = 0; i < circles.Length; i++)
        {
            var circle = Touchable("Circl" + (i + 1), background.transform, "common/star_sparkle", L.AimCircles[i], 0.8f, 94);
            var button = circle.AddComponent<MirrorButtonClicked>();
            button.enumType = MirrorButtonClicked.WaterMask;
            button.Item1 = hammer;
            // Each target shows its own hand: the child taps one star after another.
            RearStationBuilder.Hand("Hint", circle.transform, new Vector2(0.5f, -0.8f), 1 / 0.8f).SetActive(true);
            circle.SetActive(false);
            circles[i] = circle;
            sparks[i] = Effect("Spark" + (i + 1), background.transform, L.AimCircles[i], "common/spark", Sparkle, 0.25f, speed: 3, order: 95, burst: true);
        }
        mirror.Circl1 = circles[0];
        events.Circles = circles;
        events.AllPArticles = sparks;

        var onward = Touchable("NextSceneActive", root.transform, "common/btn_next", L.MirrorNextAt, 1, 96);
        onward.AddComponent<MirrorButtonClicked>().enumType = MirrorButtonClicked.CarBody;
        RearStationBuilder.Hand("Hint", onward.transform, new Vector2(0.5f, -0.8f)).SetActive(true);
        onward.SetActive(false);
        events.item2 = onward;

        mirror.blackScreen = Curtain("MirrorBlackScreen", parent);
        return mirror;
    }

    const string VehicleRigsMirror = "vehicles/service_car/mirror";
}
