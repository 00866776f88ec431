/*
 * Turns the per-frame lists of a measured run into text: percentiles and a maximum for the frame
 * time, its parts and the cover figures. Both public methods go through the private Describe,
 * passing a filter that picks which samples of each list count. Describe hands the filtered copy
 * to Line, which sorts it and reads the ranks with At. Lists are matched by position, so an index
 * must mean the same frame in each.
 */
using System.Text;
using BubbleGarage.Platform.Raylib;

namespace BubbleGarage.App;

/// <summary>Percentiles of a measured window run, skipping the first frames (window opening, first rasterising).</summary>
public static class FrameTimeSummary
{
    const int WarmUpFrames = 30;

    /// <summary>What each figure measures: the whole frame, then its parts.</summary>
    static readonly (string name, Func<RaylibRunResult, IReadOnlyList<double>> times)[] Parts =
    {
        ("frame", r => r.FrameMilliseconds),
        ("update", r => r.UpdateMilliseconds),
        ("draw", r => r.DrawMilliseconds),
        ("present", r => r.PresentMilliseconds),
        ("audio", r => r.AudioMilliseconds),
    };

    public static string Describe(string scene, RaylibRunResult run) =>
        Describe(scene, run.Frames, run, ms => ms.Skip(Skipped(ms.Count)));

    /// <summary>The whole run on the first line, then one line per scene in the order they were first shown.</summary>
    public static string DescribeScenes(RaylibRunResult run)
    {
        var text = new StringBuilder(Describe("all scenes", run));
        text.Append(SlowestAfterFirst(run));
        // Counted from the start of the whole run, not per scene, so a scene shown only during
        // warm-up keeps its frame count but reads "no frames".
        var skip = Skipped(run.FrameMilliseconds.Count);
        var count = Math.Min(run.FrameScenes.Count, run.FrameMilliseconds.Count);
        foreach (var scene in run.FrameScenes.Take(count).Distinct())
        {
            var mine = Enumerable.Range(0, count).Where(i => run.FrameScenes[i] == scene).ToArray();
            text.AppendLine().Append(Describe(scene, mine.Length, run, ms => mine.Where(i => i >= skip && i < ms.Count).Select(i => ms[i])));
        }
        return text.ToString();
    }

    static string Describe(string scene, int frames, RaylibRunResult run, Func<IReadOnlyList<double>, IEnumerable<double>> kept)
    {
        var text = new StringBuilder($"{scene}: {frames} frames");
        foreach (var (name, times) in Parts)
        {
            var ms = times(run);
            // A part without samples is left out; the frame figure stays and then reads "no
            // frames".
            if (ms.Count > 0 || name == "frame") text.Append($"; {name} {Line(kept(ms).ToArray(), "ms")}");
        }
        if (run.CoverScreens.Count > 0) text.Append($"; cover {Line(kept(run.CoverScreens).ToArray(), "screens")}");
        return text.ToString();
    }

    /// <summary>
    /// A run under 60 frames gives up only half: 20 frames skip 10, 600 skip 30.
    /// </summary>
    static int Skipped(int count) => Math.Min(WarmUpFrames, count / 2);

    /// <summary>The slowest frame but the first, warm-up included: the one a child would see stall.</summary>
    static string SlowestAfterFirst(RaylibRunResult run)
    {
        var ms = run.FrameMilliseconds;
        if (ms.Count < 2) return "";
        var worst = 1;
        for (var i = 2; i < ms.Count; i++) if (ms[i] > ms[worst]) worst = i;
        var scene = worst < run.FrameScenes.Count ? $" in {run.FrameScenes[worst]}" : "";
        // Skip(1) drops the whole-frame entry, so that entry must stay first in Parts.
        var parts = string.Join(", ", Parts.Skip(1).Where(p => worst < p.times(run).Count).Select(p => FormattableString.Invariant($"{p.name} {p.times(run)[worst]:0.00}")));
        if (worst < run.CoverScreens.Count) parts += FormattableString.Invariant($", cover {run.CoverScreens[worst]:0.00} screens");
        return FormattableString.Invariant($"; slowest frame after the first {ms[worst]:0.00} ms (frame {worst}{scene}: {parts}), first {ms[0]:0.00} ms");
    }

    static string Line(double[] values, string unit)
    {
        if (values.Length == 0) return "no frames";
        // Sorts in place, so callers pass a fresh array, not the run's own list.
        Array.Sort(values);
        return FormattableString.Invariant(
            $"p50 {At(values, 0.5):0.00} {unit}, p90 {At(values, 0.9):0.00} {unit}, p99 {At(values, 0.99):0.00} {unit}, max {values[^1]:0.00} {unit}");
    }

    /// <summary>
    /// Nearest rank, without interpolation: p50 of 5 values is index ceil(2.5) - 1 = 2. The array
    /// must not be empty.
    /// </summary>
    static double At(double[] sorted, double q) => sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(q * sorted.Length) - 1)];
}
