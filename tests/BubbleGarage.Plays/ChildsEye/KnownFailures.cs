using BubbleGarage.Stations;

namespace BubbleGarage.Plays.ChildsEye;

/// <summary>
/// Findings of the child's-eye check that wait for their job's own fix, by finding key, with the reason. Each
/// entry is deleted once its job's fix has landed: the check then fails on an entry that no longer happens, so
/// the list never outlives the faults.
/// </summary>
public static class KnownFailures
{
    // ---- awaiting the jeep's hint-and-target fixes ----
    const string JeepHands = "AWAITING THE JEEP'S HAND FIXES";
    // ---- awaiting the car service's hint-and-target fixes ----
    const string ServiceHands = "AWAITING THE CAR SERVICE'S HAND FIXES";
    // ---- awaiting the police car's hint-and-target fixes ----
    const string PoliceHands = "AWAITING THE POLICE CAR'S HAND FIXES";
    // ---- the classic levels: no job branch mends them yet ----
    const string ClassicHands = "CLASSIC LEVELS, NO FIX UNDER WAY";

    public static readonly IReadOnlyDictionary<string, string> Awaiting = new Entries
    {
        { JeepHands, EveryJob.Jeep, "Mud", Look.PointedAt, "two hands at the start, on the mud icon and the tray's shower", "tap Mud1" },
        { JeepHands, EveryJob.Jeep, "Grass", Look.PointedAt, "the tray's shower hand stays beside the grass icon's", "tap grass_popup" },
        { JeepHands, EveryJob.Jeep, "Tyre", Look.PointedAt, "no hand on the tyre station's Next", "tap Next_BTN" },
        { JeepHands, EveryJob.Jeep, "Engine", Look.PointedAt, "the decoration choice's hand stays on it once one is chosen, while Next waits", "tap Next_BTN" },
        { JeepHands, EveryJob.Jeep, "InnerDoor", Look.PointedAt, "the first gum's hand stays while gums 2 and 3 show theirs",
            "tap Chwingum_2/Hint", "tap Chwingum_3/Hint" },
        { JeepHands, EveryJob.Jeep, "InnerDoor", Look.PointedAt, "the bent door and the line tracing have no hand",
            "tap DoorStraight", "drag dotLine_1 over dotLine_1", "drag dotLine_2 over dotLine_2" },
        { JeepHands, EveryJob.Jeep, "InnerDoor", Look.Seen, "the bent door's tap area is an invisible strip", "tap DoorStraight" },
        { JeepHands, EveryJob.Jeep, "InnerDoor", Look.PointedAt, "the handle choice's hand stays on it once a handle is chosen, while Next waits", "tap NextBTN" },
        { JeepHands, EveryJob.Jeep, "Trunk", Look.PointedAt, "no hand on the trunk's Next", "tap NextBTN" },
        { JeepHands, EveryJob.Jeep, "Dent", Look.PointedAt, "no hand on the dents or on Next", "tap H1", "tap H2", "tap H3", "tap NextBTN" },
        { JeepHands, EveryJob.Jeep, "Paint", Look.PointedAt, "the colour tray's hand stays beside the spray's", "drag Spray over Painted_Door" },
        { JeepHands, EveryJob.Jeep, "Paint", Look.PointedAt, "no hand on the final Next", "tap NextBTN" },
        { JeepHands, EveryJob.Jeep, "Paint", Look.Seen, "the grinder's and the spray's grips reach far past their pictures",
            "drag Grinder over Painted_Door", "drag Spray over Painted_Door" },

        { ServiceHands, EveryJob.CarService, "ScrapeCircles", Look.Seen, "the first circle takes taps under the closed curtain", "tap allCirclesButton_0" },
        { ServiceHands, EveryJob.CarService, "WindowCircles", Look.Seen, "the first circle takes taps under the closed curtain", "tap allCirclesButton2_0" },
        { ServiceHands, EveryJob.CarService, "Rear", Look.Seen, "the boot opens from the car's rear door, which lies under the dust the blower takes off later", "tap CloseDoor" },
        { JeepHands, EveryJob.Jeep, "album", Look.ChoicesKept, "the garage renews only the front tyre and bumper; the album pictures all four new",
            "wheel_rear", "bumper_rear" },

        { PoliceHands, EveryJob.PoliceCar, "Door", Look.PointedAt, "the hand points at Next while the seat-cover choice is open", "tap Seats_Selections(1)" },
        { PoliceHands, EveryJob.PoliceCar, "Filling", Look.Seen, "the cracks' tap area draws nothing of its own", "tap Colliders" },
        { PoliceHands, EveryJob.PoliceCar, "PoliceLight", Look.Seen, "the light choices' icons are tiny inside their big circles", "tap LightSelectionFunction(1)" },
        { PoliceHands, EveryJob.PoliceCar, "BumperChoice", Look.PointedAt, "no hand on the bumper choice", "tap ChangeBubmper(2)" },
        { PoliceHands, EveryJob.PoliceCar, "Finish", Look.PointedAt, "the hand points at Next while the tyre choice is open", "tap TyreSelectionScen(2)" },

        { ClassicHands, EveryJob.Engine, "Battery", Look.PointedAt, "both battery terminals show a hand at once", "tap Terminal_1" },
        { ClassicHands, EveryJob.Engine, "Rinse", Look.PointedAt, "no hand on the rinse hose", "drag WaterPipe2 over CarBefore" },
        { ClassicHands, EveryJob.Tyres, "Rust", Look.PointedAt, "the pump's and the grinder's hands point past their tools",
            "tap pump", "drag Grinder over rust" },
        { ClassicHands, EveryJob.Repair, "Soap", Look.Seen, "the spray machine's and the broken glass's tap areas draw nothing of their own",
            "tap sprayMachine", "tap brokenGlass_Indi" },
        { ClassicHands, EveryJob.Repair, "Soap", Look.PointedAt, "the spray machine's hand points at the dust beside it", "tap sprayMachine" },
    };

    /// <summary>Known failures written a group at a time: one reason for several steps of a station.</summary>
    sealed class Entries : Dictionary<string, string>
    {
        public void Add(string awaiting, string job, string station, Look look, string why, params string[] steps)
        {
            foreach (var step in steps) Add(new Finding(job, station, step, look, why).Key, $"{awaiting}: {why}");
        }
    }

    /// <summary>What a run of the given looks found that is not known, and what is known for them but was not found.</summary>
    public static (IReadOnlyList<Finding> unknown, IReadOnlyList<string> stale) Compare(string job, IEnumerable<Finding> found, params Look[] looks)
    {
        var list = found.ToList();
        var unknown = list.Where(f => !Awaiting.ContainsKey(f.Key)).ToList();
        var keys = list.Select(f => f.Key).ToHashSet();
        var stale = Awaiting.Keys.Where(k => k.StartsWith(job + " | ", StringComparison.Ordinal) && looks.Any(l => k.EndsWith(" | " + l, StringComparison.Ordinal))
            && !keys.Contains(k)).ToList();
        return (unknown, stale);
    }
}
