using BubbleGarage.Platform.Core;

namespace BubbleGarage.Platform.Audio;

/// <summary>
/// Mixes the playing audio sources. Every frame <see cref="Tick"/> advances each voice by the frame's real
/// time, so is-playing and loops behave the same with or without a device. Only when a backend has attached
/// an output are those samples also rendered, into a ring buffer that <see cref="Mix"/> drains; the backend
/// never advances voices itself. No output means silence, never an error.
/// </summary>
public sealed class AudioMixer : IDisposable
{
    public const int SampleRate = 44100;
    const int ChunkFrames = 1024;
    const int RingFloats = SampleRate;   // half a second of stereo; older samples are dropped if nobody drains

    readonly Engine engine;
    readonly List<AudioVoice> voices = new(64);
    readonly Stack<AudioVoice> pool = new();
    readonly float[] block = new float[ChunkFrames * 2];
    readonly float[] ring = new float[RingFloats];
    readonly object ringGate = new();
    readonly SoftLimiter limiter = new();
    int ringRead, ringCount;
    double frameCarry;
    float masterVolume_ = 1;
    bool outputAttached;

    public AudioMixer(Engine engine) { this.engine = engine; }

    /// <summary>Freezes every voice where it is (the window lost focus, the game is paused).</summary>
    public bool paused { get; set; }

    public float masterVolume
    {
        get => masterVolume_;
        set
        {
            if (!float.IsFinite(value)) { Log.Error($"master volume {value} is not a number; kept {masterVolume_}"); return; }
            masterVolume_ = Math.Clamp(value, 0, 1);
        }
    }

    public bool outputIsAttached => outputAttached;

    /// <summary>Voices currently alive (main voices and one-shots, paused ones included).</summary>
    public int voiceCount => voices.Count;

    /// <summary>Called by a backend with a device: from now on each tick's samples are kept for <see cref="Mix"/>.</summary>
    public void AttachOutput()
    {
        lock (ringGate) { outputAttached = true; ringRead = ringCount = 0; }
        limiter.Reset();
    }

    public void DetachOutput()
    {
        lock (ringGate) { outputAttached = false; ringRead = ringCount = 0; }
    }

    internal void Tick(float dt)
    {
        _ = engine;
        if (!float.IsFinite(dt) || dt <= 0 || paused || voices.Count == 0 && !outputAttached) return;
        frameCarry += dt * (double)SampleRate;
        var frames = (int)frameCarry;
        frameCarry -= frames;
        while (frames > 0)
        {
            var n = Math.Min(frames, ChunkFrames);
            if (outputAttached) Render(n); else Advance(n);
            frames -= n;
        }
        Reap();
    }

    /// <summary>Drains mixed stereo samples (interleaved L, R) for an output device; returns the floats written. The rest is cleared.</summary>
    public int Mix(Span<float> stereo)
    {
        lock (ringGate)
        {
            var n = Math.Min(ringCount, stereo.Length & ~1);
            var first = Math.Min(n, RingFloats - ringRead);
            ring.AsSpan(ringRead, first).CopyTo(stereo);
            ring.AsSpan(0, n - first).CopyTo(stereo[first..]);
            ringRead = (ringRead + n) % RingFloats;
            ringCount -= n;
            stereo[n..].Clear();
            return n;
        }
    }

    public void Dispose()
    {
        foreach (var v in voices) Release(v);
        voices.Clear();
        DetachOutput();
    }

    // ---- voices, used by AudioSource ----

    internal AudioVoice Start(AudioSource owner, AudioClip clip, bool isMain, float scale)
    {
        var v = pool.Count > 0 ? pool.Pop() : new AudioVoice();
        v.clip = clip;
        v.owner = owner;
        v.isMain = isMain;
        v.scale = scale;
        v.position = 0;
        v.paused = false;
        v.alive = clip.samples > 0;   // an empty clip ends at once
        v.lastGain = Gain(v);
        voices.Add(v);
        return v;
    }

    internal void Stop(AudioVoice v)
    {
        if (!v.alive) return;
        var i = voices.IndexOf(v);
        if (i >= 0) RemoveAt(i);
    }

    internal void StopOwner(AudioSource owner)
    {
        for (var i = voices.Count - 1; i >= 0; i--)
            if (ReferenceEquals(voices[i].owner, owner)) RemoveAt(i);
    }

    internal void PauseOwner(AudioSource owner, bool pause)
    {
        foreach (var v in voices)
            if (ReferenceEquals(v.owner, owner)) v.paused = pause;
    }

    internal bool IsPlaying(AudioSource owner)
    {
        foreach (var v in voices)
            if (v.alive && !v.paused && ReferenceEquals(v.owner, owner)) return true;
        return false;
    }

    static float Gain(AudioVoice v) => v.owner.mute ? 0 : v.owner.volume * v.scale;

    void RemoveAt(int i)
    {
        var v = voices[i];
        voices[i] = voices[^1];
        voices.RemoveAt(voices.Count - 1);
        Release(v);
    }

    void Release(AudioVoice v)
    {
        v.alive = false;
        v.generation++;
        v.clip = null!;
        v.owner = null!;
        pool.Push(v);
    }

    void Reap()
    {
        for (var i = voices.Count - 1; i >= 0; i--)
            if (!voices[i].alive || voices[i].owner == null) RemoveAt(i);   // a destroyed source compares equal to null
    }

    void Advance(int frames)
    {
        foreach (var v in voices)
        {
            if (!v.alive || v.paused) continue;
            var samples = v.clip.samples;
            v.position += frames * (double)v.owner.pitch;
            if (v.position < samples) continue;
            if (v.Loops && samples > 0) v.position %= samples;
            else v.alive = false;
        }
    }

    void Render(int frames)
    {
        var mix = block.AsSpan(0, frames * 2);
        mix.Clear();
        foreach (var v in voices)
            if (v.alive && !v.paused) RenderVoice(v, mix, frames);
        var master = masterVolume_;
        if (master != 1) for (var i = 0; i < mix.Length; i++) mix[i] *= master;
        limiter.Process(mix);
        Write(mix);
    }

    static void RenderVoice(AudioVoice v, Span<float> mix, int frames)
    {
        var data = v.clip.data;
        var samples = v.clip.samples;
        var stereo = v.clip.channels == 2;
        var loops = v.Loops;
        var pitch = (double)v.owner.pitch;
        var target = Gain(v);
        var gain = v.lastGain;
        var gainStep = (target - gain) / frames;
        var pos = v.position;
        for (var f = 0; f < frames; f++)
        {
            var i0 = (int)pos;
            var frac = (float)(pos - i0);
            var i1 = i0 + 1;
            if (i1 >= samples) i1 = loops ? 0 : i0;
            float l, r;
            if (stereo)
            {
                l = data[2 * i0] + (data[2 * i1] - data[2 * i0]) * frac;
                r = data[2 * i0 + 1] + (data[2 * i1 + 1] - data[2 * i0 + 1]) * frac;
            }
            else l = r = data[i0] + (data[i1] - data[i0]) * frac;
            gain += gainStep;
            mix[2 * f] += l * gain;
            mix[2 * f + 1] += r * gain;
            pos += pitch;
            if (pos >= samples)
            {
                if (loops) pos %= samples;
                else { v.alive = false; break; }
            }
        }
        v.position = pos;
        v.lastGain = target;
    }

    void Write(ReadOnlySpan<float> samples)
    {
        lock (ringGate)
        {
            if (!outputAttached) return;
            foreach (var s in samples)
            {
                ring[(ringRead + ringCount) % RingFloats] = s;
                if (ringCount < RingFloats) ringCount++;
                else ringRead = (ringRead + 1) % RingFloats;
            }
        }
    }
}
