/*
 * Skips the host's clock ahead, then starts two coroutine waits, an invoke, a tween and a delayed
 * call together. Each notes the frame it ended on in DoneAt, and after 70 frames those are
 * compared with the expected ones.
 */
using System.Collections;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;
using BubbleGarage.Platform.Routines;
using BubbleGarage.Platform.Tweening;

namespace BubbleGarage.Platform.Tests.Core;

/// <summary>A game left running for days: the clock still moves and everything timed against it still ends.</summary>
public class LongRunClockTests
{
    sealed class Timed : Behaviour
    {
        public readonly Dictionary<string, int> DoneAt = new();

        public IEnumerator Wait(string name, RoutineWait wait)
        {
            yield return wait;
            DoneAt[name] = Time.frameCount;
        }

        public void Invoked() => DoneAt["invoke"] = Time.frameCount;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1e6)]          // past 2^19 s a float clock no longer moves by a frame
    [InlineData(3.2e7)]        // a year
    public void Waits_tweens_and_delayed_calls_end_on_time_however_long_the_game_has_run(double startSeconds)
    {
        using var host = new HeadlessHost();
        // Skipped before anything is scheduled, so the timers start at the late clock value and do
        // not run through the skipped time.
        host.SkipGameTime(startSeconds);
        var t = new GameObject("t").AddComponent<Timed>();
        host.Frame();
        var start = Time.frameCount;
        var clockBefore = host.Engine.Clock.timeAsDouble;

        t.StartCoroutine(t.Wait("seconds", new WaitForSeconds(0.5f)));
        t.StartCoroutine(t.Wait("realtime", new WaitForSecondsRealtime(0.25f)));
        t.Invoke(nameof(Timed.Invoked), 1f);
        t.transform.TweenLocalMoveX(5, 1).OnComplete(() => t.DoneAt["tween"] = Time.frameCount);
        Tween.DelayedCall(0.75f, () => t.DoneAt["delayed"] = Time.frameCount);
        host.Frames(70);

        // The clock must have moved by 70 frames of 1/60 s, about 1.1667 s, even when it started
        // at a year.
        Assert.Equal(70 / 60.0, host.Engine.Clock.timeAsDouble - clockBefore, 6);
        // Seconds times 60 frames: 0.75 s gives 45.
        var expected = new Dictionary<string, int> { ["seconds"] = 30, ["realtime"] = 15, ["invoke"] = 60, ["tween"] = 60, ["delayed"] = 45 };
        // Something that never ended counts as -1, which falls below the range and fails.
        foreach (var (name, frames) in expected)
            Assert.InRange(t.DoneAt.GetValueOrDefault(name, -1) - start, frames - 1, frames + 1);
        Assert.Equal(5, t.transform.localPosition.x, 4);
    }
}
