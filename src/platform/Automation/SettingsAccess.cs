/*
 * Translates between JSON values in scripts and typed entries in a SettingsStore. Write passes
 * each value through Check first, so an unsuitable one throws before the store changes. Read
 * fetches one entry, which Matches compares with an expected JSON value and Show turns into text.
 * JSON null stands for "not set" on both sides: writing it deletes the key, and expecting it
 * matches a missing entry.
 */
using System.Globalization;
using System.Text.Json;
using BubbleGarage.Platform.Storage;

namespace BubbleGarage.Platform.Automation;

/// <summary>Reads, writes and compares stored settings for scripts, whose values arrive as JSON.</summary>
internal static class SettingsAccess
{
    public static SettingEntry? Read(SettingsStore store, string key) =>
        store.Snapshot().Where(e => e.Key == key).Cast<SettingEntry?>().FirstOrDefault();

    /// <summary>Throws <see cref="DriverException"/> when a value cannot be stored (before anything of the step is written).</summary>
    public static void Check(string key, JsonElement value)
    {
        switch (value.ValueKind)
        {
            // Only whole-number notation within int range passes here: 3 does, while 3.0 and
            // 3000000000 go on to the float case.
            case JsonValueKind.Number when value.TryGetInt32(out _):
            case JsonValueKind.String or JsonValueKind.Null:
                return;
            // The narrowing to float is tested too: 1e39 is finite as a double but infinite as a
            // float, so it is refused below.
            case JsonValueKind.Number when value.TryGetDouble(out var d) && float.IsFinite((float)d):
                return;
            case JsonValueKind.Number:
                throw new DriverException($"setting '{key}' wants a finite number, not {value.GetRawText()}");
            default:
                throw new DriverException($"setting '{key}' must be a number, a string or null, not {value.ValueKind}");
        }
    }

    /// <summary>Whole JSON numbers are stored as ints, other numbers as floats, strings as strings.</summary>
    public static void Write(SettingsStore store, string key, JsonElement value)
    {
        Check(key, value);
        switch (value.ValueKind)
        {
            case JsonValueKind.Number when value.TryGetInt32(out var i): store.SetInt(key, i); break;
            case JsonValueKind.Number: store.SetFloat(key, (float)value.GetDouble()); break;
            case JsonValueKind.String: store.SetString(key, value.GetString()!); break;
            case JsonValueKind.Null: store.DeleteKey(key); break;
            default: throw new DriverException($"setting '{key}' must be a number, a string or null, not {value.ValueKind}");
        }
    }

    /// <summary>
    /// Kinds must agree: an Int entry of 3 matches 3 but not 3.0, whereas a Float entry of 3
    /// matches both. The float tolerance is absolute, so from 1024 upward, where neighbouring
    /// floats lie further apart than 1e-4, only the identical float matches.
    /// </summary>
    public static bool Matches(SettingEntry? actual, JsonElement expected)
    {
        if (expected.ValueKind == JsonValueKind.Null) return actual == null;
        if (actual is not { } a) return false;
        return (a.Kind, expected.ValueKind) switch
        {
            (SettingKind.Int, JsonValueKind.Number) => expected.TryGetInt32(out var i) && i == a.IntValue,
            (SettingKind.Float, JsonValueKind.Number) => MathF.Abs(expected.GetSingle() - a.FloatValue) < 1e-4f,
            (SettingKind.String, JsonValueKind.String) => expected.GetString() == a.StringValue,
            _ => false,
        };
    }

    /// <summary>
    /// Quotes tell the string "5" from the number 5, and the invariant culture keeps a decimal
    /// point on every machine.
    /// </summary>
    public static string Show(SettingEntry? e) => e is { } v
        ? v.Kind == SettingKind.String ? $"\"{v.StringValue}\"" : Convert.ToString(v.Value, CultureInfo.InvariantCulture)!
        : "not set";

    public static IEnumerable<(string key, object value)> Snapshot(SettingsStore store) =>
        store.Snapshot().Select(e => (e.Key, e.Value));
}
