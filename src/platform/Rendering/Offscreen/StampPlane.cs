using System.Runtime.CompilerServices;

namespace BubbleGarage.Platform.Rendering.Offscreen;

/// <summary>
/// Brush values laid out one per target pixel (rows from the bottom), with the non-zero span of each row
/// so blending skips the transparent corners of a round brush.
/// </summary>
internal sealed class StampPlane
{
    public int Width, Height;
    public byte[] Values = [];
    public int[] RowStart = [];
    public int[] RowEnd = [];

    /// <param name="longLived">
    /// For cached stamps: their values go to the pinned heap, which collections neither walk through gen0
    /// nor copy, so a level's first strokes filling a brush's cache do not trigger copying collections.
    /// The caller writes every value.
    /// </param>
    public void Resize(int width, int height, bool longLived = false)
    {
        Width = width;
        Height = height;
        if (Values.Length < width * height)
            Values = longLived ? GC.AllocateUninitializedArray<byte>(width * height, pinned: true) : new byte[width * height];
        if (RowStart.Length < height) { RowStart = new int[height]; RowEnd = new int[height]; }
    }

    /// <summary>Finds the non-zero span of every row once the values are written.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void ComputeSpans()
    {
        for (var r = 0; r < Height; r++)
        {
            var row = Values.AsSpan(r * Width, Width);
            var first = row.IndexOfAnyExcept((byte)0);
            if (first < 0) { RowStart[r] = RowEnd[r] = 0; continue; }
            RowStart[r] = first;
            RowEnd[r] = row.LastIndexOfAnyExcept((byte)0) + 1;
        }
    }
}
