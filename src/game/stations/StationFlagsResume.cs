namespace BubbleGarage.Stations;

/// <summary>
/// Each station has a stored flag set to 1 once it is done; the chain starts at the first station whose flag is
/// not set. A station without a key is always worked.
/// </summary>
public sealed class StationFlagsResume : IResumePoint
{
    readonly IReadOnlyDictionary<string, string> keyOfStation;
    public StationFlagsResume(IReadOnlyDictionary<string, string> keyOfStation) { this.keyOfStation = keyOfStation; }

    public int FirstStation(IReadOnlyList<Station> stations)
    {
        for (var i = 0; i < stations.Count; i++)
            if (!keyOfStation.TryGetValue(stations[i].Name, out var key) || Settings.GetInt(key, 0) != 1) return i;
        return stations.Count;
    }

    public void Completed(int index, Station station)
    {
        if (!keyOfStation.TryGetValue(station.Name, out var key)) return;
        Settings.SetInt(key, 1);
    }
}
