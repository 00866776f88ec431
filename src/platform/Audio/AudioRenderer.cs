namespace BubbleGarage.Platform.Audio;

/// <summary>
/// The audio side of the mixer: renders the voices the main thread last published, at the output's own sample
/// rate, whenever the device asks. It keeps its own play positions, so it never waits for a frame and a frame
/// never waits for it; it starts, stops, seeks and re-gains a voice as the published states say. Only the
/// thread that drives the device calls <see cref="Render"/>.
/// </summary>
sealed class AudioRenderer
{
    readonly VoiceStates states;
    readonly SoftLimiter limiter;
    readonly List<Playing> playing = new(64);
    readonly Stack<Playing> pool = new();
    readonly double clipToOutput;
    float lastMaster = 1;

    public AudioRenderer(VoiceStates states, int outputRate)
    {
        if (outputRate <= 0) throw new ArgumentOutOfRangeException(nameof(outputRate), outputRate, "a sample rate must be positive");
        this.states = states;
        OutputRate = outputRate;
        clipToOutput = (double)AudioMixer.SampleRate / outputRate;
        limiter = new SoftLimiter(outputRate);
    }

    public int OutputRate { get; }

    /// <summary>Voices the audio side holds (ended ones too, until the game lets them go).</summary>
    public int PlayingCount => playing.Count;

    /// <summary>Fills interleaved stereo (L, R) with the next <c>stereo.Length / 2</c> frames of sound.</summary>
    public void Render(Span<float> stereo)
    {
        var frame = states.Latest();
        Follow(frame);
        stereo.Clear();
        var frames = stereo.Length / 2;
        if (frames == 0) return;
        var mix = stereo[..(frames * 2)];
        if (frame.Paused) return;   // positions hold; the voices pick up where they were
        foreach (var p in playing)
            if (!p.Ended && !p.Paused) RenderVoice(p, mix, frames);
        var master = frame.Master;
        if (master != 1 || lastMaster != 1)
        {
            var step = (master - lastMaster) / frames;
            var g = lastMaster;
            for (var f = 0; f < frames; f++)
            {
                g += step;
                mix[2 * f] *= g;
                mix[2 * f + 1] *= g;
            }
        }
        lastMaster = master;
        limiter.Process(mix);
    }

    /// <summary>Matches the held voices to the published ones: new ones start, gone ones stop, moved ones jump.</summary>
    void Follow(VoiceStates.Frame frame)
    {
        foreach (var p in playing) p.Seen = false;
        for (var i = 0; i < frame.Count; i++)
        {
            ref readonly var v = ref frame.Voices[i];
            var p = Find(v.Id);
            if (p == null)
            {
                p = pool.Count > 0 ? pool.Pop() : new Playing();
                p.Id = v.Id;
                p.Clip = v.Clip;
                p.Position = v.Position;
                p.Seek = v.Seek;
                p.LastGain = v.Gain;
                p.Ended = v.Clip.samples == 0;
                playing.Add(p);
            }
            else if (p.Seek != v.Seek)
            {
                p.Position = v.Position;
                p.Seek = v.Seek;
                p.Ended = false;
            }
            p.Gain = v.Gain;
            p.Pitch = v.Pitch;
            p.Loops = v.Loops;
            p.Paused = v.Paused;
            p.Seen = true;
        }
        for (var i = playing.Count - 1; i >= 0; i--)
        {
            var p = playing[i];
            if (p.Seen) continue;
            playing[i] = playing[^1];
            playing.RemoveAt(playing.Count - 1);
            p.Clip = null!;
            pool.Push(p);
        }
    }

    Playing? Find(long id)
    {
        foreach (var p in playing)
            if (p.Id == id) return p;
        return null;
    }

    void RenderVoice(Playing v, Span<float> mix, int frames)
    {
        var data = v.Clip.data;
        var samples = v.Clip.samples;
        var stereo = v.Clip.channels == 2;
        var loops = v.Loops;
        var step = v.Pitch * clipToOutput;
        var target = v.Gain;
        var gain = v.LastGain;
        var gainStep = (target - gain) / frames;
        var pos = v.Position;
        if (pos >= samples)
        {
            if (!loops) { v.Ended = true; return; }
            pos %= samples;
        }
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
            pos += step;
            if (pos >= samples)
            {
                if (loops) pos %= samples;
                else { v.Ended = true; break; }
            }
        }
        v.Position = pos;
        v.LastGain = target;
    }

    sealed class Playing
    {
        public long Id;
        public AudioClip Clip = null!;
        public double Position;
        public int Seek;
        public float Gain, LastGain, Pitch = 1;
        public bool Loops, Paused, Ended, Seen;
    }
}
