// Opens one backend demo scene in a real window and reports what it did. Screenshot tests and frame-time
// measurements run it as a child process, so a native crash cannot take the test runner down with it.
using System.Globalization;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;
using BubbleGarage.Platform.Raylib;
using BubbleGarage.Platform.Raylib.Demo;

var scene = BackendDemoScene.Demo;
string? shot = null;
var at = 0.25f;
// Stays null unless --frames is given, so the cap can be chosen later from the screenshot setting:
// 120 frames without a screenshot, 600 with one.
int? frames = null;
var width = 1280;
var height = 720;
float? step = 1f / 60;
var unthrottled = false;
var msaa = true;
var stencil = true;
var reloadEvery = 0;
string? assets = null;

for (var i = 0; i < args.Length; i++)
{
    // Moves the loop's own index onto the value, so the loop's i++ then steps past it. When
    // nothing follows, the index has not moved and the message still names the option.
    string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
    float F(string s) => float.Parse(s, CultureInfo.InvariantCulture);
    switch (args[i])
    {
        case "--scene": scene = Next(); break;
        case "--screenshot": shot = Next(); break;
        case "--at": at = F(Next()); break;
        case "--frames": frames = int.Parse(Next(), CultureInfo.InvariantCulture); break;
        case "--size":
            // The separator is a lower-case x: "800x600" gives 800 and 600.
            var wh = Next().Split('x');
            width = int.Parse(wh[0], CultureInfo.InvariantCulture);
            height = int.Parse(wh[1], CultureInfo.InvariantCulture);
            break;
        case "--real-time": step = null; break;
        case "--unthrottled": unthrottled = true; break;
        case "--no-msaa": msaa = false; break;
        case "--layer-masks": stencil = false; break;
        case "--reload-every": reloadEvery = int.Parse(Next(), CultureInfo.InvariantCulture); break;
        case "--assets": assets = Next(); break;
        // An unknown option ends the run with code 2 before any engine or window is created; a
        // missing value or malformed number throws instead.
        default: Console.Error.WriteLine($"unknown option {args[i]}"); return 2;
    }
}

var engineOptions = new EngineOptions { DataDirectory = HeadlessHost.TempDataDirectory(), ScreenWidth = width, ScreenHeight = height };
if (assets != null) engineOptions = engineOptions with { AssetsDirectory = assets };
var engine = new Engine(engineOptions);
BackendDemoScene.Register(engine);
engine.LoadSceneNow(scene);
// With 30, the scene is requested again at the end of frames whose count is 29, 59, 89 and so on;
// zero or less adds no handler.
if (reloadEvery > 0)
    engine.FrameEnded += () => { if (engine.Clock.frameCount % reloadEvery == reloadEvery - 1) engine.RequestScene(scene); };

var host = new RaylibHost(new RaylibHostOptions
{
    Title = "backend probe", Width = width, Height = height, Resizable = false,
    ScreenshotPath = shot, ScreenshotAtSeconds = at, MaxFrames = frames ?? (shot == null ? 120 : 600),
    FixedStepSeconds = step, Unthrottled = unthrottled, Msaa = msaa, StencilMasks = stencil, RecordFrameTimes = true,
});
var result = host.Run(engine);
engine.Shutdown();

// The first frames load the scene and upload textures; leave them out of the figures.
static double[] Sorted(IReadOnlyList<double> t) => t.Skip(Math.Min(10, t.Count / 10)).OrderBy(x => x).ToArray();
// Nearest-rank percentile; needs t in ascending order and p above 0. From 120 samples Sorted drops
// 10, so p = 0.99 gives ceil(108.9) - 1 = index 108 of 110. An empty array reports 0.
static double Pct(double[] t, double p) => t.Length == 0 ? 0 : t[Math.Min(t.Length - 1, (int)Math.Ceiling(p * t.Length) - 1)];
var frame = Sorted(result.FrameMilliseconds);
var update = Sorted(result.UpdateMilliseconds);
var draw = Sorted(result.DrawMilliseconds);
// Invariant formatting keeps the decimal point whatever the machine's culture, so a parent process
// can parse the key=value pairs.
Console.WriteLine(FormattableString.Invariant(
    $"probe scene={scene} end={result.End} frames={result.Frames} screenshot={result.ScreenshotSaved} frame_p50_ms={Pct(frame, 0.5):0.00} frame_p99_ms={Pct(frame, 0.99):0.00} update_p99_ms={Pct(update, 0.99):0.00} draw_p99_ms={Pct(draw, 0.99):0.00} live_textures={result.LiveTextures}"));
return result.ExitCode;
