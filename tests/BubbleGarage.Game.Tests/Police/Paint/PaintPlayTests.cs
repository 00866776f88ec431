/*
 * Plays the paint and finishing stations from a stored resume index to the end panel, then checks
 * settings, completed stations and logged errors. Both tests call OpenAt on a fresh PaintRig first
 * and leave the playing itself to PolicePaintPlay. One carries on from paint through finishing;
 * the other starts at finishing and leaves by a way out of the end panel.
 */
using BubbleGarage.Jobs.Police.Paint;
using BubbleGarage.Jobs.Police.Scene;
using BubbleGarage.Platform.Storage;
using BubbleGarage.Plays.Police;
using BubbleGarage.Shell;

namespace BubbleGarage.Game.Tests.Police.Paint;

/// <summary>The last two police stations played as a child plays them, each opened through the stored resume index.</summary>
public sealed class PaintPlayTests
{
    [Fact]
    public void The_paint_station_opened_by_the_resume_index_plays_to_the_end_panel()
    {
        using var rig = new PaintRig();
        rig.OpenAt(PolicePaintPlay.PaintStation);
        PolicePaintPlay.Play(rig);

        Assert.Equal(PolicePaintPlay.Colour, Settings.GetInt(StoredKeys.SecondPaintingID));
        Assert.Same(rig.Final.PaintColors[PolicePaintPlay.Colour], rig.Final.BodyPaint!.sprite);
        Assert.Equal(1, Settings.GetInt(StoredKeys.LevelComplete));
        Assert.True(rig.Chain.HasCompleted(PoliceStations.Paint));
        // Play began at the paint station, so this shows that it carried on through the finishing
        // station too.
        Assert.True(rig.Chain.HasCompleted(PoliceStations.Finish));
        Assert.False(rig.Driver.IsActive(PaintStationBuilder.Name));
        Assert.Contains(ModeTwoFinalScene.EndEvent, rig.Ads.Events);
        // Finishing does not clear the resume point: only the end panel's ways out do.
        Assert.Equal(PolicePaintPlay.FinishStation, Settings.GetInt(StoredKeys.SavedMode_Police));
        Assert.Empty(rig.ErrorLines);
    }

    [Theory]
    [InlineData("NextScene/Next", SceneNames.MainScene, null)]
    [InlineData("NextScene/GoToNextScene(MainScene2)", SceneNames.MainScene2, 0)]   // the job again, from its first station
    public void The_finishing_station_opened_by_the_resume_index_ends_on_the_end_panel(string way, string scene, int? resumesAt)
    {
        using var rig = new PaintRig();
        rig.OpenAt(PolicePaintPlay.FinishStation);
        PolicePaintPlay.Finish(rig);
        Assert.True(rig.Final.IsDone);
        Assert.Equal(1, Settings.GetInt(StoredKeys.LevelComplete));
        // Comparing the filtered list with a one-element list proves the event was sent exactly
        // once; a Contains check would also pass on a repeat.
        Assert.Equal([ModeTwoFinalScene.EndEvent], rig.Ads.Events.Where(e => e == ModeTwoFinalScene.EndEvent));

        rig.Driver.Tap(way);
        rig.Driver.WaitForScene(scene, 20);
        rig.Frame();
        // A missing key becomes null, which keeps a cleared resume point apart from a stored 0,
        // the first station.
        Assert.Equal(resumesAt, Settings.HasKey(StoredKeys.SavedMode_Police) ? Settings.GetInt(StoredKeys.SavedMode_Police) : null);
        Assert.Equal(resumesAt == null ? 0 : 1, Settings.GetInt(StoredKeys.FirstTime));
        Assert.Empty(rig.ErrorLines);
    }
}
