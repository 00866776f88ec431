/*
 * Plays the shared start and end of a job without playing the job itself. A PlayRig opens the main
 * menu, JobFlow is called directly, and the results are read from stored settings, recorded ad
 * events, recorded haptic pulses and the scene that Loading is told to load next.
 */
using BubbleGarage.Platform.Services;
using BubbleGarage.Platform.Storage;
using BubbleGarage.Shell;
using BubbleGarage.Stations;

namespace BubbleGarage.Game.Tests.Stations;

/// <summary>A job's start and end as every job takes them: its events, unlocks, coins, the pulse and the way on.</summary>
public sealed class JobFlowTests
{
    /// <summary>
    /// One made-up job serves as the sample; the values expected below, such as its 25 coins, come
    /// from here.
    /// </summary>
    static readonly JobRecord Wash = new("test wash", "Wash_Start", "Wash_End", SceneNames.Level_2_Repair, 25, "Unlock_2", "Unlock_3");

    static int HeavyPulses(PlayRig rig) =>
        ((RecordingHaptics)rig.Engine.Services.Haptics).Pulses.Count(p => p == HapticPulse.HeavyImpact);

    [Fact]
    public void Next_unlocks_logs_the_end_clicks_once_and_loads_the_next_scene_and_the_coins_add_up()
    {
        using var rig = new PlayRig();
        rig.Open(SceneNames.MainMenu);
        JobFlow.Begin(Wash);
        var clicks = 0;
        JobFlow.Next(Wash, () => clicks++);
        Assert.Equal(1, clicks);
        // Opening the menu may log events of its own, so only those of this job are compared, in
        // order.
        Assert.Equal(["Wash_Start", "Wash_End"], rig.Ads.Events.Where(e => e.StartsWith("Wash")));
        Assert.Equal((1, 1), (Settings.GetInt("Unlock_2"), Settings.GetInt("Unlock_3")));
        Assert.Equal(SceneNames.Level_2_Repair, Loading.SceneToLoad);

        Settings.SetInt(StoredKeys.score, 10);
        // PayCoins adds to the stored score and returns the new total: 10 + 25 = 35, then 60.
        // Paying twice pays twice, so a caller must call it once per job.
        Assert.Equal(35, JobFlow.PayCoins(Wash));
        Assert.Equal(60, JobFlow.PayCoins(Wash));
        Assert.Equal(60, Settings.GetInt(StoredKeys.score));
    }

    [Fact]
    public void Home_and_the_next_of_a_job_of_station_objects_give_a_firm_pulse_and_the_latter_forgets_the_job()
    {
        using var rig = new PlayRig();
        rig.Open(SceneNames.MainMenu);
        // Pulses are counted from here, so that any given while the scene opened do not matter.
        var pulses = HeavyPulses(rig);
        JobFlow.Home();
        Assert.Equal(pulses + 1, HeavyPulses(rig));
        Assert.Equal(SceneNames.MainMenu, Loading.SceneToLoad);

        var resume = new StationObjectIndex("Visited", "Object");
        Settings.SetInt("Visited", 1);
        Settings.SetInt("Object", 4);
        JobFlow.Next(resume, SceneNames.MainScene);
        Assert.Equal(pulses + 2, HeavyPulses(rig));
        Assert.False(Settings.HasKey("Object"));
        // The default of -1 tells a stored 0 from a missing key: the visited mark is reset, while
        // the object's key is removed.
        Assert.Equal(0, Settings.GetInt("Visited", -1));
        Assert.Equal(SceneNames.MainScene, Loading.SceneToLoad);
    }
}
