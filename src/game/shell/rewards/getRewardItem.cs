using BubbleGarage.Ads;

namespace BubbleGarage.Shell.Rewards;

/// <summary>
/// A button that opens after a watched rewarded video and stays open (stored 5 under its key). Until then it
/// shows its padlock; a tap asks the ad manager for a video.
/// </summary>
public sealed class getRewardItem : Behaviour
{
    public const int Unlocked = 5;

    public GameObject? lockedObject;
    public string ID = "";
    public int btnNum;
    public ButtonClickedEvent functionPerform = new();

    string Key => RewardKeys.Button(ID, btnNum);

    protected override void OnEnable()
    {
        if (lockedObject) lockedObject!.SetActive(Settings.GetInt(Key, 0) != Unlocked);
    }

    protected override void Start()
    {
        if (GetComponent<Button>() is { } button) button.onClick.AddListener(ShowRewardedVide);
    }

    public void ShowRewardedVide()
    {
        if (Settings.GetInt(Key, 0) == Unlocked) { functionPerform.Invoke(); return; }
        if (!AdsManager.instance) return;
        Audio.RewardSounds.Locked();
        AdsManager.instance!.ShowRewardedAD(getReward);
    }

    public void getReward()
    {
        Settings.SetInt(Key, Unlocked);
        Settings.Save();
        Audio.RewardSounds.Unlocked();
        // The reward may come after the child left this scene: the unlock is kept, the scene is gone.
        if (!this) return;
        if (lockedObject) lockedObject!.SetActive(false);
        functionPerform.Invoke();
    }
}
