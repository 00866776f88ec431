/*
 * Collects the notes of one part in the order they are added; Note and Melody return the track
 * itself, so calls can be chained.
 */
namespace BubbleGarage.SoundBank.Music;

/// <summary>One instrument's part: its notes, level, stereo position (-1 left .. 1 right) and reverb send.</summary>
public sealed class Track(Instrument instrument, double gain, double pan = 0, double reverbSend = 0.2)
{
    public Instrument Instrument { get; } = instrument;
    public double Gain { get; } = gain;
    public double Pan { get; } = pan;
    public double ReverbSend { get; } = reverbSend;
    public List<NoteEvent> Notes { get; } = [];

    public Track Note(double step, double midi, double steps, double velocity = 0.8)
    {
        Notes.Add(new NoteEvent(step, midi, steps, velocity));
        return this;
    }

    /// <summary>
    /// Steps in the text count from 0, so startStep moves the whole melody: with 8, a note at step
    /// 2 lands on step 10.
    /// </summary>
    public Track Melody(string text, int startStep = 0, double velocity = 0.8)
    {
        foreach (var (step, midi, steps) in NoteNames.Melody(text)) Note(startStep + step, midi, steps, velocity);
        return this;
    }
}
