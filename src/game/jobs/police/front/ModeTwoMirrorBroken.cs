/*
 * Runs the police-light station as separate steps that outside callers start one by one: CarZoom,
 * CarZoomOut, the light pick, MultiSelectionActive, NextButtonTraficLight and GrinderButtons. No
 * step here starts the next, so the caller keeps the order. The steps share the station's own
 * transform, which the two zooms scale and move, and they report progress through announce. The
 * last step shows PaintingScene, sets IsDone and switches the station off.
 */
using BubbleGarage.Jobs.Police.Core;
using BubbleGarage.Shell;
using static BubbleGarage.Jobs.Police.Core.PoliceSteps;
using L = BubbleGarage.Jobs.Police.Front.FrontLayout;

namespace BubbleGarage.Jobs.Police.Front;

/// <summary>
/// The police-light station: a tap on the old light zooms in and its show begins (the old light lifts off and
/// the show waits for the tap on the green place); back in the wide view the child picks a light style (stored
/// for the finished car), confirms, and the grinder button hands over to the paint station.
/// </summary>
public sealed class ModeTwoMirrorBroken : Behaviour
{
    // Steps the station tells the chain about.
    public const string ZoomedIn = "LightZoomedIn", ChoicesShown = "LightChoicesShown", GrinderShown = "LightGrinderShown", Leaving = "LightLeaving";

    public static ModeTwoMirrorBroken? Instance { get; private set; }

    public Animator? animator;
    public ParticleSystem? taskcompleteparticles;
    public GameObject? LightSelection;
    public GameObject? MultiSelectionParent;
    public GameObject? PaintGrinder;
    public GameObject? NextBT;
    public SpriteRenderer? LightParent;
    public Sprite?[] traficlightsprites = [];
    public GameObject? blackImage, PaintingScene;

    public Action<string> announce = _ => { };

    public bool IsDone { get; private set; }

    protected override void Awake() => Instance = this;

    /// <summary>
    /// Clears Instance only while it still points here, so a later station that has already
    /// registered itself in Awake stays registered.
    /// </summary>
    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    /// <summary>
    /// Holds the light's show still until CarZoom has finished and passes the animator to Run.
    /// </summary>
    protected override void Start()
    {
        if (!Set(animator)) return;
        animator!.enabled = false;
        animator.speed = 0;
    }

    /// <summary>
    /// Both tweens wait 0.5 s and last 1 s, so the scale tween's end, 1.5 s after the call, also
    /// marks the end of the move.
    /// </summary>
    public void CarZoom()
    {
        transform.TweenLocalMove(L.LightZoomAt, L.LightZoomSeconds).SetDelay(L.LightZoomDelay).SetEase(Ease.Linear).OnStart(zoomsound);
        transform.TweenScale(L.LightZoomScale, L.LightZoomSeconds).SetDelay(L.LightZoomDelay).SetEase(Ease.Linear).OnComplete(() =>
        {
            Run(animator);
            announce(ZoomedIn);
        });
    }

    public void CarZoomOut() => StartCoroutine(ZoomOutSteps());

    /// <summary>
    /// Returns to the rest position and scale that CarZoom left. Only the scale tween is awaited,
    /// which covers the equally timed move: 1.5 s delay, 1 s zoom and 0.5 s pause put the choices
    /// at about 3 s.
    /// </summary>
    IEnumerator ZoomOutSteps()
    {
        PoliceSounds.Play(PoliceSounds.Done);
        Play(taskcompleteparticles);
        transform.TweenLocalMove(Vector3.zero, L.LightZoomSeconds).SetDelay(L.LightZoomOutDelay).SetEase(Ease.Linear).OnStart(zoomsound);
        yield return transform.TweenScale(L.RestScale, L.LightZoomSeconds).SetDelay(L.LightZoomOutDelay).SetEase(Ease.Linear);
        yield return new WaitForSeconds(L.SelectionDelay);
        Show(LightSelection);
        announce(ChoicesShown);
    }

    public void LightSelectionFunction(int i)
    {
        // A pick that ShowPick turns down leaves the stored id unchanged.
        if (!ShowPick(LightParent, traficlightsprites, i, "light")) return;
        GlobalValues.SecondtraficLightID = i;
        BubbleGarage.Art.ShowsStoredLooks.ApplyEverywhere();
    }

    public void MultiSelectionActive() => StartCoroutine(MultiSelection());

    IEnumerator MultiSelection()
    {
        yield return new WaitForSeconds(L.MultiSelectionDelay);
        Show(MultiSelectionParent);
        yield return new WaitForSeconds(L.MultiSelectionDelay);
        Show(NextBT);
    }

    public void NextButtonTraficLight() => StartCoroutine(GrinderIn());

    IEnumerator GrinderIn()
    {
        yield return new WaitForSeconds(L.MultiSelectionDelay);
        Show(PaintGrinder);
        announce(GrinderShown);
    }

    public void GrinderButtons() => StartCoroutine(DelayGrinderButtons());

    /// <summary>
    /// The black image shows after 0.4 s and the swap follows 0.7 s later, beneath it. Switching
    /// off this object comes last because it runs this coroutine, and IsDone is already true by
    /// then.
    /// </summary>
    public IEnumerator DelayGrinderButtons()
    {
        announce(Leaving);
        yield return new WaitForSeconds(L.GrinderDelay);
        Show(blackImage);
        yield return new WaitForSeconds(L.SwapDelay);
        Show(PaintingScene);
        IsDone = true;
        gameObject.SetActive(false);
    }

    public void zoomsound() => PoliceSounds.Play(PoliceSounds.Zoom);
}
