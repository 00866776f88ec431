/*
 * Runs scripts of one JSON step per line against a headless host and checks the report: failures,
 * exceptions, settings, scene and frame count. A failed expectation is noted and the run goes on,
 * a step that cannot run ends it, and a malformed line keeps the whole script from starting. For
 * drags and the monkey, tests listen to FrameEnded and record the pointers frame by frame. Monkey
 * makes such a recording, Strokes cuts it into presses and releases, and Replay turns it into text
 * for comparing two runs.
 */
using BubbleGarage.Platform.Automation;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;
using BubbleGarage.Platform.Input;
using BubbleGarage.Platform.Mathematics;

namespace BubbleGarage.Platform.Tests.Automation;

public class ScriptRunnerTests
{
    /// <summary>
    /// Start is loaded before the host is returned, so a script can rely on Marker from its first
    /// step. Each scene holds one object of its own, which shows which scene is in place. The
    /// caller owns the host and must dispose it.
    /// </summary>
    internal static HeadlessHost HostWithScenes()
    {
        var host = new HeadlessHost();
        host.Engine.Scenes.Register("Start", () => new GameObject("Marker"));
        host.Engine.Scenes.Register("Other", () => new GameObject("OtherMarker"));
        host.Engine.LoadSceneNow("Start");
        return host;
    }

    [Fact]
    public void A_passing_script_advances_time_writes_settings_and_loads_scenes()
    {
        using var host = HostWithScenes();
        var report = new ScriptRunner(host).Run("""
            // comments and blank lines are skipped

            {"set_setting": {"Sound": 1, "Volume": 0.5, "Name": "x"}}
            {"advance": 1}
            {"expect": {"scene": "Start", "active": "Marker", "setting": {"Sound": 1, "Volume": 0.5, "Name": "x"}}}
            {"load_scene": "Other"}
            {"wait_until": {"active": "OtherMarker"}, "timeout": 1}
            {"expect": {"scene": "Other", "inactive": "Marker"}}
            """);
        Assert.True(report.Passed, string.Join("\n", report.failures));
        Assert.Equal("Other", report.scene);
        Assert.Equal(1, report.settings["Sound"]);
        // One second is 60 frames, and the scene change takes at least one more.
        Assert.True(report.frames >= 61);
    }

    [Fact]
    public void Failed_expectations_are_reported_and_the_run_goes_on()
    {
        using var host = HostWithScenes();
        var report = new ScriptRunner(host).Run("""
            {"expect": {"scene": "Elsewhere"}}
            {"expect": {"setting": {"Missing": 1}}}
            {"set_setting": {"Late": 2}}
            """);
        Assert.False(report.Passed);
        Assert.Equal(2, report.failures.Count);
        Assert.Contains("scene 'Elsewhere'", report.failures[0]);
        Assert.Contains("'Missing' = 1 but it is not set", report.failures[1]);
        // The setting comes after both failed expectations, so its value proves that the run went
        // on.
        Assert.Equal(2, report.settings["Late"]);
    }

    /// <summary>
    /// Each row is one step and a part of the message it must give. 1e999 is too large even for a
    /// double, while -1e39 fits a double but not a float, whose limit is about 3.4e38, so the range
    /// that counts is the float's.
    /// </summary>
    [Theory]
    [InlineData("""{"tap": "Nobody"}""", "no active object named 'Nobody'")]
    [InlineData("""{"wait_until": {"scene": "Never"}, "timeout": 0.5}""", "timed out after 0.5 s")]
    [InlineData("""{"load_scene": "Nowhere"}""", "'Nowhere' is not registered")]
    [InlineData("""{"drag": "Marker"}""", "needs \"over\" or \"path\"")]
    [InlineData("""{"advance": "soon"}""", "\"advance\" wants seconds")]
    [InlineData("""{"wait_until": {}}""", "\"wait_until\" wants a condition")]
    [InlineData("""{"wait_until": {"setting": {}}, "timeout": 1}""", "\"wait_until\" wants a condition")]
    [InlineData("""{"expect": {}}""", "\"expect\" wants a condition")]
    [InlineData("""{"set_setting": {"Fine": 1, "Volume": 1e999}}""", "setting 'Volume' wants a finite number, not 1e999")]
    [InlineData("""{"set_setting": {"Fine": 1, "Volume": -1e39}}""", "setting 'Volume' wants a finite number")]
    [InlineData("""{"set_setting": {}}""", "\"set_setting\" wants an object")]
    public void A_step_that_cannot_run_ends_the_run_with_a_clear_message(string line, string message)
    {
        using var host = HostWithScenes();
        // The second line is a good step; if After were written, the run would have continued past
        // the failure.
        var report = new ScriptRunner(host).Run(line + "\n{\"set_setting\": {\"After\": 1}}");
        Assert.False(report.Passed);
        Assert.Contains(message, Assert.Single(report.failures));
        Assert.False(report.settings.ContainsKey("After"));
        Assert.False(report.settings.ContainsKey("Fine"));   // a failed step writes none of its values
    }

    [Theory]
    [InlineData("not json", "not valid JSON")]
    [InlineData("[1,2]", "expected a JSON object")]
    [InlineData("""{"jump": 1}""", "no known verb")]
    [InlineData("""{"advance": 1, "tap": "NoSuch"}""", "line 2: two verbs (advance and tap)")]
    public void A_malformed_script_runs_nothing(string line, string message)
    {
        using var host = HostWithScenes();
        // The bad line is the second one, and the good first line must not have run either, so the
        // whole script is checked before its first step.
        var report = new ScriptRunner(host).Run("{\"set_setting\": {\"Before\": 1}}\n" + line);
        Assert.Contains(message, Assert.Single(report.failures));
        Assert.False(report.settings.ContainsKey("Before"));
    }

    [Fact]
    public void A_drag_over_a_list_of_targets_runs_one_stroke_from_the_tool_through_each_in_turn()
    {
        using var host = HostWithScenes();
        host.Engine.Scenes.Register("Spots", () =>
        {
            // Pointer positions are later compared with these same numbers, so in this scene an
            // object's position is also its place on the screen.
            foreach (var (name, x, y) in new[] { ("Tool", 50f, 50f), ("A", 100f, 100f), ("B", 300f, 200f), ("C", 500f, 100f) })
                new GameObject(name).transform.position = new Vector3(x, y, 0);
        });
        var held = new List<(TouchPhase phase, Vector2 at)>();
        // Phase and position are copied out on every frame, because the pointers' own state
        // changes in place.
        host.Engine.FrameEnded += () => held.AddRange(host.Engine.Input.Pointers.Select(p => (p.Phase, p.Position)));

        var report = new ScriptRunner(host).Run("""
            {"load_scene": "Spots"}
            {"drag": "Tool", "over": ["A", "B", "C"], "seconds": 2}
            """);

        Assert.True(report.Passed, string.Join("\n", report.failures));
        // A single press in the whole recording means that the finger was not lifted between
        // targets.
        Assert.Single(held, h => h.phase == TouchPhase.Began);
        Assert.True(Vector2.Distance(new Vector2(50, 50), held[0].at) < 0.01f, $"pressed at {held[0].at}");
        Assert.True(Vector2.Distance(new Vector2(500, 100), held[^1].at) < 0.01f, $"let go at {held[^1].at}");
        // For each target, the first frame in which the pointer is within 5 pixels of it, or -1 if
        // it never is. The path is about 518 pixels long over 120 frames, so at an even pace it
        // moves some 4.3 pixels a frame and cannot jump over a target.
        var passes = new[] { new Vector2(100, 100), new Vector2(300, 200), new Vector2(500, 100) }
            .Select(spot => held.FindIndex(h => Vector2.Distance(h.at, spot) < 5)).ToList();
        Assert.DoesNotContain(-1, passes);
        // Sorting changes nothing only if the targets were reached in the order listed.
        Assert.Equal(passes.Order(), passes);
    }

    /// <summary>
    /// An empty list and an entry that is not a name are refused with the same message. A name that
    /// matches no object fails even though the target before it is fine.
    /// </summary>
    [Theory]
    [InlineData("""{"drag": "Marker", "over": [], "seconds": 1}""", "\"over\" wants an object name or a list of names")]
    [InlineData("""{"drag": "Marker", "over": ["Marker", 3], "seconds": 1}""", "\"over\" wants an object name or a list of names")]
    [InlineData("""{"drag": "Marker", "over": ["Marker", "Nobody"], "seconds": 1}""", "no active object named 'Nobody'")]
    public void A_drag_over_a_bad_list_of_targets_ends_the_run_with_a_clear_message(string line, string message)
    {
        using var host = HostWithScenes();
        var report = new ScriptRunner(host).Run(line);
        Assert.Contains(message, Assert.Single(report.failures));
    }

    /// <summary>
    /// Throws on every update, so the exception comes from game code while the script's steps
    /// themselves have nothing to report.
    /// </summary>
    sealed class ThrowsOnUpdate : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("the wheel fell off");
    }

    [Fact]
    public void Game_code_that_throws_fails_the_run_and_is_named_in_the_report()
    {
        using var host = HostWithScenes();
        host.Engine.Scenes.Register("Broken", () => new GameObject("Wheel").AddComponent<ThrowsOnUpdate>());
        var report = new ScriptRunner(host).Run("""
            {"load_scene": "Broken"}
            {"advance": 0.5}
            {"expect": {"scene": "Broken"}}
            """);
        Assert.Empty(report.failures);   // the steps themselves all ran
        Assert.False(report.Passed);
        Assert.NotEmpty(report.exceptions);
        Assert.All(report.exceptions, x => Assert.Contains("InvalidOperationException", x));
        Assert.Contains("the wheel fell off", report.exceptions[0]);
        // The exception has its own list and must not be counted a second time among the logged
        // errors.
        Assert.DoesNotContain(report.errors, e => e.Contains("the wheel fell off"));
    }

    /// <summary>
    /// One pointer in one frame, copied by value. Replay relies on a record's ToString, which
    /// prints all its properties.
    /// </summary>
    readonly record struct Seen(int Id, TouchPhase Phase, Vector2 Position);

    /// <summary>One press of one pointer, from its press to its release.</summary>
    sealed class Stroke(int id, int firstFrame)
    {
        public int Id { get; } = id;
        public int FirstFrame { get; } = firstFrame;
        public int LastFrame { get; set; } = firstFrame;
        public List<Vector2> Path { get; } = new();
        public bool Released { get; set; }
        /// <summary>
        /// Both ends count: a press in frame 10 released in frame 11 gives 2.
        /// </summary>
        public int Frames => LastFrame - FirstFrame + 1;
        /// <summary>
        /// The farthest the pointer got from where it was pressed, so a drag that returns to its
        /// start still counts as long. Path must not be empty, which Strokes ensures by adding the
        /// press position right after it creates a stroke.
        /// </summary>
        public float Reach => Path.Max(p => (p - Path[0]).magnitude);
        public int Places => Path.Distinct().Count();
    }

    /// <summary>One monkey step: what the pointers did each frame, how much game time it took, the screen size.</summary>
    static (List<Seen[]> frames, float seconds, int width, int height) Monkey(int seed, int seconds)
    {
        using var host = HostWithScenes();
        var frames = new List<Seen[]>();   // pointer states change in place: keep copies
        host.Engine.FrameEnded += () => frames.Add(host.Engine.Input.Pointers.Select(p => new Seen(p.Id, p.Phase, p.Position)).ToArray());
        var start = host.Engine.Clock.time;
        // Doubled braces are literal ones in an interpolated string; for 3 seconds and seed 5 the
        // step reads {"monkey": {"seconds": 3, "seed": 5}}.
        var report = new ScriptRunner(host).Run($"{{\"monkey\": {{\"seconds\": {seconds}, \"seed\": {seed}}}}}");
        Assert.True(report.Passed, string.Join("\n", report.failures));
        Assert.Empty(host.Engine.Input.Pointers);   // no finger left down
        return (frames, host.Engine.Clock.time - start, host.Engine.ScreenWidth, host.Engine.ScreenHeight);
    }

    /// <summary>Cuts the frames into strokes; anything a real finger cannot do goes to <paramref name="impossible"/>.</summary>
    static List<Stroke> Strokes(List<Seen[]> frames, List<string> impossible)
    {
        // Strokes still being pressed, by pointer id. A stroke leaves when it ends, so the same id
        // can be pressed again later as a new one.
        var open = new Dictionary<int, Stroke>();
        var all = new List<Stroke>();
        for (var f = 0; f < frames.Count; f++)
        {
            foreach (var seen in frames[f])
            {
                if (seen.Phase == TouchPhase.Began)
                {
                    // The new stroke then takes the old one's place in open, while the old one
                    // stays in the result, never released.
                    if (open.ContainsKey(seen.Id)) impossible.Add($"frame {f}: pointer {seen.Id} pressed twice");
                    // The same object goes into both collections, so what is added through open
                    // below also shows in the returned list.
                    all.Add(open[seen.Id] = new Stroke(seen.Id, f));
                }
                // Cannot fail right after a press, so only a move, hold or release with no press
                // before it lands here.
                if (!open.TryGetValue(seen.Id, out var stroke))
                {
                    impossible.Add($"frame {f}: pointer {seen.Id} {seen.Phase} without a press");
                    continue;
                }
                stroke.Path.Add(seen.Position);
                stroke.LastFrame = f;
                if (seen.Phase is TouchPhase.Ended or TouchPhase.Canceled)
                {
                    // A cancelled stroke is closed too but stays marked as not released, which
                    // lets the caller tell it from a lifted finger.
                    stroke.Released = seen.Phase == TouchPhase.Ended;
                    open.Remove(seen.Id);
                }
            }
        }
        // Whatever is still open after the last frame was pressed and never let go.
        impossible.AddRange(open.Keys.Select(id => $"pointer {id} never released"));
        return all;
    }

    /// <summary>
    /// Frames without a pointer still leave an empty place between the bars, so two texts match
    /// only if the same things happened in the same frames.
    /// </summary>
    static string Replay(List<Seen[]> frames) => string.Join("|", frames.Select(f => string.Join(";", f)));

    [Fact]
    public void The_monkey_replays_exactly_with_the_same_seed_and_leaves_no_finger_down()
    {
        Assert.Equal(Replay(Monkey(5, 3).frames), Replay(Monkey(5, 3).frames));
    }

    [Fact]
    public void The_monkey_taps_drags_and_pinches_all_over_the_screen_for_its_whole_time_and_another_seed_plays_differently()
    {
        var (frames, seconds, width, height) = Monkey(5, 10);
        // A last tap may run one frame over, and the release of everything takes one more.
        Assert.InRange(seconds, 10f - 0.5f / 60, 10f + 2.5f / 60);
        Assert.InRange(frames.Count, 600, 602);
        Assert.True(frames.Count(f => f.Length > 0) > frames.Count / 2, "a finger is down most of the time");

        var impossible = new List<string>();
        var strokes = Strokes(frames, impossible);
        Assert.Empty(impossible);
        Assert.All(strokes, s => Assert.True(s.Released, $"pointer {s.Id} from frame {s.FirstFrame} was cancelled, not lifted"));
        var mouse = strokes.Where(s => s.Id == PointerEvent.MouseId).ToList();
        // Pressed in one frame and lifted in the next without moving.
        Assert.Contains(mouse, s => s.Frames == 2 && s.Places == 1);                       // a tap
        // A new place in nearly every frame rules out a jump from start to end. One repeat is
        // allowed, since the release may report the last position again.
        Assert.Contains(mouse, s => s.Reach > 100 && s.Places >= s.Frames - 1);          // a drag that slides, frame by frame
        var fingers = strokes.Where(s => s.Id != PointerEvent.MouseId).ToList();
        bool Slides(Stroke s) => s.Frames > 3 && s.Places >= s.Frames - 1;
        // A pinch is two different fingers that go down in the same frame, lift in the same frame
        // and both keep moving.
        Assert.Contains(fingers, a => Slides(a) && fingers.Any(b => b.Id != a.Id && b.FirstFrame == a.FirstFrame && b.LastFrame == a.LastFrame && Slides(b)));
        // Two finger strokes make one gesture, hence the half; mouse strokes count singly.
        Assert.True(mouse.Count + fingers.Count / 2 >= 10, $"only {mouse.Count + fingers.Count / 2} gestures in 10 s");

        var touched = frames.SelectMany(f => f).Select(p => p.Position).ToList();
        const float drift = 20;   // two fingers may slide up to this far past an edge
        Assert.All(touched, p => Assert.True(p.x >= -drift && p.x <= width + drift && p.y >= -drift && p.y <= height + drift,
            $"{p} is off the screen"));
        // Positions are rounded to a grid of 100 pixels, and more than 20 different cells must
        // have been touched, so a monkey that stays in one corner fails.
        Assert.True(touched.Select(p => (MathF.Round(p.x / 100), MathF.Round(p.y / 100))).Distinct().Count() > 20,
            "the touches spread over the screen");
        Assert.NotEqual(Replay(frames), Replay(Monkey(6, 10).frames));
    }
}
