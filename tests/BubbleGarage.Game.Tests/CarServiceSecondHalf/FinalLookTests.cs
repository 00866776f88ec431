/*
 * Plays the final look from its dust clumps through the spray to the closing show, and checks what
 * happens to the stored resume point on the way out. AtTheShow stops once the show has started, so
 * a test can change the settings before waiting for ShowDone or tapping Next. Settings outlive a
 * single step here, which is why the tests write known values before checking them.
 */
using BubbleGarage.Jobs.CarService.MirrorPaint;
using BubbleGarage.Jobs.CarService.Rear;
using BubbleGarage.Platform.Storage;
using BubbleGarage.Plays;
using BubbleGarage.Shell;
using Xunit;

namespace BubbleGarage.Game.Tests.CarServiceSecondHalf;

public sealed class FinalLookTests
{
    /// <summary>Plays the final look up to the closing show's start, as a child does.</summary>
    static SecondHalfFixture AtTheShow(Action<FinalSceneFinalLook>? arrange = null)
    {
        var rig = new SecondHalfFixture();
        rig.OpenAt(4);
        // The hook runs before the first clump is tapped, so a replaced marker source is in place
        // well before the show reads it.
        arrange?.Invoke(FinalSceneFinalLook.Instance!);
        for (var i = 1; i <= MirrorPaintLayout.FinalClumps.Length; i++) CarServiceSecondHalfPlay.TapWhenReady(rig, "FinalDust" + i);
        rig.WaitFor("WaterGun", 6);
        CarServiceSecondHalfPlay.Rub(rig, "WaterGun", "FinalDirtSurface", FinalSceneFinalLook.Sprayed);
        rig.WaitForStep(FinalSceneFinalLook.ShowStarted, 6);
        return rig;
    }

    /// <summary>
    /// Marker 18 counts as complete and the key is removed; with 16 the key survives the show.
    /// </summary>
    [Theory]
    [InlineData(18, false)]
    [InlineData(16, true)]
    public void The_show_stores_the_last_station_then_clears_it_once_the_job_is_complete(int latestMarker, bool kept)
    {
        using var rig = AtTheShow(look => look.latestMarkerIndex = () => latestMarker);
        Assert.Equal(FinalSceneFinalLook.FinalIndex, Settings.GetInt(FinalSceneFinalLook.SavedMode));   // leaving now resumes here

        rig.WaitForStep(FinalSceneFinalLook.ShowDone, 12);

        Assert.Equal(kept, Settings.HasKey(FinalSceneFinalLook.SavedMode));
        Assert.Single(rig.Ads.Events, FinalSceneFinalLook.EndEvent);
        Assert.True(rig.Driver.IsActive("NextButtonReplay"));
        Assert.True(rig.Driver.IsActive("HeadlightOn"));
    }

    [Fact]
    public void Without_a_resume_point_the_show_creates_none()
    {
        using var rig = AtTheShow();
        // The key is removed after the show has stored it, so finding it again at the end would
        // mean the ending wrote it back.
        Settings.DeleteKey(FinalSceneFinalLook.SavedMode);
        rig.WaitForStep(FinalSceneFinalLook.ShowDone, 12);
        Assert.False(Settings.HasKey(FinalSceneFinalLook.SavedMode));
    }

    [Fact]
    public void Next_forgets_the_resume_point_and_goes_to_the_jeep_garage_through_the_loading_scene()
    {
        using var rig = AtTheShow();
        rig.WaitForStep(FinalSceneFinalLook.ShowDone, 12);
        // Starting from 1 makes the later 0 a real change, and the default of 1 in that read makes
        // a missing key fail too.
        Settings.SetInt(JobEnd.FirstTime, 1);
        rig.Driver.Tap("Next");
        rig.Driver.WaitForScene(SceneNames.Loading, 3);

        Assert.Equal(JobEnd.NextScene, Loading.SceneToLoad);
        Assert.False(Settings.HasKey(JobEnd.SavedMode));
        Assert.Equal(0, Settings.GetInt(JobEnd.FirstTime, 1));
    }
}
