namespace BubbleGarage.Platform.Raylib;

public enum RunEnd { WindowClosed, QuitRequested, Screenshot, MaxSeconds, MaxFrames, NoDisplay, WindowFailed }

/// <summary>What a window run did. A run asked for a screenshot has failed when <see cref="ScreenshotSaved"/> is false.</summary>
public sealed record RaylibRunResult(RunEnd End, int Frames, bool ScreenshotSaved, IReadOnlyList<double> FrameMilliseconds)
{
    public bool Failed => End is RunEnd.NoDisplay or RunEnd.WindowFailed;
}
