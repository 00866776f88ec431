/*
 * Feeds pointer events into a headless engine and reads them back through the static input API.
 * Injected events become visible only when a frame runs, so each test injects, calls Frame and
 * then asserts. The frame boundaries matter as much as the events, because button edges and touch
 * phases describe a single frame.
 */
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;
using BubbleGarage.Platform.Input;
using BubbleGarage.Platform.Mathematics;
using PlatformInput = BubbleGarage.Platform.Input.Input;

namespace BubbleGarage.Platform.Tests.Core;

public class InputTests
{
    /// <summary>
    /// The release is held back one frame: the first frame shows only the press, the second the
    /// release, and by the third the button is up. Game code polling once per frame would otherwise
    /// miss a quick click.
    /// </summary>
    [Fact]
    public void A_press_and_release_in_one_frame_are_both_seen()
    {
        using var host = new HeadlessHost();
        host.Engine.Input.Inject(PointerEvent.MouseId, PointerAction.Down, new Vector2(10, 10));
        host.Engine.Input.Inject(PointerEvent.MouseId, PointerAction.Up, new Vector2(10, 10));
        host.Frame();
        Assert.True(PlatformInput.GetMouseButtonDown(0));
        Assert.False(PlatformInput.GetMouseButtonUp(0));
        host.Frame();
        Assert.True(PlatformInput.GetMouseButtonUp(0));
        host.Frame();
        Assert.False(PlatformInput.GetMouseButton(0));
    }

    [Fact]
    public void Touches_carry_phases_and_the_multi_touch_switch_keeps_only_the_first_finger()
    {
        using var host = new HeadlessHost();
        var input = host.Engine.Input;
        input.Inject(3, PointerAction.Down, new Vector2(1, 1));
        input.Inject(7, PointerAction.Down, new Vector2(5, 5));
        host.Frame();
        Assert.Equal(new[] { TouchPhase.Began, TouchPhase.Began }, PlatformInput.touches.Select(t => t.phase));
        // Only finger 7 moves, from x 5 to 9, so its delta is 4 while finger 3 turns Stationary.
        input.Inject(7, PointerAction.Move, new Vector2(9, 5));
        host.Frame();
        Assert.Equal(TouchPhase.Stationary, PlatformInput.GetTouch(0).phase);
        Assert.Equal(TouchPhase.Moved, PlatformInput.GetTouch(1).phase);
        Assert.Equal(4, PlatformInput.GetTouch(1).deltaPosition.x, 3);
        PlatformInput.multiTouchEnabled = false;
        host.Frame();
        Assert.Equal(1, PlatformInput.touchCount);
        Assert.Equal(3, PlatformInput.GetTouch(0).fingerId);
        // A lifted finger stays listed for one frame as Ended, so its release can be read.
        input.Inject(3, PointerAction.Up, new Vector2(1, 1));
        host.Frame();
        Assert.Equal(TouchPhase.Ended, PlatformInput.GetTouch(0).phase);
    }

    [Fact]
    public void Non_finite_positions_are_ignored()
    {
        using var host = new HeadlessHost();
        host.Engine.Input.Inject(1, PointerAction.Down, new Vector2(float.NaN, 0));
        host.Frame();
        Assert.Equal(0, PlatformInput.touchCount);
    }
}
