using System.Globalization;

namespace BubbleGarage.Platform.Storage;

/// <summary>One stored key with its type and value, as reports list them.</summary>
public readonly record struct SettingEntry(string Key, SettingKind Kind, int IntValue, float FloatValue, string StringValue)
{
    public static SettingEntry OfInt(string key, int value) => new(key, SettingKind.Int, value, 0, "");
    public static SettingEntry OfFloat(string key, float value) => new(key, SettingKind.Float, 0, value, "");
    public static SettingEntry OfString(string key, string value) => new(key, SettingKind.String, 0, 0, value);

    /// <summary>The value boxed as its own type (int, float or string), for JSON reports.</summary>
    public object Value => Kind switch
    {
        SettingKind.Int => IntValue,
        SettingKind.Float => FloatValue,
        _ => StringValue,
    };

    public override string ToString() => Kind switch
    {
        SettingKind.Int => $"{Key}={IntValue.ToString(CultureInfo.InvariantCulture)}",
        SettingKind.Float => $"{Key}={FloatValue.ToString("R", CultureInfo.InvariantCulture)}f",
        _ => $"{Key}=\"{StringValue}\"",
    };
}
