using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Mathematics;

namespace BubbleGarage.Platform.Input;

/// <summary>
/// Turns injected pointer events into the per-frame snapshot game code reads: the mouse, touches with
/// phases, and the pointers the event system dispatches. One path for the desktop host, the driver and tests.
/// A press and release queued in the same frame keep both: the release lands on the next frame.
/// </summary>
public sealed class InputSystem
{
    readonly Engine engine;
    readonly object gate = new();
    List<PointerEvent> queued = new();
    List<PointerEvent> spare = new();
    readonly List<PointerEvent> heldBack = new();

    readonly Dictionary<int, PointerState> pointers = new();
    readonly List<Touch> touches = new();
    readonly List<int> retired = new();
    readonly HashSet<int> pressedThisFrame = new();
    readonly List<PointerState> fingers = new();
    static readonly Comparison<PointerState> ByPressOrder = (a, b) => a.Order.CompareTo(b.Order);

    public InputSystem(Engine engine) { this.engine = engine; }

    public bool multiTouchEnabled { get; set; } = true;

    /// <summary>Mouse position in screen pixels; stays where it was last seen.</summary>
    public Vector2 mousePosition { get; private set; }
    public bool mouseHeld { get; private set; }
    public bool mouseDownThisFrame { get; private set; }
    public bool mouseUpThisFrame { get; private set; }

    public IReadOnlyList<Touch> Touches => touches;

    /// <summary>Pointers (mouse and fingers) as they stand this frame, for the event system.</summary>
    public IReadOnlyCollection<PointerState> Pointers => pointers.Values;

    /// <summary>Queues an event for the next frame. Safe from any thread.</summary>
    public void Inject(PointerEvent e)
    {
        if (!e.Position.IsFinite) { Log.Warn($"pointer event with a non-finite position ignored ({e.Action})"); return; }
        lock (gate) queued.Add(e);
    }

    public void Inject(int id, PointerAction action, Vector2 position) => Inject(new PointerEvent(id, action, position));

    readonly List<KeyCode> queuedKeys = new();
    readonly HashSet<KeyCode> keysDown = new();

    /// <summary>Queues a key press for the next frame, as a window or a test delivers it. Safe from any thread.</summary>
    public void InjectKey(KeyCode key)
    {
        lock (gate) queuedKeys.Add(key);
    }

    /// <summary>The key went down this frame (and nothing has answered it yet).</summary>
    public bool GetKeyDown(KeyCode key) => keysDown.Contains(key);

    /// <summary>Answers this frame's press of the key: true once, after which it reads as not pressed, so two things never both act on one press.</summary>
    public bool TakeKeyDown(KeyCode key) => keysDown.Remove(key);

    internal void BeginFrame()
    {
        List<PointerEvent> batch;
        keysDown.Clear();
        lock (gate)
        {
            batch = queued;
            queued = spare;
            foreach (var k in queuedKeys) keysDown.Add(k);
            queuedKeys.Clear();
        }
        heldBack.Clear();

        // Retire pointers that ended last frame; the rest become stationary until they move.
        retired.Clear();
        foreach (var (id, p) in pointers)
            if (p.Phase is TouchPhase.Ended or TouchPhase.Canceled) retired.Add(id);
        foreach (var id in retired) pointers.Remove(id);
        foreach (var p in pointers.Values) { p.Phase = TouchPhase.Stationary; p.Delta = Vector2.zero; }

        pressedThisFrame.Clear();
        foreach (var e in batch)
        {
            pointers.TryGetValue(e.Id, out var p);
            switch (e.Action)
            {
                case PointerAction.Down:
                    if (p != null && p.Phase is TouchPhase.Ended or TouchPhase.Canceled) { heldBack.Add(e); break; }
                    if (p != null) { Move(p, e.Position); break; }
                    pointers[e.Id] = new PointerState(e.Id, e.Position) { Phase = TouchPhase.Began };
                    pressedThisFrame.Add(e.Id);
                    break;
                case PointerAction.Move:
                    if (p != null) Move(p, e.Position);
                    else if (e.Id == PointerEvent.MouseId) mousePosition = e.Position;
                    break;
                case PointerAction.Up:
                case PointerAction.Cancel:
                    if (p == null) break;
                    if (pressedThisFrame.Contains(e.Id) || p.Phase == TouchPhase.Ended)
                    {
                        // Keep the press visible for a frame; release on the next one.
                        heldBack.Add(e);
                        break;
                    }
                    Move(p, e.Position);
                    p.Phase = e.Action == PointerAction.Up ? TouchPhase.Ended : TouchPhase.Canceled;
                    break;
            }
        }

        // Held-back events go first next frame, before anything injected meanwhile.
        lock (gate) { queued.InsertRange(0, heldBack); }
        batch.Clear();
        spare = batch;
        BuildSnapshot();
    }

    static void Move(PointerState p, Vector2 to)
    {
        p.Delta += to - p.Position;
        p.Position = to;
        if (p.Phase == TouchPhase.Stationary && p.Delta.sqrMagnitude > 0) p.Phase = TouchPhase.Moved;
    }

    void BuildSnapshot()
    {
        touches.Clear();
        mouseDownThisFrame = mouseUpThisFrame = false;
        if (pointers.TryGetValue(PointerEvent.MouseId, out var mouse))
        {
            mousePosition = mouse.Position;
            mouseDownThisFrame = mouse.Phase == TouchPhase.Began;
            mouseUpThisFrame = mouse.Phase is TouchPhase.Ended or TouchPhase.Canceled;
            mouseHeld = mouse.Phase is not (TouchPhase.Ended or TouchPhase.Canceled);
        }
        else mouseHeld = false;

        fingers.Clear();
        foreach (var p in pointers.Values)
            if (p.Id != PointerEvent.MouseId) fingers.Add(p);
        fingers.Sort(ByPressOrder);
        foreach (var p in fingers)
        {
            touches.Add(new Touch(p.Id, p.Position, p.Delta, p.Phase));
            if (!multiTouchEnabled) break;
        }
    }

    /// <summary>Drops every pointer (focus loss, scene reset in tests).</summary>
    public void ReleaseAll()
    {
        lock (gate) { queued.Clear(); heldBack.Clear(); }
        pointers.Clear();
        BuildSnapshot();
    }
}
