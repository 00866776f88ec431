/*
 * Renders mono noise textures as sample buffers, by passing seeded white noise through filters and
 * shaping its level. Each public method allocates its own buffer, filters and generators, so calls
 * share no state. Layers that must move independently take neighbouring seeds (seed, seed + 1 and
 * so on). Water is built on top of Grains, Foam mixes in pops from Tones, and the one-off gestures
 * take their envelope from Hump.
 */
using BubbleGarage.SoundBank.Dsp;

namespace BubbleGarage.SoundBank.Kit;

/// <summary>Noise-based building blocks: whooshes, water, foam, air and scrapes. Steady ones are loopable.</summary>
public static class Noises
{
    /// <summary>
    /// Squared sine up to the peak, squared cosine down from it. With peakAt 0.3, u = 0.15 and u =
    /// 0.65 both give 0.5. A peakAt of exactly 0 or 1 still works, because the branch that would
    /// divide by zero is then not reached.
    /// </summary>
    static double Hump(double u, double peakAt)
    {
        if (u <= 0 || u >= 1) return 0;
        var w = u < peakAt ? Math.Sin(0.5 * Math.PI * u / peakAt) : Math.Cos(0.5 * Math.PI * (u - peakAt) / (1 - peakAt));
        return w * w;
    }

    /// <summary>Band-passed noise whose centre sweeps, under a smooth hump: slides, zooms, swishes.</summary>
    public static float[] Whoosh(double seconds, double fromHz, double toHz, double q = 1.2, int seed = 1, double peakAt = 0.5)
    {
        var o = new float[Synth.Samples(seconds)];
        var noise = new NoiseSource(seed);
        var bp = new Svf(fromHz, q);
        var body = new OnePole(300);
        for (var i = 0; i < o.Length; i++)
        {
            var u = i / (double)o.Length;
            // The sweep moves by equal ratios, not equal steps: 500 to 2000 Hz passes 1000 Hz
            // halfway. Both frequencies must be above zero.
            bp.Set(fromHz * Math.Pow(toHz / fromHz, u), q);
            var x = noise.White();
            o[i] = (float)(Hump(u, peakAt) * (bp.Band(x) + 0.6 * body.Low(x)));
        }
        return o;
    }

    /// <summary>Short noise grains scattered in time, each through its own band-pass: droplets, crackle, fizz.</summary>
    public static float[] Grains(double seconds, double perSecond, double minHz, double maxHz, double minLen, double maxLen, double q, int seed)
    {
        var o = new float[Synth.Samples(seconds)];
        var rnd = new NoiseSource(seed);
        // The count is truncated, so a product below 1 gives a silent buffer.
        var count = (int)(seconds * perSecond);
        for (var g = 0; g < count; g++)
        {
            // Placement, length, pitch, gain and the noise itself draw from one generator, so
            // reordering these draws or adding one changes the grains that follow.
            var at = rnd.Uniform(0, seconds);
            var len = Synth.Samples(rnd.Uniform(minLen, maxLen));
            var bp = new Svf(minHz * Math.Pow(maxHz / minHz, rnd.Uniform(0, 1)), q);
            var gain = rnd.Uniform(0.3, 1);
            var start = Synth.Samples(at);
            // A grain that starts near the end is cut at the buffer's edge, not wrapped round.
            for (var i = 0; i < len && start + i < o.Length; i++)
            {
                var w = Math.Sin(Math.PI * i / len);
                o[start + i] += (float)(gain * w * w * bp.Band(rnd.White()));
            }
        }
        return o;
    }

    /// <summary>Steady water: soft hiss with droplet grains on top and a slow breathing level.</summary>
    public static float[] Water(double seconds, double brightHz, double grainsPerSecond, int seed, double hiss = 0.6, double lowHz = 900,
        double dropletsHz = 6000)
    {
        var n = Synth.Samples(seconds);
        // The lower bound follows a low dropletsHz down, so the range stays upright: 6000 gives
        // 1500 to 6000, 2000 gives 1000 to 2000.
        var o = Grains(seconds, grainsPerSecond, Math.Min(1500, dropletsHz / 2), dropletsHz, 0.004, 0.02, 4, seed + 1);
        var noise = new NoiseSource(seed);
        var hp = new OnePole(lowHz);
        var lp = new OnePole(brightHz);
        var lp2 = new OnePole(brightHz);
        var level = new SmoothRandom(seed + 2, 6);
        for (var i = 0; i < n; i++)
        {
            var x = lp2.Low(lp.Low(hp.High(noise.White())));
            // Overwrites the grains in place at half level; only the hiss breathes.
            o[i] = (float)(o[i] * 0.5 + hiss * (0.85 + 0.15 * level.Next()) * x * 2.2);
        }
        return o;
    }

    /// <summary>Foam: squelchy mid noise with a wandering centre and a fizz of tiny bubbles.</summary>
    public static float[] Foam(double seconds, int seed, double centreHz = 900)
    {
        var n = Synth.Samples(seconds);
        var o = new float[n];
        var noise = new NoiseSource(seed);
        var centre = new SmoothRandom(seed + 1, 5);
        var level = new SmoothRandom(seed + 2, 7);
        var bp = new Svf(centreHz, 3);
        for (var i = 0; i < n; i++)
        {
            // Wandering as a power keeps the swing even in pitch: from 900 Hz, a value of 1 gives
            // 1440 Hz and -1 gives 562.5 Hz.
            bp.Set(centreHz * Math.Pow(1.6, centre.Next()), 3);
            o[i] = (float)((0.65 + 0.35 * level.Next()) * bp.Band(noise.White()));
        }
        var rnd = new NoiseSource(seed + 3);
        var bubbles = (int)(seconds * 28);
        for (var b = 0; b < bubbles; b++)
        {
            var f = rnd.Uniform(1800, 4200);
            // Each bubble glides upwards, from 0.7 of its pitch to the full pitch.
            Synth.Add(o, Tones.Pop(f * 0.7, f, rnd.Uniform(0.015, 0.035)), rnd.Uniform(0, seconds), rnd.Uniform(0.04, 0.12));
        }
        return o;
    }

    /// <summary>Steady air flow: band noise drifting around a centre, over a low rumble.</summary>
    public static float[] Air(double seconds, double centreHz, double q, int seed, double rumble = 0.5, double drift = 1.3)
    {
        var n = Synth.Samples(seconds);
        var o = new float[n];
        var noise = new NoiseSource(seed);
        var wander = new SmoothRandom(seed + 1, 1.5);
        var level = new SmoothRandom(seed + 2, 3);
        var bp = new Svf(centreHz, q);
        var low = new OnePole(180);
        var low2 = new OnePole(180);
        for (var i = 0; i < n; i++)
        {
            // A drift of 1 holds the centre still.
            bp.Set(centreHz * Math.Pow(drift, wander.Next()), q);
            var x = noise.White();
            // Band and rumble share one noise sample; two low-passes in series make the rumble's
            // upper edge steeper.
            o[i] = (float)((0.85 + 0.15 * level.Next()) * (bp.Band(x) + rumble * 3 * low2.Low(low.Low(x))));
        }
        return o;
    }

    /// <summary>Scraper strokes: short bright rasps with a gritty texture, alternating up and down.</summary>
    public static float[] Scritch(double seconds, int strokes, int seed, double centreHz = 3000)
    {
        var o = new float[Synth.Samples(seconds)];
        var rnd = new NoiseSource(seed);
        var grit = new SmoothRandom(seed + 1, 180);
        var spacing = seconds / strokes;
        for (var s = 0; s < strokes; s++)
        {
            // At most 0.8 of a slot long and 0.15 late, a stroke ends before the next slot: with
            // 0.25 s slots, by about 0.2375 s.
            var len = Synth.Samples(spacing * rnd.Uniform(0.55, 0.8));
            var start = Synth.Samples(s * spacing + rnd.Uniform(0, spacing * 0.15));
            var up = s % 2 == 0;
            var bp = new Svf(centreHz, 2.5);
            for (var i = 0; i < len && start + i < o.Length; i++)
            {
                var u = i / (double)len;
                // At 3000 Hz, even strokes sweep 2400 to 3600 Hz and odd ones come back down.
                bp.Set(centreHz * (up ? 0.8 + 0.4 * u : 1.2 - 0.4 * u), 2.5);
                var env = Hump(u, 0.3);
                // The grit runs on across strokes, and its absolute value keeps this factor from
                // falling below 0.6.
                o[start + i] += (float)(env * (0.6 + 0.4 * Math.Abs(grit.Next())) * bp.Band(rnd.White()));
            }
        }
        return o;
    }
}
