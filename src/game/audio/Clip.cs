namespace BubbleGarage.Audio;

/// <summary>One entry of <see cref="SoundManager.toolSounds"/>: a tool sound id and its clip.</summary>
public sealed class Clip
{
    public ToolsSound tools;
    public AudioClip? clip;

    public Clip() { }

    public Clip(ToolsSound tools, AudioClip? clip)
    {
        this.tools = tools;
        this.clip = clip;
    }
}
