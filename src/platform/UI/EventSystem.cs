using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Input;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Physics;
using BubbleGarage.Platform.Rendering;

namespace BubbleGarage.Platform.UI;

/// <summary>
/// Sends pointer events to UI objects and 2D colliders. Every pointer (the mouse and each finger) is
/// followed on its own. A press hits the top-most UI graphic under it, else the top-most collider seen
/// through the main camera; each event goes to the first object from the hit upward that handles it.
/// Per press: down, begin-drag (past a small threshold), drag, end-drag, up, click (released over the
/// object pressed). Enter and exit follow the pointer, pressed or not.
/// </summary>
public sealed class EventSystem
{
    /// <summary>Drag threshold in pixels of a 720-pixel-high screen; scaled with the screen.</summary>
    public const float DragThresholdAt720 = 5;

    /// <summary>Two clicks on the same object closer than this (unscaled seconds) count up <see cref="PointerEventData.clickCount"/>.</summary>
    public const float DoubleClickSeconds = 0.3f;

    readonly Engine engine;
    readonly List<Graphic> graphics = new();
    readonly Dictionary<int, PointerEventData> pointers = new();
    readonly List<Hit> hits = new();
    readonly List<GameObject> chain = new();
    readonly List<int> gone = new();
    readonly Dictionary<GameObject, int> hierarchyOrder = new();
    readonly HitComparer comparer;
    int orderVersion = -1;
    int frame;

    public EventSystem(Engine engine)
    {
        this.engine = engine;
        comparer = new HitComparer(hierarchyOrder);
    }

    /// <summary>The running engine's event system.</summary>
    public static EventSystem current => Engine.Current.Events;

    /// <summary>How far (screen pixels) a pressed pointer moves before dragging begins.</summary>
    public float dragThreshold => DragThresholdAt720 * engine.ScreenHeight / 720f;

    internal void Register(Graphic g) { if (!graphics.Contains(g)) graphics.Add(g); }
    internal void Unregister(Graphic g) => graphics.Remove(g);

    /// <summary>The event state of a pointer seen this or last frame; null for an unknown id.</summary>
    public PointerEventData? GetPointerData(int pointerId) => pointers.TryGetValue(pointerId, out var d) ? d : null;

    /// <summary>True when the pointer is over a UI graphic (pressed, or the mouse hovering).</summary>
    public bool IsPointerOverUI(int pointerId) =>
        pointers.TryGetValue(pointerId, out var d) && d.pointerCurrentRaycast.isUI && Alive(d.pointerCurrentRaycast.gameObject);

    /// <summary>Same as <see cref="IsPointerOverUI"/>; the name game code written for other engines expects.</summary>
    public bool IsPointerOverGameObject(int pointerId = PointerEvent.MouseId) => IsPointerOverUI(pointerId);

    /// <summary>Everything under a screen point, top-most first: UI graphics, then colliders.</summary>
    public List<RaycastResult> RaycastAll(Vector2 screenPoint)
    {
        var results = new List<RaycastResult>();
        RaycastAll(screenPoint, results);
        return results;
    }

    public void RaycastAll(Vector2 screenPoint, List<RaycastResult> results)
    {
        results.Clear();
        CollectUI(screenPoint);
        hits.Sort(comparer);
        foreach (var h in hits) results.Add(h.result);
        var world = ScreenToWorld(screenPoint);
        if (Camera.main == null) return;
        var colliders = engine.Physics.OverlapPointAll(world);
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c != null && c.isActiveAndEnabled && !c.isScreenSpace) results.Add(new RaycastResult(c.gameObject, c, false, screenPoint, world, 0));
        }
    }

    /// <summary>The top-most thing under a screen point; UI first, so a UI graphic blocks colliders beneath it.</summary>
    public RaycastResult Raycast(Vector2 screenPoint)
    {
        CollectUI(screenPoint);
        if (hits.Count > 0) return hits[TopHit()].result;
        if (Camera.main == null) return default;
        var world = ScreenToWorld(screenPoint);
        var colliders = engine.Physics.OverlapPointAll(world);
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c != null && c.isActiveAndEnabled && !c.isScreenSpace) return new RaycastResult(c.gameObject, c, false, screenPoint, world, 0);
        }
        return default;
    }

    internal void Dispatch()
    {
        // A modal overlay (the parental gate, a full-screen ad) takes every pointer; presses made under it
        // are never seen here, so their releases reach nothing either.
        if (engine.Services.ModalOverlayOpen) return;
        frame++;
        var mouseSeen = false;
        var states = engine.Input.Pointers;
        if (states is Dictionary<int, PointerState>.ValueCollection values)
        {
            foreach (var p in values) { Process(p); mouseSeen |= p.IsMouse; }
        }
        else
        {
            foreach (var p in states) { Process(p); mouseSeen |= p.IsMouse; }
        }
        if (!mouseSeen) HoverMouse();
        RetireUnseen();
    }

    void Process(PointerState p)
    {
        var d = Data(p.Id);
        d.seenFrame = frame;
        switch (p.Phase)
        {
            case TouchPhase.Began:
                Press(d, p.PressPosition);
                if (p.Position != p.PressPosition) Move(d, p.Position, p.Position - p.PressPosition);
                break;
            case TouchPhase.Moved:
            case TouchPhase.Stationary:
                if (!d.pressed) Press(d, p.Position); // held before we saw it: the press starts here
                else if (p.Delta.sqrMagnitude > 0) Move(d, p.Position, p.Delta);
                break;
            case TouchPhase.Ended:
            case TouchPhase.Canceled:
                if (!d.pressed) break;
                if (p.Delta.sqrMagnitude > 0) Move(d, p.Position, p.Delta);
                Release(d, p.Phase == TouchPhase.Canceled);
                break;
        }
    }

    PointerEventData Data(int id)
    {
        if (!pointers.TryGetValue(id, out var d)) pointers[id] = d = new PointerEventData(id);
        return d;
    }

    void Press(PointerEventData d, Vector2 at)
    {
        d.ResetPress();
        d.pressed = true;
        d.position = at;
        d.pressPosition = at;
        d.delta = Vector2.zero;
        d.worldPosition = ScreenToWorld(at);

        var hit = Raycast(at);
        d.pointerCurrentRaycast = hit;
        d.pointerPressRaycast = hit;
        d.pressEventCamera = d.enterEventCamera = CameraFor(hit);
        UpdateHover(d, hit.gameObject);

        var go = hit.gameObject;
        if (go == null) return;
        d.rawPointerPress = go;
        d.downTarget = FindHandler<IPointerDownHandler>(go);
        d.clickTarget = FindHandler<IPointerClickHandler>(go);
        d.upTarget = FindHandler<IPointerUpHandler>(go);
        d.pointerDrag = FindDragHandler(go);
        d.pointerPress = d.downTarget ?? d.clickTarget ?? d.upTarget;
        d.eligibleForClick = d.clickTarget != null;
        if (d.downTarget != null) Send<IPointerDownHandler>(d.downTarget, d, static (h, e) => h.OnPointerDown(e));
    }

    void Move(PointerEventData d, Vector2 to, Vector2 delta)
    {
        d.position = to;
        d.delta = delta;
        d.worldPosition = ScreenToWorld(to);
        var hit = Raycast(to);
        d.pointerCurrentRaycast = hit;
        d.enterEventCamera = CameraFor(hit);
        UpdateHover(d, hit.gameObject);

        if (!d.pressed || d.pointerDrag == null) return;
        if (!Alive(d.pointerDrag)) { d.pointerDrag = null; return; }
        if (!d.dragging && (to - d.pressPosition).magnitude >= dragThreshold)
        {
            d.dragging = true;
            // Dragging something other than the clickable object (a list under a button) is not a click.
            if (d.pointerDrag != d.clickTarget) d.eligibleForClick = false;
            Send<IBeginDragHandler>(d.pointerDrag, d, static (h, e) => h.OnBeginDrag(e));
        }
        if (d.dragging && d.pointerDrag != null) Send<IDragHandler>(d.pointerDrag, d, static (h, e) => h.OnDrag(e));
    }

    void Release(PointerEventData d, bool canceled)
    {
        var hit = Raycast(d.position);
        d.pointerCurrentRaycast = hit;
        d.worldPosition = ScreenToWorld(d.position);

        if (d.dragging && d.pointerDrag != null) Send<IEndDragHandler>(d.pointerDrag, d, static (h, e) => h.OnEndDrag(e));
        d.dragging = false;
        if (d.upTarget != null) Send<IPointerUpHandler>(d.upTarget, d, static (h, e) => h.OnPointerUp(e));
        if (!canceled && d.eligibleForClick && d.clickTarget != null && Alive(d.clickTarget)
            && hit.gameObject != null && FindHandler<IPointerClickHandler>(hit.gameObject) == d.clickTarget)
        {
            var now = engine.Clock.unscaledTimeAsDouble;
            d.clickCount = d.lastClicked == d.clickTarget && now - d.clickTimeAsDouble < DoubleClickSeconds ? d.clickCount + 1 : 1;
            d.clickTimeAsDouble = now;
            d.lastClicked = d.clickTarget;
            Send<IPointerClickHandler>(d.clickTarget, d, static (h, e) => h.OnPointerClick(e));
        }
        d.ResetPress();
        // A lifted finger is over nothing; the mouse stays where it is.
        if (d.pointerId != PointerEvent.MouseId) UpdateHover(d, null);
    }

    /// <summary>The mouse hovers without a press; it counts once it has been seen to move or press.</summary>
    void HoverMouse()
    {
        var pos = engine.Input.mousePosition;
        var force = false;
        if (!pointers.TryGetValue(PointerEvent.MouseId, out var d))
        {
            if (pos == Vector2.zero) return;
            d = Data(PointerEvent.MouseId);
            d.position = pos;
            force = true;
        }
        d.seenFrame = frame;
        if (d.pressed) Release(d, canceled: true); // the press vanished without a release
        if (!force && pos == d.position) return;
        d.delta = pos - d.position;
        d.position = pos;
        d.worldPosition = ScreenToWorld(pos);
        var hit = Raycast(pos);
        d.pointerCurrentRaycast = hit;
        d.enterEventCamera = CameraFor(hit);
        UpdateHover(d, hit.gameObject);
    }

    /// <summary>Fingers that vanished while pressed (all released at once, focus lost) are cancelled; lifted ones are forgotten.</summary>
    void RetireUnseen()
    {
        gone.Clear();
        foreach (var (id, d) in pointers)
        {
            if (d.seenFrame == frame || id == PointerEvent.MouseId) continue;
            if (d.pressed) Release(d, canceled: true);
            gone.Add(id);
        }
        foreach (var id in gone) pointers.Remove(id);
    }

    /// <summary>Sends exit to objects the pointer left and enter to objects it reached, deepest first.</summary>
    void UpdateHover(PointerEventData d, GameObject? top)
    {
        d.pointerEnter = top;
        var hovered = d.hovered;
        for (var i = hovered.Count - 1; i >= 0; i--)
            if (!Alive(hovered[i])) hovered.RemoveAt(i);

        chain.Clear();
        for (var t = top?.transform; t != null; t = t.parentInternal) chain.Add(t.gameObject);
        if (chain.Count == hovered.Count && SameList(chain, hovered)) return;

        for (var i = 0; i < hovered.Count; i++)
            if (!chain.Contains(hovered[i])) Send<IPointerExitHandler>(hovered[i], d, static (h, e) => h.OnPointerExit(e));
        for (var i = 0; i < chain.Count; i++)
            if (!hovered.Contains(chain[i])) Send<IPointerEnterHandler>(chain[i], d, static (h, e) => h.OnPointerEnter(e));
        hovered.Clear();
        hovered.AddRange(chain);
    }

    static bool SameList(List<GameObject> a, List<GameObject> b)
    {
        for (var i = 0; i < a.Count; i++)
            if (!ReferenceEquals(a[i], b[i])) return false;
        return true;
    }

    // ---- raycasting ----

    void CollectUI(Vector2 screen)
    {
        hits.Clear();
        if (!screen.IsFinite) return;
        for (var i = 0; i < graphics.Count; i++)
        {
            var g = graphics[i];
            if (!g.raycastTarget || !g.isActiveAndEnabled || g.rectTransform is not { } rt) continue;
            var canvas = g.canvas;
            if (canvas == null || !canvas.isActiveAndEnabled) continue;
            CanvasGroup.Resolve(g.transform, out _, out _, out var blocks);
            if (!blocks) continue;
            var overlay = canvas.IsOverlay;
            var camera = overlay ? null : canvas.eventCamera;
            if (!overlay && camera == null) continue;
            if (!RectTransformUtility.RectangleContainsScreenPoint(rt, screen, camera)) continue;
            var world = RectTransformUtility.ScreenPointToWorld(rt, screen, camera);
            hits.Add(new Hit(new RaycastResult(g.gameObject, g, true, screen, world, canvas.sortingOrder), overlay ? 1 : 0));
        }
        if (hits.Count > 1) EnsureHierarchyOrder();
    }

    /// <summary>The top-most of the collected hits, found without sorting (sorting allocates a comparison delegate).</summary>
    int TopHit()
    {
        var best = 0;
        for (var i = 1; i < hits.Count; i++)
            if (comparer.Compare(hits[i], hits[best]) < 0) best = i;
        return best;
    }

    void EnsureHierarchyOrder()
    {
        if (orderVersion == engine.HierarchyVersion) return;
        hierarchyOrder.Clear();
        var i = 0;
        foreach (var go in engine.AllObjectsInOrder()) hierarchyOrder[go] = i++;
        orderVersion = engine.HierarchyVersion;
    }

    Vector3 ScreenToWorld(Vector2 screen)
    {
        var cam = Camera.main;
        if (cam == null) return new Vector3(screen.x, screen.y, 0);
        var w = cam.ScreenToWorldPoint(new Vector3(screen.x, screen.y, -cam.transform.position.z));
        return w;
    }

    static Camera? CameraFor(RaycastResult hit) => hit.module switch
    {
        Graphic g => g.canvas?.eventCamera,
        Collider2D => Camera.main,
        _ => null,
    };

    // ---- delivery ----

    /// <summary>Alive, active, and not about to be destroyed (itself or an ancestor).</summary>
    static bool Alive(GameObject? go)
    {
        if (go == null || !go.activeInHierarchy) return false;
        for (var t = go.transform; t != null; t = t.parentInternal)
            if (t.gameObject.destroyQueued) return false;
        return true;
    }

    static bool Eligible(Component c) => !c.destroyed && !c.destroyQueued && (c is not Behaviour b || b.isActiveAndEnabled);

    static bool Handles<T>(GameObject go) where T : class
    {
        var components = go.components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T && Eligible(components[i])) return true;
        return false;
    }

    /// <summary>The first object from <paramref name="start"/> upward with an enabled handler of <typeparamref name="T"/>.</summary>
    internal static GameObject? FindHandler<T>(GameObject start) where T : class
    {
        for (var t = start.transform; t != null; t = t.parentInternal)
            if (Handles<T>(t.gameObject)) return t.gameObject;
        return null;
    }

    static GameObject? FindDragHandler(GameObject start)
    {
        for (var t = start.transform; t != null; t = t.parentInternal)
        {
            var go = t.gameObject;
            if (Handles<IDragHandler>(go) || Handles<IBeginDragHandler>(go) || Handles<IEndDragHandler>(go)) return go;
        }
        return null;
    }

    /// <summary>Calls every enabled handler on the object; a throwing handler is logged and the rest still run.</summary>
    static void Send<T>(GameObject target, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        if (!Alive(target)) return;
        var components = target.components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is not T handler || !Eligible(c)) continue;
            try { call(handler, data); }
            catch (Exception e) { Log.Exception(e, $"{typeof(T).Name} of {c.GetType().Name} on '{target.name}'"); }
            if (!Alive(target)) return;
        }
    }

    readonly record struct Hit(RaycastResult result, int group);

    /// <summary>Overlay before world canvases, higher sorting order first, then later in the hierarchy first.</summary>
    sealed class HitComparer(Dictionary<GameObject, int> order) : IComparer<Hit>
    {
        public int Compare(Hit a, Hit b)
        {
            var c = b.group.CompareTo(a.group);
            if (c != 0) return c;
            c = b.result.sortingOrder.CompareTo(a.result.sortingOrder);
            if (c != 0) return c;
            order.TryGetValue(a.result.gameObject!, out var ia);
            order.TryGetValue(b.result.gameObject!, out var ib);
            return ib.CompareTo(ia);
        }
    }
}
