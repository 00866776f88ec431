namespace BubbleGarage.Art;

/// <summary>
/// What the child picked for a vehicle. Each value is an index into the rig's choice list; null means the
/// part as the vehicle arrives (the first paint, old bumpers, old headlights, worn tyres, the plain grill and
/// the first police light). A door painted apart from the body (the jeep's) takes <c>DoorPaint</c>.
/// </summary>
public readonly record struct VehicleChoices(int? Paint = null, int? Bumper = null, int? Headlight = null, int? Tyre = null, int? PoliceLight = null, int? Grill = null,
    int? DoorPaint = null)
{
    /// <summary>The vehicle as it rolls in: nothing chosen yet.</summary>
    public static VehicleChoices Arrival => default;

    /// <summary>A finished look: every part a new choice (index 0 unless given).</summary>
    public static VehicleChoices Finished(int paint = 0, int bumper = 0, int headlight = 0, int tyre = 0, int policeLight = 0, int grill = 0) =>
        new(paint, bumper, headlight, tyre, policeLight, grill);
}
