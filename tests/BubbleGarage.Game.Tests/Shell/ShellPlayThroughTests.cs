/*
 * Plays longer routes through the shell as a player would, from splash to menu, selection and
 * every job, and from the menu to the classic menu and the wash. The first two tests run the
 * game's own ad manager on the simulated service, so full-screen ads must be dismissed before the
 * next tap, and the order and number of ads are part of the result. The last test checks only
 * which padlocks the selection screen shows for given stored values.
 */
using BubbleGarage.Ads;
using BubbleGarage.Platform.Services.Simulated;
using BubbleGarage.Platform.Storage;
using BubbleGarage.Scenes;
using BubbleGarage.Shell;

namespace BubbleGarage.Game.Tests.Shell;

public class ShellPlayThroughTests
{
    [Fact]
    public void A_fresh_start_reaches_the_menu_offers_the_app_open_ad_once_and_every_job_card_opens_its_scene()
    {
        using var f = ShellFixture.WithRealAds();
        f.StandInJobs();
        var d = f.Driver;
        // The splash must reset this flag to 0; a 1 surviving from the last launch would suppress
        // the app-open offer checked below.
        Settings.SetInt(StoredKeys.appOpen, 1);   // left over from the last launch

        f.Open(GameScenes.First);
        Assert.Equal(SceneNames.Splash, d.Scene);
        Assert.Equal(0, Settings.GetInt(StoredKeys.appOpen));
        var bar = d.Find("loadingBar").GetComponent<BubbleGarage.Platform.UI.Image>()!;
        d.Advance(3);
        Assert.InRange(bar.fillAmount, 0.4f, 0.55f);
        d.WaitForScene(SceneNames.MainMenu, 5);
        // The ad is looked for one frame after the menu scene has appeared.
        d.Frame();
        Assert.Equal(SimulatedAdKind.AppOpen, f.Sdk!.ShowingKind);
        Assert.Equal(1, Settings.GetInt(StoredKeys.appOpen));
        f.DismissAds();
        Assert.True(d.IsActive("Mud") && d.IsActive("Grass") && d.IsActive("BG"));
        Assert.False(d.IsActive("bgCanvas"));

        d.Tap("PlayButton(Selection)");
        d.WaitForScene(SceneNames.Loading, 1);
        d.Advance(1);
        Assert.True(f.CentreBannerShowing, "the loading scene shows the centre banner");
        d.WaitForScene(SceneNames.Selection, 8);
        Assert.False(f.CentreBannerShowing, "and hides it before the interstitial");
        f.DismissAds();
        Assert.Equal(new[] { SimulatedAdKind.AppOpen, SimulatedAdKind.Interstitial }, f.AdsShown);
        Assert.Contains(f.Haptics.Pulses, p => p == BubbleGarage.Platform.Services.HapticPulse.HeavyImpact);

        for (var i = 0; i < SceneNames.Jobs.Count; i++)
        {
            d.Frame();
            d.Tap($"rewarded({i})");
            // Job 0 has no lock and goes straight to loading. For the others the wait must also
            // cover the rewarded video, which DismissAds would not close.
            d.WaitForScene(SceneNames.Loading, 7);   // a locked job: after its video
            d.WaitForScene(SceneNames.Jobs[i], 8);
            Assert.True(d.IsActive("StandIn:" + SceneNames.Jobs[i]));
            if (i > 0) Assert.Equal(1, Settings.GetInt(i.ToString()));
            f.DismissAds();   // the loading scene's interstitial
            // Going back directly skips the loading scene, so the return trip adds no interstitial
            // to the count below.
            d.LoadScene(SceneNames.Selection);
            d.WaitForScene(SceneNames.Selection, 1);
        }
        // Every locked job took one video; the four classic ones now stay open, 5 and 6 keep their padlocks.
        Assert.Equal(6, f.Shown(SimulatedAdKind.Rewarded));
        // One interstitial came on the way from the menu to the selection screen, and one more
        // with each job card.
        Assert.Equal(1 + SceneNames.Jobs.Count, f.Shown(SimulatedAdKind.Interstitial));
        Assert.Empty(AdsManager.instance!.OnAdCompleted);   // no reward callback left to run twice
        var selection = BubbleGarage.Platform.Core.EngineObject.FindObjectOfType<SelectionScript>()!;
        // Index 0 was never locked and 1 to 4 read their stored keys. 5 and 6 show padlocks
        // although their keys are stored as 1.
        Assert.Equal(new[] { false, false, false, false, false, true, true },
            Enumerable.Range(0, 7).Select(i => selection.LockChild(i)!.activeSelf).ToArray());

        d.Tap("Home(MainMenu)");
        d.WaitForScene(SceneNames.MainMenu, 8);
        f.DismissAds();
        Assert.Equal(1, f.Shown(SimulatedAdKind.AppOpen));   // once per launch
        Assert.Empty(f.Problems);
    }

    [Fact]
    public void The_main_menus_car_wash_button_leads_through_the_loading_scene_to_the_classic_menu_and_its_play_to_the_wash()
    {
        using var f = ShellFixture.WithRealAds();
        var d = f.Driver;
        GameScenes.OpenNow(f.Engine, SceneNames.MainMenu);   // with the ad manager the splash would have left
        d.Frame();

        d.Tap("PlayButton(ClassicMenu)");
        d.WaitForScene(SceneNames.Loading, 1);
        d.WaitForScene(SceneNames.ClassicMenu, 8);
        f.DismissAds();
        // The classic menu's own once-per-installation app-open offer, then the loading scene's interstitial.
        Assert.Equal(new[] { SimulatedAdKind.AppOpen, SimulatedAdKind.Interstitial }, f.AdsShown);
        // This key differs only in case from the appOpen key of the test above, which the splash
        // resets at launch.
        Assert.Equal(1, Settings.GetInt(StoredKeys.appopen));
        d.Advance(0.5f);
        d.Tap("PlayBTN");
        d.WaitForScene(SceneNames.Level_1_Wash, 6);   // the classic loading panel, not the loading scene
        Assert.Empty(f.Problems);
    }

    [Fact]
    public void A_second_visit_to_the_selection_screen_shows_only_the_locks_the_store_still_holds()
    {
        using var f = new ShellFixture();
        // Everything is stored before the screen opens, since the padlocks follow what it reads
        // then.
        Settings.SetInt("1", 1);
        Settings.SetInt("2", 2);       // not 1: still locked
        Settings.SetInt("3", -7);
        Settings.SetFloat("4", 1f);    // a float where an int belongs reads as missing
        Settings.SetInt("5", 1);       // the screen never reads 5 and 6
        f.Open(SceneNames.Selection);
        var s = EngineObjectFind<SelectionScript>();
        bool Locked(int i) => s.LockChild(i)!.activeSelf;
        // Only an exact integer 1 opens a lock, so 2, -7 and the float 1 leave theirs shut; index
        // 0 is open without any key.
        Assert.Equal(new[] { false, false, true, true, true, true, true }, Enumerable.Range(0, 7).Select(Locked).ToArray());
        Assert.Empty(f.Problems);
    }

    /// <summary>
    /// Throws with the type's name when nothing is found, so a missing object fails here and not as
    /// a null reference later.
    /// </summary>
    static T EngineObjectFind<T>() where T : class =>
        BubbleGarage.Platform.Core.EngineObject.FindObjectOfType<T>() ?? throw new InvalidOperationException(typeof(T).Name);
}
