using BubbleGarage.Platform.Core;

namespace BubbleGarage.Platform.Hosting;

/// <summary>Runs the engine without a window or Raylib, at a fixed step of 1/60 s. For tests, scripts and benchmarks.</summary>
public sealed class HeadlessHost : IFrameStepper, IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    public HeadlessHost(EngineOptions? options = null)
    {
        // A headless host is a fresh world (one per test or script run); its log of problems starts clean too.
        Log.Reset();
        Engine = new Engine(options ?? new EngineOptions { DataDirectory = TempDataDirectory() });
    }

    public Engine Engine { get; }

    float IFrameStepper.FrameSeconds => FrameSeconds;

    /// <summary>Runs one frame.</summary>
    public void Frame()
    {
        Engine.MakeCurrent();
        Engine.Step(FrameSeconds);
    }

    public void Frames(int count) => FrameSteps.Frames(this, count);

    /// <summary>Advances game time by whole frames covering <paramref name="seconds"/>.</summary>
    public void Advance(float seconds) => FrameSteps.Advance(this, seconds);

    /// <summary>Moves the game's clock on by <paramref name="seconds"/> without running frames, as if the game had been left running that long.</summary>
    public void SkipGameTime(double seconds) => Engine.Clock.Skip(seconds);

    /// <summary>A fresh data folder under the system temp folder, so headless runs never touch a player's settings.</summary>
    public static string TempDataDirectory() =>
        Path.Combine(Path.GetTempPath(), "bubble-garage-headless", Guid.NewGuid().ToString("N"));

    public void Dispose() => Engine.Shutdown();
}
