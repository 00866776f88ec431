/*
 * Plays all four classic levels on one fixture, so the score, the level flags and the ad events
 * add up from scene to scene. The wash level is played by a script file, the others by their play
 * helpers. Each of those is entered by waiting for its scene and running one frame before its work
 * begins, and the score is read before its Next button is tapped: 30, 60, 90 and 120.
 */
using BubbleGarage.Game.Tests.Art;
using BubbleGarage.Game.Tests.Classic.EngineLevel;
using BubbleGarage.Game.Tests.Classic.Repair;
using BubbleGarage.Game.Tests.Classic.Tyre;
using BubbleGarage.Jobs.Classic;
using BubbleGarage.Platform.Automation;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Storage;
using BubbleGarage.Shell;
using Xunit;

namespace BubbleGarage.Game.Tests.Classic;

/// <summary>The four classic levels played one after the other, each reached through its Next button.</summary>
public sealed class ClassicChainTests
{
    [Fact]
    public void Wash_repair_tyre_and_engine_run_in_order_and_end_at_the_selection_screen()
    {
        using var f = new ClassicFixture();
        var d = f.Driver;
        // Taking the parent twice climbs two folders, so the art directory must lie two levels
        // below the repository root for the script's path to be right.
        var repo = Path.GetDirectoryName(Path.GetDirectoryName(ArtFiles.ArtDirectory))!;
        f.Driver.LoadScene(SceneNames.Level_1_Wash);
        f.Host.Frame();

        // The wash level as the committed script plays it, ending on its Next button.
        var wash = new ScriptRunner(f.Host).Run(File.ReadAllText(Path.Combine(repo, "tests", "scripts", "wash_level.jsonl")));
        // A script run collects its failures and exceptions instead of stopping the test, so they
        // are joined here as the message.
        Assert.True(wash.Passed, string.Join("\n", wash.failures.Concat(wash.exceptions)));
        Assert.Equal(30, Settings.GetInt(StoredKeys.score));

        d.WaitForScene(SceneNames.Level_2_Repair, 15);
        d.Frame();
        var repair = new RepairPlay(f);
        // The level is already running, reached through Next, so the play follows that scene
        // instead of opening it afresh with Open, which would skip the passage under test.
        repair.Follow();
        repair.Repair();
        d.Drag(ClassicNames.Window, ClassicNames.CarBefore, 1);
        d.WaitUntilOrThrow(() => repair.Reached.Contains(nameof(RepairController.TaskOne_Done)), 5, "the window to be fitted");
        repair.Wash();
        f.WaitFor("winPannel", 15);
        d.Advance(1.5f);
        Assert.Equal(60, Settings.GetInt(StoredKeys.score));
        d.Tap("NextBTN");

        d.WaitForScene(SceneNames.Level_3_Tyre, 15);
        d.Frame();
        // The controller belongs to the scene just loaded, so it is fetched only after the wait;
        // the same holds for the engine level below.
        var tyre = TyreChange_Controller.Instance!;
        TyrePlay.OldTyreOff(f);
        TyrePlay.NewTyreOn(f);
        TyrePlay.BringThePump(f);
        TyrePlay.PumpUp(f);
        TyrePlay.Grind(f, tyre);
        f.WaitFor("winpp", 12);
        d.Advance(1.5f);
        Assert.Equal(90, Settings.GetInt(StoredKeys.score));
        d.Tap("NextBTN");

        d.WaitForScene(SceneNames.Level_4_Engine, 15);
        d.Frame();
        var engine = EngineWork_Controller.Instance!;
        EnginePlay.OpenBay(f);
        EnginePlay.BlowLeaves(f, engine);
        EnginePlay.ConnectBattery(f);
        EnginePlay.PourOil(f);
        EnginePlay.SpraySpots(f, engine);
        EnginePlay.WipeSpots(f, engine);
        EnginePlay.Rinse(f, engine);
        d.WaitUntilOrThrow(() => d.IsActive("winPP"), 15, "the engine level's win popup");
        d.Advance(1.5f);
        Assert.Equal(120, Settings.GetInt(StoredKeys.score));
        d.Tap("NextBTN");

        d.WaitForScene(SceneNames.Selection, 15);
        // Every level leaves a 1 under its own number as its key.
        foreach (var key in new[] { "1", "2", "3", "4" }) Assert.Equal(1, Settings.GetInt(key));
        // The whole list is compared in order, so a repeated, missing or swapped event fails, as
        // would a level that starts before the previous one has ended.
        Assert.Equal(new[]
        {
            CarWash_Controller.StartEvent, CarWash_Controller.EndEvent,
            RepairController.StartEvent, RepairController.EndEvent,
            TyreChange_Controller.StartEvent, TyreChange_Controller.EndEvent,
            EngineWork_Controller.StartEvent, EngineWork_Controller.EndEvent,
        }, f.Ads.Events);
        Assert.DoesNotContain(Log.Problems, p => p.Level == LogLevel.Error);
    }
}
