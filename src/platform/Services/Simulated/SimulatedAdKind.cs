namespace BubbleGarage.Platform.Services.Simulated;

/// <summary>The full-screen formats the stand-in draws.</summary>
public enum SimulatedAdKind { AppOpen, Interstitial, Rewarded }
