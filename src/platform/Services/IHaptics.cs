namespace BubbleGarage.Platform.Services;

/// <summary>Haptic feedback: a short pulse of a kind, and the device's plain vibration.</summary>
public interface IHaptics
{
    void Pulse(HapticPulse kind);

    /// <summary>The device's plain vibration (longer than a pulse).</summary>
    void Vibrate();
}
