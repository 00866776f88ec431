using BubbleGarage.Platform.Automation;
using BubbleGarage.Platform.Hosting;
using BubbleGarage.Stations;

namespace BubbleGarage.Plays.ChildsEye;

/// <summary>
/// Resuming at every station of a job against playing through to it. The play-through notes, at each station's
/// first touch and once things have settled, what shows (each visible object with its picture) and what is
/// stored; each resume opens the job's scene fresh on those stored keys, waits for the same first target and
/// settles as long, and must show the same. Transient effects (particles, flying text) are not compared.
/// </summary>
public static class ResumeCheck
{
    /// <summary>Long enough for entrances, fades and a finished station's tools leaving to settle.</summary>
    public const float Settle = 2.5f;

    /// <summary>A station as the play-through reached it.</summary>
    public sealed record Reached(int Index, string Station, string FirstTarget, byte[] Stored, IReadOnlySet<string> Shown);

    /// <summary>Plays the job once and notes every station it reached.</summary>
    /// <param name="watch">Starts a watcher on the rig before the play; what it returns runs after the play, before the rig goes.</param>
    public static IReadOnlyList<Reached> PlayThrough(EveryJob.Job job, Action<PlayRig, Reached>? atEach = null, Func<PlayRig, Action>? watch = null)
    {
        var reached = new List<Reached>();
        using var rig = new PlayRig();
        var after = watch?.Invoke(rig);
        void OnTouch(DriverTouch touch)
        {
            if (rig.Driver.Scene != job.Scene || StationChain.Instance is not { } chain || !chain || chain.Current is not { } station) return;
            if (reached.Count > 0 && reached[^1].Index >= chain.CurrentIndex) return;
            rig.Driver.Advance(Settle);
            var shown = Shown(rig);
            rig.Engine.Settings.Save();
            var r = new Reached(chain.CurrentIndex, station.Name, touch.Name, File.ReadAllBytes(rig.Engine.Settings.Path), shown);
            reached.Add(r);
            atEach?.Invoke(rig, r);
        }
        rig.Driver.Touching += OnTouch;
        job.Play(rig);
        after?.Invoke();
        return reached;
    }

    /// <summary>
    /// Opens the job's scene on what the play-through had stored at <paramref name="at"/>, and notes what shows
    /// once settled; null when the job resumes elsewhere (a job that keeps one resume point for several stations).
    /// </summary>
    public static IReadOnlySet<string>? Resume(EveryJob.Job job, Reached at, Action<PlayRig>? then = null)
    {
        var folder = HeadlessHost.TempDataDirectory();
        Directory.CreateDirectory(folder);
        try
        {
            File.WriteAllBytes(Path.Combine(folder, "settings.json"), at.Stored);
            using var rig = new PlayRig(folder);
            rig.Open(job.Scene);
            rig.Driver.WaitUntilOrThrow(() => StationChain.Instance is { } c && c && c.CurrentIndex >= 0, 10, $"the chain to resume near {at.Station}");
            if (rig.Chain.CurrentIndex != at.Index) return null;
            // As long as the play-through waited: its table's wait for the first target, then the settling.
            rig.Driver.WaitUntil(() => rig.Driver.IsActive(at.FirstTarget), 10);
            rig.Driver.Advance(1.6f + Settle);
            var shown = Shown(rig);
            then?.Invoke(rig);
            return shown;
        }
        finally
        {
            try { Directory.Delete(folder, true); }
            catch (IOException) { }   // a file the host still holds: the system's temp cleaning takes it
        }
    }

    /// <summary>What differs between the play-through and the resume at one station, as findings.</summary>
    public static IEnumerable<Finding> Compare(EveryJob.Job job, Reached played, IReadOnlySet<string>? resumed)
    {
        if (resumed == null) yield break;
        var missing = played.Shown.Except(resumed).Where(s => !ChildsEyeRules.IsTransient(job.Name, s)).ToList();
        var extra = resumed.Except(played.Shown).Where(s => !ChildsEyeRules.IsTransient(job.Name, s)).ToList();
        var step = $"resume at {played.Index}";
        if (missing.Count > 0)
            yield return new Finding(job.Name, played.Station, step, Look.FaithfulResume, $"missing after a resume: {string.Join("; ", missing.Take(8))}");
        if (extra.Count > 0)
            yield return new Finding(job.Name, played.Station, step + " (extra)", Look.FaithfulResume, $"shown only after a resume: {string.Join("; ", extra.Take(8))}");
    }

    /// <summary>Every visible object with its picture, by its path in the scene.</summary>
    public static IReadOnlySet<string> Shown(PlayRig rig)
    {
        var sight = new Sight(rig.Engine.BuildDrawList(), new());
        return sight.Pictures().Where(p => p.source.GetComponent<Platform.Rendering.Particles.ParticleSystem>() == null)
            .Select(p => $"{FullPath(p.source)} = {p.picture}").ToHashSet();
    }

    static string FullPath(Platform.Core.GameObject go)
    {
        var names = new List<string>();
        for (var t = go.transform; t != null; t = t.parent) names.Add(t.gameObject.name);
        names.Reverse();
        return string.Join("/", names);
    }
}
