using static BubbleGarage.Jobs.Jeep.JeepKit;

namespace BubbleGarage.Jobs.Jeep;

/// <summary>
/// The garage's hub: eight gates, one per stored station flag, run in station order when the scene starts and
/// again by each station as it finishes. A gate advances the hub past its station (hides the station and its
/// icon, shows what comes next) only when its flag and every earlier one are stored as done.
/// </summary>
public sealed class PlayerPref_Script : Behaviour
{
    public static PlayerPref_Script? Instance;

    public GameObject? partsScripts, gamePlay, barMud, DoorClean, outerBG, engineIconBG, engineClean, inDoorIconBG,
        innerDoorClean, TrunkIcon, TrunkClean, BgDent, bgDoorPaint, S_Card, waterGunPanel, SoapPanel, waterGunPanel2,
        GoldEngine, inDoorHandle, sprayIcons;

    public Button? TyreBTN;

    /// <summary>The rear bumper and rear wheel, and the new looks they wear once the tyre station is done.</summary>
    public SpriteRenderer?[] rearParts = [];
    public Sprite?[] rearLooks = [];

    protected override void Awake()
    {
        if (Instance == null || !Instance) Instance = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    protected override void Start()
    {
        new InOrderFlagsResume(JeepJob.Keys).Normalise();
        resuming = true;
        PlayerPref_Mud();
        PlayerPref_Grass();
        PlayerPref_Door();
        Set_Tyre();
        EngineSet();
        InnerDoorSet();
        setTrunk();
        BgDentDone();
        resuming = false;
    }

    /// <summary>While the gates bring a resumed visit up to date: nothing is celebrated again.</summary>
    bool resuming;

    /// <summary>A big station done: the corner sparkle pops up and goes again, a small well done rather than a star that stays and means nothing.</summary>
    void Twinkle()
    {
        if (!S_Card || resuming) return;
        Show(S_Card);
        S_Card!.transform.localScale = Vector3.one * 0.2f;
        S_Card.transform.TweenScale(1, 0.35f).SetEase(Ease.OutBack);
        Tween.DelayedCall(1.5f, () => Hide(S_Card)).SetTarget(this);
    }

    /// <summary>Stores a station's flag and advances the hub past it.</summary>
    public static void Store(string key, Action gate)
    {
        Settings.SetInt(key, 1);
        gate();
    }

    static bool Open(int station) => new InOrderFlagsResume(JeepJob.Keys).FinishedInOrder() > station;

    public void PlayerPref_Mud()
    {
        if (!Open(0)) return;
        if (GamePlay.instance is { } g && g)
        {
            Hide(g.Mud);
            Hide(g.Mud_Scratch_Card);
            Hide(g.mudPopup);
            // The grass popup is how the grass opens: a visit that starts after the mud needs it shown.
            if (!JeepJob.IsStored(1)) Show(g.grass_popup);
            g.count = 1;
        }
    }

    public void PlayerPref_Grass()
    {
        if (!Open(1)) return;
        if (GamePlay.instance is { } g && g)
        {
            Show(g.scrap_popup);
            Hide(g.grass_popup);
            Hide(g.Grass);
            Hide(g.grass_Scratch_Card);
            g.count = 2;
        }
        Hide(waterGunPanel);
    }

    public void PlayerPref_Door()
    {
        if (!Open(2)) return;
        Twinkle();
        Show(partsScripts);
        if (GamePlay.instance is { } g && g) Hide(g.scrap_popup);
        Hide(DoorClean);
        Hide(SoapPanel);
        Hide(waterGunPanel2);
    }

    public void Set_Tyre()
    {
        if (!Open(3)) return;
        for (var i = 0; i < rearParts.Length && i < rearLooks.Length; i++)
            if (rearParts[i] is { } part && part && rearLooks[i] is { } look) part.sprite = look;
        Show(engineIconBG);
        Hide(outerBG);
        Hide(gamePlay);
        Hide(barMud);
    }

    public void EngineSet()
    {
        if (!Open(4)) return;
        Show(inDoorIconBG);
        Hide(engineIconBG);
        Hide(engineClean);
        Hide(partsScripts);
        Hide(GoldEngine);
    }

    public void InnerDoorSet()
    {
        if (!Open(5)) return;
        Show(TrunkIcon);
        Hide(engineIconBG);
        Hide(engineClean);
        Hide(inDoorIconBG);
        Hide(innerDoorClean);
        Hide(inDoorHandle);
    }

    public void setTrunk()
    {
        if (!Open(6)) return;
        Twinkle();
        Show(BgDent);
        Hide(TrunkIcon);
        Hide(TrunkClean);
    }

    public void BgDentDone()
    {
        if (!Open(7)) return;
        Show(bgDoorPaint);
        Hide(BgDent);
        Hide(sprayIcons);
    }
}
