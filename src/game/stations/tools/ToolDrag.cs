using BubbleGarage.Audio;

namespace BubbleGarage.Stations.Tools;

/// <summary>
/// The one way a tool follows a finger: picked up where it is, moved by the pointer's motion on its canvas (or
/// in the world), kept inside its clamp, leaning and buzzing as its feel asks, and sent home on release.
/// Every drag component of every job moves its tool through this.
/// </summary>
public sealed class ToolDrag
{
    public DragFeel Feel { get; set; } = DragFeel.Default;

    /// <summary>Where the tool was when it was picked up (world position).</summary>
    public Vector3 Home { get; private set; }
    public bool IsDragging { get; private set; }

    public void Press(Transform tool)
    {
        Home = tool.position;
        IsDragging = false;
        if (Feel.Haptic) HapticFeedback.Selection();
    }

    /// <summary>Moves the tool with the pointer; <paramref name="canvas"/> turns screen pixels into canvas units.</summary>
    public void Follow(Transform tool, PointerEventData pointer, Canvas? canvas)
    {
        IsDragging = true;
        if (Feel.InWorld) FollowInWorld(tool, pointer);
        else if (tool is RectTransform rt) FollowOnCanvas(rt, pointer.delta, canvas);
        if (Feel.Tilt != 0) Lean(tool, pointer.delta.x);
        if (Feel.Haptic) HapticFeedback.Selection();
        if (Feel.SoundWhileMoving) SetSound(tool, true);
    }

    /// <summary>Lets go: back home over the feel's seconds (the returned tween), or left where it is.</summary>
    public Tween Release(Transform tool)
    {
        IsDragging = false;
        if (Feel.SoundWhileMoving) SetSound(tool, false);
        if (Feel.Tilt != 0) tool.TweenRotate(0, 0.2f);
        return Feel.ReturnSeconds is { } seconds ? tool.TweenMove(Home, seconds) : Tween.None;
    }

    void FollowOnCanvas(RectTransform rt, Vector2 delta, Canvas? canvas)
    {
        var scale = canvas != null && canvas.scaleFactor > 0 ? canvas.scaleFactor : 1;
        rt.anchoredPosition = Clamped(rt.anchoredPosition + delta / scale);
    }

    void FollowInWorld(Transform tool, PointerEventData pointer)
    {
        if (Camera.main is not { } cam) return;
        var before = cam.ScreenToWorldPoint(new Vector3(pointer.position.x - pointer.delta.x, pointer.position.y - pointer.delta.y, 0));
        var now = cam.ScreenToWorldPoint(new Vector3(pointer.position.x, pointer.position.y, 0));
        // The finger's motion in the tool's parent's units, so a tool inside a zoomed station keeps up with it.
        var moved = new Vector3(now.x - before.x, now.y - before.y, 0);
        if (tool.parent != null) moved = tool.parent.InverseTransformVector(moved);
        var at = tool.localPosition + new Vector3(moved.x, moved.y, 0);
        var clamped = Clamped(new Vector2(at.x, at.y));
        tool.localPosition = new Vector3(clamped.x, clamped.y, at.z);
    }

    Vector2 Clamped(Vector2 at) => Feel.Clamp is { } r
        ? new Vector2(Mathf.Clamp(at.x, r.xMin, r.xMax), Mathf.Clamp(at.y, r.yMin, r.yMax))
        : at;

    void Lean(Transform tool, float dx)
    {
        var angle = Mathf.Clamp(-dx * 0.5f, -Feel.Tilt, Feel.Tilt);
        tool.localEulerAngles = new Vector3(0, 0, angle);
    }

    static void SetSound(Transform tool, bool on)
    {
        if (tool.GetComponent<AudioSource>() is { } source) source.enabled = on;
    }
}
