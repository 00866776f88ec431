using BubbleGarage.SoundBank.Dsp;
using BubbleGarage.SoundBank.Kit;

namespace BubbleGarage.SoundBank.Music;

/// <summary>Soft, round voices for the loops and jingles: marimba, ukulele, celesta bell, bass, pad and gentle drums.</summary>
public static class Instruments
{
    /// <summary>Marimba: fundamental plus the bar's 4th and 10th partials, which die away fast.</summary>
    public static float[] Marimba(double hz, double gate, double velocity)
    {
        var decay = 0.55 * Math.Pow(440 / hz, 0.35);
        var o = Tones.Modal(hz, [1, 3.9, 9.2], [decay, 0.07, 0.018], [1, 0.28 * velocity, 0.08 * velocity],
            Math.Min(1.6, decay * 5), 0.06, (int)hz, 6000);
        Scale(o, velocity);
        return o;
    }

    /// <summary>Ukulele: a plucked string (Karplus-Strong) from a softened, seeded noise burst.</summary>
    public static float[] Ukulele(double hz, double gate, double velocity)
    {
        // The two-point average in the loop delays by half a sample, so the line is read that much sooner.
        var delay = Synth.SampleRate / hz - 0.5;
        var size = (int)delay + 4;
        var line = new double[size];
        var rnd = new NoiseSource((int)(hz * 100));
        var soft = new OnePole(2500);
        for (var i = 0; i < size; i++) line[i] = soft.Low(rnd.White());
        var o = new float[Synth.Samples(Math.Min(gate + 0.6, 1.8))];
        var gateSamples = Synth.Samples(gate);
        var tone = new OnePole(3200);
        var write = 0;
        double prev = 0;
        for (var i = 0; i < o.Length; i++)
        {
            var read = write - delay;
            if (read < 0) read += size;
            var r0 = (int)read;
            var frac = read - r0;
            var y = line[r0] + (line[(r0 + 1) % size] - line[r0]) * frac;
            var damping = i < gateSamples ? 0.996 : 0.97;
            line[write] = damping * 0.5 * (y + prev);
            prev = y;
            write = (write + 1) % size;
            o[i] = (float)(velocity * 0.9 * tone.Low(y));
        }
        return o;
    }

    /// <summary>Celesta-like bell: a gentle FM tone.</summary>
    public static float[] Bell(double hz, double gate, double velocity)
    {
        var o = Tones.Bell(hz, 1.8, 4.0, 0.9, 0.55);
        Scale(o, velocity * 0.8);
        return o;
    }

    /// <summary>Round bass: triangle and sine through a low-pass.</summary>
    public static float[] Bass(double hz, double gate, double velocity)
    {
        var env = new Adsr(0.006, 0.25, 0.55, 0.12);
        var o = new float[Synth.Samples(env.Length(gate))];
        var ph = new Phasor();
        var lp = new OnePole(520);
        for (var i = 0; i < o.Length; i++)
        {
            var t = i * Synth.Dt;
            var p = ph.Next(hz);
            o[i] = (float)(velocity * env.At(t, gate) * lp.Low(0.6 * Osc.Triangle(p) + 0.6 * Osc.Sine(p)));
        }
        return o;
    }

    /// <summary>Warm pad: detuned triangles, slow attack, filtered; holds the chord behind the melody.</summary>
    public static float[] Pad(double hz, double gate, double velocity)
    {
        var env = new Adsr(0.25, 0.6, 0.7, 0.5);
        var o = new float[Synth.Samples(env.Length(gate))];
        var a = new Phasor();
        var b = new Phasor(0.3);
        var lp = new OnePole(1100);
        for (var i = 0; i < o.Length; i++)
        {
            var t = i * Synth.Dt;
            var v = Osc.Triangle(a.Next(hz * 0.997)) + Osc.Triangle(b.Next(hz * 1.003));
            o[i] = (float)(velocity * 0.4 * env.At(t, gate) * lp.Low(v));
        }
        return o;
    }

    /// <summary>Soft kick: a short sine thump falling from 110 to 48 Hz.</summary>
    public static float[] Kick(double hz, double gate, double velocity)
    {
        var o = Tones.Pop(110, 48, 0.28);
        Scale(o, velocity);
        return o;
    }

    /// <summary>Shaker: a brief puff of high noise.</summary>
    public static float[] Shaker(double hz, double gate, double velocity)
    {
        var o = new float[Synth.Samples(0.09)];
        var rnd = new NoiseSource((int)(velocity * 1000) + 7);
        var hp = new OnePole(5500);
        var lp = new OnePole(10000);
        for (var i = 0; i < o.Length; i++)
        {
            var t = i * Synth.Dt;
            var env = Math.Min(1, t / 0.008) * Math.Exp(-Math.Max(0, t - 0.008) / 0.025);
            o[i] = (float)(velocity * env * lp.Low(hp.High(rnd.White())));
        }
        return o;
    }

    public static float[] Woodblock(double hz, double gate, double velocity)
    {
        var o = Tones.Wood(hz, 0.15, 3);
        Scale(o, velocity);
        return o;
    }

    static void Scale(float[] o, double g)
    {
        for (var i = 0; i < o.Length; i++) o[i] = (float)(o[i] * g);
    }
}
