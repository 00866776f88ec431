namespace BubbleGarage.Platform.Services.Simulated;

/// <summary>
/// Where the stand-in SDKs run their results: on a worker thread after a delay, as the real services do
/// (<see cref="EngineClockSdkScheduler"/>, on the engine's clock).
/// Tests swap in <see cref="ManualSdkScheduler"/> to decide when that happens.
/// </summary>
public interface ISdkScheduler
{
    void Schedule(TimeSpan delay, Action work);
}
