using BubbleGarage.Stations;
using static BubbleGarage.Modes.CarService.StageSteps;

namespace BubbleGarage.Modes.CarService.Chain;

/// <summary>
/// Stand-ins for the stations the job's later groups bring (engine bay, rear, mirror, body paint, final look):
/// each hands its station object over to the next under the curtain at once, and the final one offers Next
/// and Replay, so the job plays from its start to its end.
/// </summary>
public static class SecondHalfPlaceholders
{
    // TODO: each caller is replaced by its group's station list (EngineSceneWorking, CarBackSceneController,
    // MirrorSceneController and the body-paint and final-look controllers).
    public static IEnumerable<Station> HandOver(WarWasController c, string name, int objectIndex, GameObject? from, GameObject? to)
    {
        CarServiceStations.Place(name, objectIndex);
        yield return new Station(name) { Enter = () => c.HandOver(from, to) };
    }

    public static IEnumerable<Station> FinalLook(WarWasController c, int objectIndex)
    {
        const string name = "FinalLook";
        CarServiceStations.Place(name, objectIndex);
        yield return new Station(name, () => !Set(c.modes.Length > objectIndex ? c.modes[objectIndex] : null) || c.IsDone(name));
    }
}
