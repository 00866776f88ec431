using BubbleGarage.Platform.Rendering.Particles;
using BubbleGarage.Platform.UI;

namespace BubbleGarage.Modes.Police.Core;

/// <summary>The relay through which the police stations' animations call back into the code.</summary>
public sealed class Mode2AnimCon : Behaviour
{
    /// <summary>
    /// Zero-based index of the next fillingGreen entry to show; Fillinganimstop advances it.
    /// </summary>
    public int fillingcount;
    /// <summary>
    /// Index into Brokneparticles. Only CounterPlus moves it here, so a clip must fire that event
    /// between two breaks to reach the next effect.
    /// </summary>
    public int Counter;
    public GameObject? BlackMirror, GreenpoliceLight, FifthScene, hand;
    public ParticleSystem? parti1, parti2, taskparticles;
    public ParticleSystem?[] Brokneparticles = [];
    public Image? fillamount;
}
