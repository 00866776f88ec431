using BubbleGarage.Audio;

namespace BubbleGarage.Shell;

/// <summary>
/// The main menu: dresses the menu car (white or golden body, mud and grass pictures), picks the dirty or the
/// clean background, offers the app-open ad once per launch, and serves the menu buttons.
/// </summary>
public sealed class MainMenu : Behaviour
{
    public const float MenuMusicVolume = 0.8f;

    public static MainMenu? instance;

    /// <summary>Mirrors of "Count" and "Count_1".</summary>
    public static int count, count_1;

    /// <summary>0 = dirty background, 1 = clean; in memory only.</summary>
    public static int isClean;

    public Image? Mud;
    public Image? Grass;
    public GameObject? BG;
    public GameObject? bgCanvas;
    public Sprite? GoldenBody;
    public Sprite? WhiteBody;
    public Image? simpleBody;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        // The menu's share of the grown-up's music volume; the volume itself is never written here.
        if (SoundManager.Instance is { } sm && sm) sm.SetMusicShare(MenuMusicVolume);

        if (SceneManager.GetActiveScene().name == SceneNames.MainMenu)
        {
            if (simpleBody)
            {
                if (Rewarded_Script.isPaint == 0 && WhiteBody != null) simpleBody!.sprite = WhiteBody;
                else if (Rewarded_Script.isPaint == 1 && GoldenBody != null) simpleBody!.sprite = GoldenBody;
            }
            count = Settings.GetInt(StoredKeys.Count, 0);
            count_1 = Settings.GetInt(StoredKeys.Count_1, 0);
            ShowDirt(Mud, count);
            ShowDirt(Grass, count_1);
            if (BG) BG!.SetActive(isClean != 1);
            if (bgCanvas) bgCanvas!.SetActive(isClean == 1);
        }

        if (Settings.GetInt(StoredKeys.appOpen) != 0) return;
        IShellAds.Current?.ShowAppOpenAd();
        Settings.SetInt(StoredKeys.appOpen, 1);
    }

    public void PlayButton(string name)
    {
        HapticFeedback.HeavyImpact();
        ClickOfManager();
        Loading.LoadingScene(name);
    }

    public void Home(string name) => Loading.LoadingScene(name);

    public void clickSound()
    {
        HapticFeedback.HeavyImpact();
        ClickOfManager();
    }

    public void Vibrate() => HapticFeedback.HeavyImpact();

    public void intersitial() => IShellAds.Current?.ShowAdmobInterstitial();

    /// <summary>Stores the mud picture's flag. Safe on an instance whose scene has gone: only the store changes then.</summary>
    public void UpdateCount_1(int n)
    {
        count = n;
        Settings.SetInt(StoredKeys.Count, n);
        ShowDirt(Mud, count);
    }

    /// <summary>The same for the grass picture.</summary>
    public void UpdateCount_2(int n)
    {
        count_1 = n;
        Settings.SetInt(StoredKeys.Count_1, n);
        ShowDirt(Grass, count_1);
    }

    static void ShowDirt(Image? picture, int stored)
    {
        if (picture) picture!.gameObject.SetActive(stored == 0);
    }

    internal static void ClickOfManager()
    {
        if (SoundManager.Instance is { } sm && sm) sm.Click();
    }
}
