/*
 * Checks that pointer input reaches a 2D collider through the main camera, and that UI drawn above
 * it blocks that input. SceneWithTool builds the host, a tagged camera and a box collider with a
 * PointerRecorder, whose Log lists the received events by name in order. World points are turned
 * into screen points by the same camera before the host taps or drags there, so the scene must
 * exist before Screen is called.
 */
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Physics;
using BubbleGarage.Platform.Rendering;

namespace BubbleGarage.Platform.Tests.UI;

public class ColliderPointerTests
{
    /// <summary>
    /// Returns the host undisposed, so the caller owns it and disposes it with a using. The
    /// collider is centred on (2, 1) and two units wide and high, so it covers x 1 to 3 and y 0 to
    /// 2.
    /// </summary>
    static (HeadlessHost host, PointerRecorder tool) SceneWithTool()
    {
        var host = new HeadlessHost();
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.transform.position = new Vector3(0, 0, -10);
        cam.AddComponent<Camera>();
        var tool = new GameObject("Tool");
        tool.transform.position = new Vector3(2, 1, 0);
        tool.AddComponent<BoxCollider2D>().size = new Vector2(2, 2);
        return (host, tool.AddComponent<PointerRecorder>());
    }

    /// <summary>
    /// Needs a camera tagged MainCamera; without one Camera.main is null here.
    /// </summary>
    static Vector2 Screen(Vector3 world) => Camera.main!.WorldToScreenPoint(world);

    [Fact]
    public void A_collider_under_the_pointer_gets_down_drag_up_and_click_through_the_camera()
    {
        var (host, tool) = SceneWithTool();
        using var _ = host;
        host.Frame();
        host.Drag(Screen(new Vector3(2, 1, 0)), Screen(new Vector3(2.1f, 1, 0)), steps: 1);
        var order = new[] { "Tool:Down", "Tool:BeginDrag", "Tool:Drag", "Tool:Up" }.Select(e => tool.Log.IndexOf(e)).ToArray();
        // IndexOf gives -1 for a missing event. This check comes first and prints the whole log,
        // so the order check below compares real positions.
        Assert.All(order, i => Assert.True(i >= 0, string.Join(", ", tool.Log)));
        // Equal to its sorted self means rising positions; other events may lie in between.
        Assert.Equal(order.OrderBy(i => i), order);
        Assert.Equal(new Vector3(2.1f, 1, 0), tool.Last!.worldPosition with { z = 0 }, new Vector3Comparer());

        tool.Log.Clear();
        host.Tap(Screen(new Vector3(-5, -3, 0)));
        Assert.Equal(new[] { "Tool:Exit" }, tool.Log);   // the mouse left it; nothing was pressed
    }

    [Fact]
    public void A_raycast_image_above_blocks_the_collider_beneath()
    {
        var (host, tool) = SceneWithTool();
        using var _ = host;
        var canvas = UiFixture.Canvas();
        // Anchors from (0, 0) to (1, 1) with no extra size stretch the cover over the whole
        // canvas.
        var cover = UiFixture.Rect(canvas, "Cover", Vector2.zero, Vector2.zero, Vector2.zero, Vector2.one);
        cover.gameObject.AddComponent<BubbleGarage.Platform.UI.Image>();
        host.Frame();
        host.Tap(Screen(new Vector3(2, 1, 0)));
        Assert.DoesNotContain("Tool:Down", tool.Log);
    }

    sealed class Vector3Comparer : IEqualityComparer<Vector3>
    {
        /// <summary>
        /// 0.05 allows for the trip through screen space, yet is less than the 0.1 dragged, so the
        /// start point would not pass.
        /// </summary>
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 0.05f;
        /// <summary>
        /// Points that compare equal must share a hash code, and with a tolerance a constant is the
        /// simple way to ensure that.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
