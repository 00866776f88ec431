using BubbleGarage.Audio;
using BubbleGarage.Shell;
using static BubbleGarage.Jobs.Jeep.JeepKit;

namespace BubbleGarage.Jobs.Jeep;

/// <summary>
/// Inside the open door: three gums scraped off in turn, foam rinsed until the old lock is a new one, dirt
/// vacuumed, a towel wipe, the bent door pushed straight, two torn covers cut off along dotted lines traced
/// with a finger, and two screws driven in. Next stores the station.
/// </summary>
public sealed class InsideDoorCleaner : Behaviour
{
    public const string FoamPatch = "Foam_Parent", TopHole = "Top Collider", BottomHole = "Bottom Collider";
    public const float FillPerPatch = 0.035f;
    /// <summary>The vacuum is done when its bar looks full (a last speck of a percent is not asked for).</summary>
    public const float VacuumedAt = 0.99f;

    public static InsideDoorCleaner? instance;

    public AnimationClip?[] clips = new AnimationClip?[8];
    /// <summary>The first gum's button, which starts the chain; the later gums are <see cref="Chwingums"/>.</summary>
    public GameObject? firstGum;
    public GameObject?[] Chwingums = [];
    public GameObject? icon_bar, Vaccum, Shower, fakeFoam, RealFoam, Dirt, S_Card, Arrow, R_Door, Click, L_Dirt, Towel,
        Torn_1, Torn_2, dotLine_1, dotLine_2, Screw_Parent, Screw_Machine, NextBTN, ScrewMachine_Drag, HandInd_1, HandInd_2;
    public Image? FillBar, dummy_icon;
    public Sprite? vaccum_icon;
    public bool isVaccumTrue;

    /// <summary>The hint hand on the next gum.</summary>
    public GameObject? gumHint;

    /// <summary>The hand on the bent door, shown with its tap target.</summary>
    public GameObject? DoorHint;

    bool lockSwapped, vacuumDone, doorStraightened;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    protected override void Start() => HintAt(firstGum);

    // ---- gums ----

    public void Chwingum_1() => StartCoroutine(Gum(0, 3));
    public void Chwingum_2() => StartCoroutine(Gum(1, 3));
    public void Chwingum_3() => StartCoroutine(Gum(2, 4));

    /// <summary>Gum <paramref name="i"/> (0 the first, then the entries of <see cref="Chwingums"/>) is scraped off; the next one is offered.</summary>
    IEnumerator Gum(int i, float seconds)
    {
        var gum = i == 0 ? firstGum : i - 1 < Chwingums.Length ? Chwingums[i - 1] : null;
        SetButton(gum, false);
        Hide(Child(gum, 0));
        Hide(gumHint);
        PlayClip(gameObject, clips[i]);
        yield return Pause(this, seconds);
        if (i == 0) SetAnimator(gameObject, false);
        Hide(gum);
        if (i < 2 && i < Chwingums.Length)
        {
            // One hand at a time: the next gum's own hand, the first gum's has gone.
            var next = Chwingums[i];
            Show(Child(next, 0));
            SetButton(next, true);
            yield break;
        }
        SetAnimator(gameObject, false);
        AnimationScript.WakePatches(fakeFoam);
        Show(icon_bar);
        Show(Shower);
    }

    // ---- shower ----

    internal void Rinse(Shower_Door shower, GameObject patch)
    {
        if (patch.GetComponent<BoxCollider2D>() is not { enabled: true } hit) return;
        if (FillBar) FillBar!.fillAmount += FillPerPatch;
        Show(Child(patch, 0));
        hit.enabled = false;
        if (lockSwapped || Fill(FillBar) < 1) return;
        lockSwapped = true;
        Hide(shower.OldDoorLock);
        Show(shower.NewDoorLock);
        Fade(RealFoam, 1, 1);
        StartCoroutine(ShowerLeaves(shower));
    }

    IEnumerator ShowerLeaves(Shower_Door shower)
    {
        yield return Fade(Dirt, 0, 1);
        Hide(Dirt);
        Hide(fakeFoam);
        shower.Retire();
        if (Shower) yield return Shower!.transform.TweenLocalMoveX(JeepLayout.ToolExitX, 1);
        StopLoop();
        Hide(Shower);
        Show(Vaccum);
        Show(S_Card);
        SetFill(FillBar, 0);
        if (dummy_icon && vaccum_icon != null) dummy_icon!.sprite = vaccum_icon;
    }

    // ---- vacuum and towel ----

    protected override void Update()
    {
        if (!vacuumDone && isVaccumTrue && Fill(FillBar) >= VacuumedAt) StartCoroutine(Vacuumed());
    }

    IEnumerator Vacuumed()
    {
        vacuumDone = true;
        isVaccumTrue = false;
        yield return Fade(RealFoam, 0, 2.5f);
        if (Vaccum && Vaccum!.GetComponent<VaccumDrag_Door>() is { } vacuum) vacuum.Retire();
        if (Vaccum) Vaccum!.transform.TweenLocalMoveX(JeepLayout.ToolExitX, 1);
        StopLoop();
        Hide(Vaccum);
        Hide(RealFoam);
        Hide(S_Card);
        Show(Towel);
        PlayClip(gameObject, clips[3]);
        Fade(L_Dirt, 0, 2).OnComplete(StopTool);
        yield return Pause(this, 2);
        yield return Pause(this, 2);
        Show(Click);
        SetAnimator(gameObject, false);
        Hide(Towel);
        Hide(icon_bar);
        Show(Arrow);
        Show(DoorHint);
    }

    // ---- the bent door ----

    public void DoorStraight()
    {
        if (doorStraightened) return;
        doorStraightened = true;
        StartCoroutine(Straighten());
    }

    IEnumerator Straighten()
    {
        Hide(Arrow);
        Hide(DoorHint);
        OneShot(ToolsSound.Door_Fixed);
        if (R_Door) yield return R_Door!.transform.TweenRotate(0, 0.5f);
        yield return Pause(this, 0.5f);
        Hide(Arrow);
        Hide(Click);
        Show(dotLine_1);
        PlayClip(gameObject, clips[4]);
    }

    // ---- cut lines ----

    internal void FirstLineCut()
    {
        Show(dotLine_2);
        HideChildren(Torn_1);
        PlayClip(gameObject, clips[5]);
    }

    internal void SecondLineCut()
    {
        HideChildren(Torn_2);
        SetAnimator(gameObject, false);
    }

    static void HideChildren(GameObject? go)
    {
        if (!go) return;
        for (var i = 0; i < go!.transform.childCount; i++) go.transform.GetChild(i).gameObject.SetActive(false);
    }

    public void screwMachine()
    {
        Hide(Arrow);
        Show(Screw_Parent);
        Tween.DelayedCall(1, () =>
        {
            Show(ScrewMachine_Drag);
            Show(HandInd_1);
        }).SetTarget(this);
    }

    // ---- screws ----

    internal void TopScrew(Screw_Machine_Drag tool)
    {
        if (tool.Collider[0] is not { enabled: true } hole) return;
        tool.Park();
        Hide(tool.gameObject);
        hole.enabled = false;
        Show(Screw_Machine);
        PlayClip(Screw_Parent, clips[6]);
        Tween.DelayedCall(5, () =>
        {
            Show(HandInd_2);
            Show(tool.gameObject);
            if (tool.Collider[1] is { } bottom) bottom.enabled = true;
            Hide(Screw_Machine);
            SetAnimator(Screw_Parent, false);
        }).SetTarget(this);
    }

    internal void BottomScrew(Screw_Machine_Drag tool)
    {
        if (tool.Collider[1] is not { enabled: true } hole) return;
        tool.Park();
        Hide(tool.gameObject);
        hole.enabled = false;
        Show(Screw_Machine);
        PlayClip(Screw_Parent, clips[7]);
        Tween.DelayedCall(2.8f, () =>
        {
            Hide(Screw_Machine);
            SetAnimator(Screw_Parent, false);
            OneShot(ToolsSound.VictorySound);
            Show(NextBTN);
            Show(PlayerPref_Script.Instance?.inDoorHandle);
        }).SetTarget(this);
    }

    /// <summary>The Next button: the door interior is stored as done and the hub moves on to the trunk.</summary>
    public void setInDoor()
    {
        Hide(NextBTN);
        PlayerPref_Script.Store(StoredKeys.In_DoorSet, () => PlayerPref_Script.Instance?.InnerDoorSet());
    }

    // ---- sound events of the station's clips ----

    public void scrap() => OneShot(ToolsSound.scrapper);
    public void TOWEL() => OneShot(ToolsSound.Sponge);
    public void Screw_In_view() => OneShot(ToolsSound.Screw_in);
    public void NutTight() => OneShot(ToolsSound.tightNut);

    void HintAt(GameObject? target) => PointHint(gumHint, target);
}
