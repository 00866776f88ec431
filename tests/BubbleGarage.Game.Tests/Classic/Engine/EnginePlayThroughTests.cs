using BubbleGarage.Jobs.Classic;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Storage;
using BubbleGarage.Shell;
using Xunit;
using Xunit.Abstractions;

// Not ".Engine": that namespace would hide the Engine type from the classic fixture.
namespace BubbleGarage.Game.Tests.Classic.EngineLevel;

public sealed class EnginePlayThroughTests
{
    readonly ITestOutputHelper output;
    public EnginePlayThroughTests(ITestOutputHelper output) { this.output = output; }

    [Fact]
    public void A_child_services_the_engine_washes_the_car_and_goes_back_to_the_level_choice()
    {
        using var f = new ClassicFixture();
        Settings.SetInt(StoredKeys.score, 12);
        var e = EnginePlay.Open(f);
        var d = f.Driver;

        EnginePlay.OpenBay(f);
        EnginePlay.BlowLeaves(f, e);
        Assert.Equal(EngineWork_Controller.Leaves, e.leafCount);
        EnginePlay.ConnectBattery(f);
        EnginePlay.PourOil(f);
        EnginePlay.SpraySpots(f, e, look: 1);
        Assert.All(e.smallSoaps, s => Assert.True(s!.activeSelf));
        EnginePlay.WipeSpots(f, e, look: 2);
        // Every spot the sponge counted is gone from the car.
        Assert.All(e.smallSoaps, s => Assert.False(s!.activeSelf));
        Assert.False(e.scratchcardFor_soap!.activeSelf);   // the foam is only rubbable once the water gun is chosen
        var strokes = EnginePlay.Rinse(f, e, look: 1);
        output.WriteLine($"rinse strokes {strokes}");

        d.WaitUntilOrThrow(() => d.IsActive("winPP"), 15, "the win popup");
        d.Advance(1.5f);
        Assert.Equal(1, Settings.GetInt(EngineWork_Controller.DoneKey));
        Assert.Equal(42, Settings.GetInt(StoredKeys.score));
        Assert.Equal("42", e.coinText!.text);
        Assert.Equal(EngineWork_Controller.LiftDownY, e.stand!.transform.localPosition.y, 1);
        Assert.Equal(0f, e.pillar_1!.fillAmount, 3);

        d.Tap("NextBTN");
        Assert.Equal([EngineWork_Controller.StartEvent, EngineWork_Controller.EndEvent], f.Ads.Events);
        d.WaitForScene(SceneNames.Loading, 2);
        // The last classic level goes back to the choice of levels, not on to another level.
        Assert.Equal(SceneNames.Selection, Loading.SceneToLoad);
        Assert.DoesNotContain(Log.Problems, p => p.Level == LogLevel.Error);
    }
}
