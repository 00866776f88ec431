/*
 * Checks where rects end up in world space, from their anchors, pivot, size and position, and how
 * screen points map back into them. Plain rects hang under a 400x200 parent at the world origin,
 * so expected numbers can be worked out by hand, while canvas tests add the scaling to the screen.
 * Every test creates a headless host before building objects. No test runs a frame, so each result
 * must already be right when it is read after a change.
 */
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.UI;

namespace BubbleGarage.Platform.Tests.UI;

public class RectLayoutTests
{
    static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// Corners 0 and 2 are opposite ones, the minimum and the maximum of an unrotated rect. For a
    /// rotated rect this would not give its bounds.
    /// </summary>
    static Rect WorldRect(RectTransform rt)
    {
        var c = new Vector3[4];
        rt.GetWorldCorners(c);
        return Rect.MinMax(c[0].x, c[0].y, c[2].x, c[2].y);
    }

    /// <summary>
    /// Allows 0.01 per edge for rounding and prints both rects on failure, which a bare Assert.True
    /// would not.
    /// </summary>
    static void Near(Rect expected, Rect actual)
    {
        Assert.True(MathF.Abs(expected.xMin - actual.xMin) < 0.01f && MathF.Abs(expected.yMin - actual.yMin) < 0.01f
            && MathF.Abs(expected.xMax - actual.xMax) < 0.01f && MathF.Abs(expected.yMax - actual.yMax) < 0.01f,
            $"expected {expected}, got {actual}");
    }

    /// <summary>A root rect from (0,0) to (400,200); children are laid out inside it.</summary>
    static RectTransform Parent()
    {
        var go = new GameObject("Parent", new RectTransform());
        var rt = (RectTransform)go.transform;
        // With the pivot in the bottom-left corner the rect grows right and up from the origin, so
        // world coordinates equal distances from that corner.
        rt.pivot = V(0, 0);
        rt.sizeDelta = V(400, 200);
        return rt;
    }

    /// <summary>
    /// Columns are label, anchorMin, anchorMax, pivot, anchored position, sizeDelta and the
    /// expected world rect. The size is the anchor span times the parent's size, plus sizeDelta.
    /// For "partial anchors" the width is 0.5 * 400 + 0 = 200 from x = 100, and the height is 200 -
    /// 100 = 100 upwards from the bottom pivot, giving (100, 0) to (300, 100).
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, Vector2, Rect> Cases => new()
    {
        { "centre", V(.5f, .5f), V(.5f, .5f), V(.5f, .5f), V(0, 0), V(100, 50), Rect.MinMax(150, 75, 250, 125) },
        { "bottom-left", V(0, 0), V(0, 0), V(0, 0), V(10, 20), V(100, 50), Rect.MinMax(10, 20, 110, 70) },
        { "top-right", V(1, 1), V(1, 1), V(1, 1), V(-10, -20), V(100, 50), Rect.MinMax(290, 130, 390, 180) },
        { "stretch with margins", V(0, 0), V(1, 1), V(.5f, .5f), V(0, 0), V(-20, -40), Rect.MinMax(10, 20, 390, 180) },
        { "horizontal stretch", V(0, .5f), V(1, .5f), V(.5f, .5f), V(0, 10), V(0, 60), Rect.MinMax(0, 80, 400, 140) },
        { "stretch moved", V(0, 0), V(1, 1), V(0, 0), V(5, 5), V(0, 0), Rect.MinMax(5, 5, 405, 205) },
        { "partial anchors", V(.25f, 0), V(.75f, 1), V(.5f, 0), V(0, 0), V(0, -100), Rect.MinMax(100, 0, 300, 100) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Anchors_place_the_rect_inside_the_parent(string label, Vector2 min, Vector2 max, Vector2 pivot, Vector2 pos, Vector2 size, Rect expected)
    {
        // The label only names the case in the test results; the discard marks it as used.
        _ = label;
        using var host = new HeadlessHost();
        var child = UiFixture.Rect(Parent(), "Child", pos, size, min, max, pivot);
        Near(expected, WorldRect(child));
    }

    [Fact]
    public void Resizing_the_parent_moves_stretched_children_and_position_round_trips()
    {
        using var host = new HeadlessHost();
        var parent = Parent();
        var child = UiFixture.Rect(parent, "Child", V(0, 0), V(-20, -20), V(0, 0), V(1, 1));
        // Pinned by anchors and pivot to the child's top-right corner, so it moves only if a
        // change to the parent passes through the child to it.
        var grandchild = UiFixture.Rect(child, "Corner", V(0, 0), V(10, 10), V(1, 1), V(1, 1), V(1, 1));
        Near(Rect.MinMax(380, 180, 390, 190), WorldRect(grandchild));

        parent.sizeDelta = V(800, 400);
        Near(Rect.MinMax(10, 10, 790, 390), WorldRect(child));
        Near(Rect.MinMax(780, 380, 790, 390), WorldRect(grandchild));

        // Setting the world position rewrites the anchored position, and the local position reads it back.
        grandchild.position = new Vector3(100, 50, 0);
        Assert.Equal(new Vector3(100, 50, 0), grandchild.position);
        // The anchored position is the pivot's distance from the anchor, here the child's corner
        // at (790, 390), which gives (-690, -340).
        Assert.Equal(V(100 - 790, 50 - 390), grandchild.anchoredPosition);
        // Writing the value back to itself must not shift the rect, which would happen if getter
        // and setter measured from different points.
        grandchild.localPosition = grandchild.localPosition;
        Assert.Equal(new Vector3(100, 50, 0), grandchild.position);

        child.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, 300);
        Assert.Equal(300, child.rect.width, 3);
        // The child stretches across a parent 800 wide, so a width of 300 is stored as a sizeDelta
        // of -500.
        Assert.Equal(300 - 800, child.sizeDelta.x, 3);
    }

    [Fact]
    public void Overlay_canvas_covers_the_screen_and_follows_resizes()
    {
        using var host = new HeadlessHost(); // 1280x720
        var canvas = UiFixture.Canvas();
        var corner = UiFixture.Rect(canvas, "Corner", V(0, 0), V(300, 150), V(1, 1), V(1, 1), V(1, 1));
        var scale = canvas.GetComponent<Canvas>()!.scaleFactor;
        // The canvas keeps a 1920x1080 layout and scales it to the screen. At 720 / 1080 the
        // 300x150 corner box covers 200x100 pixels.
        Assert.Equal(720 / 1080f, scale, 5);
        Near(Rect.MinMax(0, 0, 1280, 720), WorldRect(canvas));
        Near(Rect.MinMax(1280 - 300 * scale, 720 - 150 * scale, 1280, 720), WorldRect(corner));
        // The canvas's own rect stays in unscaled units around its centre, unlike its world
        // corners, which are in pixels.
        Assert.Equal(new Rect(-960, -540, 1920, 1080), canvas.rect);

        host.Engine.SetScreenSize(1920, 1080);
        Assert.Equal(1, canvas.GetComponent<Canvas>()!.scaleFactor, 5);
        Near(Rect.MinMax(0, 0, 1920, 1080), WorldRect(canvas));
        Near(Rect.MinMax(1620, 930, 1920, 1080), WorldRect(corner));
    }

    [Fact]
    public void Canvas_built_by_a_scene_builder_is_laid_out_before_the_first_frame()
    {
        using var host = new HeadlessHost(new EngineOptions { DataDirectory = HeadlessHost.TempDataDirectory(), ScreenWidth = 1920, ScreenHeight = 1080 });
        RectTransform? box = null;
        host.Engine.Scenes.Register("Ui", () => box = UiFixture.Rect(UiFixture.Canvas(), "Box", V(100, 0), V(50, 50)));
        host.Engine.LoadSceneNow("Ui");
        // Screen centre 960 plus the offset of 100 gives 1060, read straight after loading.
        Assert.Equal(new Vector3(1060, 540, 0), box!.position);
    }

    [Fact]
    public void Screen_points_hit_the_rect_through_rotation_and_scale()
    {
        using var host = new HeadlessHost(new EngineOptions { DataDirectory = HeadlessHost.TempDataDirectory(), ScreenWidth = 1920, ScreenHeight = 1080 });
        var box = UiFixture.Rect(UiFixture.Canvas(), "Box", V(0, 0), V(400, 100));
        box.localEulerAngles = new Vector3(0, 0, 90); // now 100 wide and 400 tall on screen
        // Turned by 90 degrees, the box reaches 200 px up and down but only 50 px sideways, so 190
        // px hits above the centre and misses beside it.
        Assert.True(RectTransformUtility.RectangleContainsScreenPoint(box, V(960, 540 + 190), null));
        Assert.False(RectTransformUtility.RectangleContainsScreenPoint(box, V(960 + 190, 540), null));
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(box, V(960, 540 + 100), null, out var local));
        // The box's own x axis now points up the screen, so 100 px upwards comes back as local x =
        // 100 and y = 0.
        Assert.Equal(100, local.x, 3);
        Assert.Equal(0, local.y, 3);
    }
}
