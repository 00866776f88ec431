/*
 * Plays the police door station through a headlessly driven rig: opening the door, handing the
 * play to PoliceDoorPlay, then reading the job chain, the station's own state and the stored
 * resume marker. The second test repeats the play with tap-to-rub on, and switches it off in a
 * finally block so a failed assertion cannot leave the setting behind.
 */
using BubbleGarage.Jobs.Police.Door;
using BubbleGarage.Jobs.Police.Scene;
using BubbleGarage.Platform.Storage;
using BubbleGarage.Plays.Police;
using BubbleGarage.Shell;

namespace BubbleGarage.Game.Tests.Police.Door;

/// <summary>The door station played as a child plays it, opened where a child left the job.</summary>
public sealed class DoorPlayTests
{
    [Fact]
    public void A_child_back_at_the_door_plays_it_to_the_next_station()
    {
        using var rig = new DoorFixture();
        rig.OpenDoor();
        Assert.True(rig.Driver.IsActive(DoorStationBuilder.Name));
        // The fallback of -1 is no station index, so a marker that was never written fails the
        // comparison.
        Assert.Equal(PoliceDoorPlay.StationIndex, Settings.GetInt(StoredKeys.SavedMode_Police, -1));

        PoliceDoorPlay.Play(rig);

        Assert.True(rig.Chain.HasCompleted(PoliceStations.Door));
        Assert.True(ModeTwoDoorWorking.Instance!.IsDone);
        Assert.False(rig.Driver.IsActive(DoorStationBuilder.Name));
        rig.Driver.Advance(1);
        Assert.Equal(PoliceDoorPlay.StationIndex + 1, Settings.GetInt(StoredKeys.SavedMode_Police, -1));   // the next station's marker
        Assert.Contains(rig.Ads.Events, e => e == "N_Police_Level1_Start");
        Assert.Empty(rig.ErrorLines);
    }

    [Fact]
    public void With_tap_to_rub_a_child_who_cannot_drag_cleans_the_mat_and_the_seat()
    {
        using var rig = new DoorFixture();
        rig.TapToRub = true;
        try
        {
            rig.OpenDoor();
            PoliceDoorPlay.Play(rig);
            Assert.True(rig.Chain.HasCompleted(PoliceStations.Door));
        }
        finally
        {
            rig.TapToRub = false;
        }
    }
}
