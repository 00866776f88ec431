using BubbleGarage.Levels.Classic;
using BubbleGarage.Platform.Automation;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Hosting;
using BubbleGarage.Platform.Services;
using BubbleGarage.Scenes;
using BubbleGarage.Scratch;
using BubbleGarage.Shell;

namespace BubbleGarage.Game.Tests.Classic;

/// <summary>The ad manager as the classic levels see it: records analytics events and ad calls.</summary>
sealed class ClassicAds : IShellAds
{
    public List<string> Events { get; } = new();
    public List<string> Calls { get; } = new();
    public void ShowAppOpenAd() => Calls.Add(nameof(ShowAppOpenAd));
    public void ShowAdmobInterstitial() => Calls.Add(nameof(ShowAdmobInterstitial));
    public void ShowRectBanner() => Calls.Add(nameof(ShowRectBanner));
    public void HideRectBanner() => Calls.Add(nameof(HideRectBanner));
    public void ShowRewardedAD(Action onReward) => Calls.Add(nameof(ShowRewardedAD));
    /// <summary>Where events also go, as the real ad manager sends them (scripts expect them there).</summary>
    public IAnalytics? Forward { get; set; }

    public void LogEvent(string name)
    {
        Events.Add(name);
        Forward?.LogEvent(name);
    }
}

/// <summary>A headless game with the shell's and the classic scenes, a recording ad manager, and helpers to play the wash level.</summary>
sealed class ClassicFixture : IDisposable
{
    public ClassicFixture()
    {
        Log.ToConsole = false;
        Log.Reset();
        Host = new HeadlessHost();
        Driver = new GameDriver(Host);
        GameScenes.Register(Engine);
        ClassicScenes.Register(Engine);
        Loading.SceneToLoad = "";
        IShellAds.Current = Ads;
        // The classic levels' events reach analytics through the ad manager, as in the game; scripts expect them there.
        Engine.Services.Analytics.CollectionEnabled = true;
        Ads.Forward = Engine.Services.Analytics;
    }

    public HeadlessHost Host { get; }
    public GameDriver Driver { get; }
    public Engine Engine => Host.Engine;
    public ClassicAds Ads { get; } = new();
    public CarWash_Controller Wash => CarWash_Controller.Instance!;

    public void OpenWash()
    {
        Driver.LoadScene(SceneNames.Level_1_Wash);
        Host.Frame();
        Host.Frame();
    }

    public float Progress(GameObject? layer) => layer!.GetComponent<EraseProgress_Carwash>()!.currentProgress;

    /// <summary>Waits for an object to be shown and its entrance tweens to settle.</summary>
    public void WaitFor(string name, float timeout = 10)
    {
        Driver.WaitUntilOrThrow(() => Driver.IsActive(name), timeout, $"'{name}' to show");
        Driver.Advance(1.6f);
    }

    /// <summary>Rubs a tool over a target until <paramref name="done"/> holds, as a child keeps scrubbing.</summary>
    public int RubUntil(string tool, string over, Func<bool> done, int maxStrokes = 8, float seconds = 4)
    {
        var strokes = 0;
        while (!done() && strokes < maxStrokes)
        {
            Driver.Drag(tool, over, seconds);
            Driver.Advance(0.4f);
            strokes++;
        }
        return strokes;
    }

    public void Dispose()
    {
        IShellAds.Current = null;
        Host.Dispose();
    }
}
