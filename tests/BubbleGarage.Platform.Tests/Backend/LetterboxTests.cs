using BubbleGarage.Platform.Raylib;

namespace BubbleGarage.Platform.Tests.Backend;

public class LetterboxTests
{
    [Theory]
    [InlineData(1280, 720, 0, 0, 1280, 720)]      // exactly 16:9
    [InlineData(1920, 1200, 0, 60, 1920, 1080)]   // 16:10: bars top and bottom
    [InlineData(800, 800, 0, 175, 800, 450)]      // square
    [InlineData(3440, 1440, 440, 0, 2560, 1440)]  // ultra-wide: bars left and right
    [InlineData(1281, 720, 0, 0, 1280, 720)]      // one pixel too wide: centred, never stretched
    [InlineData(0, 0, 0, 0, 1, 1)]                // minimised window
    public void Viewport_is_the_largest_centred_16_by_9_area(int w, int h, int x, int y, int vw, int vh)
    {
        var vp = Letterbox.Fit(w, h);
        Assert.Equal(new Viewport(x, y, vw, vh), vp);
    }

    [Theory]
    [InlineData(0f, 60f, 0f, 1080f)]        // top-left of the viewport
    [InlineData(0f, 1140f, 0f, 0f)]         // bottom-left is the origin
    [InlineData(960f, 600f, 960f, 540f)]    // centre
    [InlineData(100f, 10f, 100f, 1130f)]    // on the top bar: above the viewport
    public void Window_points_map_to_screen_space_with_y_up(float wx, float wy, float sx, float sy)
    {
        var vp = Letterbox.Fit(1920, 1200);
        var p = vp.WindowToScreen(wx, wy);
        Assert.Equal(sx, p.x, 3);
        Assert.Equal(sy, p.y, 3);
        var (bx, by) = vp.ScreenToWindow(p.x, p.y);
        Assert.Equal(wx, bx, 3);
        Assert.Equal(wy, by, 3);
    }

    [Fact]
    public void Bars_are_outside_and_framebuffer_bottom_is_the_lower_bar()
    {
        var vp = Letterbox.Fit(3440, 1440);
        Assert.False(vp.ContainsWindowPoint(439, 700));
        Assert.True(vp.ContainsWindowPoint(440, 700));
        Assert.False(vp.ContainsWindowPoint(3000, 700));
        Assert.Equal(60, Letterbox.Fit(1920, 1200).FramebufferBottom(1200));
        Assert.Equal(1440 / 1080f, vp.Density, 4);
    }
}
