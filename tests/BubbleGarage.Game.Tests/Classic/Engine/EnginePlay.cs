/*
 * These helpers drive the engine level through simulated taps and drags, one method for each
 * stage. They must be called in the level's order, from opening the bay to the rinse, since each
 * one waits for something that the stage before brings up. Stages that need rubbing go on until
 * the controller's one-time flag turns false, then assert it, so a stuck stage reports how far it
 * got.
 */
using BubbleGarage.Levels.Classic;
using BubbleGarage.Shell;
using Xunit;

// Not ".Engine": that namespace would hide the Engine type from the classic fixture.
namespace BubbleGarage.Game.Tests.Classic.EngineLevel;

/// <summary>Plays the engine level as a child would, stage by stage.</summary>
static class EnginePlay
{
    public static EngineWork_Controller Open(ClassicFixture f)
    {
        // LoadScene is followed by two frames, so that the controller instance exists and has
        // started before it is returned.
        f.Driver.LoadScene(SceneNames.Level_4_Engine);
        f.Host.Frame();
        f.Host.Frame();
        return EngineWork_Controller.Instance!;
    }

    /// <summary>Waits until a fade is over and the named object can be touched.</summary>
    public static void WaitClear(ClassicFixture f, string name, float timeout = 20)
    {
        // An object can be active while the black image still covers it, so both conditions are
        // needed. The extra 0.8 seconds lets the object settle before it is touched.
        f.Driver.WaitUntilOrThrow(() => f.Driver.IsActive(name) && !f.Driver.IsActive("blackImage"), timeout, $"'{name}' to show");
        f.Driver.Advance(0.8f);
    }

    public static void OpenBay(ClassicFixture f)
    {
        WaitClear(f, "engineIdi");
        f.Driver.Tap("engineIdi");
        WaitClear(f, "openLid");
        f.Driver.Tap("openLid");
    }

    public static void BlowLeaves(ClassicFixture f, EngineWork_Controller e)
    {
        WaitClear(f, "Blower_Panel");
        f.Driver.Tap("BlowerSelection(0)");
        f.Driver.Advance(0.5f);
        // The flag starts true and turns false when enough leaves are gone, so the rubbing ends
        // with the stage and not after a fixed number of strokes.
        f.RubUntil(ClassicNames.Blower, "Leaves", () => !e.onetime_blower, seconds: 3);
        Assert.False(e.onetime_blower, $"only {e.leafCount} leaves blown out");
    }

    /// <summary>
    /// This returns right after the second tap, without waiting for the oil view. The next step has
    /// to wait for that itself, as PourOil does.
    /// </summary>
    public static void ConnectBattery(ClassicFixture f)
    {
        WaitClear(f, "batterIndi");
        f.Driver.Tap("batterIndi");
        WaitClear(f, "Terminal_1");
        f.Driver.Tap("Terminal_1");
        f.Driver.Tap("Terminal_2");
    }

    public static void PourOil(ClassicFixture f)
    {
        WaitClear(f, "PlayItemsComing");
        f.Driver.Tap("PlayItemsComing");
        f.Driver.Advance(1.2f);
        f.Driver.Drag(ClassicNames.OilCan, ClassicNames.Filler, 1.5f);
    }

    public static void SpraySpots(ClassicFixture f, EngineWork_Controller e, int look = 0)
    {
        // The limit is 30 seconds and not the usual 20, because the oil must finish pouring and
        // the lift must rise before this panel shows.
        WaitClear(f, "soapGun_Panel", 30);
        f.Driver.Tap($"SoapGunSelection({look})");
        f.Driver.Advance(1.2f);
        f.RubUntil(ClassicNames.SoapPipe, "smallSoap", () => !e.onetime_soaps);
        Assert.False(e.onetime_soaps, $"only {e.soapCount} spots sprayed");
    }

    public static void WipeSpots(ClassicFixture f, EngineWork_Controller e, int look = 0)
    {
        WaitClear(f, "spunchPanel");
        f.Driver.Tap($"SpunchSelect({look})");
        f.Driver.Advance(1.2f);
        // Wiping rubs the same spots as spraying but has its own flag and counter, so sprayed
        // spots do not count as wiped.
        f.RubUntil(ClassicNames.Spunch, "smallSoap", () => !e.onetime_soaps2);
        Assert.False(e.onetime_soaps2, $"only {e.soapCount_2} spots wiped");
    }

    /// <summary>
    /// The number of strokes is returned so that a caller can report how much rubbing the rinse
    /// took.
    /// </summary>
    public static int Rinse(ClassicFixture f, EngineWork_Controller e, int look = 0)
    {
        WaitClear(f, "waterGun_Panel");
        f.Driver.Tap($"waterGunSelection({look})");
        f.Driver.Advance(1.2f);
        var strokes = f.RubUntil(ClassicNames.WaterPipe2, ClassicNames.CarBefore, () => !e.oneTime_soap);
        Assert.False(e.oneTime_soap, $"rinse stuck at {f.Progress(e.scratchcardFor_soap)}");
        return strokes;
    }
}
