using BubbleGarage.Ads;
using BubbleGarage.Platform.Physics;

namespace BubbleGarage.Shell.Rewards;

/// <summary>
/// Freezes every touch target of the scene while its popup is open and wakes exactly those it froze when
/// the popup closes (closing also resumes a paused game). Its buttons load a scene, ask for an interstitial
/// or pause and resume the game.
/// </summary>
public sealed class PopupOpen : Behaviour
{
    public List<Collider2D> activeColliders = new();

    protected override void OnEnable() => OpenPopup();

    protected override void OnDisable() => ClosePopup();

    public void OpenPopup()
    {
        activeColliders.Clear();
        foreach (var c in FindObjectsOfType<Collider2D>())
        {
            if (!c.enabled) continue;
            activeColliders.Add(c);
            c.enabled = false;
        }
    }

    public void ClosePopup()
    {
        foreach (var c in activeColliders)
            if (c) c.enabled = true;
        activeColliders.Clear();
        Time.timeScale = 1;
    }

    public void GotosScene(string name) => SceneManager.LoadScene(name);

    public void ShowInt()
    {
        if (AdsManager.instance) AdsManager.instance!.ShowAdmobInterstitial();
    }

    public void TimeScaleZero() => Time.timeScale = 0;

    public void TimeScaleOne() => Time.timeScale = 1;
}
