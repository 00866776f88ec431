/*
 * Ties the clip numbers that stations play to a name, a description and a file. A constant such as
 * StationChime goes through CarServiceSounds.Play to the sound manager as a bare number, while
 * SoundBankCatalogue turns the same number, read from All, into a path. CarServicePlays and
 * PolicePlays pick the numbers each job loads with its scene, so a constant newly used by a job
 * belongs in that job's list too. Nothing here changes at run time; the three lists and the
 * constants only have to agree with each other.
 */
namespace BubbleGarage.Audio.Clips;

/// <summary>
/// What sits at each index of the car-service/police clip list (quenda/qNN.wav). Stations play fixed
/// indices, so the order is part of the game: the named constants are the ones station code uses, the
/// rest is a palette for station designers. The sound bank's recipe list renders the same order.
/// </summary>
public static class QuendaClipRoles
{
    /// <summary>
    /// In both preload lists, and played through CarServiceSounds.TaskDone. Being a const, the
    /// number is copied into the code that uses it at build time, so a changed value needs the
    /// users rebuilt as well.
    /// </summary>
    public const int TaskDone = 0;
    public const int ShowOffHorn = 11;
    public const int BumperTap = 14;
    /// <summary>
    /// In both preload lists; CarServiceSounds.Tap plays it for the car service. PartTap at 67 is a
    /// separate, bouncier sound for parts being worked on.
    /// </summary>
    public const int ButtonTap = 17;
    /// <summary>
    /// Preloaded for the police car only, as are the two filler sounds, Zoom, CrackCrunch, BeeBuzz
    /// and EngineVroom.
    /// </summary>
    public const int MouseSqueak = 25;
    public const int HammerHit1 = 28;
    public const int HammerHit2 = 29;
    /// <summary>
    /// Shared by two uses: the third hammer event and a new bumper, grill or light being put on.
    /// Changing the clip at 30 changes both.
    /// </summary>
    public const int HammerHit3 = 30;
    /// <summary>
    /// Shared by station completion and by tools leaving or sliding in, so it can sound several
    /// times within a station; CarServiceSounds.Chime plays it.
    /// </summary>
    public const int StationChime = 33;
    public const int MirrorDrop = 42;
    public const int MirrorFit = 43;
    /// <summary>
    /// The numbers do not follow the order of the work: this closing swish and ding is 45, while
    /// the squish of paste going into the crack is 49.
    /// </summary>
    public const int FillerDone = 45;
    public const int FillerSquish = 49;
    public const int Zoom = 66;
    public const int PartTap = 67;
    /// <summary>
    /// Marks a finished section, where TaskDone marks a single task; preloaded for the car service
    /// only.
    /// </summary>
    public const int LittleFanfare = 72;
    public const int CobwebSwish = 73;
    public const int CurtainSwoosh = 74;
    public const int MirrorCrack = 75;
    /// <summary>
    /// A single scritch from the indexed list. The sound held for as long as the finger scrapes is
    /// another clip, SoundBankCatalogue.ScrapeLoop, which is made to loop.
    /// </summary>
    public const int ScrapeMove = 76;
    public const int BirdChirp1 = 77;
    public const int BirdChirp2 = 78;
    public const int WireSnip = 79;
    public const int DoorOpen = 81;
    public const int PopupOpen = 82;
    public const int PopupTab = 83;
    public const int CrackCrunch = 85;
    /// <summary>
    /// The one-off buzz of a bee that has been hit. The steady hum of a flying bee is
    /// SoundBankCatalogue.BeeBuzz, a path with the same name but a different clip.
    /// </summary>
    public const int BeeBuzz = 87;
    public const int EngineVroom = 88;

    /// <summary>
    /// Each entry's Index must equal its position. Get looks up by position, whereas
    /// SoundBankCatalogue.QuendaClips builds the file name from Index: position 7 holds Index 7 and
    /// gives quenda/q07.wav. An entry inserted in the middle would shift the later ones, so that
    /// Get(33) no longer returned the station chime although StationChime stayed 33. New clips
    /// therefore go at the end, with the next free number, and need a matching file.
    /// </summary>
    public static IReadOnlyList<QuendaClipRole> All { get; } =
    [
        new(0, "task done", "a task is finished: rising chime with sparkles (plays with the task-complete burst)"),
        new(1, "water spray", "a short burst of water spray"),
        new(2, "foam squish", "soap foam squishing"),
        new(3, "bubbles", "a cluster of bubble pops"),
        new(4, "sponge squeak", "a sponge squeaking on paint"),
        new(5, "air puff", "a puff of air"),
        new(6, "drill whirr", "a drill spinning up"),
        new(7, "screw in", "a screw whirring in, then a click"),
        new(8, "paint spray", "a paint spray can: psst"),
        new(9, "camera shutter", "a camera click-clack"),
        new(10, "vacuum suck", "a vacuum sucking up dust"),
        new(11, "show-off horn", "the final look: the car shows off with a friendly beep-beep"),
        new(12, "cloth wipe", "a cloth wiping glass"),
        new(13, "glint", "a single shine on a clean surface"),
        new(14, "bumper tap", "a tap on the bumper: a soft plastic clunk"),
        new(15, "small pop", "a small pop"),
        new(16, "bubble blip", "a tiny bubble blip"),
        new(17, "button tap", "a soft tap for buttons and tapped parts"),
        new(18, "ratchet", "a ratchet turning"),
        new(19, "wrench tighten", "a wrench tightening with a little ting"),
        new(20, "tyre inflate", "air filling a tyre"),
        new(21, "tyre bounce", "a rubber tyre bouncing"),
        new(22, "spring boing", "a springy boing"),
        new(23, "slide in", "a whoosh as something slides in"),
        new(24, "slide out", "a whoosh as something slides out"),
        new(25, "mouse squeak", "the little mouse at the door station squeaks"),
        new(26, "horn toot", "a single soft horn toot"),
        new(27, "engine start", "an engine starting and purring"),
        new(28, "hammer hit 1", "the first hammer event"),
        new(29, "hammer hit 2", "the second hammer event"),
        new(30, "hammer hit 3", "the third hammer event; also a new bumper, grill or light put on"),
        new(31, "grinder buzz", "a soft grinder buzz"),
        new(32, "water drip", "a drop of water"),
        new(33, "station chime", "station completion chime; also a finished tool leaving or the next tool sliding in"),
        new(34, "star collect", "a bright run of bells"),
        new(35, "coin ding", "a two-note coin ding"),
        new(36, "magic wand", "a sweep of sparkles"),
        new(37, "whistle up", "a slide whistle going up"),
        new(38, "whistle down", "a slide whistle going down"),
        new(39, "low chime", "a low two-note chime"),
        new(40, "high chime", "a high two-note chime"),
        new(41, "toy squeak", "a squeezed toy"),
        new(42, "mirror drop", "a mirror breaking or dropping: a soft glassy tinkle, never a smash"),
        new(43, "mirror fit", "a mirror or rim clicking into place"),
        new(44, "splash", "a splash of water"),
        new(45, "filler done", "the filler smoothed over: swish and ding"),
        new(46, "shaker rattle", "a shaker rattle"),
        new(47, "lift hum", "a hydraulic lift rising"),
        new(48, "air release", "air hissing out"),
        new(49, "filler squish", "filler paste squished into a crack"),
        new(50, "polish shine", "polish squeak and shine"),
        new(51, "rubber wipe", "a rubber wiper squeak"),
        new(52, "marimba up", "three marimba notes going up"),
        new(53, "marimba down", "three marimba notes going down"),
        new(54, "soft thud", "a soft thud"),
        new(55, "wood knock", "a knock-knock on wood"),
        new(56, "light clank", "a light metal clank"),
        new(57, "brush scrub", "a brush scrubbing"),
        new(58, "tiny drip", "a tiny drip"),
        new(59, "rinse pour", "water poured to rinse"),
        new(60, "drain gurgle", "water gurgling away"),
        new(61, "oil glug", "oil glugging out of a can"),
        new(62, "soft zap", "a gentle electric zap"),
        new(63, "switch click", "a switch clicking"),
        new(64, "soft siren", "a slow, quiet police wee-woo"),
        new(65, "radio beep", "a police radio double beep"),
        new(66, "zoom", "every zoom of a station and moving items: a whoosh"),
        new(67, "part tap", "a tap on a part, nest or dust clump: a bouncy pop"),
        new(68, "sticker peel", "a sticker peeled off"),
        new(69, "sticker pat", "a sticker patted on"),
        new(70, "paint roller", "a paint roller rolling"),
        new(71, "bell ding", "a single bell"),
        new(72, "little fanfare", "the car-service controller's celebration after a finished section"),
        new(73, "cobweb swish", "the brush sweeping through a cobweb"),
        new(74, "curtain swoosh", "moving on to the rear of the car"),
        new(75, "mirror crack", "a single mirror crack: a soft tick"),
        new(76, "scrape move", "the scraper moving: scritch"),
        new(77, "bird chirp 1", "the first bird nest event: a chirp"),
        new(78, "bird chirp 2", "the second bird nest event: a chirp"),
        new(79, "wire snip", "a wire being cut"),
        new(80, "long shimmer", "a long sparkle shimmer"),
        new(81, "door open", "a door, hood or boot opening"),
        new(82, "popup open", "the sound settings pop-up opens"),
        new(83, "popup tab", "a tap inside the sound settings pop-up"),
        new(84, "happy pling", "a happy two-note pling"),
        new(85, "crack crunch", "the crack-crunch event: a gentle crunch"),
        new(86, "unlock chime", "a click and an unlock chime"),
        new(87, "bee buzz", "a bee hit by the tool buzzes away"),
        new(88, "engine vroom", "the police finish: engine vroom while the car shakes"),
    ];

    /// <summary>The indices the car service plays (its stations, taps, relays and the sound pop-up): loaded with the scene.</summary>
    public static IReadOnlyList<int> CarServicePlays { get; } =
    [
        TaskDone, ShowOffHorn, BumperTap, ButtonTap, HammerHit1, HammerHit2, HammerHit3, StationChime, MirrorDrop,
        MirrorFit, PartTap, LittleFanfare, CobwebSwish, CurtainSwoosh, MirrorCrack, ScrapeMove, BirdChirp1,
        BirdChirp2, WireSnip, DoorOpen, PopupOpen, PopupTab,
    ];

    /// <summary>The indices the police car plays: loaded with the scene.</summary>
    public static IReadOnlyList<int> PolicePlays { get; } =
    [
        TaskDone, ButtonTap, MouseSqueak, HammerHit1, HammerHit2, HammerHit3, StationChime, MirrorDrop, MirrorFit,
        FillerDone, FillerSquish, Zoom, PartTap, CrackCrunch, BeeBuzz, EngineVroom, PopupOpen, PopupTab,
    ];

    /// <summary>
    /// One more than the highest index: entries 0 to 88 make 89. Get(88) returns the engine vroom,
    /// while Get(89) and Get(-1) return null. SoundBankCatalogue.QuendaClips has the same length
    /// because it maps All one to one.
    /// </summary>
    public static int Count => All.Count;

    /// <summary>The role at <paramref name="index"/>, or null outside the list (such an index plays nothing).</summary>
    public static QuendaClipRole? Get(int index) => index >= 0 && index < All.Count ? All[index] : null;
}
