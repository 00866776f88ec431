/*
 * Drives the TweenAnimation component frame by frame in a headless engine and reads the results
 * off the transform and sprite. Most tests share one button object with two auto-playing entries
 * under the id In and an endless swing called Shaking. Frames are a fixed 1/60 second, so the
 * expected values follow from the number of frames run.
 */
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Rendering;
using BubbleGarage.Platform.Tweening;

namespace BubbleGarage.Platform.Tests.Tweening;

public class TweenAnimationTests
{
    public TweenAnimationTests() { Log.ToConsole = false; Log.Reset(); }

    /// <summary>
    /// The objects are made inside the scene's callback and handed out through captured locals,
    /// which LoadSceneNow has filled by the time it returns.
    /// </summary>
    static TweenAnimation Build(HeadlessHost host, out GameObject go)
    {
        TweenAnimation? anim = null;
        GameObject? made = null;
        host.Engine.Scenes.Register("S", () =>
        {
            made = new GameObject("button");
            made.AddComponent<SpriteRenderer>();
            anim = made.AddComponent<TweenAnimation>();
            anim.Add(new TweenAnimationEntry { id = "In", kind = TweenKind.Scale, startValue = 0, endValue = 1, duration = 0.5f, ease = Ease.Linear, autoPlay = true });
            // Shares the id In with the scale entry, so one call by id has to act on both.
            anim.Add(new TweenAnimationEntry { id = "In", kind = TweenKind.Fade, startValue = 0, endValue = 1, duration = 0.5f, ease = Ease.Linear, autoPlay = true });
            anim.Add(new TweenAnimationEntry { id = "Shaking", kind = TweenKind.Rotate, fromCurrent = true, endValue = 10, duration = 0.1f, loops = -1, loopType = LoopType.Yoyo });
        });
        host.Engine.LoadSceneNow("S");
        go = made!;
        return anim!;
    }

    [Fact]
    public void Auto_play_entries_start_on_enable_and_restart_goes_back_to_the_start_values()
    {
        using var host = new HeadlessHost();
        var anim = Build(host, out var go);
        var sr = go.GetComponent<SpriteRenderer>()!;
        // 15 frames are 0.25 s, half of the 0.5 s run.
        host.Frames(15);
        Assert.Equal(0.5f, go.transform.localScale.x, 2);
        Assert.Equal(0.5f, sr.color.a, 2);
        anim.Restart("In");
        host.Frame();
        Assert.Equal(1 / 30f, go.transform.localScale.x, 3);   // one frame into the fresh run, from 0
        Assert.Equal(1 / 30f, sr.color.a, 3);
        // One frame of the new run is already done, so 30 more carry it past its end.
        host.Frames(30);
        Assert.Equal(Vector3.one, go.transform.localScale);
        Assert.False(anim.IsPlaying("In"));
        anim.RestartById("In");
        host.Frame();
        Assert.True(go.transform.localScale.x < 0.1f);
    }

    [Fact]
    public void A_from_current_entry_restarts_from_the_value_it_first_started_at()
    {
        using var host = new HeadlessHost();
        var anim = Build(host, out var go);
        // Set before the first Play, because that is when a from-current entry notes its start
        // value.
        go.transform.localEulerAngles = new Vector3(0, 0, 5);
        anim.Play("Shaking");
        host.Frames(4);   // mid swing
        Assert.NotEqual(5f, go.transform.localEulerAngles.z);
        anim.Restart("Shaking");
        host.Frame();
        var z = go.transform.localEulerAngles.z;
        // One frame is a sixth of the 0.1 s swing; OutQuad gives 1 - (5/6)² = 0.31, so the angle
        // is about 6.5.
        Assert.InRange(z, 5f, 7f);   // from 5 again, not from where the swing was (about 9.4)
        anim.Rewind("Shaking");
        // No frame has run since, so Rewind itself writes the start value back as well as stopping
        // the swing.
        Assert.Equal(5f, go.transform.localEulerAngles.z);
        Assert.False(anim.IsPlaying("Shaking"));
    }

    [Fact]
    public void Disabling_kills_the_tweens_and_enabling_auto_plays_again()
    {
        using var host = new HeadlessHost();
        var anim = Build(host, out var go);
        host.Frames(10);
        anim.enabled = false;
        // A third of the way up: disabling stops the tween where it is and does not jump to the
        // end.
        var frozen = go.transform.localScale.x;
        host.Frames(10);
        Assert.Equal(frozen, go.transform.localScale.x);
        Assert.False(anim.IsPlaying("In"));
        anim.enabled = true;
        host.Frames(30);
        Assert.Equal(1f, go.transform.localScale.x);
    }

    [Fact]
    public void Unknown_ids_log_once_and_missing_targets_log_instead_of_crashing()
    {
        using var host = new HeadlessHost();
        var anim = Build(host, out _);
        anim.Restart("Out");
        anim.Play("Out");
        anim.Kill("Out");
        // Three different calls with the same unknown id share one log line.
        Assert.Single(Log.Problems, l => l.Message.Contains("'Out'"));
        anim.Add(new TweenAnimationEntry { id = "Zoom", kind = TweenKind.OrthoSize, endValue = 3 });
        anim.Play("Zoom");
        Assert.Single(Log.Problems, l => l.Message.Contains("'Zoom'") && l.Message.Contains("no suitable target"));
    }

    [Fact]
    public void Entry_targets_and_completion_hooks_work_and_copies_get_their_own_state()
    {
        using var host = new HeadlessHost();
        var other = new GameObject("lamp").AddComponent<SpriteRenderer>();
        var go = new GameObject("controller");
        var anim = go.AddComponent<TweenAnimation>();
        var done = 0;
        // Targets the lamp's sprite, as the controller object has none of its own.
        anim.Add(new TweenAnimationEntry { id = "Glow", kind = TweenKind.Color, target = other, startColor = Color.white, endColor = Color.yellow, duration = 0.1f, onComplete = () => done++ });
        anim.Play("Glow");
        host.Frames(10);
        Assert.Equal(Color.yellow, other.color);
        Assert.Equal(1, done);

        var copy = EngineObject.Instantiate(go).GetComponent<TweenAnimation>()!;
        // If the copies shared entry objects, playing one would mark the other as playing too.
        Assert.NotSame(anim.Entries[0], copy.Entries[0]);
        // Turned back to white so that the yellow below can only come from the copy's run.
        other.color = Color.white;
        copy.Play("Glow");
        Assert.True(copy.IsPlaying("Glow"));
        Assert.False(anim.IsPlaying("Glow"));
        host.Frames(10);
        Assert.Equal(Color.yellow, other.color);
    }
}
