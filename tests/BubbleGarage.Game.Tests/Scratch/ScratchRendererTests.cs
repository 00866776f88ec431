/*
 * Checks how the brush is stamped into the mask, by calling ScratchLine and ScratchHole without
 * any pointer input. Results are read from the mask's red sum, size and Version, and from the line
 * mesh. Quality acts twice: it divides the picture's size to give the mask's, and it sets the
 * distance between the stamps of a line.
 */
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Scratch;

namespace BubbleGarage.Game.Tests.Scratch;

public class ScratchRendererTests
{
    /// <summary>
    /// The stamp count is the length divided by the step, rounded down. The step is 1 at High and 4
    /// at Low, so a length of 30 gives 30 stamps or 7.
    /// </summary>
    [Theory]
    [InlineData(Quality.High, 0.9f, 0)]
    [InlineData(Quality.High, 1f, 1)]
    [InlineData(Quality.High, 30f, 30)]
    [InlineData(Quality.Low, 3.9f, 0)]
    [InlineData(Quality.Low, 4f, 1)]
    [InlineData(Quality.Low, 30f, 7)]
    public void A_line_stamps_once_per_quality_step_and_never_its_end(Quality quality, float length, int stamps)
    {
        using var rig = new ScratchRig(Variant.Quenda, brush: 4, quality: quality);
        var r = rig.card.cardRenderer!;
        // Cleared first, so that finding it true afterwards can only come from this line.
        r.IsScratched = false;
        var before = rig.Mask.Version;
        r.ScratchLine(new Vector2(50, 50), new Vector2(50 + length, 50));
        Assert.Equal(stamps > 0, r.IsScratched);
        // A line too short for one stamp must leave the mask unwritten. Otherwise each stamp is a
        // quad of two triangles, which makes six indices.
        if (stamps == 0) Assert.Equal(before, rig.Mask.Version);
        else Assert.Equal(stamps * 6, r.meshLine!.triangles.Length);
    }

    /// <summary>
    /// With a 10-pixel brush at (-4, -4) the stamp spans -9 to 1, so only its upper right corner is
    /// inside. A 400-pixel brush at (100, 50) spans -100 to 300 across and -150 to 250 up, so it
    /// covers the picture with no corner in it.
    /// </summary>
    [Theory]
    [InlineData(-20, -20, 10, false)]   // wholly outside
    [InlineData(-4, -4, 10, true)]      // one corner inside: drawn, clipped
    [InlineData(100, 50, 400, false)]   // larger than the picture: every corner outside
    [InlineData(100, 50, 10, true)]
    public void A_stamp_draws_only_when_a_corner_of_its_rectangle_is_inside(float x, float y, int brush, bool drawn)
    {
        using var rig = new ScratchRig(Variant.Quenda, brush: brush);
        rig.card.cardRenderer!.ScratchHole(new Vector2(x, y));
        Assert.Equal(drawn, rig.Mask.SumRed > 0);
        if (drawn && x < 0) Assert.Equal(1 * 255, rig.Mask.SumRed);   // only texel (0, 0) of the 10x10 stamp lies in the mask
    }

    [Fact]
    public void Restore_mode_subtracts_what_erase_added()
    {
        using var rig = new ScratchRig(Variant.Quenda, brush: 10);
        rig.card.ScratchHole(new Vector2(100, 50));
        Assert.True(rig.Mask.SumRed > 0);
        rig.card.Mode = (int)ScratchMode.Restore;
        Assert.Equal(2, rig.card.Eraser!.GetInt("_BlendOpValue"));
        rig.card.ScratchHole(new Vector2(100, 50));
        // The same brush at the same spot must take away exactly what it added, leaving no
        // remainder.
        Assert.Equal(0, rig.Mask.SumRed);
    }

    [Theory]
    [InlineData(Quality.High, 200, 100)]
    [InlineData(Quality.Medium, 100, 50)]
    [InlineData(Quality.Low, 50, 25)]
    public void The_mask_is_the_picture_divided_by_the_quality(Quality quality, int w, int h)
    {
        using var rig = new ScratchRig(Variant.Quenda, quality: quality);
        Assert.Equal((w, h), (rig.Mask.Width, rig.Mask.Height));
        // The surface and the meter must both hold this very texture; with a separate copy, one of
        // them would miss later scratches.
        Assert.Same(rig.Mask, rig.card.ScratchSurface!.GetTexture("_MaskTex"));
        Assert.Same(rig.Mask, rig.card.Progress!.GetTexture("_MainTex"));
    }
}
