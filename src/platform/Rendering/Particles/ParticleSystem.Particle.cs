using BubbleGarage.Platform.Mathematics;

namespace BubbleGarage.Platform.Rendering.Particles;

public sealed partial class ParticleSystem
{
    /// <summary>One live particle, in the system's simulation space.</summary>
    public struct Particle
    {
        public Vector2 position;
        public Vector2 velocity;
        public Color startColor;
        public float startSize;
        /// <summary>Degrees about Z.</summary>
        public float rotation;
        public float age;
        public float startLifetime;

        public readonly float remainingLifetime => startLifetime - age;
    }
}
