/*
 * Checks that the synthesised instruments sound at the pitch they are asked for. Cases supplies
 * instrument and frequency pairs, the test renders one note for each, and Pitch measures its real
 * frequency by autocorrelation.
 */
using BubbleGarage.SoundBank.Music;

namespace BubbleGarage.Game.Tests.SoundBank;

public class InstrumentTuningTests
{
    public static TheoryData<string, double> Cases()
    {
        var data = new TheoryData<string, double>();
        // Four instruments at four pitches make 16 pairs; Bass skips 440 and 880, leaving 14.
        foreach (var name in new[] { "Ukulele", "Marimba", "Bell", "Bass" })
            foreach (var hz in new[] { 110.0, 261.63, 440.0, 880.0 })
                if (!(name == "Bass" && hz > 300)) data.Add(name, hz);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Pitched_instruments_play_in_tune(string name, double hz)
    {
        Instrument instrument = name switch
        {
            "Ukulele" => Instruments.Ukulele,
            "Marimba" => Instruments.Marimba,
            "Bell" => Instruments.Bell,
            _ => Instruments.Bass,
        };
        var note = instrument(hz, 0.8, 0.8);
        // Skips the first 50 ms, where the attack would blur the pitch, so a note must hold at
        // least 10397 samples.
        var measured = Pitch(note.AsSpan(2205, 8192), hz);
        // A semitone is 100 cents; 8 cents at 440 Hz is about 2 Hz.
        var cents = 1200 * Math.Log2(measured / hz);
        Assert.True(Math.Abs(cents) < 8, $"{name} at {hz} Hz sounds at {measured:0.0} Hz ({cents:0.0} cents)");
    }

    /// <summary>Autocorrelation peak near the expected period, refined by a parabola through its neighbours.</summary>
    static double Pitch(ReadOnlySpan<float> x, double expectedHz)
    {
        // At 440 Hz the period is 100.2 samples, so lags 94 to 107 are tried. The narrow range
        // keeps the search from settling on another octave.
        var period = 44100 / expectedHz;
        var lo = (int)(period * 0.94);
        var hi = (int)(period * 1.06) + 1;
        double Corr(int lag, ReadOnlySpan<float> s)
        {
            double sum = 0;
            for (var i = 0; i + lag < s.Length; i++) sum += s[i] * s[i + lag];
            // Dividing by the number of products keeps longer lags, which have fewer, comparable
            // with shorter ones.
            return sum / (s.Length - lag);
        }
        var best = lo;
        var bestValue = double.MinValue;
        for (var lag = lo; lag <= hi; lag++)
        {
            var c = Corr(lag, x);
            if (c > bestValue) { bestValue = c; best = lag; }
        }
        var a = Corr(best - 1, x);
        var b = bestValue;
        var d = Corr(best + 1, x);
        // One whole sample of lag at 880 Hz is about 34 cents, too coarse for the 8 cent limit.
        // With a = 0.8, b = 1 and d = 0.9 the shift is about +0.17 of a sample, towards the higher
        // neighbour.
        var shift = 0.5 * (a - d) / (a - 2 * b + d);
        return 44100 / (best + shift);
    }
}
