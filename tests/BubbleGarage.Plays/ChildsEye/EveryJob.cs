using BubbleGarage.Art;
using BubbleGarage.Plays.Police;
using BubbleGarage.Shell;

namespace BubbleGarage.Plays.ChildsEye;

/// <summary>Every job's play table from its scene's start to its end, as the child's-eye check runs them.</summary>
public static class EveryJob
{
    /// <summary>A job: its name in findings, its scene, and its play from the open scene (or the selection screen) to the end.</summary>
    public sealed record Job(string Name, string Scene, Action<PlayRig> Play, bool Resumes)
    {
        /// <summary>The looks table of the job's vehicle, for a job whose stations store the child's choices.</summary>
        public VehicleLooks? Looks { get; init; }
    }

    public const string Wash = "wash", Repair = "repair", Tyres = "tyres", Engine = "engine", Jeep = "jeep", CarService = "car service", PoliceCar = "police";

    public static readonly IReadOnlyList<Job> All =
    [
        new(Wash, SceneNames.Level_1_Wash, WashPlay.Play, false),
        new(Repair, SceneNames.Level_2_Repair, r => new RepairPlay(r).Play(), false),
        new(Tyres, SceneNames.Level_3_Tyre, TyrePlay.Play, false),
        new(Engine, SceneNames.Level_4_Engine, EnginePlay.Play, false),
        new(Jeep, SceneNames.GamePlay, r =>
        {
            r.Open(SceneNames.GamePlay);
            JeepPlay.PlayFrom(r);
            JeepPlay.FinalNext(r);
        }, true) { Looks = VehicleLooks.Jeep },
        new(CarService, SceneNames.MainScene, CarServicePlay.PlayAll, true) { Looks = VehicleLooks.ServiceCar },
        new(PoliceCar, SceneNames.MainScene2, r => PolicePlay.Play(r), true) { Looks = VehicleLooks.PoliceCar },
    ];

    public static Job Named(string name) => All.First(j => j.Name == name);
}
