using System.Text;
using BubbleGarage.Platform.Raylib;

namespace BubbleGarage.App;

/// <summary>Percentiles of a measured window run, skipping the first frames (window opening, first rasterising).</summary>
public static class FrameTimeSummary
{
    const int WarmUpFrames = 30;

    public static string Describe(string scene, RaylibRunResult run) =>
        Describe(scene, run.Frames, Kept(run.FrameMilliseconds), Kept(run.UpdateMilliseconds), Kept(run.DrawMilliseconds));

    /// <summary>The whole run on the first line, then one line per scene in the order they were first shown.</summary>
    public static string DescribeScenes(RaylibRunResult run)
    {
        var skip = Skipped(run.FrameMilliseconds.Count);
        var text = new StringBuilder(Describe("all scenes", run.Frames, Kept(run.FrameMilliseconds), Kept(run.UpdateMilliseconds), Kept(run.DrawMilliseconds)));
        var count = Math.Min(run.FrameScenes.Count, run.FrameMilliseconds.Count);
        foreach (var scene in run.FrameScenes.Take(count).Distinct())
        {
            var mine = Enumerable.Range(0, count).Where(i => run.FrameScenes[i] == scene).ToArray();
            double[] Pick(IReadOnlyList<double> ms) => mine.Where(i => i >= skip && i < ms.Count).Select(i => ms[i]).ToArray();
            text.AppendLine().Append(Describe(scene, mine.Length, Pick(run.FrameMilliseconds), Pick(run.UpdateMilliseconds), Pick(run.DrawMilliseconds)));
        }
        return text.ToString();
    }

    static string Describe(string scene, int frames, double[] frame, double[] update, double[] draw) =>
        $"{scene}: {frames} frames; frame {Line(frame)}; update {Line(update)}; draw {Line(draw)}";

    static int Skipped(int count) => Math.Min(WarmUpFrames, count / 2);

    static double[] Kept(IReadOnlyList<double> ms) => ms.Skip(Skipped(ms.Count)).ToArray();

    static string Line(double[] ms)
    {
        if (ms.Length == 0) return "no frames";
        var sorted = ms.OrderBy(v => v).ToArray();
        return FormattableString.Invariant(
            $"p50 {At(sorted, 0.5):0.00} ms, p90 {At(sorted, 0.9):0.00} ms, p99 {At(sorted, 0.99):0.00} ms, max {sorted[^1]:0.00} ms");
    }

    static double At(double[] sorted, double q) => sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(q * sorted.Length) - 1)];
}
