/*
 * Scripts the four classic levels as sequences of taps, drags and rubs on a ClassicRig, waiting
 * for each panel or tool before touching it. Every level is cut into stages that must run in the
 * order its whole-level method (Wash, Repair, Tyre, Engine) calls them, because each stage starts
 * from the screen the one before left behind. The Open methods load the scene and hand back its
 * controller, whose flags later tell the rubbing stages when to stop. Keeping the rubbing apart
 * from the preparation lets a caller switch the rig's Recording on for the scrubbing alone. A
 * stage that gets stuck throws DriverException.
 */
using BubbleGarage.Levels.Classic;
using BubbleGarage.Platform.Automation;
using BubbleGarage.Shell;

namespace BubbleGarage.Bench.Classic;

/// <summary>Each classic level played stage by stage the way the play-through tests win it.</summary>
public static class ClassicPlays
{
    // Wash level
    public static CarWash_Controller WashOpen(ClassicRig r) { r.Open(SceneNames.Level_1_Wash); return CarWash_Controller.Instance!; }

    /// <summary>
    /// Picks the tool and lets 1.2 s pass, so that WashMud begins with the tool in play and its
    /// first frame is already scrubbing.
    /// </summary>
    public static void WashMudReady(ClassicRig r)
    {
        r.WaitFor("waterGun_Panel");
        r.Driver.Tap("waterGunSelection(1)");
        r.Driver.Advance(1.2f);
    }

    /// <summary>
    /// Needs both signs before it stops: the hint gone and the controller's mud flag down. RubUntil
    /// tests them only between strokes, so a stroke under way is always finished.
    /// </summary>
    public static void WashMud(ClassicRig r, CarWash_Controller w) =>
        r.RubUntil("shower", ClassicNames.Car, () => !r.Driver.IsActive("shower/Hint") && w.onetime_mud1 == false);

    public static void WashSoap(ClassicRig r, CarWash_Controller w)
    {
        r.WaitFor("soapGun_Panel");
        r.Driver.Tap("SoapGunSelection(2)");
        r.Driver.Advance(2.2f);
        // The flag starts out set and drops when the controller counts the stage as done; the
        // other rubbing stages read their flags the same way. With the defaults that allows 8
        // strokes of 4 s before RubUntil throws.
        r.RubUntil("soapShower", "Soaps", () => !w.oneTime_smallsoaps);
    }

    public static void WashSpongeReady(ClassicRig r)
    {
        r.WaitFor("spunchPanel");
        r.Driver.Tap("SpunchSelect(0)");
        r.Driver.Advance(2.2f);
    }

    public static void WashSponge(ClassicRig r, CarWash_Controller w) =>
        r.RubUntil(ClassicNames.Spunch, ClassicNames.Car, () => !w.oneTime_soap1);

    /// <summary>
    /// Plays rinse, cloth and win popup in one go. The rinse uses the second water gun's own panel
    /// and tool, which are different objects from those in WashMudReady.
    /// </summary>
    public static void WashRest(ClassicRig r, CarWash_Controller w)
    {
        r.WaitFor("waterGun_Panel_2");
        r.Driver.Tap("waterGunSelection_2(0)");
        r.Driver.Advance(1.4f);
        r.RubUntil("shower_2", ClassicNames.Car, () => !w.oneTimeSoap2);
        r.WaitFor("ClothPanel");
        r.Driver.Tap("ClothSelect(1)");
        r.Driver.Advance(1.4f);
        r.RubUntil(ClassicNames.Cloth, ClassicNames.Car, () => !w.oneTimeWater);
        r.WaitFor("winPP");
        r.Driver.Advance(1.5f);
        r.Driver.Tap("NextBTN");
        // Reaching the loading scene proves that the Next button took the tap; the level isn't
        // counted as played before that.
        r.Driver.WaitForScene(SceneNames.Loading, 2);
    }

    public static void Wash(ClassicRig r)
    {
        var w = WashOpen(r);
        WashMudReady(r);
        WashMud(r, w);
        WashSoap(r, w);
        WashSpongeReady(r);
        WashSponge(r, w);
        WashRest(r, w);
    }

    // Repair level
    public static RepairController RepairOpen(ClassicRig r) { r.Open(SceneNames.Level_2_Repair); return RepairController.Instance!; }

    /// <summary>
    /// Waits for the object first and then up to 5 s for the black fade image to go inactive, since
    /// an object can already be active while the fade still covers it. It reads
    /// RepairController.Instance, so RepairOpen must have run.
    /// </summary>
    static void RepairWait(ClassicRig r, string name)
    {
        r.WaitFor(name);
        r.Driver.WaitUntilOrThrow(() => !RepairController.Instance!.blackImage!.gameObject.activeSelf, 5, "the fade to lift");
    }

    public static void RepairToScraper(ClassicRig r)
    {
        var d = r.Driver;
        RepairWait(r, "brokenGlass_Indi");
        d.Tap("brokenGlass_Indi");
        RepairWait(r, "Hammar_Panel");
        d.Tap("Hammer_Selection(1)");
        RepairWait(r, "hammer");
        d.Tap("hammer");
        RepairWait(r, "hammer_2");
        d.Tap("hammer_2/Head");
        RepairWait(r, "sucker/Cup");
        d.Tap("sucker/Cup");
        // Stops with the scraper showing but untapped: RepairScratchAndPaint makes that tap
        // itself, so the tool's whole animation falls inside that stage.
        RepairWait(r, "scratchWorking/tool");
    }

    /// <summary>The putty and paint: two animated tools over the door, one tap each.</summary>
    public static void RepairScratchAndPaint(ClassicRig r, RepairController c)
    {
        // Collects the names of the chain's steps as they are reached. It subscribes before the
        // first tap so that no step can go by unseen.
        var reached = new List<string>();
        c.chain!.Reached += reached.Add;
        var d = r.Driver;
        d.Tap("scratchWorking/tool");
        // RunUntil steps the rig's timed frames, so the animation is measured while Recording is
        // on; the Advance and Tap calls here go through the driver and add no samples.
        r.RunUntil(() => d.IsActive("Paint_Panel"), 10, "the paint panel");
        r.Driver.Advance(1.6f);
        d.Tap("SpraySelection(2)");
        RepairWait(r, "sprayMachine/Gun");
        d.Tap("sprayMachine/Gun");
        r.RunUntil(() => reached.Contains(nameof(RepairController.PaintWorking_Done)), 10, "the paint to finish");
        // A fresh reached.Add delegate equals the one subscribed above, having the same list and
        // method, so this does remove it.
        c.chain!.Reached -= reached.Add;
    }

    public static void RepairWindow(ClassicRig r, RepairController c)
    {
        var d = r.Driver;
        // The slide has to end at exactly x = 0 for this to pass; a window still short of it keeps
        // the wait going for up to 10 s.
        d.WaitUntilOrThrow(() => c.windowIcon!.transform.localPosition.x == 0, 10, "the new window to slide in");
        d.Advance(0.5f);
        // This is the driver's own drag, not the rig's Drag, so fitting the window adds no frame
        // samples.
        d.Drag(ClassicNames.Window, ClassicNames.CarBefore, 1);
        d.WaitUntilOrThrow(() => c.placedWindow!.activeSelf, 5, "the window to be fitted");
    }

    public static void RepairSoap(ClassicRig r, RepairController c)
    {
        RepairWait(r, "soapGun_Panel");
        r.Driver.Tap("SoapGunSelection(1)");
        r.Driver.Advance(1.6f);
        // Allows 10 strokes instead of the usual 8. At 4 s a stroke plus 0.4 s between strokes,
        // that is up to 44 s of game time before it throws.
        r.RubUntil(ClassicNames.SoapPipe, ClassicNames.CarBefore, () => !c.oneTime_smallsoaps, maxStrokes: 10);
    }

    public static void RepairSponge(ClassicRig r, RepairController c)
    {
        RepairWait(r, "spunchPanel");
        r.Driver.Tap("SpunchSelect(2)");
        r.Driver.Advance(1.8f);
        r.RubUntil(ClassicNames.Spunch, "smallSoap", () => !c.oneTime_smallSoaps_2, maxStrokes: 10);
    }

    public static void RepairRinseReady(ClassicRig r)
    {
        RepairWait(r, "waterGun_Panel");
        r.Driver.Tap("waterGunSelection(0)");
        r.Driver.Advance(1.8f);
    }

    public static void RepairRinse(ClassicRig r, RepairController c) =>
        r.RubUntil("waterPipe", ClassicNames.CarBefore, () => !c.oneTime_soap, maxStrokes: 10);

    public static void RepairRest(ClassicRig r, RepairController c)
    {
        var reached = new List<string>();
        c.chain!.Reached += reached.Add;
        RepairWait(r, "ClothPanel");
        r.Driver.Tap("ClothSelect(0)");
        r.Driver.Advance(1);
        // The cloth stage ends on a named chain step instead of a controller flag, so the
        // subscription above has to be in place before the rubbing starts.
        r.RubUntil(ClassicNames.Cloth, ClassicNames.CarBefore, () => reached.Contains(nameof(RepairController.SoakingCOmplete)), maxStrokes: 10);
        r.WaitFor("winPannel");
        r.Driver.Advance(1.5f);
        r.Driver.Tap("NextBTN");
        r.Driver.WaitForScene(SceneNames.Loading, 2);
    }

    public static void Repair(ClassicRig r)
    {
        var c = RepairOpen(r);
        RepairToScraper(r);
        RepairScratchAndPaint(r, c);
        RepairWindow(r, c);
        RepairSoap(r, c);
        RepairSponge(r, c);
        RepairRinseReady(r);
        RepairRinse(r, c);
        RepairRest(r, c);
    }

    // Tyre level
    public static TyreChange_Controller TyreOpen(ClassicRig r) { r.Open(SceneNames.Level_3_Tyre); return TyreChange_Controller.Instance!; }

    public static void TyreToGrinder(ClassicRig r)
    {
        var d = r.Driver;
        r.WaitFor("tyre_1_indi");
        d.Tap("tyre_1_indi");
        r.WaitFor("ScrewMachinePanel");
        d.Tap("ScrewSelection(1)");
        r.WaitFor("drill_1");
        d.Tap("drill_1");
        r.WaitFor("drill_2");
        d.Tap("drill_2");
        r.WaitFor("tyre_2_Indi");
        d.Tap("tyre_2_Indi");
        r.WaitFor("AirPump_Panel");
        d.Tap("PumpSelection(2)");
        d.Advance(0.5f);
        // Each stroke waits for the hint to return before tapping, so no tap lands before the pump
        // is ready. The 0.6 s afterwards lets the stroke get under way, so the next check doesn't
        // see the old hint. A timeout names the stroke counted from 1: i = 0 reports stroke 1.
        for (var i = 0; i < TyreChange_Controller.PumpStrokes; i++)
        {
            d.WaitUntilOrThrow(() => d.IsActive("pumpIndi"), 3, $"the pump hint before stroke {i + 1}");
            d.Tap("AirFilling");
            d.Advance(0.6f);
        }
        r.WaitFor("GrinderPanel");
        d.Tap("GrinderSelection(2)");
        d.Advance(0.5f);
    }

    public static void TyreGrind(ClassicRig r, TyreChange_Controller t) =>
        r.RubUntil(ClassicNames.Grinder, "rust", () => !t.oneTime_rust);

    public static void TyreRest(ClassicRig r)
    {
        // Gives the popup 12 s, 2 s more than WaitFor's default.
        r.WaitFor("winpp", 12);
        r.Driver.Advance(1.5f);
        r.Driver.Tap("NextBTN");
        r.Driver.WaitForScene(SceneNames.Loading, 2);
    }

    public static void Tyre(ClassicRig r)
    {
        var t = TyreOpen(r);
        TyreToGrinder(r);
        TyreGrind(r, t);
        TyreRest(r);
    }

    // Engine level
    public static EngineWork_Controller EngineOpen(ClassicRig r) { r.Open(SceneNames.Level_4_Engine); return EngineWork_Controller.Instance!; }

    /// <summary>
    /// Requires the object to be active and the black image inactive in the same check, then lets
    /// 0.8 s pass. Unlike RepairWait it skips the rig's WaitFor, so the 1.6 s settling time isn't
    /// added.
    /// </summary>
    static void EngineWait(ClassicRig r, string name, float timeout = 20)
    {
        r.Driver.WaitUntilOrThrow(() => r.Driver.IsActive(name) && !r.Driver.IsActive("blackImage"), timeout, $"'{name}' to show");
        r.Driver.Advance(0.8f);
    }

    public static void EngineBlowerReady(ClassicRig r)
    {
        EngineWait(r, "engineIdi");
        r.Driver.Tap("engineIdi");
        EngineWait(r, "openLid");
        r.Driver.Tap("openLid");
        EngineWait(r, "Blower_Panel");
        r.Driver.Tap("BlowerSelection(0)");
        r.Driver.Advance(0.5f);
    }

    /// <summary>
    /// Uses strokes of 3 s instead of the default 4.
    /// </summary>
    public static void EngineBlow(ClassicRig r, EngineWork_Controller e) =>
        r.RubUntil(ClassicNames.Blower, "Leaves", () => !e.onetime_blower, seconds: 3);

    public static void EngineToWipes(ClassicRig r, EngineWork_Controller e)
    {
        var d = r.Driver;
        EngineWait(r, "batterIndi");
        d.Tap("batterIndi");
        EngineWait(r, "Terminal_1");
        d.Tap("Terminal_1");
        // Follows the first terminal without a wait, because the wait for Terminal_1 is taken to
        // cover both.
        d.Tap("Terminal_2");
        EngineWait(r, "PlayItemsComing");
        d.Tap("PlayItemsComing");
        d.Advance(1.2f);
        d.Drag(ClassicNames.OilCan, ClassicNames.Filler, 1.5f);
        // The soap panel comes only after the oil drag has played out, so it gets 30 s instead of
        // the default 20.
        EngineWait(r, "soapGun_Panel", 30);
        d.Tap("SoapGunSelection(1)");
        d.Advance(1.2f);
        r.RubUntil(ClassicNames.SoapPipe, "smallSoap", () => !e.onetime_soaps);
        EngineWait(r, "spunchPanel");
        d.Tap("SpunchSelect(2)");
        d.Advance(1.2f);
    }

    public static void EngineWipe(ClassicRig r, EngineWork_Controller e) =>
        r.RubUntil(ClassicNames.Spunch, "smallSoap", () => !e.onetime_soaps2);

    public static void EngineRest(ClassicRig r, EngineWork_Controller e)
    {
        var d = r.Driver;
        EngineWait(r, "waterGun_Panel");
        d.Tap("waterGunSelection(1)");
        d.Advance(1.2f);
        r.RubUntil(ClassicNames.WaterPipe2, ClassicNames.CarBefore, () => !e.oneTime_soap);
        // Waits without RubUntil's or WaitFor's settling time, so the 1.5 s below is all the popup
        // gets before the tap.
        d.WaitUntilOrThrow(() => d.IsActive("winPP"), 15, "the win popup");
        d.Advance(1.5f);
        d.Tap("NextBTN");
        d.WaitForScene(SceneNames.Loading, 2);
    }

    public static void Engine(ClassicRig r)
    {
        var e = EngineOpen(r);
        EngineBlowerReady(r);
        EngineBlow(r, e);
        EngineToWipes(r, e);
        EngineWipe(r, e);
        EngineRest(r, e);
    }
}
