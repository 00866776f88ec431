namespace BubbleGarage.SoundBank.Music;

/// <summary>Renders one note: pitch in Hz, how long it is held, velocity 0..1. The result may ring past the gate.</summary>
public delegate float[] Instrument(double hz, double gate, double velocity);
