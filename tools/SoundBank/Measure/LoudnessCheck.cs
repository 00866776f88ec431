using BubbleGarage.SoundBank.Render;

namespace BubbleGarage.SoundBank.Measure;

/// <summary>One clip's loudness, full band and as a small speaker plays it.</summary>
public sealed record LoudnessRow(string Path, string Group, ClipKind Kind, double FullLufs, double SmallSpeakerLufs, double HissShare);

/// <summary>
/// Keeps every clip near its siblings (the clips of its folder) on a small speaker: a clip whose sound is all
/// bass would vanish on a laptop while its neighbours still ring out.
/// </summary>
public static class LoudnessCheck
{
    /// <summary>How far (LU) a clip may sit from its folder's median on a small speaker.</summary>
    public const double Tolerance = 6;

    /// <summary>How far apart (LU) the tool loops may sit on a small speaker: one tool is never much louder than the next.</summary>
    public const double LoopSpread = 3;

    /// <summary>Where hiss starts, for the share of a clip's energy above it.</summary>
    public const double HissHz = 4000;

    public static LoudnessRow Measure(Recipe recipe, RenderedClip mastered)
    {
        var loops = recipe.Kind != ClipKind.Effect;
        return new LoudnessRow(recipe.Path, Group(recipe.Path), recipe.Kind,
            Loudness.ShortTermMax(mastered, loops), Loudness.ShortTermMax(mastered, loops, Loudness.SmallSpeakerHz),
            Loudness.ShareAbove(mastered, HissHz));
    }

    /// <summary>The loops a tool plays while it is held (every effect loop but the interface's own).</summary>
    public static bool IsToolLoop(LoudnessRow r) => r.Kind == ClipKind.EffectLoop && r.Group != "ui";

    public static string Group(string path) => path[..Math.Max(0, path.IndexOf('/'))];

    /// <summary>Each folder's median on a small speaker, of its one-shots where it has any (loops are held to each other).</summary>
    public static IReadOnlyDictionary<string, double> Medians(IEnumerable<LoudnessRow> rows) =>
        rows.GroupBy(r => r.Group).ToDictionary(g => g.Key, g =>
        {
            var shots = g.Where(r => r.Kind == ClipKind.Effect).ToList();
            return Median((shots.Count > 0 ? shots : g.ToList()).Select(r => r.SmallSpeakerLufs));
        });

    /// <summary>
    /// One line per clip that sits too far from its folder's median on a small speaker, and per tool loop that
    /// sits more than <see cref="LoopSpread"/> from the quietest or loudest of the others.
    /// </summary>
    public static IEnumerable<string> Problems(IReadOnlyCollection<LoudnessRow> rows)
    {
        var loops = rows.Where(IsToolLoop).ToList();
        foreach (var r in loops)
        foreach (var other in loops)
        {
            var gap = r.SmallSpeakerLufs - other.SmallSpeakerLufs;
            if (gap > LoopSpread)
                yield return $"{r.Path}: {r.SmallSpeakerLufs:0.0} LUFS through a {Loudness.SmallSpeakerHz:0} Hz high-pass, " +
                             $"{gap:0.0} LU above the tool loop {other.Path} (allowed {LoopSpread:0})";
        }
        var medians = Medians(rows);
        foreach (var r in rows.Where(r => !IsToolLoop(r)))
        {
            var gap = r.SmallSpeakerLufs - medians[r.Group];
            if (Math.Abs(gap) > Tolerance)
                yield return $"{r.Path}: {r.SmallSpeakerLufs:0.0} LUFS through a {Loudness.SmallSpeakerHz:0} Hz high-pass, " +
                             $"{gap:+0.0;-0.0} LU from the {r.Group}/ median {medians[r.Group]:0.0} (allowed ±{Tolerance:0})";
        }
    }

    static double Median(IEnumerable<double> values)
    {
        var v = values.OrderBy(x => x).ToArray();
        return v.Length % 2 == 1 ? v[v.Length / 2] : (v[v.Length / 2 - 1] + v[v.Length / 2]) / 2;
    }
}
