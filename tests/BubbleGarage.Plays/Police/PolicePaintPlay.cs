using BubbleGarage.Jobs.Police.Paint;
using BubbleGarage.Jobs.Police.Scene;
using BubbleGarage.Platform.Physics;
using BubbleGarage.Platform.Storage;
using BubbleGarage.Shell;

namespace BubbleGarage.Plays.Police;

/// <summary>The steps a child takes at the police job's paint and finishing stations (up to the finale's Next).</summary>
public static class PolicePaintPlay
{
    public const int PaintStation = 5, FinishStation = 6;

    /// <summary>The colour the play picks (red).</summary>
    public const int Colour = 2;

    public static void Play(PlayRig rig, Action<string>? shot = null)
    {
        Paint(rig, Colour, shot);
        Finish(rig, shot);
    }

    /// <summary>Opens the police job as a child coming back to station <paramref name="station"/> (5 paint, 6 finish).</summary>
    public static void OpenAt(PlayRig rig, int station)
    {
        if (!rig.Engine.Scenes.Contains(SceneNames.MainScene2)) rig.Engine.Scenes.Register(SceneNames.MainScene2, PoliceSceneBuilder.Build);
        Settings.SetInt(StoredKeys.FirstTime, 1);
        Settings.SetInt(StoredKeys.SavedMode_Police, station);
        rig.Open(SceneNames.MainScene2);
    }

    public static void Paint(PlayRig rig, int colour, Action<string>? shot = null)
    {
        var d = rig.Driver;
        RustOff(rig, shot);
        d.Tap($"PaintSelection({colour})");
        rig.WaitFor("PaintingTool", 4);
        d.Drag("PaintingTool", "PaintLayerSurface", 2);
        shot?.Invoke("paint_mid");
        CarServiceSecondHalfPlay.Rub(rig, "PaintingTool", "PaintLayerSurface", ModeTwoPaintingScene.Painted);
        d.Advance(1.6f);
        shot?.Invoke("paint_painted");
        rig.WaitForStep(ModeTwoPaintingScene.Leaving, 10);
        shot?.Invoke("paint_end");
        rig.RunUntil(() => rig.Chain.HasCompleted(PoliceStations.Paint), 4, "the paint station to hand over");
    }

    /// <summary>The grinder takes the rust off; returns when the covers and the colour buttons show.</summary>
    public static void RustOff(PlayRig rig, Action<string>? shot = null)
    {
        var d = rig.Driver;
        rig.WaitFor("Grinder");
        shot?.Invoke("paint_start");
        d.Drag("Grinder", "RustLayerSurface", 2);
        shot?.Invoke("paint_rust_mid");
        CarServiceSecondHalfPlay.Rub(rig, "Grinder", "RustLayerSurface", ModeTwoPaintingScene.RustDone);
        rig.WaitFor("PaintSelection(0)", 8);
        shot?.Invoke("paint_covers");
    }

    public static void Finish(PlayRig rig, Action<string>? shot = null)
    {
        var d = rig.Driver;
        ToNextButton(rig, shot);
        d.Tap("NextButton");
        d.Advance(2.5f);
        shot?.Invoke("finale_siren");
        rig.RunUntil(() => d.IsActive("NextScene"), 10, "the finale to show the end panel");
        d.Advance(0.5f);
        shot?.Invoke("finale_end");
    }

    /// <summary>Side light, drill, both wheel taps and a tyre choice; returns when Next shows.</summary>
    public static void ToNextButton(PlayRig rig, Action<string>? shot = null)
    {
        var d = rig.Driver;
        rig.WaitFor("SideLightSpriteChange(1)", 6);
        shot?.Invoke("finish_start");
        d.Tap("SideLightSpriteChange(1)");
        rig.WaitFor("drillMachine", 4);
        d.Tap("drillMachine");
        WaitForTaps(rig, "wheel_front", 8);
        d.Advance(0.3f);
        shot?.Invoke("finish_mid");
        d.Tap("wheel_front");
        TapWhenReady(rig, TyreChangeClip.NewTyre, 6);
        rig.WaitFor("TyreSelectionScen(2)", 12);
        d.Tap("TyreSelectionScen(2)");
        rig.WaitFor("NextButton", 4);
        shot?.Invoke("finish_end");
    }

    /// <summary>Taps a sprite once it takes taps (its collider is on), as a child waits for the hint hand.</summary>
    public static void TapWhenReady(PlayRig rig, string name, float timeout)
    {
        WaitForTaps(rig, name, timeout);
        rig.Driver.Tap(name);
    }

    public static void WaitForTaps(PlayRig rig, string name, float timeout) =>
        rig.RunUntil(() => rig.Driver.IsActive(name) && rig.Driver.Find(name).GetComponent<Collider2D>() is { enabled: true }, timeout, $"'{name}' to take taps");
}
