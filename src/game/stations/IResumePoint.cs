namespace BubbleGarage.Stations;

/// <summary>Where a chain starts when its scene opens, and what it remembers as each station is done.</summary>
public interface IResumePoint
{
    int FirstStation(IReadOnlyList<Station> stations);
    void Completed(int index, Station station);
}
