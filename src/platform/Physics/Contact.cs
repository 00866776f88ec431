namespace BubbleGarage.Platform.Physics;

/// <summary>A live overlap between two colliders; pooled by the world.</summary>
internal sealed class Contact
{
    public Collider2D A = null!;   // the one with the lower instance id
    public Collider2D B = null!;
    public ulong Key;
    public long Serial;            // creation order, the order contacts are reported in
    public int SeenStep;
    public bool AEntered, BEntered;
    public bool Dead;              // ended by a disable or destroy; skipped for the rest of the step

    public static ulong KeyOf(Collider2D x, Collider2D y)
    {
        uint lo = (uint)Math.Min(x.InstanceId, y.InstanceId), hi = (uint)Math.Max(x.InstanceId, y.InstanceId);
        return ((ulong)lo << 32) | hi;
    }
}
