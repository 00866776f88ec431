namespace BubbleGarage.Art;

/// <summary>Creates a vehicle's objects from its rig, so every station composes the same vehicle.</summary>
public static class VehicleRigBuilder
{
    /// <summary>
    /// A root object named after the vehicle under <paramref name="parent"/> (or at the scene root), with one child
    /// per part named after its slot. Parts not shown at arrival (engine bay, trunk, open door, dirt layers) are
    /// created inactive for the stations to show. Missing art draws the placeholder and is logged once.
    /// </summary>
    public static BuiltVehicle Build(VehicleRig rig, Transform? parent, VehicleChoices choices = default)
    {
        var root = new GameObject(rig.Vehicle);
        if (parent != null) root.transform.SetParent(parent, false);
        var parts = new Dictionary<string, SpriteRenderer>();
        foreach (var part in rig.Parts)
        {
            var go = new GameObject(part.Slot);
            go.transform.SetParent(root.transform, false);
            go.transform.localPosition = new Vector3(part.LocalPosition.x, part.LocalPosition.y, 0);
            var r = go.AddComponent<SpriteRenderer>();
            r.sprite = ArtLibrary.LoadOrPlaceholder(rig.SpritePath(part, choices));
            r.sortingOrder = part.SortingOrder;
            go.SetActive(part.ShownAtStart);
            parts[part.Slot] = r;
        }
        return new BuiltVehicle(rig, root, parts, choices);
    }
}
