namespace BubbleGarage.Jobs.Police.Door;

/// <summary>
/// The door station's own animation events, on an animated part of the station beside its animator: they call
/// the station, which sits on the station's root.
/// </summary>
public sealed class DoorAnimEvents : Behaviour
{
    public void MouseSound() => ModeTwoDoorWorking.Instance?.MouseSound();
}
