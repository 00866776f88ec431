namespace BubbleGarage.Platform.Rendering.Offscreen;

/// <summary>The brush on the general path: bilinear brush value times vertex alpha, blended by the material's operation.</summary>
internal unsafe struct BrushShader : ITriangleShader
{
    public BrushPlane Plane;
    public BlendOp Op;
    public uint[]? Weights;

    public void Shade(byte* pixel, int pixelIndex, double u, double v, double alpha, ref long redDelta, ref long weightedDelta)
    {
        var value = Plane.Sample(BrushPlane.ToSteps(u, Plane.Width), BrushPlane.ToSteps(v, Plane.Height));
        var a8 = Rasterizer.AlphaByte(alpha);
        if (a8 != 255) value = (value * a8 + 127) / 255;
        if (value == 0 && (Op == BlendOp.Add || Op == BlendOp.ReverseSubtract)) return;
        var d = PixelBlender.BlendPixel(pixel, value, Op);
        redDelta += d;
        if (Weights != null && Weights[pixelIndex] != 0) weightedDelta += d;
    }
}
