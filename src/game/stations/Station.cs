namespace BubbleGarage.Stations;

/// <summary>
/// One station of a job: it enters (brings its tools and hints in), is worked until its done test holds, then
/// finishes (takes its tools away, shows what comes next). Enter and finish are routines, so they read as a
/// straight list of steps that wait on tweens.
/// </summary>
public sealed class Station
{
    public Station(string name, Func<bool>? isDone = null)
    {
        Name = name;
        IsDone = isDone ?? (() => true);
    }

    public string Name { get; }

    /// <summary>Checked once a frame while this is the current station, never before.</summary>
    public Func<bool> IsDone { get; }

    public Func<IEnumerator>? Enter { get; init; }

    /// <summary>Runs every frame while the station is worked (a puddle growing with the rubbed fraction).</summary>
    public Action? WhileWorked { get; init; }

    public Func<IEnumerator>? Finish { get; init; }

    /// <summary>
    /// The next station is worked as soon as this one is done, while this one's finish still plays (its finish
    /// then brings the next station's tools in itself).
    /// </summary>
    public bool NextStartsAtOnce { get; init; }

    /// <summary>
    /// Checked every frame from the chain's start, not only once it is current: the first time its test holds
    /// it completes and finishes, whatever station is being worked (a job whose stations may be done in any
    /// order). Its finish always plays on its own.
    /// </summary>
    public bool ArmedFromStart { get; init; }

    internal bool FinishesOnItsOwn => NextStartsAtOnce || ArmedFromStart;

    public override string ToString() => Name;
}
