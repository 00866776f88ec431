using BubbleGarage.Jobs.Police.Core;
using BubbleGarage.Jobs.Police.Door;
using BubbleGarage.Jobs.Police.Scene;
using BubbleGarage.Platform.Automation;

namespace BubbleGarage.Plays.Police;

/// <summary>
/// The steps a child takes at the police job's door station, from the moment it shows to its hand-over: a tap
/// on a glowing thing per batch, the spray swept through the bees, a tap on the mat, three tools over the mat,
/// three over the seat, a seat cover, Next.
/// </summary>
public static class PoliceDoorPlay
{
    /// <summary>The door station's place in the job (its resume index).</summary>
    public const int StationIndex = 1;

    public const int Batches = 4, CoverChosen = 1;

    /// <summary>The tools in the order their layers come, with the dirt each rubs away.</summary>
    public static readonly (string tool, string over)[] Layers =
    [
        ("SoapGun", "MatOpacity1"), ("Grinder", "MatOpacity2"), ("WaterGun", "MatOpacity3"),
        ("SeatSoapTool", "MatOpacity4"), ("grinder2", "MatOpacity5"), ("Vacume", "MatOpacity6"),
    ];

    public static void Play(PlayRig rig, Action<string>? shot = null)
    {
        var d = rig.Driver;
        ToTheMat(rig, shot);
        for (var i = 0; i < Layers.Length; i++)
        {
            var (tool, over) = Layers[i];
            var done = ModeTwoDoorWorking.LayerDone(i + 1);
            if (rig.Chain.HasReached(done)) continue;   // the last stroke of the layer before went on over this one
            rig.WaitFor(tool, 10);
            if (i == 1) shot?.Invoke("door_mid");
            Rub(rig, tool, over, done);
            if (i == 2) rig.WaitForStep(ModeTwoDoorWorking.MatDone, 8);
        }
        rig.WaitForStep(ModeTwoDoorWorking.SeatsDone, 8);
        rig.WaitFor("NextButtons", 4);
        d.Tap($"Seats_Selections({CoverChosen})");
        d.Advance(0.5f);
        shot?.Invoke("door_end");
        d.Tap("NextButtons");
        rig.RunUntil(() => rig.Chain.HasCompleted(PoliceStations.Door), 8, "the door station to hand over");
    }

    /// <summary>From the station showing to the mat part: the things tapped off batch by batch, the bees shooed, the mat tapped.</summary>
    public static void ToTheMat(PlayRig rig, Action<string>? shot = null)
    {
        var d = rig.Driver;
        rig.WaitForStep(PoliceStations.Door);
        rig.WaitForStep(ModeTwoDoorWorking.Opened, 12);
        for (var batch = 0; batch < Batches; batch++)
        {
            var tap = $"Item{batch * 4 + 1}/Tap";
            rig.RunUntil(() => d.IsActive(tap), 6, $"'{tap}' to glow");
            d.Advance(0.3f);
            if (batch == 0) shot?.Invoke("door_start");
            d.Tap(tap);
            d.Advance(0.3f);
        }
        rig.WaitForStep(ModeTwoDoorWorking.ItemsDone, 8);
        rig.WaitFor("sprayTool", 4);
        d.Advance(0.6f);
        shot?.Invoke("door_bees");
        ShooBees(rig, byTaps: rig.TapToRub, shot);
        rig.WaitForStep(DoorBees.Shooed, 2);
        rig.WaitForStep(DoorBees.MatShown, 4);
        rig.WaitFor("BeeTag", 2);
        shot?.Invoke("door_sprayed");
        d.Tap("BeeTag");
        rig.WaitForStep(ModeTwoDoorWorking.Mats, 4);
    }

    /// <summary>
    /// The bees still flying, by name. A child sweeps the spray through them (again if one got away); a child
    /// who cannot drag yet taps them instead.
    /// </summary>
    public static void ShooBees(PlayRig rig, bool byTaps, Action<string>? shot = null, int maxSweeps = 4)
    {
        for (var sweep = 0; sweep < maxSweeps && Flying().Length > 0; sweep++)
        {
            var bees = Flying();
            if (byTaps)
                foreach (var bee in bees)
                {
                    rig.Driver.Tap(bee);
                    rig.Driver.Advance(0.4f);
                }
            else rig.Driver.DragThrough("sprayTool", bees, 1.5f);
            if (sweep == 0) shot?.Invoke("door_bees_shooed");
            rig.Driver.Advance(0.3f);
        }
        if (Flying().Length > 0) throw new DriverException($"bees still flying after {maxSweeps} sweeps: {string.Join(", ", Flying())}");
    }

    /// <summary>The door's bees that have not been shooed yet.</summary>
    public static string[] Flying() =>
        ModeTwoDoorWorking.Instance is { } door && door && door.sprayTool is { } spray && spray && spray.GetComponent<DoorBees>() is { bees: { } node } && node
            ? node.GetComponentsInChildren<BeeAnimations>().Where(b => b.onetime).Select(b => b.name).ToArray()
            : [];

    /// <summary>Rubs a tool over its dirt, stroke after stroke, until the station says the layer is done.</summary>
    public static void Rub(PlayRig rig, string tool, string over, string step, int maxStrokes = 8)
    {
        var strokes = rig.RubUntil(tool, over, () => rig.Chain.HasReached(step), maxStrokes, 3);
        if (!rig.Chain.HasReached(step)) throw new DriverException($"'{step}' not reached after {strokes} strokes of '{tool}' over '{over}'");
    }
}
