using BubbleGarage.Audio;
using BubbleGarage.Shell;
using BubbleGarage.Stations;

namespace BubbleGarage.Jobs.Police.Core;

/// <summary>
/// The police scene's controller: on start it shows the station object the child last reached (the resume
/// index under "SavedMode_Police"), hides the lock once the job was finished, and serves the panels, Home,
/// Next and the bumper close-up. It has no work of its own each frame.
/// </summary>
public sealed class ModeTwoController : Behaviour
{
    public const float MusicVolume = 0.4f;
    public const float ZoomSeconds = 1, BumperZoomDelay = 0.5f, BumperZoomOutDelay = 1.7f, HammerButtonDelay = 1;
    /// <summary>The bumper close-up shows the whole car between the banners: its roof light below the top one, its wheels above the bottom one.</summary>
    public const float BumperCloseUpScale = 0.42f, BumperWideScale = 0.25f;
    public static readonly Vector3 BumperCloseUpAt = new(2.55f, 1.2f, 0);

    public static ModeTwoController? Instance { get; private set; }

    static readonly StationObjectIndex Resume = new(StoredKeys.FirstTime, PoliceCarPlayerPref.modeKey);

    public GameObject?[] modes = [];
    public GameObject? background, lockbt, winpanel, nopanel;
    public GameObject? BumberScene, BumbperGreen, HammerBT2;

    /// <summary>The job as a chain of stations, one per station object (set by the scene builder).</summary>
    public StationChain? chain;
    public Func<IEnumerable<Station>> stations = () => [];

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        if (SoundManager.Instance is { } sound && sound) sound.SetMusicShare(MusicVolume);
        if (GlobalValues.LevelComplete > 0) Hide(lockbt);
        var at = SaveModes();
        if (chain)
        {
            chain!.resume = new StartsAt(at);
            chain.Run(stations());
        }
    }

    /// <summary>Shows the stored station object; a stored index that is not a station starts the job over.</summary>
    public int SaveModes()
    {
        Resume.FirstVisit();
        var a = Resume.Read(modes.Length, "police car");
        // The looks belong to the car in hand: a child coming back finds what they chose, a fresh job starts plain.
        if (a == 0) BubbleGarage.Art.VehicleLooks.PoliceCar.Forget();
        if (a < modes.Length && modes[a] is { } shown && shown) shown.SetActive(true);
        Hide(background);
        Settings.Save();
        return a;
    }

    public void SelectionPanel()
    {
        var panel = GlobalValues.LevelComplete <= 0 ? nopanel : winpanel;
        if (!panel) return;
        panel!.SetActive(true);
        if (panel.transform.childCount > 0 && panel.transform.GetChild(0).GetComponent<TweenAnimation>() is { } slide) slide.Restart("In");
    }

    public void Home() => JobFlow.Home();

    public void Next() => JobFlow.Next(Resume, SceneNames.MainScene);

    public void GoToNextScene(string SceneNames)
    {
        Resume.Forget();
        SceneManager.LoadScene(SceneNames);
    }

    public void ShowIntersatial() => IShellAds.Current?.ShowAdmobInterstitial();

    public void Vibrate() => HapticFeedback.HeavyImpact();

    /// <summary>The bumper close-up: the bumper station moves in and grows, then its hint shows.</summary>
    public void BumberModeZoom()
    {
        if (!PoliceSteps.Set(BumberScene)) return;
        var t = BumberScene!.transform;
        t.TweenLocalMove(BumperCloseUpAt, ZoomSeconds).SetDelay(BumperZoomDelay).SetEase(Ease.Linear);
        t.TweenScale(BumperCloseUpScale, ZoomSeconds).SetDelay(BumperZoomDelay).SetEase(Ease.Linear)
            .OnComplete(() => PoliceSteps.Show(BumbperGreen));
    }

    /// <summary>Back from the close-up once the hammer is through; the next button shows a second later.</summary>
    public void BumberModeZoomOut()
    {
        if (!PoliceSteps.Set(BumberScene)) return;
        var t = BumberScene!.transform;
        var next = HammerBT2;
        t.TweenLocalMove(Vector3.zero, ZoomSeconds).SetDelay(BumperZoomOutDelay).SetEase(Ease.Linear).OnStart(zommsound);
        t.TweenScale(BumperWideScale, ZoomSeconds).SetDelay(BumperZoomOutDelay).SetEase(Ease.Linear)
            .OnComplete(() => Tween.DelayedCall(HammerButtonDelay, () => PoliceSteps.Show(next)).SetTarget(this));
    }

    public void zommsound() => PoliceSounds.Play(PoliceSounds.Zoom);

    static void Hide(GameObject? go)
    {
        if (go) go!.SetActive(false);
    }

    /// <summary>The chain starts where the controller resumed; the station markers store the index themselves.</summary>
    sealed class StartsAt(int index) : IResumePoint
    {
        public int FirstStation(IReadOnlyList<Station> list) => Math.Clamp(index, 0, Math.Max(0, list.Count - 1));
        public void Completed(int i, Station station) { }
    }
}
