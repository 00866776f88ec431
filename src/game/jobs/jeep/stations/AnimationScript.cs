using BubbleGarage.Audio;
using BubbleGarage.Shell;
using static BubbleGarage.Jobs.Jeep.JeepKit;

namespace BubbleGarage.Jobs.Jeep;

/// <summary>
/// The outer door wash: four scrapers take the rust off one patch each, the foam gun covers the door with foam
/// (43 patches), and the water gun rinses it until the bar shows three quarters. Then the door is stored as
/// clean and the bumper, headlight and tyre station opens.
/// </summary>
public sealed class AnimationScript : Behaviour
{
    public const float RinsedAt = 0.75f;

    public static AnimationScript? instance;

    public AnimationClip?[] Animclip = new AnimationClip?[4];
    public Image? fillBar;
    public GameObject? Shampoo, EmptyParent, Foam, waterGun, scratchCard, BgCanvas, BG, partscript, indicator;
    public GameObject?[] bts = new GameObject?[4];
    public Image? dummyIcon, dummyrust;
    public Sprite? waterGunIcon, afterfoamimage;
    public GameObject?[] smallFoams = [];
    public bool isCleanDoor;

    /// <summary>The hint hand that shows the next scraper.</summary>
    public GameObject? scrapHint;

    bool finishing;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    protected override void OnEnable()
    {
        // A fresh visit to the garage counts the foam from nothing.
        FoamCollision.ResetCount();
    }

    protected override void Start() => HintAt(bts[0]);

    /// <summary>The foam gun's picture, dressed as the child chose; the bar shows it while the door is foamed.</summary>
    public Image? soapGunPicture;

    /// <summary>The foam gun, when it is first created, empties the bar and puts the foam gun, as chosen, on it.</summary>
    internal static void GunCreated()
    {
        if (instance is not { } a || !a) return;
        SetFill(a.fillBar, 0);
        if (a.dummyIcon && a.soapGunPicture && a.soapGunPicture!.sprite is { } gun) a.dummyIcon!.sprite = gun;
    }

    public void scrap1() => Scrape(0, 0.25f);
    public void scrap2() => Scrape(1, 0.5f);
    public void scrap3() => Scrape(2, 0.75f);
    public void scrap4() => Scrape(3, 1);

    /// <summary>The scraper's animation event.</summary>
    public void srapSound() => OneShot(ToolsSound.scrapper);

    void Scrape(int i, float fill)
    {
        SetButton(bts[i], false);
        Hide(scrapHint);
        PlayClip(gameObject, Animclip[i]);
        SetFill(fillBar, fill);
        StartCoroutine(AfterScrape(i));
    }

    IEnumerator AfterScrape(int i)
    {
        yield return Pause(this, 3);
        var rust = Child(Child(gameObject, 0), i + 1);
        Hide(rust);
        Hide(bts[i]);
        if (i < 3)
        {
            SetAnimator(gameObject, false);
            SetButton(bts[i + 1], true);
            HintAt(bts[i + 1]);
        }
        else Show(PlayerPref_Script.Instance?.SoapPanel);
    }

    /// <summary>From the soap panel: the foam gun comes.</summary>
    public void selecSoapGun()
    {
        Hide(PlayerPref_Script.Instance?.SoapPanel);
        WakePatches(EmptyParent);
        Show(Shampoo);
    }

    /// <summary>The last foam patch is on: the gun goes and, a second later, the door is all foam.</summary>
    internal void FoamDone(GameObject nozzle)
    {
        StopTool();
        StopLoop();
        Hide(nozzle);
        if (Shampoo && Shampoo!.GetComponent<ShampooBGDrag>() is { } relay) relay.enabled = false;
        if (ShampooDrag.instance is { } gun && gun) gun.Retire();
        Hide(Shampoo);
        Tween.DelayedCall(1, change_iconBar).SetTarget(this);
    }

    public void change_iconBar()
    {
        SetFill(fillBar, 0);
        if (dummyIcon && waterGunIcon != null) dummyIcon!.sprite = waterGunIcon;
        if (dummyrust && afterfoamimage != null) dummyrust!.sprite = afterfoamimage;
        Fade(Foam, 1, 1, Ease.Linear).OnComplete(() =>
        {
            foreach (var small in smallFoams)
                Fade(small, 0, 1.5f, Ease.Linear).OnComplete(() => Hide(EmptyParent));
            Hide(Shampoo);
            Show(PlayerPref_Script.Instance?.waterGunPanel2);
        });
    }

    /// <summary>From the second water-gun panel: half a second later the water gun and the foam layer are ready.</summary>
    public void gun2PopUp()
    {
        Hide(PlayerPref_Script.Instance?.waterGunPanel2);
        // The bar shows the water gun the child picked, the one that now rinses.
        if (dummyIcon && waterGun && waterGun!.GetComponent<SpriteRenderer>()?.sprite is { } picked) dummyIcon!.sprite = picked;
        Tween.DelayedCall(0.5f, () =>
        {
            Show(waterGun);
            Show(scratchCard);
            Show(indicator);
            isCleanDoor = true;
        }).SetTarget(this);
    }

    protected override void Update()
    {
        if (!isCleanDoor || finishing || Fill(fillBar) < 1) return;
        finishing = true;
        StartCoroutine(Rinsed());
    }

    IEnumerator Rinsed()
    {
        if (waterGun && waterGun!.GetComponent<DragShowerDoor>() is { } gun) gun.Retire();
        StopLoop();
        if (waterGun) waterGun!.transform.TweenLocalMoveX(JeepLayout.ToolExitX, 0.5f);
        Hide(scratchCard);
        yield return Fade(Foam, 0, 0.5f, Ease.Linear);
        Hide(Foam);
        yield return Pause(this, 1.5f);
        Hide(GamePlay.instance?.grass_popup);
        Show(BG);
        Hide(BgCanvas);
        isCleanDoor = false;
        StopLoop();
        StopTool();
        OneShot(ToolsSound.VictorySound);
        // The gate hides this station, so everything it must still do comes first.
        Show(partscript);
        PlayerPref_Script.Store(StoredKeys.Door_Clean, () => PlayerPref_Script.Instance?.PlayerPref_Door());
    }

    /// <summary>The patches under <paramref name="parent"/> start taking contacts (asleep until their tool comes).</summary>
    internal static void WakePatches(GameObject? parent)
    {
        if (!parent) return;
        for (var i = 0; i < parent!.transform.childCount; i++) SetCollider(parent.transform.GetChild(i).gameObject, true);
    }

    void HintAt(GameObject? target) => PointHint(scrapHint, target);
}
