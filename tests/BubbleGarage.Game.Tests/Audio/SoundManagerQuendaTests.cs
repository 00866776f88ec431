/*
 * Exercises SoundManager_Quenda, which plays clips by their index in a list and stores its sound
 * and music switches in Settings. SoundOff and MusicOff take the wanted on state, despite their
 * names, and act by muting, so playback itself goes on. The music source sits on a separate object
 * from MusicObjectBuilder, which may be absent. Clips come through the loader given to Create, at
 * creation or on first play, and the stored sound switch takes effect by the end of the first
 * frame.
 */
using BubbleGarage.Platform.Audio;
using BubbleGarage.Audio;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Input;
using BubbleGarage.Platform.Storage;
using BubbleGarage.Shell;

namespace BubbleGarage.Game.Tests.Audio;

public class SoundManagerQuendaTests
{
    [Fact]
    public void Sound_off_with_false_mutes_own_and_child_sources_and_stores_0_at_once()
    {
        using var f = new AudioFixture();
        // Five child sources and the manager's own make the six counted below, so muting has to
        // reach the children too.
        var m = SoundManagerQuendaBuilder.Create(f.Load, childSources: 5);
        f.Host.Frame();
        var sources = m.GetComponentsInChildren<AudioSource>();
        Assert.Equal(6, sources.Length);
        Assert.All(sources, s => Assert.False(s.mute));

        m.SoundOff(false);   // the argument means "on": false silences
        Assert.All(sources, s => Assert.True(s.mute));
        Assert.Equal(0, Settings.GetInt(StoredKeys.Sound, -1));
        Assert.False(f.Engine.Settings.IsDirty);   // flushed before returning

        m.SoundOff(true);
        Assert.All(sources, s => Assert.False(s.mute));
        Assert.Equal(1, Settings.GetInt(StoredKeys.Sound, -1));
    }

    [Fact]
    public void Music_off_with_false_mutes_the_persistent_music_and_true_unmutes_it()
    {
        using var f = new AudioFixture();
        var bg = MusicObjectBuilder.CreateBGSound(f.Clip("music/jobs.wav"));
        var m = SoundManagerQuendaBuilder.Create(f.Load);
        f.Host.Frame();
        var source = bg.GetComponent<AudioSource>()!;
        Assert.True(source.isPlaying);

        m.MusicOff(false);
        Assert.True(source.mute);
        Assert.Equal(0, Settings.GetInt(StoredKeys.Music, -1));
        Assert.False(f.Engine.Settings.IsDirty);
        m.MusicOff(true);
        Assert.False(source.mute);
    }

    [Fact]
    public void Music_off_without_the_music_object_only_stores()
    {
        using var f = new AudioFixture();
        var m = SoundManagerQuendaBuilder.Create(f.Load);
        f.Host.Frame();
        m.MusicOff(false);
        Assert.Equal(0, Settings.GetInt(StoredKeys.Music, -1));
        // A missing music object is an accepted state, so it must not be logged as a problem.
        Assert.Empty(Log.Problems);
    }

    [Theory]
    [InlineData(null, false)]   // missing means on
    [InlineData(1, false)]
    [InlineData(0, true)]
    [InlineData(2, true)]       // only 1 counts as on here
    public void The_scene_start_applies_the_stored_sound_switch(int? stored, bool muted)
    {
        using var f = new AudioFixture();
        // The null case writes nothing and leaves the key absent, which must read as on.
        if (stored is { } v) Settings.SetInt(StoredKeys.Sound, v);
        var m = SoundManagerQuendaBuilder.Create(f.Load, childSources: 1);
        f.Host.Frame();
        Assert.All(m.GetComponentsInChildren<AudioSource>(), s => Assert.Equal(muted, s.mute));
        // The start also writes the switch back as 0 or 1: a stored 2 becomes 0, and a missing key
        // becomes 1. The default of -1 would show a key that was never written.
        Assert.Equal(muted ? 0 : 1, Settings.GetInt(StoredKeys.Sound, -1));
    }

    [Fact]
    public void Creation_publishes_the_instance_and_turns_multi_touch_off()
    {
        using var f = new AudioFixture();
        Input.multiTouchEnabled = true;
        var first = SoundManagerQuendaBuilder.Create(f.Load);
        var second = SoundManagerQuendaBuilder.Create(f.Load);
        // The earlier manager loses only the Instance reference; it is not destroyed.
        Assert.Same(second, SoundManager_Quenda.Instance);   // the last one created wins
        Assert.False(first.IsDestroyed);
        Assert.False(Input.multiTouchEnabled);
    }

    [Fact]
    public void Play_sounds_overlaps_and_indices_outside_the_list_play_nothing()
    {
        using var f = new AudioFixture();
        f.Missing(SoundManagerQuendaBuilder.ClipPath(40));
        var m = SoundManagerQuendaBuilder.Create(f.Load);
        f.Host.Frame();
        // Clears anything logged while the manager was built without clip 40, so that only
        // PlaySounds is counted.
        Log.Reset();

        // 0 and 88 are the first and last valid indices; two voices at once show that the second
        // play did not cut the first.
        m.PlaySounds(0);
        m.PlaySounds(88);
        Assert.Equal(2, f.Engine.Audio.voiceCount);

        // Four different indices outside 0 to 88 log one problem each, and index 40, tried twice,
        // logs one for its missing clip: 4 + 1 = 5.
        foreach (var i in new[] { -1, 89, 1000, int.MaxValue, 40, 40 }) m.PlaySounds(i);
        Assert.Equal(2, f.Engine.Audio.voiceCount);
        Assert.Equal(5, Log.Problems.Count);   // one per bad index, the missing clip once

        Settings.SetInt(StoredKeys.Sound, 1);
        m.SoundOff(false);
        m.PlaySounds(17);   // plays, but muted: the switch is the mute
        // A muted play still takes a voice, so the count goes from 2 to 3.
        Assert.Equal(3, f.Engine.Audio.voiceCount);
    }

    [Fact]
    public void Only_the_indices_a_job_plays_load_with_it_and_another_loads_once_on_its_first_play()
    {
        using var f = new AudioFixture();
        var asked = new List<string>();
        // Notes each request in order, which lets the test tell a clip loaded again from one that
        // was kept.
        AudioClip? Load(string p) { asked.Add(p); return f.Load(p); }
        // Only the indices in plays are requested at creation; the others wait until they are
        // first played.
        var m = SoundManagerQuendaBuilder.Create(Load, plays: [0, 17, 88]);
        f.Host.Frame();
        Assert.Equal(["quenda/q00.wav", "quenda/q17.wav", "quenda/q88.wav"], asked);
        Assert.Equal(SoundManagerQuendaBuilder.ClipCount, m.SoundClips.Count);   // the order stays the game's

        m.PlaySounds(17);
        // Clip 17 came with the manager, so playing it makes no new request.
        Assert.Equal(3, asked.Count);
        m.PlaySounds(40);
        m.PlaySounds(40);
        // The second play of 40 uses the clip kept from the first, so its path appears once.
        Assert.Equal(["quenda/q00.wav", "quenda/q17.wav", "quenda/q88.wav", "quenda/q40.wav"], asked);
        // One play of 17 and two of 40 overlap, which makes 3 voices.
        Assert.Equal(3, f.Engine.Audio.voiceCount);
    }
}
