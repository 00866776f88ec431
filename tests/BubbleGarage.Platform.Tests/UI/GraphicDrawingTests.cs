/*
 * Checks the draw commands and vertices that UI graphics produce, with no window or pixels
 * involved. BuildDrawList is called straight after the setup and reflects the current properties
 * without a frame step, so a test can change an image and rebuild. The helpers Single, Bounds and
 * Area reduce the result to one command, its screen rectangle and its covered area. Expected
 * rectangles are in screen pixels with y upward: at 1920x1080 a canvas unit is one pixel, at
 * 1280x720 it is two thirds of one.
 */
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Rendering;
using BubbleGarage.Platform.UI;

namespace BubbleGarage.Platform.Tests.UI;

public class GraphicDrawingTests
{
    static Vector2 V(float x, float y) => new(x, y);

    static HeadlessHost FullHd() =>
        new(new EngineOptions { DataDirectory = HeadlessHost.TempDataDirectory(), ScreenWidth = 1920, ScreenHeight = 1080 });

    /// <summary>The one draw command of the frame and its vertices.</summary>
    static (DrawCommand command, DrawVertex[] vertices) Single(HeadlessHost host)
    {
        var list = host.Engine.BuildDrawList();
        // Fails on zero commands or several, so a test using this helper may show one graphic and
        // no more.
        var c = Assert.Single(list.Commands);
        return (c, list.Vertices.Slice(c.VertexStart, c.VertexCount).ToArray());
    }

    /// <summary>
    /// Reads the vertices as a plain triangle list, three per triangle with no indices. Overlapping
    /// triangles count twice, so the right total also speaks against overlaps.
    /// </summary>
    static float Area(DrawVertex[] v)
    {
        var sum = 0f;
        for (var i = 0; i + 2 < v.Length; i += 3)
        {
            var a = v[i].position; var b = v[i + 1].position; var c = v[i + 2].position;
            // The cross product is twice the signed area and positive for counter-clockwise
            // corners. The small negative margin lets rounding and flat triangles pass.
            var cross = (b.x - a.x) * (c.y - a.y) - (b.y - a.y) * (c.x - a.x);
            Assert.True(cross >= -1e-3f, "triangles wind counter-clockwise");
            sum += cross / 2;
        }
        return sum;
    }

    /// <summary>
    /// Needs at least one vertex, because Min and Max throw on an empty array.
    /// </summary>
    static Rect Bounds(DrawVertex[] v) => Rect.MinMax(v.Min(p => p.position.x), v.Min(p => p.position.y), v.Max(p => p.position.x), v.Max(p => p.position.y));

    [Fact]
    public void An_image_without_a_sprite_is_a_flat_quad_in_screen_pixels_faded_by_its_groups()
    {
        using var host = new HeadlessHost(); // 1280x720: canvas scale 2/3
        var canvas = UiFixture.Canvas();
        canvas.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        var image = UiFixture.Box(canvas, "Panel", 0, 0, 300);
        image.color = new Color(1, 0, 0, 0.8f);

        var (c, v) = Single(host);
        Assert.Null(c.Texture);
        Assert.Equal(6, v.Length);
        var b = Bounds(v);
        // 300 units * 2/3 = 200 pixels around the centre (640, 360), so x runs from 540 to 740 and
        // y from 260 to 460.
        Assert.Equal(Rect.MinMax(540, 260, 740, 460), b);
        // The image's alpha 0.8 times the group's 0.5.
        Assert.All(v, p => Assert.Equal(0.4f, p.color.a, 4));
        Assert.Equal(200 * 200, Area(v), 1);
    }

    /// <summary>
    /// Columns are method, origin, amount, screen rectangle and uv rectangle. The full box is 860
    /// to 1060 by 440 to 640. Origin 0 fills from the left or bottom, 1 from the right or top: a
    /// vertical quarter from the top is the upper 50 pixels, with v from 0.75 to 1.
    /// </summary>
    public static TheoryData<Image.FillMethod, int, float, Rect, Rect> LinearCases => new()
    {
        { Image.FillMethod.Horizontal, 0, 0.5f, Rect.MinMax(860, 440, 960, 640), Rect.MinMax(0, 0, 0.5f, 1) },
        { Image.FillMethod.Horizontal, 1, 0.5f, Rect.MinMax(960, 440, 1060, 640), Rect.MinMax(0.5f, 0, 1, 1) },
        { Image.FillMethod.Vertical, 0, 0.25f, Rect.MinMax(860, 440, 1060, 490), Rect.MinMax(0, 0, 1, 0.25f) },
        { Image.FillMethod.Vertical, 1, 0.25f, Rect.MinMax(860, 590, 1060, 640), Rect.MinMax(0, 0.75f, 1, 1) },
    };

    [Theory]
    [MemberData(nameof(LinearCases))]
    public void A_linear_fill_covers_its_share_of_the_quad_and_texture(Image.FillMethod method, int origin, float amount, Rect screen, Rect uv)
    {
        using var host = FullHd();
        var image = UiFixture.Box(UiFixture.Canvas(), "Bar", 0, 0, 200);
        image.sprite = Sprite.Create(new Texture2D(64, 64));
        image.type = Image.Type.Filled;
        image.fillMethod = method;
        image.fillOrigin = origin;
        image.fillAmount = amount;

        var (c, v) = Single(host);
        Assert.Same(image.sprite.texture, c.Texture);
        Assert.Equal(screen, Bounds(v));
        // The uvs are cut in step with the quad, so the texture is revealed and not squeezed into
        // the filled part.
        Assert.Equal(uv, Rect.MinMax(v.Min(p => p.uv.x), v.Min(p => p.uv.y), v.Max(p => p.uv.x), v.Max(p => p.uv.y)));
    }

    /// <summary>
    /// The amounts are multiples of one eighth. At 45 degree steps the fill's edge meets a corner
    /// or the middle of a side, and there a square's area is in proportion to the angle; at other
    /// angles it would not match.
    /// </summary>
    public static TheoryData<float, int, bool> RadialCases => new()
    {
        { 0.125f, 0, true }, { 0.25f, 2, true }, { 0.5f, 1, false }, { 0.75f, 3, true }, { 1f, 0, false }, { 0.625f, 2, false },
    };

    [Theory]
    [MemberData(nameof(RadialCases))]
    public void A_radial_fill_is_a_small_fan_whose_area_matches_the_fill_at_corner_angles(float amount, int origin, bool clockwise)
    {
        using var host = FullHd();
        var image = UiFixture.Box(UiFixture.Canvas(), "Timer", 0, 0, 200);
        image.type = Image.Type.Filled;
        image.fillMethod = Image.FillMethod.Radial360;
        image.fillOrigin = origin;
        image.fillClockwise = clockwise;
        image.fillAmount = amount;

        var (_, v) = Single(host);
        Assert.Equal(0, v.Length % 3);
        // Between one and five triangles.
        Assert.InRange(v.Length, 3, 15);
        // For 0.125 this is 40000 / 8 = 5000 square pixels.
        Assert.Equal(200 * 200 * amount, Area(v), 0);
        Assert.All(v, p => Assert.True(p.position.x >= 860 - 1e-3f && p.position.x <= 1060 + 1e-3f));
    }

    [Fact]
    public void A_radial_fill_starts_at_its_origin_and_turns_the_asked_way()
    {
        using var host = FullHd();
        var image = UiFixture.Box(UiFixture.Canvas(), "Timer", 0, 0, 200);
        image.type = Image.Type.Filled;
        image.fillMethod = Image.FillMethod.Radial360;
        image.fillOrigin = 2; // top
        image.fillAmount = 0.25f;

        image.fillClockwise = true;  // top to the right: the upper-right quarter
        Assert.Equal(Rect.MinMax(960, 540, 1060, 640), Bounds(Single(host).vertices));
        image.fillClockwise = false; // top to the left
        Assert.Equal(Rect.MinMax(860, 540, 960, 640), Bounds(Single(host).vertices));

        image.fillAmount = 0;
        // An empty fill yields no command at all, so Single cannot be used here.
        Assert.Empty(host.Engine.BuildDrawList().Commands);
        image.fillAmount = float.NaN; // rejected with a log line
        // The amount was 0 before the NaN and still reads 0.
        Assert.Equal(0, image.fillAmount);
        image.fillAmount = 7;
        // Values above 1 are clamped.
        Assert.Equal(1, image.fillAmount);
    }

    [Fact]
    public void A_material_texture_replaces_the_sprite_and_preserve_aspect_fits_the_sprite()
    {
        using var host = FullHd();
        var image = UiFixture.Box(UiFixture.Canvas(), "Scratch", 0, 0, 200);
        image.sprite = Sprite.Create(new Texture2D(100, 50));
        image.preserveAspect = true;
        var (c, v) = Single(host);
        // The sprite is twice as wide as high, so in a 200 box it becomes 200 by 100, centred on y
        // 540: 490 to 590.
        Assert.Equal(Rect.MinMax(860, 490, 1060, 590), Bounds(v));

        var surface = new Texture2D(32, 32, "surface");
        image.material = new Material(new Shader("scratch")) { mainTexture = surface };
        (c, v) = Single(host);
        // The sprite still shapes the quad, but the material's texture is the one drawn.
        Assert.Same(surface, c.Texture);
        Assert.Equal(1, v.Max(p => p.uv.x));
    }

    [Fact]
    public void Text_draws_in_its_box_at_a_scaled_size_and_overlay_canvases_sort_by_order()
    {
        using var host = new HeadlessHost(); // 720p: canvas scale 2/3
        // Created first but with the higher order, so a list in creation order would put the text
        // before the panel and fail.
        var top = UiFixture.Canvas("Top", sortingOrder: 2);
        var bottom = UiFixture.Canvas("Bottom", sortingOrder: 1);
        var label = UiFixture.Rect(top, "Score", V(0, 0), V(300, 150)).gameObject.AddComponent<Text>();
        label.text = "3";
        label.fontSize = 90;
        UiFixture.Box(bottom, "Panel", 0, 0);

        var list = host.Engine.BuildDrawList();
        Assert.Equal(new[] { DrawKind.Triangles, DrawKind.Text }, list.Commands.Select(c => c.Kind));
        var text = list.Commands[1];
        Assert.Equal("3", text.Text);
        // 90 * 2/3 = 60.
        Assert.Equal(60, text.FontSize, 3);
        // 300 by 150 units become 200 by 100 pixels around (640, 360).
        Assert.Equal(Rect.MinMax(540, 310, 740, 410), text.TextBox);
        Assert.Equal(TextAnchor.MiddleCenter, text.Alignment);
        // A new Text does not take pointer hits, so a label does not block the control beneath it.
        Assert.False(label.raycastTarget);
    }

    [Fact]
    public void A_world_space_canvas_draws_through_the_camera()
    {
        using var host = new HeadlessHost(); // 1280x720, camera size 5: 72 px per unit
        var cam = new GameObject("Main Camera");
        cam.tag = "MainCamera";
        cam.AddComponent<Camera>();
        var canvasGo = new GameObject("WorldCanvas", new RectTransform());
        var canvas = canvasGo.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        var rt = (RectTransform)canvasGo.transform;
        rt.sizeDelta = V(200, 100);
        // The rectangle becomes 2 by 1 world units, which is 144 by 72 pixels.
        rt.localScale = new Vector3(0.01f, 0.01f, 1); // 100 canvas units per world unit
        rt.position = new Vector3(1, 0, 0);
        canvasGo.AddComponent<Image>();

        var b = Bounds(Single(host).vertices);
        // World x = 1 lies at 640 + 72 = 712, so the box runs from 640 to 784 and, around y 360,
        // from 324 to 396. Rounding removes float noise from the scaling.
        Assert.Equal((640f, 324f, 784f, 396f), (MathF.Round(b.xMin, 2), MathF.Round(b.yMin, 2), MathF.Round(b.xMax, 2), MathF.Round(b.yMax, 2)));
        // Hit testing must agree with the drawing: x 700 is inside the drawn box and 600 is left
        // of it.
        Assert.True(host.Engine.Events.Raycast(V(700, 360)).isValid);
        Assert.False(host.Engine.Events.Raycast(V(600, 360)).isValid);
    }

    [Fact]
    public void Graphics_draw_only_under_a_canvas_and_find_one_added_later()
    {
        using var host = FullHd();
        var root = new GameObject("Root", new RectTransform());
        UiFixture.Box(root.transform, "Panel", 0, 0);
        Assert.Empty(host.Engine.BuildDrawList().Commands);

        // The image existed before its canvas, so it has to find a canvas that is added to a
        // parent later.
        var canvas = root.AddComponent<Canvas>();
        Assert.Single(host.Engine.BuildDrawList().Commands);
        canvas.enabled = false;
        // Disabling the canvas hides the graphics below it although they are themselves still
        // enabled.
        Assert.Empty(host.Engine.BuildDrawList().Commands);
    }
}
