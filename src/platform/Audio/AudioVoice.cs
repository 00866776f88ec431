namespace BubbleGarage.Platform.Audio;

/// <summary>
/// One playing instance of a clip. Pooled by the mixer; the generation changes each time the voice is
/// released, so a source holding an old voice sees that it has ended instead of steering a newer sound.
/// </summary>
sealed class AudioVoice
{
    public AudioClip clip = null!;
    public AudioSource owner = null!;
    public double position;      // in sample frames
    public float scale = 1;      // the one-shot's volume scale
    public float lastGain;       // ramps gain changes across a block, so volume and mute never click
    public bool isMain;
    public bool paused;
    public bool alive;
    public int generation;

    public bool Loops => isMain && owner.loop;
}
