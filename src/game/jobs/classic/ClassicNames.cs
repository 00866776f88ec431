namespace BubbleGarage.Jobs.Classic;

/// <summary>Object names and tags the classic levels' tools and scenes agree on.</summary>
public static class ClassicNames
{
    // Tools
    public const string Spunch = "Spunch";
    public const string Cloth = "Cloth";
    public const string Window = "Window";
    public const string SoapPipe = "SoapPipe";
    public const string Grinder = "Grinder";
    public const string Blower = "Blower";
    public const string OilCan = "OilCan";
    public const string WaterPipe2 = "WaterPipe2";

    // What tools touch
    public const string Car = "Car";
    public const string CarBefore = "CarBefore";
    public const string Tyre_1 = "Tyre_1";
    public const string Tyre_2 = "Tyre_2";
    public const string Water = "Water";
    public const string Filler = "Filler";
    public const string Dust = "Dust";
    public const string SoapTag = "Soap";
    public const string LeafTag = "Leaf";

    /// <summary>Objects whose audio sources the classic settings popup mutes.</summary>
    public const string SoundTag = "sm";
}
