/*
 * Runs the door part of the job's script against a rig started at the saved door station, and
 * passes if the runner reports no trouble.
 */
using BubbleGarage.Game.Tests.Art;
using BubbleGarage.Platform.Automation;
using BubbleGarage.Platform.Storage;
using BubbleGarage.Plays.Police;
using BubbleGarage.Shell;

namespace BubbleGarage.Game.Tests.Police.Door;

/// <summary>The door station's lines of the job's script play it headless from the moment it shows to its hand-over.</summary>
public sealed class DoorScriptTests
{
    [Fact]
    public void The_door_lines_of_the_script_play_the_station_through()
    {
        // The repository root is two levels above the art directory, and the script path is built
        // from there.
        var repo = Path.GetDirectoryName(Path.GetDirectoryName(ArtFiles.ArtDirectory))!;
        var script = File.ReadAllText(Path.Combine(repo, "tests", "scripts", "police_car.door.part.jsonl"));
        using var rig = new DoorFixture();
        Settings.SetInt(StoredKeys.FirstTime, 1);
        Settings.SetInt(StoredKeys.SavedMode_Police, PoliceDoorPlay.StationIndex);
        rig.Driver.LoadScene(SceneNames.MainScene2);
        rig.Host.Frame();

        var report = new ScriptRunner(rig.Host).Run(script);

        // Failed steps and exceptions are joined into the message, so a broken run names its
        // causes.
        Assert.True(report.Passed, string.Join("\n", report.failures.Concat(report.exceptions)));
    }
}
