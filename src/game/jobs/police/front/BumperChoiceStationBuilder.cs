/*
 * Assembles one station's object tree in a single pass and wires it to ModeTwoMirrorGrill, which
 * gets the objects it must show, hide or move through its fields. Build lays down the car, the
 * shared star burst and the canvas, and calls BuildCloseUp, BuildMirror and BuildBlower for the
 * three pieces of work. Their order matters: the burst must exist before the helpers that read
 * station.particles, and the mirror's hammer tap before the blower zone that takes it.
 * HammerKnocks and MirrorMend write the animations, which find the parts they move by child name
 * and call Mode2AnimCon methods by event name. Much of the tree starts hidden or with its animator
 * off.
 */
using BubbleGarage.Art;
using BubbleGarage.Jobs.CarService.Rear;
using BubbleGarage.Jobs.CarService.Zones;
using BubbleGarage.Jobs.Police.Core;
using BubbleGarage.Shell;
using static BubbleGarage.Jobs.CarService.Zones.EnumScript;
using static BubbleGarage.Jobs.Police.Front.FrontParts;
using L = BubbleGarage.Jobs.Police.Front.FrontLayout;

namespace BubbleGarage.Jobs.Police.Front;

/// <summary>
/// Builds the bumper-choice station ("BumperScene", hidden, at rest scale 0.25): a tap on the old bumper
/// closes in on it (the stage controller's close-up), a tap on its green glow lets the hammer knock it off,
/// and back in the wide view the bumper choices come. After the confirm button, the blower button closes in
/// on the dusty windscreen, the blower clears it, the hammer mends the broken mirror, and the
/// cleaning-machine button moves on.
/// </summary>
public static class BumperChoiceStationBuilder
{
    /// <summary>
    /// HammerClip and MirrorClip each name both an animator state and the clip inside it, so the
    /// two cannot drift apart.
    /// </summary>
    public const string Name = "BumperScene", HammerClip = "BumperHammer", MirrorClip = "Mirror";

    /// <summary>The bumpers a child picks from, in the order the finished car shows them.</summary>
    public static readonly string[] Bumpers = ["bumper_front_1", "bumper_front_2", "bumper_front_3"];

    /// <summary>
    /// Builds the whole station and returns its root. The next station is stored as it comes, null
    /// included, in station.NextMode.
    /// </summary>
    public static GameObject Build(PoliceKit kit, GameObject? next)
    {
        var station = kit.Station<ModeTwoMirrorGrill>(Name, L.RestScale);
        var root = station.gameObject;
        station.announce = kit.Announce;
        station.NextMode = next;
        // The black screen hangs on the kit's holder, beside the station, so hiding the station
        // does not hide it too.
        station.blackscreen = Black("BumperBlack", kit.Holder);

        // Cancels the root's rest scale for sizes given in world units: at 0.25, k is 4, so a part
        // meant for x = 2 is placed at 8 station units and lands at 8 * 0.25 = 2.
        const float k = 1 / L.RestScale;   // station units per world unit at rest
        var car = Car(root.transform, L.BumperCarAt * k, L.BumperCarScale * k, new VehicleChoices(Grill: 0, Headlight: 0, Bumper: 0));
        var body = car.Root.transform;
        var rig = VehicleRigs.PoliceCar;
        // The car's own front bumper and mirror are hidden because separate pictures, which the
        // animations can move and fade, take their places. Without this the car's parts would show
        // along with them.
        car.Part("bumper_front")!.gameObject.SetActive(false);
        car.Part("mirror")!.gameObject.SetActive(false);
        // The spots come from the rig, so the stand-alone pieces sit exactly where the hidden
        // parts were. They are in the car body's units, and whatever uses them must be a child of
        // body.
        var bumperAt = rig.Part("bumper_front")!.LocalPosition;
        var mirrorAt = rig.Part("mirror")!.LocalPosition;
        var windowAt = rig.Part("window_front")!.LocalPosition;
        // The car's scale of BumperCarScale * k times the root's rest scale leaves BumperCarScale,
        // so one world unit at rest is 1 / BumperCarScale rig units. It keeps tap areas a fixed
        // size on screen whatever the car's scale.
        var perWorld = 1 / (L.BumperCarScale);   // rig units per world unit at rest

        // One burst at the bumper serves three users: the station, the hammer's relay and the
        // blower's zone. The helpers read it from station.particles, so it has to be set before
        // they run.
        var burst = StationParts.Effect("particles", body, bumperAt, "common/star_sparkle", StationParts.Sparkle, 0.5f, speed: 4, lifetime: 1, order: 90, burst: true);
        station.particles = burst;

        BuildCloseUp(kit, station, body, bumperAt, perWorld);

        // Starts hidden with the first style as its picture. It shares the old bumper's spot and
        // draw order of 20, so the two should not be shown together.
        var newBumper = StationParts.Picture("Bubmperparent", body, rig.Sprite(Bumpers[0]), bumperAt, 1, 20);
        newBumper.gameObject.SetActive(false);
        station.Bubmperparent = newBumper;
        // Same order as Bumpers and as the pictures given to Choices below, so index i means the
        // same bumper in all three. With i = 1, the button shows bumper_front_2 and the sprite
        // here is bumper_front_2.
        station.allBubmperparent = Bumpers.Select(b => ArtLibrary.LoadOrPlaceholder(rig.Sprite(b))).ToArray();

        // The canvas sits beside the station, not in it: the station zooms in on the windscreen while the
        // blower's bar shows, and a canvas inside it would grow with it and push the bar off the screen.
        var canvas = Canvas("BumperCanvas", kit.Holder);
        canvas.gameObject.SetActive(false);
        // Since the canvas is not a child of the station, it does not appear or vanish with it;
        // the station needs this reference to switch it.
        station.stationUi = canvas.gameObject;
        var choices = Choices("HammerBT2", canvas, nameof(ModeTwoMirrorGrill.ChangeBubmper), Bumpers.Select(rig.Sprite).ToArray(), i =>
        {
            station.ChangeBubmper(i);
            station.changebumbersound();
        });
        station.bumperChoices = choices;
        // The stage controller holds the same object as station.bumperChoices, so a change of its
        // active state through one is seen by the other.
        kit.Controller.HammerBT2 = choices;

        // The extra under the choice: a shine for the new bumper (it only sparkles; nothing can go wrong).
        var shine = StationParts.Picture("BumperShine", newBumper.transform, "car_service/soft_blob", new Vector2(0, 0.05f), 1, 21);
        // The shine is a child of the new bumper, so it goes wherever the bumper goes and stays
        // unseen while the bumper is hidden. It starts both inactive and at alpha 0, so activating
        // it alone shows nothing until its alpha is raised.
        shine.transform.localScale = new Vector3(1.5f, 0.9f, 1);
        shine.color = Color.white.WithAlpha(0);
        shine.gameObject.SetActive(false);
        station.bumperShine = shine;
        station.bumperStars = StationParts.Effect("BumperStars", newBumper.transform, Vector2.zero, "common/star_sparkle", StationParts.Sparkle, 0.45f,
            speed: 2.5f, lifetime: 0.9f, order: 90, burst: true);
        var reward = ShellUi.Node("RwardBubmperparent", canvas, L.ShineButtonAt, new Vector2(170, 170));
        ShellUi.Button("ShineBumper", reward.transform, "common/star_sparkle", Vector2.zero, new Vector2(170, 170), station.ShineBumper);
        reward.SetActive(false);
        station.RwardBubmperparent = reward;
        station.NextButton = Button("NextButton", canvas, "common/btn_next", L.NextAt, station.NextButtonBumbper);
        HandUntil(choices, station.NextButton);

        // The blower button, then the blower on the dusty windscreen.
        var blowerButton = Tap("HammmerBT", root.transform, "common/tool_blower", L.HammerButtonAt, 2, EnumType.BirdNest1, new Vector2(4.4f, 4.4f), 72);
        Halo("Glow", blowerButton.transform, Vector2.zero, new Vector2(3.6f, 3.6f), Green.WithAlpha(0.5f), 71);
        Hand("Hint", blowerButton.transform, new Vector2(0.7f, -1.0f), 0.7f);
        blowerButton.gameObject.SetActive(false);
        // This button hangs on the root, not on the car, so its position and sizes are in station
        // units: 4.4 units make 1.1 world units at the rest scale of 0.25.
        station.HammmerBT = blowerButton.gameObject;

        // Built before the blower because the returned hammer tap is handed to the blower's zone
        // as the thing that follows.
        var mirrorHammer = BuildMirror(station, body, mirrorAt);
        BuildBlower(station, root.transform, canvas, body, windowAt, mirrorHammer);

        // Uses the same picture and the same place as NextButton, so the two would cover each
        // other if both were up.
        station.CleaningMachineBT = Button("CleaningMachineBT", canvas, "common/btn_next", L.NextAt, station.CleaningMachineFunction);
        return root;
    }

    /// <summary>The old bumper to tap, its green glow after the close-up, and the hammer that knocks it off.</summary>
    static void BuildCloseUp(PoliceKit kit, ModeTwoMirrorGrill station, Transform body, Vector2 bumperAt, float perWorld)
    {
        var rig = VehicleRigs.PoliceCar;
        // This tap has no picture of its own; what the child sees there is OldBumperPiece below.
        // Its area is 1.1 world units square at rest, converted to rig units.
        var touch = Tap("BackCarWeb", body, null, bumperAt, 1, EnumType.BackCarWeb, new Vector2(1.1f, 1.1f) * perWorld);
        Hand("Hint", touch.transform, new Vector2(0.3f, -0.6f), 0.6f);

        // The animator sits on this node and the clip addresses its children as "Hammer" and
        // "OldBumperPiece", so renaming either child means changing HammerKnocks too.
        var knock = StationParts.Node("BumperHammer", body, bumperAt);
        var old = StationParts.Picture("OldBumperPiece", knock.transform, rig.Sprite("bumper_front_1"), Vector2.zero, 1, 20);
        old.color = Primer;
        var hammer = StationParts.Picture("Hammer", knock.transform, "common/tool_hammer", new Vector2(1.3f, 1.0f), 0.45f, 85);
        hammer.gameObject.SetActive(false);
        var anim = knock.AddComponent<Animator>();
        // The hammer's placed position is passed in as the clip's rest position, so moving the
        // hammer above also moves the start of its swing, without a jump.
        anim.AddState(HammerClip, HammerKnocks(hammer.transform.localPosition));
        anim.enabled = false;
        var relay = knock.AddComponent<Mode2AnimCon>();
        relay.taskparticles = station.particles;

        // After the close-up a green glow on the bumper asks for the hammer (tapped at least 96 canvas units wide).
        var green = Tap("BumbperGreen", body, "car_service/soft_blob", bumperAt, 1.3f, EnumType.BirdNest2, new Vector2(1.0f, 1.0f) * perWorld / 2, 21);
        green.GetComponent<SpriteRenderer>()!.color = Green.WithAlpha(0.6f);
        Hand("Hint", green.transform, new Vector2(0.25f, -0.45f), 0.45f);
        // The glow's tap carries the disabled animator, which ties the knocking to this tap and
        // not to the first one on the bumper.
        green.Anim = anim;
        green.gameObject.SetActive(false);

        kit.Controller.BumberScene = station.gameObject;
        kit.Controller.BumbperGreen = green.gameObject;
    }

    /// <summary>
    /// Builds the 2.4-second clip: the knocks, then from 1.6 the bumper drops while the hammer
    /// fades, and the closing events come at 2.3.
    /// </summary>
    static AnimationClip HammerKnocks(Vector3 rest)
    {
        var hit = new Vector3(0.45f, 0.3f, 0);
        var clip = new AnimationClip(HammerClip, 2.4f);
        var moves = new List<(float, Vector3)> { (0, rest) };
        var turns = new List<(float, float)> { (0, 0f) };
        string[] sounds = [nameof(Mode2AnimCon.PlayHammerSoundEffect1), nameof(Mode2AnimCon.PlayHammerSoundEffect2), nameof(Mode2AnimCon.PlayHammerSoundEffect3)];
        // Each knock takes one entry of sounds, so L.HammerKnocks may not exceed 3 or the index
        // runs out. The first hit is at 0.3 and the hammer is back at 0.55; KnockSeconds must stay
        // above 0.25 to keep the keys in time order, and the last return should come before the
        // fade at 1.6.
        for (var i = 0; i < (int)L.HammerKnocks; i++)
        {
            var t = 0.3f + i * L.KnockSeconds;
            moves.AddRange([(t, hit), (t + 0.25f, rest)]);
            turns.AddRange([(t, 35f), (t + 0.25f, 0f)]);
            clip.Event(t, sounds[i]);
        }
        clip.Event(1.6f, nameof(Mode2AnimCon.PlayHammerSoundEffectMove));
        clip.Active("Hammer", (0, true)).Position("Hammer", moves.ToArray()).Rotation("Hammer", turns.ToArray()).Alpha("Hammer", (1.6f, 1f), (2.0f, 0f))
            .Position("OldBumperPiece", (1.6f, Vector3.zero), (2.2f, new Vector3(0.5f, -2.4f, 0)))
            .Rotation("OldBumperPiece", (1.6f, 0f), (2.2f, -30f)).Alpha("OldBumperPiece", (1.7f, 1f), (2.2f, 0f));
        // Both closing events wait until 2.3, after the old bumper has fully faded at 2.2 and
        // still inside the clip's 2.4 seconds.
        clip.Event(2.3f, nameof(Mode2AnimCon.HammerAnimComplete));
        clip.Event(2.3f, nameof(Mode2AnimCon.BubmperAnimZero));
        return clip;
    }

    /// <summary>The broken mirror and the hammer tap that starts its mending; returns the hammer tap.</summary>
    static GameObject BuildMirror(ModeTwoMirrorGrill station, Transform body, Vector2 mirrorAt)
    {
        var rig = VehicleRigs.PoliceCar;
        var work = StationParts.Node("MirrorWork", body, mirrorAt);
        StationParts.Picture("BrokenMirror", work.transform, rig.Sprite("mirror_broken"), Vector2.zero, 1, 22);
        // The new mirror waits 2.5 units above its place, hidden, until the clip switches it on
        // and slides it down.
        var fresh = StationParts.Picture("NewMirror", work.transform, rig.Sprite("mirror"), new Vector2(0, 2.5f), 1, 22);
        fresh.gameObject.SetActive(false);
        var swing = StationParts.Picture("MirrorHammer", work.transform, "common/tool_hammer", new Vector2(1.0f, 0.9f), 0.35f, 85);
        swing.gameObject.SetActive(false);
        // Two glass bursts for two strokes: the clip calls BrokneparticlesPlay at 0.3 and again at
        // 0.8.
        var glass = new[]
        {
            StationParts.Effect("Glass1", work.transform, Vector2.zero, "common/spark", Color.Hex("#BFE8F7"), 0.2f, speed: 3, burst: true),
            StationParts.Effect("Glass2", work.transform, Vector2.zero, "common/spark", Color.Hex("#BFE8F7"), 0.2f, speed: 3, burst: true),
        };
        var shine = StationParts.Effect("MirrorShine", work.transform, Vector2.zero, "common/star_sparkle", StationParts.Sparkle, 0.4f, speed: 3, burst: true);
        var anim = work.AddComponent<Animator>();
        anim.AddState(MirrorClip, MirrorMend());
        anim.enabled = false;
        var relay = work.AddComponent<Mode2AnimCon>();
        relay.Brokneparticles = glass;
        relay.parti1 = shine;

        var tap = Tap("hammer", body, "common/tool_hammer", mirrorAt + new Vector2(1.2f, 0.8f), 0.35f, EnumType.BirdNest2, new Vector2(1.0f, 1.0f), 84);
        Hand("Hint", tap.transform, new Vector2(0.6f, -1.2f), 1.5f);
        // This tap has the same enum value as the bumper's green glow, BirdNest2; the animator
        // stored here is what makes it start the mirror's clip. The hammer it shows is separate
        // from MirrorHammer, the one that swings.
        tap.Anim = anim;
        tap.gameObject.SetActive(false);
        _ = station;
        return tap.gameObject;
    }

    /// <summary>
    /// Two strokes at 0.3 and 0.8, the broken mirror falls from 1.0 to 1.6, and the new one appears
    /// at 1.6, as the old one reaches alpha 0, and is in place at 2.2. The last event, at 2.7,
    /// leaves half a second for the shine.
    /// </summary>
    static AnimationClip MirrorMend()
    {
        // Must match where BuildMirror places MirrorHammer, or the hammer jumps at the first
        // frame; unlike in HammerKnocks, the position is not passed in.
        var rest = new Vector3(1.0f, 0.9f, 0);
        var hit = new Vector3(0.35f, 0.3f, 0);
        return new AnimationClip(MirrorClip, 2.8f)
            .Active("MirrorHammer", (0, true))
            .Position("MirrorHammer", (0, rest), (0.3f, hit), (0.55f, rest), (0.8f, hit), (1.05f, rest))
            .Rotation("MirrorHammer", (0, 0f), (0.3f, 40f), (0.55f, 0f), (0.8f, 40f), (1.05f, 0f))
            .Alpha("MirrorHammer", (1.1f, 1f), (1.4f, 0f))
            .Position("BrokenMirror", (1.0f, Vector3.zero), (1.6f, new Vector3(0.2f, -2.2f, 0)))
            .Rotation("BrokenMirror", (1.0f, 0f), (1.6f, -40f))
            .Alpha("BrokenMirror", (1.2f, 1f), (1.6f, 0f))
            .Active("NewMirror", (0, false), (1.6f, true))
            .Position("NewMirror", (1.6f, new Vector3(0, 2.5f, 0)), (2.2f, Vector3.zero))
            .Event(0.3f, nameof(Mode2AnimCon.PlayHammerSoundEffect1))
            .Event(0.3f, nameof(Mode2AnimCon.BrokneparticlesPlay))
            .Event(0.8f, nameof(Mode2AnimCon.PlayHammerSoundEffect2))
            .Event(0.8f, nameof(Mode2AnimCon.CounterPlus))
            .Event(0.8f, nameof(Mode2AnimCon.BrokneparticlesPlay))
            .Event(1.0f, nameof(Mode2AnimCon.MirroBrokenDropSound))
            .Event(2.2f, nameof(Mode2AnimCon.MirroPlaceSound))
            .Event(2.2f, nameof(Mode2AnimCon.Firstmirrorparticles))
            .Event(2.7f, nameof(Mode2AnimCon.mirroranim));
    }

    /// <summary>The dusty windscreen, the clean look the blower brings up over it, the blower and its bar.</summary>
    static void BuildBlower(ModeTwoMirrorGrill station, Transform root, Transform canvas, Transform body, Vector2 windowAt, GameObject next)
    {
        var rig = VehicleRigs.PoliceCar;
        var dust = StationParts.Picture("WindowDust", body, "police_front/window_dust", windowAt, 1, 15);
        dust.color = Color.white.WithAlpha(0.9f);
        // Despite its name, this picture starts at alpha 0 and has to become more opaque: it
        // covers the dust, one draw order below, and the dust itself is not removed here. The 1.02
        // scale makes it slightly larger than the window it cleans.
        var clean = StationParts.Picture("OpacityReduce", body, rig.Sprite("window_front"), windowAt, 1.02f, 16);
        clean.color = Color.white.WithAlpha(0);
        var box = clean.gameObject.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        box.size = new Vector2(1.9f, 1.2f);
        // The blower's zone gets the same enum value further down; change the two together.
        clean.gameObject.AddComponent<EnumAssigns>().enumType = EnumType.ModeTowBlowr;

        // Where to blow: a soft glow over the dusty windscreen, until it is clean.
        var target = Halo("BlowHere", clean.transform, Vector2.zero, new Vector2(2.3f, 1.5f) / 1.02f, Glow.WithAlpha(0.55f), 17);
        // The glow is a child of the 1.02-scaled window, so its size was divided by 1.02 to come
        // out at 2.3 by 1.5 in rig units.
        target.gameObject.SetActive(false);
        station.blowTarget = target.gameObject;

        var (bar, _) = StationParts.Bar(canvas, "InnerBar", "BlowerIcon", ArtLibrary.LoadOrPlaceholder("common/tool_blower"));
        var panel = bar.transform.parent!.gameObject;
        // The slide-in entry is set to play by itself, so nothing has to restart it by hand, as
        // ModeTwoFirstScene does in BarIn.
        foreach (var e in panel.GetComponent<TweenAnimation>()!.Entries.Where(e => e.id == StationMoves.In)) e.autoPlay = true;
        station.blowerBar = panel;

        // The blower hangs under the root, not the car, so it keeps its own scale, while still
        // growing with the station during the zoom. BlowerPark and BlowerScale are in this
        // holder's units.
        var holder = StationParts.Node("BlowerHolder", root, Vector2.zero, L.BlowerHolderScale);
        var blower = StationParts.Picture("Blower", holder.transform, "common/tool_blower", L.BlowerPark, L.BlowerScale, 75).gameObject;
        var grab = blower.AddComponent<BoxCollider2D>();
        grab.isTrigger = true;
        grab.size = new Vector2(3.2f, 2.6f);
        var air = StationParts.Effect("BlowerAir", blower.transform, new Vector2(-1.4f, 0.2f), "common/smoke_puff", StationParts.DustGrey, 0.35f);
        // The working zone sits near the left end of the blower, next to the air effect, and moves
        // with it. It starts off and is given to the drag component as Colliders, apart from the
        // larger box used for grabbing.
        var zoneGo = StationParts.Zone("BlowerZone", blower.transform, new Vector2(-1.3f, 0.2f), 0.7f);
        zoneGo.SetActive(false);
        var zone = zoneGo.AddComponent<ModeTwoCollission>();
        zone.enumType = EnumType.ModeTowBlowr;
        zone.partile1 = air;
        zone.OpacityReduce = clean;
        zone.dragging = blower;
        // The mirror's hammer tap, still hidden at this point; this link is what leads from the
        // clean windscreen to the mirror.
        zone.hammer = next;
        // The zone gets the bar's fill image, while station.blowerBar is the whole panel around
        // it.
        zone.InnerBar = bar;
        zone.taskparticls = station.particles;
        station.blowerZone = zone;
        var drag = blower.AddComponent<ModeTwoDraging>();
        drag.Enums = ModeTwoDraging.ToolControl.Particles;
        drag.Indication = ModeTwoDraging.Hands.Hand;
        drag.hand = Hand("Hint", blower.transform, new Vector2(0.5f, -0.9f), 0.6f);
        // The same air effect is also the zone's partile1, so both components act on one particle
        // system.
        drag.particles = air;
        drag.Colliders = zoneGo;
        drag.minX = L.BlowerClamp.xMin;
        drag.maxX = L.BlowerClamp.xMax;
        drag.minY = L.BlowerClamp.yMin;
        drag.maxY = L.BlowerClamp.yMax;
        blower.SetActive(false);
        station.Blower = blower;
    }
}
