using BubbleGarage.Audio;
using BubbleGarage.Shell;
using static BubbleGarage.Jobs.Jeep.JeepKit;

namespace BubbleGarage.Jobs.Jeep;

/// <summary>
/// The bumper, headlight and tyre station: tap the old bumper and a new one goes on, tap the headlight and it is
/// changed, then the jeep goes up on the jack, the old tyre comes off and the new one goes on. Each step's
/// tap target shows when the one before has played out.
/// </summary>
public sealed class Parts_of_Jeep : Behaviour
{
    public static Parts_of_Jeep? instance;

    internal static readonly int TyreIndex = JeepJob.Stations.ToList().IndexOf(JeepJob.Tyre);

    public Camera? mainCamera;
    public GameObject? jeep, bumpergreen, Headlightshadow, Head_light_Click, headLight_image, handIndi, tyreBefore_Anim,
        tyreAfter_Anim, DummyBody, SideWindow, Old_Tyre_Click, Next_BTN, click;

    /// <summary>The eight clips of the jeep's animator, in the order the station plays them.</summary>
    public AnimationClip?[] Animclip = new AnimationClip?[8];

    /// <summary>The jeep's parts, hidden while <see cref="DummyBody"/> stands in for the jeep.</summary>
    public GameObject?[] jeepChild = [];

    /// <summary>The tap target that takes the camera to the tyre, shown once the jeep is back in view.</summary>
    public GameObject? tyreButton;

    /// <summary>The step now playing, so a second tap on a target never starts it twice.</summary>
    string? busy;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    protected override void Start()
    {
        if (JeepJob.IsStored(TyreIndex))
        {
            ShowFinished();
            return;
        }
        Show(click);
        Show(bumpergreen);
        HintAt(bumpergreen);
    }

    /// <summary>
    /// A garage opened after this station: the new parts are on, as the station's clips left them, and nothing
    /// of the station glows or points (the hub shows only the next station's icon).
    /// </summary>
    internal void ShowFinished()
    {
        if (jeep && jeep!.GetComponent<Animator>() is { } animator)
        {
            animator.enabled = true;
            foreach (var clip in Animclip)
                if (clip != null)
                {
                    animator.Play(clip.name, 1);
                    animator.Update(0);
                }
        }
        SetAnimator(jeep, false);
        foreach (var part in jeepChild) Show(part);
        Hide(DummyBody);
        SetPicture(jeep, true);
        SetPicture(SideWindow, true);
        Hide(click);
        Hide(bumpergreen);
        Hide(Headlightshadow);
        Hide(Head_light_Click);
        Show(headLight_image);
        SetButton(headLight_image, false);
    }

    public void BumperClick() => Begin(nameof(BumperClick), Bumper());
    public void click_on_light() => Begin(nameof(click_on_light), Light());
    public void cameraBack_after_HLight() => Begin(nameof(cameraBack_after_HLight), BackAfterLight());
    public void Camera_for_Tyre() => Begin(nameof(Camera_for_Tyre), ToTyre());
    public void click_Old_Tyre() => Begin(nameof(click_Old_Tyre), OldTyre());

    /// <summary>The Next button: the station is stored as done and the hub moves on to the engine.</summary>
    public void NextPref()
    {
        Hide(Next_BTN);
        PlayerPref_Script.Store(StoredKeys.Tyre_Set, () => PlayerPref_Script.Instance?.Set_Tyre());
    }

    void Begin(string step, IEnumerator steps)
    {
        if (busy == step) return;
        busy = step;
        Hide(click);
        StartCoroutine(Then(steps));
    }

    IEnumerator Then(IEnumerator steps)
    {
        yield return steps;
        busy = null;
    }

    IEnumerator Bumper()
    {
        Hide(bumpergreen);
        yield return JeepLayout.BumperCloseUp.Go(mainCamera, jeep);
        PlayClip(jeep, Animclip[0]);
        yield return Pause(this, 6.1f);
        PlayClip(jeep, Animclip[1]);
        yield return Pause(this, 1.1f);
        SetAnimator(jeep, true);
        Show(Headlightshadow);
        Show(Head_light_Click);
        PlayClip(jeep, Animclip[2]);
        HintAt(Head_light_Click);
    }

    IEnumerator Light()
    {
        Hide(Head_light_Click);
        yield return Pause(this, 1);
        PlayClip(jeep, Animclip[3]);
        yield return Pause(this, 5.2f);
        Show(headLight_image);
        HintAt(headLight_image);
    }

    IEnumerator BackAfterLight()
    {
        SetButton(headLight_image, false);
        yield return Pause(this, 1);
        JeepLayout.Overview.Go(mainCamera, jeep);
        SetAnimator(jeep, false);
        Show(DummyBody);
        SetPicture(jeep, false);
        SetPicture(SideWindow, false);
        foreach (var part in jeepChild) Hide(part);
        yield return Pause(this, CameraPose.Seconds);
        Show(tyreButton);
        HintAt(tyreButton);
    }

    IEnumerator ToTyre()
    {
        Hide(tyreButton);
        yield return JeepLayout.TyreCloseUp.Go(mainCamera, jeep);
        PlayClip(jeep, Animclip[4]);
        yield return Pause(this, 3);
        Show(handIndi);
        Show(Old_Tyre_Click);
    }

    IEnumerator OldTyre()
    {
        Hide(handIndi);
        Hide(Old_Tyre_Click);
        Hide(tyreBefore_Anim);
        Show(tyreBefore_Anim);
        yield return Pause(this, 0.5f);
        PlayClip(jeep, Animclip[5]);
        OneShot(ToolsSound.oldTyreClick);
        yield return Pause(this, 2);
        PlayClip(jeep, Animclip[6]);
        yield return Pause(this, 3);
        PlayClip(jeep, Animclip[7]);
        yield return Pause(this, 5.1f);
        if (DummyBody) yield return DummyBody!.transform.TweenLocalMove(Vector3.zero, 0.5f).SetEase(Ease.OutBounce);
        SetAnimator(jeep, false);
        foreach (var part in jeepChild) Show(part);
        Hide(DummyBody);
        SetPicture(jeep, true);
        SetPicture(SideWindow, true);
        yield return JeepLayout.Overview.Frame(mainCamera);
        yield return RenewRear();
        Show(Next_BTN);
    }

    /// <summary>The rear bumper and tyre turn new too, each with a little pop, so the whole jeep is mended (the hub's gate keeps them new).</summary>
    IEnumerator RenewRear()
    {
        if (PlayerPref_Script.Instance is not { } gates || !gates) yield break;
        var (rearParts, rearLooks) = (gates.rearParts, gates.rearLooks);
        for (var i = 0; i < rearParts.Length && i < rearLooks.Length; i++)
        {
            if (rearParts[i] is not { } part || !part || rearLooks[i] is not { } look) continue;
            part.sprite = look;
            var size = part.transform.localScale;
            part.transform.localScale = size * 0.8f;
            OneShot(i == 0 ? ToolsSound.NewBumper : ToolsSound.NewTyreIn);
            yield return part.transform.TweenScale(size.x, 0.35f).SetEase(Ease.OutBack);
        }
    }

    /// <summary>The jeep's own picture (its body) or a part's, drawn or not.</summary>
    static void SetPicture(GameObject? go, bool on)
    {
        if (!go) return;
        if (go!.GetComponent<SpriteRenderer>() is { } sr) sr.enabled = on;
        else if (go.transform.Find(JeepLayout.BodyName)?.GetComponent<SpriteRenderer>() is { } body) body.enabled = on;
    }

    void HintAt(GameObject? target) => PointHint(click, target);
}
