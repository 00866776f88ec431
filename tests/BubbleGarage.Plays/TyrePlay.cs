/*
 * Drives the tyre level through simulated taps and rubs, from scene load to the loading scene
 * after the win. The stages share no state of their own and must run in the order ToGrinder and
 * Play call them, since each starts by tapping something an earlier stage brought up. Most end by
 * waiting for the object the next one taps, so a stage run alone needs the level already at that
 * point.
 */
using BubbleGarage.Jobs.Classic;
using BubbleGarage.Shell;
using BubbleGarage.Platform.Automation;
using static BubbleGarage.Plays.PlayChecks;

namespace BubbleGarage.Plays;

/// <summary>Plays the tyre level as a child would, stage by stage, on a classic fixture.</summary>
public static class TyrePlay
{
    public static TyreChange_Controller Open(PlayRig f)
    {
        f.Driver.LoadScene(SceneNames.Level_3_Tyre);
        // Instance is read only after these two frames; the ! checks nothing at run time, so a
        // null would surface in the caller.
        f.Host.Frame();
        f.Host.Frame();
        return TyreChange_Controller.Instance!;
    }

    public static void OldTyreOff(PlayRig f)
    {
        var d = f.Driver;
        f.WaitFor("tyre_1_indi");
        d.Tap("tyre_1_indi");
        f.WaitFor("ScrewMachinePanel");
        d.Tap("ScrewSelection(1)");
        f.WaitFor("drill_1");
        d.Tap("drill_1");
        f.WaitFor("drill_2");
    }

    public static void NewTyreOn(PlayRig f)
    {
        // Relies on OldTyreOff having waited for drill_2.
        f.Driver.Tap("drill_2");
        f.WaitFor("tyre_2_Indi");
    }

    public static void BringThePump(PlayRig f)
    {
        f.Driver.Tap("tyre_2_Indi");
        f.WaitFor("AirPump_Panel");
        f.Driver.Tap("PumpSelection(2)");
        f.Driver.Advance(0.5f);
    }

    /// <summary>Presses the handle each time its hint comes back, five times.</summary>
    public static void PumpUp(PlayRig f)
    {
        for (var i = 0; i < TyreChange_Controller.PumpStrokes; i++)
        {
            // Waiting for the hint keeps taps in step with the level; with i = 0 a timeout names
            // stroke 1.
            f.Driver.WaitUntilOrThrow(() => f.Driver.IsActive("pumpIndi"), 3, $"the pump hint before stroke {i + 1}");
            f.Driver.Tap("pump");
            f.Driver.Advance(0.6f);
        }
        f.WaitFor("GrinderPanel");
    }

    /// <summary>
    /// Picks the grinder itself, so after ToGrinder call Rust instead.
    /// </summary>
    public static int Grind(PlayRig f, TyreChange_Controller tyre)
    {
        GrinderReady(f);
        return Rust(f, tyre);
    }

    public static void GrinderReady(PlayRig f)
    {
        f.Driver.Tap("GrinderSelection(2)");
        f.Driver.Advance(0.5f);
    }

    public static int Rust(PlayRig f, TyreChange_Controller tyre)
    {
        var strokes = f.RubUntil(ClassicNames.Grinder, "rust", () => !tyre.oneTime_rust);
        // The stroke count alone doesn't show success, so the flag is tested again, with progress
        // reported on failure.
        Check(!(tyre.oneTime_rust), $"rust at {f.Progress(tyre.scratchcard_rust)} after {strokes} strokes");
        return strokes;
    }

    /// <summary>To the grinder, ready to rub.</summary>
    public static TyreChange_Controller ToGrinder(PlayRig f)
    {
        var tyre = Open(f);
        OldTyreOff(f);
        NewTyreOn(f);
        BringThePump(f);
        PumpUp(f);
        GrinderReady(f);
        return tyre;
    }

    public static void Win(PlayRig f)
    {
        f.WaitFor("winpp", 12);
        f.Driver.Advance(1.5f);
        f.Driver.Tap("NextBTN");
        f.Driver.WaitForScene(SceneNames.Loading, 2);
    }

    public static void Play(PlayRig f)
    {
        var tyre = ToGrinder(f);
        Rust(f, tyre);
        Win(f);
    }
}
