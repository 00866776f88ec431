using BubbleGarage.Shell;
using BubbleGarage.Stations;

namespace BubbleGarage.Jobs.Jeep;

/// <summary>The jeep garage as a job: its events, its nine stations in order and the stored flag of each.</summary>
public static class JeepJob
{
    public const string StartEvent = "N_Jeep_Level3_Start", EndEvent = "N_Jeep_Level3_End";

    public const string Mud = "Mud", Grass = "Grass", Door = "Door", Tyre = "Tyre", Engine = "Engine",
        InnerDoor = "InnerDoor", Trunk = "Trunk", Dent = "Dent", Paint = "Paint";

    /// <summary>The stations in the order a child works them.</summary>
    public static readonly IReadOnlyList<string> Stations = [Mud, Grass, Door, Tyre, Engine, InnerDoor, Trunk, Dent, Paint];

    /// <summary>The flag each of the first eight stations stores once done; the last one resets them all.</summary>
    public static readonly IReadOnlyList<string> Keys = StoredKeys.JeepStations;

    public static readonly JobRecord Record = new("jeep garage", StartEvent, EndEvent, SceneNames.MainMenu, 0, "1");

    /// <summary>Whether station <paramref name="index"/> (0 to 7) is stored as done.</summary>
    public static bool IsStored(int index) => index >= 0 && index < Keys.Count && Settings.GetInt(Keys[index], 0) == 1;
}
