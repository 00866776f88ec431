using BubbleGarage.Art;
using BubbleGarage.Jobs.CarService.Rear;
using BubbleGarage.Jobs.Police.Core;
using static BubbleGarage.Jobs.CarService.Zones.EnumScript;
using static BubbleGarage.Jobs.Police.Front.FrontParts;
using L = BubbleGarage.Jobs.Police.Front.FrontLayout;

namespace BubbleGarage.Jobs.Police.Front;

/// <summary>
/// Builds the police-light station ("PoliceLightScene", hidden, at rest scale 0.25): the car with its old roof
/// light to tap; close up, the old light lifts off and a green place waits for a tap, the new light drops on and
/// blinks; back in the wide view the light styles, the confirm button and the grinder that leads to the paint.
/// </summary>
public static class PoliceLightStationBuilder
{
    public const string Name = "PoliceLightScene", LightClip = "PoliceLight";

    /// <summary>The light styles a child picks from, in the order the finished car shows them.</summary>
    public static readonly string[] Styles = ["police_light_1_on", "police_light_2_on", "police_light_3_on"];

    public static GameObject Build(PoliceKit kit, GameObject? next)
    {
        var station = kit.Station<ModeTwoMirrorBroken>(Name, L.RestScale);
        var root = station.gameObject;
        station.announce = kit.Announce;
        station.PaintingScene = next;
        station.blackImage = Black("LightBlack", kit.Holder);

        const float k = 1 / L.RestScale;
        var look = new VehicleChoices(Grill: 0, Headlight: 0, Bumper: 0);
        var car = Car(root.transform, L.LightCarAt * k, L.LightCarScale * k, look);
        var body = car.Root.transform;
        var rig = VehicleRigs.PoliceCar;
        car.Part("police_light")!.gameObject.SetActive(false);
        var lightAt = rig.Part("police_light")!.LocalPosition;

        var touch = Tap("PoliceLight", body, null, lightAt, 1, EnumType.PoliceLight, new Vector2(2.9f, 1.2f));
        Hand("Hint", touch.transform, new Vector2(0.6f, -0.7f), 0.6f);

        var show = StationParts.Node("LightAnim", body, lightAt);
        var old = StationParts.Picture("OldLight", show.transform, rig.Sprite("police_light_1_off"), Vector2.zero, 1, 24);
        old.color = Dull;
        // The new light arrives plain; its lamps blink on an overlay, so the style picked later is never painted over.
        var fresh = StationParts.Picture("LightParent", show.transform, rig.Sprite("police_light_1_off"), new Vector2(0, 3.5f), 1, 24);
        fresh.gameObject.SetActive(false);
        StationParts.Picture("Lamps", fresh.transform, rig.Sprite("police_light_1_on"), Vector2.zero, 1, 25).gameObject.SetActive(false);
        station.LightParent = fresh;
        station.traficlightsprites = Styles.Select(s => ArtLibrary.LoadOrPlaceholder(rig.Sprite(s))).ToArray();
        var sparkle = StationParts.Effect("LightSparkle", show.transform, Vector2.zero, "common/star_sparkle", StationParts.Sparkle, 0.5f, speed: 4, burst: true);
        station.taskcompleteparticles = sparkle;

        var anim = show.AddComponent<Animator>();
        anim.AddState(LightClip, LightShow());
        anim.enabled = false;
        anim.speed = 0;
        station.animator = anim;
        var relay = show.AddComponent<Mode2AnimCon>();
        relay.parti1 = sparkle;

        // The place the new light goes, glowing green until it is tapped.
        var green = Tap("GreenpoliceLight", body, rig.Sprite("police_light_1_off"), lightAt, 1, EnumType.PoliceLightGreen, new Vector2(3.0f, 0.9f), 26);
        green.GetComponent<SpriteRenderer>()!.color = Green.WithAlpha(0.75f);
        var pulse = green.gameObject.AddComponent<TweenAnimation>();
        pulse.Add(new TweenAnimationEntry { id = "Pulse", kind = TweenKind.Scale, startValue = 1, endValue = 1.08f, duration = 0.5f, loops = -1, loopType = LoopType.Yoyo, autoPlay = true, ease = Ease.InOutSine });
        Hand("Hint", green.transform, new Vector2(0.7f, -0.5f), 0.45f);
        green.Anim = anim;
        green.gameObject.SetActive(false);
        relay.GreenpoliceLight = green.gameObject;

        var glow = Halo("MultiSelectionParent", body, lightAt + new Vector2(0, 0.1f), new Vector2(3.8f, 1.8f), Glow.WithAlpha(0.5f), 23);
        glow.gameObject.SetActive(false);
        station.MultiSelectionParent = glow.gameObject;

        var canvas = Canvas("LightCanvas", root.transform);
        station.LightSelection = Choices("LightSelection", canvas, nameof(ModeTwoMirrorBroken.LightSelectionFunction), Styles.Select(rig.Sprite).ToArray(), i =>
        {
            station.LightSelectionFunction(i);
            station.MultiSelectionActive();
        });
        // A light bar is long and low: drawn as wide as its round button (a little over it), it reads at a glance.
        foreach (var picture in station.LightSelection.GetComponentsInChildren<BubbleGarage.Platform.UI.Image>(true).Where(im => im.name == "Look"))
            picture.rectTransform!.sizeDelta = L.LightChoiceLook;
        GameObject? nextButton = null;
        nextButton = Button("NextBT", canvas, "common/btn_next", L.NextAt, () =>
        {
            station.NextButtonTraficLight();
            PoliceSteps.Show(nextButton, false);   // confirmed: the grinder comes instead
        });
        station.NextBT = nextButton;
        HandUntil(station.LightSelection, nextButton);

        var grinder = Tap("PaintGrinder", root.transform, "common/tool_grinder", L.GrinderAt, 2, EnumType.PoliceLightGrinder, new Vector2(4.4f, 4.4f), 72);
        Halo("Glow", grinder.transform, Vector2.zero, new Vector2(3.6f, 3.6f), Green.WithAlpha(0.5f), 71);
        Hand("Hint", grinder.transform, new Vector2(0.7f, -1.0f), 0.7f);
        grinder.gameObject.SetActive(false);
        station.PaintGrinder = grinder.gameObject;
        return root;
    }

    static AnimationClip LightShow() =>
        new AnimationClip(LightClip, L.LightShowEnd)
            .Position("OldLight", (0.1f, Vector3.zero), (L.OldLightGone, new Vector3(3, 3, 0)))
            .Rotation("OldLight", (0.1f, 0f), (L.OldLightGone, 25f))
            .Alpha("OldLight", (0.6f, 1f), (L.OldLightGone, 0f))
            .Active("LightParent", (0, false), (L.GreenLightAt + 0.05f, true))
            .Position("LightParent", (L.GreenLightAt + 0.05f, new Vector3(0, 3.5f, 0)), (L.NewLightDown, Vector3.zero))
            .Active("LightParent/Lamps", (0, false), (2.2f, true), (2.6f, false), (3.0f, true), (L.LightShowEnd - 0.05f, false))
            .Event(0.05f, nameof(Mode2AnimCon.MoveSound))
            .Event(L.GreenLightAt, nameof(Mode2AnimCon.TraficLightAnim))
            .Event(L.NewLightDown, nameof(Mode2AnimCon.MirroPlaceSound))
            .Event(L.NewLightDown, nameof(Mode2AnimCon.Firstmirrorparticles))
            .Event(L.LightShowEnd, nameof(Mode2AnimCon.TraficLightAnimComplete));
}
