/*
 * Tests the two components that turn outside calls into sounds. MySound is driven by named
 * animation events and passes them to the SoundManager, while SoundSPlay is called directly and
 * works its own list of audio sources, a fill bar, tweens and particles. Each is tried both fully
 * set up and with its partners missing, where it must carry on without an error.
 */
using BubbleGarage.Platform.Tweening;
using BubbleGarage.Platform.Audio;
using BubbleGarage.Audio;
using BubbleGarage.Platform.Animation;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.UI;

namespace BubbleGarage.Game.Tests.Audio;

public class RelayTests
{
    /// <summary>
    /// These strings must equal MySound's method names, odd spellings included, because the
    /// animation events reach the methods by name.
    /// </summary>
    static readonly string[] ToolEvents =
        ["CuttWire", "Falling", "NewBumper", "JackEntry", "JackRaise_1", "JackRaise_2", "JackRaise_3", "bodybelow", "NewTyre", "NutTight", "Sliding"];

    /// <summary>
    /// Returned inactive so that the caller can add the receiving component before the animator
    /// starts; the caller must activate it.
    /// </summary>
    static GameObject Animated(string name, AnimationClip clip)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        go.AddComponent<Animator>().AddState("Play", clip);
        return go;
    }

    [Fact]
    public void My_sound_events_from_an_animation_play_their_tool_sounds_and_stop_sound_cuts_them()
    {
        using var f = new AudioFixture();
        var m = SoundManagerBuilder.Create(f.Load);
        f.Host.Frame();
        var clip = new AnimationClip("jack", 1f);
        // Spaces the eleven events from 0.05 to 0.55 seconds, well ahead of the stop event at 0.9.
        for (var i = 0; i < ToolEvents.Length; i++) clip.Event(0.05f * (i + 1), ToolEvents[i]);
        clip.Event(0.9f, "stopSound");
        var go = Animated("Jack", clip);
        go.AddComponent<MySound>();
        go.SetActive(true);
        // Taken after the object is switched on and before any event fires, so voices already
        // running, such as music, are left out of the count.
        var baseVoices = f.Engine.Audio.voiceCount;

        // At 0.65 seconds all eleven events have fired and none of the two-second clips has ended,
        // so each one still holds a voice.
        f.Host.Advance(0.65f);
        Assert.Equal(baseVoices + ToolEvents.Length, f.Engine.Audio.voiceCount);
        // Brings the total to 0.95 seconds, past the stop event.
        f.Host.Advance(0.3f);
        Assert.False(m.toolAudioSource!.isPlaying);
        Assert.DoesNotContain(Log.Problems, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void My_sound_without_a_manager_stays_silent()
    {
        // No SoundManager is created here, so both a play call and a stop call must cope with
        // having none to pass the sound to.
        using var f = new AudioFixture();
        var relay = new GameObject("Relay").AddComponent<MySound>();
        relay.CuttWire();
        relay.stopSound();
        Assert.Equal(0, f.Engine.Audio.voiceCount);
    }

    [Fact]
    public void Eleven_jack_strokes_fill_the_bar_and_each_restarts_the_jack_tween_and_sound()
    {
        using var f = new AudioFixture();
        var go = new GameObject("Jack");
        var player = go.AddComponent<SoundSPlay>();
        // The SoundSPlay constants index this list, so the order in which sources are added
        // decides which sound each call plays.
        for (var i = 0; i < 5; i++)
        {
            var s = new GameObject("src" + i).AddComponent<AudioSource>();
            s.clip = f.Clip($"jack/{i}.wav");
            player.AllAudiosSOurce.Add(s);
        }
        var anim = go.AddComponent<TweenAnimation>();
        player.Animobject = anim;
        anim.Add(new TweenAnimationEntry { id = "JackMachine", kind = TweenKind.Scale, startValue = 1, endValue = 1.1f, duration = 0.2f });
        var bar = new GameObject("Bar");
        var barParent = new GameObject("BarPanel");
        // The tween that brings the machine in sits on the bar's parent, which is where
        // DrillMachineIn has to find it.
        bar.transform.SetParent(barParent.transform, false);
        var panelTweens = barParent.AddComponent<TweenAnimation>();
        panelTweens.Add(new TweenAnimationEntry { id = "In", kind = TweenKind.Scale, startValue = 0, endValue = 1, duration = 0.5f });
        player.fillbar = bar.AddComponent<Image>();
        player.fillbar.fillAmount = 0;
        player.Icon = new GameObject("Icon").AddComponent<Image>();
        player.iconsprites = null;
        var particles = new GameObject("Sparks").AddComponent<BubbleGarage.Platform.Rendering.Particles.ParticleSystem>();
        // With neither autoplay nor emission, isPlaying can only become true because a stroke
        // started the particles.
        particles.main.playOnAwake = false;
        particles.emission.rateOverTime = 0;
        player.particles = particles;
        f.Host.Frame();

        // Ten strokes must fall short of full, the eleventh must reach 1, and a twelfth must leave
        // it there.
        for (var i = 0; i < 10; i++) player.JackDrilling();
        Assert.True(player.fillbar.fillAmount < 1f);
        player.JackDrilling();
        Assert.Equal(1f, player.fillbar.fillAmount, 4);
        player.JackDrilling();
        Assert.Equal(1f, player.fillbar.fillAmount, 4);
        Assert.True(particles.isPlaying);
        Assert.True(anim.IsPlaying("JackMachine"));
        Assert.True(player.AllAudiosSOurce[SoundSPlay.JackMachineSource]!.isPlaying);
        // A jack stroke must sound its own source and leave the drill's alone.
        Assert.False(player.AllAudiosSOurce[SoundSPlay.Drill]!.isPlaying);

        player.DrillMachineIn();
        Assert.True(panelTweens.IsPlaying("In"));
        player.DrillSOund();
        player.TyreOpen();
        Assert.True(player.AllAudiosSOurce[SoundSPlay.TyreOpenSource]!.isPlaying);
        // Not even a warning is allowed when the component is fully wired, the null icon sprites
        // included.
        Assert.Empty(Log.Problems);
    }

    [Fact]
    public void Sound_player_with_nothing_set_warns_once_per_source_and_keeps_going()
    {
        using var f = new AudioFixture();
        var player = new GameObject("Empty").AddComponent<SoundSPlay>();
        f.Host.Frame();
        // Called twice to catch a warning that is logged on each call. The four calls together may
        // leave just two problems, neither of them an error.
        player.JackDrilling();
        player.JackDrilling();
        player.DrillMachineIn();
        player.ScrewwDrop();
        Assert.Equal(2, Log.Problems.Count);
        Assert.DoesNotContain(Log.Problems, l => l.Level == LogLevel.Error);
    }
}
