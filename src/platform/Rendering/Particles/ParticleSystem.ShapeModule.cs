using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Mathematics;

namespace BubbleGarage.Platform.Rendering.Particles;

public sealed partial class ParticleSystem
{
    /// <summary>Where new particles start and which way they fly (see <see cref="ParticleSystemShapeType"/>).</summary>
    public sealed class ShapeModule
    {
        float angle_ = 25, radius_ = 1;

        public bool enabled { get; set; } = true;
        public ParticleSystemShapeType shapeType { get; set; } = ParticleSystemShapeType.Cone;

        /// <summary>Half-angle of the cone in degrees (0 to 90).</summary>
        public float angle
        {
            get => angle_;
            set { if (float.IsFinite(value)) angle_ = Math.Clamp(value, 0, 90); else Log.Error($"particle shape angle {value} ignored"); }
        }

        public float radius
        {
            get => radius_;
            set { if (float.IsFinite(value) && value >= 0) radius_ = value; else Log.Error($"particle shape radius {value} ignored"); }
        }

        /// <summary>Width and height of the box shape.</summary>
        public Vector2 boxSize { get; set; } = Vector2.one;

        /// <summary>Offset of the shape in the system's space.</summary>
        public Vector2 position { get; set; }

        /// <summary>Turns the shape about Z, in degrees (a cone pointing right is -90).</summary>
        public float rotation { get; set; }

        /// <summary>Fly in a random direction instead of the shape's.</summary>
        public bool randomDirection { get; set; }

        /// <summary>A start point and unit direction in the system's local space.</summary>
        internal void Sample(System.Random rng, out Vector2 point, out Vector2 direction)
        {
            if (!enabled) { point = Vector2.zero; direction = Vector2.up; }
            else
            {
                switch (shapeType)
                {
                    case ParticleSystemShapeType.Cone:
                    {
                        var u = Signed(rng);
                        point = new Vector2(u * radius_, 0);
                        // Directions fan out from the axis in step with where on the base a particle starts.
                        var a = (radius_ > 0 ? u : Signed(rng)) * angle_ * Mathf.Deg2Rad;
                        direction = new Vector2(MathF.Sin(a), MathF.Cos(a));
                        break;
                    }
                    case ParticleSystemShapeType.Circle:
                    case ParticleSystemShapeType.Sphere:
                    {
                        var a = (float)rng.NextDouble() * 2 * MathF.PI;
                        var r = MathF.Sqrt((float)rng.NextDouble()) * radius_;
                        direction = new Vector2(MathF.Cos(a), MathF.Sin(a));
                        point = direction * r;
                        break;
                    }
                    case ParticleSystemShapeType.Box:
                        point = new Vector2(Signed(rng) * boxSize.x / 2, Signed(rng) * boxSize.y / 2);
                        direction = Vector2.up;
                        break;
                    default:
                        point = new Vector2(Signed(rng) * radius_, 0);
                        direction = Vector2.up;
                        break;
                }
                if (rotation != 0)
                {
                    var m = Affine2D.TRS(Vector2.zero, rotation, Vector2.one);
                    point = m.MultiplyPoint(point);
                    direction = m.MultiplyVector(direction);
                }
                point += position;
            }
            if (randomDirection)
            {
                var a = (float)rng.NextDouble() * 2 * MathF.PI;
                direction = new Vector2(MathF.Cos(a), MathF.Sin(a));
            }
        }

        static float Signed(System.Random rng) => (float)rng.NextDouble() * 2 - 1;

        internal ShapeModule Copy() => (ShapeModule)MemberwiseClone();
    }
}
