using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Mathematics;

namespace BubbleGarage.Platform.Physics;

/// <summary>
/// A 2D trigger or solid shape on a scene object. The shape is in the object's local space and follows the
/// transform's world matrix; on UI objects that space is screen pixels.
/// While enabled on an active object it is registered with the engine's physics world.
/// </summary>
public abstract class Collider2D : Behaviour
{
    Vector2 offset_;
    WorldShape shape = new();
    Affine2D builtMatrix;
    int shapeVersion;
    int builtVersion = -1;

    // Registration with the physics world; reset on copies.
    internal Physics2DWorld? world;
    internal int registryIndex = -1;

    // Lets the contact step skip exact tests between colliders that did not change since the last step.
    internal int geometryVersion;
    internal int detectedGeometryVersion = -1;
    internal int detectedStep = -1;
    internal bool detectedTrigger;

    Rigidbody2D? cachedBody;
    int cachedBodyHierarchy = -1;
    int cachedBodyVersion = -1;

    /// <summary>Triggers report contacts; solid shapes only answer queries and meet triggers.</summary>
    public bool isTrigger { get; set; }

    /// <summary>
    /// Met by the finger and by queries but never in contacts: a grip that makes a whole picture easy to pick
    /// up while what the object touches stays its own smaller shape. Without a sprite of its own it ranks
    /// under the finger as the nearest sprite above it, the picture it stands for.
    /// </summary>
    public bool touchOnly { get; set; }

    /// <summary>Shift of the shape in local space.</summary>
    public Vector2 offset
    {
        get => offset_;
        set { if (AcceptFinite(value, nameof(offset))) { offset_ = value; ShapeChanged(); } }
    }

    /// <summary>True on UI objects, whose shapes live in screen pixels; such colliders never meet world ones.</summary>
    public bool isScreenSpace => OwnerOrNull?.transform is UI.RectTransform;

    /// <summary>The nearest <see cref="Rigidbody2D"/> on this object or a parent, if any.</summary>
    public Rigidbody2D? attachedRigidbody
    {
        get
        {
            var go = OwnerOrNull;
            if (go == null || destroyed) return null;
            var engine = world?.Engine ?? Engine.CurrentOrNull;
            if (engine == null) return go.GetComponentInParent<Rigidbody2D>();
            if (cachedBodyHierarchy != engine.HierarchyVersion || cachedBodyVersion != Rigidbody2D.Version || cachedBody is { IsDestroyed: true })
            {
                cachedBody = go.GetComponentInParent<Rigidbody2D>();
                cachedBodyHierarchy = engine.HierarchyVersion;
                cachedBodyVersion = Rigidbody2D.Version;
            }
            return cachedBody;
        }
    }

    /// <summary>The world-space box around the shape (computed even while disabled).</summary>
    public Bounds bounds
    {
        get
        {
            var s = Geometry;
            var z = transform.position.z;
            if (s.IsEmpty)
            {
                var p = transform.position;
                return new Bounds(new Vector3(p.x, p.y, z), Vector3.zero);
            }
            return Bounds.FromMinMax(new Vector3(s.MinX, s.MinY, z), new Vector3(s.MaxX, s.MaxY, z));
        }
    }

    /// <summary>Whether a world point lies in the shape; false while disabled or inactive.</summary>
    public bool OverlapPoint(Vector2 point) => isActiveAndEnabled && point.IsFinite && ShapeMath.ContainsPoint(Geometry, point);

    /// <summary>Whether the two shapes overlap now; false if either is disabled, inactive or destroyed.</summary>
    public bool IsTouching(Collider2D other)
    {
        if (other is null || other.destroyed || ReferenceEquals(other, this)) return false;
        if (!isActiveAndEnabled || !other.isActiveAndEnabled) return false;
        return ShapeMath.Overlaps(Geometry, other.Geometry);
    }

    /// <summary>The world shape, rebuilt when the transform or the shape changed since the last use.</summary>
    internal WorldShape Geometry
    {
        get
        {
            var m = transform.WorldMatrix;
            if (builtVersion != shapeVersion || !SameMatrix(m, builtMatrix))
            {
                BuildShape(shape, m);
                builtMatrix = m;
                builtVersion = shapeVersion;
                geometryVersion++;
            }
            return shape;
        }
    }

    /// <summary>Writes the shape, taken to world space through <paramref name="m"/>, into <paramref name="into"/>.</summary>
    internal abstract void BuildShape(WorldShape into, Affine2D m);

    /// <summary>Subclasses call this whenever a shape parameter changes.</summary>
    protected void ShapeChanged() => shapeVersion++;

    /// <summary>Live in the world: registered, on an active object, not destroyed.</summary>
    internal bool IsLive => registryIndex >= 0 && !destroyed;

    protected sealed override void OnEnable() => (world = Engine.Current.Physics).Register(this);

    protected sealed override void OnDisable()
    {
        world?.Unregister(this);
        world = null;
    }

    protected sealed override void OnDestroy()
    {
        world?.Unregister(this);
        world = null;
    }

    protected internal override void OnCloned(Component original)
    {
        base.OnCloned(original);
        shape = new WorldShape();
        builtVersion = -1;
        world = null;
        registryIndex = -1;
        detectedStep = -1;
        cachedBody = null;
        cachedBodyHierarchy = -1;
    }

    protected bool AcceptFinite(Vector2 v, string what)
    {
        if (v.IsFinite) return true;
        Log.Error($"{GetType().Name} on '{name}' was given a non-finite {what}; the value is ignored");
        return false;
    }

    protected bool AcceptFinite(float v, string what)
    {
        if (float.IsFinite(v)) return true;
        Log.Error($"{GetType().Name} on '{name}' was given a non-finite {what}; the value is ignored");
        return false;
    }

    static bool SameMatrix(Affine2D x, Affine2D y) =>
        x.a == y.a && x.b == y.b && x.c == y.c && x.d == y.d && x.tx == y.tx && x.ty == y.ty;
}
