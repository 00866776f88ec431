/*
 * Builds the door station and the two resting stations that lead to the engine and to the rear of
 * the car. Door places rust, a tappable hand and a swinging door on the car, then connects them to
 * a screw drill, a column of door choices and a Next button. The tap target holds references to
 * both the swing animator and the drill, and the drill holds the rust, the choices and Next, so
 * the sequence is carried by these links. The finished stations and their parts are stored on the
 * controller.
 */
using BubbleGarage.Jobs.CarService.Tools;
using static BubbleGarage.Jobs.CarService.CarServiceLayout;
using static BubbleGarage.Jobs.CarService.Zones.EnumScript;

namespace BubbleGarage.Jobs.CarService.Scene;

// Station 15 (the door up to its drill), 16 (before the engine) and 18 (before the rear).
internal sealed partial class StationBuild
{
    public GameObject Door(Rear.StageKit kit)
    {
        var st = Station("BG12", 11, Vector2.zero, WorkScale);
        var car = Car(st, new Vector2(-0.5f, -0.5f));
        StoredLooks(st, car);
        var door = car.Part("door_front")!;
        var doorAt = PartAt(car, "door_front");
        var doorWidth = PartWidth(car, "door_front");
        var scratches = StageParts.Sprite("ScratchImae", st.transform, CarServiceArt.Rust, doorAt, doorWidth * 0.8f, 30);
        var swing = door.gameObject.AddComponent<Animator>();
        // The resting place is read before anything moves the door, because both clips below are
        // worked out from it. Open ends at a width scale of 0.55 and 0.6 units to the left, and
        // the closing clip starts from exactly those values, so the door does not jump between
        // them.
        var at = door.transform.localPosition;
        swing.AddState("Open", new AnimationClip("DoorOpen", 0.8f)
            .Scale("", (0, new Vector2(1, 1)), (0.8f, new Vector2(0.55f, 1)))
            .Position("", (0, at), (0.8f, at + new Vector3(-0.6f, 0, 0))));
        // The chosen door swings shut into its frame on the body.
        swing.AddState(WarWasController.DoorCloses, new AnimationClip("DoorClose", 0.5f)
            .Scale("", (0, new Vector2(0.55f, 1)), (0.5f, new Vector2(1, 1)))
            .Position("", (0, at + new Vector3(-0.6f, 0, 0)), (0.5f, at)));
        // Keeps the door at rest after building; the tap target below receives this animator.
        swing.enabled = false;

        var leaf = StageParts.Tappable("DoorRoatet", st.transform, CarServiceArt.Hand, doorAt + new Vector2(doorWidth * 0.25f, -0.3f), 1.3f, EnumType.DoorRoatet, hitSize: 2);
        leaf.Anim = swing;
        c.DoorSelection = ui.Choices("DoorSelection", "ChangeDoor", Range(Art.VehicleLooks.ServiceDoors, CarServiceArt.Door), c.ChangeDoor);
        c.DoorNextButtonObject = ui.Button("DoorNextButton", CarServiceArt.Next, c.DoorNextButton);
        c.DoorSelection.GetComponent<ChoiceHint>()!.next = c.DoorNextButtonObject;
        // The door drill: shown by the door leaf, it takes the four screws out and then offers the door choice and Next.
        var drill = EngineBay.DoorDrillBuilder.Build(st.transform, kit, c.DoorSelection, c.DoorNextButtonObject);
        // Completes the chain: the drill gets the rust sprite it works beside, and the hand gets
        // the drill as the object its tap refers to.
        drill.rust = scratches;
        leaf.hammer = drill.gameObject;

        c.BG12 = st;
        c.DoorParent = door;
        c.ScratchImae = scratches.gameObject;
        // Built from the same range as the choice column above, so a choice's index also finds its
        // door sprite. Change both together.
        c.DoorSprites = Sprites(Range(Art.VehicleLooks.ServiceDoors, CarServiceArt.Door));
        return st;
    }

    /// <summary>
    /// A resting view with the car in its stored looks and a single button whose click is the
    /// controller's GotOEngine.
    /// </summary>
    public GameObject BeforeEngine()
    {
        var st = Station("BG13", 12, Vector2.zero, RestScale);
        StoredLooks(st, Car(st, new Vector2(0, -0.5f)));
        Panels(st, ui.Button("GotOEngine", CarServiceArt.Next, c.GotOEngine));
        c.BG13 = st;
        return st;
    }

    public GameObject BeforeRear()
    {
        var st = Station("BG15", 14, Vector2.zero, RestScale);
        StoredLooks(st, Car(st, new Vector2(0, -0.5f)));
        Panels(st, ui.Button("GotOBackCar", CarServiceArt.Next, c.GotOBackCar));
        c.BG15 = st;
        return st;
    }
}
