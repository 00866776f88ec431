namespace BubbleGarage.Modes.Police.First;

/// <summary>Builds the mud and grass station object (hidden) under the stage's holder, handing over to <c>next</c>.</summary>
public static class FirstStationBuilder
{
    public static GameObject Build(PoliceKit kit, GameObject? next)
    {
        var root = new GameObject("FirstScene");
        root.transform.SetParent(kit.Holder, false);
        root.SetActive(false);
        return root;
    }
}
