namespace BubbleGarage.Audio;

/// <summary>
/// The game's two haptic pulses. Neither consults a vibration switch: those switches only store their state.
/// </summary>
public static class HapticFeedback
{
    /// <summary>Pointer-down and every drag frame of a draggable tool.</summary>
    public static void Selection() => Haptics.Pulse(HapticPulse.Selection);

    /// <summary>Navigation and menu buttons.</summary>
    public static void HeavyImpact() => Haptics.Pulse(HapticPulse.HeavyImpact);
}
