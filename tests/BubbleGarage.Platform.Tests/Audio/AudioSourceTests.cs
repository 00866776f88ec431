/*
 * Checks the playback rules of an audio source as game code sees them: its playing state, its time
 * and the number of live voices in the mixer. No output is attached, so voices advance purely with
 * the headless host's frames of 1/60 s. Clip lengths are chosen to end on frame boundaries, which
 * lets a test name the exact frame where a sound stops. A source has one main voice, started by
 * Play, and any number of overlapping one-shots, and several tests rest on that difference.
 */
using BubbleGarage.Platform.Audio;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;

namespace BubbleGarage.Platform.Tests.Audio;

public class AudioSourceTests
{
    // 44100 / 60 = 735 sample frames per headless frame, so clip lengths below are whole frames.
    static AudioClip Constant(float seconds, float value = 0.5f, string name = "tone") =>
        AudioClip.Create(name, Enumerable.Repeat(value, (int)(seconds * AudioMixer.SampleRate)).ToArray(), 1, AudioMixer.SampleRate);

    static AudioSource Source(AudioClip? clip = null)
    {
        var go = new GameObject("speaker");
        var s = go.AddComponent<AudioSource>();
        s.clip = clip;
        return s;
    }

    [Fact]
    public void One_shot_ends_exactly_after_its_length()
    {
        using var host = new HeadlessHost();
        var s = Source();
        s.PlayOneShot(Constant(0.5f));
        Assert.True(s.isPlaying);
        // Half a second is 30 frames, so the sound must last through frame 29 and be gone after
        // frame 30.
        host.Frames(29);
        Assert.True(s.isPlaying);
        host.Frame();
        Assert.False(s.isPlaying);
        Assert.Equal(0, host.Engine.Audio.voiceCount);
    }

    [Fact]
    public void One_shots_overlap_survive_Play_and_end_on_Stop()
    {
        using var host = new HeadlessHost();
        var s = Source(Constant(0.2f, name: "main"));
        var shot = Constant(1f, name: "shot");
        s.PlayOneShot(shot);
        host.Frames(10);
        s.PlayOneShot(shot);
        s.Play();
        s.Play();   // restarts the main voice, leaves the one-shots alone
        // Two one-shots and one main voice: the second Play replaced the main voice instead of
        // adding a fourth.
        Assert.Equal(3, host.Engine.Audio.voiceCount);
        // At this point the first one-shot has had 30 of its 60 frames and the second 20, while
        // the main voice needed only 12.
        host.Frames(20);   // main (0.2 s) is done, both one-shots still sound
        Assert.Equal(2, host.Engine.Audio.voiceCount);
        Assert.True(s.isPlaying);
        s.Stop();
        Assert.False(s.isPlaying);
        Assert.Equal(0, host.Engine.Audio.voiceCount);
    }

    [Fact]
    public void Play_restarts_the_main_voice_and_a_loop_wraps_seamlessly()
    {
        using var host = new HeadlessHost();
        var s = Source(Constant(0.5f));
        s.loop = true;
        s.Play();
        host.Frames(75);   // 2.5 clip lengths
        Assert.True(s.isPlaying);
        // 75 frames are 1.25 s; two full passes of 0.5 s leave 0.25 s.
        Assert.Equal(0.25f, s.time, 3);
        s.Play();
        Assert.Equal(0f, s.time);
        host.Frames(6);
        Assert.Equal(0.1f, s.time, 3);
        s.loop = false;
        // With the 6 frames already played this makes 30, the clip's full length. Clearing loop in
        // the middle of a pass lets that pass finish and then ends the voice.
        host.Frames(24);
        Assert.False(s.isPlaying);
    }

    [Fact]
    public void Pause_freezes_the_source_and_UnPause_resumes_it()
    {
        using var host = new HeadlessHost();
        var s = Source(Constant(1f));
        s.Play();
        host.Frames(12);
        s.Pause();
        host.Frames(60);
        // A paused source counts as not playing, yet it keeps its position, so the 60 frames spent
        // paused add nothing to the time.
        Assert.False(s.isPlaying);
        Assert.Equal(0.2f, s.time, 3);
        s.UnPause();
        host.Frames(6);
        Assert.True(s.isPlaying);
        Assert.Equal(0.3f, s.time, 3);
    }

    [Fact]
    public void Disabled_inactive_or_destroyed_sources_fall_silent()
    {
        using var host = new HeadlessHost();
        Log.Reset();
        var clip = Constant(2f);
        var s = Source(clip);
        s.enabled = false;
        // Playing on a disabled source does nothing and is not treated as an error: the log must
        // still be empty at the end of the test.
        s.Play();
        s.PlayOneShot(clip);
        Assert.False(s.isPlaying);

        s.enabled = true;
        s.Play();
        s.PlayOneShot(clip);
        s.enabled = false;                     // disabling stops it
        Assert.False(s.isPlaying);

        s.enabled = true;
        s.Play();
        s.gameObject.SetActive(false);         // so does deactivating the object
        Assert.False(s.isPlaying);
        s.Play();
        Assert.False(s.isPlaying);

        s.gameObject.SetActive(true);
        s.Play();
        s.PlayOneShot(clip);
        EngineObject.Destroy(s.gameObject);
        // The voices are counted after a full frame has followed Destroy.
        host.Frame();
        Assert.Equal(0, host.Engine.Audio.voiceCount);
        Assert.Empty(Log.Problems);
    }

    [Fact]
    public void Play_on_awake_plays_each_time_the_source_is_enabled()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("music");
        // Activation is held back so that the clip and the flag are set before the source is
        // enabled. Otherwise AddComponent would enable it while it still had no clip.
        host.Engine.BeginDeferredActivation();
        var s = go.AddComponent<AudioSource>();
        s.clip = Constant(1f);
        s.playOnAwake = true;
        host.Engine.EndDeferredActivation();
        Assert.True(s.isPlaying);
        go.SetActive(false);
        go.SetActive(true);
        Assert.True(s.isPlaying);
        // No frame has run, so zero alone cannot show a restart; that the source plays again after
        // being deactivated shows it.
        Assert.Equal(0f, s.time);
    }

    [Fact]
    public void Volume_and_pitch_are_clamped_and_nan_is_refused()
    {
        using var host = new HeadlessHost();
        Log.Reset();
        var s = Source();
        s.volume = 3;
        Assert.Equal(1f, s.volume);
        s.volume = -1;
        Assert.Equal(0f, s.volume);
        s.volume = float.NaN;
        // The volume was already 0, so this reading fits a refused NaN that leaves the old value
        // in place.
        Assert.Equal(0f, s.volume);
        s.pitch = 100;
        Assert.Equal(3f, s.pitch);
        // Clamping is silent: all the assignments above leave one problem between them.
        Assert.Single(Log.Problems);
    }

    [Fact]
    public void A_copied_source_does_not_steer_the_original_voice()
    {
        using var host = new HeadlessHost();
        var s = Source(Constant(1f));
        s.Play();
        host.Frames(6);
        var copy = EngineObject.Instantiate(s.gameObject).GetComponent<AudioSource>()!;
        // The copy is made while the original plays. If it shared the original's voice, this Stop
        // would silence both and the copy's time would read 0.1.
        copy.Stop();
        Assert.True(s.isPlaying);
        Assert.Equal(0.1f, s.time, 3);
        Assert.Equal(0f, copy.time);
    }
}
