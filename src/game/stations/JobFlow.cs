using BubbleGarage.Audio;
using BubbleGarage.Shell;

namespace BubbleGarage.Stations;

/// <summary>The steps every job takes at its start and its end: one event each, the unlocks, the coins, the way on.</summary>
public static class JobFlow
{
    public static void Begin(JobRecord job) => IShellAds.Current?.LogEvent(job.StartEvent);

    /// <summary>Stores the selection keys the win opens (the store reaches the disk within the frame).</summary>
    public static void Unlock(JobRecord job)
    {
        foreach (var key in job.UnlockKeys) Settings.SetInt(key, 1);
    }

    /// <summary>Next on the win card: unlocks, the end event, then the loading scene towards the next scene.</summary>
    public static void Next(JobRecord job, Action click)
    {
        Unlock(job);
        IShellAds.Current?.LogEvent(job.EndEvent);
        click();
        Loading.LoadingScene(job.NextScene);
    }

    /// <summary>Home from a job: a firm pulse, then the loading scene towards the main menu.</summary>
    public static void Home()
    {
        HapticFeedback.HeavyImpact();
        Loading.LoadingScene(SceneNames.MainMenu);
    }

    /// <summary>
    /// Next at the end of a job of station objects: a firm pulse, the job forgotten (its next visit begins
    /// afresh), then the loading scene towards <paramref name="scene"/>.
    /// </summary>
    public static void Next(StationObjectIndex resume, string scene)
    {
        HapticFeedback.HeavyImpact();
        resume.Forget();
        Loading.LoadingScene(scene);
    }

    /// <summary>Adds the job's award to the stored coins; returns the new total.</summary>
    public static int PayCoins(JobRecord job)
    {
        var score = Settings.GetInt(StoredKeys.score) + job.CoinAward;
        Settings.SetInt(StoredKeys.score, score);
        return score;
    }
}
