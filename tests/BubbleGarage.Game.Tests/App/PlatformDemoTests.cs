/*
 * Drives the demo scene in process on a headless host: the sponge is dragged over the car, then
 * progress, hint, sponge position and reset are checked in that order.
 */
using BubbleGarage.App;
using BubbleGarage.App.Demo;
using BubbleGarage.Platform.Automation;
using BubbleGarage.Platform.Hosting;

namespace BubbleGarage.Game.Tests.App;

public class PlatformDemoTests
{
    [Fact]
    public void Scrubbing_the_car_with_the_sponge_clears_the_mud_and_the_sponge_goes_home()
    {
        using var host = new HeadlessHost();
        GameScenes.Register(host.Engine, PlatformDemoScene.Name);
        host.Engine.LoadSceneNow(PlatformDemoScene.Name);
        var driver = new GameDriver(host);
        // One frame runs before the lookups, so the sponge's home position is read from a scene
        // that has already been stepped.
        driver.Frame();
        var sponge = driver.Find("Sponge");
        var home = sponge.transform.position;
        var scrubber = driver.Find("Mud").GetComponent<DemoScrubber>()!;
        Assert.Equal(0, scrubber.Progress);

        driver.Drag("Sponge", "Car", 4);
        driver.Drag("Sponge", "Car", 4);
        // The sponge gets a second after its release to travel back before its distance from home
        // is measured.
        driver.Advance(1);

        Assert.True(scrubber.Progress > 0.5, $"only {scrubber.Progress:P0} scrubbed");
        Assert.False(driver.IsActive("HintHand"));
        Assert.True(BubbleGarage.Platform.Mathematics.Vector3.Distance(home, sponge.transform.position) < 0.01f);
        driver.Tap("ResetButton");
        Assert.Equal(0, scrubber.Progress);
    }
}
