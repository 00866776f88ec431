/*
 * Assembles the finishing station as a tree of objects and fills the fields of ModeTwoFinalScene,
 * which runs the play afterwards. Build makes the car first, because the roof lights, the tyre
 * change and the choice columns take their positions, parts or sprites from it. The columns call
 * back into the component with an index, and that index is also the place in the sprite arrays
 * filled here. Most pieces start hidden or disabled; the component's coroutines, the taps and the
 * tyre clip bring them in step by step. The builder keeps no state of its own, so a reference left
 * unset here is missing at play time.
 */
using BubbleGarage.Art;
using BubbleGarage.Jobs.CarService.Rear;
using BubbleGarage.Jobs.Police.Core;
using BubbleGarage.Shell;
using static BubbleGarage.Jobs.CarService.Rear.StationParts;
using static BubbleGarage.Jobs.CarService.Zones.EnumScript;
using L = BubbleGarage.Jobs.Police.Paint.PaintLayout;

namespace BubbleGarage.Jobs.Police.Paint;

/// <summary>
/// Builds the finishing station object ("FinalScene", hidden) under the stage's holder: the finished car in
/// its zoomable group ("ElevenScene") with the three police lights and their flashers, the side light, the
/// drill and the tyre-change close-up, the side-light and tyre buttons, Next, the siren, and the end panel
/// ("NextScene": on to the car service, or the police job again).
/// </summary>
public static class FinishStationBuilder
{
    public const string Name = "FinalScene", ReplayScene = SceneNames.MainScene2;

    /// <summary>
    /// Read by lamp index in PoliceLight, one colour for each entry of L.LampsAt. A fifth lamp
    /// position without a fifth colour would make the build throw.
    /// </summary>
    static readonly string[] LampColours = ["#FF5C63", "#FF9DA1", "#94CAFF", "#4DA6FF"];

    public static GameObject Build(PoliceKit kit, GameObject? next)
    {
        var root = new GameObject(Name);
        root.transform.SetParent(kit.Holder, false);
        var final = root.AddComponent<ModeTwoFinalScene>();
        final.announce = kit.Announce;
        final.TaskParticles = Celebration(root.transform);

        // The car, in the group the drill's close-up zooms.
        var rig = VehicleRigs.PoliceCar;
        // ZoomIn scales and moves this group, and ZoomOut brings it back to position zero and
        // OverviewScale, 0.25. A different start position or scale here would leave the car
        // somewhere else after the close-up.
        var group = Node("ElevenScene", root.transform, Vector2.zero, L.FinishGroupScale);
        final.ElevenScene = group;
        // A separate node inside the zoomed group: the tyre clip's Animator and the finale's shake
        // sit on it, so the shake's local Y never competes with the zoom, which moves the parent.
        var carNode = Node("Car", group.transform, L.FinishCarAt, L.FinishCarScale);
        var arrives = new VehicleChoices(Paint: 0, Bumper: 0, Headlight: 0, Tyre: null, PoliceLight: 0, Grill: 0);
        var car = VehicleRigBuilder.Build(rig, carNode.transform, arrives);
        ShowsStoredLooks.On(car, VehicleLooks.PoliceCar, arrives);
        final.BubmperParent = car.Part("bumper_front");
        // The stored bumper number is used directly as an index here, so the order of rig.Bumpers
        // decides which bumper a stored number shows.
        final.BubmperSprite = rig.Bumpers.Select(b => Art(rig.Sprite("bumper_front_" + b))).ToArray();
        final.BodyPaint = car.Part("body");
        final.PaintColors = L.PaintColours.Select(c => Art(rig.Sprite("body_" + c))).ToArray();
        final.FrontDoorPaint = car.Part("door_front");
        // Built from the same colour list as the body and the rear door, so one paint index gives
        // all three the same colour. Filtering or reordering one list alone would mismatch them.
        final.FrontDoorColors = L.PaintColours.Select(c => Art(rig.Sprite("door_front_" + c))).ToArray();
        final.RearDoorPaint = car.Part("door_rear");
        final.RearDoorColors = L.PaintColours.Select(c => Art(rig.Sprite("door_rear_" + c))).ToArray();
        final.backTyre = car.Part("wheel_rear");
        final.fronttyre = car.Part("wheel_front");
        // Both wheels share one array, which the tyre column below also shows. Button i, the
        // sprite on both wheels and the stored tyre number therefore agree.
        final.backtyresprites = final.fronttyresprites = rig.Tyres.Select(t => Art(rig.Sprite("wheel_" + t))).ToArray();

        var side = Picture("SideLight", car.Root.transform, VehicleLooks.PoliceSideLights[0], L.SideLightAt, 1, VehicleLooks.PoliceSideLightOrder);
        side.gameObject.SetActive(false);
        final.SideLight = side;
        final.SideLightSprite = VehicleLooks.PoliceSideLights.Select(Art).ToArray();

        var lightSlot = car.Part("police_light")!;
        // The rig's own light is only a template for position and sorting order. It is hidden so
        // that it does not show beside the style objects made next, of which Start shows the
        // stored one.
        lightSlot.gameObject.SetActive(false);
        final.PoliceLights = rig.PoliceLights.Select(style => (GameObject?)PoliceLight(car.Root.transform, lightSlot, rig, style)).ToArray();

        TyreChange(final, carNode, car, root.transform);

        // The drill waits beside the front wheel; a tap starts the close-up.
        var drill = Touchable("drillMachine", root.transform, "common/tool_drill", L.DrillAt, L.DrillScale, 70);
        drill.GetComponent<SpriteRenderer>()!.flipX = true;
        // Dividing by the drill's scale cancels it for the child hand: a drill at 0.5 would give
        // the hand 2, and 0.5 times 2 is 1. The hand is active already but appears only with the
        // drill.
        RearStationBuilder.Hand("DrillHand", drill.transform, new Vector2(0.3f, -0.9f), 1 / L.DrillScale).SetActive(true);
        drill.AddComponent<ModeTwoSpriteClicked>().enumType = EnumType.ModeTowDrillMachine;
        // Stays hidden until BringDrill shows it, one second after a side light is picked.
        drill.SetActive(false);
        final.drillMachine = drill;

        // The choices and Next, in the right-hand column.
        var canvas = Canvas("FinalCanvas", root.transform);
        // Column reads the sprites while it builds, so SideLightSprite has to be filled before
        // this call; an array set later would give no buttons.
        final.SideLightselection = Column("SideLightselection", canvas, final.SideLightSprite, i => $"SideLightSpriteChange({i})", final.SideLightSpriteChange, 0.7f, hinted: true);
        // The tyres' hand shows until a tyre is picked; then Next's hand does.
        final.TyreSelection = Column("TyreSelection", canvas, final.backtyresprites, i => $"TyreSelectionScen({i})", final.TyreSelectionScen, 0.85f, hinted: true);
        // Relies on the column being built with hinted true and on the child's name "Hint";
        // without either, nothing is found and this line fails.
        final.tyreHint = final.TyreSelection.transform.Find("Hint")!.gameObject;
        var nextButton = ShellUi.Button("NextButton", canvas, "common/btn_next", L.FinishNextAt, new Vector2(L.FinishNextSize, L.FinishNextSize), final.NextButtonFunction);
        final.nextHint = ShellUi.Picture("Hint", nextButton.transform, "common/hint_hand", new Vector2(40, -80), new Vector2(110, 134)).gameObject;
        Bob(final.nextHint);
        // Hidden separately from its button: OfferTyres shows the button together with the tyres,
        // while this hand waits until a tyre is picked.
        final.nextHint.SetActive(false);
        nextButton.gameObject.SetActive(false);
        final.NextButton = nextButton.gameObject;

        final.SirenAudio = Source("SirenAudio", root.transform, L.SirenClip, L.SirenVolume);
        final.loopsound = Source("loopsound", root.transform, L.LoopClip, L.LoopVolume);
        final.NextScene = EndPanel(root.transform);

        root.SetActive(false);
        return root;
    }

    /// <summary>One police light style on the roof: its bar and four lamps that its flasher lights in turn.</summary>
    static GameObject PoliceLight(Transform carRoot, SpriteRenderer slot, VehicleRig rig, string style)
    {
        // The slot's local position is reused under carRoot, which puts the bar in the same place
        // only while the slot's parent has the same origin and scale as carRoot.
        var at = (Vector2)slot.transform.localPosition;
        var bar = Picture("PoliceLight" + style, carRoot, rig.Sprite($"police_light_{style}_off"), at, 1, slot.sortingOrder);
        var lamps = new GameObject?[L.LampsAt.Length];
        for (var i = 0; i < lamps.Length; i++)
        {
            var lamp = Picture("Lamp" + (i + 1), bar.transform, "common/particle_dot", L.LampsAt[i], L.LampScale, slot.sortingOrder + 1);
            lamp.color = Color.Hex(LampColours[i]);
            lamp.gameObject.SetActive(false);
            lamps[i] = lamp.gameObject;
        }
        // Must sit on the bar object itself, because the finale looks it up with GetComponent on
        // the chosen entry of PoliceLights. It stays disabled until the siren starts.
        var flasher = bar.gameObject.AddComponent<TraficLightAnim>();
        flasher.lights = lamps;
        flasher.enabled = false;
        bar.gameObject.SetActive(false);
        return bar.gameObject;
    }

    /// <summary>The car's animation: the drill, the two wheel taps, their hints, the tyre bar and the relay.</summary>
    static void TyreChange(ModeTwoFinalScene final, GameObject carNode, BuiltVehicle car, Transform root)
    {
        var wheel = car.Part("wheel_front")!;
        // Measured in the wheel's parent but also used for the hand under carNode and for the
        // clip, so an offset or scale on the car's root would shift those away from the wheel.
        var hub = (Vector2)wheel.transform.localPosition;
        var handScale = 0.45f;

        // The name comes from TyreChangeClip, so the clip and this object agree on it; the new
        // wheel below is named the same way. Renaming either by hand would break that link.
        var drill = Picture(TyreChangeClip.Drill, carNode.transform, "common/tool_drill", L.DrillFrom, 0.45f, 30);
        drill.flipX = true;   // it works from the right, bit towards the hub
        drill.gameObject.SetActive(false);
        var sparks = Effect("DrillSparks", drill.transform, new Vector2(-1.6f, 0.25f), "common/spark", Sparkle, 0.2f, rate: 40, speed: 3, order: 40, burst: true);

        var canvas = Canvas("TyreCanvas", root);
        var (bar, _) = Bar(canvas, "TyreBar", "TyreBarIcon", ArtLibrary.LoadOrPlaceholder("common/tool_drill"));
        final.tyreBarPanel = StationMoves.PanelOf(bar);

        // First tap: the old wheel, once the drill has loosened it.
        var oldHand = RearStationBuilder.Hand("OldTyreHand", carNode.transform, hub + new Vector2(0.35f, -0.5f), handScale);
        var oldHit = wheel.gameObject.AddComponent<CircleCollider2D>();
        oldHit.isTrigger = true;
        oldHit.radius = 1.1f;
        // Starts off so that the wheel cannot be tapped before its turn; the new wheel's collider
        // does the same.
        oldHit.enabled = false;
        var first = wheel.gameObject.AddComponent<ModeTwoSpriteClicked>();
        first.enumType = EnumType.ModeTyrechange;
        first.Item1 = oldHand;
        first.Item2 = wheel.gameObject;
        first.InnerBar = bar;

        // Second tap: the new wheel waiting beside the car.
        var newTyre = Picture(TyreChangeClip.NewTyre, carNode.transform, car.Rig.Sprite("wheel_" + car.Rig.Tyres[0]), L.NewWheelWaits, 1, L.NewWheelOrder);
        var newHit = newTyre.gameObject.AddComponent<CircleCollider2D>();
        newHit.isTrigger = true;
        newHit.radius = 1.1f;
        newHit.enabled = false;
        newTyre.gameObject.SetActive(false);
        var newHand = RearStationBuilder.Hand("NewTyreHand", carNode.transform, L.NewWheelWaits + new Vector2(0.35f, -0.5f), handScale);
        var second = newTyre.gameObject.AddComponent<ModeTwoSpriteClicked>();
        // Both wheels use the same tap component, and this value is what tells the second tap from
        // the first.
        second.enumType = EnumType.ModeTyrechange2;
        second.Item1 = newHand;
        second.Item2 = newTyre.gameObject;
        second.InnerBar = bar;

        var anim = carNode.AddComponent<Animator>();
        // The clip gets the same first tyre that the waiting wheel shows, so the wheel put on
        // matches the one tapped. An empty Tyres list would throw here.
        anim.AddState(TyreChangeClip.Name, TyreChangeClip.Build(hub, car.Rig.Sprite("wheel_old"), car.Rig.Sprite("wheel_" + car.Rig.Tyres[0])));
        // Kept off until ZoomIn's move completes and enables it, so the tyre change does not play
        // while the car is still coming closer.
        anim.enabled = false;
        final.anim = anim;
        first.Anim = second.Anim = anim;

        var relay = carNode.AddComponent<Mode2AnimCon>();
        // The relay's field names do not describe what they hold here: BlackMirror takes the old
        // wheel's hand, GreenpoliceLight the front wheel, and FifthScene the new wheel.
        relay.BlackMirror = oldHand;
        relay.GreenpoliceLight = wheel.gameObject;
        relay.FifthScene = newTyre.gameObject;
        relay.hand = newHand;
        relay.parti1 = sparks;
        relay.fillamount = bar;

        // Has no autoPlay: the finale restarts it by its id on the Animator's object, so it must
        // stay on carNode. With reduced motion it is not played.
        var shake = carNode.AddComponent<TweenAnimation>();
        shake.Add(new TweenAnimationEntry
        {
            id = ModeTwoFinalScene.Shake, kind = TweenKind.LocalMoveY, startValue = L.FinishCarAt.y, endValue = L.FinishCarAt.y + L.ShakeLift,
            duration = L.ShakeSeconds, loops = L.ShakeLoops, loopType = LoopType.Yoyo, ease = Ease.InOutSine,
        });
    }

    /// <summary>A column of big round choice buttons, each showing its choice.</summary>
    static GameObject Column(string name, Transform canvas, Sprite?[] looks, Func<int, string> buttonName, Action<int> choose, float fill, bool hinted)
    {
        var column = ShellUi.Node(name, canvas, Vector2.zero, Vector2.zero);
        // Stops at the shorter of looks and rows: five looks with three rows give three buttons,
        // and the last two looks cannot be picked.
        for (var i = 0; i < looks.Length && i < L.ChoiceRows.Length; i++)
        {
            // Each button needs its own copy. The lambda captures the variable, and the loop has a
            // single i, so after three buttons every tap would otherwise pass 3.
            var choice = i;
            var size = new Vector2(L.ChoiceButtonSize, L.ChoiceButtonSize);
            var b = ShellUi.Button(buttonName(i), column.transform, "common/btn_window", new Vector2(L.ChoiceColumnX, L.ChoiceRows[i]), size, () => choose(choice));
            var look = ShellUi.Picture("Look", b.transform, "common/particle_dot", Vector2.zero, size * fill);
            // Replaces the dot picture, which only serves to create the image at the button's size
            // times fill.
            look.sprite = looks[i];
        }
        if (hinted) Bob(ShellUi.Picture("Hint", column.transform, "common/hint_hand", new Vector2(L.ChoiceColumnX - 70, L.ChoiceRows[0] - 90), new Vector2(110, 134)).gameObject);
        column.SetActive(false);
        return column;
    }

    /// <summary>The job's end panel: a big Next to the car service, or the police job again (home is the stage's own button).</summary>
    static GameObject EndPanel(Transform root)
    {
        var canvas = Canvas("EndCanvas", root, 120);
        var panel = ShellUi.Fill("NextScene", canvas);
        var shade = panel.AddComponent<BubbleGarage.Platform.UI.Image>();
        shade.color = ShellUi.Navy.WithAlpha(0.18f);
        shade.raycastTarget = false;   // the stage's Home stays in reach; the station's own buttons have gone
        // The controller is looked up when the button is tapped, not when it is built, and without
        // one the tap does nothing.
        var nextJob = ShellUi.Button("Next", panel.transform, "common/btn_next", L.EndNextAt, new Vector2(L.EndNextSize, L.EndNextSize), () => ModeTwoController.Instance?.Next());
        Bob(ShellUi.Picture("Hint", nextJob.transform, "common/hint_hand", new Vector2(60, -120), new Vector2(140, 170)).gameObject);
        var pulse = nextJob.gameObject.AddComponent<TweenAnimation>();
        pulse.Add(new TweenAnimationEntry { id = "Pulse", kind = TweenKind.Scale, startValue = 1, endValue = 1.08f, duration = 0.6f, loops = -1, loopType = LoopType.Yoyo, autoPlay = true, ease = Ease.InOutSine });
        ShellUi.Button($"GoToNextScene({ReplayScene})", panel.transform, "common/btn_replay", L.EndReplayAt, new Vector2(L.EndSmallSize, L.EndSmallSize), () => ModeTwoController.Instance?.GoToNextScene(ReplayScene));
        // Shown near the end of the finale, as the tyre column and the station's Next are hidden.
        panel.SetActive(false);
        return panel;
    }

    static AudioSource Source(string name, Transform parent, string clip, float volume)
    {
        var source = Node(name, parent, Vector2.zero).AddComponent<AudioSource>();
        source.clip = AudioLibrary.Load(clip);
        source.volume = volume;
        // Silent until the component's Play method starts it, which first sets mute from the sound
        // setting and chooses whether it loops.
        source.playOnAwake = false;
        return source;
    }

    /// <summary>
    /// Pulses the hand's size between 1 and 1.15 without end and does not move it. The tween writes
    /// the scale itself, so a hand should be sized by its width and height.
    /// </summary>
    static void Bob(GameObject hand) =>
        hand.AddComponent<TweenAnimation>().Add(new TweenAnimationEntry { id = "Bob", kind = TweenKind.Scale, startValue = 1, endValue = 1.15f, duration = 0.5f, loops = -1, loopType = LoopType.Yoyo, autoPlay = true });

    /// <summary>
    /// Gives one entry for each name, so the positions in the look arrays stay in step with the
    /// choice numbers.
    /// </summary>
    static Sprite? Art(string path) => ArtLibrary.LoadOrPlaceholder(path);
}
