/*
 * Runs the demo through BackendProbe in a child process and compares chosen pixels of its
 * screenshot with the colours expected there. Take launches the probe, checks its result and loads
 * the picture; Shot then maps world points of BackendDemoScene to bitmap pixels, and Near compares
 * colours within a tolerance. Both tests skip when BackendProbe reports that no display can be
 * had, so that check has to come before Take.
 */
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Raylib.Demo;
using SkiaSharp;

namespace BubbleGarage.Platform.Tests.Backend;

/// <summary>Opens the backend demo in a real window, takes a screenshot and checks what was drawn.</summary>
public class ScreenshotTests
{
    /// <summary>
    /// Lets a check name a place in the scene whatever the screenshot's size. The layout puts world
    /// (0,0) at pixel (640,360) with 72 pixels per unit and y up, and the result is scaled by the
    /// real height over 720.
    /// </summary>
    sealed class Shot
    {
        readonly SKBitmap bitmap;
        readonly float scale;
        public Shot(SKBitmap bitmap) { this.bitmap = bitmap; scale = bitmap.Height / 720f; }
        public int Width => bitmap.Width;
        public int Height => bitmap.Height;

        /// <summary>The pixel at a world point offset by (dx, dy) screen pixels of the 720p layout (dy down).</summary>
        public SKColor At(Vector2 world, float dx = 0, float dy = 0) =>
            bitmap.GetPixel((int)((640 + world.x * 72 + dx) * scale), (int)((360 - world.y * 72 + dy) * scale));

        public SKColor Pixel(int x, int y) => bitmap.GetPixel(x, y);
    }

    /// <summary>
    /// Extra arguments go to the probe after the standard ones. The file name holds a new Guid, so
    /// shots taken at the same time do not collide.
    /// </summary>
    static Shot Take(string size, params string[] more)
    {
        var path = Path.Combine(Path.GetTempPath(), $"bubble-garage-backend-{Guid.NewGuid():N}.png");
        var (code, output) = BackendProbe.Run(["--size", size, "--screenshot", path, "--at", "0.1", .. more]);
        // Tested before the file, so a crash or a timeout (code -1) is reported with the probe's
        // own output rather than as a missing screenshot.
        Assert.True(code == 0, $"probe exited with {code}:\n{output}");
        Assert.True(File.Exists(path), $"no screenshot at {path}:\n{output}");
        using var bitmap = SKBitmap.Decode(path) ?? throw new InvalidOperationException("unreadable screenshot " + path);
        File.Delete(path);
        // The decoded bitmap is disposed on return, so Shot gets a copy that outlives it.
        return new Shot(bitmap.Copy());
    }

    /// <summary>
    /// Compares red, green and blue separately and ignores alpha; a channel may be off by the
    /// tolerance itself.
    /// </summary>
    static void Near(SKColor expected, SKColor actual, string what, int tolerance = 10)
    {
        var ok = Math.Abs(expected.Red - actual.Red) <= tolerance && Math.Abs(expected.Green - actual.Green) <= tolerance
            && Math.Abs(expected.Blue - actual.Blue) <= tolerance;
        Assert.True(ok, $"{what}: expected {expected}, got {actual}");
    }

    /// <summary>
    /// The background colour, which is also what must show through holes, masks and clipped areas.
    /// </summary>
    static readonly SKColor Bg = new(0xEA, 0xF6, 0xFB);

    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]   // the masks' fallback for a window without a stencil
    public void Every_drawing_path_shows_on_screen(bool layerMasks)
    {
        var why = BackendProbe.Unavailable();
        Skip.If(why != null, why);
        // Both runs must pass the same checks, so the fallback has to look like the normal path.
        var s = layerMasks ? Take("1280x720", "--layer-masks") : Take("1280x720");
        // At this size the scale is exactly 1, which the text count below relies on when it reads
        // raw pixels.
        Assert.Equal((1280, 720), (s.Width, s.Height));

        Near(Bg, s.Pixel(2, 2), "background at the corner");
        Near(new SKColor(255, 0, 0), s.At(BackendDemoScene.Solid), "solid quad");
        Near(new SKColor(0, 0, 255), s.At(BackendDemoScene.Checker, -36, -36), "checker top-left texel");
        Near(new SKColor(255, 255, 0), s.At(BackendDemoScene.Checker, 36, -36), "checker top-right texel");
        // Holes and masks are probed on more than one side, because a single point would not
        // reveal an effect that is mirrored, shifted or missing.
        Near(Bg, s.At(BackendDemoScene.Scratched, -27, -27), "scratched hole (upper left)");
        Near(new SKColor(0, 255, 0), s.At(BackendDemoScene.Scratched, 27, 27), "scratched quad where a flipped hole would be");
        Near(new SKColor(0, 255, 0), s.At(BackendDemoScene.Scratched, -62, -62), "scratched quad's corner");
        Near(new SKColor(255, 128, 0), s.At(BackendDemoScene.InsideMask, -36, -36), "inside the sprite mask (upper left)");
        Near(Bg, s.At(BackendDemoScene.InsideMask, -36, 36), "below the sprite mask");
        Near(Bg, s.At(BackendDemoScene.InsideMask, 36, -36), "right of the sprite mask");
        Near(Bg, s.At(BackendDemoScene.OutsideMask), "hidden inside the sprite mask");
        Near(new SKColor(128, 0, 128), s.At(BackendDemoScene.OutsideMask, -60, 0), "outside-mask quad around the mask");
        // Additive blending sums the channels: (255,0,0) over (0,0,255) gives magenta, where plain
        // alpha blending would leave red.
        Near(new SKColor(255, 0, 255), s.At(BackendDemoScene.Additive), "red added over blue");
        Near(new SKColor(0, 0, 255), s.At(BackendDemoScene.Additive, -60, 0), "blue around the additive quad");
        Near(new SKColor(0, 255, 255), s.At(BackendDemoScene.Clipped, -36, 0), "clipped quad inside its clip");
        Near(Bg, s.At(BackendDemoScene.Clipped, 36, 0), "clipped quad outside its clip");
        Near(new SKColor(20, 20, 20), s.At(BackendDemoScene.Stamped, -36, -36), "stamped dot (uploaded as a dirty rectangle)");
        Near(new SKColor(255, 255, 255), s.At(BackendDemoScene.Stamped, 36, 36), "stamp surface away from the dot");

        // Text: enough dark pixels inside the label's box.
        var box = BackendDemoScene.TextBox;
        // World y points up and image rows go down, so yMax gives the first row and yMin the last.
        int x0 = (int)(640 + box.xMin * 72), x1 = (int)(640 + box.xMax * 72), y0 = (int)(360 - box.yMax * 72), y1 = (int)(360 - box.yMin * 72);
        var dark = 0;
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
                if (s.Pixel(x, y).Red < 80) dark++;
        // A count rather than exact pixels, so small differences in glyph shape or smoothing do
        // not matter.
        Assert.True(dark > 300, $"only {dark} text pixels in the label's box");
    }

    [SkippableFact]
    public void A_window_of_another_shape_is_letterboxed_not_stretched()
    {
        var why = BackendProbe.Unavailable();
        Skip.If(why != null, why);
        var s = Take("1000x800");
        // The full width fits, and 1000 * 9 / 16 = 562.5 is cut to 562 rows. Shot's scale becomes
        // 562 / 720, about 0.78, so the points below land on the same shapes only if nothing was
        // stretched.
        Assert.Equal((1000, 562), (s.Width, s.Height));   // the screenshot is the 16:9 viewport
        Near(Bg, s.Pixel(2, 2), "background at the corner");
        Near(new SKColor(255, 0, 0), s.At(BackendDemoScene.Solid), "solid quad, scaled");
        Near(new SKColor(0, 0, 255), s.At(BackendDemoScene.Checker, -36, -36), "checker, scaled");
        Near(Bg, s.At(BackendDemoScene.Scratched, -27, -27), "scratched hole, scaled");
    }
}
