namespace BubbleGarage.Shell;

/// <summary>The first scene: fills its bar at 0.16 per second, then opens <see cref="SceneName"/> directly.</summary>
public sealed class Splash : Behaviour
{
    public const float FillPerSecond = 0.16f;

    public static Splash? instance;

    public Image? loadingBar;
    public Image? Rust;
    public string SceneName = SceneNames.MainMenu;

    bool leaving;

    protected override void Start()
    {
        instance = this;
        MainMenu.isClean = 0;
        Settings.SetInt(StoredKeys.appOpen, 0);   // the menu offers its app-open ad once in this launch
        SceneArt.Prefetch(SceneName);   // the bar's six seconds are the next scene's time to get its art ready
    }

    protected override void Update()
    {
        // Fill amounts are clamped to 0..1, so however long a frame was, the bar lands exactly on 1.
        if (!loadingBar || loadingBar!.fillAmount == 1)
        {
            if (leaving) return;
            leaving = true;
            SceneManager.LoadScene(SceneName);
            return;
        }
        var step = FillPerSecond * Time.deltaTime;
        loadingBar.fillAmount += step;
        if (Rust) Rust!.fillAmount -= step;
    }
}
