/*
 * Tests ChildsEyeCheck against a small scene built in code. Each case names one variation of the
 * screen; Build lays it out, a single tap on the button gives the check something to look at, and
 * the findings are compared with the one the case expects.
 */
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Plays;
using BubbleGarage.Plays.ChildsEye;
using BubbleGarage.Shell;
using Xunit;

namespace BubbleGarage.Game.Tests.ChildsEye;

/// <summary>The check itself, on a one-button screen: each fault a child would meet is found, and a sound screen passes.</summary>
public sealed class ChildsEyeCheckTests
{
    const string Scene = "ChildsEyeFixture";

    /// <summary>What the screen holds besides the button: a bar over it, hands, or a button with no picture.</summary>
    public enum Screen { Sound, BarOverTheButton, InvisibleButton, NoHand, TwoHands, HandElsewhere }

    /// <summary>
    /// The last value is a fragment looked for inside the finding's reason, so the full wording may
    /// vary around it; a null look means that no finding at all is allowed.
    /// </summary>
    public static TheoryData<Screen, Look?, string?> Cases => new()
    {
        { Screen.Sound, null, null },
        { Screen.BarOverTheButton, Look.Seen, "'Canvas/Bar' is drawn over 'Target'" },
        { Screen.InvisibleButton, Look.Seen, "nothing of 'Target' is drawn" },
        { Screen.NoHand, Look.PointedAt, "no hint hand shows" },
        { Screen.TwoHands, Look.PointedAt, "2 hint hands show" },
        { Screen.HandElsewhere, Look.PointedAt, "points at" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_tap_finds_what_a_child_would_meet(Screen screen, Look? look, string? why)
    {
        using var rig = new PlayRig();
        rig.Engine.Scenes.Register(Scene, () => Build(screen));
        rig.Open(Scene);
        // The check has to exist before the tap, because the tap is the step it judges.
        using var check = new ChildsEyeCheck(rig, "fixture");
        rig.Driver.Tap("Target");
        if (look == null)
        {
            Assert.Empty(check.Findings);
            return;
        }
        // One fault may bring further findings with it, so it is enough that one matches both look
        // and reason; on failure the message lists them all.
        Assert.True(check.Findings.Any(f => f.Look == look && f.Why.Contains(why!, StringComparison.Ordinal)), string.Join("\n", check.Findings));
    }

    /// <summary>
    /// Pictures added later to the same parent are drawn on top, so the bar comes last: 600 by 120
    /// at the centre, it crosses the middle of the 240 by 240 button. The hand normally hangs under
    /// the button itself; TwoHands adds a second one to the canvas, and HandElsewhere has only the
    /// one far off to the left.
    /// </summary>
    static void Build(Screen screen)
    {
        var canvas = ShellUi.Screen(ShellUi.SoftSky);
        var art = screen == Screen.InvisibleButton ? null : "common/tool_sponge";
        var target = ShellUi.Button("Target", canvas, art, Vector2.zero, new Vector2(240, 240));
        if (screen is not (Screen.NoHand or Screen.HandElsewhere))
            ShellUi.Picture("Hint", target.transform, "common/hint_hand", new Vector2(10, -90), new Vector2(120, 146));
        if (screen == Screen.TwoHands)
            ShellUi.Picture("Hint", canvas, "common/hint_hand", new Vector2(500, -200), new Vector2(120, 146));
        if (screen == Screen.HandElsewhere)
            ShellUi.Picture("Hint", canvas, "common/hint_hand", new Vector2(-600, 200), new Vector2(120, 146));
        if (screen == Screen.BarOverTheButton)
            ShellUi.Picture("Bar", canvas, "common/progress_frame", Vector2.zero, new Vector2(600, 120));
    }
}
