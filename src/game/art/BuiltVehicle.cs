namespace BubbleGarage.Art;

/// <summary>A vehicle put together from its rig: the root object and one sprite renderer per part, by slot.</summary>
public sealed class BuiltVehicle
{
    readonly Dictionary<string, SpriteRenderer> parts;

    internal BuiltVehicle(VehicleRig rig, GameObject root, Dictionary<string, SpriteRenderer> parts, VehicleChoices choices)
    {
        Rig = rig;
        Root = root;
        this.parts = parts;
        Choices = choices;
    }

    public VehicleRig Rig { get; }
    public GameObject Root { get; }
    public VehicleChoices Choices { get; private set; }
    public IReadOnlyDictionary<string, SpriteRenderer> Parts => parts;

    /// <summary>The renderer of a slot ("body", "wheel_front", "mud", ...); null when this vehicle has no such part.</summary>
    public SpriteRenderer? Part(string slot) => parts.GetValueOrDefault(slot);

    /// <summary>Re-skins every choice part (paint, bumpers, lights, tyres, grill, police light) without moving anything.</summary>
    public void Apply(VehicleChoices choices)
    {
        Choices = choices;
        foreach (var part in Rig.Parts)
            if (part.SpritePattern.Contains('{') && parts.TryGetValue(part.Slot, out var r))
                r.sprite = ArtLibrary.LoadOrPlaceholder(Rig.SpritePath(part, choices));
    }

    /// <summary>Shows another sprite of this vehicle's folder in a slot, e.g. "window_front_broken" or "police_light_2_on".</summary>
    public void Show(string slot, string stem)
    {
        if (!parts.TryGetValue(slot, out var r))
        {
            Log.ErrorOnce($"rig-slot:{Rig.Vehicle}:{slot}", $"{Rig.Vehicle} has no part '{slot}'; '{stem}' is not shown");
            return;
        }
        r.sprite = ArtLibrary.LoadOrPlaceholder(Rig.Sprite(stem));
        r.gameObject.SetActive(true);
    }
}
