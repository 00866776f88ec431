namespace BubbleGarage.Platform.Raylib;

/// <summary>Why a window run ended; <see cref="Stepped"/>: its caller stepped the frames and stopped.</summary>
public enum RunEnd { WindowClosed, QuitRequested, Screenshot, MaxSeconds, MaxFrames, NoDisplay, WindowFailed, Stepped }

/// <summary>What a window run did. A run asked for a screenshot has failed when <see cref="ScreenshotSaved"/> is false.</summary>
/// <param name="FrameMilliseconds">Whole frames (input, update, drawing, swap), when recorded.</param>
/// <param name="UpdateMilliseconds">The engine's step and draw-list build alone, when recorded.</param>
/// <param name="DrawMilliseconds">Submitting the draw list to the GPU (before the swap), when recorded.</param>
public sealed record RaylibRunResult(RunEnd End, int Frames, bool ScreenshotSaved, IReadOnlyList<double> FrameMilliseconds,
    IReadOnlyList<double> UpdateMilliseconds, IReadOnlyList<double> DrawMilliseconds)
{
    public bool Failed => End is RunEnd.NoDisplay or RunEnd.WindowFailed;

    public bool ScreenshotRequested { get; init; }

    /// <summary>0 when the run did what it was asked; 1 when the window failed or a requested screenshot was not written.</summary>
    public int ExitCode => Failed || (ScreenshotRequested && !ScreenshotSaved) ? 1 : 0;

    /// <summary>
    /// Ending each recorded frame: the buffer swap, where a software GL rasterises what was submitted, plus the
    /// wait for the frame cap when paced.
    /// </summary>
    public IReadOnlyList<double> PresentMilliseconds { get; init; } = Array.Empty<double>();

    /// <summary>
    /// The main thread's sound work in each recorded frame (advancing the voices and handing them to the device's
    /// thread, which mixes), part of <see cref="UpdateMilliseconds"/>.
    /// </summary>
    public IReadOnlyList<double> AudioMilliseconds { get; init; } = Array.Empty<double>();

    /// <summary>Screens of pixels each recorded frame filled, alongside <see cref="FrameMilliseconds"/>.</summary>
    public IReadOnlyList<double> CoverScreens { get; init; } = Array.Empty<double>();

    /// <summary>The active scene of each recorded frame, alongside <see cref="FrameMilliseconds"/>.</summary>
    public IReadOnlyList<string> FrameScenes { get; init; } = Array.Empty<string>();

    /// <summary>GPU texture copies still held when the loop ended (all are freed after), for leak checks.</summary>
    public int LiveTextures { get; init; }
}
