/*
 * Drives the filling, bumper and light stations into their timing and choice edge cases. A test
 * opens a FrontFixture at one station, waits for that station to show, and then either plays by
 * touch or calls station methods and switches objects on to skip the earlier steps. Game time
 * moves when the driver advances it, so the short waits bracket a moment from both sides: just
 * before it nothing may have changed, just after it the change must be there. Choices are read
 * back from Settings, with -1 standing for nothing stored.
 */
using BubbleGarage.Jobs.Police.Core;
using BubbleGarage.Jobs.Police.Front;
using BubbleGarage.Platform.Automation;
using BubbleGarage.Platform.Art;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Physics;
using BubbleGarage.Platform.Storage;
using BubbleGarage.Plays.Police;
using BubbleGarage.Shell;
using Xunit;
using static BubbleGarage.Jobs.CarService.Zones.EnumScript;

namespace BubbleGarage.Game.Tests.Police.Front;

/// <summary>What can go wrong at the front stations: taps that come too fast, the ad on the way out, choices changed, a missing next station.</summary>
public sealed class FrontStageTests
{
    /// <summary>
    /// The collider that takes taps on the car body. Its enabled flag tells whether the filler is
    /// free, since a counted tap turns it off for the rest period.
    /// </summary>
    static Collider2D Zone(FrontFixture f) => f.FillingStation.Colliders!.GetComponent<Collider2D>()!;

    [Fact]
    public void After_a_counted_tap_the_tap_zone_rests_for_one_and_a_half_seconds_even_when_another_tap_counts_meanwhile()
    {
        using var f = new FrontFixture(FrontFixture.Filling);
        f.WaitFor(PoliceFrontPlay.Filling);
        var station = f.FillingStation;
        // Another counted sprite (a part that pops out by its own animation), tapped half a second later.
        var other = new GameObject("Dent");
        other.transform.SetParent(station.transform, false);
        other.transform.localPosition = new Vector3(7, 3.5f, 0);   // away from the body, so the body's taps reach the body
        other.AddComponent<CircleCollider2D>().isTrigger = true;
        var dent = other.AddComponent<ModeTwoSpriteClicked>();
        dent.enumType = EnumType.BackJeepClicked;
        f.Frame();

        // The checks fall at 1.4 s and 1.55 s after this tap, either side of the 1.5 s rest. The
        // dent's tap at 0.5 s would move the end of the rest to 2 s if it restarted the timer, and
        // the last check on the zone would then fail.
        PoliceFrontPlay.TapWhenReady(f, "Colliders");
        Assert.False(Zone(f).enabled);
        f.Driver.Advance(0.5f);
        dent.Tap();
        Assert.Equal(2, station.counter);
        f.Driver.Advance(0.9f);
        Assert.False(Zone(f).enabled);
        f.Driver.Advance(0.15f);
        Assert.True(Zone(f).enabled);   // 1.5 s after the first tap, whatever the second started
        Assert.False(station.greencrack[0]!.activeSelf);
        Assert.True(station.greencrack[1]!.activeSelf);   // the other tap counts but takes no crack mark
        Assert.Empty(f.ErrorLines);
    }

    /// <summary>
    /// Covers two other ways to start the filler. A tap at 0.5 s, during the rest, is held in
    /// tapWaiting without raising the counter, and by 1.6 s it has been taken. Later a press on the
    /// filler itself, released where it stands, counts as the third tap.
    /// </summary>
    [Fact]
    public void A_tap_while_the_filler_works_is_kept_until_it_is_free_and_a_finger_on_the_filler_starts_it_too()
    {
        using var f = new FrontFixture(FrontFixture.Filling);
        f.WaitFor(PoliceFrontPlay.Filling);
        var station = f.FillingStation;
        // The position is taken while the body can be tapped and reused below, because
        // TapWhenReady would wait for the filler and so never tap during the rest.
        var body = HitAreas.ScreenRect(f.Driver.Find("Colliders")).center;
        PoliceFrontPlay.TapWhenReady(f, "Colliders");
        Assert.Equal(1, station.counter);
        f.Driver.Advance(0.5f);
        f.Driver.TapAt(body);   // the filler is busy: the tap waits
        Assert.Equal(1, station.counter);
        Assert.True(station.tapWaiting);
        f.Driver.Advance(1.1f);
        Assert.Equal(2, station.counter);   // taken as soon as the filler was free
        Assert.False(station.tapWaiting);
        Assert.False(station.greencrack[1]!.activeSelf);

        f.RunUntil(() => Zone(f).enabled, 3, "the filler to be free");
        f.Driver.Press(HitAreas.ScreenRect(f.Driver.Find("Filler")).center);   // a child takes the filler to drag it
        f.Frame();
        f.Driver.Release(HitAreas.ScreenRect(f.Driver.Find("Filler")).center);
        f.Frame();
        Assert.Equal(3, station.counter);
        Assert.Empty(f.ErrorLines);
    }

    [Fact]
    public void The_new_bumper_stays_clear_of_the_bottom_banner_and_the_blowers_bar_shows_below_the_top_one()
    {
        using var f = new FrontFixture(FrontFixture.Bumper);
        // Screen pixels per canvas unit. Canvas divides by it and measures from the middle of the
        // screen, so on a screen 720 pixels high an area 60 pixels tall comes out as 90 units.
        var perCanvas = f.Engine.ScreenHeight / 1080f;
        (Vector2 centre, Vector2 size) Canvas(GameObject go)
        {
            var area = HitAreas.ScreenRect(go);
            return ((area.center - new Vector2(f.Engine.ScreenWidth, f.Engine.ScreenHeight) / 2) / perCanvas, new Vector2(area.width, area.height) / perCanvas);
        }
        // Records which shots were checked. Without it the test would pass even if the play never
        // reached the blower or the end, as the assertions live inside the callback.
        var seen = new List<string>();
        PoliceFrontPlay.BumperStation(f, shot =>
        {
            if (shot is not ("bumper_blower" or "bumper_end")) return;
            seen.Add(shot);
            var (centre, size) = Canvas(f.BumperStation.Bubmperparent!.gameObject);   // in the blower's close-up and back in the wide view
            Assert.True(BannerSafeArea.Clear(centre, size), $"{shot}: the new bumper at {centre} ({size.x:0}x{size.y:0}) lies under a banner");
            if (shot != "bumper_blower") return;
            var (barAt, barSize) = Canvas(f.BumperStation.blowerBar!);
            // Takes the bar's upper edge, its centre plus half its height. Zero is the middle of
            // the screen, so the bar must reach into the upper half but stop short of the banner.
            Assert.InRange(barAt.y + barSize.y / 2, 0, BannerSafeArea.Top + BannerSafeArea.Margin);   // on the screen, below the top banner
        });
        Assert.Equal(["bumper_blower", "bumper_end"], seen);
    }

    /// <summary>
    /// Hooks into the play at three named shots, so the checks run in the middle of the station
    /// with its real state. The steps list proves at the end that the three shots came, once each
    /// and in order.
    /// </summary>
    [Fact]
    public void The_star_makes_the_new_bumper_gleam_once_a_tap_a_glow_shows_where_to_blow_until_the_windscreen_is_clean_and_the_blower_keeps_its_hand()
    {
        using var f = new FrontFixture(FrontFixture.Bumper);
        var station = f.BumperStation;
        var steps = new List<string>();
        PoliceFrontPlay.BumperStation(f, shot =>
        {
            if (shot == "bumper_chosen")
            {
                PoliceFrontPlay.Touch(f, "ShineBumper");
                f.Driver.Advance(0.1f);
                Assert.True(station.bumperStars!.isPlaying);
                // The gleam is sampled 0.45 s after the tap, when it must be at least 0.6 opaque.
                // After the second tap its alpha may rise by no more than 0.05 in a frame, and a
                // second later the shine must be gone.
                f.Driver.Advance(0.35f);
                Assert.InRange(station.bumperShine!.color.a, 0.6f, 1);   // a gleam a child sees
                var alpha = station.bumperShine.color.a;
                PoliceFrontPlay.Touch(f, "ShineBumper");   // a tap during the gleam does not start another
                f.Frame();
                Assert.True(station.bumperShine.color.a <= alpha + 0.05f);
                f.Driver.Advance(1);
                Assert.False(station.bumperShine.gameObject.activeSelf);
                steps.Add(shot);
            }
            if (shot == "bumper_blower")
            {
                Assert.True(station.blowTarget!.activeInHierarchy);   // the blower came, and the glow shows where it blows
                var hand = station.Blower!.GetComponent<ModeTwoDraging>()!.hand!;
                Assert.True(hand.activeInHierarchy);
                // Half a second of blowing is too short to finish the windscreen, so hasPrinted
                // stays false and the play can carry on from here to the later shots.
                f.Driver.Drag("Blower", "OpacityReduce", 0.5f);   // a short blow, let go before the windscreen is clean
                f.Frame();
                Assert.False(station.blowerZone!.hasPrinted);
                Assert.True(hand.activeInHierarchy);   // the hand points at the blower again
                steps.Add(shot);
            }
            if (shot == "bumper_mid")
            {
                Assert.False(station.blowTarget!.activeSelf);   // the windscreen is clean: nothing left to blow at
                steps.Add(shot);
            }
        });
        Assert.Equal(["bumper_chosen", "bumper_blower", "bumper_mid"], steps);
        Assert.Contains(ModeTwoMirrorGrill.BlowerShown, f.Chain.History);
    }

    /// <summary>
    /// Gives one tap per crack, then waits 2 s, longer than the 1.5 s rest, so a zone that was
    /// merely resting would be on again when it is checked.
    /// </summary>
    [Fact]
    public void The_tap_zone_stays_off_once_every_crack_has_had_its_tap()
    {
        using var f = new FrontFixture(FrontFixture.Filling);
        f.WaitFor(PoliceFrontPlay.Filling);
        for (var i = 0; i < f.FillingStation.greencrack.Length; i++) PoliceFrontPlay.TapWhenReady(f, "Colliders");
        f.Driver.Advance(2);
        Assert.False(Zone(f).enabled);
        Assert.All(f.FillingStation.fillingGreen, patch => Assert.True(patch!.activeSelf));
        Assert.Empty(f.ErrorLines);
    }

    [Fact]
    public void Without_a_next_station_the_lights_sequence_leaves_the_station_shown()
    {
        using var f = new FrontFixture(FrontFixture.Filling);
        f.WaitFor(PoliceFrontPlay.Filling);
        var station = f.FillingStation;
        // Removes the station to hand over to and then calls the end of the lights sequence
        // directly. Five seconds later the station must still be showing, not done and with its
        // black screen off, so the child is not left with an empty scene.
        station.NextScene = null;
        station.lightsChangeComplete();
        f.Driver.Advance(5);
        Assert.True(station.gameObject.activeSelf);
        Assert.False(station.IsDone);
        Assert.False(station.BlaclScreen!.activeSelf);
        Assert.True(station.grill2!.activeSelf);
    }

    public enum Ads { Present, Missing }

    /// <summary>
    /// The seconds are the wait from the first press to the handover: 0.7 s by itself, and 2.2 s
    /// more when an ad manager is present. A second press does not put the handover off, but it
    /// does ask for a second interstitial.
    /// </summary>
    [Theory]
    [InlineData(Ads.Present, 1, 2.2f + 0.7f)]
    [InlineData(Ads.Missing, 1, 0.7f)]
    [InlineData(Ads.Present, 2, 2.2f + 0.7f)]
    public void The_cleaning_machine_hands_over_after_its_interstitial_or_at_once_without_an_ad_manager(Ads ads, int presses, float seconds)
    {
        using var f = new FrontFixture(FrontFixture.Bumper);
        f.WaitFor(PoliceFrontPlay.Bumper);
        if (ads == Ads.Missing) IShellAds.Current = null;
        var station = f.BumperStation;
        station.MirroAnimComplete();
        f.WaitFor("CleaningMachineBT", 6);
        for (var i = 0; i < presses; i++)
        {
            PoliceFrontPlay.Touch(f, "CleaningMachineBT");
            f.Driver.Advance(0.3f);
        }
        var light = ModeTwoController.Instance!.modes[FrontFixture.Light]!;
        // The presses have already used 0.3 s each, so that is taken off to stop 0.1 s short of
        // the handover. With an ad and two presses, 0.6 s plus 2.2 s gives 2.8 s, and the light
        // station must still be hidden before the 2.9 s mark.
        f.Driver.Advance(seconds - 0.3f * presses - 0.1f);
        Assert.False(light.activeSelf);
        Assert.True(station.gameObject.activeSelf);
        // Goes past the handover by enough to cover the later press as well: with two presses the
        // clock reaches 3.6 s, while a handover timed from the second press would come at 3.2 s.
        f.Driver.Advance(0.3f * presses + 0.2f);
        Assert.True(light.activeSelf);
        Assert.False(station.gameObject.activeSelf);
        Assert.Equal(ads == Ads.Present ? presses : 0, f.Ads.Calls.Count(c => c == "ShowAdmobInterstitial"));
        // One more second shows that nothing still pending from the presses hides the light
        // station again.
        f.Driver.Advance(1);
        Assert.True(light.activeSelf);
        Assert.Empty(f.ErrorLines);
    }

    [Fact]
    public void The_last_bumper_picked_is_the_one_stored_and_the_bumpers_are_in_the_finished_cars_order()
    {
        using var f = new FrontFixture(FrontFixture.Bumper);
        f.WaitFor(PoliceFrontPlay.Bumper);
        // Shows the bumper choices directly instead of playing up to them; the second that follows
        // lets them settle before they are touched.
        ModeTwoController.Instance!.HammerBT2!.SetActive(true);
        f.Driver.Advance(1);
        PoliceFrontPlay.Touch(f, "ChangeBubmper(2)");
        PoliceFrontPlay.Touch(f, "ChangeBubmper(0)");
        f.Frame();
        var station = f.BumperStation;
        Assert.Equal(0, Settings.GetInt(StoredKeys.SecondBubmperID, -1));
        Assert.Same(station.allBubmperparent[0], station.Bubmperparent!.sprite);
        // Sprite i must be the art numbered i + 1, so the stored index 0 means bumper_front_1. A
        // different order would show another bumper on the finished car than the one picked.
        for (var i = 0; i < 3; i++)
            Assert.Same(ArtLibrary.LoadOrPlaceholder($"vehicles/police_car/bumper_front_{i + 1}"), station.allBubmperparent[i]);

        station.ChangeBubmper(3);   // no such bumper: said once, the choice stays
        Assert.Equal(0, Settings.GetInt(StoredKeys.SecondBubmperID, -1));
        Assert.Single(f.ErrorLines);
    }

    /// <summary>
    /// Checks an order in time after the confirm tap. At 0.75 s the button has shrunk to nothing
    /// while the blower button is still hidden, and at 1.05 s the blower button is there.
    /// </summary>
    [Fact]
    public void The_confirm_button_shrinks_away_and_the_choices_go_before_the_blower_button_comes()
    {
        using var f = new FrontFixture(FrontFixture.Bumper);
        f.WaitFor(PoliceFrontPlay.Bumper);
        var station = f.BumperStation;
        ModeTwoController.Instance!.HammerBT2!.SetActive(true);
        station.NextButton!.SetActive(true);
        f.Driver.Advance(1);
        PoliceFrontPlay.Touch(f, "NextButton");
        Assert.False(f.Driver.IsActive("HammerBT2"));   // confirmed: the choice can no longer change
        f.Driver.Advance(0.75f);
        Assert.Equal(0, station.NextButton.transform.localScale.x, 3);   // its pulse does not hold it up
        Assert.False(f.Driver.IsActive("HammmerBT"));
        f.Driver.Advance(0.3f);
        Assert.True(f.Driver.IsActive("HammmerBT"));
    }

    /// <summary>
    /// Uses two separate rigs. The first picks style 2 and then 1, and expects 1 to be stored and
    /// shown. The second stores 2, finishes the station through GrinderButtons without a pick, and
    /// expects the 2 to survive, so finishing alone must not write a default over it.
    /// </summary>
    [Fact]
    public void The_last_light_style_picked_is_stored_and_a_light_never_picked_keeps_the_stored_one()
    {
        using (var f = new FrontFixture(FrontFixture.Light))
        {
            f.WaitFor(PoliceFrontPlay.Light);
            f.LightStation.LightSelection!.SetActive(true);
            f.Driver.Advance(1);
            PoliceFrontPlay.Touch(f, "LightSelectionFunction(2)");
            PoliceFrontPlay.Touch(f, "LightSelectionFunction(1)");
            f.Frame();
            Assert.Equal(1, Settings.GetInt(StoredKeys.SecondtraficLightID, -1));
            Assert.Same(f.LightStation.traficlightsprites[1], f.LightStation.LightParent!.sprite);
            for (var i = 0; i < 3; i++)
                Assert.Same(ArtLibrary.LoadOrPlaceholder($"vehicles/police_car/police_light_{i + 1}_on"), f.LightStation.traficlightsprites[i]);
        }
        using (var f = new FrontFixture(FrontFixture.Light))
        {
            Settings.SetInt(StoredKeys.SecondtraficLightID, 2);
            f.WaitFor(PoliceFrontPlay.Light);
            f.LightStation.GrinderButtons();
            f.Driver.Advance(1.3f);
            Assert.True(f.LightStation.IsDone);
            Assert.Equal(2, Settings.GetInt(StoredKeys.SecondtraficLightID, -1));
        }
    }

    [Fact]
    public void The_light_show_waits_on_the_green_place_until_it_is_tapped()
    {
        using var f = new FrontFixture(FrontFixture.Light);
        f.WaitFor(PoliceFrontPlay.Light);
        var anim = f.LightStation.animator!;
        Assert.False(anim.enabled);
        PoliceFrontPlay.Touch(f, "PoliceLight");
        f.WaitFor("GreenpoliceLight", 6);
        // Three idle seconds show that the animator is held at speed 0 until the green place is
        // tapped. It is held again once the light choices appear.
        f.Driver.Advance(3);
        Assert.Equal(0, anim.speed);
        Assert.False(f.Driver.IsActive("LightSelection"));
        PoliceFrontPlay.Touch(f, "GreenpoliceLight");
        f.WaitFor("LightSelection", 10);
        Assert.Equal(0, anim.speed);
        Assert.Equal(0.25f, f.LightStation.transform.localScale.x, 3);
    }
}
