using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace BubbleGarage.Platform.Rendering.Offscreen;

/// <summary>
/// The value plane of a brush picture (alpha * red per texel, rows from the bottom), built once per texture
/// version, with bilinear sampling in 1/16 texel steps and a cache of ready stamps for unscaled quads
/// (one per sub-pixel phase). A worker may fill the stamp cache ahead of the first stroke (<see cref="Warm"/>):
/// misses build under a lock, and only the drawing thread ever recycles stamps, so a stamp it holds stays put.
/// </summary>
internal sealed class BrushPlane
{
    /// <summary>Sub-pixel steps per texel; 16 keeps every bilinear product within 16 bits.</summary>
    public const int Steps = 16;
    const int PhaseRange = Steps + 1;               // phases -8..8 per axis
    // Every phase of a brush stamped up to about 200 pixels wide stays cached, so strokes stop building stamps.
    const long CacheBudgetBytes = 12L * 1024 * 1024;

    static readonly ConditionalWeakTable<Texture, BrushPlane> Cache = new();
    static readonly object CacheGate = new();
    readonly object gate = new();

    public readonly int Width, Height;
    public readonly byte[] Values;
    readonly int textureVersion;
    readonly StampPlane?[] phases = new StampPlane?[PhaseRange * PhaseRange];
    long cachedBytes;

    BrushPlane(RgbaImage image, int version)
    {
        Width = image.Width;
        Height = image.Height;
        textureVersion = version;
        Values = new byte[Width * Height];
        var p = image.Pixels;
        for (var y = 0; y < Height; y++)
        {
            var src = (Height - 1 - y) * Width * 4;
            var dst = y * Width;
            for (var x = 0; x < Width; x++, src += 4)
                Values[dst + x] = (byte)((p[src + 3] * p[src] + 127) / 255);
        }
    }

    BrushPlane(int width, int height, byte[] values, int version)
    {
        Width = width;
        Height = height;
        Values = values;
        textureVersion = version;
    }

    Dictionary<(int, int), BrushPlane>? resized;

    /// <summary>
    /// This brush resampled once to a whole-pixel size, so stamps drawn smaller or larger than the brush
    /// picture (lower mask qualities, scaled brushes) still take the cached-stamp path. A few sizes are kept.
    /// </summary>
    public BrushPlane ResizedTo(int width, int height)
    {
        if (width == Width && height == Height) return this;
        lock (gate)
        {
            resized ??= new Dictionary<(int, int), BrushPlane>();
            if (resized.TryGetValue((width, height), out var plane)) return plane;
            if (resized.Count >= 8) resized.Clear();
            var values = new byte[width * height];
            for (var r = 0; r < height; r++)
            {
                var ty = ToSteps((r + 0.5) / height, Height);
                for (var c = 0; c < width; c++)
                    values[r * width + c] = (byte)Sample(ToSteps((c + 0.5) / width, Width), ty);
            }
            plane = new BrushPlane(width, height, values, textureVersion);
            resized[(width, height)] = plane;
            return plane;
        }
    }

    public static BrushPlane For(Texture texture)
    {
        if (Cache.TryGetValue(texture, out var plane) && plane.textureVersion == texture.Version) return plane;
        lock (CacheGate)
        {
            if (Cache.TryGetValue(texture, out plane) && plane.textureVersion == texture.Version) return plane;
            plane = new BrushPlane(texture.GetImage(1), texture.Version);
            Cache.AddOrUpdate(texture, plane);
            return plane;
        }
    }

    /// <summary>Bilinear value at a texel position in 1/16 texel units (texel centres at multiples of 16), clamped at the edges.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int Sample(int tx, int ty)
    {
        int ix = tx >> 4, fx = tx & 15, iy = ty >> 4, fy = ty & 15;
        int x0 = ClampX(ix), x1 = ClampX(ix + 1), y0 = ClampY(iy), y1 = ClampY(iy + 1);
        var r0 = y0 * Width;
        var r1 = y1 * Width;
        var v = Values;
        var top = v[r0 + x0] * (Steps - fx) + v[r0 + x1] * fx;
        var bottom = v[r1 + x0] * (Steps - fx) + v[r1 + x1] * fx;
        return (top * (Steps - fy) + bottom * fy + 128) >> 8;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    int ClampX(int x) => x < 0 ? 0 : x >= Width ? Width - 1 : x;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    int ClampY(int y) => y < 0 ? 0 : y >= Height ? Height - 1 : y;

    /// <summary>
    /// The stamp of an unscaled quad whose first pixel centre samples the brush at (phaseX, phaseY) (1/16
    /// texel units, -8..8): Width x Height values, cached. When the cache is over budget its stamps are
    /// recycled rather than dropped, so a large brush cycling through phases does not churn the heap.
    /// </summary>
    public StampPlane Phase(int phaseX, int phaseY)
    {
        phaseX = Math.Clamp(phaseX, -Steps / 2, Steps / 2);
        phaseY = Math.Clamp(phaseY, -Steps / 2, Steps / 2);
        var key = (phaseX + Steps / 2) * PhaseRange + phaseY + Steps / 2;
        var plane = Volatile.Read(ref phases[key]);
        if (plane != null) return plane;
        lock (gate)
        {
            plane = phases[key];
            if (plane != null) return plane;
            if (cachedBytes + (long)Width * Height > CacheBudgetBytes)
            {
                foreach (var p in phases) if (p != null) spare.Push(p);
                Array.Clear(phases);
                cachedBytes = 0;
            }
            return Build(key, phaseX, phaseY);
        }
    }

    /// <summary>
    /// Builds the stamps of every phase not cached yet, while they fit the budget, so the first strokes find
    /// them ready. Safe on a worker while the drawing thread stamps: it never recycles a stamp.
    /// </summary>
    public void Warm()
    {
        for (var px = -Steps / 2; px <= Steps / 2; px++)
            for (var py = -Steps / 2; py <= Steps / 2; py++)
                lock (gate)
                {
                    var key = (px + Steps / 2) * PhaseRange + py + Steps / 2;
                    if (phases[key] != null) continue;
                    if (cachedBytes + (long)Width * Height > CacheBudgetBytes) return;
                    Build(key, px, py);
                }
    }

    StampPlane Build(int key, int phaseX, int phaseY)
    {
        var plane = spare.Count > 0 ? spare.Pop() : new StampPlane();
        plane.Resize(Width, Height, longLived: true);
        FillPhase(plane.Values, phaseX, phaseY);
        plane.ComputeSpans();
        Volatile.Write(ref phases[key], plane);
        cachedBytes += (long)Width * Height;
        return plane;
    }

    readonly Stack<StampPlane> spare = new();
    // The horizontal pass of every brush row, per horizontal phase: the stamps of one column of phases
    // share it, so a new stamp costs only the vertical blend. Kept for brushes up to the budget.
    const long HorizontalBudgetBytes = 4L * 1024 * 1024;
    readonly ushort[]?[] horizontal = new ushort[]?[PhaseRange];
    ushort[] horizontalScratch = [];

    /// <summary>
    /// Writes Sample(phaseX + c * 16, phaseY + r * 16) for every stamp pixel. Within one stamp the sub-texel
    /// fraction is the same everywhere, so the bilinear filter splits into a horizontal pass per source row
    /// and a vertical blend of two such rows; both fit in 16 bits and run eight or sixteen lanes at a time.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void FillPhase(byte[] dst, int phaseX, int phaseY)
    {
        // tx = phaseX + 16c: texel ix = c + dx with fraction fx (arithmetic shift, as Sample does).
        int dx = phaseX >> 4, fx = phaseX & 15, dy = phaseY >> 4, fy = phaseY & 15;
        var rows = HorizontalRows(phaseX, dx, fx);
        for (var r = 0; r < Height; r++)
        {
            var iy = r + dy;
            VerticalPass(rows.AsSpan(ClampY(iy) * Width, Width), rows.AsSpan(ClampY(iy + 1) * Width, Width), fy, dst.AsSpan(r * Width, Width));
        }
    }

    ushort[] HorizontalRows(int phaseX, int dx, int fx)
    {
        var size = Width * Height;
        var keep = (long)size * 2 * PhaseRange <= HorizontalBudgetBytes;
        var slot = phaseX + Steps / 2;
        if (keep && horizontal[slot] is { } ready) return ready;
        ushort[] rows;
        if (keep) rows = horizontal[slot] = new ushort[size];
        else
        {
            if (horizontalScratch.Length < size) horizontalScratch = new ushort[size];
            rows = horizontalScratch;
        }
        for (var y = 0; y < Height; y++) HorizontalPass(y, dx, fx, rows.AsSpan(y * Width, Width));
        return rows;
    }

    // Hot at the start of every level (each brush builds its stamps anew), before tiered JIT catches up.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void HorizontalPass(int y, int dx, int fx, Span<ushort> outRow)
    {
        var row = Values.AsSpan(y * Width, Width);
        var w0 = (ushort)(Steps - fx);
        var w1 = (ushort)fx;
        var c = 0;
        // Leading pixels whose left texel clamps at the edge.
        for (; c < Width && c + dx < 0; c++) outRow[c] = HorizontalAt(row, c + dx, w0, w1);
        // Sixteen outputs from c read texels c+dx .. c+dx+16, all inside the row; the last block may overlap.
        var lastBlock = Width - 17 - dx;
        if (Vector128.IsHardwareAccelerated && lastBlock >= c)
        {
            var a0 = Vector128.Create(w0);
            var a1 = Vector128.Create(w1);
            ref var src = ref MemoryMarshal.GetReference(row);
            ref var dst = ref MemoryMarshal.GetReference(outRow);
            while (true)
            {
                var at = Math.Min(c, lastBlock);
                var left = Vector128.LoadUnsafe(ref src, (nuint)(at + dx));
                var right = Vector128.LoadUnsafe(ref src, (nuint)(at + dx + 1));
                (Vector128.WidenLower(left) * a0 + Vector128.WidenLower(right) * a1).StoreUnsafe(ref dst, (nuint)at);
                (Vector128.WidenUpper(left) * a0 + Vector128.WidenUpper(right) * a1).StoreUnsafe(ref dst, (nuint)(at + 8));
                if (at == lastBlock) break;
                c += 16;
            }
            c = lastBlock + 16;
        }
        for (; c < Width; c++) outRow[c] = HorizontalAt(row, c + dx, w0, w1);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    ushort HorizontalAt(ReadOnlySpan<byte> row, int ix, ushort w0, ushort w1) =>
        (ushort)(row[ClampX(ix)] * w0 + row[ClampX(ix + 1)] * w1);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void VerticalPass(ReadOnlySpan<ushort> top, ReadOnlySpan<ushort> bottom, int fy, Span<byte> dst)
    {
        // Row values are at most 255 * 16, so top * (16 - fy) + bottom * fy + 128 stays below 65536.
        var w0 = (ushort)(Steps - fy);
        var w1 = (ushort)fy;
        var c = 0;
        var n = dst.Length;
        if (Vector128.IsHardwareAccelerated && n >= 16)
        {
            var a0 = Vector128.Create(w0);
            var a1 = Vector128.Create(w1);
            var half = Vector128.Create((ushort)128);
            ref var t = ref MemoryMarshal.GetReference(top);
            ref var b = ref MemoryMarshal.GetReference(bottom);
            ref var d = ref MemoryMarshal.GetReference(dst);
            while (true)
            {
                var at = (nuint)Math.Min(c, n - 16);   // the last block may overlap the one before
                var lo = (Vector128.LoadUnsafe(ref t, at) * a0 + Vector128.LoadUnsafe(ref b, at) * a1 + half) >> 8;
                var hi = (Vector128.LoadUnsafe(ref t, at + 8) * a0 + Vector128.LoadUnsafe(ref b, at + 8) * a1 + half) >> 8;
                Vector128.Narrow(lo, hi).StoreUnsafe(ref d, at);
                if ((int)at == n - 16) return;
                c += 16;
            }
        }
        for (; c < n; c++) dst[c] = (byte)((top[c] * w0 + bottom[c] * w1 + 128) >> 8);
    }

    /// <summary>The stamp the way Sample computes it pixel by pixel: the reference the fast fill must match.</summary>
    internal byte[] PhaseBySampling(int phaseX, int phaseY)
    {
        var values = new byte[Width * Height];
        for (var r = 0; r < Height; r++)
            for (var c = 0; c < Width; c++)
                values[r * Width + c] = (byte)Sample(phaseX + c * Steps, phaseY + r * Steps);
        return values;
    }

    internal static BrushPlane FromValues(int width, int height, byte[] values) => new(width, height, values, 0);

    /// <summary>Texel position in 1/16 units for a texture coordinate, the way both draw paths compute it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int ToSteps(double uv, int size)
    {
        var t = uv * size - 0.5;
        if (t < -4) t = -4;
        else if (t > size + 4) t = size + 4;
        return (int)Math.Floor(t * Steps + 0.5);
    }
}
