namespace BubbleGarage.Modes.Police.Front;

/// <summary>Builds the police-light station object (hidden) under the stage's holder, handing over to <c>next</c>.</summary>
public static class PoliceLightStationBuilder
{
    public static GameObject Build(PoliceKit kit, GameObject? next)
    {
        var root = new GameObject("PoliceLightScene");
        root.transform.SetParent(kit.Holder, false);
        root.SetActive(false);
        return root;
    }
}
