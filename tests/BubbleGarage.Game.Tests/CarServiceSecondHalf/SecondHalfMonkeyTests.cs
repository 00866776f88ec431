using BubbleGarage.Platform.Automation;
using BubbleGarage.Platform.Core;
using Xunit;

namespace BubbleGarage.Game.Tests.CarServiceSecondHalf;

/// <summary>A very busy toddler at the later stations: whatever it taps and drags, nothing throws or logs an error.</summary>
public sealed class SecondHalfMonkeyTests
{
    [Theory]
    [InlineData(0, 1, 300)]
    [InlineData(0, 2, 300)]
    [InlineData(0, 3, 300)]
    [InlineData(1, 4, 120)]
    [InlineData(2, 5, 120)]
    [InlineData(3, 6, 120)]
    [InlineData(4, 7, 120)]
    public void Random_play_from_a_station_raises_no_error(int station, int seed, float seconds)
    {
        using var rig = new SecondHalfFixture();
        rig.OpenAt(station);
        new Monkey(rig, seed).Run(seconds);

        Assert.Empty(rig.ErrorLines);
        Assert.DoesNotContain(Log.Problems, p => p.Message.Contains("Exception"));
    }
}
