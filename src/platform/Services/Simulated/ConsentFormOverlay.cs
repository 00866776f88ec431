/*
 * Asks one yes-or-no question over the game and hands the answer to a callback. Show stores the
 * callback and opens the modal; Update then follows the pointers until one is pressed and released
 * on the same button, and calls Answer, which closes the form and reports the choice. Code may
 * also call Answer directly. Update and Draw both take their boxes from ConsentFormLayout, so what
 * is tapped matches what is drawn.
 */
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Input;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Rendering;

namespace BubbleGarage.Platform.Services.Simulated;

/// <summary>
/// The simulated consent form: a card for grown-ups with one question and two big answers. It has no link
/// out of the game. While open it takes every pointer; it closes only with an answer, so a form shown while
/// consent is required is never left half-done.
/// </summary>
public sealed class ConsentFormOverlay : ModalOverlay
{
    public const string ObjectName = "SimulatedConsentForm";
    public const string Question = "Bubble Garage shows a few ads between jobs. May the ads be chosen using data from this device?";

    static readonly Color YesFill = Color.Hex("#7BD389");
    static readonly Color YesOutline = Color.Hex("#4FA962");
    static readonly Color NoFill = Color.Hex("#5EC8F2");
    static readonly Color NoOutline = Color.Hex("#3A9CC4");

    Action<bool>? answered;
    /// <summary>
    /// Ids of the fingers that pressed each button, null when none; kept apart so a finger on one
    /// button does not disturb a press on the other.
    /// </summary>
    int? yesPointer, noPointer;

    internal static ConsentFormOverlay Create(ServiceRegistry services) => Create<ConsentFormOverlay>(ObjectName, services, int.MaxValue - 2);

    internal void Show(Action<bool> onAnswer)
    {
        answered = onAnswer;
        yesPointer = noPointer = null;
        OpenModal();
    }

    /// <summary>Gives an answer, as tapping one of the two buttons does.</summary>
    public void Answer(bool personalised)
    {
        if (!Showing) return;
        // The callback is taken out and cleared before it runs, so one Show yields at most one
        // answer, and a callback that calls Show again does not have its new callback wiped.
        var action = answered;
        answered = null;
        yesPointer = noPointer = null;
        CloseModal();
        try { action?.Invoke(personalised); }
        catch (Exception e) { Log.Exception(e, "recording the consent answer"); }
    }

    protected override void Update()
    {
        if (!Showing) return;
        var engine = Engine.Current;
        var l = ConsentFormLayout.For(engine.ScreenWidth, engine.ScreenHeight);
        foreach (var p in engine.Input.Pointers)
        {
            if (p.Phase == TouchPhase.Began)
            {
                if (l.Yes.Contains(p.Position)) yesPointer = p.Id;
                else if (l.No.Contains(p.Position)) noPointer = p.Id;
            }
            else if (p.Phase == TouchPhase.Ended)
            {
                // The release must fall inside the button the same finger pressed; sliding off
                // before letting go drops the press.
                if (p.Id == yesPointer && l.Yes.Contains(p.Position)) { Answer(true); return; }
                if (p.Id == noPointer && l.No.Contains(p.Position)) { Answer(false); return; }
                if (p.Id == yesPointer) yesPointer = null;
                if (p.Id == noPointer) noPointer = null;
            }
            else if (p.Phase == TouchPhase.Canceled)
            {
                if (p.Id == yesPointer) yesPointer = null;
                if (p.Id == noPointer) noPointer = null;
            }
        }
    }

    private protected override void Draw(DrawContext context)
    {
        var l = ConsentFormLayout.For(context.ScreenWidth, context.ScreenHeight);
        var s = l.Scale;
        var outline = OutlineWidth(s);
        BeginCard(context, l.Card, s);
        // The two colours swap while a press is held, even if the finger has slid off the button,
        // because Update clears the id only on release or cancel.
        Box(l.Yes, 40 * s, outline, yesPointer != null ? YesFill : YesOutline, yesPointer != null ? YesOutline : YesFill);
        Box(l.No, 40 * s, outline, noPointer != null ? NoFill : NoOutline, noPointer != null ? NoOutline : NoFill);
        AddShapesAndTitle(context, l.Title, s);
        context.AddText(Question, l.Body, 42 * s, OverlayPalette.Ink, TextAnchor.MiddleCenter, Key);
        context.AddText("Yes", l.Yes, 52 * s, Color.white, TextAnchor.MiddleCenter, Key);
        context.AddText("No, thanks", l.No, 52 * s, Color.white, TextAnchor.MiddleCenter, Key);
    }
}
