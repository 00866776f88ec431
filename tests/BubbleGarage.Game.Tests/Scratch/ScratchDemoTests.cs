/*
 * Exercises the scratch demo in a headless engine: the percent read-out, the back key, cleaning
 * the car in each variant, and a draggable UI tool. The read-out and tool tests build just the
 * objects they need, while the other two register the demo scene, load it through GameDriver and
 * act on it as a player would. Injected input takes effect only in the frames run after it, so
 * each action is followed by a frame before anything is asserted. Every test owns its host and
 * disposes of it at the end.
 */
using BubbleGarage.Platform.Automation;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;
using BubbleGarage.Platform.Input;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.UI;
using BubbleGarage.Scratch;

namespace BubbleGarage.Game.Tests.Scratch;

public class ScratchDemoTests
{
    [Theory]
    [InlineData(0.5f, "Progress: 50%")]
    [InlineData(0.125f, "Progress: 12%")]   // ties go to even
    [InlineData(1f, "Progress: 100%")]
    public void The_read_out_shows_whole_percent(float progress, string shown)
    {
        using var host = new HeadlessHost();
        host.Engine.MakeCurrent();
        var go = new GameObject("Panel", new RectTransform());
        var demo = go.AddComponent<ScratchDemoUI_Tulmo>();
        demo.ProgressText = go.AddComponent<Text>();
        demo.OnEraseProgress(progress);
        Assert.Equal(shown, demo.ProgressText.text);
    }

    [Fact]
    public void The_back_key_starts_the_demo_over()
    {
        using var host = new HeadlessHost();
        host.Engine.MakeCurrent();
        ScratchDemoScene.Register(host.Engine);
        new GameDriver(host).LoadScene(ScratchDemoScene.Name);
        host.Frames(2);
        // The reloaded scene carries the same name, so its handle is kept: only a larger one
        // proves that a second load took place.
        var opened = host.Engine.ActiveScene.handle;

        host.Engine.Input.InjectKey(KeyCode.Escape);
        host.Frames(2);

        Assert.Equal(ScratchDemoScene.Name, host.Engine.ActiveScene.name);
        Assert.True(host.Engine.ActiveScene.handle > opened, "the demo was not loaded again");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Rubbing_the_car_with_the_sponge_cleans_it_in_every_variant(int variant)
    {
        using var host = new HeadlessHost();
        host.Engine.MakeCurrent();
        // The last assert searches the static log for errors, so entries left by other tests must
        // go first.
        Log.Reset();
        ScratchDemoScene.Register(host.Engine);
        var driver = new GameDriver(host);
        driver.LoadScene(ScratchDemoScene.Name);
        host.Frames(2);
        // Overlay UI sits at screen pixels; the driver's hit areas do not know UI rectangles yet.
        if (variant != 0) driver.TapAt((Vector2)driver.Find($"Show({variant})").transform.position);
        // Gives the variant just shown time to start before it is rubbed; ScratchRig likewise
        // waits 0.25 seconds for tool-tip surfaces.
        host.Advance(0.3f);

        var switcher = GameObject.Find("Canvas/Panel")!.GetComponent<ScratchDemoSwitcher>()!;
        // Variant 0 was not tapped, so for that case this also checks that it is the one showing
        // when the scene opens.
        Assert.Equal(variant, switcher.current);
        var meter = switcher.Variants[variant].GetComponent<EraseProgressCore>()!;
        var car = ScratchDemoScene.CarPosition;
        var path = new List<Vector2>();
        // Builds a zigzag of seven rows, 0.5 apart, from 1.5 below the car's centre to 1.5 above.
        // Each row runs left to right over 7 units, and the way back to the next row is a slanted
        // stroke across the car.
        for (var row = 0; row < 7; row++)
        {
            var y = car.y - 1.5f + row * 0.5f;
            path.Add(new Vector2(car.x - 3.5f, y));
            path.Add(new Vector2(car.x + 3.5f, y));
        }
        var cam = Platform.Rendering.Camera.main!;
        // The path is laid out in world units, but the driver drags in screen pixels, so each
        // point goes through the camera first.
        driver.DragAlong(path.Select(p => (Vector2)cam.WorldToScreenPoint(p)).ToList(), 3f);
        host.Frames(2);

        // A loose bound: it shows that the sponge cleans this variant without depending on the
        // brush's exact coverage.
        Assert.True(meter.currentProgress > 0.5f, $"progress {meter.currentProgress}");
        Assert.NotEqual("Progress: 0%", GameObject.Find("Panel/ProgressText")!.GetComponent<Text>()!.text);
        Assert.DoesNotContain(Log.Problems, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void The_ui_tool_tilts_near_the_left_edge_and_springs_home_still_tilted()
    {
        using var host = new HeadlessHost();
        host.Engine.MakeCurrent();
        var canvasObject = new GameObject("Canvas", new RectTransform());
        var canvas = canvasObject.AddComponent<Canvas>();
        var home = new GameObject("Home", new RectTransform());
        home.transform.SetParent(canvasObject.transform, false);
        var hint = new GameObject("Hint");
        var tool = new GameObject("Tool", new RectTransform());
        tool.transform.SetParent(canvasObject.transform, false);
        ((RectTransform)tool.transform).sizeDelta = new Vector2(200, 200);
        tool.AddComponent<Image>();
        var drag = tool.AddComponent<GuiDrag_RestoreCard>();
        drag.Canvas_ = canvas;
        drag.Destination = home;
        drag.Indicator = hint;
        drag.isRotateToScreen = true;
        drag.LeftAngle = 30;
        host.Frame();

        // The middle of the 1280x720 screen, where the 200x200 tool rests, so the press lands on
        // it.
        var centre = new Vector2(640, 360);
        var input = host.Engine.Input;
        input.Inject(PointerEvent.MouseId, PointerAction.Down, centre);
        host.Frame();
        var scale = canvas.scaleFactor;
        for (var i = 1; i <= 10; i++)
        {
            // Multiplying by the canvas scale turns canvas units into screen pixels. Each step is
            // therefore 15 units at any scale, and ten steps bring the tool to the -150 asserted
            // below.
            input.Inject(PointerEvent.MouseId, PointerAction.Move, centre - new Vector2(15 * i * scale, 0));
            host.Frame();
            if (i == 5) Assert.False(hint.activeSelf);
        }
        Assert.Equal(-150f, tool.transform.localPosition.x, 1);
        var tilt = tool.transform.localEulerAngles.z;
        Assert.InRange(tilt, 1f, 29f);   // eased part of the way towards the left angle

        // Released where the last move ended, so letting go adds no movement of its own.
        input.Inject(PointerEvent.MouseId, PointerAction.Up, centre - new Vector2(150 * scale, 0));
        host.Frames(2);
        // Home sits at the canvas centre with default placement, so being home means an anchored
        // position of zero.
        Assert.Equal(Vector2.zero, ((RectTransform)tool.transform).anchoredPosition);
        Assert.True(hint.activeSelf);
        // Only the position goes back on release. The rotation must still equal the tilt read
        // before it, to three decimals.
        Assert.Equal(tilt, tool.transform.localEulerAngles.z, 3);
    }
}
