namespace BubbleGarage.Scratch;

/// <summary>
/// Rubbing for children who cannot drag yet. While <see cref="IsOn"/> holds, a press that nothing on the screen
/// takes (not a button, not the tool itself) brings the tool that is out to the finger, tip first, and a held
/// finger keeps it scrubbing in a small circle there, so each tap rubs a big round patch. The tool is worked
/// through its own press, drag and release handlers, so everything its job does with it (sounds, sprays,
/// contacts, the way home on release) happens as when it is dragged.
/// </summary>
public sealed class TapToRub : Behaviour
{
    /// <summary>Radius of the scrub circle, as a share of the screen height (about two fingertips).</summary>
    public const float PatchRadiusOfHeight = 0.08f;
    /// <summary>One turn of the scrub circle.</summary>
    public const float TurnSeconds = 0.5f;

    /// <summary>Asked every frame; the parent corner's switch plugs in here.</summary>
    public static Func<bool> IsOn = () => false;

    /// <summary>The tool being worked by the held finger, if any.</summary>
    public Behaviour? Tool { get; private set; }

    /// <summary>The tool a tapping finger works now, in the running game (hints step aside for it).</summary>
    public static Behaviour? ToolInHand => current is { } helper && helper ? helper.Tool : null;

    static TapToRub? current;

    readonly List<Behaviour> tools = new();
    int pointerId;
    bool pressOwned;
    Vector2 centre;
    float heldSeconds;

    protected override void Awake() => current = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(current, this)) current = null;
    }

    protected override void Update()
    {
        if (Tool != null && (!Tool || !Tool.isActiveAndEnabled))
        {
            Tool = null;   // the job took the tool away mid-rub; the finger's press simply ends
            return;
        }
        var services = Engine.Current.Services;
        if (services.ModalOverlayOpen)
        {
            if (Tool != null) Let();
            return;
        }

        var pointer = PrimaryPointer.Read();
        if (Tool == null)
        {
            if (pointer.down && IsOn()) TryTake(pointer.position);
            return;
        }
        if (pointer.held && !pointer.up) Scrub(pointer.position);
        else Let();
    }

    void TryTake(Vector2 at)
    {
        var id = Input.GetMouseButtonDown(0) || Input.touchCount == 0 ? PointerEvent.MouseId : Input.GetTouch(0).fingerId;
        var data = EventSystem.current.GetPointerData(id);
        if (data == null) return;
        // A tap beside the last one often lands on the tool itself, still on its way home: it is the same rub.
        var pressedTool = data.pointerDrag is { } dragged ? AsTool(dragged) : null;
        if (pressedTool == null && (data.pointerPress != null || data.pointerDrag != null)) return;   // a button or a control has it
        var tool = pressedTool ?? ToolOut(at);
        if (tool == null) return;
        Tool = tool;
        pointerId = id;
        centre = at;
        heldSeconds = 0;
        pressOwned = pressedTool == null;
        if (!pressOwned) return;   // the tool had its press from the event system, and will have its release
        // A tool still on its way (home from the last tap, or in from the side) gets there now, callbacks and
        // all, so it is picked up from where it belongs and goes back there.
        Tween.KillTarget(tool.transform, complete: true);
        ((IPointerDownHandler)tool).OnPointerDown(data);
        PlaceTip(tool, at);
    }

    void Scrub(Vector2 finger)
    {
        var tool = Tool!;
        var data = EventSystem.current.GetPointerData(pointerId);
        if (data == null) { Let(); return; }
        centre = finger;
        heldSeconds += Time.unscaledDeltaTime;
        var angle = 2 * MathF.PI * heldSeconds / TurnSeconds;
        // The radius breathes between a third and the whole, so the circle fills in rather than leaving a ring.
        var radius = PatchRadius * (0.66f + 0.34f * MathF.Sin(angle * 0.37f));
        var at = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        ((IDragHandler)tool).OnDrag(data);
        PlaceTip(tool, at);
    }

    void Let()
    {
        var tool = Tool;
        Tool = null;
        if (tool == null || !tool) return;
        var data = EventSystem.current.GetPointerData(pointerId);
        if (data != null && pressOwned) ((IPointerUpHandler)tool).OnPointerUp(data);
    }

    static float PatchRadius => PatchRadiusOfHeight * Engine.Current.ScreenHeight;

    /// <summary>
    /// The tool a child would be holding: a drag tool of the game on the screen (the platform's own sliders are
    /// not tools, nor are the touch areas that hand the finger on, and tools parked off the screen are not out),
    /// the one nearest the finger when more are out.
    /// </summary>
    Behaviour? ToolOut(Vector2 finger)
    {
        tools.Clear();
        foreach (var candidate in FindObjectsOfType<Behaviour>())
            if (IsTool(candidate) && candidate is not IToolRelay) tools.Add(candidate);
        Behaviour? best = null;
        var bestDistance = float.MaxValue;
        var w = Engine.Current.ScreenWidth;
        var h = Engine.Current.ScreenHeight;
        foreach (var t in tools)
        {
            var s = ScreenOf(t.transform);
            if (s.x < 0 || s.y < 0 || s.x > w || s.y > h) continue;
            var d = Vector2.Distance(s, finger);
            if (d < bestDistance) { best = t; bestDistance = d; }
        }
        tools.Clear();
        return best;
    }

    /// <summary>
    /// The tool a press on this object works: the object's own drag tool, or the tool its touch area hands the
    /// finger to while that tool is out; none for an area whose tool is put away or retired.
    /// </summary>
    static Behaviour? AsTool(GameObject go)
    {
        foreach (var b in go.GetComponents<Behaviour>())
        {
            if (!IsTool(b)) continue;
            if (b is not IToolRelay relay) return b;
            return relay.RelayedTool is { } tool && tool && IsTool(tool) ? tool : null;
        }
        return null;
    }

    static bool IsTool(Behaviour b) =>
        b is IPointerDownHandler and IDragHandler and IPointerUpHandler && b.isActiveAndEnabled && !IsPlatformControl(b);

    static bool IsPlatformControl(Behaviour b) => b.GetType().Namespace?.StartsWith("BubbleGarage.Platform", StringComparison.Ordinal) == true;

    /// <summary>Moves the tool so its rubbing point is under <paramref name="screen"/>.</summary>
    static void PlaceTip(Behaviour tool, Vector2 screen)
    {
        var t = tool.transform;
        var tip = RubbingPoint(tool);
        var offset = screen - ScreenOf(tip);
        if (IsOnOverlay(t))
        {
            t.position += new Vector3(offset.x, offset.y, 0);
            return;
        }
        if (Camera.main is not { } cam) return;
        var now = cam.ScreenToWorldPoint(new Vector3(screen.x, screen.y, 0));
        var was = cam.ScreenToWorldPoint(new Vector3(screen.x - offset.x, screen.y - offset.y, 0));
        t.position += new Vector3(now.x - was.x, now.y - was.y, 0);
    }

    /// <summary>
    /// Where the tool works: the tip a scratch layer still being rubbed follows, when the tool carries one; else
    /// the tool's own centre, where its contacts are.
    /// </summary>
    static Transform RubbingPoint(Behaviour tool)
    {
        foreach (var card in FindObjectsOfType<ToolTipScratchCard>())
            if (card.InputEnabled && card.EraseProgress is { isCompleted: false } && card.PointedPos is { } tip && tip
                && tip.activeInHierarchy && tip.transform.IsChildOf(tool.transform))
                return tip.transform;
        return tool.transform;
    }

    static bool IsOnOverlay(Transform t) =>
        t is RectTransform && t.GetComponentInParent<Canvas>() is { } canvas && canvas.IsOverlay;

    static Vector2 ScreenOf(Transform t)
    {
        var p = t.position;
        if (IsOnOverlay(t)) return new Vector2(p.x, p.y);
        if (Camera.main is not { } cam) return new Vector2(p.x, p.y);
        var s = cam.WorldToScreenPoint(p);
        return new Vector2(s.x, s.y);
    }
}
