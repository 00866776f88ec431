using BubbleGarage.Stations;

namespace BubbleGarage.Jobs.Jeep;

/// <summary>
/// The jeep's stations store their own flags (1 = done) at the moment their work says; the garage resumes after
/// the last station finished in order. A flag that is not exactly 1, or a flag set after an unfinished
/// station (an older version, a hand-edited file), counts as not done and is cleared, so the hub never shows two
/// stations at once.
/// </summary>
public sealed class InOrderFlagsResume : IResumePoint
{
    readonly IReadOnlyList<string> keys;
    public InOrderFlagsResume(IReadOnlyList<string> keys) { this.keys = keys; }

    /// <summary>How many stations, from the first, are stored as done.</summary>
    public int FinishedInOrder()
    {
        var n = 0;
        while (n < keys.Count && Settings.GetInt(keys[n], 0) == 1) n++;
        return n;
    }

    /// <summary>Clears every flag after the first unfinished station; returns how many stations are done.</summary>
    public int Normalise()
    {
        var n = FinishedInOrder();
        for (var i = n; i < keys.Count; i++)
        {
            if (!Settings.HasKey(keys[i]) || Settings.GetInt(keys[i], 0) == 0) continue;
            Log.Warn($"jeep garage: stored '{keys[i]}' = {Settings.GetInt(keys[i], 0)} after an unfinished station; cleared");
            Settings.SetInt(keys[i], 0);
        }
        return n;
    }

    public int FirstStation(IReadOnlyList<Station> stations) => Math.Min(FinishedInOrder(), stations.Count);

    // The stations store their flags themselves, at the moment the garage's own steps say.
    public void Completed(int index, Station station) { }
}
