/*
 * Runs the stored wash script against the real level, so that a change to the level that breaks
 * the script is noticed.
 */
using BubbleGarage.Game.Tests.Art;
using BubbleGarage.Platform.Automation;
using BubbleGarage.Shell;
using Xunit;

namespace BubbleGarage.Game.Tests.Classic;

public sealed class WashScriptTests
{
    [Fact]
    public void The_committed_wash_script_plays_the_level_to_its_end()
    {
        // Climbs two folders up from the art folder to reach the root.
        var repo = Path.GetDirectoryName(Path.GetDirectoryName(ArtFiles.ArtDirectory))!;
        var script = File.ReadAllText(Path.Combine(repo, "tests", "scripts", "wash_level.jsonl"));
        using var f = new ClassicFixture();
        f.Driver.LoadScene(SceneNames.Level_1_Wash);
        f.Host.Frame();

        var report = new ScriptRunner(f.Host).Run(script);

        Assert.True(report.Passed, string.Join("\n", report.failures.Concat(report.exceptions)));
        // Ending on the loading screen proves that the script really left the level.
        Assert.Equal(SceneNames.Loading, report.scene);
    }
}
