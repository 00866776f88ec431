using BubbleGarage.Platform.Input;
using BubbleGarage.Platform.Mathematics;

namespace BubbleGarage.Platform.Raylib;

/// <summary>
/// Turns per-frame mouse and touch samples into pointer events in the game's screen space. A press must
/// start on the viewport (the bars do nothing); once pressed, moves and the release are reported wherever
/// they happen, so a drag that ends on a bar still ends.
/// </summary>
public sealed class PointerTranslator
{
    bool mouseActive;
    Vector2 lastMouse = new(float.NaN, float.NaN);
    readonly Dictionary<int, Vector2> fingers = new();
    readonly List<int> ended = new();
    readonly HashSet<int> onBars = new();   // fingers that landed on a bar: ignored until lifted

    public bool MouseActive => mouseActive;
    public int ActiveFingers => fingers.Count;

    public void Update(Viewport viewport, in MouseSample mouse, ReadOnlySpan<TouchSample> touches, Action<PointerEvent> sink)
    {
        UpdateMouse(viewport, mouse, sink);
        UpdateTouches(viewport, touches, sink);
    }

    void UpdateMouse(Viewport vp, in MouseSample m, Action<PointerEvent> sink)
    {
        var pos = vp.WindowToScreen(m.X, m.Y);
        var moved = pos != lastMouse;
        lastMouse = pos;
        if (!mouseActive)
        {
            var inside = vp.ContainsWindowPoint(m.X, m.Y);
            // Only a fresh press starts a pointer: one that began on a bar stays nothing when it slides in.
            if (m.Pressed && inside)
            {
                sink(new PointerEvent(PointerEvent.MouseId, PointerAction.Down, pos));
                mouseActive = true;
                // A click shorter than a frame still gives its release.
                if (!m.Held) { sink(new PointerEvent(PointerEvent.MouseId, PointerAction.Up, pos)); mouseActive = false; }
            }
            else if (moved && inside) sink(new PointerEvent(PointerEvent.MouseId, PointerAction.Move, pos));
            return;
        }
        if (moved) sink(new PointerEvent(PointerEvent.MouseId, PointerAction.Move, pos));
        if (!m.Held || m.Released)
        {
            sink(new PointerEvent(PointerEvent.MouseId, PointerAction.Up, pos));
            mouseActive = false;
        }
    }

    void UpdateTouches(Viewport vp, ReadOnlySpan<TouchSample> touches, Action<PointerEvent> sink)
    {
        ended.Clear();
        foreach (var id in fingers.Keys)
        {
            var present = false;
            foreach (var t in touches) if (t.Id == id) { present = true; break; }
            if (!present) ended.Add(id);
        }
        foreach (var id in ended)
        {
            sink(new PointerEvent(id, PointerAction.Up, fingers[id]));
            fingers.Remove(id);
        }
        if (onBars.Count > 0)
        {
            ended.Clear();
            foreach (var id in onBars)
            {
                var present = false;
                foreach (var t in touches) if (t.Id == id) { present = true; break; }
                if (!present) ended.Add(id);
            }
            foreach (var id in ended) onBars.Remove(id);
        }
        foreach (var t in touches)
        {
            if (t.Id == PointerEvent.MouseId) continue;   // never let a finger pose as the mouse
            var pos = vp.WindowToScreen(t.X, t.Y);
            if (fingers.TryGetValue(t.Id, out var last))
            {
                if (pos != last) { sink(new PointerEvent(t.Id, PointerAction.Move, pos)); fingers[t.Id] = pos; }
            }
            else if (onBars.Contains(t.Id)) continue;
            else if (vp.ContainsWindowPoint(t.X, t.Y))
            {
                sink(new PointerEvent(t.Id, PointerAction.Down, pos));
                fingers[t.Id] = pos;
            }
            else onBars.Add(t.Id);
        }
    }

    /// <summary>Cancels every held pointer (the window lost focus mid-drag).</summary>
    public void CancelAll(Action<PointerEvent> sink)
    {
        if (mouseActive) sink(new PointerEvent(PointerEvent.MouseId, PointerAction.Cancel, lastMouse));
        mouseActive = false;
        foreach (var (id, pos) in fingers) sink(new PointerEvent(id, PointerAction.Cancel, pos));
        fingers.Clear();
        onBars.Clear();
    }
}
