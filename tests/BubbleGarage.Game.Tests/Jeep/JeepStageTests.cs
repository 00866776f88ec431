/*
 * Tests the rules inside the jeep garage's stations: fill marks, counters, repeated taps, hint
 * hands, the cut line and the final Next. StoreDone writes the station flags before OpenGarage, so
 * that the garage starts at the station under test, and the order of these two calls matters. A
 * test then taps the station's icon, waits for the curtain and either plays with the driver or
 * sets a manager's bar and touch flag directly. The managers are reached through static instances
 * and some counters are static, so values are read only after the garage has opened.
 */
using BubbleGarage.Platform.Automation;
using BubbleGarage.Platform.Storage;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Animation;
using BubbleGarage.Jobs.Jeep;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Physics;
using BubbleGarage.Platform.UI;
using BubbleGarage.Platform.Rendering;
using BubbleGarage.Plays;
using BubbleGarage.Shell;
using Xunit;

namespace BubbleGarage.Game.Tests.Jeep;

/// <summary>What can go wrong inside the stations: counts, thresholds, double taps, strokes.</summary>
public sealed class JeepStageTests
{
    [Fact]
    public void A_mud_meter_that_jumps_past_nine_tenths_in_one_frame_still_slides_the_camera_on_and_finishes_once()
    {
        using var f = new JeepFixture();
        f.OpenGarage();
        f.Driver.Tap("Mud1");
        f.Driver.Advance(1.2f);
        // One jump from empty to 0.95 crosses both the halfway mark, which moves the camera, and
        // the nine tenths mark, which ends the mud. Both effects must still happen, though no
        // frame saw a value between them.
        f.Wash.Fillbar!.fillAmount = 0.95f;
        f.Frame();
        Assert.True(f.Wash.isCompleteMud);
        // The bar is emptied as the mud ends, so the same full value cannot finish the stage again
        // on the next frame.
        Assert.Equal(0, f.Wash.Fillbar.fillAmount);
        f.Driver.Advance(0.6f);
        Assert.True(f.Wash.mainCamera!.transform.localPosition.x > 0.8f, "the camera slid on toward the front");
        f.WaitForStep(JeepJob.Grass, 4);
        Assert.Equal(1, f.Wash.count);
        Assert.True(f.Driver.IsActive("grass_popup"));
    }

    [Fact]
    public void Halfway_through_the_mud_the_camera_slides_on_once_and_arrives_without_shaking()
    {
        using var f = new JeepFixture();
        f.OpenGarage();
        f.Driver.Tap("Mud1");
        f.Driver.Advance(1.2f);
        // 0.6 is past the halfway mark but short of nine tenths, so the camera moves on while the
        // mud stays unfinished.
        f.Wash.Fillbar!.fillAmount = 0.6f;
        var xs = new List<float>();
        for (var i = 0; i < 70; i++)
        {
            f.Frame();
            xs.Add(f.Wash.mainCamera!.transform.localPosition.x);
        }
        Assert.Equal(JeepLayout.MudCloseUpOn.x, xs[^1], 3);
        // Each position is compared with the one before, with 0.0001 allowed for rounding. A slide
        // started anew or fought over by two movers would show as a step back, even if the camera
        // ended in the right place.
        for (var i = 1; i < xs.Count; i++) Assert.True(xs[i] >= xs[i - 1] - 1e-4f, $"the camera went back at frame {i}");
        Assert.False(f.Wash.isCompleteMud);
    }

    [Fact]
    public void The_grass_needs_ninety_nine_hundredths()
    {
        using var f = new JeepFixture();
        JeepFixture.StoreDone(1);
        f.OpenGarage();
        f.Driver.Tap("grass_popup");
        f.Driver.Advance(1.3f);
        // 0.98 is held for half a second to show that waiting does not finish the grass. At 0.99 a
        // single frame is enough.
        f.Wash.Fillbar!.fillAmount = 0.98f;
        f.Driver.Advance(0.5f);
        Assert.False(f.Wash.isCompleteGrass);
        f.Wash.Fillbar.fillAmount = 0.99f;
        f.Frame();
        Assert.True(f.Wash.isCompleteGrass);
        f.WaitForStep(JeepJob.Door, 5);
    }

    [Fact]
    public void A_second_tap_on_an_icon_while_the_curtain_closes_opens_its_station_once()
    {
        using var f = new JeepFixture();
        JeepFixture.StoreDone(2);
        f.OpenGarage();
        var icon = f.Driver.Find("scrap_popup");
        f.Driver.Tap("scrap_popup");
        // The first tap hides the icon, so it is shown again to let a second tap reach it before
        // the curtain has closed.
        icon.SetActive(true);   // a finger still on it as it goes
        f.Driver.Tap("scrap_popup");
        f.Driver.Advance(2);
        Assert.True(f.Driver.IsActive("DoorClean"));
        Assert.False(f.Driver.IsActive("blackImage"));   // one curtain, long gone: a second would still be closing
    }

    [Fact]
    public void Tapping_the_bumper_again_while_it_changes_does_not_start_it_twice()
    {
        using var f = new JeepFixture();
        JeepFixture.StoreDone(3);
        f.OpenGarage();
        var bumper = f.Driver.Find("bumpergreen");
        f.Driver.Tap("bumpergreen");
        // Puts the bumper target back after the first tap hid it, so that the second tap really
        // arrives while the change is running.
        bumper.SetActive(true);
        f.Driver.Tap("bumpergreen");
        f.Driver.WaitUntilOrThrow(() => f.Driver.IsActive("Head_light_Click"), 10, "the headlight target");
        var anim = GamePlay.instance!.Jeep!.GetComponent<Animator>()!;
        // The state is read twice, 1.2 s apart, because a second run would lag behind the first
        // and could take the animator back only after the first reading.
        f.Driver.Advance(0.5f);
        Assert.Equal("Headlight_Glow", anim.currentStateName);
        // Were it started twice, the second run would play the new bumper again over the headlight.
        f.Driver.Advance(1.2f);
        Assert.Equal("Headlight_Glow", anim.currentStateName);
    }

    public static TheoryData<int, string, string, string> HandsOnTaps => new()
    {
        // station done before, the station's icon, the hand, the button it points at
        { 2, "scrap_popup", "scrapHint/Hand", "scrap1" },
        { 5, "inDoorIconBG", "gumHint/Hand", "Chwingum_1" },
    };

    /// <summary>A child taps the hand as readily as the thing: a tap on the hand, off the target, is the target's tap.</summary>
    [Theory]
    [MemberData(nameof(HandsOnTaps))]
    public void A_tap_on_a_hint_hand_off_its_target_taps_what_it_points_at(int done, string icon, string hand, string target)
    {
        using var f = new JeepFixture();
        JeepFixture.StoreDone(done);
        f.OpenGarage();
        f.Driver.Tap(icon);
        f.Driver.Advance(1.6f);
        var picture = f.Driver.Find(hand).GetComponent<SpriteRenderer>()!.bounds;
        // Takes a point a tenth of the way up from the bottom edge of the hand's picture, in the
        // middle of its width.
        var cuff = HitAreas.WorldToScreen(new Vector3(picture.center.x, picture.min.y + picture.size.y * 0.1f, 0));   // the cuff
        // If the point lay on the target, the tap would hit the button itself and the test would
        // pass without the hand passing anything on.
        Assert.False(HitAreas.ScreenRect(f.Driver.Find(target)).Contains(cuff));
        var button = f.Driver.Find(target).GetComponent<Button>()!;
        Assert.True(button.interactable);
        f.Driver.TapAt(cuff);
        f.Driver.Advance(0.2f);
        Assert.False(button.interactable);   // its step began: the target takes no second tap
    }

    [Fact]
    public void The_door_foam_counts_each_patch_once_and_ends_on_the_forty_third()
    {
        using var f = new JeepFixture();
        JeepFixture.StoreDone(2);
        f.OpenGarage();
        f.Driver.Tap("scrap_popup");
        f.Driver.Advance(1.6f);
        // The four scraps come off first, and each needs its 3.2 s to finish before the next tap.
        // The soap gun is chosen after them.
        for (var i = 1; i <= 4; i++) { f.Driver.Tap($"scrap{i}"); f.Driver.Advance(3.2f); }
        f.Driver.Tap("SoapGun_Sprite(0)");
        f.Driver.Advance(0.3f);
        f.Driver.Drag("Shampoo", "FoamPatch24", 0.6f);
        var once = FoamCollision.count;
        // The first stroke has to foam at least one patch but not reach 43. At 0 the repeat below
        // would prove nothing, and at 43 the stage would already be over.
        Assert.InRange(once, 1, 42);
        f.Driver.Drag("Shampoo", "FoamPatch24", 0.6f);
        Assert.Equal(once, FoamCollision.count);
        // Repeats the stroke until the count is reached. The shampoo is put away at the end, so it
        // is checked for being active before each drag.
        f.RunUntil(() => { if (f.Driver.IsActive("Shampoo")) f.Driver.Drag("Shampoo", "DoorPanel/Door", 1); return FoamCollision.count >= 43; }, 20, "the foam");
        Assert.Equal(43, FoamCollision.count);
        // The count ends the foam, not a full bar: at 43 patches the bar stands at only about
        // 0.83.
        Assert.InRange(AnimationScript.instance!.fillBar!.fillAmount, 0.82f, 0.84f);
        Assert.False(f.Driver.IsActive("Shampoo"));
    }

    [Fact]
    public void The_engine_blower_and_sponge_finish_when_their_bar_is_full_and_the_shower_on_the_fifteenth_patch()
    {
        using var f = new JeepFixture();
        JeepFixture.StoreDone(4);
        f.OpenGarage();
        f.Driver.Tap("engineIconBG");
        f.Driver.Advance(1.6f);
        var e = Engine_Clean_Manager.instance!;
        // Raises the touch flag by hand so that the bar alone decides: 0.99 keeps the blower out,
        // 1 sends it away.
        e.isFinish = true;
        e.Fillbar!.fillAmount = 0.99f;
        f.Frame();
        Assert.True(f.Driver.IsActive("Blower"));
        e.Fillbar.fillAmount = 1;   // the bar is full: the finger may have let go, the touch set the flag
        f.Driver.Advance(2);
        Assert.False(f.Driver.IsActive("Blower"));
        // Each piece is tapped only once its own hint shows, since the pieces become ready one
        // after another.
        for (var i = 1; i <= 5; i++) { f.Driver.WaitUntilOrThrow(() => f.Driver.IsActive($"GarbageAnim_{i}/Hint"), 3, "garbage"); f.Driver.Tap($"GarbageAnim_{i}"); }
        f.Driver.WaitUntilOrThrow(() => f.Driver.IsActive("Shower"), 3, "the shower");
        // There are 16 patches but the fifteenth ends the rinse, so one may be missed.
        var patches = e.fakeFoam!.GetComponentsInChildren<BoxCollider2D>();
        Assert.Equal(16, patches.Length);
        for (var i = 0; i < 14; i++) e.Rinse(patches[i].gameObject);
        // Patch 0 was already rinsed, so the count stays at 14 and the shower stays out. Without
        // this rule, holding the shower over one patch could finish the stage.
        e.Rinse(patches[0].gameObject);   // a patch met again
        Assert.Equal(14, e.count);
        Assert.True(f.Driver.IsActive("Shower"));
        e.Rinse(patches[14].gameObject);
        Assert.Equal(15, e.count);
        f.Driver.Advance(0.5f);
        Assert.False(f.Driver.IsActive("Shower"));
        Assert.True(f.Driver.IsActive("Sponge"));

        e.isSponged = true;
        // 254/255 is about 0.996, just short of full, and must not finish the sponge even while it
        // is held. The check for Next further down covers this case as well as the full bar with
        // the sponge let go.
        e.Fillbar.fillAmount = 254f / 255f;
        f.Driver.Advance(0.5f);
        e.Fillbar.fillAmount = 1;
        e.isSponged = false;   // let go: a clean layer alone is not enough
        f.Driver.Advance(0.5f);
        Assert.False(f.Driver.IsActive("Next_BTN"));
        // The bar is still at 1, so raising the touch flag completes the pair of conditions and
        // the stage may end.
        e.isSponged = true;
        f.Driver.WaitUntilOrThrow(() => f.Driver.IsActive("Next_BTN"), 6, "the engine's Next");
        Assert.True(f.Driver.IsActive("GoldEngine"));
    }

    [Fact]
    public void A_cut_line_needs_five_points_on_it_and_a_stroke_that_leaves_it_starts_over()
    {
        using var f = new JeepFixture();
        JeepFixture.StoreDone(5);
        f.OpenGarage();
        f.Driver.Tap("inDoorIconBG");
        f.Driver.Advance(1.6f);
        // The search includes inactive objects because the tracer is not yet shown at this point.
        // It is switched on directly, without playing the steps that lead to it.
        var tracer = EngineObject.FindObjectsOfType<drawliner>(true).Single();
        tracer.gameObject.SetActive(true);
        var b = tracer.dottedLine!.bounds;
        // Turns a share of the dotted line's width into a screen point at its middle height: 0 is
        // the left end, 0.5 the centre, 1 the right end.
        Vector2 At(float t) => BubbleGarage.Platform.Automation.HitAreas.WorldToScreen(new Vector3(b.min.x + (b.max.x - b.min.x) * t, b.center.y, 0));
        // Presses at the first point, gives each further point a frame of its own so that the
        // tracer can take it up, then releases at the last.
        void Stroke(params Vector2[] points)
        {
            f.Driver.Press(points[0]);
            f.Frame();
            foreach (var p in points.Skip(1)) { f.Driver.MoveTo(p); f.Frame(); }
            f.Driver.Release(points[^1]);
            f.Frame();
        }
        // Four points on the line are one too few. The tracer stays, and its list is empty again,
        // so these points cannot count toward the next stroke.
        Stroke(At(0.2f), At(0.3f), At(0.4f), At(0.5f));
        f.Driver.Advance(1.2f);
        Assert.True(tracer.gameObject.activeSelf);
        Assert.Empty(tracer.points);
        // A point 1.5 units above the top of the line, clearly outside it.
        var off = BubbleGarage.Platform.Automation.HitAreas.WorldToScreen(new Vector3(b.center.x, b.max.y + 1.5f, 0));
        // Five points in all, but one lies off the line. That leaves three before it and one
        // after, so neither part reaches five and the line stays uncut.
        Stroke(At(0.1f), At(0.3f), At(0.5f), off, At(0.7f));
        f.Driver.Advance(1.2f);
        Assert.True(tracer.gameObject.activeSelf);
        // Five points on the line in one stroke cut it, which also shows that the two failed
        // strokes left nothing behind to block it.
        Stroke(At(0.1f), At(0.3f), At(0.5f), At(0.7f), At(0.9f));
        f.Driver.Advance(1.2f);
        Assert.False(tracer.gameObject.activeSelf);
    }

    [Fact]
    public void The_grinder_finishes_with_its_bar_full_and_the_door_paint_counts_separate_sprays_and_a_spray_kept_on_the_door_counts_once()
    {
        using var f = new JeepFixture();
        JeepFixture.StoreDone(8);
        f.OpenGarage();
        f.Driver.Advance(1);
        var g = GrinderScript.instance!;
        // The bar is tested with the grinder marked as held: at 0.99 the spray icons stay hidden,
        // at 1 they come.
        g.isDown = true;
        g.Fillbar_Grinder!.fillAmount = 0.99f;
        f.Frame();
        Assert.False(f.Driver.IsActive("sprayIcons"));
        g.Fillbar_Grinder.fillAmount = 1;
        f.Driver.WaitUntilOrThrow(() => f.Driver.IsActive("sprayIcons"), 5, "the spray icons");
        f.Driver.Tap("Spray_Sprite1(0)");
        f.Driver.Advance(0.7f);
        var paint = f.Driver.Find("Painted_Door").GetComponent<Painted_Door>()!;
        // One long spray of 1.5 s adds a single tenth. Time on the door does not count, only
        // separate sprays do.
        f.Driver.Drag("Spray", "Painted_Door", 1.5f);
        Assert.Equal(0.1f, paint.paint!.fillAmount, 3);
        // Eight short sprays bring the total to nine, so the bar stands at 0.9 and Next is still
        // hidden. The tenth spray fills it.
        for (var k = 0; k < 8; k++) f.Driver.Drag("Spray", "Painted_Door", 0.4f);
        Assert.Equal(0.9f, paint.paint.fillAmount, 3);
        Assert.False(f.Driver.IsActive("NextBTN"));
        f.Driver.Drag("Spray", "Painted_Door", 0.4f);
        f.Driver.WaitUntilOrThrow(() => f.Driver.IsActive("NextBTN"), 6, "the final Next, after the celebration");
        Assert.Equal(0, Rewarded_Script.isPaint);
    }

    [Fact]
    public void The_trunk_blower_and_vacuum_finish_when_their_bar_is_full()
    {
        using var f = new JeepFixture();
        JeepFixture.StoreDone(6);
        f.OpenGarage();
        f.Driver.Tap("TrunkIcon");
        f.Driver.Advance(1.6f);
        var b = BackSideCleaning.Instance!;
        // The junk is cleared in this order, waiting for the hint on each piece, and the brush
        // comes after the last one.
        foreach (var junk in new[] { "Shaper", "Bottle", "Garbage_1", "Garbage_2", "Rusted_Rim" })
        {
            f.Driver.WaitUntilOrThrow(() => f.Driver.IsActive(junk + "/Hint"), 3, junk);
            f.Driver.Tap(junk);
        }
        f.Driver.WaitUntilOrThrow(() => f.Driver.IsActive("brush"), 3, "the brush");
        // Only the right web takes the brush at first.
        Assert.False(b.garbage[6]!.GetComponent<BoxCollider2D>()!.enabled);
        // Three strokes clear the right web, and that switches on the collider of garbage[6]. The
        // left web is brushed only afterwards, as a brush cannot meet a collider that is off.
        for (var k = 0; k < 3; k++) f.Driver.Drag("brush", BackSideCleaning.RightWeb, 0.6f);
        Assert.True(b.garbage[6]!.GetComponent<BoxCollider2D>()!.enabled);
        for (var k = 0; k < 3; k++) f.Driver.Drag("brush", BackSideCleaning.LeftWeb, 0.6f);
        Assert.True(f.Driver.IsActive("blower"));
        // The blower needs both its flag and a full bar, so the flag is raised first and 0.99 is
        // held for half a second to show that it is not enough.
        b.isCompleted = true;
        b.FillBar!.fillAmount = 0.99f;
        f.Driver.Advance(0.5f);
        Assert.True(f.Driver.IsActive("blower"));
        b.FillBar.fillAmount = 1;
        f.Driver.WaitUntilOrThrow(() => f.Driver.IsActive("Vaccum"), 6, "the vacuum");
        // The blower's flag has to be down again by the time the vacuum comes, since both tools
        // use the same bar. The vacuum then has a flag of its own.
        Assert.False(b.isCompleted);
        b.IsVaccumDust = true;
        b.FillBar.fillAmount = 0.99f;
        f.Driver.Advance(0.5f);
        Assert.False(f.Driver.IsActive("NextBTN"));
        b.FillBar.fillAmount = 1;
        f.Driver.WaitUntilOrThrow(() => f.Driver.IsActive("NextBTN"), 3, "the trunk's Next");
    }

    [Fact]
    public void The_final_Next_opens_the_first_classic_level_and_clears_every_station_once()
    {
        using var f = new JeepFixture();
        JeepFixture.StoreDone(8);
        f.OpenGarage();
        // With eight stations stored as done, the paint is the only one left to play before the
        // final Next.
        JeepPlay.Station(f, JeepJob.Paint);
        JeepPlay.FinalNext(f);
        Assert.Equal(1, Settings.GetInt("1"));
        // The flags must be stored as 0 and not merely be absent, which the default of -1 would
        // reveal, so the next visit begins at the mud.
        Assert.All(JeepJob.Keys, k => Assert.Equal(0, Settings.GetInt(k, -1)));
        Assert.True(f.Chain.IsFinished);
        Assert.DoesNotContain(Log.Problems, p => p.Level == LogLevel.Error);
    }
}
