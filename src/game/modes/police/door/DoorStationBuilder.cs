namespace BubbleGarage.Modes.Police.Door;

/// <summary>Builds the door station object (hidden) under the stage's holder, handing over to <c>next</c>.</summary>
public static class DoorStationBuilder
{
    public static GameObject Build(PoliceKit kit, GameObject? next)
    {
        var root = new GameObject("DoorScene");
        root.transform.SetParent(kit.Holder, false);
        root.SetActive(false);
        return root;
    }
}
