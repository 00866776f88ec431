using BubbleGarage.Modes.CarService;
using BubbleGarage.Modes.CarService.Stations;
using BubbleGarage.Platform.Core;
using BubbleGarage.Plays;
using BubbleGarage.Shell;
using Xunit;
using Xunit.Abstractions;

namespace BubbleGarage.Game.Tests.CarService;

public sealed class CarServicePlayThroughTests
{
    readonly ITestOutputHelper output;
    public CarServicePlayThroughTests(ITestOutputHelper output) { this.output = output; }

    [Fact]
    public void A_child_services_the_car_from_the_shower_to_Next()
    {
        using var f = new CarServiceFixture();
        f.OpenJob();
        foreach (var step in CarServicePlay.Steps)
        {
            var t = f.GameSeconds;
            step.Play(f);
            output.WriteLine($"{step.Station}: {f.GameSeconds - t:0.0} s");
        }
        f.Driver.WaitForScene(SceneNames.Loading, 3);
        Assert.Equal(SceneNames.GamePlay, Loading.SceneToLoad);
        Assert.DoesNotContain(Log.Problems, p => p.Level == LogLevel.Error);
    }
}
