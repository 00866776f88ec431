using BubbleGarage.Stations;

namespace BubbleGarage.Parents;

/// <summary>
/// Counts play time against the grown-up's limit. When time is up in a job, the station the child is working
/// may finish (its ending plays for <see cref="FinishGraceSeconds"/>; a job whose next station starts at once
/// is not waited for), then the garage closes; anywhere
/// else it closes at once. Only the parental gate opens it again, and that starts a new period.
/// </summary>
public sealed class PlayTimeLimit
{
    /// <summary>How long a finished station's own ending may play before the garage closes.</summary>
    public const float FinishGraceSeconds = 3f;

    readonly Func<int> minutes;
    readonly Action close;
    StationChain? waitingOn;
    double graceLeft;

    public PlayTimeLimit(Func<int> minutes, Action close)
    {
        this.minutes = minutes;
        this.close = close;
    }

    public double PlayedSeconds { get; private set; }
    public bool IsClosed { get; private set; }
    /// <summary>Time is up and the current station's end is awaited.</summary>
    public bool IsWaitingForStation => waitingOn != null;

    public bool TimeIsUp => minutes() is var m and > 0 && PlayedSeconds >= m * 60.0;

    /// <summary>One frame of real time; <paramref name="chain"/> is the open job's chain, if one is running.</summary>
    public void Tick(double seconds, StationChain? chain)
    {
        if (IsClosed) return;
        if (double.IsFinite(seconds) && seconds > 0) PlayedSeconds += seconds;
        if (waitingOn != null)
        {
            graceLeft -= Math.Max(0, seconds);
            if (graceLeft <= 0) Close();
            return;
        }
        if (!TimeIsUp) return;
        if (chain == null || !chain || chain.IsFinished) Close();
    }

    /// <summary>A station was done; once time is up, the garage closes when its ending has played.</summary>
    public void StationCompleted(StationChain chain)
    {
        if (IsClosed || waitingOn != null || !TimeIsUp) return;
        waitingOn = chain;
        graceLeft = FinishGraceSeconds;
    }

    /// <summary>The grown-up opened the garage again: a new period begins.</summary>
    public void Reopen()
    {
        IsClosed = false;
        PlayedSeconds = 0;
        waitingOn = null;
    }

    void Close()
    {
        waitingOn = null;
        IsClosed = true;
        close();
    }
}
