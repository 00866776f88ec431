/*
 * Builds finished cues as sample buffers by mixing sequenced instrument phrases with sparkles and
 * other tones. The methods keep no state and do not call each other; the recipe classes pass them
 * as render delegates or call them from one. Within a cue the phrases share one tempo value and
 * start at 0, so notes line up by token position in their strings.
 */
using BubbleGarage.SoundBank.Dsp;
using BubbleGarage.SoundBank.Kit;
using BubbleGarage.SoundBank.Music;

namespace BubbleGarage.SoundBank.Recipes;

/// <summary>Short musical cues shared by several groups: wins, fanfares and the gentle "oops".</summary>
public static class Jingles
{
    /// <summary>
    /// Variants other than 1 and 2 fall to the last arm, so an unknown number still yields a jingle
    /// instead of throwing. When editing a phrase, keep its partner in step: in variant 2 the bass
    /// returns on the ninth token, together with the marimba's final C6.
    /// </summary>
    public static float[] Win(int variant) => variant switch
    {
        1 => Synth.Mix(
            (Sequencer.Phrase(Instruments.Marimba, "C5 E5 G5 C6 - - - -", 220), 0, 1),
            (Sequencer.Phrase(Instruments.Bell, ". . . C6 - - - -", 220), 0, 0.5),
            (Tones.Sparkle(0.7, 6, 301), 0.45, 0.35)),
        2 => Synth.Mix(
            (Sequencer.Phrase(Instruments.Marimba, "G4 C5 E5 . G5 E5 G5 - C6 - - -", 260), 0, 1),
            (Sequencer.Phrase(Instruments.Bass, "C3 . . . . . . . C3 - - -", 260), 0, 0.5),
            (Tones.Sparkle(0.6, 5, 302, 88), 0.75, 0.3)),
        _ => Synth.Mix(
            (Sequencer.Phrase(Instruments.Bell, "E5 G5 C6 E6 - D6 E6 - - -", 240), 0, 0.9),
            (Sequencer.Phrase(Instruments.Marimba, "C5 . E5 . G5 . C6 - - -", 240), 0, 0.6),
            (Tones.Sparkle(0.6, 5, 303, 91), 0.6, 0.3)),
    };

    /// <summary>"Uh-oh" with a smile: a bouncy two-note fall (a major third), never a sad minor drop.</summary>
    public static float[] Oops(int variant) => variant switch
    {
        1 => Synth.Mix(
            (Sequencer.Phrase(Instruments.Marimba, "G5 - E5 - - -", 200), 0, 1),
            (Tones.Squeak(700, 560, 0.16, 10, 0.03), 0.02, 0.2)),
        _ => Synth.Mix(
            (Tones.Whistle(900, 620, 0.32, 311), 0, 0.7),
            (Tones.Squeak(300, 420, 0.22, 9, 0.08, 0.2), 0.34, 0.6),
            (Tones.Tap(240, 0.15), 0.34, 0.3)),
    };

    /// <summary>
    /// The ninth token is the landing point: marimba E6, bell G6 and bass C3 sound there together
    /// as a C major chord. Adding or dropping an earlier token in one phrase would pull them apart.
    /// </summary>
    public static float[] Victory() => Synth.Mix(
        (Sequencer.Phrase(Instruments.Marimba, "C5 E5 G5 C6 - E6 - D6 E6 - - - -", 240), 0, 1),
        (Sequencer.Phrase(Instruments.Bell, ". . . C6 - - - . G6 - - - -", 240), 0, 0.45),
        (Sequencer.Phrase(Instruments.Bass, "C3 - - - - - - - C3 - - -", 240), 0, 0.45),
        (Tones.Sparkle(0.8, 8, 304), 0.9, 0.35));

    /// <summary>
    /// The marimba starts a note wherever the bell does, at a lower pitch, so it harmonises the
    /// tune instead of answering it.
    /// </summary>
    public static float[] Fanfare() => Synth.Mix(
        (Sequencer.Phrase(Instruments.Bell, "G5 . G5 C6 - - E6 - - C6 G6 - - -", 260), 0, 0.8),
        (Sequencer.Phrase(Instruments.Marimba, "E5 . E5 G5 - - C6 - - E5 E6 - - -", 260), 0, 0.6),
        (Tones.Sparkle(0.7, 6, 305), 1.2, 0.3));
}
