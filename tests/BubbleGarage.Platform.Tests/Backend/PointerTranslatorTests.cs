/*
 * Checks how raw mouse and touch samples become pointer events in screen space. Each call to
 * PointerTranslator.Update stands for one frame, and the translator remembers between calls which
 * pointers are down, so the order of the samples matters. Most tests collect the events in a list
 * and compare them; the last feeds them to a headless engine's input. With this window the scale
 * is 1 and y flips as 1140 - y, so window y 160 becomes 980.
 */
using BubbleGarage.Platform.Hosting;
using BubbleGarage.Platform.Input;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Raylib;

namespace BubbleGarage.Platform.Tests.Backend;

public class PointerTranslatorTests
{
    // A 1920x1200 window: viewport 1920x1080 with 60 px bars top and bottom.
    static readonly Viewport Vp = Letterbox.Fit(1920, 1200);
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no held pointer or recorded
    /// event carries over.
    /// </summary>
    readonly PointerTranslator translator = new();
    readonly List<PointerEvent> events = new();

    void Mouse(float x, float y, bool pressed = false, bool held = false, bool released = false) =>
        translator.Update(Vp, new MouseSample(x, y, pressed, held, released), ReadOnlySpan<TouchSample>.Empty, events.Add);

    /// <summary>
    /// The mouse rests unpressed at (5, 5), on the top bar, where it yields no events that would
    /// mix with the fingers'.
    /// </summary>
    void Touches(params TouchSample[] touches) =>
        translator.Update(Vp, new MouseSample(5, 5, false, false, false), touches, events.Add);

    [Fact]
    public void A_drag_that_ends_on_a_bar_still_releases()
    {
        Mouse(100, 160);                              // hover
        Mouse(100, 160, pressed: true, held: true);
        Mouse(200, 300, held: true);
        // Window y 10 maps to 1130, beyond the 1080 top of the screen: a held pointer keeps
        // reporting its position there, so the Up is not lost.
        Mouse(200, 10, released: true);               // let go over the top bar
        Assert.Equal(new[]
        {
            new PointerEvent(PointerEvent.MouseId, PointerAction.Move, new Vector2(100, 980)),
            new PointerEvent(PointerEvent.MouseId, PointerAction.Down, new Vector2(100, 980)),
            new PointerEvent(PointerEvent.MouseId, PointerAction.Move, new Vector2(200, 840)),
            new PointerEvent(PointerEvent.MouseId, PointerAction.Move, new Vector2(200, 1130)),
            new PointerEvent(PointerEvent.MouseId, PointerAction.Up, new Vector2(200, 1130)),
        }, events);
        Assert.False(translator.MouseActive);
    }

    [Fact]
    public void A_press_on_a_bar_does_nothing()
    {
        // y 20 lies within the 60 px top bar, so the press is not taken up, and neither the later
        // hold nor the release may produce a Down or Up.
        Mouse(100, 20, pressed: true, held: true);
        Mouse(100, 300, held: true);                  // dragging onto the viewport is not a press either
        Mouse(100, 300, released: true);
        Assert.Single(events);                        // only the hover move once the mouse is over the picture
        Assert.Equal(PointerAction.Move, events[0].Action);
    }

    [Fact]
    public void A_click_shorter_than_a_frame_gives_down_and_up()
    {
        // Both edges arrive in one sample with held already false, so relying on held alone would
        // miss the click.
        Mouse(50, 100, pressed: true, held: false, released: true);
        Assert.Equal(new[] { PointerAction.Down, PointerAction.Up }, events.Select(e => e.Action));
    }

    [Fact]
    public void Fingers_get_down_move_and_up_by_id_and_start_only_on_the_viewport()
    {
        Touches(new TouchSample(3, 10, 100), new TouchSample(4, 10, 1190));   // finger 4 lands on the bottom bar
        Touches(new TouchSample(3, 20, 100), new TouchSample(4, 10, 600));    // and slides in: still nothing
        // An empty sample lifts the fingers: 3 gets its Up at its last known position, and 4 is
        // forgotten, so its next touch counts as new.
        Touches();
        Touches(new TouchSample(4, 10, 600));                                  // lifted and put down again: a press
        Assert.Equal(new[]
        {
            new PointerEvent(3, PointerAction.Down, new Vector2(10, 1040)),
            new PointerEvent(3, PointerAction.Move, new Vector2(20, 1040)),
            new PointerEvent(3, PointerAction.Up, new Vector2(20, 1040)),
            new PointerEvent(4, PointerAction.Down, new Vector2(10, 540)),
        }, events);
    }

    [Fact]
    public void Focus_loss_cancels_every_held_pointer()
    {
        translator.Update(Vp, new MouseSample(100, 160, true, true, false), new[] { new TouchSample(7, 300, 300) }, events.Add);
        // Drops the events of the presses, leaving only what CancelAll sends.
        events.Clear();
        translator.CancelAll(events.Add);
        Assert.Equal(new[] { (PointerEvent.MouseId, PointerAction.Cancel), (7, PointerAction.Cancel) }, events.Select(e => (e.Id, e.Action)));
        Assert.False(translator.MouseActive);
        Assert.Equal(0, translator.ActiveFingers);
    }

    [Fact]
    public void Translated_clicks_reach_the_engine_in_screen_space()
    {
        using var host = new HeadlessHost();
        var input = host.Engine.Input;
        // Hands the events straight to the engine's input; host.Frame() then runs before the
        // per-frame flags are read.
        void Sample(MouseSample m) => translator.Update(Vp, m, ReadOnlySpan<TouchSample>.Empty, input.Inject);
        Sample(new MouseSample(960, 600, true, true, false));
        host.Frame();
        Assert.True(input.mouseDownThisFrame);
        Assert.Equal(new Vector2(960, 540), input.mousePosition);
        Sample(new MouseSample(960, 600, false, false, true));
        host.Frame();
        Assert.True(input.mouseUpThisFrame);
        Assert.False(input.mouseHeld);
    }
}
