/*
 * Checks Mode2AnimCon in two ways: some tests put named events into a real clip and let the
 * Animator reach them, others call the relay's methods directly. Both start from an animated
 * object holding an Animator and the relay, which is how an event finds the method of its name.
 * Sounds are read from the fixture's Heard list, and delayed steps are checked just before and
 * just after they are due. The relay's object fields are filled differently from test to test,
 * since what one stands for depends on the event.
 */
using BubbleGarage.Jobs.Police.Core;
using BubbleGarage.Jobs.Police.Front;
using BubbleGarage.Platform.Animation;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Physics;
using BubbleGarage.Platform.UI;

namespace BubbleGarage.Game.Tests.Police.Core;

/// <summary>The animation-event relay: what each event sounds like, pauses, shows and reports, reached through real clips.</summary>
public sealed class RelayEventTests
{
    /// <summary>
    /// Hands the fixture back undisposed, so each caller must take it into a using of its own. The
    /// clip lasts 3 s, longer than the event tests run, so an event fires once. Without events, the
    /// test calls the relay itself.
    /// </summary>
    static (PoliceCoreFixture f, Mode2AnimCon relay, Animator anim) Relay(params (float time, string name)[] events)
    {
        // Made first, because its constructor opens the scene that the objects below are created
        // in.
        var f = new PoliceCoreFixture();
        var go = new GameObject("Animated");
        var clip = new AnimationClip("Work", 3);
        foreach (var (time, name) in events) clip.Event(time, name);
        var anim = go.AddComponent<Animator>().AddState("Work", clip);
        var relay = go.AddComponent<Mode2AnimCon>();
        return (f, relay, anim);
    }

    /// <summary>
    /// Each row names an event and the clip indexes it should ask for. An empty list, as for
    /// CounterPlus, means the event has to stay silent.
    /// </summary>
    [Theory]
    [InlineData("SingleMirroBrokenSound", new[] { 42 })]
    [InlineData("MirroBrokenDropSound", new[] { 42 })]
    [InlineData("MirroPlaceSound", new[] { 43 })]
    [InlineData("RimeFixSound", new[] { 43 })]
    [InlineData("Crackcrucnksound", new[] { 85 })]
    [InlineData("Fillersound", new[] { 49 })]
    [InlineData("afterfillingsound", new[] { 45 })]
    [InlineData("PlayHammerSoundEffect1", new[] { 28 })]
    [InlineData("PlayHammerSoundEffect2", new[] { 29 })]
    [InlineData("PlayHammerSoundEffect3", new[] { 30 })]
    [InlineData("PlayHammerSoundEffectMove", new[] { 33 })]
    [InlineData("MoveSound", new[] { 66 })]
    [InlineData("BrokneparticlesPlay", new[] { 42 })]
    [InlineData("HammerAnimComplete", new[] { 0 })]
    [InlineData("Animcomplete", new[] { 0 })]
    [InlineData("CounterPlus", new int[0])]
    public void Each_event_plays_its_clip_from_the_animation(string e, int[] clips)
    {
        var (f, _, _) = Relay((0.1f, e));
        using var _f = f;
        f.Driver.Advance(0.3f);
        Assert.Equal(clips, f.Heard.ToArray());
        // Completion events report to stations that this empty scene lacks, so that message is
        // allowed and any other problem fails.
        Assert.DoesNotContain(Log.Problems, p => !p.Message.Contains("not in the scene"));
    }

    [Fact]
    public void The_int_sound_event_plays_the_clip_it_names()
    {
        using var f = new PoliceCoreFixture();
        var go = new GameObject("Animated");
        // The 87 travels as the event's own argument, so the index comes from the animation and
        // not from the relay.
        var clip = new AnimationClip("Work", 1).Event(0.1f, "SoundEffect", 87);
        go.AddComponent<Animator>().AddState("Work", clip);
        go.AddComponent<Mode2AnimCon>();
        f.Driver.Advance(0.3f);
        Assert.Equal([87], f.Heard);
    }

    [Fact]
    public void Broken_mirror_pieces_follow_the_counter_and_a_counter_past_them_plays_nothing()
    {
        var (f, relay, _) = Relay();
        using var _f = f;
        relay.Brokneparticles = [new GameObject("Piece0").AddComponent<Platform.Rendering.Particles.ParticleSystem>(),
            new GameObject("Piece1").AddComponent<Platform.Rendering.Particles.ParticleSystem>()];
        // Stopped first, so a piece found playing later was started by the event.
        foreach (var piece in relay.Brokneparticles) piece!.Stop();
        // The counter picks the piece: after one step it is 1, so Piece1 plays and Piece0 stays
        // still; after two it is 2, past the end of the array.
        relay.CounterPlus();
        relay.BrokneparticlesPlay();
        Assert.False(relay.Brokneparticles[0]!.isPlaying);
        Assert.True(relay.Brokneparticles[1]!.isPlaying);
        relay.CounterPlus();
        relay.BrokneparticlesPlay();   // a third piece the scene does not have
        // The breaking clip is heard both times, even though the second call had no piece to play.
        Assert.Equal([42, 42], f.Heard);
        Assert.Empty(Log.Problems);
    }

    [Fact]
    public void The_filler_pauses_on_each_patch_and_shows_them_in_turn()
    {
        var (f, relay, anim) = Relay((0.5f, "Fillinganimstop"));
        using var _f = f;
        // The relay is not handed this object; its being in the scene is enough for the patches to
        // be found.
        var filling = new GameObject("Filling").AddComponent<ModeTwoFillingBumbperWOrking>();
        filling.fillingGreen = [PoliceCoreFixture.Hidden("Patch0"), PoliceCoreFixture.Hidden("Patch1")];
        f.Driver.Advance(0.6f);
        Assert.Equal(0, anim.speed);
        Assert.Equal([true, false], filling.fillingGreen.Select(p => p!.activeSelf));
        // Called directly because the animator now stands at speed 0 and will not reach another
        // event. The first call shows Patch1, and the second finds no patch but still raises the
        // count to 3.
        relay.Fillinganimstop();
        relay.Fillinganimstop();   // more stops than patches: counted, nothing shown
        Assert.Equal(3, relay.fillingcount);
        Assert.True(filling.fillingGreen[1]!.activeSelf);
    }

    [Fact]
    public void The_filling_end_slides_the_bar_out_then_blacks_out_and_shows_the_next_station()
    {
        var (f, relay, _) = Relay();
        using var _f = f;
        // For this event BlackMirror is the cover, FifthScene the station to come and
        // GreenpoliceLight the one being left.
        relay.BlackMirror = PoliceCoreFixture.Hidden("Black");
        relay.FifthScene = PoliceCoreFixture.Hidden("Next");
        relay.GreenpoliceLight = new GameObject("ThisStation");
        relay.FillingComplete();
        Assert.Equal([0], f.Heard);
        // The cover comes on between 1.6 and 1.8 s and the next station by 2.5 s. The station has
        // to wait for the cover, or the swap would be seen.
        f.Driver.Advance(1.6f);
        Assert.False(relay.BlackMirror.activeSelf);
        f.Driver.Advance(0.2f);
        Assert.True(relay.BlackMirror.activeSelf);
        Assert.False(relay.FifthScene.activeSelf);
        f.Driver.Advance(0.7f);
        Assert.True(relay.FifthScene.activeSelf);
        Assert.False(relay.GreenpoliceLight.activeSelf);
    }

    [Fact]
    public void The_jack_events_pause_and_open_the_next_tap_half_a_second_later()
    {
        var (f, relay, anim) = Relay();
        using var _f = f;
        // The same fields in other roles: a cover to show, a light and a second jack whose
        // colliders open the next taps. Both colliders start disabled so that opening them is
        // visible.
        relay.BlackMirror = PoliceCoreFixture.Hidden("Cover");
        relay.GreenpoliceLight = new GameObject("Light");
        var lightHit = relay.GreenpoliceLight.AddComponent<CircleCollider2D>();
        lightHit.enabled = false;
        relay.FifthScene = new GameObject("Jack2");
        var jackHit = relay.FifthScene.AddComponent<CircleCollider2D>();
        jackHit.enabled = false;
        relay.hand = PoliceCoreFixture.Hidden("Hand");
        relay.JackAnimZero();
        Assert.Equal(0, anim.speed);
        Assert.True(relay.BlackMirror.activeSelf);
        Assert.True(lightHit.enabled);
        // Set running again, otherwise the pause from the first event would hide whether the
        // second one pauses too.
        anim.speed = 1;
        relay.JackAnimZero2();
        Assert.Equal(0, anim.speed);
        // The light's collider opened at once, but the jack's has to be closed still at 0.4 s and
        // open by 0.6 s, together with the hand.
        f.Driver.Advance(0.4f);
        Assert.False(jackHit.enabled);
        f.Driver.Advance(0.2f);
        Assert.True(jackHit.enabled);
        Assert.True(relay.hand.activeSelf);
    }

    [Fact]
    public void The_fill_step_adds_an_eighth_and_never_passes_full()
    {
        var (f, relay, _) = Relay();
        using var _f = f;
        relay.fillamount = new GameObject("Bar", new RectTransform()).AddComponent<Image>();
        relay.fillamount.fillAmount = 0.5f;
        relay.Fillamountfunction();
        f.Driver.Advance(0.4f);
        // 0.5 + 0.125 = 0.625, read once the bar has had 0.4 s to move; from 0.95 the same step
        // would give 1.075 and is held at 1.
        Assert.Equal(0.625f, relay.fillamount.fillAmount, 3);
        relay.fillamount.fillAmount = 0.95f;
        relay.Fillamountfunction();
        f.Driver.Advance(0.4f);
        Assert.Equal(1, relay.fillamount.fillAmount, 3);
    }

    [Fact]
    public void Stopping_events_stop_the_animator_and_the_bumper_one_only_after_a_second()
    {
        var (f, relay, anim) = Relay();
        using var _f = f;
        // Two stages: the speed drops to 0 at once, while the animator stays enabled until about a
        // second has passed.
        relay.BubmperAnimZero();
        Assert.Equal(0, anim.speed);
        Assert.True(anim.enabled);
        f.Driver.Advance(1.1f);
        Assert.False(anim.enabled);

        // Both values are restored so that the next event is judged on its own; it pauses the
        // animator and leaves it enabled.
        anim.enabled = true;
        anim.speed = 1;
        relay.TraficLightAnimComplete();
        Assert.Equal(0, anim.speed);
        Assert.True(anim.enabled);
    }
}
