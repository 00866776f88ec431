/*
 * Scratches a surface under a tool's tip instead of under the pointer, and can move on through a
 * list of pictures. Each frame passes through BeginFrame, which waits for isstart, refreshes the
 * bounds after a zoom, and cuts a hole at PointedPos while isOnTouch is set. Initialising
 * schedules fill and subscribes CompleteProgress, which puts the layer into the opposite state
 * from the one fill gave it. The ChangeTrough methods pick an index and hand it to
 * MultiTexWorkingCaller, which swaps the references and then initialises the manager before the
 * card.
 */
namespace BubbleGarage.Scratch;

/// <summary>
/// The tool-tip family (Carwash and RestoreCard): scratches where a dragged tool's tip is, starts hidden or
/// clear through a delayed <see cref="fill"/>, finishes the layer when its meter completes, and walks a list
/// of pictures for stations with several layers.
/// </summary>
public abstract class ToolTipScratchCard : ScratchCardCore
{
    public EraseProgressCore? EraseProgress;
    public ScratchCardManagerCore? ScratchCardManager;
    public GameObject? PointedPos;
    public bool isOnTouch;
    public GameObject? ParentScale;
    public float storedScale;
    public List<MultipleTexuterWorking> multipleTexuterWorkings = new();
    /// <summary>
    /// Index the next ChangeTroughBtn call will open, one past the last one requested, whether or
    /// not that switch succeeded.
    /// </summary>
    public int btnIncreaseFun;
    public Material? material;
    public bool isstart;

    public override bool IsOnTouch => isOnTouch;

    public override Vector2 ToolTipScreenPosition()
    {
        if (PointedPos != null) return ScreenPositionOf(PointedPos);
        Log.ErrorOnce("scratch.pointedpos." + InstanceId, $"{this}: PointedPos is not set; scratching under the pointer");
        return Input.mousePosition;
    }

    protected override void Start()
    {
        base.Start();
        isstart = true;
    }

    protected override bool BeginFrame()
    {
        if (!isstart) return false;
        // Compares the x scale alone. While storedScale is still 0, any non-zero scale counts as a
        // change, so the bounds are also measured on the first such frame.
        if (ParentScale != null && Surface != null && ParentScale.transform.localScale.x != storedScale)
        {
            storedScale = ParentScale.transform.localScale.x;   // the job zoomed the vehicle
            GetScratchBounds();
        }
        if (isOnTouch && PointedPos != null) cardRenderer?.ScratchHole(GetScratchPosition(ScreenPositionOf(PointedPos)));
        return true;
    }

    protected override void OnInitialised()
    {
        // fill reads mode when it runs, not when it is scheduled, so a mode set within these 0.2
        // seconds still decides whether the layer starts hidden or clear.
        Invoke(nameof(fill), 0.2f);
        if (EraseProgress != null) EraseProgress.isCompleted = false;
        Application.targetFrameRate = 60;
        if (EraseProgress != null)
        {
            EraseProgress.OnCompleted += CompleteProgress;
            EraseProgress.OnProgress += IgnoreProgress;
        }
        else Log.ErrorOnce("scratch.noprogress." + InstanceId, $"{this}: no EraseProgress; the layer cannot complete");
    }

    static void IgnoreProgress(float progress) { }

    /// <summary>Restore starts hidden and rubbing brings it back; Erase starts clear.</summary>
    public void fill()
    {
        if (mode == (int)ScratchMode.Restore) FillInstantly();
        else
        {
            ClearInstantly();
            if (EraseProgress != null) EraseProgress.ResetProgress();
        }
        EraseProgress?.UpdateProgress();
    }

    /// <summary>The last scraps vanish at once.</summary>
    public void CompleteProgress(float progress)
    {
        if (mode == (int)ScratchMode.Restore) ClearInstantly();
        else FillInstantly();
    }

    public void AnimatePointedPos(Vector3 target, float duration)
    {
        if (PointedPos == null) { Log.Error($"{this}: AnimatePointedPos without PointedPos"); return; }
        // isOnTouch drops when the move ends, so a tool that is touching keeps scratching along
        // the whole path.
        PointedPos.transform.TweenLocalMove(target, duration).OnComplete(() => isOnTouch = false);
    }

    /// <summary>A set mask must not be wiped by the start-up fill still pending.</summary>
    public override void SetScratchTexture(Texture texture)
    {
        base.SetScratchTexture(texture);
        Engine.Current.Routines.CancelInvoke(this, nameof(fill));
    }

    // ---- switching pictures ----

    public void ChangeTroughBtn()
    {
        // The counter moves before the switch is tried: at 2 this opens entry 2 and leaves 3, even
        // if entry 2 is missing.
        var i = btnIncreaseFun;
        btnIncreaseFun = i + 1;
        MultiTexWorkingCaller(i);
    }

    public void ChangeTroughBtn2()
    {
        // Jumps to entry 6 whatever the counter held; a following ChangeTroughBtn opens entry 7.
        btnIncreaseFun = 7;
        MultiTexWorkingCaller(6);
    }

    public void ChangeTroughBtnWitnNum(int n)
    {
        btnIncreaseFun = n + 1;
        MultiTexWorkingCaller(n);
    }

    /// <summary>Index of the entry the surface last switched to; -1 before any switch.</summary>
    public int CurrentEntryIndex { get; private set; } = -1;

    public void MultiTexWorkingCaller(int i)
    {
        // With three entries, 0 to 2 pass and 3 is refused, as is a null entry. A refusal leaves
        // the surface and CurrentEntryIndex as they were.
        if (i < 0 || i >= multipleTexuterWorkings.Count || multipleTexuterWorkings[i] is not { } entry)
        {
            Log.Warn($"{this}: no picture entry {i} (list has {multipleTexuterWorkings.Count}); nothing switched");
            return;
        }
        var setUp = ScratchCardManager;
        if (setUp == null)
        {
            Log.Error($"{this}: cannot switch to entry {i} without its ScratchCardManager");
            return;
        }

        // brushScale is relative to the current scale, so factors accumulate: from 1, two entries
        // of 0.5 leave 0.25.
        setUp.EraseTextureScale = new Vector2(setUp.EraseTextureScale.x * entry.brushScale, setUp.EraseTextureScale.y * entry.brushScale);

        // Dropped before both Init calls below, so neither starts from the previous picture's
        // references.
        MainCamera = null;
        Surface = null;
        Eraser = null;
        Progress = null;
        ScratchSurface = null;
        RenderTexture_ = null;

        var image = entry.SourceCard?.GetComponent<Image>();
        // A missing image is logged but does not stop the switch; the tip, mode and index still
        // move to this entry.
        if (image == null) Log.Error($"{this}: entry {i} has no SourceCard with a UI image");
        else
        {
            if (material != null && image.sprite != null) material.mainTexture = image.sprite.texture;
            setUp.ImageCard = entry.SourceCard;
            image.material = material;
            setUp.ScratchSurfaceSprite = image.sprite;
        }

        PointedPos = entry.PaintedPos;
        setUp.Init();
        EraseProgress?.InitCalled();
        Init();
        Mode = entry.isEraseMode ? (int)ScratchMode.Erase : (int)ScratchMode.Restore;
        isstart = true;
        CurrentEntryIndex = i;
    }
}
