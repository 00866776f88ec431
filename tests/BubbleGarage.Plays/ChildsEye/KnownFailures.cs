using BubbleGarage.Stations;

namespace BubbleGarage.Plays.ChildsEye;

/// <summary>
/// Findings of the child's-eye check that wait for their job's own fix, by finding key, with the reason. Each
/// entry is deleted once its job's fix has landed: the check then fails on an entry that no longer happens, so
/// the list never outlives the faults.
/// </summary>
public static class KnownFailures
{
    // ---- awaiting the jeep's hint-and-target fixes ----
    const string JeepHands = "AWAITING THE JEEP'S HAND FIXES";

    public static readonly IReadOnlyDictionary<string, string> Awaiting = new Entries
    {
        { JeepHands, EveryJob.Jeep, "Paint", Look.Seen, "the grinder's grip reaches far past its picture", "drag Grinder over Painted_Door" },
    };

    /// <summary>Known failures written a group at a time: one reason for several steps of a station.</summary>
    sealed class Entries : Dictionary<string, string>
    {
        public void Add(string awaiting, string job, string station, Look look, string why, params string[] steps)
        {
            foreach (var step in steps) Add(new Finding(job, station, step, look, why).Key, $"{awaiting}: {why}");
        }
    }

    /// <summary>What a run of the given looks found that is not known, and what is known for them but was not found.</summary>
    public static (IReadOnlyList<Finding> unknown, IReadOnlyList<string> stale) Compare(string job, IEnumerable<Finding> found, params Look[] looks)
    {
        var list = found.ToList();
        var unknown = list.Where(f => !Awaiting.ContainsKey(f.Key)).ToList();
        var keys = list.Select(f => f.Key).ToHashSet();
        var stale = Awaiting.Keys.Where(k => k.StartsWith(job + " | ", StringComparison.Ordinal) && looks.Any(l => k.EndsWith(" | " + l, StringComparison.Ordinal))
            && !keys.Contains(k)).ToList();
        return (unknown, stale);
    }
}
