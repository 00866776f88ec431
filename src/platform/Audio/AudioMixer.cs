using System.Diagnostics;
using BubbleGarage.Platform.Core;

namespace BubbleGarage.Platform.Audio;

/// <summary>
/// Mixes the playing audio sources. Every frame <see cref="Tick"/> advances each voice by the frame's time, so
/// is-playing and loops behave the same with or without a device, and replay exactly headless. With an output
/// attached the frame then only publishes the voices' states; the device's own thread renders them through
/// <see cref="Mix"/> at the device's rate, so no frame waits for sound and no sound waits for a frame.
/// The audio side starts a voice where the game started it and keeps its own time after that, so a sound that
/// ends on the game's clock still plays its last few milliseconds on the device's. No output means silence,
/// never an error.
/// </summary>
public sealed class AudioMixer : IDisposable
{
    /// <summary>The rate clips are kept at; the audio side converts to the device's as it renders.</summary>
    public const int SampleRate = 44100;

    /// <summary>
    /// How long a sound that ended on the game's clock stays published, so the audio side (which started it a
    /// frame or two later) plays it out instead of cutting its end.
    /// </summary>
    const float TailSeconds = 0.25f;

    readonly Engine engine;
    readonly List<AudioVoice> voices = new(64);
    readonly Stack<AudioVoice> pool = new();
    readonly VoiceStates states = new();
    readonly List<(VoiceState state, double until)> tails = new();
    volatile AudioRenderer? renderer;
    long nextVoiceId;
    double frameCarry;
    double clock;   // unpaused seconds, for how long tails are kept
    float masterVolume_ = 1;
    readonly float[] busVolumes = [1, 1, 1];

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

    public float GetBusVolume(AudioBus bus) => (uint)bus < busVolumes.Length ? busVolumes[(int)bus] : 1;

    /// <summary>Sets one bus's level (0 to 1) for every source on it, playing or not.</summary>
    public void SetBusVolume(AudioBus bus, float value)
    {
        if ((uint)bus >= busVolumes.Length) { Log.Error($"audio bus {bus} does not exist"); return; }
        if (!float.IsFinite(value)) { Log.Error($"{bus} volume {value} is not a number; kept {busVolumes[(int)bus]}"); return; }
        busVolumes[(int)bus] = Math.Clamp(value, 0, 1);
    }

    public bool outputIsAttached => renderer != null;

    /// <summary>The attached output's sample rate, or 0 without one.</summary>
    public int outputRate => renderer?.OutputRate ?? 0;

    /// <summary>Voices currently alive (main voices and one-shots, paused ones included).</summary>
    public int voiceCount => voices.Count;

    /// <summary>What the last <see cref="Tick"/> cost the main thread, in milliseconds (for frame-time records).</summary>
    public double lastTickMilliseconds { get; private set; }

    /// <summary>
    /// Called by a backend with a device running at <paramref name="rate"/> frames a second: from now on each
    /// frame publishes its voices and <see cref="Mix"/> renders them.
    /// </summary>
    public void AttachOutput(int rate = SampleRate)
    {
        renderer = new AudioRenderer(states, rate);
        Publish();
    }

    public void DetachOutput()
    {
        renderer = null;
        tails.Clear();
    }

    internal void Tick(float dt)
    {
        _ = engine;
        var start = Stopwatch.GetTimestamp();
        if (float.IsFinite(dt) && dt > 0 && !paused && voices.Count > 0)
        {
            frameCarry += dt * (double)SampleRate;
            var frames = (int)frameCarry;
            frameCarry -= frames;
            clock += dt;
            Advance(frames);
        }
        Reap();
        if (renderer != null) Publish();
        lastTickMilliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>
    /// Audio side: renders the next <c>stereo.Length / 2</c> frames (interleaved L, R) at the output's rate and
    /// returns the floats written; without an output it writes silence and returns 0.
    /// </summary>
    public int Mix(Span<float> stereo)
    {
        var r = renderer;
        if (r == null)
        {
            stereo.Clear();
            return 0;
        }
        r.Render(stereo);
        return stereo.Length & ~1;
    }

    public void Dispose()
    {
        foreach (var v in voices) Release(v);
        voices.Clear();
        if (renderer != null) Publish();   // the audio side lets go of every clip
        DetachOutput();
    }

    // ---- voices, used by AudioSource ----

    internal AudioVoice Start(AudioSource owner, AudioClip clip, bool isMain, float scale)
    {
        var v = pool.Count > 0 ? pool.Pop() : new AudioVoice();
        v.clip = clip;
        v.owner = owner;
        v.id = ++nextVoiceId;
        v.isMain = isMain;
        v.scale = scale;
        v.position = v.seekedTo = 0;
        v.paused = false;
        v.alive = clip.samples > 0;   // an empty clip ends at once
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

    internal bool IsPlaying(AudioSource owner, AudioClip clip)
    {
        foreach (var v in voices)
            if (v.alive && !v.paused && ReferenceEquals(v.owner, owner) && ReferenceEquals(v.clip, clip)) return true;
        return false;
    }

    internal bool IsPlaying(AudioSource owner)
    {
        foreach (var v in voices)
            if (v.alive && !v.paused && ReferenceEquals(v.owner, owner)) return true;
        return false;
    }

    float Gain(AudioVoice v) => v.owner.mute ? 0 : v.owner.volume * v.scale * GetBusVolume(v.owner.bus);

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
            else
            {
                v.alive = false;
                if (renderer != null) tails.Add((State(v), clock + TailSeconds));
            }
        }
    }

    /// <summary>Tells the audio side what should sound now: one small struct a voice, no garbage.</summary>
    void Publish()
    {
        var frame = states.BeginWrite();
        frame.Master = masterVolume_;
        frame.Paused = paused;
        foreach (var v in voices)
            if (v.alive) frame.Add(State(v));
        for (var i = tails.Count - 1; i >= 0; i--)
            if (tails[i].until <= clock) tails.RemoveAt(i);
        foreach (var (tail, _) in tails) frame.Add(tail);
        states.Publish();
    }

    VoiceState State(AudioVoice v) => new()
    {
        Id = v.id, Clip = v.clip, Position = v.seekedTo, Seek = v.seek, Gain = Gain(v),
        Pitch = v.owner.pitch, Loops = v.Loops, Paused = v.paused,
    };
}
