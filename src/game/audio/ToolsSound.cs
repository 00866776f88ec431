namespace BubbleGarage.Audio;

/// <summary>Tool sound ids of <see cref="SoundManager"/>. Scene data and animation events use the numbers, so they are fixed.</summary>
public enum ToolsSound
{
    WaterGun = 0,
    scrapper = 1,
    foaming = 2,
    WireCutting = 3,
    Falling = 4,
    NewBumper = 5,
    JackEntry = 6,
    JackRaise1 = 7,
    JackRaise2 = 8,
    JackRaise3 = 9,
    oldTyreClick = 10,
    NewTyreIn = 11,
    tightNut = 12,
    SlidingNoise = 13,
    Blower = 14,
    SpiderClear = 15,
    GarbageOut = 16,
    Shower_spray = 17,
    Sponge = 18,
    Vaccum = 19,
    Door_Fixed = 20,
    DrawLine = 21,
    Screw_in = 22,
    HammarSound = 23,
    Grinder = 24,
    VictorySound = 25,
    selectionPopUp = 26,
}
