namespace BubbleGarage.Stations;

/// <summary>
/// Where a job of station objects resumes (the car service, the police car): each object's marker stores its
/// index under <see cref="IndexKey"/> as it first shows, and <see cref="VisitedKey"/> says whether the job was
/// begun since it last finished.
/// </summary>
public sealed record StationObjectIndex(string VisitedKey, string IndexKey)
{
    /// <summary>A job begun afresh (not visited since it finished) starts at its first station object.</summary>
    public void FirstVisit()
    {
        if (Settings.GetInt(VisitedKey, 0) != 0) return;
        Settings.SetInt(VisitedKey, 1);
        Settings.SetInt(IndexKey, 0);
    }

    /// <summary>The stored index; one that names none of the <paramref name="count"/> objects starts over at the first.</summary>
    public int Read(int count, string job)
    {
        var stored = Settings.GetInt(IndexKey, 0);
        if (stored >= 0 && stored < count) return stored;
        // A damaged store would leave an empty garage: the job starts over at its first station instead.
        Log.Warn($"{job}: stored station {stored} is not one of the {count} stations; starting at the first");
        Settings.SetInt(IndexKey, 0);
        return 0;
    }

    /// <summary>The job is finished or played again: the next visit begins it afresh.</summary>
    public void Forget()
    {
        Settings.DeleteKey(IndexKey);
        Settings.SetInt(VisitedKey, 0);
        Settings.Save();
    }
}
