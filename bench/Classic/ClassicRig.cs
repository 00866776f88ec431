using System.Diagnostics;
using BubbleGarage.Levels.Classic;
using BubbleGarage.Platform.Automation;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;
using BubbleGarage.Platform.Input;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Scratch;
using BubbleGarage.Shell;

namespace BubbleGarage.Bench.Classic;

/// <summary>
/// A headless game with the classic scenes, driven as a child plays. While <see cref="Recording"/> is on, every
/// scrubbing frame is timed (engine step plus draw-list build: everything a window does but the GPU draw) and its
/// managed allocations counted.
/// </summary>
public sealed class ClassicRig : IDisposable
{
    sealed class QuietAds : IShellAds
    {
        public void ShowAppOpenAd() { }
        public void ShowAdmobInterstitial() { }
        public void ShowRectBanner() { }
        public void HideRectBanner() { }
        public void ShowRewardedAD(Action onReward) { }
        public void LogEvent(string name) { }
    }

    public ClassicRig()
    {
        Log.ToConsole = false;
        Host = new HeadlessHost();
        Driver = new GameDriver(Host);
        BubbleGarage.App.GameScenes.Register(Engine);
        ClassicScenes.Register(Engine);
        Loading.SceneToLoad = "";
        IShellAds.Current = new QuietAds();
        Engine.FrameEnded += () => FramesRun++;
    }

    public HeadlessHost Host { get; }
    public GameDriver Driver { get; }
    public Engine Engine => Host.Engine;
    public int FramesRun { get; private set; }
    public double GameSeconds => FramesRun * (double)HeadlessHost.FrameSeconds;

    public bool Recording { get; set; }
    public List<double> FrameMs { get; } = new();
    public List<long> FrameBytes { get; } = new();

    public void Open(string scene)
    {
        Driver.LoadScene(scene);
        Host.Frame();
        Host.Frame();
    }

    public float Progress(GameObject? layer) => layer!.GetComponent<EraseProgress_Carwash>()!.currentProgress;

    /// <summary>Waits for an object to show and its entrance tweens to settle.</summary>
    public void WaitFor(string name, float timeout = 10)
    {
        Driver.WaitUntilOrThrow(() => Driver.IsActive(name), timeout, $"'{name}' to show");
        Driver.Advance(1.6f);
    }

    /// <summary>Rubs a tool over a target until <paramref name="done"/> holds; throws when a child would give up.</summary>
    public int RubUntil(string tool, string over, Func<bool> done, int maxStrokes = 8, float seconds = 4)
    {
        var strokes = 0;
        while (!done() && strokes < maxStrokes)
        {
            Drag(tool, over, seconds);
            Driver.Advance(0.4f);
            strokes++;
        }
        if (!done()) throw new DriverException($"rubbing '{over}' with '{tool}' not done after {strokes} strokes");
        return strokes;
    }

    /// <summary>The driver's drag (press on the tool, sweep the target in rows, release) with timed frames.</summary>
    public void Drag(string tool, string over, float seconds)
    {
        var path = DragPaths.Sweep(HitAreas.ScreenRect(Driver.Find(tool)).center, HitAreas.ScreenRect(Driver.Find(over)));
        var frames = Math.Max(2, (int)MathF.Ceiling(seconds / HeadlessHost.FrameSeconds));
        var total = DragPaths.Length(path);
        Driver.Press(path[0]);
        TimedFrame();
        var last = path[0];
        for (var f = 1; f <= frames; f++)
        {
            last = DragPaths.PointAlong(path, total * f / frames);
            Engine.Input.Inject(Driver.PointerId, PointerAction.Move, last);
            TimedFrame();
        }
        Driver.Release(last);
        TimedFrame();
    }

    /// <summary>Steps frames, timed while recording, until the condition holds.</summary>
    public void RunUntil(Func<bool> condition, float timeout, string what)
    {
        var frames = (int)MathF.Ceiling(timeout / HeadlessHost.FrameSeconds);
        for (var i = 0; i < frames && !condition(); i++) TimedFrame();
        if (!condition()) throw new DriverException($"timed out waiting for {what}");
    }

    public void TimedFrame()
    {
        if (!Recording)
        {
            Host.Frame();
            return;
        }
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        Host.Frame();
        Engine.BuildDrawList();
        var ticks = Stopwatch.GetTimestamp() - start;
        FrameBytes.Add(GC.GetAllocatedBytesForCurrentThread() - bytes);
        FrameMs.Add(ticks * 1000.0 / Stopwatch.Frequency);
    }

    public void Dispose()
    {
        IShellAds.Current = null;
        Host.Dispose();
    }
}
