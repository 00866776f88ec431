using BubbleGarage.Game.Tests.Support;
using BubbleGarage.Plays.Police;

namespace BubbleGarage.Game.Tests.Police.Door;

/// <summary>
/// Pictures of the door station at its start, mid-work and end, taken in a window as the play goes: set
/// BG_POLICE_DOOR_SHOTS to a folder and run under a display (xvfb-run). Each must show something, not a blank screen.
/// </summary>
public sealed class DoorScreenshots
{
    [SkippableFact]
    public void The_door_station_draws_at_its_start_middle_and_end()
    {
        using var rig = new DoorFixture();
        rig.OpenDoor();
        var taken = PlayPictures.Take("BG_POLICE_DOOR_SHOTS", rig, shot => PoliceDoorPlay.Play(rig, shot));
        Assert.Equal(6, taken.Count);
    }
}
