/*
 * Lists the recipes for the clips under carwash/ and builds the liquid sounds that need more than
 * a mix of ready-made parts. All() only describes the clips: each lambda runs later, when
 * Mastering calls the recipe's Render. Most recipes hand Synth.Mix a set of layers, each with its
 * samples, its start in seconds and its level. Mastering sets the final loudness, so those levels
 * matter only relative to each other. Bubbles, Filling, Slurp and Glugs draw their randomness from
 * the seed they are given, and Program's byte comparison depends on a render coming out the same
 * each time.
 */
using BubbleGarage.SoundBank.Dsp;
using BubbleGarage.SoundBank.Kit;
using BubbleGarage.SoundBank.Render;
using static BubbleGarage.SoundBank.Kit.Shape;

namespace BubbleGarage.SoundBank.Recipes;

/// <summary>The classic levels' named clips, their win jingles and their gentle "oops" sounds.</summary>
public static class CarwashRecipes
{
    static string P(string name) => $"carwash/{name}.wav";

    public static IEnumerable<Recipe> All()
    {
        yield return Recipe.Effect(P("buttonClick"), "button click", () => Synth.Mix((Tones.Tap(750, 0.1, 0.5, 0.15, 401), 0, 1), (Tones.Pop(800, 1200, 0.04), 0, 0.2)));
        yield return Recipe.Effect(P("playBTN"), "play button: boop and bell", () => Synth.Mix(
            (Tones.Pop(400, 800, 0.1), 0, 0.9), (Tones.Chime(Notes("G5", "C6"), 0.09, 0.6), 0.04, 0.6)));
        // The bell enters at 0.55 s, just before the 0.6 s whoosh ends, so the ding lands as the
        // item arrives.
        yield return Recipe.Effect(P("itemComing"), "item slides in with a ding", () => Synth.Mix(
            (Noises.Whoosh(0.6, 300, 1500, 1.3, 402, 0.7), 0, 0.9), (Tones.Bell(Midi("C6"), 0.6, 3.5, 1, 0.25), 0.55, 0.4)));
        // Recipe.Loop passes s as 1.6 + 0.25 = 1.85 s, the extra being what LoopSeam blends into
        // the start. Layers of a loop must be rendered for s, not for 1.6, or they have no signal
        // left for that blend.
        yield return Recipe.Loop(P("shower"), "shower water", 1.6, s => Noises.Water(s, 2600, 120, 403, 0.6, 400, 3200));
        // The tyres' hiss on the road is what a small speaker plays of a rolling car.
        yield return Recipe.Loop(P("carSound"), "car rolling along, tyres humming on the road", 1.6, s => Synth.Mix(
            (Machines.Engine(s, _ => 28, 70, 404), 0, 1), (Noises.Air(s, 250, 0.7, 405, 0.5), 0, 0.25), (Noises.Air(s, 900, 1.2, 433, 0.4), 0, 0.5)));
        yield return Recipe.Loop(P("hydraulicSound"), "hydraulic lift hum", 1.6, s => Synth.Mix(
            (Machines.Hydraulic(s, 110, 110, 406), 0, 1), (Machines.Buzz(s, 55, 250, 407, 0.5, 0.01, 0), 0, 0.3)));
        yield return Recipe.Effect(P("pop"), "pop", () => Tones.Pop(300, 900, 0.1));
        // The first curve holds 9 for the first quarter, rises along a quarter sine to 40 at u =
        // 0.55 and then sags to 37.3 at the end. The second halves the level until that same u =
        // 0.25, so the rise and the jump in level come together as the engine catches.
        yield return Recipe.Effect(P("carEngineSound"), "engine starts and purrs", () => Machines.Engine(1.4,
            u => u < 0.25 ? 9 : 9 + 31 * Math.Sin(Math.Min(1, (u - 0.25) / 0.3) * Math.PI / 2) - 6 * Math.Max(0, u - 0.55), 80, 408,
            u => Math.Min(1, u * 6) * FadeOut(u, 0.7) * (u < 0.25 ? 0.5 : 1)));
        yield return Recipe.Effect(P("confetti"), "party popper and sparkles", () => Synth.Mix(
            (Tones.Pop(200, 700, 0.08), 0, 0.9), (Noises.Grains(0.9, 40, 3000, 8000, 0.005, 0.015, 5, 409), 0.05, 0.3), (Tones.Sparkle(0.9, 8, 410), 0.1, 0.6)));
        yield return Recipe.Effect(P("hammerhit_1"), "hammer clonk", () => Tones.Clonk(190, 0.4, 411));
        yield return Recipe.Effect(P("metalhit"), "soft metal ting", () => Synth.Mix((Tones.MetalTing(620, 0.6, 412), 0, 0.8), (Tones.Clonk(250, 0.3, 413), 0, 0.5)));
        yield return Recipe.Effect(P("dip"), "dip into liquid, bloop", () => Synth.Mix(
            (Tones.Pop(250, 700, 0.15), 0, 1), (Tones.Pop(500, 1100, 0.08), 0.06, 0.5), (Bubbles(0.4, 12, 414), 0.05, 0.3)));
        yield return Recipe.Effect(P("filling"), "liquid filling up", () => Filling(1.3, 415));
        yield return Recipe.Effect(P("sucking"), "suction slurp", () => Slurp(0.8, 416));
        yield return Recipe.Effect(P("spraySound"), "spray can psst", () => Synth.Mix(
            (Noises.Whoosh(0.55, 1800, 3000, 0.7, 417, 0.15), 0, 1), (Tones.Wood(1800, 0.05, 418), 0, 0.3)).Lowpass(4500));
        yield return Recipe.Effect(P("drill"), "drill whirr", () => Machines.Buzz(1.0, 170, 1400, 419, 25, 0.03, 0.25, u => 0.85 + 0.25 * u, u => Hump(u, 0.15)));
        yield return Recipe.Effect(P("pump"), "air pump stroke", () => Synth.Mix(
            (Noises.Whoosh(0.3, 900, 1600, 1.2, 420, 0.3), 0, 1), (Tones.Wood(600, 0.08, 421), 0.3, 0.5)));
        yield return Recipe.Effect(P("oilPouring"), "oil glug glug", () => Glugs(1.2, 7, 422));
        // Same shape as carEngineSound but lower: 8 until u = 0.2, then up to 35 at u = 0.55,
        // where it stays.
        yield return Recipe.Effect(P("jeepEngine"), "big engine vroom", () => Machines.Engine(1.5,
            u => u < 0.2 ? 8 : 8 + 27 * Math.Sin(Math.Min(1, (u - 0.2) / 0.35) * Math.PI / 2), 55, 423,
            u => Math.Min(1, u * 6) * FadeOut(u, 0.7) * (u < 0.2 ? 0.5 : 1)));
        // The engine level's leaf blower: a soft, low breeze that swells gently, no motor whine.
        yield return Recipe.Loop(P("blowerBreeze"), "leaf blower, a calm breeze", 2.0, s => Synth.Mix(
            (Noises.Air(s, 420, 0.7, 431, 0.7, 1.2), 0, 1), (Noises.Air(s, 1100, 1.0, 432, 0.2, 1.15), 0, 0.3)).Lowpass(3500));
        // The sine makes 18 swings over the 0.45 s buzz, about 40 a second, and moves the level
        // between 0.4 and 1.0. The squeak starts at 0.45 s, right as the buzz stops.
        yield return Recipe.Effect(P("electricShock"), "cartoon bzzt, gentle", () => Synth.Mix(
            (Machines.Buzz(0.45, 110, 2500, 424, 35, 0.25, 0.6, null, u => Hump(u, 0.1) * (0.7 + 0.3 * Math.Sin(2 * Math.PI * 18 * u))), 0, 0.8),
            (Noises.Grains(0.4, 50, 3000, 7000, 0.003, 0.01, 4, 425), 0, 0.25), (Tones.Squeak(500, 800, 0.2, 12, 0.05, 0.1), 0.45, 0.4)));
        for (var k = 1; k <= 3; k++)
        {
            // The render lambda runs after the loop has finished and a for variable is shared by
            // all its lambdas. Without this copy, all three clips would call Jingles.Win(4).
            var v = k;
            yield return Recipe.Effect(P($"win_{v}"), $"happy jingle {v}", () => Jingles.Win(v));
        }
        for (var k = 1; k <= 2; k++)
        {
            var v = k;
            yield return Recipe.Effect(P($"lose_{v}"), $"gentle oops {v}", () => Jingles.Oops(v));
        }
    }

    /// <summary>A cluster of small bubble pops.</summary>
    public static float[] Bubbles(double seconds, int count, int seed)
    {
        // One source serves all the bubbles in a fixed order of draws, so adding or moving a draw
        // changes every bubble after it.
        var rnd = new NoiseSource(seed);
        var parts = Enumerable.Range(0, count).Select(_ =>
        {
            var f = rnd.Uniform(500, 1600);
            // Each pop glides up to between 1.4 and 2 times its start, for example from 1000 to
            // somewhere in 1400 to 2000. Starts stay in the first 80%: with 0.4 s the last can
            // come at 0.32 s, and a pop of 0.08 s still ends by 0.4 s.
            return (Tones.Pop(f, f * rnd.Uniform(1.4, 2), rnd.Uniform(0.04, 0.08)), rnd.Uniform(0, seconds * 0.8), rnd.Uniform(0.4, 1.0));
        }).ToArray();
        return Synth.Mix(parts);
    }

    /// <summary>Liquid filling a container: a resonance that rises as it fills, with blips of bubbles.</summary>
    public static float[] Filling(double seconds, int seed)
    {
        var o = new float[Synth.Samples(seconds)];
        var rnd = new NoiseSource(seed);
        var bp = new Svf(400, 6);
        // A seed of its own keeps the wobble from repeating the noise's sequence or using up its
        // draws.
        var wobble = new SmoothRandom(seed + 1, 14);
        for (var i = 0; i < o.Length; i++)
        {
            var u = i / (double)o.Length;
            // The centre climbs by equal ratios from 400 to nearly 1200, passing about 693
            // halfway. The same filter is retuned for each sample instead of being replaced, so
            // its ringing carries on through the sweep.
            bp.Set(400 * Math.Pow(3, u) * (1 + 0.1 * wobble.Next()), 6);
            o[i] = (float)(Hump(u, 0.15) * bp.Band(rnd.White()));
        }
        return Synth.Mix((o, 0, 1), (Bubbles(seconds, 10, seed + 2), 0, 0.25));
    }

    /// <summary>A slurp: a falling resonance fluttering like a straw.</summary>
    public static float[] Slurp(double seconds, int seed)
    {
        var o = new float[Synth.Samples(seconds)];
        var rnd = new NoiseSource(seed);
        var bp = new Svf(1500, 4);
        for (var i = 0; i < o.Length; i++)
        {
            var u = i / (double)o.Length;
            var t = i * Synth.Dt;
            // Falls from 1500 towards 600, passing about 949 halfway.
            bp.Set(1500 * Math.Pow(0.4, u), 4);
            // Swings between 0.2 and 1.0, 18 times a second. It follows t in seconds and not u, so
            // a longer slurp flutters at the same speed.
            var flutter = 0.6 + 0.4 * Math.Sin(2 * Math.PI * 18 * t);
            o[i] = (float)(Hump(u, 0.2) * flutter * bp.Band(rnd.White()));
        }
        return Synth.Mix((o, 0, 1), (Noises.Whoosh(seconds, 600, 300, 1, seed + 1, 0.3), 0, 0.3));
    }

    /// <summary>Glugs: falling bloops with a dark resonant gulp each, a few per second.</summary>
    public static float[] Glugs(double seconds, double perSecond, int seed)
    {
        var rnd = new NoiseSource(seed);
        var parts = new List<(float[], double, double)>();
        // At 7 a second the step is 1/7 s times 0.8 to 1.2, roughly 0.11 to 0.17 s. Stopping 0.15
        // s early leaves room for the last 0.12 s pop; a length of 0.15 s or less gives no glugs
        // at all.
        for (var t = 0.0; t < seconds - 0.15; t += 1 / perSecond * rnd.Uniform(0.8, 1.2))
        {
            var f = rnd.Uniform(260, 420);
            parts.Add((Tones.Pop(f * 1.6, f, 0.12), t, rnd.Uniform(0.6, 1)));
            // The count has just grown by the pop, so the offsets run 1, 3, 5 and each gulp gets
            // different noise.
            parts.Add((Noises.Whoosh(0.1, f * 2, f, 5, seed + parts.Count), t, 0.3));
        }
        return Synth.Mix(parts.ToArray()).Envelope(u => FadeOut(u, 0.75));
    }
}
