namespace BubbleGarage.Platform.Rendering.Offscreen;

/// <summary>What the triangle walker runs for each covered pixel (a struct, so the call inlines).</summary>
internal interface ITriangleShader
{
    /// <summary>px, py: target pixel (y up); u, v, alpha interpolated at its centre. Returns the red change.</summary>
    unsafe void Shade(byte* pixel, int pixelIndex, double u, double v, double alpha, ref long redDelta, ref long weightedDelta);
}
