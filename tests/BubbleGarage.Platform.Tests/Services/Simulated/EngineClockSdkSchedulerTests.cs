using BubbleGarage.Platform.Hosting;
using BubbleGarage.Platform.Services.Simulated;

namespace BubbleGarage.Platform.Tests.Services.Simulated;

public sealed class EngineClockSdkSchedulerTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Looked up again on each use; this works because For returns the same scheduler for the same
    /// engine, as the last test asserts.
    /// </summary>
    EngineClockSdkScheduler Scheduler => EngineClockSdkScheduler.For(host.Engine);

    [Fact]
    public void Work_falls_due_on_the_engines_clock_off_the_main_thread_and_its_post_lands_on_the_next_frame()
    {
        var main = Environment.CurrentManagedThreadId;
        int? ranOnFrame = null, ranOnThread = null, postedOnFrame = null;
        Scheduler.Schedule(TimeSpan.FromSeconds(0.5), () =>
        {
            ranOnFrame = host.Engine.Clock.frameCount;
            ranOnThread = Environment.CurrentManagedThreadId;
            host.Engine.Post(() => postedOnFrame = host.Engine.Clock.frameCount);
        });

        // However long the wall clock takes, nothing is due before half a second of engine time.
        Thread.Sleep(600);
        host.Frames(29);
        Assert.Null(ranOnFrame);
        // Two frames are needed: frame 29 runs the work, and frame 30 runs what it posted.
        host.Frames(2);

        Assert.Equal(29, ranOnFrame);   // the 30th frame (0-based 29) is the one that reaches 0.5 s
        Assert.NotEqual(main, ranOnThread);
        Assert.Equal(30, postedOnFrame);
        Assert.Equal(0, Scheduler.PendingCount);
    }

    [Fact]
    public void Time_scale_does_not_stretch_the_delays_and_follow_up_work_keeps_its_order()
    {
        host.Engine.Clock.timeScale = 0;   // a paused game still finishes its ad loads
        var order = new List<string>();
        Scheduler.Schedule(TimeSpan.FromSeconds(0.1), () =>
        {
            order.Add("load");
            // Even with no delay, this queues behind "second load", which is already due at 0.1 s.
            Scheduler.Schedule(TimeSpan.Zero, () => order.Add("event after the load"));
        });
        Scheduler.Schedule(TimeSpan.FromSeconds(0.1), () => order.Add("second load"));
        Scheduler.Schedule(TimeSpan.FromSeconds(0.05), () => order.Add("earlier"));

        // Six frames of 1/60 s reach 0.1 s, and the follow-up must finish within them too.
        host.Frames(6);

        Assert.Equal(new[] { "earlier", "load", "second load", "event after the load" }, order);
    }

    [Fact]
    public void The_stand_ins_of_one_engine_share_one_scheduler()
    {
        var ads = SimulatedAds.Install(host.Engine, AdsStandInMode.On)!;
        var consent = SimulatedConsent.Install(host.Engine);
        Assert.Same(ads.Scheduler, consent.Scheduler);
        Assert.Same(Scheduler, ads.Scheduler);
    }
}
