using System.Text.Json;

namespace BubbleGarage.Platform.Automation;

/// <summary>One line of a script: its verb, its JSON and where it stands in the file.</summary>
public sealed record ScriptStep(int Line, string Verb, JsonElement Body)
{
    public static readonly string[] Verbs = { "advance", "tap", "drag", "wait_until", "expect", "set_setting", "load_scene", "monkey", "screenshot" };

    /// <summary>Parses JSON lines; blank lines and lines starting with // or # are skipped.</summary>
    public static List<ScriptStep> Parse(string text, List<string> errors)
    {
        var steps = new List<ScriptStep>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith("//", StringComparison.Ordinal) || line.StartsWith('#')) continue;
            try
            {
                using var doc = JsonDocument.Parse(line);
                var root = doc.RootElement.Clone();
                if (root.ValueKind != JsonValueKind.Object) { errors.Add($"line {i + 1}: expected a JSON object"); continue; }
                var verbs = Verbs.Where(v => root.TryGetProperty(v, out _)).ToArray();
                if (verbs.Length == 0) { errors.Add($"line {i + 1}: no known verb (one of {string.Join(", ", Verbs)})"); continue; }
                // Running one and passing over the other would hide a slip: one step a line.
                if (verbs.Length > 1) { errors.Add($"line {i + 1}: two verbs ({string.Join(" and ", verbs)}); write one step a line"); continue; }
                var verb = verbs[0];
                steps.Add(new ScriptStep(i + 1, verb, root));
            }
            catch (JsonException e)
            {
                errors.Add($"line {i + 1}: not valid JSON ({e.Message})");
            }
        }
        return steps;
    }

    public override string ToString() => $"line {Line} ({Verb})";
}
