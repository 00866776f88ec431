using BubbleGarage.Jobs.CarService.Rear;
using BubbleGarage.Stations;
using static BubbleGarage.Jobs.CarService.Rear.StationMoves;

namespace BubbleGarage.Jobs.CarService.MirrorPaint;

/// <summary>
/// The mirror station ("BG17"): the view zooms on the broken side mirror, the hammer comes, the child taps the
/// aim circles one after another (the hammer's animation fixes the mirror), the view zooms out and the last
/// button passes to the body paint under the station's own curtain.
/// </summary>
public sealed class MirrorSceneController : Behaviour
{
    public static readonly Vector3 ZoomAt = new(0.23f, -0.57f, 0), HammerAt = new(-1.87f, -0.8f, 0);
    public const float ZoomScale = 1.170015f;

    public const string Zoomed = "MirrorZoomed", Fixed = "MirrorFixed", Leaving = "MirrorLeaving";

    public static MirrorSceneController? Instance;

    public GameObject? backgrdound;
    public GameObject? hammerTool;
    public GameObject? Circl1;
    public Curtain? blackScreen;
    public GameObject? Nextscen;
    public ParticleSystem? TaskParticles;

    public Action<string> announce = _ => { };

    public bool Left { get; private set; }
    bool zooming, leaving;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    public IEnumerator Begin()
    {
        gameObject.SetActive(true);
        yield break;
    }

    public void MirrorButtonClickedFunction()
    {
        if (zooming) return;
        zooming = true;
        StartCoroutine(ZoomAndHammerIn());
    }

    IEnumerator ZoomAndHammerIn()
    {
        StartCoroutine(SoundAfter(0.5f));
        if (backgrdound)
        {
            backgrdound!.transform.TweenLocalMove(ZoomAt, 0.8f).SetDelay(0.5f);
            yield return backgrdound.transform.TweenScale(ZoomScale, 0.8f).SetDelay(0.5f).SetEase(Ease.Linear);
        }
        announce(Zoomed);
        Show(hammerTool);
        StartCoroutine(SoundAfter(0.5f));
        if (hammerTool) yield return hammerTool!.transform.TweenLocalMove(HammerAt, 0.8f).SetDelay(0.5f).SetEase(Ease.OutBack);
        Show(Circl1);
    }

    public void SoundInPlay() => StartCoroutine(SoundAfter(0.2f));
    public void NextSceneActive()
    {
        if (leaving) return;
        leaving = true;
        announce(Leaving);
        StartCoroutine(DelaytimeNextSceneActive());
    }

    IEnumerator DelaytimeNextSceneActive()
    {
        yield return Wait(0.5f);
        void Swap()
        {
            Show(Nextscen);
            Left = true;
            gameObject.SetActive(false);
        }
        Cover(blackScreen, Swap);
    }

    /// <summary>The hammer's last swing: the sparkle and the chime, as the view has zoomed out.</summary>
    public void Celebrate()
    {
        if (TaskParticles) TaskParticles!.Play();
        ServiceSounds.Play(ServiceSounds.Done);
        announce(Fixed);
    }

    static IEnumerator SoundAfter(float seconds)
    {
        yield return Wait(seconds);
        ServiceSounds.Play(ServiceSounds.ToolIn);
    }
}
