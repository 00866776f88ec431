/*
 * Holds the emission settings of a particle system and checks them on the way in, so readers get a
 * finite, non-negative rate and bursts with usable times. Rejected values are logged, not thrown.
 */
using BubbleGarage.Platform.Core;

namespace BubbleGarage.Platform.Rendering.Particles;

public sealed partial class ParticleSystem
{
    /// <summary>How many particles a playing system emits: a steady rate and timed bursts.</summary>
    public sealed class EmissionModule
    {
        float rate = 10;
        Burst[] bursts_ = Array.Empty<Burst>();

        public bool enabled { get; set; } = true;

        /// <summary>Particles per second while emitting.</summary>
        public float rateOverTime
        {
            get => rate;
            // A rejected value leaves the previous rate in force.
            set { if (float.IsFinite(value) && value >= 0) rate = value; else Log.Error($"particle emission rate {value} ignored"); }
        }

        public int burstCount => bursts_.Length;

        public Burst[] bursts
        {
            // Returns a copy, so editing its elements changes nothing until the array is assigned
            // back.
            get => (Burst[])bursts_.Clone();
            set => SetBursts(value);
        }

        public Burst GetBurst(int index) => bursts_[index];

        public void SetBursts(params Burst[]? value)
        {
            var list = new List<Burst>();
            // Null clears the bursts. An invalid entry is dropped while the others are kept in
            // order.
            foreach (var b in value ?? Array.Empty<Burst>())
            {
                if (!float.IsFinite(b.time) || b.time < 0 || b.count < 0 || !float.IsFinite(b.repeatInterval))
                {
                    Log.Error($"particle burst {b} ignored");
                    continue;
                }
                // An interval of 0 or below becomes 0.01 seconds; cycleCount passes through
                // unchecked.
                list.Add(b with { repeatInterval = MathF.Max(b.repeatInterval, Burst.MinInterval) });
            }
            bursts_ = list.ToArray();
        }

        internal ReadOnlySpan<Burst> BurstSpan => bursts_;
    }
}
