using BubbleGarage.Jobs.Jeep;
using BubbleGarage.Platform.Automation;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.UI;

namespace BubbleGarage.Plays;

/// <summary>
/// The jeep garage as a child plays it, station by station: tap the hub's icon, drag each tool over its layer,
/// tap each target. With the rig's tap-to-rub on, every stroke is a finger held on the target instead, as a
/// child who cannot drag plays. The play-through tests, the stage tests and the benchmark all use this table.
/// </summary>
public static class JeepPlay
{
    /// <summary>Each station's steps, in the garage's order.</summary>
    public static readonly IReadOnlyList<(string station, Action<PlayRig> play)> Stations =
    [
        (JeepJob.Mud, Mud), (JeepJob.Grass, Grass), (JeepJob.Door, Door), (JeepJob.Tyre, Tyre), (JeepJob.Engine, Engine),
        (JeepJob.InnerDoor, InnerDoor), (JeepJob.Trunk, Trunk), (JeepJob.Dent, Dent), (JeepJob.Paint, Paint),
    ];

    /// <summary>Plays from station <paramref name="from"/> (its index) to the end; the last Next is left to the caller.</summary>
    public static void PlayFrom(PlayRig rig, int from = 0)
    {
        for (var i = from; i < Stations.Count; i++)
        {
            rig.WaitForStep(Stations[i].station, 30);
            Stations[i].play(rig);
        }
    }

    public static void Station(PlayRig rig, string station) => Stations.First(s => s.station == station).play(rig);

    static bool Active(PlayRig rig, string name) => rig.Driver.IsActive(name);

    /// <summary>Drags a tool over a target until the condition holds, as a child keeps going; throws when a child would have given up.</summary>
    static void RubUntil(PlayRig rig, string tool, string over, Func<bool> done, int maxStrokes = 10, float seconds = 3)
    {
        var strokes = rig.RubUntil(tool, over, () => done() || !Active(rig, tool), maxStrokes, seconds);
        if (!done()) rig.RunUntil(done, 8, $"'{tool}' over '{over}' to finish its work (after {strokes} strokes)");
    }

    /// <summary>
    /// One stroke of a tool over a target: a drag from the tool across it, or with tap-to-rub on a finger held
    /// still on the target, as a child who cannot drag plays.
    /// </summary>
    static void Stroke(PlayRig rig, string tool, string over, float seconds)
    {
        if (!rig.TapToRub)
        {
            rig.Driver.Drag(tool, over, seconds);
            return;
        }
        var at = HitAreas.ScreenRect(rig.Driver.Find(over)).center;
        rig.Driver.Press(at);
        rig.Driver.Advance(seconds);
        rig.Driver.Release(at);
        rig.Frame();
    }

    static void TapWhenShown(PlayRig rig, string name, float timeout = 15)
    {
        rig.Driver.WaitUntilOrThrow(() => Active(rig, name), timeout, $"'{name}' to show");
        rig.Driver.Advance(0.3f);
        rig.Driver.Tap(name);
    }

    static void Mud(PlayRig rig)
    {
        TapWhenShown(rig, "Mud1");
        rig.Driver.Advance(1.2f);
        RubUntil(rig, "Shower", "body", () => GamePlay.instance!.isCompleteMud);
        rig.WaitForStep(JeepJob.Grass, 10);
    }

    static void Grass(PlayRig rig)
    {
        TapWhenShown(rig, "grass_popup");
        rig.Driver.Advance(1.3f);
        RubUntil(rig, "Shower", "body", () => GamePlay.instance!.isCompleteGrass);
    }

    static void Door(PlayRig rig)
    {
        DoorFoam(rig);
        TapWhenShown(rig, "waterGun_Sprite1(1)");
        rig.Driver.Advance(0.8f);
        RubUntil(rig, "waterGun", "DoorPanel/Door", () => AnimationScript.instance!.fillBar!.fillAmount >= 1);
    }

    /// <summary>The outer door up to its foam: four scrapers, then the foam gun until every patch is foamed.</summary>
    public static void DoorFoam(PlayRig rig)
    {
        TapWhenShown(rig, "scrap_popup");
        rig.Driver.Advance(1.6f);
        for (var i = 1; i <= 4; i++)
        {
            rig.Driver.Tap($"scrap{i}");
            rig.Driver.Advance(3.2f);
        }
        TapWhenShown(rig, "SoapGun_Sprite(0)");
        rig.Driver.Advance(0.3f);
        RubUntil(rig, "Shampoo", "DoorPanel/Door", () => FoamCollision.count >= FoamCollision.PatchesNeeded);
    }

    static void Tyre(PlayRig rig)
    {
        TapWhenShown(rig, "bumpergreen");
        TapWhenShown(rig, "Head_light_Click", 12);
        TapWhenShown(rig, "headLight_image", 10);
        TapWhenShown(rig, "Camera_for_Tyre", 5);
        TapWhenShown(rig, "Old_Tyre_Click", 8);
        TapWhenShown(rig, "Next_BTN", 20);
    }

    static void Engine(PlayRig rig)
    {
        TapWhenShown(rig, "engineIconBG");
        rig.Driver.Advance(1.6f);
        RubUntil(rig, "Blower", "Engine", () => !Active(rig, "Blower"));
        for (var i = 1; i <= 5; i++) TapWhenShown(rig, $"GarbageAnim_{i}/Hint", 5);
        rig.Driver.WaitUntilOrThrow(() => Active(rig, "Shower"), 5, "the engine shower");
        RubUntil(rig, "Shower", "Engine", () => !Active(rig, "Shower"));
        rig.Driver.WaitUntilOrThrow(() => Active(rig, "Sponge"), 5, "the sponge");
        RubUntil(rig, "Sponge", "Engine", () => Active(rig, "Next_BTN"), 14);
        rig.Driver.Tap("GoldEngineSprite1(1)");
        rig.Driver.Tap("Next_BTN");
    }

    static void InnerDoor(PlayRig rig)
    {
        InnerDoorUpToTheCutLines(rig);
        Stroke(rig, "dotLine_1", "dotLine_1", 1.2f);
        rig.Driver.WaitUntilOrThrow(() => Active(rig, "dotLine_2"), 5, "the second cut line");
        rig.Driver.Advance(0.3f);
        Stroke(rig, "dotLine_2", "dotLine_2", 1.2f);
        rig.Driver.WaitUntilOrThrow(() => Active(rig, "ScrewMachine_Drag"), 5, "the screw machine");
        rig.Driver.Advance(0.3f);
        Stroke(rig, "ScrewMachine_Drag", "Top Collider", 1.2f);
        rig.Driver.WaitUntilOrThrow(() => Active(rig, "HandInd_2"), 8, "the bottom screw's hint");
        rig.Driver.Advance(0.3f);
        Stroke(rig, "ScrewMachine_Drag", "Bottom Collider", 1.2f);
        // The handle's choice comes with Next; its hand points at the choice first, as the script picks.
        TapWhenShown(rig, "InDoorHandle_Sprite1(0)", 6);
        TapWhenShown(rig, "NextBTN", 6);
    }

    /// <summary>The inner door from its icon until the first dotted cut line shows.</summary>
    public static void InnerDoorUpToTheCutLines(PlayRig rig)
    {
        TapWhenShown(rig, "inDoorIconBG");
        rig.Driver.Advance(1.6f);
        TapWhenShown(rig, "Chwingum_1");
        TapWhenShown(rig, "Chwingum_2/Hint", 5);
        TapWhenShown(rig, "Chwingum_3/Hint", 5);
        rig.Driver.WaitUntilOrThrow(() => Active(rig, "Shower"), 6, "the door shower");
        RubUntil(rig, "Shower", "DoorInside", () => !Active(rig, "Shower"));
        rig.Driver.WaitUntilOrThrow(() => Active(rig, "Vaccum"), 5, "the door vacuum");
        RubUntil(rig, "Vaccum", "DoorInside", () => Active(rig, "DoorStraight") || !Active(rig, "Vaccum"), 14);
        TapWhenShown(rig, "DoorStraight", 10);
        rig.Driver.WaitUntilOrThrow(() => Active(rig, "dotLine_1"), 5, "the first cut line");
        rig.Driver.Advance(0.3f);
    }

    static void Trunk(PlayRig rig)
    {
        TapWhenShown(rig, "TrunkIcon");
        rig.Driver.Advance(1.6f);
        foreach (var junk in new[] { "Shaper", "Bottle", "Garbage_1", "Garbage_2", "Rusted_Rim" }) TapWhenShown(rig, junk + "/Hint", 5);
        rig.Driver.WaitUntilOrThrow(() => Active(rig, "brush"), 5, "the brush");
        foreach (var web in new[] { BackSideCleaning.RightWeb, BackSideCleaning.LeftWeb })
            for (var k = 0; k < BackSideCleaning.BrushStrokesPerWeb && Active(rig, "brush"); k++)
            {
                Stroke(rig, "brush", web, 0.8f);
                rig.Driver.Advance(0.3f);
            }
        rig.Driver.WaitUntilOrThrow(() => Active(rig, "blower"), 5, "the trunk blower");
        RubUntil(rig, "blower", "Trunk", () => Active(rig, "Vaccum"), 14);
        RubUntil(rig, "Vaccum", "Trunk", () => Active(rig, "NextBTN") || !Active(rig, "Vaccum"));
        TapWhenShown(rig, "NextBTN", 5);
    }

    static void Dent(PlayRig rig)
    {
        TapWhenShown(rig, "H1", 6);
        TapWhenShown(rig, "H2", 6);
        TapWhenShown(rig, "H3", 6);
        TapWhenShown(rig, "NextBTN", 10);
    }

    /// <summary>Grinds and paints; the final Next (which ends the job) is the caller's to tap.</summary>
    static void Paint(PlayRig rig)
    {
        rig.Driver.Advance(1);
        RubUntil(rig, "Grinder", "Painted_Door", () => Active(rig, "sprayIcons"));
        TapWhenShown(rig, "Spray_Sprite1(1)", 3);
        rig.Driver.Advance(0.7f);
        // Until the door is painted: then the spray leaves and the finish plays over the whole jeep.
        bool Painting() => Active(rig, "Painted_Door") && rig.Driver.Find("Painted_Door").GetComponent<Painted_Door>()!.paint!.fillAmount < 1;
        for (var k = 0; k < 14 && Painting(); k++)
        {
            Stroke(rig, "Spray", "Painted_Door", 0.6f);
            rig.Driver.Advance(0.2f);
        }
        rig.Driver.WaitUntilOrThrow(() => Active(rig, "NextBTN"), 6, "the final Next, after the celebration");
    }

    /// <summary>The final Next of a finished jeep.</summary>
    public static void FinalNext(PlayRig rig) => TapWhenShown(rig, "NextBTN", 6);
}
