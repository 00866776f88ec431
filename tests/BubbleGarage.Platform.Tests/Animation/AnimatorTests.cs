/*
 * Plays clips on an Animator frame by frame and checks the values they set, the events they fire
 * and the changes of state. A helper builds an object with an animator and a receiver that records
 * each event as text, so one comparison covers order and payload. Time comes from a headless host
 * whose frames last 1/60 s, so n frames after the start a clip at normal speed stands at n/60 s.
 * Tests that count logged problems reset the shared log first.
 */
using BubbleGarage.Platform.Animation;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Rendering;
using BubbleGarage.Platform.UI;

namespace BubbleGarage.Platform.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// Events find these methods by name, private ones included. Between them they cover an event
    /// with no argument, a string, an int, a float, an object and the AnimationEvent itself.
    /// </summary>
    sealed class Receiver : Behaviour
    {
        public readonly List<string> Calls = new();
        /// <summary>
        /// Tells two receivers on the same object apart in the recorded text.
        /// </summary>
        public string Label = "";
        /// <summary>
        /// Notes the frame as well, so a test can pin down when the event fired.
        /// </summary>
        void Hit() => Calls.Add($"{Label}Hit@{Time.frameCount}");
        void Say(string s) => Calls.Add($"{Label}Say:{s}");
        void Count(int n) => Calls.Add($"{Label}Count:{n}");
        void Level(float f) => Calls.Add($"{Label}Level:{f}");
        void Take(object o) => Calls.Add($"{Label}Take:{o}");
        /// <summary>
        /// Records the time set on the event, not the time of the frame that fired it.
        /// </summary>
        public void Mark(AnimationEvent e) => Calls.Add($"{e.functionName}@{e.time}");
    }

    /// <summary>
    /// The first state given is the one that plays without a call to Play, so the order of the
    /// arguments matters.
    /// </summary>
    static (GameObject go, Animator animator, Receiver receiver) Rig(params (string name, AnimationClip clip)[] states)
    {
        var go = new GameObject("Garage");
        var receiver = go.AddComponent<Receiver>();
        var animator = go.AddComponent<Animator>();
        foreach (var (name, clip) in states) animator.AddState(name, clip);
        return (go, animator, receiver);
    }

    [Fact]
    public void Position_scale_rotation_sprite_active_and_colour_apply_on_their_frames()
    {
        using var host = new HeadlessHost();
        var tex = new Texture2D(4, 4);
        var a = Sprite.Create(tex, name: "a");
        var b = Sprite.Create(tex, name: "b");
        // Paths start at the animator's own object: the empty path is that object, and
        // "Door/Spark" is a child of its child.
        var clip = new AnimationClip("Open", 1f)
            .Position("", (0f, new Vector3(0, 0)), (1f, new Vector3(6, 3)))
            .Scale("Door", (0f, 1f), (1f, 2f))
            .Rotation("Door", (0f, 0f), (1f, 90f))
            .Sprite("Door", (0f, a), (0.5f, b))
            .Active("Door/Spark", (0f, false), (0.4f, true))
            .Alpha("Door", (0f, 1f), (1f, 0f))
            .Color("Label", (0f, Color.white), (1f, Color.red));
        // The children are made after the states are added, so their paths must be resolved later
        // than AddState.
        var (go, _, _) = Rig(("Open", clip));
        var door = new GameObject("Door");
        door.transform.SetParent(go.transform);
        var sr = door.AddComponent<SpriteRenderer>();
        var spark = new GameObject("Spark");
        spark.transform.SetParent(door.transform);
        var label = new GameObject("Label");
        label.transform.SetParent(go.transform);
        var image = label.AddComponent<Image>();

        host.Frames(1);
        // One frame of a 1 s move to x = 6 gives 6 / 60 = 0.1.
        Assert.Equal(0.1f, go.transform.localPosition.x, 4);
        Assert.False(spark.activeSelf);
        Assert.Same(a, sr.sprite);
        // Frame 24 stands at exactly 0.4 s, so a stepped track must switch on the frame that
        // reaches its key, not on the next one.
        host.Frames(23);   // t = 0.4
        Assert.True(spark.activeSelf);
        host.Frames(5);    // t = 0.4833
        Assert.Same(a, sr.sprite);
        host.Frame();      // t = 0.5
        Assert.Same(b, sr.sprite);
        Assert.Equal(new Vector3(3, 1.5f), go.transform.localPosition);
        Assert.Equal(1.5f, door.transform.localScale.x, 4);
        Assert.Equal(1.5f, door.transform.localScale.y, 4);
        Assert.Equal(45f, door.transform.localEulerAngles.z, 3);
        Assert.Equal(0.5f, sr.color.a, 4);
        // The alpha track leaves the other channels alone, so red is still 1.
        Assert.Equal(1f, sr.color.r);
        // Green goes from 1 in white to 0 in red, so it is 0.5 halfway. This track drives an
        // Image, while the door's drives a SpriteRenderer.
        Assert.Equal(0.5f, image.color.g, 4);
        host.Frames(60);   // held at the end
        Assert.Equal(new Vector3(6, 3), go.transform.localPosition);
        Assert.Equal(0f, sr.color.a, 4);
        Assert.Equal(Color.red, image.color);
    }

    [Fact]
    public void Events_fire_once_each_in_order_including_at_zero_and_at_the_end()
    {
        using var host = new HeadlessHost();
        // The events are not added in time order, yet must fire in it. Those at 0.11, 0.112 and
        // 0.114 fall in one frame, between 6/60 = 0.1 and 7/60 = 0.1167, so order must hold within
        // a frame too.
        var clip = new AnimationClip("Once", 1f)
            .Event(1f, "Mark").Event(0f, "Mark").Event(0.5f, "Mark")
            .Event(0.11f, "Hit").Event(0.112f, "Say", "vroom").Event(0.114f, "Count", 7)
            .Event(0.5f, "Level", 0.25f).Event(0.9f, "Take", (object)"spanner");
        var (_, _, r) = Rig(("Once", clip));
        // Two seconds is twice the clip's length, so an end event that fired again would show.
        host.Frames(120);
        // Mark and Level share the time 0.5 and fire in the order they were added. Hit carries
        // frame 6 because it falls in the seventh frame and the count starts at 0.
        Assert.Equal(new[]
        {
            "Mark@0", "Hit@6", "Say:vroom", "Count:7", "Mark@0.5", "Level:0.25", "Take:spanner", "Mark@1",
        }, r.Calls);
    }

    [Fact]
    public void Looping_clip_fires_across_the_wrap_in_order_and_every_component_receives()
    {
        using var host = new HeadlessHost();
        var clip = new AnimationClip("Spin", 0.5f, WrapMode.Loop).Event(0f, "Say", "start").Event(0.49f, "Say", "late");
        var (go, _, r) = Rig(("Spin", clip));
        r.Label = "1";
        var second = go.AddComponent<Receiver>();
        second.Label = "2";
        // Frame 29 stands at 0.4833 s, just short of the event at 0.49.
        host.Frames(29);
        Assert.Equal(new[] { "1Say:start", "2Say:start" }, r.Calls.Concat(second.Calls));
        r.Calls.Clear();
        second.Calls.Clear();
        host.Frame();   // (0.483, 0.5]: the late event, then the wrap's start event
        Assert.Equal(new[] { "1Say:late", "1Say:start" }, r.Calls);
        Assert.Equal(new[] { "2Say:late", "2Say:start" }, second.Calls);
        // The late event falls at 0.49 and 0.99 s and the wraps at 0.5 and 1 s, which makes two
        // pairs; the next late event, at 1.49 s, is not reached.
        host.Frames(45);   // to 1.25 s
        Assert.Equal(new[] { "1Say:late", "1Say:start", "1Say:late", "1Say:start" }, r.Calls);
    }

    [Fact]
    public void An_event_no_component_takes_is_logged_once_with_clip_and_object()
    {
        using var host = new HeadlessHost();
        // The log is shared, so problems from earlier work would break the count below.
        Log.Reset();
        var (_, _, _) = Rig(("Blink", new AnimationClip("Blink", 0.1f, WrapMode.Loop).Event(0.05f, "NoSuchThing")));
        // One second plays the 0.1 s loop about ten times, so the missing method is met again and
        // again but must be logged once.
        host.Frames(60);
        var line = Assert.Single(Log.Problems);
        Assert.Contains("NoSuchThing", line.Message);
        Assert.Contains("Blink", line.Message);
        Assert.Contains("Garage", line.Message);
    }

    [Fact]
    public void Trigger_any_state_and_exit_time_transitions()
    {
        using var host = new HeadlessHost();
        var idle = new AnimationClip("Idle", 1f, WrapMode.Loop);
        var open = new AnimationClip("Open", 0.5f).Event(0.5f, "Say", "opened");
        var shut = new AnimationClip("Shut", 0.5f);
        var (_, animator, r) = Rig(("Idle", idle), ("Open", open), ("Shut", shut));
        // Three kinds of condition: a trigger, an exit time as a fraction of the clip, where 1 is
        // its end, and a bool that applies from whichever state is current.
        animator.AddTransition("Idle", "Open", trigger: "Open")
                .AddTransition("Open", "Idle", exitTime: 1f)
                .AddTransition(Animator.AnyState, "Shut", boolName: "Closed");
        host.Frames(5);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        animator.SetTrigger("Open");
        host.Frame();
        var info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("Open"));
        Assert.Equal(0.5f, info.length);
        // The new state already advances on the frame that enters it: 1/60 s of a 0.5 s clip is
        // 1/30.
        Assert.Equal(1 / 30f, info.normalizedTime, 4);
        host.Frames(29);   // reaches the end: the end event fires, the state stays for this frame
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Open"));
        Assert.Equal(new[] { "Say:opened" }, r.Calls);
        host.Frame();
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        host.Frames(60);   // the trigger was consumed
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        // Idle has no transition to Shut of its own, so only the one from any state can lead
        // there.
        animator.SetBool("Closed", true);
        host.Frame();
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Shut"));
    }

    [Fact]
    public void Speed_zero_and_disabling_freeze_enabling_continues_reactivating_restarts()
    {
        using var host = new HeadlessHost();
        // Sixty units in one second is one unit a frame, so x counts the frames the clip has
        // really played.
        var move = new AnimationClip("Move", 1f).Position("", (0f, new Vector3(0, 0)), (1f, new Vector3(60, 0)))
            .Event(0.5f, "Say", "half");
        var other = new AnimationClip("Other", 1f);
        var (go, animator, r) = Rig(("Move", move), ("Other", other));
        host.Frames(12);
        Assert.Equal(12f, go.transform.localPosition.x, 3);
        animator.speed = 0;
        host.Frames(60);
        Assert.Equal(12f, go.transform.localPosition.x, 3);
        animator.speed = 1;
        animator.enabled = false;
        host.Frames(60);
        Assert.Equal(12f, go.transform.localPosition.x, 3);
        // The event at 0.5 s would have fired if time had run on during either freeze.
        Assert.Empty(r.Calls);
        animator.enabled = true;
        host.Frames(6);
        Assert.Equal(18f, go.transform.localPosition.x, 3);

        // Leaves the first state before the object is switched off and on, so the checks can tell
        // a restart from a continuation: it must be back in Move, one frame in, with x = 1.
        animator.Play("Other");
        host.Frame();
        go.SetActive(false);
        go.SetActive(true);
        host.Frame();
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Move"));
        Assert.Equal(1f, go.transform.localPosition.x, 3);
    }

    [Fact]
    public void Unknown_states_log_once_and_change_nothing()
    {
        using var host = new HeadlessHost();
        Log.Reset();
        var (_, animator, _) = Rig(("Idle", new AnimationClip("Idle", 1f)));
        host.Frames(3);
        animator.Play("Missing");
        animator.Play("Missing");
        host.Frame();
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        // Three frames and one more make 4/60 of a 1 s clip, so the failed calls neither restarted
        // nor held up the state.
        Assert.Equal(4 / 60f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 4);
        Assert.Single(Log.Problems);
    }

    [Fact]
    public void An_event_that_plays_another_state_stops_the_rest_of_the_frame_s_events()
    {
        using var host = new HeadlessHost();
        // The three events share time 0 and run in the order added, so Jump changes the state
        // while one of them is still waiting.
        var first = new AnimationClip("First", 1f).Event(0f, "Mark").Event(0f, "Jump").Event(0f, "Say", "never");
        var (go, animator, r) = Rig(("First", first), ("Second", new AnimationClip("Second", 1f).Event(0f, "Say", "second")));
        go.AddComponent<Jumper>();
        host.Frames(2);
        // The waiting "never" is dropped with the state it belonged to, while the new state's own
        // event at zero still fires.
        Assert.Equal(new[] { "Mark@0", "Say:second" }, r.Calls);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Second"));
    }

    /// <summary>
    /// Calls Play from inside an event, while the animator is still handing out that frame's
    /// events.
    /// </summary>
    sealed class Jumper : Behaviour
    {
        void Jump() => GetComponent<Animator>()!.Play("Second");
    }
}
