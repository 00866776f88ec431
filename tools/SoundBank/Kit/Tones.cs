using BubbleGarage.SoundBank.Dsp;

namespace BubbleGarage.SoundBank.Kit;

/// <summary>Pitched building blocks: taps, pops, modal hits, squeaks, FM bells and chimes.</summary>
public static class Tones
{
    static double Rise(double t, double attack) => t >= attack ? 1 : Math.Sin(0.5 * Math.PI * t / attack);

    /// <summary>Soft tap: a sine that drops quickly in pitch, with a tiny filtered transient on top.</summary>
    public static float[] Tap(double hz, double seconds = 0.12, double drop = 0.6, double click = 0.2, int seed = 1)
    {
        var o = new float[Synth.Samples(seconds)];
        var ph = new Phasor();
        var noise = new NoiseSource(seed);
        var bp = new Svf(Math.Min(hz * 4, 9000), 2);
        var tau = seconds / 6;
        for (var i = 0; i < o.Length; i++)
        {
            var t = i * Synth.Dt;
            var f = hz * (1 + drop * Math.Exp(-t * 70));
            var env = Rise(t, 0.001) * Math.Exp(-t / tau);
            o[i] = (float)(env * Osc.Sine(ph.Next(f)) + click * Math.Exp(-t * 500) * bp.Band(noise.White()));
        }
        return o;
    }

    /// <summary>Bubble pop: a short sine glide from one pitch to another.</summary>
    public static float[] Pop(double fromHz, double toHz, double seconds = 0.09)
    {
        var o = new float[Synth.Samples(seconds)];
        var ph = new Phasor();
        var k = 6 / seconds;
        for (var i = 0; i < o.Length; i++)
        {
            var t = i * Synth.Dt;
            var f = toHz + (fromHz - toHz) * Math.Exp(-t * k);
            var env = Rise(t, 0.0015) * Math.Exp(-t / (seconds / 4));
            var p = ph.Next(f);
            o[i] = (float)(env * (Osc.Sine(p) + 0.15 * Osc.Sine(2 * p)));
        }
        return o;
    }

    /// <summary>A struck object as a few damped partials: ratios set the material, decays how long it rings.</summary>
    public static float[] Modal(double hz, double[] ratios, double[] decays, double[] gains, double seconds,
        double noiseClick = 0.2, int seed = 1, double lowpassHz = 4000)
    {
        var o = new float[Synth.Samples(seconds)];
        var phases = ratios.Select(_ => new Phasor()).ToArray();
        var noise = new NoiseSource(seed);
        var clickFilter = new Svf(Math.Min(hz * 3, 8000), 1.5);
        var lp = new OnePole(lowpassHz);
        for (var i = 0; i < o.Length; i++)
        {
            var t = i * Synth.Dt;
            double v = 0;
            for (var m = 0; m < ratios.Length; m++)
                v += gains[m] * Math.Exp(-t / decays[m]) * Osc.Sine(phases[m].Next(hz * ratios[m]));
            v += noiseClick * Math.Exp(-t * 350) * clickFilter.Band(noise.White());
            o[i] = (float)(Rise(t, 0.0008) * lp.Low(v));
        }
        return o;
    }

    /// <summary>
    /// Hammer on a panel through a rubber mallet: round, short, no ring. The upper partials and the knock of
    /// the strike are what a small speaker plays, so they are kept up.
    /// </summary>
    public static float[] Clonk(double hz, double seconds = 0.4, int seed = 1)
        => Modal(hz, [1, 2.32, 4.1, 6.3, 9.2], [0.12, 0.09, 0.08, 0.065, 0.05], [0.7, 0.8, 0.7, 0.5, 0.35], seconds, 1.0, seed, 4000);

    /// <summary>Soft metal: bell-like partials, low-passed so it rings without stinging.</summary>
    public static float[] MetalTing(double hz, double seconds = 0.7, int seed = 1)
        => Modal(hz, [1, 2.76, 5.40, 8.93], [0.35, 0.18, 0.08, 0.04], [1, 0.45, 0.18, 0.06], seconds, 0.15, seed, 4500);

    public static float[] Wood(double hz, double seconds = 0.2, int seed = 1)
        => Modal(hz, [1, 2.9, 5.8], [0.045, 0.022, 0.01], [1, 0.35, 0.12], seconds, 0.35, seed, 5000);

    /// <summary>Squeak: a pitch contour with vibrato on a sine-triangle blend; <paramref name="arch"/> bends the middle up.</summary>
    public static float[] Squeak(double fromHz, double toHz, double seconds, double vibratoHz = 14, double vibratoDepth = 0.03, double arch = 0)
    {
        var o = new float[Synth.Samples(seconds)];
        var ph = new Phasor();
        var lp = new OnePole(4500);
        for (var i = 0; i < o.Length; i++)
        {
            var u = i / (double)o.Length;
            var t = i * Synth.Dt;
            var f = fromHz * Math.Pow(toHz / fromHz, u) * (1 + arch * Math.Sin(Math.PI * u)) * (1 + vibratoDepth * Math.Sin(2 * Math.PI * vibratoHz * t));
            var env = Math.Pow(Math.Sin(Math.PI * u), 0.6);
            var p = ph.Next(f);
            o[i] = (float)(env * lp.Low(0.75 * Osc.Sine(p) + 0.25 * Osc.Triangle(p)));
        }
        return o;
    }

    /// <summary>FM bell: a carrier with an inharmonic modulator whose brightness fades faster than the tone.</summary>
    public static float[] Bell(double hz, double seconds, double ratio = 3.5, double index = 2, double decay = 0.5)
    {
        var o = new float[Synth.Samples(seconds)];
        var pc = new Phasor();
        var pm = new Phasor();
        for (var i = 0; i < o.Length; i++)
        {
            var t = i * Synth.Dt;
            var idx = index * Math.Exp(-t / (decay * 0.35));
            var env = Rise(t, 0.002) * Math.Exp(-t / decay);
            var m = Osc.Sine(pm.Next(hz * ratio));
            o[i] = (float)(env * Math.Sin(2 * Math.PI * pc.Next(hz) + idx * m));
        }
        return o;
    }

    /// <summary>Bells one after another, <paramref name="gap"/> seconds apart.</summary>
    public static float[] Chime(double[] hz, double gap, double ring = 0.8, double ratio = 3.5, double index = 1.5, double decay = 0.35)
    {
        var parts = hz.Select((f, k) => (Bell(f, ring, ratio, index, decay), k * gap, 1.0 - 0.08 * k)).ToArray();
        return Synth.Mix(parts);
    }

    /// <summary>Slide whistle: a pure tone gliding with a gentle vibrato and a breath of air.</summary>
    public static float[] Whistle(double fromHz, double toHz, double seconds, int seed = 1)
    {
        var o = new float[Synth.Samples(seconds)];
        var ph = new Phasor();
        var noise = new NoiseSource(seed);
        var air = new Svf(fromHz, 4);
        for (var i = 0; i < o.Length; i++)
        {
            var u = i / (double)o.Length;
            var t = i * Synth.Dt;
            var f = fromHz * Math.Pow(toHz / fromHz, u) * (1 + 0.012 * Math.Sin(2 * Math.PI * 6 * t));
            air.Set(f, 4);
            var env = Math.Pow(Math.Sin(Math.PI * Math.Min(1, u * 1.15)), 0.5);
            o[i] = (float)(env * (Osc.Sine(ph.Next(f)) + 0.15 * air.Band(noise.White())));
        }
        return o;
    }

    static readonly int[] Pentatonic = [0, 2, 4, 7, 9];

    /// <summary>Sparkle: quick high bells on a major pentatonic, drifting upwards, with a fizz of air.</summary>
    public static float[] Sparkle(double seconds, int count, int seed, int baseMidi = 84)
    {
        var rnd = new NoiseSource(seed);
        var parts = new List<(float[], double, double)>();
        for (var k = 0; k < count; k++)
        {
            var u = k / (double)Math.Max(1, count - 1);
            var degree = (int)(u * 7) + rnd.Int(3);
            var midi = baseMidi + 12 * (degree / 5) + Pentatonic[degree % 5];
            var at = u * seconds * 0.55 + rnd.Uniform(0, 0.03);
            parts.Add((Bell(Synth.MidiToHz(midi), seconds * 0.6, 3.0 + rnd.Uniform(0, 1), 0.8, 0.22), at, 0.9 - 0.4 * u));
        }
        parts.Add((Noises.Grains(seconds * 0.7, 50, 5000, 9000, 0.004, 0.012, 5, seed + 9), 0, 0.25));
        return Synth.Mix(parts.ToArray());
    }
}
