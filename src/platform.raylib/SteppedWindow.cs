using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;

namespace BubbleGarage.Platform.Raylib;

/// <summary>
/// A window its caller steps: each <see cref="Frame"/> runs the game 1/60 s and draws it, paced to 60 frames/s
/// for someone watching (unpaced when measuring). The real mouse is ignored, so a stray click cannot change a
/// scripted run; the game's own quit request is left to the caller, as headless.
/// </summary>
public sealed class SteppedWindow : IFrameStepper, IScreenCapture, IDisposable
{
    readonly GameWindow window;
    readonly int fps;
    bool closed;
    bool disposed;

    internal SteppedWindow(Engine engine, GameWindow window, bool unthrottled)
    {
        Engine = engine;
        this.window = window;
        fps = unthrottled ? 0 : (int)MathF.Round(1f / HeadlessHost.FrameSeconds);
    }

    public Engine Engine { get; }

    public float FrameSeconds => HeadlessHost.FrameSeconds;

    /// <summary>True once the window was closed (or disposed); every later frame throws.</summary>
    public bool Closed => closed || disposed;

    public void Frame()
    {
        if (!Closed && GameWindow.CloseRequested) closed = true;
        if (Closed) throw new HostClosedException("the window was closed");
        window.Frame(FrameSeconds, fps, readInput: false, null, 0, out _);
    }

    public bool SaveScreenshot(string path)
    {
        if (Closed) { Log.Error($"the window was closed; no screenshot {path}"); return false; }
        return window.Capture(path);
    }

    /// <summary>What the window did so far: frames and, when recorded, their times and scenes.</summary>
    public RaylibRunResult Result => RaylibHost.Result(window, closed ? RunEnd.WindowClosed : RunEnd.Stepped, false);

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        window.Dispose();
    }
}
