/*
 * Tests when trigger contacts begin, stay and end, and who is told. Each test builds a headless
 * host, places colliders through the fixture, changes something and runs frames, then compares the
 * lines that the trigger logs wrote to one shared list. A line reads receiver, event, other, and
 * its place in the list matters, because the order of callbacks is part of what is checked.
 * Contacts are worked out once a frame, so a change shows up only after the next host.Frame call.
 */
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Physics;
using static BubbleGarage.Platform.Tests.Physics.PhysicsFixture;

namespace BubbleGarage.Platform.Tests.Physics;

public class ContactTests
{
    /// <summary>Moves its object right by a fixed step in every Update, as a tween or a drag would.</summary>
    sealed class Mover : Behaviour
    {
        /// <summary>
        /// A half is exact in binary, so repeated steps land on exactly -1 and 1, where the boxes
        /// only just touch.
        /// </summary>
        public float Step = 0.5f;
        protected override void Update() => transform.Translate(new Vector3(Step, 0, 0));
    }

    /// <summary>
    /// Stands for a faulty receiver: its exception must not reach the host or stop the other
    /// callbacks.
    /// </summary>
    sealed class Thrower : Behaviour, ITriggerEnter2D
    {
        public void OnTriggerEnter2D(Collider2D other) => throw new InvalidOperationException("boom");
    }

    /// <summary>
    /// Changes the set of live colliders while callbacks are still being delivered.
    /// </summary>
    sealed class DisableOtherOnEnter : Behaviour, ITriggerEnter2D
    {
        public void OnTriggerEnter2D(Collider2D other) => other.enabled = false;
    }

    [Fact]
    public void Begin_stay_end_follow_an_object_moved_through_another()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        // With quiet off, the log also records stay events, which the other tests leave out.
        Box("Spot", 0, 0, log, quiet: false);
        var tool = Box("Tool", -2.5f, 0, log, quiet: false);
        tool.gameObject.AddComponent<Mover>();    // reaches x = -2, -1.5, ... in the frame's Update

        var frames = new List<string>();
        for (var i = 0; i < 9; i++)
        {
            // Emptied before each frame, so every entry in frames shows the events of that frame
            // alone.
            log.Clear();
            host.Frame();
            frames.Add($"{tool.transform.position.x}: {string.Join(", ", log)}");
        }
        Assert.Equal(new[]
        {
            "-2: ",
            "-1.5: ",
            "-1: Spot>enter>Tool, Tool>enter>Spot",   // edges touch
            "-0.5: Spot>stay>Tool, Tool>stay>Spot",
            "0: Spot>stay>Tool, Tool>stay>Spot",
            "0.5: Spot>stay>Tool, Tool>stay>Spot",
            "1: Spot>stay>Tool, Tool>stay>Spot",
            "1.5: Spot>exit>Tool, Tool>exit>Spot",
            "2: ",
        }, frames);
    }

    [Fact]
    public void Teleports_between_frames_begin_and_end_contacts_and_exits_come_before_enters()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        Box("Left", -5, 0, log);
        Box("Right", 5, 0, log);
        var tool = Box("Tool", 0, 0, log);
        host.Frame();
        Assert.Empty(log);

        tool.MoveTo(-5, 0);
        host.Frame();
        // One jump ends one contact and begins another in the same frame, which is what puts the
        // exits ahead of the enters.
        tool.MoveTo(5, 0);
        host.Frame();
        Assert.Equal(new[]
        {
            "Left>enter>Tool", "Tool>enter>Left",
            "Left>exit>Tool", "Tool>exit>Left", "Right>enter>Tool", "Tool>enter>Right",
        }, log);
    }

    [Fact]
    public void Contacts_beginning_and_ending_together_arrive_in_collider_creation_order()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        // Created first but further right, so the sweep meets it second.
        Box("First", 0.6f, 0, log);
        // The two boxes are 1.2 apart and each is 1 wide, so they do not touch each other, yet a
        // tool at 0 overlaps both.
        Box("Second", -0.6f, 0, log);
        var tool = Box("Tool", 10, 0, log);
        host.Frame();

        tool.MoveTo(0, 0);
        host.Frame();
        tool.MoveTo(10, 0);
        host.Frame();
        // Within a pair the collider created first hears first, and pairs follow the same order,
        // for exits as well as enters.
        Assert.Equal(new[]
        {
            "First>enter>Tool", "Tool>enter>First", "Second>enter>Tool", "Tool>enter>Second",
            "First>exit>Tool", "Tool>exit>First", "Second>exit>Tool", "Tool>exit>Second",
        }, log);
    }

    [Theory]
    [InlineData("disable collider")]
    [InlineData("deactivate object")]
    [InlineData("deactivate parent")]
    [InlineData("destroy object")]
    [InlineData("destroy collider")]
    [InlineData("destroy immediately")]
    public void Losing_a_collider_sends_exit_to_the_survivor_only(string how)
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var holder = new GameObject("Holder");
        Box("Spot", 0, 0, log);
        var tool = Box("Tool", 0, 0, log);
        // Gives the tool a parent, so that one case can switch it off from above.
        tool.transform.SetParent(holder.transform);
        host.Frame();
        Assert.Equal(new[] { "Spot>enter>Tool", "Tool>enter>Spot" }, log);
        log.Clear();

        switch (how)
        {
            case "disable collider": tool.enabled = false; break;
            case "deactivate object": tool.gameObject.SetActive(false); break;
            case "deactivate parent": holder.SetActive(false); break;
            case "destroy object": EngineObject.Destroy(tool.gameObject); break;
            case "destroy collider": EngineObject.Destroy(tool); break;
            case "destroy immediately": EngineObject.DestroyImmediate(tool.gameObject); break;
        }
        // Three frames leave room for destruction that is put off to a later point, and would show
        // an exit sent twice.
        host.Frames(3);
        // The tool hears nothing in any case, even when only its collider is lost and its trigger
        // log lives on.
        Assert.Equal(new[] { "Spot>exit>Tool" }, log);
        // No pair may stay behind for a collider that is gone.
        Assert.Equal(0, host.Engine.Physics.contactCount);
    }

    [Fact]
    public void A_collider_switched_off_and_on_between_steps_ends_and_begins_again()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        Box("Spot", 0, 0, log);
        var tool = Box("Tool", 0, 0, log);
        host.Frame();
        log.Clear();
        // At the next step the collider looks just as it did before, so comparing overlaps alone
        // would report nothing. The switch itself has to end the old contact: the spot hears the
        // exit, and then both sides hear a new enter.
        tool.enabled = false;
        tool.enabled = true;
        host.Frame();
        Assert.Equal(new[] { "Spot>exit>Tool", "Spot>enter>Tool", "Tool>enter>Spot" }, log);
    }

    [Fact]
    public void A_callback_that_disables_the_other_side_leaves_contacts_balanced()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var spot = Box("Spot", 0, 0, log);
        spot.gameObject.AddComponent<DisableOtherOnEnter>();
        Box("Tool", 0, 0, log);
        // The first frame brings the enter, the second the exit, and the third shows that nothing
        // more follows.
        host.Frames(3);
        // The tool was switched off before its own enter: it hears nothing; the spot gets its exit next step.
        Assert.Equal(new[] { "Spot>enter>Tool", "Spot>exit>Tool" }, log);
    }

    [Fact]
    public void Turning_the_trigger_flag_off_on_both_sides_ends_the_contact()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var spot = Box("Spot", 0, 0, log);
        var tool = Box("Tool", 0, 0, log);
        host.Frame();
        // The spot is still a trigger, so the contact goes on and neither side hears anything.
        tool.isTrigger = false;
        host.Frame();
        Assert.Equal(new[] { "Spot>enter>Tool", "Tool>enter>Spot" }, log);   // one trigger is enough
        spot.isTrigger = false;
        host.Frames(2);
        // Both colliders are still live, so both hear the exit, unlike when one of them is
        // disabled.
        Assert.Equal(new[] { "Spot>enter>Tool", "Tool>enter>Spot", "Spot>exit>Tool", "Tool>exit>Spot" }, log);
    }

    [Fact]
    public void Solid_pairs_pairs_on_one_object_and_screen_against_world_make_no_contacts()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        Box("SolidA", 0, 0, log, trigger: false);
        Box("SolidB", 0, 0, log, trigger: false);
        var self = Box("Self", 20, 0, log);
        // Box and circle overlap fully and both are triggers, so only their sharing one object
        // keeps them from making a contact. The object stands at 20, clear of the solids.
        self.gameObject.AddComponent<CircleCollider2D>().isTrigger = true;
        var ui = new GameObject("Ui", new BubbleGarage.Platform.UI.RectTransform());
        ui.AddComponent<BoxCollider2D>().isTrigger = true;   // at pixel (0, 0), over the solids in number only
        host.Frames(2);
        Assert.Empty(log);
        // The Ui object has no trigger log, so the contact count is checked as well as the lines.
        Assert.Equal(0, host.Engine.Physics.contactCount);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_others_still_run()
    {
        using var host = new HeadlessHost();
        // Drops problems left by earlier tests, so the message found below comes from this one.
        Log.Reset();
        var log = new List<string>();
        var spot = Box("Spot", 0, 0, log);
        spot.gameObject.AddComponent<Thrower>();
        // Added after the thrower, so its line appears only if delivery goes on past the
        // exception.
        var late = spot.gameObject.AddComponent<TriggerLog>();
        late.Lines = log;
        late.Quiet = true;
        Box("Tool", 0, 0, log);
        host.Frame();
        // The spot has one log on each side of the thrower, hence two equal lines, and the tool is
        // still told afterwards.
        Assert.Equal(new[] { "Spot>enter>Tool", "Spot>enter>Tool", "Tool>enter>Spot" }, log);
        Assert.Contains(Log.Problems, l => l.Message.Contains("Thrower.OnTriggerEnter2D on 'Spot'") && l.Message.Contains("boom"));
    }

    [Fact]
    public void Disabled_receivers_and_unsimulated_bodies_are_left_out()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var spot = Box("Spot", 0, 0, log);
        // Switches off only the receiver; the spot's collider still takes part, so the tool hears
        // its enter.
        spot.GetComponent<TriggerLog>()!.enabled = false;
        var tool = Box("Tool", 0, 0, log);
        var body = tool.gameObject.AddComponent<Rigidbody2D>();
        Assert.Same(body, tool.attachedRigidbody);
        host.Frame();
        Assert.Equal(new[] { "Tool>enter>Spot" }, log);
        // Takes the tool's collider out of the simulation while leaving it enabled. Here the tool
        // itself does hear the exit, unlike a disabled collider.
        body.simulated = false;
        host.Frame();
        Assert.Equal(new[] { "Tool>enter>Spot", "Tool>exit>Spot" }, log);
        // The point lies inside both boxes. Finding the tool would give its body, whereas the spot
        // has none.
        Assert.Null(host.Engine.Physics.OverlapPoint(new Vector2(0.4f, 0.4f))?.attachedRigidbody);
    }

    [Fact]
    public void A_copied_object_has_its_own_shape_and_registration()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var spot = Box("Spot", 0, 0, log);
        host.Frame();
        var copy = EngineObject.Instantiate(spot.gameObject);
        copy.name = "Copy";
        copy.GetComponent<TriggerLog>()!.Lines = log;   // the copy got its own list
        // Moved before the next frame, so no step sees the copy lying on top of the spot.
        copy.transform.position = new Vector3(30, 0, 0);
        Box("Tool", 30, 0, log);
        host.Frame();
        Assert.Equal(new[] { "Copy>enter>Tool", "Tool>enter>Copy" }, log);
        // Moving the copy must not shift the spot's own shape.
        Assert.Equal(new Vector3(0, 0, 0), spot.bounds.center);
        // The spot, its copy and the tool are each registered once.
        Assert.Equal(3, host.Engine.Physics.colliderCount);
    }

    [Theory]
    [InlineData("solid turned trigger")]
    [InlineData("radius grown")]
    [InlineData("parent moved")]
    [InlineData("body simulated again")]
    public void Changes_other_than_moving_the_object_begin_contacts(string change)
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var holder = new GameObject("Holder");
        // Each case starts with one thing keeping the pair apart: no trigger on either side, too
        // small a radius, a parent 10 units away or a body that is not simulated.
        var spot = Make<CircleCollider2D>("Spot", 0, 0, log, trigger: change != "solid turned trigger");
        var tool = Make<CircleCollider2D>("Tool", change == "radius grown" ? 1.5f : 0, 0, log, trigger: false);
        tool.transform.SetParent(holder.transform);
        // The tool is already a child at this point, so moving the holder carries it along.
        if (change == "parent moved") holder.transform.position = new Vector3(10, 0, 0);
        var body = tool.gameObject.AddComponent<Rigidbody2D>();
        body.simulated = change != "body simulated again";
        // The pair rests for three frames, so the next step has to notice the change itself,
        // although in most cases neither object's own transform is touched.
        host.Frames(3);
        Assert.Empty(log);

        switch (change)
        {
            case "solid turned trigger": spot.isTrigger = true; break;
            // The centres are 1.5 apart, out of reach until this radius grows.
            case "radius grown": spot.radius = 1.2f; break;
            case "parent moved": holder.transform.position = Vector3.zero; break;
            case "body simulated again": body.simulated = true; break;
        }
        host.Frame();
        Assert.Equal(new[] { "Spot>enter>Tool", "Tool>enter>Spot" }, log);
    }
}
