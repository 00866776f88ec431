namespace BubbleGarage.Modes.Police.Paint;

/// <summary>Builds the paint station object (hidden) under the stage's holder, handing over to <c>next</c>.</summary>
public static class PaintStationBuilder
{
    public static GameObject Build(PoliceKit kit, GameObject? next)
    {
        var root = new GameObject("PaintScene");
        root.transform.SetParent(kit.Holder, false);
        root.SetActive(false);
        return root;
    }
}
