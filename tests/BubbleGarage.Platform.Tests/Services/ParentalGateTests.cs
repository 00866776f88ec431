/*
 * Tests the parental gate that stands between a link request and the opener: four of six numbers
 * must be tapped in the order the instruction gives in words. The constructor wraps a
 * RecordingLinks in GatedWebLinks and asks for Url, so each test begins with the gate open and one
 * link waiting. Taps reach the buttons through GameDriver, raw input or TapSlot. A pass on a
 * waiting link shows up in the opened list, while Question, Progress and the static IsOpen tell
 * how far the gate has got.
 */
using BubbleGarage.Platform.Automation;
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
    readonly GameDriver driver;
    /// <summary>
    /// The same list is handed to RecordingLinks, so an address appears here at the moment the gate
    /// lets it through.
    /// </summary>
    readonly List<string> opened = new();
    readonly GateLayout layout;

    public ParentalGateTests()
    {
        Log.ToConsole = false;
        Log.Reset();
        driver = new GameDriver(host);
        var services = host.Engine.Services;
        services.WebLinks = new GatedWebLinks(services, new RecordingLinks(opened));
        layout = GateLayout.For(host.Engine.ScreenWidth, host.Engine.ScreenHeight);
        services.WebLinks.Open(Url);
        host.Frame();
    }

    public void Dispose() => host.Dispose();

    ParentalGate Gate => host.Engine.Services.ParentalGate;
    InputSystem Input => host.Engine.Input;
    static readonly Vector2 Outside = new(20, 20);

    void TapNumber(int n) => driver.Tap(ParentalGate.AnswerName(n));

    /// <summary>
    /// Gives the first shown number that is not due next. It may be one that is asked for later, so
    /// a right number out of turn counts as wrong too. Progress must still be below four, or the
    /// index runs past the question.
    /// </summary>
    int WrongNumber() => Gate.Numbers.First(n => n != Gate.Question[Gate.Progress]);

    void Answer()
    {
        // The array is a copy taken up front, because each tap moves the gate on and the last one
        // closes it while the loop is still running.
        foreach (var n in Gate.Question.ToArray()) TapNumber(n);
    }

    [Fact]
    public void It_asks_in_words_for_four_of_its_six_different_numbers()
    {
        Assert.Equal(6, Gate.Numbers.Distinct().Count());
        Assert.All(Gate.Numbers, n => Assert.InRange(n, 1, 9));
        Assert.Equal(4, Gate.Question.Distinct().Count());
        Assert.All(Gate.Question, n => Assert.Contains(n, Gate.Numbers));
        Assert.Matches("^Tap [a-z]+, [a-z]+, [a-z]+, then [a-z]+$", Gate.Instruction);   // words, no digits
        var texts = host.Engine.BuildDrawList().Commands.Where(c => c.Kind == DrawKind.Text).Select(c => c.Text).ToArray();
        Assert.Contains(Gate.Instruction, texts);
        foreach (var n in Gate.Numbers) Assert.Contains(n.ToString(), texts);
    }

    [Fact]
    public void The_asked_numbers_in_order_open_the_link_once_and_close_the_gate()
    {
        var question = Gate.Question.ToArray();
        // The first three taps only raise Progress, to 1, 2 and 3; the link must stay unopened
        // until the fourth.
        for (var i = 0; i < 3; i++)
        {
            TapNumber(question[i]);
            Assert.Equal(i + 1, Gate.Progress);
            Assert.Empty(opened);
        }
        TapNumber(question[3]);
        Assert.Equal(new[] { Url }, opened);
        Assert.False(ParentalGate.IsOpen);
        Assert.False(host.Engine.Services.ModalOverlayOpen);
        Assert.Null(GameObject.Find(ParentalGate.CloseName));   // its buttons go with it
    }

    /// <summary>
    /// How many right taps come before the wrong one, so the slip falls on the first, second and
    /// fourth place of the question.
    /// </summary>
    public static TheoryData<int> WrongAt => new() { 0, 1, 3 };

    [Theory]
    [MemberData(nameof(WrongAt))]
    public void A_wrong_number_closes_it_and_opens_nothing(int rightFirst)
    {
        for (var i = 0; i < rightFirst; i++) TapNumber(Gate.Question[i]);
        TapNumber(WrongNumber());
        Assert.False(ParentalGate.IsOpen);
        Assert.Empty(opened);
    }

    [Fact]
    public void Tapping_a_right_number_twice_is_wrong()
    {
        var first = Gate.Question[0];
        TapNumber(first);
        // Progress is 1 by now and the four asked numbers differ, so the same number cannot be the
        // one due.
        TapNumber(first);
        Assert.False(ParentalGate.IsOpen);
        Assert.Empty(opened);
    }

    [Fact]
    public void Every_showing_asks_a_new_question()
    {
        var seen = new HashSet<string>();
        for (var i = 0; i < 20; i++)
        {
            // Joins the shown numbers and the asked ones, both in order, so a new arrangement of
            // the same numbers also counts as a new question.
            seen.Add(string.Join(",", Gate.Numbers) + "|" + string.Join(",", Gate.Question));
            Gate.Close();
            host.Engine.Services.WebLinks.Open(Url);
        }
        // Leaves room for one chance repeat among the 20 showings.
        Assert.True(seen.Count >= 19, $"{seen.Count} different questions in 20 showings");
    }

    [Fact]
    public void The_question_follows_the_engine_seed()
    {
        // Starts a separate host with the given seed and returns what its first gate asks and
        // shows. The host is disposed before the method returns, so the runs being compared share
        // no engine.
        string Asked(int seed)
        {
            using var h = new HeadlessHost(new EngineOptions { Seed = seed });
            h.Engine.Services.ParentalGate.Show(() => { });
            return h.Engine.Services.ParentalGate.Instruction + string.Join(",", h.Engine.Services.ParentalGate.Numbers);
        }
        var a = Asked(5);
        Assert.Equal(a, Asked(5));
        Assert.NotEqual(a, Asked(6));
        // Asked has started other engines since the constructor ran, so this test's own is made
        // current again before Dispose.
        host.Engine.MakeCurrent();
    }

    public static TheoryData<string> Slips => new() { "hold off the buttons", "slide off a button", "two fingers on the card", "hold a right number" };

    [Theory]
    [MemberData(nameof(Slips))]
    public void Taps_off_the_buttons_holds_and_slides_count_for_nothing(string play)
    {
        var right = Gate.Question[0];
        var rightAt = HitAreas.ScreenRect(driver.Find(ParentalGate.AnswerName(right))).center;
        // A point on the card, 30 in from its left edge at mid height, which the plays use as a
        // place without a button.
        var cardSide = new Vector2(layout.Card.x + 30, layout.Card.center.y);
        switch (play)
        {
            case "hold off the buttons":
                driver.Press(cardSide);
                host.Advance(5);
                driver.Release(cardSide);
                driver.TapAt(Outside);
                break;
            case "slide off a button":
                // The slide starts on a wrong number: were it taken for a tap, the gate would
                // close and the IsOpen check below would fail.
                driver.DragAlong([HitAreas.ScreenRect(driver.Find(ParentalGate.AnswerName(WrongNumber()))).center, cardSide], 0.5f);
                break;
            case "two fingers on the card":
                // Two pointers are down at once, one on the card and one off it, and neither the
                // long hold nor the release may count.
                Input.Inject(1, PointerAction.Down, cardSide);
                Input.Inject(2, PointerAction.Down, Outside);
                host.Advance(4);
                Input.Inject(1, PointerAction.Up, cardSide);
                Input.Inject(2, PointerAction.Up, Outside);
                host.Frame();
                break;
            case "hold a right number":
                driver.Press(rightAt);
                host.Advance(10);
                Assert.Equal(0, Gate.Progress);   // a hold is nothing until it lets go: then it is one tap
                driver.Release(rightAt);
                host.Frame();
                Assert.Equal(1, Gate.Progress);
                break;
        }
        Assert.True(ParentalGate.IsOpen);
        Assert.Empty(opened);
        // The held right number is the one play that ends in a real tap, so it alone may leave
        // Progress at 1.
        if (play != "hold a right number") Assert.Equal(0, Gate.Progress);
    }

    [Fact]
    public void Close_returns_to_the_game_and_opens_nothing()
    {
        driver.Tap(ParentalGate.CloseName);
        Assert.False(ParentalGate.IsOpen);
        Assert.False(host.Engine.Services.ModalOverlayOpen);
        Assert.Empty(opened);
    }

    [Fact]
    public void A_thousand_random_attempts_pass_less_than_once()
    {
        // Each attempt: a fresh gate, then random taps anywhere on the screen until it passes or closes.
        var random = new System.Random(29);
        var passes = 0;
        var taps = 0;
        for (var attempt = 0; attempt < 1000; attempt++)
        {
            var passed = false;
            // Each attempt passes a callback bound to its own flag, so a pass cannot be credited
            // to another attempt.
            Gate.Show(() => passed = true);
            host.Frame();
            // Ends on a pass, a wrong number or the close button; a tap anywhere else leaves the
            // gate open and the loop draws another point.
            while (ParentalGate.IsOpen)
            {
                driver.TapAt(new Vector2((float)random.NextDouble() * host.Engine.ScreenWidth, (float)random.NextDouble() * host.Engine.ScreenHeight));
                taps++;
            }
            if (passed) passes++;
        }
        Assert.Equal(0, passes);
        // Every attempt takes at least one tap, so a total above 1000 shows that some taps landed
        // where they neither passed nor closed the gate.
        Assert.True(taps > 1000);
    }

    [Fact]
    public void Random_number_taps_pass_less_than_once_in_a_thousand_tries()
    {
        // The worst case: a child who only ever taps the big buttons. Counted without frames, so many tries fit.
        var random = new System.Random(7);
        const int tries = 200_000;
        var passes = 0;
        for (var attempt = 0; attempt < tries; attempt++)
        {
            var passed = false;
            Gate.Show(() => passed = true);
            while (ParentalGate.IsOpen) Gate.TapSlot(random.Next(GateLayout.Slots));
            if (passed) passes++;
        }
        // Four picks in a row out of six slots give 1/6^4 = 1/1296, about 0.00077, or some 154
        // passes in 200,000 tries. The bounds allow 40 to 200, so a gate that never passes fails
        // here as surely as one that is too easy.
        Assert.InRange(passes / (double)tries, 0.0002, 0.001);   // about 1 in 1296
    }

    [Fact]
    public void A_monkey_on_the_gate_never_gets_through()
    {
        // Five minutes of a busy toddler; the gate is asked for again the moment it closes.
        var shown = 1;
        var passes = 0;
        // Runs after each frame and shows the gate again once it has closed, so the monkey nearly
        // always has one in front of it.
        host.Engine.FrameEnded += () =>
        {
            if (ParentalGate.IsOpen) return;
            shown++;
            Gate.Show(() => passes++);
        };
        new Monkey(host, seed: 29).Run(300);
        // The first showing carries the link and would add to opened, while the later ones carry
        // the counting callback, so both are summed.
        Assert.Equal(0, passes + opened.Count);
        Assert.True(shown > 50, $"only {shown} showings");
    }

    [Fact]
    public void It_survives_a_scene_load_and_still_works()
    {
        // The new scene holds a single plain object. Both the open gate and its waiting link have
        // to outlive the change, which the answer then proves.
        host.Engine.Scenes.Register("Other", () => new GameObject("thing"));
        host.Engine.LoadSceneNow("Other");
        Assert.True(ParentalGate.IsOpen);
        Answer();
        Assert.Equal(new[] { Url }, opened);
    }

    [Fact]
    public void A_later_request_replaces_the_waiting_one()
    {
        // The constructor's request is still waiting. The new one takes its place, so one pass
        // opens one address and the first is dropped.
        host.Engine.Services.WebLinks.Open("https://example.com/store");
        Answer();
        Assert.Equal(new[] { "https://example.com/store" }, opened);
    }

    [Fact]
    public void It_is_drawn_above_everything_while_open_and_not_at_all_when_closed()
    {
        var list = host.Engine.BuildDrawList();
        Assert.Contains(list.Commands, c => c.Text == "For grown-ups");
        Assert.Equal(DrawKind.Text, list.Commands[^1].Kind);
        Gate.Close();
        host.Frame();
        Assert.DoesNotContain(host.Engine.BuildDrawList().Commands, c => c.Text == "For grown-ups");
    }

    [Fact]
    public void Every_target_is_big_enough_for_a_finger_and_on_the_card()
    {
        // Uses a fixed screen size rather than the host's, so the size limits are checked against
        // known dimensions.
        var big = GateLayout.For(1920, 1080);
        Assert.True(big.CloseHit.width >= 96 && big.ButtonSize >= 96);
        for (var i = 0; i < GateLayout.Slots; i++)
        {
            // Hit areas must not overlap, or one tap could mean both close and a number.
            Assert.False(big.CloseHit.Overlaps(big.SlotHit(i)));
            // With upright rectangles, having both opposite corners inside the card puts the whole
            // hit area inside.
            Assert.True(big.Card.Contains(big.SlotHit(i).min) && big.Card.Contains(big.SlotHit(i).max));
            Assert.False(big.Instruction.Overlaps(big.Button(i)));
        }
    }
}
