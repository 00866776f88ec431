using BubbleGarage.Jobs.CarService.EngineBay;
using BubbleGarage.Jobs.CarService.MirrorPaint;
using BubbleGarage.Jobs.CarService.Rear;
using BubbleGarage.Platform.Automation;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Physics;
using BubbleGarage.Shell;
using BubbleGarage.Stations;
using BubbleGarage.Stations.Rules;

namespace BubbleGarage.Plays;

/// <summary>
/// The car service's last stations (engine bay, rear, mirror, body paint, final look) in a scene of their own,
/// with small stand-ins for what the job's stage lends them, and the steps a child takes at each station.
/// </summary>
public static class CarServiceSecondHalfPlay
{
    public const string Scene = "CarServiceSecondHalf", ResumeKey = "SavedMode";

    /// <summary>Registers the stations' scene on the rig's engine.</summary>
    public static void Register(PlayRig rig) => rig.Engine.Scenes.Register(Scene, Build);

    /// <summary>The stations under one stage, chained engine bay → rear → mirror → body paint → final look.</summary>
    public static void Build()
    {
        ShellUi.Screen(ShellUi.SoftSky);
        var stage = new GameObject("Stage");
        // Both hooks fill the new component's field in the same expression that adds it, which
        // matters because EngineToolZone reads its zone in Start.
        var kit = new StageKit
        {
            Curtain = StationParts.Curtain("BlackScreen", stage.transform),
            TaskParticles = StationParts.Celebration(stage.transform),
            MarkZone = (zone, kind) => zone.AddComponent<ZoneMark>().kind = kind,
            AddToolZone = (tool, zone) => tool.AddComponent<EngineToolZone>().zone = zone,
        };
        // Built before the engine bay, although played after it, because EngineBayBuilder needs
        // the rear's game object as an argument.
        var last = RearStations.Build(stage.transform, kit);
        var bay = EngineBayBuilder.Build(stage.transform, kit, last.Rear.gameObject);
        var chain = stage.AddComponent<StationChain>();
        // Must be set before ChainStart's Start calls Run on this chain.
        chain.resume = new StoredIndexResume(ResumeKey);
        // Play order comes from this array, not from build order: the engine bay's stations first,
        // then the rear and the rest.
        stage.AddComponent<ChainStart>().stations = EngineBayStations.Of(bay).Concat(last.Stations).ToArray();
    }

    // ---- the steps, station by station ----

    public static void EngineBay(PlayRig rig, Action<string>? shot = null)
    {
        var d = rig.Driver;
        rig.WaitForStep(EngineBayStations.EngineBay);
        rig.WaitFor("EngineDoor");
        shot?.Invoke("engine_start");
        d.Tap("EngineDoor");
        rig.WaitFor("blowrMachine");
        Rub(rig, "blowrMachine", "scratchcardSurface", EngineSceneWorking.Blown);
        rig.WaitFor("WebTool", 8);
        foreach (var web in new[] { 1, 5, 4, 3, 2 })
        {
            rig.WaitFor("EngineWeb" + web + "/Spider", 4);
            d.Drag("WebTool", "EngineWeb" + web, 1);
            d.Advance(1.3f);
        }
        rig.WaitForStep(EngineSceneWorking.WebsDone, 6);
        shot?.Invoke("engine_mid");
        for (var i = 1; i <= EngineSceneWorking.Clumps; i++) TapWhenReady(rig, "EngineDust" + i);
        rig.WaitForStep(EngineSceneWorking.ClumpsDone, 6);
        rig.WaitFor("SoapTool", 8);
        // it slides in from off the view: a child takes it once it has come
        rig.RunUntil(() => (rig.Driver.Find("SoapTool").transform.localPosition - EngineSceneWorking.SoapToolAt).magnitude < 0.05f, 6, "the soap tool to come in");
        SweepSpots(rig, "SoapTool", "EngineSoap", EngineSceneWorking.SoapDone);
        rig.WaitFor("Wiper", 8);
        SweepSpots(rig, "Wiper", "EngineSoap", EngineSceneWorking.WipeDone);
        rig.WaitFor("EngineNextBT", 6);
        d.Tap("ChangeEngine(1)");
        shot?.Invoke("engine_end");
        d.Tap("EngineNextBT");
        rig.RunUntil(() => rig.Chain.HasCompleted(EngineBayStations.EngineBay), 6, "the engine bay to hand over");
    }

    public static void Rear(PlayRig rig, Action<string>? shot = null)
    {
        var d = rig.Driver;
        rig.WaitForStep(RearStations.Rear);
        rig.WaitFor("CloseDoor", 4);
        shot?.Invoke("rear_start");
        d.Tap("CloseDoor");
        for (var i = 1; i <= RearLayout.RearClumpCount; i++) TapWhenReady(rig, "Dust" + i);
        rig.WaitFor("WebCircle1", 8);
        // Unlike in the engine bay, there is no wait for each web; the pause of 1.3 after a drag
        // is all that separates them.
        foreach (var web in new[] { 1, 3, 2 })
        {
            d.Drag("CobwebBrush", "Cobweb" + web, 1);
            d.Advance(1.3f);
        }
        rig.WaitForStep(CarBackSceneController.WebsDone, 6);
        rig.WaitFor("blowrMachine", 4);
        Rub(rig, "blowrMachine", "scratchcardSurface", CarBackSceneController.BlowerDone);
        rig.WaitFor("WebTool", 8);
        shot?.Invoke("rear_mid");
        // No step name is passed for this task, so the next tool showing serves as its end; the
        // vacuum sweep below ends in the same way when the Next button shows.
        SweepSpots(rig, "WebTool", "Soap", null, () => d.IsActive("Vacuum"));
        rig.WaitFor("Vacuum", 6);
        SweepSpots(rig, "Vacuum", "Soap", null, () => d.IsActive("EngineNextBT"));
        rig.WaitFor("EngineNextBT", 6);
        shot?.Invoke("rear_end");
        d.Tap("EngineNextBT");
        rig.RunUntil(() => rig.Chain.HasCompleted(RearStations.Rear), 6, "the rear to hand over");
    }

    public static void Mirror(PlayRig rig, Action<string>? shot = null)
    {
        var d = rig.Driver;
        rig.WaitForStep(MirrorPaintStations.Mirror);
        rig.WaitFor("MirrorHammer");   // the curtain opens
        shot?.Invoke("mirror_start");
        d.Tap("MirrorHammer");
        // Circle names count from 1 while the layout array supplies only the number of circles, so
        // adding an aim circle there adds a tap here.
        for (var i = 1; i <= MirrorPaintLayout.AimCircles.Length; i++)
        {
            rig.WaitFor("Circl" + i, 6);
            if (i == 2) shot?.Invoke("mirror_mid");
            d.Tap("Circl" + i);
        }
        rig.WaitFor("NextSceneActive", 8);
        shot?.Invoke("mirror_end");
        d.Tap("NextSceneActive");
        rig.RunUntil(() => rig.Chain.HasCompleted(MirrorPaintStations.Mirror), 6, "the mirror to hand over");
    }

    public static void BodyPaint(PlayRig rig, int colour, Action<string>? shot = null)
    {
        var d = rig.Driver;
        rig.WaitForStep(MirrorPaintStations.BodyPaint);
        rig.WaitFor("Screatchcard1Surface", 6);
        shot?.Invoke("paint_start");
        Rub(rig, "blowrMachine", "Screatchcard1Surface", BodyPaintController.RustDone);
        // The colour is part of the object's name: 2 waits for and taps PaintSelecition(2), so a
        // number without such a button fails in this wait.
        rig.WaitFor($"PaintSelecition({colour})", 6);
        shot?.Invoke("paint_choice");
        d.Tap($"PaintSelecition({colour})");
        rig.WaitFor("PaintingTool", 6);
        // One stroke is made by hand so that the paint_mid shot falls before Rub carries on until
        // the Painted step is reached.
        d.Drag("PaintingTool", "scratchcard2Surface", 1.5f);
        shot?.Invoke("paint_mid");
        Rub(rig, "PaintingTool", "scratchcard2Surface", BodyPaintController.Painted);
        d.Advance(2);
        shot?.Invoke("paint_end");
        rig.RunUntil(() => rig.Chain.HasCompleted(MirrorPaintStations.BodyPaint), 10, "the body paint to hand over");
    }

    /// <summary>
    /// Ends on the ShowDone step rather than on the station's completion, and leaves any Next
    /// button to the caller.
    /// </summary>
    public static void FinalLook(PlayRig rig, Action<string>? shot = null)
    {
        rig.WaitForStep(MirrorPaintStations.FinalLook);
        rig.WaitFor("FinalDust1", 4);
        shot?.Invoke("final_start");
        for (var i = 1; i <= MirrorPaintLayout.FinalClumps.Length; i++) TapWhenReady(rig, "FinalDust" + i);
        rig.WaitFor("WaterGun", 6);
        rig.Driver.Drag("WaterGun", "FinalDirtSurface", 1.2f);
        shot?.Invoke("final_mid");
        Rub(rig, "WaterGun", "FinalDirtSurface", FinalSceneFinalLook.Sprayed);
        rig.WaitForStep(FinalSceneFinalLook.ShowStarted, 6);
        // Moves some way into the show before the shot, as ShowStarted is announced at its
        // beginning.
        rig.Driver.Advance(2.5f);
        shot?.Invoke("closing_show");
        rig.WaitForStep(FinalSceneFinalLook.ShowDone, 15);
        shot?.Invoke("final_end");
    }

    /// <summary>The whole scene, station after station, as a child plays it.</summary>
    public static void All(PlayRig rig, int colour = 2, Action<string>? shot = null)
    {
        // Each method first waits for its own station's step, so this order has to match the chain
        // that Build sets up.
        EngineBay(rig, shot);
        Rear(rig, shot);
        Mirror(rig, shot);
        BodyPaint(rig, colour, shot);
        FinalLook(rig, shot);
    }

    // ---- how a child works ----

    /// <summary>Taps a clump once it takes taps (its hint shows), then lets it fly off.</summary>
    public static void TapWhenReady(PlayRig rig, string clump)
    {
        // An active clump may still have its collider off, so both are required; a tap made too
        // early would not reach it.
        rig.RunUntil(() => rig.Driver.IsActive(clump) && rig.Driver.Find(clump).GetComponent<Collider2D>() is { enabled: true }, 6, $"'{clump}' to take taps");
        rig.Driver.Tap(clump);
        rig.Driver.Advance(1.3f);
    }

    /// <summary>Rubs a tool over a layer until the station announces the step.</summary>
    public static void Rub(PlayRig rig, string tool, string over, string step, int maxStrokes = 10)
    {
        var strokes = rig.RubUntil(tool, over, () => rig.Chain.HasReached(step), maxStrokes, 3);
        // RubUntil also returns when the strokes run out, so the step is tested again to turn that
        // case into an error that gives the count.
        if (!rig.Chain.HasReached(step)) throw new DriverException($"'{step}' not reached after {strokes} strokes of '{tool}' over '{over}'");
    }

    /// <summary>
    /// Drags a tool through every spot named <paramref name="prefix"/>N it has still to touch, stroke after
    /// stroke, then waits for the task's end (the step, or the test).
    /// </summary>
    public static void SweepSpots(PlayRig rig, string tool, string prefix, string? step, Func<bool>? done = null, int maxStrokes = 4)
    {
        // A step name takes precedence over the test. With a null step the caller must pass done,
        // since the ! only quiets the compiler.
        bool Done() => step != null ? rig.Chain.HasReached(step) : done!();
        for (var stroke = 0; stroke < maxStrokes && !Done(); stroke++)
        {
            // Looks up prefix1 to prefix20, dropping numbers that do not exist and spots whose
            // collider is off, which count as already touched. The list is rebuilt for every
            // stroke, so a later stroke visits only what the earlier ones missed.
            var spots = Enumerable.Range(1, 20).Select(i => GameObject.Find(prefix + i))
                .Where(s => s != null && s.GetComponent<Collider2D>() is { enabled: true }).Select(s => (Vector2)s!.transform.position).ToList();
            // With no spots left there is no path to drag, but the task may still be finishing, so
            // the wait after the loop decides.
            if (spots.Count == 0) break;
            // Time grows with the path: 2 spots take 1.0, and 10 spots take 3.0.
            rig.Driver.DragPath(tool, spots, 0.25f * spots.Count + 0.5f);
            rig.Driver.Advance(0.5f);
        }
        rig.RunUntil(Done, 8, $"'{tool}' over the '{prefix}' spots to finish its task");
    }

    // ---- stand-ins for what the job's stage lends ----

    /// <summary>Starts the chain once the scene's objects are awake.</summary>
    public sealed class ChainStart : Behaviour
    {
        public Station[] stations = [];
        /// <summary>
        /// Running from Start gives Build time to fill the stations array and the chain's resume
        /// first. The chain must sit on the same object.
        /// </summary>
        protected override void Start() => GetComponent<StationChain>()!.Run(stations);
    }

    /// <summary>A zone marker: a kind on a trigger.</summary>
    public sealed class ZoneMark : Behaviour, IHasKind
    {
        public string kind = "";
        public string Kind => kind;
    }

    /// <summary>A tool zone for the engine bay's kinds, following the engine rules through a rule table.</summary>
    public sealed class EngineToolZone : Behaviour, ITriggerEnter2D
    {
        /// <summary>
        /// One table serves all zones; the lambda tells the engine rules which zone the instance at
        /// hand stands for.
        /// </summary>
        static readonly RuleTable<EngineToolZone> Table = new RuleTable<EngineToolZone>("engine bay stand-in").WithEngineRules(z => z.zone);
        public EngineZone? zone;
        /// <summary>
        /// Until Start has chosen the real rules, a trigger runs this empty set instead of meeting
        /// a null.
        /// </summary>
        ToolRules<EngineToolZone> rules = ToolRules<EngineToolZone>.None;

        /// <summary>
        /// Rules are picked once from the zone's kind, so assigning another zone later does not
        /// change which rules run.
        /// </summary>
        protected override void Start() => rules = Table.For(zone?.Kind ?? "");
        public void OnTriggerEnter2D(Collider2D other) => rules.Run(ToolMoment.Enter, this, other.gameObject);
    }
}
