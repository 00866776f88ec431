/*
 * Checks the single stages of the wash level: the lift, the marks at which each layer counts as
 * done, the order between sponge and rinse, replay, driving out and the settings popup. PlayUntil
 * brings the level to a named panel by finishing the earlier stages, after which a test often
 * writes a meter or counter directly and lets a short time pass so that the controller can notice
 * it. Results are read from the controller's flags, its static final_ fields and the chain.
 */
using BubbleGarage.Jobs.Classic;
using BubbleGarage.Platform.Animation;
using BubbleGarage.Scratch;
using BubbleGarage.Shell;
using Xunit;

namespace BubbleGarage.Game.Tests.Classic;

public sealed class WashStageTests
{
    /// <summary>Plays up to (not including) the stage whose panel is named, finishing the earlier ones.</summary>
    static void PlayUntil(ClassicFixture f, string panel) => WashPlay.PlayUntil(f, panel);

    [Fact]
    public void The_lift_fills_its_pillars_to_half_going_up_and_empties_them_after_the_rinse()
    {
        using var f = new ClassicFixture();
        f.OpenWash();
        f.Driver.Advance(3.5f);
        Assert.Equal(0.5f, f.Wash.pillar1!.fillAmount, 3);
        Assert.Equal(0.5f, f.Wash.pillar2!.fillAmount, 3);
        Assert.Equal(CarWash_Controller.LiftUpY, f.Wash.hydraulic_Stand!.transform.localPosition.y, 1);
        // The car's animator is off while the car stands on the raised lift and on again once the
        // lift is down, which the last assertion checks.
        Assert.False(f.Wash.car!.GetComponent<Animator>()!.enabled);
        PlayUntil(f, "ClothPanel");
        Assert.Equal(0f, f.Wash.pillar2.fillAmount, 3);
        Assert.Equal(CarWash_Controller.LiftDownY, f.Wash.hydraulic_Stand.transform.localPosition.y, 1);
        Assert.True(f.Wash.car.GetComponent<Animator>()!.enabled);
    }

    [Fact]
    public void The_rinse_waits_for_the_sponge_even_when_its_layer_is_already_clean()
    {
        using var f = new ClassicFixture();
        f.OpenWash();
        PlayUntil(f, "spunchPanel");
        var w = f.Wash;
        // 0.9 is past the rinse's own mark of 0.85, so the unfinished sponge stage is the one
        // thing left to hold the rinse back.
        w.scratchCardForSoap_2!.GetComponent<EraseProgress_Carwash>()!.currentProgress = 0.9f;
        f.Driver.Advance(1);
        Assert.True(w.oneTimeSoap2);
        Assert.False(CarWash_Controller.final_3);
        Assert.True(w.shower_2!.activeSelf);

        f.Driver.Tap("SpunchSelect(0)");
        f.Driver.Advance(2.2f);
        // Rubs until the sponge stage lowers its flag. The rinse meter was already past its mark,
        // so a tenth of a second is then enough for the rinse to finish too.
        f.RubUntil(ClassicNames.Spunch, ClassicNames.Car, () => !w.oneTime_soap1);
        f.Driver.Advance(0.1f);
        Assert.False(w.oneTimeSoap2);   // now the rinse finishes at once
        Assert.True(CarWash_Controller.final_3);
    }

    /// <summary>
    /// Each pair brackets a mark. Three layers finish at 0.85 or more, but the sponge layer runs
    /// the other way and finishes once its value has come down to 0.3, so 0.31 is still unfinished.
    /// </summary>
    [Theory]
    [InlineData("waterGun_Panel", "scratchCardForMud1", 0.84f, false)]
    [InlineData("waterGun_Panel", "scratchCardForMud1", 0.85f, true)]
    [InlineData("spunchPanel", "scratchCardForSoap_1", 0.31f, false)]
    [InlineData("spunchPanel", "scratchCardForSoap_1", 0.3f, true)]
    [InlineData("waterGun_Panel_2", "scratchCardForSoap_2", 0.84f, false)]
    [InlineData("waterGun_Panel_2", "scratchCardForSoap_2", 0.85f, true)]
    [InlineData("ClothPanel", "scratchCardForWater", 0.84f, false)]
    [InlineData("ClothPanel", "scratchCardForWater", 0.85f, true)]
    public void Each_rubbed_station_is_done_exactly_at_its_mark(string panel, string layer, float progress, bool done)
    {
        using var f = new ClassicFixture();
        f.OpenWash();
        PlayUntil(f, panel);
        var station = WashPlay.Stages.First(s => s.Panel == panel).Station;
        // The layer is looked up by field name, and GetField without flags finds public fields
        // only. Renaming or hiding one of these fields compiles but makes its rows fail here.
        var meter = (Platform.Core.GameObject)typeof(CarWash_Controller).GetField(layer)!.GetValue(f.Wash)!;
        meter.GetComponent<EraseProgress_Carwash>()!.currentProgress = progress;
        f.Driver.Advance(0.2f);
        Assert.Equal(done, f.Chain.HasCompleted(station));
    }

    [Theory]
    [InlineData(67, false)]
    [InlineData(68, true)]
    public void The_soap_stage_needs_all_68_spots(int count, bool done)
    {
        using var f = new ClassicFixture();
        f.OpenWash();
        PlayUntil(f, "soapGun_Panel");
        // Sets the counter straight to the edge: 67 leaves the stage open, 68 closes it. The count
        // itself stays above 67 afterwards, which the last assertion relies on.
        f.Wash.soapsCount = count;
        f.Driver.Advance(0.2f);
        Assert.Equal(!done, f.Wash.oneTime_smallsoaps);
        Assert.Equal(done, f.Wash.soapsCount > 67 && !f.Wash.oneTime_smallsoaps);
    }

    [Fact]
    public void The_sponge_layer_stands_above_its_threshold_when_the_soap_spots_are_done()
    {
        using var f = new ClassicFixture();
        f.OpenWash();
        PlayUntil(f, "spunchPanel");
        // The sponge stage ends when this value falls to SpongeDoneAt, so it has to start above
        // it. Otherwise the stage would finish the moment its panel opened, before any rubbing.
        Assert.True(f.Progress(f.Wash.scratchCardForSoap_1) > CarWash_Controller.SpongeDoneAt);
        Assert.True(f.Wash.oneTime_soap1);
        Assert.True(f.Driver.IsActive("spunchPanel"));
    }

    [Fact]
    public void Entering_the_level_again_lets_every_stage_finish_again()
    {
        using var f = new ClassicFixture();
        f.OpenWash();
        PlayUntil(f, "soapGun_Panel");
        Assert.True(CarWash_Controller.final_1);

        // final_1 is static and so outlives the controller of the first visit. Opening the level
        // has to lower it again, or the second visit would begin with a stage already marked as
        // done.
        f.OpenWash();
        Assert.False(CarWash_Controller.final_1);
        PlayUntil(f, "soapGun_Panel");
        Assert.True(CarWash_Controller.final_1);
        Assert.False(f.Wash.shower!.activeSelf);   // the second shower finished and left too
    }

    [Fact]
    public void Driving_out_after_the_win_pays_once_and_shows_the_popup_again()
    {
        using var f = new ClassicFixture();
        f.OpenWash();
        PlayUntil(f, "winPP");
        f.Driver.Advance(1.5f);
        Assert.Equal(30, Platform.Storage.Settings.GetInt(StoredKeys.score));
        // The popup goes away for the drive and returns when the car is out at x 1800. The score
        // is read again after that, because a second popup must not pay a second 30.
        f.Driver.Tap("MoveCarOut");
        Assert.False(f.Driver.IsActive("winPP"));
        f.Driver.Advance(6);
        Assert.True(f.Driver.IsActive("winPP"));
        Assert.Equal(1800, f.Wash.car!.transform.localPosition.x, 1);
        Assert.Equal(30, Platform.Storage.Settings.GetInt(StoredKeys.score));
        Assert.Equal(1, Platform.Storage.Settings.GetInt("2"));
    }

    [Fact]
    public void Settings_open_again_after_being_closed()
    {
        using var f = new ClassicFixture();
        f.OpenWash();
        f.Driver.Advance(1);
        f.Driver.Tap("SettingsBTN");
        f.Driver.Advance(0.5f);
        f.Driver.Tap("TurnOffPP");
        f.Driver.Advance(0.8f);
        Assert.False(f.Driver.IsActive("settingsPP"));
        f.Driver.Tap("SettingsBTN");
        f.Driver.Advance(0.5f);
        // A popup that was shrunk on closing has to grow back to full scale. Being active would
        // not show this, so the scale of its first child is measured.
        Assert.Equal(1f, f.Wash.settingsPP!.transform.GetChild(0).localScale.x, 2);
    }
}
