using BubbleGarage.Jobs.CarService.MirrorPaint;
using BubbleGarage.Stations;

namespace BubbleGarage.Jobs.CarService.Rear;

/// <summary>
/// The rear of the vehicle as a station of the job's chain, and the job's last four stations built together:
/// rear, mirror, body paint, final look, each handing over to the next.
/// </summary>
public static class RearStations
{
    public const string Rear = "Rear";

    public static IEnumerable<Station> Of(CarBackSceneController rear) =>
    [
        new(Rear, () => rear.Left) { Enter = () => Begin(rear) },
    ];

    static System.Collections.IEnumerator Begin(CarBackSceneController rear)
    {
        rear.gameObject.SetActive(true);
        yield break;
    }

    /// <summary>Builds the rear, mirror, body paint and final look under <paramref name="parent"/> and returns their stations in order.</summary>
    public static LastStations Build(Transform parent, StageKit kit)
    {
        var look = FinalLookBuilder.Build(parent, kit);
        var paint = BodyPaintBuilder.Build(parent, kit, look.gameObject);
        var mirror = MirrorStationBuilder.Build(parent, kit, paint.gameObject);
        var rear = RearStationBuilder.Build(parent, kit, mirror.gameObject);
        return new LastStations(rear, mirror, paint, look, Of(rear).Concat(MirrorPaintStations.Of(mirror, paint, look)).ToArray());
    }
}

/// <summary>The job's last four station objects and their stations, in order.</summary>
public sealed record LastStations(CarBackSceneController Rear, MirrorSceneController Mirror, BodyPaintController Paint,
    FinalSceneFinalLook Look, IReadOnlyList<Station> Stations);
