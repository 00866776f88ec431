using BubbleGarage.Art;

namespace BubbleGarage.Jobs.CarService.Rear;

/// <summary>
/// Puts the child's stored choices (lights, bumper, tyres, paint) on a station's vehicle every time it shows,
/// so what was picked earlier is on the vehicle at every later station.
/// </summary>
public sealed class StoredChoices : Behaviour
{
    public const string LightsID = "LightsID", BubmperID = "BubmperID", TyreID = "TyreID", PaintingID = "PaintingID";

    public BuiltVehicle? vehicle;
    public bool paintChosen = true;

    protected override void OnEnable() => vehicle?.Apply(Read(paintChosen));

    /// <summary>The stored choices, from the car's looks table; the paint only once it has been picked (before that the vehicle keeps its first coat).</summary>
    public static VehicleChoices Read(bool paintChosen = true)
    {
        var stored = VehicleLooks.ServiceCar.Read(VehicleChoices.Finished());
        return paintChosen ? stored : stored with { Paint = null };
    }
}
