/*
 * Exercises SoundManager_Carwash: which manager is the current instance, what its play calls do,
 * and when they stay silent. Effects run on effectSource, loops on loopSource, prompts on
 * voiceOverSource and the win jingle on audioSource, so a new effect cuts the last one while the
 * jingle can sound over it. Outside the scene tests, a manager is created and given one frame
 * before it plays. Results are read from the sources or from the engine's voiceCount.
 */
using BubbleGarage.Platform.Audio;
using BubbleGarage.Audio;
using BubbleGarage.Platform.Core;

namespace BubbleGarage.Game.Tests.Audio;

public class SoundManagerCarwashTests
{
    [Fact]
    public void A_later_manager_takes_over_and_the_old_one_goes_once_its_sounds_end()
    {
        // Half-second clips let the 0.6 s advance further down run past the end of the confetti
        // sound.
        using var f = new AudioFixture { ClipSeconds = 0.5f };
        SoundManager_Carwash first = null!, second = null!;
        f.Open("Level_1_Wash", () => first = SoundManagerCarwashBuilder.Create(f.Load));
        Assert.Same(first, SoundManager_Carwash.instance);
        Assert.Same(first.GetComponent<AudioSource>(), first.audioSource);
        // A loop and an effect both run at the handover because they are treated differently: a
        // loop has no end to wait for, an effect does.
        first.PlayLoop(first.shower);
        first.PlayEffect(first.confetti);

        f.Open("Level_2_Repair", () => second = SoundManagerCarwashBuilder.Create(f.Load));
        Assert.Same(second, SoundManager_Carwash.instance);
        Assert.False(first.IsDestroyed);                  // it survived the load
        Assert.False(first.loopSource!.isPlaying);        // nobody could stop its loop any more
        Assert.True(first.effectSource!.isPlaying);       // the win sound may finish

        f.Host.Advance(0.6f);
        Assert.True(first.IsDestroyed);
        Assert.False(second.IsDestroyed);

        // This scene builds no manager, so nothing replaces the instance and the load alone must
        // not destroy it.
        f.Open("Level_3_Tyre", () => { });
        Assert.False(second.IsDestroyed);                 // the live one survives scene loads
        Assert.Same(second, SoundManager_Carwash.instance);
    }

    [Fact]
    public void A_second_effect_interrupts_the_first()
    {
        using var f = new AudioFixture();
        var m = SoundManagerCarwashBuilder.Create(f.Load);
        f.Host.Frame();
        m.PlayEffect(m.pop);
        // Counted while the first effect sounds; the same count afterwards means the second took
        // its place instead of joining it.
        var voices = f.Engine.Audio.voiceCount;
        m.PlayEffect(m.metalhit);
        Assert.Equal(voices, f.Engine.Audio.voiceCount);
        Assert.Same(m.metalhit, m.effectSource!.clip);
        Assert.True(m.effectSource.isPlaying);
    }

    [Fact]
    public void Nothing_plays_when_the_switch_is_off_or_the_clip_or_source_is_missing()
    {
        using var f = new AudioFixture();
        // Has to come before Create, which is when the builder asks for its clips.
        f.Missing(SoundManagerCarwashBuilder.ClipPath("drill"));
        var m = SoundManagerCarwashBuilder.Create(f.Load);
        f.Host.Frame();

        m.PlayEffect(m.drill);                 // clip not loaded
        m.PlaySound = false;
        m.PlayEffect(m.pop);
        m.PlayLoop(m.pump);
        m.PlayVoiceOver(m.LevelText(1));
        Assert.Equal(0, f.Engine.Audio.voiceCount);

        m.PlaySound = true;
        // With the switch on again, the missing source is the only thing that can keep the prompt
        // silent.
        m.voiceOverSource = null;
        m.PlayVoiceOver(m.LevelText(1));
        Assert.Equal(0, f.Engine.Audio.voiceCount);
        // Level numbers start at 1; a number outside the range gives null and does not throw.
        Assert.Null(m.LevelText(0));
        Assert.Null(m.LevelText(5));
    }

    [Fact]
    public void Random_win_and_lose_sounds_skip_empty_or_missing_lists()
    {
        using var f = new AudioFixture();
        var m = SoundManagerCarwashBuilder.Create(f.Load);
        f.Host.Frame();
        m.winSounds = new List<AudioClip?>();
        m.loseSounds = null;
        m.PlayRandomWinSound();
        m.PlayRandomLoseSound();
        // The list now has length 1 but its entry is null, so the pick succeeds and yields no
        // clip, unlike the empty list before.
        m.winSounds.Add(null);
        m.PlayRandomWinSound();
        Assert.Equal(0, f.Engine.Audio.voiceCount);
    }

    [Fact]
    public void Random_win_sounds_pick_each_entry_of_the_list()
    {
        using var f = new AudioFixture();
        var m = SoundManagerCarwashBuilder.Create(f.Load);
        f.Host.Frame();
        var seen = new HashSet<AudioClip>();
        // The picks are random, so 60 draws make a missed entry very unlikely. With three equally
        // likely entries, a given one would be missed with a chance of (2/3)^60, about 3 in 100
        // billion.
        for (var i = 0; i < 60; i++)
        {
            m.PlayRandomWinSound();
            seen.Add(m.effectSource!.clip!);
        }
        // Comparing sets checks both directions: no entry is left out, and no clip from outside
        // the list is played.
        Assert.Equal(m.winSounds!.Select(c => c!).ToHashSet(), seen);
    }

    [Fact]
    public void The_win_card_jingle_plays_over_the_confetti_and_stays_quiet_with_sound_off()
    {
        using var f = new AudioFixture();
        var m = SoundManagerCarwashBuilder.Create(f.Load);
        f.Host.Frame();
        m.PlayEffect(m.confetti);
        m.PlayWinJingle();
        Assert.True(m.effectSource!.isPlaying);
        Assert.Contains(m.audioSource!.clip, m.winSounds!);
        Assert.True(m.audioSource.isPlaying);

        // Stopped first, so that isPlaying could only turn true again through the second jingle
        // call.
        m.audioSource.Stop();
        m.PlaySound = false;
        m.PlayWinJingle();
        Assert.False(m.audioSource.isPlaying);
    }

    [Fact]
    public void A_win_card_plays_its_jingle_each_time_it_shows_and_not_while_its_scene_is_built()
    {
        using var f = new AudioFixture();
        SoundManager_Carwash m = null!;
        GameObject card = null!;
        f.Open("Level_1_Wash", () =>
        {
            m = SoundManagerCarwashBuilder.Create(f.Load);
            card = new GameObject("winPP");
            card.AddComponent<WinJingle>();
            // The card is active when WinJingle is added, so hiding it within the same build step
            // must be enough to keep the jingle from sounding.
            card.SetActive(false);   // hidden until the level is won
        });
        f.Host.Frame();
        Assert.False(m.audioSource!.isPlaying);

        card.SetActive(true);
        Assert.True(m.audioSource.isPlaying);
        Assert.Contains(m.audioSource.clip, m.winSounds!);
        card.SetActive(false);
        // Silences the first jingle, so that the second showing has to start a new one to pass.
        m.audioSource.Stop();
        card.SetActive(true);
        Assert.True(m.audioSource.isPlaying);
    }
}
