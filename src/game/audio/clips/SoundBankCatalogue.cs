namespace BubbleGarage.Audio.Clips;

/// <summary>
/// Where every clip of the sound bank lives, as paths relative to assets/audio for AudioLibrary.Load.
/// Lookups by name return null for names the bank does not have, so a typo plays nothing instead of
/// reaching outside the folder.
/// </summary>
public static class SoundBankCatalogue
{
    /// <summary>The tool sound names in id order (0 to 26), spelled as the game spells them.</summary>
    public static IReadOnlyList<string> ToolSoundNames { get; } =
    [
        "WaterGun", "scrapper", "foaming", "WireCutting", "Falling", "NewBumper", "JackEntry", "JackRaise1",
        "JackRaise2", "JackRaise3", "oldTyreClick", "NewTyreIn", "tightNut", "SlidingNoise", "Blower", "SpiderClear",
        "GarbageOut", "Shower_spray", "Sponge", "Vaccum", "Door_Fixed", "DrawLine", "Screw_in", "HammarSound",
        "Grinder", "VictorySound", "selectionPopUp",
    ];

    /// <summary>The named effects of the classic levels' sound manager.</summary>
    public static IReadOnlyList<string> CarwashClipNames { get; } =
    [
        "buttonClick", "playBTN", "itemComing", "shower", "carSound", "hydraulicSound", "pop", "carEngineSound",
        "confetti", "hammerhit_1", "metalhit", "dip", "filling", "sucking", "spraySound", "drill", "pump",
        "oilPouring", "jeepEngine", "electricShock",
    ];

    /// <summary>The car service's scraper, played for as long as the finger scrapes: the scritch as a seamless loop.</summary>
    public const string ScrapeLoop = "tools/scrapeLoop.wav";

    /// <summary>The engine level's blower: a calm breeze rather than the jet of a water gun.</summary>
    public const string ClassicBlower = "carwash/blowerBreeze.wav";

    public static IReadOnlyList<string> WinSounds { get; } = ["carwash/win_1.wav", "carwash/win_2.wav", "carwash/win_3.wav"];
    public static IReadOnlyList<string> LoseSounds { get; } = ["carwash/lose_1.wav", "carwash/lose_2.wav"];

    public const string MenuMusic = "music/menu_loop.wav";
    public const string JobMusic = "music/job_loop.wav";
    public const string ClassicMusic = "music/classic_loop.wav";

    public const string Click = "ui/click.wav";
    public const string PageTurn = "ui/page_turn.wav";
    public const string Padlock = "ui/padlock.wav";
    public const string Sparkle = "ui/sparkle.wav";
    public const string Pop = "ui/pop.wav";
    public const string Tick = "ui/tick.wav";

    /// <summary>The police door station's bees: each hums softly while it flies.</summary>
    public const string BeeBuzz = "police/bee_buzz.wav";

    public static IReadOnlyList<string> MusicLoops { get; } = [MenuMusic, JobMusic, ClassicMusic];
    public static IReadOnlyList<string> UiClips { get; } = [Click, PageTurn, Padlock, Sparkle, Pop, Tick];

    /// <summary>Voice prompts of the classic levels; entry n-1 belongs to level n.</summary>
    public static IReadOnlyList<string> LevelVoices { get; } =
        ["voice/level_1.wav", "voice/level_2.wav", "voice/level_3.wav", "voice/level_4.wav"];

    /// <summary>Clips played on a looping source: their end runs seamlessly into their start.</summary>
    public static IReadOnlyList<string> LoopingClips { get; } =
    [
        "tools/WaterGun.wav", "tools/foaming.wav", "tools/Blower.wav", "tools/Shower_spray.wav", "tools/Sponge.wav",
        "tools/Vaccum.wav", "tools/DrawLine.wav", "tools/Grinder.wav", ScrapeLoop,
        "carwash/shower.wav", "carwash/carSound.wav", "carwash/hydraulicSound.wav", ClassicBlower,
        Tick, BeeBuzz, MenuMusic, JobMusic, ClassicMusic,
    ];

    /// <summary>The car-service/police clip list in index order.</summary>
    public static IReadOnlyList<string> QuendaClips { get; } =
        QuendaClipRoles.All.Select(r => $"quenda/q{r.Index:00}.wav").ToArray();

    public static string? ToolClipPath(string toolsSoundName)
        => ToolSoundNames.Contains(toolsSoundName, StringComparer.Ordinal) ? $"tools/{toolsSoundName}.wav" : null;

    public static string? CarwashClipPath(string clipName)
        => CarwashClipNames.Contains(clipName, StringComparer.Ordinal) ? $"carwash/{clipName}.wav" : null;

    public static string? QuendaClipPath(int index) => index >= 0 && index < QuendaClips.Count ? QuendaClips[index] : null;

    /// <summary>The voice prompt of classic level 1 to 4, or null for another level.</summary>
    public static string? LevelVoicePath(int level) => level >= 1 && level <= LevelVoices.Count ? LevelVoices[level - 1] : null;

    /// <summary>Every clip of the bank, each once.</summary>
    public static IEnumerable<string> AllPaths =>
        ToolSoundNames.Select(n => $"tools/{n}.wav")
            .Concat(UiClips)
            .Concat(CarwashClipNames.Select(n => $"carwash/{n}.wav"))
            .Append(ScrapeLoop)
            .Append(ClassicBlower)
            .Append(BeeBuzz)
            .Concat(WinSounds).Concat(LoseSounds)
            .Concat(MusicLoops)
            .Concat(LevelVoices)
            .Concat(QuendaClips);
}
