using BubbleGarage.Modes.Police.Door;
using BubbleGarage.Modes.Police.Scene;
using BubbleGarage.Platform.Automation;

namespace BubbleGarage.Plays.Police;

/// <summary>
/// The steps a child takes at the police job's door station, from the moment it shows to its hand-over: a tap
/// on a glowing thing per batch, the spray over the open door, a tap on the mat, three tools over the mat,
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
        d.Drag("sprayTool", "DoorSprayZone", 2.5f);
        rig.WaitForStep(DoorSpray.Sprayed, 4);
        rig.WaitFor("BeeTag", 6);
        shot?.Invoke("door_sprayed");
        d.Tap("BeeTag");
        rig.WaitForStep(ModeTwoDoorWorking.Mats, 4);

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

    /// <summary>Rubs a tool over its dirt, stroke after stroke, until the station says the layer is done.</summary>
    public static void Rub(PlayRig rig, string tool, string over, string step, int maxStrokes = 8)
    {
        var strokes = rig.RubUntil(tool, over, () => rig.Chain.HasReached(step), maxStrokes, 3);
        if (!rig.Chain.HasReached(step)) throw new DriverException($"'{step}' not reached after {strokes} strokes of '{tool}' over '{over}'");
    }
}
