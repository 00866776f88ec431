/*
 * Tests the audio mixer without a sound device. There are two clocks: host.Frame moves the game's,
 * which drives time and isPlaying, while calling Mix moves the device's place in each clip. Tests
 * advance the two separately, with Render standing in for the device's thread, and compare the
 * samples with what the clip holds at that place. Changes made on a source or bus are followed by
 * a host.Frame before the next Render. AttachOutput must come first, because without an output Mix
 * renders nothing.
 */
using BubbleGarage.Platform.Audio;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;

namespace BubbleGarage.Platform.Tests.Audio;

public class AudioMixerTests
{
    const int FramesPerFrame = 735;   // one 1/60 s frame at the clips' rate

    static AudioSource Source(AudioClip clip)
    {
        var s = new GameObject("speaker").AddComponent<AudioSource>();
        s.clip = clip;
        return s;
    }

    /// <summary>
    /// The number of samples is cut to a whole number, and the clip has one channel.
    /// </summary>
    static AudioClip Constant(float seconds, float value) =>
        AudioClip.Create("c", Enumerable.Repeat(value, (int)(seconds * AudioMixer.SampleRate)).ToArray(), 1, AudioMixer.SampleRate);

    /// <summary>A rising line, so where the audio side reads in the clip shows in every sample.</summary>
    static AudioClip Ramp(int frames, out float[] samples)
    {
        samples = new float[frames];
        // Sample i is 0.8 * i / frames, so a value tells its own position. The first sample is 0
        // and the last stays just under 0.8.
        for (var i = 0; i < frames; i++) samples[i] = 0.8f * i / frames;
        return AudioClip.Create("ramp", samples, 1, AudioMixer.SampleRate);
    }

    /// <summary>What the device's thread would get for <paramref name="frames"/> frames: the left channel.</summary>
    static float[] Render(AudioMixer mixer, int frames)
    {
        var stereo = new float[frames * 2];
        // Mix returns the number of floats it wrote, two for each frame, so a short render fails
        // here.
        Assert.Equal(stereo.Length, mixer.Mix(stereo));
        return Enumerable.Range(0, frames).Select(f => stereo[2 * f]).ToArray();
    }

    [Fact]
    public void Without_an_output_nothing_is_rendered_but_voices_advance()
    {
        using var host = new HeadlessHost();
        var s = Source(Constant(1f, 0.5f));
        s.Play();
        host.Frames(3);
        var buffer = Enumerable.Repeat(1f, 100).ToArray();
        // The buffer starts full of ones: Mix reports 0 samples but must still clear it, or old
        // contents would be heard. Three frames of 1/60 s then make the 0.05 s on the source's
        // clock.
        Assert.Equal(0, host.Engine.Audio.Mix(buffer));
        Assert.All(buffer, v => Assert.Equal(0f, v));
        Assert.Equal(0.05f, s.time, 3);
    }

    [Fact]
    public void Volume_mute_and_master_volume_scale_the_output_with_ramps_between()
    {
        using var host = new HeadlessHost();
        var mixer = host.Engine.Audio;
        mixer.AttachOutput();
        var s = Source(Constant(2f, 0.5f));
        s.loop = true;
        s.volume = 0.5f;
        s.Play();
        host.Frame();
        // Clip 0.5 * source volume 0.5 = 0.25, from the first sample on: a new voice starts at its
        // level without a ramp.
        Assert.All(Render(mixer, FramesPerFrame), v => Assert.Equal(0.25f, v, 4));

        s.mute = true;
        host.Frame();
        var ramp = Render(mixer, FramesPerFrame);   // down, no click
        Assert.True(ramp[0] > ramp[^1] && ramp[^1] < 0.01f);
        Assert.All(Render(mixer, FramesPerFrame), v => Assert.Equal(0f, v));
        Assert.True(s.isPlaying);

        s.mute = false;
        AudioListener.volume = 0.5f;
        host.Frame();
        // Holds the ramp up from silence and is thrown away. The steady level after it is 0.5 *
        // 0.5 * 0.5 = 0.125.
        Render(mixer, FramesPerFrame);
        Assert.All(Render(mixer, FramesPerFrame), v => Assert.Equal(0.125f, v, 4));
    }

    [Fact]
    public void A_bus_level_scales_only_the_sources_on_that_bus_even_while_they_play()
    {
        using var host = new HeadlessHost();
        var mixer = host.Engine.Audio;
        mixer.AttachOutput();
        var effect = Source(Constant(2f, 0.4f));
        var music = Source(Constant(2f, 0.2f));
        music.bus = AudioBus.Music;
        effect.Play();
        music.Play();
        host.Frame();
        // Both voices must already be sounding on the device before the level changes, since the
        // test is about sources that are playing.
        Render(mixer, FramesPerFrame);

        mixer.SetBusVolume(AudioBus.Effects, 0.5f);
        host.Frame();
        Render(mixer, FramesPerFrame);   // the ramp to the new level
        Assert.All(Render(mixer, FramesPerFrame), v => Assert.Equal(0.4f, v, 4));   // 0.4 * 0.5 + 0.2
        Assert.Equal(0.5f, effect.audibleVolume, 4);
        Assert.Equal(1f, music.audibleVolume, 4);

        mixer.SetBusVolume(AudioBus.Voice, float.NaN);   // refused, level kept
        Assert.Equal(1f, mixer.GetBusVolume(AudioBus.Voice));
    }

    [Fact]
    public void Limiter_keeps_twenty_loud_voices_inside_full_scale()
    {
        using var host = new HeadlessHost();
        var mixer = host.Engine.Audio;
        mixer.AttachOutput(48000);
        var square = new float[AudioMixer.SampleRate];
        // The sign flips every 50 samples. Twenty copies in step add up to 20 * 0.95 = 19, far
        // beyond full scale.
        for (var i = 0; i < square.Length; i++) square[i] = (i / 50 % 2 == 0) ? 0.95f : -0.95f;
        var clip = AudioClip.Create("square", square, 1, AudioMixer.SampleRate);
        var s = Source(clip);
        for (var i = 0; i < 20; i++) s.PlayOneShot(clip);
        var peak = 0f;
        for (var f = 0; f < 30; f++)
        {
            host.Frame();
            // 800 frames are 1/60 s at 48000. Thirty rounds cover half a second of the one-second
            // clip, so no voice runs out before the end.
            foreach (var v in Render(mixer, 800))
            {
                Assert.InRange(v, -1f, 1f);
                peak = MathF.Max(peak, MathF.Abs(v));
            }
        }
        Assert.InRange(peak, 0.8f, 0.9f);   // loud, not silenced, not clipped
    }

    [Fact]
    public void A_paused_mixer_holds_both_clocks_and_renders_silence()
    {
        using var host = new HeadlessHost();
        var mixer = host.Engine.Audio;
        mixer.AttachOutput();
        var s = Source(Ramp(AudioMixer.SampleRate, out var ramp));
        s.Play();
        host.Frames(6);
        // The game's clock is at 0.1 s, or 4410 samples, but the device has taken only 1000, so
        // the two places can be told apart after the pause.
        Render(mixer, 1000);
        AudioListener.pause = true;
        // Two seconds, longer than the clip, so the sound would have ended if its clock had kept
        // running.
        host.Frames(120);
        Assert.Equal(0.1f, s.time, 3);
        Assert.True(s.isPlaying);
        Assert.All(Render(mixer, 1000), v => Assert.Equal(0f, v));
        AudioListener.pause = false;
        host.Frames(6);
        Assert.Equal(0.2f, s.time, 3);
        Assert.Equal(ramp[1000], Render(mixer, 10)[0], 4);   // the device picks up where it stopped
    }

    [Fact]
    public void Loops_render_across_the_wrap_without_a_gap()
    {
        using var host = new HeadlessHost();
        var mixer = host.Engine.Audio;
        mixer.AttachOutput();
        var s = Source(Ramp(100, out var ramp));
        s.loop = true;
        s.Play();
        host.Frame();
        var output = Render(mixer, FramesPerFrame);
        // 735 frames cross the end of the 100-sample clip seven times, and the sample after number
        // 99 must be number 0 again.
        for (var f = 0; f < output.Length; f++) Assert.Equal(ramp[f % 100], output[f], 5);
    }

    [Theory]
    [InlineData(44100)]
    [InlineData(48000)]
    public void The_device_hears_each_clip_from_its_start_and_at_its_own_speed_at_any_rate(int rate)
    {
        using var host = new HeadlessHost();
        var mixer = host.Engine.Audio;
        mixer.AttachOutput(rate);
        var s = Source(Ramp(4410, out var ramp));   // 0.1 s
        s.Play();
        host.Frames(2);   // the game's clock is two frames in before the device first asks

        // Asks for 0.2 s, twice the clip's length, so the silence after its end is seen as well.
        var output = Render(mixer, rate / 5);
        var step = (double)AudioMixer.SampleRate / rate;
        // At 48000 the step is 0.91875, so device frame 1000 reads clip position 918.75.
        // Neighbouring ramp samples differ by 0.8 / 4410, about 1.8e-4, so the tolerance allows
        // for reading between two of them. The frames right around the clip's end are left out of
        // both checks.
        for (var f = 0; f < rate / 10 - 1; f++) Assert.Equal(ramp[(int)(f * step)], output[f], 3e-4f);
        Assert.All(output.Skip(rate / 10 + 1), v => Assert.Equal(0f, v));
    }

    [Fact]
    public void A_sound_that_ended_on_the_games_clock_still_plays_out_but_a_stopped_one_is_cut()
    {
        using var host = new HeadlessHost();
        var mixer = host.Engine.Audio;
        mixer.AttachOutput();
        var ended = Source(Ramp(2205, out _));   // 50 ms: over before the device has asked for any of it
        ended.Play();
        // Four frames are about 67 ms, more than the clip's 50 ms, so the game sees it as
        // finished.
        host.Frames(4);
        Assert.False(ended.isPlaying);
        // The first sample is skipped because the ramp starts at exactly 0.
        Assert.True(Render(mixer, 2205).Skip(1).All(v => v > 0));

        var stopped = Source(Constant(1f, 0.5f));
        stopped.Play();
        host.Frame();
        Render(mixer, 100);
        stopped.Stop();
        // Another voice takes the stopped one's place in the pool; the device must hear it as a new sound.
        var next = Source(Ramp(44100, out var nextRamp));
        next.Play();
        host.Frame();
        var output = Render(mixer, 100);
        // Any rest of the stopped 0.5 tone would lift these samples off the ramp, so this also
        // proves the cut.
        for (var f = 0; f < 100; f++) Assert.Equal(nextRamp[f], output[f], 5);
    }

    [Fact]
    public void Playing_again_and_seeking_move_the_device_to_the_new_place()
    {
        using var host = new HeadlessHost();
        var mixer = host.Engine.Audio;
        mixer.AttachOutput();
        var s = Source(Ramp(44100, out var ramp));
        s.Play();
        host.Frame();
        // Takes the device to sample 5000, well past the game's 735, so a device that ignored the
        // seek or the restart would read the wrong place.
        Render(mixer, 5000);
        s.time = 0.5f;
        host.Frame();
        Assert.Equal(ramp[22050], Render(mixer, 10)[0], 4);
        s.Play();
        host.Frame();
        Assert.Equal(ramp[0], Render(mixer, 10)[0], 4);
    }

    [Fact]
    public void The_device_thread_mixes_safely_while_the_game_starts_and_stops_sounds()
    {
        using var host = new HeadlessHost();
        var mixer = host.Engine.Audio;
        mixer.AttachOutput(48000);
        // Lengths run from 0.05 to 0.25 s, so some sounds can end by themselves while others are
        // stopped.
        var clips = Enumerable.Range(1, 5).Select(i => Constant(0.05f * i, 0.1f)).ToArray();
        var sources = Enumerable.Range(0, 8).Select(_ => Source(clips[0])).ToArray();
        var stop = false;
        Exception? failure = null;
        var device = new Thread(() =>
        {
            var buffer = new float[960];
            try
            {
                while (!Volatile.Read(ref stop))
                {
                    mixer.Mix(buffer);
                    foreach (var v in buffer) if (!float.IsFinite(v) || MathF.Abs(v) > 1) throw new InvalidDataException($"sample {v}");
                }
            }
            catch (Exception e) { failure = e; }
        });
        device.Start();
        // The fixed seed repeats the same choices on every run; how the two threads interleave
        // still varies.
        var random = new Random(3);
        for (var frame = 0; frame < 600; frame++)
        {
            var s = sources[random.Next(sources.Length)];
            switch (random.Next(4))
            {
                case 0: s.clip = clips[random.Next(clips.Length)]; s.Play(); break;
                case 1: s.PlayOneShot(clips[random.Next(clips.Length)]); break;
                case 2: s.Stop(); break;
                default: s.mute = !s.mute; break;
            }
            host.Frame();
        }
        Volatile.Write(ref stop, true);
        // Must come before failure is read: only then has the device thread finished writing it.
        device.Join();
        Assert.Null(failure);
    }
}
