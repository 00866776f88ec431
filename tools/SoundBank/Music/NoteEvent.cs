namespace BubbleGarage.SoundBank.Music;

/// <summary>A note on a track: start and length in eighth-note steps, pitch as a MIDI number.</summary>
public readonly record struct NoteEvent(double Step, double Midi, double Steps, double Velocity);
