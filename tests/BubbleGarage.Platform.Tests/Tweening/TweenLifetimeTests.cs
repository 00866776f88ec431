/*
 * Pins down when a tween ends and what its handle can still do afterwards: kills by id or by
 * target, destroyed targets, unloaded scenes, and tweeners reused from a pool. Each test creates a
 * HeadlessHost first, then the objects and tweens, and moves time on by stepping frames, sixty to
 * a second of game time. Results are read from the handles' IsActive, from the counts the kill
 * calls return and from the engine's ActiveCount. Log is static state shared between tests, so the
 * constructor resets it.
 */
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Rendering;
using BubbleGarage.Platform.Tweening;
using BubbleGarage.Platform.UI;

namespace BubbleGarage.Platform.Tests.Tweening;

public class TweenLifetimeTests
{
    /// <summary>
    /// xUnit builds a new instance for each test, so this clears the log before every one; the
    /// check that Log.Problems is empty depends on it.
    /// </summary>
    public TweenLifetimeTests() { Log.ToConsole = false; Log.Reset(); }

    [Fact]
    public void Kill_by_id_matches_strings_by_value_and_objects_by_identity()
    {
        using var host = new HeadlessHost();
        var t = new GameObject("x").transform;
        var key = new object();
        // The concatenation runs at run time and yields a different string instance from the
        // literal "bounce1" below, so a comparison by reference would miss it.
        var a = t.TweenLocalMoveX(1, 1).SetId("bounce" + 1);
        var b = t.TweenLocalMoveY(1, 1).SetId(key);
        // Nothing else holds this id object, so killing by key must leave c running although both
        // ids are plain objects.
        var c = t.TweenScale(2f, 1).SetId(new object());
        Assert.True(Tween.IsTweening("bounce1"));
        Assert.Equal(1, Tween.Kill("bounce1"));
        Assert.Equal(1, Tween.Kill(key));
        Assert.False(a.IsActive);
        Assert.False(b.IsActive);
        Assert.True(c.IsActive);
        Assert.False(Tween.IsTweening("bounce1"));
    }

    [Fact]
    public void Kill_target_takes_a_component_or_its_whole_game_object()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("car");
        var sr = go.AddComponent<SpriteRenderer>();
        var other = new GameObject("other").transform;
        var move = go.transform.TweenLocalMoveX(1, 1);
        var fade = sr.TweenFade(0, 1);
        var keep = other.TweenLocalMoveX(1, 1);
        // The fade's target is the renderer itself while the move's target is the transform, so
        // one tween dies and the move goes on.
        Assert.Equal(1, Tween.KillTarget(sr));
        Assert.True(move.IsActive);
        Assert.False(fade.IsActive);
        // Passing the game object reaches tweens on its components. The fade is dead already, so
        // the count is 1 and not 2.
        Assert.Equal(1, Tween.KillTarget(go));
        Assert.False(move.IsActive);
        Assert.True(keep.IsActive);
        Assert.True(Tween.IsTweeningTarget(other));
    }

    [Fact]
    public void A_tween_dies_silently_with_its_destroyed_target_or_owner()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("bubble");
        var sr = go.AddComponent<SpriteRenderer>();
        var calls = new List<string>();
        // Both callbacks write to one list, so the empty list at the end proves that neither
        // completion nor kill was reported.
        var move = go.transform.TweenLocalMoveX(1, 1).OnComplete(() => calls.Add("complete")).OnKill(() => calls.Add("kill"));
        var fade = sr.TweenFade(0, 1).OnComplete(() => calls.Add("complete"));
        // The variable holds the component, so destroying it below leaves its game object alive
        // and tests the loss of a component alone.
        var lonely = new GameObject("lonely").AddComponent<SpriteRenderer>();
        var tint = lonely.TweenColor(Color.red, 1);
        host.Frames(5);
        EngineObject.Destroy(go);
        EngineObject.Destroy(lonely);
        // Two seconds is past the one-second duration, so a tween that had survived would have
        // completed and written to the list.
        host.Frames(120);
        Assert.False(move.IsActive);
        Assert.False(fade.IsActive);
        Assert.False(tint.IsActive);
        Assert.Empty(calls);
        Assert.Equal(0, host.Engine.Tweens.ActiveCount);
        Assert.Empty(Log.Problems);
    }

    [Fact]
    public void Tweens_of_an_unloaded_scene_die_with_it_including_those_without_a_target()
    {
        using var host = new HeadlessHost();
        Transform? car = null;
        var fired = 0;
        var persistent = new GameObject("shell");
        EngineObject.DontDestroyOnLoad(persistent);
        // The builder runs when the scene loads, so the tweens made inside it belong to scene A,
        // even the delayed call that has no target.
        host.Engine.Scenes.Register("A", () =>
        {
            car = new GameObject("car").transform;
            car.TweenLocalMoveX(5, 1);
            Tween.DelayedCall(0.5f, () => fired++);
        });
        host.Engine.Scenes.Register("B", () => { });
        host.Engine.LoadSceneNow("A");
        // Made while A is loaded, but tied to an object that outlives it. It adds 10 where the
        // scene's own call adds 1, so the total tells which of them fired.
        var kept = Tween.DelayedCall(0.5f, () => fired += 10).SetTarget(persistent);
        host.Frames(5);
        // The car's move, the scene's delayed call and the kept call.
        Assert.Equal(3, host.Engine.Tweens.ActiveCount);
        host.Engine.RequestScene("B");
        // Five frames have passed and the calls are due at the thirtieth, so A is gone before its
        // call could fire.
        host.Frames(60);
        Assert.Equal(10, fired);   // only the one tied to the surviving object
        Assert.False(kept.IsActive);
        Assert.Equal(0, host.Engine.Tweens.ActiveCount);
    }

    [Fact]
    public void Overlapping_tweens_on_one_property_both_run_and_the_newer_wins()
    {
        using var host = new HeadlessHost();
        var t = new GameObject("x").transform;
        var older = t.TweenLocalMoveX(10, 1f).SetEase(Ease.Linear);
        var newer = t.TweenLocalMoveX(-10, 0.5f).SetEase(Ease.Linear);
        // At 0.5 s the older tween alone would give 5 and the newer gives -10. Reading -10 shows
        // that the newer one writes last.
        host.Frames(30);
        Assert.Equal(-10f, t.localPosition.x);
        Assert.True(older.IsActive);
        Assert.False(newer.IsActive);
        host.Frames(30);
        // With the newer tween finished, the older one is the sole writer again and carries the
        // value to its own end.
        Assert.Equal(10f, t.localPosition.x);
    }

    [Fact]
    public void A_stale_handle_cannot_touch_the_tween_that_reused_its_slot()
    {
        using var host = new HeadlessHost();
        var t = new GameObject("x").transform;
        var old = t.TweenLocalMoveX(1, 0);
        host.Frame();   // completes; its tweener goes back to the pool
        var fresh = t.TweenLocalMoveY(1, 1f);
        old.Kill();
        // Were any of these calls to reach the reused tweener, fresh would be delayed or paused
        // and y could not be 1 after sixty frames.
        old.SetDelay(5).SetLoops(-1).Pause();
        Assert.False(old.IsActive);
        Assert.True(fresh.IsActive && fresh.IsPlaying);
        Assert.NotEqual(old, fresh);
        // The empty handle accepts calls as well, so callers need no check before killing.
        Tween.None.Kill();
        Assert.False(Tween.None.IsActive);
        host.Frames(60);
        Assert.Equal(1f, t.localPosition.y);
    }

    [Fact]
    public void Helpers_animate_ui_camera_and_per_axis_properties()
    {
        using var host = new HeadlessHost();
        // The RectTransform is passed in at construction so that the casts of ui.transform
        // succeed.
        var ui = new GameObject("panel", new RectTransform());
        var image = ui.AddComponent<Image>();
        var cam = new GameObject("cam").AddComponent<Camera>();
        var t = new GameObject("t").transform;
        ((RectTransform)ui.transform).TweenAnchorPos(new Vector2(100, -50), 0.2f);
        image.TweenFill(0.25f, 0.2f);
        image.TweenColor(new Color(1, 0, 0, 1), 0.2f);
        // The tint tween ends on alpha 1 and this later one on 0.5, so the expected 0.5 also
        // relies on the newer tween winning.
        image.TweenFade(0.5f, 0.2f);            // alpha only, tint tween untouched
        cam.TweenOrthoSize(3, 0.2f);
        t.TweenScaleX(2, 0.2f);
        t.TweenScaleY(3, 0.2f);
        // Twelve frames are 0.2 s, the exact duration of all the tweens above.
        host.Frames(12);
        Assert.Equal(new Vector2(100, -50), ((RectTransform)ui.transform).anchoredPosition);
        Assert.Equal(0.25f, image.fillAmount);
        Assert.Equal(new Color(1, 0, 0, 0.5f), image.color);
        Assert.Equal(3f, cam.orthographicSize);
        // No tween touches z, so it keeps its 1.
        Assert.Equal(new Vector3(2, 3, 1), t.localScale);
    }

    [Fact]
    public void A_helper_on_a_destroyed_component_logs_and_returns_a_dead_handle()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("gone");
        // Immediate destruction matters: the helper call below must find the target already gone.
        EngineObject.DestroyImmediate(go);
        var tween = go.transform.TweenMove(Vector3.one, 1);
        Assert.False(tween.IsActive);
        // The message has to name the helper that was called, so that the log leads back to the
        // call.
        Assert.Contains(Log.Problems, l => l.Message.Contains("TweenMove") && l.Message.Contains("destroyed"));
    }
}
