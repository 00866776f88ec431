/*
 * Walks through the classic menu twice on one rig: the first visit checks the coins, the ad, the
 * settings popup and the way into the wash level, the second that the ad is not shown again.
 */
using BubbleGarage.Jobs.Classic;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Storage;
using BubbleGarage.Shell;
using Xunit;

namespace BubbleGarage.Game.Tests.Classic;

public sealed class ClassicMenuTests
{
    [Fact]
    public void The_classic_menu_shows_the_coins_offers_its_ad_once_and_plays_into_the_wash_level()
    {
        using var f = new ClassicFixture();
        // Stored before the scene loads, so that the menu finds it when it fills in the coin text.
        Settings.SetInt(StoredKeys.score, 90);
        f.Driver.LoadScene(ClassicScenes.ClassicMenu);
        f.Driver.Advance(1);
        Assert.Equal("90", MainMenuManager.Instance!.coinText!.text);
        // Counts only the entries equal to this name, so other ad calls may be in the list.
        Assert.Single(f.Ads.Calls, nameof(IShellAds.ShowAppOpenAd));

        f.Driver.Tap("SettingsBTN");
        f.Driver.Advance(0.5f);
        Assert.True(f.Driver.IsActive("settingsPP"));
        f.Driver.Tap("TurnOffPP");
        f.Driver.Advance(0.8f);

        f.Driver.Tap("PlayBTN");
        Assert.True(f.Driver.IsActive("loading"));
        f.Driver.WaitForScene(SceneNames.Level_1_Wash, 5);

        f.Driver.LoadScene(ClassicScenes.ClassicMenu);
        f.Driver.Advance(1);
        Assert.Single(f.Ads.Calls, nameof(IShellAds.ShowAppOpenAd));   // once per installation
        Assert.DoesNotContain(Log.Problems, p => p.Level == LogLevel.Error);
    }
}
