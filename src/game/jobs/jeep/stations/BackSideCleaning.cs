/*
 * Runs the trunk station as a chain in which each step switches on the next. Button handlers throw
 * out junk through Throw and Fly; the last piece brings the brush, whose strokes arrive through
 * BrushRightWeb and then BrushLeftWeb. Clearing the left web shows the blower, and from there
 * Update watches the fill bar and starts Blown, then Vacuumed. Both tools share that one bar, so
 * it is emptied between them, and isCompleted tells Update which tool's turn it is.
 */
using BubbleGarage.Audio;
using BubbleGarage.Shell;
using static BubbleGarage.Jobs.Jeep.JeepKit;

namespace BubbleGarage.Jobs.Jeep;

/// <summary>
/// The trunk: tap five pieces of junk out, brush the right and then the left spider web away (three strokes
/// each), blow the dust off until the layer is spotless, vacuum the dirt to nine tenths. Next stores it.
/// </summary>
public sealed class BackSideCleaning : Behaviour
{
    public const string RightWeb = "SpiderR", LeftWeb = "SpiderL";
    public const int BrushStrokesPerWeb = 3;
    public const float VacuumedAt = 0.9f;

    public static BackSideCleaning? Instance;

    /// <summary>
    /// Slots 0 to 4 hold the junk in throwing order, 5 the right web and 6 the left web; the code
    /// relies on these positions.
    /// </summary>
    public GameObject?[] garbage = new GameObject?[7];
    public GameObject? brush, blower, BrownDust, Dirt, S_Card_Dust, Vaccum, S_Card_Vaccum, fillbar, NextBTN;
    public Image? FillBar, DummyIcon;
    public Sprite? VaccumIcon;
    public bool isCompleted, IsVaccumDust;

    /// <summary>The hint hand on the next piece of junk.</summary>
    public GameObject? junkHint;

    /// <summary>
    /// Latches that let each finishing coroutine start once, though the bar stays full over many
    /// frames.
    /// </summary>
    bool blowerDone, vacuumDone;

    /// <summary>
    /// Per piece, the swell as a multiple of GarbageScale and the canvas x it flies to. Piece 3,
    /// for example, swells to 1.3 times and leaves toward x = -1000, y = 100.
    /// </summary>
    static readonly (float scale, float x)[] Junk = [(1, 1000), (1.3f, 1000), (1.5f, 1000), (1.3f, -1000), (1.3f, -1000)];

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        // Clears the reference only if it still points here, so a newer station that has taken it
        // over keeps it.
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    protected override void Start() => HintAt(garbage[0]);

    public void Shaper() => Throw(0);
    public void Bottle() => Throw(1);
    public void Garbage_1() => Throw(2);
    public void Garbage_2() => Throw(3);
    public void Rusted_Rim() => Throw(4);

    void Throw(int i)
    {
        var piece = garbage[i];
        if (!piece) return;
        // Switched off before the flight starts, so a second tap cannot launch the same piece
        // twice.
        SetButton(piece, false);
        Hide(junkHint);
        Hide(Child(piece, 0));
        OneShot(ToolsSound.GarbageOut);
        piece!.transform.SetAsLastSibling();
        StartCoroutine(Fly(i, piece));
    }

    IEnumerator Fly(int i, GameObject piece)
    {
        var (scale, x) = Junk[i];
        yield return piece.transform.TweenScale(scale * JeepLayout.GarbageScale, 0.25f).SetEase(Ease.OutBack);
        yield return piece.transform.TweenLocalMove(JeepLayout.CanvasToStation(new Vector2(x, 100)), 1).SetEase(Ease.OutBack);
        Hide(piece);
        // Pieces 0 to 3 offer their successor; piece 4 falls through to the brush and wakes the
        // right web.
        if (i < 4)
        {
            SetButton(garbage[i + 1], true);
            Show(Child(garbage[i + 1], 0));
            HintAt(garbage[i + 1]);
            yield break;
        }
        Show(brush);
        Show(Child(garbage[5], 0));
        SetCollider(garbage[5], true);
    }

    // ---- webs ----

    internal void BrushRightWeb(BrushDrag brushTool)
    {
        OneShot(ToolsSound.SpiderClear);
        brushTool.counter_1++;
        // Strokes 1 and 2 only thin the web; the third goes on to clear it and wake the left one.
        if (brushTool.counter_1 <= BrushStrokesPerWeb - 1) { Thin(garbage[5], brushTool.counter_1); return; }
        SetCollider(garbage[5], false);
        FadeWeb(garbage[5]);
        SetCollider(garbage[6], true);
        Show(Child(garbage[6], 0));
        brushTool.transform.TweenRotate(45, 0.2f);
    }

    internal void BrushLeftWeb(BrushDrag brushTool)
    {
        OneShot(ToolsSound.SpiderClear);
        brushTool.counter_2++;
        if (brushTool.counter_2 <= BrushStrokesPerWeb - 1) { Thin(garbage[6], brushTool.counter_2); return; }
        FadeWeb(garbage[6]);
        SetCollider(garbage[6], false);
        brushTool.Retire();
        Hide(brush);
        Show(blower);
        Show(fillbar);
        Show(S_Card_Dust);
    }

    /// <summary>Each stroke before the last thins the web a little, so a child sees the brush working.</summary>
    static void Thin(GameObject? web, int strokes) => Fade(web, 1 - 0.25f * strokes, 0.2f);

    static void FadeWeb(GameObject? web)
    {
        Fade(web, 0, 0.5f);
        Fade(Child(web, 0), 0, 1);
    }

    // ---- blower, then vacuum ----

    protected override void Update()
    {
        // While isCompleted is set, only the blower's finish is considered, so a full bar cannot
        // end the vacuum's turn early.
        if (isCompleted)
        {
            if (!blowerDone && Fill(FillBar) == 1) StartCoroutine(Blown());
            return;
        }
        if (!vacuumDone && IsVaccumDust && Fill(FillBar) >= 1) StartCoroutine(Vacuumed());
    }

    IEnumerator Blown()
    {
        blowerDone = true;
        Hide(S_Card_Dust);
        yield return Fade(BrownDust, 0, 3, Ease.Linear);
        if (blower && blower!.GetComponent<BlowerForBackSide>() is { } tool) tool.Retire();
        if (blower) yield return blower!.transform.TweenLocalMove(JeepLayout.CanvasToStation(new Vector2(1000, -514)), 1).SetEase(Ease.Linear);
        StopLoop();
        Hide(blower);
        Vaccum_Cleaner();
        // Cleared last, after Vaccum_Cleaner has emptied the bar; otherwise Update could take the
        // blower's full bar for the vacuum's.
        isCompleted = false;
    }

    /// <summary>The switch from the blower to the vacuum.</summary>
    public void Vaccum_Cleaner()
    {
        if (DummyIcon && VaccumIcon != null) DummyIcon!.sprite = VaccumIcon;
        SetFill(FillBar, 0);
        Hide(S_Card_Dust);
        Show(S_Card_Vaccum);
        Show(Vaccum);
    }

    IEnumerator Vacuumed()
    {
        vacuumDone = true;
        Fade(Dirt, 0, 1);
        SetFill(FillBar, 1);
        Hide(S_Card_Vaccum);
        // Retired before the slide, so the tool is out of use while the tween moves it away.
        if (Vaccum && Vaccum!.GetComponent<VaccumDrag>() is { } tool) tool.Retire();
        if (Vaccum) yield return Vaccum!.transform.TweenLocalMove(JeepLayout.CanvasToStation(new Vector2(1000, -601)), 1).SetEase(Ease.Linear);
        StopLoop();
        Hide(Vaccum);
        IsVaccumDust = false;
        OneShot(ToolsSound.VictorySound);
        Show(NextBTN);
    }

    /// <summary>The Next button: the trunk is stored as clean and the windows come next.</summary>
    public void TrunkClean()
    {
        Hide(NextBTN);
        // The move onward is passed to Store as a callback rather than called directly here.
        PlayerPref_Script.Store(StoredKeys.Clean_Trunk, () => PlayerPref_Script.Instance?.setTrunk());
    }

    void HintAt(GameObject? target) => PointHint(junkHint, target);
}
