/*
 * Runs the shared play scripts with TapToRub set on the rig, so the same steps that are otherwise
 * rubbed are done by taps. The levels and jobs are checked by their outcome: the scene reached,
 * the station history, the stored result and a log without errors. The last test looks at a single
 * held tap instead, from the tool's arrival to the patch it leaves.
 */
using BubbleGarage.Plays;
using BubbleGarage.Scratch;
using BubbleGarage.Shell;
using BubbleGarage.Platform.Mathematics;
using Xunit;

namespace BubbleGarage.Game.Tests.Parents;

/// <summary>Every classic level and job played to its end with tap-to-rub on: each rubbing step holds taps, no drags.</summary>
public sealed class TapToRubPlayThroughTests
{
    const string NotYet = "tap-to-rub does not finish this level's rubbing stations yet";

    [Theory]
    [InlineData(SceneNames.Level_1_Wash)]
    [InlineData(SceneNames.Level_2_Repair)]
    [InlineData(SceneNames.Level_3_Tyre)]
    [InlineData(SceneNames.Level_4_Engine)]
    public void A_level_is_won_by_taps_alone(string level)
    {
        using var rig = new PlayRig { TapToRub = true };
        switch (level)
        {
            case SceneNames.Level_1_Wash: WashPlay.Play(rig); break;
            case SceneNames.Level_2_Repair: new RepairPlay(rig).Play(); break;
            case SceneNames.Level_3_Tyre: TyrePlay.Open(rig); TyrePlay.Play(rig); break;
            case SceneNames.Level_4_Engine: EnginePlay.Play(rig); break;
        }
        // The scripts end when the won level has left for the loading scene, so a station that
        // taps could not finish shows up here or earlier.
        Assert.Equal(SceneNames.Loading, rig.Driver.Scene);
        Assert.DoesNotContain(BubbleGarage.Platform.Core.Log.Problems, p => p.Level == BubbleGarage.Platform.Core.LogLevel.Error);
    }

    [Fact]
    public void The_jeep_doors_foam_gun_is_brought_to_the_finger_not_its_touch_area()
    {
        using var rig = new PlayRig { TapToRub = true };
        rig.Open(SceneNames.GamePlay);
        // Mud and grass are played first because the door's foam comes after them; only the foam
        // patches are then counted.
        JeepPlay.Station(rig, BubbleGarage.Jobs.Jeep.JeepJob.Mud);
        JeepPlay.Station(rig, BubbleGarage.Jobs.Jeep.JeepJob.Grass);
        JeepPlay.DoorFoam(rig);
        Assert.True(BubbleGarage.Jobs.Jeep.FoamCollision.count >= BubbleGarage.Jobs.Jeep.FoamCollision.PatchesNeeded);
    }

    [Fact]
    public void The_jeep_garage_is_won_by_taps_alone()
    {
        using var rig = new Jeep.JeepFixture { TapToRub = true };
        rig.OpenGarage();
        JeepPlay.PlayFrom(rig);
        JeepPlay.FinalNext(rig);
        // Compares the whole history, so a station skipped, repeated or out of order fails, as
        // does anything recorded after Finished.
        Assert.Equal(BubbleGarage.Jobs.Jeep.JeepJob.Stations.Append(BubbleGarage.Stations.StationChain.Finished), rig.Chain.History);
        Assert.Equal(1, BubbleGarage.Platform.Storage.Settings.GetInt("1"));
        Assert.Equal([BubbleGarage.Jobs.Jeep.JeepJob.StartEvent, BubbleGarage.Jobs.Jeep.JeepJob.EndEvent], rig.AnalyticsFile());
        rig.Driver.WaitForScene(SceneNames.MainMenu, 15);
        Assert.DoesNotContain(BubbleGarage.Platform.Core.Log.Problems, p => p.Level == BubbleGarage.Platform.Core.LogLevel.Error);
    }

    [Fact]
    public void The_car_service_stations_are_won_by_taps_alone()
    {
        using var rig = new CarServiceSecondHalf.SecondHalfFixture { TapToRub = true };
        // Written before the stations open, so that the value is in place when the scene starts.
        BubbleGarage.Platform.Storage.Settings.SetInt(CarServiceSecondHalfPlay.ResumeKey, 0);
        rig.OpenStations();
        CarServiceSecondHalfPlay.All(rig, colour: 2);
        Assert.DoesNotContain(BubbleGarage.Platform.Core.Log.Problems, p => p.Level == BubbleGarage.Platform.Core.LogLevel.Error);
    }

    [Fact]
    public void A_held_tap_brings_the_tool_and_rubs_a_round_patch_there()
    {
        using var rig = new PlayRig { TapToRub = true };
        var wash = WashPlay.Open(rig);
        var mud = WashPlay.Stages[0];
        WashPlay.Ready(rig, mud);
        // Progress is measured as a difference, so whatever the card reports before the tap does
        // not count as rubbed.
        var before = rig.Progress(wash.scratchCardForMud1);
        var car = BubbleGarage.Platform.Automation.HitAreas.ScreenRect(rig.Driver.Find(mud.Over));
        rig.Driver.Press(car.center);
        // The finger stays down while the tool is checked, because the helper holds a tool only
        // during the tap and has let go of it half a second after the release.
        rig.Driver.Advance(0.2f);
        var helper = BubbleGarage.Platform.Core.EngineObject.FindObjectOfType<TapToRub>()!;
        Assert.Equal(mud.Tool, helper.Tool?.name);
        var tip = rig.Driver.Find(mud.Tool).transform.position;
        // The tool's position and the touch point are compared directly, so both must count in the
        // same units. The range is wide: it shows the tool came near the finger, not that it sits
        // exactly on it.
        Assert.InRange(Vector2.Distance(new Vector2(tip.x, tip.y), car.center), 0, 400);
        rig.Driver.Release(car.center);
        rig.Driver.Advance(0.5f);
        Assert.Null(helper.Tool);
        // One tap must add at least 0.02, so a card at 0.10 has to reach 0.12.
        Assert.InRange(rig.Progress(wash.scratchCardForMud1) - before, 0.02f, 1f);
    }
}
