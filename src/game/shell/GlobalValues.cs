namespace BubbleGarage.Shell;

/// <summary>
/// Per-vehicle choices of the car-service and police jobs, each bound to the key of the same name. Every get
/// reads the store (nothing cached, so a write from anywhere is seen at once); every set writes without a flush.
/// </summary>
/// <remarks>
/// A negative stored value reads as 0: all eight are style indices or a finish count tested for "greater
/// than 0", so a negative never means anything and must not reach a list index. Values too large for a
/// reader's list are the reader's to check (see <see cref="StoredIndex"/>).
/// </remarks>
public static class GlobalValues
{
    public static int LightsID { get => Read(StoredKeys.LightsID); set => Write(StoredKeys.LightsID, value); }
    public static int BubmperID { get => Read(StoredKeys.BubmperID); set => Write(StoredKeys.BubmperID, value); }
    public static int TyreID { get => Read(StoredKeys.TyreID); set => Write(StoredKeys.TyreID, value); }
    public static int PaintingID { get => Read(StoredKeys.PaintingID); set => Write(StoredKeys.PaintingID, value); }
    public static int SecondPaintingID { get => Read(StoredKeys.SecondPaintingID); set => Write(StoredKeys.SecondPaintingID, value); }
    public static int SecondtraficLightID { get => Read(StoredKeys.SecondtraficLightID); set => Write(StoredKeys.SecondtraficLightID, value); }
    public static int SecondBubmperID { get => Read(StoredKeys.SecondBubmperID); set => Write(StoredKeys.SecondBubmperID, value); }
    public static int LevelComplete { get => Read(StoredKeys.LevelComplete); set => Write(StoredKeys.LevelComplete, value); }

    static int Read(string key) => Math.Max(0, Settings.GetInt(key, 0));

    static void Write(string key, int value) => Settings.SetInt(key, value);
}
