using System.Diagnostics;
using System.Text.Json;
using BubbleGarage.Platform.Storage;

namespace BubbleGarage.KillTest;

/// <summary>What a series of kills found.</summary>
public sealed record KillFigures(int Kills, int TornFiles, int KeptAside, int ChangesChecked, int ChangesLost, IReadOnlyList<string> Losses)
{
    public override string ToString() =>
        $"{Kills} kills: {TornFiles} unreadable settings files, {KeptAside} kept aside, {ChangesChecked} changes older than {KillCheck.GraceMilliseconds} ms checked, {ChangesLost} lost";
}

/// <summary>
/// Kills the child with SIGKILL at random moments, on one data folder as a child's device would keep it;
/// after each kill the settings file must read whole and hold every change the child made more than about a
/// second before the kill (or a later value of the same key).
/// </summary>
public static class KillCheck
{
    public const int GraceMilliseconds = 1000;

    /// <param name="child">Starts the child process given its arguments (data folder, journal, script, pace).</param>
    public static KillFigures Run(Func<IReadOnlyList<string>, ProcessStartInfo> child, string workFolder, string script,
        int kills, double shortestSeconds, double longestSeconds, int framesPerSecond, int seed, TextWriter? progress = null)
    {
        var random = new Random(seed);
        var data = Path.Combine(workFolder, "data");
        Directory.CreateDirectory(data);
        int torn = 0, aside = 0, checkedChanges = 0, lost = 0;
        var losses = new List<string>();
        for (var k = 0; k < kills; k++)
        {
            var journal = Path.Combine(workFolder, $"journal-{k}.jsonl");
            var psi = child(new[] { data, journal, script, framesPerSecond.ToString(System.Globalization.CultureInfo.InvariantCulture) });
            psi.RedirectStandardInput = true;   // closed when this process goes, which ends the child
            psi.RedirectStandardError = true;
            psi.RedirectStandardOutput = true;
            using var p = Process.Start(psi) ?? throw new InvalidOperationException("the child did not start");
            var stderr = p.StandardError.ReadToEndAsync();
            _ = p.StandardOutput.ReadToEndAsync();
            var delay = shortestSeconds + random.NextDouble() * (longestSeconds - shortestSeconds);
            if (p.WaitForExit(TimeSpan.FromSeconds(delay)))
                throw new InvalidOperationException($"the child ended by itself (exit {p.ExitCode}): {stderr.Result}");
            var killedAt = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
            p.Kill();   // SIGKILL: no handler, no shutdown save
            p.WaitForExit();

            var found = Read(Path.Combine(data, "settings.json"), out var readable);
            if (!readable) torn++;
            var (changes, missing) = Compare(ReadJournal(journal), found, killedAt - GraceMilliseconds);
            checkedChanges += changes;
            lost += missing.Count;
            losses.AddRange(missing.Select(m => $"kill {k + 1} after {delay:0.00} s: {m}"));
            progress?.WriteLine($"kill {k + 1}/{kills} after {delay:0.00} s: {changes} changes checked, {missing.Count} lost{(readable ? "" : ", file unreadable")}");
        }
        aside = Directory.GetFiles(data, "settings.corrupt-*").Length;
        return new KillFigures(kills, torn, aside, checkedChanges, lost, losses);
    }

    /// <summary>The file's entries as text by key; unreadable counts as empty.</summary>
    static Dictionary<string, string> Read(string path, out bool readable)
    {
        readable = true;
        var found = new Dictionary<string, string>(StringComparer.Ordinal);
        if (!File.Exists(path)) return found;
        try
        {
            var content = SettingsFile.Read(File.ReadAllBytes(path));
            readable = content.IsWhole;
            foreach (var e in content.Entries) found[e.Key] = e.ToString();
        }
        catch (FormatException) { readable = false; }
        return found;
    }

    static List<JournalLine> ReadJournal(string path) => File.Exists(path)
        ? File.ReadLines(path).Where(l => l.EndsWith('}')).Select(l => JsonSerializer.Deserialize<JournalLine>(l)!).ToList()
        : new List<JournalLine>();

    /// <summary>
    /// For each key, the file may hold the last value seen before the cut-off or any value seen after it;
    /// returns how many keys had a change before the cut-off, and what the file got wrong.
    /// </summary>
    static (int changes, List<string> missing) Compare(List<JournalLine> journal, Dictionary<string, string> file, long cutOff)
    {
        var missing = new List<string>();
        var changes = 0;
        foreach (var byKey in journal.GroupBy(l => l.k))
        {
            var older = byKey.Where(l => l.t < cutOff).ToList();
            if (older.Count == 0) continue;   // too recent to be owed
            changes += older.Count;
            var allowed = byKey.Where(l => l.t >= cutOff).Select(l => l.v).Append(older[^1].v).ToHashSet();
            file.TryGetValue(byKey.Key, out var onDisk);
            if (!allowed.Contains(onDisk))
                missing.Add($"{byKey.Key}: the file holds {onDisk ?? "nothing"}, wanted {older[^1].v ?? "nothing"}");
        }
        return (changes, missing);
    }
}
