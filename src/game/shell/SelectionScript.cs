using BubbleGarage.Audio;

namespace BubbleGarage.Shell;

/// <summary>
/// The job selection screen: seven job buttons (index = selection index) whose child 0 is a padlock while the
/// job is locked. Index 0 is always open; 1 to 4 open by their stored flags; a locked job opens after a
/// rewarded video.
/// </summary>
public sealed class SelectionScript : Behaviour
{
    /// <summary>The selection index being opened; lives for the whole process.</summary>
    public static int LevelIndex;

    public List<Button?> buttons = new();

    protected override void Start()
    {
        if (SoundManager.Instance is { } sm && sm) sm.SetMusicShare(MainMenu.MenuMusicVolume);
        HideLock(0);
        for (var n = 1; n <= 3; n++)
            if (Settings.GetInt(StoredKeys.SelectionUnlock(n)) == 1) HideLock(n);
        if (Settings.GetInt(StoredKeys.SelectionUnlock(4)) == 1) HideLock(4);
        // Buttons 5 and 6 keep their padlocks as the scene sets them.
    }

    public void rewarded(int i)
    {
        LevelIndex = i;
        if (i < 0) return;
        if (i == 0)
        {
            HapticFeedback.HeavyImpact();
            Loading.LoadingScene(SceneNames.GamePlay);
            return;
        }
        var lockChild = LockChild(i);
        if (lockChild == null || !lockChild.activeInHierarchy)
        {
            Loading.LoadingScene(Selection());
            return;
        }
        if (IShellAds.Current is not { } ads) return;   // without an ad manager a locked job stays shut
        // Hidden before the video: a tap whose video never shows still leaves the job open for this visit.
        lockChild.SetActive(false);
        RewardSounds.Locked();
        ads.ShowRewardedAD(() =>
        {
            RewardSounds.Unlocked();
            Loading.LoadingScene(Selection());
        });
    }

    /// <summary>The scene of the job being opened, storing its unlock flag; "DefaultScene" outside 1 to 6.</summary>
    public string Selection()
    {
        HapticFeedback.HeavyImpact();
        var k = LevelIndex - 1;
        if (k < 0 || k > 5) return SceneNames.DefaultScene;
        Settings.SetInt(StoredKeys.SelectionUnlock(k + 1), 1);
        return SceneNames.JobScene(k + 1);
    }

    public void sound() => MainMenu.ClickOfManager();

    /// <summary>Child 0 of button <paramref name="i"/>, or null when there is no such button or child.</summary>
    public GameObject? LockChild(int i)
    {
        if (i < 0 || i >= buttons.Count) return null;
        var b = buttons[i];
        if (!b || b!.transform.childCount == 0) return null;
        return b.transform.GetChild(0).gameObject;
    }

    void HideLock(int i)
    {
        if (LockChild(i) is { } l) l.SetActive(false);
    }
}
