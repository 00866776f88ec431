/*
 * Computes each output sample as a weighted average of the input samples around its position in
 * input time. Lanczos supplies the weights, and equal rates just return a copy.
 */
namespace BubbleGarage.SoundBank.Voice;

/// <summary>Windowed-sinc resampling (Lanczos, 16 taps a side): clean enough for speech going up to 44.1 kHz.</summary>
public static class SincResampler
{
    const int Taps = 16;

    public static float[] Resample(float[] input, int fromRate, int toRate)
    {
        if (fromRate == toRate) return (float[])input.Clone();
        // Input step per output sample: 22050 to 44100 gives 0.5, so the output is twice as long.
        var ratio = (double)fromRate / toRate;
        var cutoff = Math.Min(1.0, 1 / ratio);   // low-pass below the lower of the two Nyquist limits
        var output = new float[(int)(input.Length / ratio)];
        for (var i = 0; i < output.Length; i++)
        {
            var centre = i * ratio;
            // For centre 10.5 the taps run from -5 to 26, 16 on each side.
            var first = (int)Math.Floor(centre) - Taps + 1;
            double sum = 0, weights = 0;
            for (var j = first; j < first + 2 * Taps; j++)
            {
                if (j < 0 || j >= input.Length) continue;
                var x = (centre - j) * cutoff;
                var w = Lanczos(x);
                sum += input[j] * w;
                weights += w;
            }
            // Dividing by the weights actually used keeps the level steady at the ends, where taps
            // outside the input are skipped.
            output[i] = (float)(weights != 0 ? sum / weights : 0);
        }
        return output;
    }

    static double Lanczos(double x)
    {
        // The formula below would be 0/0 here; its limit is 1.
        if (Math.Abs(x) < 1e-9) return 1;
        if (Math.Abs(x) >= Taps) return 0;
        var px = Math.PI * x;
        return Taps * Math.Sin(px) * Math.Sin(px / Taps) / (px * px);
    }
}
