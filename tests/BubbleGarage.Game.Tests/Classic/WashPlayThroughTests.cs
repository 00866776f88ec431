using BubbleGarage.Levels.Classic;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Storage;
using BubbleGarage.Shell;
using Xunit;
using Xunit.Abstractions;

namespace BubbleGarage.Game.Tests.Classic;

public sealed class WashPlayThroughTests
{
    readonly ITestOutputHelper output;
    public WashPlayThroughTests(ITestOutputHelper output) { this.output = output; }

    [Fact]
    public void A_child_washes_the_car_from_the_lift_to_the_win_popup_and_goes_on()
    {
        using var f = new ClassicFixture();
        Settings.SetInt(StoredKeys.score, 12);
        f.OpenWash();
        var d = f.Driver;
        var w = f.Wash;

        f.WaitFor("waterGun_Panel");
        d.Tap("waterGunSelection(1)");
        d.Advance(1.2f);
        var s = f.RubUntil("shower", ClassicNames.Car, () => !d.IsActive("shower/Hint") && w.onetime_mud1 == false);
        output.WriteLine($"mud strokes {s} p={f.Progress(w.scratchCardForMud1)}");
        Assert.False(w.onetime_mud1);

        f.WaitFor("soapGun_Panel");
        d.Tap("SoapGunSelection(2)");
        d.Advance(2.2f);
        s = f.RubUntil("soapShower", "Soaps", () => !w.oneTime_smallsoaps);
        output.WriteLine($"soap strokes {s} count={w.soapsCount}");
        Assert.False(w.oneTime_smallsoaps);

        f.WaitFor("spunchPanel");
        d.Tap("SpunchSelect(0)");
        d.Advance(2.2f);
        s = f.RubUntil(ClassicNames.Spunch, ClassicNames.Car, () => !w.oneTime_soap1);
        output.WriteLine($"sponge strokes {s} p={f.Progress(w.scratchCardForSoap_1)}");
        Assert.False(w.oneTime_soap1);

        f.WaitFor("waterGun_Panel_2");
        d.Tap("waterGunSelection_2(0)");
        d.Advance(1.4f);
        s = f.RubUntil("shower_2", ClassicNames.Car, () => !w.oneTimeSoap2);
        output.WriteLine($"rinse strokes {s} p={f.Progress(w.scratchCardForSoap_2)}");
        Assert.False(w.oneTimeSoap2);

        f.WaitFor("ClothPanel");
        d.Tap("ClothSelect(1)");
        d.Advance(1.4f);
        s = f.RubUntil(ClassicNames.Cloth, ClassicNames.Car, () => !w.oneTimeWater);
        output.WriteLine($"dry strokes {s} p={f.Progress(w.scratchCardForWater)}");
        Assert.False(w.oneTimeWater);

        f.WaitFor("winPP");
        d.Advance(1.5f);
        Assert.Equal(42, Settings.GetInt(StoredKeys.score));
        Assert.Equal("42", w.coinsText!.text);
        d.Tap("NextBTN");
        Assert.Equal(1, Settings.GetInt("1"));
        Assert.Equal(1, Settings.GetInt("2"));
        Assert.Equal([CarWash_Controller.StartEvent, CarWash_Controller.EndEvent], f.Ads.Events);
        d.WaitForScene(SceneNames.Loading, 2);
        Assert.Equal(SceneNames.Level_2_Repair, Loading.SceneToLoad);
        Assert.DoesNotContain(Log.Problems, p => p.Level == LogLevel.Error);
    }
}
