namespace BubbleGarage.Platform.Services;

/// <summary>The kinds of haptic pulse the game asks for.</summary>
public enum HapticPulse { Selection, HeavyImpact }
