using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Input;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Rendering;

namespace BubbleGarage.Platform.Services;

/// <summary>
/// The "for grown-ups" screen in front of anything that leaves the game or changes what a grown-up chose. It
/// asks, in words, for four of the six numbers on its buttons in an order ("Tap seven, two, nine, then four");
/// the buttons show digits in random places and every showing asks a new question. A child who cannot read
/// taps by chance: the first wrong number closes the gate, so random taps pass about once in 6^4 = 1296 tries.
/// Taps off the buttons, holds and slides count for nothing. The close button and the back key return to the
/// game. While open it sits above everything and takes every pointer. The question comes from the engine's
/// seeded random numbers, so a scripted run asks the same one each time. Survives scene loads; created on
/// first use. Its buttons are objects a script can tap: "GateClose" and "GateAnswer(N)", N the button's number.
/// </summary>
public sealed class ParentalGate : ModalOverlay
{
    public const string ObjectName = "ParentalGate";
    public const string CloseName = "GateClose";
    public const int Asked = 4;

    static readonly string[] Words = ["zero", "one", "two", "three", "four", "five", "six", "seven", "eight", "nine"];
    static readonly string[] Digits = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"];

    // Palette of the game (grape, grass, cherry, outline navy), soft and calm.
    static readonly Color ButtonFill = Color.Hex("#9B7BE0");
    static readonly Color ButtonOutline = Color.Hex("#6F55B0");
    static readonly Color DoneFill = Color.Hex("#7BD389");
    static readonly Color DoneOutline = Color.Hex("#4FA962");
    static readonly Color DotTrack = Color.Hex("#E4DCF7");

    readonly int[] numbers = new int[GateLayout.Slots];
    readonly int[] asked = new int[Asked];
    readonly Dictionary<int, int> pressedOn = new();   // pointer id → the slot it went down on, or CloseSlot
    readonly OverlayTarget[] answers = new OverlayTarget[GateLayout.Slots];
    OverlayTarget? closeTarget;
    System.Random random = new(1);
    Action? onPassed;
    int progress;
    string instruction = "";

    const int CloseSlot = -2;

    /// <summary>True while the running engine's gate is showing.</summary>
    public static bool IsOpen => Engine.CurrentOrNull?.Services.GateIfCreated is { Showing: true };

    /// <summary>The numbers on the six buttons, in slot order (left to right, top row first).</summary>
    public IReadOnlyList<int> Numbers => numbers;

    /// <summary>The numbers asked for, in the order they must be tapped.</summary>
    public IReadOnlyList<int> Question => asked;

    /// <summary>How many of the asked numbers have been tapped so far.</summary>
    public int Progress => progress;

    /// <summary>The question as it is written on the card.</summary>
    public string Instruction => instruction;

    /// <summary>The object name of the button showing <paramref name="number"/>.</summary>
    public static string AnswerName(int number) => $"GateAnswer({number})";

    internal static ParentalGate Create(ServiceRegistry services, System.Random random)
    {
        var gate = Create<ParentalGate>(ObjectName, services, int.MaxValue - 1);
        gate.random = random;
        for (var i = 0; i < GateLayout.Slots; i++) gate.answers[i] = OverlayTarget.Add(gate.transform, AnswerName(0));
        gate.closeTarget = OverlayTarget.Add(gate.transform, CloseName);
        gate.gameObject.SetActive(false);
        return gate;
    }

    /// <summary>
    /// Shows the gate with a new question; <paramref name="passed"/> runs once if a grown-up answers it. A newer
    /// request replaces a waiting one, with a new question.
    /// </summary>
    public void Show(Action passed)
    {
        onPassed = passed;
        pressedOn.Clear();
        NewQuestion();
        OpenModal();
        gameObject.SetActive(true);
        PlaceTargets();
    }

    /// <summary>Closes without opening anything.</summary>
    public void Close() => Hide();

    void NewQuestion()
    {
        // Six different digits from 1 to 9 in random slots; four of them, in random order, are asked for.
        Span<int> digits = stackalloc int[9];
        for (var i = 0; i < digits.Length; i++) digits[i] = i + 1;
        for (var i = 0; i < GateLayout.Slots; i++)
        {
            var j = i + random.Next(digits.Length - i);
            (digits[i], digits[j]) = (digits[j], digits[i]);
            numbers[i] = digits[i];
        }
        Span<int> slots = stackalloc int[GateLayout.Slots];
        for (var i = 0; i < slots.Length; i++) slots[i] = i;
        for (var i = 0; i < Asked; i++)
        {
            var j = i + random.Next(slots.Length - i);
            (slots[i], slots[j]) = (slots[j], slots[i]);
            asked[i] = numbers[slots[i]];
        }
        progress = 0;
        instruction = $"Tap {Words[asked[0]]}, {Words[asked[1]]}, {Words[asked[2]]}, then {Words[asked[3]]}";
        for (var i = 0; i < GateLayout.Slots; i++) answers[i].gameObject.name = AnswerName(numbers[i]);
    }

    void Hide()
    {
        onPassed = null;
        pressedOn.Clear();
        progress = 0;
        CloseModal();
        if (this) gameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (!OnTop) { pressedOn.Clear(); return; }
        var engine = Engine.Current;
        if (engine.Input.TakeKeyDown(KeyCode.Escape)) { Close(); return; }   // the back key, like the close button
        var layout = PlaceTargets();

        foreach (var p in engine.Input.Pointers)
        {
            switch (p.Phase)
            {
                case TouchPhase.Began:
                    var at = TargetAt(layout, p.Position);
                    if (at != null) pressedOn[p.Id] = at.Value;
                    else pressedOn.Remove(p.Id);
                    break;
                case TouchPhase.Ended:
                    // A button answers a press and release on it, as any button does; a slide off is no tap.
                    if (pressedOn.Remove(p.Id, out var down) && TargetAt(layout, p.Position) == down)
                    {
                        if (down == CloseSlot) { Close(); return; }
                        if (!Answer(down)) return;
                    }
                    break;
                case TouchPhase.Canceled:
                    pressedOn.Remove(p.Id);
                    break;
            }
        }
    }

    static int? TargetAt(GateLayout layout, Vector2 screen)
    {
        if (layout.CloseHit.Contains(screen)) return CloseSlot;
        var slot = layout.SlotAt(screen);
        return slot >= 0 ? slot : null;
    }

    /// <summary>What a tap on a slot's button does, without the pointer (measurements of chance).</summary>
    internal void TapSlot(int slot)
    {
        if (Showing && slot is >= 0 and < GateLayout.Slots) Answer(slot);
    }

    /// <summary>One number tapped; false when that closed the gate (passed or wrong).</summary>
    bool Answer(int slot)
    {
        if (numbers[slot] != asked[progress])
        {
            Close();   // wrong: nothing opens, and the next showing asks something else
            return false;
        }
        progress++;
        if (progress < Asked) return true;
        Pass();
        return false;
    }

    bool IsDone(int slot)
    {
        for (var i = 0; i < progress; i++)
            if (asked[i] == numbers[slot]) return true;
        return false;
    }

    void Pass()
    {
        var action = onPassed;
        Hide();
        try { action?.Invoke(); }
        catch (Exception e) { Log.Exception(e, "the action behind the parental gate"); }
    }

    GateLayout PlaceTargets()
    {
        var engine = Engine.Current;
        var layout = GateLayout.For(engine.ScreenWidth, engine.ScreenHeight);
        for (var i = 0; i < GateLayout.Slots; i++) answers[i].Set(true, layout.SlotHit(i));
        closeTarget?.Set(true, layout.CloseHit);
        return layout;
    }

    private protected override void Draw(DrawContext context)
    {
        var l = GateLayout.For(context.ScreenWidth, context.ScreenHeight);
        var s = l.Scale;
        var outline = OutlineWidth(s);
        var shapes = BeginCard(context, l.Card, s);

        for (var i = 0; i < Asked; i++)
            shapes.Circle(l.Dot(i, Asked), l.DotRadius, i < progress ? DoneFill : DotTrack);
        for (var i = 0; i < GateLayout.Slots; i++)
        {
            var done = IsDone(i);
            Box(l.Button(i), 48 * s, outline, done ? DoneOutline : ButtonOutline, done ? DoneFill : ButtonFill);
        }

        shapes.Circle(l.CloseCentre, l.CloseRadius + outline, OverlayPalette.CloseOutline);
        shapes.Circle(l.CloseCentre, l.CloseRadius, OverlayPalette.CloseFill);
        var arm = l.CloseRadius * 0.42f;
        shapes.Line(l.CloseCentre + new Vector2(-arm, -arm), l.CloseCentre + new Vector2(arm, arm), 14 * s, Color.white);
        shapes.Line(l.CloseCentre + new Vector2(-arm, arm), l.CloseCentre + new Vector2(arm, -arm), 14 * s, Color.white);

        AddShapesAndTitle(context, l.Title, s);
        context.AddText(instruction, l.Instruction, 58 * s, OverlayPalette.Ink, TextAnchor.MiddleCenter, Key);
        for (var i = 0; i < GateLayout.Slots; i++)
            context.AddText(Digits[numbers[i]], l.Button(i), 120 * s, Color.white, TextAnchor.MiddleCenter, Key);
    }
}
