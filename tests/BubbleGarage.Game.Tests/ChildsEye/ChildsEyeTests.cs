using BubbleGarage.Plays;
using BubbleGarage.Plays.ChildsEye;
using Xunit;
using Xunit.Abstractions;

namespace BubbleGarage.Game.Tests.ChildsEye;

/// <summary>
/// Every step of every job's play table, looked at as a child would: the thing touched is seen, one hand points
/// at it, and no bar lies. What it finds must be on the known list (faults awaiting their job's fix), and every
/// entry there must still be found.
/// </summary>
public sealed class ChildsEyeTests
{
    readonly ITestOutputHelper output;
    public ChildsEyeTests(ITestOutputHelper output) { this.output = output; }

    public static TheoryData<string> Jobs => new(EveryJob.All.Select(j => j.Name));

    [Theory]
    [MemberData(nameof(Jobs))]
    public void Every_step_is_seen_pointed_at_and_honest(string job)
    {
        using var rig = new PlayRig();
        using var check = new ChildsEyeCheck(rig, job);
        EveryJob.Named(job).Play(rig);
        Assert.True(check.StepsSeen >= 5, $"the check saw only {check.StepsSeen} steps of the {job}");
        var (unknown, stale) = KnownFailures.Compare(job, check.Findings, Look.Seen, Look.PointedAt, Look.HonestBar);
        foreach (var f in check.Findings) output.WriteLine(f.ToString());
        output.WriteLine("bars: " + string.Join(", ", check.BarsShown));
        Assert.True(unknown.Count == 0 && stale.Count == 0,
            (unknown.Count > 0 ? $"a child would be stuck or misled:\n  {string.Join("\n  ", unknown)}\n" : "")
            + (stale.Count > 0 ? $"known failures no longer found (delete them):\n  {string.Join("\n  ", stale)}" : ""));
    }

    public static TheoryData<string> ResumingJobs => new(EveryJob.All.Where(j => j.Resumes).Select(j => j.Name));

    /// <summary>Resuming at every station shows what playing through to it shows (the classic levels always start at their first).</summary>
    [Theory]
    [MemberData(nameof(ResumingJobs))]
    public void Resuming_at_every_station_shows_what_playing_through_shows(string job)
    {
        var j = EveryJob.Named(job);
        var reached = ResumeCheck.PlayThrough(j);
        Assert.True(reached.Count >= 5, $"the {job} play-through reached only {reached.Count} stations");
        var resumed = reached.Select(r => (r, shown: ResumeCheck.Resume(j, r))).ToList();
        foreach (var (r, _) in resumed.Where(x => x.shown == null)) output.WriteLine($"{job} keeps no resume point at {r.Station} ({r.Index})");
        Assert.True(resumed.Count(x => x.shown != null) >= 5, $"only {resumed.Count(x => x.shown != null)} stations of the {job} are resume points");
        var found = resumed.SelectMany(x => ResumeCheck.Compare(j, x.r, x.shown)).ToList();
        foreach (var f in found) output.WriteLine(f.ToString());
        var (unknown, stale) = KnownFailures.Compare(job, found.Where(f => f.Look == Look.FaithfulResume), Look.FaithfulResume);
        Assert.True(unknown.Count == 0 && stale.Count == 0,
            (unknown.Count > 0 ? $"a resume differs from the play-through:\n  {string.Join("\n  ", unknown)}\n" : "")
            + (stale.Count > 0 ? $"known failures no longer found (delete them):\n  {string.Join("\n  ", stale)}" : ""));
    }
}
