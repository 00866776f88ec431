/*
 * Moves the tyre level forward for the tests that need it at a certain stage. The helpers belong
 * in the order Open, OldTyreOff, NewTyreOn, BringThePump, PumpUp, Grind, because each leaves on
 * screen what the next one taps or waits for. They keep no state of their own; all of it lives in
 * the fixture and the controller.
 */
using BubbleGarage.Levels.Classic;
using BubbleGarage.Shell;
using Xunit;

namespace BubbleGarage.Game.Tests.Classic.Tyre;

/// <summary>Plays the tyre level as a child would, stage by stage, on a classic fixture.</summary>
static class TyrePlay
{
    /// <summary>
    /// Runs two frames after the load before it hands out the controller, so callers get a level
    /// that has begun to run.
    /// </summary>
    public static TyreChange_Controller Open(ClassicFixture f)
    {
        f.Driver.LoadScene(SceneNames.Level_3_Tyre);
        f.Host.Frame();
        f.Host.Frame();
        return TyreChange_Controller.Instance!;
    }

    public static void OldTyreOff(ClassicFixture f)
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

    public static void NewTyreOn(ClassicFixture f)
    {
        f.Driver.Tap("drill_2");
        f.WaitFor("tyre_2_Indi");
    }

    public static void BringThePump(ClassicFixture f)
    {
        f.Driver.Tap("tyre_2_Indi");
        f.WaitFor("AirPump_Panel");
        f.Driver.Tap("PumpSelection(2)");
        f.Driver.Advance(0.5f);
    }

    /// <summary>Presses the handle each time its hint comes back, five times.</summary>
    public static void PumpUp(ClassicFixture f)
    {
        for (var i = 0; i < TyreChange_Controller.PumpStrokes; i++)
        {
            f.Driver.WaitUntilOrThrow(() => f.Driver.IsActive("pumpIndi"), 3, $"the pump hint before stroke {i + 1}");
            f.Driver.Tap("AirFilling");
            f.Driver.Advance(0.6f);
        }
        f.WaitFor("GrinderPanel");
    }

    public static int Grind(ClassicFixture f, TyreChange_Controller tyre)
    {
        f.Driver.Tap("GrinderSelection(2)");
        f.Driver.Advance(0.5f);
        var strokes = f.RubUntil(ClassicNames.Grinder, "rust", () => !tyre.oneTime_rust);
        // Rubbing can stop without success, so the flag is checked again and the message tells how
        // far the rust had come off.
        Assert.False(tyre.oneTime_rust, $"rust at {f.Progress(tyre.scratchcard_rust)} after {strokes} strokes");
        return strokes;
    }
}
