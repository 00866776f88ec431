/*
 * Builds the three repair stations for the bumper, the lights and the tyres, each as a car with
 * rigs, tap targets and timed animations laid over it. Taps reach animators that start disabled or
 * at speed zero, and clip events then call relay components on the same object, which hold
 * references to whatever comes next. Clips find their targets by child name, so renaming an object
 * means changing its clip too. BumperAndHammer should run before Lights, because it leaves its
 * relay in a field that Lights completes. Sprites, choices and buttons needed later are stored on
 * the controller.
 */
using BubbleGarage.Jobs.CarService.Helpers;
using BubbleGarage.Jobs.CarService.Tools;
using static BubbleGarage.Jobs.CarService.CarServiceLayout;
using static BubbleGarage.Jobs.CarService.Zones.EnumScript;

namespace BubbleGarage.Jobs.CarService.Scene;

// Stations 6 to 8: bumper and hammer, lights and bumper choice, tyres.
internal sealed partial class StationBuild
{
    /// <summary>The car sits left in the repair stations, so their zooms frame its front.</summary>
    static readonly Vector2 FrontCarAt = new(-6, -0.5f);

    GameObject? bg6;

    /// <summary>
    /// The car's own bumper is hidden and a rig takes its place at the same spot and width, because
    /// the repair needs an old and a new bumper that can fade into each other.
    /// </summary>
    public GameObject BumperAndHammer()
    {
        var st = Station("BG5", 4, Vector2.zero, RestScale);
        var car = Car(st, FrontCarAt);
        var at = PartAt(car, "bumper_front");
        var width = PartWidth(car, "bumper_front");
        car.Part("bumper_front")!.gameObject.SetActive(false);

        var rig = StageParts.Node("BumperRig", st.transform, at);
        var old = StageParts.Sprite("Old", rig.transform, CarServiceArt.BumperOld, Vector2.zero, width, 20);
        // Lies one order above the old bumper and starts transparent, so the hammer clip can bring
        // it in without changing the drawing order.
        var fixedBumper = StageParts.Sprite("New", rig.transform, CarServiceArt.Bumper(0), Vector2.zero, width, 21);
        fixedBumper.color = new Color(1, 1, 1, 0);
        var hammerAt = new Vector2(width * 0.2f, 2.2f);
        var hammer = StageParts.Tappable("hammer", rig.transform, CarServiceArt.Hammer, hammerAt, 2.6f, EnumType.hammerTouch, hitSize: 2.2f);
        // The hint becomes a child of the scaled hammer, so its offset and width are divided by
        // that scale to keep their size in rig units. With a scale of 0.5 the width 1.2 becomes
        // 2.4, which shows as 1.2 again.
        var k = hammer.transform.localScale.x;
        StageParts.Sprite("Hint", hammer.transform, CarServiceArt.Hand, new Vector2(0.3f, -0.9f) / k, 1.2f / k, StageParts.HintOrder)
            .transform.SetAsFirstSibling();   // child 0: the tap hides it
        Tweens(hammer.gameObject, new TweenAnimationEntry
        {
            id = "Shaking", kind = TweenKind.Rotate, startValue = -8, endValue = 8, duration = 0.4f, loops = -1, loopType = LoopType.Yoyo, autoPlay = true,
        });
        // The tap target refers to the rig, which carries the animator and the event relay, rather
        // than to the hammer picture itself.
        hammer.hammer = rig;
        hammer.gameObject.SetActive(false);

        var anim = rig.AddComponent<Animator>();
        // The hammer's resting point, from which the strokes below are measured. The three hits
        // land at 0.5, 1.2 and 1.9 seconds, when the hammer is 0.8 lower and turned to -10
        // degrees, and the sound events share those times. The bumpers cross-fade from 2.0 to 2.4,
        // after the last hit; then the hammer goes, the shine plays, and completion is reported at
        // 2.7. Moving a hit means moving its rotation, position and sound keys together.
        var h = new Vector3(hammerAt.x, hammerAt.y, 0);
        anim.AddState("Hammer", new AnimationClip("HammerHits", 3)
            .Rotation("hammer", (0, 0), (0.3f, 35), (0.5f, -10), (0.9f, 35), (1.2f, -10), (1.6f, 35), (1.9f, -10), (2.2f, 0))
            .Position("hammer", (0, h), (0.5f, h + new Vector3(-0.3f, -0.8f, 0)), (0.9f, h), (1.2f, h + new Vector3(0.3f, -0.8f, 0)),
                (1.6f, h), (1.9f, h + new Vector3(0, -0.8f, 0)), (2.2f, h))
            .Event(0.5f, nameof(AnimEvent.PlayHammerSoundEffect1))
            .Event(1.2f, nameof(AnimEvent.PlayHammerSoundEffect2))
            .Event(1.9f, nameof(AnimEvent.PlayHammerSoundEffect3))
            .Alpha("Old", (0, 1), (2.0f, 1), (2.4f, 0))
            .Alpha("New", (0, 0), (2.0f, 0), (2.4f, 1))
            .Active("hammer", (0, true), (2.4f, false))
            .Event(2.4f, nameof(AnimEvent.BumbperShineParticles))
            .Event(2.7f, nameof(AnimEvent.BumbperAnimationComplete)));
        anim.enabled = false;
        // Sits on the same object as the animator, since the clip's events are named after this
        // component's methods.
        var events = rig.AddComponent<AnimEvent>();
        events.particles = StageParts.Effect("BumperShine", rig.transform, Vector2.zero, CarServiceArt.Sparkle, Color.white, 0.8f, 1, 2, 0, spread: 1.5f, burst: 14);
        events.item3 = st;

        // The separate tap target for the start of the station, drawn over the same place as the
        // rig's old bumper and tinted to look rusty.
        var rusted = StageParts.Tappable("RustedBumper", st.transform, CarServiceArt.BumperOld, at, width, EnumType.bummberClicked, hitSize: 2);
        rusted.GetComponent<SpriteRenderer>()!.color = Color.Hex("#D9A27A");
        var bumperHint = StageParts.Sprite("Hint", st.transform, CarServiceArt.Hand, at + new Vector2(0.6f, -1.1f), 1.6f, StageParts.HintOrder);
        // The hand was placed in station units, so it is attached with its world placement kept.
        // Attached without that, it would be scaled and shifted by the bumper.
        bumperHint.transform.SetParent(rusted.transform, true);

        c.BG5 = st;
        c.hammer = hammer.gameObject;
        bumperRelay = events;
        return st;
    }

    /// <summary>
    /// Carries the bumper's event relay from BumperAndHammer to Lights, which adds its own station
    /// to it as item4. If Lights runs first, this is still null and the link is silently left out.
    /// </summary>
    AnimEvent? bumperRelay;

    public GameObject Lights()
    {
        var st = Station("BG6", 5, new Vector2(-2, 1.5f), 0.9f);
        bg6 = st;
        if (bumperRelay != null) bumperRelay.item4 = st;
        var car = Car(st, FrontCarAt);
        // Shows the same bumper picture that the hammer clip ended on, so the repair carries over
        // into this station.
        car.Part("bumper_front")!.sprite = Platform.Art.ArtLibrary.LoadOrPlaceholder(CarServiceArt.Bumper(0));
        var light = car.Part("headlight")!;
        var lightAt = PartAt(car, "headlight");
        var glow = light.gameObject.AddComponent<Animator>();
        glow.AddState("Glow", new AnimationClip("Glow", 0.8f).Looping().Scale("", (0, 1f), (0.4f, 1.12f), (0.8f, 1f)));
        // Speed zero holds the lamp at the first frame, at normal size. Once running, it loops
        // between scale 1 and 1.12 every 0.8 seconds.
        glow.speed = 0;

        // Two nests on the lamp, one after the other, then the tangled wire.
        var nests = StageParts.Node("Nests", st.transform, Vector2.zero);
        var wires = StageParts.Node("Wires", st.transform, Vector2.zero);
        // Stays hidden until the nests are gone; the second nest's relay holds this object.
        wires.SetActive(false);
        var nest1 = StageParts.Tappable("BirdNest1", nests.transform, CarServiceArt.Nest, lightAt + new Vector2(-0.9f, 0.9f), 2.0f, EnumType.BirdNest1, hitSize: 1.6f);
        var hint1 = Hint(nest1.gameObject, nests.transform, lightAt + new Vector2(-0.3f, 0.2f));
        // The first nest is its own tap target, so it refers to itself and to a separate hand. The
        // second is the other way round: the nest is a plain picture, and the hand over it takes
        // the tap.
        nest1.hammer = nest1.gameObject;
        nest1.Item1 = hint1;
        var nest2 = StageParts.Sprite("Nest2", nests.transform, CarServiceArt.Nest, lightAt + new Vector2(1.1f, 0.6f), 1.9f, StageParts.ToolOrder - 1);
        var tap2 = StageParts.Tappable("BirdNest2", nests.transform, CarServiceArt.Hand, lightAt + new Vector2(1.4f, 0.1f), 1.1f, EnumType.BirdNest2, hitSize: 1.7f);
        tap2.hammer = nest2.gameObject;
        tap2.Item1 = tap2.gameObject;
        // Hidden at first so the nests go in order; the first nest's relay receives this hand as
        // item1.
        tap2.gameObject.SetActive(false);
        // The two nests share one flight but end with different events. The first has only the
        // second hand to refer to, while the second holds the nest group and the wires, which the
        // step to the wire needs.
        NestAnimation(nest1.gameObject, nameof(AnimEvent.Nested1), nameof(AnimEvent.NestedAnimStop)).item1 = tap2.gameObject;
        var finish = NestAnimation(nest2.gameObject, nameof(AnimEvent.Nested2), nameof(AnimEvent.NestedAnimFinish));
        finish.item2 = nests;
        finish.item3 = wires;

        var wire = StageParts.Tappable("WireTech", wires.transform, CarServiceArt.Wire, lightAt + new Vector2(0, -1.0f), 2.6f, EnumType.WireTech, hitSize: 1.6f);
        wire.Item1 = Hint(wire.gameObject, wires.transform, lightAt + new Vector2(0.5f, -1.6f));
        wire.hammer = wires;
        // The clip moves the wire by absolute local positions, so its placed position is read
        // first. It drops 2.5 units while fading out over 0.8 seconds, and the event at 0.9
        // follows once it can no longer be seen.
        var wireAt = new Vector3(wire.transform.localPosition.x, wire.transform.localPosition.y, 0);
        var cut = wires.AddComponent<Animator>();
        cut.AddState("Cut", new AnimationClip("WireCut", 1)
            .Event(0.05f, nameof(AnimEvent.PlayWireCut))
            .Position("WireTech", (0, wireAt), (0.8f, wireAt + new Vector3(0, -2.5f, 0)))
            .Alpha("WireTech", (0, 1), (0.8f, 0))
            .Event(0.9f, nameof(AnimEvent.LightsBarEnable)));
        cut.speed = 0;
        var lightsBar = ui.Choices("LightsBar", "LightButtonClicked", Range(3, CarServiceArt.Headlight), c.LightButtonClicked);
        // The relay belongs on the wires object, where the cutting animator is, and is given the
        // headlight choices that follow the cut.
        wires.AddComponent<AnimEvent>().item4 = lightsBar;

        c.BG6 = st;
        // Both controller fields point at the same headlight on the car, so a change through
        // either one is seen through the other.
        c.lightparent = light;
        c.lightsparent = light;
        // Three pictures from the same range as the choice column, so a choice's index matches its
        // sprite. The bumpers below follow the same rule.
        c.LightSprite = Sprites(Range(3, CarServiceArt.Headlight));
        c.Bg6animator = glow;
        c.LightsBar = lightsBar;
        c.bubmerObj = car.Part("bumper_front");
        c.bubmerSprite = Sprites(Range(3, CarServiceArt.Bumper));
        c.BubmperParent = ui.Choices("BubmperParent", "BubmperSelection", Range(3, CarServiceArt.Bumper), c.BubmperSelection);
        c.NextButton = ui.Button("NextButton", CarServiceArt.Next, c.NextButtonLights);
        c.BubmperParent.GetComponent<ChoiceHint>()!.next = c.NextButton;
        c.DrillButton = ui.Button("DrillButton", CarServiceArt.Drill, c.DrillButtonWorking);
        return st;
    }

    /// <summary>A pointing hand over a tappable part, its own picture only (taps reach the part).</summary>
    static GameObject Hint(GameObject part, Transform parent, Vector2 at)
    {
        // The point is in the given parent's units, and the tween's end is an absolute local
        // height, so it is worked out from that point. A hand placed at height 0.2 moves up to
        // 0.45 and back without end.
        var hand = StageParts.Sprite("Hint", parent, CarServiceArt.Hand, at, 1.2f, StageParts.HintOrder);
        Tweens(hand.gameObject, new TweenAnimationEntry
        {
            id = "Point", kind = TweenKind.LocalMoveY, fromCurrent = true, endValue = at.y + 0.25f, duration = 0.5f, loops = -1,
            loopType = LoopType.Yoyo, autoPlay = true,
        });
        _ = part;
        return hand.gameObject;
    }

    /// <summary>
    /// Gives a nest its flight up and away and returns the relay, so that the caller can fill in
    /// what the events need. The nest must already be in place, because the path is measured from
    /// its current position. The end event comes at 1.05, just after the nest has faded out at 1.0
    /// and before the clip ends at 1.1.
    /// </summary>
    static AnimEvent NestAnimation(GameObject nest, string sound, string end)
    {
        var at = nest.transform.localPosition;
        var anim = nest.AddComponent<Animator>();
        anim.AddState("Away", new AnimationClip("NestAway", 1.1f)
            .Event(0.05f, sound)
            .Position("", (0, at), (0.3f, at + new Vector3(0, 0.6f, 0)), (1.0f, at + new Vector3(2.5f, 4, 0)))
            .Rotation("", (0, 0), (1.0f, 40))
            .Alpha("", (0, 1), (0.6f, 1), (1.0f, 0))
            .Event(1.05f, end));
        anim.enabled = false;
        var relay = nest.AddComponent<AnimEvent>();
        relay.anim = anim;
        return relay;
    }

    public GameObject Tyres()
    {
        var st = Station("BG7", 6, Vector2.zero, RestScale);
        var car = Car(st, new Vector2(-3.76f, 1.32f));
        StoredLooks(st, car, tyres: false);
        var wheelAt = PartAt(car, "wheel_front");
        var wheelWidth = PartWidth(car, "wheel_front");
        // The wheel on the car is hidden because the rig below draws an old and a new wheel in its
        // place.
        car.Part("wheel_front")!.gameObject.SetActive(false);

        var rig = StageParts.Node("WheelRig", st.transform, wheelAt);
        var oldWheel = StageParts.Sprite("OldWheel", rig.transform, CarServiceArt.WheelOld, Vector2.zero, wheelWidth, 6);
        var newWheel = StageParts.Sprite("NewWheel", rig.transform, CarServiceArt.Wheel(0), Vector2.zero, wheelWidth, 6);
        newWheel.color = new Color(1, 1, 1, 0);
        // The nuts sit on a ring whose radius is 16 percent of the wheel's width, so they follow
        // the wheel's size.
        var nutRing = wheelWidth * 0.16f;
        for (var n = 0; n < 4; n++)
        {
            // A quarter turn apart, starting at 45 degrees: 45, 135, 225 and 315. For a wheel 2
            // units wide the ring is 0.32, and the first nut is at about (0.23, 0.23).
            var a = MathF.PI / 4 + n * MathF.PI / 2;
            StageParts.Sprite($"Nut{n}", rig.transform, CarServiceArt.Screw, new Vector2(MathF.Cos(a), MathF.Sin(a)) * nutRing, 0.45f, 8);
        }
        // The one drill at work: turned to face the wheel, its bit on the upper right nut.
        var nut = new Vector2(MathF.Cos(MathF.PI / 4), MathF.Sin(MathF.PI / 4)) * nutRing;
        var drill = StageParts.Sprite("WheelDrill", rig.transform, CarServiceArt.Drill, nut + DrillFromBit, 2.2f, StageParts.ToolOrder);
        // A negative horizontal scale mirrors the drill; the offset from bit to centre is given
        // for this turned position.
        drill.transform.localScale = new Vector3(-drill.transform.localScale.x, drill.transform.localScale.y, 1);
        drill.gameObject.SetActive(false);
        // One clip covers the whole change: the nuts fade by 0.9, the old wheel rolls off from 1.0
        // to 1.9 as the new one appears, and the nuts return from 2.1 to 3.0. The first two events
        // fall between these phases, and completion comes at 3.3, once the drill has faded. Times
        // here and in the two additions below must move together.
        var clip = new AnimationClip("TyreChange", 3.4f)
            .Rotation("WheelDrill", (0, 0), (0.9f, -25), (1, 0), (2.1f, 0), (3.0f, -25), (3.2f, 0))
            .Position("OldWheel", (1.0f, Vector3.zero), (1.9f, new Vector3(2.5f, -1.5f, 0)))
            .Alpha("OldWheel", (1.0f, 1), (1.9f, 0))
            .Alpha("NewWheel", (1.2f, 0), (1.9f, 1))
            .Event(1.0f, nameof(ItemAssignsGlobally.Animzero))
            .Event(2.0f, nameof(ItemAssignsGlobally.Animzero2))
            .Event(3.3f, nameof(ItemAssignsGlobally.AnimComplete));
        // Uses the names given to the nuts above; both loops must cover the same count.
        for (var n = 0; n < 4; n++) clip.Alpha($"Nut{n}", (0, 1), (0.9f, 0), (2.1f, 0), (3.0f, 1));
        clip.Alpha("WheelDrill", (3.05f, 1), (3.3f, 0));   // its work done, the drill goes
        var anim = rig.AddComponent<Animator>();
        anim.AddState("TyreChange", clip);
        // The animator stays enabled but does not advance, so the rig waits on its first frame for
        // a tap to set it going.
        anim.speed = 0;
        var relay = rig.AddComponent<ItemAssignsGlobally>();

        var zoom = StageParts.Tappable("DrillZoomButton", st.transform, CarServiceArt.Drill, wheelAt + new Vector2(wheelWidth * 0.9f, wheelWidth * 0.55f), 2.0f, EnumType.DrillZoomButton);
        if (zoom.GetComponent<BoxCollider2D>() is { } box) CircleHit(zoom.gameObject, box);
        var zoomHint = Hint(zoom.gameObject, st.transform, wheelAt + new Vector2(wheelWidth * 0.9f + 0.4f, wheelWidth * 0.55f - 0.9f));
        // The first tap's references: the hand over the button, the station, and the hidden drill
        // at the wheel that takes over from it.
        zoom.hammer = zoomHint;
        zoom.Item1 = st;
        zoom.Item2 = drill.gameObject;
        zoom.Anim = anim;
        // The drill that was tapped becomes the drill at the wheel; the second tap (the new wheel's nuts) is on it.
        drill.gameObject.AddComponent<TakesOver>().from = zoom.gameObject;
        var atWheel = drill.gameObject.AddComponent<SpritesClicked>();
        atWheel.enumType = EnumType.DrillZoomButton;
        // This drill has the same kind as the zoom button but starts with a count of one, which
        // lets the tap handling tell it from the button, whose count is not set here.
        atWheel.count = 1;
        atWheel.Anim = anim;
        var grip = drill.gameObject.AddComponent<CircleCollider2D>();
        grip.isTrigger = true;
        // The circle spans about 90 percent of the drill picture's width. It starts disabled, so
        // the drill cannot be tapped as soon as it appears.
        grip.radius = drill.size.x * 0.45f;
        grip.enabled = false;
        // The hand is attached to the rig and not to the drill, whose mirrored scale would also
        // flip and resize it. Its position is therefore measured from the wheel's centre.
        atWheel.hammer = Hint(drill.gameObject, rig.transform, nut + DrillFromBit + new Vector2(0.3f, -0.9f));
        atWheel.hammer.SetActive(false);
        var second = StageParts.Tappable("DrillZoomButton2", st.transform, CarServiceArt.Hand, wheelAt + new Vector2(0.5f, -0.6f), 0.9f, EnumType.DrillZoomButton2, hitSize: 1.1f);
        second.hammer = second.gameObject;
        second.Anim = anim;
        second.gameObject.SetActive(false);
        relay.hand = atWheel.hammer;
        relay.hand2 = second.gameObject;
        relay.Itemcollider = drill.gameObject;
        relay.fillbar = ui.Bar("TyreFillBar", "TyreFill", CarServiceArt.WheelOld);
        // The bar builder returns the fill, so its parent is passed here to tie the whole bar to
        // the station.
        Panels(st, relay.fillbar.transform.parent!.gameObject);

        c.BG7 = st;
        c.BackTyre = car.Part("wheel_rear");
        // The first front tyre is the car's own hidden wheel, and the second is the rig's new
        // wheel, the one that fades into view.
        c.FrontTyre1 = car.Part("wheel_front");
        c.FrontTyre2 = newWheel;
        // Front and rear take their sprites from one list in the same order as the choices below,
        // so a single index fits both wheels.
        c.backTyres = c.FrontTyres1 = Sprites(Range(3, CarServiceArt.Wheel));
        c.TyreBar = ui.Choices("TyreBar", "TyreSelection", Range(3, CarServiceArt.Wheel), c.TyreSelection);
        c.TyreNextButton = ui.Button("TyreNextButton", CarServiceArt.Next, c.NextButtonTyre);
        c.TyreBar.GetComponent<ChoiceHint>()!.next = c.TyreNextButton;
        return st;
    }

    /// <summary>Where the wheel drill's centre sits from its bit's tip, turned to face the wheel (station units).</summary>
    static readonly Vector2 DrillFromBit = new(1.05f, -0.3f);

    /// <summary>The drill button answers through a circle collider: the wheel animation wakes that one for the next tap.</summary>
    static void CircleHit(GameObject go, BoxCollider2D box)
    {
        // The size is read before the box is destroyed, and the box goes at once so that the two
        // colliders do not exist side by side. The radius is half the longer side: a box of 2 by
        // 1.2 gives a circle of radius 1.
        var size = box.size;
        EngineObject.DestroyImmediate(box);
        var circle = go.AddComponent<CircleCollider2D>();
        circle.isTrigger = true;
        circle.radius = MathF.Max(size.x, size.y) / 2;
    }
}
