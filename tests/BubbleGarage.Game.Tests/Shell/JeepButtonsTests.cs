using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Storage;
using BubbleGarage.Shell;

namespace BubbleGarage.Game.Tests.Shell;

public class JeepButtonsTests
{
    static GameManager JeepScene(ShellFixture f)
    {
        f.StandInJobs(() => new GameObject("GameManager").AddComponent<GameManager>());
        f.Open(SceneNames.GamePlay);
        return GameManager.instance!;
    }

    [Fact]
    public void Retry_clears_the_eight_station_flags_keeps_the_menu_dirt_flags_and_replays_the_garage()
    {
        using var f = new ShellFixture();
        foreach (var key in StoredKeys.JeepStations) Settings.SetInt(key, 1);
        Settings.SetInt(StoredKeys.Count, 1);
        Settings.SetInt(StoredKeys.Count_1, 1);
        MainMenu.isClean = 1;
        var gm = JeepScene(f);

        gm.Retry();

        // The default of -1 tells a flag stored as 0 from one that was deleted.
        Assert.All(StoredKeys.JeepStations, k => Assert.Equal(0, Settings.GetInt(k, -1)));
        Assert.Equal(1, Settings.GetInt(StoredKeys.Count));
        Assert.Equal(1, Settings.GetInt(StoredKeys.Count_1));
        Assert.Equal(0, MainMenu.isClean);
        // Retry only requests the load; the scene has changed once the next frame has run.
        f.Host.Frame();
        Assert.Equal(SceneNames.Loading, f.Driver.Scene);
        f.Driver.WaitForScene(SceneNames.GamePlay, 8);
        f.Host.Frame();
        Assert.Single(EngineObject.FindObjectsOfType<GameManager>());   // visits do not pile up
    }

    [Fact]
    public void Next_logs_the_end_and_shows_the_clean_menu_until_Home_makes_it_dirty_again()
    {
        using var f = new ShellFixture();
        var gm = JeepScene(f);

        gm.NextBT();
        f.Driver.WaitForScene(SceneNames.MainMenu, 8);
        f.Host.Frame();
        Assert.Contains("LogEvent:N_Jeep_Level3_End", f.Ads!.Calls);
        Assert.True(f.Driver.IsActive("bgCanvas"));
        Assert.False(f.Driver.IsActive("BG"));

        // The instance is read again after the menu has loaded, which works only because the
        // manager is kept across scene loads.
        GameManager.instance!.Home();   // it survived the load
        f.Driver.WaitForScene(SceneNames.Loading, 1);
        f.Driver.WaitForScene(SceneNames.MainMenu, 8);
        f.Host.Frame();
        Assert.True(f.Driver.IsActive("BG"));
        Assert.False(f.Driver.IsActive("bgCanvas"));
    }

    [Fact]
    public void The_garage_can_clear_the_menu_dirt_through_a_menu_whose_scene_has_gone()
    {
        using var f = new ShellFixture();
        f.Open(SceneNames.MainMenu);
        var menu = MainMenu.instance!;
        f.StandInJobs();
        f.Open(SceneNames.GamePlay);

        // The numbering is shifted: between them the two calls set Count and Count_1, and the old
        // menu object must still be able to write them after its scene was replaced.
        menu.UpdateCount_1(1);
        menu.UpdateCount_2(1);

        Assert.Equal(1, Settings.GetInt(StoredKeys.Count));
        Assert.Equal(1, Settings.GetInt(StoredKeys.Count_1));
        Assert.Equal(1, MainMenu.count);
        f.Open(SceneNames.MainMenu);
        Assert.False(f.Driver.IsActive("Mud"));
        Assert.False(f.Driver.IsActive("Grass"));
        Assert.Empty(f.Problems);
    }
}
