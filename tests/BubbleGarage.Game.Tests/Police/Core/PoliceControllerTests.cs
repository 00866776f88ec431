/*
 * Checks how the police job picks its station, stores it and leaves it, mostly by calling the
 * controller and reading back Settings, the active objects and the station chain. FirstTime marks
 * that a visit has begun and SavedMode_Police holds the station's index; both are stored when the
 * job opens and dropped or reset when it is left for the next scene. Values that steer the opening
 * must be in the store before OpenJob runs. The last tests cover music, zooms and taps that come
 * at the wrong moment.
 */
using BubbleGarage.Jobs.Police.Core;
using BubbleGarage.Jobs.Police.First;
using BubbleGarage.Jobs.Police.Scene;
using BubbleGarage.Platform.Automation;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Storage;
using BubbleGarage.Plays.Police;
using BubbleGarage.Shell;

namespace BubbleGarage.Game.Tests.Police.Core;

/// <summary>The police controller: where the job resumes, what a damaged store opens, the lock and its panels, Home and Next.</summary>
public sealed class PoliceControllerTests
{
    /// <summary>
    /// Reads the live controller, so the police scene must be open when this is called.
    /// </summary>
    static string StationName(int i) => ModeTwoController.Instance!.modes[i]!.name;

    [Fact]
    public void A_first_visit_initialises_the_resume_point_shows_the_first_station_and_logs_its_start()
    {
        using var f = new PoliceFixture();
        f.OpenJob();
        // The fallback of -1 tells a key that was never written from one stored as 0, which
        // matters most for the resume point.
        Assert.Equal(1, Settings.GetInt(StoredKeys.FirstTime, -1));
        Assert.Equal(0, Settings.GetInt(StoredKeys.SavedMode_Police, -1));
        Assert.True(f.Driver.IsActive(FirstStationBuilder.Name));
        Assert.False(f.Driver.IsActive("background"));
        Assert.Contains(PoliceCarPlayerPref.StartEvent, f.Ads.Events);
        Assert.Equal(PoliceStations.MudAndGrass, f.Chain.Current!.Name);
    }

    /// <summary>
    /// Indexes into both the controller's modes and PoliceStations.InOrder; the two must keep the
    /// same order for the tests below to hold.
    /// </summary>
    public static TheoryData<int> EveryStation => new() { 0, 1, 2, 3, 4, 5, 6 };

    [Theory]
    [MemberData(nameof(EveryStation))]
    public void Home_and_back_again_resumes_at_the_same_station(int station)
    {
        using var f = new PoliceFixture();
        f.OpenJob(station);
        var name = StationName(station);
        Assert.True(f.Driver.IsActive(name));
        Assert.Equal(station, Settings.GetInt(StoredKeys.SavedMode_Police, -1));
        Assert.Equal(PoliceStations.InOrder[station], f.Chain.Current!.Name);

        // Home passes through the loading scene to the menu and, unlike Next, keeps the resume
        // point.
        f.Driver.Tap("Home");
        f.Driver.WaitForScene(SceneNames.Loading, 3);
        Assert.Equal(SceneNames.MainMenu, Loading.SceneToLoad);
        f.Driver.WaitForScene(SceneNames.MainMenu, 10);
        f.Open(SceneNames.MainScene2);

        Assert.True(f.Driver.IsActive(StationName(station)));
        // Exactly one station may show; a second one left active would lie over the one resumed.
        Assert.Equal(1, ModeTwoController.Instance!.modes.Count(m => m!.activeSelf));
        Assert.Equal(station, Settings.GetInt(StoredKeys.SavedMode_Police, -1));
        Assert.DoesNotContain(Log.Problems, p => p.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData("7")]
    [InlineData("-1")]
    [InlineData("2147483647")]
    [InlineData("-2147483648")]
    [InlineData("\"three\"")]
    [InlineData("2.5")]
    public void A_stored_station_that_is_not_one_of_the_job_opens_the_first_station(string stored)
    {
        var dir = Directory.CreateTempSubdirectory("police-bad-key-").FullName;
        // The fixture is disposed at the end of this block, before the folder it stores its
        // settings in is deleted.
        try
        {
            // The store keeps each value under its type: "three" in quotes goes in as a string,
            // 2.5 as a float and 7 as an int.
            var kind = stored.StartsWith('"') ? "string" : stored.Contains('.') ? "float" : "int";
            // The file is in place before the fixture starts on this folder. FirstTime is 1 so
            // that the job counts as already begun and has to deal with the stored station.
            File.WriteAllText(Path.Combine(dir, "settings.json"),
                "{\"version\": 1, \"entries\": {\"FirstTime\": {\"int\": 1}, \"SavedMode_Police\": {\"" + kind + "\": " + stored + "}}}");
            using var f = new PoliceFixture(dir);
            // Proves the file was read. Had it been ignored, the job would open as a first visit,
            // and the checks for the first station would pass for the wrong reason.
            Assert.Equal(1, Settings.GetInt(StoredKeys.FirstTime, -1));
            f.OpenJob();
            Assert.True(f.Driver.IsActive(FirstStationBuilder.Name));
            Assert.Equal(0, Settings.GetInt(StoredKeys.SavedMode_Police, -1));
            Assert.Equal(PoliceStations.MudAndGrass, f.Chain.Current!.Name);
            Assert.DoesNotContain(Log.Problems, p => p.Level == LogLevel.Error);
            // A whole number outside the job, such as 7 or -1, must be named in the log; for the
            // string and the float no message is demanded.
            if (kind == "int") Assert.Contains(Log.Problems, p => p.Message.StartsWith($"police car: stored station {stored} "));
        }
        finally { Directory.Delete(dir, true); }
    }

    [Theory]
    [InlineData(0, "nopanel")]
    [InlineData(1, "winpanel")]
    [InlineData(3, "winpanel")]
    public void The_lock_shows_until_the_job_is_finished_and_opens_the_panel_for_how_often_it_was(int finished, string panel)
    {
        using var f = new PoliceFixture();
        // Stored before the job opens, because the lock is checked right after. At 0 the lock
        // shows and the selection opens nopanel; at 1 or 3 the lock is gone and winpanel opens.
        Settings.SetInt(StoredKeys.LevelComplete, finished);
        f.OpenJob();
        Assert.Equal(finished == 0, f.Driver.IsActive("lockbt"));
        f.Controller.SelectionPanel();
        f.Frame();
        Assert.True(f.Driver.IsActive(panel));
        Assert.False(f.Driver.IsActive(panel == "nopanel" ? "winpanel" : "nopanel"));
    }

    [Fact]
    public void Next_forgets_the_resume_point_and_goes_to_the_car_service_through_the_loading_scene()
    {
        using var f = new PoliceFixture();
        f.OpenJob(4);
        f.Controller.Next();
        // Checked before any frame runs, so the resume point must be dropped by the call itself
        // and not by the scene change that follows.
        Assert.False(Settings.HasKey(StoredKeys.SavedMode_Police));
        Assert.Equal(0, Settings.GetInt(StoredKeys.FirstTime, -1));
        f.Driver.WaitForScene(SceneNames.Loading, 3);
        Assert.Equal(SceneNames.MainScene, Loading.SceneToLoad);
        f.Driver.WaitForScene(SceneNames.MainScene, 10);

        // The job was left at station 4, so opening at the first one shows that nothing of the old
        // visit steers the new one.
        f.Open(SceneNames.MainScene2);
        Assert.True(f.Driver.IsActive(FirstStationBuilder.Name));
    }

    [Fact]
    public void A_named_next_scene_opens_directly_without_the_loading_scene()
    {
        using var f = new PoliceFixture();
        f.OpenJob(2);
        f.Controller.GoToNextScene(SceneNames.MainMenu);
        // A single frame is enough for the named scene, while Next spends time in the loading
        // scene first. Both ways forget the resume point.
        f.Frame();
        Assert.Equal(SceneNames.MainMenu, f.Driver.Scene);
        Assert.False(Settings.HasKey(StoredKeys.SavedMode_Police));
        Assert.Equal(0, Settings.GetInt(StoredKeys.FirstTime, -1));
    }

    [Theory]
    [InlineData(null)]
    [InlineData(3)]
    public void The_station_reached_is_on_disk_as_soon_as_it_shows(int? station)
    {
        using var f = new PoliceFixture();
        f.OpenJob(station);
        // A second store reads the file afresh, so a value held only in memory would fail. With no
        // station given, 0 is expected.
        var disk = new SettingsStore(f.Engine.Settings.Path);
        Assert.Equal(station ?? 0, disk.GetInt(StoredKeys.SavedMode_Police, -1));
        Assert.Equal(1, disk.GetInt(StoredKeys.FirstTime, -1));
    }

    [Theory]
    [InlineData(0, false)]   // back at the first station: a fresh car
    [InlineData(3, true)]    // back at the paint: the car in hand keeps its looks
    public void The_stored_looks_are_kept_only_for_a_child_coming_back_to_a_later_station(int station, bool kept)
    {
        using var f = new PoliceFixture();
        Settings.SetInt(StoredKeys.SecondBubmperID, 2);
        Settings.SetInt(StoredKeys.SecondPaintingID, 1);
        f.OpenJob(station);
        // A cleared key reads as the fallback -1. At station 3 the stored 2 and 1 survive; at
        // station 0 both come back as -1.
        Assert.Equal(kept ? 2 : -1, Settings.GetInt(StoredKeys.SecondBubmperID, -1));
        Assert.Equal(kept ? 1 : -1, Settings.GetInt(StoredKeys.SecondPaintingID, -1));
    }

    [Fact]
    public void The_police_job_plays_its_music_softer_than_the_grown_up_chose_and_the_lock_panel_pops_in()
    {
        using var f = new PoliceFixture();
        f.Open(SceneNames.MainMenu);
        f.OpenJob();
        var sound = BubbleGarage.Audio.SoundManager.Instance!;
        var soft = sound.music!.volume;
        // With the share at 1 the source plays the full chosen volume, so the quotient below is
        // the job's own share, whatever volume was chosen.
        sound.SetMusicShare(1);
        Assert.Equal(ModeTwoController.MusicVolume, soft / sound.music.volume, 3);

        f.Controller.SelectionPanel();
        var card = f.Controller.nopanel!.transform.GetChild(0);
        f.Frame();
        // One frame into the pop the card must be visibly smaller than full size; half a second
        // later it has settled at 1.
        Assert.InRange(card.localScale.x, 0.2f, 0.9f);   // its card pops in
        f.Driver.Advance(0.5f);
        Assert.Equal(1, card.localScale.x, 3);
    }

    [Fact]
    public void The_bumper_close_up_goes_in_and_back_out_and_then_offers_the_choices()
    {
        using var f = new PoliceFixture();
        f.OpenJob(2);
        var c = f.Controller;
        var scene = c.BumberScene!.transform;
        c.BumberModeZoom();
        // Waits out the delay and the zoom with a tenth of a second to spare, so the position is
        // read at rest.
        f.Driver.Advance(ModeTwoController.BumperZoomDelay + ModeTwoController.ZoomSeconds + 0.1f);
        Assert.Equal(ModeTwoController.BumperCloseUpAt, scene.localPosition);
        Assert.Equal(ModeTwoController.BumperCloseUpScale, scene.localScale.x, 3);
        Assert.True(c.BumbperGreen!.activeSelf);

        // Hidden by hand so that its return can only come from the zoom out.
        c.HammerBT2!.SetActive(false);
        c.BumberModeZoomOut();
        f.Driver.Advance(ModeTwoController.BumperZoomOutDelay + ModeTwoController.ZoomSeconds + 0.1f);
        Assert.Equal(Vector3.zero, scene.localPosition);
        Assert.Equal(ModeTwoController.BumperWideScale, scene.localScale.x, 3);
        Assert.False(c.HammerBT2.activeSelf);   // a moment later
        f.Driver.Advance(ModeTwoController.HammerButtonDelay);
        Assert.True(c.HammerBT2.activeSelf);
    }

    [Fact]
    public void Taps_during_the_zooms_and_the_black_screen_never_start_a_step_twice()
    {
        using var f = new PoliceFixture();
        f.OpenJob();
        var d = f.Driver;
        f.WaitFor("MudTool");
        PoliceFirstPlay.Rub(f, "MudTool", "MudLayerSurface", ModeTwoFirstScene.MudDone);
        // The drum comes in with the close-up: taps while the view moves, and a flurry once it is there.
        for (var i = 0; i < 40 && !f.Chain.HasReached(ModeTwoFirstScene.GrassStarted); i++)
        {
            // Taps every tenth of a second for up to four seconds, starting as soon as the drum is
            // active, even while the view still moves.
            if (d.IsActive("DrumParent")) d.Tap("DrumParent");
            d.Advance(0.1f);
        }
        f.WaitForStep(ModeTwoFirstScene.GrassStarted, 8);
        f.WaitFor("Grasstool", 2);
        PoliceFirstPlay.Rub(f, "Grasstool", "GrassLayerSurface", ModeTwoFirstScene.GrassDone);
        // Taps all over the screen while the black screen closes and opens.
        for (var i = 0; i < 40; i++)
        {
            // The taps walk across five columns at 10, 30, 50, 70 and 90 percent of the width, at
            // half height, and go round eight times.
            d.Press(new Vector2(f.Engine.ScreenWidth * (i % 5 + 0.5f) / 5, f.Engine.ScreenHeight * 0.5f));
            d.Advance(0.05f);
            d.Release(new Vector2(f.Engine.ScreenWidth * (i % 5 + 0.5f) / 5, f.Engine.ScreenHeight * 0.5f));
            d.Advance(0.05f);
        }
        f.RunUntil(() => f.Chain.HasCompleted(PoliceStations.MudAndGrass), 6, "the first station to hand over");
        var history = f.Chain.History;
        // A step started twice would be in the history twice, so each of the three is counted and
        // not merely looked for.
        Assert.Equal(1, history.Count(s => s == ModeTwoFirstScene.GrassStarted));
        Assert.Equal(1, history.Count(s => s == ModeTwoFirstScene.Leaving));
        Assert.Equal(1, history.Count(s => s == PoliceStations.Door));
        // One start event comes with opening the job and one more by the time the first station
        // has handed over; a repeated hand-over would raise the count.
        Assert.Equal(2, f.Ads.Events.Count(e => e == PoliceCarPlayerPref.StartEvent));
    }
}
