/*
 * Holds the settings a ParticleSystem reads as it emits, moves and draws. Setters that check their
 * input log an error and keep the old value on bad input, rather than throw or clamp. Gravity,
 * time source and simulation space are read every step, so changing them also affects live
 * particles.
 */
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Mathematics;

namespace BubbleGarage.Platform.Rendering.Particles;

public sealed partial class ParticleSystem
{
    /// <summary>Timing and the start values of new particles. Changes apply to particles emitted afterwards.</summary>
    public sealed class MainModule
    {
        float duration_ = 5;
        int maxParticles_ = 1000;
        ParticleRange startDelay_, startLifetime_ = 5, startSpeed_ = 5, startSize_ = 1, startRotation_;

        /// <summary>Seconds of one cycle of emission.</summary>
        public float duration
        {
            get => duration_;
            // The floor keeps AdvanceEmission finite: it subtracts one duration per looped cycle,
            // so zero would never end. A 0.5 s step at 0.01 already takes about 50 passes.
            set { if (float.IsFinite(value) && value >= 0.01f) duration_ = value; else Reject(nameof(duration), value); }
        }

        public bool loop { get; set; } = true;
        /// <summary>
        /// Drawn once per fresh Play, not again for each loop.
        /// </summary>
        public ParticleRange startDelay { get => startDelay_; set => startDelay_ = NonNegative(nameof(startDelay), value, startDelay_); }
        public ParticleRange startLifetime { get => startLifetime_; set => startLifetime_ = NonNegative(nameof(startLifetime), value, startLifetime_); }
        public ParticleRange startSpeed { get => startSpeed_; set => startSpeed_ = Finite(nameof(startSpeed), value, startSpeed_); }
        public ParticleRange startSize { get => startSize_; set => startSize_ = NonNegative(nameof(startSize), value, startSize_); }

        /// <summary>Degrees about Z.</summary>
        public ParticleRange startRotation { get => startRotation_; set => startRotation_ = Finite(nameof(startRotation), value, startRotation_); }

        public Color startColor { get; set; } = Color.white;

        /// <summary>Multiplies 9.81 units/s² of downward world gravity.</summary>
        public float gravityModifier { get; set; }

        public int maxParticles
        {
            get => maxParticles_;
            // Lowering this below the live count removes nothing; EmitOne just refuses new
            // particles until enough have died.
            set { if (value >= 0) maxParticles_ = value; else Reject(nameof(maxParticles), value); }
        }

        /// <summary>
        /// Live positions are not converted on a change, only read in the other space.
        /// </summary>
        public ParticleSystemSimulationSpace simulationSpace { get; set; }
        public ParticleSystemScalingMode scalingMode { get; set; }
        public bool playOnAwake { get; set; } = true;
        public bool useUnscaledTime { get; set; }

        /// <summary>
        /// One bad end rejects the whole range: -1 to 2 returns keep, which the setter stores back.
        /// </summary>
        static ParticleRange NonNegative(string what, ParticleRange v, ParticleRange keep)
        {
            if (v.IsFinite && v.min >= 0 && v.max >= 0) return v;
            Reject(what, v.min, v.max);
            return keep;
        }

        /// <summary>
        /// Negatives pass, so a speed of -5 flies against the shape's direction.
        /// </summary>
        static ParticleRange Finite(string what, ParticleRange v, ParticleRange keep)
        {
            if (v.IsFinite) return v;
            Reject(what, v.min, v.max);
            return keep;
        }

        static void Reject(string what, params object[] values) =>
            Log.Error($"particle system {what} {string.Join(" to ", values)} ignored");

        internal MainModule Copy() => (MainModule)MemberwiseClone();
    }
}
