/*
 * Plays the last station from the first dust clump to the music. Start offers clump 0; ClumpGone
 * then offers the next one or brings in the water gun. Update watches the wear of the dirt until
 * CleanAt, then starts Clean, which clears the leftovers, sends the gun away and runs FinishSound,
 * the closing show. AllDustParticlesCount steers the clumps, and Erasebool2 makes sure the wash
 * ends only once.
 */
using BubbleGarage.Jobs.CarService.Rear;
using BubbleGarage.Scratch;
using BubbleGarage.Shell;
using static BubbleGarage.Jobs.CarService.Rear.StationMoves;

namespace BubbleGarage.Jobs.CarService.MirrorPaint;

/// <summary>
/// The final look: five dust clumps are tapped off, the water gun sprays the vehicle clean, then the closing
/// show: the vehicle drives, its paint shines, its lights come on, the job's resume point is cleared and the
/// replay and next buttons show while the music plays.
/// </summary>
public sealed class FinalSceneFinalLook : Behaviour
{
    /// <summary>
    /// Only Yes ends the job: the saved mode, the buttons and the end event are left alone for the
    /// other values.
    /// </summary>
    public enum MainScene { No = 0, Yes = 1, Sponge = 2 }

    public const string SavedMode = "SavedMode", EndEvent = "N_Jeep_Level1_End";
    public const int FinalIndex = 18, LastStageIndex = 16;
    public const float OutlineGoneAt = 0.2f, CleanAt = 0.8f;
    public static readonly Vector3 GunGone = new(28.01f, -0.42f, 0);
    /// <summary>
    /// Ids of the animations set up by FinalLookBuilder; both sides use these constants, so the
    /// texts only have to differ from each other.
    /// </summary>
    public const string Move = "Move", Shine = "rrrrrrrrrrr";

    public const string Sprayed = "FinalSprayed", ShowStarted = "ClosingShow", ShowDone = "ClosingShowDone";

    public static FinalSceneFinalLook? Instance;

    public Collider2D?[] alldustparticlesParet = [];
    /// <summary>
    /// Read as the index of the next clump, so it must already be raised when ClumpGone is called:
    /// at 1, clump 1 is offered.
    /// </summary>
    public int AllDustParticlesCount;
    public ParticleSystem? taskCompleteParticles, Particles1;
    public GameObject? WaterGun, Cars, outline, NextButtonReplay, carpaint;
    public EraseProgressCore? eraseProgress;
    public SpriteRenderer? opacitymaskmud, opacitymaskmud2, ShadowNewcar;
    public bool Erasebool2 = true;
    public MainScene _NotMainScene = MainScene.Yes;
    public float maxProgress = 100;
    public AudioSource? loopsound;
    public GameObject?[] lightsobjects = [];
    public GameObject? lockbt;

    /// <summary>The station index of the latest station shown (the job is complete past the last stage station).</summary>
    public Func<int> latestMarkerIndex = () => FinalIndex;
    public Action<string> announce = _ => { };

    /// <summary>
    /// True once the show is over, 3 seconds before the music starts.
    /// </summary>
    public bool ShowFinished { get; private set; }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    protected override void Start() => StartCoroutine(FirstClump());

    public IEnumerator Begin()
    {
        gameObject.SetActive(true);
        yield break;
    }

    IEnumerator FirstClump()
    {
        yield return Wait(1);
        WebParticles(0);
    }

    public void WebParticles(int i)
    {
        // An index with no clump is passed over quietly, so a shorter array does not break the
        // chain.
        if (RearZoneRules.At(alldustparticlesParet, i) is not { } clump) return;
        clump.enabled = true;
        if (clump.transform.childCount > 0) clump.transform.GetChild(0).gameObject.SetActive(true);
    }

    /// <summary>A clump has flown off: the next one, or after the fifth the water gun.</summary>
    public void ClumpGone(GameObject? waterGun)
    {
        if (AllDustParticlesCount < BackSceneSpriteClicked.FinalClumps)
        {
            WebParticles(AllDustParticlesCount);
            return;
        }
        // The sound comes after 2.3 seconds and the gun after 2, so it is heard 0.3 seconds after
        // the gun appears.
        ToolInSounds2();
        if (taskCompleteParticles) taskCompleteParticles!.Play();
        ServiceSounds.Play(ServiceSounds.Done);
        StartCoroutine(GunAfter(waterGun));
    }

    IEnumerator GunAfter(GameObject? gun)
    {
        yield return Wait(2);
        Show(gun);
    }

    protected override void Update()
    {
        if (!Erasebool2 || eraseProgress == null || !eraseProgress) return;
        var p = eraseProgress.currentProgress;
        if (ShadowNewcar) ShadowNewcar!.color = ShadowNewcar.color.WithAlpha(Mathf.Clamp01(p / maxProgress));
        // Repeated each frame from 20 percent on, so the hand stays hidden until the wash is done.
        if (p >= OutlineGoneAt) Show(outline, false);
        if (p >= CleanAt)
        {
            // Cleared before the coroutine starts; otherwise each later frame above CleanAt would
            // start another Clean.
            Erasebool2 = false;
            StartCoroutine(Clean());
        }
    }

    IEnumerator Clean()
    {
        announce(Sprayed);
        if (opacitymaskmud2) opacitymaskmud2!.TweenFade(0, 1).SetEase(Ease.Linear);
        if (ShadowNewcar) ShadowNewcar!.TweenFade(1, 1).SetEase(Ease.Linear);
        // The three fades run together for 1 second and only this one is waited for; without a
        // mask, the plain wait keeps the same timing.
        if (opacitymaskmud) yield return opacitymaskmud!.TweenFade(0, 1).SetEase(Ease.Linear);
        else yield return Wait(1);
        if (opacitymaskmud && opacitymaskmud!.transform.parent is { } overlay) overlay.gameObject.SetActive(false);
        if (WaterGun)
        {
            if (WaterGun!.GetComponent<Collider2D>() is { } c) c.enabled = false;
            RearZoneRules.Freeze(WaterGun);
            if (WaterGun.GetComponent<Animator>() is { } a) a.enabled = false;
        }
        if (taskCompleteParticles) taskCompleteParticles!.Play();
        ServiceSounds.Play(ServiceSounds.Done);
        RearZoneRules.Stop(Particles1);
        if (WaterGun)
        {
            yield return WaterGun!.transform.TweenLocalMove(GunGone, 0.8f).SetDelay(0.5f).SetEase(Ease.OutBack);
            WaterGun.SetActive(false);
        }
        yield return FinishSound();
    }

    /// <summary>The closing show.</summary>
    public IEnumerator FinishSound()
    {
        announce(ShowStarted);
        var endsJob = _NotMainScene == MainScene.Yes;
        // Only an existing resume point is moved to the final station; none is created. It is
        // written before the show, so leaving halfway still finds the job at its end.
        if (endsJob && Settings.HasKey(SavedMode))
            Settings.SetInt(SavedMode, FinalIndex);
        yield return Wait(1);
        // Counted from ShowStarted: drive at 1 second, bounce and sound at 1.8, shine at 2.1,
        // lights at 2.9, buttons at 5.9 and music at 8.9. The shine lasts 2.4 seconds, so it is
        // over before the buttons show.
        Restart(Cars, Move);
        yield return Wait(0.8f);
        if (Cars && Cars!.GetComponent<Animator>() is { } drive) drive.enabled = true;
        ServiceSounds.Play(ServiceSounds.DriveOff);
        yield return Wait(0.3f);
        Restart(carpaint, Shine);
        yield return Wait(0.8f);
        foreach (var light in lightsobjects) Show(light);
        yield return Wait(3);
        if (endsJob)
        {
            Show(NextButtonReplay);
            IShellAds.Current?.LogEvent(EndEvent);
            // An index of 17 or 18 deletes the resume point, while 16 keeps it. The default
            // function returns 18, so a station without a kit counts as complete.
            if (latestMarkerIndex() > LastStageIndex)
                Settings.DeleteKey(SavedMode);
        }
        ShowFinished = true;
        announce(ShowDone);
        yield return Wait(3);
        // The station's own sounds stop first, so the loop does not play over them.
        ServiceSounds.StopOwn();
        if (loopsound) loopsound!.Play();
    }

    public void ToolInSounds2() => StartCoroutine(SoundAfter(2.3f));

    public void NextScene(string Scnenames) => SceneManager.LoadScene(Scnenames);

    static IEnumerator SoundAfter(float seconds)
    {
        yield return Wait(seconds);
        ServiceSounds.Play(ServiceSounds.ToolIn);
    }
}
