/*
 * Drives a StationChain frame by frame on a headless engine and checks the order in which stations
 * enter, are worked, complete and finish. A test builds the chain with Rig, hands it stations
 * through Run, marks them done in a Job or gives them no condition, and advances the host so the
 * chain can notice. Other tests cover progress kept in Settings, by StoredIndexResume for the
 * current station and by StationObjectIndex for the object in use. The rest check that a second
 * Run is refused and that throwing listeners do not stop the chain. Anything tied to a resume must
 * be set before Run.
 */
using System.Collections;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;
using BubbleGarage.Platform.Storage;
using BubbleGarage.Platform.Tweening;
using BubbleGarage.Stations;

namespace BubbleGarage.Game.Tests.Stations;

public sealed class StationChainTests
{
    sealed class Job
    {
        /// <summary>
        /// A station with no entry counts as not done, because GetValueOrDefault gives false, so
        /// tests set only the ones they complete.
        /// </summary>
        public readonly Dictionary<string, bool> Done = new();
        public readonly List<string> Log = new();
        public bool Is(string station) => Done.GetValueOrDefault(station);
    }

    /// <summary>
    /// Steps one frame after adding the component, so the chain has been through a frame before a
    /// test calls Run. The caller owns the host and must dispose it.
    /// </summary>
    static (HeadlessHost host, StationChain chain) Rig()
    {
        var host = new HeadlessHost();
        var chain = new GameObject("Job").AddComponent<StationChain>();
        host.Frame();
        return (host, chain);
    }

    /// <summary>
    /// An enter or finish that takes half a second. The "ends" line is written only once the tween
    /// is over, so the log shows whether something else began in between.
    /// </summary>
    static IEnumerator Step(Job job, string what, Transform t)
    {
        job.Log.Add(what + " begins");
        yield return t.TweenLocalMoveX(1, 0.5f);
        job.Log.Add(what + " ends");
    }

    [Fact]
    public void Stations_run_in_order_only_the_current_one_is_checked_and_each_finish_plays_before_the_next_enters()
    {
        var (host, chain) = Rig();
        using var _ = host;
        var job = new Job();
        var checkedWhileFirst = new List<string>();
        // The condition notes its own name whenever the chain asks it, which reveals which
        // stations are being looked at.
        Station S(string name) => new(name, () => { checkedWhileFirst.Add(name); return job.Is(name); })
        {
            Enter = () => Step(job, name + " enter", chain.transform),
            Finish = () => Step(job, name + " finish", chain.transform),
        };
        chain.Run([S("A"), S("B")]);
        job.Done["B"] = true;   // done early: not looked at before it is current
        // One second covers A's half-second enter and leaves A waiting on its condition, so B,
        // though already done, must not have been asked.
        host.Advance(1);
        Assert.DoesNotContain("B", checkedWhileFirst);
        Assert.False(chain.HasCompleted("B"));
        job.Done["A"] = true;
        // What remains is A's finish, B's enter and B's finish, 1.5 seconds in all, so three
        // seconds reach the end with room to spare.
        host.Advance(3);
        Assert.Equal(["A enter begins", "A enter ends", "A finish begins", "A finish ends", "B enter begins", "B enter ends", "B finish begins", "B finish ends"], job.Log);
        Assert.Equal(["A", "B", StationChain.Finished], chain.History);
        Assert.True(chain.IsFinished);
    }

    [Fact]
    public void A_station_that_starts_the_next_at_once_plays_its_finish_alongside_and_an_armed_one_completes_out_of_turn()
    {
        var (host, chain) = Rig();
        using var _ = host;
        var job = new Job();
        var rinseWorked = 0;
        // Mud's finish lasts half a second, but NextStartsAtOnce lets Soap become current without
        // waiting for it. Rinse comes last yet is armed from the start, so its condition is
        // checked while Mud is still current.
        chain.Run(
        [
            new("Mud", () => job.Is("Mud")) { Finish = () => Step(job, "Mud finish", chain.transform), NextStartsAtOnce = true },
            new("Soap", () => job.Is("Soap")),
            new("Rinse", () => job.Is("Rinse")) { ArmedFromStart = true, WhileWorked = () => rinseWorked++, Finish = () => Step(job, "Rinse finish", chain.transform) },
        ]);
        chain.Reached += step => job.Log.Add("reached " + step);
        host.Frame();
        job.Done["Rinse"] = true;   // armed: done while Mud is worked
        host.Frame();
        Assert.True(chain.HasCompleted("Rinse"));
        Assert.Equal("Mud", chain.Current!.Name);
        job.Done["Mud"] = true;
        host.Frame();
        Assert.Equal("Soap", chain.Current!.Name);   // while Mud's finish still plays
        Assert.Contains("Mud finish begins", job.Log);
        Assert.DoesNotContain("Mud finish ends", job.Log);
        job.Done["Soap"] = true;
        // Long enough for the finishes still playing. With Rinse already complete, the chain goes
        // from Soap straight to its end.
        host.Advance(1);
        Assert.True(chain.IsFinished);
        Assert.Null(chain.Current);
        Assert.Contains("reached " + StationChain.Finished, job.Log);
        Assert.DoesNotContain("Rinse", chain.History);   // completed out of turn, never entered
        Assert.Equal(1, job.Log.Count(l => l == "Rinse finish begins"));
        Assert.InRange(rinseWorked, 2, 3);   // worked every frame from the start until done, then no more
    }

    [Theory]
    [InlineData(0, "A")]
    [InlineData(2, "C")]
    [InlineData(3, "A")]    // one past the last: a marker out of range starts over
    [InlineData(7, "A")]
    [InlineData(-1, "A")]
    public void A_stored_index_resumes_at_its_station_and_stores_the_next_as_each_is_done_and_none_once_the_last_is(int stored, string first)
    {
        var (host, chain) = Rig();
        using var _ = host;
        BubbleGarage.Platform.Core.Log.Reset();
        Settings.SetInt("SavedMode", stored);
        var job = new Job();
        // The resume has to be in place before Run, since it decides which station comes first.
        chain.resume = new StoredIndexResume("SavedMode");
        chain.Run(new[] { "A", "B", "C" }.Select(n => new Station(n, () => job.Is(n))));
        host.Frame();
        Assert.Equal(first, chain.Current!.Name);
        // Three stations make 0 to 2 the valid markers. Outside that range the chain starts at A
        // and logs a problem naming the key and the value.
        var outOfRange = stored is < 0 or > 2;
        Assert.Equal(outOfRange, BubbleGarage.Platform.Core.Log.Problems.Any(p => p.Message.Contains($"'SavedMode' = {stored}")));
        job.Done[first] = true;
        host.Frame();
        // The index after the completed station: A gives 1 and C gives 3. As 3 is past the end the
        // key must be gone, and the default of -1 tells a missing key from a stored 0.
        var next = Array.IndexOf(new[] { "A", "B", "C" }, first) + 1;
        // After the last station the job is over: the next visit starts fresh, with nothing out of range stored.
        Assert.Equal(next < 3 ? next : -1, Settings.GetInt("SavedMode", -1));
    }

    [Fact]
    public void Only_the_current_station_is_worked_each_frame_and_not_after_it_is_done()
    {
        var (host, chain) = Rig();
        using var _ = host;
        var job = new Job();
        var worked = new List<string>();
        Station S(string name) => new(name, () => job.Is(name)) { WhileWorked = () => worked.Add(name) };
        chain.Run([S("Mud"), S("Soap")]);
        host.Frame();
        host.Frame();
        host.Frame();
        Assert.Equal(["Mud", "Mud", "Mud", "Mud"], worked);   // as it starts, then once a frame; Soap waits its turn
        job.Done["Mud"] = true;
        host.Frame();
        // Cleared after the frame in which Mud completes, so work done during the handover does
        // not blur the count: two further frames must give exactly two entries for Soap.
        worked.Clear();
        host.Frame();
        host.Frame();
        Assert.Equal(["Soap", "Soap"], worked);
        job.Done["Soap"] = true;
        host.Frame();
        worked.Clear();
        host.Frame();
        Assert.Empty(worked);
    }

    [Fact]
    public void A_second_start_while_the_chain_works_a_station_or_after_it_finished_changes_nothing()
    {
        var (host, chain) = Rig();
        using var _ = host;
        BubbleGarage.Platform.Core.Log.Reset();
        var job = new Job();
        chain.Run([new Station("A", () => job.Is("A"))]);
        host.Frame();
        // B has no condition and would complete at once if it were accepted, so its absence from
        // History shows that the call was refused.
        chain.Run([new Station("B")]);   // mid-station
        host.Advance(0.1f);
        Assert.Equal(["A"], chain.History);
        Assert.Single(chain.Stations);
        job.Done["A"] = true;
        host.Advance(0.1f);
        chain.Run([new Station("C")]);   // finished
        host.Advance(0.1f);
        Assert.Equal(["A", StationChain.Finished], chain.History);
        Assert.Equal(2, BubbleGarage.Platform.Core.Log.Problems.Count(p => p.Message.Contains("already running")));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, 4)]
    [InlineData(5, 0)]    // one past the last object
    [InlineData(-1, 0)]
    public void A_stored_station_object_is_read_back_only_when_it_is_one_of_the_jobs(int stored, int read)
    {
        var (host, _) = Rig();
        using var __ = host;
        BubbleGarage.Platform.Core.Log.Reset();
        var index = new StationObjectIndex("Visited", "Object");
        Settings.SetInt("Visited", 1);   // a job under way: its stored object is kept
        Settings.SetInt("Object", stored);
        index.FirstVisit();
        // With five objects the valid indices are 0 to 4. A stored 5 or -1 is read as 0, written
        // back as 0 and logged, while 4 comes back untouched.
        Assert.Equal(read, index.Read(5, "test job"));
        Assert.Equal(read, Settings.GetInt("Object", -9));
        Assert.Equal(read != stored, BubbleGarage.Platform.Core.Log.Problems.Any(p => p.Message.Contains($"test job: stored station {stored}")));
    }

    [Fact]
    public void A_job_begun_afresh_starts_at_its_first_object_and_forgetting_it_is_on_disk_at_once()
    {
        var (host, _) = Rig();
        using var __ = host;
        var index = new StationObjectIndex("Visited", "Object");
        Settings.SetInt("Object", 3);   // left from a job finished before
        // Visited is not set here, so this counts as a fresh job: the old 3 is replaced by 0 and
        // Visited becomes 1.
        index.FirstVisit();
        Assert.Equal((1, 0), (Settings.GetInt("Visited"), Settings.GetInt("Object", -9)));

        Settings.SetInt("Object", 2);
        index.Forget();
        // A second store opened on the same file sees what was saved and not what the engine holds
        // in memory, so Forget must have written it out itself. Object is removed, while Visited
        // stays as a stored 0.
        var disk = new SettingsStore(host.Engine.Settings.Path);
        Assert.False(disk.HasKey("Object"));
        Assert.Equal(0, disk.GetInt("Visited", -9));
    }

    [Fact]
    public void Listeners_hear_each_station_done_and_the_end_and_one_that_throws_stops_nothing()
    {
        var (host, chain) = Rig();
        using var _ = host;
        BubbleGarage.Platform.Core.Log.Reset();
        Assert.Equal(-1, chain.CurrentIndex);   // not begun
        Assert.Same(chain, StationChain.Instance);
        var heard = new List<string>();
        // Both listeners note what they heard before they throw, so the list is complete even
        // though every call fails.
        void Done(StationChain c, Station s) { heard.Add(s.Name); throw new InvalidOperationException("a deaf listener"); }
        void End(StationChain c) { heard.Add("end"); throw new InvalidOperationException("a deaf listener"); }
        // These events are static and outlive the chain, so the finally block must take the
        // listeners off again or they would throw during other tests too.
        StationChain.AnyStationCompleted += Done;
        StationChain.AnyChainFinished += End;
        try
        {
            chain.Run([new Station("A"), new Station("B")]);
            host.Advance(0.1f);
        }
        finally
        {
            StationChain.AnyStationCompleted -= Done;
            StationChain.AnyChainFinished -= End;
        }
        Assert.Equal(["A", "B", "end"], heard);
        Assert.True(chain.IsFinished);
        // Two stations and one ending make three failing calls, each logged on its own.
        Assert.Equal(3, BubbleGarage.Platform.Core.Log.Problems.Count(p => p.Message.Contains("a deaf listener")));
        Assert.Contains(BubbleGarage.Platform.Core.Log.Problems, p => p.Message.Contains("a listener of station 'B' completing"));
        Assert.Contains(BubbleGarage.Platform.Core.Log.Problems, p => p.Message.Contains("a listener of the chain on 'Job' finishing"));

        EngineObject.Destroy(chain.gameObject);
        // The frame lets the destruction take effect before Instance is looked at.
        host.Frame();
        Assert.Null(StationChain.Instance);
    }

    [Fact]
    public void A_chain_runs_once()
    {
        var (host, chain) = Rig();
        using var _ = host;
        chain.Run([new Station("A")]);
        // No frame passes between the two calls, so the second must be refused even before the
        // host has advanced the first.
        chain.Run([new Station("B")]);
        host.Advance(0.1f);
        Assert.Equal(["A", StationChain.Finished], chain.History);
        Assert.Contains(BubbleGarage.Platform.Core.Log.Problems, p => p.Message.Contains("already running"));
    }
}
