namespace BubbleGarage.Scratch;

/// <summary>The RestoreCard variant's triangle; the mapping is shared.</summary>
public sealed class Triangle_RestoreCard : Triangle
{
    public Triangle_RestoreCard(Vector3 p0, Vector3 p1, Vector3 p2, Vector2 t0, Vector2 t1, Vector2 t2) : base(p0, p1, p2, t0, t1, t2) { }
}
