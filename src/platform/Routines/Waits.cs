namespace BubbleGarage.Platform.Routines;

/// <summary>Something a routine can yield to pause until a condition holds.</summary>
public abstract class RoutineWait
{
    internal abstract void Begin(Core.FrameClock clock);
    internal abstract bool IsDone(Core.FrameClock clock);
}

/// <summary>Waits a number of game seconds (stretched by the time scale).</summary>
public sealed class WaitForSeconds : RoutineWait
{
    readonly float seconds;
    double resumeAt;
    public WaitForSeconds(float seconds) { this.seconds = float.IsFinite(seconds) ? seconds : 0; }
    internal override void Begin(Core.FrameClock clock) => resumeAt = clock.timeAsDouble + seconds;
    internal override bool IsDone(Core.FrameClock clock) => clock.timeAsDouble + RoutineRunner.Epsilon >= resumeAt;
}

/// <summary>Waits a number of real seconds, ignoring the time scale.</summary>
public sealed class WaitForSecondsRealtime : RoutineWait
{
    readonly float seconds;
    double resumeAt;
    public WaitForSecondsRealtime(float seconds) { this.seconds = float.IsFinite(seconds) ? seconds : 0; }
    internal override void Begin(Core.FrameClock clock) => resumeAt = clock.unscaledTimeAsDouble + seconds;
    internal override bool IsDone(Core.FrameClock clock) => clock.unscaledTimeAsDouble + RoutineRunner.Epsilon >= resumeAt;
}

/// <summary>Waits until a condition is true, checked once per frame.</summary>
public sealed class WaitUntil : RoutineWait
{
    readonly Func<bool> condition;
    public WaitUntil(Func<bool> condition) { this.condition = condition; }
    internal override void Begin(Core.FrameClock clock) { }
    internal override bool IsDone(Core.FrameClock clock) => condition();
}

/// <summary>Waits while a condition is true.</summary>
public sealed class WaitWhile : RoutineWait
{
    readonly Func<bool> condition;
    public WaitWhile(Func<bool> condition) { this.condition = condition; }
    internal override void Begin(Core.FrameClock clock) { }
    internal override bool IsDone(Core.FrameClock clock) => !condition();
}
