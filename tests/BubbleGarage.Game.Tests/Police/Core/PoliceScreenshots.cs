using BubbleGarage.Game.Tests.Support;
using BubbleGarage.Plays.Police;

namespace BubbleGarage.Game.Tests.Police.Core;

/// <summary>
/// Pictures of every police station at its start, mid-work and end, and of the finale, taken in a window as the
/// whole job plays: set BG_POLICE_SHOTS to a folder and run under a display (xvfb-run). None may be blank.
/// </summary>
public sealed class PoliceScreenshots
{
    [SkippableFact]
    public void Every_station_draws_at_its_start_middle_and_end()
    {
        using var rig = new PoliceFixture();
        var taken = PlayPictures.Take("BG_POLICE_SHOTS", rig.Engine, shot => PolicePlay.Play(rig, shot), numbered: true);
        Assert.True(taken.Count >= 4 * 3, $"only {taken.Count} pictures");
    }
}
