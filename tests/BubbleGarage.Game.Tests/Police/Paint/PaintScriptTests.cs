/*
 * Runs the paint part of the police script through a ScriptRunner, behind a short preamble that
 * stores the resume settings and loads the police scene, and checks that the runner passes and
 * ends in that scene.
 */
using BubbleGarage.Game.Tests.Art;
using BubbleGarage.Jobs.Police.Scene;
using BubbleGarage.Platform.Automation;
using BubbleGarage.Shell;

namespace BubbleGarage.Game.Tests.Police.Paint;

/// <summary>The paint and finishing stations' lines of the police script play headless from the paint station to the end panel.</summary>
public sealed class PaintScriptTests
{
    const string Part = "police_car.paint.part.jsonl";

    [SkippableFact]
    public void The_paint_lines_play_from_the_paint_station_to_the_end_panel()
    {
        var repo = Path.GetDirectoryName(Path.GetDirectoryName(ArtFiles.ArtDirectory))!;
        var path = Path.Combine(repo, "tests", "scripts", Part);
        Skip.If(!File.Exists(path), $"{Part} has been spliced into the whole job's script");
        using var rig = new PaintRig();
        // Registers the scene just when the rig has not done so, since the preamble loads it by
        // name.
        if (!rig.Engine.Scenes.Contains(SceneNames.MainScene2)) rig.Engine.Scenes.Register(SceneNames.MainScene2, PoliceSceneBuilder.Build);
        // The settings come before the load so that the scene opens at the stored station. The
        // blank last line ends the text with a newline; without it the part's first command would
        // run into the load_scene line.
        var start = """
            {"set_setting": {"FirstTime": 1, "SavedMode_Police": 5}}
            {"load_scene": "MainScene2"}

            """;

        var report = new ScriptRunner(rig.Host).Run(start + File.ReadAllText(path));

        Assert.True(report.Passed, string.Join("\n", report.failures.Concat(report.exceptions)));
        Assert.Equal(SceneNames.MainScene2, report.scene);
    }
}
