/*
 * Tests single stages of the repair level, often by setting the controller's counts or progress
 * directly rather than rubbing. RepairPlay opens the level and collects the stages its chain
 * reaches in Reached, so a test can ask whether a stage finished and how many times. The oneTime
 * flags are true while a stage is waiting and false once it has finished. Advancing the driver
 * after a change lets the running level notice it.
 */
using BubbleGarage.Jobs.Classic;
using BubbleGarage.Platform.Automation;
using BubbleGarage.Plays.ChildsEye;
using BubbleGarage.Scratch;
using BubbleGarage.Shell;
using Xunit;

namespace BubbleGarage.Game.Tests.Classic.Repair;

public sealed class RepairStageTests
{
    /// <summary>Skips the repair half: the window is fitted and the lift goes up to the soap gun's panel.</summary>
    static void ToWash(RepairPlay p)
    {
        // TaskOne_Done is called directly, so no glass, hammer or paint work happens first; the
        // wait also covers the fade, which swallows taps.
        p.R.TaskOne_Done();
        p.WaitFor("soapGun_Panel");
    }

    [Fact]
    public void A_soap_gun_that_reaches_only_67_spots_does_not_finish_the_stage_until_the_last_one()
    {
        using var p = new RepairPlay();
        p.Open();
        ToWash(p);
        var d = p.F.Driver;
        d.Tap("SoapGunSelection(0)");
        d.Advance(1.6f);
        var missed = p.R.smallsoaps[40]!;
        // With one spot inactive the rubbing can bring the count only to 67, one short of what the
        // stage needs.
        missed.SetActive(false);
        p.F.RubUntil(ClassicNames.SoapPipe, ClassicNames.CarBefore, () => p.R.soapCount >= 67, maxStrokes: 6);
        // Two more seconds give the stage time to finish too early, so the checks below show that
        // it is really still waiting.
        d.Advance(2);
        Assert.Equal(67, p.R.soapCount);
        Assert.True(p.R.oneTime_smallsoaps);
        Assert.False(d.IsActive("spunchPanel"));

        missed.SetActive(true);
        p.Rub(ClassicNames.SoapPipe, ClassicNames.CarBefore, () => !p.R.oneTime_smallsoaps, "the last spot");
        p.WaitFor("spunchPanel");
        Assert.Equal(1, p.Reached.Count(x => x == nameof(RepairController.SmallSoap_Done)));
    }

    /// <summary>
    /// Starting at 67, both flags stay true, and the added spot makes 68 and finishes the soap
    /// stage. Starting at 68 or 90, the stage is finished before the spot is added, so 69 or 91
    /// must not report it again. Either way SmallSoap_Done is reached once.
    /// </summary>
    [Theory]
    [InlineData(67, false)]
    [InlineData(68, true)]
    [InlineData(90, true)]   // every soap-gun press makes the spots countable again
    public void The_soap_and_sponge_stages_finish_once_their_count_passes_67(int count, bool done)
    {
        using var p = new RepairPlay();
        p.Open();
        p.R.soapCount = count;
        p.R.soapCount_2 = count;
        p.F.Driver.Advance(0.5f);
        Assert.Equal(!done, p.R.oneTime_smallsoaps);
        Assert.Equal(!done, p.R.oneTime_smallSoaps_2);
        p.R.soapCount++;   // one spot more finishes a waiting stage, and never a finished one twice
        p.F.Driver.Advance(0.5f);
        Assert.Equal(1, p.Reached.Count(x => x == nameof(RepairController.SmallSoap_Done)));
    }

    /// <summary>
    /// Progress is a fraction held by the erase component and set by hand here: 0.95 leaves the
    /// rinse waiting and 0.96 completes it.
    /// </summary>
    [Theory]
    [InlineData(0.95f, false)]
    [InlineData(0.96f, true)]
    public void The_rinse_asks_for_96_percent(float progress, bool done)
    {
        using var p = new RepairPlay();
        p.Open();
        p.R.scratchcardFor_soap!.GetComponent<EraseProgress_Carwash>()!.currentProgress = progress;
        p.F.Driver.Advance(0.5f);
        Assert.Equal(done, p.Reached.Contains(nameof(RepairController.WashingComplete)));
    }

    [Fact]
    public void The_window_button_fits_the_glass_and_a_drag_afterwards_changes_nothing()
    {
        using var p = new RepairPlay();
        p.Open();
        p.Repair();
        var d = p.F.Driver;
        d.Tap("WindowButton");
        d.Advance(0.3f);
        // The drag and the second button tap come after the first tap has begun to fit the glass,
        // so a repeated TaskOne_Done would show up in the count below.
        d.Drag(ClassicNames.Window, ClassicNames.CarBefore, 0.5f);
        d.Tap("WindowButton");
        p.WaitFor("soapGun_Panel");
        Assert.Equal(1, p.Reached.Count(x => x == nameof(RepairController.TaskOne_Done)));
        Assert.True(p.R.placedWindow!.activeSelf);
        Assert.False(p.R.window!.activeSelf);
        Assert.Equal(RepairController.LiftUpY, p.R.stand!.transform.localPosition.y, 1);
        Assert.Equal(1f, p.R.pillar1!.fillAmount, 3);
    }

    [Fact]
    public void Each_repair_button_works_once()
    {
        using var p = new RepairPlay();
        p.Open();
        var d = p.F.Driver;
        p.WaitFor("brokenGlass_Indi");
        d.Tap("brokenGlass_Indi");
        p.WaitFor("Hammar_Panel");
        d.Tap("Hammer_Selection(2)");
        p.WaitFor("hammer");
        Assert.Same(p.R.Hammar_Sprite[2], p.R.hammer_2!.transform.Find("Head")!.GetComponent<BubbleGarage.Platform.UI.Image>()!.sprite);
        d.Tap("hammer");
        d.Advance(0.3f);
        // This second tap comes 0.3 s after the first, before the wait for hammer_2, and must not
        // complete the breaking stage again.
        d.Tap("hammer");
        p.WaitFor("hammer_2");
        Assert.Equal(1, p.Reached.Count(x => x == nameof(RepairController.BreakingComplete)));
    }

    [Fact]
    public void Coming_back_to_the_level_arms_every_stage_again()
    {
        using var p = new RepairPlay();
        p.Open();
        var first = p.R;
        first.soapCount = first.soapCount_2 = 68;
        first.scratchcardFor_soap!.GetComponent<EraseProgress_Carwash>()!.currentProgress = 1;
        p.F.Driver.Advance(0.5f);
        Assert.False(first.oneTime_smallsoaps || first.oneTime_smallSoaps_2 || first.oneTime_soap);

        // Both openings write to the same list, so it is emptied here to keep the first visit's
        // stages from satisfying the check for SmallSoap_Done.
        p.Reached.Clear();
        p.Open();
        var again = p.R;
        Assert.NotSame(first, again);
        Assert.True(again.oneTime_smallsoaps && again.oneTime_smallSoaps_2 && again.oneTime_soap);
        Assert.Equal(0, again.soapCount);
        again.soapCount = 68;
        p.F.Driver.Advance(0.5f);
        Assert.Contains(nameof(RepairController.SmallSoap_Done), p.Reached);
        Assert.Equal(2, p.F.Ads.Events.Count(e => e == RepairController.StartEvent));
    }

    /// <summary>The fresh coat stays on the door through the wash: the soap spots over it must be seen to be wiped.</summary>
    [Fact]
    public void The_soap_spots_on_the_fresh_coat_are_drawn_over_it()
    {
        using var p = new RepairPlay();
        p.Open();
        p.Repair();
        p.F.Driver.Drag("Window", ClassicNames.CarBefore, 1);
        p.Soap();
        p.WaitFor("spunchPanel");
        var sight = new Sight(p.F.Engine.BuildDrawList(), new());
        // The range 4..6 takes elements 4 and 5 and leaves out 6.
        var coats = p.R.scratch_and_paint[4..6].Select(c => HitAreas.ScreenRect(c!)).ToList();
        var onCoat = p.R.smallsoaps.Where(s => s!.activeInHierarchy && coats.Any(c => c.Contains(HitAreas.ScreenRect(s!).center))).ToList();
        // Without this the loop would pass on an empty list and prove nothing.
        Assert.NotEmpty(onCoat);
        foreach (var spot in onCoat)
        {
            var cover = sight.Over(HitAreas.ScreenRect(spot!).center, drawn => ReferenceEquals(drawn, spot));
            Assert.True(cover == null, $"'{cover?.name}' is drawn over the soap spot '{spot!.name}'");
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_chosen_paint_gun_colours_the_fresh_coat_and_its_spray_and_the_coat_keeps_its_fade(int look)
    {
        using var p = new RepairPlay();
        p.Open();
        p.R.SpraySelection(look);

        var paint = RepairArt.PaintColors[look];
        foreach (var coat in p.R.scratch_and_paint[4..6])
        {
            var g = coat!.GetComponent<BubbleGarage.Platform.UI.Graphic>()!;
            // The coat takes the red, green and blue of the paint but its alpha stays 0, so
            // choosing a colour does not make the paint show before it is sprayed.
            Assert.Equal((paint.r, paint.g, paint.b, 0f), (g.color.r, g.color.g, g.color.b, g.color.a));
        }
        Assert.Equal(paint, p.R.sprayPS!.main.startColor);
    }

    [Fact]
    public void A_paint_look_that_does_not_exist_leaves_the_coat_as_it_was()
    {
        using var p = new RepairPlay();
        p.Open();
        var before = p.R.scratch_and_paint[4]!.GetComponent<BubbleGarage.Platform.UI.Graphic>()!.color;
        // No colour is taken for look 7, yet the spray machine still comes up, so the level can go
        // on.
        p.R.SpraySelection(7);
        Assert.Equal(before, p.R.scratch_and_paint[4]!.GetComponent<BubbleGarage.Platform.UI.Graphic>()!.color);
        Assert.True(p.F.Driver.IsActive("sprayMachine"));
    }
}
