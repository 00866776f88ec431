using BubbleGarage.Audio;
using BubbleGarage.Shell;
using BubbleGarage.Stations;
using static BubbleGarage.Jobs.Jeep.JeepKit;

namespace BubbleGarage.Jobs.Jeep;

/// <summary>
/// The garage's first two stations: the shower washes the mud off the jeep, then the grass. Its bar is filled by
/// the layer being rubbed; the mud is done from 0.9, the grass from 0.99.
/// </summary>
public sealed class GamePlay : Behaviour
{
    public const float MudHalfway = 0.5f, MudDoneFrom = 0.9f, GrassDoneFrom = 0.99f;

    public static GamePlay? instance;

    public Camera? mainCamera;
    public GameObject? Jeep, bumpergreen, Shower, grass_popup, scrap_popup, WaterFallParticle, Mud, indication, Grass,
        Mud_Scratch_Card, grass_Scratch_Card;

    /// <summary>The button that opens the mud station; it goes once the mud station has opened.</summary>
    public GameObject? mudPopup;

    /// <summary>The bar both layers' meters fill, and its frame (shown while a wash runs).</summary>
    public Image? Fillbar;
    public GameObject? barMud;

    /// <summary>The shower's looks, offered at the hub between the washes.</summary>
    public GameObject? waterGunPanel;

    public int count;
    public bool isCompleteMud, isCompleteGrass;

    bool movedOnForMud;

    float FillAmount => Fill(Fillbar);

    protected override void Awake()
    {
        instance = this;
        JobFlow.Begin(JeepJob.Record);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    protected override void Start()
    {
        if (SoundManager.Instance is { } sm && sm) sm.SetMusicShare(0.4f);
    }

    /// <summary>Opens the station <see cref="count"/> names: the mud, then (from the grass popup) the grass.</summary>
    public void Mud1()
    {
        Click();
        if (count == 0) StartCoroutine(OpenMud());
        else if (count == 1) StartCoroutine(OpenGrass());
    }

    IEnumerator OpenMud()
    {
        // Opened once: a second tap on the way in would only restart the zoom.
        Hide(mudPopup);
        Hide(waterGunPanel);
        Show(barMud);
        Hide(Mud);
        if (Shower) Shower!.transform.localEulerAngles = new Vector3(0, 0, 15);
        yield return JeepLayout.MudCloseUp.Go(mainCamera, Jeep);
        Show(Shower);
        Show(indication);
    }

    IEnumerator OpenGrass()
    {
        Hide(grass_popup);
        Hide(waterGunPanel);
        Show(barMud);
        if (Shower) Shower!.transform.localEulerAngles = Vector3.zero;
        SetFill(Fillbar, 0);
        yield return JeepLayout.GrassCloseUp.Go(mainCamera, Jeep);
        if (Shower && Shower!.GetComponent<MyDrag>() is { } shower)
        {
            var rest = JeepLayout.GrassShowerRest;
            Shower.transform.TweenMove(rest, 0.1f).OnComplete(() => { shower.RestAt(rest); Show(Shower); });
        }
        Show(grass_Scratch_Card);
        Hide(Grass);
        Show(indication);
    }

    protected override void Update()
    {
        if (count == 0 && !isCompleteMud) CheckMud();
        else if (count == 1 && !isCompleteGrass && FillAmount >= GrassDoneFrom) StartCoroutine(GrassDone());
    }

    void CheckMud()
    {
        var fill = FillAmount;
        if (fill < MudHalfway) return;
        Mud2();
        if (fill < MudDoneFrom || fill > 1) return;
        isCompleteMud = true;
        SetFill(Fillbar, 0);
        StartCoroutine(MudDone());
    }

    /// <summary>Halfway through the mud the camera slides on to the other half of the jeep (once: restarting the move every frame would shake it).</summary>
    public void Mud2()
    {
        if (movedOnForMud) return;
        movedOnForMud = true;
        if (mainCamera) mainCamera!.transform.TweenLocalMove(JeepLayout.MudCloseUpOn, CameraPose.Seconds);
        if (Shower) Shower!.transform.localEulerAngles = Vector3.zero;
    }

    IEnumerator MudDone()
    {
        var card = Surface(Mud_Scratch_Card);
        yield return Fade(card, 0, 1, Ease.Linear);
        Hide(card);
        BackCam_mud2();
    }

    /// <summary>Back to the whole jeep after the mud; the grass popup shows and the mud is stored as done.</summary>
    public void BackCam_mud2()
    {
        JeepLayout.Overview.Go(mainCamera, Jeep);
        OneShot(ToolsSound.VictorySound);
        Hide(Shower);
        StopLoop();
        Hide(WaterFallParticle);
        Show(grass_popup);
        Show(waterGunPanel);
        Hide(barMud);
        SetFill(Fillbar, 0);
        Hide(Mud_Scratch_Card);
        count++;
        PlayerPref_Script.Store(StoredKeys.Mud_Scard, () => PlayerPref_Script.Instance?.PlayerPref_Mud());
        MenuProgress.MudWashed();
    }

    IEnumerator GrassDone()
    {
        SetFill(Fillbar, 1);
        isCompleteGrass = true;
        var card = Surface(grass_Scratch_Card);
        Fade(card, 0, 1, Ease.Linear).OnComplete(() =>
        {
            Hide(card);
            SetFill(Fillbar, 1);
            Hide(Shower);
            StopLoop();
            Hide(WaterFallParticle);
        });
        yield return Pause(this, 0.5f);
        OneShot(ToolsSound.VictorySound);
        yield return JeepLayout.Overview.Go(mainCamera, Jeep);
        Show(scrap_popup);
        Hide(barMud);
        PlayerPref_Script.Store(StoredKeys.Grass_Scard, () => PlayerPref_Script.Instance?.PlayerPref_Grass());
        MenuProgress.GrassWashed();
    }

    /// <summary>The picture a layer shows (its surface), the thing that fades when the layer is done.</summary>
    static GameObject? Surface(GameObject? layer) =>
        layer && layer!.GetComponent<Scratch.ScratchCardManager_Tulmo>() is { } m ? m.SpriteCard : null;
}
