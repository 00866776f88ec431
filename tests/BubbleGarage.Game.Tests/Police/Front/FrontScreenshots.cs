using BubbleGarage.Game.Tests.Support;
using BubbleGarage.Plays.Police;

namespace BubbleGarage.Game.Tests.Police.Front;

/// <summary>
/// Pictures of the three front stations at their start, mid-work and end, taken in a window as the play goes:
/// set BG_POLICE_FRONT_SHOTS to a folder and run under a display (xvfb-run). None may be a blank screen.
/// </summary>
public sealed class FrontScreenshots
{
    [SkippableFact]
    public void Every_front_station_draws_at_its_start_middle_and_end()
    {
        using var rig = new FrontFixture(FrontFixture.Filling);
        var taken = PlayPictures.Take("BG_POLICE_FRONT_SHOTS", rig, shot => PoliceFrontPlay.Play(rig, shot));
        Assert.Equal(14, taken.Count);
    }
}
