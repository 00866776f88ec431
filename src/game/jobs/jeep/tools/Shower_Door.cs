namespace BubbleGarage.Jobs.Jeep;

/// <summary>The door-interior shower; a full bar swaps the old door lock for the new one.</summary>
public sealed class Shower_Door : JeepDragTool
{
    public static Shower_Door? instance;
    public GameObject? NewDoorLock, OldDoorLock;
    protected override void Awake() => instance = this;
}
