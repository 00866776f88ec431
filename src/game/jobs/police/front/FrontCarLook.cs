using BubbleGarage.Art;
using BubbleGarage.Shell;

namespace BubbleGarage.Jobs.Police.Front;

/// <summary>
/// The police car of a later station wears the bumper chosen earlier, read each time its station shows (a
/// stored id outside the bumpers shows the first one).
/// </summary>
public sealed class FrontCarLook : Behaviour
{
    public BuiltVehicle? vehicle;
    public VehicleChoices look;

    protected override void OnEnable()
    {
        if (vehicle == null) return;
        var bumper = GlobalValues.SecondBubmperID;
        if (bumper < 0 || bumper >= vehicle.Rig.Bumpers.Count) bumper = 0;
        vehicle.Apply(look with { Bumper = bumper });
    }
}
