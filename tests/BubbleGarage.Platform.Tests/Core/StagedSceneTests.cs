/*
 * Compares a scene that the engine builds ahead through PrepareScene with one opened directly by
 * RequestScene. JobScene is a stepped build whose objects carry a Recorder, and the Recorder
 * writes lifecycle calls to one static list. Host registers the scenes, opens the loading scene
 * and keeps its camera. The tests then prepare, run frames, request and look at the calls, the
 * roots and the draw list.
 */
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Rendering;
using BubbleGarage.Platform.Tests.Rendering;
using BubbleGarage.Platform.Tweening;

namespace BubbleGarage.Platform.Tests.Core;

/// <summary>A scene built ahead, a step a frame, while another plays: kept apart until it opens, then as if built then.</summary>
public class StagedSceneTests
{
    sealed class Recorder : Behaviour
    {
        /// <summary>
        /// Static, so it outlives a host and a test; Host clears it, and results must be copied out
        /// before the next Host call.
        /// </summary>
        public static readonly List<string> Calls = new();
        public string Label = "";
        protected override void Awake() => Calls.Add(Label + " Awake");
        protected override void OnEnable() => Calls.Add(Label + " OnEnable");
        protected override void Start() => Calls.Add(Label + " Start");
        protected override void OnDestroy() => Calls.Add(Label + " OnDestroy");
    }

    /// <summary>Three steps; the second holds a drawn picture with a one-second move and a delayed call.</summary>
    sealed class JobScene
    {
        public int StepsRun;
        public bool ThrowInSecond;
        public readonly List<GameObject> Made = new();

        /// <summary>
        /// An iterator: the code up to a yield runs when the engine asks for the next step.
        /// StepsRun goes up before each yield, so it counts steps whose work is done.
        /// </summary>
        public IEnumerable<string> Build()
        {
            Add("stage");
            StepsRun++;
            yield return "stage";
            var tools = Add("tools");
            tools.AddComponent<SpriteRenderer>().sprite = Sprite.Create(new Texture2D(100, 100, "tool"), 100);
            // Goes from x = 0 to 10 in one second, so half a second in the object is still on its
            // way and its place shows when the tween began.
            tools.transform.TweenMove(new Vector3(10, 0, 0), 1);
            Tween.DelayedCall(0.25f, () => Recorder.Calls.Add("delayed call"));
            StepsRun++;
            // Thrown after the step was counted and after "tools" was made, so that object stays
            // and "last" is never added.
            if (ThrowInSecond) throw new InvalidOperationException("a station's art table is broken");
            yield return "tools";
            Add("last");
            StepsRun++;
            yield return "last";
        }

        GameObject Add(string label)
        {
            var go = new GameObject(label);
            // Kept here because a staged object cannot be looked up with GameObject.Find.
            Made.Add(go);
            // The label is set after AddComponent returns, so an Awake run inside that call would
            // be recorded without it.
            go.AddComponent<Recorder>().Label = label;
            return go;
        }
    }

    static HeadlessHost Host(JobScene job)
    {
        Recorder.Calls.Clear();
        var host = new HeadlessHost();
        host.Engine.Scenes.Register("Loading", () =>
        {
            RenderFixture.AddCamera();
            new GameObject("loading bar");
        });
        // Registered as a sequence of steps, while the other two scenes are built by a plain
        // action in one go.
        host.Engine.Scenes.Register("Job", job.Build);
        host.Engine.Scenes.Register("Menu", () => new GameObject("menu"));
        host.Engine.LoadSceneNow("Loading");
        // The job and menu scenes add no camera of their own, so without this there would be none
        // left to draw them.
        DontDestroyCamera();
        host.Frame();
        return host;
    }

    static void DontDestroyCamera() => EngineObject.DontDestroyOnLoad(GameObject.Find("Main Camera")!);

    /// <summary>What a child would see and what ran, half a second into the job.</summary>
    static (string[] calls, string[] roots, float toolX) HalfASecondIn(HeadlessHost host)
    {
        host.Engine.RequestScene("Job");
        host.Frames(30);
        // The calls are copied to an array, because the next Host empties the shared list.
        return (Recorder.Calls.ToArray(), host.Engine.Roots.Select(r => r.name).ToArray(), GameObject.Find("tools")!.transform.position.x);
    }

    [Fact]
    public void A_scene_built_ahead_opens_as_the_same_scene_built_on_the_spot()
    {
        using var direct = Host(new JobScene());
        // Must be finished before the second Host is made, which clears the recorded calls.
        var expected = HalfASecondIn(direct);

        var job = new JobScene();
        using var ahead = Host(job);
        ahead.Engine.PrepareScene("Job");
        ahead.Frames(40);   // two thirds of a second of loading bar: tweens made meanwhile must not run
        // Checked before the scene is requested, so the steps were run by preparing alone.
        Assert.Equal(3, job.StepsRun);
        var got = HalfASecondIn(ahead);

        Assert.Equal(expected.calls, got.calls);
        Assert.Contains("delayed call", got.calls);
        Assert.Equal(expected.roots, got.roots);
        Assert.Equal(expected.toolX, got.toolX, 3);
    }

    [Fact]
    public void While_built_ahead_it_is_built_a_step_a_frame_and_is_neither_woken_found_nor_drawn_while_the_playing_scene_goes_on()
    {
        var job = new JobScene();
        using var host = Host(job);
        host.Engine.PrepareScene("Job");
        host.Frame();
        host.Frame();

        host.Engine.PrepareScene("Job");   // asked again: carries on, does not start over
        // The playing scene goes on making and copying its own objects meanwhile.
        var spark = EngineObject.Instantiate(new GameObject("spark"));
        host.Frame();

        Assert.Equal(3, job.StepsRun);
        // The step count cannot show a restart: two steps and then one of a new build also make 3.
        // A restart would, however, have made a second "stage".
        Assert.Single(job.Made, g => g.name == "stage");
        Assert.Equal("Job", host.Engine.Staged?.name);
        Assert.Empty(Recorder.Calls);
        Assert.Same(spark, GameObject.Find("spark(Clone)"));
        Assert.Null(GameObject.Find("tools"));
        // Inactive objects are included in the search, so an empty result means the staged ones
        // are kept apart and not merely switched off.
        Assert.Empty(EngineObject.FindObjectsOfType<Recorder>(includeInactive: true));
        Assert.DoesNotContain(host.Engine.BuildDrawList().Commands, c => c.Source?.name == "tools");

        host.Engine.RequestScene("Job");
        host.Frame();
        Assert.Null(host.Engine.Staged);
        Assert.Contains(host.Engine.BuildDrawList().Commands, c => c.Source?.name == "tools");
    }

    [Fact]
    public void Another_scene_asked_for_drops_the_one_built_ahead_unwoken()
    {
        var job = new JobScene();
        using var host = Host(job);
        host.Engine.PrepareScene("Job");
        host.Frame();
        var stage = Assert.Single(job.Made);

        host.Engine.PrepareScene("Menu");   // the child went elsewhere
        host.Engine.RequestScene("Menu");
        host.Frames(30);

        Assert.Equal(1, job.StepsRun);
        // The variable still refers to an object, so this relies on the engine's own == treating a
        // destroyed object as null; Assert.Null would fail.
        Assert.True(stage == null);
        Assert.Empty(Recorder.Calls);   // never woken, so never told it is destroyed
        Assert.Null(host.Engine.Staged);
        // The loading bar went with its scene, and the camera stayed because it was marked to be
        // kept.
        Assert.Equal(["Main Camera", "menu"], host.Engine.Roots.Select(r => r.name));
    }

    [Fact]
    public void A_step_that_throws_is_logged_and_the_scene_opens_with_what_was_built()
    {
        var job = new JobScene { ThrowInSecond = true };
        using var host = Host(job);
        host.Engine.PrepareScene("Job");
        // More frames than the build has steps, so a build that went on after the exception would
        // show up as a third step or a "last" object.
        host.Frames(5);
        host.Engine.RequestScene("Job");
        host.Frame();

        Assert.Equal(2, job.StepsRun);
        Assert.Contains(Log.Problems, l => l.Message.Contains("a station's art table is broken") && l.Message.Contains("'Job'"));
        Assert.Equal("Job", host.Engine.ActiveScene.name);
        Assert.Equal(["Main Camera", "stage", "tools"], host.Engine.Roots.Select(r => r.name));
        // What the failing step had made before it threw is woken and started like the rest.
        Assert.Contains("tools Start", Recorder.Calls);
    }
}
