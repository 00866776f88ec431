using BubbleGarage.SoundBank.Dsp;

namespace BubbleGarage.SoundBank.Kit;

/// <summary>Motors and mechanisms: buzzing tools, engines, ratchets and lifts, all rounded off.</summary>
public static class Machines
{
    /// <summary>
    /// Motor buzz: a rounded square with a sub-octave, low-passed, with a wobble and a little air, and the
    /// motor's whine a few octaves up (the part a small speaker carries and a child knows as "drill").
    /// <paramref name="pitch"/> and <paramref name="amp"/> take the position 0..1 in the clip; steady when left out.
    /// </summary>
    public static float[] Buzz(double seconds, double hz, double brightHz, int seed, double wobbleHz = 7, double wobbleDepth = 0.02,
        double air = 0.2, Func<double, double>? pitch = null, Func<double, double>? amp = null, double whine = WhineLevel)
    {
        var o = new float[Synth.Samples(seconds)];
        var ph = new Phasor();
        var sub = new Phasor();
        var noise = new NoiseSource(seed);
        var drift = new SmoothRandom(seed + 1, 2);
        var lp = new OnePole(brightHz);
        var lp2 = new OnePole(brightHz);
        var airBand = new Svf(Math.Min(hz * 8, 7000), 1.5);
        var gear = new Phasor();
        var gearTwo = new Phasor();
        var whineHz = WhineHz(hz);
        for (var i = 0; i < o.Length; i++)
        {
            var u = i / (double)o.Length;
            var t = i * Synth.Dt;
            var bend = (pitch?.Invoke(u) ?? 1) * (1 + wobbleDepth * Math.Sin(2 * Math.PI * wobbleHz * t) + 0.004 * drift.Next());
            var f = hz * bend;
            var v = Osc.SoftSquare(ph.Next(f), 2) + 0.5 * Osc.Sine(sub.Next(f / 2));
            var gearTone = Osc.Sine(gear.Next(whineHz * bend)) + 0.35 * Osc.Sine(gearTwo.Next(whineHz * 1.5 * bend));
            var x = lp2.Low(lp.Low(v)) + air * airBand.Band(noise.White()) + whine * gearTone;
            o[i] = (float)((amp?.Invoke(u) ?? 1) * x);
        }
        return o;
    }

    /// <summary>How loud a motor's whine sits under its buzz; 0 leaves a bare buzz.</summary>
    public const double WhineLevel = 0.7;

    /// <summary>The whine: a whole number of octaves above the motor, landing between 700 Hz and 1.4 kHz.</summary>
    static double WhineHz(double hz)
    {
        var f = hz;
        while (f < 700) f *= 2;
        return f;
    }

    /// <summary>Soft engine: a train of damped low pulses (one per firing) through a low-pass, at a firing rate over time.</summary>
    /// <remarks>
    /// Each firing also rattles: a short burst of mid-range noise, the chatter a small speaker still plays
    /// when the thump under it is gone.
    /// </remarks>
    public static float[] Engine(double seconds, Func<double, double> firingHz, double bodyHz, int seed, Func<double, double>? amp = null,
        double rattle = RattleLevel)
    {
        var o = new float[Synth.Samples(seconds)];
        var rnd = new NoiseSource(seed);
        var lp = new OnePole(700);
        var lp2 = new OnePole(900);
        var body = new Phasor();
        var chatter = new Svf(1300, 2.5);
        var chatterNoise = new NoiseSource(seed + 7);
        double cycle = 0, pulseGain = 1;
        for (var i = 0; i < o.Length; i++)
        {
            var u = i / (double)o.Length;
            cycle += firingHz(u) * Synth.Dt;
            if (cycle >= 1)
            {
                cycle -= 1;
                pulseGain = rnd.Uniform(0.75, 1);
            }
            var pulse = pulseGain * Math.Exp(-cycle * 5) * Osc.Sine(body.Next(bodyHz));
            var x = lp2.Low(lp.Low(pulse + 0.15 * rnd.White()));
            x += rattle * pulseGain * (0.4 + Math.Exp(-cycle * 4)) * chatter.Band(chatterNoise.White());
            x = Math.Tanh(1.5 * x) / 1.5;   // a soft growl: rounds off each firing's peak so the engine sounds fuller at the same peak
            o[i] = (float)((amp?.Invoke(u) ?? 1) * x);
        }
        return o;
    }

    public const double RattleLevel = 2.5;

    /// <summary>Ratchet: wood-like clicks whose gaps go from <paramref name="firstGap"/> to <paramref name="lastGap"/>.</summary>
    public static float[] Ratchet(int clicks, double firstGap, double lastGap, double hz, int seed)
    {
        var parts = new List<(float[], double, double)>();
        var t = 0.0;
        for (var c = 0; c < clicks; c++)
        {
            parts.Add((Tones.Wood(hz * (1 + 0.03 * (c % 3)), 0.06, seed + c), t, 0.8 + 0.2 * (c % 2)));
            t += firstGap + (lastGap - firstGap) * c / Math.Max(1, clicks - 1);
        }
        return Synth.Mix(parts.ToArray());
    }

    /// <summary>Hydraulic lift: a smooth hum gliding in pitch with a soft hiss of oil under pressure.</summary>
    public static float[] Hydraulic(double seconds, double fromHz, double toHz, int seed, Func<double, double>? amp = null)
    {
        var o = new float[Synth.Samples(seconds)];
        var ph = new Phasor();
        var noise = new NoiseSource(seed);
        var hiss = new Svf(2500, 1);
        var lp = new OnePole(900);
        var pumpWhine = new Phasor();
        for (var i = 0; i < o.Length; i++)
        {
            var u = i / (double)o.Length;
            var f = fromHz * Math.Pow(toHz / fromHz, u);
            var p = ph.Next(f);
            // The oil's hiss and the pump's whine carry on a small speaker; the hum under them is felt more than heard.
            var v = lp.Low(0.7 * Osc.Triangle(p) + 0.3 * Osc.Sine(2 * p)) + 0.5 * hiss.Band(noise.White())
                    + 0.6 * Osc.Sine(pumpWhine.Next(WhineHz(f)));
            o[i] = (float)((amp?.Invoke(u) ?? 1) * v);
        }
        return o;
    }
}
