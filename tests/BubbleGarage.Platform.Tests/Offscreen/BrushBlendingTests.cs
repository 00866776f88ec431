/*
 * Draws brush stamps into small offscreen masks and checks the resulting bytes, the running red
 * totals and the reported changes. The helpers come from the static import of OffscreenFixture.
 * Two tests draw the same input twice, once with a Rasterizer shortcut and once without, and
 * require identical pixels. Those switches are static, so they are reset in a finally block before
 * anything is asserted. Recount adds up the pixels afresh and is compared with the totals that the
 * target keeps while drawing.
 */
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Rendering.Offscreen;
using static BubbleGarage.Platform.Tests.Offscreen.OffscreenFixture;

namespace BubbleGarage.Platform.Tests.Offscreen;

public class BrushBlendingTests
{
    // value = alpha * red of the white brush, /255 rounded; every channel of the target gets it.
    [Theory]
    [InlineData(BlendOp.Add, 0, 255, 255)]
    [InlineData(BlendOp.Add, 0, 128, 128)]
    [InlineData(BlendOp.Add, 100, 50, 150)]
    [InlineData(BlendOp.Add, 200, 100, 255)]       // saturates
    [InlineData(BlendOp.Add, 255, 1, 255)]
    [InlineData(BlendOp.Add, 77, 0, 77)]           // transparent brush leaves the target alone
    [InlineData(BlendOp.ReverseSubtract, 255, 255, 0)]
    [InlineData(BlendOp.ReverseSubtract, 100, 50, 50)]
    [InlineData(BlendOp.ReverseSubtract, 30, 100, 0)]   // saturates at 0
    [InlineData(BlendOp.ReverseSubtract, 0, 200, 0)]
    [InlineData(BlendOp.Subtract, 30, 100, 70)]
    [InlineData(BlendOp.Min, 30, 100, 30)]
    [InlineData(BlendOp.Max, 30, 100, 100)]
    public void Stamp_blends_exact_bytes_into_every_channel(BlendOp op, int target, int alpha, int expected)
    {
        // 40 pixels wide so the SIMD runs (8 pixels) and the scalar tail both see the brush.
        var rt = Mask(48, 48);
        // The four channels start equal, so one expected byte serves for all of them.
        rt.Fill(new Color(target / 255f, target / 255f, target / 255f, target / 255f));
        // A width of 37 splits into four runs of 8 and a tail of 5. Centred on 24, the stamp spans
        // 5.5 to 42.5 and leaves pixel (2, 2) untouched.
        Stamp(rt, BrushMaterial(FlatBrush(37, (byte)alpha), op), 24, 24);

        var px = rt.GetImage(1).Pixels;
        // Image rows start at the top while y points up, so y 24 is row 47 - 24 = 23, and the byte
        // index is (23 * 48 + 24) * 4 = 4512.
        var i = ((47 - 24) * 48 + 24) * 4;
        Assert.Equal(new[] { expected, expected, expected, expected }, new int[] { px[i], px[i + 1], px[i + 2], px[i + 3] });
        Assert.Equal(target, Red(rt, 2, 2));       // outside the stamp
        Assert.Equal(Recount(rt, null).sum, rt.SumRed);
    }

    [Fact]
    public void Repeated_stamps_saturate_at_full_and_at_empty()
    {
        var rt = Mask(64, 64);
        var brush = FlatBrush(64, 100);
        // The brush is as large as the target, and three stamps of 100 go 100, 200, 255. The
        // subtraction below goes 155, 55, 0.
        for (var i = 0; i < 3; i++) Stamp(rt, BrushMaterial(brush), 32, 32);
        Assert.Equal(255, Red(rt, 10, 50));
        Assert.Equal(1.0, rt.Coverage);

        for (var i = 0; i < 3; i++) Stamp(rt, BrushMaterial(brush, BlendOp.ReverseSubtract), 32, 32);
        Assert.Equal(0, Red(rt, 10, 50));
        Assert.Equal(0.0, rt.Coverage);
    }

    [Fact]
    public void Vertex_alpha_scales_the_stamp()
    {
        var rt = Mask(32, 32);
        Draw(rt, Quad(0, 0, 32, 32, alpha: 0.5f), BrushMaterial(FlatBrush(32, 255)));
        // Half of 255 is 127.5, which must round up to 128.
        Assert.Equal(128, Red(rt, 16, 16));
    }

    [Fact]
    public void Stamp_at_a_corner_is_clipped_to_the_target()
    {
        var rt = Mask(32, 32);
        // Takes any change already pending, so the rectangle read below comes from the stamp
        // alone.
        rt.TryTakeDirtyRect(out _, out _, out _, out _);
        Stamp(rt, BrushMaterial(FlatBrush(16, 255)), 0, 0);   // covers pixels -8..7 on both axes

        for (var y = 0; y < 32; y++)
            for (var x = 0; x < 32; x++)
                Assert.Equal(x < 8 && y < 8 ? 255 : 0, Red(rt, x, y));
        Assert.Equal(64L * 255, rt.SumRed);
        Assert.True(rt.TryTakeDirtyRect(out var dx, out var dy, out var dw, out var dh));
        // The stamp fills y 0 to 7 from the bottom, which are image rows 24 to 31, so the
        // rectangle starts at 32 - 8 = 24.
        Assert.Equal((0, 24, 8, 8), (dx, dy, dw, dh));     // image rows run from the top
    }

    [Fact]
    public void Stamps_wholly_outside_the_target_change_nothing()
    {
        var rt = Mask(32, 32);
        var before = rt.Version;
        foreach (var (x, y) in new[] { (-40f, 10f), (80f, 10f), (10f, -40f), (10f, 80f) })
            Stamp(rt, BrushMaterial(FlatBrush(16, 255)), x, y);
        Assert.Equal(0, rt.SumRed);
        // A stamp that is clipped away entirely must not count as a change, so the version stays
        // as it was.
        Assert.Equal(before, rt.Version);
    }

    [Fact]
    public void A_line_of_stamps_leaves_no_gaps()
    {
        // One quad per pixel of length along a diagonal, as a scratch line is built.
        var rt = Mask(256, 256);
        var brush = SoftBrush(16);
        Vector2 a = new(20.3f, 30.7f), b = new(230.9f, 201.2f);
        // The length is about 270.97, cut to 270 stamps, so neighbours lie just over one pixel
        // apart.
        var n = (int)Vector2.Distance(a, b);
        var step = (b - a) / n;
        var rects = new List<(float, float, float, float)>();
        for (var i = 0; i < n; i++)
        {
            var c = a + step * i;
            rects.Add((c.x - 8, c.y - 8, 16, 16));
        }
        var mesh = new Mesh();
        AppendQuads(mesh, rects);
        // Guards the test's premise: the mesh must be recognised as upright quads, or the drawing
        // would not exercise the path for them.
        Assert.True(mesh.IsAxisAlignedQuads);
        Draw(rt, mesh, BrushMaterial(brush));

        for (var t = 0f; t <= 1; t += 0.001f)
        {
            // The loop above places its last stamp one step before b, so the check ends there too.
            var p = Vector2.Lerp(a, b - step, t);
            // The core of the brush (half its radius) is solid all along the stroke.
            foreach (var o in new[] { new Vector2(0, 0), new Vector2(2.5f, -2.5f), new Vector2(-2.5f, 2.5f) })
                Assert.Equal(255, Red(rt, (int)(p.x + o.x), (int)(p.y + o.y)));
        }
        Assert.Equal(Recount(rt, null).sum, rt.SumRed);
    }

    [Fact]
    public void Fast_path_and_triangle_path_draw_the_same_pixels()
    {
        var brush = SoftBrush(16);
        // In the fifth case the matrix scales by 64, making a 16 by 16 pixel quad at (16, 32). In
        // the last, x becomes 60 - x, so 1 to 17 lands on 59 to 43.
        var cases = new (float x, float y, float w, float h, float alpha, Affine2D m)[]
        {
            (10.25f, 7.5f, 16, 16, 1, Affine2D.Identity),          // unscaled, sub-pixel phase
            (-6.75f, 40.125f, 16, 16, 1, Affine2D.Identity),       // clipped at the left edge
            (3, 5, 32, 8, 1, Affine2D.Identity),                   // stretched
            (20.5f, 20.5f, 16, 16, 0.5f, Affine2D.Identity),       // tinted
            (0.25f, 0.5f, 0.25f, 0.25f, 1, new Affine2D(64, 0, 0, 64, 0, 0)),   // unit-square coordinates
            (1, 1, 16, 16, 1, new Affine2D(-1, 0, 0, 1, 60, 0)),   // mirrored
        };
        foreach (var op in new[] { BlendOp.Add, BlendOp.ReverseSubtract, BlendOp.Max })
            foreach (var (x, y, w, h, alpha, m) in cases)
            {
                var images = new List<byte[]>();
                foreach (var general in new[] { false, true })
                {
                    var rt = Mask(64, 64);
                    // Each channel gets a different value, so a path that mixed up channels would
                    // show in the comparison.
                    rt.Fill(new Color(0.4f, 0.5f, 0.6f, 0.7f));
                    Rasterizer.DisableQuadFastPath = general;
                    try { Draw(rt, Quad(x, y, w, h, alpha), BrushMaterial(brush, op), m); }
                    finally { Rasterizer.DisableQuadFastPath = false; }
                    Assert.Equal(Recount(rt, null).sum, rt.SumRed);
                    images.Add(rt.GetImage(1).Pixels);
                }
                Assert.True(images[0].AsSpan().SequenceEqual(images[1]), $"{op} quad ({x}, {y}, {w}x{h}) differs between paths");
            }
    }

    [Fact]
    public void Summed_line_stamps_equal_stamping_one_by_one()
    {
        // The seed is fixed, so a round that fails gives the same line and brush on the next run.
        var rng = new Random(99);
        var brushes = new[] { SoftBrush(16), SoftBrush(33), FlatBrush(7, 90) };
        // Brush and operation repeat every six rounds, so each pairing comes up five times. Every
        // fifth round enlarges the stamp by half and every seventh draws it at 0.4 alpha.
        for (var round = 0; round < 30; round++)
        {
            var brush = brushes[round % 3];
            var op = round % 2 == 0 ? BlendOp.Add : BlendOp.ReverseSubtract;
            var rects = new List<(float, float, float, float)>();
            // Points range from -20 to 120 across and -20 to 80 up, beyond the 101 by 67 target,
            // so lines may cross its edges.
            Vector2 a = new((float)rng.NextDouble() * 140 - 20, (float)rng.NextDouble() * 100 - 20);
            Vector2 b = new((float)rng.NextDouble() * 140 - 20, (float)rng.NextDouble() * 100 - 20);
            var n = Math.Max(2, (int)Vector2.Distance(a, b));
            var size = round % 5 == 0 ? brush.width * 1.5f : brush.width;
            for (var i = 0; i < n; i++) { var c = a + (b - a) * (i / (float)n); rects.Add((c.x - size / 2, c.y - size / 2, size, size)); }
            var mesh = new Mesh();
            AppendQuads(mesh, rects, round % 7 == 0 ? 0.4f : 1);

            var images = new List<byte[]>();
            var sums = new List<(long, long)>();
            foreach (var oneByOne in new[] { false, true })
            {
                var rt = Mask(101, 67);
                var weights = new byte[101 * 67];
                // Only every third pixel has weight, so the weighted total differs from the plain
                // one and a mix-up would be noticed.
                for (var i = 0; i < weights.Length; i++) weights[i] = (byte)(i % 3 == 0 ? 1 : 0);
                rt.SetCoverageWeights(weights);
                rt.Fill(new Color(0.5f, 0.3f, 0.8f, 1));
                // The first pass adds up overlapping stamps together and the second draws them
                // singly; the pixels and both totals must not depend on which was used.
                Rasterizer.DisableStampBatching = oneByOne;
                try { Draw(rt, mesh, BrushMaterial(brush, op)); }
                finally { Rasterizer.DisableStampBatching = false; }
                Assert.Equal(Recount(rt, weights), (rt.SumRed, rt.WeightedSumRed));
                images.Add(rt.GetImage(1).Pixels);
                sums.Add((rt.SumRed, rt.WeightedSumRed));
            }
            Assert.True(images[0].AsSpan().SequenceEqual(images[1]), $"round {round} differs");
        }
    }

    [Fact]
    public void Rotated_quads_take_the_triangle_path_and_still_draw()
    {
        var rt = Mask(64, 64);
        Draw(rt, Quad(-8, -8, 16, 16), BrushMaterial(FlatBrush(16, 255)), Affine2D.TRS(new Vector2(32, 32), 45, Vector2.one));
        Assert.Equal(255, Red(rt, 32, 32));
        // Half the diagonal of a 16-pixel square is about 11.3, so the turned square reaches this
        // pixel, while an unturned one would end 8 above the centre.
        Assert.Equal(255, Red(rt, 32, 42));        // a corner of the rotated square points up
        Assert.Equal(0, Red(rt, 41, 41));          // the unrotated corner is outside
        Assert.Equal(Recount(rt, null).sum, rt.SumRed);
    }
}
