/*
 * Plays the jeep garage across whole visits: one run from the selection card to the menu, one that
 * leaves after each station and returns, and one that restarts with Retry. JeepPlay does the work
 * of the stations, while the tests check the chain's position, the stored station flags and the
 * analytics file between them. The flags in Settings carry progress from one visit to the next, so
 * they are what a reopened garage resumes from.
 */
using BubbleGarage.Platform.Storage;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Animation;
using BubbleGarage.Jobs.Jeep;
using BubbleGarage.Platform.Core;
using BubbleGarage.Plays;
using BubbleGarage.Shell;
using Xunit;

namespace BubbleGarage.Game.Tests.Jeep;

public sealed class JeepPlayThroughTests
{
    [Fact]
    public void A_child_restores_the_jeep_from_the_selection_card_through_nine_stations_to_the_menu()
    {
        using var f = new JeepFixture();
        var d = f.Driver;
        f.Open(SceneNames.Selection);
        d.Tap("rewarded(0)");
        d.WaitForScene(SceneNames.Loading, 2);
        d.WaitForScene(SceneNames.GamePlay, 10);
        f.Frame();

        JeepPlay.PlayFrom(f);
        // The menu's mud and grass pictures followed the washes.
        Assert.Equal(1, Settings.GetInt(StoredKeys.Count));
        Assert.Equal(1, Settings.GetInt(StoredKeys.Count_1));

        JeepPlay.FinalNext(f);
        // Joining the names compares content and order together, so a station that was skipped,
        // repeated or reached early shows up in the failure text.
        Assert.Equal(string.Join(",", JeepJob.Stations.Append(BubbleGarage.Stations.StationChain.Finished)), string.Join(",", f.Chain.History));
        Assert.Equal(1, Settings.GetInt("1"));
        // The default of -1 tells a flag stored as 0 from one that is missing, so this proves the
        // flags were written back.
        Assert.All(JeepJob.Keys, k => Assert.Equal(0, Settings.GetInt(k, -1)));
        Assert.Equal([JeepJob.StartEvent, JeepJob.EndEvent], f.AnalyticsFile());
        Assert.Equal(1, MainMenu.isClean);
        d.WaitForScene(SceneNames.Loading, 2);
        d.WaitForScene(SceneNames.MainMenu, 10);
        Assert.DoesNotContain(Log.Problems, p => p.Level == LogLevel.Error);
    }

    [Fact]
    public void Leaving_with_Home_after_every_station_comes_back_to_the_next_one_with_the_earlier_ones_put_away()
    {
        using var f = new JeepFixture();
        var d = f.Driver;
        f.OpenGarage();
        for (var k = 0; k < JeepJob.Stations.Count; k++)
        {
            f.WaitForStep(JeepJob.Stations[k], 30);
            Assert.Equal(k, f.Chain.CurrentIndex);
            Assert.Equal(JeepResumeTests.ShownAt(k), f.Shown());
            JeepPlay.Station(f, JeepJob.Stations[k]);
            // The last station leads to the final Next instead of another station, so there is no
            // following step to wait for and no return through Home.
            if (k == JeepJob.Stations.Count - 1) break;
            f.WaitForStep(JeepJob.Stations[k + 1], 30);
            d.Advance(1.5f);
            d.Tap("Home");
            d.WaitForScene(SceneNames.MainMenu, 10);
            // Leaving midway must not mark the jeep as clean; the full run above ends with 1 here.
            Assert.Equal(0, MainMenu.isClean);
            f.OpenGarage();
        }
        JeepPlay.FinalNext(f);
        Assert.Equal(1, Settings.GetInt("1"));
        // The garage is opened once before the loop and once after each station but the last, so
        // with nine stations the start event is written nine times.
        Assert.Equal(JeepJob.Stations.Count, f.AnalyticsFile().Count(e => e == JeepJob.StartEvent));
        Assert.DoesNotContain(Log.Problems, p => p.Level == LogLevel.Error);
    }

    [Fact]
    public void Retry_clears_the_stations_and_the_next_visit_starts_at_the_mud_again()
    {
        using var f = new JeepFixture();
        var d = f.Driver;
        JeepFixture.StoreDone(5);
        f.OpenGarage();
        Assert.Equal(5, f.Chain.CurrentIndex);
        d.Tap("Retry");
        Assert.All(JeepJob.Keys, k => Assert.Equal(0, Settings.GetInt(k, -1)));
        d.WaitForScene(SceneNames.Loading, 2);
        d.WaitForScene(SceneNames.GamePlay, 10);
        // Gives the reloaded garage two frames to set itself up before the chain and the visible
        // roots are read.
        f.Frame();
        f.Frame();
        Assert.Equal(0, f.Chain.CurrentIndex);
        Assert.Equal(JeepResumeTests.ShownAt(0), f.Shown());
        JeepPlay.Station(f, JeepJob.Mud);
        Assert.Equal(1, Settings.GetInt(StoredKeys.Mud_Scard));
    }
}
