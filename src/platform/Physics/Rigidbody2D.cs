using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Mathematics;

namespace BubbleGarage.Platform.Physics;

/// <summary>
/// Groups the colliders on its object and below. There are no dynamics: velocity is stored, never integrated.
/// A body that is not <see cref="simulated"/> takes its colliders out of contacts and queries.
/// </summary>
public sealed class Rigidbody2D : Behaviour
{
    /// <summary>Bumped whenever a body appears or goes, so colliders re-find their body.</summary>
    internal static int Version;

    Vector2 velocity_;
    float gravityScale_ = 1;

    public RigidbodyType2D bodyType { get; set; } = RigidbodyType2D.Dynamic;
    public bool simulated { get; set; } = true;

    public bool isKinematic
    {
        get => bodyType == RigidbodyType2D.Kinematic;
        set => bodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    public float gravityScale
    {
        get => gravityScale_;
        set { if (Accept(float.IsFinite(value), nameof(gravityScale))) gravityScale_ = value; }
    }

    public Vector2 velocity
    {
        get => velocity_;
        set { if (Accept(value.IsFinite, nameof(velocity))) velocity_ = value; }
    }

    /// <summary>The object's world position in 2D.</summary>
    public Vector2 position
    {
        get => transform.position;
        set => MovePosition(value);
    }

    /// <summary>Moves the object at once (no dynamics to sweep through); contacts follow at the next step.</summary>
    public void MovePosition(Vector2 p)
    {
        if (!Accept(p.IsFinite, nameof(MovePosition))) return;
        transform.position = new Vector3(p.x, p.y, transform.position.z);
    }

    protected override void Awake() => Version++;
    protected override void OnDestroy() => Version++;

    bool Accept(bool ok, string what)
    {
        if (!ok) Log.Error($"Rigidbody2D on '{name}' was given a non-finite {what}; the value is ignored");
        return ok;
    }
}
