namespace BubbleGarage.Platform.Audio;

/// <summary>
/// One playing instance of a clip. Pooled by the mixer; the generation changes each time the voice is
/// released, so a source holding an old voice sees that it has ended instead of steering a newer sound.
/// The id is new for every start, so the audio side never mistakes a reused voice for the sound it was.
/// </summary>
sealed class AudioVoice
{
    public AudioClip clip = null!;
    public AudioSource owner = null!;
    public long id;
    public double position;      // in sample frames
    public double seekedTo;      // where the last start or jump put it: where the audio side starts
    public int seek;             // moves on every jump of position, so the audio side follows it
    public float scale = 1;      // the one-shot's volume scale
    public bool isMain;
    public bool paused;
    public bool alive;
    public int generation;

    public bool Loops => isMain && owner.loop;

    public void SeekTo(double frame)
    {
        position = seekedTo = frame;
        seek++;
    }
}
