using BubbleGarage.Platform.Automation;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;
using BubbleGarage.Platform.Raylib;
using BubbleGarage.Platform.Services.Simulated;
using BubbleGarage.Platform.Storage;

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
        var tempDir = line.DataDir == null && throwaway ? HeadlessHost.TempDataDirectory() : null;
        var dataDir = line.DataDir ?? tempDir ?? EngineOptions.DefaultDataDirectory();
        // What the options name must work before anything runs: a run is not played only to lose its report.
        if (line.Report != null && ScriptRunner.CheckReportPath(line.Report) is { } badReport) return BadOption(badReport);
        string? script = null;
        if (line.Script != null && (script = ReadScript()) == null) return ExitCodes.BadOptions;
        if (File.Exists(dataDir)) return BadOption($"the data folder {dataDir} is a file; name a folder");
        // Before the log opens: a second start must not turn the running game's log into an old run's.
        DataFolderLock? folder;
        try { folder = DataFolderLock.TryTake(dataDir); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return BadOption($"the data folder {dataDir} cannot be used: {e.Message}");
        }
        if (folder == null) return AlreadyRunning(dataDir);
        try
        {
            Log.ShowPathsRelativeTo(dataDir);
            Log.OpenFile(Path.Combine(dataDir, "logs", "game.log"));
            if (line.DataDir == null && tempDir == null && dataDir == UserFolders.ForThisMachine().EarlierData)
                Log.Info($"the data folder is where an earlier build left it: {dataDir}");
            var options = new EngineOptions { DataDirectory = dataDir, Seed = line.Seed };
            if (line.Headless) return RunHeadless(options, script);
            return script != null ? RunWindowScript(options, script) : RunWindow(options, folder);
        }
        finally
        {
            Log.CloseFile();
            folder.Dispose();
            if (tempDir != null) RemoveTempFolder(tempDir);
        }
    }

    /// <summary>Another game plays on this folder: two would save over each other's changes. A window start asks it to come forward.</summary>
    int AlreadyRunning(string dataDir)
    {
        var window = !line.Headless && line.Script == null;
        var asked = window && DataFolderLock.AskToComeForward(dataDir) ? "; it was asked to come forward" : "";
        return BadOption($"Bubble Garage is already running on the data folder {dataDir}{asked}; one game per data folder (close it, or pick another with --data-dir)");
    }

    /// <summary>One line, with what came from the options escaped.</summary>
    int BadOption(string message) => BadOptions.Tell(ConsoleText.Escape(message), line.DataDir);

    static void RemoveTempFolder(string folder)
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"[warn] the run's temporary data folder {folder} could not be removed: {e.Message}");
        }
    }

    int RunHeadless(EngineOptions options, string? script)
    {
        using var around = new ErrorsAroundRun();
        RunReport report;
        using (var host = new HeadlessHost(options))
        {
            if (!OpenFirstScene(host.Engine)) return ExitCodes.BadOptions;
            around.RunBegins();
            if (script == null)
            {
                host.Advance(HeadlessSecondsWithoutScript);
                script = "";
            }
            report = new ScriptRunner(host, OpenScene).Run(script);
            around.RunEnded();
        }
        ScriptRunner.AddErrorsOutsideTheRun(report, around.AtStartUp, around.AtShutdown);
        return Finish(report);
    }

    /// <summary>Plays the script in the window at the same fixed steps as headless, so both runs match.</summary>
    int RunWindowScript(EngineOptions options, string script)
    {
        using var around = new ErrorsAroundRun();
        RunReport report;
        RaylibRunResult measured;
        var engine = new Engine(options);
        try
        {
            if (PrepareFirstScene(engine) is not { } first) return ExitCodes.BadOptions;
            var host = new RaylibHost(new RaylibHostOptions
            {
                Unthrottled = line.Measure, RecordFrameTimes = line.Measure, AfterFirstFrame = WarmCode,
                BuildFirstScene = () => OpenScene(engine, first),
                Icon = AppIcon.Load,
            });
            engine.Services.Rumble = host.Rumble;
            using (var window = host.Open(engine))
            {
                if (window == null) return ExitCodes.Failed;   // the host logged why, in one line
                around.RunBegins();
                report = new ScriptRunner(window, OpenScene).Run(script);
                measured = window.Result;
                around.RunEnded();
            }
        }
        finally
        {
            engine.Shutdown();
        }
        ScriptRunner.AddErrorsOutsideTheRun(report, around.AtStartUp, around.AtShutdown);
        if (line.Measure) Console.WriteLine(FrameTimeSummary.DescribeScenes(measured));
        return Finish(report);
    }

    string? ReadScript()
    {
        try { return File.ReadAllText(line.Script!); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            BadOption($"cannot read the script {line.Script}: {e.Message}");
            return null;
        }
    }

    int Finish(RunReport report) => RunOutcome.Finish(report, line.Report, Console.Error);

    int RunWindow(EngineOptions options, DataFolderLock folder)
    {
        var engine = new Engine(options);
        try
        {
            if (PrepareFirstScene(engine) is not { } first) return ExitCodes.BadOptions;
            var measuring = line.MeasureFrames != null;
            var host = new RaylibHost(new RaylibHostOptions
            {
                ScreenshotPath = line.Screenshot,
                ScreenshotAtSeconds = line.ScreenshotAt,
                MaxFrames = line.MeasureFrames,
                Unthrottled = measuring,
                RecordFrameTimes = measuring,
                AfterFirstFrame = WarmCode,
                BuildFirstScene = () => OpenScene(engine, first),
                Icon = AppIcon.Load,
                ComeForwardAsked = folder.ComeForwardAsked,
            });
            engine.Services.Rumble = host.Rumble;
            var result = host.Run(engine);
            if (result.Failed) return ExitCodes.Failed;
            if (measuring) Console.WriteLine(FrameTimeSummary.Describe(engine.ActiveScene.name, result));
            if (line.Screenshot != null && !result.ScreenshotSaved)
            {
                Console.Error.WriteLine($"the screenshot {line.Screenshot} was not saved");
                return ExitCodes.Failed;
            }
            return ExitCodes.Passed;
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
        if (PrepareFirstScene(engine) is not { } first) return false;
        OpenScene(engine, first);
        return true;
    }

    /// <summary>Everything but building the first scene: the stand-ins and the scene list; the scene's name, or null when it is unknown.</summary>
    string? PrepareFirstScene(Engine engine)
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
        if (engine.Scenes.Contains(first)) return first;
        BadOption($"unknown scene '{first}'; scenes: {string.Join(", ", engine.Scenes.Names)}");
        return null;
    }

    /// <summary>Opens a scene the way <c>--scene</c> does; a script's <c>load_scene</c> goes the same way.</summary>
    public static void OpenScene(Engine engine, string scene)
    {
        if (GameScenes.IsDemo(scene)) engine.LoadSceneNow(scene);
        else BubbleGarage.Scenes.GameScenes.OpenNow(engine, scene);
    }
}
