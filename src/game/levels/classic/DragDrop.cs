/*
 * Moves a tool with the pointer, sends it back on release and turns its contacts into cleaning
 * effects and counts. A press starts jets and sounds, a drag moves the tool, and trigger contacts
 * go to a handler for the active scene. Contacts with the car body set isWashing, which decides
 * whether the next press shows the splash. Results reach the level controllers through their
 * static Instance, as raised counters or direct calls, and are dropped when no controller is
 * alive.
 */
using BubbleGarage.Audio;
using BubbleGarage.Platform.Physics;
using BubbleGarage.Platform.Rendering.Particles;
using BubbleGarage.Platform.UI;
using BubbleGarage.Shell;

namespace BubbleGarage.Levels.Classic;

/// <summary>
/// Every draggable tool of the classic levels. What a tool does is picked at run time from the active scene's
/// name, the tool's own name and the name or tag of what it touches; the level controllers only bring tools in
/// and out and read the counters this raises.
/// </summary>
public sealed class DragDrop : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler,
    ITriggerEnter2D, ITriggerStay2D, ITriggerExit2D
{
    public const float ReturnSeconds = 0.3f;
    public const int SortingRaise = 10;

    /// <summary>
    /// Each tool overwrites this in Start, so it holds the one that started last and not
    /// necessarily the one being dragged.
    /// </summary>
    public static DragDrop? Instance;

    public Canvas? canvas;
    public RectTransform? RT;
    /// <summary>
    /// World position taken at each press; the release brings the tool back to it.
    /// </summary>
    public Vector2 Startpos;
    public bool hasCollided;
    public int originalLayer;
    public ParticleSystem? showerPS_1;
    public ParticleSystem? showerPS_2;
    /// <summary>
    /// Set when the tool enters the car body and cleared on exit in the wash and engine scenes.
    /// WaterStart and WaterStop read it.
    /// </summary>
    public bool isWashing;
    public bool isClamped;
    /// <summary>
    /// Bounds in anchored canvas units, read only when isClamped is set; each negative limit must
    /// not be greater than its positive one.
    /// </summary>
    public float positiveXLimit, negativeXLimit, positiveYLimit, negativeYLimit;
    public ParticleSystem? particleToPlay;
    public bool isDragging;
    public GameObject? indi;

    string Tool => gameObject.name;
    bool IsSpongeOrCloth => Tool is ClassicNames.Spunch or ClassicNames.Cloth;
    /// <summary>
    /// Read afresh on each use, so the same component serves whichever level is active.
    /// </summary>
    static string SceneName => SceneManager.GetActiveScene().name;

    protected override void Start()
    {
        RT = transform as RectTransform;
        hasCollided = false;
        Instance = this;
    }

    // ---- pointer ----

    public void OnPointerDown(PointerEventData eventData)
    {
        if (indi) indi!.SetActive(false);
        var p = transform.position;
        Startpos = new Vector2(p.x, p.y);
        if (GetComponent<Canvas>() is { } own) own.sortingOrder += SortingRaise;

        switch (SceneName)
        {
            case SceneNames.Level_1_Wash:
                if (!IsSpongeOrCloth) WaterStart();
                break;
            case SceneNames.Level_2_Repair:
                if (!IsSpongeOrCloth && Tool != ClassicNames.Window) WaterStart();
                if (Tool == ClassicNames.SoapPipe && Live(RepairController.Instance) is { } repair) repair.EnableSoapCollider();
                break;
            case SceneNames.Level_3_Tyre:
                if (Tool == ClassicNames.Grinder) GrinderRunning(true);
                // Returns early because GrinderRunning has already started the grinder's sound,
                // and the shared switch after the cases must not apply to this scene.
                return;
            case SceneNames.Level_4_Engine:
                if (Live(EngineWork_Controller.Instance) is { } engine)
                {
                    // Spots become touchable on the first press of a tool in this scene; the small
                    // soap spots need the soap pipe itself to be pressed.
                    EnableColliders(engine.toenablecollider);
                    if (Tool == ClassicNames.SoapPipe) EnableColliders(engine.smallSoaps);
                }
                if (Tool == ClassicNames.Blower && particleToPlay)
                {
                    particleToPlay!.Play();
                    SetAudio(true);
                }
                if (!IsSpongeOrCloth && Tool is not (ClassicNames.Blower or ClassicNames.OilCan)) WaterStart();
                break;
            default:
                return;
        }
        // Sponge and cloth stay silent on a press, as their sound starts in OnDrag when they are
        // really moved.
        if (!IsSpongeOrCloth) SetAudio(true);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (RT != null)
        {
            // The pointer delta is in screen pixels and the position in canvas units: a delta of
            // 10 at scale factor 2 moves the tool by 5. A missing canvas or a factor of 0 falls
            // back to 1, which also avoids dividing by zero.
            var scale = canvas != null && canvas.scaleFactor > 0 ? canvas.scaleFactor : 1;
            var at = RT.anchoredPosition + eventData.delta / scale;
            if (isClamped)
                at = new Vector2(Mathf.Clamp(at.x, negativeXLimit, positiveXLimit), Mathf.Clamp(at.y, negativeYLimit, positiveYLimit));
            RT.anchoredPosition = at;
        }
        // Runs on every drag event, which is harmless because it only sets enabled to true again.
        if (IsSpongeOrCloth && IsWorkScene(SceneName)) SetAudio(true);
        isDragging = true;
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        isDragging = false;
        transform.TweenMove(new Vector3(Startpos.x, Startpos.y, 0), ReturnSeconds);

        switch (SceneName)
        {
            case SceneNames.Level_1_Wash:
            case SceneNames.Level_2_Repair:
                if (!IsSpongeOrCloth) WaterStop(alwaysHideSplash: true);
                SetAudio(false);
                if (particleToPlay) particleToPlay!.Stop();
                break;
            case SceneNames.Level_3_Tyre:
                if (Tool == ClassicNames.Grinder) GrinderRunning(false);
                break;
            case SceneNames.Level_4_Engine:
                if (Tool == ClassicNames.Blower && particleToPlay)
                {
                    particleToPlay!.Stop();
                    SetAudio(false);
                }
                // Here the splash is hidden only if the tool is still on the car body, whereas the
                // wash and repair scenes hide it on every release.
                if (!IsSpongeOrCloth && Tool != ClassicNames.Blower) WaterStop(alwaysHideSplash: false);
                SetAudio(false);
                break;
        }
    }

    // ---- contacts ----

    public void OnTriggerEnter2D(Collider2D other)
    {
        // The tyre scene has no case, since its grinder works through the stay and exit events
        // alone.
        var touched = other.gameObject;
        switch (SceneName)
        {
            case SceneNames.Level_1_Wash: WashContact(touched); break;
            case SceneNames.Level_2_Repair: RepairContact(touched); break;
            case SceneNames.Level_4_Engine: EngineContact(touched); break;
        }
    }

    public void OnTriggerStay2D(Collider2D other)
    {
        var touched = other.gameObject;
        var scene = SceneName;
        if (scene == SceneNames.Level_3_Tyre)
        {
            if (Tool == ClassicNames.Grinder && touched.name == ClassicNames.Car)
            {
                if (particleToPlay) particleToPlay!.Play();
                GrinderAnimator(true);
            }
            return;
        }
        // Dust animates only while the blower stays over it. The exit event disables the animator
        // and sets its speed to 0, so the animation can pick up again at the next contact.
        if (scene == SceneNames.Level_4_Engine && Tool == ClassicNames.Blower && touched.name == ClassicNames.Dust
            && touched.GetComponent<Animator>() is { } dust)
        {
            dust.enabled = true;
            dust.speed = 1;
        }
        // The car body has a different object name in the wash scene than in the repair and engine
        // scenes; null means that the scene has no body to spray.
        var body = scene == SceneNames.Level_1_Wash ? ClassicNames.Car
            : scene is SceneNames.Level_2_Repair or SceneNames.Level_4_Engine ? ClassicNames.CarBefore : null;
        // Contact alone is not enough: isDragging keeps a tool that rests on the car, or is on its
        // way back, from starting its particles.
        if (body != null && touched.name == body && isDragging && particleToPlay) particleToPlay!.Play();
    }

    public void OnTriggerExit2D(Collider2D other)
    {
        var touched = other.gameObject;
        switch (SceneName)
        {
            case SceneNames.Level_1_Wash:
                if (touched.name == ClassicNames.Car) isWashing = false;
                break;
            case SceneNames.Level_3_Tyre:
                if (Tool == ClassicNames.Grinder && touched.name == ClassicNames.Car)
                {
                    if (GetComponent<AudioSource>() is { } a) a.Stop();
                    if (particleToPlay) particleToPlay!.Stop();
                    GrinderAnimator(false);
                }
                break;
            case SceneNames.Level_4_Engine:
                if (Tool == ClassicNames.Blower && touched.name == ClassicNames.Dust && touched.GetComponent<Animator>() is { } dust)
                {
                    dust.enabled = false;
                    dust.speed = 0;
                }
                // The second child is hidden when the water pipe leaves anything at all, but for
                // the soap pipe only when it leaves the car body. The count check guards
                // GetChild(1).
                if (Tool == ClassicNames.WaterPipe2 || (Tool == ClassicNames.SoapPipe && touched.name == ClassicNames.CarBefore))
                    if (transform.childCount > 1) transform.GetChild(1).gameObject.SetActive(false);
                if (touched.name == ClassicNames.CarBefore) isWashing = false;
                break;
        }
    }

    void WashContact(GameObject touched)
    {
        // The car is tested before the soap tag and returns, so touching the body never counts as
        // a spot.
        if (touched.name == ClassicNames.Car)
        {
            isWashing = true;
            return;
        }
        if (touched.name == ClassicNames.Tyre_1 || (touched.name == ClassicNames.Tyre_2 && !IsSpongeOrCloth))
        {
            FadeChild0(touched, 0.3f, 0.01f);
            return;
        }
        if (!touched.CompareTag(ClassicNames.SoapTag)) return;
        if (!IsSpongeOrCloth)
        {
            Pop();
            // The collider goes off at once and the count follows after the pop, so crossing the
            // spot again meanwhile cannot count it twice. The 68th count lets CarWash_Controller
            // end the soap stage.
            DisableCollider(touched);
            RevealSpot(touched, () => { if (Live(CarWash_Controller.Instance) is { } wash) wash.soapsCount++; });
        }
        else if (Tool == ClassicNames.Spunch)
        {
            DisableCollider(touched);
            if (touched.GetComponent<Graphic>() is { } g) g.TweenFade(0, 0.5f);
        }
    }

    void RepairContact(GameObject touched)
    {
        var repair = Live(RepairController.Instance);
        if (touched.name == ClassicNames.CarBefore) isWashing = true;
        if (Tool == ClassicNames.Window && touched.name == ClassicNames.CarBefore)
        {
            hasCollided = true;
            enabled = false;
            // The window flies to its fixed place in 0.5 seconds, is swapped there for
            // placedWindow, and TaskOne_Done follows 1 second later. The controller is looked up
            // again at each step because it may have gone in the meantime.
            transform.TweenLocalMove(new Vector3(-46.2f, 271.2f, 0), 0.5f).OnComplete(() =>
            {
                gameObject.SetActive(false);
                Pop();
                if (Live(RepairController.Instance) is { } r)
                {
                    if (r.placedWindow) r.placedWindow!.SetActive(true);
                    // The tool is hidden now, so the delayed step belongs to the controller.
                    Tween.DelayedCall(1f, () => { if (Live(RepairController.Instance) is { } rc) rc.TaskOne_Done(); }).SetTarget(r);
                }
            });
            return;
        }
        if (touched.CompareTag(ClassicNames.SoapTag))
        {
            // The pipe and the sponge raise separate counters on the same spots, so soaping and
            // wiping can be judged apart. Both count at the touch, not after the pop as in the
            // wash scene.
            if (Tool == ClassicNames.SoapPipe)
            {
                DisableCollider(touched);
                if (repair != null) repair.soapCount++;
                Pop();
                RevealSpot(touched, null);
            }
            else if (Tool == ClassicNames.Spunch)
            {
                if (repair != null) repair.soapCount_2++;
                DisableCollider(touched);
                Pop();
                if (touched.GetComponent<Graphic>() is { } g) g.TweenFade(0, 0.5f);
            }
            return;
        }
        if (Tool == ClassicNames.Cloth && touched.name == ClassicNames.Water && touched.GetComponent<Graphic>() is { } film)
        {
            // Each entry of the cloth takes 0.1 off the film's current alpha: 0.45 becomes 0.35,
            // and 0.05 is held at 0 instead of going negative. Only the wipe that reaches 0
            // reports the drying as finished, after its 0.1 second fade.
            var alpha = MathF.Max(0, film.color.a - 0.1f);
            film.TweenFade(alpha, 0.1f).OnComplete(() =>
            {
                if (alpha <= 0 && Live(RepairController.Instance) is { } r) r.SoakingCOmplete();
            });
        }
    }

    void EngineContact(GameObject touched)
    {
        var engine = Live(EngineWork_Controller.Instance);
        if (touched.name == ClassicNames.CarBefore) isWashing = true;
        if (Tool == ClassicNames.Blower && touched.CompareTag(ClassicNames.LeafTag))
        {
            // Disabled before the flight, so a leaf blown at twice is still counted once. The
            // count rises when the leaf has flown up, 0.5 seconds later.
            DisableCollider(touched);
            touched.transform.TweenLocalMoveY(520, 0.5f).OnComplete(() =>
            {
                if (Live(EngineWork_Controller.Instance) is { } e) e.leafCount++;
                touched.SetActive(false);
            });
            return;
        }
        if (Tool == ClassicNames.OilCan && touched.name == ClassicNames.Filler)
        {
            PourOil();
            return;
        }
        if (!touched.CompareTag(ClassicNames.SoapTag)) return;
        if (Tool == ClassicNames.SoapPipe)
        {
            if (engine != null) engine.soapCount++;
            DisableCollider(touched);
            Pop();
            RevealSpot(touched, null);
        }
        else if (Tool == ClassicNames.Spunch)
        {
            if (engine != null) engine.soapCount_2++;
            DisableCollider(touched);
            Pop();
            // The wiped spot is hidden outright here, whereas the repair scene fades it out.
            touched.SetActive(false);
        }
    }

    /// <summary>The oil can snaps onto the filler, tips over, pours for 2.5 s and stands up again.</summary>
    void PourOil()
    {
        // The can's collider goes off so that the filler cannot trigger a second pour. Moving,
        // tipping, pouring and standing up take 0.5, 0.5, 2.5 and 0.5 seconds, and only then,
        // after 4 seconds, does the oil animation play its done state.
        hasCollided = true;
        enabled = false;
        if (GetComponent<Collider2D>() is { } own) own.enabled = false;
        transform.TweenLocalMove(new Vector3(177.5f, 366.4f, 0), 0.5f).OnComplete(() =>
            transform.TweenRotate(90, 0.5f).OnComplete(() =>
            {
                if (Carwash() is { } cw) cw.PlayEffect(cw.oilPouring);
                if (particleToPlay) particleToPlay!.Play();
                Tween.DelayedCall(2.5f, () =>
                {
                    if (particleToPlay) particleToPlay!.Stop();
                    transform.TweenRotate(0, 0.5f).OnComplete(() =>
                    {
                        if (Live(EngineWork_Controller.Instance) is { oilWorking: { } oil } && oil && oil.GetComponent<Animator>() is { } anim)
                        {
                            // The animator is enabled before Play is called, as a disabled one
                            // would not advance the state.
                            anim.enabled = true;
                            anim.Play(EngineWork_Controller.OilWorkingDoneState);
                        }
                    });
                }).SetTarget(gameObject);
            }));
    }

    // ---- helpers ----

    void WaterStart()
    {
        if (showerPS_1) showerPS_1!.Play();
        // The splash needs contact with the car, while the jet starts on any press.
        if (isWashing && showerPS_2) showerPS_2!.gameObject.SetActive(true);
    }

    void WaterStop(bool alwaysHideSplash)
    {
        if (showerPS_1) showerPS_1!.Stop();
        if ((alwaysHideSplash || isWashing) && showerPS_2) showerPS_2!.gameObject.SetActive(false);
    }

    void SetAudio(bool on)
    {
        if (GetComponent<AudioSource>() is { } source) source.enabled = on;
    }

    void GrinderRunning(bool on)
    {
        GrinderAnimator(on);
        if (GetComponent<AudioSource>() is { } a)
        {
            if (on) a.Play();
            else a.Stop();
        }
    }

    void GrinderAnimator(bool on)
    {
        if (GetComponent<Animator>() is not { } anim) return;
        // Enabled and speed are set as a pair, so a switch on also undoes the speed of 0 left by
        // the last switch off.
        anim.enabled = on;
        anim.speed = on ? 1 : 0;
    }

    /// <summary>
    /// Fades the spot in while it swells to 1.1 and settles back to 1, 0.1 seconds each way. The
    /// callback runs at the very end; callers that count at the touch pass null.
    /// </summary>
    static void RevealSpot(GameObject spot, Action? counted)
    {
        if (spot.GetComponent<Graphic>() is { } g) g.TweenFade(1, 0.1f);
        spot.transform.TweenScale(new Vector3(1.1f, 1.1f, 1), 0.1f).OnComplete(() =>
            spot.transform.TweenScale(Vector3.one, 0.1f).OnComplete(() => counted?.Invoke()));
    }

    static void FadeChild0(GameObject go, float alpha, float seconds)
    {
        if (go.transform.childCount == 0) return;
        if (go.transform.GetChild(0).GetComponent<Graphic>() is { } g) g.TweenFade(alpha, seconds);
    }

    static void DisableCollider(GameObject go)
    {
        if (go.GetComponent<Collider2D>() is { } c) c.enabled = false;
    }

    /// <summary>
    /// Takes a null array and null entries, so a controller with unfilled lists does not break a
    /// press.
    /// </summary>
    static void EnableColliders(GameObject?[]? objects)
    {
        if (objects == null) return;
        foreach (var go in objects)
            if (go && go!.GetComponent<Collider2D>() is { } c) c.enabled = true;
    }

    static void Pop()
    {
        if (Carwash() is { } cw) cw.PlayEffect(cw.pop);
    }

    /// <summary>
    /// Leaves out the tyre scene, whose only sound here is the grinder's, run by GrinderRunning.
    /// </summary>
    static bool IsWorkScene(string scene) =>
        scene is SceneNames.Level_1_Wash or SceneNames.Level_2_Repair or SceneNames.Level_4_Engine;

    static SoundManager_Carwash? Carwash() => SoundManager_Carwash.instance is { } cw && cw ? cw : null;

    /// <summary>
    /// Tests the reference and then the object's own truth conversion, which a plain null check or
    /// ?. would skip. What comes back is either usable or a real null, so callers can match it with
    /// a pattern.
    /// </summary>
    static T? Live<T>(T? o) where T : EngineObject => o is { } x && x ? x : null;
}
