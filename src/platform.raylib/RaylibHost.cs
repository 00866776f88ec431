using System.Diagnostics;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Input;
using BubbleGarage.Platform.Rendering;
using RL = Raylib_cs.Raylib;
using Key = Raylib_cs.KeyboardKey;

namespace BubbleGarage.Platform.Raylib;

/// <summary>
/// Runs an engine in a desktop window: 16:9 letterboxed viewport, F11 full screen, real frame time, audio,
/// mouse input, screenshots. Settings are saved when the window loses focus and when the run ends.
/// <see cref="Engine.Shutdown"/> stays the caller's job, after <see cref="Run"/> returns.
/// </summary>
public sealed class RaylibHost
{
    readonly RaylibHostOptions options;
    readonly PointerTranslator pointers = new();
    readonly List<double> frameTimes = new();
    readonly List<double> updateTimes = new();
    readonly List<double> drawTimes = new();
    readonly TouchSample[] touchBuffer = new TouchSample[10];
    Action<PointerEvent>? inject;

    public RaylibHost(RaylibHostOptions? options = null) { this.options = options ?? new RaylibHostOptions(); }

    public RaylibHostOptions Options => options;

    /// <summary>The gamepad rumble of this window, for the game's haptics service.</summary>
    public GamepadRumble Rumble { get; } = new();

    /// <summary>Raylib needs an X11 or Wayland display; without one it would crash the process.</summary>
    public static bool HasDisplay() =>
        !OperatingSystem.IsLinux()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    public RaylibRunResult Run(Engine engine)
    {
        if (!HasDisplay())
        {
            Log.Error("no display (DISPLAY is not set); cannot open a window. Use --headless or run under xvfb-run");
            return new RaylibRunResult(RunEnd.NoDisplay, 0, false, frameTimes, updateTimes, drawTimes);
        }
        inject = e => engine.Input.Inject(e);

        var flags = Raylib_cs.ConfigFlags.AlwaysRunWindow;
        if (options.Resizable) flags |= Raylib_cs.ConfigFlags.ResizableWindow;
        if (options.Vsync && !options.Unthrottled) flags |= Raylib_cs.ConfigFlags.VSyncHint;
        if (options.Msaa) flags |= Raylib_cs.ConfigFlags.Msaa4xHint;
        RL.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        RL.SetConfigFlags(flags);
        RL.InitWindow(Math.Max(64, options.Width), Math.Max(36, options.Height), options.Title);
        if (!RL.IsWindowReady())
        {
            Log.Error("the window could not be opened");
            return new RaylibRunResult(RunEnd.WindowFailed, 0, false, frameTimes, updateTimes, drawTimes);
        }
        RL.SetExitKey(Key.Null);   // a child's stray Escape must not close the game
        RL.SetWindowMinSize(320, 180);
        if (options.StartFullscreen) RL.ToggleBorderlessWindowed();

        var drawer = new RaylibDrawer(engine.Options.AssetsDirectory);
        var audio = new RaylibAudioOutput(engine.Audio);
        audio.Open();
        try { return Loop(engine, drawer, audio); }
        finally
        {
            engine.Settings.Save();
            audio.Dispose();
            drawer.Dispose();
            RL.CloseWindow();
        }
    }

    RaylibRunResult Loop(Engine engine, RaylibDrawer drawer, RaylibAudioOutput audio)
    {
        var targetFps = int.MinValue;
        var focused = true;
        var frames = 0;
        var lastViewport = default(Viewport);
        var stableFrames = 0;
        var uploadDensity = 0f;
        var warmedScene = 0;
        var warmedDensity = 0f;
        var screenshotSaved = false;
        var end = RunEnd.WindowClosed;
        var clock = Stopwatch.StartNew();

        while (true)
        {
            if (RL.WindowShouldClose()) { end = RunEnd.WindowClosed; break; }
            if (engine.QuitRequested) { end = RunEnd.QuitRequested; break; }
            var frameStart = clock.Elapsed.TotalMilliseconds;

            if (RL.IsKeyPressed(Key.F11)) RL.ToggleBorderlessWindowed();
            var fps = options.Unthrottled ? 0 : engine.Clock.targetFrameRate;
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
                _ = SceneTextures.WarmAsync(SceneTextures.Collect(engine), uploadDensity);
            }

            var nowFocused = RL.IsWindowFocused();
            if (focused && !nowFocused) OnFocusLost(engine, audio);
            else if (!focused && nowFocused) audio.Resume();
            focused = nowFocused;

            ReadPointers(vp);
            audio.Pump();

            var dt = options.FixedStepSeconds ?? RL.GetFrameTime();
            var updateStart = clock.Elapsed.TotalMilliseconds;
            engine.Step(dt);
            var list = engine.BuildDrawList();
            var drawStart = clock.Elapsed.TotalMilliseconds;

            RL.BeginDrawing();
            RL.ClearBackground(RaylibDrawer.ToRaylib(options.BarColor));
            try { drawer.Draw(list, vp, windowH, uploadDensity); }
            catch (Exception e) { Log.ErrorOnce("draw:" + e.GetType().Name + e.Message, $"drawing the frame failed: {e}"); }
            var shotDue = options.ScreenshotPath != null && engine.Clock.time >= options.ScreenshotAtSeconds - 1e-4f;
            if (options.RecordFrameTimes)
            {
                Raylib_cs.Rlgl.DrawRenderBatchActive();
                updateTimes.Add(drawStart - updateStart);
                drawTimes.Add(clock.Elapsed.TotalMilliseconds - drawStart);
            }
            if (shotDue) screenshotSaved = ScreenshotWriter.Save(options.ScreenshotPath!, vp);
            RL.EndDrawing();
            frames++;
            if (options.RecordFrameTimes) frameTimes.Add(clock.Elapsed.TotalMilliseconds - frameStart);

            if (shotDue) { end = RunEnd.Screenshot; break; }
            if (options.MaxSeconds is { } max && engine.Clock.time >= max) { end = RunEnd.MaxSeconds; break; }
            if (options.MaxFrames is { } maxFrames && frames >= maxFrames) { end = RunEnd.MaxFrames; break; }
        }
        pointers.CancelAll(inject!);
        return new RaylibRunResult(end, frames, screenshotSaved, frameTimes, updateTimes, drawTimes) { LiveTextures = drawer.Textures.Count, ScreenshotRequested = options.ScreenshotPath != null };
    }

    void OnFocusLost(Engine engine, RaylibAudioOutput audio)
    {
        engine.Settings.Save();
        audio.Pause();
        pointers.CancelAll(inject!);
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
        pointers.Update(vp, mouse, touchBuffer.AsSpan(0, count), inject!);
    }
}
