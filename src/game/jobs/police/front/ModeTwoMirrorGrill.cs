using BubbleGarage.Jobs.Police.Core;
using BubbleGarage.Shell;
using static BubbleGarage.Jobs.Police.Core.PoliceSteps;
using L = BubbleGarage.Jobs.Police.Front.FrontLayout;

namespace BubbleGarage.Jobs.Police.Front;

/// <summary>
/// The bumper-choice station: a new bumper picked (and stored for the finished car), confirmed, then the
/// blower clears the windscreen, the hammer mends the mirror and the cleaning-machine button moves on.
/// </summary>
public sealed class ModeTwoMirrorGrill : Behaviour
{
    // Steps the station tells the chain about.
    public const string Confirmed = "BumperConfirmed", BlowerShown = "BumperBlowerShown", MirrorDone = "BumperMirrorDone",
        CleaningShown = "BumperCleaningShown", Leaving = "BumperLeaving";

    public static ModeTwoMirrorGrill? Instance { get; private set; }

    public Sprite?[] allBubmperparent = [];
    public SpriteRenderer? Bubmperparent;
    public GameObject? RwardBubmperparent;
    public GameObject? NextButton;
    public GameObject? HammmerBT;
    public GameObject? Blower;
    public GameObject? NextMode;
    public GameObject? blackscreen;
    public GameObject? CleaningMachineBT;
    public ParticleSystem? particles;

    /// <summary>The bumper choices, put away once the choice is confirmed.</summary>
    public GameObject? bumperChoices;

    /// <summary>The blower's bar, which comes with the blower.</summary>
    public GameObject? blowerBar;

    /// <summary>The glow on the dusty windscreen that shows where to blow, and the blower's zone that clears it.</summary>
    public GameObject? blowTarget;
    public ModeTwoCollission? blowerZone;

    /// <summary>The star's sparkle on the new bumper: a soft shine over it and a burst of stars around it.</summary>
    public SpriteRenderer? bumperShine;
    public ParticleSystem? bumperStars;
    bool shining;

    public Action<string> announce = _ => { };

    public bool IsDone { get; private set; }

    /// <summary>The station's screen canvas (choices, bars, buttons), shown and hidden with the station.</summary>
    public GameObject? stationUi;

    protected override void Awake() => Instance = this;

    protected override void OnEnable() => Show(stationUi);

    protected override void OnDisable() => Show(stationUi, false);

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    public void ChangeBubmper(int i)
    {
        if (!ShowPick(Bubmperparent, allBubmperparent, i, "bumper")) return;
        GlobalValues.SecondBubmperID = i;
        BubbleGarage.Art.ShowsStoredLooks.ApplyEverywhere();
    }

    protected override void Update()
    {
        // The windscreen is clean: nothing is left to blow at.
        if (Set(blowTarget) && blowTarget!.activeSelf && Set(blowerZone) && blowerZone!.hasPrinted) blowTarget.SetActive(false);
        // Let go before the windscreen is clean, the blower points its hand again (the grab hid it).
        if (Set(Blower) && Blower!.activeInHierarchy && Blower.GetComponent<ModeTwoDraging>() is { isDragging: false, hand: { } hand } && hand
            && !hand.activeSelf && Set(blowerZone) && !blowerZone!.hasPrinted)
            hand.SetActive(true);
    }

    public void changebumbersound() => StartCoroutine(BumperOn());

    /// <summary>
    /// The big star: the new bumper gleams (a soft shine swells over it and fades), hops, and stars burst
    /// around it. A tap while it gleams waits for the gleam to end, so taps in a row never make it flash.
    /// </summary>
    public void ShineBumper()
    {
        if (shining || !Set(Bubmperparent) || !Bubmperparent!.gameObject.activeInHierarchy) return;
        StartCoroutine(Shine());
    }

    IEnumerator Shine()
    {
        shining = true;
        PoliceSounds.Play(PoliceSounds.Done);
        Play(bumperStars);
        var bumper = Bubmperparent!.transform;
        Tween.KillTarget(bumper);
        bumper.localScale = Vector3.one;
        if (!Parents.Motion.Reduced) bumper.TweenScale(L.ShineHop, L.ShineSeconds / 2).SetEase(Ease.OutQuad).SetLoops(2, LoopType.Yoyo);
        if (Set(bumperShine))
        {
            bumperShine!.gameObject.SetActive(true);
            bumperShine.color = bumperShine.color.WithAlpha(0);
            yield return bumperShine.TweenFade(L.ShineAlpha, L.ShineSeconds / 2).SetEase(Ease.InOutSine);
            yield return bumperShine.TweenFade(0, L.ShineSeconds / 2).SetEase(Ease.InOutSine);
            bumperShine.gameObject.SetActive(false);
        }
        else yield return new WaitForSeconds(L.ShineSeconds);
        shining = false;
    }

    IEnumerator BumperOn()
    {
        PoliceSounds.Play(PoliceSounds.Hammer3);
        yield return new WaitForSeconds(L.BumperBurstDelay);
        PoliceSounds.Play(PoliceSounds.Done);
        Play(particles);
        yield return RewardButtons();
    }

    public void AppearRewardButtons() => StartCoroutine(RewardButtons());

    IEnumerator RewardButtons()
    {
        yield return new WaitForSeconds(L.RewardButtonsDelay);
        Show(RwardBubmperparent);
        yield return new WaitForSeconds(L.NextButtonDelay);
        Show(NextButton);
    }

    /// <summary>The confirm button: it shrinks away, the choices go, and the button for the blower comes.</summary>
    public void NextButtonBumbper() => StartCoroutine(Confirm());

    IEnumerator Confirm()
    {
        announce(Confirmed);
        Show(bumperChoices, false);
        Show(RwardBubmperparent, false);
        if (Set(NextButton))
        {
            // Its pulse stops first, or the two would pull the button's size both ways.
            if (NextButton!.GetComponent<TweenAnimation>() is { } pulse) pulse.enabled = false;
            Tween.KillTarget(NextButton.transform);
            NextButton.transform.TweenScale(0, L.ZoomSeconds).SetEase(Ease.InBack);
        }
        yield return new WaitForSeconds(L.HammerButtonDelay);
        Show(NextButton, false);
        Show(HammmerBT);
    }

    /// <summary>The tap on the hammer button: the view closes in on the windscreen and the blower comes.</summary>
    public void HammerButtonWorking()
    {
        transform.TweenScale(L.HammerZoomScale, L.ZoomSeconds).SetDelay(L.ZoomDelay).SetEase(Ease.Linear);
        transform.TweenLocalMove(L.HammerZoomAt, L.ZoomSeconds).SetDelay(L.ZoomDelay).SetEase(Ease.Linear)
            .OnComplete(() =>
            {
                Show(Blower);
                Show(blowerBar);
                Show(blowTarget);
                announce(BlowerShown);
            });
    }

    public void MirroAnimComplete() => StartCoroutine(MirrorDoneSteps());

    IEnumerator MirrorDoneSteps()
    {
        announce(MirrorDone);
        transform.TweenScale(L.RestScale, L.ZoomSeconds).SetDelay(L.ZoomDelay).SetEase(Ease.Linear).OnStart(zommsound);
        yield return transform.TweenLocalMove(Vector3.zero, L.ZoomSeconds).SetDelay(L.ZoomDelay).SetEase(Ease.Linear);
        yield return new WaitForSeconds(L.MirrorSettle);
        Play(particles);
        PoliceSounds.Play(PoliceSounds.Done);
        yield return new WaitForSeconds(L.CleaningButtonDelay);
        Show(CleaningMachineBT);
        announce(CleaningShown);
    }

    /// <summary>The cleaning-machine button: an interstitial when ads run, then the next station.</summary>
    public void CleaningMachineFunction()
    {
        announce(Leaving);
        if (IShellAds.Current is { } ads)
        {
            ads.ShowAdmobInterstitial();
            // On the stage, not this station: a second press may hide the station before this wait ends.
            Tween.DelayedCall(L.InterstitialWait, afterinterstial).SetTarget(transform.parent != null ? transform.parent : transform);
        }
        else afterinterstial();
    }

    public void afterinterstial()
    {
        PoliceSounds.Play(PoliceSounds.Tap);
        Show(CleaningMachineBT, false);
        Show(blackscreen);
        Tween.DelayedCall(L.SwapDelay, () =>
        {
            Show(NextMode);
            IsDone = true;
            if (Set(this)) gameObject.SetActive(false);
        }).SetTarget(transform.parent != null ? transform.parent : transform);
    }

    public void zommsound() => PoliceSounds.Play(PoliceSounds.Zoom);
}
