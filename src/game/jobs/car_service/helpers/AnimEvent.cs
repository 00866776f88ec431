using BubbleGarage.Audio.Clips;
using BubbleGarage.Shell;
using static BubbleGarage.Jobs.CarService.StageSteps;

namespace BubbleGarage.Jobs.CarService.Helpers;

/// <summary>
/// Relay of the repair animations' events (scrape marks, bumper, nests, wires, lights, mirror): each pauses
/// or resumes its animation, shows what comes next, plays a sound or reports the end of a scrape.
/// </summary>
public sealed class AnimEvent : Behaviour
{
    public enum Methods { No = 0, First = 1, Second = 2 }

    public const float ResumeDelay = 0.6f, NextObjectsDelay = 2;

    public GameObject? item1, item2, item3, item4;
    public ParticleSystem? particles;
    public Animator? anim;
    public GameObject?[] Circles = [];
    public ParticleSystem?[] AllPArticles = [];
    public int circleCount;
    public Methods _MethodChange;

    /// <summary>The mirror station's sparkle, set by that station (it has a controller of its own).</summary>
    public static Action? MirrorTaskParticles;

    protected override void Awake() => anim ??= GetComponent<Animator>();

    static WarWasController? Stage => WarWasController.Instance is { } c && c ? c : null;

    public void AnimationComplete()
    {
        soundstop();
        if (_MethodChange == Methods.Second) Stage?.CircleActiveWindow();
        else Stage?.CircleActive();
    }

    public void soundstop() => CarServiceSounds.Own()?.Stop();

    public void BumbperShineParticles() => Play(particles);

    public void BumbperAnim()
    {
        Speed(0);
        Show(item1);
        Show(item2);
    }

    public void BumbperAnimResume()
    {
        GlobalValues.LightsID = 0;
        Later(ResumeDelay, () => Speed(1));
    }

    public void BumbperAnimationComplete()
    {
        Play(Stage?.taskCompleteParticles);
        CarServiceSounds.TaskDone();
        Later(NextObjectsDelay, () =>
        {
            Show(item4);
            Hide(item3);
        });
    }

    public void NestedAnimStop()
    {
        Speed(0);
        Show(item1);
    }

    public void NestedAnimFinish()
    {
        Play(Stage?.taskCompleteParticles);
        Later(NextObjectsDelay, () =>
        {
            Hide(item2);
            Show(item3);
        });
    }

    public void LightsBarEnable()
    {
        CarServiceSounds.Chime();
        Speed(0);
        Show(item4);
    }

    public void MirrorAimStop()
    {
        circleCount++;
        if (circleCount < Circles.Length) Show(Circles[circleCount]);
        Speed(0);
    }

    public void MirrorParticlesPlay()
    {
        if (circleCount >= 0 && circleCount < AllPArticles.Length) Play(AllPArticles[circleCount]);
    }

    public void MirrorCharacterZoomOut()
    {
        Speed(0);
        if (!Set(item1)) return;
        item1!.transform.TweenLocalMove(Vector3.zero, 0.8f);
        item1.transform.TweenScale(0.525f, 0.8f).SetEase(Ease.Linear).OnComplete(() =>
            Later(0.5f, () =>
            {
                Speed(1);
                Later(1.5f, () =>
                {
                    MirrorTaskParticles?.Invoke();
                    CarServiceSounds.TaskDone();
                    Later(1, () => Show(item2));
                });
            }));
    }

    public void SoundEffect(int i) => CarServiceSounds.Play(i);

    public void PlayHammerSoundEffectMove() => CarServiceSounds.Play(QuendaClipRoles.StationChime);
    public void SingleMirroBrokenSound() => CarServiceSounds.Play(QuendaClipRoles.MirrorCrack);
    public void MirroBrokenDropSound() => CarServiceSounds.Play(QuendaClipRoles.MirrorDrop);
    public void MirroFixSound() => CarServiceSounds.Play(QuendaClipRoles.MirrorFit);
    public void ScarpemovingSound() => CarServiceSounds.Play(QuendaClipRoles.ScrapeMove);
    public void PlayHammerSoundEffect1() => CarServiceSounds.Play(QuendaClipRoles.HammerHit1);
    public void PlayHammerSoundEffect2() => CarServiceSounds.Play(QuendaClipRoles.HammerHit2);
    public void PlayHammerSoundEffect3() => CarServiceSounds.Play(QuendaClipRoles.HammerHit3);
    public void Nested1() => CarServiceSounds.Play(QuendaClipRoles.BirdChirp1);
    public void Nested2() => CarServiceSounds.Play(QuendaClipRoles.BirdChirp2);
    public void PlayWireCut() => CarServiceSounds.Play(QuendaClipRoles.WireSnip);

    void Speed(float s)
    {
        if (Set(anim)) anim!.speed = s;
    }

    void Later(float seconds, Action then) => Tween.DelayedCall(seconds, then).SetTarget(this);
}
