using BubbleGarage.Stations;

namespace BubbleGarage.Jobs.CarService;

/// <summary>
/// The car-service resume point: the stored index is a station object's place in the controller's list (its
/// marker writes it when the object first shows), and several chain stations may share one object. The chain
/// starts at the first station worked on the stored object; an index that names no object starts at the first.
/// </summary>
public sealed class ModesResume : IResumePoint
{
    readonly string key;
    readonly Func<string, int> objectOf;

    /// <param name="objectOf">Index of the station object a chain station is worked on.</param>
    public ModesResume(string key, Func<string, int> objectOf)
    {
        this.key = key;
        this.objectOf = objectOf;
    }

    public int FirstStation(IReadOnlyList<Station> stations)
    {
        var stored = Settings.GetInt(key, 0);
        for (var i = 0; i < stations.Count; i++)
            if (objectOf(stations[i].Name) == stored) return i;
        if (stored != 0) Log.Warn($"stored station object {key} = {stored} has no station; starting at the first");
        return 0;
    }

    // Each station object's marker stores the index when the object first shows.
    public void Completed(int index, Station station) { }
}
