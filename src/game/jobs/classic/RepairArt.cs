namespace BubbleGarage.Jobs.Classic;

/// <summary>Pictures of the repair level, by path under assets/art.</summary>
public static class RepairArt
{
    public const string Bay = "classic/repair/repair_bay";
    public const string BrokenWindow = "vehicles/classic_car/window_front_broken";
    public const string Dent = "classic/repair/dent";
    public const string Scratch = "classic/repair/scratch";
    public const string Putty = "classic/repair/putty";
    public const string PaintCoat = "classic/repair/paint_coat";
    public const string Sucker = "classic/repair/suction_cup";
    public const string Scraper = "common/tool_scraper";

    public static readonly string[] Hammers = ["common/tool_hammer", "classic/repair/hammer_red", "classic/repair/hammer_green"];
    public static readonly string[] PaintGuns = ["common/tool_paint_gun_blue", "common/tool_paint_gun_red", "common/tool_paint_gun_yellow"];
    /// <summary>The paint each gun sprays, in the same order; the coat picture is pale grey so it takes the tint.</summary>
    public static readonly Color[] PaintColors = [Color.Hex("#48B8F0"), Color.Hex("#FF5C63"), Color.Hex("#FFD84A")];
}
