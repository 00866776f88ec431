using BubbleGarage.Platform.Mathematics;

namespace BubbleGarage.Platform.Rendering.Particles;

public sealed partial class ParticleSystem
{
    /// <summary>Tints each particle from <see cref="startColor"/> to <see cref="endColor"/> over its life (times its start colour).</summary>
    public sealed class ColorOverLifetimeModule
    {
        public bool enabled { get; set; }
        public Color startColor { get; set; } = Color.white;
        public Color endColor { get; set; } = Color.white;

        /// <summary>Fades particles out over their life, keeping their colour.</summary>
        public void FadeOut()
        {
            startColor = Color.white;
            endColor = Color.white.WithAlpha(0);
            enabled = true;
        }

        internal Color Evaluate(float t) => enabled ? Color.LerpUnclamped(startColor, endColor, t) : Color.white;

        internal ColorOverLifetimeModule Copy() => (ColorOverLifetimeModule)MemberwiseClone();
    }
}
