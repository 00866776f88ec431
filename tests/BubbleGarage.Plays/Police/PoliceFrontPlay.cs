using BubbleGarage.Jobs.Police.Front;
using BubbleGarage.Jobs.Police.Scene;
using BubbleGarage.Platform.Automation;
using BubbleGarage.Platform.Mathematics;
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
        Touch(rig, "ModeTwoRustedBubmper");
        rig.WaitFor("Grill", 4);
        Touch(rig, "Grill");
        rig.WaitFor("lights", 4);
        Touch(rig, "lights");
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
        Touch(rig, "BackCarWeb");
        rig.WaitFor("BumbperGreen", 4);
        shot?.Invoke("bumper_closeup");
        Touch(rig, "BumbperGreen");
        rig.WaitFor("HammerBT2", 8);
        shot?.Invoke("bumper_choices");
        Touch(rig, $"ChangeBubmper(0)");
        Touch(rig, $"ChangeBubmper({BumperPicked})");
        rig.WaitFor("NextButton", 6);
        shot?.Invoke("bumper_chosen");
        Touch(rig, "NextButton");
        rig.WaitFor("HammmerBT", 4);
        Touch(rig, "HammmerBT");
        rig.WaitForStep(ModeTwoMirrorGrill.BlowerShown, 4);
        d.Advance(0.5f);
        shot?.Invoke("bumper_blower");
        Reachable(rig, "Blower");
        Reachable(rig, "OpacityReduce");
        rig.RubUntil("Blower", "OpacityReduce", () => d.IsActive("hammer"), maxStrokes: 4, seconds: 2.5f);
        rig.WaitFor("hammer", 4);
        shot?.Invoke("bumper_mid");
        Touch(rig, "hammer");
        rig.WaitFor("CleaningMachineBT", 10);
        shot?.Invoke("bumper_end");
        Touch(rig, "CleaningMachineBT");
        rig.RunUntil(() => ModeTwoMirrorGrill.Instance!.IsDone, 6, "the bumper-choice station to hand over");
    }

    public static void LightStation(PlayRig rig, Action<string>? shot = null)
    {
        var d = rig.Driver;
        rig.WaitFor(Light);
        shot?.Invoke("light_start");
        Touch(rig, "PoliceLight");
        rig.WaitFor("GreenpoliceLight", 6);
        shot?.Invoke("light_mid");
        Touch(rig, "GreenpoliceLight");
        rig.WaitFor("LightSelection", 10);
        Touch(rig, $"LightSelectionFunction({LightPicked})");
        rig.WaitFor("NextBT", 4);
        shot?.Invoke("light_chosen");
        Touch(rig, "NextBT");
        rig.WaitFor("PaintGrinder", 4);
        shot?.Invoke("light_end");
        Touch(rig, "PaintGrinder");
        rig.RunUntil(() => ModeTwoMirrorBroken.Instance!.IsDone, 4, "the police-light station to hand over");
    }

    /// <summary>Taps an object once its collider takes taps again, as a child taps as soon as a thing looks ready.</summary>
    public static void TapWhenReady(PlayRig rig, string name, float timeout = 4)
    {
        rig.RunUntil(() => rig.Driver.IsActive(name) && rig.Driver.Find(name).GetComponent<Collider2D>() is { enabled: true }, timeout, $"'{name}' to take a tap");
        Touch(rig, name);
        rig.Frame();
    }

    /// <summary>
    /// Taps an object as a child would, after checking it is one a child can hit: at least 96 canvas units
    /// across and clear of the ad banners.
    /// </summary>
    public static void Touch(PlayRig rig, string name)
    {
        Reachable(rig, name);
        rig.Driver.Tap(name);
    }

    /// <summary>Throws unless a child can put a finger on the object: 96 canvas units or more, clear of the banners.</summary>
    public static void Reachable(PlayRig rig, string name)
    {
        var area = HitAreas.ScreenRect(rig.Driver.Find(name));
        var perCanvas = rig.Engine.ScreenHeight / 1080f;
        var size = new Vector2(area.width, area.height) / perCanvas;
        var centre = (area.center - new Vector2(rig.Engine.ScreenWidth, rig.Engine.ScreenHeight) / 2) / perCanvas;
        if (MathF.Min(size.x, size.y) < 96)
            throw new DriverException($"'{name}' is {size.x:0}x{size.y:0} canvas units: too small for a child's finger");
        if (!BannerSafeArea.Clear(centre, size))
            throw new DriverException($"'{name}' at {centre} ({size.x:0}x{size.y:0}) lies under an ad banner");
    }
}
