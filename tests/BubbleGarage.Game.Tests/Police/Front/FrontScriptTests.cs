using BubbleGarage.Game.Tests.Art;
using BubbleGarage.Platform.Automation;
using Xunit;

namespace BubbleGarage.Game.Tests.Police.Front;

/// <summary>The front stations' lines of the job's script play from the filling station to the paint station.</summary>
public sealed class FrontScriptTests
{
    [Fact]
    public void The_front_part_of_the_script_plays_its_three_stations()
    {
        var repo = Path.GetDirectoryName(Path.GetDirectoryName(ArtFiles.ArtDirectory))!;
        var script = File.ReadAllText(Path.Combine(repo, "tests", "scripts", "police_car.front.part.jsonl"));
        using var f = new FrontFixture(FrontFixture.Filling);

        var report = new ScriptRunner(f.Host).Run(script);

        Assert.True(report.Passed, string.Join("\n", report.failures.Concat(report.exceptions)));
        Assert.True(Jobs.Police.Core.ModeTwoController.Instance!.modes[FrontFixture.Light + 1]!.activeSelf);
    }
}
