using BubbleGarage.Platform.Core;

namespace BubbleGarage.Platform.Services;

/// <summary>The running engine's haptics, in the shape game code calls them.</summary>
public static class Haptics
{
    public static void Pulse(HapticPulse kind) => Engine.Current.Services.Haptics.Pulse(kind);

    public static void Vibrate() => Engine.Current.Services.Haptics.Vibrate();
}
