/*
 * Runs automation scripts through ScriptRunner against two kinds of host, to show that the runner
 * depends only on the stepping interface. StandInWindow wraps a headless host, counts the frames
 * asked of it, and can close or fail a capture on demand. Both hosts open the same Start scene
 * where results are compared, so a difference would come from the stepping. The failure tests end
 * their script with a set_setting step, whose presence in the report tells whether the run went
 * on.
 */
using BubbleGarage.Platform.Automation;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;
using BubbleGarage.Platform.Physics;

namespace BubbleGarage.Platform.Tests.Hosting;

/// <summary>Scripts and drivers step any <see cref="IFrameStepper"/>; a window is stood in for by a headless one.</summary>
public class FrameStepperTests
{
    /// <summary>A headless host seen only through the seam: counts frames, may close, may "capture".</summary>
    sealed class StandInWindow : IFrameStepper, IScreenCapture, IDisposable
    {
        readonly HeadlessHost host = new();
        public int? CloseAfterFrames { get; init; }
        public bool CaptureWorks { get; init; } = true;
        public int Steps { get; private set; }
        public List<(string path, int frame)> Captures { get; } = new();

        public StandInWindow() => OpenStart(host.Engine);

        public Engine Engine => host.Engine;
        public float FrameSeconds => HeadlessHost.FrameSeconds;

        public void Frame()
        {
            // With no limit set, comparing with null gives false and the window stays open. The
            // check comes before the count, so a limit of 30 lets 30 frames run and the next call
            // throws.
            if (Steps >= CloseAfterFrames) throw new HostClosedException("the window was closed");
            Steps++;
            host.Frame();
        }

        public bool SaveScreenshot(string path)
        {
            // Recorded before the result is returned, so a capture that fails still shows that it
            // was asked for, and at which frame.
            Captures.Add((path, Engine.Clock.frameCount));
            return CaptureWorks;
        }

        public void Dispose() => host.Dispose();
    }

    static void OpenStart(Engine engine)
    {
        engine.Scenes.Register("Start", () => new GameObject("Button").AddComponent<BoxCollider2D>());
        engine.LoadSceneNow("Start");
    }

    /// <summary>
    /// Mixes steps that use up frames in different ways, so a step that drove the engine directly
    /// would make the counts differ. The monkey's seed is fixed so that both runs make the same
    /// moves.
    /// </summary>
    const string Busy = """
        {"advance": 0.5}
        {"tap": "Button"}
        {"drag": "Button", "over": "Button", "seconds": 0.5}
        {"monkey": {"seconds": 1, "seed": 3}}
        {"wait_until": {"scene": "Start"}, "timeout": 1}
        """;

    [Fact]
    public void Every_frame_of_a_script_goes_through_the_stepper_and_replays_as_headless()
    {
        RunReport through, direct;
        using (var window = new StandInWindow())
        {
            through = new ScriptRunner(window).Run(Busy);
            Assert.True(through.Passed, string.Join("\n", through.failures));
            // Equal counts mean that the runner reported exactly the frames it asked the window
            // for.
            Assert.Equal(window.Steps, through.frames);
        }
        using (var headless = new HeadlessHost())
        {
            OpenStart(headless.Engine);
            direct = new ScriptRunner(headless).Run(Busy);
        }
        Assert.Equal((direct.frames, direct.time), (through.frames, through.time));
    }

    /// <summary>
    /// Each step needs two seconds, about 120 frames, so closing after 30 always falls in the
    /// middle. The wait names a scene that is never registered, so it cannot end early.
    /// </summary>
    [Theory]
    [InlineData("""{"advance": 2}""")]
    [InlineData("""{"drag": "Button", "over": "Button", "seconds": 2}""")]
    [InlineData("""{"monkey": {"seconds": 2}}""")]
    [InlineData("""{"wait_until": {"scene": "Never"}, "timeout": 2}""")]
    public void A_window_closed_mid_step_ends_the_run_with_a_clear_failure(string step)
    {
        using var window = new StandInWindow { CloseAfterFrames = 30 };
        var report = new ScriptRunner(window).Run(step + "\n{\"set_setting\": {\"After\": 1}}");
        Assert.Contains("the window was closed; the run ended there", Assert.Single(report.failures));
        // The setting comes after the interrupted step, so its absence shows that the rest of the
        // script was dropped.
        Assert.False(report.settings.ContainsKey("After"));
        Assert.Equal(30, report.frames);
    }

    [Fact]
    public void Screenshot_steps_capture_without_stepping_and_a_failed_one_is_reported_while_the_run_goes_on()
    {
        using var window = new StandInWindow { CaptureWorks = false };
        var report = new ScriptRunner(window).Run("""
            {"advance": 0.5}
            {"screenshot": "out/mid.png"}
            {"screenshot": "out/mid.jpg"}
            {"set_setting": {"After": 1}}
            """);
        // Only the .png path reaches the window, since the .jpg is refused first. Half a second is
        // 30 frames, and taking the picture adds none.
        Assert.Equal(("out/mid.png", 30), Assert.Single(window.Captures));
        Assert.Equal(30, report.frames);
        Assert.Equal(2, report.failures.Count);
        Assert.Contains("the screenshot out/mid.png was not saved", report.failures[0]);
        Assert.Contains("must end in .png", report.failures[1]);
        Assert.Equal(1, report.settings["After"]);
    }

    [Fact]
    public void A_headless_run_skips_screenshot_steps_and_goes_on()
    {
        using var host = new HeadlessHost();
        var report = new ScriptRunner(host).Run("""
            {"screenshot": "never-written.png"}
            {"advance": 0.25}
            {"screenshot": "never-written.png"}
            {"set_setting": {"After": 1}}
            """);
        // A skipped screenshot does not count as a failure, so a script written for a window also
        // passes without one.
        Assert.True(report.Passed, string.Join("\n", report.failures));
        Assert.Equal(1, report.settings["After"]);
        Assert.False(File.Exists("never-written.png"));
    }
}
