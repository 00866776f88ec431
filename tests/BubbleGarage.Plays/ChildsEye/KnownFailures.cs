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

        { ServiceHands, EveryJob.CarService, "Lights", Look.PointedAt, "no hand on the light choices", "tap LightButtonClicked(1)" },
        { ServiceHands, EveryJob.CarService, "Lights", Look.PointedAt, "the hand points at Next while the bumper choice is open", "tap BubmperSelection(2)" },
        { ServiceHands, EveryJob.CarService, "Tyres", Look.PointedAt, "the hand points at Next while the tyre choice is open", "tap TyreSelection(2)" },
        { ServiceHands, EveryJob.CarService, "ScrapeCircles", Look.PointedAt, "no hand on the scrape circles",
            "tap allCirclesButton_0", "tap allCirclesButton_1", "tap allCirclesButton_2" },
        { ServiceHands, EveryJob.CarService, "ScrapeCircles", Look.Seen, "the first circle takes taps under the closed curtain", "tap allCirclesButton_0" },
        { ServiceHands, EveryJob.CarService, "WindowCircles", Look.PointedAt, "no hand on the window circles",
            "tap allCirclesButton2_0", "tap allCirclesButton2_1", "tap allCirclesButton2_2" },
        { ServiceHands, EveryJob.CarService, "WindowCircles", Look.Seen, "the first circle takes taps under the closed curtain", "tap allCirclesButton2_0" },
        { ServiceHands, EveryJob.CarService, "WindowStrips", Look.PointedAt, "the first strip's hand stays on it", "tap WindowSacrap_1", "tap WindowSacrap_2" },
        { ServiceHands, EveryJob.CarService, "Door", Look.PointedAt, "no hand on the drill", "tap DrillMachine" },
        { ServiceHands, EveryJob.CarService, "Door", Look.PointedAt, "the hand points at Next while the door choice is open", "tap ChangeDoor(1)" },
        { ServiceHands, EveryJob.CarService, "EngineBay", Look.PointedAt, "no hand on the blower, the soap, the wiper, the engine choice or Next",
            "drag blowrMachine over scratchcardSurface", "drag SoapTool along a path", "drag Wiper along a path", "tap ChangeEngine(1)", "tap EngineNextBT" },
        { ServiceHands, EveryJob.CarService, "EngineBay", Look.Seen, "the soap tool draws nothing where it is taken", "drag SoapTool along a path" },
        { ServiceHands, EveryJob.CarService, "EngineBay", Look.Seen, "cobwebs lie under the engine bar",
            "drag WebTool over EngineWeb1", "drag WebTool over EngineWeb2", "drag WebTool over EngineWeb3", "drag WebTool over EngineWeb4" },
        { ServiceHands, EveryJob.CarService, "Rear", Look.PointedAt, "no hand on the rear's tools or Next",
            "drag blowrMachine over scratchcardSurface", "drag WebTool along a path", "drag Vacuum along a path", "tap EngineNextBT" },
        { ServiceHands, EveryJob.CarService, "Rear", Look.Seen, "the boot's tap area draws nothing of its own", "tap CloseDoor" },
        { ServiceHands, EveryJob.CarService, "Mirror", Look.Seen, "the broken mirror's tap area draws nothing of its own", "tap MirrorHammer" },
        { ServiceHands, EveryJob.CarService, "Mirror", Look.PointedAt, "no hand on the mirror targets or Next",
            "tap Circl1", "tap Circl2", "tap Circl3", "tap NextSceneActive" },
        { ServiceHands, EveryJob.CarService, "BodyPaint", Look.PointedAt, "no hand on the grinder, the colours or the paint gun",
            "drag blowrMachine over Screatchcard1Surface", "tap PaintSelecition(2)", "drag PaintingTool over scratchcard2Surface" },
        { ServiceHands, EveryJob.CarService, StationChain.Finished, Look.PointedAt, "no hand on the final Next", "tap Next" },
        { JeepHands, EveryJob.Jeep, "album", Look.ChoicesKept, "the garage renews only the front tyre and bumper; the album pictures all four new",
            "wheel_rear", "bumper_rear" },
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
