using BubbleGarage.Jobs.Police.Core;
using static BubbleGarage.Jobs.Police.Core.PoliceSteps;
using L = BubbleGarage.Jobs.Police.Front.FrontLayout;

namespace BubbleGarage.Jobs.Police.Front;

/// <summary>
/// The filling station: each tap on the cracked body sends the filler to the next crack (the taps count, the
/// crack marks go one by one, the filler's animation shows the filled patches); after the cracks the rusted
/// bumper, the grill and the lights are tapped off one after another, each new part sliding on as the car
/// shakes; after the lights the next station shows.
/// </summary>
public sealed class ModeTwoFillingBumbperWOrking : Behaviour
{
    public const string Shaking = "Shaking";

    // Steps the station tells the chain about.
    public const string BumperChanged = "FillingBumperChanged", GrillChanged = "FillingGrillChanged", LightsChanged = "FillingLightsChanged";

    public static ModeTwoFillingBumbperWOrking? Instance { get; private set; }

    public GameObject?[] fillingGreen = [];
    public GameObject? Grill, lights, grill2;
    public GameObject? Cars;
    public GameObject? BlaclScreen, NextScene;
    public ParticleSystem? TaskParticles;
    public Sprite? barsprote;
    public GameObject?[] greencrack = [];
    public GameObject? Colliders;
    public int counter;

    /// <summary>The hint hand that points at the crack the filler goes to next.</summary>
    public GameObject? crackHand;

    /// <summary>
    /// Takes the body's taps while the tap zone rests (a stroke is running), so that a tap then is not lost: it
    /// is kept and sends the filler on once the zone is back.
    /// </summary>
    public GameObject? restingZone;

    /// <summary>A tap came while the filler was busy; it is taken when the filler is free.</summary>
    public bool tapWaiting;

    public Action<string> announce = _ => { };

    public bool IsDone { get; private set; }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    protected override void Update() => PointAtNextCrack();

    /// <summary>
    /// After a counted tap the tap zone rests for a moment, so one stroke of the filler ends before the next
    /// tap counts. It comes back only while cracks are left: a tap more than there are marks has nothing to fill.
    /// </summary>
    public void ColliderEnables()
    {
        if (!isActiveAndEnabled || !Set(Colliders) || !Colliders!.activeInHierarchy) return;
        if (Colliders.GetComponent<Collider2D>() is not { } hit) return;
        hit.enabled = false;
        StartCoroutine(EnableAgain(hit));
    }

    IEnumerator EnableAgain(Collider2D hit)
    {
        yield return new WaitForSeconds(L.ColliderOffSeconds);
        if (!Set(hit) || counter >= greencrack.Length) yield break;
        hit.enabled = true;
        if (!tapWaiting) yield break;
        tapWaiting = false;
        FillerAsked();
    }

    /// <summary>
    /// A finger on the cracked body or on the filler itself (pressed or dragged): the filler goes to the next
    /// crack if it is free; while it works the tap waits for it. With no cracks left there is nothing to do.
    /// </summary>
    public void FillerAsked()
    {
        if (counter >= greencrack.Length || !Set(Colliders)) return;
        if (Colliders!.GetComponent<Collider2D>() is { enabled: true } && Colliders.GetComponent<ModeTwoSpriteClicked>() is { } zone) zone.Tap();
        else tapWaiting = true;
    }

    /// <summary>The car shakes as a part goes on.</summary>
    public void carvibrations() => Restart(Cars, Shaking);

    public void BubmperChangeComplete() => StartCoroutine(DelayBubmperChangeComplete());
    public void GrillChangeComplete() => StartCoroutine(DelayGrillChangeComplete());
    public void lightsChangeComplete() => StartCoroutine(DelaylightsChangeComplete());

    public IEnumerator DelayBubmperChangeComplete()
    {
        yield return new WaitForSeconds(L.PartShownDelay);
        PoliceSounds.Play(PoliceSounds.Hammer3);
        Show(Grill);
        announce(BumperChanged);
        yield return new WaitForSeconds(L.PartDoneDelay);
        PoliceSounds.Play(PoliceSounds.Done);
        Play(TaskParticles);
    }

    public IEnumerator DelayGrillChangeComplete()
    {
        yield return new WaitForSeconds(L.PartShownDelay);
        Show(lights);
        announce(GrillChanged);
    }

    public IEnumerator DelaylightsChangeComplete()
    {
        yield return new WaitForSeconds(L.PartShownDelay);
        PoliceSounds.Play(PoliceSounds.Hammer3);
        Show(grill2);
        announce(LightsChanged);
        yield return new WaitForSeconds(L.PartDoneDelay);
        PoliceSounds.Play(PoliceSounds.Done);
        Play(TaskParticles);
        yield return new WaitForSeconds(L.LightsLeaveDelay);
        if (!Set(NextScene)) yield break;   // no station to hand over to: this one stays
        Show(BlaclScreen);
        yield return new WaitForSeconds(L.SwapDelay);
        if (!Set(NextScene)) yield break;
        Show(NextScene);
        IsDone = true;
        gameObject.SetActive(false);
    }

    public void Zommsound() => PoliceSounds.Play(PoliceSounds.Zoom);

    void PointAtNextCrack()
    {
        if (!Set(crackHand)) return;
        var waiting = counter < greencrack.Length && Set(Colliders) && Colliders!.activeInHierarchy
            && Colliders.GetComponent<Collider2D>() is { enabled: true };
        if (waiting && At(greencrack, counter) is { } crack && Set(crack))
            crackHand!.transform.position = crack.transform.position + new Vector3(0.35f, -0.55f, 0);
        if (crackHand!.activeSelf != waiting) crackHand.SetActive(waiting);
        var resting = !waiting && counter < greencrack.Length;
        if (Set(restingZone) && restingZone!.GetComponent<Collider2D>() is { } rest && rest.enabled != resting) rest.enabled = resting;
    }
}
