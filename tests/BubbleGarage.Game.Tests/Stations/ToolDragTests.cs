/*
 * Tests ToolDrag by real presses and moves sent through a PlayRig's driver to a small component
 * that passes its pointer events on. CanvasTool builds a scene with one tool on a canvas, while
 * the world test registers its own scene with a collider and a camera. A test sets the DragFeel,
 * moves the pointer, steps a frame so the move is felt, and then reads position, lean, sound and
 * haptics. Screen pixels, canvas units and world units differ here, and several checks depend on
 * which one is meant.
 */
using BubbleGarage.Platform.Audio;
using BubbleGarage.Platform.Automation;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Input;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Physics;
using BubbleGarage.Platform.Rendering;
using BubbleGarage.Platform.Services;
using BubbleGarage.Platform.UI;
using BubbleGarage.Shell;
using BubbleGarage.Stations.Tools;

namespace BubbleGarage.Game.Tests.Stations;

/// <summary>The one drag core, felt through a tiny tool on a canvas and one in the world.</summary>
public sealed class ToolDragTests
{
    /// <summary>
    /// Holds no drag logic of its own: down, drag and up go straight to Press, Follow and Release,
    /// so what the tests see is ToolDrag's doing.
    /// </summary>
    sealed class Dragged : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
    {
        public readonly ToolDrag drag = new();
        /// <summary>
        /// Left null for a tool in the world. On a canvas, Follow needs it to turn pixels into
        /// canvas units.
        /// </summary>
        public Canvas? canvas;
        public void OnPointerDown(PointerEventData e) => drag.Press(transform);
        public void OnDrag(PointerEventData e) => drag.Follow(transform, e, canvas);
        public void OnPointerUp(PointerEventData e) => drag.Release(transform);
    }

    /// <summary>
    /// The builder runs when the scene is opened, so the tool can be found only after Open. Its
    /// AudioSource starts disabled, so finding it enabled later means the drag switched it on.
    /// </summary>
    static Dragged CanvasTool(PlayRig f, DragFeel feel)
    {
        f.Engine.Scenes.Register("DragScene", () =>
        {
            new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
            var canvas = new GameObject("Canvas", new RectTransform());
            var c = canvas.AddComponent<Canvas>();
            var go = ShellUi.Node("Tool", canvas.transform, Vector2.zero, new Vector2(200, 200));
            go.AddComponent<Image>();
            go.AddComponent<AudioSource>().enabled = false;
            var d = go.AddComponent<Dragged>();
            d.canvas = c;
            d.drag.Feel = feel;
        });
        f.Open("DragScene");
        return GameObject.Find("Tool")!.GetComponent<Dragged>()!;
    }

    [Fact]
    public void A_tool_stays_in_its_clamp_sounds_and_buzzes_only_while_moved_and_goes_home_on_release()
    {
        using var f = new PlayRig();
        var tool = CanvasTool(f, new DragFeel { Clamp = Rect.MinMax(-300, -200, 300, 200), Haptic = true, SoundWhileMoving = true, Tilt = 10 });
        var rt = (RectTransform)tool.transform;
        var home = tool.transform.position;
        var at = HitAreas.ScreenRect(tool.gameObject).center;
        var haptics = (RecordingHaptics)f.Engine.Services.Haptics;
        var pulses = haptics.Pulses.Count;
        f.Driver.Press(at);
        f.Frame();
        Assert.False(tool.drag.IsDragging);   // pressed, not yet moved
        Assert.False(tool.GetComponent<AudioSource>()!.enabled);
        // Ten steps of 200 pixels on both axes go far beyond the clamp, so the tool must end at
        // its corner (300, 200). A frame follows each move because lean and haptics answer to
        // movement frame by frame.
        for (var i = 1; i <= 10; i++) { f.Driver.MoveTo(at + new Vector2(200 * i, 200 * i)); f.Frame(); }
        Assert.Equal(new Vector2(300, 200), rt.anchoredPosition);
        Assert.True(tool.drag.IsDragging);
        Assert.True(tool.GetComponent<AudioSource>()!.enabled);
        var lean = tool.transform.localEulerAngles.z;
        // Euler angles read from 0 to 360, so a lean of -10 shows as 350 and is turned back into
        // 10 before the comparison.
        Assert.InRange(lean > 180 ? 360 - lean : lean, 0.1f, 10.01f);   // it leans, never past its tilt
        Assert.True(haptics.Pulses.Count > pulses + 5);
        f.Driver.Release(at + new Vector2(2000, 2000));
        f.Frame();
        Assert.False(tool.drag.IsDragging);
        Assert.False(tool.GetComponent<AudioSource>()!.enabled);
        // Gives the tool time to travel home, as release starts a return and does not put it there
        // at once.
        f.Driver.Advance(0.4f);
        Assert.Equal(home.x, tool.transform.position.x, 1);
        Assert.Equal(home.y, tool.transform.position.y, 1);
    }

    [Fact]
    public void On_a_scaled_canvas_a_tool_keeps_under_the_finger_and_leans_the_way_it_goes_and_buzzes_from_the_press()
    {
        using var f = new PlayRig();
        var tool = CanvasTool(f, new DragFeel { Tilt = 10, Haptic = true });
        var haptics = (RecordingHaptics)f.Engine.Services.Haptics;
        var scale = tool.canvas!.scaleFactor;
        // At a scale of 1 a pixel equals a canvas unit, and a mistake in the conversion would go
        // unseen.
        Assert.True(scale > 0 && scale != 1, $"the test canvas should be scaled (is {scale})");
        var at = HitAreas.ScreenRect(tool.gameObject).center;
        var pulses = haptics.Pulses.Count;
        f.Driver.Press(at);
        f.Frame();
        // One pulse comes from the press alone, before the pointer has moved.
        Assert.Equal(pulses + 1, haptics.Pulses.Count);
        f.Driver.MoveTo(at + new Vector2(40, 0));
        f.Frame();
        // Measured in screen pixels, so 40 is expected whatever the scale; the tool's own position
        // changes by 40 divided by the scale.
        var moved = HitAreas.ScreenRect(tool.gameObject).center - at;
        Assert.Equal(40, moved.x, 0);
        var lean = tool.transform.localEulerAngles.z;
        Assert.True(lean > 180, $"moving right leans it clockwise (z {lean})");
        f.Driver.MoveTo(at + new Vector2(44, 0));   // a small move leans it a little: half a degree a pixel
        f.Frame();
        // Only this frame's 4 pixels count: half a degree each makes 2 degrees clockwise, read as
        // 358. The whole 44 pixels would give 22, held at the tilt of 10 and read as 350.
        Assert.Equal(358, tool.transform.localEulerAngles.z, 1);
        f.Driver.Release(at + new Vector2(44, 0));
        f.Driver.Advance(0.3f);
        Assert.Equal(0, tool.transform.localEulerAngles.z, 1);   // upright again once let go

        tool.canvas = null;   // without its canvas a pixel is a canvas unit
        var from = HitAreas.ScreenRect(tool.gameObject).center;
        f.Driver.Press(from);
        f.Frame();
        f.Driver.MoveTo(from + new Vector2(30, 0));
        f.Frame();
        // The 30 pixels are now taken as 30 canvas units, which cover 30 times the scale on
        // screen; at a scale of 2 that would be 60 pixels.
        Assert.Equal(30 * scale, HitAreas.ScreenRect(tool.gameObject).center.x - from.x, 0);
        f.Driver.Release(from + new Vector2(30, 0));
        f.Frame();
    }

    [Fact]
    public void A_world_tool_follows_the_finger_through_the_camera()
    {
        using var f = new PlayRig();
        f.Engine.Scenes.Register("WorldDrag", () =>
        {
            new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>().orthographicSize = 5;
            var go = new GameObject("Sponge");
            go.AddComponent<BoxCollider2D>().size = new Vector2(2, 2);
            // A null ReturnSeconds keeps the sponge where it was dropped, so its position can
            // still be checked after the drag has ended.
            go.AddComponent<Dragged>().drag.Feel = new DragFeel { InWorld = true, Clamp = Rect.MinMax(-3, -3, 3, 3), ReturnSeconds = null };
        });
        f.Open("WorldDrag");
        var sponge = GameObject.Find("Sponge")!;
        // The last point, (9, -1), lies outside the clamp in x only, so x is held at 3 while y
        // follows to -1.
        f.Driver.DragPath("Sponge", [new Vector2(1, 1), new Vector2(2, -1), new Vector2(9, -1)], 0.5f);
        Assert.Equal(3, sponge.transform.position.x, 1);   // held at its clamp
        Assert.Equal(-1, sponge.transform.position.y, 1);
    }

    [Fact]
    public void A_tool_without_a_way_home_stays_where_it_is_let_go()
    {
        using var f = new PlayRig();
        var tool = CanvasTool(f, new DragFeel { ReturnSeconds = null });
        var at = HitAreas.ScreenRect(tool.gameObject).center;
        f.Driver.DragAlong([at, at + new Vector2(100, 0)], 0.3f);
        // Taken after the release and compared again half a second later, so a slow return would
        // show as well. The bound of 50 is loose because 100 pixels make a different number of
        // canvas units at another scale.
        var left = ((RectTransform)tool.transform).anchoredPosition;
        f.Driver.Advance(0.5f);
        Assert.True(left.x > 50);
        Assert.Equal(left, ((RectTransform)tool.transform).anchoredPosition);
    }
}
