using System.Diagnostics;
using BubbleGarage.Platform.Automation;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Parents;
using BubbleGarage.Scenes;
using BubbleGarage.Scratch;
using BubbleGarage.Shell;
using BubbleGarage.Stations;

namespace BubbleGarage.Plays;

/// <summary>
/// A headless game with every scene and a recording ad manager, driven as a child plays. Tests assert on it; the
/// benchmarks turn <see cref="Recording"/> on, and then every frame the driver steps is timed (engine step plus
/// draw-list build: everything a window does but the GPU draw) and its managed allocations counted.
/// </summary>
public class PlayRig : IFrameStepper, IDisposable
{
    /// <param name="wallClock">The day the game believes it is; the machine's own when not given.</param>
    public PlayRig(string? dataDirectory = null, TimeProvider? wallClock = null)
    {
        Log.ToConsole = false;
        Log.Reset();
        Host = new HeadlessHost(new EngineOptions
        {
            DataDirectory = dataDirectory ?? HeadlessHost.TempDataDirectory(),
            WallClock = wallClock ?? TimeProvider.System,
        });
        Driver = new GameDriver(this);
        GameScenes.Register(Engine);
        Loading.SceneToLoad = "";
        IShellAds.Current = Ads;
        // The jobs' events reach analytics through the ad manager, as in the game; scripts expect them there.
        Engine.Services.Analytics.CollectionEnabled = true;
        Ads.Forward = Engine.Services.Analytics;
    }

    public HeadlessHost Host { get; }
    public GameDriver Driver { get; }
    public Engine Engine => Host.Engine;
    public LevelAds Ads { get; } = new();
    public float FrameSeconds => HeadlessHost.FrameSeconds;
    public int FramesRun { get; private set; }
    public double GameSeconds => FramesRun * (double)HeadlessHost.FrameSeconds;

    public bool Recording { get; set; }
    public List<double> FrameMs { get; } = new();
    public List<long> FrameBytes { get; } = new();

    /// <summary>
    /// The parent corner's tap-to-rub: when on, every rubbing step holds taps over its target instead of
    /// dragging the tool, as a child who cannot drag plays, and the game brings the tool to each tap.
    /// </summary>
    int tapStrokes;

    public bool TapToRub
    {
        get => ParentSettings.TapToRub;
        set => ParentSettings.TapToRub = value;
    }

    /// <summary>The open job's station chain.</summary>
    public StationChain Chain => StationChain.Instance is { } c && c ? c : throw new DriverException($"scene '{Driver.Scene}' has no station chain");

    /// <summary>Raised after each frame the rig steps, outside the engine's frame (a window may draw then).</summary>
    public event Action? FrameStepped;

    public void Frame()
    {
        FramesRun++;
        if (!Recording)
        {
            Host.Frame();
            FrameStepped?.Invoke();
            return;
        }
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        Host.Frame();
        Engine.BuildDrawList();
        var ticks = Stopwatch.GetTimestamp() - start;
        FrameBytes.Add(GC.GetAllocatedBytesForCurrentThread() - bytes);
        FrameMs.Add(ticks * 1000.0 / Stopwatch.Frequency);
        FrameStepped?.Invoke();
    }

    /// <summary>Opens a scene and lets its objects start.</summary>
    public void Open(string scene)
    {
        Driver.LoadScene(scene);
        Frame();
        Frame();
    }

    public float Progress(GameObject? layer) => layer!.GetComponent<EraseProgress_Carwash>()!.currentProgress;

    /// <summary>Waits for an object to be shown and its entrance tweens to settle.</summary>
    public void WaitFor(string name, float timeout = 10)
    {
        Driver.WaitUntilOrThrow(() => Driver.IsActive(name), timeout, $"'{name}' to show");
        Driver.Advance(1.6f);
    }

    /// <summary>Waits until the chain has announced a station or step.</summary>
    public void WaitForStep(string step, float timeout = 20) =>
        Driver.WaitUntilOrThrow(() => Chain.HasReached(step), timeout, $"the chain to reach '{step}'");

    /// <summary>Rubs a tool over a target until <paramref name="done"/> holds, as a child keeps scrubbing; returns the strokes.</summary>
    public int RubUntil(string tool, string over, Func<bool> done, int maxStrokes = 8, float seconds = 4)
    {
        var strokes = 0;
        while (!done() && strokes < maxStrokes)
        {
            if (TapToRub) HoldTapsOver(over, seconds, done);
            else Driver.Drag(tool, over, seconds);
            Driver.Advance(0.4f);
            strokes++;
        }
        return strokes;
    }

    /// <summary>
    /// Holds a finger on points across the target, row by row, a patch apart, each for at least one turn of the
    /// scrub circle (a stroke's seconds in all when they allow more). A child stops once <paramref name="done"/>
    /// holds, rather than tapping on into whatever the station shows next.
    /// </summary>
    public void HoldTapsOver(string over, float seconds, Func<bool>? done = null)
    {
        var area = HitAreas.ScreenRect(Driver.Find(over));
        var step = 1.2f * Scratch.TapToRub.PatchRadiusOfHeight * Engine.ScreenHeight;
        var points = new List<Vector2>();
        var rows = Math.Max(1, (int)MathF.Round(area.height / step));
        var columns = Math.Max(1, (int)MathF.Round(area.width / step));
        // Every other stroke taps between the last one's points, as a child taps where it still looks dirty.
        var shift = tapStrokes++ % 2 == 0 ? 0.5f : 0.0f;
        for (var r = 0; r < rows + (shift == 0 ? 1 : 0); r++)
            for (var c = 0; c < columns + (shift == 0 ? 1 : 0); c++)
            {
                var column = r % 2 == 0 ? c : columns - 1 - c;
                points.Add(new Vector2(area.xMin + area.width * Math.Clamp((column + shift) / columns, 0, 1),
                    area.yMax - area.height * Math.Clamp((r + shift) / rows, 0, 1)));
            }
        var hold = Math.Max(Scratch.TapToRub.TurnSeconds, seconds / points.Count);
        foreach (var p in points)
        {
            if (done?.Invoke() == true) return;
            Driver.Press(p);
            Driver.Advance(hold);
            Driver.Release(p);
            Frame();
        }
    }

    /// <summary>Rubs until the chain's station is done; throws when a child would have given up.</summary>
    public int Rub(string tool, string over, string station, int maxStrokes = 8, float seconds = 4)
    {
        var strokes = RubUntil(tool, over, () => Chain.HasCompleted(station), maxStrokes, seconds);
        if (!Chain.HasCompleted(station))
            throw new DriverException($"station '{station}' not done after {strokes} strokes of '{tool}' over '{over}'");
        return strokes;
    }

    /// <summary>Steps frames until the condition holds.</summary>
    public void RunUntil(Func<bool> condition, float timeout, string what) => Driver.WaitUntilOrThrow(condition, timeout, what);

    public virtual void Dispose()
    {
        IShellAds.Current = null;
        Host.Dispose();
    }
}
