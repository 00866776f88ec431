/*
 * Resamples interleaved frames by stepping through the input at fromRate / toRate frames per
 * output frame and blending the two input frames around each position.
 */
namespace BubbleGarage.Platform.Audio;

/// <summary>Linear-interpolation resampling, done once at load so the mixer only ever sees one rate.</summary>
static class Resampler
{
    public static float[] Linear(ReadOnlySpan<float> input, int channels, int fromRate, int toRate)
    {
        var inFrames = input.Length / channels;
        if (inFrames == 0) return Array.Empty<float>();
        // 100 frames from 22050 to 44100 Hz become 200; very short input still yields one frame.
        var outFrames = (int)Math.Max(1, Math.Round((double)inFrames * toRate / fromRate));
        var output = new float[outFrames * channels];
        var step = (double)fromRate / toRate;
        for (var f = 0; f < outFrames; f++)
        {
            var pos = f * step;
            var i0 = (int)pos;
            // The last input frame has no right neighbour, so it is held: in that example f = 199
            // gives i0 = 99.
            if (i0 >= inFrames - 1)
            {
                for (var c = 0; c < channels; c++) output[f * channels + c] = input[(inFrames - 1) * channels + c];
                continue;
            }
            var frac = (float)(pos - i0);
            for (var c = 0; c < channels; c++)
            {
                var a = input[i0 * channels + c];
                var b = input[(i0 + 1) * channels + c];
                output[f * channels + c] = a + (b - a) * frac;
            }
        }
        return output;
    }
}
