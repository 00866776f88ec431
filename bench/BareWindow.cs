using System.Diagnostics;
using BubbleGarage.App;
using BubbleGarage.Platform.Raylib;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace BubbleGarage.Bench;

/// <summary>
/// The yardstick for every frame-time figure: the game's window with nothing of the game in it, one
/// background and 50 alpha-blended 168x168 quads cut from four 512x512 textures at 1:1 texels, drifting partly
/// off screen: about 2.4 screens of cover a frame, which is what the game's scenes draw (2.1 to 2.75).
/// Unthrottled. Prints its load, the
/// same percentiles as <c>--measure</c> and the time from process start to the first drawn frame.
/// Run: dotnet run -c Release --project bench -- bare-window [FRAMES]
/// </summary>
public static class BareWindow
{
    const int Width = 1280, Height = 720, Quads = 50, TextureSize = 512, QuadSize = 168;

    public static int Run(int frames)
    {
        if (!RaylibHost.HasDisplay())
        {
            Console.Error.WriteLine("bare-window needs a display; run it under xvfb-run");
            return 1;
        }
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetConfigFlags(ConfigFlags.AlwaysRunWindow | ConfigFlags.ResizableWindow);
        RL.InitWindow(Width, Height, "bare window");
        RL.SetTargetFPS(0);
        var background = Upload(BackgroundPixels());
        var sprites = Enumerable.Range(0, 4).Select(i => Upload(BlobPixels(i))).ToArray();

        var frameMs = new List<double>(frames);
        var drawMs = new List<double>(frames);
        var presentMs = new List<double>(frames);
        double covered = 0;
        var clock = Stopwatch.StartNew();
        for (var f = 0; f < frames && !RL.WindowShouldClose(); f++)
        {
            var start = clock.Elapsed.TotalMilliseconds;
            RL.BeginDrawing();
            RL.ClearBackground(Color.Black);
            RL.DrawTexture(background, 0, 0, Color.White);
            for (var q = 0; q < Quads; q++)
            {
                // Drifting a little each frame, as sprites in play do; always whole pixels, so texels stay 1:1.
                var x = (q * 97 + f * 3) % Width - QuadSize / 2;
                var y = (q * 53 + f * 2) % Height - QuadSize / 2;
                covered += OnScreen(x, Width) * (double)OnScreen(y, Height);
                var from = new Rectangle(q % 3 * 160, q / 3 % 3 * 160, QuadSize, QuadSize);
                RL.DrawTextureRec(sprites[q % sprites.Length], from, new System.Numerics.Vector2(x, y), new Color(255, 255, 255, 200));
            }
            Rlgl.DrawRenderBatchActive();
            var presentStart = clock.Elapsed.TotalMilliseconds;
            drawMs.Add(presentStart - start);
            RL.EndDrawing();
            if (f == 0) Console.WriteLine($"bare window: first frame shown {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:0} ms after the process started");
            var end = clock.Elapsed.TotalMilliseconds;
            presentMs.Add(end - presentStart);
            frameMs.Add(end - start);
        }

        foreach (var t in sprites) RL.UnloadTexture(t);
        RL.UnloadTexture(background);
        RL.CloseWindow();
        var run = new RaylibRunResult(RunEnd.MaxFrames, frameMs.Count, false, frameMs, Array.Empty<double>(), drawMs)
        {
            PresentMilliseconds = presentMs,
        };
        var screens = 1 + covered / Math.Max(1, frameMs.Count) / (Width * (double)Height);
        Console.WriteLine($"bare window load: a background and {Quads} quads of {QuadSize} px, {screens:0.00} screens of cover a frame");
        Console.WriteLine(FrameTimeSummary.Describe("bare window", run));
        return 0;
    }

    /// <summary>How many of a quad's pixels along one axis, starting at <paramref name="start"/>, fall on screen.</summary>
    static int OnScreen(int start, int extent) => Math.Max(0, Math.Min(start + QuadSize, extent) - Math.Max(start, 0));

    static Texture2D Upload(Image image)
    {
        var texture = RL.LoadTextureFromImage(image);
        RL.UnloadImage(image);
        return texture;
    }

    static Image BackgroundPixels() =>
        RL.GenImageGradientLinear(Width, Height, 45, new Color(120, 170, 220, 255), new Color(200, 230, 220, 255));

    /// <summary>A soft-edged disc, so blending does real work at every edge texel.</summary>
    static Image BlobPixels(int seed) =>
        RL.GenImageGradientRadial(TextureSize, TextureSize, 0.6f,
            new Color(60 * seed % 256, 200 - 30 * seed, 90 + 40 * seed, 255), new Color(255, 255, 255, 0));
}
