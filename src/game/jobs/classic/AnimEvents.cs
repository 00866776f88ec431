/*
 * Passes animation events on to whichever classic controller is alive at that moment. The target
 * is looked up afresh for each event through Live, and an event with no live target does nothing.
 * Sounds go through Effect and particles are played directly, so one can work while the other's
 * owner is absent.
 */
using BubbleGarage.Audio;
using BubbleGarage.Shell;

namespace BubbleGarage.Jobs.Classic;

/// <summary>
/// Receiver of the classic scenes' animation events: forwards to the level controllers, the classic menu and
/// the classic sound manager. Holds no state.
/// </summary>
public sealed class AnimEvents : Behaviour
{
    public void GlassBreaking_Done() => Repair()?.BreakingComplete();
    public void Hammer_2Done() => Repair()?.Hammer_2WorkingDone();

    public void ActivateRepaiedDoor()
    {
        if (Repair() is not { } r) return;
        if (r.dentDoor) r.dentDoor!.SetActive(false);
        if (r.scratchWorking) r.scratchWorking!.SetActive(true);
    }

    /// <summary>
    /// Hides the object this component sits on, so the receiver goes inactive together with its
    /// animation.
    /// </summary>
    public void SuckerDone() => gameObject.SetActive(false);

    public void ScratchWorking_Done()
    {
        if (Repair() is { Paint_Panel: { } panel } && panel) panel.SetActive(true);
    }

    public void PlayPS() { if (Repair() is { sprayPS: { } ps } && ps) ps.Play(); }
    public void StopPS() { if (Repair() is { sprayPS: { } ps } && ps) ps.Stop(); }
    public void PaintComplete() => Repair()?.PaintWorking_Done();

    public void PlayHamerPS_1()
    {
        // The sound comes first and does not depend on the repair controller, so the hit is heard
        // even when there is no particle system to play.
        Effect(cw => cw.hammerhit_1);
        if (Repair() is { hammerhit_1: { } ps } && ps) ps.Play();
    }

    public void PlayHammerPS_2()
    {
        Effect(cw => cw.metalhit);
        if (Repair() is { hammerhit_2: { } ps } && ps) ps.Play();
    }

    public void DipSound() => Effect(cw => cw.dip);
    public void ScratchFilling() => Effect(cw => cw.filling);
    public void SuckerSound() => Effect(cw => cw.sucking);
    public void SpraySound() => Effect(cw => cw.spraySound);
    public void PlayDrillSound() => Effect(cw => cw.drill);
    public void PlayPopSound() => Effect(cw => cw.pop);

    public void TyreOpen_Done() => Live(TyreChange_Controller.Instance)?.TyreOpen_Done();
    public void TyreFitting_Done() => Live(TyreChange_Controller.Instance)?.TyreFitting_Done();
    public void Oilworking_Done() => Live(EngineWork_Controller.Instance)?.OilWorking_Done();

    public void DisableAnimator()
    {
        if (GetComponent<Animator>() is { } anim) anim.enabled = false;
    }

    public void PlayShowerPS() { if (MenuShower() is { } ps) ps.Play(); }
    public void StopShowerPS() { if (MenuShower() is { } ps) ps.Stop(); }

    static ParticleSystem? MenuShower() =>
        Live(MainMenuManager.Instance) is { showerPS: { } ps } && ps ? ps : null;

    static RepairController? Repair() => Live(RepairController.Instance);

    /// <summary>
    /// Takes a selector rather than a clip, because the clip is a field of the manager and can be
    /// read only once a live one is found.
    /// </summary>
    static void Effect(Func<SoundManager_Carwash, AudioClip?> clip)
    {
        if (SoundManager_Carwash.instance is { } cw && cw) cw.PlayEffect(clip(cw));
    }

    /// <summary>
    /// The operator ?. checks only the reference, so an object that is not null but tests false is
    /// turned into a real null here for the callers.
    /// </summary>
    static T? Live<T>(T? o) where T : EngineObject => o is { } x && x ? x : null;
}
