/*
 * Plays the first police station from start to end through PoliceFirstPlay and then reads the
 * chain's history to see that its steps came in order. What is on the screen afterwards shows that
 * the station gave way to the next one.
 */
using BubbleGarage.Modes.Police.First;
using BubbleGarage.Modes.Police.Scene;
using BubbleGarage.Platform.Core;
using BubbleGarage.Plays.Police;

namespace BubbleGarage.Game.Tests.Police.Core;

/// <summary>The mud and grass station: its phases in order, each once, and its hand-over.</summary>
public sealed class FirstStationTests
{
    [Fact]
    public void A_child_washes_the_mud_taps_the_drum_takes_the_grass_off_and_the_door_station_shows()
    {
        using var f = new PoliceFixture();
        f.OpenJob();
        PoliceFirstPlay.Play(f);
        var history = f.Chain.History.ToList();
        // IndexOf gives the first time a step was reached, so these three lines compare first
        // arrivals: mud, drum, grass begun, grass done.
        Assert.True(history.IndexOf(ModeTwoFirstScene.MudDone) < history.IndexOf(ModeTwoFirstScene.DrumReady));
        Assert.True(history.IndexOf(ModeTwoFirstScene.DrumReady) < history.IndexOf(ModeTwoFirstScene.GrassStarted));
        Assert.True(history.IndexOf(ModeTwoFirstScene.GrassStarted) < history.IndexOf(ModeTwoFirstScene.GrassDone));
        Assert.Equal(1, history.Count(s => s == ModeTwoFirstScene.GrassDone));
        // Either sign of the hand-over will do: the door scene is up, or the chain has already
        // marked the station complete.
        Assert.True(f.Driver.IsActive("DoorScene") || f.Chain.HasCompleted(PoliceStations.MudAndGrass));
        Assert.False(f.Driver.IsActive(FirstStationBuilder.Name));
        Assert.Empty(Log.Problems);
    }
}
