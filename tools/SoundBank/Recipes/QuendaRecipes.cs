/*
 * Defines the numbered clips as an ordered list of descriptions and render delegates, and turns
 * each position into a file path. All() builds the list through Sounds(), checks its length
 * against Count, then projects each entry to a Recipe whose number is its place in the list. Horn,
 * Beep, Siren and Bee synthesise voices that the shared kit calls do not give directly, while a
 * few entries borrow from CarwashRecipes, Jingles and the music instruments. Building the list
 * makes no sound, because each entry only holds a delegate.
 */
using BubbleGarage.SoundBank.Dsp;
using BubbleGarage.SoundBank.Kit;
using BubbleGarage.SoundBank.Music;
using BubbleGarage.SoundBank.Render;
using static BubbleGarage.SoundBank.Kit.Shape;

namespace BubbleGarage.SoundBank.Recipes;

/// <summary>
/// The indexed clip list of the car-service and police modes (quenda/q00.wav ..). The stations call fixed
/// indices (a task done at 0, a button tap at 17, a station chime at 33, a zoom at 66, a bee at 87, ...);
/// the game's QuendaClipRoles table names every index, and this list must keep the same order.
/// </summary>
public static class QuendaRecipes
{
    /// <summary>
    /// The expected length of the list, so valid indices run from 0 to 88. Change it together with
    /// the entries in Sounds(), or All() throws.
    /// </summary>
    public const int Count = 89;

    /// <summary>
    /// Pads the index to at least two digits: 5 gives quenda/q05.wav and 17 gives quenda/q17.wav.
    /// The index is not range-checked, so PathOf(89) still returns a path, though no recipe writes
    /// it.
    /// </summary>
    public static string PathOf(int index) => $"quenda/q{index:00}.wav";

    /// <summary>
    /// Unlike the iterator methods of the other recipe classes, this one has no yield. The length
    /// check therefore runs as soon as All() is called, not when the first recipe is read.
    /// </summary>
    public static IEnumerable<Recipe> All()
    {
        var sounds = Sounds();
        // Catches an entry that was added or dropped by accident, which would shift every later
        // clip to the wrong number. It cannot notice two entries that swapped places, since the
        // length stays the same; order has to be checked by eye.
        if (sounds.Count != Count) throw new InvalidOperationException($"the indexed list has {sounds.Count} sounds, expected {Count}");
        // The file number comes from the position i alone. Inserting a sound in the middle
        // renumbers everything after it, so new ones belong at the end. Select is lazy and builds
        // the recipes as the caller enumerates them.
        return sounds.Select((s, i) => Recipe.Effect(PathOf(i), s.description, s.render));
    }

    /// <summary>
    /// The numbers in the margin are plain comments that nothing checks, so keep them true by hand.
    /// Some entries hide a curve worth knowing. In 88 the engine speed goes from 18 up to 38 at a
    /// third of the clip, is back at 18 by two thirds and stays there. In 46 six shaker hits come
    /// 0.07 s apart while their level grows from 0.6 to 0.85. In 87 the pop at 0.55 s cuts into the
    /// end of the 0.6 s buzz, whose pitch factor finishes at 1.09, about 229 Hz from a base of 210.
    /// </summary>
    static List<(string description, Func<float[]> render)> Sounds() =>
    [
        /* 00 */ ("task done: rising chime with sparkles", () => Synth.Mix(
            (Tones.Chime(Notes("C6", "E6", "G6", "C7"), 0.07, 0.9, 3.5, 1.2, 0.3), 0, 1), (Tones.Sparkle(0.8, 7, 500, 91), 0.25, 0.4))),
        /* 01 */ ("water spray burst", () => Noises.Water(0.8, 6500, 120, 501).Envelope(u => Hump(u, 0.1))),
        /* 02 */ ("foam squish", () => Noises.Foam(0.6, 502).Envelope(u => Hump(u, 0.25))),
        /* 03 */ ("bubbles", () => CarwashRecipes.Bubbles(0.7, 14, 503)),
        /* 04 */ ("sponge squeak", () => Tones.Squeak(950, 1350, 0.22, 20, 0.03, 0.1)),
        /* 05 */ ("air puff", () => Noises.Whoosh(0.35, 600, 1200, 1, 505, 0.2)),
        /* 06 */ ("drill whirr", () => Machines.Buzz(0.8, 180, 1400, 506, 25, 0.03, 0.25, u => 0.85 + 0.3 * u, u => Hump(u, 0.15))),
        /* 07 */ ("screw in", () => Synth.Mix((Machines.Buzz(0.5, 150, 1200, 507, 30, 0.03, 0.2, u => 1 + 0.7 * u, u => Hump(u, 0.2)), 0, 0.8), (Tones.Wood(1900, 0.06, 508), 0.48, 0.6))),
        /* 08 */ ("paint spray psst", () => Noises.Whoosh(0.6, 3500, 5500, 0.7, 509, 0.12).Lowpass(8000)),
        /* 09 */ ("camera shutter", () => Synth.Mix((Tones.Wood(2500, 0.04, 510), 0, 0.8), (Noises.Whoosh(0.06, 3000, 2000, 1, 511), 0.01, 0.5), (Tones.Wood(1800, 0.05, 512), 0.08, 0.7))),
        /* 10 */ ("vacuum suck", () => Synth.Mix((Noises.Whoosh(0.8, 500, 1500, 1.2, 513, 0.7), 0, 0.8), (Machines.Buzz(0.8, 120, 700, 514, 0.5, 0.005, 0.4, null, u => Hump(u, 0.3)), 0, 0.4))),
        /* 11 */ ("final look: friendly beep-beep", () => Synth.Mix((Horn(0.16), 0, 1), (Horn(0.26), 0.24, 1), (Tones.Sparkle(0.6, 5, 515), 0.5, 0.3))),
        /* 12 */ ("cloth wipe", () => Noises.Whoosh(0.4, 1500, 2500, 1, 516, 0.4)),
        /* 13 */ ("glint", () => Tones.Bell(Midi("E7"), 0.6, 3.5, 1.2, 0.2)),
        /* 14 */ ("bumper tap clunk", () => Synth.Mix((Tones.Clonk(320, 0.3, 517), 0, 1), (Tones.Wood(1100, 0.06, 518), 0, 0.4))),
        /* 15 */ ("small pop", () => Tones.Pop(400, 1100, 0.1)),
        /* 16 */ ("bubble blip", () => Tones.Pop(700, 1500, 0.07)),
        /* 17 */ ("button tap", () => Synth.Mix((Tones.Tap(820, 0.09, 0.45, 0.12, 519), 0, 1), (Tones.Pop(1100, 1500, 0.04), 0, 0.15))),
        /* 18 */ ("ratchet", () => Machines.Ratchet(6, 0.06, 0.06, 1500, 520)),
        /* 19 */ ("wrench tighten", () => Synth.Mix((Machines.Ratchet(5, 0.07, 0.045, 1400, 521), 0, 0.9), (Tones.MetalTing(1300, 0.3, 522), 0.28, 0.25))),
        /* 20 */ ("tyre inflate", () => Noises.Whoosh(0.8, 700, 1600, 1.5, 523, 0.8)),
        /* 21 */ ("tyre bounce", () => Synth.Mix((Tones.Squeak(90, 140, 0.3, 9, 0.08), 0, 0.8), (Tones.Squeak(270, 420, 0.3, 9, 0.08), 0, 0.8), (Tones.Clonk(110, 0.3, 524), 0, 0.6))),
        /* 22 */ ("spring boing", () => Tones.Squeak(220, 330, 0.45, 11, 0.12, 0.15)),
        /* 23 */ ("slide in whoosh", () => Noises.Whoosh(0.5, 300, 1400, 1.2, 525, 0.7)),
        /* 24 */ ("slide out whoosh", () => Noises.Whoosh(0.5, 1400, 300, 1.2, 526, 0.3)),
        /* 25 */ ("mouse squeak", () => Synth.Mix((Tones.Squeak(2200, 2800, 0.09, 30, 0.04, 0.1), 0, 0.8), (Tones.Squeak(2500, 3100, 0.08, 30, 0.04, 0.1), 0.13, 0.7), (Tones.Squeak(2300, 2700, 0.1, 30, 0.04, 0.1), 0.28, 0.6))),
        /* 26 */ ("horn toot", () => Horn(0.3)),
        /* 27 */ ("engine start", () => Machines.Engine(1.2, u => u < 0.25 ? 9 : 9 + 26 * Math.Min(1, (u - 0.25) / 0.3), 75, 527, u => Math.Min(1, u * 6) * FadeOut(u, 0.65) * (u < 0.25 ? 0.5 : 1))),
        /* 28 */ ("hammer hit 1", () => Tones.Clonk(180, 0.4, 528)),
        /* 29 */ ("hammer hit 2", () => Tones.Clonk(205, 0.4, 529)),
        /* 30 */ ("hammer hit 3, part fitted", () => Synth.Mix((Tones.Clonk(160, 0.4, 530), 0, 0.8), (Tones.Wood(1000, 0.06, 531), 0.01, 0.5), (Tones.Bell(Midi("G6"), 0.5, 3.5, 1, 0.2), 0.08, 0.7))),
        /* 31 */ ("grinder buzz", () => Machines.Buzz(0.8, 190, 1500, 532, 11, 0.015, 0.35, null, u => Hump(u, 0.15))),
        /* 32 */ ("water drip", () => Tones.Pop(900, 1800, 0.08)),
        /* 33 */ ("station chime", () => Synth.Mix((Noises.Whoosh(0.4, 500, 2000, 1.2, 533, 0.6), 0, 0.35), (Tones.Chime(Notes("G5", "C6", "E6"), 0.1, 1.0, 3.5, 1.3, 0.35), 0.12, 1))),
        /* 34 */ ("star collect", () => Tones.Chime(Notes("C6", "D6", "E6", "G6", "A6", "C7"), 0.045, 0.6, 3.5, 1, 0.2)),
        /* 35 */ ("coin ding", () => Synth.Mix((Tones.Bell(Midi("B6"), 0.5, 3.5, 1, 0.15), 0, 0.8), (Tones.Bell(Midi("E7"), 0.7, 3.5, 1, 0.3), 0.07, 1))),
        /* 36 */ ("magic wand", () => Synth.Mix((Tones.Sparkle(1.0, 10, 536, 86), 0, 1), (Noises.Whoosh(0.6, 2000, 6000, 1.5, 537, 0.5), 0, 0.2))),
        /* 37 */ ("whistle up", () => Tones.Whistle(500, 1200, 0.5, 538)),
        /* 38 */ ("whistle down", () => Tones.Whistle(1200, 500, 0.5, 539)),
        /* 39 */ ("low chime", () => Tones.Chime(Notes("C5", "G5"), 0.12, 1.0)),
        /* 40 */ ("high chime", () => Tones.Chime(Notes("G6", "C7"), 0.1, 0.8)),
        /* 41 */ ("toy squeak", () => Synth.Mix((Tones.Squeak(700, 900, 0.18, 8, 0.05, 0.2), 0, 1), (Tones.Squeak(900, 700, 0.2, 8, 0.05, 0.2), 0.2, 0.8))),
        /* 42 */ ("mirror drops: soft glassy tinkle", () => Synth.Mix(
            (Tones.Chime(Notes("E7", "C7", "A6", "G6"), 0.06, 0.5, 5.1, 1, 0.15), 0, 0.7), (Tones.Clonk(200, 0.3, 540), 0.28, 0.4))),
        /* 43 */ ("mirror or rim clicks in place", () => Synth.Mix((Tones.Wood(1400, 0.06, 541), 0, 0.8), (Tones.MetalTing(1600, 0.4, 542), 0.02, 0.35), (Tones.Bell(Midi("C7"), 0.5, 3.5, 1, 0.2), 0.1, 0.3))),
        /* 44 */ ("splash", () => Synth.Mix((Noises.Water(0.6, 6000, 300, 543, 0.7).Envelope(u => Hump(u, 0.05)), 0, 1), (Tones.Pop(300, 700, 0.12), 0, 0.5))),
        /* 45 */ ("filler smoothed: swish and ding", () => Synth.Mix((Noises.Whoosh(0.35, 800, 1800, 1, 544, 0.4), 0, 0.7), (Tones.Bell(Midi("E6"), 0.6, 3.5, 1, 0.25), 0.25, 0.5))),
        /* 46 */ ("shaker rattle", () => Synth.Mix(Enumerable.Range(0, 6).Select(k => (Instruments.Shaker(0, 0, 0.6 + 0.05 * k), k * 0.07, 1.0)).ToArray())),
        /* 47 */ ("lift hum up", () => Machines.Hydraulic(0.8, 120, 180, 545, u => Hump(u, 0.2))),
        /* 48 */ ("air release hiss", () => Noises.Whoosh(0.6, 3000, 1500, 1, 546, 0.1).Lowpass(7000)),
        /* 49 */ ("filler squish", () => Synth.Mix((Noises.Foam(0.5, 547, 500).Envelope(u => Hump(u, 0.3)), 0, 1), (Tones.Pop(420, 260, 0.15), 0.05, 0.5))),
        /* 50 */ ("polish shine", () => Synth.Mix((Tones.Squeak(1200, 1600, 0.2, 18, 0.02), 0, 0.5), (Tones.Bell(Midi("A6"), 0.6, 3.5, 1, 0.25), 0.15, 0.6))),
        /* 51 */ ("rubber wipe squeak", () => Tones.Squeak(600, 800, 0.3, 25, 0.04, 0.05)),
        /* 52 */ ("marimba up", () => Sequencer.Phrase(Instruments.Marimba, "C5 E5 G5 - -", 260)),
        /* 53 */ ("marimba down", () => Sequencer.Phrase(Instruments.Marimba, "G5 E5 C5 - -", 260)),
        /* 54 */ ("soft thud with a little knock", () => Synth.Mix((Tones.Clonk(90, 0.3, 548), 0, 1), (Tones.Wood(420, 0.12, 581), 0.005, 0.6))),
        /* 55 */ ("wood knock", () => Synth.Mix((Tones.Wood(500, 0.15, 549), 0, 1), (Tones.Wood(520, 0.15, 550), 0.14, 0.8))),
        /* 56 */ ("light clank", () => Tones.MetalTing(800, 0.5, 551)),
        /* 57 */ ("brush scrub", () => Noises.Scritch(0.6, 5, 552, 1800).Lowpass(5000)),
        /* 58 */ ("tiny drip", () => Tones.Pop(1300, 2400, 0.05)),
        /* 59 */ ("rinse pour", () => Noises.Water(0.9, 4000, 60, 553, 0.6, 400).Envelope(u => Hump(u, 0.2))),
        /* 60 */ ("drain gurgle", () => CarwashRecipes.Glugs(0.9, 10, 554)),
        /* 61 */ ("oil glug", () => CarwashRecipes.Glugs(0.6, 6, 555)),
        /* 62 */ ("soft zap", () => Machines.Buzz(0.3, 130, 2000, 556, 40, 0.2, 0.5, null, u => Hump(u, 0.1))),
        /* 63 */ ("switch click", () => Synth.Mix((Tones.Wood(1600, 0.05, 557), 0, 1), (Tones.Wood(1200, 0.05, 558), 0.05, 0.6))),
        /* 64 */ ("soft siren wee-woo", () => Siren(1.2)),
        /* 65 */ ("radio beep", () => Synth.Mix((Beep(1000, 0.08), 0, 1), (Beep(1300, 0.1), 0.12, 1))),
        /* 66 */ ("zoom whoosh", () => Noises.Whoosh(0.7, 250, 1100, 1, 559, 0.55)),
        /* 67 */ ("part tap: bouncy pop", () => Synth.Mix((Tones.Pop(350, 800, 0.12), 0, 1), (Tones.Tap(600, 0.08, 0.3, 0.1, 560), 0, 0.4))),
        /* 68 */ ("sticker peel", () => Noises.Whoosh(0.3, 1200, 3500, 2, 561, 0.7).Lowpass(6000)),
        /* 69 */ ("sticker pat", () => Tones.Tap(300, 0.12, 0.3, 0.3, 562)),
        /* 70 */ ("paint roller", () => Noises.Foam(0.8, 563, 400).Envelope(u => Hump(u, 0.3))),
        /* 71 */ ("bell ding", () => Tones.Bell(Midi("C6"), 1.0, 3.5, 1.2, 0.4)),
        /* 72 */ ("little fanfare", Jingles.Fanfare),
        /* 73 */ ("cobweb brush swish", () => Synth.Mix((Noises.Whoosh(0.3, 1200, 3000, 1.5, 564, 0.35), 0, 1), (Noises.Grains(0.25, 60, 3000, 6000, 0.003, 0.01, 4, 565), 0.03, 0.3))),
        /* 74 */ ("curtain swoosh", () => Noises.Whoosh(0.6, 1500, 350, 1, 566, 0.4)),
        /* 75 */ ("mirror crack tick", () => Synth.Mix((Tones.Wood(3000, 0.04, 567), 0, 0.7), (Tones.Bell(Midi("D7"), 0.3, 5.1, 1, 0.1), 0, 0.3))),
        /* 76 */ ("scraper scritch", () => Noises.Scritch(0.5, 3, 568, 2800)),
        /* 77 */ ("bird chirp 1", () => Synth.Mix((Tones.Squeak(2600, 3400, 0.07, 40, 0.05), 0, 1), (Tones.Squeak(2800, 3600, 0.07, 40, 0.05), 0.1, 0.9))),
        /* 78 */ ("bird chirp 2", () => Synth.Mix((Tones.Squeak(3200, 2500, 0.09, 40, 0.05), 0, 1), (Tones.Squeak(3000, 3800, 0.06, 40, 0.05), 0.12, 0.8), (Tones.Squeak(3000, 3800, 0.06, 40, 0.05), 0.2, 0.7))),
        /* 79 */ ("wire snip", () => Synth.Mix((Tones.Wood(2400, 0.05, 569), 0, 0.8), (Tones.MetalTing(1800, 0.15), 0, 0.3), (Noises.Whoosh(0.1, 3000, 5000, 1.5, 570), 0.01, 0.5))),
        /* 80 */ ("long shimmer", () => Tones.Sparkle(1.4, 14, 571, 84)),
        /* 81 */ ("door opens", () => Synth.Mix((Tones.Wood(700, 0.08, 572), 0, 0.8), (Tones.Clonk(240, 0.2, 573), 0.02, 0.5), (Noises.Whoosh(0.5, 400, 900, 1, 574, 0.5), 0.05, 0.5))),
        /* 82 */ ("pop-up opens", () => Synth.Mix((Tones.Pop(280, 850, 0.16), 0, 1), (Tones.Bell(Midi("G6"), 0.4, 3.5, 1, 0.15), 0.05, 0.25))),
        /* 83 */ ("pop-up tab", () => Tones.Tap(1200, 0.06, 0.3, 0.1, 575)),
        /* 84 */ ("happy pling", () => Tones.Chime(Notes("E6", "A6"), 0.08, 0.7)),
        /* 85 */ ("gentle crack crunch", () => Synth.Mix((Noises.Grains(0.25, 120, 1500, 4000, 0.004, 0.015, 3, 576), 0, 1), (Tones.Clonk(300, 0.2, 577), 0, 0.4)).Lowpass(6000)),
        /* 86 */ ("unlock chime", () => Synth.Mix((Tones.Wood(1500, 0.05, 578), 0, 0.7), (Tones.Chime(Notes("C6", "G6", "C7"), 0.08, 0.8), 0.06, 0.8))),
        /* 87 */ ("bee buzz, shooed away", () => Synth.Mix((Bee(0.6, 579), 0, 1), (Tones.Pop(500, 900, 0.1), 0.55, 0.5))),
        /* 88 */ ("engine vroom, the car shakes", () => Machines.Engine(1.4, u => 18 + 20 * Math.Sin(Math.PI * Math.Min(1, u * 1.5)), 65, 580, u => Math.Min(1, u * 8) * FadeOut(u, 0.6))),
    ];

    /// <summary>A soft toy-car horn: two detuned rounded squares a major third apart, muffled.</summary>
    static float[] Horn(double seconds)
    {
        // The buffer's length alone sets how long the loops below run. If it is empty the loop is
        // skipped, so the division by o.Length is never reached.
        var o = new float[Synth.Samples(seconds)];
        // Each note needs its own phasor, because Next advances a stored phase. Sharing one would
        // push a single phase forward by both frequencies instead of sounding two notes.
        var a = new Phasor();
        var b = new Phasor();
        // One filter serves both notes, since they are summed before it. It has to live outside
        // the loop because it carries its state from sample to sample; a new one for each sample
        // would not filter.
        var lp = new OnePole(1400);
        for (var i = 0; i < o.Length; i++)
        {
            // Progress through the clip, from 0 up to just below 1. The envelope is written in
            // these terms, so it stretches with the length.
            var u = i / (double)o.Length;
            // The attack takes the first twelfth of the clip: about 13 ms for the 0.16 s beep and
            // 25 ms for the 0.3 s toot. The level starts at 0, which avoids a click.
            var env = Math.Min(1, u * 12) * FadeOut(u, 0.7);
            // 554 / 440 is about 1.26, the major third. The envelope multiplies the filter's
            // output, not its input, so the filter does not smear the attack and the fade.
            o[i] = (float)(env * lp.Low(Osc.SoftSquare(a.Next(440), 1.5) + Osc.SoftSquare(b.Next(554), 1.5)));
        }
        return o;
    }

    /// <summary>
    /// Takes a short bell tone and fades its last part, so it stops without a click. The fade is
    /// measured as a share of the length and so works for any duration. Entry 65 plays two of
    /// these: 1000 Hz for 0.08 s, then 1300 Hz from 0.12 s, with 0.04 s of silence between them.
    /// </summary>
    static float[] Beep(double hz, double seconds) => Tones.Bell(hz, seconds, 1, 0.3, 1).Envelope(u => FadeOut(u, 0.6));

    /// <summary>A gentle two-tone siren: sine glides, slow and quiet, nothing like an alarm.</summary>
    static float[] Siren(double seconds)
    {
        var o = new float[Synth.Samples(seconds)];
        // A single phasor accumulates the phase, so the pitch can change on each sample without a
        // jump in the wave. Computing the sine from f * t instead would bend the pitch wrongly
        // while f moves.
        var ph = new Phasor();
        // Rounds off the upper harmonics that the triangle adds. Like the phasor, it keeps state
        // and must outlive the loop.
        var lp = new OnePole(2500);
        for (var i = 0; i < o.Length; i++)
        {
            var u = i / (double)o.Length;
            // Real time in seconds drives the pitch, while u above drives the loudness. A longer
            // siren therefore makes more sweeps at the same speed instead of slower ones.
            var t = i * Synth.Dt;
            // The raised cosine runs from 0 to 1 and back every 0.6 s, so the pitch is 660 Hz at t
            // = 0, 880 at 0.3 s and 660 again at 0.6 s. The 1.2 s clip holds exactly two sweeps
            // and finishes near its starting pitch. The slope is zero at both extremes, which
            // makes the turns soft.
            var f = 660 + 220 * (0.5 - 0.5 * Math.Cos(2 * Math.PI * t / 0.6));
            // Call Next once per sample and reuse the result: a second call for the triangle would
            // advance the phase twice and raise the pitch.
            var p = ph.Next(f);
            // Both waves read the same phase, so they blend into one slightly brighter tone. The
            // weights 0.8 and 0.2 add up to 1, so the blend is no louder than either wave alone at
            // full level.
            o[i] = (float)(Hump(u, 0.1) * lp.Low(0.8 * Osc.Sine(p) + 0.2 * Osc.Triangle(p)));
        }
        return o;
    }

    /// <summary>A bee: a buzzy tone with fast wing wobble and a pitch that wanders as it flies.</summary>
    static float[] Bee(double seconds, int seed) => Machines.Buzz(seconds, 210, 1800, seed, 28, 0.05, 0.15,
        u => 1 + 0.12 * Math.Sin(2 * Math.PI * 2.5 * u) + 0.3 * Math.Max(0, u - 0.7), u => Hump(u, 0.15));
}
