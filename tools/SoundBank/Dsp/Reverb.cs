namespace BubbleGarage.SoundBank.Dsp;

/// <summary>
/// Small stereo room: parallel damped combs into series all-passes (the classic Schroeder layout).
/// Loops run it over two periods and keep the second, so the tail that leaves the end re-enters the start.
/// </summary>
public sealed class Reverb
{
    static readonly int[] CombLengths = [1116, 1188, 1277, 1356];
    static readonly int[] AllPassLengths = [556, 441];
    const int StereoSpread = 23;

    readonly Comb[] left, right;
    readonly AllPass[] apLeft, apRight;

    public Reverb(double room = 0.78, double damping = 0.35)
    {
        left = CombLengths.Select(n => new Comb(n, room, damping)).ToArray();
        right = CombLengths.Select(n => new Comb(n + StereoSpread, room, damping)).ToArray();
        apLeft = AllPassLengths.Select(n => new AllPass(n)).ToArray();
        apRight = AllPassLengths.Select(n => new AllPass(n + StereoSpread)).ToArray();
    }

    public (double l, double r) Process(double input)
    {
        double l = 0, r = 0;
        var x = input * 0.1;
        foreach (var c in left) l += c.Process(x);
        foreach (var c in right) r += c.Process(x);
        foreach (var a in apLeft) l = a.Process(l);
        foreach (var a in apRight) r = a.Process(r);
        return (l, r);
    }

    /// <summary>Mono helper for effects: reverb of a whole buffer with the tail appended, mixed wet.</summary>
    public static float[] Apply(float[] dry, double wet, double tailSeconds, double room = 0.7)
    {
        var verb = new Reverb(room);
        var output = new float[dry.Length + Synth.Samples(tailSeconds)];
        for (var i = 0; i < output.Length; i++)
        {
            var x = i < dry.Length ? dry[i] : 0;
            var (l, r) = verb.Process(x);
            output[i] = (float)(x + wet * 0.5 * (l + r));
        }
        return output;
    }

    sealed class Comb(int length, double feedback, double damping)
    {
        readonly double[] buffer = new double[length];
        int pos;
        double store;

        public double Process(double x)
        {
            var y = buffer[pos];
            store = y * (1 - damping) + store * damping;
            buffer[pos] = x + store * feedback;
            if (++pos == buffer.Length) pos = 0;
            return y;
        }
    }

    sealed class AllPass(int length)
    {
        readonly double[] buffer = new double[length];
        int pos;

        public double Process(double x)
        {
            var b = buffer[pos];
            buffer[pos] = x + b * 0.5;
            if (++pos == buffer.Length) pos = 0;
            return b - x;
        }
    }
}
