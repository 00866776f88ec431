using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Raylib;
using BubbleGarage.Platform.Rendering;
using Xunit;

namespace BubbleGarage.Platform.Tests.Backend;

public class ZoomDensityTests
{
    static DrawVertex V(float x, float y, float u, float v) => new(new Vector2(x, y), new Vector2(u, v), Color.white);

    [Theory]
    // picture 100x50 drawn over (w x h) window units, window scale (sx, sy), expected enlargement
    [InlineData(100, 50, 1, 1, 1)]
    [InlineData(300, 150, 1, 1, 3)]
    [InlineData(100, 50, 2, 2, 2)]
    [InlineData(100, 200, 1, 1, 4)]     // stretched along v only: the larger stretch counts
    [InlineData(-300, 150, 1, 1, 3)]    // mirrored
    public void On_screen_enlargement_is_window_pixels_per_picture_pixel(float w, float h, float sx, float sy, float expected)
    {
        DrawVertex[] tri = [V(10, 20, 0, 0), V(10 + w, 20, 1, 0), V(10 + w, 20 + h, 1, 1)];
        Assert.Equal(expected, ZoomDensity.OnScreen(tri, sx, sy, 100, 50), 3);
    }

    [Fact]
    public void A_triangle_without_picture_area_asks_for_nothing()
    {
        DrawVertex[] tri = [V(0, 0, 0.5f, 0.5f), V(10, 0, 0.5f, 0.5f), V(10, 10, 0.5f, 0.5f)];
        Assert.Equal(0, ZoomDensity.OnScreen(tri, 1, 1, 100, 100));
    }

    [Theory]
    [InlineData(1.0f, 1, 1)]      // not enlarged
    [InlineData(1.2f, 1, 1)]      // a little enlarged still looks sharp
    [InlineData(1.6f, 1, 2)]
    [InlineData(2.9f, 1, 3)]
    [InlineData(9f, 1, 3)]        // capped
    [InlineData(1.6f, 2, 2)]      // a big window's density already covers it
    public void Enlarged_art_asks_for_the_next_whole_density(float onScreen, float window, float expected)
    {
        Assert.Equal(expected, new ZoomDensity().Update(onScreen, window, 200, 100));
    }

    [Fact]
    public void A_very_large_picture_is_not_rasterised_past_the_side_limit()
    {
        Assert.Equal(1.5f, new ZoomDensity().Update(3, 1, 2048, 100));
    }

    [Fact]
    public void It_steps_up_at_once_and_down_only_after_half_a_second_small()
    {
        var z = new ZoomDensity();
        Assert.Equal(3, z.Update(3, 1, 100, 100));
        for (var i = 0; i < 29; i++) Assert.Equal(3, z.Update(1, 1, 100, 100));
        Assert.Equal(3, z.Update(2.5f, 1, 100, 100));   // wanted again: the count starts over
        for (var i = 0; i < 29; i++) z.Update(1, 1, 100, 100);
        Assert.Equal(1, z.Update(1, 1, 100, 100));
    }
}
