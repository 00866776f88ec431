using BubbleGarage.Platform.Core;

namespace BubbleGarage.Platform.Raylib;

/// <summary>
/// Runs an engine in a desktop window: 16:9 letterboxed viewport, F11 full screen, real frame time, audio,
/// mouse input, screenshots. Settings are saved when the window loses focus and when the run ends.
/// <see cref="Engine.Shutdown"/> stays the caller's job, after <see cref="Run"/> returns or the stepped
/// window from <see cref="Open"/> is disposed.
/// </summary>
public sealed class RaylibHost
{
    readonly RaylibHostOptions options;

    public RaylibHost(RaylibHostOptions? options = null) { this.options = options ?? new RaylibHostOptions(); }

    public RaylibHostOptions Options => options;

    /// <summary>The gamepad rumble of this window, for the game's haptics service.</summary>
    public GamepadRumble Rumble { get; } = new();

    /// <summary>Raylib needs an X11 or Wayland display; without one it would crash the process.</summary>
    public static bool HasDisplay() =>
        !OperatingSystem.IsLinux()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>Runs frames until the window closes, the game quits or an end set in the options is reached.</summary>
    public RaylibRunResult Run(Engine engine)
    {
        var window = GameWindow.Open(engine, options, out var failure);
        if (window == null) return new RaylibRunResult(failure, 0, false, Array.Empty<double>(), Array.Empty<double>(), Array.Empty<double>());
        var end = RunEnd.WindowClosed;
        var screenshotSaved = false;
        try
        {
            while (true)
            {
                if (GameWindow.CloseRequested) { end = RunEnd.WindowClosed; break; }
                if (engine.QuitRequested) { end = RunEnd.QuitRequested; break; }
                var fps = options.Unthrottled ? 0 : engine.Clock.targetFrameRate;
                var dt = options.FixedStepSeconds ?? Raylib_cs.Raylib.GetFrameTime();
                screenshotSaved = window.Frame(dt, fps, readInput: true, options.ScreenshotPath, options.ScreenshotAtSeconds, out var shotDue);
                if (shotDue) { end = RunEnd.Screenshot; break; }
                if (options.MaxSeconds is { } max && engine.Clock.timeAsDouble >= max) { end = RunEnd.MaxSeconds; break; }
                if (options.MaxFrames is { } maxFrames && window.Frames >= maxFrames) { end = RunEnd.MaxFrames; break; }
            }
            return Result(window, end, screenshotSaved) with { ScreenshotRequested = options.ScreenshotPath != null };
        }
        finally { window.Dispose(); }
    }

    /// <summary>
    /// Opens the window for a caller that steps it frame by frame at the fixed 1/60 s (a script, a driver),
    /// so a run plays exactly as it does headless. Null when no window can be had; the reason is logged.
    /// </summary>
    public SteppedWindow? Open(Engine engine)
    {
        var window = GameWindow.Open(engine, options, out _);
        return window == null ? null : new SteppedWindow(engine, window, options.Unthrottled);
    }

    internal static RaylibRunResult Result(GameWindow window, RunEnd end, bool screenshotSaved) =>
        new(end, window.Frames, screenshotSaved, window.FrameTimes, window.UpdateTimes, window.DrawTimes)
        {
            LiveTextures = window.LiveTextures,
            PresentMilliseconds = window.PresentTimes,
            AudioMilliseconds = window.AudioTimes,
            CoverScreens = window.CoverScreens,
            FrameScenes = window.FrameScenes,
        };
}
