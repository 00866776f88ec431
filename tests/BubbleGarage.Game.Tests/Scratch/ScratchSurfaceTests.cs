/*
 * Exercises the scratch card through a ScratchRig built anew inside each card test:
 * screen-to-picture mapping, erase and restore modes, bounds, tip stamping and the life of the
 * mask texture. The mapping and mode tests ask the card directly. Tests of painting, clearing or
 * zooming change something first and then step rig.host, because the card and its meter react
 * during frames. Coverage, Mask and the meter are the shared evidence. The last test uses a bare
 * host instead, since it needs a set-up component with no card.
 */
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Rendering;
using BubbleGarage.Scratch;

namespace BubbleGarage.Game.Tests.Scratch;

public class ScratchSurfaceTests
{
    [Theory]
    [InlineData(1f, false)]
    [InlineData(2f, false)]
    [InlineData(1f, true)]
    [InlineData(2f, true)]
    public void The_flat_mapping_returns_picture_pixels_whatever_the_world_scale(float scale, bool onCanvas)
    {
        using var rig = new ScratchRig(Variant.Carwash, scale: scale, onCanvas: onCanvas);
        foreach (var pixel in new[] { new Vector2(0, 0), new Vector2(150, 75), new Vector2(200, 100) })
        {
            // ScreenOf turns a picture pixel into a screen point and GetScratchPosition must undo
            // it, so the world scale has to cancel out: pixel (150, 75) comes back as (150, 75) at
            // scale 1 and at scale 2.
            var mapped = rig.card.GetScratchPosition(rig.ScreenOf(pixel));
            Assert.Equal(pixel.x, mapped.x, 1);
            Assert.Equal(pixel.y, mapped.y, 1);
        }
    }

    [Fact]
    public void The_perspective_mapping_follows_the_ray_and_a_miss_maps_to_the_corner()
    {
        using var rig = new ScratchRig(Variant.Quenda, perspective: true);
        var mapped = rig.card.GetScratchPosition(rig.ScreenOf(new Vector2(150, 25)));
        Assert.Equal(150, mapped.x, 1);
        Assert.Equal(25, mapped.y, 1);
        rig.picture.transform.position = new Vector3(0, 0, -20);   // behind the camera
        // With the picture behind the camera the ray hits nothing, and the result is zero rather
        // than an exception or the last good position.
        Assert.Equal(Vector2.zero, rig.card.GetScratchPosition(new Vector2(640, 360)));
    }

    [Theory]
    [InlineData(0f, 0f, 0.5f, 0.5f)]
    [InlineData(1f, 0.5f, 1f, 1f)]
    [InlineData(2f, -1f, 1.5f, -0.5f)]   // outside: extrapolated linearly
    public void The_triangle_maps_the_whole_plane(float x, float y, float u, float v)
    {
        // The corners span x from -1 to 1 and y from -0.5 to 0.5, so u = (x + 1) / 2 and v = y +
        // 0.5. The point (2, -1) therefore gives (1.5, -0.5), with no clamping to the 0 to 1
        // range.
        var t = new Triangle(new Vector3(-1, -0.5f), new Vector3(-1, 0.5f), new Vector3(1, 0.5f), new Vector2(0, 0), new Vector2(0, 1), new Vector2(1, 1));
        var uv = t.GetUV(new Vector3(x, y));
        Assert.Equal(u, uv.x, 4);
        Assert.Equal(v, uv.y, 4);
    }

    [Fact]
    public void Erase_mode_held_in_restore_by_IsEraseMode_Yes()
    {
        using var rig = new ScratchRig(Variant.Quenda, configure: r => ((ScratchCard_Quenda)r.card).eraseModeStatus = IsEraseMode.Yes);
        // Yes reads like erasing, yet the card turns it into Restore, and the eraser material has
        // to carry the matching blend value.
        Assert.Equal((int)ScratchMode.Restore, rig.card.Mode);
        Assert.Equal(2, rig.card.Eraser!.GetInt("_BlendOpValue"));
    }

    [Fact]
    public void Restore_mode_carwash_starts_hidden_and_finishes_clear()
    {
        using var rig = new ScratchRig(Variant.Carwash, mode: ScratchMode.Restore);
        Assert.Equal(1.0, rig.Coverage);   // hidden after the start-up fill
        rig.PaintColumns(15);              // rubbed back to 7.5 % hidden
        // The meter judges progress during this frame. Completion wipes the remaining 7.5 %, which
        // is why coverage ends at exactly 0 and not at 0.075.
        rig.host.Frame();
        Assert.True(rig.meter.isCompleted);
        Assert.Equal(0.0, rig.Coverage);
    }

    [Fact]
    public void Zooming_the_parent_measures_the_bounds_again()
    {
        using var rig = new ScratchRig(Variant.Carwash);
        Assert.Equal(2f, rig.card.boundsSize.x, 3);
        rig.picture.transform.localScale = new Vector3(2, 2, 1);
        // The size was measured when the rig was built, so a frame must pass before the doubled
        // scale turns 2 units into 4.
        rig.host.Frame();
        Assert.Equal(4f, rig.card.boundsSize.x, 3);
        Assert.Equal(2f, ((ToolTipScratchCard)rig.card).storedScale);
    }

    [Fact]
    public void Touch_mode_stamps_at_the_tip_every_frame_until_the_tip_arrives()
    {
        using var rig = new ScratchRig(Variant.Carwash, brush: 24);
        var card = (ToolTipScratchCard)rig.card;
        rig.TipAt(new Vector2(20, 50));
        card.isOnTouch = true;
        // The picture is 200 pixels over 2 units, so 1.6 units is 160 pixels and the tip travels
        // from x 20 to x 180. Pixel 178 lies within the 24 brush at the end point.
        var target = rig.tip.transform.localPosition + new Vector3(1.6f, 0, 0);
        card.AnimatePointedPos(target, 0.5f);
        // The move lasts 0.5 s, so 0.6 s covers the arrival, which is what switches isOnTouch off.
        rig.host.Advance(0.6f);
        Assert.False(card.isOnTouch);
        Assert.True(rig.IsSet(20, 50) && rig.IsSet(100, 50) && rig.IsSet(178, 50));
    }

    [Fact]
    public void Clear_empties_the_mask_at_the_next_update_and_measures_it()
    {
        using var rig = new ScratchRig(Variant.Quenda);
        rig.PaintColumns(200);
        rig.host.Frame();
        rig.card.Clear();
        // Clear takes effect in the update, so coverage and progress are read after this frame.
        rig.host.Frame();
        Assert.Equal(0.0, rig.Coverage);
        Assert.Equal(0f, rig.meter.currentProgress);
    }

    [Fact]
    public void The_scratch_texture_round_trips()
    {
        using var rig = new ScratchRig(Variant.Carwash);
        rig.PaintColumns(50);
        var copy = rig.card.GetScratchTexture()!;
        // 50 of 200 columns gives the 0.25 expected below. The card takes over the content but
        // keeps a mask of its own, hence the NotSame check.
        rig.card.SetScratchTexture(copy);
        rig.host.Advance(0.5f);   // a pending start-up fill must not wipe it
        Assert.Equal(0.25, rig.Coverage, 3);
        Assert.NotSame(copy, rig.Mask);
    }

    [Fact]
    public void A_new_mask_releases_the_old_one_and_destroying_releases_the_last()
    {
        using var rig = new ScratchRig(Variant.Quenda);
        var first = rig.Mask;
        rig.card.Init();
        var second = rig.Mask;
        Assert.True(first.IsReleased);
        Assert.False(second.IsReleased);
        rig.card.ResetRenderTexture();
        Assert.True(second.IsReleased);
        var third = rig.Mask;
        // Destruction is followed by a frame before the check, so the card's clean-up has run by
        // then.
        EngineObject.Destroy(rig.card);
        rig.host.Frame();
        Assert.True(third.IsReleased);
    }

    [Fact]
    public void A_set_up_without_a_card_logs_and_does_nothing()
    {
        using var host = new Platform.Hosting.HeadlessHost();
        host.Engine.MakeCurrent();
        // The log is static, so messages left by earlier tests are dropped before looking for this
        // one.
        Log.Reset();
        var go = new GameObject("SetUp");
        go.AddComponent<ScratchCardManager_Quenda>();
        host.Frame();
        Assert.Contains(Log.Problems, l => l.Message.Contains("no Card"));
    }
}
