using BubbleGarage.Platform.Storage;
using BubbleGarage.Stations;

namespace BubbleGarage.Parents;

/// <summary>
/// Counts today's play time against the grown-up's limit. When time is up in a job, the station the child is
/// working may finish (its ending plays for <see cref="FinishGraceSeconds"/>; a job whose next station starts
/// at once is not waited for), then the garage closes; anywhere else it closes at once. The time played today
/// is kept in the settings store as it grows, in whole seconds with the day it belongs to, so closing the
/// window gives no fresh period: a game started again after time is up opens closed. Only the parental gate
/// opens it again, which starts a new period, or the next day, which starts from nothing.
/// </summary>
public sealed class PlayTimeLimit
{
    /// <summary>How long a finished station's own ending may play before the garage closes.</summary>
    public const float FinishGraceSeconds = 3f;

    /// <summary>How often the day is looked at while playing.</summary>
    const double DayCheckSeconds = 1;

    readonly Func<int> minutes;
    readonly Action close, reopen;
    readonly SettingsStore store;
    readonly Func<DateOnly> today;
    StationChain? waitingOn;
    double graceLeft;
    double sinceDayCheck;
    int day;

    /// <param name="close">Closes the garage.</param>
    /// <param name="reopen">Opens it again when a new day begins while it is closed.</param>
    public PlayTimeLimit(Func<int> minutes, Action close, Action reopen, SettingsStore store, Func<DateOnly> today)
    {
        this.minutes = minutes;
        this.close = close;
        this.reopen = reopen;
        this.store = store;
        this.today = today;
        day = DayNumber(today());
        // Another day, or none yet: today starts from nothing (written once a second has been played).
        if (store.GetInt(ParentSettings.PlayDayKey, 0) == day)
            PlayedSeconds = Math.Max(0, store.GetInt(ParentSettings.PlayedTodayKey, 0));
        IsClosed = TimeIsUp;
    }

    public double PlayedSeconds { get; private set; }
    public bool IsClosed { get; private set; }
    /// <summary>Time is up and the current station's end is awaited.</summary>
    public bool IsWaitingForStation => waitingOn != null;

    public bool TimeIsUp => minutes() is var m and > 0 && PlayedSeconds >= m * 60.0;

    /// <summary>One frame of real time; <paramref name="chain"/> is the open job's chain, if one is running.</summary>
    public void Tick(double seconds, StationChain? chain)
    {
        var step = double.IsFinite(seconds) && seconds > 0 ? seconds : 0;
        sinceDayCheck += step;
        if (sinceDayCheck >= DayCheckSeconds)
        {
            sinceDayCheck = 0;
            if (NewDayBegan()) return;
        }
        if (IsClosed) return;
        var whole = (int)PlayedSeconds;
        PlayedSeconds += step;
        if ((int)PlayedSeconds != whole) Keep();
        if (waitingOn != null)
        {
            graceLeft -= step;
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
        Keep();
        store.Save();
    }

    bool NewDayBegan()
    {
        var now = DayNumber(today());
        if (now == day) return false;
        day = now;
        var wasClosed = IsClosed;
        Reopen();
        Log.Info("play time: a new day, a new period");
        if (wasClosed) reopen();
        return true;
    }

    void Close()
    {
        waitingOn = null;
        IsClosed = true;
        Keep();
        store.Save();   // closed stays closed even if the window is shut at once
        close();
    }

    void Keep()
    {
        store.SetInt(ParentSettings.PlayDayKey, day);
        store.SetInt(ParentSettings.PlayedTodayKey, (int)PlayedSeconds);
    }

    static int DayNumber(DateOnly date) => date.Year * 10000 + date.Month * 100 + date.Day;
}
