using BubbleGarage.Art;
using BubbleGarage.Audio;
using BubbleGarage.Scratch;
using BubbleGarage.Shell;
using BubbleGarage.Jobs.CarService.Chain;
using BubbleGarage.Stations;
using static BubbleGarage.Jobs.CarService.StageSteps;

namespace BubbleGarage.Jobs.CarService;

/// <summary>
/// The car-service job's stage controller ("MainScene"): it owns the early station objects and runs every
/// switch between them behind the black curtain, hears the tools', taps' and animations' completion reports,
/// stores the decoration choices, resumes at the station reached, and offers Home, Next and Replay. The job's
/// stations run as a chain of the station kit; later station groups add their own stations to that chain.
/// </summary>
public sealed partial class WarWasController : Behaviour
{
    public enum MainScene { No = 0, Yes = 1, Sponge = 2 }
    public enum MainController { No = 0, Yes = 1 }

    public static WarWasController? Instance;

    public Image? Innerwaterbar, InnerSoupbar, InnerSoupbar2, InnerSoupbar3, InnerSoupbar4, InnerSoupbar5, InnerSoupbar6, InnerSoupbar7;
    public int BgMoveCounter, BgMoveCounter2;
    public MainScene _NotMainScene;
    public MainController PlayerPrefMain = MainController.Yes;
    public GameObject? BgMove1, BgMove2, BgMove3;
    public GameObject? ShowerTool, ShowerBar, ShowerButton;
    public GameObject? SoupTool, SoupBar;
    public GameObject? BlackScreen;
    public GameObject? BG4, BG5;
    public GameObject? hammer;
    public GameObject? BG6, BG7, BG8, BG9, BG10, BG11, BG12, BG13, BG14, BG15, BG16;
    public List<GameObject?> allCirclesButton = new(), allCirclesButton2 = new();
    public List<GameObject?> scrab = new(), scrab2 = new();
    public List<Animator?> ScarbAnimations = new(), ScarbAnimations2 = new();
    public ParticleSystem? taskCompleteParticles;
    public GameObject? soupparent, soupparent2;
    public GameObject? SoapButton;
    public SpriteRenderer? lightparent;
    public GameObject? NextButton;
    public GameObject? BubmperParent;
    public SpriteRenderer? lightsparent;
    public GameObject? DrillButton;
    public GameObject? TyreBar, TyreNextButton;
    public GameObject? ScarptNextButton;
    public Sprite?[] LightSprite = [];
    public SpriteRenderer? bubmerObj;
    public Sprite?[] bubmerSprite = [], DoorSprites = [];
    public Animator? Bg6animator;
    public Sprite?[] backTyres = [], FrontTyres1 = [];
    public SpriteRenderer? BackTyre, FrontTyre1, FrontTyre2;
    public EraseProgress_Quenda? eraseProgress, eraseProgress2, eraseProgress3;
    public bool Erasebool1 = true, Erasebool2, Erasebool3 = true, Erasebool4, Erasebool5 = true;
    public GameObject? blowrMachine, SoaupMachine, cleanermachine, Cloth;
    public GameObject? ScratchImae;
    public SpriteRenderer? opacitymaskmud, opacitymaskmud2, opacitymaskmud3;
    public SpriteRenderer? DoorParent;
    public int ScarpCount;
    public Collider2D?[] widnowcolliders = [];
    public GameObject?[] modes = [];
    public bool ISingleMode = true;
    public bool onetime;
    public GameObject? scratchimage;
    public GameObject? winpanel, nopanel;
    public GameObject? lockbt;

    /// <summary>The kit's chain the stations run on, and the curtain on <see cref="BlackScreen"/>.</summary>
    public StationChain? chain;
    public BlackScreenEffect? blackScreenEffect;

    /// <summary>The stations after the controller's own (engine bay, rear, mirror, paint, final look), by group.</summary>
    public readonly List<Func<IEnumerable<Station>>> laterStations = new();

    readonly HashSet<string> done = new();

    static readonly StationObjectIndex Resume = new(StoredKeys.FirstTime_1, StoredKeys.SavedMode);

    protected override void Awake()
    {
        Instance = this;
        Input.multiTouchEnabled = false;
    }

    protected override void Start()
    {
        if (SoundManager.Instance is { } menuSound && menuSound) menuSound.SetMusicShare(CarServiceLayout.MusicVolume);
        Resume.FirstVisit();
        if (_NotMainScene == MainScene.No) Show(ShowerButton);
        var resume = PlayerPrefMain == MainController.Yes && ISingleMode;
        // The looks belong to the car in hand: a child coming back finds what they chose, a fresh job starts plain.
        if (!resume || Settings.GetInt(StoredKeys.SavedMode, 0) <= 0) VehicleLooks.ServiceCar.Forget();
        if (resume) SaveModes();
        if (GlobalValues.LevelComplete > 0) Hide(lockbt);
        Settings.Save();
        RunChain(resume);
    }

    // ---- resume ----

    /// <summary>Shows the station object stored under "SavedMode" (the soap station is built afresh).</summary>
    public void SaveModes()
    {
        if (!Settings.HasKey(StoredKeys.SavedMode))
        {
            ShowMode(0);
            return;
        }
        var a = Resume.Read(modes.Length, "car service");
        if (a == 1)
        {
            BuildSoapStation();
            Show(SoapButton);
            Hide(ShowerButton);
        }
        if (a == 0) Show(ShowerButton);
        else Hide(ShowerButton);
        ShowMode(a);
        ResumeAt(a);
    }

    /// <summary>
    /// Two stations get their tool from the station before them; entered directly, they bring it themselves so
    /// a child coming back is never left without a tool.
    /// </summary>
    void ResumeAt(int a)
    {
        if (Set(modes[a]) && ReferenceEquals(modes[a], BG10) && Set(BG10))
        {
            BG10!.transform.localPosition = CarServiceLayout.ClothAt;
            Show(Cloth);
        }
        if (Set(modes[a]) && ReferenceEquals(modes[a], BG11)) ScarpwidnowcollidersEnables();
        if (Set(modes[a]) && ReferenceEquals(modes[a], BG9)) Show(scratchimage);   // the washed windows' shine
        ShowFinishedBars(a);
    }

    /// <summary>
    /// The bars of the washing stations a child finished stay on screen, full, until the window wash clears them;
    /// a child coming back sees the same row (each bar by the station object its station is worked on).
    /// </summary>
    void ShowFinishedBars(int resumedObject)
    {
        // The circles' and the blower's bars fly out as their stations end; these three stay.
        foreach (var (bar, station) in new[] { (Innerwaterbar, CarServiceStations.Shower), (InnerSoupbar, CarServiceStations.Soap),
                     (InnerSoupbar2, CarServiceStations.SecondSoap) })
        {
            var at = CarServiceStations.ObjectIndexOf(station);
            if (at < 0 || at >= resumedObject || resumedObject > CarServiceStations.ObjectIndexOf(CarServiceStations.WindowWash)) continue;
            SetFill(bar, 1);
            Show(GetParentObject(bar));
        }
    }

    void ShowMode(int a)
    {
        if (a >= 0 && a < modes.Length) Show(modes[a]);
    }

    /// <summary>A fresh copy of the soap-station template at the centre, at rest, with its own soap tool.</summary>
    public GameObject? BuildSoapStation(bool intoModes = true)
    {
        if (!Set(BgMove2)) return null;
        var copy = Instantiate(BgMove2!, transform.position, 0f);
        copy.name = BgMove2!.name;
        copy.SetActive(true);
        if (copy.GetComponent<PrefabHandler>() is { } handler) SoupTool = handler.tool;
        copy.transform.position = Vector3.zero;
        copy.transform.localScale = Vector3.one * CarServiceLayout.RestScale;
        BgMove2 = copy;
        if (intoModes && modes.Length > 1) modes[1] = copy;
        return copy;
    }

    void RunChain(bool resume)
    {
        if (!Set(chain))
        {
            Log.Error("car service: no station chain; the job cannot run");
            return;
        }
        chain!.resume = resume
            ? new ModesResume(StoredKeys.SavedMode, CarServiceStations.ObjectIndexOf)
            : NoResume.Instance;
        var stations = CarServiceStations.FirstHalf(this).ToList();
        foreach (var group in laterStations) stations.AddRange(group());
        if (stations.Count == 0 || stations.Select(s => s.Name).Distinct().Count() != stations.Count)
            Log.Error("car service: the station list is empty or names a station twice");
        chain.Run(stations);
    }

    // ---- the chain's completion reports ----

    /// <summary>Marks a station's work as done; the chain then plays its finish. A second report is ignored.</summary>
    public bool Complete(string station) => done.Add(station);

    public bool IsDone(string station) => done.Contains(station);

    public void Announce(string step)
    {
        if (Set(chain)) chain!.Announce(step);
    }

    // ---- leaving the scene ----

    public void Home() => JobFlow.Home();

    public void Next() => JobFlow.Next(Resume, SceneNames.GamePlay);

    public void ReplayScene(string SceneNames)
    {
        Resume.Forget();
        SceneManager.LoadScene(SceneNames);
    }

    public void GoToNextScene(string SceneNames) => SceneManager.LoadScene(SceneNames);

    public void Vibrate() => HapticFeedback.HeavyImpact();

    public void PlaySoundEffect(int i) => CarServiceSounds.Play(i);

    /// <summary>The lock button: the police job not yet finished shows one panel, finished the other.</summary>
    public void SelectionPanel()
    {
        var panel = GlobalValues.LevelComplete <= 0 ? nopanel : winpanel;
        if (!Set(panel)) return;
        panel!.SetActive(true);
        if (panel.transform.childCount > 0) Restart(panel.transform.GetChild(0).gameObject, "In");
    }

    // ---- helpers the stations share ----

    public void SoundInsound() => CarServiceSounds.Chime();

    public void AddFill(Image? bar, float amount) => StageSteps.AddFill(bar, amount);

    public GameObject? GetParentObject(Image? obj) => StageSteps.GetParentObject(obj);

    /// <summary>The curtain closes, <paramref name="swap"/> runs unseen 0.7 s later, and it opens again.</summary>
    public IEnumerator Curtain(Action swap)
    {
        if (Set(blackScreenEffect)) yield return blackScreenEffect!.Cover(swap);
        else
        {
            Show(BlackScreen);
            yield return Wait(CarServiceLayout.SwapDelay);
            swap();
        }
    }

    /// <summary>Whether the curtain covers the screen now (a tap under it reaches nothing anyway).</summary>
    public bool CurtainShowing => Set(blackScreenEffect) && blackScreenEffect!.IsShowing;

    public Tween Wait(float seconds) => StageSteps.Wait(seconds, this);

    void Later(float seconds, Action then) => Tween.DelayedCall(seconds, then).SetTarget(this);

    /// <summary>Starts a sequence a button, tap or animation event begins, announced for tests and tools.</summary>
    void Run(string op, IEnumerator steps)
    {
        Announce(op);
        StartCoroutine(steps);
    }

    static void ShowInterstitial() => IShellAds.Current?.ShowAdmobInterstitial();

    static bool AdsPresent => IShellAds.Current != null;
}
