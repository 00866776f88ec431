using BubbleGarage.Platform.Audio;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;

namespace BubbleGarage.Platform.Tests.Audio;

public class AudioMixerTests
{
    const int FloatsPerFrame = 735 * 2;
    readonly float[] buffer = new float[AudioMixer.SampleRate];   // holds the whole ring

    static AudioSource Source(AudioClip clip)
    {
        var s = new GameObject("speaker").AddComponent<AudioSource>();
        s.clip = clip;
        return s;
    }

    static AudioClip Constant(float seconds, float value) =>
        AudioClip.Create("c", Enumerable.Repeat(value, (int)(seconds * AudioMixer.SampleRate)).ToArray(), 1, AudioMixer.SampleRate);

    (int count, float min, float max) Drain(AudioMixer mixer)
    {
        var n = mixer.Mix(buffer);
        var span = buffer.AsSpan(0, n);
        return (n, n == 0 ? 0 : span.ToArray().Min(), n == 0 ? 0 : span.ToArray().Max());
    }

    [Fact]
    public void Without_an_output_nothing_is_rendered_but_voices_advance()
    {
        using var host = new HeadlessHost();
        var s = Source(Constant(1f, 0.5f));
        s.Play();
        host.Frames(3);
        Assert.Equal(0, host.Engine.Audio.Mix(buffer));
        Assert.All(buffer, v => Assert.Equal(0f, v));
        Assert.Equal(0.05f, s.time, 3);
    }

    [Fact]
    public void Volume_mute_and_master_volume_scale_the_output()
    {
        using var host = new HeadlessHost();
        var mixer = host.Engine.Audio;
        mixer.AttachOutput();
        var s = Source(Constant(2f, 0.5f));
        s.loop = true;
        s.volume = 0.5f;
        s.Play();
        host.Frame();
        var (n, min, max) = Drain(mixer);
        Assert.Equal(FloatsPerFrame, n);
        Assert.Equal(0.25f, min, 4);
        Assert.Equal(0.25f, max, 4);

        s.mute = true;
        host.Frame();   // ramps down, no click
        Drain(mixer);
        host.Frame();
        (n, min, max) = Drain(mixer);
        Assert.Equal(FloatsPerFrame, n);
        Assert.Equal(0f, min);
        Assert.Equal(0f, max);
        Assert.True(s.isPlaying);

        s.mute = false;
        AudioListener.volume = 0.5f;
        host.Frames(2);
        Drain(mixer);
        host.Frame();
        (_, min, max) = Drain(mixer);
        Assert.Equal(0.125f, min, 4);
        Assert.Equal(0.125f, max, 4);
    }

    [Fact]
    public void Limiter_keeps_twenty_loud_voices_inside_full_scale()
    {
        using var host = new HeadlessHost();
        var mixer = host.Engine.Audio;
        mixer.AttachOutput();
        var square = new float[AudioMixer.SampleRate];
        for (var i = 0; i < square.Length; i++) square[i] = (i / 50 % 2 == 0) ? 0.95f : -0.95f;
        var clip = AudioClip.Create("square", square, 1, AudioMixer.SampleRate);
        var s = Source(clip);
        for (var i = 0; i < 20; i++) s.PlayOneShot(clip);
        var peak = 0f;
        for (var f = 0; f < 30; f++)
        {
            host.Frame();
            var n = mixer.Mix(buffer);
            for (var i = 0; i < n; i++)
            {
                Assert.InRange(buffer[i], -1f, 1f);
                peak = MathF.Max(peak, MathF.Abs(buffer[i]));
            }
        }
        Assert.InRange(peak, 0.8f, 0.9f);   // loud, not silenced, not clipped
    }

    [Fact]
    public void A_paused_mixer_keeps_positions_and_renders_nothing()
    {
        using var host = new HeadlessHost();
        var mixer = host.Engine.Audio;
        mixer.AttachOutput();
        var s = Source(Constant(1f, 0.5f));
        s.Play();
        host.Frames(6);
        Drain(mixer);
        AudioListener.pause = true;
        host.Frames(120);
        Assert.Equal(0.1f, s.time, 3);
        Assert.True(s.isPlaying);
        Assert.Equal(0, Drain(mixer).count);
        AudioListener.pause = false;
        host.Frames(6);
        Assert.Equal(0.2f, s.time, 3);
    }

    [Fact]
    public void Loops_render_across_the_wrap_without_a_gap()
    {
        using var host = new HeadlessHost();
        var mixer = host.Engine.Audio;
        mixer.AttachOutput();
        // A short ramp, so a gap or a repeated sample at the wrap would show.
        var ramp = new float[100];
        for (var i = 0; i < ramp.Length; i++) ramp[i] = i / 200f;
        var s = Source(AudioClip.Create("ramp", ramp, 1, AudioMixer.SampleRate));
        s.loop = true;
        s.Play();
        host.Frame();
        var n = mixer.Mix(buffer);
        for (var f = 0; f < n / 2; f++) Assert.Equal(ramp[f % 100], buffer[2 * f], 5);
    }
}
