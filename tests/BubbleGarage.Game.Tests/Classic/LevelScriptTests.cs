/*
 * Plays scripts through the game and checks that a run passes and stops in the expected scene.
 * Scripts gives the theory a file, a starting scene and an ending scene per row. A row that starts
 * at the first scene goes to FirstLaunch, which runs the whole program and reads its JSON report;
 * the others load their scene on an in-process fixture and hand the file to ScriptRunner.
 */
using System.Text.Json;
using BubbleGarage.Game.Tests.App;
using BubbleGarage.Game.Tests.Art;
using BubbleGarage.Platform.Automation;
using BubbleGarage.Shell;
using Xunit;

namespace BubbleGarage.Game.Tests.Classic;

/// <summary>
/// The committed scripts under tests/scripts play each job from its start to its end. A script that starts at
/// the first scene plays as a new user's first launch: the program itself, headless, ads on, a fresh data folder.
/// </summary>
public sealed class LevelScriptTests
{
    /// <summary>
    /// The columns are the script file, the scene it starts from and the scene that must be open
    /// when it stops. A new row needs its file under tests/scripts.
    /// </summary>
    public static TheoryData<string, string, string> Scripts => new()
    {
        { "wash_level.jsonl", SceneNames.Level_1_Wash, SceneNames.Loading },
        { "repair_level.jsonl", SceneNames.Level_2_Repair, SceneNames.Loading },
        { "tyre_level.jsonl", SceneNames.Level_3_Tyre, SceneNames.Loading },
        { "engine_level.jsonl", SceneNames.Level_4_Engine, SceneNames.Loading },
        { "jeep_garage.jsonl", SceneNames.Selection, SceneNames.Loading },
        { "car_service_first_half.jsonl", SceneNames.MainScene, SceneNames.Loading },
        { "car_service.jsonl", SceneNames.Selection, SceneNames.Loading },
        { "police_car.jsonl", SceneNames.Selection, SceneNames.Loading },
        { "first_launch_ads.jsonl", Scenes.GameScenes.First, SceneNames.MainMenu },
    };

    /// <summary>
    /// Dropping the last two segments of the art directory gives the folder that holds tests: with
    /// /repo/a/b the script is looked for in /repo/tests/scripts.
    /// </summary>
    static string ScriptPath(string file) =>
        Path.Combine(Path.GetDirectoryName(Path.GetDirectoryName(ArtFiles.ArtDirectory))!, "tests", "scripts", file);

    [Theory]
    [MemberData(nameof(Scripts))]
    public void The_committed_script_plays_the_level_to_its_end(string file, string scene, string end)
    {
        if (scene == Scenes.GameScenes.First)
        {
            FirstLaunch(file, end);
            return;
        }
        using var f = new ClassicFixture();
        f.Driver.LoadScene(scene);
        f.Host.Frame();

        var report = new ScriptRunner(f.Host).Run(File.ReadAllText(ScriptPath(file)));

        Assert.True(report.Passed, string.Join("\n", report.failures.Concat(report.exceptions)));
        Assert.Equal(end, report.scene);
    }

    static void FirstLaunch(string file, string end)
    {
        // The GUID keeps runs apart, so no data from an earlier launch can turn this into a second
        // one.
        var folder = Path.Combine(Path.GetTempPath(), "bg-first-" + Guid.NewGuid().ToString("N"));
        try
        {
            var reportPath = Path.Combine(folder, "report.json");
            var run = ProgramRun.Run(["--headless", "--ads", "on", "--data-dir", Path.Combine(folder, "data"), "--script", ScriptPath(file), "--report", reportPath]);
            Assert.True(run.Code == 0, run.Stderr);
            var report = JsonDocument.Parse(File.ReadAllText(reportPath)).RootElement;
            Assert.Equal(end, report.GetProperty("scene").GetString());
            var events = report.GetProperty("events").EnumerateArray().Select(e => e.GetProperty("Name").GetString()).ToList();
            Assert.Contains("Interstitial_1_Impression_Recorded", events);
            Assert.DoesNotContain("Interstitial_1_Ad_Clicked", events);   // closing ads is not clicking them
        }
        finally
        {
            // The test does not create the folder itself, so a run that failed early may have left
            // none to delete.
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }
}
