/*
 * Builds small UI trees for the tests, plays pointer gestures on a headless host and records what
 * UI objects receive. Canvas, Rect and Box make the objects, and ScreenCenter turns one into a
 * point to press. The gestures inject an action and run a frame at once, so its events have been
 * delivered when the call returns. Tap and Drag are made of the single steps.
 */
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;
using BubbleGarage.Platform.Input;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.UI;

namespace BubbleGarage.Platform.Tests.UI;

/// <summary>Small builders for UI trees and pointer gestures.</summary>
internal static class UiFixture
{
    public static RectTransform Canvas(string name = "Canvas", int sortingOrder = 0)
    {
        // Passing a RectTransform to the constructor makes it the object's transform, which the
        // cast below relies on.
        var go = new GameObject(name, new RectTransform());
        go.AddComponent<Canvas>().sortingOrder = sortingOrder;
        return (RectTransform)go.transform;
    }

    public static RectTransform Rect(Transform parent, string name, Vector2 anchoredPosition, Vector2 size,
        Vector2? anchorMin = null, Vector2? anchorMax = null, Vector2? pivot = null)
    {
        var go = new GameObject(name, new RectTransform());
        var rt = (RectTransform)go.transform;
        // Passing false keeps the local values instead of preserving the world position, so the
        // rect takes on the parent's scale.
        rt.SetParent(parent, false);
        // Without anchors given, all sit at the parent's centre: the position is then an offset
        // from that centre and the size is the actual size.
        rt.anchorMin = anchorMin ?? new Vector2(0.5f, 0.5f);
        rt.anchorMax = anchorMax ?? new Vector2(0.5f, 0.5f);
        rt.pivot = pivot ?? new Vector2(0.5f, 0.5f);
        rt.sizeDelta = size;
        rt.anchoredPosition = anchoredPosition;
        return rt;
    }

    /// <summary>A raycast-target image at a canvas position.</summary>
    public static Image Box(Transform parent, string name, float x, float y, float size = 200)
    {
        // Size and position are in canvas units. They equal pixels only when the canvas scale is
        // 1, as at 1920x1080.
        var rt = Rect(parent, name, new Vector2(x, y), new Vector2(size, size));
        return rt.gameObject.AddComponent<Image>();
    }

    /// <summary>The centre of a rect in screen pixels.</summary>
    public static Vector2 ScreenCenter(Component c)
    {
        var corners = new Vector3[4];
        ((RectTransform)c.transform).GetWorldCorners(corners);
        // The midpoint of two opposite corners is the centre even for a rotated rect. World units
        // equal pixels on an overlay canvas, so no camera is involved.
        return new Vector2((corners[0].x + corners[2].x) / 2, (corners[0].y + corners[2].y) / 2);
    }

    /// <summary>
    /// To have two pointers act within one frame, inject both directly and call Frame once.
    /// </summary>
    public static void Down(this HeadlessHost host, Vector2 at, int id = PointerEvent.MouseId)
    {
        host.Engine.Input.Inject(id, PointerAction.Down, at);
        host.Frame();
    }

    public static void MoveTo(this HeadlessHost host, Vector2 to, int id = PointerEvent.MouseId)
    {
        host.Engine.Input.Inject(id, PointerAction.Move, to);
        host.Frame();
    }

    public static void Up(this HeadlessHost host, Vector2 at, int id = PointerEvent.MouseId)
    {
        host.Engine.Input.Inject(id, PointerAction.Up, at);
        host.Frame();
    }

    /// <summary>
    /// Takes two frames, one for the press and one for the release.
    /// </summary>
    public static void Tap(this HeadlessHost host, Vector2 at, int id = PointerEvent.MouseId)
    {
        host.Down(at, id);
        host.Up(at, id);
    }

    /// <summary>Presses, moves in steps to a point and releases there.</summary>
    public static void Drag(this HeadlessHost host, Vector2 from, Vector2 to, int steps = 5, int id = PointerEvent.MouseId)
    {
        host.Down(from, id);
        // The cast avoids integer division, which would give 0 until the last step. With 3 steps
        // the moves go to 1/3, 2/3 and the full distance, so the release adds no movement.
        for (var i = 1; i <= steps; i++) host.MoveTo(Vector2.Lerp(from, to, i / (float)steps), id);
        host.Up(to, id);
    }
}

/// <summary>Writes every pointer event it gets into a shared log as "object:Event".</summary>
internal sealed class PointerRecorder : Behaviour,
    IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// Not readonly, so that a test can put in a list shared by several recorders.
    /// </summary>
    public List<string> Log = new();
    public List<Vector2> DragDeltas = new();
    /// <summary>
    /// Holds the event object itself, not a copy, and is null until the first event.
    /// </summary>
    public PointerEventData? Last;

    void Note(string what, PointerEventData e) { Log.Add($"{name}:{what}"); Last = e; }

    public void OnPointerDown(PointerEventData e) => Note("Down", e);
    public void OnPointerUp(PointerEventData e) => Note("Up", e);
    public void OnPointerClick(PointerEventData e) => Note("Click", e);
    public void OnPointerEnter(PointerEventData e) => Note("Enter", e);
    public void OnPointerExit(PointerEventData e) => Note("Exit", e);
    public void OnBeginDrag(PointerEventData e) => Note("BeginDrag", e);
    /// <summary>
    /// Deltas are kept for Drag only, so their count matches the Drag entries and not BeginDrag.
    /// </summary>
    public void OnDrag(PointerEventData e) { Note("Drag", e); DragDeltas.Add(e.delta); }
    public void OnEndDrag(PointerEventData e) => Note("EndDrag", e);
}

/// <summary>Records only clicks; for bubbling tests.</summary>
internal sealed class ClickCounter : Behaviour, IPointerClickHandler
{
    public int Clicks;
    /// <summary>
    /// With no handler for the press itself, this also relies on a click being delivered to an
    /// object that ignores Down.
    /// </summary>
    public void OnPointerClick(PointerEventData e) => Clicks++;
}
