/*
 * Runs routines that yield tweens on a headless host and checks when they wake: on completion, on
 * a kill, and when the tween's target is destroyed. Mover's sequence notes the time of the
 * completion callback and of its own next step, so the two can be compared. Its Steps list shows
 * how far the routine has come.
 */
using System.Collections;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;
using BubbleGarage.Platform.Tweening;

namespace BubbleGarage.Platform.Tests.Core;

/// <summary>A routine that yields a tween goes on exactly where the tween's completion callback would have run.</summary>
public class TweenWaitTests
{
    sealed class Mover : Behaviour
    {
        public readonly List<string> Steps = new();
        /// <summary>
        /// Both start at -1, so comparing them would also pass if neither had been set. The check
        /// on Steps proves that the routine went on.
        /// </summary>
        public float CallbackAt = -1, StepAt = -1;
        public Tween Last;

        public IEnumerator Sequence()
        {
            Last = transform.TweenLocalMoveX(5, 1).OnComplete(() => CallbackAt = Time.time);
            yield return Last;
            StepAt = Time.time;
            Steps.Add($"moved {transform.localPosition.x}");
            yield return Tween.DelayedCall(0.5f, () => Steps.Add("called"));
            Steps.Add("after delay");
            yield return Tween.None;   // a tween already over does not hold the routine
            Steps.Add("done");
        }
    }

    [Fact]
    public void A_routine_resumes_in_the_frame_its_tween_completes_after_the_callback()
    {
        using var host = new HeadlessHost();
        var m = new GameObject("m").AddComponent<Mover>();
        host.Frame();
        m.StartCoroutine(m.Sequence());
        host.Advance(0.9f);
        Assert.Empty(m.Steps);
        // This brings the total to 1.05 seconds, just past the one-second move. The times match
        // exactly because callback and routine run in the same frame.
        host.Advance(0.15f);
        Assert.Equal(m.CallbackAt, m.StepAt);
        Assert.Equal(["moved 5"], m.Steps);
        host.Advance(0.5f);
        Assert.Equal(["moved 5", "called", "after delay", "done"], m.Steps);
    }

    [Fact]
    public void A_killed_tween_wakes_its_routine_and_a_stopped_routine_is_not_woken()
    {
        using var host = new HeadlessHost();
        var m = new GameObject("m").AddComponent<Mover>();
        host.Frame();
        m.StartCoroutine(m.Sequence());
        host.Frame();
        m.Last.Kill();
        Assert.Single(m.Steps);   // woken at once by the kill, not at the next frame

        var other = new GameObject("o").AddComponent<Mover>();
        host.Frame();
        other.StartCoroutine(other.Sequence());
        other.enabled = false;
        // Two seconds outlast the move, so its end must not wake the routine that disabling
        // stopped.
        host.Advance(2);
        Assert.Empty(other.Steps);
    }

    [Fact]
    public void A_tween_whose_target_is_destroyed_still_lets_its_routine_go_on()
    {
        using var host = new HeadlessHost();
        var m = new GameObject("m").AddComponent<Mover>();
        // The target is separate from the routine's owner, because destroying the owner would stop
        // the routine itself.
        var moved = new GameObject("moved");
        host.Frame();
        IEnumerator Wait()
        {
            yield return moved.transform.TweenLocalMoveX(3, 1);
            m.Steps.Add("went on");
        }
        m.StartCoroutine(Wait());
        host.Frame();
        EngineObject.Destroy(moved);
        // Far less than the tween's one second, so only the loss of its target can have woken the
        // routine.
        host.Advance(0.2f);
        Assert.Equal(["went on"], m.Steps);
    }
}
