namespace BubbleGarage.Stations;

/// <summary>
/// The chain remembers, under one stored key, the index of the station to come back to; a child who leaves
/// mid-job comes back there. A stored index out of range starts over; a finished job forgets it, so the next
/// visit starts fresh.
/// </summary>
public sealed class StoredIndexResume : IResumePoint
{
    readonly string key;
    int count = int.MaxValue;

    public StoredIndexResume(string key) { this.key = key; }

    public int FirstStation(IReadOnlyList<Station> stations)
    {
        count = stations.Count;
        var stored = Settings.GetInt(key, 0);
        if (stored >= 0 && stored < stations.Count) return stored;
        Log.Warn($"stored station '{key}' = {stored} is not one of the {stations.Count} stations; starting at the first");
        return 0;
    }

    public void Completed(int index, Station station)
    {
        if (index + 1 >= count) Settings.DeleteKey(key);
        else Settings.SetInt(key, index + 1);
    }
}
