/*
 * Pins down when tween callbacks fire, in what order, and what a tween's state is while they run.
 * Each test starts tweens, advances a HeadlessHost by fixed frames of 1/60 second and compares
 * recorded calls or final values. Exceptions from callbacks end up in the static Log, which is why
 * it is reset first and why callbacks only record while the assertions run outside them. The last
 * tests cover value tweens, relative and from modes, and rotation.
 */
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Tweening;

namespace BubbleGarage.Platform.Tests.Tweening;

public class TweenCallbackTests
{
    public TweenCallbackTests() { Log.ToConsole = false; Log.Reset(); }

    /// <summary>
    /// Hooks all four callbacks to one list, so their relative order shows. The tuple lets a single
    /// expression run the chain first and then return the list.
    /// </summary>
    static List<string> Record(Tween tween, List<string> calls) =>
        (tween.OnStart(() => calls.Add("start")).OnUpdate(() => calls.Add("step"))
            .OnComplete(() => calls.Add("complete")).OnKill(() => calls.Add("kill")), calls).calls;

    [Fact]
    public void Callbacks_run_start_then_steps_then_complete_then_kill()
    {
        using var host = new HeadlessHost();
        var t = new GameObject("x").transform;
        // Two frames of delay and three of movement. The ten frames run afterwards go well past
        // the end, so the exact list also shows that nothing fires after the kill.
        var calls = Record(t.TweenLocalMoveX(1, 3 / 60f).SetDelay(2 / 60f), new List<string>());
        host.Frames(10);
        // Steps at 0, 1/3 and 2/3 of the way, then the last one on the end value.
        Assert.Equal(new[] { "start", "step", "step", "step", "step", "complete", "kill" }, calls);
    }

    [Fact]
    public void Killing_runs_only_on_kill_and_completing_by_hand_lands_on_the_end()
    {
        using var host = new HeadlessHost();
        var t = new GameObject("x").transform;
        var killed = Record(t.TweenLocalMoveX(1, 1f), new List<string>());
        var tween = t.TweenLocalMoveY(5, 1f).SetDelay(3f);
        var completed = Record(tween, new List<string>());
        host.Frames(2);
        // Both tweens sit on the same transform, so one call ends both, the running one and the
        // one still waiting.
        Tween.KillTarget(t, complete: false);
        Assert.Equal(new[] { "start", "step", "step", "kill" }, killed);
        Assert.Equal(new[] { "kill" }, completed);   // still in its delay: never started, but told it ended
        var again = t.TweenLocalMoveY(5, 1f).SetDelay(3f);
        var calls = Record(again, new List<string>());
        again.Complete();
        Assert.Equal(5f, t.localPosition.y);
        // Completing during the delay still reports a start and one step, so listeners see a whole
        // life, though no frame has run.
        Assert.Equal(new[] { "start", "step", "complete", "kill" }, calls);
        // The tween is already over, so both calls do nothing and the count stays at 4.
        again.Complete();
        again.Kill();
        Assert.Equal(4, calls.Count);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_other_tweens_carry_on()
    {
        using var host = new HeadlessHost();
        var a = new GameObject("bad").transform;
        var b = new GameObject("good").transform;
        a.TweenLocalMoveX(1, 0.1f).OnUpdate(() => throw new InvalidOperationException("boom")).OnComplete(() => throw new InvalidOperationException("bang"));
        var good = b.TweenLocalMoveX(1, 0.1f);
        // Lasts a full second, so being inactive after ten frames can only be due to the throwing
        // setter.
        var virtualThrows = Tween.To(() => 0f, _ => throw new InvalidOperationException("setter"), 1, 1f);
        host.Frames(10);
        // Its update callback throws on each step, yet the move reaches its end: a failing
        // callback does not stop the tween, unlike a failing setter.
        Assert.Equal(1f, a.localPosition.x);
        Assert.Equal(1f, b.localPosition.x);
        Assert.False(good.IsActive);
        Assert.False(virtualThrows.IsActive);   // a throwing setter stops its own tween
        var errors = Log.Problems.Where(l => l.Level == LogLevel.Error).Select(l => l.Message).ToList();
        Assert.Single(errors, m => m.Contains("boom") && m.Contains("'bad'"));   // once, not every frame
        Assert.Single(errors, m => m.Contains("bang") && m.Contains("OnComplete"));
        Assert.Single(errors, m => m.Contains("setter"));
    }

    [Fact]
    public void A_tween_created_in_a_callback_first_updates_on_the_next_frame()
    {
        using var host = new HeadlessHost();
        var t = new GameObject("x").transform;
        var second = Tween.None;
        var frameOfCreation = -1;
        // Starts at -1, which no recorded frame should equal, so a callback that never ran is
        // noticed.
        var frameOfSecondEnd = -1;
        // The runner catches what a callback throws, so the callbacks only record; the test asserts out here.
        t.TweenLocalMoveX(1, 0).OnComplete(() =>
        {
            frameOfCreation = Time.frameCount;
            second = t.TweenLocalMoveY(1, 0).OnComplete(() => frameOfSecondEnd = Time.frameCount);
        });
        host.Frame();
        Assert.True(second.IsActive);
        // Even with a duration of 0 the second tween does not run in the frame that created it.
        Assert.Equal(0f, t.localPosition.y);
        host.Frame();
        Assert.False(second.IsActive);
        Assert.Equal(1f, t.localPosition.y);
        Assert.NotEqual(-1, frameOfCreation);
        Assert.Equal(frameOfCreation + 1, frameOfSecondEnd);
    }

    [Theory]
    [InlineData(false)]   // runs out on its own
    [InlineData(true)]    // completed by hand
    public void Inside_on_complete_the_tween_is_over_and_a_kill_there_ends_nothing_twice(bool byHand)
    {
        using var host = new HeadlessHost();
        var t = new GameObject("x").transform;
        var calls = new List<string>();
        // Declared before it is assigned because the callback refers to it; by the time the
        // callback runs it holds the real tween.
        var tween = Tween.None;
        // Null means the callback never ran, and Assert.False fails on null, so a missing call
        // cannot pass as false.
        bool? activeInside = null, tweeningInside = null;
        var killedInside = -1;
        tween = t.TweenLocalMoveX(1, 2 / 60f)
            .OnComplete(() =>
            {
                calls.Add("complete");
                activeInside = tween.IsActive;
                tweeningInside = Tween.IsTweeningTarget(t);
                killedInside = Tween.KillTarget(t);   // a common clean-up: must not end it a second time
            })
            .OnKill(() => calls.Add("kill"));
        if (byHand) tween.Complete();
        // Runs after a completion by hand too, to catch a second ending on a later frame.
        host.Frames(5);

        Assert.Equal(new[] { "complete", "kill" }, calls);
        Assert.False(activeInside);
        Assert.False(tweeningInside);
        // KillTarget returns how many tweens it ended; the finished one no longer counts, so the
        // result is 0.
        Assert.Equal(0, killedInside);
        Assert.Equal(1f, t.localPosition.x);
    }

    [Fact]
    public void Virtual_and_float_tweens_drive_any_value()
    {
        using var host = new HeadlessHost();
        var volume = 1f;
        var steps = new List<float>();
        Tween.To(() => volume, v => volume = v, 0f, 0.5f).SetEase(Ease.Linear);
        Tween.Float(2, 4, 2 / 60f, steps.Add).SetEase(Ease.Linear);
        var colour = Color.white;
        Tween.To(() => colour, c => colour = c, Color.red, 0.5f);
        host.Frames(30);
        Assert.Equal(0f, volume);
        Assert.Equal(Color.red, colour);
        // The first frame is already halfway through the two-frame run, so the steps are 3 and 4
        // and the start value 2 is never reported.
        Assert.Equal(new[] { 3f, 4f }, steps);
    }

    [Fact]
    public void Relative_and_from_work_off_the_value_at_start()
    {
        using var host = new HeadlessHost();
        var t = new GameObject("x").transform;
        t.localPosition = new Vector3(2, 0, 0);
        // Relative makes the 3 an offset from the value at start, so x ends at 2 + 3 = 5.
        t.TweenLocalMoveX(3, 0.1f).SetRelative();
        var s = new GameObject("s").transform;
        s.TweenScale(0f, 0.5f).From().SetEase(Ease.Linear);   // pops in from nothing to its own size
        host.Frame();
        // One frame of 30 gives about 0.033, which shows the scale began at 0 and not at its own
        // size of 1.
        Assert.InRange(s.localScale.x, 0.01f, 0.1f);
        host.Frames(40);
        Assert.Equal(5f, t.localPosition.x);
        Assert.Equal(Vector3.one, s.localScale);
    }

    [Theory]
    [InlineData(-20f, 20f, 0f)]     // reads back as 340: must pass through 0, not 180
    [InlineData(0f, 360f, 180f)]    // an absolute full turn still spins
    [InlineData(270f, 300f, 285f)]
    public void Rotations_take_the_way_the_numbers_mean(float from, float to, float halfway)
    {
        using var host = new HeadlessHost();
        var t = new GameObject("x").transform;
        t.localEulerAngles = new Vector3(0, 0, from);
        t.TweenRotate(to, 1f).SetEase(Ease.Linear);
        // 30 frames are half of the one-second turn, and with Linear ease that is half the angle
        // as well.
        host.Frames(30);
        var z = t.localEulerAngles.z;
        // Shortest distance between two angles, so that 359.9 and 0 count as close: 359.9 + 540 =
        // 899.9, modulo 360 is 179.9, minus 180 is -0.1, so off is 0.1.
        var off = MathF.Abs(((z - halfway) % 360 + 540) % 360 - 180);
        Assert.True(off < 1f, $"halfway at {z}, expected {halfway}");
    }
}
