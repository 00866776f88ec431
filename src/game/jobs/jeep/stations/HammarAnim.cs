using BubbleGarage.Audio;
using BubbleGarage.Shell;
using static BubbleGarage.Jobs.Jeep.JeepKit;

namespace BubbleGarage.Jobs.Jeep;

/// <summary>
/// The windows: the camera zooms in, the hammer knocks out three broken panes (one tap target each, shown one
/// after another), the camera goes back and new windows appear. Next stores the station.
/// </summary>
public sealed class HammarAnim : Behaviour
{
    public AnimationClip?[] Hammarclips = new AnimationClip?[3];
    public GameObject?[] circles = new GameObject?[3];
    public GameObject?[] Glass = new GameObject?[3];
    public GameObject? Hammar;
    public Camera? mainCamera;
    public Image? Fillbar;
    public GameObject? HammarBar, NextBTN;
    public GameObject?[] windows = [];

    /// <summary>Where the hammer stands before each blow (over its pane), and last where it leaves to.</summary>
    public Vector3[] hammerStops = new Vector3[4];

    static readonly (float fill, Ease ease)[] Blows = [(0.33f, Ease.Linear), (0.7f, Ease.Linear), (1, Ease.OutBack)];

    int blown;

    protected override void Start() => StartCoroutine(ZoomIn());

    IEnumerator ZoomIn()
    {
        yield return JeepLayout.WindowsCloseUp.Frame(mainCamera);
        if (Hammar) yield return Hammar!.transform.TweenLocalMove(hammerStops[0], 0.5f).SetEase(Ease.Linear);
        Show(circles[0]);
        Show(HammarBar);
    }

    public void H1() => Blow(0);
    public void H2() => Blow(1);
    public void H3() => Blow(2);

    void Blow(int n)
    {
        if (blown != n) return;   // each circle once, in order
        blown++;
        Hide(circles[n]);
        StartCoroutine(BlowSteps(n));
    }

    IEnumerator BlowSteps(int n)
    {
        PlayClip(gameObject, Hammarclips[n]);
        yield return Pause(this, 2.3f);
        SetAnimator(gameObject, false);
        Hide(Glass[n]);
        SetFill(Fillbar, Blows[n].fill);
        yield return Pause(this, 0.5f);
        if (Hammar) yield return Hammar!.transform.TweenLocalMove(hammerStops[n + 1], 1).SetEase(Blows[n].ease);
        if (n < 2)
        {
            Show(circles[n + 1]);
            yield break;
        }
        yield return JeepLayout.Overview.Frame(mainCamera);
        Hide(HammarBar);
        foreach (var w in windows) Show(w);
        OneShot(ToolsSound.VictorySound);
        foreach (var _ in windows) Tween.DelayedCall(1, () => Show(NextBTN)).SetTarget(this);
    }

    public void hammarHit() => OneShot(ToolsSound.HammarSound);
    public void WindowIn() => OneShot(ToolsSound.Screw_in);

    /// <summary>The Next button: the windows are stored as done and the door painting comes next.</summary>
    public void DentDone()
    {
        Hide(NextBTN);
        PlayerPref_Script.Store(StoredKeys.DentDone, () => PlayerPref_Script.Instance?.BgDentDone());
    }
}
