/*
 * Checks how erase meters turn a rubbed surface into currentProgress, and when each variant counts
 * as completed. A ScratchRig builds the surface and its meter; a test rubs it, mostly with
 * PaintColumns, runs a frame so that the meter measures, and then reads the progress, the flag or
 * the events. The picture is 200 columns wide, so n columns cover n / 200 of it, and the reading
 * is rounded to a step of 1/255.
 */
using BubbleGarage.Platform.Rendering;
using BubbleGarage.Scratch;

namespace BubbleGarage.Game.Tests.Scratch;

public class EraseProgressTests
{
    [Theory]
    [InlineData(Variant.Carwash)]
    [InlineData(Variant.Quenda)]
    [InlineData(Variant.Tulmo)]
    [InlineData(Variant.RestoreCard)]
    public void A_fresh_surface_reads_zero_and_a_fully_rubbed_one_exactly_one(Variant variant)
    {
        using var rig = new ScratchRig(variant, brush: 20);
        // Measures by hand, since nothing has been rubbed yet and a meter measures by itself after
        // a change.
        rig.meter.UpdateProgress();
        Assert.Equal(0f, rig.meter.currentProgress);

        // Rub the whole picture in rows, as a child would.
        rig.DuringFrame(() =>
        {
            // Eleven strokes lie 10 apart, from edge to edge, with the brush set to 20, so
            // neighbours overlap and leave no gap. One missed strip would spoil the exact 1 below.
            for (var y = 0; y <= 100; y += 10)
                rig.card.ScratchLine(new BubbleGarage.Platform.Mathematics.Vector2(0, y), new BubbleGarage.Platform.Mathematics.Vector2(200, y));
        });
        Assert.Equal(1f, rig.meter.currentProgress);
    }

    [Fact]
    public void Progress_comes_in_steps_of_one_in_255_and_only_after_a_change()
    {
        using var rig = new ScratchRig(Variant.Quenda);
        rig.PaintColumns(50);
        rig.host.Frame();
        // 50 of 200 columns is 0.25, and 0.25 * 255 = 63.75, which rounds to 64.
        Assert.Equal(64 / 255f, rig.meter.currentProgress);   // a quarter, to the nearest step
        rig.meter.currentProgress = 0.5f;                     // a job may overwrite it
        rig.host.Frames(3);
        // Nothing was rubbed in these three frames, so the written value stays. A new measurement
        // would have put 64/255 back.
        Assert.Equal(0.5f, rig.meter.currentProgress);
    }

    [Theory]
    [InlineData(Variant.Carwash, 199, true)]     // 0.995 reads 254/255
    [InlineData(Variant.Carwash, 197, false)]    // 0.985 reads 251/255
    [InlineData(Variant.RestoreCard, 199, false)]
    public void Erase_completes_at_the_variants_threshold(Variant variant, int columns, bool completes)
    {
        // 199 columns read 254/255 for both variants: enough for Carwash, but short of the full
        // mask that RestoreCard asks for.
        using var rig = new ScratchRig(variant, onCanvas: variant == Variant.RestoreCard);
        var completed = 0;
        rig.meter.OnCompleted += _ => completed++;
        rig.PaintColumns(columns);
        rig.host.Frame();
        Assert.Equal(completes, rig.meter.isCompleted);
        Assert.Equal(completes ? 1 : 0, completed);
    }

    [Fact]
    public void Carwash_reports_one_then_completes_once_and_finishes_the_layer()
    {
        using var rig = new ScratchRig(Variant.Carwash);
        var heard = new List<string>();
        rig.meter.OnProgress += p => heard.Add($"progress {p:0.###}");
        rig.meter.OnCompleted += p => heard.Add("completed");
        rig.PaintColumns(199);
        rig.host.Frames(3);
        // 199 columns read 254/255, printed as 0.996. The meter then reports a full 1 before it
        // completes, and the extra frames show that neither event repeats.
        Assert.Equal(["progress 0.996", "progress 1", "completed"], heard);
        Assert.Equal(1.0, rig.Coverage);   // the last scraps vanished at once
    }

    [Fact]
    public void RestoreCard_completes_only_on_a_full_mask_after_its_two_second_fade()
    {
        using var rig = new ScratchRig(Variant.RestoreCard, onCanvas: true);
        var completed = 0;
        rig.meter.OnCompleted += _ => completed++;
        rig.PaintColumns(200);
        rig.host.Frame();
        // The flag is set as soon as the mask is full, while the event waits for the fade: 1.8
        // seconds is too early, and 1.8 + 0.4 = 2.2 is past the two seconds.
        Assert.True(rig.meter.isCompleted);
        rig.host.Advance(1.8f);
        Assert.Equal(0, completed);
        rig.host.Advance(0.4f);
        Assert.Equal(1, completed);
        Assert.Equal(0f, rig.picture.GetComponent<BubbleGarage.Platform.UI.Image>()!.color.a, 3);
    }

    [Fact]
    public void Quenda_never_completes_by_itself_and_keeps_measuring()
    {
        using var rig = new ScratchRig(Variant.Quenda);
        var completed = 0;
        rig.meter.OnCompleted += _ => completed++;
        rig.PaintColumns(200);
        rig.host.Frame();
        Assert.Equal(1f, rig.meter.currentProgress);
        // PaintColumns sets the whole mask and does not add to it, so 100 after 200 lowers the
        // coverage to a half: 127.5 steps, rounded up to 128.
        rig.PaintColumns(100);
        rig.host.Frame();
        Assert.Equal(128 / 255f, rig.meter.currentProgress);
        Assert.Equal(0, completed);
        Assert.False(rig.meter.isCompleted);
    }

    [Fact]
    public void A_mode_switch_re_arms_a_completed_meter()
    {
        using var rig = new ScratchRig(Variant.Carwash);
        rig.PaintColumns(200);
        rig.host.Frame();
        Assert.True(rig.meter.isCompleted);
        // Restore runs the other way: the layer comes back and progress falls, so a meter that
        // completed at 1 has to start waiting again, now for a value near 0.
        rig.card.Mode = (int)ScratchMode.Restore;
        rig.host.Frame();
        Assert.False(rig.meter.isCompleted);
        rig.PaintColumns(10);   // 0.05 left: a restore completes
        rig.host.Frame();
        Assert.True(rig.meter.isCompleted);
        // 10 columns were still rubbed when the restore completed, so completing must have cleared
        // them.
        Assert.Equal(0.0, rig.Coverage);
    }

    [Fact]
    public void The_cut_off_meter_counts_only_the_visible_part_of_the_picture()
    {
        // Left half opaque, right half transparent: rubbing the left half is the whole job.
        var half = ScratchRig.Solid(200, 100);
        var px = half.ReadPixels().Pixels;
        // Each pixel takes four bytes with alpha last, so the alpha of the pixel at x = 100, y = 0
        // is byte 100 * 4 + 3 = 403.
        for (var y = 0; y < 100; y++) for (var x = 100; x < 200; x++) px[(y * 200 + x) * 4 + 3] = 0;
        using var rig = new ScratchRig(Variant.Quenda, configure: r =>
        {
            r.setUp.ScratchSurfaceSprite = Sprite.Create(half);
            // Tells the set-up that the picture has see-through parts, which the meter must leave
            // out of its total.
            r.setUp.ScratchSurfaceSpriteHasAlpha = true;
        });
        rig.PaintColumns(100);
        rig.host.Frame();
        // 100 columns are half of the picture but all of its visible part, so the reading is 1 and
        // not 128/255.
        Assert.Equal(1f, rig.meter.currentProgress);
    }

    [Fact]
    public void The_Tulmo_bar_follows_every_measurement()
    {
        using var rig = new ScratchRig(Variant.Tulmo, configure: r =>
        {
            var bar = new Platform.Core.GameObject("Fillbar", new Platform.UI.RectTransform());
            ((EraseProgress_Tulmo)r.meter).Fillbar = bar.AddComponent<Platform.UI.Image>();
        });
        rig.PaintColumns(100);
        rig.host.Frame();
        // FullAt is left as it comes here, and the bar then shows the measured value unchanged.
        Assert.Equal(rig.meter.currentProgress, ((EraseProgress_Tulmo)rig.meter).Fillbar!.fillAmount);
        Assert.Equal(128 / 255f, rig.meter.currentProgress);
    }

    /// <summary>
    /// A Tulmo meter's bar reads full exactly when its layer counts as done (the jeep's stations finish on a full
    /// bar): never full while the layer still waits, never short of full once it is clean enough.
    /// </summary>
    [Theory]
    [InlineData(1f, 199, false)]     // the whole layer asked for: 0.995 is not done, and the bar is not full
    [InlineData(1f, 200, true)]
    [InlineData(0.97f, 192, false)]  // a clean-enough layer: 0.96 is short of it
    [InlineData(0.97f, 195, true)]   // 0.975: done, the bar full
    public void The_Tulmo_bar_is_full_exactly_when_the_layer_counts_as_done(float fullAt, int columns, bool done)
    {
        using var rig = new ScratchRig(Variant.Tulmo, configure: r =>
        {
            var bar = new Platform.Core.GameObject("Fillbar", new Platform.UI.RectTransform());
            ((EraseProgress_Tulmo)r.meter).Fillbar = bar.AddComponent<Platform.UI.Image>();
            ((EraseProgress_Tulmo)r.meter).FullAt = fullAt;
        });
        // The rounded readings fall on the same side of FullAt as the raw ones: 192 columns read
        // 245/255, about 0.961, and 195 read 249/255, about 0.976, on either side of 0.97.
        rig.PaintColumns(columns);
        rig.host.Frame();
        Assert.Equal(done, rig.meter.currentProgress >= fullAt);
        // With FullAt at 0.97, progress stops at about 0.976 while the bar must be exactly 1, so
        // the bar cannot simply copy the progress.
        Assert.Equal(done, ((EraseProgress_Tulmo)rig.meter).Fillbar!.fillAmount == 1);
    }
}
