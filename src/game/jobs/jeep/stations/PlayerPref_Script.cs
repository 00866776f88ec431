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
        PlayerPref_Mud();
        PlayerPref_Grass();
        PlayerPref_Door();
        Set_Tyre();
        EngineSet();
        InnerDoorSet();
        setTrunk();
        BgDentDone();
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
        Show(S_Card);
        Show(partsScripts);
        if (GamePlay.instance is { } g && g) Hide(g.scrap_popup);
        Hide(DoorClean);
        Hide(SoapPanel);
        Hide(waterGunPanel2);
    }

    public void Set_Tyre()
    {
        if (!Open(3)) return;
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
        Show(S_Card);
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
