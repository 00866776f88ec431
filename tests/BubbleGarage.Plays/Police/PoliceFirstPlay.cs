using BubbleGarage.Jobs.Police.First;
using BubbleGarage.Jobs.Police.Scene;
using BubbleGarage.Platform.Automation;

namespace BubbleGarage.Plays.Police;

/// <summary>The steps a child takes at the police job's mud and grass station.</summary>
public static class PoliceFirstPlay
{
    public static void Play(PlayRig rig, Action<string>? shot = null)
    {
        var d = rig.Driver;
        rig.WaitFor("MudTool");
        shot?.Invoke("first_start");
        Rub(rig, "MudTool", "MudLayerSurface", ModeTwoFirstScene.MudDone);
        shot?.Invoke("first_mud_clean");
        rig.WaitForStep(ModeTwoFirstScene.DrumReady, 8);
        rig.WaitFor("DrumGreen", 2);
        shot?.Invoke("first_drum");
        d.Tap("DrumParent");
        rig.WaitForStep(ModeTwoFirstScene.GrassStarted, 8);
        rig.WaitFor("Grasstool", 2);
        shot?.Invoke("first_grass");
        Rub(rig, "Grasstool", "GrassLayerSurface", ModeTwoFirstScene.GrassDone);
        shot?.Invoke("first_end");
        rig.RunUntil(() => rig.Chain.HasCompleted(PoliceStations.MudAndGrass), 8, "the mud and grass station to hand over");
    }

    /// <summary>Rubs a tool over a layer until the station announces the step; throws when a child would have given up.</summary>
    public static void Rub(PlayRig rig, string tool, string over, string step, int maxStrokes = 8)
    {
        var strokes = rig.RubUntil(tool, over, () => rig.Chain.HasReached(step), maxStrokes, 3);
        if (!rig.Chain.HasReached(step)) throw new DriverException($"'{step}' not reached after {strokes} strokes of '{tool}' over '{over}'");
    }
}
