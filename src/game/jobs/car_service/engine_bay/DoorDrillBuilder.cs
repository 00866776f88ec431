using BubbleGarage.Jobs.CarService.Rear;
using static BubbleGarage.Jobs.CarService.Rear.StationParts;

namespace BubbleGarage.Jobs.CarService.EngineBay;

/// <summary>
/// Builds the door station's drill ("DrillMachine", hidden until the door leaf's tap shows it) and its four
/// screws under the door station object; the drill's one tap takes them out and shows the door choice and Next.
/// </summary>
public static class DoorDrillBuilder
{
    public const string Name = "DrillMachine";
    /// <summary>The door's screws, low enough that the drill at the top ones stays below the top banner's strip.</summary>
    public static readonly Vector3[] ScrewsAt = [new(-1.5f, 1.5f, 0), new(1.5f, 1.5f, 0), new(-1.5f, -1.6f, 0), new(1.5f, -1.6f, 0)];

    /// <summary>Where the drill waits, its grip clear of the bottom banner's strip.</summary>
    public static readonly Vector2 DrillAt = new(6.4f, -1.9f);

    public const float DrillScale = 0.95f;

    /// <summary>The drill's centre from its bit's tip, turned to face the door (the bit is high on its left).</summary>
    public static readonly Vector3 FromBit = new(1.45f, -0.55f, 0);

    public static DrillWorking Build(Transform doorStation, StageKit kit, GameObject? doorSelection, GameObject? nextButton)
    {
        var drill = Touchable(Name, doorStation, "common/tool_drill", DrillAt, DrillScale, 70);
        drill.GetComponent<SpriteRenderer>()!.flipX = true;
        var work = drill.AddComponent<DrillWorking>();
        work.Obj = ScrewsAt.Select((at, i) => (GameObject?)Picture("Screw" + (i + 1), doorStation, "common/spark", new Vector2(at.x, at.y), 1.2f, 65).gameObject).ToArray();
        // The drill's bit goes to each screw: its own position is the screw's, less the bit's offset.
        work.Possions = ScrewsAt.Select(at => at + FromBit).ToArray();
        work.hand = RearStationBuilder.Hand("Hint", drill.transform, new Vector2(0.3f, -0.9f) / DrillScale, 1 / DrillScale);
        work.hand.SetActive(true);
        work.DoorSelection = doorSelection;
        work.Nextbutton = nextButton;
        work.taskCompleteParticles = kit.TaskParticles;
        work.announce = kit.Announce;
        var spin = drill.AddComponent<TweenAnimation>();
        spin.Add(new TweenAnimationEntry { id = DrillWorking.Rotation, kind = TweenKind.Scale, startValue = DrillScale, endValue = DrillScale * 1.06f, duration = 0.1f, loops = 8, loopType = LoopType.Yoyo });
        kit.AddTap(drill, "DrillMachine", work.DrillAnim);
        drill.SetActive(false);
        return work;
    }
}
