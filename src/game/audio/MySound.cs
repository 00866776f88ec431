namespace BubbleGarage.Audio;

/// <summary>Animation-event relay of the jeep garage: each event plays one tool sound once.</summary>
public sealed class MySound : Behaviour
{
    public void CuttWire() => Play(ToolsSound.WireCutting);
    public void Falling() => Play(ToolsSound.Falling);
    public void NewBumper() => Play(ToolsSound.NewBumper);
    public void JackEntry() => Play(ToolsSound.JackEntry);
    public void JackRaise_1() => Play(ToolsSound.JackRaise1);
    public void JackRaise_2() => Play(ToolsSound.JackRaise2);
    public void JackRaise_3() => Play(ToolsSound.JackRaise3);
    public void bodybelow() => Play(ToolsSound.oldTyreClick);
    public void NewTyre() => Play(ToolsSound.NewTyreIn);
    public void NutTight() => Play(ToolsSound.tightNut);
    public void Sliding() => Play(ToolsSound.SlidingNoise);

    public void stopSound()
    {
        if (SoundManager.Instance is { } m && m) m.StopToolSound();
    }

    // An animation played in a scene without the manager stays silent.
    static void Play(ToolsSound id)
    {
        if (SoundManager.Instance is { } m && m) m.PlayOneShotTool(id);
    }
}
