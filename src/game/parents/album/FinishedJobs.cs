using BubbleGarage.Art;
using BubbleGarage.Shell;

namespace BubbleGarage.Parents.Album;

/// <summary>Which vehicle each job finishes, dressed as the child chose: what the album draws when a job's chain ends.</summary>
public static class FinishedJobs
{
    public sealed record Look(string Job, VehicleRig Rig, Func<VehicleChoices> Choices);

    static readonly Dictionary<string, Look> ByScene = new(StringComparer.Ordinal)
    {
        [SceneNames.GamePlay] = new("jeep garage", VehicleRigs.Jeep, () => VehicleChoices.Finished()),
        [SceneNames.Level_1_Wash] = new("wash", VehicleRigs.ClassicCar, () => new VehicleChoices(Paint: 2, Bumper: 0, Headlight: 0, Tyre: 0)),
        [SceneNames.Level_2_Repair] = new("repair", VehicleRigs.ClassicCar, () => new VehicleChoices(Paint: 3, Bumper: 0, Headlight: 0, Tyre: 0)),
        [SceneNames.Level_3_Tyre] = new("tyres", VehicleRigs.ClassicCar, () => new VehicleChoices(Paint: 3, Bumper: 0, Headlight: 0, Tyre: 0)),
        [SceneNames.Level_4_Engine] = new("engine", VehicleRigs.ClassicCar, () => new VehicleChoices(Paint: 3, Bumper: 0, Headlight: 0, Tyre: 0)),
        [SceneNames.MainScene] = new("car service", VehicleRigs.ServiceCar, () => VehicleChoices.Finished(
            paint: GlobalValues.PaintingID, bumper: GlobalValues.BubmperID, headlight: GlobalValues.LightsID, tyre: GlobalValues.TyreID)),
        [SceneNames.MainScene2] = new("police car", VehicleRigs.PoliceCar, () => VehicleChoices.Finished(
            paint: Offered(GlobalValues.SecondPaintingID, VehicleRigs.PoliceCar.Paints.Count),
            bumper: Offered(GlobalValues.SecondBubmperID, VehicleRigs.PoliceCar.Bumpers.Count),
            policeLight: Offered(GlobalValues.SecondtraficLightID, VehicleRigs.PoliceCar.PoliceLights.Count))),
    };

    /// <summary>A stored choice the job no longer offers (a damaged store) pictures the first choice, as the stations show it.</summary>
    static int Offered(int stored, int count) => stored >= 0 && stored < count ? stored : 0;

    public static Look? For(string scene) => ByScene.GetValueOrDefault(scene);

    /// <summary>The picture of the job that just ended in <paramref name="scene"/>; nothing for a scene that is not a job.</summary>
    public static string? Keep(string scene) => For(scene) is { } look ? PictureAlbum.Add(look.Job, look.Rig, look.Choices()) : null;
}
