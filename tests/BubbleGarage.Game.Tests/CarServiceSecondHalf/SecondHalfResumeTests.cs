/*
 * Checks the resume point by storing a station index, opening the scene, and reading the chain's
 * first history entry and the active station objects. The two longer tests open the scene twice on
 * one rig: the settings carry over between the visits, while the work begun at a station must not.
 */
using BubbleGarage.Jobs.CarService.EngineBay;
using BubbleGarage.Jobs.CarService.MirrorPaint;
using BubbleGarage.Jobs.CarService.Rear;
using BubbleGarage.Platform.Storage;
using BubbleGarage.Plays;
using Xunit;

namespace BubbleGarage.Game.Tests.CarServiceSecondHalf;

/// <summary>A child who leaves at a station and comes back finds that very station, and nothing before it.</summary>
public sealed class SecondHalfResumeTests
{
    [Theory]
    [InlineData(0, EngineBayStations.EngineBay)]
    [InlineData(1, RearStations.Rear)]
    [InlineData(2, MirrorPaintStations.Mirror)]
    [InlineData(3, MirrorPaintStations.BodyPaint)]
    [InlineData(4, MirrorPaintStations.FinalLook)]
    public void Entering_again_opens_the_stored_station_directly(int index, string station)
    {
        using var rig = new SecondHalfFixture();
        rig.OpenAt(index);
        rig.Driver.Advance(0.5f);

        Assert.Equal(station, rig.Chain.History[0]);
        // Exactly one station object may be active: for index 2 that is BG17, with the other four
        // off.
        for (var i = 0; i < SecondHalfFixture.StationObjects.Length; i++)
            Assert.Equal(i == index, rig.Driver.IsActive(SecondHalfFixture.StationObjects[i]));
        Assert.Empty(rig.ErrorLines);
    }

    [Fact]
    public void Home_in_the_rear_after_the_engine_bay_comes_back_to_a_fresh_rear()
    {
        using var rig = new SecondHalfFixture();
        rig.OpenAt(0);
        CarServiceSecondHalfPlay.EngineBay(rig);
        rig.WaitFor("CloseDoor");
        rig.Driver.Tap("CloseDoor");
        rig.Driver.Advance(1.5f);
        // Finishing the engine bay has moved the stored index from 0 to 1, so the plain
        // OpenStations below lands in the rear without setting it again.
        Assert.Equal(1, Settings.GetInt(CarServiceSecondHalfPlay.ResumeKey));

        rig.OpenStations();   // Home, then the job again
        rig.Driver.Advance(0.5f);

        Assert.Equal(RearStations.Rear, rig.Chain.History[0]);
        Assert.False(rig.Driver.IsActive("BG14"));
        Assert.True(rig.Driver.IsActive("CloseDoor"));   // the rear is closed again, its work from the start
        CarServiceSecondHalfPlay.Rear(rig);
        Assert.True(rig.Chain.HasCompleted(RearStations.Rear));
    }

    [Fact]
    public void Home_during_the_body_paint_comes_back_to_the_rusty_body()
    {
        using var rig = new SecondHalfFixture();
        rig.OpenAt(3);
        rig.WaitFor("Screatchcard1Surface", 6);
        // Rubs the rust up to its done mark first, so that the zero progress expected after coming
        // back proves a reset and not merely an untouched card.
        CarServiceSecondHalfPlay.Rub(rig, "blowrMachine", "Screatchcard1Surface", BodyPaintController.RustDone);

        rig.OpenAt(3);
        rig.WaitFor("Screatchcard1Surface", 6);

        Assert.Equal(0, BodyPaintController.Instance!.eraseProgress!.currentProgress);
        Assert.False(rig.Driver.IsActive("paintSelections"));
        CarServiceSecondHalfPlay.BodyPaint(rig, 1);
        Assert.Equal(1, Settings.GetInt(StoredChoices.PaintingID));
    }
}
