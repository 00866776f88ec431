namespace BubbleGarage.Shell;

/// <summary>
/// The loading scene every scene change passes through: its bar fills at 0.16 per second, one interstitial is
/// asked for at 80 %, and the named scene opens at 100 %.
/// </summary>
public sealed class Loading : Behaviour
{
    public const float FillPerSecond = 0.16f;
    public const float InterstitialAt = 0.8f;

    /// <summary>The scene the loading scene opens; lives for the whole process.</summary>
    public static string SceneToLoad = "";

    public Image? loadingBar;
    public Image? Rust;
    public bool OneTime;

    bool leaving;

    /// <summary>Remembers <paramref name="name"/> and opens the loading scene, which then opens it.</summary>
    public static void LoadingScene(string name)
    {
        SceneToLoad = name ?? "";
        SceneManager.LoadScene(SceneNames.Loading);
    }

    protected override void Start()
    {
        IShellAds.Current?.ShowRectBanner();
        SceneArt.Prefetch(SceneToLoad);   // the bar's seconds are the art's time to rasterise
        // ...and the scene's to be built, a step a frame, so the frame it opens in is an ordinary one.
        if (Engine.Current.Scenes.Contains(SceneToLoad)) SceneManager.PrepareScene(SceneToLoad);
    }

    protected override void Update()
    {
        var step = FillPerSecond * Time.deltaTime;
        if (loadingBar && loadingBar!.fillAmount < 1)
        {
            loadingBar.fillAmount += step;
            if (Rust) Rust!.fillAmount -= step;
        }
        else if (!leaving)
        {
            leaving = true;
            SceneManager.LoadScene(Target());
        }

        var fill = loadingBar ? loadingBar!.fillAmount : 1;
        if (fill >= InterstitialAt && !OneTime)
        {
            OneTime = true;
            if (IShellAds.Current is { } ads)
            {
                ads.HideRectBanner();
                ads.ShowAdmobInterstitial();
            }
        }
    }

    /// <summary>
    /// The scene to open. A name the game does not have would leave the child on a bar that never goes
    /// anywhere, so it leads to the friendly "not here" scene instead.
    /// </summary>
    static string Target()
    {
        var engine = Engine.Current;
        if (engine.Scenes.Contains(SceneToLoad)) return SceneToLoad;
        Log.Error($"loading: scene '{SceneToLoad}' is not in the game; opening '{SceneNames.DefaultScene}' instead");
        return engine.Scenes.Contains(SceneNames.DefaultScene) ? SceneNames.DefaultScene : SceneNames.MainMenu;
    }
}
