namespace BubbleGarage.Platform.Audio;

/// <summary>
/// Which of the mixer's three levels a source answers to, so one setting can turn a whole kind of sound
/// down wherever it plays: effects (every sound a tool, button or station makes), voice prompts, music.
/// </summary>
public enum AudioBus { Effects, Voice, Music }
