using BubbleGarage.Platform.Rendering;

namespace BubbleGarage.Platform.Raylib;

/// <summary>
/// Chooses the density one piece of vector art is uploaded at: the window's, or a whole step higher while it is
/// drawn enlarged (a close-up zooms the car three times), and the window's again once it has been drawn small for
/// half a second, since a large texture drawn small without mipmaps shimmers.
/// </summary>
public sealed class ZoomDensity
{
    /// <summary>The most a picture is rasterised at: sharp enough for a 6x close-up, a third of the memory of 4x.</summary>
    public const float Max = 3f;

    /// <summary>The longest side a picture is rasterised to, well inside every GPU's limit.</summary>
    public const int MaxSide = 3072;

    /// <summary>Enlargement the window's density still looks sharp at.</summary>
    const float Slack = 1.25f;

    const int FramesBeforeStepDown = 30;

    int framesWantingLess;

    /// <summary>The density the art should be shown at.</summary>
    public float Target { get; private set; }

    /// <param name="onScreen">the most window pixels per picture pixel any draw of it asked for this frame (0: none)</param>
    /// <param name="windowDensity">the density art is uploaded at when it is not enlarged</param>
    /// <param name="width">the picture's width at density 1</param>
    /// <param name="height">the picture's height at density 1</param>
    public float Update(float onScreen, float windowDensity, int width, int height)
    {
        var cap = Math.Max(windowDensity, Math.Min(Max, MaxSide / (float)Math.Max(1, Math.Max(width, height))));
        var wanted = onScreen > windowDensity * Slack ? Math.Min(cap, MathF.Ceiling(onScreen)) : windowDensity;
        if (Target == 0 || wanted >= Target)
        {
            Target = wanted;
            framesWantingLess = 0;
        }
        else if (++framesWantingLess >= FramesBeforeStepDown)
        {
            Target = wanted;
            framesWantingLess = 0;
        }
        return Target;
    }

    /// <summary>
    /// Window pixels per picture pixel (at density 1) of a triangle drawn with a <paramref name="width"/> x
    /// <paramref name="height"/> picture, along the picture axis that is stretched most; 0 for a degenerate one.
    /// </summary>
    public static float OnScreen(ReadOnlySpan<DrawVertex> triangle, float scaleX, float scaleY, int width, int height)
    {
        if (triangle.Length < 3) return 0;
        var p0 = triangle[0].position;
        var t0 = triangle[0].uv;
        float ax = (triangle[1].position.x - p0.x) * scaleX, ay = (triangle[1].position.y - p0.y) * scaleY;
        float bx = (triangle[2].position.x - p0.x) * scaleX, by = (triangle[2].position.y - p0.y) * scaleY;
        float au = (triangle[1].uv.x - t0.x) * width, av = (triangle[1].uv.y - t0.y) * height;
        float bu = (triangle[2].uv.x - t0.x) * width, bv = (triangle[2].uv.y - t0.y) * height;
        var det = au * bv - av * bu;
        if (!(MathF.Abs(det) > 1e-6f)) return 0;
        // Screen offsets = J * picture offsets; J's columns are the screen steps of one pixel along u and v.
        float ju0 = (ax * bv - bx * av) / det, ju1 = (ay * bv - by * av) / det;
        float jv0 = (bx * au - ax * bu) / det, jv1 = (by * au - ay * bu) / det;
        var along = MathF.Max(MathF.Sqrt(ju0 * ju0 + ju1 * ju1), MathF.Sqrt(jv0 * jv0 + jv1 * jv1));
        return float.IsFinite(along) ? along : 0;
    }
}
