using BubbleGarage.Platform.Core;

namespace BubbleGarage.Platform.Physics;

/// <summary>A 2D trigger or solid shape on a scene object.</summary>
public abstract class Collider2D : Behaviour
{
    public bool isTrigger { get; set; }
}
