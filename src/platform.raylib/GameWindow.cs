using System.Diagnostics;
using BubbleGarage.Platform.Art;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Input;
using BubbleGarage.Platform.Rendering;
using RL = Raylib_cs.Raylib;
using Key = Raylib_cs.KeyboardKey;

namespace BubbleGarage.Platform.Raylib;

/// <summary>
/// An open window showing one engine, and the one frame both ways of running it share: layout, art warm-up,
/// focus, input, audio, the engine's step, drawing, an optional screenshot and frame-time records.
/// </summary>
internal sealed class GameWindow : IDisposable
{
    readonly Engine engine;
    readonly RaylibHostOptions options;
    readonly RaylibDrawer drawer;
    readonly RaylibAudioOutput audio;
    readonly PointerTranslator pointers = new();
    readonly TouchSample[] touchBuffer = new TouchSample[10];
    readonly Action<PointerEvent> inject;
    readonly Stopwatch clock = Stopwatch.StartNew();
    int targetFps = int.MinValue;
    bool focused = true;
    Viewport lastViewport;
    int stableFrames;
    float uploadDensity;
    int warmedScene;
    float warmedDensity;
    bool disposed;
    bool wholeFrameShown;

    GameWindow(Engine engine, RaylibHostOptions options, Task<FontAtlas?> font)
    {
        this.engine = engine;
        this.options = options;
        inject = e => engine.Input.Inject(e);
        drawer = new RaylibDrawer(engine.Options.AssetsDirectory, font, options.StencilMasks);
        audio = new RaylibAudioOutput(engine.Audio);
        audio.Open();
        prefetch = textures => Ahead(textures, uploadDensity > 0 ? uploadDensity : warmedDensity);
        SceneTextures.PrefetchRequested += prefetch;
    }

    readonly Action<IReadOnlyList<Texture>> prefetch;

    public int Frames { get; private set; }
    public List<double> FrameTimes { get; } = new(4096);
    public List<double> UpdateTimes { get; } = new(4096);
    public List<double> DrawTimes { get; } = new(4096);
    public List<double> PresentTimes { get; } = new(4096);
    public List<double> AudioTimes { get; } = new(4096);
    /// <summary>Screens of pixels each recorded frame filled (<see cref="RaylibDrawer.LastFrameCover"/>).</summary>
    public List<double> CoverScreens { get; } = new(4096);
    /// <summary>The active scene of each recorded frame (the scene's own name string, so nothing is allocated).</summary>
    public List<string> FrameScenes { get; } = new(4096);
    public int LiveTextures => drawer.Textures.Count;

    /// <summary>Opens the window, or returns null with the reason logged and in <paramref name="failure"/>.</summary>
    public static GameWindow? Open(Engine engine, RaylibHostOptions options, out RunEnd failure)
    {
        failure = RunEnd.WindowFailed;
        if (!RaylibHost.HasDisplay())
        {
            Log.Error("no display (DISPLAY is not set); cannot open a window. Use --headless or run under xvfb-run");
            failure = RunEnd.NoDisplay;
            return null;
        }
        var flags = Raylib_cs.ConfigFlags.AlwaysRunWindow;
        if (options.Resizable) flags |= Raylib_cs.ConfigFlags.ResizableWindow;
        if (options.Vsync && !options.Unthrottled) flags |= Raylib_cs.ConfigFlags.VSyncHint;
        if (options.Msaa) flags |= Raylib_cs.ConfigFlags.Msaa4xHint;
        // The first scene is built and its art rasterised on workers, and the icon and the font's glyphs drawn,
        // while the window and the GL context come up.
        var expected = Letterbox.Fit(Math.Max(64, options.Width), Math.Max(36, options.Height)).Density;
        var building = Task.Run(() =>
        {
            options.BuildFirstScene?.Invoke();
            _ = SceneTextures.WarmAsync(SceneTextures.Collect(engine), expected);
        });
        var icon = options.Icon is { } drawIcon ? Task.Run(drawIcon) : null;
        var font = TextDrawer.PrepareAsync(engine.Options.AssetsDirectory);
        RL.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        RL.SetConfigFlags(flags);
        RL.InitWindow(Math.Max(64, options.Width), Math.Max(36, options.Height), options.Title);
        // Whole before anything else touches the engine, even when the window failed and the caller shuts it down.
        try { building.Wait(); }
        catch (AggregateException e) { Log.Exception(e.GetBaseException(), "building the first scene"); }
        if (!RL.IsWindowReady())
        {
            Log.Error("the window could not be opened");
            return null;
        }
        try
        {
            if (icon?.Result is { } pixels) SetIcon(pixels);
        }
        catch (AggregateException e) { Log.Exception(e.GetBaseException(), "drawing the window's icon"); }
        RL.SetExitKey(Key.Null);   // a child's stray Escape must not close the game
        RL.SetWindowMinSize(320, 180);
        if (options.StartFullscreen) RL.ToggleBorderlessWindowed();
        var window = new GameWindow(engine, options, font) { warmedScene = engine.ActiveScene.handle, warmedDensity = expected };
        window.drawer.Prefetch(SceneTextures.Collect(engine), expected);
        return window;
    }

    /// <summary>The window copies the pixels, so they need to live only for the call.</summary>
    static unsafe void SetIcon(BubbleGarage.Platform.Rendering.RgbaImage icon)
    {
        fixed (byte* p = icon.Pixels)
            RL.SetWindowIcon(new Raylib_cs.Image
            {
                Data = p, Width = icon.Width, Height = icon.Height, Mipmaps = 1,
                Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8,
            });
    }

    /// <summary>The player closed the window (updated as each frame ends).</summary>
    public static bool CloseRequested => RL.WindowShouldClose();

    /// <summary>
    /// Runs and draws one frame of <paramref name="dt"/> game seconds at most <paramref name="fps"/> frames/s
    /// (0: unpaced). With <paramref name="readInput"/> false the real mouse is ignored, so a script owns the
    /// pointer. Returns whether a due screenshot was written.
    /// </summary>
    public bool Frame(float dt, int fps, bool readInput, string? shotPath, float shotAtSeconds, out bool shotDue)
    {
        var frameStart = clock.Elapsed.TotalMilliseconds;
        var vp = Prepare(fps);
        if (readInput)
        {
            ReadPointers(vp);
            if (RL.IsKeyPressed(Key.Escape)) engine.Input.InjectKey(KeyCode.Escape);
        }

        var updateStart = clock.Elapsed.TotalMilliseconds;
        engine.Step(dt);
        var list = engine.BuildDrawList();
        var drawStart = clock.Elapsed.TotalMilliseconds;

        RL.BeginDrawing();
        Draw(list, vp);
        shotDue = shotPath != null && engine.Clock.timeAsDouble >= shotAtSeconds - 1e-4;
        if (options.RecordFrameTimes)
        {
            Raylib_cs.Rlgl.DrawRenderBatchActive();
            AudioTimes.Add(engine.Audio.lastTickMilliseconds);
            UpdateTimes.Add(drawStart - updateStart);
            DrawTimes.Add(clock.Elapsed.TotalMilliseconds - drawStart);
            CoverScreens.Add(drawer.LastFrameCover);
        }
        var shootNow = shotDue && !drawer.LastFrameMissedArt;
        var saved = shootNow && ScreenshotWriter.Save(shotPath!, vp);
        var presentStart = clock.Elapsed.TotalMilliseconds;
        RL.EndDrawing();
        if (shotDue && !shootNow) saved = Capture(shotPath!);
        if (Frames++ == 0) FirstFrameShown();
        if (!wholeFrameShown && !drawer.LastFrameMissedArt) WholeFrameShown();
        if (options.RecordFrameTimes)
        {
            var end = clock.Elapsed.TotalMilliseconds;
            PresentTimes.Add(end - presentStart);
            FrameTimes.Add(end - frameStart);
            FrameScenes.Add(engine.ActiveScene.name);
        }
        return saved;
    }

    static double SinceProcessStart => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

    // The first frames may lack art still being rasterised; the one that has it all is the start a child sees.
    void WholeFrameShown()
    {
        wholeFrameShown = true;
        Log.Info($"first frame with all its art shown {SinceProcessStart:0} ms after the process started (frame {Frames - 1})");
    }

    void FirstFrameShown()
    {
        // Start-up time is one of our targets; one line a run keeps it visible.
        Log.Info($"first frame shown {SinceProcessStart:0} ms after the process started");
        try { options.AfterFirstFrame?.Invoke(); }
        catch (Exception e) { Log.Exception(e, "start-up work after the first frame"); }
    }

    /// <summary>
    /// Draws the current state again without stepping the game and saves it, once all its art is on screen (a
    /// picture still rasterising would be missing from the shot); kept out of the frame records.
    /// </summary>
    public bool Capture(string path)
    {
        var waited = Stopwatch.StartNew();
        while (true)
        {
            var vp = Prepare(0);
            RL.BeginDrawing();
            Draw(engine.BuildDrawList(), vp);
            var complete = !drawer.LastFrameMissedArt || waited.Elapsed > CaptureArtWait;
            if (!complete)
            {
                RL.EndDrawing();
                Thread.Sleep(5);
                continue;
            }
            if (drawer.LastFrameMissedArt) Log.Warn($"some art was still not ready after {CaptureArtWait.TotalSeconds:0} s; the screenshot {path} lacks it");
            var saved = ScreenshotWriter.Save(path, vp);
            RL.EndDrawing();
            return saved;
        }
    }

    static readonly TimeSpan CaptureArtWait = TimeSpan.FromSeconds(20);

    /// <summary>What every drawn frame needs first: pacing, the letterboxed layout, art for a new scene, focus.</summary>
    Viewport Prepare(int fps)
    {
        if (RL.IsKeyPressed(Key.F11)) RL.ToggleBorderlessWindowed();
        if (fps != targetFps) { RL.SetTargetFPS(Math.Max(0, fps)); targetFps = fps; }

        var windowW = RL.GetScreenWidth();
        var windowH = RL.GetScreenHeight();
        // A minimised window keeps the last layout instead of shrinking the game to a pixel.
        var vp = RL.IsWindowMinimized() && lastViewport.Width > 1 ? lastViewport : Letterbox.Fit(windowW, windowH);
        if (vp != lastViewport) { lastViewport = vp; stableFrames = 0; }
        else stableFrames++;
        // Re-rasterise art only once a resize has settled, not for every size a drag passes through.
        if (uploadDensity == 0 || stableFrames == 10) uploadDensity = vp.Density;
        engine.SetScreenSize(vp.Width, vp.Height);
        // A new scene (or density): rasterise all its art in the background, hidden stations included,
        // so a station appearing later does not stall its first frame.
        if (engine.ActiveScene.handle != warmedScene || uploadDensity != warmedDensity)
        {
            warmedScene = engine.ActiveScene.handle;
            warmedDensity = uploadDensity;
            Ahead(SceneTextures.Collect(engine), uploadDensity);
        }

        if (options.ComeForwardAsked != null && Frames % ComeForwardPollFrames == 0 && options.ComeForwardAsked()) ComeForward();

        var nowFocused = RL.IsWindowFocused();
        if (focused && !nowFocused) OnFocusLost();
        else if (!focused && nowFocused) audio.Resume();
        focused = nowFocused;
        return vp;
    }

    /// <summary>Art a scene will show: rasterised on workers now, uploaded in the spare time of the next frames.</summary>
    void Ahead(IReadOnlyList<Texture> textures, float density)
    {
        _ = SceneTextures.WarmAsync(textures, density);
        drawer.Prefetch(textures, density);
    }

    void Draw(DrawList list, Viewport vp)
    {
        RL.ClearBackground(RaylibDrawer.ToRaylib(options.BarColor));
        try { drawer.Draw(list, vp, RL.GetScreenHeight(), uploadDensity); }
        catch (Exception e) { Log.ErrorOnce("draw:" + e.GetType().Name + e.Message, $"drawing the frame failed: {e}"); }
    }

    const int ComeForwardPollFrames = 30;

    void ComeForward()
    {
        if (RL.IsWindowMinimized()) RL.RestoreWindow();
        RL.SetWindowFocused();
        Log.Info("another start on this data folder asked for this window; asked the window manager to bring it forward");
    }

    void OnFocusLost()
    {
        engine.Settings.Save();
        audio.Pause();
        pointers.CancelAll(inject);
    }

    void ReadPointers(Viewport vp)
    {
        var pos = RL.GetMousePosition();
        var mouse = new MouseSample(pos.X, pos.Y,
            RL.IsMouseButtonPressed(Raylib_cs.MouseButton.Left),
            RL.IsMouseButtonDown(Raylib_cs.MouseButton.Left),
            RL.IsMouseButtonReleased(Raylib_cs.MouseButton.Left));
        var count = 0;
        if (options.ReadTouches)
        {
            var n = Math.Min(RL.GetTouchPointCount(), touchBuffer.Length);
            for (var i = 0; i < n; i++)
            {
                var t = RL.GetTouchPosition(i);
                if (mouse.Held && n == 1 && t == pos) continue;   // the mouse mirrored as a touch
                var id = RL.GetTouchPointId(i);
                touchBuffer[count++] = new TouchSample(id < 0 ? i : id, t.X, t.Y);
            }
        }
        pointers.Update(vp, mouse, touchBuffer.AsSpan(0, count), inject);
    }

    /// <summary>Lets go of held pointers, saves settings and closes the window; <see cref="Engine.Shutdown"/> stays the caller's.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        SceneTextures.PrefetchRequested -= prefetch;
        pointers.CancelAll(inject);
        engine.Settings.Save();
        audio.Dispose();
        drawer.Dispose();
        RL.CloseWindow();
        ArtDiskCache.Flush();   // art drawn this run reaches the disk for the next start
    }
}
