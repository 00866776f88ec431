using BubbleGarage.Audio;
using BubbleGarage.Shell;
using static BubbleGarage.Jobs.Jeep.JeepKit;

namespace BubbleGarage.Jobs.Jeep;

/// <summary>
/// The engine bay: blow the dust and spiders off (to three quarters of the bar), tap five pieces of garbage away
/// in turn, rinse fifteen shampoo patches, then scrub the foam off with the sponge until the layer is spotless.
/// The engine turns gold and Next stores the station.
/// </summary>
public sealed class Engine_Clean_Manager : Behaviour
{
    public const string ShampooPatch = "Shampoo", SpiderName = "Spider";
    public const float BlownAt = 0.75f, FillPerPatch = 0.0625f;
    public const int PatchesNeeded = 15;

    public static Engine_Clean_Manager? instance;

    public bool isFinish, isSponged;
    public GameObject? CleaningBar, Blower, DustBrown, DustBlack, Shower, fakeFoam, RealFoam, Sponge, S_card_blower,
        S_card_Sponge, Next_BTN;
    public Image? Fillbar, Dummy_barIcon, dummy_sponge_icon;
    public Sprite? barIcon, sponge_icon;
    public GameObject?[] Garbage = new GameObject?[5];
    public GameObject?[] Spider = [];
    public int count;

    /// <summary>The hint hand on the next piece of garbage.</summary>
    public GameObject? garbageHint;

    bool blowerDone, spongeDone;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    public static readonly Vector2[] GarbageTargets =
        [new(320, -289), new(280, -424), new(-1280, -364), new(250, -647), new(-1200, -501)];

    public void GarbageAnim_1() => Throw(0);
    public void GarbageAnim_2() => Throw(1);
    public void GarbageAnim_3() => Throw(2);
    public void GarbageAnim_4() => Throw(3);
    public void GarbageAnim_5() => Throw(4);

    public void garbageCollect_1() => Offer(0);

    void Offer(int i)
    {
        SetButton(Garbage[i], true);
        Show(Child(Garbage[i], 0));
    }

    void Throw(int i)
    {
        var piece = Garbage[i];
        if (!piece) return;
        SetButton(piece, false);
        OneShot(ToolsSound.GarbageOut);
        Hide(Child(piece, 0));
        StartCoroutine(Fly(i, piece!));
    }

    IEnumerator Fly(int i, GameObject piece)
    {
        yield return piece.transform.TweenScale(2 * JeepLayout.GarbageScale, 0.25f).SetEase(Ease.OutBack);
        yield return piece.transform.TweenLocalMove(JeepLayout.CanvasToStation(GarbageTargets[i]), 1).SetEase(Ease.OutBack);
        Hide(piece);
        if (i < 4)
        {
            Offer(i + 1);
            yield break;
        }
        Show(Shower);
        SetFill(Fillbar, 0);
        Show(CleaningBar);
        Show(fakeFoam);
        if (Dummy_barIcon && barIcon != null) Dummy_barIcon!.sprite = barIcon;
    }

    /// <summary>The shower met a shampoo patch: counted once; the 15th sends the shower away.</summary>
    public void Rinse(GameObject patch)
    {
        if (patch.GetComponent<Platform.Physics.Collider2D>() is not { enabled: true } hit) return;
        count++;
        if (Fillbar) Fillbar!.fillAmount += FillPerPatch;
        hit.enabled = false;
        Show(Child(patch, 0));
        if (count <= PatchesNeeded - 1) return;
        StopLoop();
        if (Shower && Shower!.GetComponent<ShowerDrag>() is { } shower) shower.Retire();
        StartCoroutine(ShowerLeaves());
    }

    IEnumerator ShowerLeaves()
    {
        if (Shower) yield return Shower!.transform.TweenLocalMove(JeepLayout.CanvasToStation(new Vector2(1150, -570)), 0.25f).SetEase(Ease.Linear);
        StopLoop();
        Hide(Shower);
        SpongeInScreen();
        SetFill(Fillbar, 0);
    }

    public void SpongeInScreen()
    {
        Fade(RealFoam, 1, 1, Ease.OutBack);
        if (fakeFoam)
            for (var i = 0; i < fakeFoam!.transform.childCount; i++)
                Fade(Child(fakeFoam.transform.GetChild(i).gameObject, 0), 0, 2, Ease.OutBack);
        Hide(fakeFoam);
        Show(Sponge);
        SetFill(Fillbar, 0);
        Hide(DustBlack);
        // The bar shows the sponge in hand at its left end, as it showed the blower and the shower.
        if (Dummy_barIcon && sponge_icon != null) Dummy_barIcon!.sprite = sponge_icon;
        Hide(S_card_blower);
        Show(S_card_Sponge);
    }

    protected override void Update()
    {
        if (isFinish)
        {
            if (!blowerDone && Fill(Fillbar) >= 1) StartCoroutine(BlowerFinish());
            return;
        }
        if (!spongeDone && isSponged && Fill(Fillbar) == 1 && S_card_Sponge && S_card_Sponge!.activeSelf) StartCoroutine(SpongeFinish());
    }

    IEnumerator BlowerFinish()
    {
        blowerDone = true;
        SetFill(Fillbar, 1);
        Hide(CleaningBar);
        Fade(DustBrown, 0, 1);
        // Both dust films go with the blower, so the engine looks blown clean, not half done.
        Fade(DustBlack, 0, 1);
        if (Blower && Blower!.GetComponent<BlowerDrag>() is { } blower) blower.Retire();
        StopLoop();
        if (Blower) yield return Blower!.transform.TweenLocalMove(JeepLayout.CanvasToStation(new Vector2(1150, -570)), 1.5f).SetEase(Ease.Linear);
        StopLoop();
        foreach (var s in Spider) Hide(s);
        Hide(Blower);
        Hide(S_card_blower);
        Hide(DustBrown);
        Hide(DustBlack);
        isFinish = false;
        garbageCollect_1();
        SetFill(Fillbar, 0);
    }

    IEnumerator SpongeFinish()
    {
        spongeDone = true;
        isSponged = false;
        Fade(RealFoam, 0, 3);
        yield return Pause(this, 2);
        StopLoop();
        if (Sponge && Sponge!.GetComponent<SpongeDrag>() is { } sponge) sponge.Retire();
        Hide(S_card_Sponge);
        if (Sponge) yield return Sponge!.transform.TweenLocalMove(JeepLayout.CanvasToStation(new Vector2(1000, -328)), 1.5f).SetEase(Ease.OutBack);
        StopLoop();
        Hide(Sponge);
        OneShot(ToolsSound.VictorySound);
        Show(PlayerPref_Script.Instance?.GoldEngine);
        Show(Next_BTN);
    }

    /// <summary>The Next button: the engine is stored as clean and the hub moves on to the door.</summary>
    public void EngineClean()
    {
        Hide(Next_BTN);
        PlayerPref_Script.Store(StoredKeys.EngineClean, () => PlayerPref_Script.Instance?.EngineSet());
    }
}
