using BubbleGarage.Jobs.CarService.Chain;
using BubbleGarage.Audio.Clips;
using static BubbleGarage.Jobs.CarService.StageSteps;

namespace BubbleGarage.Jobs.CarService;

// Station 15 (the door, up to its drill), 16 (before the engine) and 18 (before the rear).
public sealed partial class WarWasController
{
    /// <summary>The door station's choice panel and next button, shown once the screws are out.</summary>
    public GameObject? DoorSelection, DoorNextButtonObject;

    bool doorSwitchStarted, engineSwitchStarted, rearSwitchStarted;

    public void ChangeDoor(int i)
    {
        if (DoorSprites.Length == 0) return;
        var id = i >= 0 && i < DoorSprites.Length ? i : 0;
        Settings.SetInt(BubbleGarage.Art.VehicleLooks.ServiceDoorKey, id);
        BubbleGarage.Art.ShowsStoredLooks.ApplyEverywhere();   // every later station's car wears the door chosen
        if (Set(DoorParent))
        {
            DoorParent!.sprite = DoorSprites[id];
            // Left open by the leaf's swing, the new door closes into the body's door frame.
            if (DoorParent.GetComponent<Animator>() is { } swing && swing.enabled && !closed)
            {
                closed = true;
                swing.speed = 1;
                swing.Play(DoorCloses);
            }
        }
        Hide(ScratchImae);
    }

    public const string DoorCloses = "Close";
    bool closed;

    /// <summary>
    /// The screws are out: sparkle, then the door choice and the next button (a drill tap without screw work
    /// of its own comes here at once).
    /// </summary>
    public void DoorDrillDone()
    {
        Announce(nameof(DoorDrillDone));
        Play(taskCompleteParticles);
        CarServiceSounds.TaskDone();
        Later(1.5f, () =>
        {
            Show(DoorNextButtonObject);
            Show(DoorSelection);
        });
    }

    public void DoorNextButton()
    {
        if (doorSwitchStarted) return;
        doorSwitchStarted = true;
        Hide(DoorNextButtonObject);
        Run(nameof(DoorNextButton), Switch(0.6f, () =>
        {
            Hide(DoorSelection);
            Show(BG13);
            DestroyObject(BG12);
        }));
    }

    public void GotOEngine()
    {
        if (engineSwitchStarted) return;
        engineSwitchStarted = true;
        CarServiceSounds.Tap();
        Run(nameof(GotOEngine), Switch(0.5f, () =>
        {
            DestroyObject(BG13);
            Show(BG14);
        }));
    }

    public void GotOBackCar()
    {
        if (rearSwitchStarted) return;
        rearSwitchStarted = true;
        CarServiceSounds.Tap();
        Run(nameof(GotOBackCar), Switch(0.5f, () =>
        {
            DestroyObject(BG15);
            Show(BG16);
        }));
    }

    /// <summary>A station switch: a short pause, then the curtain with the swap under it.</summary>
    IEnumerator Switch(float after, Action swap)
    {
        yield return Wait(after);
        yield return Curtain(swap);
    }
}
