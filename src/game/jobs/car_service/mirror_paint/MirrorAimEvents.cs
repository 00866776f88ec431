using BubbleGarage.Audio.Clips;
using BubbleGarage.Jobs.CarService.Rear;
using static BubbleGarage.Jobs.CarService.Rear.StationMoves;

namespace BubbleGarage.Jobs.CarService.MirrorPaint;

/// <summary>
/// The mirror hammer's animation events: after each swing it pauses and shows the next aim circle; the last
/// swing mends the mirror and the view zooms out again, then the way on shows.
/// </summary>
public sealed class MirrorAimEvents : Behaviour
{
    public GameObject? item1, item2;
    public GameObject?[] Circles = [];
    public ParticleSystem?[] AllPArticles = [];
    public int circleCount;
    public Animator? anim;
    /// <summary>The mirror and its mended look, shown at the last swing.</summary>
    public SpriteRenderer? mirror;
    public Sprite? mended;

    protected override void Start() => anim ??= GetComponent<Animator>();

    public void MirrorAimStop()
    {
        circleCount++;
        Show(RearZoneRules.At(Circles, circleCount));
        if (anim) anim!.speed = 0;
    }

    public void MirrorParticlesPlay()
    {
        if (RearZoneRules.At(AllPArticles, circleCount) is { } ps) ps.Play();
    }

    public void SingleMirroBrokenSound() => CarServiceSounds.Play(QuendaClipRoles.MirrorCrack);
    public void MirroBrokenDropSound() => CarServiceSounds.Play(QuendaClipRoles.MirrorDrop);

    public void MirroFixSound()
    {
        if (mirror && mended != null) mirror!.sprite = mended;
        CarServiceSounds.Play(QuendaClipRoles.MirrorFit);
    }

    public void MirrorCharacterZoomOut()
    {
        if (anim) anim!.speed = 0;
        StartCoroutine(ZoomOut());
    }

    IEnumerator ZoomOut()
    {
        if (item1)
        {
            item1!.transform.TweenLocalMove(Vector3.zero, 0.8f);
            yield return item1.transform.TweenScale(StationParts.StationScale, 0.8f).SetEase(Ease.Linear);
        }
        yield return Wait(0.5f);
        if (anim) anim!.speed = 1;
        yield return Wait(1.5f);
        if (MirrorSceneController.Instance is { } m && m) m.Celebrate();
        yield return Wait(1);
        Show(item2);
    }
}
