/*
 * Plays the chain from its first station to the closing show in a single run, then checks what the
 * run leaves behind: the stored paint choice, the saved mode, the ad events, the Next button and
 * the chain's own record.
 */
using BubbleGarage.Jobs.CarService.EngineBay;
using BubbleGarage.Jobs.CarService.MirrorPaint;
using BubbleGarage.Jobs.CarService.Rear;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Storage;
using BubbleGarage.Plays;
using Xunit;

namespace BubbleGarage.Game.Tests.CarServiceSecondHalf;

public sealed class SecondHalfPlayTests
{
    [Fact]
    public void A_child_plays_engine_bay_rear_mirror_paint_and_final_look_to_the_closing_show()
    {
        using var rig = new SecondHalfFixture();
        // The stored index decides where the scene opens, so it is set before OpenStations; 0
        // starts at the engine bay.
        Settings.SetInt(CarServiceSecondHalfPlay.ResumeKey, 0);
        rig.OpenStations();
        CarServiceSecondHalfPlay.All(rig, colour: 2);
        rig.Driver.Advance(4);   // the music plays; the closing show has finished the job before the child leaves

        Assert.Equal(2, Settings.GetInt(StoredChoices.PaintingID));
        Assert.False(Settings.HasKey(FinalSceneFinalLook.SavedMode));
        Assert.Contains(FinalSceneFinalLook.EndEvent, rig.Ads.Events);
        Assert.True(rig.Driver.IsActive("NextButtonReplay"));
        Assert.True(rig.Chain.IsFinished);
        // Where keeps the order of the array it filters, so this shows that all four stations were
        // completed, not in which order.
        Assert.Equal(
            [EngineBayStations.EngineBay, RearStations.Rear, MirrorPaintStations.Mirror, MirrorPaintStations.BodyPaint],
            new[] { EngineBayStations.EngineBay, RearStations.Rear, MirrorPaintStations.Mirror, MirrorPaintStations.BodyPaint }.Where(rig.Chain.HasCompleted));
        Assert.Empty(Log.Problems.Where(p => p.Level == LogLevel.Error).Select(p => p.Message));
    }
}
