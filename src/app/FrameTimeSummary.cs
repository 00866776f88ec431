using BubbleGarage.Platform.Raylib;

namespace BubbleGarage.App;

/// <summary>Percentiles of a measured window run, skipping the first frames (loading, first rasterising).</summary>
public static class FrameTimeSummary
{
    const int WarmUpFrames = 30;

    public static string Describe(string scene, RaylibRunResult run) =>
        $"{scene}: {run.Frames} frames; frame {Line(run.FrameMilliseconds)}; update {Line(run.UpdateMilliseconds)}; draw {Line(run.DrawMilliseconds)}";

    static string Line(IReadOnlyList<double> ms)
    {
        var kept = ms.Skip(Math.Min(WarmUpFrames, ms.Count / 2)).OrderBy(v => v).ToArray();
        if (kept.Length == 0) return "no frames";
        return FormattableString.Invariant($"p50 {At(kept, 0.5):0.00} ms, p99 {At(kept, 0.99):0.00} ms, max {kept[^1]:0.00} ms");
    }

    static double At(double[] sorted, double q) => sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(q * sorted.Length) - 1)];
}
