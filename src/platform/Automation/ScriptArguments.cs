using System.Globalization;
using System.Text.Json;
using BubbleGarage.Platform.Mathematics;

namespace BubbleGarage.Platform.Automation;

/// <summary>
/// Reads a step's numbers and points, refusing what would hang or crash a run (negative, infinite or
/// absurdly long times, points that are not two numbers) with a message that says what was wanted.
/// </summary>
internal static class ScriptArguments
{
    /// <summary>No step waits, drags or plays longer than a day of game time.</summary>
    public const double LongestSeconds = 24 * 60 * 60;

    /// <summary>Far beyond any screen, yet small enough that the path arithmetic stays finite.</summary>
    const double FarthestCoordinate = 1e6;

    /// <summary>The seconds under <paramref name="name"/>, or <paramref name="fallback"/> when the step leaves it out.</summary>
    public static float Seconds(JsonElement body, string name, float fallback) =>
        body.TryGetProperty(name, out var value) ? Seconds(value, name) : fallback;

    public static float Seconds(JsonElement value, string name)
    {
        if (value.ValueKind == JsonValueKind.Number && value.TryGetDouble(out var s) && s >= 0 && s <= LongestSeconds)
            return (float)s;
        throw new DriverException(
            $"\"{name}\" wants seconds from 0 to {LongestSeconds.ToString(CultureInfo.InvariantCulture)}, not {Shown(value)}");
    }

    /// <summary>A drag path: an array of [x, y] world points.</summary>
    public static List<Vector2> Points(JsonElement path)
    {
        if (path.ValueKind != JsonValueKind.Array) throw new DriverException($"\"path\" wants a list of [x, y] points, not {Shown(path)}");
        var points = new List<Vector2>();
        var n = 0;
        foreach (var p in path.EnumerateArray())
        {
            n++;
            if (p.ValueKind != JsonValueKind.Array || p.GetArrayLength() != 2
                || !TryCoordinate(p[0], out var x) || !TryCoordinate(p[1], out var y))
                throw new DriverException($"point {n} of \"path\" wants [x, y] with numbers within ±{FarthestCoordinate:0e0}, not {Shown(p)}");
            points.Add(new Vector2(x, y));
        }
        return points;
    }

    /// <summary>A list of object names (a drag through several targets): at least one, each a name.</summary>
    public static List<string> Names(JsonElement list, string name)
    {
        var names = list.EnumerateArray().Select(e => e.ValueKind == JsonValueKind.String ? e.GetString() : null).ToList();
        if (names.Count == 0 || names.Any(string.IsNullOrEmpty))
            throw new DriverException($"\"{name}\" wants an object name or a list of names, not {Shown(list)}");
        return names.Select(n => n!).ToList();
    }

    static bool TryCoordinate(JsonElement e, out float v)
    {
        v = 0;
        if (e.ValueKind != JsonValueKind.Number || !e.TryGetDouble(out var d) || Math.Abs(d) > FarthestCoordinate) return false;
        v = (float)d;
        return true;
    }

    static string Shown(JsonElement e)
    {
        var raw = e.GetRawText();
        return raw.Length <= 40 ? raw : raw[..37] + "...";
    }
}
