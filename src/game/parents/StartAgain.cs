using BubbleGarage.Shell;

namespace BubbleGarage.Parents;

/// <summary>
/// Clears the child's progress (resume points, station flags, unlocks, rewarded unlocks, coins, chosen looks)
/// and keeps what grown-ups chose: the parent corner's settings, the sound switches and the once-per-launch
/// and first-open flags, which are about ads and consent rather than play. The album keeps its pictures.
/// </summary>
public static class StartAgain
{
    /// <summary>Kept besides <see cref="ParentSettings.Keys"/>.</summary>
    public static readonly IReadOnlyList<string> AlsoKept =
        [StoredKeys.appOpen, StoredKeys.appopen, StoredKeys.firstopen, StoredKeys.Toggle, StoredKeys.Brush, StoredKeys.Scale];

    /// <summary>Deletes every other key, saves, and returns how many went.</summary>
    public static int Run()
    {
        var store = Engine.Current.Settings;
        var kept = new HashSet<string>(ParentSettings.Keys.Concat(AlsoKept), StringComparer.Ordinal);
        var gone = 0;
        foreach (var key in store.Keys.ToArray())
        {
            if (kept.Contains(key)) continue;
            store.DeleteKey(key);
            gone++;
        }
        store.Save();
        Log.Info($"start again: {gone} progress keys cleared");
        return gone;
    }
}
