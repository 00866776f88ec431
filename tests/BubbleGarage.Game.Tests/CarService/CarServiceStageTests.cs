/*
 * Opens the job at a chosen station and pushes on the rules that hold it together there. At writes
 * the stored index and opens the job, and the tests then tap through the driver or call the stage
 * and its components directly, which gets round hit testing. Game time moves only when a test
 * advances it, so waits stand for fades, zooms and delayed finishes. Checks on the chain history
 * show whether a start or finish ran once, and checks on the store show what a later visit would
 * find.
 */
using BubbleGarage.Stations;
using BubbleGarage.Jobs.CarService;
using BubbleGarage.Jobs.CarService.Chain;
using BubbleGarage.Jobs.CarService.Tools;
using BubbleGarage.Platform.Automation;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Physics;
using BubbleGarage.Platform.Storage;
using BubbleGarage.Plays;
using BubbleGarage.Scratch;
using BubbleGarage.Shell;
using Xunit;

namespace BubbleGarage.Game.Tests.CarService;

/// <summary>What can go wrong inside the stations: circles, strips, the blower's bar, double taps, the lock button, choices.</summary>
public sealed class CarServiceStageTests
{
    /// <summary>
    /// Both settings must be written before OpenJob, which reads them to pick the station: At(2)
    /// opens BgMove3 with the scrape circles. The caller owns the fixture and has to dispose it.
    /// </summary>
    static CarServiceFixture At(int stored)
    {
        var f = new CarServiceFixture();
        Settings.SetInt(StoredKeys.FirstTime_1, 1);
        Settings.SetInt(StoredKeys.SavedMode, stored);
        f.OpenJob();
        return f;
    }

    /// <summary>
    /// Gives the ids in list order. A healthy list reads 0, 1, 2 and so on, so each id is also the
    /// circle's index.
    /// </summary>
    static List<int> ButtonIds(List<GameObject?> circles) =>
        circles.Select(c => c!.GetComponent<SpritesClicked>()!.buttonId).ToList();

    /// <summary>
    /// Each buttonId must stay equal to the circle's place in the list. After circle 1 goes, circle
    /// 2 moves to place 1 and takes id 1; with its old id 2 it would point past the end of a list
    /// of two.
    /// </summary>
    [Fact]
    public void Three_scrape_circles_are_renumbered_after_each_tap_and_the_finish_runs_once()
    {
        using var f = At(2);
        var c = f.Stage;
        f.WaitFor("allCirclesButton_1");
        Assert.Equal([0, 1, 2], ButtonIds(c.allCirclesButton));

        f.Driver.Tap("allCirclesButton_1");
        Assert.All(c.allCirclesButton, circle => Assert.False(circle!.activeSelf));   // all hide while one is scraped
        // The removal comes a moment after the tap, so the list is read only after this wait.
        f.Driver.Advance(0.6f);
        Assert.Equal(["allCirclesButton_0", "allCirclesButton_2"], c.allCirclesButton.Select(x => x!.name));
        Assert.Equal([0, 1], ButtonIds(c.allCirclesButton));
        // The remaining circles are hidden while one is scraped, and a tap before they are back
        // would hit nothing.
        f.RunUntil(() => f.Driver.IsActive("allCirclesButton_0") && f.Driver.IsActive("allCirclesButton_2"), 3, "the other circles to come back");

        f.Driver.Tap("allCirclesButton_2");
        f.Driver.Advance(0.6f);
        Assert.Equal([0], ButtonIds(c.allCirclesButton));
        f.RunUntil(() => f.Driver.IsActive("allCirclesButton_0"), 3, "the last circle to come back");
        f.Driver.Tap("allCirclesButton_0");
        f.RunUntil(() => f.Chain.HasCompleted(CarServiceStations.ScrapeCircles), 3, "the circles' finish");
        Assert.Equal(1, c.InnerSoupbar3!.fillAmount);   // the third circle ends the station: the bar is full

        // A late report or a stale index changes nothing.
        c.CircleActive();
        c.ScratchRemoving(0);
        c.ScratchRemoving(-1);
        f.Driver.Advance(4);
        // The four seconds before this give a repeated finish time to reach the history. A second
        // entry would mean that the next station was started twice.
        Assert.Single(f.Chain.History, s => s == CarServiceStations.ScrapeCircles);
        Assert.Single(f.Chain.History, s => s == CarServiceStations.SecondSoap);
        Assert.True(f.Driver.IsActive("SecondSoapTool"));
        Assert.DoesNotContain(Log.Problems, p => p.Level == LogLevel.Error);
    }

    /// <summary>
    /// Two strips and a five-second wait must leave BG12 hidden, which shows that the count opens
    /// the door station and not the time. The third strip brings ScarpCount to 3 and the station
    /// on.
    /// </summary>
    [Fact]
    public void The_window_strip_station_goes_on_only_after_the_third_strip()
    {
        using var f = At(10);
        CarServicePlay.TapWhenTappable(f, "WindowSacrap_0");
        CarServicePlay.TapWhenTappable(f, "WindowSacrap_1");
        f.Driver.Advance(5);
        Assert.Equal(2, f.Stage.ScarpCount);
        Assert.False(f.Chain.HasCompleted(CarServiceStations.WindowStrips));
        Assert.False(f.Driver.IsActive("BG12"));

        CarServicePlay.TapWhenTappable(f, "WindowSacrap_2");
        f.RunUntil(() => f.Driver.IsActive("BG12"), 6, "the door station");
        Assert.Equal(3, f.Stage.ScarpCount);
    }

    [Fact]
    public void A_strip_once_touched_scrapes_itself_off_with_the_finger_lifted()
    {
        using var f = At(10);
        // The strips wake with their colliders off, and a tap before they are enabled would be
        // lost.
        f.RunUntil(() => f.Driver.Find("WindowSacrap_0").GetComponent<Collider2D>() is { enabled: true }, 3, "the strips to wake");
        var strip = f.Driver.Find("WindowSacrap_0").GetComponent<SpritesClicked>()!;
        f.Driver.Tap("WindowSacrap_0");   // press and lift at once
        // isDragging stays true after the finger is lifted, and that carries the scrape on until
        // the child object has shrunk to minScale and the strip hides itself.
        Assert.True(strip.isDragging);
        f.RunUntil(() => strip.isCompleted, 5, "the strip to come off");
        Assert.False(strip.gameObject.activeSelf);
        Assert.Equal(strip.minScale, strip.childObject!.transform.localScale.y, 3);
    }

    /// <summary>
    /// Index 9 is the cloth station, one before the strips, so their colliders must still be off
    /// when it opens.
    /// </summary>
    [Fact]
    public void Strips_wait_for_the_cloth_before_they_take_a_touch()
    {
        using var f = At(9);
        Assert.All(f.Stage.widnowcolliders, c => Assert.False(c!.enabled));
    }

    /// <summary>
    /// Index 7 opens with the window circles, which have to be scraped before the blower appears.
    /// The meter is then set by hand, so progress exists while onetime is still false and the bar
    /// has to ignore it.
    /// </summary>
    [Fact]
    public void The_blower_bar_stays_still_until_the_blower_is_first_touched()
    {
        using var f = At(7);
        var c = f.Stage;
        CarServicePlay.ScrapeCircles(f, "allCirclesButton2", CarServiceStations.WindowCircles);
        f.WaitFor("blowrMachine");
        c.eraseProgress!.currentProgress = 0.4f;   // as if dust had gone without the blower
        f.Driver.Advance(0.5f);
        Assert.False(c.onetime);
        Assert.Equal(0, c.InnerSoupbar5!.fillAmount);

        f.Driver.DragPath("blowrMachine", [new Vector2(-2, 0.5f), new Vector2(0, 0.5f)], 0.5f);
        Assert.True(c.onetime);
        // The expected fill comes from the live meter and not from the 0.4 set above, because the
        // drag itself may rub off more. The bar measures progress toward BlowerDoneAt, not toward
        // a fully clean layer.
        Assert.Equal(BarReading.Toward(c.eraseProgress.currentProgress, CarServiceLayout.BlowerDoneAt), c.InnerSoupbar5.fillAmount, 3);
    }

    /// <summary>
    /// The first half calls the same start twice on the stage. The second half repeats the Next
    /// button by name, by screen point and by direct call, then taps a circle while the curtain
    /// covers it. One history entry and three circles left mean that nothing got through twice.
    /// </summary>
    [Fact]
    public void A_second_tap_on_a_start_button_or_under_the_curtain_starts_nothing_twice()
    {
        using var f = At(0);
        f.WaitFor("ShowerButton");
        var c = f.Stage;
        c.ShowerWorkingStart();
        c.ShowerWorkingStart();
        Assert.Single(f.Chain.History, s => s == nameof(WarWasController.ShowerWorkingStart));

        using var g = At(1);
        CarServicePlay.Steps.Single(s => s.Station == CarServiceStations.Soap).Play(g);
        g.WaitFor("ScarptNextButton");
        // Taken before the first tap, so the second tap can aim at the same spot whatever has
        // become of the button.
        var at = HitAreas.ScreenRect(g.Driver.Find("ScarptNextButton")).center;
        g.Driver.Tap("ScarptNextButton");
        g.Driver.TapAt(at);
        g.Stage.ScarpScarptNextButton();
        g.Driver.Advance(0.75f);
        Assert.True(g.Stage.CurtainShowing);
        g.Driver.TapAt(HitAreas.ScreenRect(g.Driver.Find("allCirclesButton_0")).center);   // under the curtain
        g.Driver.Advance(2);
        Assert.Single(g.Chain.History, s => s == nameof(WarWasController.ScarpScarptNextButton));
        Assert.Equal(3, g.Stage.allCirclesButton.Count);
        Assert.True(g.Driver.IsActive("allCirclesButton_0"));
    }

    /// <summary>
    /// With LevelComplete at 0 the lock shows and the button opens nopanel; with 1 the lock is gone
    /// and it opens winpanel. The setting is written before the job opens, since the lock is
    /// already checked right after opening.
    /// </summary>
    [Theory]
    [InlineData(0, "nopanel", true)]
    [InlineData(1, "winpanel", false)]
    public void The_lock_button_shows_its_panel_by_finished_police_jobs(int policeDone, string panel, bool lockShown)
    {
        using var f = new CarServiceFixture();
        Settings.SetInt(StoredKeys.LevelComplete, policeDone);
        f.OpenJob();
        Assert.Equal(lockShown, f.Driver.IsActive("lockbt"));
        f.Stage.SelectionPanel();
        f.Frame();
        Assert.True(f.Driver.IsActive(panel));
    }

    /// <summary>
    /// Three pictures make 0 to 2 the valid choices. Asking for 3, 9 or -3 shows picture 0 and also
    /// writes 0, so a later station reading the store never meets the bad number.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 0)]   // one past the last of the three pictures
    [InlineData(9, 0)]
    [InlineData(-3, 0)]
    public void A_choice_outside_its_pictures_falls_back_to_the_first_and_is_stored_so(int asked, int stored)
    {
        using var f = At(5);
        var c = f.Stage;
        c.LightButtonClicked(asked);
        c.BubmperSelection(asked);
        c.TyreSelection(asked);
        Assert.Equal(stored, Settings.GetInt(StoredKeys.LightsID));
        Assert.Equal(stored, Settings.GetInt(StoredKeys.BubmperID));
        Assert.Equal(stored, Settings.GetInt(StoredKeys.TyreID));
        Assert.Same(c.LightSprite[stored], c.lightparent!.sprite);
        Assert.Same(c.bubmerSprite[stored], c.bubmerObj!.sprite);
        Assert.Same(c.backTyres[stored], c.BackTyre!.sprite);
        // The door follows the same fallback, and here just its picture is checked.
        c.ChangeDoor(asked);
        Assert.Same(c.DoorSprites[stored], c.DoorParent!.sprite);
    }

    /// <summary>
    /// Each station ends at its own share of rubbed progress. For the blower 0.95 - 1/255 is about
    /// 0.946 and must leave it open through 0.2 seconds of play; exactly 0.95 must end it within
    /// one frame.
    /// </summary>
    [Theory]
    [InlineData(CarServiceStations.Blower, 0.95f, 7)]
    [InlineData(CarServiceStations.Cleaner, 0.9f, 8)]
    [InlineData(CarServiceStations.Cloth, 0.85f, 9)]
    public void A_rubbed_layer_finishes_its_station_at_its_share_and_not_a_step_before(string station, float share, int stored)
    {
        using var f = At(stored);
        var c = f.Stage;
        EraseProgress_Quenda meter;
        if (station == CarServiceStations.Blower)
        {
            // The blower comes second at index 7, so the circles are worked first to bring it out.
            CarServicePlay.ScrapeCircles(f, "allCirclesButton2", CarServiceStations.WindowCircles);
            f.WaitFor("blowrMachine");
            meter = c.eraseProgress!;
        }
        else
        {
            f.WaitFor(station == CarServiceStations.Cleaner ? "cleanermachine" : "Cloth");
            meter = (station == CarServiceStations.Cleaner ? c.eraseProgress2 : c.eraseProgress3)!;
        }

        meter.currentProgress = share - 1 / 255f;   // the meter reads in 255ths
        f.Driver.Advance(0.2f);
        Assert.False(c.IsDone(station), $"{station} done at {meter.currentProgress}");

        meter.currentProgress = share;
        f.Frame();
        Assert.True(c.IsDone(station), $"{station} not done at {share}");
    }

    /// <summary>The stored looks belong to the car in hand: a fresh job forgets them, a child coming back keeps them.</summary>
    [Theory]
    [InlineData(null, false)]   // never played
    [InlineData(0, false)]      // back at the shower: a fresh car
    [InlineData(5, true)]       // back at the lights
    [InlineData(12, true)]      // back at the door
    public void The_start_forgets_the_stored_looks_only_when_the_job_starts_fresh(int? savedMode, bool kept)
    {
        // A null mode writes no settings at all, which is the state of a first visit.
        using var f = new CarServiceFixture();
        if (savedMode is { } mode)
        {
            Settings.SetInt(StoredKeys.FirstTime_1, 1);
            Settings.SetInt(StoredKeys.SavedMode, mode);
        }
        var stored = new Dictionary<string, int>
        {
            [StoredKeys.LightsID] = 2, [StoredKeys.TyreID] = 1, [StoredKeys.BubmperID] = 2, [StoredKeys.PaintingID] = 3,
            [BubbleGarage.Art.VehicleLooks.ServiceDoorKey] = 1,
        };
        foreach (var (key, value) in stored) Settings.SetInt(key, value);
        f.OpenJob();
        // A forgotten look reads back as the default -1, so its key has to be gone; a 0 left
        // behind would fail here.
        foreach (var (key, value) in stored) Assert.Equal(kept ? value : -1, Settings.GetInt(key, -1));
    }

    /// <summary>
    /// The first tap zooms and holds further taps off by clearing onetime, which comes back within
    /// a second. The second tap lands on WheelDrill, brings its count to 2 and clears onetime for
    /// good as far as this test follows it.
    /// </summary>
    [Fact]
    public void Drill_zoom_taps_zoom_then_resume_then_do_nothing()
    {
        using var f = At(6);
        var zoom = f.Driver.Find("DrillZoomButton").GetComponent<SpritesClicked>()!;
        var wheel = zoom.Anim!;
        CarServicePlay.TapWhenTappable(f, "DrillZoomButton");
        Assert.False(zoom.onetime);
        f.Driver.Advance(1);
        Assert.True(zoom.onetime);
        Assert.Equal(1, wheel.speed);
        Assert.Equal(1.4421f, zoom.Item1!.transform.localScale.x, 3);
        // One drill: the tapped one has become the drill at the wheel, which takes the second tap.
        Assert.False(f.Driver.IsActive("DrillZoomButton"));
        var atWheel = f.Driver.Find("WheelDrill").GetComponent<SpritesClicked>()!;
        CarServicePlay.TapWhenTappable(f, "WheelDrill");
        Assert.Equal(2, atWheel.count);
        Assert.False(atWheel.onetime);

        // Called directly, so the tap reaches the component even if its collider no longer takes
        // touches. The count staying at 2 shows that the component itself turns it down.
        atWheel.OnPointerDown(null!);   // a third tap: nothing at all
        Assert.Equal(2, atWheel.count);
    }

    /// <summary>
    /// Playing the cleaner step moves the job on to the cloth. CleanerBar has to stay active across
    /// that change, and InnerSoupbar7 must read empty before any rubbing with the cloth.
    /// </summary>
    [Fact]
    public void The_cloth_station_shows_the_bar_the_cleaner_station_took_with_it()
    {
        using var f = At(8);
        CarServicePlay.Steps.Single(s => s.Station == CarServiceStations.Cleaner).Play(f);
        f.WaitFor("Cloth");
        Assert.True(f.Driver.IsActive("CleanerBar"));
        Assert.Equal(0, f.Stage.InnerSoupbar7!.fillAmount);
    }
}
