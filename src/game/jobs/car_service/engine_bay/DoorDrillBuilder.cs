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
    public static readonly Vector3[] ScrewsAt = [new(-1.5f, 2.2f, 0), new(1.5f, 2.2f, 0), new(-1.5f, -1.6f, 0), new(1.5f, -1.6f, 0)];
    public static readonly Vector2 DrillAt = new(6, -3);

    public static DrillWorking Build(Transform doorStation, StageKit kit, GameObject? doorSelection, GameObject? nextButton)
    {
        var drill = Touchable(Name, doorStation, "common/tool_drill", DrillAt, 1.3f, 70);
        var work = drill.AddComponent<DrillWorking>();
        work.Obj = ScrewsAt.Select((at, i) => (GameObject?)Picture("Screw" + (i + 1), doorStation, "common/spark", new Vector2(at.x, at.y), 1.2f, 65).gameObject).ToArray();
        // The drill's bit goes to each screw: its own position is the screw's, less the bit's offset.
        work.Possions = ScrewsAt.Select(at => at + new Vector3(1.6f, 0.2f, 0)).ToArray();
        work.DoorSelection = doorSelection;
        work.Nextbutton = nextButton;
        work.taskCompleteParticles = kit.TaskParticles;
        work.announce = kit.Announce;
        var spin = drill.AddComponent<TweenAnimation>();
        spin.Add(new TweenAnimationEntry { id = DrillWorking.Rotation, kind = TweenKind.Scale, startValue = 1.3f, endValue = 1.38f, duration = 0.1f, loops = 8, loopType = LoopType.Yoyo });
        kit.AddTap(drill, "DrillMachine", work.DrillAnim);
        drill.SetActive(false);
        return work;
    }
}
