using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Input;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Rendering;

namespace BubbleGarage.Platform.Services;

/// <summary>
/// The "for grown-ups" screen in front of anything that leaves the game. A grown-up reads the instruction and
/// holds one finger on the button for three seconds while a ring fills; a young child taps, mashes with several
/// fingers or lets go early, and nothing happens. The close button returns to the game. While open it sits above
/// everything and takes every pointer, so nothing beneath reacts. Survives scene loads; created on first use.
/// </summary>
public sealed class ParentalGate : ModalOverlay
{
    public const float HoldSeconds = 3f;
    public const string ObjectName = "ParentalGate";

    // Palette of the game (sky, grape, grass, cherry, outline navy), soft and calm.
    static readonly Color ButtonFill = Color.Hex("#9B7BE0");
    static readonly Color ButtonOutline = Color.Hex("#6F55B0");
    static readonly Color Track = Color.Hex("#E4DCF7");
    static readonly Color Fill = Color.Hex("#7BD389");
    static readonly Color CloseFill = Color.Hex("#F2545B");
    static readonly Color CloseOutline = Color.Hex("#C23A41");

    Action? onPassed;
    int? holdPointer;
    int? closePointer;
    double held;

    /// <summary>True while the running engine's gate is showing.</summary>
    public static bool IsOpen => Engine.CurrentOrNull?.Services.GateIfCreated is { Showing: true };

    /// <summary>How far the hold has come, 0 to 1.</summary>
    public float HoldProgress => (float)Math.Clamp(held / HoldSeconds, 0, 1);

    internal static ParentalGate Create(ServiceRegistry services)
    {
        var gate = Create<ParentalGate>(ObjectName, services, int.MaxValue - 1);
        gate.gameObject.SetActive(false);
        return gate;
    }

    /// <summary>Shows the gate; <paramref name="passed"/> runs once if a grown-up gets through. A newer request replaces a waiting one.</summary>
    public void Show(Action passed)
    {
        onPassed = passed;
        holdPointer = closePointer = null;
        held = 0;
        OpenModal();
        gameObject.SetActive(true);
    }

    /// <summary>Closes without opening anything.</summary>
    public void Close() => Hide();

    void Hide()
    {
        onPassed = null;
        holdPointer = closePointer = null;
        held = 0;
        CloseModal();
        if (this) gameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (!Showing) return;
        var engine = Engine.Current;
        if (engine.Input.TakeKeyDown(KeyCode.Escape)) { Close(); return; }   // the back key, like the close button
        var layout = GateLayout.For(engine.ScreenWidth, engine.ScreenHeight);
        var pointers = engine.Input.Pointers;

        var down = 0;
        foreach (var p in pointers)
            if (p.Phase is not (TouchPhase.Ended or TouchPhase.Canceled)) down++;

        // Keep an ongoing hold only while exactly one finger stays on the button.
        if (holdPointer is { } holding)
        {
            var p = Find(pointers, holding);
            if (p == null || p.Phase is TouchPhase.Ended or TouchPhase.Canceled || down != 1 || !layout.HoldHit.Contains(p.Position))
            {
                holdPointer = null;
                held = 0;
            }
            else held += engine.Clock.unscaledDeltaTime;
        }

        foreach (var p in pointers)
        {
            if (p.Phase != TouchPhase.Began) continue;
            if (layout.CloseHit.Contains(p.Position)) closePointer = p.Id;
            else if (holdPointer == null && down == 1 && layout.HoldHit.Contains(p.Position))
            {
                holdPointer = p.Id;
                held = engine.Clock.unscaledDeltaTime;
            }
        }

        if (closePointer is { } closing)
        {
            var p = Find(pointers, closing);
            if (p == null || p.Phase == TouchPhase.Canceled) closePointer = null;
            else if (p.Phase == TouchPhase.Ended)
            {
                closePointer = null;
                if (layout.CloseHit.Contains(p.Position)) { Hide(); return; }
            }
        }

        if (holdPointer != null && held >= HoldSeconds - 1e-4) Pass();
    }

    void Pass()
    {
        var action = onPassed;
        Hide();
        try { action?.Invoke(); }
        catch (Exception e) { Log.Exception(e, "the action behind the parental gate"); }
    }

    static PointerState? Find(IReadOnlyCollection<PointerState> pointers, int id)
    {
        foreach (var p in pointers)
            if (p.Id == id) return p;
        return null;
    }

    private protected override void Draw(DrawContext context)
    {
        var l = GateLayout.For(context.ScreenWidth, context.ScreenHeight);
        var s = l.Scale;
        var outline = OutlineWidth(s);
        var shapes = BeginCard(context, l.Card, s);

        shapes.Arc(l.HoldCentre, l.RingInner, l.RingOuter, 1, Track);
        shapes.Arc(l.HoldCentre, l.RingInner, l.RingOuter, HoldProgress, Fill);
        shapes.Circle(l.HoldCentre, l.ButtonRadius + outline, ButtonOutline);
        shapes.Circle(l.HoldCentre, l.ButtonRadius, holdPointer != null ? ButtonOutline : ButtonFill);

        shapes.Circle(l.CloseCentre, l.CloseRadius + outline, CloseOutline);
        shapes.Circle(l.CloseCentre, l.CloseRadius, CloseFill);
        var arm = l.CloseRadius * 0.42f;
        shapes.Line(l.CloseCentre + new Vector2(-arm, -arm), l.CloseCentre + new Vector2(arm, arm), 14 * s, Color.white);
        shapes.Line(l.CloseCentre + new Vector2(-arm, arm), l.CloseCentre + new Vector2(arm, -arm), 14 * s, Color.white);

        AddShapesAndTitle(context, l.Title, s);
        context.AddText("Press and hold the button for 3 seconds", l.Instruction, 40 * s, OverlayPalette.Ink, TextAnchor.MiddleCenter, Key);
        context.AddText("Hold", new Rect(l.HoldCentre.x - l.ButtonRadius, l.HoldCentre.y - l.ButtonRadius, 2 * l.ButtonRadius, 2 * l.ButtonRadius),
            40 * s, Color.white, TextAnchor.MiddleCenter, Key);
    }
}
