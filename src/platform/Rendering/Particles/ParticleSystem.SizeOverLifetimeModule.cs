namespace BubbleGarage.Platform.Rendering.Particles;

public sealed partial class ParticleSystem
{
    /// <summary>Scales each particle's start size from <see cref="startMultiplier"/> to <see cref="endMultiplier"/> over its life.</summary>
    public sealed class SizeOverLifetimeModule
    {
        public bool enabled { get; set; }
        public float startMultiplier { get; set; } = 1;
        public float endMultiplier { get; set; }

        internal float Evaluate(float t) => enabled ? startMultiplier + (endMultiplier - startMultiplier) * t : 1;

        internal SizeOverLifetimeModule Copy() => (SizeOverLifetimeModule)MemberwiseClone();
    }
}
