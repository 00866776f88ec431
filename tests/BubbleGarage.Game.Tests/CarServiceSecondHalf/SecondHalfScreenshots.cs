using BubbleGarage.Game.Tests.Support;
using BubbleGarage.Plays;

namespace BubbleGarage.Game.Tests.CarServiceSecondHalf;

/// <summary>
/// Pictures of each of the last stations at its start, mid-work and end, and of the closing show, taken in a
/// window as the play goes: set BG_SECOND_HALF_SHOTS to a folder and run under a display (xvfb-run).
/// Each picture must show something, not a blank screen.
/// </summary>
public sealed class SecondHalfScreenshots
{
    [SkippableFact]
    public void Every_station_draws_at_its_start_middle_and_end()
    {
        using var rig = new SecondHalfFixture();
        rig.OpenStations();
        var taken = PlayPictures.Take("BG_SECOND_HALF_SHOTS", rig, shot => CarServiceSecondHalfPlay.All(rig, 2, shot));
        Assert.Equal(17, taken.Count);
    }
}
