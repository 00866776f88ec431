/*
 * Drives the whole car-service job through its named objects, as a table of one step per station.
 * PlayAll opens the scene and hands over to PlayFrom, which finds the opening station in the table
 * and runs that step and all those after it. Stations up to the engine are played by the lambdas
 * here; the engine bay, rear, mirror, paint and final look go through CarServiceSecondHalfPlay.
 * Steps share no state of their own: they work on the rig passed in and read progress from its
 * station chain, so table order must match the order in which the job opens its stations.
 */
using BubbleGarage.Jobs.CarService;
using BubbleGarage.Jobs.CarService.EngineBay;
using BubbleGarage.Jobs.CarService.MirrorPaint;
using BubbleGarage.Jobs.CarService.Rear;
using BubbleGarage.Jobs.CarService.Chain;
using BubbleGarage.Platform.Automation;
using BubbleGarage.Platform.Physics;
using BubbleGarage.Shell;

namespace BubbleGarage.Plays;

/// <summary>
/// The car-service job ("MainScene") as a child plays it, station by station: what to tap and what to rub,
/// by the objects' names. The play-through test, the stage tests and the benchmark all play from this table.
/// </summary>
public static class CarServicePlay
{
    /// <summary>
    /// Station is the key PlayFrom searches by; Play acts on the rig and returns once its part is
    /// done, or throws.
    /// </summary>
    public sealed record Step(string Station, Action<PlayRig> Play);

    /// <summary>
    /// Looked up afresh at each use, so a newly opened scene's controller is found; without one it
    /// fails with a clear message instead of a null reference.
    /// </summary>
    public static WarWasController Stage => WarWasController.Instance ?? throw new DriverException("no car-service stage controller");

    public static readonly IReadOnlyList<Step> Steps =
    [
        new(CarServiceStations.Shower, r =>
        {
            TapWhenShown(r, "ShowerButton");
            r.WaitFor("ShowerTool");
            r.Rub("ShowerTool", "BgMove1/WetPatches", CarServiceStations.Shower);
        }),
        new(CarServiceStations.Soap, r =>
        {
            TapWhenShown(r, "SoapButton");
            r.WaitFor("SoupTool");
            r.Rub("SoupTool", "BgMove2/SoapPatches", CarServiceStations.Soap);
        }),
        new(CarServiceStations.ScrapeCircles, r =>
        {
            // The button is optional here: if it has not shown within 8 seconds, the step goes
            // straight on to the circles instead of failing.
            if (r.Driver.WaitUntil(() => r.Driver.IsActive("ScarptNextButton"), 8)) TapWhenShown(r, "ScarptNextButton");
            ScrapeCircles(r, "allCirclesButton", CarServiceStations.ScrapeCircles);
        }),
        new(CarServiceStations.SecondSoap, r =>
        {
            r.WaitFor("SecondSoapTool");
            r.Rub("SecondSoapTool", "BgMove3/soupparent", CarServiceStations.SecondSoap);
        }),
        new(CarServiceStations.Rinse, r =>
        {
            r.WaitFor("RinseTool");
            r.Rub("RinseTool", "BG4/RinsePatches", CarServiceStations.Rinse);
        }),
        new(CarServiceStations.BumperHammer, r =>
        {
            TapWhenShown(r, "RustedBumper");
            TapWhenShown(r, "hammer");
            // Tapping the hammer does not finish the station at once; waiting for completion keeps
            // the next step from starting early.
            r.RunUntil(() => r.Chain.HasCompleted(CarServiceStations.BumperHammer), 10, "the lights station to show");
        }),
        new(CarServiceStations.Lights, r =>
        {
            TapWhenShown(r, "BirdNest1");
            TapWhenShown(r, "BirdNest2");
            TapWhenShown(r, "WireTech");
            TapWhenShown(r, "LightButtonClicked(1)");
            TapWhenShown(r, "BubmperSelection(2)");
            TapWhenShown(r, "NextButton");
            TapWhenShown(r, "DrillButton");
            r.RunUntil(() => r.Chain.HasCompleted(CarServiceStations.Lights), 10, "the tyre station to show");
        }),
        new(CarServiceStations.Tyres, r =>
        {
            // This button can be visible before its collider takes touches, so being shown is not
            // enough to tap it.
            TapWhenTappable(r, "DrillZoomButton");
            // The same two conditions as TapWhenTappable, active and collider enabled, with a
            // message of its own for a timeout.
            r.RunUntil(() => r.Driver.IsActive("WheelDrill") && r.Driver.Find("WheelDrill").GetComponent<Collider2D>() is { enabled: true }, 10,
                "the drill at the wheel to wake");
            r.Driver.Advance(0.3f);
            r.Driver.Tap("WheelDrill");
            TapWhenShown(r, "DrillZoomButton2");
            TapWhenShown(r, "TyreSelection(2)");
            TapWhenShown(r, "TyreNextButton");
            r.RunUntil(() => r.Chain.HasCompleted(CarServiceStations.Tyres), 10, "the window station to show");
        }),
        new(CarServiceStations.WindowCircles, r => ScrapeCircles(r, "allCirclesButton2", CarServiceStations.WindowCircles)),
        new(CarServiceStations.Blower, r =>
        {
            r.WaitFor("blowrMachine");
            r.Rub("blowrMachine", "BG8/DustLayer/DustLayerSurface", CarServiceStations.Blower);
        }),
        new(CarServiceStations.WindowWash, r =>
        {
            r.WaitFor("SoaupMachine");
            r.Rub("SoaupMachine", "BG8/WindowSpots", CarServiceStations.WindowWash);
        }),
        new(CarServiceStations.Cleaner, r =>
        {
            r.WaitFor("cleanermachine");
            r.Rub("cleanermachine", "BG9/MudLayer/MudLayerSurface", CarServiceStations.Cleaner);
        }),
        new(CarServiceStations.Cloth, r =>
        {
            r.WaitFor("Cloth");
            r.Rub("Cloth", "BG10/WaterLayer/WaterLayerSurface", CarServiceStations.Cloth);
        }),
        new(CarServiceStations.WindowStrips, r =>
        {
            // Strip 0 is tapped as soon as it takes touches; strip 1 then waits up to 6 seconds
            // for WindowSacrap_0 to go inactive, and so on. The last strip has no successor to
            // wait for it, so the completion check after the loop does.
            for (var i = 0; i < CarServiceLayout.WindowStrips; i++)
            {
                // a child watches one strip peel off before taking the next
                if (i > 0) r.RunUntil(() => !r.Driver.IsActive($"WindowSacrap_{i - 1}"), 6, "the strip before to come off");
                TapWhenTappable(r, $"WindowSacrap_{i}");
            }
            r.RunUntil(() => r.Chain.HasCompleted(CarServiceStations.WindowStrips), 10, "the third strip to come off");
        }),
        new(CarServiceStations.Door, r =>
        {
            TapWhenShown(r, "DoorRoatet");
            TapWhenShown(r, "DrillMachine");
            // Allows 20 seconds instead of the usual 12 for the door choice to appear.
            TapWhenShown(r, "ChangeDoor(1)", 20);
            TapWhenShown(r, "DoorNextButton");
            r.RunUntil(() => r.Chain.HasCompleted(CarServiceStations.Door), 10, "the way to the engine to show");
        }),
        new(CarServiceStations.BeforeEngine, r => TapWhenShown(r, "GotOEngine")),
        new(EngineBayStations.EngineBay, r => CarServiceSecondHalfPlay.EngineBay(r)),
        new(CarServiceStations.BeforeRear, r => TapWhenShown(r, "GotOBackCar", 20)),
        new(RearStations.Rear, r => CarServiceSecondHalfPlay.Rear(r)),
        new(MirrorPaintStations.Mirror, r => CarServiceSecondHalfPlay.Mirror(r)),
        new(MirrorPaintStations.BodyPaint, r => CarServiceSecondHalfPlay.BodyPaint(r, 2)),
        new(MirrorPaintStations.FinalLook, r =>
        {
            // The shared part ends when the closing show is done; the Next button belongs to the
            // full job, so it is tapped here.
            CarServiceSecondHalfPlay.FinalLook(r);
            TapWhenShown(r, "Next", 20);
        }),
    ];

    /// <summary>Plays every step from the station the job opened at.</summary>
    public static void PlayFrom(PlayRig r, string first)
    {
        // Names must match exactly. An unknown one gives -1, which is refused because Skip(-1)
        // would quietly play the whole table.
        var from = Steps.ToList().FindIndex(s => s.Station == first);
        if (from < 0) throw new DriverException($"no play step for station '{first}'");
        // Starting at the second station, for example, skips one step and plays the rest through
        // to Next; there is no way to stop part-way.
        foreach (var step in Steps.Skip(from)) step.Play(r);
    }

    /// <summary>The job from a fresh start to Next.</summary>
    public static void PlayAll(PlayRig r)
    {
        r.Open(SceneNames.MainScene);
        PlayFrom(r, CarServiceStations.Shower);
    }

    /// <summary>
    /// Does not look at the collider. For an object that shows before it can be touched, use
    /// TapWhenTappable, or the tap may reach nothing.
    /// </summary>
    public static void TapWhenShown(PlayRig r, string name, float timeout = 12)
    {
        r.WaitFor(name, timeout);
        r.Driver.Tap(name);
    }

    /// <summary>Waits until the object shows and its collider takes touches, then taps it.</summary>
    public static void TapWhenTappable(PlayRig r, string name, float timeout = 12)
    {
        // Activity is tested first, so the lookup runs only for an object that is showing. An
        // object with no collider fails the pattern and keeps waiting instead of throwing.
        r.RunUntil(() => r.Driver.IsActive(name) && r.Driver.Find(name).GetComponent<Collider2D>() is { enabled: true }, timeout, $"'{name}' to take a tap");
        // Lets a little game time pass between the object becoming tappable and the tap.
        r.Driver.Advance(0.3f);
        r.Driver.Tap(name);
    }

    /// <summary>Taps the scrape circles one by one as they come back, until the station is done.</summary>
    public static void ScrapeCircles(PlayRig r, string prefix, string station)
    {
        // Six rounds for three circle names, because a tapped circle can come back and need
        // another tap. Completion is checked before each round so a finished station is left
        // alone.
        for (var n = 0; n < 6 && !r.Chain.HasCompleted(station); n++)
        {
            // A child taps once the curtain has opened: under it a tap reaches nothing.
            r.RunUntil(() => (FirstCircle(r, prefix) != null && !Stage.CurtainShowing) || r.Chain.HasCompleted(station), 10, $"a scrape circle of '{station}'");
            // The wait ends on a circle or on completion, so finding no circle here means the
            // station is already done.
            if (FirstCircle(r, prefix) is not { } circle) break;
            r.Driver.Advance(0.2f);
            r.Driver.Tap(circle);
            // Gives the tap time to take effect before the next round looks for a circle, so the
            // same one is less likely to be picked again.
            r.Driver.Advance(0.3f);
        }
        // Reached after a break or after six rounds; either way the station must complete, so
        // running out of rounds does not pass unnoticed.
        r.RunUntil(() => r.Chain.HasCompleted(station), 10, $"'{station}' to finish");
    }

    static string? FirstCircle(PlayRig r, string prefix)
    {
        // The lowest number wins: with circles 1 and 2 showing, the name ending in _1 is returned.
        // Null means none of the three is active.
        for (var i = 0; i < 3; i++)
            if (r.Driver.IsActive($"{prefix}_{i}")) return $"{prefix}_{i}";
        return null;
    }
}
