using BubbleGarage.Ads;

namespace BubbleGarage.Shell.Rewards;

/// <summary>
/// An item that opens after a watched rewarded video (stored 1 under its key). Any non-zero stored value
/// counts as open when tapped; the padlock is hidden at start only for exactly 1.
/// </summary>
public sealed class UnlockItems : Behaviour
{
    public int item_Id;
    public GameObject? item_Lock;
    public string Item_name = "";
    public ButtonClickedEvent perform_Function = new();

    string Key => RewardKeys.Item(Item_name, item_Id);

    protected override void Start()
    {
        if (Settings.GetInt(Key, 0) == 1 && item_Lock) item_Lock!.SetActive(false);
    }

    public void Unlock_Item()
    {
        if (Settings.GetInt(Key, 0) != 0) { Reward(); return; }
        if (!AdsManager.instance) return;
        var key = Key;
        Audio.RewardSounds.Locked();
        AdsManager.instance!.ShowRewardedAD(() =>
        {
            Settings.SetInt(key, 1);
            Settings.Save();   // on disk at once: the game may be closed right after the video
            Audio.RewardSounds.Unlocked();
            if (!this) return;   // the scene is gone; the unlock is kept
            if (item_Lock) item_Lock!.SetActive(false);
            perform_Function.Invoke();
        });
    }

    public void Reward()
    {
        if (item_Lock) item_Lock!.SetActive(false);
        perform_Function.Invoke();
    }
}
