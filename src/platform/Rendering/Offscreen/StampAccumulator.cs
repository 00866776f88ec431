/*
 * Gathers the stamps of one draw as 16-bit totals per target pixel, then blends them in a single
 * pass. A caller takes this thread's instance from Begin, calls Add for each stamp and finishes
 * with Apply, on a target of the size given to Begin. Add also records the touched columns of each
 * row and the touched row range, and Apply visits only those. Rows here count from the bottom,
 * while the target's image rows count from the top, so Apply flips them.
 */
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace BubbleGarage.Platform.Rendering.Offscreen;

/// <summary>
/// Sums the stamps of one draw before touching the target. With saturating add (or reverse subtract) of
/// non-negative values, d + s1 + s2 clamped equals clamping after each stamp, so a line of hundreds of
/// overlapping stamps is blended exactly, once per pixel. The sums live in 16 bits, in rows padded so they
/// do not alias in the cache the way the target's power-of-two rows do; touched spans are zeroed on apply.
/// </summary>
internal sealed unsafe class StampAccumulator
{
    [ThreadStatic] static StampAccumulator? shared;

    ushort[] sums = [];
    int[] rowMin = [], rowMax = [];
    int width, height, stride, firstRow, lastRow;

    public static StampAccumulator Begin(int width, int height)
    {
        // One instance per thread is reused, so a second Begin on the same thread resets the first
        // draw's spans; finish with Apply before starting another.
        var a = shared ??= new StampAccumulator();
        a.Prepare(width, height);
        return a;
    }

    void Prepare(int w, int h)
    {
        // Rounds up to 16 entries and adds 16 more: width 100 gives 128. Where a row would span a
        // multiple of 4096 bytes, as width 2032 does with 2048 entries, the next line adds another
        // 16.
        var s = ((w + 15) & ~15) + 16;
        if ((s * 2) % 4096 == 0) s += 16;
        // With an unchanged stride the old contents are trusted to be zero, which holds only if
        // Apply followed the last Add. A new stride clears the array.
        if (sums.Length < s * h) sums = new ushort[s * h];      // zeroed; apply keeps it so
        else if (s != stride) Array.Clear(sums);
        if (rowMin.Length < h) { rowMin = new int[h]; rowMax = new int[h]; }
        // A rowMax of -1 marks an untouched row; otherwise the span is rowMin up to but not
        // including rowMax.
        for (var y = 0; y < h; y++) { rowMin[y] = int.MaxValue; rowMax[y] = -1; }
        width = w; height = h; stride = s;
        firstRow = int.MaxValue; lastRow = -1;
    }

    /// <summary>Adds a stamp whose bottom-left value lands on target pixel (ox, oy), clipped to the target.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(StampPlane stamp, int ox, int oy)
    {
        // Clips in stamp coordinates: with ox = -3 the first usable column is 3, and a 10-row
        // stamp at oy = 95 on a height of 100 keeps rows 0 to 4.
        var r0 = Math.Max(0, -oy);
        var r1 = Math.Min(stamp.Height, height - oy);
        var c0 = Math.Max(0, -ox);
        var c1 = Math.Min(stamp.Width, width - ox);
        if (r0 >= r1 || c0 >= c1) return;
        fixed (ushort* accBase = sums)
        fixed (byte* valBase = stamp.Values)
        {
            for (var r = r0; r < r1; r++)
            {
                // Relies on ComputeSpans having run since the stamp's values were written; values
                // outside a stale span could be missed.
                var start = Math.Max(c0, stamp.RowStart[r]);
                var end = Math.Min(c1, stamp.RowEnd[r]);
                if (start >= end) continue;
                // Widens the span to a multiple of 16 so the vector loop can cover it whole: 5 to
                // 25 becomes 5 to 37 if the clipped stamp reaches that far, otherwise it tries to
                // grow leftwards. The extra values lie outside the non-zero span, so they add
                // nothing. If neither side has room, the scalar loop takes the remainder.
                var widened = (end - start + 15) & ~15;
                if (start + widened <= c1) end = start + widened;
                else if (end - widened >= c0) start = end - widened;

                var y = oy + r;
                var acc = accBase + y * stride + ox + start;
                var val = valBase + r * stamp.Width + start;
                var count = end - start;
                var i = 0;
                if (Avx2.IsSupported)
                {
                    for (; i + 16 <= count; i += 16)
                    {
                        var v = Avx2.ConvertToVector256Int16(val + i).AsUInt16();
                        Avx.Store(acc + i, Avx2.AddSaturate(Avx.LoadVector256(acc + i), v));
                    }
                }
                for (; i < count; i++) acc[i] = (ushort)Math.Min(65535, acc[i] + val[i]);

                // Uses the widened span, which still covers every sum written, so Apply can find
                // and zero them all.
                if (ox + start < rowMin[y]) rowMin[y] = ox + start;
                if (ox + end > rowMax[y]) rowMax[y] = ox + end;
                if (y < firstRow) firstRow = y;
                if (y > lastRow) lastRow = y;
            }
        }
    }

    /// <summary>Blends the sums into the target (add or reverse subtract), updates its sums and dirty rectangle, zeroes the sums.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Apply(RenderTexture target, BlendOp op)
    {
        if (lastRow < 0) return;
        var add = op == BlendOp.Add;
        long redDelta = 0, weightedDelta = 0;
        int dx0 = int.MaxValue, dx1 = -1;
        var spread = Vector256.Create(
            (byte)0, 0, 0, 0, 1, 1, 1, 1, 2, 2, 2, 2, 3, 3, 3, 3,
            4, 4, 4, 4, 5, 5, 5, 5, 6, 6, 6, 6, 7, 7, 7, 7);
        var redMask = Vector256.Create(0xFFu).AsByte();
        var cap = Vector128.Create((ushort)255);
        var acc = Vector256<ulong>.Zero;
        var wacc = Vector256<ulong>.Zero;
        var simd = Avx2.IsSupported;
        fixed (ushort* accBase = sums)
        fixed (byte* pixels = target.Buffer.Pixels)
        fixed (uint* weightBase = target.WeightMask)
        {
            for (var y = firstRow; y <= lastRow; y++)
            {
                int start = rowMin[y], end = rowMax[y];
                // Rows between firstRow and lastRow may have received no stamp.
                if (end < 0) continue;
                rowMin[y] = int.MaxValue; rowMax[y] = -1;
                // Taken before the widening below, so the dirty rectangle does not grow with it.
                if (start < dx0) dx0 = start;
                if (end > dx1) dx1 = end;
                var widened = (end - start + 7) & ~7;
                if (start + widened <= width) end = start + widened;
                else if (end - widened >= 0) start = end - widened;

                var sumRow = accBase + y * stride + start;
                // Index into the top-down image, shared by the pixels and the weight mask; it is
                // right only if the target has the size passed to Begin.
                var pixel = (height - 1 - y) * width + start;
                var dst = pixels + pixel * 4;
                var weights = weightBase == null ? null : weightBase + pixel;
                var count = end - start;
                var i = 0;
                if (simd)
                {
                    for (; i + 8 <= count; i += 8)
                    {
                        var s16 = Sse2.LoadVector128(sumRow + i);
                        if (Sse41.TestZ(s16, s16)) continue;
                        Sse2.Store(sumRow + i, Vector128<ushort>.Zero);
                        // The cap must come before the pack, which reads its input as signed: a
                        // sum of 40000 would look negative and pack to 0 instead of 255.
                        var clamped = Vector128.Min(s16, cap).AsInt16();
                        var v8 = Sse2.PackUnsignedSaturate(clamped, clamped).AsUInt64().ToScalar();
                        PixelBlender.Blend8(dst + i * 4, v8, add, weights == null ? null : weights + i, spread, redMask, ref acc, ref wacc);
                    }
                }
                for (; i < count; i++)
                {
                    var s = sumRow[i];
                    if (s == 0) continue;
                    sumRow[i] = 0;
                    var d = PixelBlender.BlendPixel(dst + i * 4, Math.Min(s, (ushort)255), op);
                    redDelta += d;
                    if (weights != null && weights[i] != 0) weightedDelta += d;
                }
            }
        }
        var total = (long)(acc.GetElement(0) + acc.GetElement(1) + acc.GetElement(2) + acc.GetElement(3));
        var wtotal = (long)(wacc.GetElement(0) + wacc.GetElement(1) + wacc.GetElement(2) + wacc.GetElement(3));
        // The vector totals take their sign from the operation here, whereas BlendPixel's changes
        // were added to redDelta as they came.
        redDelta += add ? total : -total;
        weightedDelta += add ? wtotal : -wtotal;
        target.AddSums(redDelta, weightedDelta);
        // Flips the row range with an exclusive end: rows 10 to 19 of a height of 100 become image
        // rows 80 to 90.
        target.MarkDirty(dx0, height - 1 - lastRow, dx1, height - firstRow);
        firstRow = int.MaxValue; lastRow = -1;
    }
}
