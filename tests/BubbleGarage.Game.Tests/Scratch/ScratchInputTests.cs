/*
 * Checks how injected pointers become holes and lines on a surface, read either as mask texels or
 * through the OnScratchHole and OnScratchLine events. Surfaces given a tool tip scratch at the tip
 * wherever the finger is; the perspective Quenda rig has none and scratches under the fingers.
 * Each finger has its own slot in isScratching, at its id plus one. A press is taken up in one
 * frame and draws in a later one, so the tests run frames between their steps.
 */
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Scratch;

namespace BubbleGarage.Game.Tests.Scratch;

public class ScratchInputTests
{
    [Theory]
    [InlineData(Variant.Carwash)]
    [InlineData(Variant.RestoreCard)]
    [InlineData(Variant.Tulmo)]
    [InlineData(Variant.Quenda)]
    public void A_tap_stamps_one_hole_at_the_tool_tip_wherever_the_finger_is(Variant variant)
    {
        using var rig = new ScratchRig(variant, brush: 10);
        rig.TipAt(new Vector2(50, 50));
        rig.Tap(new Vector2(1200, 700));   // far from the picture

        Assert.Equal(100 * 255, rig.Mask.SumRed);   // exactly one 10x10 stamp
        // A 10-wide stamp centred on 50 covers texels 45 to 54, so 44 and 55 are the first ones
        // outside it.
        Assert.True(rig.IsSet(45, 45) && rig.IsSet(54, 54));
        Assert.False(rig.IsSet(44, 50));
        Assert.False(rig.IsSet(55, 50));
    }

    [Fact]
    public void A_perspective_surface_scratches_under_each_of_two_fingers_independently()
    {
        using var rig = new ScratchRig(Variant.Quenda, brush: 10, perspective: true);
        var a = rig.ScreenOf(new Vector2(40, 50));
        var b = rig.ScreenOf(new Vector2(160, 50));
        rig.Press(a, id: 0);
        rig.Press(b, id: 1);
        rig.host.Frame();   // touches begin
        rig.host.Frame();   // stationary: each slot stamps its hole

        var input = rig.card.cardInput!;
        Assert.True(input.isScratching[1] && input.isScratching[2]);
        // Fingers 0 and 1 occupy slots 1 and 2, which leaves slot 0 unused by touch.
        Assert.False(input.isScratching[0]);
        Assert.True(rig.IsSet(40, 50));
        Assert.True(rig.IsSet(160, 50));
        // Midway between the fingers: a set texel here would mean the two touches had been joined
        // into one stroke.
        Assert.False(rig.IsSet(100, 50));

        rig.Release(a, id: 0);
        rig.host.Frame();
        Assert.False(input.isScratching[1]);
        Assert.True(input.isScratching[2]);
    }

    [Fact]
    public void Two_fingers_on_a_tool_tip_surface_keep_two_slots()
    {
        using var rig = new ScratchRig(Variant.Tulmo);
        var holes = 0;
        rig.card.cardInput!.OnScratchHole += _ => holes++;
        rig.Press(new Vector2(100, 100), id: 0);
        // The slot follows the finger's id and not the number of fingers down, so id 3 lands in
        // slot 4.
        rig.Press(new Vector2(300, 100), id: 3);
        rig.host.Frame();
        rig.host.Frame();
        Assert.True(rig.card.cardInput.isScratching[1] && rig.card.cardInput.isScratching[4]);
        Assert.Equal(2, holes);
    }

    [Fact]
    public void A_stroke_joins_its_points_as_hole_then_alternating_segments()
    {
        using var rig = new ScratchRig(Variant.Tulmo);
        var input = rig.card.cardInput!;
        input.OnScratch += s => s;   // the last listener answers: picture point = screen point
        var drawn = new List<string>();
        input.OnScratchHole += p => drawn.Add($"hole {p.x}");
        input.OnScratchLine += (a, b) => drawn.Add($"line {a.x}-{b.x}");
        Vector2 P(int i) => new(100 * i, 50);

        rig.Press(P(1)); rig.host.Frame();
        for (var i = 2; i <= 5; i++) { rig.Move(P(i)); rig.host.Frame(); }
        rig.Release(P(5)); rig.host.Frame();

        // The points 200 and 400 are drawn from the point before them. 300 and 500 are drawn
        // backwards to the point two before, as in 300-100, so those segments also retrace the
        // previous one and the stroke has no gap.
        Assert.Equal(["hole 100", "line 100-200", "line 300-100", "line 300-400", "line 500-300"], drawn);
        Assert.False(input.IsScratching);
    }

    [Fact]
    public void Input_is_ignored_while_disabled()
    {
        using var rig = new ScratchRig(Variant.Tulmo);
        rig.card.InputEnabled = false;
        // The tip lies over the picture, so this tap would leave a stamp if input were enabled.
        rig.TipAt(new Vector2(100, 50));
        rig.Tap(new Vector2(10, 10));
        Assert.Equal(0, rig.Mask.SumRed);
    }
}
