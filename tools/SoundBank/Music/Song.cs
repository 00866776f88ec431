/*
 * Turns a tempo and a bar count into the step and loop lengths that the sequencer places notes by.
 */
namespace BubbleGarage.SoundBank.Music;

/// <summary>A loop of whole 4/4 bars counted in eighth-note steps.</summary>
public sealed class Song(double bpm, int bars)
{
    public const int StepsPerBar = 8;

    public double Bpm { get; } = bpm;
    public int Bars { get; } = bars;
    public List<Track> Tracks { get; } = [];
    /// <summary>
    /// Half of a 60 / Bpm beat: 0.25 s at 120 bpm.
    /// </summary>
    public double StepSeconds => 30.0 / Bpm;
    public int TotalSteps => Bars * StepsPerBar;
    public double Seconds => TotalSteps * StepSeconds;

    public Track Add(Track track)
    {
        Tracks.Add(track);
        return track;
    }
}
