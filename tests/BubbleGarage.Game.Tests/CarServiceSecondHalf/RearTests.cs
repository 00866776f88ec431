/*
 * Checks the rear station's cleaning order and the drag component its tools use. RearTests plays
 * the real station through the second-half fixture: six clumps, three cobwebs, then the blower,
 * with one bar that serves the cobwebs first and the dust meter afterwards. BackSceneDragTests
 * registers a small scene of its own with three tools and moves a simulated finger frame by frame,
 * so that grabbing, clamping, sound and the glide home can be measured without the station's steps
 * interfering.
 */
using BubbleGarage.Platform.Audio;
using BubbleGarage.Plays.ChildsEye;
using BubbleGarage.Jobs.CarService.Rear;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Automation;
using BubbleGarage.Platform.Physics;
using BubbleGarage.Platform.Rendering;
using BubbleGarage.Plays;
using BubbleGarage.Shell;
using Xunit;

namespace BubbleGarage.Game.Tests.CarServiceSecondHalf;

public sealed class RearTests
{
    /// <summary>
    /// The door has to be tapped before the clumps can be played, so both station tests begin here.
    /// The caller disposes the returned rig.
    /// </summary>
    static (SecondHalfFixture rig, CarBackSceneController rear) Opened()
    {
        var rig = new SecondHalfFixture();
        rig.OpenAt(1);
        rig.WaitFor("CloseDoor");
        rig.Driver.Tap("CloseDoor");
        return (rig, CarBackSceneController.Instance!);
    }

    [Fact]
    public void The_sixth_clump_brings_the_cobweb_brush_and_each_earlier_one_offers_the_next()
    {
        var (rig, rear) = Opened();
        using var _ = rig;
        var d = rig.Driver;
        for (var i = 1; i <= 5; i++)
        {
            CarServiceSecondHalfPlay.TapWhenReady(rig, "Dust" + i);
            // The next clump becomes touchable as soon as the one before it is tapped, while the
            // brush stays hidden through the first five.
            Assert.True(d.Find("Dust" + (i + 1)).GetComponent<Collider2D>()!.enabled);
            Assert.False(d.IsActive("CobwebBrush"));
        }
        CarServiceSecondHalfPlay.TapWhenReady(rig, "Dust6");
        Assert.True(d.IsActive("CobwebBrush"));
        Assert.Equal(6, rear.AllDustParticlesCount);
        rig.WaitForStep(CarBackSceneController.ClumpsDone, 1);
    }

    [Fact]
    public void The_bar_waits_for_the_cobwebs_and_the_blower_finishes_exactly_when_its_bar_is_full()
    {
        var (rig, rear) = Opened();
        using var _ = rig;
        var d = rig.Driver;
        // The meter is raised before any clump is tapped, so a bar wrongly tied to it from the
        // start would show 0.5 instead of 0 below.
        rig.Set(() => rear.eraseProgress!.currentProgress = 0.5f);
        for (var i = 1; i <= 6; i++) CarServiceSecondHalfPlay.TapWhenReady(rig, "Dust" + i);
        Assert.Equal(0, rear.InnerDustBar!.fillAmount);   // the dust layer's meter does not drive the bar yet

        rig.WaitFor("WebCircle1", 8);
        foreach (var web in new[] { 1, 3, 2 })
        {
            d.Drag("CobwebBrush", "Cobweb" + web, 1);
            d.Advance(1.3f);
            // The check is skipped for web 2, the last one brushed, because WebsDone may already
            // arrive within its 1.3 seconds.
            if (web != 2) Assert.False(rig.Chain.HasReached(CarBackSceneController.WebsDone));
        }
        // 3 × 0.334 is 1.002, so an exact 1 here relies on the fill being limited to its maximum.
        Assert.Equal(1, rear.InnerDustBar.fillAmount);   // three cobwebs of 0.334: full, never more
        rig.WaitForStep(CarBackSceneController.WebsDone, 4);

        // Just under the finishing value the bar must not look full, or a child would see a full
        // bar with the blower still unfinished.
        rig.Set(() => rear.eraseProgress!.currentProgress = CarBackSceneController.BlowerDoneAt - 0.1f);
        d.Advance(0.5f);
        Assert.True(rear.InnerDustBar.fillAmount < ChildsEyeCheck.LooksFull);
        Assert.False(rig.Chain.HasReached(CarBackSceneController.BlowerDone));
        rig.Set(() => rear.eraseProgress!.currentProgress = CarBackSceneController.BlowerDoneAt);
        d.Advance(0.1f);
        Assert.Equal(1, rear.InnerDustBar.fillAmount);
        // The bar is full within 0.1 seconds, but the step is given a further 1.1 seconds to be
        // announced.
        d.Advance(1.1f);
        Assert.True(rig.Chain.HasReached(CarBackSceneController.BlowerDone));
        Assert.True(d.IsActive("soupparent"));
    }
}

/// <summary>The rear's drag: a tool always goes home to where it was first picked up.</summary>
public sealed class BackSceneDragTests
{
    const string Scene = "BackDragTest";

    /// <summary>
    /// Sets out three tools for different questions: one with a clamp of 3 by 2 units around the
    /// origin, one inside a zoomed station, whose parent scale could distort a drag, and one with a
    /// looping sound.
    /// </summary>
    static void Build()
    {
        ShellUi.Screen(ShellUi.SoftSky);
        var tool = StationParts.Touchable("Tool", new GameObject("Stage").transform, "common/tool_brush", Vector2.zero);
        BackSceneSPriteDragging.AddTo(tool, new ToolSetup { Clamp = Rect.MinMax(-3, -2, 3, 2), WorksOnlyWhileHeld = false });
        var station = StationParts.Station("Zoomed", null);
        station.SetActive(true);
        var inside = StationParts.Touchable("ToolInside", station.transform, "common/tool_brush", new Vector2(-6, -3));
        BackSceneSPriteDragging.AddTo(inside, new ToolSetup { WorksOnlyWhileHeld = false });
        var looping = StationParts.Touchable("LoopingTool", new GameObject("Shelf").transform, "common/tool_blower", new Vector2(5, 2));
        BackSceneSPriteDragging.AddTo(looping, new ToolSetup { Loop = "tools/Blower.wav" });
    }

    [Fact]
    public void A_tool_set_up_with_a_loop_plays_it_while_held_and_stops_when_let_go()
    {
        using var rig = new PlayRig();
        rig.Engine.Scenes.Register(Scene, Build);
        rig.Open(Scene);
        var tool = rig.Driver.Find("LoopingTool");
        var source = tool.GetComponent<AudioSource>()!;
        // Same compares references, so this also relies on the library handing back one shared
        // clip for repeated loads of a path.
        Assert.Same(AudioLibrary.Load("tools/Blower.wav"), source.clip);
        var finger = HitAreas.ScreenRect(tool).center;
        rig.Driver.Press(finger);
        rig.Frame();
        // The finger moves a little after pressing, so the loop is checked during a real drag and
        // not just a touch.
        rig.Driver.MoveTo(finger + new Vector2(40, 10));
        rig.Frame();
        Assert.True(source.isPlaying && source.loop);
        rig.Driver.Release(finger + new Vector2(40, 10));
        rig.Frame();
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void A_tool_inside_a_zoomed_station_stays_under_the_finger()
    {
        using var rig = new PlayRig();
        rig.Engine.Scenes.Register(Scene, Build);
        rig.Open(Scene);
        var tool = rig.Driver.Find("ToolInside").transform;
        var start = tool.position;
        var finger = HitAreas.ScreenRect(tool.gameObject).center;
        var to = finger + new Vector2(200, 120);
        rig.Driver.Press(finger);
        rig.Frame();
        for (var f = 1; f <= 20; f++)
        {
            // The finger travels in 20 equal steps of 10 by 6 pixels and ends exactly on the
            // target, as a hand would, rather than jumping there.
            rig.Driver.MoveTo(Vector2.Lerp(finger, to, f / 20f));
            rig.Frame();
        }
        var moved = tool.position - start;
        // Subtracting two converted points cancels the camera's position and leaves the finger's
        // travel in world units. A drag that applied the station's scale to its movement would not
        // match it.
        var fingerMoved = Camera.main!.ScreenToWorldPoint(new Vector3(to.x, to.y, 0)) - Camera.main.ScreenToWorldPoint(new Vector3(finger.x, finger.y, 0));
        Assert.Equal(fingerMoved.x, moved.x, 1);
        Assert.Equal(fingerMoved.y, moved.y, 1);
        rig.Driver.Release(to);
        rig.Frame();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tool_is_taken_by_the_corner_of_its_picture_unless_its_drag_is_off(bool dragOn)
    {
        using var rig = new PlayRig();
        rig.Engine.Scenes.Register(Scene, Build);
        rig.Open(Scene);
        var d = rig.Driver;
        var tool = d.Find("Tool");
        // With the component off, the same press and movement must leave the tool where it is,
        // which shows that the drag itself is what moves it.
        tool.GetComponent<BackSceneSPriteDragging>()!.enabled = dragOn;
        var picture = tool.GetComponent<SpriteRenderer>()!.bounds;
        // Nine tenths of the half-size on both axes lands inside the picture near its upper right
        // corner.
        var corner = new Vector3(picture.center.x + picture.extents.x * 0.9f, picture.center.y + picture.extents.y * 0.9f, 0);
        Assert.False(tool.GetComponent<Collider2D>()!.OverlapPoint(corner));   // outside the tool's own working circle

        var start = tool.transform.position;
        var from = HitAreas.WorldToScreen(corner);
        d.Press(from);
        rig.Frame();
        for (var f = 1; f <= 10; f++)
        {
            d.MoveTo(from + new Vector2(-8 * f, -4 * f));
            rig.Frame();
        }
        // Movement is measured before the release, since letting go sends the tool home and would
        // hide the difference.
        var moved = tool.transform.position - start;
        d.Release(from + new Vector2(-80, -40));
        rig.Frame();

        Assert.Equal(dragOn, moved.magnitude > 0.3f);
    }

    [Fact]
    public void A_tool_grabbed_again_on_its_way_home_stays_under_the_finger()
    {
        using var rig = new PlayRig();
        rig.Engine.Scenes.Register(Scene, Build);
        rig.Open(Scene);
        var d = rig.Driver;
        var tool = d.Find("Tool").transform;
        // The drag ends by letting go near (2, 1), and the test presses again without waiting out
        // the tenth of a second the return takes.
        d.DragPath("Tool", [new Vector2(2, 1)], 0.3f);

        // The finger comes straight back down on the gliding tool and pulls it the other way.
        var grabbedAt = tool.position;
        var finger = HitAreas.ScreenRect(tool.gameObject).center;
        // The gap between the finger and the tool's position at the grab is added to the target,
        // so a tool that keeps that gap ends with its own position at (-2, -1), which lies inside
        // the clamp.
        var to = HitAreas.WorldToScreen(new Vector3(-2, -1, 0)) + (finger - HitAreas.WorldToScreen(grabbedAt));
        d.Press(finger);
        rig.Frame();
        for (var f = 1; f <= 20; f++)
        {
            d.MoveTo(Vector2.Lerp(finger, to, f / 20f));
            rig.Frame();
        }

        // A homeward glide still running under the new grab would pull the tool back towards the
        // origin and miss these values.
        Assert.Equal(-2, tool.position.x, 1);
        Assert.Equal(-1, tool.position.y, 1);
        d.Release(to);
        rig.Frame();
    }

    [Fact]
    public void A_tool_let_go_anywhere_returns_in_a_tenth_of_a_second_to_where_it_was_first_grabbed()
    {
        using var rig = new PlayRig();
        rig.Engine.Scenes.Register(Scene, Build);
        rig.Open(Scene);
        var d = rig.Driver;
        var tool = d.Find("Tool").transform;

        d.DragPath("Tool", [new Vector2(2, 1), new Vector2(9, 9)], 0.5f);   // beyond the clamp: it stops on its edge
        Assert.NotEqual(Vector3.zero, tool.position);
        d.Advance(0.1f);
        // The tool was built at the origin and first grabbed there, so the origin is its home.
        Assert.Equal(Vector3.zero, tool.position);

        tool.position = new Vector3(-2, -1, 0);   // a station moved it elsewhere
        d.DragPath("Tool", [new Vector2(1, 1)], 0.3f);
        d.Advance(0.1f);
        // The second grab began at (-2, -1), yet the tool returns to the origin: home is kept from
        // the first grab and not taken afresh.
        Assert.Equal(Vector3.zero, tool.position);
    }
}
