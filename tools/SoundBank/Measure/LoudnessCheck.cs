using BubbleGarage.SoundBank.Render;

namespace BubbleGarage.SoundBank.Measure;

/// <summary>One clip's loudness, full band and as a small speaker plays it.</summary>
public sealed record LoudnessRow(string Path, string Group, double FullLufs, double SmallSpeakerLufs);

/// <summary>
/// Keeps every clip near its siblings (the clips of its folder) on a small speaker: a clip whose sound is all
/// bass would vanish on a laptop while its neighbours still ring out.
/// </summary>
public static class LoudnessCheck
{
    /// <summary>How far (LU) a clip may sit from its folder's median on a small speaker.</summary>
    public const double Tolerance = 6;

    public static LoudnessRow Measure(Recipe recipe, RenderedClip mastered)
    {
        var loops = recipe.Kind != ClipKind.Effect;
        return new LoudnessRow(recipe.Path, Group(recipe.Path),
            Loudness.ShortTermMax(mastered, loops), Loudness.ShortTermMax(mastered, loops, Loudness.SmallSpeakerHz));
    }

    public static string Group(string path) => path[..Math.Max(0, path.IndexOf('/'))];

    public static IReadOnlyDictionary<string, double> Medians(IEnumerable<LoudnessRow> rows) =>
        rows.GroupBy(r => r.Group).ToDictionary(g => g.Key, g => Median(g.Select(r => r.SmallSpeakerLufs)));

    /// <summary>One line per clip that sits too far from its folder's median on a small speaker.</summary>
    public static IEnumerable<string> Problems(IReadOnlyCollection<LoudnessRow> rows)
    {
        var medians = Medians(rows);
        foreach (var r in rows)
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
