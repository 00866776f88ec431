/*
 * Plays the tyre level from opening to the Next button on one fixture. TyrePlay performs the
 * stages in order, old tyre off, new tyre on, pump, grinder, and between them the test reads the
 * controller's objects and the recorded ad calls. The stages build on each other, so the checks
 * cannot be reordered.
 */
using BubbleGarage.Jobs.Classic;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Storage;
using BubbleGarage.Platform.UI;
using BubbleGarage.Shell;
using Xunit;
using Xunit.Abstractions;

namespace BubbleGarage.Game.Tests.Classic.Tyre;

public sealed class TyrePlayThroughTests
{
    readonly ITestOutputHelper output;
    public TyrePlayThroughTests(ITestOutputHelper output) { this.output = output; }

    [Fact]
    public void A_child_changes_the_tyre_pumps_it_up_grinds_the_rim_and_goes_on()
    {
        using var f = new ClassicFixture();
        // Stored before the level opens, since the coin label is checked right after.
        Settings.SetInt(StoredKeys.score, 12);
        var tyre = TyrePlay.Open(f);
        var d = f.Driver;
        Assert.Equal([TyreChange_Controller.StartEvent], f.Ads.Events);
        Assert.Equal("12", tyre.coinText!.text);

        TyrePlay.OldTyreOff(f);
        // At this point the old tyre's image is off; its object is checked as inactive only after
        // the new tyre is on.
        Assert.False(tyre.tyre_1!.GetComponent<Image>()!.enabled);
        Assert.True(d.IsActive("backtyre_2"));
        Assert.Same(tyre.Screw_Sprite[1], tyre.drill_2!.GetComponent<Image>()!.sprite);
        Assert.Same(tyre.Screw_Sprite[1], tyre.allanim!.transform.Find("DrillAnim")!.GetComponent<Image>()!.sprite);   // the animated one too
        Assert.Equal([nameof(IShellAds.ShowAdmobInterstitial)], f.Ads.Calls);   // between unscrewing and fitting

        TyrePlay.NewTyreOn(f);
        Assert.False(tyre.tyre_1.activeSelf);
        Assert.Same(tyre.newtyre, tyre.tyre_2!.GetComponent<Image>()!.sprite);
        Assert.Equal(2f, tyre.car!.transform.localEulerAngles.z, 2);   // leaning on the flat tyre
        Assert.Equal(0.9f, tyre.tyre_2.transform.localScale.y, 3);

        TyrePlay.BringThePump(f);
        TyrePlay.PumpUp(f);
        var tilt = tyre.car.transform.localEulerAngles.z;
        // An angle just below zero can read as nearly 360, so the smaller distance to a full turn
        // is used: 359.995 gives 0.005 and passes.
        Assert.True(MathF.Min(tilt, 360 - tilt) < 0.01f, $"the car still leans {tilt}");
        Assert.Equal(1f, tyre.tyre_2.transform.localScale.y, 3);
        Assert.Equal(1, tyre.stand!.transform.localScale.x, 3);

        var strokes = TyrePlay.Grind(f, tyre);
        output.WriteLine($"rust strokes {strokes} p={f.Progress(tyre.scratchcard_rust)}");
        Assert.True(strokes <= 3, "a child should clear the rim in a few strokes");
        f.WaitFor("winpp", 12);
        d.Advance(1.5f);
        // The 12 stored before opening plus 30 for the win.
        Assert.Equal(42, Settings.GetInt(StoredKeys.score));
        Assert.Equal("42", tyre.coinText.text);
        Assert.Equal(1, Settings.GetInt("3"));
        Assert.Equal(1, Settings.GetInt("4"));

        d.Tap("NextBTN");
        Assert.Equal([TyreChange_Controller.StartEvent, TyreChange_Controller.EndEvent], f.Ads.Events);
        Assert.Equal([nameof(IShellAds.ShowAdmobInterstitial)], f.Ads.Calls);   // none at the end
        d.WaitForScene(SceneNames.Loading, 2);
        Assert.Equal(SceneNames.Level_4_Engine, Loading.SceneToLoad);
        Assert.DoesNotContain(Log.Problems, p => p.Level == LogLevel.Error);
    }
}
