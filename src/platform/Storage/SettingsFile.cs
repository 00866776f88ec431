using System.Text.Json;

namespace BubbleGarage.Platform.Storage;

/// <summary>
/// The settings file format: <c>{"version":1,"entries":{"Sound":{"int":1},"Scale":{"float":1.5},"Name":{"string":"x"}}}</c>,
/// keys in ordinal order so the file diffs cleanly.
/// </summary>
internal static class SettingsFile
{
    public const int Version = 1;

    public static byte[] Write(IEnumerable<SettingEntry> entries)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("version", Version);
            json.WriteStartObject("entries");
            foreach (var e in entries.OrderBy(e => e.Key, StringComparer.Ordinal))
            {
                json.WriteStartObject(e.Key);
                switch (e.Kind)
                {
                    case SettingKind.Int: json.WriteNumber("int", e.IntValue); break;
                    case SettingKind.Float: json.WriteNumber("float", e.FloatValue); break;
                    default: json.WriteString("string", e.StringValue); break;
                }
                json.WriteEndObject();
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>Parses a file's bytes; throws <see cref="FormatException"/> with a short reason when they are not a settings file.</summary>
    public static List<SettingEntry> Read(byte[] bytes)
    {
        if (bytes.Length == 0) throw new FormatException("the file is empty");
        JsonDocument doc;
        try { doc = JsonDocument.Parse(bytes); }
        catch (JsonException e) { throw new FormatException($"not valid JSON ({e.Message})"); }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the top level is not an object");
            if (!root.TryGetProperty("version", out var version) || version.ValueKind != JsonValueKind.Number
                || !version.TryGetInt32(out var v))
                throw new FormatException("no version number");
            if (v != Version) throw new FormatException($"unknown version {v}");
            if (!root.TryGetProperty("entries", out var entries) || entries.ValueKind != JsonValueKind.Object)
                throw new FormatException("no entries object");

            var list = new List<SettingEntry>();
            foreach (var p in entries.EnumerateObject()) list.Add(ReadEntry(p));
            return list;
        }
    }

    static SettingEntry ReadEntry(JsonProperty p)
    {
        var value = p.Value;
        if (value.ValueKind != JsonValueKind.Object) throw new FormatException($"entry '{p.Name}' is not an object");
        using var fields = value.EnumerateObject();
        if (!fields.MoveNext()) throw new FormatException($"entry '{p.Name}' has no value");
        var field = fields.Current;
        if (fields.MoveNext()) throw new FormatException($"entry '{p.Name}' has more than one value");
        var v = field.Value;
        switch (field.Name)
        {
            case "int" when v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i):
                return SettingEntry.OfInt(p.Name, i);
            case "float" when v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out var f) && float.IsFinite(f):
                return SettingEntry.OfFloat(p.Name, f);
            case "string" when v.ValueKind == JsonValueKind.String:
                return SettingEntry.OfString(p.Name, v.GetString()!);
            default:
                throw new FormatException($"entry '{p.Name}' has an invalid value ({field.Name}: {v.ValueKind})");
        }
    }
}
