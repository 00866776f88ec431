/*
 * Composes three background loops and hands them to the renderer as RenderedClip values. Each song
 * method creates a Song with a tempo and eight bars, writes a melody as text, then lets shared
 * helpers derive the accompaniment from an array holding one chord per bar. The helpers only add
 * notes to tracks; Sequencer.RenderLoop turns the filled song into audio, so it must come last.
 * Chord-driven parts run for chords.Length bars but Drums runs for song.Bars, so both must stay
 * equal.
 */
using BubbleGarage.SoundBank.Dsp;
using BubbleGarage.SoundBank.Music;
using BubbleGarage.SoundBank.Render;

namespace BubbleGarage.SoundBank.Recipes;

/// <summary>Three calm, cheerful major-key loops of eight bars: menu, jobs and the classic levels.</summary>
public static class MusicRecipes
{
    /// <summary>A chord by its root note name; minor adds a flat third.</summary>
    readonly record struct Chord(string Root, bool Minor = false)
    {
        public int RootMidi => NoteNames.Midi(Root);
        /// <summary>
        /// Semitone offsets from the root: A3 minor gives 57, 60, 64 when C4 is 60. Callers rely on
        /// the order root, third, fifth.
        /// </summary>
        public int[] Triad => [RootMidi, RootMidi + (Minor ? 3 : 4), RootMidi + 7];
    }

    public static IEnumerable<Recipe> All()
    {
        yield return Recipe.Music("music/menu_loop.wav", "menu: marimba tune over ukulele, 100 BPM, C major", Menu);
        yield return Recipe.Music("music/job_loop.wav", "jobs: plucked arpeggios and bells, 108 BPM, G major", Job);
        yield return Recipe.Music("music/classic_loop.wav", "classic levels: marimba arpeggios and bell tune, 104 BPM, F major", Classic);
    }

    /// <summary>
    /// The melody has eight bars split by "|", with eight tokens each. The strums fall on steps 2
    /// and 6, between the kicks on 0 and 4.
    /// </summary>
    static RenderedClip Menu()
    {
        var song = new Song(100, 8);
        Chord[] chords = [new("C4"), new("A3", true), new("F3"), new("G3"), new("C4"), new("A3", true), new("F3"), new("G3")];
        song.Add(new Track(Instruments.Marimba, 0.55, -0.1, 0.25)).Melody(
            "E5 - G5 - C6 - G5 - | A5 - G5 E5 C5 - - . | F5 - A5 - C6 - A5 G5 | G5 - - - D5 - . . | " +
            "E5 - G5 - C6 - E6 - | D6 - C6 A5 G5 - E5 - | F5 - E5 - D5 - F5 - | G5 - - - . . . .");
        Strums(song.Add(new Track(Instruments.Ukulele, 0.35, 0.35, 0.2)), chords, song, [2, 6], 0.5);
        Bass(song.Add(new Track(Instruments.Bass, 0.55, 0, 0.05)), chords);
        Pads(song.Add(new Track(Instruments.Pad, 0.18, -0.3, 0.4)), chords);
        Drums(song, kickSteps: [0, 4], shakerSteps: [1, 3, 5, 7], woodSteps: []);
        return Sequencer.RenderLoop(song);
    }

    /// <summary>
    /// Here the backing is arpeggiated an octave above the chord roots. A G3 bar plays 67 71 74 79
    /// 74 71 67 74.
    /// </summary>
    static RenderedClip Job()
    {
        var song = new Song(108, 8);
        Chord[] chords = [new("G3"), new("E3", true), new("C4"), new("D4"), new("G3"), new("E3", true), new("C4"), new("D4")];
        song.Add(new Track(Instruments.Bell, 0.4, 0.2, 0.35)).Melody(
            "B5 - - - D6 - - - | G5 - - - B5 - A5 - | E5 - - - G5 - - - | F#5 - A5 - D6 - - - | " +
            "B5 - - - D6 - G6 - | E6 - D6 - B5 - - - | C6 - B5 - A5 - G5 - | A5 - - - F#5 - - -");
        Arpeggios(song.Add(new Track(Instruments.Ukulele, 0.42, -0.3, 0.2)), chords, 12, [0, 1, 2, 3, 2, 1, 0, 2]);
        Bass(song.Add(new Track(Instruments.Bass, 0.55, 0, 0.05)), chords);
        Drums(song, kickSteps: [0, 4], shakerSteps: [1, 3, 5, 7], woodSteps: [2, 6]);
        return Sequencer.RenderLoop(song);
    }

    static RenderedClip Classic()
    {
        var song = new Song(104, 8);
        // The second half repeats the first except in bar seven, where G minor replaces Bb major.
        // The two share Bb and D, and the melody there settles on G5.
        Chord[] chords = [new("F3"), new("D3", true), new("Bb3"), new("C4"), new("F3"), new("D3", true), new("G3", true), new("C4")];
        song.Add(new Track(Instruments.Bell, 0.38, 0.25, 0.35)).Melody(
            "C6 - - - A5 - - - | D6 - - - F5 - - - | D6 - C6 - Bb5 - - - | C6 - - - G5 - - - | " +
            "A5 - C6 - F6 - - - | E6 - D6 - A5 - - - | Bb5 - A5 - G5 - - - | E5 - - - G5 - - -");
        Arpeggios(song.Add(new Track(Instruments.Marimba, 0.42, -0.25, 0.2)), chords, 12, [0, 1, 2, 3, 2, 1, 2, 1]);
        Bass(song.Add(new Track(Instruments.Bass, 0.55, 0, 0.05)), chords);
        Pads(song.Add(new Track(Instruments.Pad, 0.14, 0.3, 0.4)), chords);
        Drums(song, kickSteps: [0, 5], shakerSteps: [2, 6], woodSteps: [3, 7]);
        return Sequencer.RenderLoop(song);
    }

    /// <summary>Strummed chords, strings 15 ms apart, an octave up in the ukulele's range.</summary>
    static void Strums(Track track, Chord[] chords, Song song, int[] steps, double velocity)
    {
        // Converts 15 ms into steps, because Note takes its position in steps. If a step lasts 0.3
        // s, an eighth note at 100 BPM, each string comes 0.05 step after the last.
        var strumStep = 0.015 / song.StepSeconds;
        for (var bar = 0; bar < chords.Length; bar++)
            foreach (var s in steps)
            {
                // Four strings, low to high: a C4 chord becomes 72, 76, 79, 84. The loop below
                // makes each string 8% of the base velocity softer, so 0.5 falls to 0.38 on the
                // top one.
                var notes = chords[bar].Triad.Select(n => n + 12).Append(chords[bar].RootMidi + 24).ToArray();
                for (var k = 0; k < notes.Length; k++)
                    track.Note(bar * Song.StepsPerBar + s + k * strumStep, notes[k], 1.5, velocity * (1 - 0.08 * k));
            }
    }

    /// <summary>Eighth-note broken chords; the pattern picks chord tones (3 = the octave).</summary>
    static void Arpeggios(Track track, Chord[] chords, int transpose, int[] pattern)
    {
        for (var bar = 0; bar < chords.Length; bar++)
        {
            // Index 3 is the added octave, so pattern values must lie between 0 and 3; others
            // would throw.
            var tones = chords[bar].Triad.Append(chords[bar].RootMidi + 12).ToArray();
            // Even steps are louder, which gives a pulse. The pattern fills one bar, and a longer
            // one would spill into the next.
            for (var s = 0; s < pattern.Length; s++)
                track.Note(bar * Song.StepsPerBar + s, tones[pattern[s]] + transpose, 1, s % 2 == 0 ? 0.7 : 0.5);
        }
    }

    static void Bass(Track track, Chord[] chords)
    {
        for (var bar = 0; bar < chords.Length; bar++)
        {
            var root = chords[bar].RootMidi;
            // Folds roots into one low register: from 55 up they drop two octaves, below that one.
            // G3 (55) becomes 31 and F3 (53) becomes 41, so the chords used here stay between 31
            // and 41.
            var low = root >= 55 ? root - 24 : root - 12;
            track.Note(bar * Song.StepsPerBar, low, 3, 0.85);
            // The fifth above the low root answers in mid-bar. Each note lasts 3 of its 4 steps,
            // leaving a short gap before the next.
            track.Note(bar * Song.StepsPerBar + 4, low + 7, 3, 0.7);
        }
    }

    static void Pads(Track track, Chord[] chords)
    {
        // 7.5 steps leave a half-step gap before the following chord.
        for (var bar = 0; bar < chords.Length; bar++)
            foreach (var n in chords[bar].Triad) track.Note(bar * Song.StepsPerBar, n, 7.5, 0.6);
    }

    static void Drums(Song song, int[] kickSteps, int[] shakerSteps, int[] woodSteps)
    {
        var kick = song.Add(new Track(Instruments.Kick, 0.45, 0, 0));
        var shaker = song.Add(new Track(Instruments.Shaker, 0.16, 0.4, 0.1));
        var wood = song.Add(new Track(Instruments.Woodblock, 0.16, -0.4, 0.15));
        // Seeded from the song itself, so each loop has its own pattern of accents: 8100 for the
        // menu, 8108 for jobs, 8104 for the classic levels. The shaker and the woodblock draw from
        // this one source in turn, so a change to the shaker steps also changes the woodblock's
        // velocities.
        var rnd = new NoiseSource(song.Bars * 1000 + (int)song.Bpm);
        for (var bar = 0; bar < song.Bars; bar++)
        {
            var b = bar * Song.StepsPerBar;
            foreach (var s in kickSteps) kick.Note(b + s, 36, 1, 0.8);
            foreach (var s in shakerSteps) shaker.Note(b + s, 0, 1, rnd.Uniform(0.55, 0.8));
            foreach (var s in woodSteps) wood.Note(b + s, NoteNames.Midi("E6"), 1, rnd.Uniform(0.5, 0.7));
        }
    }
}
