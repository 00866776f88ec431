using System.Globalization;

namespace BubbleGarage.Shell;

/// <summary>
/// Every key the game keeps in the settings store, spelled exactly as stored (keys are case-sensitive, so
/// "appOpen" and "appopen" are two keys). Each entry says its type, its default and what its values mean.
/// </summary>
public static class StoredKeys
{
    // ---- Shell, rewards and analytics ----

    /// <summary>int, plain read 0. 1 = the app-open ad was offered in this launch; the splash sets 0 on every launch.</summary>
    public const string appOpen = "appOpen";

    /// <summary>int, plain read 0. Classic-levels menu: 1 = its app-open ad was offered (once per installation).</summary>
    public const string appopen = "appopen";

    /// <summary>int, set to 0 when missing. 1 = first open acknowledged.</summary>
    public const string firstopen = "firstopen";

    /// <summary>int, explicit 0. Main-menu mud picture: 0 = shown, anything else = hidden.</summary>
    public const string Count = "Count";

    /// <summary>int, explicit 0. Main-menu grass picture: 0 = shown, anything else = hidden.</summary>
    public const string Count_1 = "Count_1";

    /// <summary>int, plain read 0. Unlock flags of selection indices 1 to 6; 1 = unlocked.</summary>
    public const string SelectionUnlock1 = "1", SelectionUnlock2 = "2", SelectionUnlock3 = "3",
        SelectionUnlock4 = "4", SelectionUnlock5 = "5", SelectionUnlock6 = "6";

    /// <summary>int, plain read 0. Coins of the classic levels (30 per finished level).</summary>
    public const string score = "score";

    /// <summary>Prefix of the rewarded item locks ("Unlock_Item" + name + id).</summary>
    public const string Unlock_Item = "Unlock_Item";

    /// <summary>int, explicit 0. Scratch demo: 1 = its progress toggle is off, 0 = on.</summary>
    public const string Toggle = "Toggle";

    /// <summary>int, plain read 0. Scratch demo: index of the chosen brush toggle.</summary>
    public const string Brush = "Brush";

    /// <summary>float, explicit 1.0. Scratch demo: brush scale slider value.</summary>
    public const string Scale = "Scale";

    // ---- Sound, music and vibration switches ----

    /// <summary>int, explicit 1 (missing means on). 1 = sound effects on, 0 = off.</summary>
    public const string Sound = "Sound";

    /// <summary>int, explicit 1 (missing means on). 1 = music on, 0 = off.</summary>
    public const string Music = "Music";

    /// <summary>int, explicit 1. Vibration switch; stored only, haptic pulses never consult it.</summary>
    public const string Vibration = "Vibration";

    /// <summary>float, explicit 1.0. Volume of the tool and click sources, 0..1.</summary>
    public const string SoundVolume = "SoundVolume";

    /// <summary>float, explicit 1.0. Music level before the 0.8 music factor.</summary>
    public const string MusicVolume = "MusicVolume";

    /// <summary>int, plain read 0. Classic settings: 0 = sounds audible, 1 = muted (the name reads the other way round).</summary>
    public const string SoundOn = "SoundOn";

    /// <summary>int, plain read 0. Classic settings: 0 = music playing, 1 = music off.</summary>
    public const string MusicOn = "MusicOn";

    /// <summary>int, plain read 0. Classic settings: 0 = vibration switch on, 1 = off. Stored only.</summary>
    public const string vibrationOn = "vibrationOn";

    // ---- Car-service and police modes ----

    /// <summary>int, deleted = start from the beginning. Resume station index of the car-service job; saved after each marker write.</summary>
    public const string SavedMode = "SavedMode";

    /// <summary>int, plain read 0. 0 = "SavedMode" must be set to 0 at the next car-service start; 1 = done.</summary>
    public const string FirstTime_1 = "FirstTime_1";

    /// <summary>int, deleted = start from the beginning. Resume station index of the police job.</summary>
    public const string SavedMode_Police = "SavedMode_Police";

    /// <summary>int, plain read 0. Same role as "FirstTime_1" for the police job.</summary>
    public const string FirstTime = "FirstTime";

    /// <summary>int, 0. Times the police job was finished; tested for "greater than 0".</summary>
    public const string LevelComplete = "LevelComplete";

    /// <summary>int, 0. Headlight style index of the car-service vehicle.</summary>
    public const string LightsID = "LightsID";

    /// <summary>int, 0. Bumper style index (car-service).</summary>
    public const string BubmperID = "BubmperID";

    /// <summary>int, 0. Tyre style index (car-service).</summary>
    public const string TyreID = "TyreID";

    /// <summary>int, 0. Body paint index (car-service).</summary>
    public const string PaintingID = "PaintingID";

    /// <summary>int, 0. Body paint index of the police car.</summary>
    public const string SecondPaintingID = "SecondPaintingID";

    /// <summary>int, 0. Bumper index of the police car.</summary>
    public const string SecondBubmperID = "SecondBubmperID";

    /// <summary>int, 0. Police-light style index.</summary>
    public const string SecondtraficLightID = "SecondtraficLightID";

    // ---- Jeep garage stations (1 = done, 0 = not) ----

    public const string Mud_Scard = "Mud_Scard";
    public const string Grass_Scard = "Grass_Scard";
    public const string Door_Clean = "Door_Clean";
    public const string Tyre_Set = "Tyre_Set";
    public const string EngineClean = "EngineClean";
    public const string In_DoorSet = "In_DoorSet";
    public const string Clean_Trunk = "Clean_Trunk";
    public const string DentDone = "DentDone";

    /// <summary>The eight jeep station flags in the order Retry and the last station's Next reset them.</summary>
    public static readonly IReadOnlyList<string> JeepStations =
        [Mud_Scard, Grass_Scard, Door_Clean, Tyre_Set, EngineClean, In_DoorSet, Clean_Trunk, DentDone];

    // ---- Composed keys: plain concatenation, integers in decimal without padding ----

    /// <summary>Unlock flag of selection index <paramref name="index"/> ("1" to "6").</summary>
    public static string SelectionUnlock(int index) => index.ToString(CultureInfo.InvariantCulture);

    /// <summary>Rewarded decoration button: its ID text followed by its number ("Spray" + 2 = "Spray2"). 5 = unlocked.</summary>
    public static string RewardedButton(string id, int btnNum) => (id ?? "") + btnNum.ToString(CultureInfo.InvariantCulture);

    /// <summary>Rewarded item lock: "Unlock_Item" + name + id ("Unlock_ItemGun3"). Non-zero = unlocked.</summary>
    public static string UnlockItem(string itemName, int itemId) =>
        Unlock_Item + (itemName ?? "") + itemId.ToString(CultureInfo.InvariantCulture);
}
