/*
 * Plays the whole wash level as a child would, from the lift to the win popup, once at normal time
 * and once with the game clock far advanced. Both tests walk WashPlay.Stages in order, calling
 * Ready to bring a stage up and Work to finish it, then ask the chain whether that station is
 * completed. The first also follows the reward, the stored unlock flags, the ad events and the
 * scene change after Next.
 */
using BubbleGarage.Jobs.Classic;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Storage;
using BubbleGarage.Shell;
using Xunit;
using Xunit.Abstractions;

namespace BubbleGarage.Game.Tests.Classic;

public sealed class WashPlayThroughTests
{
    readonly ITestOutputHelper output;
    public WashPlayThroughTests(ITestOutputHelper output) { this.output = output; }

    [Fact]
    public void A_child_washes_the_car_from_the_lift_to_the_win_popup_and_goes_on()
    {
        using var f = new ClassicFixture();
        // Starting from 12 rather than 0 shows that the win adds to the stored score: 12 + 30 =
        // 42, both in the settings and on the label.
        Settings.SetInt(StoredKeys.score, 12);
        f.OpenWash();
        var d = f.Driver;
        var w = f.Wash;

        foreach (var stage in WashPlay.Stages)
        {
            WashPlay.Ready(f, stage);
            var strokes = WashPlay.Work(f, stage);
            output.WriteLine($"{stage.Station} strokes {strokes}");
            Assert.True(f.Chain.HasCompleted(stage.Station));
            if (stage.Station == CarWash_Controller.Mud) Assert.False(d.IsActive("shower/Hint"));   // pressed once, it points no more
        }
        // These flags are up while their stage is still to finish, so one left up means a stage
        // was passed without its own completion running.
        Assert.False(w.onetime_mud1 || w.oneTime_smallsoaps || w.oneTime_soap1 || w.oneTimeSoap2 || w.oneTimeWater);

        f.WaitFor("winPP");
        d.Advance(1.5f);
        Assert.Equal(42, Settings.GetInt(StoredKeys.score));
        Assert.Equal("42", w.coinsText!.text);
        d.Tap("NextBTN");
        Assert.Equal(1, Settings.GetInt("1"));
        Assert.Equal(1, Settings.GetInt("2"));
        Assert.Equal([CarWash_Controller.StartEvent, CarWash_Controller.EndEvent], f.Ads.Events);
        d.WaitForScene(SceneNames.Loading, 2);
        Assert.Equal(SceneNames.Level_2_Repair, Loading.SceneToLoad);
        Assert.DoesNotContain(Log.Problems, p => p.Level == LogLevel.Error);
    }

    [Fact]
    public void The_wash_level_still_plays_to_its_win_popup_after_a_million_seconds_of_game_time()
    {
        using var f = new ClassicFixture();
        // The clock is moved before the level opens, so its timers start from the large value.
        // Near 1,000,000 a float moves in steps of 0.0625 s, more than a frame at 60 per second,
        // so time summed in floats would stall.
        f.Host.SkipGameTime(1e6);   // about eleven days left running
        f.OpenWash();

        foreach (var stage in WashPlay.Stages)
        {
            WashPlay.Ready(f, stage);
            WashPlay.Work(f, stage);
            Assert.True(f.Chain.HasCompleted(stage.Station), stage.Station);
        }
        f.WaitFor("winPP");
        Assert.DoesNotContain(Log.Problems, p => p.Level == LogLevel.Error);
    }
}
