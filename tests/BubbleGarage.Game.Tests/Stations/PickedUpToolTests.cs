/*
 * Takes PickedUpTool through grab, drag and release with real injected touches. Rig opens a scene
 * with one Squeegee that has sound, spray, a zone and a hint hand switched on, and a test may
 * change that through the dress callback. The squeegee's rule table and its overrides write into
 * one list, Did, which shows the order in which rules and hooks ran. Input is handled when a frame
 * runs, so the tests step a frame or advance the driver after an action before they look.
 */
using BubbleGarage.Game.Tests.Scratch;
using BubbleGarage.Platform.Audio;
using BubbleGarage.Platform.Automation;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Input;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Physics;
using BubbleGarage.Platform.Rendering;
using BubbleGarage.Platform.Rendering.Particles;
using BubbleGarage.Stations.Rules;
using BubbleGarage.Stations.Tools;
using static BubbleGarage.Stations.Rules.ToolMoment;

namespace BubbleGarage.Game.Tests.Stations;

/// <summary>A tool held over the vehicle and taken by one finger, felt through a tiny one in the world.</summary>
public sealed class PickedUpToolTests
{
    /// <summary>
    /// The smallest tool that can be built on the base class. The two fields let a test switch on
    /// demands that a real tool would fix in its overrides.
    /// </summary>
    sealed class Squeegee : PickedUpTool<Squeegee>
    {
        public Squeegee() : base(buzzes: false) { }
        public readonly List<string> Did = new();
        public bool needsSpray, needsHand;
        protected override bool EffectsNeedParticles => needsSpray;
        protected override bool HandRequired => needsHand;
        protected override void PickedUp() => Did.Add("picked up");
        protected override void GoingHome() => Did.Add("going home");
    }

    /// <summary>
    /// The table is shared by the tests, which is fine because its rules write only to the tool
    /// they are given.
    /// </summary>
    static readonly RuleTable<Squeegee> Table = new RuleTable<Squeegee>("squeegee test")
        .On(Press, ToolSet.Any, t => t.Did.Add("press"))
        .On(Drag, ToolSet.Any, t => t.Did.Add("drag"))
        .On(Release, ToolSet.Any, t => t.Did.Add("release"));

    /// <summary>
    /// Neither the place nor the tilt is zero, so a tool sent home to the origin or set upright
    /// would be noticed.
    /// </summary>
    static readonly Vector3 Start = new(2, 1, 0);
    const float StartTilt = 10;

    sealed class Rig : PlayRig
    {
        public Squeegee Tool = null!;
        public GameObject Hand = null!, Zone = null!;
        public ParticleSystem Spray = null!;

        public Rig(Action<Squeegee>? dress = null)
        {
            // The builder runs inside Open at the end of the constructor, so the fields are filled
            // by the time a test gets the rig.
            Engine.Scenes.Register("HeldScene", () =>
            {
                new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
                var go = new GameObject("Squeegee");
                go.transform.position = Start;
                go.transform.eulerAngles = new Vector3(0, 0, StartTilt);
                go.AddComponent<SpriteRenderer>().sprite = Sprite.Create(ScratchRig.Solid(100, 100));
                go.AddComponent<BoxCollider2D>().size = new Vector2(1, 1);
                var source = go.AddComponent<AudioSource>();
                source.clip = BubbleGarage.Game.Tests.Audio.AudioFixture.Silent("squeak", 1);
                Spray = new GameObject("Spray").AddComponent<ParticleSystem>();
                Spray.main.playOnAwake = false;   // the spray works only while the tool is held
                Spray.transform.SetParent(go.transform, false);
                Zone = new GameObject("Zone");
                Zone.transform.SetParent(go.transform, false);
                // The zone starts switched off, so finding it active shows that the grab woke it.
                Zone.SetActive(false);
                Hand = new GameObject("Hand");
                Tool = go.AddComponent<Squeegee>();
                Tool.table = Table;
                Tool.hand = Hand;
                Tool.Indication = Squeegee.Hands.Hand;
                Tool.Enums = Squeegee.ToolControl.Particles;
                Tool.particles = Spray;
                Tool.Colliders = Zone;
                Tool._SoundPlay = Squeegee.Sounds.Yes;
                Tool.rotation = true;
                Tool.Collider_Triger = true;
                // The collider starts as a trigger, the state it must return to after the release.
                go.GetComponent<BoxCollider2D>()!.isTrigger = true;
                // Runs last, so that a test's changes win over the settings above.
                dress?.Invoke(Tool);
            });
            Open("HeldScene");
        }

        public Vector2 Screen(Vector3 world) => HitAreas.WorldToScreen(world);
        public AudioSource Sound => Tool.GetComponent<AudioSource>()!;
        /// <summary>
        /// Reads the collider afresh, as the tool switches it between trigger and solid.
        /// </summary>
        public bool Solid => !Tool.GetComponent<BoxCollider2D>()!.isTrigger;
    }

    [Fact]
    public void A_finger_takes_the_tool_wakes_its_work_moves_it_inside_its_box_and_lets_it_go_home_standing_as_it_stood()
    {
        using var rig = new Rig(t => (t.minX, t.maxX, t.minY, t.maxY) = (-3, 3, -2, 2));
        var grabbed = 0;
        rig.Tool.Grabbed += _ => grabbed++;
        // The grab is off the middle on purpose: a tool that jumped to put its centre under the
        // finger would fail the position check below.
        var at = rig.Screen(Start + new Vector3(0.3f, 0.2f, 0));
        rig.Driver.Press(at);
        rig.Frame();

        Assert.True(rig.Tool.isDragging);
        Assert.Equal(1, grabbed);
        Assert.True(rig.Sound.isPlaying && rig.Sound.loop);
        Assert.False(rig.Hand.activeSelf);
        Assert.True(rig.Spray.isPlaying);
        Assert.True(rig.Zone.activeSelf);
        Assert.True(rig.Solid);   // solid while held, so what it rubs feels it
        // The press rule runs before the PickedUp hook.
        Assert.Equal(["press", "picked up"], rig.Tool.Did);

        rig.Driver.Advance(0.6f);   // held still: it leans to its held tilt
        Assert.Equal(PickedUpTool<Squeegee>.HeldTilt, rig.Tool.transform.eulerAngles.z, 2);

        // Dragged far to the right and up: it follows, but no further than its box.
        rig.Driver.MoveTo(at + new Vector2(40, 0));
        rig.Frame();
        // Measures how many pixels one world unit takes, so the expected move does not depend on
        // the screen's size.
        var pixelsPerUnit = rig.Screen(new Vector3(1, 0, 0)).x - rig.Screen(Vector3.zero).x;
        // The tool moves by as much as the finger did, 40 pixels turned into units, and keeps its
        // distance from the finger.
        Assert.Equal(Start.x + 40 / pixelsPerUnit, rig.Tool.transform.position.x, 1);
        Assert.Contains("drag", rig.Tool.Did);
        rig.Driver.MoveTo(rig.Screen(new Vector3(30, 30, 0)));
        rig.Frame();
        // The finger is at 30, 30, but the tool stops at the corner of its box, the upper limits
        // of 3 and 2.
        Assert.Equal(new Vector2(3, 2), (Vector2)rig.Tool.transform.position);

        rig.Driver.Release(rig.Screen(new Vector3(30, 30, 0)));
        rig.Frame();
        Assert.False(rig.Tool.isDragging);
        Assert.False(rig.Sound.isPlaying);
        Assert.False(rig.Spray.isPlaying);
        Assert.False(rig.Zone.activeSelf);
        Assert.False(rig.Solid);
        // Only the last two entries are compared, since the number of drags before them depends on
        // the frames. On letting go, the GoingHome hook comes before the release rule.
        Assert.Equal(["going home", "release"], rig.Tool.Did[^2..]);
        // The way home may take a moment, so the place and tilt are read after 0.2 s.
        rig.Driver.Advance(0.2f);
        Assert.Equal(Start, rig.Tool.transform.position);
        Assert.Equal(StartTilt, rig.Tool.transform.eulerAngles.z, 2);
    }

    [Fact]
    public void A_second_finger_never_takes_a_held_tool_nor_moves_it()
    {
        using var rig = new Rig();
        var grabbed = 0;
        rig.Tool.Grabbed += _ => grabbed++;
        var input = rig.Engine.Input;
        // Touches are injected with a finger number, because two fingers have to be down at once.
        input.Inject(1, PointerAction.Down, rig.Screen(Start));
        rig.Frame();
        var held = rig.Tool.transform.position;
        // Only 0.2 from the middle of a collider 1 wide, so the second finger really does land on
        // the tool.
        input.Inject(2, PointerAction.Down, rig.Screen(Start + new Vector3(0.2f, 0, 0)));
        rig.Frame();
        input.Inject(2, PointerAction.Move, rig.Screen(Start + new Vector3(1.5f, 0, 0)));
        rig.Frame();
        input.Inject(2, PointerAction.Up, rig.Screen(Start + new Vector3(1.5f, 0, 0)));
        rig.Frame();
        Assert.Equal(1, grabbed);
        Assert.True(rig.Tool.isDragging);   // the first finger still holds it
        // The second finger has gone down, moved and lifted by now; none of that may move the tool
        // or end the first finger's hold.
        Assert.Equal(held, rig.Tool.transform.position);
        input.Inject(1, PointerAction.Up, rig.Screen(Start));
        rig.Frame();
        Assert.False(rig.Tool.isDragging);
    }

    [Fact]
    public void Home_is_where_it_was_picked_up_and_switching_the_tool_off_while_held_lets_it_go()
    {
        using var rig = new Rig();
        // Home is noted at the grab, not when the scene starts; otherwise the tool would fly back
        // to Start here.
        var elsewhere = new Vector3(-1, -1, 0);   // the station moved it before the child took it
        rig.Tool.transform.position = elsewhere;
        rig.Driver.Press(rig.Screen(elsewhere));
        rig.Frame();
        rig.Driver.MoveTo(rig.Screen(elsewhere + new Vector3(1, 1, 0)));
        rig.Frame();
        rig.Driver.Release(rig.Screen(elsewhere + new Vector3(1, 1, 0)));
        rig.Driver.Advance(0.2f);
        Assert.Equal(elsewhere, rig.Tool.transform.position);

        rig.Driver.Press(rig.Screen(elsewhere));
        rig.Frame();
        Assert.True(rig.Sound.isPlaying);
        // No frame runs before the checks, so switching off has to let go at once; a release left
        // for the next frame would be too late.
        rig.Tool.enabled = false;
        Assert.False(rig.Tool.isDragging);
        Assert.False(rig.Sound.isPlaying);
    }

    [Fact]
    public void A_tool_without_sound_tilt_or_held_work_only_moves()
    {
        // Turns off what Rig switched on, to show that dragging works without the extras.
        using var rig = new Rig(t =>
        {
            t._SoundPlay = Squeegee.Sounds.No;
            t.rotation = false;
            t.Collider_Triger = false;
            t.Enums = Squeegee.ToolControl.No;
            t.Indication = Squeegee.Hands.No;
        });
        rig.Driver.Press(rig.Screen(Start));
        // As long as the wait in which a tilting tool reaches its held tilt, so an unchanged angle
        // below means that it does not lean, not that it had no time to.
        rig.Driver.Advance(0.6f);
        rig.Driver.MoveTo(rig.Screen(Start + new Vector3(-1, -1, 0)));   // no box of its own: it goes where it is taken
        rig.Frame();
        Assert.Equal(Start + new Vector3(-1, -1, 0), rig.Tool.transform.position);
        Assert.True(rig.Tool.isDragging);
        Assert.False(rig.Sound.isPlaying);
        Assert.Equal(StartTilt, rig.Tool.transform.eulerAngles.z, 2);
        // The collider stays a trigger, as the tool may not switch it.
        Assert.False(rig.Solid);
        Assert.False(rig.Spray.isPlaying);
        Assert.False(rig.Zone.activeSelf);
        Assert.True(rig.Hand.activeSelf);
        rig.Driver.Release(rig.Screen(Start));
        rig.Frame();
        Assert.False(rig.Tool.isDragging);
    }

    [Fact]
    public void A_tool_whose_work_needs_its_spray_does_nothing_held_without_one_and_a_missing_hint_hand_is_said_once()
    {
        using var rig = new Rig(t =>
        {
            t.needsSpray = true;
            // The work needs a spray and there is none, so the grab still succeeds but the zone is
            // not woken.
            t.particles = null;
            t.needsHand = true;
            t.hand = null;
        });
        BubbleGarage.Platform.Core.Log.Reset();
        // The second round shows that the missing hand is reported once for the tool and not at
        // each grab.
        for (var i = 0; i < 2; i++)
        {
            rig.Driver.Press(rig.Screen(Start));
            rig.Frame();
            Assert.True(rig.Tool.isDragging);
            Assert.False(rig.Zone.activeSelf);
            rig.Zone.SetActive(true);   // as if something else woke it: letting go leaves it be
            rig.Driver.Release(rig.Screen(Start));
            rig.Frame();
            Assert.True(rig.Zone.activeSelf);
            rig.Zone.SetActive(false);
            // Gives the tool time to be home again, so the next press at Start finds it.
            rig.Driver.Advance(0.2f);
        }
        // The whole text is compared, so rewording the message in the tool breaks this test.
        Assert.Single(BubbleGarage.Platform.Core.Log.Problems, p => p.Message == "Squeegee 'Squeegee' hides a hint hand at the grab but has none");
    }

    /// <summary>
    /// Sets nothing but the buzz. It has no rule table, sound or hand, so the test also shows that
    /// a tool can be taken and moved without them.
    /// </summary>
    sealed class Buzzer : PickedUpTool<Buzzer>
    {
        public Buzzer() : base(buzzes: true) { }
    }

    [Fact]
    public void A_tool_that_buzzes_pulses_lightly_as_it_is_taken_and_every_frame_it_is_moved()
    {
        using var rig = new PlayRig();
        rig.Engine.Scenes.Register("BuzzScene", () =>
        {
            new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
            var go = new GameObject("Buzzer");
            go.AddComponent<BoxCollider2D>().size = new Vector2(1, 1);
            go.AddComponent<Buzzer>();
        });
        rig.Open("BuzzScene");
        var haptics = (BubbleGarage.Platform.Services.RecordingHaptics)rig.Engine.Services.Haptics;
        int Light() => haptics.Pulses.Count(p => p == BubbleGarage.Platform.Services.HapticPulse.Selection);
        var at = HitAreas.WorldToScreen(Vector3.zero);
        var before = Light();
        rig.Driver.Press(at);
        rig.Frame();
        Assert.Equal(before + 1, Light());
        // The finger moves on by 20 pixels each frame, since only a frame with movement has to
        // give a pulse.
        for (var i = 1; i <= 3; i++)
        {
            rig.Driver.MoveTo(at + new Vector2(20 * i, 0));
            rig.Frame();
        }
        // One pulse for the take and at least one for each of the three moves make 4; more are
        // allowed.
        Assert.True(Light() >= before + 4, $"{Light() - before} light pulses for a take and three moves");
        rig.Driver.Release(at + new Vector2(60, 0));
        rig.Frame();
    }
}
