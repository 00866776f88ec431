/*
 * Checks the geometry Cover works out for a frame's triangles: how many pixels a shape fills,
 * whether it is wholly transparent, which command last hides everything below it, and how a quad
 * shrinks to the part of its picture that shows. Texture2D.ShownPart, which finds such a part from
 * an image's alpha, is tested here too. The data tables feed the theories with shapes from Quad
 * and Textured, and both helpers emit six vertices in the same corner order, which the trim checks
 * and UvAt index into. The tests share constant data alone, so they can run in any order.
 */
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Raylib;
using BubbleGarage.Platform.Rendering;

namespace BubbleGarage.Platform.Tests.Backend;

public class CoverTests
{
    const float W = 200, H = 100;

    /// <summary>
    /// Two triangles in the order (x0,y0), (x1,y0), (x1,y1), then (x1,y1), (x0,y1), (x0,y0).
    /// Slicing off the first three vertices therefore gives exactly half the quad.
    /// </summary>
    static DrawVertex[] Quad(float x0, float y0, float x1, float y1, float alpha = 1) =>
    [
        V(x0, y0, alpha), V(x1, y0, alpha), V(x1, y1, alpha), V(x1, y1, alpha), V(x0, y1, alpha), V(x0, y0, alpha),
    ];

    static DrawVertex V(float x, float y, float alpha) => new(new Vector2(x, y), default, new Color(0, 0, 0, alpha));

    /// <summary>
    /// The last value is the area left after clipping to the 200 by 100 screen and the scissor. The
    /// half-off quad is 20 by 10, but x from -10 to 0 is lost, leaving 10 * 10 = 100. The scissor
    /// starting at x = 20 keeps 20 to 30 of the quad, again 100. The triangle is half of 20 * 20.
    /// </summary>
    public static TheoryData<string, DrawVertex[], Rect?, float> Shapes => new()
    {
        { "inside", Quad(10, 10, 30, 20), null, 200 },
        { "half off the left edge", Quad(-10, 0, 10, 10), null, 100 },
        { "wholly off screen", Quad(-30, 0, -10, 10), null, 0 },
        { "outside its scissor", Quad(10, 10, 30, 20), new Rect(50, 0, 10, 10), 0 },
        { "cut by its scissor", Quad(10, 10, 30, 20), new Rect(20, 0, 100, 100), 100 },
        { "a triangle", Quad(0, 0, 20, 20)[..3], null, 200 },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Counts_the_pixels_a_shape_fills_on_screen(string what, DrawVertex[] shape, Rect? clip, float pixels)
    {
        var filled = Cover.Visible(shape, Cover.Limits(clip, W, H));
        Assert.True(Math.Abs(filled - pixels) < 0.01f, $"{what}: {filled}");
    }

    [Fact]
    public void Only_fully_see_through_shapes_are_clear()
    {
        Assert.True(Cover.Clear(Quad(0, 0, 10, 10, 0)));
        // Even one percent of alpha still shows, so the shape must be drawn.
        Assert.False(Cover.Clear(Quad(0, 0, 10, 10, 0.01f)));
    }

    /// <summary>
    /// Packs the quads into one vertex array and gives every command its own range of it. The
    /// running start is changed inside the lambda, so ToArray has to enumerate the items once and
    /// in order; a second enumeration would carry on from the old total.
    /// </summary>
    static (DrawCommand[] commands, DrawVertex[] vertices) List(params (DrawVertex[] quad, Texture? texture, BlendMode blend)[] items)
    {
        var vertices = items.SelectMany(i => i.quad).ToArray();
        var start = 0;
        var commands = items.Select(i =>
        {
            var c = new DrawCommand { Kind = DrawKind.Triangles, Texture = i.texture, Blend = i.blend, VertexStart = start, VertexCount = i.quad.Length };
            start += i.quad.Length;
            return c;
        }).ToArray();
        return (commands, vertices);
    }

    /// <summary>
    /// The last value is the expected command index: 2 when the tested quad counts as the cover, 0
    /// when it is refused and the full-screen quad at the bottom of the list remains. The slanted
    /// shape does contain the whole screen, since its left edge runs from (0,0) to (-200,200), yet
    /// it is expected to be refused.
    /// </summary>
    public static TheoryData<string, DrawVertex[], Texture?, BlendMode, int> Covers => new()
    {
        { "a solid quad over the screen", Quad(-5, -5, W + 5, H + 5), null, BlendMode.Alpha, 2 },
        { "one that leaves a strip", Quad(0, 0, W - 1, H), null, BlendMode.Alpha, 0 },
        { "a fading one", Quad(0, 0, W, H, 0.99f), null, BlendMode.Alpha, 0 },
        { "a picture (its pixels may be see-through)", Quad(0, 0, W, H), new Texture2D(1, 1, "art"), BlendMode.Alpha, 0 },
        { "an added one", Quad(0, 0, W, H), null, BlendMode.Additive, 0 },
        { "a slanted one", [V(0, 0, 1), V(W * 2, 0, 1), V(W * 2, H * 2, 1), V(W * 2, H * 2, 1), V(-W, H * 2, 1), V(0, 0, 1)], null, BlendMode.Alpha, 0 },
    };

    [Theory]
    [MemberData(nameof(Covers))]
    public void Only_an_opaque_screen_cover_hides_what_is_below(string what, DrawVertex[] top, Texture? texture, BlendMode blend, int expected)
    {
        // The small quads at 1 and 3 show that a partial shape neither counts as a cover nor stops
        // the search for one beneath it.
        var (commands, vertices) = List((Quad(0, 0, W, H), null, BlendMode.Alpha), (Quad(10, 10, 20, 20), null, BlendMode.Alpha), (top, texture, blend), (Quad(10, 10, 20, 20), null, BlendMode.Alpha));
        Assert.True(expected == Cover.LastScreenCover(commands, vertices, W, H), what);
    }

    /// <summary>A quad (bl, br, tr, tr, tl, bl) with its own uv corners.</summary>
    static DrawVertex[] Textured(Vector2 bl, Vector2 br, Vector2 tl, Rect uv, Color? tint = null, Color? corner = null)
    {
        var c = tint ?? Color.white;
        // Completes a parallelogram from three corners, so turned quads work as well as upright
        // ones.
        var tr = br + tl - bl;
        return
        [
            new(bl, new Vector2(uv.xMin, uv.yMin), c), new(br, new Vector2(uv.xMax, uv.yMin), c), new(tr, new Vector2(uv.xMax, uv.yMax), corner ?? c),
            new(tr, new Vector2(uv.xMax, uv.yMax), corner ?? c), new(tl, new Vector2(uv.xMin, uv.yMax), c), new(bl, new Vector2(uv.xMin, uv.yMin), c),
        ];
    }

    /// <summary>
    /// Stands for the part of a picture with something to show: u from 0.25 to 0.75 and v from 0.5
    /// to 1.
    /// </summary>
    static readonly Rect Middle = Rect.MinMax(0.25f, 0.5f, 0.75f, 1f);

    /// <summary>
    /// Upright, u 0.25 to 0.75 of 100 gives x 25 to 75, and v 0.5 to 1 of 40 gives y 20 to 40.
    /// Turned, u runs up y and v runs towards negative x, hence (-20,25) and (-40,75). The sheet
    /// cell spans u 0.5 to 1, so the part ending at 0.75 keeps its left half.
    /// </summary>
    public static TheoryData<string, DrawVertex[], Vector2, Vector2> Trims => new()
    {
        // (what, quad, where the cut quad's bottom-left lands, where its top-right lands)
        { "upright", Textured(new(0, 0), new(100, 0), new(0, 40), Rect.MinMax(0, 0, 1, 1)), new(25, 20), new(75, 40) },
        { "mirrored", Textured(new(0, 0), new(100, 0), new(0, 40), Rect.MinMax(1, 0, 0, 1)), new(25, 20), new(75, 40) },
        { "turned a quarter", Textured(new(0, 0), new(0, 100), new(-40, 0), Rect.MinMax(0, 0, 1, 1)), new(-20, 25), new(-40, 75) },
        { "a sheet cell half off the part", Textured(new(0, 0), new(100, 0), new(0, 40), Rect.MinMax(0.5f, 0, 1, 1)), new(0, 20), new(50, 40) },
    };

    [Theory]
    [MemberData(nameof(Trims))]
    public void A_quad_is_cut_to_the_part_of_its_picture_that_shows(string what, DrawVertex[] quad, Vector2 bottomLeft, Vector2 topRight)
    {
        var cut = new DrawVertex[6];
        Assert.True(Cover.Trim(quad, Middle, cut), what);
        Assert.True(Near(cut[0].position, bottomLeft) && Near(cut[2].position, topRight), $"{what}: {cut[0].position} to {cut[2].position}");
        // The cut must keep the vertex pattern the drawer recognises as a quad.
        Assert.True(RaylibDrawer.QuadPattern(cut), what);
        // Each kept corner samples what the whole quad sampled there: uv is affine over it.
        foreach (var v in cut) Assert.True(Near(UvAt(quad, v.position), v.uv), $"{what}: {v.uv} at {v.position}");
    }

    [Fact]
    public void A_quad_that_cannot_be_cut_exactly_is_kept_whole_and_one_showing_nothing_is_dropped()
    {
        var cut = new DrawVertex[6];
        // One corner has another colour, so moving the corners would change the shading; the
        // vertices are expected back untouched.
        var shaded = Textured(new(0, 0), new(100, 0), new(0, 40), Rect.MinMax(0, 0, 1, 1), corner: new Color(1, 0, 0, 1));
        Assert.True(Cover.Trim(shaded, Middle, cut));
        Assert.Equal(shaded, cut);
        // These uvs lie wholly within Middle, so nothing can be cut away.
        var whole = Textured(new(0, 0), new(100, 0), new(0, 40), Rect.MinMax(0.3f, 0.6f, 0.7f, 0.9f));
        Assert.True(Cover.Trim(whole, Middle, cut));
        Assert.Equal(whole, cut);
        // Here u ends at 0.2, left of where Middle begins, so Trim returns false and the quad need
        // not be drawn.
        Assert.False(Cover.Trim(Textured(new(0, 0), new(100, 0), new(0, 40), Rect.MinMax(0, 0, 0.2f, 1)), Middle, cut));
    }

    [Fact]
    public void The_shown_part_of_a_picture_holds_every_texel_with_alpha_and_a_margin()
    {
        var image = new RgbaImage(100, 50);
        // Four bytes per pixel with alpha last, hence the + 3. An alpha of 1 is the faintest texel
        // that must still be kept.
        image.Pixels[((10 * 100) + 20) * 4 + 3] = 1;   // row 10 from the top, column 20
        image.Pixels[((30 * 100) + 59) * 4 + 3] = 255;
        var part = Texture2D.ShownPart(image, 100, 50);
        // Columns 20 to 59 of 100 span u 0.20 to 0.60; the part must reach past both ends, but by
        // less than 0.10.
        Assert.True(part.xMin < 0.20f && part.xMin > 0.10f && part.xMax > 0.60f && part.xMax < 0.70f, $"{part}");
        // Rows count down while v counts up: row 10's upper edge is v = 0.8 and row 30's lower
        // edge is 1 - 31/50 = 0.38.
        Assert.True(part.yMin < 1 - 31 / 50f && part.yMax > 1 - 10 / 50f && part.yMax <= 1, $"{part}");
        Assert.Equal(0, Texture2D.ShownPart(new RgbaImage(8, 8), 8, 8).width);
    }

    static bool Near(Vector2 a, Vector2 b) => MathF.Abs(a.x - b.x) < 1e-3f && MathF.Abs(a.y - b.y) < 1e-3f;

    /// <summary>The uv the whole quad gives a point (its map is affine: bl + s*(br-bl) + t*(tl-bl)).</summary>
    static Vector2 UvAt(DrawVertex[] quad, Vector2 p)
    {
        Vector2 o = quad[0].position, e = quad[1].position - o, f = quad[4].position - o, d = p - o;
        // Solves p = o + s*e + t*f by Cramer's rule, so the quad must have area or det is zero.
        // For the upright quad and point (25,20), det is 100 * 40 = 4000, s = 1000 / 4000 = 0.25
        // and t = 2000 / 4000 = 0.5.
        var det = e.x * f.y - e.y * f.x;
        var s = (d.x * f.y - d.y * f.x) / det;
        var t = (e.x * d.y - e.y * d.x) / det;
        return new Vector2(quad[0].uv.x + s * (quad[1].uv.x - quad[0].uv.x), quad[0].uv.y + t * (quad[4].uv.y - quad[0].uv.y));
    }
}
