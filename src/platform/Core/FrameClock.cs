namespace BubbleGarage.Platform.Core;

/// <summary>
/// The engine's clock. The host hands it each frame's real delta; game code reads the scaled and
/// unscaled values through <see cref="Time"/>, never the system clock, so replays are exact. Time adds up
/// in double precision: a float sum stops moving after about six days (a frame is less than half its
/// step there), and every wait and tween measured against it would wait forever. Deltas stay floats.
/// </summary>
public sealed class FrameClock
{
    public const float MaxDelta = 0.1f;

    float timeScale_ = 1;

    public float deltaTime { get; private set; }
    public float unscaledDeltaTime { get; private set; }
    /// <summary>Game seconds since the start, as a float (loses a frame's precision after days: measure with <see cref="timeAsDouble"/>).</summary>
    public float time => (float)timeAsDouble;
    public float unscaledTime => (float)unscaledTimeAsDouble;
    public double timeAsDouble { get; private set; }
    public double unscaledTimeAsDouble { get; private set; }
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
        timeAsDouble += deltaTime;
        unscaledTimeAsDouble += unscaledDeltaTime;
    }

    /// <summary>Moves both clocks on without running frames (tests of a game left running for days).</summary>
    internal void Skip(double seconds)
    {
        if (!double.IsFinite(seconds) || seconds < 0) return;
        timeAsDouble += seconds;
        unscaledTimeAsDouble += seconds;
    }

    internal void EndFrame() => frameCount++;
}
