/*
 * Checks how the game gets from the splash through the loading scene to the menu and the jobs,
 * what the menu shows and plays when it opens, and how a wheel turns. Each test makes its own
 * ShellFixture, which puts the shell's statics back and registers the scenes. Stored settings,
 * statics and replacement scenes are put in place before the scene that reads them opens. After
 * that the test moves time on by stepping frames, and reads the scene name, the pictures, the
 * stored keys or the recorded ad calls.
 */
using BubbleGarage.Audio;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Rendering;
using BubbleGarage.Platform.Storage;
using BubbleGarage.Platform.UI;
using BubbleGarage.Scenes;
using BubbleGarage.Shell;

namespace BubbleGarage.Game.Tests.Shell;

public class BootAndLoadingTests
{
    [Fact]
    public void The_splash_reaches_the_menu_even_when_every_frame_is_huge()
    {
        using var f = new ShellFixture();
        f.Open(GameScenes.First);
        var bar = f.Driver.Find("loadingBar").GetComponent<Image>()!;
        // The limit of 200 steps ends the loop if the splash never leaves, so a hang becomes a
        // failed assertion instead of an endless run.
        for (var i = 0; i < 200 && f.Driver.Scene == SceneNames.Splash; i++)
        {
            f.Engine.Step(1e9f);
            // The step may have replaced the scene, so the bar is read only while the splash is
            // still up and the bar still exists.
            if (f.Driver.Scene == SceneNames.Splash && bar) Assert.InRange(bar.fillAmount, 0f, 1f);
        }
        Assert.Equal(SceneNames.MainMenu, f.Driver.Scene);
        Assert.Empty(f.Problems);
    }

    [Fact]
    public void One_pass_through_the_loading_scene_asks_for_one_interstitial_at_80_percent_and_then_opens_the_target()
    {
        using var f = new ShellFixture();
        f.StandInJobs();
        Loading.LoadingScene(SceneNames.Level_3_Tyre);
        f.Host.Frame();
        Assert.Equal(SceneNames.Loading, f.Driver.Scene);
        var bar = f.Driver.Find("loadingBar").GetComponent<Image>()!;
        var ads = f.Ads!;
        Assert.Equal(new[] { "ShowRectBanner" }, ads.Calls);

        // A full bar takes about six seconds, so 80 percent comes at roughly 4.8 s, inside the
        // limit of 6, and the last fifth, about 1.2 s, fits the 1.5 s allowed below.
        f.Driver.WaitUntilOrThrow(() => ads.Calls.Count > 1, 6, "the interstitial");
        Assert.InRange(bar.fillAmount, 0.8f, 0.81f);
        Assert.Equal(new[] { "ShowRectBanner", "HideRectBanner", "ShowAdmobInterstitial" }, ads.Calls);
        f.Driver.WaitForScene(SceneNames.Level_3_Tyre, 1.5f);
        Assert.Equal(3, ads.Calls.Count);

        Loading.LoadingScene(SceneNames.MainScene);   // a second pass asks again
        f.Driver.WaitForScene(SceneNames.MainScene, 8);
        Assert.Equal(2, ads.Count("ShowAdmobInterstitial"));
    }

    [Theory]
    [InlineData(SceneNames.GamePlay)]
    [InlineData(SceneNames.MainScene)]
    [InlineData(SceneNames.MainScene2)]
    public void The_loading_bar_builds_the_job_ahead_so_it_opens_from_what_was_built(string job)
    {
        using var f = new ShellFixture(withAds: false);
        Loading.LoadingScene(job);
        f.Host.Frames(30);   // half a second of a bar that takes six

        // The job is staged while the bar is still filling, and the stage must be empty once the
        // job has opened.
        Assert.Equal((job, true), f.Engine.Staged);
        f.Driver.WaitForScene(job, 7);
        Assert.Null(f.Engine.Staged);
        // Reads the log itself rather than f.Problems, so errors about missing art or audio files
        // count here too.
        Assert.DoesNotContain(Log.Problems, l => l.Level >= LogLevel.Error);
    }

    /// <summary>
    /// The heard volume is the stored one times 0.64: 0.3 gives 0.192, and a missing key counts as
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(null, 0.64f)]      // a first visit: the menu's share of the full volume
    [InlineData(0.3f, 0.192f)]     // of the level a grown-up chose
    public void The_menu_plays_its_share_of_the_music_volume_and_never_writes_it(float? stored, float heard)
    {
        using var f = new ShellFixture();
        if (stored is { } v) Settings.SetFloat(StoredKeys.MusicVolume, v);
        f.Open(SceneNames.MainMenu);
        var sm = SoundManager.Instance!;
        // A missing key reads as null here, so the first case fails if opening the menu saves a
        // default.
        Assert.Equal(stored, Settings.HasKey(StoredKeys.MusicVolume) ? Settings.GetFloat(StoredKeys.MusicVolume) : null);
        Assert.Equal(heard, sm.music!.volume, 4);
    }

    /// <summary>
    /// Count decides the mud and Count_1 the grass; in these cases dirt shows at 0 and is gone at
    /// -5, 1 and int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, true, true, "white")]
    [InlineData(1, -5, 1, false, false, "golden")]
    [InlineData(7, 0, int.MaxValue, true, false, "as built")]   // an unknown style leaves the scene's picture
    public void The_menu_car_wears_the_chosen_paint_and_only_the_dirt_not_yet_cleaned(int paint, int count, int count1, bool mud, bool grass, string body)
    {
        using var f = new ShellFixture();
        Rewarded_Script.isPaint = paint;
        Settings.SetInt(StoredKeys.Count, count);
        Settings.SetInt(StoredKeys.Count_1, count1);
        // Registering the name again replaces the fixture's menu with one whose three pictures
        // differ by name, so the last assertion can tell which one the body wears.
        f.Engine.Scenes.Register(SceneNames.MainMenu, () =>
        {
            MainMenuSceneBuilder.Build();
            var m = EngineObject.FindObjectOfType<MainMenu>(includeInactive: true)!;
            m.WhiteBody = Named("white");
            m.GoldenBody = Named("golden");
            m.simpleBody!.sprite = Named("as built");
        });
        f.Open(SceneNames.MainMenu);
        Assert.Equal(mud, f.Driver.IsActive("Mud"));
        Assert.Equal(grass, f.Driver.IsActive("Grass"));
        Assert.Equal(body, f.Driver.Find("simpleBody").GetComponent<Image>()!.sprite!.name);
    }

    [Fact]
    public void The_app_open_ad_is_offered_once_per_launch_however_often_the_menu_opens()
    {
        using var f = new ShellFixture();
        f.Open(GameScenes.First);
        f.Driver.WaitForScene(SceneNames.MainMenu, 8);
        for (var i = 0; i < 3; i++)
        {
            Loading.LoadingScene(SceneNames.MainMenu);
            // This frame leaves the menu for the loading scene; without it the wait below would be
            // met at once by the menu still open.
            f.Host.Frame();
            f.Driver.WaitForScene(SceneNames.MainMenu, 8);
            f.Host.Frame();
        }
        Assert.Equal(1, f.Ads!.Count("ShowAppOpenAd"));

        // Without an ad manager the offer still counts as made.
        IShellAds.Current = null;
        // Back at 0 the offer is open again, and it must end at 1 although nobody is there to show
        // the ad.
        Settings.SetInt(StoredKeys.appOpen, 0);
        f.Open(SceneNames.MainMenu);
        Assert.Equal(1, Settings.GetInt(StoredKeys.appOpen));
    }

    [Fact]
    public void The_classic_loading_panel_drives_its_car_for_4_seconds_then_opens_its_scene()
    {
        using var f = new ShellFixture();
        f.StandInJobs();
        Loading_Carwash panel = null!;
        f.Engine.Scenes.Register("ClassicMenu", () =>
        {
            var go = new GameObject("loading");
            // Inactive while it is put together, so the car and the bar are in place before
            // PlayBTN brings the panel up.
            go.SetActive(false);
            panel = go.AddComponent<Loading_Carwash>();
            panel.car = new GameObject("car");
            panel.loadingbar = new GameObject("bar", new RectTransform()).AddComponent<Image>();
            panel.loadingbar.fillAmount = 0;
            var menu = new GameObject("menu").AddComponent<MainMenuManager>();
            menu.loading = go;
        });
        f.Open("ClassicMenu");
        MainMenuManager.Instance!.PlayBTN();
        Assert.Same(panel, Loading_Carwash.Instance);
        Assert.Equal(SceneNames.Level_1_Wash, panel.sceneToLoad);
        // 3.9 s stops just short of the drive's end and the further 0.3 s reaches past it, which
        // pins the change of scene to that gap.
        f.Host.Advance(3.9f);
        Assert.Equal("ClassicMenu", f.Driver.Scene);
        f.Driver.WaitForScene(SceneNames.Level_1_Wash, 0.3f);
        Assert.Equal(1, Settings.GetInt(StoredKeys.appopen));
    }

    /// <summary>
    /// Sixty frames make one second, so a speed of 90 gives 90 degrees: 1 turns to the positive
    /// side, 0 to the negative, and 2 stands still.
    /// </summary>
    [Theory]
    [InlineData(1, 90f)]
    [InlineData(0, -90f)]
    [InlineData(2, 0f)]
    public void Rotate_turns_by_speed_one_way_or_the_other_or_not_at_all(int rotation, float degrees)
    {
        using var f = new ShellFixture();
        Rotate r = null!;
        f.Engine.Scenes.Register("Spin", () => { r = new GameObject("wheel").AddComponent<Rotate>(); r.Rotation = rotation; r.speed = 90; });
        f.Engine.LoadSceneNow("Spin");
        f.Host.Frames(60);
        Assert.Equal(degrees, NormaliseSigned(r.transform.localEulerAngles.z, degrees), 1);
    }

    static Sprite Named(string name)
    {
        var p = BubbleGarage.Platform.Art.ArtLibrary.Placeholder;
        return new Sprite(p.texture, p.rect, new Vector2(0.5f, 0.5f), 100, name);
    }

    /// <summary>
    /// Brings an angle into 0 to 360, then takes off a turn when a negative one is expected: a z of
    /// 270 with -90 expected becomes -90.
    /// </summary>
    static float NormaliseSigned(float z, float expected)
    {
        var v = ((z % 360) + 360) % 360;
        return expected < 0 ? v - 360 : v;
    }
}
