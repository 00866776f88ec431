using BubbleGarage.Jobs.CarService.Rear;
using BubbleGarage.Stations;

namespace BubbleGarage.Jobs.CarService.EngineBay;

/// <summary>The engine bay as a station of the job's chain: worked until its Next has shown the next station.</summary>
public static class EngineBayStations
{
    public const string EngineBay = "EngineBay";

    public static IEnumerable<Station> Of(EngineSceneWorking bay) =>
    [
        new(EngineBay, () => bay.Left) { Enter = bay.Begin },
    ];

    /// <summary>Builds the bay under <paramref name="parent"/> and returns its stations.</summary>
    public static IEnumerable<Station> Build(Transform parent, StageKit kit, GameObject? next, out EngineSceneWorking bay)
    {
        bay = EngineBayBuilder.Build(parent, kit, next);
        return Of(bay);
    }
}
