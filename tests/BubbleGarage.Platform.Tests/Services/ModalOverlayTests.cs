/*
 * Checks what the parental gate and the consent form share as modal overlays: both draw after the
 * game, hold Services.ModalOverlayOpen while shown, and give it up when closed, answered or
 * destroyed. Tests open an overlay by name through Open, step the headless host a frame, then read
 * the engine's draw list or the flag. xUnit builds a new instance for each case, so each case has
 * its own host, which Dispose ends.
 */
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Rendering;
using BubbleGarage.Platform.Services;
using BubbleGarage.Platform.Services.Simulated;
using BubbleGarage.Platform.Tests.Rendering;

namespace BubbleGarage.Platform.Tests.Services;

public sealed class ModalOverlayTests : IDisposable
{
    readonly HeadlessHost host = new();

    public ModalOverlayTests()
    {
        Log.ToConsole = false;
        Log.Reset();
    }

    public void Dispose() => host.Dispose();

    ServiceRegistry Services => host.Engine.Services;

    public static TheoryData<string> Overlays => new() { "parental gate", "consent form" };

    /// <summary>The text each overlay draws last: the gate's last number button, the form's second answer.</summary>
    string LastText(string overlay) => overlay == "parental gate" ? Services.ParentalGate.Numbers[^1].ToString() : "No, thanks";

    /// <summary>
    /// The gate is the one the registry holds, while the form is created anew on each call. Any
    /// name but "parental gate" gives the form, so a new entry in Overlays needs its own case here
    /// and in LastText.
    /// </summary>
    ModalOverlay Open(string overlay)
    {
        switch (overlay)
        {
            case "parental gate":
                Services.ParentalGate.Show(() => { });
                return Services.ParentalGate;
            default:
                var form = ConsentFormOverlay.Create(Services);
                form.Show(_ => { });
                return form;
        }
    }

    [Theory]
    [MemberData(nameof(Overlays))]
    public void An_open_overlay_dims_the_whole_screen_and_draws_above_the_game(string overlay)
    {
        RenderFixture.AddCamera();
        RenderFixture.AddSprite("top of the game").sortingOrder = short.MaxValue;
        Open(overlay);
        host.Frame();

        var list = host.Engine.BuildDrawList();
        var commands = list.Commands;
        Assert.Equal(LastText(overlay), commands[^1].Text);
        // The batch just before the first title begins with the dim: its first six vertices are
        // two triangles making one quad, so opposite screen corners must be among them.
        var first = commands.Select((c, i) => (c, i)).First(x => x.c.Kind == DrawKind.Text && x.c.Text == "For grown-ups").i - 1;
        Assert.Equal(DrawKind.Triangles, commands[first].Kind);
        Assert.Contains(commands.Take(first), c => c.Kind == DrawKind.Triangles);   // the game's sprite, beneath

        var dim = list.Vertices.Slice(commands[first].VertexStart, 6).ToArray().Select(v => v.position).ToArray();
        Assert.Contains(new Vector2(0, 0), dim);
        Assert.Contains(new Vector2(host.Engine.ScreenWidth, host.Engine.ScreenHeight), dim);
    }

    [Theory]
    [MemberData(nameof(Overlays))]
    public void An_overlay_destroyed_while_open_gives_the_pointers_back(string overlay)
    {
        var shown = Open(overlay);
        // Taken while the overlay is alive, because the gate's text is read from its Numbers.
        var lastText = LastText(overlay);
        host.Frame();
        Assert.True(Services.ModalOverlayOpen);

        EngineObject.Destroy(shown.gameObject);
        host.Frame();

        Assert.False(Services.ModalOverlayOpen);
        Assert.DoesNotContain(host.Engine.BuildDrawList().Commands, c => c.Text == lastText);
    }

    [Fact]
    public void The_gate_draws_above_the_consent_form_and_closing_one_leaves_the_other_in_charge()
    {
        var form = (ConsentFormOverlay)Open("consent form");
        Open("parental gate");
        host.Frame();

        var texts = host.Engine.BuildDrawList().Commands.Where(c => c.Kind == DrawKind.Text).Select(c => c.Text).ToArray();
        var gate = Services.ParentalGate;
        // Equal compares order too, so the list proves that the form's texts all come before the
        // gate's.
        Assert.Equal(new[] { "For grown-ups", ConsentFormOverlay.Question, "Yes", "No, thanks", "For grown-ups", gate.Instruction }
            .Concat(gate.Numbers.Select(n => n.ToString())), texts);

        // The flag must outlast the first close and drop only when the form is answered as well.
        Services.ParentalGate.Close();
        Assert.True(Services.ModalOverlayOpen);
        form.Answer(false);
        Assert.False(Services.ModalOverlayOpen);
    }
}
