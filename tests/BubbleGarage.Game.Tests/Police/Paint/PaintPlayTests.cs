using BubbleGarage.Modes.Police.Paint;
using BubbleGarage.Modes.Police.Scene;
using BubbleGarage.Platform.Storage;
using BubbleGarage.Plays.Police;
using BubbleGarage.Shell;

namespace BubbleGarage.Game.Tests.Police.Paint;

public sealed class PaintPlayTests
{
    [Fact]
    public void The_paint_station_opened_by_the_resume_index_plays_to_the_end_panel()
    {
        using var rig = new PaintRig();
        rig.OpenAt(PolicePaintPlay.PaintStation);
        PolicePaintPlay.Play(rig);

        Assert.Equal(PolicePaintPlay.Colour, Settings.GetInt(StoredKeys.SecondPaintingID));
        Assert.Equal(1, Settings.GetInt(StoredKeys.LevelComplete));
        Assert.True(rig.Chain.HasCompleted(PoliceStations.Paint));
        Assert.True(rig.Chain.HasCompleted(PoliceStations.Finish));
        Assert.Contains(ModeTwoFinalScene.EndEvent, rig.Ads.Events);
        Assert.Equal(PolicePaintPlay.FinishStation, Settings.GetInt(StoredKeys.SavedMode_Police));
        Assert.Empty(rig.ErrorLines);
    }
}
