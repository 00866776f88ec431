using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace BubbleGarage.Platform.Rendering.Offscreen;

/// <summary>
/// Blends a run of brush values into RGBA8 pixels (the value goes to all four channels) and returns how
/// much the red channel changed, in total and over the texels that count.
/// </summary>
internal static unsafe class PixelBlender
{
    static readonly Vector256<byte> Spread = Vector256.Create(
        (byte)0, 0, 0, 0, 1, 1, 1, 1, 2, 2, 2, 2, 3, 3, 3, 3,
        4, 4, 4, 4, 5, 5, 5, 5, 6, 6, 6, 6, 7, 7, 7, 7);

    /// <summary>A stamp clipped to its target: rows r of the stamp land on target row OriginY + r (y up).</summary>
    public struct StampJob
    {
        public byte* Pixels;
        public int TargetWidth, TargetHeight, OriginX, OriginY;
        public byte* Values;
        public int StampWidth;
        public int[] RowStart, RowEnd;
        public int Row0, Row1, Col0, Col1;
        public uint* Weights;
        public BlendOp Op;
    }

    /// <summary>
    /// Blends every row of a stamp. Add and reverse subtract skip the zeros around each row's span (widened to
    /// whole 8-pixel blocks) and keep their sums in vector registers across rows.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void BlendStamp(in StampJob j, ref long redDelta, ref long weightedDelta)
    {
        var spans = j.Op == BlendOp.Add || j.Op == BlendOp.ReverseSubtract;
        if (!spans || !Avx2.IsSupported)
        {
            for (var r = j.Row0; r < j.Row1; r++)
            {
                int start = j.Col0, end = j.Col1;
                if (spans)
                {
                    start = Math.Max(start, j.RowStart[r]);
                    end = Math.Min(end, j.RowEnd[r]);
                    if (start >= end) continue;
                }
                var pixel = (j.TargetHeight - 1 - (j.OriginY + r)) * j.TargetWidth + j.OriginX + start;
                BlendSpan(j.Pixels + pixel * 4, j.Values + r * j.StampWidth + start, j.Weights == null ? null : j.Weights + pixel,
                    end - start, j.Op, ref redDelta, ref weightedDelta);
            }
            return;
        }

        var add = j.Op == BlendOp.Add;
        var spread = Spread;
        var red = Vector256.Create(0xFFu).AsByte();
        var acc = Vector256<ulong>.Zero;
        var wacc = Vector256<ulong>.Zero;
        long tailRed = 0, tailWeighted = 0;
        for (var r = j.Row0; r < j.Row1; r++)
        {
            var start = Math.Max(j.Col0, j.RowStart[r]);
            var end = Math.Min(j.Col1, j.RowEnd[r]);
            if (start >= end) continue;
            var widened = (end - start + 7) & ~7;
            if (start + widened <= j.Col1) end = start + widened;
            else if (end - widened >= j.Col0) start = end - widened;

            var pixel = (j.TargetHeight - 1 - (j.OriginY + r)) * j.TargetWidth + j.OriginX + start;
            var dst = j.Pixels + pixel * 4;
            var values = j.Values + r * j.StampWidth + start;
            var weights = j.Weights == null ? null : j.Weights + pixel;
            var count = end - start;
            var i = 0;
            for (; i + 8 <= count; i += 8)
            {
                var v8 = *(ulong*)(values + i);
                if (v8 == 0) continue;
                Blend8(dst + i * 4, v8, add, weights == null ? null : weights + i, spread, red, ref acc, ref wacc);
            }
            if (i < count)
                BlendSpan(dst + i * 4, values + i, weights == null ? null : weights + i, count - i, j.Op, ref tailRed, ref tailWeighted);
        }
        var s = (long)(acc.GetElement(0) + acc.GetElement(1) + acc.GetElement(2) + acc.GetElement(3));
        var ws = (long)(wacc.GetElement(0) + wacc.GetElement(1) + wacc.GetElement(2) + wacc.GetElement(3));
        redDelta += (add ? s : -s) + tailRed;
        weightedDelta += (add ? ws : -ws) + tailWeighted;
    }

    /// <summary>
    /// Blends eight pixels' values (one byte each in <paramref name="v8"/>) into all four channels with saturation,
    /// adding what actually changed in red (and in red where weighted) to the running sums.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    internal static void Blend8(byte* p, ulong v8, bool add, uint* weights, Vector256<byte> spread, Vector256<byte> red,
        ref Vector256<ulong> acc, ref Vector256<ulong> wacc)
    {
        var v = Avx2.Shuffle(Vector256.Create(v8).AsByte(), spread);
        var old = Avx.LoadVector256(p);
        Vector256<byte> now, diff;
        if (add)
        {
            now = Avx2.AddSaturate(old, v);
            diff = Avx2.Subtract(now, old);
        }
        else
        {
            now = Avx2.SubtractSaturate(old, v);
            diff = Avx2.Subtract(old, now);
        }
        Avx.Store(p, now);
        acc = Avx2.Add(acc, Avx2.SumAbsoluteDifferences(Avx2.And(diff, red), Vector256<byte>.Zero).AsUInt64());
        if (weights != null)
        {
            var w = Avx.LoadVector256((byte*)weights);
            wacc = Avx2.Add(wacc, Avx2.SumAbsoluteDifferences(Avx2.And(diff, w), Vector256<byte>.Zero).AsUInt64());
        }
    }

    /// <summary>
    /// dst: first pixel byte; values: one per pixel; weights: the target's weight mask at the same pixel or null.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void BlendSpan(byte* dst, byte* values, uint* weights, int count, BlendOp op, ref long redDelta, ref long weightedDelta)
    {
        var i = 0;
        if (Avx2.IsSupported && (op == BlendOp.Add || op == BlendOp.ReverseSubtract))
        {
            var add = op == BlendOp.Add;
            var red = Vector256.Create(0xFFu).AsByte();
            var acc = Vector256<ulong>.Zero;
            var wacc = Vector256<ulong>.Zero;
            for (; i + 8 <= count; i += 8)
            {
                var v8 = *(ulong*)(values + i);
                if (v8 == 0) continue;
                Blend8(dst + i * 4, v8, add, weights == null ? null : weights + i, Spread, red, ref acc, ref wacc);
            }
            var s = (long)(acc.GetElement(0) + acc.GetElement(1) + acc.GetElement(2) + acc.GetElement(3));
            var ws = (long)(wacc.GetElement(0) + wacc.GetElement(1) + wacc.GetElement(2) + wacc.GetElement(3));
            if (add) { redDelta += s; weightedDelta += ws; }
            else { redDelta -= s; weightedDelta -= ws; }
        }
        for (; i < count; i++)
        {
            var v = values[i];
            if (v == 0 && (op == BlendOp.Add || op == BlendOp.ReverseSubtract)) continue;
            var d = BlendPixel(dst + i * 4, v, op);
            redDelta += d;
            if (weights != null && weights[i] != 0) weightedDelta += d;
        }
    }

    /// <summary>One pixel; returns the change of its red channel.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int BlendPixel(byte* p, int s, BlendOp op)
    {
        var before = p[0];
        for (var c = 0; c < 4; c++) p[c] = Blend(p[c], s, op);
        return p[0] - before;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static byte Blend(int d, int s, BlendOp op) => op switch
    {
        BlendOp.Add => (byte)Math.Min(255, d + s),
        BlendOp.Subtract => (byte)Math.Max(0, s - d),
        BlendOp.ReverseSubtract => (byte)Math.Max(0, d - s),
        BlendOp.Min => (byte)Math.Min(d, s),
        BlendOp.Max => (byte)Math.Max(d, s),
        _ => (byte)d,
    };
}
