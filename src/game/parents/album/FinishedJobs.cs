using BubbleGarage.Art;
using BubbleGarage.Shell;

namespace BubbleGarage.Parents.Album;

/// <summary>Which vehicle each job finishes, dressed as the child chose: what the album draws when a job's chain ends.</summary>
public static class FinishedJobs
{
    public sealed record Look(string Job, VehicleRig Rig, Func<VehicleChoices> Choices)
    {
        /// <summary>The extra parts the stored choices add (the police car's side light).</summary>
        public Func<IEnumerable<RigPart>> Extras { get; init; } = () => [];

        /// <summary>A job whose vehicle is read from its looks table, as its stations read it.</summary>
        public static Look Of(string job, VehicleLooks looks) => new(job, looks.Rig, looks.ReadFinished) { Extras = looks.ExtraParts };
    }

    static readonly Dictionary<string, Look> ByScene = new(StringComparer.Ordinal)
    {
        [SceneNames.GamePlay] = Look.Of("jeep garage", VehicleLooks.Jeep),
        [SceneNames.Level_1_Wash] = new("wash", VehicleRigs.ClassicCar, () => new VehicleChoices(Paint: 2, Bumper: 0, Headlight: 0, Tyre: 0)),
        [SceneNames.Level_2_Repair] = new("repair", VehicleRigs.ClassicCar, () => new VehicleChoices(Paint: 3, Bumper: 0, Headlight: 0, Tyre: 0)),
        [SceneNames.Level_3_Tyre] = new("tyres", VehicleRigs.ClassicCar, () => new VehicleChoices(Paint: 3, Bumper: 0, Headlight: 0, Tyre: 0)),
        [SceneNames.Level_4_Engine] = new("engine", VehicleRigs.ClassicCar, () => new VehicleChoices(Paint: 3, Bumper: 0, Headlight: 0, Tyre: 0)),
        [SceneNames.MainScene] = Look.Of("car service", VehicleLooks.ServiceCar),
        [SceneNames.MainScene2] = Look.Of("police car", VehicleLooks.PoliceCar),
    };

    public static Look? For(string scene) => ByScene.GetValueOrDefault(scene);

    /// <summary>The picture of the job that just ended in <paramref name="scene"/>; nothing for a scene that is not a job.</summary>
    public static string? Keep(string scene) => For(scene) is { } look ? PictureAlbum.Add(look.Job, look.Rig, look.Choices(), look.Extras()) : null;
}
