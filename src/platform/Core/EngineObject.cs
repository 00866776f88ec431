namespace BubbleGarage.Platform.Core;

/// <summary>
/// Base of everything that lives in a scene. A destroyed object compares equal to null and is false,
/// so a field that pointed at it counts as not set.
/// </summary>
#pragma warning disable CS0660, CS0661 // equality is identity plus the destroyed state
public abstract class EngineObject
#pragma warning restore CS0660, CS0661
{
    static int nextId;

    internal bool destroyed;
    internal bool destroyQueued;

    public int InstanceId { get; private set; } = Interlocked.Increment(ref nextId);

    public virtual string name { get; set; } = "";

    /// <summary>True once the object has been destroyed (at the end of the frame it was asked to go).</summary>
    public bool IsDestroyed => destroyed;

    internal void RenewId() => InstanceId = Interlocked.Increment(ref nextId);

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        var aNull = a is null || a.destroyed;
        var bNull = b is null || b.destroyed;
        if (aNull || bNull) return aNull && bNull;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public static implicit operator bool(EngineObject? o) => o is not null && !o.destroyed;

    /// <summary>Destroys a game object (with its children) or a component at the end of this frame.</summary>
    public static void Destroy(EngineObject? target) => Engine.Current.Destroy(target, 0);

    /// <summary>Destroys after a delay in game seconds.</summary>
    public static void Destroy(EngineObject? target, float delaySeconds) => Engine.Current.Destroy(target, delaySeconds);

    public static void DestroyImmediate(EngineObject? target) => Engine.Current.DestroyNow(target);

    public static void DontDestroyOnLoad(EngineObject target) => Engine.Current.MarkPersistent(target);

    public static T Instantiate<T>(T original) where T : EngineObject => ObjectCloner.Instantiate(original, null, null, false);

    public static T Instantiate<T>(T original, Transform? parent, bool worldPositionStays = false) where T : EngineObject =>
        ObjectCloner.Instantiate(original, parent, null, worldPositionStays);

    public static T Instantiate<T>(T original, Mathematics.Vector3 position, float rotationDegrees, Transform? parent = null) where T : EngineObject =>
        ObjectCloner.Instantiate(original, parent, (position, rotationDegrees), false);

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class => Engine.Current.FindObjectOfType<T>(includeInactive);

    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class => Engine.Current.FindObjectsOfType<T>(includeInactive);

    public override string ToString() => $"{GetType().Name} '{name}'";
}
