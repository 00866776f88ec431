/*
 * Exercises SoundManager: the one instance that survives scene changes, its click, page-turn,
 * tool, loop and music sources, and the switches and volumes it keeps in Settings. A test normally
 * builds a manager with SoundManagerBuilder.Create and runs one frame, so that the stored values
 * are applied before anything plays. It then calls the manager and reads the sources, the stored
 * values or the log. Background music starts by itself and takes a voice, so voice counts are
 * compared with a baseline or include it.
 */
using BubbleGarage.Audio;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Storage;
using BubbleGarage.Shell;

namespace BubbleGarage.Game.Tests.Audio;

public class SoundManagerTests
{
    [Fact]
    public void A_second_manager_from_a_later_scene_destroys_itself_and_the_first_keeps_playing()
    {
        using var f = new AudioFixture();
        SoundManager first = null!;
        f.Open("MainMenu", () => first = SoundManagerBuilder.Create(f.Load));
        Assert.Same(first, SoundManager.Instance);
        Assert.True(first.music!.isPlaying);
        f.Host.Advance(0.5f);
        // The position is noted because isPlaying alone could not tell a track that carried on
        // from one that was restarted.
        var musicTime = first.music.time;

        SoundManager second = null!;
        f.Open("Selection", () => second = SoundManagerBuilder.Create(f.Load));
        // Gives the second manager a frame in which it could have started its music, so the voice
        // count below proves that it did not.
        f.Host.Frame();

        Assert.True(second.IsDestroyed);
        Assert.Same(first, SoundManager.Instance);
        Assert.Single(EngineObject.FindObjectsOfType<SoundManager>());
        Assert.True(first.music.isPlaying);
        Assert.True(first.music.time > musicTime, "the first manager's music was cut back or stopped");
        Assert.Equal(1, f.Engine.Audio.voiceCount);   // the newcomer never started its own music
        first.Click();
        Assert.True(first.click!.isPlaying);
    }

    [Fact]
    public void With_sound_off_click_one_shots_and_loops_are_silent_but_a_running_loop_keeps_going()
    {
        using var f = new AudioFixture();
        var m = SoundManagerBuilder.Create(f.Load);
        f.Host.Frame();
        // The loop has to start while sound is still on; the switch is then turned off underneath
        // it.
        m.PlayLoopSource(ToolsSound.Blower);
        Assert.True(m.loopAudioSource!.isPlaying);

        // The stored value is written directly, so SetSound is needed to carry it over to the mute
        // of the click source.
        Settings.SetInt(StoredKeys.Sound, 0);
        m.SetSound();
        m.Click();
        m.PageTurn();
        m.PlayOneShotTool(ToolsSound.HammarSound);
        m.PlayOnShotTool(f.Clip("tools/extra.wav"));
        m.PlayVoiceOver(f.Clip("voice/hello.wav"));
        m.PlayLoopSource(ToolsSound.Grinder);

        Assert.True(m.click!.mute);
        Assert.False(m.click.isPlaying);
        Assert.False(m.pageTurn!.isPlaying);
        Assert.False(m.toolAudioSource!.isPlaying);
        // The refused Grinder call must leave the loop source as it was, still holding the Blower
        // clip.
        Assert.Same(f.Clip(SoundManagerBuilder.ToolPath(ToolsSound.Blower)), m.loopAudioSource.clip);
        // Lets time pass, so that a loop that was about to end or be stopped would show it.
        f.Host.Advance(0.2f);
        Assert.True(m.loopAudioSource.isPlaying);
        // Stopping must work with sound off too, or a loop started earlier could not be ended.
        m.StopLoopAudioSource();
        Assert.False(m.loopAudioSource.isPlaying);
    }

    [Fact]
    public void The_loop_source_keeps_one_loop_for_the_same_id_and_switches_from_the_start_for_another()
    {
        using var f = new AudioFixture();
        var m = SoundManagerBuilder.Create(f.Load);
        f.Host.Frame();
        var loop = m.loopAudioSource!;

        m.PlayLoopSource(ToolsSound.Shower_spray);
        // The baseline covers the music and the running loop, so a layered second loop would raise
        // it by one.
        var voices = f.Engine.Audio.voiceCount;
        f.Host.Advance(0.5f);
        m.PlayLoopSource(ToolsSound.Shower_spray);
        // After 0.5 s a loop left alone stands near 0.5 and a restarted one near 0; the limit of
        // 0.4 leaves room for frame steps.
        Assert.True(loop.time > 0.4f, $"the loop restarted ({loop.time} s)");

        m.PlayLoopSource(ToolsSound.Vaccum);
        Assert.Same(f.Clip(SoundManagerBuilder.ToolPath(ToolsSound.Vaccum)), loop.clip);
        // A new id must start from the beginning and not take over the position the last clip had
        // reached.
        Assert.True(loop.time < 0.05f);
        Assert.Equal(voices, f.Engine.Audio.voiceCount);   // switched, not layered

        m.StopLoopAudioSource();
        // The overload without an id picks no clip; it starts the one the source still holds after
        // the stop.
        m.PlayLoopSource();   // the current clip again
        Assert.True(loop.isPlaying);
        Assert.Same(f.Clip(SoundManagerBuilder.ToolPath(ToolsSound.Vaccum)), loop.clip);
    }

    [Fact]
    public void Ids_without_a_clip_play_nothing_and_warn_once()
    {
        using var f = new AudioFixture();
        // Marked as missing before Create, because the manager's clips are loaded there.
        f.Missing(SoundManagerBuilder.ToolPath(ToolsSound.Grinder));
        var m = SoundManagerBuilder.Create(f.Load);
        f.Host.Frame();
        // Discards what building without the Grinder clip may have logged, leaving only the play
        // calls to count.
        Log.Reset();

        m.PlayLoopSource(ToolsSound.Grinder);
        m.PlayLoopSource(ToolsSound.Grinder);
        // C# lets any number be cast to an enum, so the manager has to cope with an id that has no
        // entry.
        m.PlayOneShotTool((ToolsSound)99);
        m.PlayOneShotTool((ToolsSound)99);

        Assert.False(m.loopAudioSource!.isPlaying);
        Assert.Null(m.loopAudioSource.clip);
        Assert.False(m.toolAudioSource!.isPlaying);
        // Four failed calls but two different ids, so two problems: the warning is given once per
        // id, not once per call.
        Assert.Equal(2, Log.Problems.Count);
    }

    [Fact]
    public void One_shot_tools_overlap_and_stop_tool_sound_cuts_them()
    {
        using var f = new AudioFixture();
        var m = SoundManagerBuilder.Create(f.Load);
        f.Host.Frame();
        // The music already takes a voice, so the one-shots are counted from this baseline.
        var before = f.Engine.Audio.voiceCount;
        m.PlayOneShotTool(ToolsSound.HammarSound);
        // The same id twice must give two voices; a repeat does not cut the first hit.
        m.PlayOneShotTool(ToolsSound.HammarSound);
        m.PlayOneShotTool(ToolsSound.Screw_in);
        Assert.Equal(before + 3, f.Engine.Audio.voiceCount);
        m.StopToolSound();
        Assert.False(m.toolAudioSource!.isPlaying);
        // Back to the baseline: all three one-shots are cut, and the music voice is left alone.
        Assert.Equal(before, f.Engine.Audio.voiceCount);
    }

    [Fact]
    public void Later_pairs_with_the_same_id_replace_earlier_ones()
    {
        using var f = new AudioFixture();
        var go = new GameObject("SoundManager");
        // The object stays inactive while the pairs are added, so that toolSoundDict is filled
        // from the complete list when SetActive(true) wakes the manager.
        go.SetActive(false);
        var m = go.AddComponent<SoundManager>();
        m.toolSounds.Add(new Clip(ToolsSound.Sponge, f.Clip("a.wav")));
        m.toolSounds.Add(new Clip(ToolsSound.Sponge, f.Clip("b.wav")));
        m.toolSounds.Add(new Clip(ToolsSound.Sponge, null));   // a clip that did not load keeps the last good one
        go.SetActive(true);
        Assert.Same(f.Clip("b.wav"), m.toolSoundDict[ToolsSound.Sponge]);
    }

    [Fact]
    public void Set_music_restarts_the_track_and_mutes_it_exactly_when_music_is_off()
    {
        using var f = new AudioFixture();
        var m = SoundManagerBuilder.Create(f.Load);
        f.Host.Frame();
        f.Host.Advance(0.5f);
        Assert.True(m.music!.time > 0.4f);

        // SetMusic rewinds the track even when the switch has not changed: the position drops from
        // about 0.5 s to near 0.
        m.SetMusic();
        Assert.True(m.music.time < 0.05f);
        Assert.False(m.music.mute);

        // Flips the stored switch from its default of on to 0; SetMusic then turns that into the
        // mute.
        m.MusicReciprocal();
        m.SetMusic();
        Assert.Equal(0, Settings.GetInt(StoredKeys.Music, 1));
        Assert.True(m.music.mute);
        Assert.True(m.music.isPlaying);   // muted, not stopped, so turning it on starts from the beginning anyway

        f.Host.Advance(0.5f);
        // Unlike SetMusic, PlayBgMusic leaves a running track at its position, even a muted one.
        m.PlayBgMusic();
        Assert.True(m.music.time > 0.4f, "PlayBgMusic cut a running track");
    }

    [Fact]
    public void Volumes_are_stored_and_applied_with_the_music_factor()
    {
        using var f = new AudioFixture();
        var m = SoundManagerBuilder.Create(f.Load);
        f.Host.Frame();
        m.SetMusicVolume(0.8f);
        m.SetSoundVolume(0.5f);
        // The music source gets the set volume times a fixed 0.8: 0.8 × 0.8 = 0.64. The value
        // stored is the one that was set, without the factor.
        Assert.Equal(0.64f, m.music!.volume, 4);
        Assert.Equal(0.8f, Settings.GetFloat(StoredKeys.MusicVolume, -1), 4);
        // Read from audibleVolume because the sound level acts on the effects bus and does not
        // have to show in the source's own volume.
        Assert.Equal(0.5f, m.toolAudioSource!.audibleVolume, 4);
        Assert.Equal(0.5f, m.click!.audibleVolume, 4);
        Assert.Equal(0.5f, Settings.GetFloat(StoredKeys.SoundVolume, -1), 4);
    }

    [Fact]
    public void Start_applies_the_stored_switches_and_volumes()
    {
        using var f = new AudioFixture();
        // Written before the manager exists, so only its start can have applied them.
        Settings.SetInt(StoredKeys.Sound, 0);
        Settings.SetInt(StoredKeys.Music, 0);
        Settings.SetFloat(StoredKeys.MusicVolume, 0.4f);
        Settings.SetFloat(StoredKeys.SoundVolume, 0.25f);
        var m = SoundManagerBuilder.Create(f.Load);
        f.Host.Frame();
        Assert.True(m.click!.mute);
        Assert.True(m.music!.mute);
        // The stored 0.4 times the music factor of 0.8 gives 0.32, and the mute leaves the volume
        // value as it is.
        Assert.Equal(0.32f, m.music.volume, 4);
        Assert.Equal(0f, m.toolAudioSource!.audibleVolume);   // sound off silences every effect
        // The stored 0.25 outlives the silence. With the switch on, setting the same volume again
        // makes it heard.
        Settings.SetInt(StoredKeys.Sound, 1);
        m.SetSoundVolume(SoundManager.SoundVolume);
        Assert.Equal(0.25f, m.toolAudioSource.audibleVolume, 4);
    }

    [Theory]
    [InlineData(null, true)]      // fresh install: on
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, true)]         // any non-zero value counts as on
    [InlineData(-1, true)]
    public void Stored_switches_read_missing_as_on_and_non_zero_as_true(int? stored, bool expected)
    {
        using var f = new AudioFixture();
        // The null case leaves all three keys absent, as on a first run.
        foreach (var key in new[] { StoredKeys.Sound, StoredKeys.Music, StoredKeys.Vibration })
            if (stored is { } v) Settings.SetInt(key, v);
        // A stored 2 reads as on here, while SoundManager_Quenda treats the same key with 2 as off
        // and rewrites it to 0.
        Assert.Equal(expected, SoundManager.Sound);
        Assert.Equal(expected, SoundManager.Music);
        Assert.Equal(expected, SoundManager.Vibration);
    }

    [Fact]
    public void A_float_where_a_switch_was_expected_reads_as_the_default_and_flips_store_an_int()
    {
        using var f = new AudioFixture();
        // A float 0 looks like off, but the switch is read as an int, so the wrong type falls back
        // to the default of on.
        Settings.SetFloat(StoredKeys.Vibration, 0f);
        Assert.True(SoundManager.Vibration);
        var m = SoundManagerBuilder.Create(f.Load);
        // The flip starts from that default, so it stores int 0 in place of the float; the next
        // flip stores 1.
        m.VibrationReciprocal();
        Assert.Equal(0, Settings.GetInt(StoredKeys.Vibration, 1));
        m.VibrationReciprocal();
        m.SoundReciprocal();
        Assert.Equal(1, Settings.GetInt(StoredKeys.Vibration, -1));
        // The sound key was absent and so read as on, which is why a single flip gives 0.
        Assert.Equal(0, Settings.GetInt(StoredKeys.Sound, -1));
    }

    [Fact]
    public void Page_turn_plays_its_own_clip_again_after_a_voice_over()
    {
        using var f = new AudioFixture();
        var m = SoundManagerBuilder.Create(f.Load);
        f.Host.Frame();
        // The voice-over borrows the pageTurn source and replaces its clip, so PageTurn has to put
        // its own clip back before playing.
        m.PlayVoiceOver(f.Clip("voice/hello.wav"));
        Assert.Same(f.Clip("voice/hello.wav"), m.pageTurn!.clip);
        m.PageTurn();
        Assert.Same(f.Clip(SoundManagerBuilder.PageTurnPath), m.pageTurn.clip);
        Assert.True(m.pageTurn.isPlaying);
    }

    [Fact]
    public void A_manager_without_sources_plays_nothing_and_does_not_fail()
    {
        using var f = new AudioFixture();
        // Added without the builder, so the manager has no sources and each call below has to
        // check for that.
        var m = new GameObject("bare").AddComponent<SoundManager>();
        f.Host.Frame();
        m.Click(); m.PageTurn(); m.PlayOneShotTool(ToolsSound.Blower); m.PlayOnShotTool(f.Clip("x.wav"));
        m.PlayVoiceOver(f.Clip("y.wav")); m.PlayLoopSource(ToolsSound.Blower); m.PlayLoopSource();
        m.StopLoopAudioSource(); m.StopToolSound(); m.SetSound(); m.SetMusic(); m.PlayBgMusic();
        m.SetSoundVolume(0.3f); m.SetMusicVolume(0.3f);
        // Warnings are allowed here; only an entry at error level fails the test.
        Assert.DoesNotContain(Log.Problems, l => l.Level == LogLevel.Error);
        Assert.Equal(0, f.Engine.Audio.voiceCount);
    }

    [Fact]
    public void Letting_go_of_a_tool_stops_its_own_loop_but_not_the_loop_another_tool_took_over()
    {
        using var f = new AudioFixture();
        var m = SoundManagerBuilder.Create(f.Load);
        f.Host.Frame();
        // ToolLoops.Of turns a tool's name into its loop id. Both tools use the one loop source,
        // so the blower takes it over from the vacuum.
        m.PlayLoopSource(ToolLoops.Of("VaccumDrag")!.Value);
        m.PlayLoopSource(ToolLoops.Of("BlowerForBackSide")!.Value);
        m.StopLoopSource(ToolsSound.Vaccum);   // the vacuum's release comes late
        // The late stop names Vaccum while Blower is running, so it must be ignored; a stop that
        // did not compare ids would silence the wrong tool.
        Assert.True(m.IsLooping(ToolsSound.Blower));
        m.StopLoopSource(ToolsSound.Blower);
        Assert.False(m.loopAudioSource!.isPlaying);
        m.StopLoopSource(ToolsSound.selectionPopUp);   // no loop, nothing to stop, no fault
    }

    [Fact]
    public void Every_looping_tool_loops_a_clip_made_to_loop()
    {
        // LoopingClips holds paths, so each id goes through ToolPath first. The message names the
        // tool and the id, which a bare true/false check would not.
        foreach (var (tool, id) in ToolLoops.ByTool)
            Assert.True(BubbleGarage.Audio.Clips.SoundBankCatalogue.LoopingClips.Contains(SoundManagerBuilder.ToolPath(id)), $"{tool}: {id} is a one-shot");
        // A tool without a loop gives null, so callers must check the result before they use its
        // Value.
        Assert.Null(ToolLoops.Of("BrushDrag"));
    }
}
