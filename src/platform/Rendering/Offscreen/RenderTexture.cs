using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Mathematics;

namespace BubbleGarage.Platform.Rendering.Offscreen;

/// <summary>
/// An RGBA8 drawing target in memory (rows from the top, like <see cref="RgbaImage"/>). Keeps the union of
/// the pixels changed since the backend last looked, and running sums of the red channel so that "how much
/// of the mask is set" costs nothing whatever the size.
/// </summary>
public sealed class RenderTexture : Texture
{
    RgbaImage? image;
    long sumRed;
    long weightedSumRed;
    long weightCount;
    uint[]? weightMask;            // per pixel 0xFF in the red byte where the texel counts, else 0
    internal (int sourceId, int sourceVersion, float cutOff)? cutOffKey;

    bool dirty;
    int dirtyX0, dirtyY0, dirtyX1, dirtyY1;   // image pixels, y down, max exclusive

    public RenderTexture(int width, int height, int depth = 0, RenderTextureFormat format = RenderTextureFormat.ARGB32, string name = "render texture")
        : base(Math.Max(1, width), Math.Max(1, height), name)
    {
        if (width <= 0 || height <= 0)
            Log.Error($"RenderTexture '{name}': size {width}x{height} is not positive; using {Width}x{Height}");
        this.depth = depth;
        this.format = format;
    }

    public int depth { get; }
    public RenderTextureFormat format { get; }

    public bool IsCreated() => image != null;

    static int live;

    /// <summary>Render textures created and not yet released: one a window would keep on the GPU (leak checks).</summary>
    internal static int LiveCount => Volatile.Read(ref live);

    /// <summary>Allocates the buffer (transparent black). True when it exists afterwards.</summary>
    public bool Create()
    {
        if (image != null) return true;
        image = new RgbaImage(Width, Height);
        Interlocked.Increment(ref live);
        IsReleased = false;
        sumRed = 0;
        weightedSumRed = 0;
        MarkDirty(0, 0, Width, Height);
        return true;
    }

    /// <summary>Frees the buffer; the backend frees its copy. Drawing again creates a fresh one.</summary>
    public void Release()
    {
        if (image == null && IsReleased) return;
        if (image != null) Interlocked.Decrement(ref live);
        image = null;
        sumRed = 0;
        weightedSumRed = 0;
        dirty = false;
        IsReleased = true;
        Version++;
    }

    /// <summary>The buffer itself (no copy); creates it when needed.</summary>
    public override RgbaImage GetImage(float density)
    {
        if (image == null)
        {
            if (IsReleased)
            {
                Log.ErrorOnce("rt.released." + Id, $"{this}: pixels asked for after Release; creating it again");
            }
            Create();
        }
        return image!;
    }

    internal RgbaImage Buffer => image ?? GetImage(1);

    public override bool TryTakeDirtyRect(out int x, out int y, out int w, out int h)
    {
        if (!dirty) { x = y = w = h = 0; return true; }
        x = dirtyX0; y = dirtyY0; w = dirtyX1 - dirtyX0; h = dirtyY1 - dirtyY0;
        dirty = false;
        return true;
    }

    /// <summary>Sum of the red channel over all texels.</summary>
    public long SumRed => sumRed;

    /// <summary>Mean red from 0 to 1: exactly 0 when empty, exactly 1 when every texel is 255.</summary>
    public double Coverage => image == null ? 0 : sumRed / (255.0 * Width * Height);

    /// <summary>Number of texels that count for <see cref="WeightedCoverage"/> (all of them without weights).</summary>
    public long WeightCount => weightMask == null ? (long)Width * Height : weightCount;

    public long WeightedSumRed => weightMask == null ? sumRed : weightedSumRed;

    /// <summary>
    /// Mean red over the texels that count. With no texel counting (a fully transparent picture) it falls back
    /// to <see cref="Coverage"/>, so a meter still moves.
    /// </summary>
    public double WeightedCoverage
    {
        get
        {
            if (weightMask == null || weightCount == 0) return Coverage;
            return image == null ? 0 : weightedSumRed / (255.0 * weightCount);
        }
    }

    /// <summary>
    /// Which texels count for <see cref="WeightedCoverage"/>: one byte per texel, rows from the top, non-zero
    /// counts. Null removes the weights.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void SetCoverageWeights(byte[]? weights)
    {
        cutOffKey = null;
        if (weights == null) { weightMask = null; weightCount = 0; weightedSumRed = 0; return; }
        if (weights.Length != Width * Height)
        {
            Log.Error($"{this}: coverage weights have {weights.Length} entries, expected {Width * Height}; weights ignored");
            return;
        }
        var mask = weightMask ?? new uint[Width * Height];
        long count = 0;
        for (var i = 0; i < mask.Length; i++)
        {
            var on = weights[i] != 0;
            mask[i] = on ? 0xFFu : 0u;
            if (on) count++;
        }
        weightMask = mask;
        weightCount = count;
        RecountSums();
    }

    internal uint[]? WeightMask => weightMask;

    /// <summary>Colour of a texel, x right and y up from the bottom row (the read-back of a 1x1 target).</summary>
    public Color GetPixel(int x, int y)
    {
        var img = Buffer;
        x = Math.Clamp(x, 0, Width - 1);
        y = Math.Clamp(y, 0, Height - 1);
        var i = ((Height - 1 - y) * Width + x) * 4;
        var p = img.Pixels;
        return new Color(p[i] / 255f, p[i + 1] / 255f, p[i + 2] / 255f, p[i + 3] / 255f);
    }

    /// <summary>Copies the pixels into a readable texture of the same size and applies it.</summary>
    public void ReadPixels(Texture2D into)
    {
        var dst = into.ReadPixels();
        if (dst.Width != Width || dst.Height != Height)
        {
            Log.Error($"{this}: ReadPixels into {into} of another size; nothing copied");
            return;
        }
        Buffer.Pixels.AsSpan().CopyTo(dst.Pixels);
        into.Apply();
    }

    /// <summary>Fills every texel with one colour.</summary>
    public void Fill(Color color)
    {
        var img = Buffer;
        var r = ToByte(color.r);
        uint packed = r | (uint)ToByte(color.g) << 8 | (uint)ToByte(color.b) << 16 | (uint)ToByte(color.a) << 24;
        MemoryMarshal.Cast<byte, uint>(img.Pixels.AsSpan()).Fill(BitConverter.IsLittleEndian ? packed : System.Buffers.Binary.BinaryPrimitives.ReverseEndianness(packed));
        sumRed = (long)r * Width * Height;
        weightedSumRed = (long)r * weightCount;
        MarkDirty(0, 0, Width, Height);
    }

    internal void AddSums(long red, long weightedRed)
    {
        sumRed += red;
        weightedSumRed += weightedRed;
    }

    /// <summary>Brute-force recount, after writes that replace the whole buffer.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void RecountSums()
    {
        long s = 0, ws = 0;
        if (image != null)
        {
            var p = image.Pixels;
            var mask = weightMask;
            for (int i = 0, t = 0; i < p.Length; i += 4, t++)
            {
                s += p[i];
                if (mask != null && mask[t] != 0) ws += p[i];
            }
        }
        sumRed = s;
        weightedSumRed = ws;
    }

    /// <summary>Records a changed region in image pixels (y down, max exclusive) and publishes a new version.</summary>
    internal void MarkDirty(int x0, int y0, int x1, int y1)
    {
        x0 = Math.Max(0, x0); y0 = Math.Max(0, y0);
        x1 = Math.Min(Width, x1); y1 = Math.Min(Height, y1);
        if (x1 <= x0 || y1 <= y0) return;
        if (!dirty)
        {
            dirtyX0 = x0; dirtyY0 = y0; dirtyX1 = x1; dirtyY1 = y1;
            dirty = true;
        }
        else
        {
            dirtyX0 = Math.Min(dirtyX0, x0); dirtyY0 = Math.Min(dirtyY0, y0);
            dirtyX1 = Math.Max(dirtyX1, x1); dirtyY1 = Math.Max(dirtyY1, y1);
        }
        Version++;
    }

    static byte ToByte(float v) => float.IsNaN(v) ? (byte)0 : (byte)Math.Clamp((int)MathF.Round(v * 255), 0, 255);
}
