using BubbleGarage.Levels.Classic;
using BubbleGarage.Shell;
using Xunit;

namespace BubbleGarage.Game.Tests.Classic.Repair;

/// <summary>The repair level on the classic fixture, and its stages played as a child would.</summary>
sealed class RepairPlay : IDisposable
{
    public RepairPlay() : this(new ClassicFixture()) { }

    /// <summary>Plays on a fixture that is already running (the classic chain arrives here from the wash level).</summary>
    public RepairPlay(ClassicFixture f)
    {
        F = f;
        RepairLevelScene.Register(F.Engine);
        Reached = new List<string>();
    }

    public ClassicFixture F { get; }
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
        var d = F.Driver;
        WaitFor("brokenGlass_Indi");
        d.Tap("brokenGlass_Indi");
        WaitFor("Hammar_Panel");
        d.Tap("Hammer_Selection(1)");
        WaitFor("hammer");
        d.Tap("hammer");
        WaitFor("hammer_2");
        d.Tap("hammer_2/Head");
        WaitFor("sucker/Cup");
        d.Tap("sucker/Cup");
        WaitFor("scratchWorking/tool");
        d.Tap("scratchWorking/tool");
        WaitFor("Paint_Panel");
        d.Tap("SpraySelection(2)");
        WaitFor("sprayMachine/Gun");
        d.Tap("sprayMachine/Gun");
        d.WaitUntilOrThrow(() => Reached.Contains(nameof(RepairController.PaintWorking_Done)), 10, "the paint to finish");
        d.WaitUntilOrThrow(() => R.windowIcon!.transform.localPosition.x == 0, 10, "the new window to slide in");
        d.Advance(0.5f);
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
        Assert.True(done(), $"{what} not finished after {strokes} strokes");
    }

    /// <summary>From the wash set-up to the cloth, stage by stage.</summary>
    public void Wash(bool dry = true)
    {
        var d = F.Driver;
        WaitFor("soapGun_Panel");
        d.Tap("SoapGunSelection(1)");
        d.Advance(1.6f);
        Rub(ClassicNames.SoapPipe, ClassicNames.CarBefore, () => !R.oneTime_smallsoaps, "soap spots");
        WaitFor("spunchPanel");
        d.Tap("SpunchSelect(2)");
        d.Advance(1.8f);
        Rub(ClassicNames.Spunch, "smallSoap", () => !R.oneTime_smallSoaps_2, "sponge");
        WaitFor("waterGun_Panel");
        d.Tap("waterGunSelection(0)");
        d.Advance(1.8f);
        Rub("waterPipe", ClassicNames.CarBefore, () => !R.oneTime_soap, "rinse");
        WaitFor("ClothPanel");
        if (!dry) return;
        d.Tap("ClothSelect(0)");
        d.Advance(1);
        Rub(ClassicNames.Cloth, ClassicNames.CarBefore, () => Reached.Contains(nameof(RepairController.SoakingCOmplete)), "drying");
    }

    public void Dispose() => F.Dispose();
}
