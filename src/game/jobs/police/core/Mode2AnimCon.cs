/*
 * Turns animation events into game steps: a clip calls a public method by name, and that method
 * holds the animator, plays effects, switches the objects in its fields or reports to a station's
 * static instance. The same fields serve different animations, so what an object field means
 * depends on which events its clip fires. Two counters carry state from one event to the next, so
 * the order of events in a clip matters. Missing objects are skipped, and a missing station is
 * logged once while the rest of the step still runs.
 */
using BubbleGarage.Audio;
using BubbleGarage.Jobs.Police.Door;
using BubbleGarage.Jobs.Police.First;
using BubbleGarage.Jobs.Police.Front;
using BubbleGarage.Jobs.Police.Paint;
using static BubbleGarage.Jobs.Police.Core.PoliceSteps;

namespace BubbleGarage.Jobs.Police.Core;

/// <summary>
/// The relay through which the police stations' animations call back into the code: put one next to an
/// animated object's animator and point its fields at what that animation's events need. Each event pauses
/// or stops its animator, plays a sound or an effect, shows what comes next, or reports to its station.
/// </summary>
public sealed class Mode2AnimCon : Behaviour
{
    public const float BumperAnimatorOffDelay = 1, FillingDoneBlackDelay = 1.7f, FillingDoneSwapDelay = 0.7f,
        JackColliderDelay = 0.5f, FillStep = 0.125f, FillStepSeconds = 0.3f;

    public int fillingcount;
    public int Counter;
    /// <summary>
    /// Roles vary by event: GreenpoliceLight is shown by the light's event, hidden after filling,
    /// and has its collider enabled by the jack's.
    /// </summary>
    public GameObject? BlackMirror, GreenpoliceLight, FifthScene, hand;
    public ParticleSystem? parti1, parti2, taskparticles;
    public ParticleSystem?[] Brokneparticles = [];
    public Image? fillamount;

    Animator? Own => GetComponent<Animator>();

    /// <summary>
    /// Speed 0 holds the current pose but leaves the animator enabled, so setting the speed again
    /// resumes the clip.
    /// </summary>
    void Pause() => Speed(Own, 0);

    /// <summary>
    /// Also disables the animator, so restoring its speed alone will not resume it; PoliceSteps.Run
    /// sets both.
    /// </summary>
    void PauseAndStop()
    {
        if (Own is not { } a) return;
        a.speed = 0;
        a.enabled = false;
    }

    // ---- counters, mirrors and rims ----

    public void CounterPlus() => Counter++;

    /// <summary>
    /// Counter picks the burst and only CounterPlus moves it on: from 0, two breaks without a
    /// CounterPlus between them replay entry 0. Past the end of the list only the sound plays.
    /// </summary>
    public void BrokneparticlesPlay()
    {
        SoundEffect(PoliceSounds.MirrorBreak);
        Play(At(Brokneparticles, Counter));
    }

    public void SingleMirroBrokenSound() => SoundEffect(PoliceSounds.MirrorBreak);
    public void MirroBrokenDropSound() => SoundEffect(PoliceSounds.MirrorBreak);
    public void MirroPlaceSound() => SoundEffect(PoliceSounds.MirrorPlace);
    public void RimeFixSound() => SoundEffect(PoliceSounds.MirrorPlace);

    public void BlackmirrorOff() => Show(BlackMirror, false);

    public void mirroranim()
    {
        PauseAndStop();
        Station(ModeTwoMirrorGrill.Instance, nameof(mirroranim))?.MirroAnimComplete();
    }

    public void Firstmirrorparticles() => Play(parti1);
    public void spongeparticles() => Play(parti1);
    public void DrillParticles() => Play(parti1);
    public void Secondmirrorparticles() => Play(parti2);
    public void FillerParticlePlay() => Play(parti2);

    // ---- the first station's drum ----

    public void Animcomplete()
    {
        // Goes straight to PoliceSounds, so unlike SoundEffect it does not start the manager's own
        // source.
        PoliceSounds.Play(PoliceSounds.Done);
        Station(ModeTwoFirstScene.Instance, nameof(Animcomplete))?.StarworkingGrass();
    }

    // ---- the door ----

    public void MouseAnimComplete()
    {
        if (Set(BlackMirror)) Destroy(BlackMirror!);
        Station(ModeTwoDoorWorking.Instance, nameof(MouseAnimComplete))?.MouseAnimComplete();
    }

    // ---- filling, bumper and hammer ----

    public void Fillinganimstop()
    {
        Pause();
        // Shows the green at the current count before counting up, so the first stop shows entry
        // 0; the count rises even when the station is missing.
        if (Station(ModeTwoFillingBumbperWOrking.Instance, nameof(Fillinganimstop)) is { } filling)
            Show(At(filling.fillingGreen, fillingcount));
        fillingcount++;
    }

    public void FillingComplete()
    {
        PoliceSteps.BarOut(fillamount);
        Play(taskparticles);
        SoundEffect(PoliceSounds.Done);
        StartCoroutine(AfterFilling());
    }

    /// <summary>
    /// Black shows 1.7 s after filling completes and the scenes swap 0.7 s later, at 2.4 s, so the
    /// swap happens behind it. Being a coroutine of this component, it needs this object to last
    /// until then.
    /// </summary>
    IEnumerator AfterFilling()
    {
        yield return new WaitForSeconds(FillingDoneBlackDelay);
        Show(BlackMirror);
        yield return new WaitForSeconds(FillingDoneSwapDelay);
        Show(FifthScene);
        Show(GreenpoliceLight, false);
    }

    public void HammerAnimComplete()
    {
        Play(taskparticles);
        SoundEffect(PoliceSounds.Done);
        // The controller waits 1.7 s, zooms for 1 s and shows the next button 1 s later, about 3.7
        // s after this event.
        Station(ModeTwoController.Instance, nameof(HammerAnimComplete))?.BumberModeZoomOut();
    }

    public void BubmperAnimZero()
    {
        Pause();
        var anim = Own;
        // The animator may be destroyed during the one-second wait, so it is checked again before
        // being disabled.
        Tween.DelayedCall(BumperAnimatorOffDelay, () => { if (Set(anim)) anim!.enabled = false; }).SetTarget(this);
    }

    public void Crackcrucnksound()
    {
        Play(parti1);
        SoundEffect(PoliceSounds.Crunch);
    }

    public void Fillersound() => SoundEffect(PoliceSounds.Filler);

    public void afterfillingsound()
    {
        SoundEffect(PoliceSounds.AfterFiller);
        Play(parti1);
    }

    /// <summary>
    /// Stops the manager's own source, the one SoundEffect starts, along with the effect
    /// afterfillingsound began.
    /// </summary>
    public void afterfillingsoundStop()
    {
        if (OwnSource() is { } source) source.Stop();
        Stop(parti1);
    }

    public void PlayHammerSoundEffect1() => SoundEffect(PoliceSounds.Hammer1);
    public void PlayHammerSoundEffect2() => SoundEffect(PoliceSounds.Hammer2);
    public void PlayHammerSoundEffect3() => SoundEffect(PoliceSounds.Hammer3);
    public void PlayHammerSoundEffectMove() => SoundEffect(PoliceSounds.ToolGone);
    public void MoveSound() => SoundEffect(PoliceSounds.Zoom);

    /// <summary>
    /// Adds an eighth to the fill shown now, not to the last target. Eight finished steps fill an
    /// empty bar, but an event halfway through the first tween aims at 0.0625 + 0.125 = 0.1875, not
    /// 0.25.
    /// </summary>
    public void Fillamountfunction()
    {
        if (Set(fillamount)) FillTo(fillamount, fillamount!.fillAmount + FillStep, FillStepSeconds);
    }

    public void BarMoveOut() => PoliceSteps.BarOut(fillamount);

    // ---- the police light and the jack ----

    public void TraficLightAnim()
    {
        Pause();
        Show(GreenpoliceLight);
    }

    public void TraficLightAnimComplete()
    {
        Station(ModeTwoMirrorBroken.Instance, nameof(TraficLightAnimComplete))?.CarZoomOut();
        Pause();
    }

    public void JackAnimZero()
    {
        Pause();
        Show(BlackMirror);
        EnableCollider(GreenpoliceLight);
    }

    public void JackAnimZero2()
    {
        Pause();
        // Both fields are read now, so changing them during the half-second wait does not alter
        // what gets enabled and shown.
        var next = FifthScene;
        var hint = hand;
        Tween.DelayedCall(JackColliderDelay, () =>
        {
            EnableCollider(next);
            Show(hint);
        }).SetTarget(this);
    }

    // ---- the finish ----

    public void TyreCharacterZoomOut()
    {
        PauseAndStop();
        Station(ModeTwoFinalScene.Instance, nameof(TyreCharacterZoomOut))?.ZoomOut();
    }

    // ---- sound ----

    /// <summary>Starts the sound manager's own source (whatever it holds), then plays clip <paramref name="i"/> once.</summary>
    public void SoundEffect(int i)
    {
        if (OwnSource() is { } source && source.clip != null) source.Play();
        PoliceSounds.Play(i);
    }

    static AudioSource? OwnSource() =>
        SoundManager_Quenda.Instance is { } q && q ? q.GetComponent<AudioSource>() : null;
}
