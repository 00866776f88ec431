namespace BubbleGarage.Stations;

/// <summary>
/// The chain remembers, under one stored key, the index of the station to come back to; a child who leaves
/// mid-job comes back there. A stored index out of range starts over.
/// </summary>
public sealed class StoredIndexResume : IResumePoint
{
    readonly string key;
    public StoredIndexResume(string key) { this.key = key; }

    public int FirstStation(IReadOnlyList<Station> stations)
    {
        var stored = Settings.GetInt(key, 0);
        if (stored >= 0 && stored < stations.Count) return stored;
        Log.Warn($"stored station '{key}' = {stored} is not one of the {stations.Count} stations; starting at the first");
        return 0;
    }

    public void Completed(int index, Station station)
    {
        Settings.SetInt(key, index + 1);
    }
}
