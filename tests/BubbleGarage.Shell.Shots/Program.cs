// Opens one shell screen in a real window and saves a screenshot of it, to look at by eye:
//   shots <splash|menu|menu-clean|selection|settings|loading|default|parents|closing|album> <file.png> [--assets DIR] [--at SECONDS]
using System.Globalization;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;
using BubbleGarage.Platform.Raylib;
using BubbleGarage.Platform.Storage;
using BubbleGarage.Scenes;
using BubbleGarage.Shell;

if (args.Length < 2) { Console.Error.WriteLine("usage: shots SCREEN FILE.png [--assets DIR] [--at SECONDS]"); return 2; }
var screen = args[0];
var file = args[1];
string? assets = null;
var at = 1.5f;
// Stopping one short of the end means args[++i] has a value to read; a last word with nothing
// after it is ignored.
for (var i = 2; i < args.Length - 1; i++)
{
    if (args[i] == "--assets") assets = args[++i];
    else if (args[i] == "--at") at = float.Parse(args[++i], CultureInfo.InvariantCulture);
}

var options = new EngineOptions { DataDirectory = HeadlessHost.TempDataDirectory(), ScreenWidth = 1280, ScreenHeight = 720 };
if (assets != null) options = options with { AssetsDirectory = assets };
var engine = new Engine(options);
GameScenes.Register(engine);
// Five screen names share the main menu scene and are told apart by the blocks below; a name not
// listed falls to DefaultScene instead of an error.
var scene = screen switch
{
    "splash" => SceneNames.Splash,
    "menu" or "menu-clean" or "settings" or "parents" or "album" => SceneNames.MainMenu,
    "closing" => BubbleGarage.Parents.ClosingGarageSceneBuilder.SceneName,
    "selection" => SceneNames.Selection,
    "loading" => SceneNames.Loading,
    _ => SceneNames.DefaultScene,
};
// This block and the ones down to LoadSceneNow put state in place before the scene is loaded, so
// it is already there when the scene's objects start.
if (screen == "menu-clean")
{
    MainMenu.isClean = 1;
    Settings.SetInt(StoredKeys.Count, 1);
    Settings.SetInt(StoredKeys.Count_1, 1);
    Rewarded_Script.isPaint = 1;
}
if (screen == "selection") Settings.SetInt("1", 1);
if (screen == "loading") Loading.SceneToLoad = SceneNames.MainMenu;
if (screen == "album")
{
    BubbleGarage.Parents.Album.FinishedJobs.Keep(SceneNames.Level_1_Wash);
    BubbleGarage.Parents.Album.FinishedJobs.Keep(SceneNames.Level_2_Repair);
}
engine.LoadSceneNow(scene);
if (screen == "parents")
    engine.FrameEnded += () =>
    {
        // FrameEnded fires repeatedly, so the frame number makes this act once, after the scene
        // has had a few frames to start. The search includes inactive objects, and if no corner is
        // found the handler just returns.
        if (engine.Clock.frameCount != 5 || EngineObject.FindObjectOfType<BubbleGarage.Parents.ParentCorner>(includeInactive: true) is not { } corner) return;
        corner.panel!.SetActive(true);   // as after the gate
        corner.Refresh();
    };
if (screen == "album")
    engine.FrameEnded += () => { if (engine.Clock.frameCount == 5) EngineObject.FindObjectOfType<BubbleGarage.Parents.Album.AlbumPage>(includeInactive: true)?.Open(); };
// The handler is attached before host.Run, which drives the frames; attached after it, the popup
// would never open in time for the shot.
if (screen == "settings")
    engine.FrameEnded += () => { if (engine.Clock.frameCount == 5) EngineObject.FindObjectOfType<SettingsPopup>()?.OpenSettings(); };

// At a fixed step of 1/60 s the default 1.5 s falls around frame 90. MaxFrames of 600 is 10 s of
// play, so --at has to stay below that.
var host = new RaylibHost(new RaylibHostOptions
{
    Title = "shell shots", Width = 1280, Height = 720, Resizable = false,
    ScreenshotPath = file, ScreenshotAtSeconds = at, MaxFrames = 600, FixedStepSeconds = 1f / 60,
});
var result = host.Run(engine);
engine.Shutdown();
Console.WriteLine($"{screen}: screenshot={result.ScreenshotSaved}");
return result.ExitCode;
