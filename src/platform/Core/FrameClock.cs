namespace BubbleGarage.Platform.Core;

/// <summary>
/// The engine's clock. The host hands it each frame's real delta; game code reads the scaled and
/// unscaled values through <see cref="Time"/>, never the system clock, so replays are exact.
/// </summary>
public sealed class FrameClock
{
    public const float MaxDelta = 0.1f;

    float timeScale_ = 1;

    public float deltaTime { get; private set; }
    public float unscaledDeltaTime { get; private set; }
    public float time { get; private set; }
    public float unscaledTime { get; private set; }
    public int frameCount { get; private set; }
    public int targetFrameRate { get; set; } = 60;

    public float timeScale
    {
        get => timeScale_;
        set
        {
            if (!float.IsFinite(value) || value < 0) { Log.Error($"time scale {value} is not allowed; kept {timeScale_}"); return; }
            timeScale_ = value;
        }
    }

    internal void Advance(float realDelta)
    {
        if (!float.IsFinite(realDelta) || realDelta < 0) realDelta = 0;
        unscaledDeltaTime = MathF.Min(realDelta, MaxDelta);
        deltaTime = unscaledDeltaTime * timeScale_;
        time += deltaTime;
        unscaledTime += unscaledDeltaTime;
    }

    internal void EndFrame() => frameCount++;
}
