namespace BubbleGarage.Stations;

/// <summary>
/// Runs a job's stations in order: announce, enter, wait for the done test (only the current station is
/// checked), remember, finish, next. Its <see cref="Reached"/> names each station as it begins, and any step a
/// station announces on the way, so tests and tools follow the job without reading a controller's flags.
/// </summary>
public sealed class StationChain : Behaviour
{
    public const string Finished = "Finished";

    readonly List<Station> stations = new();
    readonly List<string> reached = new();
    readonly HashSet<string> completed = new();

    public IResumePoint resume = NoResume.Instance;

    public event Action<string>? Reached;

    /// <summary>Raised when any chain's station is done, whichever job it is in (the play-time limit listens).</summary>
    public static event Action<StationChain, Station>? AnyStationCompleted;

    /// <summary>Raised when any chain has run its last station (the album keeps a picture of the job).</summary>
    public static event Action<StationChain>? AnyChainFinished;

    public IReadOnlyList<Station> Stations => stations;
    /// <summary>Every station and step announced so far, in order.</summary>
    public IReadOnlyList<string> History => reached;
    public int CurrentIndex { get; private set; } = -1;
    public Station? Current => CurrentIndex >= 0 && CurrentIndex < stations.Count ? stations[CurrentIndex] : null;
    public bool IsFinished { get; private set; }

    public static StationChain? Instance { get; private set; }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    /// <summary>Starts the job on its stations; a chain runs once.</summary>
    public void Run(IEnumerable<Station> list)
    {
        if (stations.Count > 0 || IsFinished)
        {
            Log.Error($"station chain on '{name}' is already running; the second start is ignored");
            return;
        }
        stations.AddRange(list);
        StartCoroutine(Play());
    }

    public void Announce(string step)
    {
        reached.Add(step);
        Reached?.Invoke(step);
    }

    public bool HasReached(string step) => reached.Contains(step);

    /// <summary>Whether the named station's done test has held (its finish may still be playing).</summary>
    public bool HasCompleted(string station) => completed.Contains(station);

    IEnumerator Play()
    {
        for (var i = resume.FirstStation(stations); i < stations.Count; i++)
        {
            var station = stations[i];
            if (completed.Contains(station.Name)) continue;   // an armed station done out of turn
            CurrentIndex = i;
            Announce(station.Name);
            if (station.Enter != null) yield return station.Enter();
            while (!completed.Contains(station.Name))
            {
                CheckArmed();
                if (completed.Contains(station.Name)) break;
                if (!station.ArmedFromStart)
                {
                    station.WhileWorked?.Invoke();
                    if (station.IsDone())
                    {
                        Complete(i, station);
                        break;
                    }
                }
                yield return null;
            }
            if (!station.FinishesOnItsOwn && station.Finish != null) yield return station.Finish();
        }
        CurrentIndex = stations.Count;
        IsFinished = true;
        Announce(Finished);
        try { AnyChainFinished?.Invoke(this); }
        catch (Exception e) { Log.Exception(e, $"a listener of the chain on '{name}' finishing"); }
    }

    /// <summary>Armed stations are watched every frame from the start; each completes (and finishes) once.</summary>
    void CheckArmed()
    {
        for (var i = 0; i < stations.Count; i++)
        {
            var s = stations[i];
            if (!s.ArmedFromStart || completed.Contains(s.Name)) continue;
            s.WhileWorked?.Invoke();
            if (s.IsDone()) Complete(i, s);
        }
    }

    void Complete(int index, Station station)
    {
        completed.Add(station.Name);
        resume.Completed(index, station);
        try { AnyStationCompleted?.Invoke(this, station); }
        catch (Exception e) { Log.Exception(e, $"a listener of station '{station.Name}' completing"); }
        if (station.FinishesOnItsOwn && station.Finish != null) StartCoroutine(station.Finish());
    }
}
