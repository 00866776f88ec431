using BubbleGarage.Platform.Automation;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Storage;
using BubbleGarage.Shell;
using Xunit.Abstractions;

namespace BubbleGarage.Game.Tests.Police.Core;

/// <summary>
/// A very busy toddler in the police job: five minutes of random taps, drags and two-finger touches from a
/// station, coming back into the job whenever a tap took it out (Home, the end panel), and never an error.
/// </summary>
public sealed class PoliceMonkeyTests
{
    readonly ITestOutputHelper output;
    public PoliceMonkeyTests(ITestOutputHelper output) { this.output = output; }

    [Theory]
    [InlineData(11, 0)]
    [InlineData(12, 2)]
    [InlineData(13, 5)]
    public void Five_minutes_of_random_play_raise_no_exception_and_no_error_line(int seed, int station)
    {
        using var f = new PoliceFixture();
        f.OpenJob(station);
        var monkey = new Monkey(f, seed);
        var reentries = 0;
        for (var chunk = 0; chunk < 10; chunk++)
        {
            monkey.Run(30);
            if (f.Driver.Scene == SceneNames.MainScene2) continue;
            reentries++;
            f.Open(SceneNames.MainScene2);
        }
        output.WriteLine($"{monkey.Actions} actions, {reentries} returns to the job, resumed at {Settings.GetInt(StoredKeys.SavedMode_Police, -1)}");

        Assert.DoesNotContain(Log.Problems, p => p.Level == LogLevel.Error);
        Assert.DoesNotContain(Log.Problems, p => p.Message.Contains("Exception"));
    }
}
