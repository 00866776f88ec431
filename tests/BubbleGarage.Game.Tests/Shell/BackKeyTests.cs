/*
 * Drives the Escape key through the running shell and checks where it leads: an open settings
 * panel closes first, the next press goes to the main menu, and a press there changes nothing. A
 * second test checks that building the survivors repeatedly leaves a single BackKey.
 */
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Input;
using BubbleGarage.Scenes;
using BubbleGarage.Shell;

namespace BubbleGarage.Game.Tests.Shell;

public class BackKeyTests
{
    static void Back(ShellFixture f)
    {
        // The key is injected before the frame, so that frame's update sees it.
        f.Engine.Input.InjectKey(KeyCode.Escape);
        f.Host.Frame();
    }

    [Fact]
    public void The_back_key_closes_the_settings_panel_first_then_goes_home_and_never_leaves_the_main_menu()
    {
        using var f = new ShellFixture();
        BackKey.Create();
        f.Open(SceneNames.Selection);
        var d = f.Driver;
        d.Tap("OpenSettings");
        var panel = EngineObject.FindObjectOfType<SettingsPopup>()!.panel!;
        Assert.True(panel.activeInHierarchy);

        Back(f);
        Assert.False(panel.activeInHierarchy);
        Assert.Equal(SceneNames.Selection, d.Scene);

        Back(f);
        d.WaitForScene(SceneNames.MainMenu, 10);

        Back(f);
        // A second passes so that an unwanted scene change would have time to show.
        d.Advance(1);
        Assert.Equal(SceneNames.MainMenu, d.Scene);
        Assert.Empty(f.Problems);
    }

    [Fact]
    public void Only_one_back_key_runs_however_often_the_survivors_are_built()
    {
        using var f = new ShellFixture();
        GameScenes.BuildSurvivors();
        GameScenes.BuildSurvivors();
        f.Host.Frame();
        Assert.Single(EngineObject.FindObjectsOfType<BackKey>());
    }
}
