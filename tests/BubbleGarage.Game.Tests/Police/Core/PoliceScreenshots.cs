using BubbleGarage.Game.Tests.Support;
using BubbleGarage.Plays.Police;

namespace BubbleGarage.Game.Tests.Police.Core;

/// <summary>
/// Pictures of every police station at its start, mid-work and end, and of the finale, taken in a window as the
/// whole job plays, in every run with a display (CI's xvfb-run): none may be blank, and nothing the play presses
/// may be covered where it is pressed. They go to a temporary folder; set BG_POLICE_SHOTS to a folder to keep them.
/// </summary>
public sealed class PoliceScreenshots
{
    [SkippableFact]
    public void Every_station_draws_at_its_start_middle_and_end()
    {
        using var rig = new PoliceFixture();
        var taken = PlayPictures.Take("BG_POLICE_SHOTS", rig, shot => PolicePlay.Play(rig, shot), numbered: true, everyBuild: true);
        Assert.True(taken.Count >= 4 * 3, $"only {taken.Count} pictures");
    }
}
