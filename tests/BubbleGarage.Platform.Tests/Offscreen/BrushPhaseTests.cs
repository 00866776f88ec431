/*
 * Checks that cached brush stamps hold the same bytes as direct sampling, for offsets of -8 to 8
 * on both axes. Two tests compare Phase with PhaseBySampling on random planes, the second with
 * enough data to force stamps to be reused. The other two warm a brush in the background first:
 * one draws while the worker runs and compares pixels with an unwarmed brush, the other checks
 * that later lookups allocate nothing.
 */
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Rendering.Offscreen;
using static BubbleGarage.Platform.Tests.Offscreen.OffscreenFixture;

namespace BubbleGarage.Platform.Tests.Offscreen;

/// <summary>The cached stamps of an unscaled brush equal sampling the brush pixel by pixel, at every phase.</summary>
public sealed class BrushPhaseTests
{
    static BrushPlane Noise(int width, int height, int seed)
    {
        var values = new byte[width * height];
        new Random(seed).NextBytes(values);
        return BrushPlane.FromValues(width, height, values);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 5)]
    [InlineData(16, 16)]
    [InlineData(17, 3)]
    [InlineData(18, 18)]
    [InlineData(33, 40)]
    [InlineData(77, 77)]
    public void Every_phase_matches_bilinear_sampling(int width, int height)
    {
        var plane = Noise(width, height, width * 31 + height);
        for (var px = -8; px <= 8; px++)
            for (var py = -8; py <= 8; py++)
            {
                var expected = plane.PhaseBySampling(px, py);
                var stamp = plane.Phase(px, py);
                // Only the first width * height bytes are compared, so a stamp may sit in a longer
                // buffer.
                Assert.Equal(expected, stamp.Values.AsSpan(0, width * height).ToArray());
            }
    }

    [Fact]
    public void Stamps_recycled_past_the_cache_budget_are_rebuilt_for_their_new_phase()
    {
        // 289 phases of a 256 x 256 brush overflow the 8 MiB cache, so later phases reuse earlier stamps.
        var plane = Noise(256, 256, 7);
        // Compares by reference, so Add returns false only when the very same stamp object comes
        // back for another phase.
        var seen = new HashSet<StampPlane>(ReferenceEqualityComparer.Instance);
        var reused = false;
        for (var px = -8; px <= 8; px++)
            for (var py = -8; py <= 8; py++)
            {
                var stamp = plane.Phase(px, py);
                reused |= !seen.Add(stamp);
                Assert.True(plane.PhaseBySampling(px, py).AsSpan().SequenceEqual(stamp.Values.AsSpan(0, 256 * 256)), $"phase {px},{py}");
                var span = stamp.Values.AsSpan(0, 256);
                // A reused stamp must refresh its row starts as well as its values: the first row
                // has to begin at its first non-zero byte.
                Assert.Equal(span.IndexOfAnyExcept((byte)0), stamp.RowStart[0]);
            }
        Assert.True(reused);
    }

    /// <summary>
    /// Steps of 0.37 and 0.21 give the stamps many different sub-pixel offsets.
    /// </summary>
    static Mesh Line(int stamps, float size)
    {
        var rects = new List<(float, float, float, float)>();
        for (var i = 0; i < stamps; i++) rects.Add((3 + i * 0.37f - size / 2, 40 + i * 0.21f - size / 2, size, size));
        var mesh = new Mesh();
        AppendQuads(mesh, rects);
        return mesh;
    }

    [Fact]
    public void Strokes_drawn_while_a_worker_warms_the_brush_give_the_same_pixels()
    {
        var mesh = Line(120, 40);
        var cold = Mask(120, 90);
        Draw(cold, mesh, BrushMaterial(SoftBrush(40)));

        // A second texture with equal pixels, so warming does not start from the brush the cold
        // drawing used.
        var brush = SoftBrush(40);
        var warm = Mask(120, 90);
        var warming = Graphics.WarmBrushAsync(brush, 40, 40);
        var material = BrushMaterial(brush, BlendOp.Add);
        var erase = BrushMaterial(brush, BlendOp.ReverseSubtract);
        // Draw and undo repeatedly while the worker runs, then draw once more for the comparison.
        while (!warming.IsCompleted)
        {
            Draw(warm, mesh, material);
            Draw(warm, mesh, erase);
        }
        // Clearing makes the last draw independent of how many rounds the loop managed, which may
        // be none.
        warm.Fill(Color.clear);
        Draw(warm, mesh, material);
        Assert.True(cold.GetImage(1).Pixels.AsSpan().SequenceEqual(warm.GetImage(1).Pixels));
    }

    [Fact]
    public async Task A_warmed_brush_draws_its_first_stroke_without_building_stamps()
    {
        var brush = SoftBrush(24);
        await Graphics.WarmBrushAsync(brush, 24, 24);
        var plane = BrushPlane.For(brush);
        // Read after the await, which may resume on another thread; nothing is awaited between the
        // two readings, so both count the same thread.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var px = -8; px <= 8; px++)
            for (var py = -8; py <= 8; py++)
                plane.Phase(px, py);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
