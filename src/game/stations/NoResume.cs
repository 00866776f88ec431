namespace BubbleGarage.Stations;

/// <summary>Every visit starts at the first station and nothing is remembered.</summary>
public sealed class NoResume : IResumePoint
{
    public static readonly NoResume Instance = new();
    public int FirstStation(IReadOnlyList<Station> stations) => 0;
    public void Completed(int index, Station station) { }
}
