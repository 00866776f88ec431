/*
 * Holds the art paths as plain strings; nothing here loads a picture. The scene code passes them
 * to helpers such as StageParts.Sprite, which turn a path into a sprite through
 * ArtLibrary.LoadOrPlaceholder. Fixed pictures are constants, while numbered or coloured variants
 * are composed by small methods from a zero-based choice index.
 */
namespace BubbleGarage.Jobs.CarService.Scene;

/// <summary>The pictures the car-service scene uses: the service car's rig, the common tools and effects.</summary>
public static class CarServiceArt
{
    /// <summary>
    /// Ends in a slash because the names below are appended to it directly.
    /// </summary>
    public const string Car = "vehicles/service_car/";
    public const string Mud = Car + "mud", Dust = Car + "dust", Soap = Car + "soap", Water = Car + "water", Rust = Car + "rust",
        Grass = Car + "grass", Cobweb = Car + "cobweb", WindowFront = Car + "window_front", WindowFrontBroken = Car + "window_front_broken",
        DoorInside = Car + "door_inside", HeadlightOld = Car + "headlight_old", BumperOld = Car + "bumper_front_old",
        EngineBay = Car + "engine_bay", Trunk = Car + "trunk", Mirror = Car + "mirror";

    /// <summary>Dust inside the windows' outline, and inside the open engine's, drawn in the body's frame.</summary>
    public const string GlassDust = "car_service/dust_glass", EngineDust = "car_service/dust_engine";

    /// <summary>The service car's closed bonnet, in the car's red.</summary>
    public const string Bonnet = "car_service/bonnet_closed";

    /// <summary>
    /// Indices count from zero but picture names from one, so Headlight(0) gives
    /// "vehicles/service_car/headlight_1". The index is not range-checked; a wrong one still yields
    /// a path.
    /// </summary>
    public static string Headlight(int i) => Car + "headlight_" + (i + 1);
    public static string Bumper(int i) => Car + "bumper_front_" + (i + 1);
    public static string Wheel(int i) => Car + "wheel_new_" + (i + 1);
    public const string WheelOld = Car + "wheel_old";
    /// <summary>
    /// Door looks colours up by position and puts the word into the picture name, so reordering or
    /// respelling an entry changes which door picture is asked for.
    /// </summary>
    public static readonly string[] Paints = ["red", "blue", "green", "yellow", "purple", "orange"];
    /// <summary>
    /// Door(2) gives "vehicles/service_car/door_front_green"; unlike the numbered pictures, an
    /// index outside Paints throws.
    /// </summary>
    public static string Door(int i) => Car + "door_front_" + Paints[i];

    public const string Bay = "classic/wash_bay";
    public const string Shower = "common/tool_shower", SoapGun = "common/tool_soap_gun", WaterGun = "common/tool_water_gun",
        Scraper = "common/tool_scraper", Blower = "common/tool_blower", Brush = "common/tool_brush", ClothTool = "common/tool_cloth",
        Sponge = "common/tool_sponge", Hammer = "common/tool_hammer", Drill = "common/tool_drill", Vacuum = "common/tool_vacuum",
        ScrewMachine = "common/tool_screw_machine";

    /// <summary>
    /// ChoiceHint offsets Hand by where its fingertip is drawn, so a redrawn hand needs that offset
    /// checked.
    /// </summary>
    public const string Hand = "common/hint_hand", Bubble = "common/bubble", Foam = "common/foam_puff", Drop = "common/water_drop",
        Spray = "common/water_spray", Sparkle = "common/sparkle_1", Star = "common/star_sparkle", Smoke = "common/smoke_puff", Dot = "common/particle_dot";

    /// <summary>
    /// StageParts.BarPanel draws the fill at 316 by 56 inside a 340 by 80 frame, leaving a 12-unit
    /// rim on each side.
    /// </summary>
    public const string BarFrame = "common/progress_frame", BarFill = "common/progress_fill";
    public const string Next = "common/btn_next", Home = "common/btn_home", Play = "common/btn_play", Replay = "common/btn_replay",
        Close = "common/btn_close", Settings = "common/btn_settings", Padlock = "common/padlock", Slot = "classic/choice_slot",
        Panel = "classic/choice_panel", SpeakerOn = "common/icon_speaker_on", SpeakerOff = "common/icon_speaker_off",
        MusicOn = "common/icon_music_on";

    /// <summary>
    /// StageParts.Markers uses Blob as the mask sprite and scales it from its own bounds to 2.6
    /// times the marker radius.
    /// </summary>
    public const string Circle = "car_service/scrape_circle", ScrapeMark = "car_service/scrape_mark", Nest = "car_service/bird_nest",
        Wire = "car_service/wire", Blob = "car_service/soft_blob", Strip = "car_service/window_strip", Screw = "car_service/screw";
}
