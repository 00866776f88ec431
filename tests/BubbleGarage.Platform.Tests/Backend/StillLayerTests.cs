/*
 * Feeds hand-built draw lists to a StillLayer and checks how many leading commands it hands over
 * to its kept texture, and when it reports that this texture has to be redrawn. Quads describe a
 * frame, List turns them into a DrawList, and Settle shows frames until a redraw is reported.
 * Settled does the same from a new layer and insists that the whole frame was taken. The layer
 * remembers what earlier Take calls showed it, so the number and order of calls in a test are part
 * of what is tested.
 */
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Raylib;
using BubbleGarage.Platform.Rendering;

namespace BubbleGarage.Platform.Tests.Backend;

public class StillLayerTests
{
    /// <summary>
    /// Serves as the list's screen size and as the side of Whole, so a Whole quad covers the screen
    /// while a Hand covers 10 x 10 of 100 x 100, or 1% of it.
    /// </summary>
    const int Size = 100;

    /// <summary>One quad of the list: its picture, where it lies and its colour, and how it is drawn.</summary>
    public sealed record Quad(Texture? Texture, Rect Where, Color Tint, DrawKind Kind = DrawKind.Triangles,
        SpriteMaskInteraction Interaction = SpriteMaskInteraction.None, Rect? Clip = null, Texture? Mask = null);

    /// <summary>
    /// Shared by the tests in this class, so a test that changes a texture with Apply makes its own
    /// instead of touching these.
    /// </summary>
    static readonly Texture2D Backdrop = new(4, 4, "backdrop");
    static readonly Texture2D Floor = new(4, 4, "floor");
    static readonly Texture2D Car = new(4, 4, "car");
    static readonly Texture2D Tool = new(4, 4, "tool");

    static readonly Rect Whole = new(0, 0, Size, Size);
    static Quad Back() => new(Backdrop, Whole, Color.white);
    static Quad Ground() => new(Floor, Whole, Color.white);
    static Quad Body() => new(Car, Whole, Color.white);
    static Quad Hand(float x = 10) => new(Tool, new Rect(x, 10, 10, 10), Color.white);

    /// <summary>
    /// Builds a new list on each call, so two frames match by content and not because they are the
    /// same object. The commands keep the order of the quads, which is the order the layer's run is
    /// counted in.
    /// </summary>
    static DrawList List(params Quad[] quads)
    {
        var list = new DrawList { ScreenWidth = Size, ScreenHeight = Size, Background = Color.white };
        foreach (var q in quads)
        {
            var v = list.Reserve(6, out var start);
            var r = q.Where;
            // Texture coordinates run from 0 to 1 across the quad: for Hand(10), x = 10 gives u =
            // 0 and x = 20 gives u = 1. A quad of zero width or height would divide by zero here.
            DrawVertex V(float x, float y) => new(new Vector2(x, y), new Vector2((x - r.xMin) / r.width, (y - r.yMin) / r.height), q.Tint);
            v[0] = V(r.xMin, r.yMin); v[1] = V(r.xMax, r.yMin); v[2] = V(r.xMax, r.yMax);
            v[3] = v[2]; v[4] = V(r.xMin, r.yMax); v[5] = v[0];
            list.Add(new DrawCommand { Kind = q.Kind, Texture = q.Texture, VertexStart = start, VertexCount = 6, MaskInteraction = q.Interaction, Clip = q.Clip, Mask = q.Mask });
        }
        return list;
    }

    /// <summary>
    /// Answers 1 for a command without a texture, because the tests below use 0 for art that is not
    /// ready yet.
    /// </summary>
    static uint Gpu(DrawCommand c, Texture? t) => (uint)(t?.Id ?? 1);

    /// <summary>
    /// Shows the frames in turn until the layer draws its texture; returns how many commands it holds then
    /// (0 when it never does).
    /// </summary>
    static int Settle(StillLayer layer, params Quad[][] frames)
    {
        // Makes up to 2 * Settle + 2 calls and goes round the frames by remainder, so two frames
        // alternate and a single one repeats. With no redraw the result is whatever Count the
        // layer is left with.
        for (var f = 0; f <= 2 * StillLayer.Settle + 1; f++)
        {
            var taken = layer.Take(List(frames[f % frames.Length]), Gpu, out var redraw);
            if (redraw) return taken;
        }
        return layer.Count;
    }

    /// <summary>
    /// Stops right after the Take that reported the redraw, so the caller's next Take is the first
    /// that can use the finished texture. Fits only frames that are kept whole, since the count
    /// must equal the frame's length.
    /// </summary>
    static StillLayer Settled(Quad[] frame)
    {
        var layer = new StillLayer();
        Assert.Equal(0, layer.Take(List(frame), Gpu, out _));   // nothing to compare with yet
        Assert.Equal(frame.Length, Settle(layer, frame));
        return layer;
    }

    [Fact]
    public void An_unchanged_frame_comes_from_the_texture_without_redrawing()
    {
        Quad[] frame = [Back(), Ground(), Body(), Hand()];
        var layer = Settled(frame);
        Assert.Equal(4, layer.Take(List(frame), Gpu, out var redraw));
        Assert.False(redraw);
    }

    /// <summary>
    /// The number is how many leading commands of the old frame are still worth keeping. Hiding the
    /// car puts the tool in third place, so two remain. A moved backdrop is the first command, so
    /// nothing before it is left. 4 marks the case where the old texture stays in use.
    /// </summary>
    public static TheoryData<string, Quad[], int> Changes => new()
    {
        { "the tool moves", [Back(), Ground(), Body(), Hand(12)], 3 },
        { "the car recolours", [Back(), Ground(), Body() with { Tint = new Color(1, 1, 1, 0.5f) }, Hand()], 2 },
        { "the car moves", [Back(), Ground(), Body() with { Where = new Rect(1, 0, Size, Size) }, Hand()], 2 },
        { "the car shows another picture", [Back(), Ground(), Body() with { Texture = Tool }, Hand()], 2 },
        { "the car is hidden", [Back(), Ground(), Hand()], 2 },
        { "car and floor swap (what is left is not worth a texture)", [Back(), Body(), Ground(), Hand()], 0 },
        { "the backdrop moves", [Back() with { Where = new Rect(0, 1, Size, Size) }, Ground(), Body(), Hand()], 0 },
        { "a tool appears at the end (too small to redraw for)", [Back(), Ground(), Body(), Hand(), Hand(50)], 4 },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_ends_the_run_before_it(string what, Quad[] next, int expected)
    {
        Quad[] was = [Back(), Ground(), Body(), Hand()];
        var layer = Settled(was);
        var taken = layer.Take(List(next), Gpu, out var redraw);
        Assert.False(redraw, what);
        // The first four commands are as before, so the texture serves at once and the fifth is
        // left out of it.
        if (expected == 4) { Assert.True(taken == 4, $"{what}: took {taken}"); return; }
        // Stale: drawn as it is until what stays the same has settled (here the change comes and goes).
        Assert.True(taken == 0, $"{what}: took {taken} at once");
        // Alternating the old and the new frame makes the changed command differ each time, so
        // what settles is the part in front of it. Repeating the new frame alone would let the
        // change itself become still.
        Assert.True(Settle(layer, was, next) == expected, $"{what}: settled at {layer.Count}");
    }

    [Fact]
    public void A_new_version_of_a_picture_or_another_gpu_copy_makes_it_stale()
    {
        var picture = new Texture2D(4, 4, "mutable");
        Quad[] frame = [Back(), Ground(), Body(), new(picture, Whole, Color.white)];
        var layer = Settled(frame);
        // The list built next has the same quads, so the changed picture alone must make Take
        // return 0.
        picture.Apply();
        Assert.Equal(0, layer.Take(List(frame), Gpu, out _));
        // Runs on past the redraw, which is why Count is read afterwards: the layer has to recover
        // and hold the whole frame again.
        for (var f = 0; f <= 2 * StillLayer.Settle + 1; f++) layer.Take(List(frame), Gpu, out _);
        Assert.Equal(4, layer.Count);

        layer = Settled(frame);
        // Only the car, third of four, gets another GPU number, yet nothing is taken: a baked
        // texture cannot be used in part.
        Assert.Equal(0, layer.Take(List(frame), (c, t) => ReferenceEquals(t, Car) ? 99u : Gpu(c, t), out _));
    }

    [Fact]
    public void Art_not_ready_ends_the_run_and_is_never_kept()
    {
        Quad[] frame = [Back(), Ground(), Body(), Hand()];
        var layer = new StillLayer();
        uint NotReady(DrawCommand c, Texture? t) => ReferenceEquals(t, Car) ? 0u : Gpu(c, t);
        // Settle + 1 calls: the first gives the layer something to compare with, and Settle
        // repeats follow.
        for (var f = 0; f <= StillLayer.Settle; f++) layer.Take(List(frame), NotReady, out _);
        Assert.Equal(2, layer.Count);   // the car waits for its art
    }

    [Fact]
    public void Dirt_under_its_scratch_mask_is_kept_only_with_its_mask_and_goes_stale_as_it_is_rubbed()
    {
        var rubbed = new Texture2D(4, 4, "scratch mask");
        Quad[] frame = [Back(), Ground(), Body() with { Mask = rubbed }, Hand()];
        var waiting = new StillLayer();
        // The car's own picture is ready here and just its mask is not, so a count of 2 shows that
        // masks are asked for as well.
        uint MaskNotReady(DrawCommand c, Texture? t) => ReferenceEquals(t, rubbed) ? 0u : Gpu(c, t);
        for (var f = 0; f <= StillLayer.Settle; f++) waiting.Take(List(frame), MaskNotReady, out _);
        Assert.Equal(2, waiting.Count);   // never baked without the mask that hides the rubbed parts

        var layer = Settled(frame);
        rubbed.Apply();   // a stroke
        Assert.Equal(0, layer.Take(List(frame), Gpu, out _));
    }

    [Fact]
    public void A_frame_of_many_still_pictures_is_kept_whole()
    {
        // Remainder and whole division give 400 different places, for example i = 45 lies at (5,
        // 2), so no two quads are equal.
        var many = Enumerable.Range(0, 400).Select(i => Back() with { Where = new Rect(i % 20, i / 20, Size, Size) }).ToArray();
        var layer = Settled(many);
        Assert.Equal(400, layer.Take(List(many), Gpu, out var redraw));
        Assert.False(redraw);
    }

    public static TheoryData<string, Quad> Enders => new()
    {
        { "inside a sprite mask", Body() with { Interaction = SpriteMaskInteraction.VisibleInsideMask } },
        { "clipped", Body() with { Clip = new Rect(0, 0, 50, 50) } },
        { "text", Body() with { Kind = DrawKind.Text } },
    };

    [Theory]
    [MemberData(nameof(Enders))]
    public void What_depends_on_the_screen_ends_the_run(string what, Quad ender)
    {
        // The plain Body after the ender would be fit to keep by itself. A result of 2 therefore
        // shows that the run stops at the ender and does not skip over it.
        Quad[] frame = [Back(), Body(), ender, Body()];
        Assert.True(2 == Settle(new StillLayer(), frame), what);
    }

    [Fact]
    public void A_mask_shape_between_still_pictures_neither_joins_nor_ends_the_run()
    {
        Quad[] frame = [Back(), Ground(), Hand() with { Kind = DrawKind.MaskShape }, Body()];
        // The count is a position in the list, so it includes the mask shape although that is not
        // a picture.
        Assert.Equal(4, Settled(frame).Take(List(frame), Gpu, out _));
        // A mask shape where a picture was is a change of order: the car after it is not taken.
        var layer = Settled([Back(), Ground(), Hand(), Body()]);
        Assert.Equal(0, layer.Take(List(frame), Gpu, out _));
        Assert.Equal(2, Settle(layer, frame));
    }

    [Fact]
    public void A_longer_still_run_replaces_the_texture_only_when_it_saves_enough()
    {
        var layer = new StillLayer();
        // The tool moves by one unit each frame, so the run ends before it at 3.
        for (var f = 0; f <= StillLayer.Settle; f++) layer.Take(List(Back(), Ground(), Body(), Hand(10 + f)), Gpu, out _);
        Assert.Equal(3, layer.Count);
        // The tool stops: a small saving, so the texture stays as it is.
        for (var f = 0; f < 3 * StillLayer.Settle; f++)
        {
            Assert.Equal(3, layer.Take(List(Back(), Ground(), Body(), Hand(50)), Gpu, out var redraw));
            Assert.False(redraw);
        }
        // A whole-screen picture that stops moving is worth drawing in.
        Quad Cover(float y) => new(Tool, new Rect(0, y, Size, Size), Color.white);
        // One frame with the cover elsewhere makes its later place at y = 0 a change that first
        // has to settle.
        layer.Take(List(Back(), Ground(), Body(), Cover(3)), Gpu, out _);
        Assert.Equal(4, Settle(layer, [Back(), Ground(), Body(), Cover(0)]));
    }

    [Fact]
    public void A_see_through_background_is_never_kept()
    {
        Quad[] frame = [Back(), Body()];
        var layer = new StillLayer();
        // These two pictures do settle over an opaque background, as the test of enders shows, so
        // the half-transparent background is what keeps the count at 0.
        DrawList Clear() { var l = List(frame); l.Background = new Color(1, 1, 1, 0.5f); return l; }
        for (var f = 0; f <= 2 * StillLayer.Settle; f++) Assert.Equal(0, layer.Take(Clear(), Gpu, out _));
    }
}
