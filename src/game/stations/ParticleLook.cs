namespace BubbleGarage.Stations;

/// <summary>
/// How a station's little world effect looks (sparkles, spray, foam, smoke): one recipe for every job. Sizes and
/// speeds in world units; each starts somewhere between its low share and its full value, and fades as it goes.
/// </summary>
public sealed record ParticleLook(string Art, Color Color, float Size, float Lifetime, float Speed, float Rate)
{
    public float Gravity { get; init; }
    public float Spread { get; init; } = 0.3f;
    public ParticleSystemShapeType Shape { get; init; } = ParticleSystemShapeType.Circle;
    public float ConeAngle { get; init; } = 25;
    public float SlowestSpeedShare { get; init; } = 0.6f;
    public int MaxParticles { get; init; } = 120;
    public int SortingOrder { get; init; } = 50;
    public bool PlayOnAwake { get; init; }
    /// <summary>A single puff of this many instead of a steady flow; 0 for a flow.</summary>
    public int Burst { get; init; }
    /// <summary>A puff that plays once (a short, non-looping system) rather than a flow that keeps its burst.</summary>
    public bool Once { get; init; }

    /// <summary>Dresses <paramref name="ps"/> in this look.</summary>
    public ParticleSystem Apply(ParticleSystem ps)
    {
        ps.texture = ArtLibrary.LoadOrPlaceholder(Art).texture;
        ps.sortingOrder = SortingOrder;
        var main = ps.main;
        main.startColor = Color;
        main.startSize = new ParticleRange(Size * 0.7f, Size * 1.2f);
        main.startLifetime = new ParticleRange(Lifetime * 0.7f, Lifetime);
        main.startSpeed = new ParticleRange(Speed * SlowestSpeedShare, Speed);
        main.gravityModifier = Gravity;
        main.playOnAwake = PlayOnAwake;
        main.maxParticles = MaxParticles;
        if (Once)
        {
            main.loop = false;
            main.duration = 0.3f;
        }
        main.simulationSpace = ParticleSystemSimulationSpace.World;
        ps.emission.rateOverTime = Once ? 0 : Rate;
        if (Burst > 0) ps.emission.SetBursts(new ParticleSystem.Burst(0, Burst));
        ps.shape.shapeType = Shape;
        ps.shape.radius = Spread;
        ps.shape.boxSize = new Vector2(Spread * 2, Spread);
        if (Shape == ParticleSystemShapeType.Cone) ps.shape.angle = ConeAngle;
        ps.colorOverLifetime.enabled = true;
        ps.colorOverLifetime.startColor = Color.white;
        ps.colorOverLifetime.endColor = new Color(1, 1, 1, 0);
        return ps;
    }
}
