using System.Diagnostics;
using BubbleGarage.KillTest;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;
using BubbleGarage.Platform.Services.Simulated;

namespace BubbleGarage.Bench;

/// <summary>
/// Saving as the game goes, measured:
///   dotnet run -c Release --project bench -- save-cost [FRAMES]     frame times of frames that save and frames that do not
///   dotnet run -c Release --project bench -- kill [KILLS] [SEED]    SIGKILL at random moments, changes older than a second lost
/// </summary>
public static class SaveBenches
{
    public static bool Handles(string command) => command is "save-cost" or "kill" or KillChild.Command;

    public static int Run(string[] args) => args[0] switch
    {
        "save-cost" => SaveCost(args.Length > 1 ? int.Parse(args[1]) : 6000),
        "kill" => Kill(args.Length > 1 ? int.Parse(args[1]) : 100, args.Length > 2 ? int.Parse(args[2]) : 1),
        _ => KillChild.Run(args[1..]),
    };

    /// <summary>The first classic level open with a store of 60 keys; every other frame changes one, and every 50th frame asks for a save at once.</summary>
    static int SaveCost(int frames)
    {
        Log.ToConsole = false;
        var data = HeadlessHost.TempDataDirectory();
        using var host = new HeadlessHost(new EngineOptions { DataDirectory = data });
        var engine = host.Engine;
        SimulatedAds.Install(engine, AdsStandInMode.Off);
        SimulatedConsent.Install(engine);
        BubbleGarage.Scenes.GameScenes.Register(engine);
        BubbleGarage.Scenes.GameScenes.OpenNow(engine, "Level_1_Wash");
        for (var i = 0; i < 60; i++) engine.Settings.SetInt($"key{i}", i);
        host.Frames(300);   // warm: code compiled, first saves done

        var quiet = new List<double>();
        var background = new List<double>();
        var atOnce = new List<double>();
        var watch = new Stopwatch();
        for (var f = 0; f < frames; f++)
        {
            var kind = f % 50 == 0 ? atOnce : f % 2 == 0 ? background : quiet;
            watch.Restart();
            if (kind != quiet) engine.Settings.SetInt("key7", f);
            if (kind == atOnce) engine.Settings.Save();
            host.Frame();
            watch.Stop();
            kind.Add(watch.Elapsed.TotalMilliseconds);
        }
        engine.Settings.WaitForBackgroundSave();
        Console.WriteLine(Line("frames that change nothing", quiet));
        Console.WriteLine(Line("frames that change a key (saved on the worker)", background));
        Console.WriteLine(Line("frames that change a key and Save() at once", atOnce));
        host.Dispose();
        Directory.Delete(data, recursive: true);
        return 0;
    }

    static string Line(string what, List<double> ms)
    {
        var sorted = ms.Order().ToArray();
        double At(double q) => sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(q * sorted.Length) - 1)];
        return FormattableString.Invariant($"{what,-48} {sorted.Length,5} frames: p50 {At(0.5):0.000} ms, p99 {At(0.99):0.000} ms, max {sorted[^1]:0.000} ms");
    }

    /// <summary>The long kill test: the bench itself, started again as the child, at three paces.</summary>
    static int Kill(int kills, int seed)
    {
        var work = Path.Combine(Path.GetTempPath(), "bg-kill-bench", Guid.NewGuid().ToString("N"));
        var script = Path.Combine(Path.GetDirectoryName(EngineOptions.FindAssets())!, "tests", "scripts", "wash_level.jsonl");
        try
        {
            var failed = false;
            var lines = new List<string>();
            // Real time (a level takes about 40 s), ten times it, and as fast as the machine goes (0).
            foreach (var (pace, share, shortest, longest) in new[] { (60, 0.2, 0.3, 45.0), (600, 0.4, 0.3, 8.0), (0, 0.4, 0.3, 4.0) })
            {
                var figures = KillCheck.Run(Child, Path.Combine(work, pace.ToString()), script, Math.Max(1, (int)(kills * share)), shortest, longest, pace, seed, Console.Out);
                lines.Add($"at {(pace == 0 ? "full speed" : pace + " frames a second")}, kills after {shortest}-{longest} s: {figures}");
                foreach (var loss in figures.Losses) Console.WriteLine("  " + loss);
                failed |= figures.ChangesLost > 0 || figures.TornFiles > 0;
            }
            foreach (var line in lines) Console.WriteLine(line);
            return failed ? 1 : 0;
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }

    static ProcessStartInfo Child(IReadOnlyList<string> args)
    {
        var psi = new ProcessStartInfo("dotnet") { UseShellExecute = false };
        psi.ArgumentList.Add(typeof(SaveBenches).Assembly.Location);
        psi.ArgumentList.Add(KillChild.Command);
        foreach (var a in args) psi.ArgumentList.Add(a);
        return psi;
    }
}
