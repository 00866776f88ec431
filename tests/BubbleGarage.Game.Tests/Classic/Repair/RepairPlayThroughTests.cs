/*
 * Plays the repair level once from opening to the Next button, with RepairPlay doing the stages
 * and noting what the chain reaches. The test itself places the window between Repair and Wash,
 * because Repair stops there, then checks the score, the stored settings, the ad events and the
 * next scene.
 */
using BubbleGarage.Jobs.Classic;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Storage;
using BubbleGarage.Shell;
using Xunit;
using Xunit.Abstractions;

namespace BubbleGarage.Game.Tests.Classic.Repair;

public sealed class RepairPlayThroughTests
{
    readonly ITestOutputHelper output;
    public RepairPlayThroughTests(ITestOutputHelper output) { this.output = output; }

    [Fact]
    public void A_child_repairs_and_washes_the_car_to_the_win_popup_and_goes_on()
    {
        using var p = new RepairPlay();
        // Stored before Open because the coin label is checked as soon as the level is up.
        Settings.SetInt(StoredKeys.score, 12);
        p.Open();
        var d = p.F.Driver;
        Assert.Equal("12", p.R.coinsText!.text);

        p.Repair();
        d.Drag(ClassicNames.Window, ClassicNames.CarBefore, 1);
        d.WaitUntilOrThrow(() => p.Reached.Contains(nameof(RepairController.TaskOne_Done)), 5, "the window to be fitted");
        Assert.True(p.R.placedWindow!.activeSelf);
        Assert.False(p.R.window!.activeSelf);
        p.Wash();

        output.WriteLine(string.Join(", ", p.Strokes));
        p.F.WaitFor("winPannel");
        d.Advance(1.5f);
        // The win adds 30 to the 12 stored at the start.
        Assert.Equal(42, Settings.GetInt(StoredKeys.score));
        Assert.Equal("42", p.R.coinsText.text);
        d.Tap("NextBTN");
        Assert.Equal(1, Settings.GetInt("2"));
        Assert.Equal(1, Settings.GetInt("3"));
        Assert.Equal([RepairController.StartEvent, RepairController.EndEvent], p.F.Ads.Events);
        d.WaitForScene(SceneNames.Loading, 2);
        Assert.Equal(SceneNames.Level_3_Tyre, Loading.SceneToLoad);
        Assert.Empty(Log.Problems.Where(x => x.Level == LogLevel.Error).Select(x => x.ToString()));
    }
}
