using BubbleGarage.Jobs.Classic;
using BubbleGarage.Shell;
using BubbleGarage.Platform.Automation;
using static BubbleGarage.Plays.PlayChecks;

namespace BubbleGarage.Plays;

/// <summary>The repair level on the classic fixture, and its stages played as a child would.</summary>
public sealed class RepairPlay : IDisposable
{
    public RepairPlay() : this(new PlayRig()) { }

    /// <summary>Plays on a fixture that is already running (the classic chain arrives here from the wash level).</summary>
    public RepairPlay(PlayRig f)
    {
        F = f;
        RepairLevelScene.Register(F.Engine);
        Reached = new List<string>();
    }

    public PlayRig F { get; }
    public List<string> Reached { get; }
    /// <summary>How many strokes each rubbed stage took: a small child gives up after a few.</summary>
    public List<string> Strokes { get; } = new();
    public RepairController R => RepairController.Instance!;

    public void Open()
    {
        F.Driver.LoadScene(SceneNames.Level_2_Repair);
        F.Host.Frame();
        F.Host.Frame();
        Follow();
    }

    /// <summary>Follows the stages of the repair level that is open now.</summary>
    public void Follow() => R.chain!.Reached += Reached.Add;

    /// <summary>Taps through the repair half up to the window, which it leaves for the caller to place.</summary>
    public void Repair()
    {
        ToScraper();
        ScratchAndPaint();
        F.Driver.WaitUntilOrThrow(() => R.windowIcon!.transform.localPosition.x == 0, 10, "the new window to slide in");
        F.Driver.Advance(0.5f);
    }

    /// <summary>The glass out, the dent beaten and pulled, up to the scraper over the scratch.</summary>
    public void ToScraper()
    {
        var d = F.Driver;
        WaitFor("brokenGlass_Indi");
        d.Tap("brokenGlass_Indi");
        WaitFor("Hammar_Panel");
        d.Tap("Hammer_Selection(1)");
        WaitFor("hammer");
        d.Tap("hammer");
        WaitFor("hammer_2");
        d.Tap("hammer_2");
        WaitFor("sucker");
        d.Tap("sucker");
        WaitFor("scratchWorking/tool");
    }

    /// <summary>The putty and the paint: two animated tools over the door, one tap each, until the paint is done.</summary>
    public void ScratchAndPaint()
    {
        var d = F.Driver;
        d.Tap("scratchWorking/tool");
        WaitFor("Paint_Panel");
        d.Tap("SpraySelection(2)");
        WaitFor("sprayMachine");
        d.Tap("sprayMachine");
        d.WaitUntilOrThrow(() => Reached.Contains(nameof(RepairController.PaintWorking_Done)), 10, "the paint to finish");
    }

    /// <summary>Waits for an object to show and for any black fade to lift (it swallows taps while it runs).</summary>
    public void WaitFor(string name)
    {
        F.WaitFor(name);
        F.Driver.WaitUntilOrThrow(() => !R.blackImage!.gameObject.activeSelf, 5, "the fade to lift");
    }

    public void Rub(string tool, string over, Func<bool> done, string what)
    {
        var strokes = F.RubUntil(tool, over, done, maxStrokes: 10);
        Strokes.Add($"{what}: {strokes}");
        Check(done(), $"{what} not finished after {strokes} strokes");
    }

    /// <summary>From the wash set-up to the cloth, stage by stage.</summary>
    public void Wash(bool dry = true)
    {
        Soap();
        Sponge();
        RinseReady();
        Rinse();
        WaitFor("ClothPanel");
        if (dry) Dry();
    }

    public void Soap()
    {
        WaitFor("soapGun_Panel");
        F.Driver.Tap("SoapGunSelection(1)");
        F.Driver.Advance(1.6f);
        Rub(ClassicNames.SoapPipe, ClassicNames.CarBefore, () => !R.oneTime_smallsoaps, "soap spots");
    }

    public void Sponge()
    {
        WaitFor("spunchPanel");
        F.Driver.Tap("SpunchSelect(2)");
        F.Driver.Advance(1.8f);
        Rub(ClassicNames.Spunch, "smallSoap", () => !R.oneTime_smallSoaps_2, "sponge");
    }

    public void RinseReady()
    {
        WaitFor("waterGun_Panel");
        F.Driver.Tap("waterGunSelection(0)");
        F.Driver.Advance(1.8f);
    }

    public void Rinse() => Rub("waterPipe", ClassicNames.CarBefore, () => !R.oneTime_soap, "rinse");

    public void Dry()
    {
        F.Driver.Tap("ClothSelect(0)");
        F.Driver.Advance(1);
        Rub(ClassicNames.Cloth, ClassicNames.CarBefore, () => Reached.Contains(nameof(RepairController.SoakingCOmplete)), "drying");
    }

    /// <summary>The whole level, as the committed script plays it, to the loading scene after Next.</summary>
    public void Play()
    {
        Open();
        Repair();
        F.Driver.Drag(ClassicNames.Window, ClassicNames.CarBefore, 1);
        F.Driver.WaitUntilOrThrow(() => Reached.Contains(nameof(RepairController.TaskOne_Done)), 5, "the window to be fitted");
        Wash();
        F.WaitFor("winPannel", 15);
        F.Driver.Advance(1.5f);
        F.Driver.Tap("NextBTN");
        F.Driver.WaitForScene(SceneNames.Loading, 2);
    }

    public void Dispose() => F.Dispose();
}
