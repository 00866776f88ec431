/*
 * Checks how the stored index decides where the job opens, and when that index is moved on or
 * cleared. Each test writes FirstTime_1 and SavedMode first and opens the job afterwards, because
 * the opening reads them. The tests then look at the station objects, the chain's current station
 * and the store. Leaving by Home keeps the resume point, while Next and Replay drop it, so the
 * following visit begins at the shower.
 */
using BubbleGarage.Jobs.CarService;
using BubbleGarage.Jobs.CarService.Chain;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Storage;
using BubbleGarage.Plays;
using BubbleGarage.Shell;
using Xunit;

namespace BubbleGarage.Game.Tests.CarService;

/// <summary>Entering the job again opens the station object stored under "SavedMode", and a bad store never leaves the bay empty.</summary>
public sealed class CarServiceResumeTests
{
    /// <summary>Stored index, the station object shown, the chain station worked first.</summary>
    public static TheoryData<int, string, string> Rows => new()
    {
        { 0, "BgMove1", CarServiceStations.Shower },
        { 1, "BgMove2", CarServiceStations.Soap },
        { 2, "BgMove3", CarServiceStations.ScrapeCircles },
        { 3, "BG4", CarServiceStations.Rinse },
        { 4, "BG5", CarServiceStations.BumperHammer },
        { 5, "BG6", CarServiceStations.Lights },
        { 6, "BG7", CarServiceStations.Tyres },
        { 7, "BG8", CarServiceStations.WindowCircles },
        { 8, "BG9", CarServiceStations.Cleaner },
        { 9, "BG10", CarServiceStations.Cloth },
        { 10, "BG11", CarServiceStations.WindowStrips },
        { 11, "BG12", CarServiceStations.Door },
        { 12, "BG13", CarServiceStations.BeforeEngine },
        { 13, "BG14", "EngineBay" },
        { 14, "BG15", CarServiceStations.BeforeRear },
        { 15, "BG16", "Rear" },
        { 16, "BG17", "Mirror" },
        { 17, "BodyPaint", "BodyPaint" },
        { 18, "FinalLook", "FinalLook" },
        // A damaged store starts over at the shower instead of an empty bay.
        { -1, "BgMove1", CarServiceStations.Shower },
        { 19, "BgMove1", CarServiceStations.Shower },
        { 4000, "BgMove1", CarServiceStations.Shower },
    };

    /// <summary>
    /// Runs once per row of the table. Indexes 0 to 18 open their own station object, and -1, 19
    /// and 4000 lie just outside or far outside that range.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rows))]
    public void The_stored_station_opens_directly(int stored, string shown, string firstStation)
    {
        using var f = new CarServiceFixture();
        Settings.SetInt(StoredKeys.FirstTime_1, 1);
        Settings.SetInt(StoredKeys.SavedMode, stored);
        f.OpenJob();
        f.Frame();

        var c = f.Stage;
        // Entries of modes can be null, so they are passed over before activeSelf is read.
        var showing = c.modes.Where(m => m != null && m && m.activeSelf).Select(m => m!.name).ToList();
        // Comparing the whole list rules out an empty bay as well as two station objects showing
        // at once.
        Assert.Equal([shown], showing);
        Assert.Equal(firstStation, f.Chain.Current!.Name);
        // A bad index is also repaired in the store: 4000 reads back as 0, while 18 stays 18.
        Assert.Equal(stored is >= 0 and <= 18 ? stored : 0, Settings.GetInt(StoredKeys.SavedMode));
        // The start buttons belong to one station each, so a resume further on must not leave them
        // on screen.
        Assert.Equal(shown == "BgMove1", f.Driver.IsActive("ShowerButton"));
        Assert.Equal(shown == "BgMove2", f.Driver.IsActive("SoapButton"));
        Assert.DoesNotContain(Log.Problems, p => p.Level == LogLevel.Error);
    }

    /// <summary>
    /// The stage's own references have to follow the copy. If BgMove2 or SoupTool pointed at
    /// anything else, the soap button would work an object the child does not see.
    /// </summary>
    [Fact]
    public void Index_1_builds_a_fresh_soap_station_from_the_template_every_visit()
    {
        using var f = new CarServiceFixture();
        Settings.SetInt(StoredKeys.FirstTime_1, 1);
        Settings.SetInt(StoredKeys.SavedMode, 1);
        f.OpenJob();
        var c = f.Stage;
        var copy = c.modes[1]!;
        Assert.True(copy.activeSelf);
        Assert.Same(copy, c.BgMove2);
        Assert.Same(copy.GetComponent<PrefabHandler>()!.tool, c.SoupTool);
        Assert.True(c.SoupTool!.transform.IsChildOf(copy.transform));
        // The copy must stand at rest scale before the soap button zooms it.
        Assert.Equal(CarServiceLayout.RestScale, copy.transform.localScale.x, 3);

        // The copy is worked like the first visit's: the soap button zooms it and brings its own tool.
        CarServicePlay.Steps.Single(s => s.Station == CarServiceStations.Soap).Play(f);
        Assert.True(f.Chain.HasCompleted(CarServiceStations.Soap));
    }

    /// <summary>
    /// Finishing the lights at index 5 stores 6, the tyre station BG7. The second opening writes no
    /// settings, so what it shows comes from the store that the first visit left behind.
    /// </summary>
    [Fact]
    public void Home_at_the_tyre_station_and_back_opens_the_tyre_station()
    {
        using var f = new CarServiceFixture();
        Settings.SetInt(StoredKeys.FirstTime_1, 1);
        Settings.SetInt(StoredKeys.SavedMode, 5);
        f.OpenJob();
        CarServicePlay.Steps.Single(s => s.Station == CarServiceStations.Lights).Play(f);
        f.WaitFor("DrillZoomButton");
        Assert.Equal(6, Settings.GetInt(StoredKeys.SavedMode));

        f.Driver.Tap("Home");
        f.Driver.WaitForScene(SceneNames.Loading, 2);
        // Home passes through the loading scene, so the target is checked there before the menu
        // itself is awaited.
        Assert.Equal(SceneNames.MainMenu, Loading.SceneToLoad);
        f.Driver.WaitForScene(SceneNames.MainMenu, 15);
        f.OpenJob();
        Assert.True(f.Driver.IsActive("BG7"));
        Assert.False(f.Driver.IsActive("BgMove1"));
        Assert.False(f.Driver.IsActive("ShowerButton"));
        // Playing on to the end shows that a resumed job can still be finished, not just opened.
        CarServicePlay.PlayFrom(f, CarServiceStations.Tyres);
        f.Driver.WaitForScene(SceneNames.Loading, 3);
        Assert.Equal(SceneNames.GamePlay, Loading.SceneToLoad);
    }

    /// <summary>
    /// Next is called on the stage directly, with no station worked, so the result cannot depend on
    /// progress. The rows take the first index, a middle one and the last.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(18)]
    public void Next_always_goes_to_the_jeep_garage_through_the_loading_scene_and_resets_the_resume_point(int stored)
    {
        using var f = new CarServiceFixture();
        Settings.SetInt(StoredKeys.FirstTime_1, 1);
        Settings.SetInt(StoredKeys.SavedMode, stored);
        f.OpenJob();
        f.Stage.Next();
        f.Driver.WaitForScene(SceneNames.Loading, 2);
        Assert.Equal(SceneNames.GamePlay, Loading.SceneToLoad);
        // The key is removed, not set to 0. Opening the job again writes 0 back and raises
        // FirstTime_1 to 1.
        Assert.False(Settings.HasKey(StoredKeys.SavedMode));
        Assert.Equal(0, Settings.GetInt(StoredKeys.FirstTime_1, -1));

        // The next visit starts the job over at the shower.
        f.OpenJob();
        Assert.True(f.Driver.IsActive("BgMove1"));
        Assert.Equal(0, Settings.GetInt(StoredKeys.SavedMode, -1));
        Assert.Equal(1, Settings.GetInt(StoredKeys.FirstTime_1));
    }

    /// <summary>
    /// Replay skips the loading scene: one frame after the call the main scene is current. The
    /// stored 18 would open FinalLook, so seeing BgMove1 a frame later proves the resume point was
    /// dropped.
    /// </summary>
    [Fact]
    public void Replay_loads_the_named_scene_directly_and_resets_the_resume_point()
    {
        using var f = new CarServiceFixture();
        Settings.SetInt(StoredKeys.FirstTime_1, 1);
        Settings.SetInt(StoredKeys.SavedMode, 18);
        f.OpenJob();
        f.Stage.ReplayScene(SceneNames.MainScene);
        f.Frame();
        Assert.Equal(SceneNames.MainScene, f.Driver.Scene);
        f.Frame();
        Assert.True(f.Driver.IsActive("BgMove1"));
    }
}
