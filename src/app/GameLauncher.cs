using BubbleGarage.Platform.Automation;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;
using BubbleGarage.Platform.Raylib;
using BubbleGarage.Platform.Services.Simulated;

namespace BubbleGarage.App;

/// <summary>Picks the host the command line asks for, opens the first scene and runs.</summary>
public sealed class GameLauncher
{
    /// <summary>Headless runs without a script play this long, then stop.</summary>
    const float HeadlessSecondsWithoutScript = 5;

    readonly CommandLine line;

    public GameLauncher(CommandLine line) { this.line = line; }

    public int Run()
    {
        // Scripts write settings of their own; without --data-dir they never touch a player's, window or not.
        var throwaway = line.Headless || line.Script != null;
        var dataDir = line.DataDir ?? (throwaway ? HeadlessHost.TempDataDirectory() : EngineOptions.DefaultDataDirectory());
        Log.OpenFile(Path.Combine(dataDir, "logs", "game.log"));
        var options = new EngineOptions { DataDirectory = dataDir, Seed = line.Seed };
        if (line.Headless) return RunHeadless(options);
        return line.Script != null ? RunWindowScript(options) : RunWindow(options);
    }

    int RunHeadless(EngineOptions options)
    {
        string? text = null;
        if (line.Script != null && (text = ReadScript()) == null) return 1;
        using var host = new HeadlessHost(options);
        if (!OpenFirstScene(host.Engine)) return 1;
        if (text == null)
        {
            host.Advance(HeadlessSecondsWithoutScript);
            text = "";
        }
        return Finish(new ScriptRunner(host).Run(text));
    }

    /// <summary>Plays the script in the window at the same fixed steps as headless, so both runs match.</summary>
    int RunWindowScript(EngineOptions options)
    {
        var text = ReadScript();
        if (text == null) return 1;
        var engine = new Engine(options);
        try
        {
            if (!OpenFirstScene(engine)) return 1;
            var host = new RaylibHost(new RaylibHostOptions
            {
                Unthrottled = line.Measure, RecordFrameTimes = line.Measure, AfterFirstFrame = WarmCode,
            });
            engine.Services.Rumble = host.Rumble;
            RunReport report;
            RaylibRunResult measured;
            using (var window = host.Open(engine))
            {
                if (window == null) return 1;   // the host logged why, in one line
                report = new ScriptRunner(window).Run(text);
                measured = window.Result;
            }
            if (line.Measure) Console.WriteLine(FrameTimeSummary.DescribeScenes(measured));
            return Finish(report);
        }
        finally
        {
            engine.Shutdown();
        }
    }

    string? ReadScript()
    {
        try { return File.ReadAllText(line.Script!); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"cannot read the script {line.Script}: {e.Message}");
            return null;
        }
    }

    int Finish(RunReport report)
    {
        if (line.Report != null) ScriptRunner.WriteReport(report, line.Report);
        foreach (var f in report.failures) Console.Error.WriteLine("FAILED " + f);
        foreach (var x in report.exceptions) Console.Error.WriteLine("EXCEPTION " + x);
        return report.Passed ? 0 : 1;
    }

    int RunWindow(EngineOptions options)
    {
        var engine = new Engine(options);
        try
        {
            if (!OpenFirstScene(engine)) return 1;
            var measuring = line.MeasureFrames != null;
            var host = new RaylibHost(new RaylibHostOptions
            {
                ScreenshotPath = line.Screenshot,
                ScreenshotAtSeconds = line.ScreenshotAt,
                MaxFrames = line.MeasureFrames,
                Unthrottled = measuring,
                RecordFrameTimes = measuring,
                AfterFirstFrame = WarmCode,
            });
            engine.Services.Rumble = host.Rumble;
            var result = host.Run(engine);
            if (result.Failed) return 1;
            if (measuring) Console.WriteLine(FrameTimeSummary.Describe(engine.ActiveScene.name, result));
            if (line.Screenshot != null && !result.ScreenshotSaved)
            {
                Console.Error.WriteLine($"the screenshot {line.Screenshot} was not saved");
                return 1;
            }
            return 0;
        }
        finally
        {
            engine.Shutdown();
        }
    }

    // Compiled ahead on a worker, the code of a station does not stall the frame a child first uses it in.
    static void WarmCode() =>
        _ = CodeWarmer.WarmAsync(typeof(Engine).Assembly, typeof(RaylibHost).Assembly, typeof(BubbleGarage.Scenes.GameScenes).Assembly);

    bool OpenFirstScene(Engine engine)
    {
        // The mobile SDKs' stand-ins: ads as the command line asks, consent always.
        SimulatedAds.Install(engine, line.Ads switch
        {
            AdsMode.Off => AdsStandInMode.Off,
            AdsMode.Fail => AdsStandInMode.Fail,
            AdsMode.NoReward => AdsStandInMode.NoReward,
            _ => AdsStandInMode.On,
        });
        SimulatedConsent.Install(engine);
        GameScenes.Register(engine, line.Scene);
        var first = line.Scene ?? GameScenes.First;
        if (!engine.Scenes.Contains(first))
        {
            Console.Error.WriteLine($"unknown scene '{first}'; scenes: {string.Join(", ", engine.Scenes.Names)}");
            return false;
        }
        if (GameScenes.IsDemo(first)) engine.LoadSceneNow(first);
        else BubbleGarage.Scenes.GameScenes.OpenNow(engine, first);
        return true;
    }
}
