/*
 * Drives the engine level from scene load to the loading screen by tapping and dragging named
 * objects through the rig. Open hands back the level's controller, and the rubbing stages take it
 * as a parameter to read from its flags when their work is done. Play runs the stages in order,
 * and each begins by waiting for its own object to show. Blowing and wiping are split into
 * choosing the tool and using it, so a caller can stop in between.
 */
using BubbleGarage.Jobs.Classic;
using BubbleGarage.Shell;
using BubbleGarage.Platform.Automation;
using static BubbleGarage.Plays.PlayChecks;


namespace BubbleGarage.Plays;

/// <summary>Plays the engine level as a child would, stage by stage.</summary>
public static class EnginePlay
{
    public static EngineWork_Controller Open(PlayRig f)
    {
        f.Driver.LoadScene(SceneNames.Level_4_Engine);
        // The controller is read only after two frames have run; a null would pass through here
        // and fail later, where a stage first reads a flag.
        f.Host.Frame();
        f.Host.Frame();
        return EngineWork_Controller.Instance!;
    }

    /// <summary>Waits until a fade is over and the named object can be touched.</summary>
    public static void WaitClear(PlayRig f, string name, float timeout = 20)
    {
        f.Driver.WaitUntilOrThrow(() => f.Driver.IsActive(name) && !f.Driver.IsActive("blackImage"), timeout, $"'{name}' to show");
        // Comes on top of the timeout, which bounds only the wait above.
        f.Driver.Advance(0.8f);
    }

    public static void OpenBay(PlayRig f)
    {
        WaitClear(f, "engineIdi");
        f.Driver.Tap("engineIdi");
        WaitClear(f, "openLid");
        f.Driver.Tap("openLid");
    }

    public static void BlowLeaves(PlayRig f, EngineWork_Controller e)
    {
        BlowerReady(f);
        Blow(f, e);
    }

    public static void BlowerReady(PlayRig f)
    {
        WaitClear(f, "Blower_Panel");
        f.Driver.Tap("BlowerSelection(0)");
        f.Driver.Advance(0.5f);
    }

    public static void Blow(PlayRig f, EngineWork_Controller e)
    {
        // The flag turning false means done. The rub can end before that, so the check afterwards
        // reports the leaf count reached.
        f.RubUntil(ClassicNames.Blower, "Leaves", () => !e.onetime_blower, seconds: 3);
        Check(!(e.onetime_blower), $"only {e.leafCount} leaves blown out");
    }

    public static void ConnectBattery(PlayRig f)
    {
        WaitClear(f, "batterIndi");
        f.Driver.Tap("batterIndi");
        WaitClear(f, "Terminal_1");
        f.Driver.Tap("Terminal_1");
        // Has no wait of its own: it relies on this terminal being tappable right after the first.
        f.Driver.Tap("Terminal_2");
    }

    public static void PourOil(PlayRig f)
    {
        WaitClear(f, "PlayItemsComing");
        f.Driver.Tap("PlayItemsComing");
        f.Driver.Advance(1.2f);
        // One drag with no check of the pour; in Play, the wait for soapGun_Panel comes next.
        f.Driver.Drag(ClassicNames.OilCan, ClassicNames.Filler, 1.5f);
    }

    public static void SpraySpots(PlayRig f, EngineWork_Controller e, int look = 0)
    {
        WaitClear(f, "soapGun_Panel", 30);
        f.Driver.Tap($"SoapGunSelection({look})");
        f.Driver.Advance(1.2f);
        f.RubUntil(ClassicNames.SoapPipe, "smallSoap", () => !e.onetime_soaps);
        Check(!(e.onetime_soaps), $"only {e.soapCount} spots sprayed");
    }

    public static void WipeSpots(PlayRig f, EngineWork_Controller e, int look = 0)
    {
        WipesReady(f, look);
        Wipe(f, e);
    }

    public static void WipesReady(PlayRig f, int look = 0)
    {
        WaitClear(f, "spunchPanel");
        f.Driver.Tap($"SpunchSelect({look})");
        f.Driver.Advance(1.2f);
    }

    public static void Wipe(PlayRig f, EngineWork_Controller e)
    {
        // Rubs the same smallSoap target as the spraying, but finishes on a separate flag,
        // onetime_soaps2.
        f.RubUntil(ClassicNames.Spunch, "smallSoap", () => !e.onetime_soaps2);
        Check(!(e.onetime_soaps2), $"only {e.soapCount_2} spots wiped");
    }

    public static int Rinse(PlayRig f, EngineWork_Controller e, int look = 0)
    {
        WaitClear(f, "waterGun_Panel");
        f.Driver.Tap($"waterGunSelection({look})");
        f.Driver.Advance(1.2f);
        // The stroke count is returned so a caller can judge how long the rinse took.
        var strokes = f.RubUntil(ClassicNames.WaterPipe2, ClassicNames.CarBefore, () => !e.oneTime_soap);
        Check(!(e.oneTime_soap), $"rinse stuck at {f.Progress(e.scratchcardFor_soap)}");
        return strokes;
    }

    public static void Win(PlayRig f)
    {
        f.Driver.WaitUntilOrThrow(() => f.Driver.IsActive("winPP"), 15, "the engine level's win popup");
        f.Driver.Advance(1.5f);
        f.Driver.Tap("NextBTN");
        f.Driver.WaitForScene(SceneNames.Loading, 2);
    }

    public static void Play(PlayRig f)
    {
        var e = Open(f);
        OpenBay(f);
        BlowLeaves(f, e);
        ConnectBattery(f);
        PourOil(f);
        SpraySpots(f, e);
        WipeSpots(f, e);
        Rinse(f, e);
        Win(f);
    }
}
