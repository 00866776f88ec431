namespace BubbleGarage.Platform.Rendering.Particles;

/// <summary>Local particles move with their system's transform; world particles stay where they were emitted.</summary>
public enum ParticleSystemSimulationSpace { Local, World }
