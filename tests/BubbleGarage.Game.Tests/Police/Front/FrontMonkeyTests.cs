using BubbleGarage.Platform.Automation;
using BubbleGarage.Platform.Core;
using Xunit;

namespace BubbleGarage.Game.Tests.Police.Front;

/// <summary>A very busy toddler at the front stations: whatever it taps and drags, nothing throws or logs an error.</summary>
public sealed class FrontMonkeyTests
{
    [Theory]
    [InlineData(FrontFixture.Filling, 1)]
    [InlineData(FrontFixture.Bumper, 2)]
    [InlineData(FrontFixture.Light, 3)]
    public void Random_play_from_a_front_station_raises_no_error(int station, int seed)
    {
        using var rig = new FrontFixture(station);
        new Monkey(rig, seed).Run(180);

        Assert.Empty(rig.ErrorLines);
        Assert.DoesNotContain(Log.Problems, p => p.Message.Contains("Exception"));
    }
}
