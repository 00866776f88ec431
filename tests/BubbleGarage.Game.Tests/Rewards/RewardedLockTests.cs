/*
 * Checks the two kinds of rewarded lock, getRewardItem buttons and UnlockItems, against stored
 * values and the simulated ad service. Button and Item build one lock each with a padlock and a
 * list that records every time it opens. A tap on a locked one leaves a callback waiting in the ad
 * manager, and the reward later stores the unlock and runs it. Tests therefore start the manager
 * before tapping, then run the fixture's clock past the video.
 */
using BubbleGarage.Ads;
using BubbleGarage.Game.Tests.Ads;
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Services.Simulated;
using BubbleGarage.Platform.Storage;
using BubbleGarage.Platform.UI;
using BubbleGarage.Shell.Rewards;

namespace BubbleGarage.Game.Tests.Rewards;

public sealed class RewardedLockTests : IDisposable
{
    /// <summary>
    /// A new fixture for each test, since xUnit builds the class anew each time and disposes it
    /// afterwards.
    /// </summary>
    readonly AdsFixture f = new();

    public void Dispose() => f.Dispose();

    static (getRewardItem button, GameObject padlock, List<string> ran) Button(string id, int num)
    {
        var go = new GameObject("rewarded(" + num + ")");
        // Kept inactive until its fields are filled, because the button reads its stored value
        // when it is switched on. Anything stored beforehand therefore has to be written before
        // this helper is called.
        go.SetActive(false);
        var padlock = new GameObject("padlock");
        padlock.transform.SetParent(go.transform, false);
        go.AddComponent<Button>();
        var b = go.AddComponent<getRewardItem>();
        b.ID = id;
        b.btnNum = num;
        b.lockedObject = padlock;
        var ran = new List<string>();
        b.functionPerform.AddListener(() => ran.Add("open"));
        go.SetActive(true);
        return (b, padlock, ran);
    }

    /// <summary>
    /// Only 5 opens the button, so 4 still shows the padlock. The key is the ID followed by the
    /// number, here Jeep3.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void A_rewarded_button_is_open_only_for_a_stored_five(int stored, bool locked)
    {
        var m = f.StartedManager();
        Settings.SetInt("Jeep3", stored);
        var (b, padlock, ran) = Button("Jeep", 3);
        Assert.Equal(locked, padlock.activeSelf);
        f.Frame();

        b.GetComponent<Button>()!.onClick.Invoke();   // the button's own tap
        // An open button runs its action at once and asks for no ad. A locked one runs nothing
        // yet, shows the rewarded video and leaves one callback waiting.
        Assert.Equal(locked ? 0 : 1, ran.Count);
        Assert.Equal(locked ? SimulatedAdKind.Rewarded : null, f.Showing);
        Assert.Equal(locked ? 1 : 0, m.OnAdCompleted.Count);
    }

    [Fact]
    public void A_watched_video_unlocks_the_button_for_good()
    {
        f.StartedManager();
        var (b, padlock, ran) = Button("Jeep", 3);
        b.ShowRewardedVide();
        // Long enough for the simulated video to finish and pay its reward.
        f.Run(5.2f);
        Assert.Equal(5, Settings.GetInt("Jeep3"));
        Assert.False(padlock.activeSelf);
        Assert.Equal(new[] { "open" }, ran);

        // A twin with the same key opens with it.
        var (_, twinPadlock, _) = Button("Jeep", 3);
        Assert.False(twinPadlock.activeSelf);
    }

    /// <summary>
    /// The two kinds use different keys and values: a button stores 5 under its ID and number, an
    /// item stores 1 under the Unlock_Item prefix, its name and its id.
    /// </summary>
    public static TheoryData<string, string, int> Unlocks => new()
    {
        { "button", "Jeep3", 5 },
        { "item", "Unlock_ItemPaint2", 1 },
    };

    // A child may close the game (or it may be killed) right after the video: the unlock must already be on disk.
    [Theory]
    [MemberData(nameof(Unlocks))]
    public void A_watched_video_puts_the_unlock_on_disk_at_once(string kind, string key, int unlocked)
    {
        f.StartedManager();
        if (kind == "button") Button("Jeep", 3).button.ShowRewardedVide();
        else Item("Paint", 2, out _, out _).Unlock_Item();
        f.Run(5.2f);

        // A second store opened on the same path reads what is in the file, so a value held only
        // in memory would fail.
        var fresh = new SettingsStore(f.Host.Engine.Settings.Path);
        Assert.Equal(unlocked, fresh.GetInt(key));
        Assert.False(f.Host.Engine.Settings.IsDirty);
    }

    [Fact]
    public void A_video_closed_early_leaves_the_item_locked_until_a_later_reward()
    {
        f.StartedManager();
        var item = Item("Paint", 2, out var padlock, out var ran);
        item.Unlock_Item();
        f.Run(1);
        // Closed after one second of the video, so no reward is paid. The callback from this try
        // stays in the waiting list.
        f.Sdk!.Overlay!.PressClose();
        f.Run(0.5f);
        Assert.Equal(0, Settings.GetInt("Unlock_ItemPaint2"));
        Assert.True(padlock.activeSelf);
        Assert.Empty(ran);

        item.Unlock_Item();   // next try, watched to the end: the waiting callback runs too
        f.Run(5.2f);
        Assert.Equal(1, Settings.GetInt("Unlock_ItemPaint2"));
        Assert.False(padlock.activeSelf);
        // One run for each try: the callback left from the closed video and the one added by the
        // second tap.
        Assert.Equal(2, ran.Count);
    }

    [Theory]
    [InlineData(0, true, false)]
    [InlineData(1, false, true)]
    [InlineData(2, true, true)]   // counts as open when tapped, yet keeps its padlock at start
    public void A_rewarded_item_reads_its_stored_value(int stored, bool padlockAtStart, bool opensOnTap)
    {
        var m = f.StartedManager();
        Settings.SetInt("Unlock_ItemPaint2", stored);
        var item = Item("Paint", 2, out var padlock, out var ran);
        // The padlock is looked at only after a frame, which lets the item take up its stored
        // value.
        f.Frame();
        Assert.Equal(padlockAtStart, padlock.activeSelf);

        item.Unlock_Item();
        Assert.Equal(opensOnTap ? 1 : 0, ran.Count);
        // An item that opens at once must not leave a callback behind for some later reward to
        // run.
        Assert.Equal(opensOnTap ? 0 : 1, m.OnAdCompleted.Count);
        // With a stored 2 the padlock is still up at the start, and the tap is what takes it away.
        if (opensOnTap) Assert.False(padlock.activeSelf);
    }

    [Fact]
    public void Without_an_ad_manager_a_locked_tap_does_nothing()
    {
        // StartedManager is not called here, so the taps have no manager to ask.
        var (b, padlock, ran) = Button("Jeep", 3);
        var item = Item("Paint", 2, out var itemLock, out var itemRan);
        f.Frame();
        b.ShowRewardedVide();
        item.Unlock_Item();
        // Longer than the 5.2 s other tests give a video, so a late unlock would show.
        f.Run(6);
        Assert.True(padlock.activeSelf);
        Assert.True(itemLock.activeSelf);
        Assert.Empty(ran);
        Assert.Empty(itemRan);
    }

    [Theory]
    [MemberData(nameof(Unlocks))]
    public void A_reward_that_arrives_after_the_scene_is_gone_still_keeps_the_unlock(string kind, string key, int unlocked)
    {
        f.StartedManager();
        List<string> ran;
        if (kind == "button")
        {
            var (b, _, buttonRan) = Button("Jeep", 3);
            b.ShowRewardedVide();
            ran = buttonRan;
        }
        else Item("Paint", 2, out _, out ran).Unlock_Item();
        // An empty scene replaces the current one while the video is still running, so the button
        // or item is gone when the reward comes.
        f.Host.Engine.Scenes.Register("Next", () => { });
        f.Host.Engine.LoadSceneNow("Next");
        f.Run(5.2f);
        // Read once from memory and once from the file, since the unlock must reach both without
        // its object.
        Assert.Equal(unlocked, Settings.GetInt(key));
        Assert.Equal(unlocked, new SettingsStore(f.Host.Engine.Settings.Path).GetInt(key));
        Assert.Empty(ran);   // what it opened belonged to the scene that is gone
        Assert.DoesNotContain(f.Problems, p => p.Contains("reward callback"));
    }

    /// <summary>
    /// Builds the item on an active object and fills its fields afterwards, so its padlock state is
    /// known only once a frame has run.
    /// </summary>
    static UnlockItems Item(string name, int id, out GameObject padlock, out List<string> ran)
    {
        var go = new GameObject("item");
        padlock = new GameObject("lock");
        padlock.transform.SetParent(go.transform, false);
        var item = go.AddComponent<UnlockItems>();
        item.Item_name = name;
        item.item_Id = id;
        item.item_Lock = padlock;
        // C# does not let a lambda capture an out parameter, so the listener holds this local and
        // ran is set to the same list.
        var list = new List<string>();
        item.perform_Function.AddListener(() => list.Add("used"));
        ran = list;
        return item;
    }
}
