namespace BubbleGarage.Platform.Rendering.Offscreen;

/// <summary>Writes one colour into every covered pixel (the progress shaders' output).</summary>
internal unsafe struct FillShader : ITriangleShader
{
    public byte R, G, B, A;
    public uint[]? Weights;

    public void Shade(byte* pixel, int pixelIndex, double u, double v, double alpha, ref long redDelta, ref long weightedDelta)
    {
        var d = R - pixel[0];
        pixel[0] = R; pixel[1] = G; pixel[2] = B; pixel[3] = A;
        redDelta += d;
        if (Weights != null && Weights[pixelIndex] != 0) weightedDelta += d;
    }
}
