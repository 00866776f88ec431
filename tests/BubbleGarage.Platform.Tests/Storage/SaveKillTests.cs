using System.Diagnostics;
using BubbleGarage.KillTest;

namespace BubbleGarage.Platform.Tests.Storage;

/// <summary>
/// The game killed with SIGKILL while it plays a level and flips switches keeps every change older than
/// about a second. A few kills here; `bench -- kill` runs the long form.
/// </summary>
public sealed class SaveKillTests : IDisposable
{
    readonly string work = Path.Combine(Path.GetTempPath(), "bg-kill-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(work)) Directory.Delete(work, recursive: true);
    }

    /// <summary>This test assembly, started again as the child.</summary>
    static ProcessStartInfo Child(IReadOnlyList<string> args)
    {
        var psi = new ProcessStartInfo("dotnet") { UseShellExecute = false };
        psi.ArgumentList.Add(typeof(KillChild).Assembly.Location);
        psi.ArgumentList.Add(KillChild.Command);
        foreach (var a in args) psi.ArgumentList.Add(a);
        return psi;
    }

    [SkippableFact]
    public void Killed_at_random_moments_the_settings_file_reads_whole_and_holds_every_change_older_than_a_second()
    {
        Skip.IfNot(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS(), "SIGKILL is a Unix signal");
        var script = Path.Combine(Path.GetDirectoryName(Platform.Core.EngineOptions.FindAssets())!, "tests", "scripts", "wash_level.jsonl");
        // Fifty times real time, so levels and switches are done between kills.
        var figures = KillCheck.Run(Child, work, script, kills: 3, shortestSeconds: 2.0, longestSeconds: 4.0, framesPerSecond: 3000, seed: 12);

        Assert.True(figures.ChangesChecked > 0, figures.ToString());
        Assert.True(figures.ChangesLost == 0 && figures.TornFiles == 0 && figures.KeptAside == 0,
            figures + "\n" + string.Join("\n", figures.Losses));
    }
}
