/*
 * Mixes a sound with echoes from a circular buffer one delay long; each trip round the loop is
 * scaled by feedback and dulled by a low-pass.
 */
namespace BubbleGarage.SoundBank.Dsp;

/// <summary>Echo with a softened feedback path; used to give chimes and jingles a little space.</summary>
public static class FeedbackDelay
{
    public static float[] Apply(float[] dry, double delaySeconds, double feedback, double wet, double tailSeconds)
    {
        var d = Math.Max(1, Synth.Samples(delaySeconds));
        var line = new double[d];
        var damp = new OnePole(3500);
        var output = new float[dry.Length + Synth.Samples(tailSeconds)];
        var pos = 0;
        for (var i = 0; i < output.Length; i++)
        {
            var x = i < dry.Length ? dry[i] : 0;
            var echo = line[pos];
            // The slot was read before this overwrites it, so each echo is d samples old.
            line[pos] = x + damp.Low(echo) * feedback;
            if (++pos == d) pos = 0;
            output[i] = (float)(x + wet * echo);
        }
        return output;
    }
}
