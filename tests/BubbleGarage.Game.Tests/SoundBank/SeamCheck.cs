namespace BubbleGarage.Game.Tests.SoundBank;

/// <summary>
/// Does a loop click where its end meets its start? The step and the bend across the seam are compared with
/// the clip's own typical sample steps, so a hiss may move more from one sample to the next than a soft tune.
/// </summary>
static class SeamCheck
{
    const double Tolerance = 4;   // in RMS units of the clip's own first and second differences
    const double Floor = 1e-3;

    public static string? Problem(float[] interleaved, int channels)
    {
        var frames = interleaved.Length / channels;
        for (var c = 0; c < channels; c++)
        {
            double S(int i) => interleaved[(((i % frames) + frames) % frames) * channels + c];
            double d1 = 0, d2 = 0;
            for (var i = 2; i < frames; i++)
            {
                var a = S(i) - S(i - 1);
                var b = S(i) - 2 * S(i - 1) + S(i - 2);
                d1 += a * a;
                d2 += b * b;
            }
            var rms1 = Math.Sqrt(d1 / (frames - 2));
            var rms2 = Math.Sqrt(d2 / (frames - 2));
            var jump = Math.Abs(S(0) - S(-1));
            var bend = Math.Abs(S(0) - 2 * S(-1) + S(-2));
            var bendAfter = Math.Abs(S(1) - 2 * S(0) + S(-1));
            if (jump > Tolerance * rms1 + Floor) return $"channel {c}: jump {jump:0.0000} across the seam, typical step {rms1:0.0000}";
            if (Math.Max(bend, bendAfter) > Tolerance * rms2 + Floor)
                return $"channel {c}: slope changes by {Math.Max(bend, bendAfter):0.0000} across the seam, typical {rms2:0.0000}";
        }
        return null;
    }
}
