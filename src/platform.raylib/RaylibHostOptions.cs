using BubbleGarage.Platform.Mathematics;

namespace BubbleGarage.Platform.Raylib;

/// <summary>How <see cref="RaylibHost"/> opens its window and when it stops.</summary>
public sealed record RaylibHostOptions
{
    public string Title { get; init; } = "Bubble Garage";

    /// <summary>Gives the window's icon (RGBA, rows top to bottom; none when null), on a worker while the window opens.</summary>
    public Func<BubbleGarage.Platform.Rendering.RgbaImage?>? Icon { get; init; }
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public bool Resizable { get; init; } = true;
    public bool Vsync { get; init; } = true;
    /// <summary>Off by default: on software GL it doubles the frame cost, and the art is anti-aliased when rasterised.</summary>
    public bool Msaa { get; init; }
    public bool StartFullscreen { get; init; }

    /// <summary>
    /// Sprite masks through the window's stencil (the default, where it has one), or through a layer texture the
    /// masked sprites sample (slower on software GL; kept for windows without a stencil, and to test that path).
    /// </summary>
    public bool StencilMasks { get; init; } = true;

    /// <summary>Write a PNG of the viewport here once game time reaches <see cref="ScreenshotAtSeconds"/>, then stop.</summary>
    public string? ScreenshotPath { get; init; }
    public float ScreenshotAtSeconds { get; init; }

    /// <summary>Stop once game time reaches this (null: run until closed).</summary>
    public float? MaxSeconds { get; init; }

    /// <summary>Stop after this many frames (null: no limit). For measurements.</summary>
    public int? MaxFrames { get; init; }

    /// <summary>Step the game by this many seconds per frame instead of the real frame time (reproducible screenshots).</summary>
    public float? FixedStepSeconds { get; init; }

    /// <summary>Draw as fast as possible (no vsync, no frame cap), for frame-time measurements.</summary>
    public bool Unthrottled { get; init; }

    /// <summary>Record each frame's duration in <see cref="RaylibRunResult.FrameMilliseconds"/>.</summary>
    public bool RecordFrameTimes { get; init; }

    /// <summary>
    /// Read touch points as fingers. Off by default: the desktop (GLFW) build reports the mouse as touch
    /// point 0, which would double every click.
    /// </summary>
    public bool ReadTouches { get; init; }

    /// <summary>
    /// Builds the first scene on a worker while the window and its GL context come up, which costs the main
    /// thread nothing; nothing else touches the engine meanwhile, and the first frame waits for it.
    /// </summary>
    public Action? BuildFirstScene { get; init; }

    /// <summary>Runs once the first frame is on screen: start-up work that must not delay it.</summary>
    public Action? AfterFirstFrame { get; init; }

    /// <summary>
    /// Polled about twice a second: true when another start on the same data folder asked this window to
    /// come forward. GLFW passes the request to the window manager, which may raise and focus the window
    /// or, where it guards against focus stealing, only mark it as wanting attention.
    /// </summary>
    public Func<bool>? ComeForwardAsked { get; init; }

    /// <summary>Colour of the letterbox bars.</summary>
    public Color BarColor { get; init; } = Color.Hex("#CFE3EA");
}
