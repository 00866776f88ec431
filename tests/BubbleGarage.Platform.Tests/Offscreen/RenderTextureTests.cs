/*
 * Tests the state a render texture keeps beside its pixels: the changed rectangle, the version,
 * the red sums behind coverage, and whether its buffer exists. Most tests draw through the
 * fixture's Draw or Stamp and then compare that state with figures worked out by hand. The random
 * test instead recounts the pixels after each write, and the last test follows colours through
 * scaling and read-back to check orientation.
 */
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Rendering;
using BubbleGarage.Platform.Rendering.Offscreen;
using static BubbleGarage.Platform.Tests.Offscreen.OffscreenFixture;

namespace BubbleGarage.Platform.Tests.Offscreen;

public class RenderTextureTests
{
    [Fact]
    public void Dirty_rect_is_the_union_since_the_last_take_and_resets()
    {
        var rt = Mask(100, 100);
        Assert.True(rt.TryTakeDirtyRect(out var x, out var y, out var w, out var h));
        Assert.Equal((0, 0, 100, 100), (x, y, w, h));       // a new buffer is dirty everywhere

        var brush = BrushMaterial(FlatBrush(10, 255));
        var v0 = rt.Version;
        Stamp(rt, brush, 15, 85);     // pixels 10..19, rows from the top 10..19
        Stamp(rt, brush, 55, 45);     // pixels 50..59, rows from the top 50..59
        Assert.True(rt.Version > v0);
        Assert.True(rt.TryTakeDirtyRect(out x, out y, out w, out h));
        // Both stamps together reach from 10 to 59 on each axis, so the rectangle is 50 by 50 and
        // includes the untouched area between them.
        Assert.Equal((10, 10, 50, 50), (x, y, w, h));

        // With nothing new drawn the call still returns true, so a caller has to look at the size
        // to see that there is no change.
        Assert.True(rt.TryTakeDirtyRect(out x, out y, out w, out h));
        Assert.Equal((0, 0), (w, h));
    }

    [Fact]
    public void Running_sums_match_a_recount_after_random_writes()
    {
        // The fixed seed makes a failing run repeat with the same steps. Adding or moving a call
        // to rng changes everything after it.
        var rng = new Random(1234);
        var rt = Mask(97, 61);                 // odd sizes catch row and tail mistakes
        var brushes = new[] { SoftBrush(16), FlatBrush(9, 130), SoftBrush(33) };
        byte[]? weights = null;
        for (var step = 0; step < 400; step++)
        {
            // Values 5 to 9 fall to the default, so about half the steps are single stamps and the
            // other kinds take a tenth each.
            switch (rng.Next(10))
            {
                case 0:
                    rt.Fill(new Color((float)rng.NextDouble(), 0.2f, 0.3f, 1));
                    break;
                case 1:
                    // Sizes run from 1 to 119 by 1 to 79, so the copy onto the 97 x 61 target both
                    // shrinks and enlarges.
                    var img = new RgbaImage(rng.Next(1, 120), rng.Next(1, 80));
                    rng.NextBytes(img.Pixels);
                    Graphics.Blit(new Texture2D(img, "noise"), rt);
                    break;
                case 2:
                    weights = new byte[rt.Width * rt.Height];
                    for (var i = 0; i < weights.Length; i++) weights[i] = (byte)(rng.Next(3) == 0 ? 1 : 0);
                    rt.SetCoverageWeights(weights);
                    break;
                case 3:
                    // a whole line in one mesh, sometimes scaled or faded
                    var mesh = new Mesh();
                    var rects = new List<(float, float, float, float)>();
                    // Size 16 matches the brush and stays unscaled, while 11.5 forces scaling.
                    // Positions start at -20, so some quads are cut by the edges.
                    var size = rng.Next(0, 2) == 0 ? 16 : 11.5f;
                    for (var i = 0; i < 30; i++) rects.Add(((float)rng.NextDouble() * 120 - 20, (float)rng.NextDouble() * 80 - 20, size, size));
                    AppendQuads(mesh, rects, rng.Next(2) == 0 ? 1 : 0.6f);
                    Draw(rt, mesh, BrushMaterial(brushes[0], (BlendOp)rng.Next(5)));
                    break;
                case 4:
                    // The quad is centred on the origin, so the matrix turns it about its own
                    // middle before moving it.
                    Draw(rt, Quad(-8, -8, 16, 16), BrushMaterial(brushes[rng.Next(3)], rng.Next(2) == 0 ? BlendOp.Add : BlendOp.ReverseSubtract),
                        Affine2D.TRS(new Vector2(rng.Next(97), rng.Next(61)), rng.Next(360), Vector2.one));
                    break;
                default:
                    var b = brushes[rng.Next(3)];
                    // Centres from -15 to 115 across let stamps be clipped or miss entirely, as
                    // the 9-texel brush does at -15.
                    Stamp(rt, BrushMaterial(b, rng.Next(2) == 0 ? BlendOp.Add : BlendOp.ReverseSubtract),
                        (float)rng.NextDouble() * 130 - 15, (float)rng.NextDouble() * 90 - 15);
                    break;
            }
            // Recounting after every step makes the test stop at the write that broke a sum. The
            // sums are whole numbers, so they must match exactly.
            var (sum, weighted) = Recount(rt, weights);
            Assert.Equal(sum, rt.SumRed);
            Assert.Equal(weighted, rt.WeightedSumRed);
        }
    }

    [Fact]
    public void Weighted_coverage_counts_only_texels_with_weight()
    {
        var rt = Mask(8, 4);
        var weights = new byte[32];
        for (var y = 0; y < 4; y++) for (var x = 0; x < 4; x++) weights[y * 8 + x] = 1;   // the left half counts
        rt.SetCoverageWeights(weights);

        Draw(rt, Quad(0, 0, 4, 4), BrushMaterial(FlatBrush(4, 255)));
        // All 16 weighted texels are full, but they are only half of the 32 in the target.
        Assert.Equal(1.0, rt.WeightedCoverage);
        Assert.Equal(0.5, rt.Coverage);

        // Paint moves from the weighted half to the other: total coverage stays at 0.5 while the
        // weighted figure drops to zero.
        Draw(rt, Quad(0, 0, 4, 4), BrushMaterial(FlatBrush(4, 255), BlendOp.ReverseSubtract));
        Draw(rt, Quad(4, 0, 4, 4), BrushMaterial(FlatBrush(4, 255)));
        Assert.Equal(0.0, rt.WeightedCoverage);
        Assert.Equal(0.5, rt.Coverage);

        // Without weights, weighted coverage equals plain coverage again.
        rt.SetCoverageWeights(null);
        Assert.Equal(0.5, rt.WeightedCoverage);
    }

    [Fact]
    public void Coverage_is_exactly_one_when_full_and_zero_when_empty()
    {
        var rt = Mask(2048, 2048);
        Assert.Equal(0.0, rt.Coverage);
        rt.Fill(Color.white);
        Assert.Equal(1.0, rt.Coverage);
        // Takes 1 from a sum of 1,069,547,520. The ratio then differs from 1 by about 1e-9, which
        // a float would round away, so coverage needs double precision.
        Draw(rt, Quad(1000, 1000, 1, 1), BrushMaterial(FlatBrush(1, 1), BlendOp.ReverseSubtract));
        Assert.True(rt.Coverage < 1.0);
        rt.Fill(Color.clear);
        Assert.Equal(0.0, rt.Coverage);
    }

    [Fact]
    public void Release_frees_the_buffer_and_marks_it_released()
    {
        var rt = Mask(16, 16);
        rt.Fill(Color.white);
        var v = rt.Version;
        rt.Release();
        Assert.False(rt.IsCreated());
        Assert.True(rt.IsReleased);
        // Releasing counts as a change, so a holder that compares versions notices that the pixels
        // are gone.
        Assert.True(rt.Version > v);
        Assert.Equal(0.0, rt.Coverage);

        // Drawing again brings back a fresh, empty buffer.
        Stamp(rt, BrushMaterial(FlatBrush(4, 255)), 2, 2);
        Assert.True(rt.IsCreated());
        Assert.False(rt.IsReleased);
        // Only the 4 x 4 stamp counts, 4,080 in all; had the earlier white fill survived, the sum
        // would be 65,280.
        Assert.Equal(16L * 255, rt.SumRed);
    }

    [Fact]
    public void Blit_copies_and_scales_and_read_back_keeps_orientation()
    {
        var src = new Texture2D(2, 2);
        src.SetPixel(0, 0, Color.red);       // bottom-left
        src.SetPixel(1, 1, Color.white);     // top-right
        var rt = new RenderTexture(2, 2);
        Graphics.Blit(src, rt);
        Assert.Equal(255, Red(rt, 0, 0));
        var copy = Graphics.CopyToTexture2D(rt);
        Assert.Equal(Color.red, copy.GetPixel(0, 0));
        Assert.Equal(Color.white, copy.GetPixel(1, 1));
        Assert.Equal(Color.white, rt.GetPixel(1, 1));

        var big = new RenderTexture(8, 8);
        Graphics.Blit(src, big);
        Assert.Equal(255, Red(big, 0, 0));
        Assert.Equal(255, Red(big, 7, 7));
        // The top left of the source was never set. A copy turned upside down would put red here.
        Assert.Equal(0, Red(big, 0, 7));
        // Scaling through Blit must keep the running sum in step with the pixels too.
        Assert.Equal(Recount(big, null).sum, big.SumRed);

        var into = new Texture2D(8, 8);
        big.ReadPixels(into);
        Assert.Equal(Color.white, into.GetPixel(7, 7));
    }
}
