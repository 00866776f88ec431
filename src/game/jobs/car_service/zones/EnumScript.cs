namespace BubbleGarage.Jobs.CarService.Zones;

/// <summary>
/// The kinds of hit zones, tool zones and tappable sprites of the car-service and police jobs. Scene data
/// refers to them by number, so a value never moves: add new kinds at the end only.
/// </summary>
public static class EnumScript
{
    public enum EnumType
    {
        No = 0,
        WaterMask = 1,
        CarBody = 2,
        soupMask = 3,
        Circles = 4,
        SecondSoap = 5,
        SecondSoapwash = 6,
        Scarpcliked = 7,
        bummberClicked = 8,
        hammerTouch = 9,
        BirdNest1 = 10,
        BirdNest2 = 11,
        WireTech = 12,
        DrillZoomButton = 13,
        DrillZoomButton2 = 14,
        Scarpcliked2 = 15,
        WindowWashing = 16,
        WindowSacrap = 17,
        DoorRoatet = 18,
        DrillMachine = 19,
        EngineDoor = 20,
        WebEngine = 21,
        EngineParticles = 22,
        EngineSoap = 23,
        EngineSoapCleaner = 24,
        BackCarParticles = 25,
        BackCarWeb = 26,
        BackSoup = 27,
        BackSoupVacume = 28,
        MirrorHammer = 29,
        FinalCarDustParticles = 30,
        BackJeepClicked = 31,
        ModeTwoGrill = 32,
        ModeTwoLight = 33,
        ModeTwoRustedBubmper = 34,
        ModeTowBlowr = 35,
        Modetwodoorparticles = 36,
        BeeTag = 37,
        PoliceLight = 38,
        PoliceLightGreen = 39,
        PoliceLightGrinder = 40,
        ModeTowDrillMachine = 41,
        ModeTyrechange = 42,
        ModeTyrechange2 = 43,
        ModetwoFiller = 44,
    }

    /// <summary>The name rule tables use for a kind (its spelling, as in the scene data).</summary>
    public static string Name(EnumType kind) => KindNames[(int)kind];

    static readonly string[] KindNames = Enum.GetValues<EnumType>().Select(k => k.ToString()).ToArray();
}
