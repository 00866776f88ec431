/*
 * Checks tween timing frame by frame: end values, delays, loops, pause, time scale, odd durations
 * and delayed calls. The host advances a sixtieth of a second per frame, so a duration of 1 s is
 * 60 frames, and many tests stop one frame short to prove that the tween is still active before
 * the last step ends it. Positions in mid-flight are compared with a tolerance, while end values
 * are mostly compared exactly. Tests that change Time.timeScale do so after creating their tweens.
 */
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Tweening;

namespace BubbleGarage.Platform.Tests.Tweening;

public class TweenTimingTests
{
    public TweenTimingTests() { Log.ToConsole = false; Log.Reset(); }

    [Fact]
    public void A_tween_lands_exactly_on_its_end_value_at_its_end_time()
    {
        using var host = new HeadlessHost();
        var t = new GameObject("car").transform;
        var end = new Vector3(0.7f, 0.1f, 0);
        var tween = t.TweenMove(end, 1f).SetEase(Ease.InOutSine);
        host.Frames(30);
        // InOutSine is at one half at half time, so x is 0.7 * 0.5 = 0.35.
        Assert.Equal(0.35f, t.position.x, 2);
        // Frame 59 of 60: the tween must not finish early.
        host.Frames(29);
        Assert.True(tween.IsActive);
        Assert.NotEqual(end.x, t.position.x);
        host.Frame();
        Assert.False(tween.IsActive);
        Assert.Equal(end.x, t.position.x);   // exact, not approximately
        Assert.Equal(end.y, t.position.y);
    }

    [Fact]
    public void The_start_value_is_read_when_the_delay_is_over()
    {
        using var host = new HeadlessHost();
        var t = new GameObject("x").transform;
        // The delay takes 30 frames and the move another 60, so it ends at frame 90.
        var tween = t.TweenLocalMoveX(10, 1f).SetDelay(0.5f).SetEase(Ease.Linear);
        host.Frames(10);
        Assert.Equal(0f, t.localPosition.x);
        t.localPosition = new Vector3(4, 0, 0);   // moved during the delay: the tween starts from here
        host.Frames(20);                           // delay over, start read
        host.Frames(30);                           // half way
        // Half way from 4 to 10 is 7. A start value read at creation would give 5 instead.
        Assert.Equal(7f, t.localPosition.x, 2);
        host.Frames(30);
        Assert.Equal(10f, t.localPosition.x);
        Assert.False(tween.IsActive);
    }

    /// <summary>
    /// A yoyo ends where its last round ends: three rounds go out, back and out to 10, two return
    /// to 0. Incremental adds the distance each round, so three rounds reach 30.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 3, 10f)]
    [InlineData(LoopType.Yoyo, 3, 10f)]
    [InlineData(LoopType.Yoyo, 2, 0f)]
    [InlineData(LoopType.Incremental, 3, 30f)]
    public void Finite_loops_play_their_count_and_end_on_the_right_value(LoopType type, int count, float final)
    {
        using var host = new HeadlessHost();
        var t = new GameObject("x").transform;
        var completes = 0;
        var tween = t.TweenLocalMoveX(10, 0.5f).SetEase(Ease.Linear).SetLoops(count, type).OnComplete(() => completes++);
        // A round lasts 30 frames, so three rounds take 90 and this stops at 89, with the tween
        // still active.
        host.Frames(30 * count - 1);
        Assert.True(tween.IsActive);
        host.Frame();
        Assert.False(tween.IsActive);
        Assert.Equal(final, t.localPosition.x, 4);
        // Completion is reported once for the whole tween, not once per round.
        Assert.Equal(1, completes);
    }

    [Fact]
    public void Loops_at_mid_round_show_the_round_they_are_in()
    {
        using var host = new HeadlessHost();
        var a = new GameObject("a").transform;
        var b = new GameObject("b").transform;
        var c = new GameObject("c").transform;
        a.TweenLocalMoveX(10, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
        b.TweenLocalMoveX(10, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        c.TweenLocalMoveX(10, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
        // 75 frames are 1.25 rounds. Restart shows 2.5, yoyo 10 - 2.5 = 7.5, and incremental 10 +
        // 2.5 = 12.5.
        host.Frames(60 + 15);   // a quarter into the second round
        Assert.Equal(2.5f, a.localPosition.x, 2);
        Assert.Equal(7.5f, b.localPosition.x, 2);   // on its way back
        Assert.Equal(12.5f, c.localPosition.x, 2);
    }

    [Fact]
    public void Endless_yoyo_keeps_swinging_after_many_frames()
    {
        using var host = new HeadlessHost();
        var t = new GameObject("wiper").transform;
        var tween = t.TweenRotate(30, 0.5f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        var seenHigh = false;
        var seenLow = false;
        // 18000 frames are 600 rounds, enough for drift or a miscounted round to show.
        host.Frames(60 * 60 * 5);   // five minutes of play
        // One swing up and back takes 60 frames, so this window meets both ends whatever phase it
        // starts in.
        for (var i = 0; i < 60; i++)
        {
            host.Frame();
            var z = t.localEulerAngles.z;
            Assert.InRange(z, -0.01f, 30.01f);
            seenHigh |= z > 29;
            seenLow |= z < 1;
        }
        Assert.True(tween.IsActive);
        Assert.True(seenHigh && seenLow);
    }

    [Fact]
    public void Time_scale_0_freezes_scaled_tweens_but_not_unscaled_ones()
    {
        using var host = new HeadlessHost();
        var game = new GameObject("game").transform;
        var menu = new GameObject("menu").transform;
        game.TweenLocalMoveX(10, 0.5f);
        var menuTween = menu.TweenLocalMoveX(10, 0.5f).SetUpdate(true);
        Time.timeScale = 0;
        // Ten frames more than the 0.5 s tween needs, so the unscaled one finishes while the
        // scaled one has not moved.
        host.Frames(40);
        Assert.Equal(0f, game.localPosition.x);
        Assert.Equal(10f, menu.localPosition.x);
        Assert.False(menuTween.IsActive);
        Time.timeScale = 0.5f;
        // At half speed the 0.5 s tween needs 60 frames. The 40 frozen frames must not count, so
        // it is still short of its end after 59.
        host.Frames(59);
        Assert.NotEqual(10f, game.localPosition.x);
        host.Frame();
        Assert.Equal(10f, game.localPosition.x);
    }

    [Fact]
    public void Pause_holds_the_tween_and_play_resumes_where_it_was()
    {
        using var host = new HeadlessHost();
        var t = new GameObject("x").transform;
        var tween = t.TweenLocalMoveX(10, 1f).SetEase(Ease.Linear);
        host.Frames(30);
        tween.Pause();
        // Longer than the whole tween, so time that leaked in during the pause would have
        // completed it.
        host.Frames(100);
        Assert.Equal(5f, t.localPosition.x, 2);
        Assert.True(tween.IsActive);
        // A paused tween stays active; IsActive and IsPlaying answer different questions.
        Assert.False(tween.IsPlaying);
        tween.Play();
        // 30 frames were played before the pause, which leaves 30: 29 here and the last one below.
        host.Frames(29);
        Assert.True(tween.IsActive);
        host.Frame();
        Assert.Equal(10f, t.localPosition.x);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(0f)]
    public void Bad_or_zero_durations_complete_on_the_next_tick_exactly_once(float duration)
    {
        using var host = new HeadlessHost();
        var t = new GameObject("x").transform;
        var completes = 0;
        var tween = t.TweenLocalMoveX(3, duration).OnComplete(() => completes++);
        // Negative and NaN durations each log one error, while 0 is a legal value and logs none.
        // NaN == 0 is false, so NaN takes the error case.
        Assert.Equal(duration == 0 ? 0 : 1, Log.Problems.Count(l => l.Level == LogLevel.Error));
        host.Frame();
        Assert.Equal(3f, t.localPosition.x);
        Assert.False(tween.IsActive);
        // Further frames would expose a second completion callback.
        host.Frames(5);
        Assert.Equal(1, completes);
    }

    [Fact]
    public void A_huge_duration_is_kept_and_warned_about()
    {
        using var host = new HeadlessHost();
        var t = new GameObject("x").transform;
        var tween = t.TweenLocalMoveX(3, 1e9f);
        Assert.Contains(Log.Problems, l => l.Level == LogLevel.Warning && l.Message.Contains("very long"));
        host.Frames(60);
        Assert.True(tween.IsActive);
        // One second out of 1e9 barely moves x, but the tween has to keep running and stay within
        // its range.
        Assert.InRange(t.localPosition.x, 0f, 0.001f);
        var infinite = t.TweenLocalMoveY(3, float.PositiveInfinity);
        host.Frames(5);
        Assert.True(infinite.IsActive);
        // The range check also fails on NaN, which dividing by an infinite duration could produce
        // if handled carelessly.
        Assert.InRange(t.localPosition.y, 0f, 1e-6f);
    }

    [Fact]
    public void A_delayed_call_fires_once_on_the_frame_its_time_is_reached()
    {
        using var host = new HeadlessHost();
        var firedAt = new List<int>();
        // Stores the frame number and not just a flag, so the test pins both how often and when
        // the call fires.
        var call = Tween.DelayedCall(0.5f, () => firedAt.Add(Time.frameCount));
        host.Frames(29);
        Assert.Empty(firedAt);
        Assert.True(call.IsActive);
        host.Frame();
        host.Frames(60);
        Assert.Equal(new[] { 29 }, firedAt);   // frameCount is 0-based: the 30th frame, at t = 0.5 s
        Assert.False(call.IsActive);
    }

    [Fact]
    public void An_unscaled_delayed_call_runs_through_a_paused_game_and_a_killed_one_never_runs()
    {
        using var host = new HeadlessHost();
        var fired = new List<string>();
        // 0.2 s is 12 frames, so this call is well past due after the 30 frames below although
        // scaled time stands still.
        Tween.DelayedCall(0.2f, () => fired.Add("unscaled")).SetUpdate(true);
        Tween.DelayedCall(0.2f, () => fired.Add("scaled"));
        Tween.DelayedCall(0.1f, () => fired.Add("killed")).SetId("bye");
        // Killed before the first frame, so the callback has had no chance to run.
        Tween.Kill("bye");
        Time.timeScale = 0;
        host.Frames(30);
        Assert.Equal(new[] { "unscaled" }, fired);
    }
}
