namespace BubbleGarage.Platform.Rendering;

/// <summary>
/// Drawing order: by group (world, then overlay canvases), then order (sorting order, or canvas order),
/// then depth (farther first), then hierarchy sequence.
/// </summary>
public readonly record struct SortKey(int Group, int Order, float Depth, int Sequence) : IComparable<SortKey>
{
    public const int WorldGroup = 0;
    public const int OverlayGroup = 1;

    public int CompareTo(SortKey o)
    {
        var c = Group.CompareTo(o.Group);
        if (c != 0) return c;
        c = Order.CompareTo(o.Order);
        if (c != 0) return c;
        c = o.Depth.CompareTo(Depth);
        if (c != 0) return c;
        return Sequence.CompareTo(o.Sequence);
    }
}
