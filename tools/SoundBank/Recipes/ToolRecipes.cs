/*
 * Lists the recipes for the clips under tools/, each a deferred render that Mastering later calls
 * and brings to level. One-shots go through Recipe.Effect and are mostly layers placed by start
 * time and relative level. Steady noises go through Recipe.Loop, which renders a little extra and
 * crossfades it into the start. Sponge and DrawLine use Recipe.PeriodicLoop, which adds no
 * crossfade, so they must return a signal that already joins up with itself.
 */
using BubbleGarage.SoundBank.Dsp;
using BubbleGarage.SoundBank.Kit;
using BubbleGarage.SoundBank.Render;
using static BubbleGarage.SoundBank.Kit.Shape;

namespace BubbleGarage.SoundBank.Recipes;

/// <summary>The 27 tool sounds, one file per tool sound id name. Dragged tools loop; the rest are one-shots.</summary>
public static class ToolRecipes
{
    static string P(string name) => $"tools/{name}.wav";

    public static IEnumerable<Recipe> All()
    {
        yield return Recipe.Loop(P("WaterGun"), "water jet hiss", 1.6, s => Noises.Water(s, 2600, 90, 11, 0.7, 420, 3200));
        yield return Recipe.Effect(P("scrapper"), "scraper scritch", () => Noises.Scritch(0.7, 4, 21, 3000));
        // The car service scrapes for as long as the finger moves: the same scritch as a seamless loop.
        yield return Recipe.Loop(P("scrapeLoop"), "scraper scritching back and forth", 1.2, s => Noises.Scritch(s, 6, 21, 3000));
        yield return Recipe.Loop(P("foaming"), "foam squish", 1.6, s => Noises.Foam(s, 31, 900));
        // Two snips of three layers each, the second from 0.17 s. It is slightly lower (2200
        // against 2400, 1700 against 1800) and quieter, so it does not sound like a plain repeat.
        yield return Recipe.Effect(P("WireCutting"), "snip snip", () => Synth.Mix(
            (Tones.Wood(2400, 0.05, 1), 0, 0.8), (Tones.MetalTing(1800, 0.15), 0, 0.3), (Noises.Whoosh(0.1, 3000, 5000, 1.5, 2), 0.01, 0.5),
            (Tones.Wood(2200, 0.05, 3), 0.17, 0.7), (Tones.MetalTing(1700, 0.15), 0.17, 0.25), (Noises.Whoosh(0.1, 3000, 5000, 1.5, 4), 0.18, 0.4)));
        // The bump starts at 0.62 s, before the 0.65 s whistle is over, so there is no gap between
        // fall and landing.
        yield return Recipe.Effect(P("Falling"), "slide whistle down, soft bump", () => Synth.Mix(
            (Tones.Whistle(1100, 420, 0.65, 5), 0, 0.6), (Tones.Clonk(140, 0.35, 6), 0.62, 0.9), (Tones.Pop(180, 120, 0.2), 0.62, 0.4)));
        yield return Recipe.Effect(P("NewBumper"), "bumper snaps on with a ding", () => Synth.Mix(
            (Tones.Clonk(210, 0.35, 7), 0, 1), (Tones.Wood(900, 0.08, 8), 0.01, 0.5), (Tones.Chime(Notes("C6", "G6"), 0.08, 0.6), 0.14, 0.35)));
        yield return Recipe.Effect(P("JackEntry"), "jack rolls in and clicks", () => Synth.Mix(
            (Noises.Whoosh(0.5, 300, 900, 1.5, 9, 0.6), 0, 0.7), (Machines.Ratchet(3, 0.06, 0.06, 1300, 10), 0.42, 0.6), (Tones.Clonk(260, 0.3, 11), 0.62, 0.7)));
        foreach (var (name, k) in new[] { ("JackRaise1", 0), ("JackRaise2", 1), ("JackRaise3", 2) })
        {
            // Gives 150, 183 and about 223. Each lift glides up by a quarter, so the first ends at
            // 187.5, close to where the second begins, and the three clips climb like one
            // movement. The foreach variables and this local are new on each pass, so the lambdas
            // can capture them directly.
            var baseHz = 150 * Math.Pow(1.22, k);
            yield return Recipe.Effect(P(name), $"jack lifts, step {k + 1}", () => Synth.Mix(
                (Machines.Hydraulic(0.6, baseHz, baseHz * 1.25, 12 + k).Envelope(u => Hump(u, 0.25)), 0, 0.8),
                (Machines.Ratchet(3, 0.09, 0.09, 1100 + 150 * k, 13 + k), 0.05, 0.5)));
        }
        yield return Recipe.Effect(P("oldTyreClick"), "old tyre clacks off", () => Synth.Mix(
            (Tones.Wood(700, 0.1, 14), 0, 0.8), (Tones.Pop(300, 600, 0.12), 0.03, 0.5), (Tones.Clonk(140, 0.25, 15), 0.12, 0.6)));
        // The second squeak runs at exactly three times the first (270 to 390 over 90 to 130) with
        // the same length and wobble settings, so the two move as one richer boing. They start
        // with the clonk at 0.3 s, while the 0.35 s whoosh is still dying away.
        yield return Recipe.Effect(P("NewTyreIn"), "new tyre whooshes in, rubber boing", () => Synth.Mix(
            (Noises.Whoosh(0.35, 400, 1200, 1.2, 16, 0.7), 0, 0.6), (Tones.Squeak(90, 130, 0.3, 9, 0.08), 0.3, 0.8), (Tones.Squeak(270, 390, 0.3, 9, 0.08), 0.3, 0.5), (Tones.Clonk(110, 0.3, 17), 0.3, 0.6)));
        yield return Recipe.Effect(P("tightNut"), "nut spun tight", () => Synth.Mix(
            (Machines.Ratchet(8, 0.07, 0.035, 1600, 18), 0, 0.9), (Tones.MetalTing(1200, 0.3, 19), 0.42, 0.25)));
        // The envelope is applied to the buzz alone, before the mix; the whoosh keeps its own
        // shape.
        yield return Recipe.Effect(P("SlidingNoise"), "smooth slide", () => Synth.Mix(
            (Noises.Whoosh(0.9, 250, 700, 0.9, 20, 0.4), 0, 0.8), (Machines.Buzz(0.9, 60, 300, 21, 3, 0.05, 0).Envelope(u => Hump(u, 0.4)), 0, 0.3)));
        yield return Recipe.Loop(P("Blower"), "blower whoosh", 2.0, s => Synth.Mix(
            (Noises.Air(s, 700, 0.8, 41, 0.6), 0, 1), (Machines.Buzz(s, 95, 500, 42, 0.7, 0.01, 0), 0, 0.12)));
        yield return Recipe.Effect(P("SpiderClear"), "brush swish and a twinkle", () => Synth.Mix(
            (Noises.Whoosh(0.35, 1500, 4000, 1.5, 22, 0.35), 0, 0.8), (Tones.Chime(Notes("E6", "G6", "C7"), 0.05, 0.5), 0.15, 0.3)));
        // The whoosh falls from 1200 to 300, and the clonk and knock come in at 0.4 s, just before
        // it ends.
        yield return Recipe.Effect(P("GarbageOut"), "rubbish tossed in the bin", () => Synth.Mix(
            (Noises.Whoosh(0.45, 1200, 300, 1.2, 23, 0.4), 0, 1), (Tones.Clonk(120, 0.35, 24), 0.4, 0.7), (Tones.Wood(500, 0.1, 25), 0.41, 0.5)));
        yield return Recipe.Loop(P("Shower_spray"), "shower spray hiss", 1.6, s => Noises.Water(s, 2400, 160, 61, 0.55, 380, 3000));
        yield return Recipe.PeriodicLoop(P("Sponge"), "sponge squish and squeak", () =>
        {
            // The foam is a steady noise, so it needs the crossfade that PeriodicLoop leaves out:
            // 2.25 s are rendered here and joined into 2.0 s on the next line.
            var loop = Noises.Foam(2.0 + LoopSeam.CrossfadeSeconds, 71, 600);
            var body = LoopSeam.Crossfade(loop, 2.0).Samples.Gain(0.6);
            // Kept out of the crossfade, which would fade the first squeak, since that one starts
            // at 0.1 s and the blend covers the first 0.25 s. The length must match the foam's 2.0
            // s, or the two layers would not wrap at the same point.
            var squeaks = Periodic(2.0,
                (Tones.Squeak(900, 1300, 0.18, 20, 0.03, 0.1), 0.1, 0.35),
                (Tones.Squeak(1250, 950, 0.16, 18, 0.03, 0.1), 0.75, 0.3),
                (Tones.Squeak(1000, 1400, 0.2, 22, 0.03, 0.1), 1.4, 0.32));
            return Synth.Mix((body, 0, 1), (squeaks, 0, 1));
        });
        yield return Recipe.Loop(P("Vaccum"), "vacuum hum", 2.0, s => Synth.Mix(
            (Machines.Buzz(s, 120, 700, 81, 0.5, 0.005, 0.6), 0, 0.6), (Noises.Air(s, 1100, 1.2, 82, 0.2), 0, 1.2)));
        yield return Recipe.Effect(P("Door_Fixed"), "door clicks into place", () => Synth.Mix(
            (Tones.Wood(420, 0.12, 26), 0, 0.8), (Tones.Clonk(180, 0.3, 27), 0.02, 0.7), (Tones.Chime(Notes("G5", "C6"), 0.08, 0.6), 0.12, 0.35)));
        yield return Recipe.PeriodicLoop(P("DrawLine"), "marker scribble", () => Scribble(2.0, 91));
        // The first curve speeds the whirr up from 1 to 1.8 times as the screw goes in, and the
        // click at 0.58 s lands just before the 0.6 s buzz ends.
        yield return Recipe.Effect(P("Screw_in"), "screw whirrs in and clicks", () => Synth.Mix(
            (Machines.Buzz(0.6, 140, 1200, 28, 30, 0.03, 0.2, u => 1 + 0.8 * u, u => Hump(u, 0.2)), 0, 0.8), (Tones.Wood(1800, 0.06, 29), 0.58, 0.6)));
        yield return Recipe.Effect(P("HammarSound"), "hammer clonk", () => Tones.Clonk(170, 0.4, 30));
        yield return Recipe.Loop(P("Grinder"), "grinder buzz, soft", 1.6, s => Synth.Mix(
            (Machines.Buzz(s, 190, 1500, 92, 11, 0.015, 0.35), 0, 0.7), (Noises.Grains(s, 60, 2500, 6000, 0.01, 0.03, 3, 93), 0, 0.4)));
        yield return Recipe.Effect(P("VictorySound"), "victory jingle", Jingles.Victory);
        yield return Recipe.Effect(P("selectionPopUp"), "pop-up bloop", () => Synth.Mix(
            (Tones.Pop(300, 900, 0.18), 0, 1), (Tones.Bell(1320, 0.5, 3.5, 1, 0.2), 0.05, 0.3)));
    }

    /// <summary>A felt marker drawing: strokes of soft band noise, a few per second, folded onto the loop.</summary>
    static float[] Scribble(double seconds, int seed)
    {
        // Supplies the timing, length, pitch and level of every stroke, so a change in the order
        // of draws alters the whole scribble.
        var rnd = new NoiseSource(seed);
        var events = new List<(float[], double, double)>();
        // Strokes start 0.22 to 0.34 s apart and last 0.15 to 0.25 s, so most leave a short gap
        // and a few overlap. Two seconds hold between 6 and 10 of them.
        for (var t = 0.0; t < seconds; t += rnd.Uniform(0.22, 0.34))
        {
            var len = rnd.Uniform(0.15, 0.25);
            var from = rnd.Uniform(1800, 2600);
            // The count is read before the stroke is added, so the seeds run 91, 92, 93 and no two
            // strokes share their noise.
            events.Add((Noises.Whoosh(len, from, from * rnd.Uniform(0.8, 1.25), 2.2, seed + events.Count, 0.3), t, rnd.Uniform(0.6, 1)));
        }
        // A late stroke may run past the end: one of 0.25 s starting at 1.9 s has 0.15 s left
        // over, which Periodic folds onto the start of the loop.
        return Periodic(seconds, events.ToArray()).Lowpass(6000);
    }
}
