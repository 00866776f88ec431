namespace BubbleGarage.Jobs.CarService;

/// <summary>
/// A stored decoration choice read for a picture list: an id outside the list (an old or damaged store) falls
/// back to the first choice and is stored back, so the picture and the store always agree.
/// </summary>
public static class StoredChoice
{
    public static int Read(string key, int count)
    {
        var id = Settings.GetInt(key, 0);
        if (count <= 0 || (id >= 0 && id < count)) return id;
        Log.WarnOnce("choice:" + key + id, $"stored choice {key} = {id} is not one of the {count} choices; using the first");
        Settings.SetInt(key, 0);
        Settings.Save();
        return 0;
    }

    /// <summary>Stores a choice made by a button; an id outside the list is stored as the first choice.</summary>
    public static int Write(string key, int id, int count)
    {
        Settings.SetInt(key, id);
        return Read(key, count);
    }
}
