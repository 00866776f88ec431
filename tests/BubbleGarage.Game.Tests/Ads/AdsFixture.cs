using BubbleGarage.Ads;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;
using BubbleGarage.Platform.Services;
using BubbleGarage.Platform.Services.Simulated;

namespace BubbleGarage.Game.Tests.Ads;

/// <summary>
/// A headless game with the stand-in ads service on a manual scheduler: each <see cref="Frame"/> first lets
/// the service finish what it was doing (on its own worker thread), then runs one frame on this thread.
/// </summary>
sealed class AdsFixture : IDisposable
{
    public AdsFixture(AdsStandInMode mode = AdsStandInMode.On, int memoryMB = 4096)
    {
        Log.ToConsole = false;
        Log.Reset();
        Host = new HeadlessHost();
        Sdk = SimulatedAds.Install(Host.Engine, mode, Scheduler);
        ((DeviceInfo)Host.Engine.Services.Device).SystemMemoryOverrideMB = memoryMB;
        AdsManager.instance = null;
        MainThreadId = Environment.CurrentManagedThreadId;
    }

    public HeadlessHost Host { get; }
    public ManualSdkScheduler Scheduler { get; } = new();
    public SimulatedAdsSdk? Sdk { get; }
    public int MainThreadId { get; }

    public JsonLinesAnalytics Analytics => (JsonLinesAnalytics)Host.Engine.Services.Analytics;
    public IEnumerable<string> EventNames => Analytics.Events.Select(e => e.Name);
    public SimulatedAdKind? Showing => Sdk?.ShowingKind;

    /// <summary>A manager as the first scene builds it, started by one frame and with its first loads done.</summary>
    public AdsManager StartedManager(AdsType type = AdsType.TestAds, bool withoutAds = false)
    {
        var m = AdsManagerBuilder.Create(type, withoutAds);
        Run(3.5f);
        return m;
    }

    public void Frame()
    {
        Scheduler.RunAll();
        Host.Frame();
    }

    public void Run(float seconds)
    {
        var frames = (int)MathF.Ceiling(seconds / HeadlessHost.FrameSeconds - 1e-3f);
        for (var i = 0; i < frames; i++) Frame();
    }

    public IEnumerable<string> Problems => Log.Problems.Select(p => p.Message);

    public void Dispose()
    {
        Host.Dispose();
        AdsManager.instance = null;
    }
}
