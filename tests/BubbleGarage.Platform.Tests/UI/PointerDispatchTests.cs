/*
 * Checks how injected pointer actions turn into enter, exit, press, drag and click calls on UI
 * objects. Each test starts a headless host first, builds canvases and boxes with UiFixture, then
 * drives gestures whose helpers inject one action and run one frame. Recorders append to a list
 * that is compared whole, so a missing, extra or misplaced event fails the test. Where only the
 * receiver matters, click counters are compared instead. Apart from the threshold test, the screen
 * is 1920x1080, where a canvas unit is one pixel and the canvas centre is (960, 540).
 */
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.UI;

namespace BubbleGarage.Platform.Tests.UI;

public class PointerDispatchTests
{
    /// <summary>
    /// Any id other than the mouse's will do. The distinction matters because a finger gets Exit
    /// once released, while the mouse stays over the object.
    /// </summary>
    const int Finger = 3;
    static Vector2 V(float x, float y) => new(x, y);

    static HeadlessHost FullHd() =>
        new(new EngineOptions { DataDirectory = HeadlessHost.TempDataDirectory(), ScreenWidth = 1920, ScreenHeight = 1080 });

    /// <summary>
    /// Swaps the recorder's own list for the caller's, so several recorders can write into one list
    /// and the order between objects can be checked. Call it before sending input, or the early
    /// events land in the discarded list.
    /// </summary>
    static PointerRecorder Recorder(Component on, List<string> log)
    {
        var r = on.gameObject.AddComponent<PointerRecorder>();
        r.Log = log;
        return r;
    }

    sealed class Thrower : Behaviour, IPointerDownHandler
    {
        public void OnPointerDown(PointerEventData e) => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void A_press_runs_down_drag_up_click_in_order_with_a_threshold_scaled_for_720p()
    {
        using var host = new HeadlessHost(); // 1280x720: threshold is 5 px
        var log = new List<string>();
        var box = UiFixture.Box(UiFixture.Canvas(), "A", 0, 0, 300);
        var rec = Recorder(box, log);
        // The box is 300 canvas units wide, which is 200 px at this screen size, so the 40 px
        // slide below never leaves it.
        var c = UiFixture.ScreenCenter(box);

        host.Down(c, Finger);
        host.MoveTo(c + V(3, 0), Finger);   // inside the threshold: no drag yet
        Assert.Equal(new[] { "A:Enter", "A:Down" }, log);
        host.MoveTo(c + V(20, 0), Finger);
        host.MoveTo(c + V(40, 0), Finger);
        host.Frame();                        // held still: no drag event
        host.Up(c + V(40, 0), Finger);

        // The click still arrives after a drag because the finger is released over the object it
        // pressed.
        Assert.Equal(new[] { "A:Enter", "A:Down", "A:BeginDrag", "A:Drag", "A:Drag", "A:EndDrag", "A:Up", "A:Click", "A:Exit" }, log);
        // Deltas run from the previous pointer position, not from the press: the first drag
        // reports 20 - 3 = 17 although the 3 px move raised no event, and the second reports 40 -
        // 20 = 20.
        Assert.Equal(new[] { V(17, 0), V(20, 0) }, rec.DragDeltas);
        Assert.Equal(c, rec.Last!.pressPosition);
        Assert.Equal(Finger, rec.Last.pointerId);
    }

    [Fact]
    public void The_top_most_graphic_takes_the_press_and_a_raycast_image_above_blocks()
    {
        using var host = FullHd();
        var high = UiFixture.Canvas("HighCanvas", sortingOrder: 5);
        var low = UiFixture.Canvas("LowCanvas", sortingOrder: 0);
        var back = UiFixture.Box(low, "Back", 0, 0).gameObject.AddComponent<ClickCounter>();
        var front = UiFixture.Box(low, "Front", 0, 0).gameObject.AddComponent<ClickCounter>();
        var point = V(960, 540);

        host.Tap(point);
        Assert.Equal((0, 1), (back.Clicks, front.Clicks)); // later in the hierarchy is on top

        // The cover sits on the canvas with the higher sorting order. Neither it nor its parent
        // handles clicks, and the press is not passed on to the graphics below, so both counters
        // stay as they were.
        var cover = UiFixture.Box(high, "Cover", 0, 0); // no handler, but it is hit and blocks
        host.Tap(point);
        Assert.Equal((0, 1), (back.Clicks, front.Clicks));
        Assert.Equal("Cover", host.Engine.Events.RaycastAll(point)[0].gameObject!.name);
        Assert.True(host.Engine.Events.IsPointerOverUI(Input.PointerEvent.MouseId));

        // With blocksRaycasts off the cover drops out of the hit test, so the same tap reaches
        // Front again.
        cover.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
        host.Tap(point);
        Assert.Equal((0, 2), (back.Clicks, front.Clicks));

        // Only the image's hit flag is cleared; its click handler stays enabled. Without a hit the
        // handler is not reached, and Back gets its first click.
        front.GetComponent<Image>()!.raycastTarget = false;
        host.Tap(point);
        Assert.Equal((1, 2), (back.Clicks, front.Clicks));
        Assert.Equal(new[] { "Back" }, host.Engine.Events.RaycastAll(point).Select(r => r.gameObject!.name));
    }

    [Fact]
    public void Events_bubble_to_the_first_parent_with_an_enabled_handler()
    {
        using var host = FullHd();
        var parent = UiFixture.Box(UiFixture.Canvas(), "Parent", 0, 0, 400);
        var parentClicks = parent.gameObject.AddComponent<ClickCounter>();
        var icon = UiFixture.Box(parent.transform, "Icon", 0, 0, 100);
        var iconClicks = icon.gameObject.AddComponent<ClickCounter>();
        // The icon's image is still what the tap hits. Only its handler is disabled, so the search
        // for a receiver moves on to the parent.
        iconClicks.enabled = false;

        host.Tap(V(960, 540));
        Assert.Equal((1, 0), (parentClicks.Clicks, iconClicks.Clicks));

        iconClicks.enabled = true;
        host.Tap(V(960, 540));
        // The parent stays at 1: bubbling stops at the first enabled handler rather than calling
        // every one up the tree.
        Assert.Equal((1, 1), (parentClicks.Clicks, iconClicks.Clicks));
    }

    [Fact]
    public void Two_fingers_drag_two_objects_independently()
    {
        using var host = FullHd();
        var canvas = UiFixture.Canvas();
        var logA = new List<string>();
        var logB = new List<string>();
        var a = Recorder(UiFixture.Box(canvas, "A", -500, 0), logA);
        var b = Recorder(UiFixture.Box(canvas, "B", 500, 0), logB);
        var input = host.Engine.Input;
        var pa = UiFixture.ScreenCenter(a);
        var pb = UiFixture.ScreenCenter(b);

        // Injected directly because the gesture helpers run a frame each, and here both presses
        // must fall in the same frame.
        input.Inject(1, Input.PointerAction.Down, pa);
        input.Inject(2, Input.PointerAction.Down, pb);
        host.Frame();
        for (var i = 1; i <= 4; i++)
        {
            input.Inject(1, Input.PointerAction.Move, pa + V(25 * i, 0));
            input.Inject(2, Input.PointerAction.Move, pb + V(0, 15 * i));
            host.Frame();
        }
        // This point is 100 px right of A's centre, exactly on the edge of the 200 px box, and the
        // click expected below counts it as still over A.
        input.Inject(1, Input.PointerAction.Up, pa + V(100, 0));
        host.Frame();
        // Finger 2 carries on alone from 60 to 80, which gives B a fifth drag and shows that
        // releasing finger 1 did not end it.
        input.Inject(2, Input.PointerAction.Move, pb + V(0, 80));
        host.Frame();
        input.Inject(2, Input.PointerAction.Up, pb + V(0, 80));
        host.Frame();

        Assert.Equal(new[] { "A:Enter", "A:Down", "A:BeginDrag", "A:Drag", "A:Drag", "A:Drag", "A:Drag", "A:EndDrag", "A:Up", "A:Click", "A:Exit" }, logA);
        Assert.Equal(new[] { "B:Enter", "B:Down", "B:BeginDrag", "B:Drag", "B:Drag", "B:Drag", "B:Drag", "B:Drag", "B:EndDrag", "B:Up", "B:Click", "B:Exit" }, logB);
        Assert.All(a.DragDeltas, d => Assert.Equal(V(25, 0), d));
        Assert.All(b.DragDeltas, d => Assert.Equal(0, d.x));
        // Four steps of 15 plus the last one of 20 make 80, so no movement is lost, not even the
        // first step that starts the drag.
        Assert.Equal(80, b.DragDeltas.Sum(d => d.y), 3);
    }

    [Fact]
    public void A_held_finger_sliding_over_objects_enters_and_exits_and_clicks_only_where_it_pressed()
    {
        using var host = FullHd();
        var canvas = UiFixture.Canvas();
        var log = new List<string>();
        Recorder(UiFixture.Box(canvas, "A", -300, 0), log);
        Recorder(UiFixture.Box(canvas, "B", 300, 0), log);

        // The boxes are 200 wide around x = 660 and x = 1260, so x = 960 lies in the gap. Since
        // the press hit nothing, A later gets only Enter and Exit, with no drag or click.
        host.Down(V(960, 540), Finger);          // between them: nothing hit
        host.MoveTo(V(660, 540), Finger);        // onto A
        host.MoveTo(V(960, 540), Finger);        // off again
        host.Up(V(960, 540), Finger);
        Assert.Equal(new[] { "A:Enter", "A:Exit" }, log);

        log.Clear();
        host.Down(V(660, 540), Finger);          // press A
        host.MoveTo(V(1260, 540), Finger);       // slide onto B
        host.Up(V(1260, 540), Finger);           // released on B
        // Hover follows the finger, while drag and Up stay with the pressed object. Exit and Enter
        // come before BeginDrag within the same frame, and neither box gets a click because press
        // and release were on different ones.
        Assert.Equal(new[] { "A:Enter", "A:Down", "A:Exit", "B:Enter", "A:BeginDrag", "A:Drag", "A:EndDrag", "A:Up", "B:Exit" }, log);
    }

    [Fact]
    public void Destroyed_or_deactivated_targets_get_nothing_more_and_a_throwing_handler_does_not_stop_others()
    {
        using var host = FullHd();
        Log.Reset();
        var canvas = UiFixture.Canvas();
        var log = new List<string>();
        var a = UiFixture.Box(canvas, "A", 0, 0);
        // Added before the recorder on the same object, so the recorder's Down shows that dispatch
        // went on after the exception.
        a.gameObject.AddComponent<Thrower>();
        Recorder(a, log);

        host.Down(V(960, 540), Finger);
        Assert.Equal(new[] { "A:Enter", "A:Down" }, log);
        Assert.Contains(Log.Problems, l => l.Message.Contains("boom"));

        EngineObject.Destroy(a.gameObject);
        host.Frame();
        // x = 1000 is still inside the area A covered (860 to 1060), so the silence comes from the
        // destruction and not from leaving the box.
        host.MoveTo(V(1000, 540), Finger);
        host.Up(V(1000, 540), Finger);
        Assert.Equal(new[] { "A:Enter", "A:Down" }, log);

        var b = UiFixture.Box(canvas, "B", 0, 0);
        Recorder(b, log);
        log.Clear();
        host.Down(V(960, 540), Finger);
        // No frame runs between this and the release, so the target is already inactive when the
        // Up is dispatched. It gets neither Up nor Exit.
        b.gameObject.SetActive(false);
        host.Up(V(960, 540), Finger);
        Assert.Equal(new[] { "B:Enter", "B:Down" }, log);
        Assert.False(host.Engine.Events.IsPointerOverUI(Finger));
    }

    [Fact]
    public void Hidden_canvases_and_faded_groups_are_not_hit_when_they_block_no_raycasts()
    {
        using var host = FullHd();
        var canvasRt = UiFixture.Canvas();
        var clicks = UiFixture.Box(canvasRt, "A", 0, 0).gameObject.AddComponent<ClickCounter>();
        var canvas = canvasRt.GetComponent<Canvas>()!;

        // Disabling the canvas takes its graphics out of the hit test, whereas an alpha of 0
        // further down does not.
        canvas.enabled = false;
        host.Tap(V(960, 540));
        Assert.Equal(0, clicks.Clicks);

        canvas.enabled = true;
        var group = canvasRt.gameObject.AddComponent<CanvasGroup>();
        group.alpha = 0; // invisible yet still hit, like a blocker
        host.Tap(V(960, 540));
        Assert.Equal(1, clicks.Clicks);
    }

    [Fact]
    public void The_mouse_hovers_without_a_press_and_stays_over_after_release()
    {
        using var host = FullHd();
        var log = new List<string>();
        Recorder(UiFixture.Box(UiFixture.Canvas(), "A", 0, 0), log);

        host.MoveTo(V(960, 540));
        host.MoveTo(V(100, 100));
        host.MoveTo(V(960, 540));
        host.Tap(V(960, 540));
        // Two idle frames give a late Exit the chance to show up. The tap also adds no second
        // Enter, as the mouse was already over A.
        host.Frames(2);
        Assert.Equal(new[] { "A:Enter", "A:Exit", "A:Enter", "A:Down", "A:Up", "A:Click" }, log);
        Assert.True(host.Engine.Events.IsPointerOverUI(Input.PointerEvent.MouseId));
    }

    [Fact]
    public void Pointers_dropped_mid_drag_end_the_drag_without_a_click()
    {
        using var host = FullHd();
        var log = new List<string>();
        Recorder(UiFixture.Box(UiFixture.Canvas(), "A", 0, 0), log);

        host.Down(V(960, 540), Finger);
        host.MoveTo(V(1000, 540), Finger);
        // The last position is still over A, so an ordinary release here would click. A dropped
        // pointer gets EndDrag, Up and Exit only.
        host.Engine.Input.ReleaseAll(); // focus lost
        host.Frame();
        host.Frame();
        Assert.Equal(new[] { "A:Enter", "A:Down", "A:BeginDrag", "A:Drag", "A:EndDrag", "A:Up", "A:Exit" }, log);
        Assert.Null(host.Engine.Events.GetPointerData(Finger));
    }
}
