/*
 * Asks one yes-or-no question on a modal card and hands the answer to a callback as a bool. Show
 * stores the callback and claims the pointers; Update matches presses with releases and calls
 * Answer, which closes the card and then runs the callback. Update and Draw each compute the
 * layout from the screen size instead of storing it, so the buttons follow a resize.
 */
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Input;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Rendering;

namespace BubbleGarage.Platform.Services.Simulated;

/// <summary>
/// The simulated consent form: a card for grown-ups with one question and two big answers. It has no link
/// out of the game. While open it takes every pointer; it closes only with an answer, so a form shown while
/// consent is required is never left half-done. Its answers are objects a script can tap: "ConsentYes" and
/// "ConsentNo".
/// </summary>
public sealed class ConsentFormOverlay : ModalOverlay
{
    public const string ObjectName = "SimulatedConsentForm";
    public const string YesName = "ConsentYes", NoName = "ConsentNo";
    public const string Question =
        "Bubble Garage shows ads when it opens, between jobs, between the stations of a job, in strips at the top and bottom " +
        "of the screen, and as short videos that open locked jobs. May the ads be chosen using data from this device?";

    static readonly Color YesFill = Color.Hex("#7BD389");
    static readonly Color YesOutline = Color.Hex("#4FA962");
    static readonly Color NoFill = Color.Hex("#5EC8F2");
    static readonly Color NoOutline = Color.Hex("#3A9CC4");

    Action<bool>? answered;
    /// <summary>
    /// Id of the pointer that went down on each button, null when none; a later press on the same
    /// button replaces the earlier id.
    /// </summary>
    int? yesPointer, noPointer;
    OverlayTarget? yesTarget, noTarget;

    internal static ConsentFormOverlay Create(ServiceRegistry services)
    {
        // One below the parental gate's int.MaxValue - 1, so an open gate draws above this form
        // and takes its pointers.
        var form = Create<ConsentFormOverlay>(ObjectName, services, int.MaxValue - 2);
        form.yesTarget = OverlayTarget.Add(form.transform, YesName);
        form.noTarget = OverlayTarget.Add(form.transform, NoName);
        return form;
    }

    /// <summary>
    /// Runs as soon as another overlay opens or closes, so the targets go inactive under the gate
    /// without waiting for the next Update.
    /// </summary>
    private protected override void OverlaysChanged() => PlaceTargets();

    internal void Show(Action<bool> onAnswer)
    {
        // A second Show while the form is open replaces the waiting callback, which then never
        // runs.
        answered = onAnswer;
        yesPointer = noPointer = null;
        OpenModal();
        PlaceTargets();
    }

    /// <summary>Gives an answer, as tapping one of the two buttons does.</summary>
    public void Answer(bool personalised)
    {
        if (!Showing) return;
        // The callback is taken out first and run last, when the form is already closed, so it may
        // call Show again without its new state being wiped.
        var action = answered;
        answered = null;
        yesPointer = noPointer = null;
        CloseModal();
        PlaceTargets();
        try { action?.Invoke(personalised); }
        catch (Exception e) { Log.Exception(e, "recording the consent answer"); }
    }

    protected override void Update()
    {
        if (!Showing) return;
        var l = PlaceTargets();
        // Forgetting the presses here means one begun before the gate opened cannot count as an
        // answer after it closes.
        if (!OnTop) { yesPointer = noPointer = null; return; }
        foreach (var p in Engine.Current.Input.Pointers)
        {
            if (p.Phase == TouchPhase.Began)
            {
                if (l.Yes.Contains(p.Position)) yesPointer = p.Id;
                else if (l.No.Contains(p.Position)) noPointer = p.Id;
            }
            else if (p.Phase == TouchPhase.Ended)
            {
                // Only a release on the button where the same pointer went down answers; the
                // return skips the remaining pointers, since the form has closed.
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

    ConsentFormLayout PlaceTargets()
    {
        var engine = Engine.CurrentOrNull;
        var l = ConsentFormLayout.For(engine?.ScreenWidth ?? 1280, engine?.ScreenHeight ?? 720);
        yesTarget?.Set(OnTop, l.Yes);
        noTarget?.Set(OnTop, l.No);
        return l;
    }

    private protected override void Draw(DrawContext context)
    {
        var l = ConsentFormLayout.For(context.ScreenWidth, context.ScreenHeight);
        var s = l.Scale;
        var outline = OutlineWidth(s);
        BeginCard(context, l.Card, s);
        // A held button swaps its fill and outline colours. Both boxes must come before
        // AddShapesAndTitle, which hands the collected shapes to the frame.
        Box(l.Yes, 40 * s, outline, yesPointer != null ? YesFill : YesOutline, yesPointer != null ? YesOutline : YesFill);
        Box(l.No, 40 * s, outline, noPointer != null ? NoFill : NoOutline, noPointer != null ? NoOutline : NoFill);
        AddShapesAndTitle(context, l.Title, s);
        context.AddText(Question, l.Body, 38 * s, OverlayPalette.Ink, TextAnchor.MiddleCenter, Key);
        context.AddText("Yes", l.Yes, 52 * s, Color.white, TextAnchor.MiddleCenter, Key);
        context.AddText("No, thanks", l.No, 52 * s, Color.white, TextAnchor.MiddleCenter, Key);
    }
}
