/*
 * Checks the timing of coroutines, delayed invokes, delayed destruction and work posted from other
 * threads, all on a headless host whose frames the test steps itself. Sequencer is the shared
 * subject: its routine logs a name and frame number at each stage, so tests can see how far it got
 * and when. Each test runs one frame before it starts anything, except the destroy and post tests.
 * Advance runs as many frames as the given seconds need, at 60 per second.
 */
using System.Collections;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;
using BubbleGarage.Platform.Routines;

namespace BubbleGarage.Platform.Tests.Core;

public class RoutineTests
{
    sealed class Sequencer : Behaviour
    {
        public readonly List<(string step, int frame)> Log = new();
        public int Ticks;

        public IEnumerator Steps()
        {
            Log.Add(("start", Time.frameCount));
            yield return null;
            Log.Add(("next", Time.frameCount));
            yield return new WaitForSeconds(0.5f);
            Log.Add(("half", Time.frameCount));
            yield return Inner();
            Log.Add(("after-inner", Time.frameCount));
        }

        IEnumerator Inner()
        {
            // Polls a counter that the test sets directly, so the test decides on which frame this
            // wait ends.
            yield return new WaitUntil(() => Ticks >= 3);
            Log.Add(("inner", Time.frameCount));
        }

        public void Tick() => Ticks++;
    }

    [Fact]
    public void Waits_resume_on_the_right_frames_and_nested_routines_run_inline()
    {
        using var host = new HeadlessHost();
        var s = new GameObject("s").AddComponent<Sequencer>();
        host.Frame();
        s.StartCoroutine(s.Steps());
        // The routine runs to its first yield inside StartCoroutine, so the entry exists before
        // another frame.
        Assert.Equal(("start", 1), s.Log[0]);
        host.Frame();                        // frame 1: resumes after "yield return null"
        Assert.Equal("next", s.Log[1].step);
        host.Advance(0.5f);
        Assert.Equal("half", s.Log[2].step);
        // Half a second at 60 frames per second is 30 frames, counted from the frame in which the
        // wait began.
        Assert.Equal(s.Log[1].frame + 30, s.Log[2].frame);
        s.Ticks = 3;
        // One frame must be enough for the wait to end, the inner routine to finish and the outer
        // one to go on. A frame lost on the way back would leave "after-inner" out.
        host.Frame();
        Assert.Equal(new[] { "start", "next", "half", "inner", "after-inner" }, s.Log.Select(l => l.step));
    }

    [Theory]
    [InlineData("disable")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    public void Routines_stop_with_their_owner(string how)
    {
        using var host = new HeadlessHost();
        var s = new GameObject("s").AddComponent<Sequencer>();
        host.Frame();
        s.StartCoroutine(s.Steps());
        switch (how)
        {
            case "disable": s.enabled = false; break;
            case "deactivate": s.gameObject.SetActive(false); break;
            default: EngineObject.Destroy(s.gameObject); break;
        }
        // Two seconds are well beyond the half-second wait, so a routine that was still alive
        // would have logged "half".
        host.Advance(2);
        // A destroyed owner still lives out its frame; nothing runs after that.
        Assert.DoesNotContain(s.Log, l => l.step == "half");
        Assert.Equal(0, host.Engine.Routines.ActiveCount);
    }

    [Fact]
    public void Stale_handles_cannot_stop_a_newer_routine()
    {
        using var host = new HeadlessHost();
        var s = new GameObject("s").AddComponent<Sequencer>();
        host.Frame();
        var first = s.StartCoroutine(s.Steps());
        s.StopCoroutine(first);
        var second = s.StartCoroutine(s.Steps());
        // The first handle is already spent. Stopping it again must do nothing, even though a
        // newer routine now runs the same steps on the same owner.
        s.StopCoroutine(first);
        Assert.True(host.Engine.Routines.IsRunning(second));
    }

    [Fact]
    public void Invoke_calls_by_name_once_after_the_delay_and_survives_disabling()
    {
        using var host = new HeadlessHost();
        var s = new GameObject("s").AddComponent<Sequencer>();
        host.Frame();
        s.Invoke(nameof(Sequencer.Tick), 0.2f);
        // Disabling stops coroutines but must not cancel a pending invoke, which is why the call
        // still arrives.
        s.enabled = false;
        host.Advance(0.1f);
        Assert.Equal(0, s.Ticks);
        host.Advance(0.2f);
        Assert.Equal(1, s.Ticks);
        // An unknown name is logged as a problem and does not throw to the caller.
        s.Invoke("NoSuchMethod", 0);
        Assert.Contains(BubbleGarage.Platform.Core.Log.Problems, l => l.Message.Contains("NoSuchMethod"));
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame_and_delayed_destroy_waits()
    {
        using var host = new HeadlessHost();
        var a = new GameObject("a");
        var b = new GameObject("b");
        EngineObject.Destroy(a);
        EngineObject.Destroy(b, 0.5f);
        Assert.NotNull(GameObject.Find("a"));
        host.Frame();
        Assert.True(a == null);
        Assert.Null(GameObject.Find("a"));
        // With the frame before it, b has lived about 0.42 of its 0.5 seconds; the next advance
        // takes it to about 0.62.
        host.Advance(0.4f);
        Assert.True(b);
        host.Advance(0.2f);
        Assert.False(b);
    }
}

public class PostTests
{
    [Fact]
    public void Work_posted_from_another_thread_runs_on_the_next_frame_and_a_throwing_one_does_not_stop_the_rest()
    {
        using var host = new HeadlessHost();
        var ran = new List<string>();
        var mainThread = Environment.CurrentManagedThreadId;
        var t = new Thread(() =>
        {
            host.Engine.Post(() => ran.Add("first@" + (Environment.CurrentManagedThreadId == mainThread)));
            host.Engine.Post(() => throw new InvalidOperationException("boom"));
            host.Engine.Post(() => ran.Add("third"));
        });
        t.Start();
        // Joining ensures that all three actions are queued before the frame runs. The empty list
        // then shows that Post did not run them on the calling thread.
        t.Join();
        Assert.Empty(ran);
        host.Frame();
        Assert.Equal(new[] { "first@True", "third" }, ran);
    }
}
