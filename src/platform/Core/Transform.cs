/*
 * Keeps a node's local position, angle and scale, and derives its world matrix from them on
 * demand. Setters store local values and call MarkDirty, which flags the subtree; the next world
 * read goes through EnsureWorld, which brings the ancestors up to date first. World-space setters
 * convert their input to local values through the parent. SetParent relinks the tree, keeps parent
 * and child lists in step, and reports the change to the engine.
 */
using BubbleGarage.Platform.Mathematics;

namespace BubbleGarage.Platform.Core;

/// <summary>
/// Position, rotation about Z (degrees) and scale, with a parent and ordered children.
/// World matrices are cached and invalidated down the tree when anything changes.
/// </summary>
public class Transform : Component
{
    /// <summary>
    /// Mirrors the parent's children list: a change to one side needs the matching change to the
    /// other, as SetParent does.
    /// </summary>
    internal Transform? parentInternal;
    internal List<Transform> children = new();

    Vector3 localPosition_;
    float localAngle;
    Vector3 localScale_ = Vector3.one;

    bool worldDirty = true;
    Affine2D world;
    float worldZ;
    /// <summary>
    /// True whenever worldDirty is, but it can stay true after the world matrix is rebuilt, since
    /// the inverse is computed only when asked for.
    /// </summary>
    bool inverseDirty = true;
    Affine2D worldInverse;

    /// <summary>Bumped on every change of this transform or an ancestor; lets caches notice motion.</summary>
    public int Version { get; private set; }

    public Transform? parent
    {
        get => parentInternal;
        set => SetParent(value, true);
    }

    public Transform root { get { var t = this; while (t.parentInternal != null) t = t.parentInternal; return t; } }
    public int childCount => children.Count;
    public Transform GetChild(int index) => children[index];
    /// <summary>
    /// This is the live list, so reparenting or reordering a child while enumerating it makes the
    /// enumerator throw.
    /// </summary>
    public IReadOnlyList<Transform> Children => children;

    public virtual Vector3 localPosition
    {
        get => localPosition_;
        // A NaN or infinity here would spread through the matrices of the whole subtree, so the
        // old value is kept instead.
        set { if (!value.IsFinite) { RejectNonFinite(nameof(localPosition)); return; } localPosition_ = value; MarkDirty(); }
    }

    public Vector3 localScale
    {
        get => localScale_;
        set { if (!value.IsFinite) { RejectNonFinite(nameof(localScale)); return; } localScale_ = value; MarkDirty(); }
    }

    /// <summary>Rotation as Euler angles; only z is used by the 2D engine.</summary>
    public Vector3 localEulerAngles
    {
        get => new(0, 0, NormalizeAngle(localAngle));
        set { if (!float.IsFinite(value.z)) { RejectNonFinite(nameof(localEulerAngles)); return; } localAngle = value.z; MarkDirty(); }
    }

    public Vector3 eulerAngles
    {
        get => new(0, 0, NormalizeAngle(WorldAngle));
        set
        {
            if (!float.IsFinite(value.z)) { RejectNonFinite(nameof(eulerAngles)); return; }
            // Angles add down the tree, so the parent's total is taken off: world 90 under a
            // parent at 30 stores 60.
            localAngle = value.z - (parentInternal?.WorldAngle ?? 0);
            MarkDirty();
        }
    }

    float WorldAngle => localAngle + (parentInternal?.WorldAngle ?? 0);

    public Vector3 position
    {
        get { EnsureWorld(); return new Vector3(world.tx, world.ty, worldZ); }
        set
        {
            if (!value.IsFinite) { RejectNonFinite(nameof(position)); return; }
            if (parentInternal == null) localPosition = value;
            else
            {
                // The parent's inverse handles x and y only. Depth is a plain sum down the tree,
                // so z is a subtraction: world 7 under a parent at 5 stores 2. A parent scaled to
                // almost nothing has the identity as its inverse, so x and y then pass through
                // unconverted.
                var local = parentInternal.WorldInverse.MultiplyPoint(new Vector2(value.x, value.y));
                localPosition = new Vector3(local.x, local.y, value.z - parentInternal.position.z);
            }
        }
    }

    /// <summary>The world scale, as far as a 2D affine transform has one.</summary>
    public Vector3 lossyScale { get { var s = WorldMatrix.AxisScale; return new Vector3(s.x, s.y, localScale_.z * (parentInternal?.lossyScale.z ?? 1)); } }

    public Vector3 right { get { var v = WorldMatrix.MultiplyVector(Vector2.right).normalized; return new Vector3(v.x, v.y, 0); } }
    public Vector3 up { get { var v = WorldMatrix.MultiplyVector(Vector2.up).normalized; return new Vector3(v.x, v.y, 0); } }
    public Vector3 forward => Vector3.forward;

    public Affine2D WorldMatrix { get { EnsureWorld(); return world; } }

    public Affine2D WorldInverse
    {
        get
        {
            // The inverse is built from the world matrix, so that must be current first.
            EnsureWorld();
            if (inverseDirty) { worldInverse = world.Inverse(); inverseDirty = false; }
            return worldInverse;
        }
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        var p = WorldMatrix.MultiplyPoint(new Vector2(local.x, local.y));
        return new Vector3(p.x, p.y, position.z + local.z);
    }

    public Vector3 InverseTransformPoint(Vector3 worldPoint)
    {
        var p = WorldInverse.MultiplyPoint(new Vector2(worldPoint.x, worldPoint.y));
        return new Vector3(p.x, p.y, worldPoint.z - position.z);
    }

    public Vector3 TransformVector(Vector3 v) { var r = WorldMatrix.MultiplyVector(v); return new Vector3(r.x, r.y, v.z); }
    public Vector3 InverseTransformVector(Vector3 v) { var r = WorldInverse.MultiplyVector(v); return new Vector3(r.x, r.y, v.z); }

    /// <summary>
    /// The delta is in world space; a parent's rotation or scale does not alter the distance moved.
    /// </summary>
    public void Translate(Vector3 delta) => position = position + delta;

    public void Rotate(Vector3 eulerDelta) { localAngle += eulerDelta.z; MarkDirty(); }
    public void Rotate(float x, float y, float z) => Rotate(new Vector3(x, y, z));

    public void SetPositionAndRotation(Vector3 p, float degrees) { position = p; eulerAngles = new Vector3(0, 0, degrees); }

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parentInternal) return;
        // Walks up from the new parent; meeting this transform would mean a loop, on which the
        // recursive world reads would never end.
        for (var t = newParent; t != null; t = t.parentInternal)
            if (t == this) { Log.Error($"cannot parent '{name}' under its own child '{newParent!.name}'"); return; }

        // These depend on the old parent chain, so they must be read before the links change.
        var wasActive = gameObject.activeInHierarchy;
        var keepPos = position;
        var keepAngle = WorldAngle;
        var keepScale = lossyScale;

        parentInternal?.children.Remove(this);
        parentInternal = newParent;
        newParent?.children.Add(this);
        Engine.Current.OnParentSet(gameObject, newParent != null);
        Engine.Current.HierarchyChanged();
        if (newParent != null && newParent.gameObject.SceneHandle != gameObject.SceneHandle)
            Engine.Current.AdoptScene(gameObject, newParent.gameObject.SceneHandle);
        // Needed even when the local values stay as they are, because the same local values now
        // give a different world matrix.
        MarkDirty();

        if (worldPositionStays)
        {
            // Re-expresses the saved world values under the new parent: scale 2 under a parent of
            // 0.5 becomes 4. Angle and scale go straight to their fields, and the position
            // assignment that follows marks the transform dirty. Local z scale is left alone.
            var ps = newParent?.lossyScale ?? Vector3.one;
            localAngle = keepAngle - (newParent?.WorldAngle ?? 0);
            localScale_ = new Vector3(SafeDiv(keepScale.x, ps.x), SafeDiv(keepScale.y, ps.y), localScale_.z);
            position = keepPos;
        }
        OnParentChanged();

        // Compared only after relinking, so the engine hears of it just when the move switched the
        // object on or off.
        var isActive = gameObject.activeInHierarchy;
        if (wasActive != isActive) Engine.Current.OnHierarchyActiveChanged(gameObject, isActive);
    }

    /// <summary>
    /// With a divisor near zero no local scale could restore the world scale, so the value is
    /// returned undivided.
    /// </summary>
    static float SafeDiv(float a, float b) => MathF.Abs(b) < 1e-8f ? a : a / b;

    protected virtual void OnParentChanged() { }

    public int GetSiblingIndex() => parentInternal?.children.IndexOf(this) ?? Engine.Current.RootIndexOf(gameObject);

    public void SetSiblingIndex(int index)
    {
        if (parentInternal == null) { Engine.Current.SetRootIndex(gameObject, index); return; }
        var list = parentInternal.children;
        list.Remove(this);
        // The clamp uses the count after removal: among four siblings the largest index is 3,
        // which appends, so int.MaxValue means last.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        Engine.Current.HierarchyChanged();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a direct child by name, or a descendant by path "A/B".</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            // The first match in child order wins and there is no backtracking: with two children
            // named A, "A/B" fails if only the second holds B.
            foreach (var c in t.children)
                if (c.gameObject.name == part) { next = c; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    public bool IsChildOf(Transform other)
    {
        // Starts at this transform, so it counts as a child of itself.
        for (var t = this; t != null; t = t.parentInternal)
            if (t == other) return true;
        return false;
    }

    /// <summary>The matrix from this transform's local space to its parent's space.</summary>
    protected virtual Affine2D LocalMatrix()
    {
        // Read through the virtual property, so a subclass that overrides localPosition also moves
        // the matrix.
        var p = localPosition;
        return Affine2D.TRS(new Vector2(p.x, p.y), localAngle, new Vector2(localScale_.x, localScale_.y));
    }

    protected void MarkDirty()
    {
        // Rises even when already dirty, but the walk then stops, so descendants count only the
        // change that first dirtied them.
        Version++;
        // A dirty transform's descendants are dirty already: they can only clean through it.
        if (worldDirty) return;
        worldDirty = true;
        inverseDirty = true;
        MarkChildrenDirty();
    }

    void MarkChildrenDirty()
    {
        foreach (var c in children) c.MarkDirty();
    }

    /// <summary>
    /// Reading the parent's matrix cleans it first, so a clean transform has clean ancestors; the
    /// early return in MarkDirty relies on that. Depth is summed separately because the 2D matrix
    /// has no z.
    /// </summary>
    void EnsureWorld()
    {
        if (!worldDirty) return;
        var local = LocalMatrix();
        if (parentInternal == null) { world = local; worldZ = localPosition.z; }
        else { world = parentInternal.WorldMatrix * local; worldZ = parentInternal.position.z + localPosition.z; }
        worldDirty = false;
    }

    /// <summary>
    /// Copies the local values only, not the parent or children, and marks dirty once for all
    /// three.
    /// </summary>
    internal void CopyLocalFrom(Transform other)
    {
        localPosition_ = other.localPosition_;
        localAngle = other.localAngle;
        localScale_ = other.localScale_;
        MarkDirty();
    }

    internal override void ResetAfterClone()
    {
        base.ResetAfterClone();
        // A new list is assigned rather than the old one cleared, so a list still held by another
        // transform keeps its entries.
        children = new List<Transform>();
        parentInternal = null;
        worldDirty = true;
        inverseDirty = true;
    }

    void RejectNonFinite(string what) =>
        Log.Error($"'{(OwnerOrNull?.name ?? "?")}' was given a non-finite {what}; the value is ignored");

    static float NormalizeAngle(float a)
    {
        // The remainder keeps the sign of its input, so negatives need a full turn added: -90
        // gives 270, and 450 gives 90.
        a %= 360;
        return a < 0 ? a + 360 : a;
    }
}
