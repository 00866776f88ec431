using BubbleGarage.Jobs.Police.Paint;
using BubbleGarage.Stations;

namespace BubbleGarage.Jobs.Police.Scene;

/// <summary>
/// The police job as a chain of stations, one per station object in job order. A station is done when it has
/// handed over (the next station object shows); the last one when its finale has run.
/// </summary>
public static class PoliceStations
{
    public const string MudAndGrass = "MudAndGrass", Door = "Door", Filling = "Filling", BumperChoice = "BumperChoice",
        PoliceLight = "PoliceLight", Paint = "Paint", Finish = "Finish";

    public static readonly string[] InOrder = [MudAndGrass, Door, Filling, BumperChoice, PoliceLight, Paint, Finish];

    public static IEnumerable<Station> Of(IReadOnlyList<GameObject?> objects)
    {
        for (var i = 0; i < InOrder.Length; i++)
        {
            var next = i + 1 < objects.Count ? objects[i + 1] : null;
            yield return i + 1 < InOrder.Length
                ? new Station(InOrder[i], () => next != null && next && next.activeSelf)
                : new Station(InOrder[i], () => ModeTwoFinalScene.Instance is { } f && f && f.IsDone);
        }
    }
}
