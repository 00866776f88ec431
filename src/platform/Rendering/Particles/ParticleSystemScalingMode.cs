namespace BubbleGarage.Platform.Rendering.Particles;

/// <summary>Kept for game code that sets it; particles always scale with the system's world scale.</summary>
public enum ParticleSystemScalingMode { Hierarchy, Local, Shape }
