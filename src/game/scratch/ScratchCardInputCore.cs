namespace BubbleGarage.Scratch;

/// <summary>
/// Turns the pointer and touches into holes and lines in picture pixels, one slot per pointer: slot 0 is the
/// primary pointer, slot f + 1 the finger with id f. Each slot alternates start and end points so a stroke
/// P1, P2, P3, ... draws a hole at P1, then P1-P2, P3-P1, P3-P4, ...: a continuous path from one position a
/// frame. The variants differ only in where the pointer path's position comes from.
/// </summary>
public abstract class ScratchCardInputCore
{
    public const int MaxTouchCount = 10;

    public readonly ScratchCardCore scratchCard;

    /// <summary>Screen point to picture point; the surface answers with its mapping.</summary>
    public event Func<Vector2, Vector2>? OnScratch;
    public event Action? OnScratchStart;
    public event Action<Vector2>? OnScratchHole;
    public event Action<Vector2, Vector2>? OnScratchLine;

    public readonly Vector2[] eraseStartPositions = new Vector2[MaxTouchCount];
    public readonly Vector2[] eraseEndPositions = new Vector2[MaxTouchCount];
    public Vector2 erasePosition;
    public readonly bool[] isScratching = new bool[MaxTouchCount];
    public readonly bool[] isStartPosition = [true, true, true, true, true, true, true, true, true, true];

    readonly bool followsToolTip;

    /// <param name="followsToolTip">
    /// True for the tool-tip variants: the pointer path scratches where the tool tip is, and touches count
    /// only while the surface is on touch.
    /// </param>
    protected ScratchCardInputCore(ScratchCardCore card, bool followsToolTip)
    {
        scratchCard = card;
        this.followsToolTip = followsToolTip;
    }

    public bool IsScratching
    {
        get
        {
            foreach (var s in isScratching) if (s) return true;
            return false;
        }
    }

    /// <summary>Reads the pointer and touches; the surface calls it once per frame.</summary>
    public void Update()
    {
        if (!scratchCard.InputEnabled) return;
        switch (ChoosePath())
        {
            case InputPath.Touch: TouchPath(); break;
            case InputPath.Pointer: PointerPath(PointerScreenPosition()); break;
        }
    }

    /// <summary>Raises a hole or a line for every slot in a stroke.</summary>
    public void Scratch()
    {
        for (var i = 0; i < MaxTouchCount; i++)
        {
            if (!isScratching[i]) continue;
            OnScratchStart?.Invoke();
            var a = eraseStartPositions[i];
            var b = eraseEndPositions[i];
            // A slot's hole is at its own point: the shared last position would put every finger's first
            // stamp under the finger read last. With one pointer the two are the same point.
            if ((a - b).sqrMagnitude < 1e-10f) OnScratchHole?.Invoke(a);
            else OnScratchLine?.Invoke(a, b);
        }
    }

    enum InputPath { None, Touch, Pointer }

    InputPath ChoosePath()
    {
        var anyTouch = Input.touchCount > 0;
        if (!followsToolTip) return anyTouch ? InputPath.Touch : InputPath.Pointer;
        if (scratchCard.IsOnTouch) return anyTouch ? InputPath.Touch : InputPath.None;
        return InputPath.Pointer;
    }

    Vector2 PointerScreenPosition() => followsToolTip ? scratchCard.ToolTipScreenPosition() : (Vector2)Input.mousePosition;

    void TouchPath()
    {
        var count = Input.touchCount;
        for (var t = 0; t < count; t++)
        {
            var touch = Input.GetTouch(t);
            var slot = touch.fingerId + 1;
            if (slot < 1 || slot >= MaxTouchCount) continue;   // only fingers 0-8 have a slot
            switch (touch.phase)
            {
                case TouchPhase.Began:
                    isScratching[slot] = false;
                    isStartPosition[slot] = true;
                    break;
                case TouchPhase.Moved:
                case TouchPhase.Stationary:
                    TryScratch(slot, touch.position);
                    break;
                case TouchPhase.Ended:
                case TouchPhase.Canceled:
                    isScratching[slot] = false;
                    break;
            }
        }
    }

    void PointerPath(Vector2 position)
    {
        var pointer = PrimaryPointer.Read();
        if (pointer.down)
        {
            isScratching[0] = false;
            isStartPosition[0] = true;
        }
        if (pointer.held) TryScratch(0, position);
        if (pointer.up) isScratching[0] = false;
    }

    void TryScratch(int slot, Vector2 screen)
    {
        if (OnScratch != null) erasePosition = OnScratch(screen);
        if (isStartPosition[slot])
        {
            eraseEndPositions[slot] = eraseStartPositions[slot];
            eraseStartPositions[slot] = erasePosition;
        }
        else eraseEndPositions[slot] = erasePosition;
        isStartPosition[slot] = !isStartPosition[slot];
        if (!isScratching[slot])
        {
            eraseEndPositions[slot] = eraseStartPositions[slot];
            isScratching[slot] = true;
        }
    }
}
