/*
 * Checks that a texture backed by a pixel source keeps one image per density, and that releasing
 * one density makes just that one render again.
 */
using BubbleGarage.Platform.Rendering;
using Xunit;

namespace BubbleGarage.Platform.Tests.Rendering;

public class VectorTextureTests
{
    sealed class CountingSource : IPixelSource
    {
        public int Renders;
        public int Width => 10;
        public int Height => 5;
        public RgbaImage Render(float density)
        {
            // The atomic count stays right even if renders run on several threads.
            Interlocked.Increment(ref Renders);
            return new RgbaImage((int)(Width * density), (int)(Height * density));
        }
    }

    [Fact]
    public void A_released_density_rasterises_again_and_the_others_stay_cached()
    {
        var source = new CountingSource();
        var texture = new Texture2D(source, "car");
        var window = texture.GetImage(1);
        var closeUp = texture.GetImage(3);
        Assert.Same(closeUp, texture.GetImage(3));
        Assert.Equal(2, source.Renders);

        texture.ReleaseImage(3);

        Assert.Same(window, texture.GetImage(1));
        var again = texture.GetImage(3);
        Assert.NotSame(closeUp, again);
        // The 10x5 source at density 3 gives 30x15 pixels, and this third render is the only new
        // one.
        Assert.Equal((30, 15), (again.Width, again.Height));
        Assert.Equal(3, source.Renders);
    }
}
