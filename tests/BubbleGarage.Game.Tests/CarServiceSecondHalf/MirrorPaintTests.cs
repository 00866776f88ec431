/*
 * Covers the mirror repair (station 2) and the body paint (station 3), up to the final look that
 * wears the chosen colour. The mirror tests tap the hammer and then the circles in turn, checking
 * the swing's pose partway through. The paint tests either set the rust meter directly or rub the
 * rust away to reach the colour choice. Chain steps show how far play has come, while the stored
 * PaintingID carries the colour on to the final look.
 */
using BubbleGarage.Jobs.CarService.MirrorPaint;
using BubbleGarage.Jobs.CarService.Rear;
using BubbleGarage.Platform.Automation;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Rendering;
using BubbleGarage.Platform.Storage;
using BubbleGarage.Plays;
using Xunit;

namespace BubbleGarage.Game.Tests.CarServiceSecondHalf;

public sealed class MirrorPaintTests
{
    [Fact]
    public void A_finger_sliding_over_the_broken_mirror_calls_the_hammer_once()
    {
        using var rig = new SecondHalfFixture();
        rig.OpenAt(2);
        rig.WaitFor("MirrorHammer");
        var d = rig.Driver;
        var mirror = HitAreas.ScreenRect(d.Find("MirrorHammer")).center;
        // The path crosses the mirror's centre twice within a single press, so a trigger that
        // fired on each crossing would put Zoomed in the history more than once.
        d.DragAlong([mirror + new Vector2(-200, 0), mirror, mirror + new Vector2(200, 0), mirror, mirror + new Vector2(0, -150)], 1);
        d.Advance(3);

        Assert.Single(rig.Chain.History, MirrorSceneController.Zoomed);
        Assert.True(d.IsActive("Circl1"));
        Assert.False(d.IsActive("MirrorHammer"));
    }

    [Fact]
    public void The_first_aim_stop_shows_the_second_circle_and_the_mirror_is_mended_at_the_last_swing()
    {
        using var rig = new SecondHalfFixture();
        rig.OpenAt(2);
        rig.WaitFor("MirrorHammer");
        var d = rig.Driver;
        d.Tap("MirrorHammer");
        rig.WaitFor("Circl1", 6);
        var hammer = d.Find("hammerTool").transform;
        // Rest is read before the circle is tapped; taken later, it would already include part of
        // the swing and the distance check would mean little.
        var rest = hammer.localPosition;
        d.Tap("Circl1");
        // a swing a child sees: wound back and away from where it rests before it strikes
        d.Advance(MirrorStationBuilder.SwingSeconds * 0.4f);
        var z = Mathf.Repeat(hammer.eulerAngles.z, 360);
        // Angles come back as 0 to 360, so those above 180 are turned into negative leans: 330
        // becomes -30 and passes the check below, while 350 becomes -10 and fails.
        var lean = z > 180 ? z - 360 : z;
        Assert.True(lean < -20, $"the hammer leans {lean:0} degrees: it is not wound back before the strike");
        Assert.True((hammer.localPosition - rest).magnitude > 0.3f, "the hammer does not leave its rest as it swings");
        // Together with the 0.4 above this completes one whole swing, plus 0.1 seconds for the
        // next circle to appear.
        d.Advance(MirrorStationBuilder.SwingSeconds * 0.6f + 0.1f);
        Assert.True(d.IsActive("Circl2"));
        Assert.False(d.IsActive("Circl3"));
        d.Tap("Circl2");
        rig.WaitFor("Circl3", 2);
        Assert.EndsWith("mirror_broken", Mirror(d)!.name);
        d.Tap("Circl3");
        rig.WaitFor("NextSceneActive", 8);
        // The slash ties the match to the whole last part of the name, so mirror_broken cannot
        // pass for the mended picture.
        Assert.EndsWith("/mirror", Mirror(d)!.name);
        Assert.Equal(StationParts.StationScale, d.Find("backgrdound").transform.localScale.x, 3);   // zoomed out again
        var screen = new Rect(0, 0, rig.Engine.ScreenWidth, rig.Engine.ScreenHeight);
        // The hammer object still exists at this point, so its leaving is judged by its screen
        // rectangle no longer touching the screen.
        Assert.False(HitAreas.ScreenRect(d.Find("hammerTool")).Overlaps(screen), "the hammer has left the mended mirror");
    }

    static Sprite? Mirror(GameDriver d) => d.Find("BG17/backgrdound/service_car/mirror").GetComponent<SpriteRenderer>()!.sprite;

    [Fact]
    public void While_the_rust_is_between_six_tenths_and_done_the_view_keeps_easing_towards_its_side()
    {
        using var rig = new SecondHalfFixture();
        rig.OpenAt(3);
        rig.WaitFor("Screatchcard1Surface", 6);
        var paint = BodyPaintController.Instance!;
        var view = paint.backGround!.transform;
        paint.onetime = true;
        // 0.7 lies inside the band where the view pans but the rust is not yet done; the meter is
        // left there for all 150 frames.
        rig.Set(() => paint.eraseProgress!.currentProgress = 0.7f);
        var xs = new List<float>();
        for (var f = 0; f < 150; f++)
        {
            rig.Frame();
            xs.Add(view.localPosition.x);
        }
        // Each frame starts the 2.5 s move again from where the view is: it keeps closing in and never arrives.
        Assert.True(xs.Zip(xs.Skip(1)).All(p => p.Second >= p.First));
        // The upper bound sits 0.01 short of the pan target, so a move that ran to its end would
        // fail, as would one that overshot.
        Assert.InRange(xs[^1], 0, BodyPaintController.RustPan.x - 0.01f);
        Assert.False(rig.Chain.HasReached(BodyPaintController.RustDone));
    }

    /// <summary>
    /// Each row pairs a stored colour index with the ending of the body sprite's name, so index 3
    /// has to give a sprite ending in body_yellow.
    /// </summary>
    [Theory]
    [InlineData(0, "red")]
    [InlineData(3, "yellow")]
    public void A_chosen_colour_is_stored_and_the_final_look_wears_it(int colour, string paint)
    {
        using var rig = new SecondHalfFixture();
        rig.OpenAt(3);
        CarServiceSecondHalfPlay.BodyPaint(rig, colour);
        Assert.Equal(colour, Settings.GetInt(StoredChoices.PaintingID));

        rig.WaitForStep(MirrorPaintStations.FinalLook);
        var body = rig.Driver.Find("FinalLook/Cars/service_car/body").GetComponent<SpriteRenderer>()!.sprite!;
        Assert.EndsWith("body_" + paint, body.name);
    }

    [Fact]
    public void A_locked_colour_without_a_watched_video_changes_nothing()
    {
        using var rig = new SecondHalfFixture();
        rig.OpenAt(3);
        rig.WaitFor("Screatchcard1Surface", 6);
        CarServiceSecondHalfPlay.Rub(rig, "blowrMachine", "Screatchcard1Surface", BodyPaintController.RustDone);
        rig.WaitFor($"PaintSelecition({MirrorPaintLayout.FirstLockedColour})", 6);
        // A known value is stored first, so if the locked tap wrote its own index the read below
        // would no longer give 0.
        Settings.SetInt(StoredChoices.PaintingID, 0);

        rig.Driver.Tap($"PaintSelecition({MirrorPaintLayout.FirstLockedColour})");
        rig.Driver.Advance(2);

        Assert.False(rig.Chain.HasReached(BodyPaintController.PaintChosen));
        Assert.Equal(0, Settings.GetInt(StoredChoices.PaintingID));
        Assert.True(rig.Driver.IsActive("paintSelections"));   // a free colour can still be picked
        // The earlier refusal must leave the choice open: this tap on colour 1 has to reach
        // PaintChosen without further waiting.
        rig.Driver.Tap("PaintSelecition(1)");
        Assert.True(rig.Chain.HasReached(BodyPaintController.PaintChosen));
    }
}
