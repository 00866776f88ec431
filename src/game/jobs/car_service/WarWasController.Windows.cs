/*
 * Takes the windows from the scraped circles to the last scrape strip. Update polls three erase
 * meters, fills the bars and completes the blower, cleaner and cloth stations as thresholds are
 * passed; the window wash and the strips are reported through public methods instead. After
 * Complete the chain plays the matching finish, which puts the old tool or layer away, moves the
 * view and shows the next tool or station. The cleaner and the cloth share InnerSoupbar7, so it is
 * emptied between them.
 */
using BubbleGarage.Jobs.CarService.Chain;
using BubbleGarage.Jobs.CarService.Tools;
using BubbleGarage.Scratch;
using BubbleGarage.Stations;
using BubbleGarage.Stations.Tools;
using static BubbleGarage.Jobs.CarService.CarServiceLayout;
using static BubbleGarage.Jobs.CarService.StageSteps;

namespace BubbleGarage.Jobs.CarService;

// Stations 9 to 14: window scrape circles, blower, window wash, cleaner machine, cloth, window scrape strips.
public sealed partial class WarWasController
{
    /// <summary>A finished brush tool swings out of the station.</summary>
    static readonly Leg ToolGone = Leg.To(ToolGoneAt.x, ToolGoneAt.y, ZoomSeconds, Ease.OutBack);

    /// <summary>The bars that follow the blower, cleaner and cloth layers, and their one-shot thresholds.</summary>
    protected override void Update()
    {
        // Progress gives null, not 0, for a missing or hidden meter, so the block is skipped and
        // the bar keeps its last fill instead of dropping to empty.
        var p1 = Progress(eraseProgress);
        if (p1 is { } blow)
        {
            if (Set(InnerSoupbar5) && onetime) InnerSoupbar5!.fillAmount = BarReading.Toward(blow, BlowerDoneAt);
            // Passing the centre mark arms Erasebool2, and the done test comes after it, so a
            // reading that jumps past both marks in one frame still moves the view and completes
            // the station in the same Update.
            if (blow >= BlowerCentreAt && Erasebool1)
            {
                if (Set(BG8)) BG8!.transform.TweenLocalMove(Vector3.zero, 1).SetEase(Ease.Linear);
                Erasebool1 = false;
                Erasebool2 = true;
            }
            if (blow >= BlowerDoneAt && Erasebool2)
            {
                Erasebool2 = false;
                Complete(CarServiceStations.Blower);
            }
        }
        var p2 = Progress(eraseProgress2);
        if (p2 is { } mud)
        {
            // The cleaner and cloth meters both write this bar; if both are shown, the cloth's
            // value stands because it is written later in the frame.
            if (Set(InnerSoupbar7)) InnerSoupbar7!.fillAmount = BarReading.Toward(mud, CleanerDoneAt);
            if (mud >= CleanerShiftAtProgress && Erasebool3)
            {
                if (Set(BG9)) BG9!.transform.TweenLocalMove(CleanerShiftAt, 1.3f).SetEase(Ease.Linear);
                Erasebool3 = false;
                Erasebool4 = true;
            }
            if (mud >= CleanerDoneAt && Erasebool4)
            {
                Erasebool4 = false;
                Freeze(cleanermachine);
                Complete(CarServiceStations.Cleaner);
            }
        }
        var p3 = Progress(eraseProgress3);
        if (p3 is { } wipe)
        {
            if (Set(InnerSoupbar7)) InnerSoupbar7!.fillAmount = BarReading.Toward(wipe, ClothDoneAtProgress);
            if (wipe >= ClothDoneAtProgress && Erasebool5)
            {
                // Clearing the flag lets this block run once. The collider and dragging go off in
                // this same frame rather than in ClothFinish, so the cloth is already out of use
                // when its finish begins.
                Erasebool5 = false;
                SetCollider(Cloth, false);
                if (Set(Cloth) && Cloth!.GetComponent<SpriteDragging>() is { } drag) drag.enabled = false;
                Complete(CarServiceStations.Cloth);
            }
        }
    }

    /// <summary>A meter counts only while its surface is in the scene and shown.</summary>
    static float? Progress(EraseProgress_Quenda? meter) =>
        Set(meter) && meter!.gameObject.activeInHierarchy ? meter.currentProgress : null;

    // ---- 9. window scrape circles: the finish ----

    internal IEnumerator DelaytimeCircleActiveWindow()
    {
        yield return Wait(0.5f);
        Play(taskCompleteParticles);
        CarServiceSounds.TaskDone();
        Restart(GetParentObject(InnerSoupbar4), "Out");
        yield return Wait(2);
        CarServiceSounds.Chime();
        // Without BG8 only the move is skipped; the blower and its bar still come.
        if (Set(BG8)) yield return BG8!.transform.TweenLocalMove(WindowBlowAt, ZoomSeconds).SetEase(Ease.Linear);
        Show(blowrMachine);
        var bar = GetParentObject(InnerSoupbar5);
        Show(bar);
        Restart(bar, "In");
    }

    // ---- 10. blower ----

    internal IEnumerator BlowerFinish()
    {
        // The layer fades out before its parent is switched off, as hiding the parent first would
        // cut the fade short. The object may be gone after the wait, so it is tested again.
        if (Set(opacitymaskmud)) yield return opacitymaskmud!.TweenFade(0, 1).SetEase(Ease.Linear);
        if (Set(opacitymaskmud) && opacitymaskmud!.transform.parent is { } dust) dust.gameObject.SetActive(false);
        // Collider, particles, dragging and animator are all dealt with before the tool's trip,
        // and BG8 moves on only when the trip is over.
        SetCollider(blowrMachine, false);
        if (Set(blowrMachine) && blowrMachine!.GetComponent<SpriteDragging>() is { } drag)
        {
            Stop(drag.particles);
            drag.enabled = false;
        }
        SetAnimator(blowrMachine, false);
        Play(taskCompleteParticles);
        CarServiceSounds.TaskDone();
        Restart(GetParentObject(InnerSoupbar5), "Out");
        yield return Wait(0.5f);
        yield return ToolTrip.Travel(blowrMachine, ToolGone);
        CarServiceSounds.Chime();
        if (Set(BG8)) yield return BG8!.transform.TweenLocalMove(WindowWashAt, 1).SetEase(Ease.Linear);
        Show(SoaupMachine);
    }

    // ---- 11. window wash ----

    public void washingWindowScene() => Complete(CarServiceStations.WindowWash);

    internal IEnumerator WashingWindowSceneSteps()
    {
        // BG8 has to finish its move first, because the loop below destroys it along with the
        // older stations.
        if (Set(BG8)) yield return BG8!.transform.TweenLocalMove(WindowDoneAt, 1).SetDelay(1).SetEase(Ease.Linear);
        SetFill(InnerSoupbar6, 0);
        // Every earlier station object that still stands goes now, with its bars.
        foreach (var go in new[] { BgMove3, BG4, BG5, BG6, BG7, BG8 }) DestroyObject(go);
        // Each bar goes by way of its parent object. InnerSoupbar6 is only emptied, and
        // InnerSoupbar7 is left out because the cleaner and the cloth still need it.
        foreach (var bar in new[] { InnerSoupbar, Innerwaterbar, InnerSoupbar2, InnerSoupbar3, InnerSoupbar4, InnerSoupbar5 })
            DestroyObject(GetParentObject(bar));
        Show(BG9);
        yield return DelaytimewashingWindowScene();
    }

    IEnumerator DelaytimewashingWindowScene()
    {
        yield return Wait(0.5f);
        Show(scratchimage);
        var bar = GetParentObject(InnerSoupbar7);
        Show(bar);
        Restart(bar, "In");
    }

    // ---- 12. cleaner machine ----

    internal IEnumerator CleanerFinish()
    {
        if (Set(opacitymaskmud2)) yield return opacitymaskmud2!.TweenFade(0, 1).SetEase(Ease.Linear);
        if (Set(opacitymaskmud2) && opacitymaskmud2!.transform.parent is { } mud) mud.gameObject.SetActive(false);
        Play(taskCompleteParticles);
        // BG10 shows before BG9 is destroyed, so the change needs no curtain and leaves no moment
        // without a station.
        Show(BG10);
        DestroyObject(BG9);
        CarServiceSounds.TaskDone();
        Restart(GetParentObject(InnerSoupbar7), "Out");
        if (Set(BG10)) yield return BG10!.transform.TweenLocalMove(ClothAt, 1).SetDelay(2).SetEase(Ease.Linear);
        Show(Cloth);
        // The cleaner's work left the shared bar filled; it is emptied before it slides in again,
        // so the cloth does not begin with the old reading.
        SetFill(InnerSoupbar7, 0);
        // The cleaner's station took the shared bar with it; the cloth brings it back.
        var bar = GetParentObject(InnerSoupbar7);
        Show(bar);
        Restart(bar, "In");
    }

    // ---- 13. cloth ----

    internal IEnumerator ClothFinish()
    {
        if (Set(opacitymaskmud3)) yield return opacitymaskmud3!.TweenFade(0, 1).SetEase(Ease.Linear);
        if (Set(opacitymaskmud3) && opacitymaskmud3!.transform.parent is { } water) water.gameObject.SetActive(false);
        Play(taskCompleteParticles);
        CarServiceSounds.TaskDone();
        Restart(GetParentObject(InnerSoupbar7), "Out");
        yield return Wait(0.5f);
        yield return ToolTrip.Travel(Cloth, ToolGone);
        CarServiceSounds.Chime();
        if (Set(BG10)) yield return BG10!.transform.TweenLocalMove(ClothDoneAt, 1).SetEase(Ease.Linear);
        Show(BG11);
        DestroyObject(BG10);
        SetFill(InnerSoupbar7, 0);
        yield return Wait(1);
        ScarpwidnowcollidersEnables();
    }

    /// <summary>
    /// Makes the strips answer to touch. ClothFinish calls it 1 s after BG11 shows; a resume at
    /// BG11 does not play that finish, so ResumeAt makes the same call.
    /// </summary>
    public void ScarpwidnowcollidersEnables()
    {
        foreach (var c in widnowcolliders)
            if (Set(c)) c!.enabled = true;
    }

    // ---- 14. window scrape strips ----

    public void WindowScarpComplete()
    {
        ScarpCount++;
        CarServiceSounds.TaskDone();
        // The report that brings ScarpCount up to WindowStrips completes the station; a later one
        // still counts and plays its sound, but Complete ignores it.
        if (ScarpCount >= WindowStrips) Complete(CarServiceStations.WindowStrips);
    }

    /// <summary>
    /// The door station comes 2.5 s after this starts: 1 s before the sparkle and 1.5 s after it.
    /// BG12 shows before BG11 goes, again without a curtain.
    /// </summary>
    internal IEnumerator DelayWindowScarpComplete()
    {
        yield return Wait(1);
        Play(taskCompleteParticles);
        CarServiceSounds.TaskDone();
        yield return Wait(1.5f);
        Show(BG12);
        DestroyObject(BG11);
    }
}
