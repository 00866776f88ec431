namespace BubbleGarage.Platform.Audio;

/// <summary>
/// What one voice should sound like, as the main thread last saw it: the audio side reads nothing else of the
/// game. <see cref="Seek"/> changes whenever the game moves the voice (a restart, a seek), so the audio side
/// knows to jump to <see cref="Position"/> rather than keep its own.
/// </summary>
struct VoiceState
{
    public long Id;
    public AudioClip Clip;
    public double Position;   // in the clip's sample frames
    public int Seek;
    public float Gain;
    public float Pitch;
    public bool Loops;
    public bool Paused;
}
