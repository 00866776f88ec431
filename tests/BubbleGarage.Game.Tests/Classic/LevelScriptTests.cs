/*
 * This theory runs every listed script against a fresh fixture and expects it to pass and to
 * finish in the loading scene. The script files hold the play itself; the code here only picks the
 * scene to start from.
 */
using BubbleGarage.Game.Tests.Art;
using BubbleGarage.Platform.Automation;
using BubbleGarage.Shell;
using Xunit;

namespace BubbleGarage.Game.Tests.Classic;

/// <summary>The committed scripts under tests/scripts play each classic level from its start to its Next button.</summary>
public sealed class LevelScriptTests
{
    /// <summary>
    /// Each file is paired with the scene it must start in. The first four begin inside their own
    /// level, the others in the selection screen or the main scene, so a script run from the wrong
    /// scene would not find its objects.
    /// </summary>
    public static TheoryData<string, string> Scripts => new()
    {
        { "wash_level.jsonl", SceneNames.Level_1_Wash },
        { "repair_level.jsonl", SceneNames.Level_2_Repair },
        { "tyre_level.jsonl", SceneNames.Level_3_Tyre },
        { "engine_level.jsonl", SceneNames.Level_4_Engine },
        { "jeep_garage.jsonl", SceneNames.Selection },
        { "car_service_first_half.jsonl", SceneNames.MainScene },
        { "car_service.jsonl", SceneNames.Selection },
        { "police_car.jsonl", SceneNames.Selection },
    };

    [Theory]
    [MemberData(nameof(Scripts))]
    public void The_committed_script_plays_the_level_to_its_end(string file, string scene)
    {
        var repo = Path.GetDirectoryName(Path.GetDirectoryName(ArtFiles.ArtDirectory))!;
        var script = File.ReadAllText(Path.Combine(repo, "tests", "scripts", file));
        using var f = new ClassicFixture();
        f.Driver.LoadScene(scene);
        f.Host.Frame();

        var report = new ScriptRunner(f.Host).Run(script);

        // Failed steps and exceptions are joined into the message, so a broken script shows where
        // it stopped.
        Assert.True(report.Passed, string.Join("\n", report.failures.Concat(report.exceptions)));
        Assert.Equal(SceneNames.Loading, report.scene);
    }
}
