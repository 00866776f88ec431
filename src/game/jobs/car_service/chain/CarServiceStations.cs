using BubbleGarage.Stations;
using static BubbleGarage.Jobs.CarService.StageSteps;

namespace BubbleGarage.Jobs.CarService.Chain;

/// <summary>
/// The car-service job as a chain of stations: the controller's own (the shower to the door, and the way to
/// the rear), each worked on one station object of the controller's list. A station is done when the
/// operation that ends its work reports it (or when the next station object shows); its finish is the
/// controller's sequence that leads on. Later station groups bring their own lists and say which station
/// object each of their stations is worked on (<see cref="Place"/>).
/// </summary>
public static class CarServiceStations
{
    public const string Shower = "Shower", Soap = "Soap", ScrapeCircles = "ScrapeCircles", SecondSoap = "SecondSoap",
        Rinse = "Rinse", BumperHammer = "BumperHammer", Lights = "Lights", Tyres = "Tyres", WindowCircles = "WindowCircles",
        Blower = "Blower", WindowWash = "WindowWash", Cleaner = "Cleaner", Cloth = "Cloth", WindowStrips = "WindowStrips",
        Door = "Door", BeforeEngine = "BeforeEngine", BeforeRear = "BeforeRear";

    static readonly Dictionary<string, int> objectOf = new()
    {
        [Shower] = 0, [Soap] = 1, [ScrapeCircles] = 2, [SecondSoap] = 2, [Rinse] = 3, [BumperHammer] = 4, [Lights] = 5,
        [Tyres] = 6, [WindowCircles] = 7, [Blower] = 7, [WindowWash] = 7, [Cleaner] = 8, [Cloth] = 9, [WindowStrips] = 10,
        [Door] = 11, [BeforeEngine] = 12, [BeforeRear] = 14,
    };

    /// <summary>Index in the controller's station objects of the object a station is worked on; -1 if unknown.</summary>
    public static int ObjectIndexOf(string station) => objectOf.GetValueOrDefault(station, -1);

    /// <summary>Says which station object a later group's station is worked on (its resume point).</summary>
    public static void Place(string station, int objectIndex) => objectOf[station] = objectIndex;

    /// <summary>Stations 1 to 16: from the shower to the way into the engine bay.</summary>
    public static IEnumerable<Station> FirstHalf(WarWasController c) =>
    [
        Reported(c, Shower, c.WashingCompleteSteps),
        Reported(c, Soap, c.SoupCompleteSteps),
        Reported(c, ScrapeCircles, c.ScrapeCirclesFinish),
        Reported(c, SecondSoap, c.SecondSoupWorkingEndSteps),
        Reported(c, Rinse, c.DelayCar_SecondSoupwashingSteps),
        new(BumperHammer, () => Shown(c.BG6)),
        new(Lights, () => Shown(c.BG7)),
        new(Tyres, () => Shown(c.BG8)),
        Reported(c, WindowCircles, c.DelaytimeCircleActiveWindow),
        Reported(c, Blower, c.BlowerFinish),
        Reported(c, WindowWash, c.WashingWindowSceneSteps),
        Reported(c, Cleaner, c.CleanerFinish),
        Reported(c, Cloth, c.ClothFinish),
        Reported(c, WindowStrips, c.DelayWindowScarpComplete),
        new(Door, () => Shown(c.BG13)),
        new(BeforeEngine, () => Shown(c.BG14)),
    ];

    /// <summary>Station 18: the way from the engine bay to the rear of the vehicle.</summary>
    public static IEnumerable<Station> BeforeTheRear(WarWasController c) => [new(BeforeRear, () => Shown(c.BG16))];

    static Station Reported(WarWasController c, string name, Func<System.Collections.IEnumerator> finish) =>
        new(name, () => c.IsDone(name)) { Finish = finish, NextStartsAtOnce = true };

    static bool Shown(GameObject? station) => Set(station) && station!.activeSelf;
}
