/*
 * Checks that a web link opens only after the gate's button has been held for three seconds. The
 * constructor wires a gated link service to a recorder and requests Url, so each test starts with
 * the gate open and a request waiting. Tests inject pointer events, advance the host's clock so
 * that the gate can act on them, and then look at opened and at whether the gate still shows.
 * Button positions come from GateLayout for the host's screen size, not from fixed pixels.
 */
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;
using BubbleGarage.Platform.Input;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Rendering;
using BubbleGarage.Platform.Services;

namespace BubbleGarage.Platform.Tests.Services;

public sealed class ParentalGateTests : IDisposable
{
    const string Url = "https://example.com/privacy";
    readonly HeadlessHost host = new();
    readonly List<string> opened = new();
    readonly GateLayout layout;

    public ParentalGateTests()
    {
        Log.ToConsole = false;
        Log.Reset();
        var services = host.Engine.Services;
        services.WebLinks = new GatedWebLinks(services, new RecordingLinks(opened));
        layout = GateLayout.For(host.Engine.ScreenWidth, host.Engine.ScreenHeight);
        services.WebLinks.Open(Url);
        // One frame passes with the gate open before any test sends it a pointer.
        host.Frame();
    }

    public void Dispose() => host.Dispose();

    InputSystem Input => host.Engine.Input;
    Vector2 Hold => layout.HoldCentre;
    static readonly Vector2 Outside = new(20, 20);
    /// <summary>
    /// On the card but beside the hold button: 40 pixels in from the left edge, at half height.
    /// </summary>
    Vector2 CardSide => new(layout.Card.x + 40, layout.Card.center.y);

    [Fact]
    public void A_quick_tap_opens_nothing()
    {
        Input.Inject(1, PointerAction.Down, Hold);
        Input.Inject(1, PointerAction.Up, Hold);
        // Longer than the three-second hold, so a hold that missed the release would open the link
        // here.
        host.Advance(4);
        Assert.Empty(opened);
        Assert.True(ParentalGate.IsOpen);
    }

    [Fact]
    public void A_one_second_hold_opens_nothing_and_the_ring_empties()
    {
        Input.Inject(1, PointerAction.Down, Hold);
        host.Advance(1);
        // One of three seconds is a third; the range leaves room for a frame more or less.
        Assert.InRange(host.Engine.Services.ParentalGate.HoldProgress, 0.3f, 0.36f);
        Input.Inject(1, PointerAction.Up, Hold);
        host.Advance(4);
        Assert.Empty(opened);
        Assert.Equal(0, host.Engine.Services.ParentalGate.HoldProgress);
        Assert.True(ParentalGate.IsOpen);
    }

    [Fact]
    public void A_three_second_hold_opens_the_link_once_and_closes()
    {
        Input.Inject(PointerEvent.MouseId, PointerAction.Down, Hold);
        host.Advance(2.9f);
        Assert.Empty(opened);
        // 2.9 + 0.15 = 3.05 seconds, just past the limit, so the two checks close in on it from
        // both sides.
        host.Advance(0.15f);
        Assert.Equal(new[] { Url }, opened);
        Assert.False(ParentalGate.IsOpen);
        Assert.False(host.Engine.Services.ModalOverlayOpen);

        host.Advance(4);   // still holding: nothing more
        Input.Inject(PointerEvent.MouseId, PointerAction.Up, Hold);
        host.Advance(1);
        Assert.Single(opened);
    }

    [Fact]
    public void The_hold_counts_real_time_even_while_the_game_is_paused()
    {
        Time.timeScale = 0;
        Input.Inject(1, PointerAction.Down, Hold);
        // Scaled time stands still at a time scale of 0, so the hold can complete only if it is
        // measured in unscaled time.
        host.Advance(3.1f);
        Assert.Equal(new[] { Url }, opened);
    }

    public static TheoryData<string> ChildPlays => new() { "second finger", "slide in", "slide off and back", "press elsewhere" };

    [Theory]
    [MemberData(nameof(ChildPlays))]
    public void What_a_child_does_by_chance_opens_nothing(string play)
    {
        switch (play)
        {
            // The first finger stays on the button for five seconds in all, but another touch
            // spoils its hold.
            case "second finger":
                Input.Inject(1, PointerAction.Down, Hold);
                host.Advance(1);
                Input.Inject(2, PointerAction.Down, Outside);
                host.Advance(4);
                break;
            case "slide in":
                Input.Inject(1, PointerAction.Down, Outside);
                // A frame in between makes the gate see the press outside before the pointer
                // reaches the button; a hold has to start on the button.
                host.Frame();
                Input.Inject(1, PointerAction.Move, Hold);
                host.Advance(4);
                break;
            case "slide off and back":
                Input.Inject(1, PointerAction.Down, Hold);
                host.Advance(2);
                Input.Inject(1, PointerAction.Move, Outside);
                host.Frame();
                Input.Inject(1, PointerAction.Move, Hold);
                // 2 + 2.5 seconds would exceed three if progress survived leaving the button.
                host.Advance(2.5f);
                break;
            // Neither a long press on the card nor a tap outside it counts as a hold or closes the
            // gate.
            case "press elsewhere":
                Input.Inject(1, PointerAction.Down, CardSide);
                host.Advance(4);
                Input.Inject(1, PointerAction.Up, CardSide);
                Input.Inject(2, PointerAction.Down, Outside);
                Input.Inject(2, PointerAction.Up, Outside);
                host.Advance(1);
                break;
        }
        Assert.Empty(opened);
        Assert.True(ParentalGate.IsOpen);
    }

    [Fact]
    public void Close_returns_to_the_game_and_opens_nothing()
    {
        Input.Inject(1, PointerAction.Down, layout.CloseCentre);
        Input.Inject(1, PointerAction.Up, layout.CloseCentre);
        host.Advance(0.2f);
        Assert.False(ParentalGate.IsOpen);
        Assert.False(host.Engine.Services.ModalOverlayOpen);

        // Where the button was: a closed gate must not react or keep the old request.
        Input.Inject(1, PointerAction.Down, Hold);
        host.Advance(4);
        Assert.Empty(opened);
    }

    [Fact]
    public void Pointers_are_claimed_while_open_and_released_after()
    {
        var services = host.Engine.Services;
        Assert.True(services.ModalOverlayOpen);
        Input.Inject(3, PointerAction.Down, Outside);
        Input.Inject(3, PointerAction.Up, Outside);
        host.Advance(0.5f);
        Assert.True(services.ModalOverlayOpen);   // a tap outside the card neither closes nor passes
        services.ParentalGate.Close();
        Assert.False(services.ModalOverlayOpen);
    }

    [Fact]
    public void It_is_drawn_above_everything_while_open_and_not_at_all_when_closed()
    {
        var list = host.Engine.BuildDrawList();
        var texts = list.Commands.Where(c => c.Kind == DrawKind.Text).Select(c => c.Text).ToArray();
        Assert.Contains("For grown-ups", texts);
        Assert.Equal(DrawKind.Text, list.Commands[^1].Kind);
        var shapes = list.Commands.First(c => c.Kind == DrawKind.Triangles);
        // No sprite is in the scene, so these shapes are the gate's; a single rectangle would take
        // just 6 vertices.
        Assert.True(shapes.VertexCount > 6);

        host.Engine.Services.ParentalGate.Close();
        host.Frame();
        Assert.DoesNotContain(host.Engine.BuildDrawList().Commands, c => c.Text == "For grown-ups");
    }

    [Fact]
    public void It_survives_a_scene_load_and_still_works()
    {
        host.Engine.Scenes.Register("Other", () => new GameObject("thing"));
        host.Engine.LoadSceneNow("Other");
        // Both the gate and its waiting request must outlast the change of scene.
        Assert.True(ParentalGate.IsOpen);
        Input.Inject(1, PointerAction.Down, Hold);
        host.Advance(3.1f);
        Assert.Equal(new[] { Url }, opened);
    }

    [Fact]
    public void A_later_request_replaces_the_waiting_one()
    {
        host.Engine.Services.WebLinks.Open("https://example.com/store");
        Input.Inject(1, PointerAction.Down, Hold);
        host.Advance(3.1f);
        // The constructor's request for Url is dropped, not queued behind the new one.
        Assert.Equal(new[] { "https://example.com/store" }, opened);
    }

    [Fact]
    public void Every_target_is_big_enough_for_a_finger()
    {
        var big = GateLayout.For(1920, 1080);
        Assert.True(big.CloseHit.width >= 96 && big.HoldHit.width >= 96);
        // With no overlap, a touch can hit only one of the two targets.
        Assert.False(big.CloseHit.Overlaps(big.HoldHit));
        Assert.True(big.Card.Contains(big.CloseCentre) && big.Card.Contains(big.HoldCentre));
    }
}
