namespace BubbleGarage.Stations.Rules;

/// <summary>What a contact rule matches on the touched object: its name, its tag or its zone kind (any that are set).</summary>
public readonly record struct Hit(string? ObjectName = null, string? ObjectTag = null, string? ZoneKind = null)
{
    public static readonly Hit Anything = new();
    public static Hit Name(string name) => new(ObjectName: name);
    public static Hit Tag(string tag) => new(ObjectTag: tag);
    public static Hit Kind(string kind) => new(ZoneKind: kind);

    public bool Matches(GameObject touched)
    {
        if (ObjectName != null && touched.name != ObjectName) return false;
        if (ObjectTag != null && !touched.CompareTag(ObjectTag)) return false;
        if (ZoneKind is { } kind && !touched.GetComponents<Component>().OfType<IHasKind>().Any(k => k.Kind == kind)) return false;
        return true;
    }

    public override string ToString() => ObjectName ?? (ObjectTag != null ? "tag " + ObjectTag : ZoneKind != null ? "kind " + ZoneKind : "anything");
}
