using System.Text;
using System.Text.Json;

namespace BubbleGarage.Platform.Storage;

/// <summary>
/// The settings file format: <c>{"version":1,"entries":{"Sound":{"int":1},"Scale":{"float":1.5},"Name":{"string":"x"}}}</c>,
/// keys in ordinal order so the file diffs cleanly, one entry per line. Reading is entry by entry, whatever
/// the layout: an entry that cannot be read is dropped and named, the rest is kept.
/// </summary>
internal static class SettingsFile
{
    public const int Version = 1;

    public static byte[] Write(IEnumerable<SettingEntry> entries)
    {
        using var buffer = new MemoryStream();
        var one = new System.Buffers.ArrayBufferWriter<byte>(64);
        using var json = new Utf8JsonWriter(one);
        buffer.Write("{\n  \"version\": 1,\n  \"entries\": {"u8);
        var first = true;
        foreach (var e in entries.OrderBy(e => e.Key, StringComparer.Ordinal))
        {
            buffer.Write(first ? "\n    "u8 : ",\n    "u8);
            first = false;
            one.ResetWrittenCount();
            json.Reset(one);
            json.WriteStartObject();
            json.WriteStartObject(e.Key);
            switch (e.Kind)
            {
                case SettingKind.Int: json.WriteNumber("int", e.IntValue); break;
                case SettingKind.Float: json.WriteNumber("float", e.FloatValue); break;
                default: json.WriteString("string", e.StringValue); break;
            }
            json.WriteEndObject();
            json.WriteEndObject();
            json.Flush();
            // Utf8JsonWriter writes no bare property: write {"key":{...}} and keep what is inside the braces.
            buffer.Write(one.WrittenSpan[1..^1]);
        }
        buffer.Write(first ? "}\n}\n"u8 : "\n  }\n}\n"u8);
        return buffer.ToArray();
    }

    /// <summary>
    /// Parses a file's bytes. Throws <see cref="FormatException"/> with a short reason when they are not a
    /// settings file at all; otherwise returns the entries that could be read and what was dropped.
    /// </summary>
    public static SettingsFileContent Read(byte[] bytes)
    {
        var text = WithoutByteOrderMark(bytes);
        if (text.Length == 0 || text.Span.IndexOfAnyExcept(" \t\r\n"u8) < 0) throw new FormatException("the file is empty");
        JsonDocument doc;
        try { doc = JsonDocument.Parse(text); }
        catch (JsonException e) { return Salvage(text, $"not valid JSON ({e.Message})"); }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the top level is not an object");
            CheckVersion(root.TryGetProperty("version", out var version) ? version : (JsonElement?)null);
            if (!root.TryGetProperty("entries", out var entries) || entries.ValueKind != JsonValueKind.Object)
                throw new FormatException("no entries object");

            var content = new SettingsFileContent();
            foreach (var p in entries.EnumerateObject()) content.Add(p);
            return content;
        }
    }

    static ReadOnlyMemory<byte> WithoutByteOrderMark(byte[] bytes) =>
        bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? bytes.AsMemory(3) : bytes;

    static void CheckVersion(JsonElement? version)
    {
        if (version is not { ValueKind: JsonValueKind.Number } v || !v.TryGetInt32(out var n))
            throw new FormatException("no version number");
        if (n != Version) throw new FormatException($"unknown version {n}");
    }

    /// <summary>
    /// A file that is no longer JSON (a torn write, a NaN, a slip in a hand edit), in any layout: the file is
    /// walked member by member, each entry's value taken whole by matching its brackets, so one bad entry
    /// costs only itself, on one line or on ten. Without its version it is not taken for a settings file.
    /// </summary>
    static SettingsFileContent Salvage(ReadOnlyMemory<byte> bytes, string reason)
    {
        var content = new SettingsFileContent { Damage = reason };
        var scan = new LenientScanner(Encoding.UTF8.GetString(bytes.Span));
        scan.SkipSpace();
        if (!scan.Take('{')) throw new FormatException(reason);
        var versionSeen = false;
        void Broken(string line) => content.Dropped.Add(line);
        scan.Members(Broken, (key, line) =>
        {
            if (key == "entries" && scan.Take('{'))
            {
                scan.Members(Broken, (name, at) => Entry(content, scan, name, at));
                return;
            }
            var value = scan.Value();
            if (key != "version") return;
            try
            {
                using var doc = JsonDocument.Parse(value ?? "");
                CheckVersion(doc.RootElement);
                versionSeen = true;
            }
            catch (JsonException) { throw new FormatException(reason); }
        });
        if (!versionSeen) throw new FormatException(reason);
        return content;
    }

    static void Entry(SettingsFileContent content, LenientScanner scan, string name, string line)
    {
        if (scan.Value() is not { } value)
        {
            content.Dropped.Add($"{line} ('{Shorten(name)}' is cut off where the file ends)");
            return;
        }
        try
        {
            using var doc = JsonDocument.Parse(value);
            content.Add(name, doc.RootElement, line);
        }
        catch (JsonException)
        {
            content.Dropped.Add($"{line} ('{Shorten(name)}' has an unreadable value: {Shorten(value)})");
        }
    }

    internal static string Shorten(string text) => text.Length <= 60 ? text : text[..57] + "...";

    internal static SettingEntry? ReadEntry(string name, JsonElement value, out string? problem)
    {
        problem = null;
        if (value.ValueKind != JsonValueKind.Object) { problem = "is not an object"; return null; }
        using var fields = value.EnumerateObject();
        if (!fields.MoveNext()) { problem = "has no value"; return null; }
        var field = fields.Current;
        if (fields.MoveNext()) { problem = "has more than one value"; return null; }
        var v = field.Value;
        switch (field.Name)
        {
            case "int" when v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i):
                return SettingEntry.OfInt(name, i);
            case "float" when v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out var f) && float.IsFinite(f):
                return SettingEntry.OfFloat(name, f);
            case "string" when v.ValueKind == JsonValueKind.String:
                return SettingEntry.OfString(name, v.GetString()!);
            default:
                problem = $"has an invalid value ({field.Name}: {Shorten(v.GetRawText())})";
                return null;
        }
    }
}
