/*
 * Taps a rewarded card on the selection screen and checks which scene follows when the simulated
 * ad service grants or withholds the reward. SelectionWithAds builds the fixture and a driver over
 * the same host, and each test then steps time through the fixture and disposes it.
 */
using BubbleGarage.Ads;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Storage;
using BubbleGarage.Platform.Automation;
using BubbleGarage.Platform.Services.Simulated;
using BubbleGarage.Shell;

namespace BubbleGarage.Game.Tests.Ads;

/// <summary>The real ad manager behind the menus, with the stand-in service: what a child meets on a locked card.</summary>
public class ShellWiringTests
{
    static (AdsFixture f, GameDriver d) SelectionWithAds(AdsStandInMode mode)
    {
        // Cleared first so that the Assert.Same below proves the manager started here put itself
        // in this static, not one left by another test.
        IShellAds.Current = null;
        var f = new AdsFixture(mode);
        var m = f.StartedManager();
        Assert.Same(m, IShellAds.Current);
        BubbleGarage.Scenes.GameScenes.Register(f.Host.Engine);
        f.Host.Engine.Scenes.Register(SceneNames.Level_1_Wash, () => new GameObject("WashStandIn"));
        Settings.SetInt(StoredKeys.appOpen, 1);   // the menu has offered its app-open ad already
        f.Host.Engine.LoadSceneNow(SceneNames.Selection);
        f.Run(0.5f);
        return (f, new GameDriver(f.Host));
    }

    [Fact]
    public void A_locked_job_opens_after_a_watched_video_through_the_loading_scene()
    {
        var (f, d) = SelectionWithAds(AdsStandInMode.On);
        using var _ = f;
        Assert.True(d.IsActive("rewarded(1)/Padlock"));
        d.Tap("rewarded(1)");
        f.Run(0.5f);
        Assert.Equal(SimulatedAdKind.Rewarded, f.Showing);
        f.Run(6);
        Assert.Null(f.Showing);
        // The condition has a side effect: each poll runs the fixture's scheduled work before it
        // reads the current scene.
        Assert.True(d.WaitUntil(() => { f.Scheduler.RunAll(); return d.Scene == SceneNames.Level_1_Wash; }, 10));
        Assert.Equal(1, Settings.GetInt("1"));
    }

    [Fact]
    public void A_video_without_a_reward_keeps_the_child_on_the_selection_screen()
    {
        var (f, d) = SelectionWithAds(AdsStandInMode.NoReward);
        using var _ = f;
        d.Tap("rewarded(1)");
        // Seven seconds exceeds the 6.5 in which the rewarded run shows and closes its video, so
        // the scene is not checked too early.
        f.Run(7);
        Assert.Equal(SceneNames.Selection, d.Scene);
    }
}
