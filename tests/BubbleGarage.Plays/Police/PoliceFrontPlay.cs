using BubbleGarage.Modes.Police.Front;
using BubbleGarage.Modes.Police.Scene;
using BubbleGarage.Platform.Automation;
using BubbleGarage.Platform.Physics;
using BubbleGarage.Platform.Storage;
using BubbleGarage.Shell;

namespace BubbleGarage.Plays.Police;

/// <summary>
/// The steps a child takes at the police job's filling, bumper-choice and police-light stations: from the
/// filling station showing to the paint station showing. Every step taps or drags the object the child sees.
/// </summary>
public static class PoliceFrontPlay
{
    /// <summary>The station objects, in job order.</summary>
    public const string Filling = FillingStationBuilder.Name, Bumper = BumperChoiceStationBuilder.Name, Light = PoliceLightStationBuilder.Name;

    /// <summary>The bumper and light style this play picks (the finished car shows them).</summary>
    public const int BumperPicked = 2, LightPicked = 1;

    public static void Play(PlayRig rig, Action<string>? shot = null)
    {
        FillingStation(rig, shot);
        BumperStation(rig, shot);
        LightStation(rig, shot);
    }

    /// <summary>Opens "MainScene2" at a station, as a child coming back to it (the resume index).</summary>
    public static void OpenAt(PlayRig rig, int station)
    {
        if (!rig.Engine.Scenes.Contains(SceneNames.MainScene2)) rig.Engine.Scenes.Register(SceneNames.MainScene2, PoliceSceneBuilder.Build);
        Settings.SetInt(StoredKeys.FirstTime, 1);
        Settings.SetInt(StoredKeys.SavedMode_Police, station);
        rig.Open(SceneNames.MainScene2);
    }

    public static void FillingStation(PlayRig rig, Action<string>? shot = null)
    {
        var d = rig.Driver;
        rig.WaitFor(Filling);
        shot?.Invoke("filling_start");
        var filling = ModeTwoFillingBumbperWOrking.Instance!;
        for (var i = 0; i < filling.greencrack.Length; i++)
        {
            TapWhenReady(rig, "Colliders");
            if (i == 3) shot?.Invoke("filling_mid");
        }
        rig.WaitFor("ModeTwoRustedBubmper", 8);
        d.Tap("ModeTwoRustedBubmper");
        rig.WaitFor("Grill", 4);
        d.Tap("Grill");
        rig.WaitFor("lights", 4);
        d.Tap("lights");
        rig.WaitForStep(ModeTwoFillingBumbperWOrking.LightsChanged, 4);
        d.Advance(1.2f);
        shot?.Invoke("filling_end");
        rig.RunUntil(() => filling.IsDone, 6, "the filling station to hand over");
    }

    public static void BumperStation(PlayRig rig, Action<string>? shot = null)
    {
        var d = rig.Driver;
        rig.WaitFor(Bumper);
        shot?.Invoke("bumper_start");
        d.Tap("BackCarWeb");
        rig.WaitFor("BumbperGreen", 4);
        d.Tap("BumbperGreen");
        rig.WaitFor("HammerBT2", 8);
        d.Tap($"ChangeBubmper(0)");
        d.Tap($"ChangeBubmper({BumperPicked})");
        rig.WaitFor("NextButton", 6);
        shot?.Invoke("bumper_chosen");
        d.Tap("NextButton");
        rig.WaitFor("HammmerBT", 4);
        d.Tap("HammmerBT");
        rig.WaitForStep(ModeTwoMirrorGrill.BlowerShown, 4);
        d.Advance(0.5f);
        rig.RubUntil("Blower", "OpacityReduce", () => d.IsActive("hammer"), maxStrokes: 4, seconds: 2.5f);
        rig.WaitFor("hammer", 4);
        shot?.Invoke("bumper_mid");
        d.Tap("hammer");
        rig.WaitFor("CleaningMachineBT", 10);
        shot?.Invoke("bumper_end");
        d.Tap("CleaningMachineBT");
        rig.RunUntil(() => ModeTwoMirrorGrill.Instance!.IsDone, 6, "the bumper-choice station to hand over");
    }

    public static void LightStation(PlayRig rig, Action<string>? shot = null)
    {
        var d = rig.Driver;
        rig.WaitFor(Light);
        shot?.Invoke("light_start");
        d.Tap("PoliceLight");
        rig.WaitFor("GreenpoliceLight", 6);
        shot?.Invoke("light_mid");
        d.Tap("GreenpoliceLight");
        rig.WaitFor("LightSelection", 10);
        d.Tap($"LightSelectionFunction({LightPicked})");
        rig.WaitFor("NextBT", 4);
        shot?.Invoke("light_chosen");
        d.Tap("NextBT");
        rig.WaitFor("PaintGrinder", 4);
        shot?.Invoke("light_end");
        d.Tap("PaintGrinder");
        rig.RunUntil(() => ModeTwoMirrorBroken.Instance!.IsDone, 4, "the police-light station to hand over");
    }

    /// <summary>Taps an object once its collider takes taps again, as a child taps as soon as a thing looks ready.</summary>
    public static void TapWhenReady(PlayRig rig, string name, float timeout = 4)
    {
        rig.RunUntil(() => rig.Driver.IsActive(name) && rig.Driver.Find(name).GetComponent<Collider2D>() is { enabled: true }, timeout, $"'{name}' to take a tap");
        rig.Driver.Tap(name);
        rig.Frame();
    }
}
