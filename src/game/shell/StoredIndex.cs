namespace BubbleGarage.Shell;

/// <summary>
/// Stored indices checked against the list they pick from. A stored value outside the list (an old save,
/// a hand-edited file) falls back to entry 0, the default style, with one warning per key.
/// </summary>
public static class StoredIndex
{
    /// <summary><paramref name="value"/> if it indexes a list of <paramref name="count"/> entries, else 0.</summary>
    public static int Within(int value, int count, string key)
    {
        if (value >= 0 && value < count) return value;
        if (count > 0)
            Log.WarnOnce("stored-index:" + key, $"stored '{key}' = {value} is outside 0..{count - 1}; using 0");
        return 0;
    }

    /// <summary>Reads <paramref name="key"/> (default 0) as an index into a list of <paramref name="count"/> entries.</summary>
    public static int Read(string key, int count) => Within(Settings.GetInt(key, 0), count, key);
}
