namespace BubbleGarage.Platform.Rendering;

/// <summary>
/// Where a texture's pixels come from when they are first needed (vector art is rasterised at the
/// window's density, so headless runs never pay for it).
/// </summary>
public interface IPixelSource
{
    /// <summary>Size in reference pixels (1080p layout).</summary>
    int Width { get; }
    int Height { get; }

    /// <summary>Renders at <paramref name="density"/> device pixels per reference pixel.</summary>
    RgbaImage Render(float density);
}
