using BubbleGarage.Game.Tests.Support;
using BubbleGarage.Plays.Police;

namespace BubbleGarage.Game.Tests.Police.Paint;

/// <summary>
/// Pictures of the paint and finishing stations at their start, mid-work and end, and of the finale, taken in
/// a window as the play goes: set BG_POLICE_PAINT_SHOTS to a folder and run under a display (xvfb-run).
/// Each picture must show something, not a blank screen.
/// </summary>
public sealed class PaintScreenshots
{
    [SkippableFact]
    public void The_paint_and_finishing_stations_draw_at_their_start_middle_and_end()
    {
        using var rig = new PaintRig();
        rig.OpenAt(PolicePaintPlay.PaintStation);
        var taken = PlayPictures.Take("BG_POLICE_PAINT_SHOTS", rig, shot => PolicePaintPlay.Play(rig, shot));
        Assert.Equal(11, taken.Count);
    }
}
