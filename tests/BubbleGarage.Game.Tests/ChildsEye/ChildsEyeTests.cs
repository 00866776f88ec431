using BubbleGarage.Parents.Album;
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
        output.WriteLine("bars: " + string.Join(", ", check.BarsShown));
        OnlyKnown(job, check.Findings, "a child would be stuck or misled", Look.Seen, Look.PointedAt, Look.HonestBar);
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
        OnlyKnown(job, found, "a resume differs from the play-through", Look.FaithfulResume);
    }

    public static TheoryData<string> ChoosingJobs => new(EveryJob.All.Where(j => j.Looks != null).Select(j => j.Name));

    /// <summary>
    /// Every stored choice shows wherever its part shows, at every later step, after a resume at every station,
    /// and in the album's picture of the finished vehicle.
    /// </summary>
    [Theory]
    [MemberData(nameof(ChoosingJobs))]
    public void Every_stored_choice_shows_at_every_later_step_after_a_resume_and_in_the_album(string job)
    {
        var j = EveryJob.Named(job);
        var found = new List<Finding>();
        string? album = null;
        var reached = ResumeCheck.PlayThrough(j, (rig, _) => { }, rig =>
        {
            var check = new ChoicesKeptCheck(rig, j, j.Looks!);
            return () =>
            {
                found.AddRange(check.Findings);
                PictureAlbum.WaitForPictures();
                album = PictureAlbum.Entries().FirstOrDefault()?.Job;
                var look = FinishedJobs.For(j.Scene)!;
                found.AddRange(check.AlbumAgainstLastStep(look.Choices(), look.Extras()));
                check.Dispose();
            };
        });
        foreach (var r in reached)
            ResumeCheck.Resume(j, r, rig =>
            {
                using var check = new ChoicesKeptCheck(rig, j, j.Looks!);
                check.Look(r.Station, $"resume at {r.Index}", new Sight(rig.Engine.BuildDrawList(), new()));
                found.AddRange(check.Findings);
            });
        Assert.True(album == FinishedJobs.For(j.Scene)!.Job.Replace(' ', '_'), $"the newest album picture after the {job} is {album ?? "none"}");
        OnlyKnown(job, found, "a stored choice does not show", Look.ChoicesKept);
    }

    /// <summary>Every finding is on the known list and every known entry of these looks is still found.</summary>
    void OnlyKnown(string job, IReadOnlyCollection<Finding> found, string fault, params Look[] looks)
    {
        foreach (var f in found) output.WriteLine(f.ToString());
        var (unknown, stale) = KnownFailures.Compare(job, found, looks);
        Assert.True(unknown.Count == 0 && stale.Count == 0,
            (unknown.Count > 0 ? $"{fault}:\n  {string.Join("\n  ", unknown)}\n" : "")
            + (stale.Count > 0 ? $"known failures no longer found (delete them):\n  {string.Join("\n  ", stale)}" : ""));
    }
}
