using BubbleGarage.Ads;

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

    // A second open before closing keeps what the first froze: emptying the list would leave those off for good.
    public void OpenPopup() => ColliderFreeze.Freeze(activeColliders);

    public void ClosePopup()
    {
        ColliderFreeze.Wake(activeColliders);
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
