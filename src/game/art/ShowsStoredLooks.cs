namespace BubbleGarage.Art;

/// <summary>
/// Puts a vehicle's stored looks on it every time it shows: a station built with the scene, before the child
/// chose, still shows what was chosen by the time it opens.
/// </summary>
public sealed class ShowsStoredLooks : Behaviour
{
    public BuiltVehicle? vehicle;
    public VehicleLooks? looks;

    /// <summary>What the vehicle shows where nothing is stored yet.</summary>
    public VehicleChoices under;

    /// <summary>What this station shows its own way whatever is stored (the paint station paints the body itself).</summary>
    public Func<VehicleChoices, VehicleChoices> station = c => c;

    protected override void OnEnable() => Apply();

    public void Apply()
    {
        if (vehicle != null && looks != null) vehicle.Apply(station(looks.Read(under)));
    }

    /// <summary>Puts <paramref name="looks"/> on <paramref name="vehicle"/> now and whenever it shows.</summary>
    public static ShowsStoredLooks On(BuiltVehicle vehicle, VehicleLooks looks, VehicleChoices under)
    {
        var shows = vehicle.Root.AddComponent<ShowsStoredLooks>();
        (shows.vehicle, shows.looks, shows.under) = (vehicle, looks, under);
        return shows;
    }

    /// <summary>A choice was just stored: every vehicle on the screen wears it at once, all its parts (both bumpers, both wheels).</summary>
    public static void ApplyEverywhere()
    {
        foreach (var shows in FindObjectsOfType<ShowsStoredLooks>())
            if (shows.isActiveAndEnabled) shows.Apply();
    }
}
