namespace BubbleGarage.Platform.Rendering.Offscreen;

/// <summary>
/// The scratch surface on the CPU (for read-backs and tests; the screen uses the backend's GLSL): the picture,
/// its alpha reduced by the mask's red, blended over the target.
/// </summary>
internal unsafe struct SurfaceShader : ITriangleShader
{
    public RgbaImage Picture;
    public RgbaImage? Mask;
    public float TintR, TintG, TintB, TintA;
    public uint[]? Weights;

    public void Shade(byte* pixel, int pixelIndex, double u, double v, double alpha, ref long redDelta, ref long weightedDelta)
    {
        Rasterizer.SampleBilinear(Picture, u, v, out var r, out var g, out var b, out var a);
        var hidden = 0f;
        if (Mask != null) { Rasterizer.SampleBilinear(Mask, u, v, out hidden, out _, out _, out _); }
        var sa = a * (1 - hidden) * TintA * (float)alpha;
        if (sa <= 0) return;
        var before = pixel[0];
        var da = pixel[3] / 255f;
        pixel[0] = Mix(r * TintR, pixel[0], sa);
        pixel[1] = Mix(g * TintG, pixel[1], sa);
        pixel[2] = Mix(b * TintB, pixel[2], sa);
        pixel[3] = (byte)Math.Clamp((int)MathF.Round((sa + da * (1 - sa)) * 255), 0, 255);
        var d = pixel[0] - before;
        redDelta += d;
        if (Weights != null && Weights[pixelIndex] != 0) weightedDelta += d;
    }

    static byte Mix(float src, byte dst, float sa) =>
        (byte)Math.Clamp((int)MathF.Round((src * sa + dst / 255f * (1 - sa)) * 255), 0, 255);
}
