namespace BubbleGarage.SoundBank.Render;

/// <summary>How a clip is mastered: one-shot effect, seamless effect loop, or stereo music loop.</summary>
public enum ClipKind
{
    Effect,
    EffectLoop,
    Music,
}
