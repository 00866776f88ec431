/*
 * Runs the paint station as a chain of coroutines, with Update as the link between them. Start
 * plays the intro and opens the rust phase; Update reads how much of the coat is gone and, past a
 * threshold, starts HandleEraseComplete1, which ends by showing the colours. A colour button calls
 * PaintSelecition, whose GunIn opens the paint phase, and Update then starts HandleEraseComplete2,
 * which shows the next station. The Erasebool flags are the state these steps share: they tell
 * Update which phase it is in, and it reads nothing while onetime is false.
 */
using BubbleGarage.Jobs.CarService.Rear;
using BubbleGarage.Scratch;
using BubbleGarage.Stations;
using static BubbleGarage.Jobs.CarService.Rear.StationMoves;

namespace BubbleGarage.Jobs.CarService.MirrorPaint;

/// <summary>
/// The body paint station: the grinder takes the rust off, the child picks a colour (stored under
/// "PaintingID"), the paint gun paints the body, and the station passes on under its own curtain.
/// </summary>
public sealed class BodyPaintController : Behaviour
{
    /// <summary>
    /// Yes shows the next scene directly and leaves this station on; No, the default, swaps the two
    /// under the curtain.
    /// </summary>
    public enum EngineSingle { No = 0, Yes = 1 }

    /// <summary>
    /// Shares of a coat rubbed away, from 0 to 1. Each pan value must stay below its done value,
    /// because passing the pan point sets the flag that the done check needs.
    /// </summary>
    public const float RustPanAt = 0.6f, RustDoneAt = 0.85f, PaintPanAt = 0.45f, PaintDoneAt = 0.75f;
    public const float IntroScale = 0.6515037f;
    /// <summary>
    /// Local positions: the pans move the background, the others move the tools. The Gone points
    /// lie far to the right (grinder) and far to the left (gun).
    /// </summary>
    public static readonly Vector3 IntroAt = new(-1.83f, 0, 0), GrinderAt = new(0.6f, -0.7f, 0), GrinderGone = new(28.01f, -0.42f, 0),
        GunGone = new(-29.43f, -5.7f, 0), RustPan = new(2.7f, 0, 0), ChoicePan = new(-2.2f, 0, 0), PaintPan = new(2, 0, 0);

    /// <summary>
    /// Passed to announce in this order as the station moves on; Leaving is skipped when _Issingle
    /// is Yes.
    /// </summary>
    public const string RustDone = "RustDone", PaintChosen = "PaintChosen", Painted = "Painted", Leaving = "PaintLeaving";

    public static BodyPaintController? Instance;

    public GameObject? backGround;
    public GameObject? blowrMachine;
    public GameObject? PaintingTool;
    public EraseProgressCore? eraseProgress, eraseProgress2;
    public SpriteRenderer? opacitymaskmud, opacitymaskmud2;
    public Image? InnerBar;
    public Image? workingbarIconParent;
    public GameObject? paintSelections;
    public Curtain? blackScreen;
    public GameObject? NextScene;
    public GameObject? RustedBody1, RustedBody2, RustedBody3;
    public GameObject? Screatchcard1, scratchcard2;
    /// <summary>
    /// Particles1 holds the chosen spray once PaintSelecition has run, so the end of the paint
    /// phase knows which one to stop.
    /// </summary>
    public ParticleSystem? taskCompleteParticles, Particles1;
    public ParticleSystem?[] AllPaintParticles = [];
    public Sprite? workingbarIconSprite;
    public Sprite?[] paintsprites = [];
    public SpriteRenderer? paintspriteImage;
    /// <summary>
    /// 1 means the rust is being read and 2 that its pan point was passed; 3 and 4 say the same for
    /// the paint. 1 is cleared before the colours appear, and 3 is set only after a pick, so the
    /// two phases do not both drive the bar.
    /// </summary>
    public bool Erasebool1, Erasebool2, Erasebool3, Erasebool4;
    public EngineSingle _Issingle;
    public bool onetime;
    public Tween backGroundTween, innerBarTween;

    /// <summary>The vehicle under the paint layer, re-dressed in the chosen colour.</summary>
    public StoredChoices? vehicle;
    public Action<string> announce = _ => { };

    /// <summary>
    /// Turns true once the next scene has been shown, on both ways out.
    /// </summary>
    public bool Left { get; private set; }
    bool chosen;

    protected override void Awake() => Instance = this;

    /// <summary>
    /// Only the current holder clears the field; if a newer station has taken Instance over,
    /// destroying the older one must not wipe it.
    /// </summary>
    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    protected override void Start() => StartCoroutine(StartFun_Delay());

    /// <summary>
    /// Switching the object on is what sets off Start and the intro. The routine ends at once, so a
    /// caller that waits on it does not wait for the intro.
    /// </summary>
    public IEnumerator Begin()
    {
        gameObject.SetActive(true);
        yield break;
    }

    IEnumerator StartFun_Delay()
    {
        yield return Wait(1);
        KillTween();
        if (backGround)
        {
            // Scale and move run side by side for 0.8 seconds, so waiting for the move alone
            // covers both.
            backGroundTween = backGround!.transform.TweenScale(IntroScale, 0.8f).SetEase(Ease.Linear);
            yield return backGround.transform.TweenLocalMove(IntroAt, 0.8f).SetEase(Ease.Linear);
        }
        Show(blowrMachine);
        if (blowrMachine) yield return blowrMachine!.transform.TweenLocalMove(GrinderAt, 0.8f).SetEase(Ease.OutBack);
        // The scratch layers come on first and the matching pictures go off 0.2 seconds later, so
        // the vehicle is never seen without its coats.
        Show(Screatchcard1);
        Show(scratchcard2);
        yield return new WaitForSecondsRealtime(0.2f);
        Show(RustedBody3);
        Show(RustedBody1, false);
        Show(RustedBody2, false);
        var panel = PanelOf(InnerBar);
        Show(panel);
        // Set last, so progress is not read while the intro is still moving things.
        Erasebool1 = true;
        Restart(panel, In);
    }

    protected override void Update()
    {
        if (!onetime) return;
        if (Erasebool1 && eraseProgress)
        {
            var p1 = eraseProgress!.currentProgress;
            UpdateProgressBar(p1);
            if (p1 >= RustPanAt)
            {
                // Runs again each frame from the pan point on, which suits EaseBackground because
                // it moves only a small step per call.
                EaseBackground(RustPan, 2.5f);
                Erasebool2 = true;
            }
            // If progress jumps from 0.3 to 0.9 in one frame, the block above sets Erasebool2 and
            // this check passes in the same frame. The coroutine clears both flags before its
            // first wait, so the next frame cannot start it twice.
            if (p1 >= RustDoneAt && Erasebool2) StartCoroutine(HandleEraseComplete1());
        }
        if (Erasebool3 && eraseProgress2)
        {
            var p2 = eraseProgress2!.currentProgress;
            UpdateProgressBar(p2);
            if (p2 >= PaintPanAt)
            {
                EaseBackground(PaintPan, 1.5f);
                Erasebool4 = true;
            }
            if (p2 >= PaintDoneAt && Erasebool4) StartCoroutine(HandleEraseComplete2());
        }
    }

    public void UpdateProgressBar(float progress) => Fill(InnerBar, progress);

    /// <summary>
    /// A single timed move, for steps that must arrive. The running tween is killed first so that
    /// two moves do not pull at the same position.
    /// </summary>
    public void MoveBackground(float x, float y, float z, float duration)
    {
        KillTween();
        if (backGround) backGroundTween = backGround!.transform.TweenLocalMove(new Vector3(x, y, z), duration).SetEase(Ease.Linear);
    }

    /// <summary>
    /// The move started again every frame: each fresh move of <paramref name="duration"/> takes its first step
    /// from where the view is, so the view closes in ever more slowly and never quite arrives.
    /// </summary>
    void EaseBackground(Vector3 target, float duration)
    {
        KillTween();
        if (!backGround) return;
        var t = backGround!.transform;
        // At 60 frames a second and a duration of 2.5, a frame covers about 0.0067 of the distance
        // left; from x -1.83 towards 2.7 the first step is about 0.03. Clamp01 keeps a very long
        // frame from overshooting the target.
        t.localPosition += (target - t.localPosition) * Mathf.Clamp01(Time.deltaTime / duration);
    }

    public void KillTween()
    {
        if (backGroundTween.IsActive) backGroundTween.Kill();
    }

    IEnumerator HandleEraseComplete1()
    {
        // The phase ends at 0.85, so the bar is run up to full here; its 0.6 seconds are over
        // before the 1 second fade below.
        if (InnerBar) innerBarTween = InnerBar!.TweenFill(1, 0.6f).SetEase(Ease.Linear);
        Erasebool1 = Erasebool2 = false;
        announce(RustDone);
        // The rest of the rust fades out before its overlay is switched off and the grinder is
        // frozen, so the last patches do not vanish with a jump.
        if (opacitymaskmud) yield return opacitymaskmud!.TweenFade(0, 1).SetEase(Ease.Linear);
        if (opacitymaskmud && opacitymaskmud!.transform.parent is { } overlay) overlay.gameObject.SetActive(false);
        DisableObject(blowrMachine);
        if (taskCompleteParticles) taskCompleteParticles!.Play();
        ServiceSounds.Play(ServiceSounds.Done);
        RearZoneRules.Stop(Particles1);
        Restart(PanelOf(InnerBar), Out);
        if (blowrMachine)
        {
            yield return blowrMachine!.transform.TweenLocalMove(GrinderGone, 0.8f).SetDelay(0.5f).SetEase(Ease.OutBack);
            blowrMachine.SetActive(false);
        }
        MoveBackground(ChoicePan.x, ChoicePan.y, ChoicePan.z, 0.8f);
        // The bar is emptied here, after its panel was sent out and the grinder has left, ready
        // for the paint phase.
        UpdateProgressBar(0);
        if (workingbarIconParent && workingbarIconSprite != null) workingbarIconParent!.sprite = workingbarIconSprite;
        Show(paintSelections);
    }

    /// <summary>A colour button: the choice is stored at once and the paint gun comes in that colour.</summary>
    public void PaintSelecition(int i)
    {
        // Only the first pick counts; a second tap, or an unlock that reports late, would store
        // another colour and start GunIn again.
        if (chosen) return;
        if (RearZoneRules.At(AllPaintParticles, i) is not { } spray)
        {
            // An index outside the array, such as -1, or an empty slot falls back to colour 0.
            // With no sprays at all, 0 is still stored and the gun comes in without a spray.
            Log.Error($"body paint: colour {i} is not one of the {AllPaintParticles.Length} offered; the first is used");
            i = 0;
            spray = RearZoneRules.At(AllPaintParticles, 0);
        }
        chosen = true;
        // Stored before StoredChoices.Read() is called below, so that the vehicle under the primer
        // is dressed with the new choice.
        Settings.SetInt(StoredChoices.PaintingID, i);
        announce(PaintChosen);
        if (vehicle) vehicle!.vehicle?.Apply(StoredChoices.Read());
        if (spray)
        {
            spray!.gameObject.SetActive(true);
            Particles1 = spray;
            if (PaintingTool && PaintingTool!.GetComponent<BackSceneSPriteDragging>() is { } gun) gun.particles = spray;
        }
        if (RearZoneRules.At(paintsprites, i) is { } swatch)
        {
            if (paintspriteImage) paintspriteImage!.sprite = swatch;
            workingbarIconSprite = swatch;
            if (workingbarIconParent) workingbarIconParent!.sprite = swatch;
        }
        Show(paintSelections, false);
        StartCoroutine(GunIn());
    }

    IEnumerator GunIn()
    {
        yield return Wait(1);
        Show(PaintingTool);
        if (PaintingTool) yield return PaintingTool!.transform.TweenLocalMove(Vector3.zero, 0.8f).SetEase(Ease.OutBack);
        var panel = PanelOf(InnerBar);
        Show(panel);
        Restart(panel, In);
        // Progress counts only from here, once the gun has arrived and the bar is on its way in.
        Erasebool3 = true;
    }

    IEnumerator HandleEraseComplete2()
    {
        // Mirrors the end of the rust phase. With the 1 second fade, 1.3 seconds for the gun and
        // 2.5 for the view's return, about 4.8 seconds pass before the interstitial call.
        if (InnerBar) innerBarTween = InnerBar!.TweenFill(1, 1).SetEase(Ease.Linear);
        Erasebool3 = Erasebool4 = false;
        announce(Painted);
        if (opacitymaskmud2) yield return opacitymaskmud2!.TweenFade(0, 1).SetEase(Ease.Linear);
        RearZoneRules.Stop(Particles1);
        DisableObject(PaintingTool);
        if (opacitymaskmud2 && opacitymaskmud2!.transform.parent is { } overlay) overlay.gameObject.SetActive(false);
        if (taskCompleteParticles) taskCompleteParticles!.Play();
        ServiceSounds.Play(ServiceSounds.Done);
        Restart(PanelOf(InnerBar), Out);
        if (PaintingTool)
        {
            yield return PaintingTool!.transform.TweenLocalMove(GunGone, 0.8f).SetDelay(0.5f).SetEase(Ease.OutBack);
            PaintingTool.SetActive(false);
        }
        ServiceSounds.Play(ServiceSounds.ToolIn);
        KillTween();
        if (backGround) yield return backGround!.transform.TweenLocalMove(Vector3.zero, 1).SetDelay(1.5f).SetEase(Ease.Linear);
        ServiceSounds.Interstitial();
        if (_Issingle == EngineSingle.Yes)
        {
            Show(NextScene);
            Left = true;
            yield break;
        }
        announce(Leaving);
        yield return Wait(0.5f);
        // Runs as the curtain's callback. Switching this object off comes last, after the next
        // scene is on and Left is set, because it also ends the coroutines running on it.
        void Swap()
        {
            Show(NextScene);
            Left = true;
            gameObject.SetActive(false);
        }
        Cover(blackScreen, Swap);
    }

    /// <summary>A finished tool takes no more touches: its collider, drag and animator stop (each if it has one).</summary>
    public void DisableObject(GameObject? obj)
    {
        // Covers both a plain null and an object the engine has already destroyed, which only the
        // second test catches.
        if (obj == null || !obj) return;
        if (obj.GetComponent<Collider2D>() is { } c) c.enabled = false;
        RearZoneRules.Freeze(obj);
        if (obj.GetComponent<Animator>() is { } a) a.enabled = false;
    }

    public void SpreteNextScene(string SceneNames) => SceneManager.LoadScene(SceneNames);
}
