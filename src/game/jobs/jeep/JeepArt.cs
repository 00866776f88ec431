/*
 * Holds the art paths that the jeep scene's builders pass to their picture helpers and to
 * ArtLibrary. Most are constants, joined at compile time from a folder prefix and a file name. The
 * two colour arrays are built from VehicleLooks.JeepSprays when the class is first initialised, so
 * the table there decides their length and order.
 */
namespace BubbleGarage.Jobs.Jeep;

/// <summary>The garage's pictures, by path under assets/art: the jeep's rig, the shared tools, and its own.</summary>
public static class JeepArt
{
    /// <summary>
    /// Each prefix ends in a slash, so a bare file name can follow it: V + "mud" gives
    /// "vehicles/jeep/mud".
    /// </summary>
    const string V = "vehicles/jeep/", C = "common/", J = "jeep/";

    /// <summary>
    /// Must stay a const, because Body and Door below are constants built from it; sharing it keeps
    /// the two in one colour.
    /// </summary>
    public const string Paint = BubbleGarage.Art.VehicleLooks.JeepBodyPaint;
    public const string Body = V + "body_" + Paint, Door = V + "door_front_" + Paint, DoorInside = V + "door_inside";
    public const string Mud = V + "mud", Grass = V + "grass", Soap = V + "soap", Dust = V + "dust";
    public const string EngineBay = V + "engine_bay", Trunk = V + "trunk", Battery = V + "battery";
    public const string WheelOld = V + "wheel_old", WheelNew = V + "wheel_new_1", TyreOld = V + "tyre_old";
    public const string BumperOld = V + "bumper_front_old", BumperNew = V + "bumper_front_1", BumperRearNew = V + "bumper_rear_1";
    public const string HeadlightOld = V + "headlight_old", HeadlightNew = V + "headlight_1";
    public const string WindowFront = V + "window_front", WindowRear = V + "window_rear";
    public const string WindowFrontBroken = V + "window_front_broken", WindowRearBroken = V + "window_rear_broken";

    /// <summary>
    /// Foam is the single puff, used for each small patch on the door; FoamLayer further down is
    /// the sheet that covers the whole door.
    /// </summary>
    public const string Hint = C + "hint_hand", Foam = C + "foam_puff", WaterDrop = C + "water_drop", Smoke = C + "smoke_puff",
        Sparkle = C + "star_sparkle", Bubble = C + "bubble", Dot = C + "particle_dot", Spark = C + "spark";
    public const string Shower = C + "tool_shower", WaterGun = C + "tool_water_gun", SoapGun = C + "tool_soap_gun",
        Sponge = C + "tool_sponge", Blower = C + "tool_blower", Brush = C + "tool_brush", Vacuum = C + "tool_vacuum",
        Grinder = C + "tool_grinder", Hammer = C + "tool_hammer", Scraper = C + "tool_scraper", ScrewMachine = C + "tool_screw_machine",
        Towel = C + "tool_cloth";
    /// <summary>The spray tray's guns and the door each paints, in the looks table's order: a gun paints its own colour.</summary>
    public static readonly string[] Sprays = [.. BubbleGarage.Art.VehicleLooks.JeepSprays.Select(c => C + "tool_paint_gun_" + c)];
    /// <summary>
    /// Same source and order as Sprays, so index i is one colour in both arrays. A colour added to
    /// the looks table needs both a gun picture and a door picture.
    /// </summary>
    public static readonly string[] DoorPaints = [.. BubbleGarage.Art.VehicleLooks.JeepSprays.Select(c => V + "door_front_" + c)];
    public const string Next = C + "btn_next", Home = C + "btn_home", Replay = C + "btn_replay", Padlock = C + "padlock";
    public const string BarFrame = C + "progress_frame", BarFill = C + "progress_fill";

    public const string RustPatch = J + "rust_patch", Gum = J + "gum", Spider = J + "spider", Web = J + "web", Screw = J + "screw",
        ScrewHole = J + "screw_hole", CutLine = J + "cut_line", TornCover = J + "torn_cover", LockOld = J + "lock_old",
        LockNew = J + "lock_new", Arrow = J + "arrow", Target = J + "target", DirtLayer = J + "dirt_layer", FoamLayer = J + "foam_layer",
        DustLayer = J + "dust_layer", FoamEngine = J + "foam_engine", Backdrop = J + "bay_backdrop", IconRing = J + "icon_ring";
    /// <summary>
    /// The last piece comes from the vehicle's folder, not the garage's own like the other four.
    /// </summary>
    public static readonly string[] Junk = [J + "junk_can", J + "junk_bottle", J + "junk_paper", J + "junk_box", V + "rim_old"];
    public const string WashBay = "classic/wash_bay";
}
