/*
 * Takes the side-pose wash from soaping to the finished Rinse station by setting its two meters
 * directly instead of dragging tools. The test wires a stage and a wash by hand inside an opened
 * scene, then alternates meter values with advanced time so the delayed hand-overs can run. The
 * soap meter counts down and the shower meter counts up, so BoolTrue1 and BoolTrue2 are called
 * around opposite movements.
 */
using BubbleGarage.Jobs.CarService;
using BubbleGarage.Jobs.CarService.Helpers;
using BubbleGarage.Jobs.CarService.Chain;
using BubbleGarage.Jobs.CarService.Tools;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Physics;
using BubbleGarage.Platform.UI;
using BubbleGarage.Scratch;
using BubbleGarage.Shell;
using Xunit;

namespace BubbleGarage.Game.Tests.CarService;

/// <summary>The side-pose wash: soap while its meter falls, shower while the other rises, then the rinse's end of the stage.</summary>
public sealed class PoseWashTests
{
    static GameObject Tool(string name)
    {
        var go = new GameObject(name);
        go.AddComponent<BoxCollider2D>();
        go.AddComponent<SpriteDragging>();
        return go;
    }

    [Fact]
    public void The_side_pose_wash_soaps_then_showers_then_hands_over_to_the_rinse_end()
    {
        using var f = new CarServiceFixture();
        f.Open(SceneNames.DefaultScene);
        var stageObject = new GameObject("Stage");
        // The stage object is inactive while it is wired, so code that runs on activation finds
        // the two settings and the chain already in place.
        stageObject.SetActive(false);
        var stage = stageObject.AddComponent<WarWasController>();
        stage.PlayerPrefMain = WarWasController.MainController.No;
        stage._NotMainScene = WarWasController.MainScene.Yes;
        stage.chain = stageObject.AddComponent<BubbleGarage.Stations.StationChain>();
        stageObject.SetActive(true);

        var wash = new GameObject("SidePose").AddComponent<ModeOneSidePoseWash>();
        var soapMeter = new GameObject("SoapMeter").AddComponent<EraseProgress_RestoreCard>();
        var showerMeter = new GameObject("ShowerMeter").AddComponent<EraseProgress_Quenda>();
        wash.progress = soapMeter;
        wash.progress2 = showerMeter;
        wash.SoapTool = Tool("SoapTool");
        wash.ShowerTool = Tool("ShowerTool");
        wash.ShowerTool.SetActive(false);
        wash.InnerBar = new GameObject("InnerBar", new RectTransform()).AddComponent<Image>();
        wash.InnerBar2 = new GameObject("InnerBar2", new RectTransform()).AddComponent<Image>();
        f.Frame();

        soapMeter.currentProgress = 1;
        wash.BoolTrue1();
        f.Frame();
        Assert.Equal(0.02f, wash.InnerBar.fillAmount, 3);   // nothing soaped yet
        // A drop from 1 to 0.3 is enough to end soaping; the six seconds leave room for the tools
        // to change over before they are checked.
        soapMeter.currentProgress = 0.3f;
        f.Driver.Advance(6);
        Assert.False(wash.onetime);
        Assert.True(wash.ShowerTool.activeSelf);
        Assert.False(wash.SoapTool.activeSelf);
        Assert.False(wash.SoapTool.GetComponent<SpriteDragging>()!.enabled);

        wash.BoolTrue2();
        // This meter rises, so 0.95 means nearly all showered. Within 4.5 seconds Rinse is done
        // and the second bar is back at 0.
        showerMeter.currentProgress = 0.95f;
        f.Driver.Advance(4.5f);
        Assert.True(stage.IsDone(CarServiceStations.Rinse));
        Assert.Equal(0, wash.InnerBar2.fillAmount);
        Assert.DoesNotContain(Log.Problems, p => p.Level == LogLevel.Error);
    }
}
