using BubbleGarage.Jobs.CarService.Rear;
using static BubbleGarage.Jobs.CarService.Rear.StationMoves;

namespace BubbleGarage.Jobs.CarService.EngineBay;

/// <summary>
/// The door station's power drill: tapped once, it goes to each of the four screws in turn and spins it out,
/// then leaves and the door choice and Next button come.
/// </summary>
public sealed class DrillWorking : Behaviour
{
    public const int Screws = 4;
    public const float ScrewTurn = -1200;
    public const string Rotation = "Rotation";
    public static readonly Vector3 LeaveVia = new(4.27f, -4.57f, 0), LeaveTo = new(16, -13.59f, 0);

    // Steps the drill tells the chain about.
    public const string Started = "DrillStarted", Done = "DrillDone";

    public GameObject?[] Obj = [];
    public Vector3[] Possions = [];
    public int ID;
    public GameObject? Nextbutton;
    public GameObject? DoorSelection;

    /// <summary>The door's rust: each screw out takes a share of it, the last one the rest.</summary>
    public SpriteRenderer? rust;

    /// <summary>The hint on the drill, gone once it is tapped.</summary>
    public GameObject? hand;

    /// <summary>The stage's completion sparkle.</summary>
    public ParticleSystem? taskCompleteParticles;
    public Action<string> announce = _ => { };

    public bool IsDone { get; private set; }
    bool started;

    /// <summary>The drill's one tap.</summary>
    public void DrillAnim()
    {
        if (started) return;
        started = true;
        if (hand) hand!.SetActive(false);
        announce(Started);
        StartCoroutine(TakeOutScrews());
    }

    /// <summary>The full turn out, more than three turns (a rotation tween would take the nearer way round).</summary>
    static void Unscrew(Transform screw)
    {
        var from = screw.localEulerAngles.z;
        Tween.Float(from, from + ScrewTurn, 0.8f, z => screw.localEulerAngles = new Vector3(0, 0, z)).SetEase(Ease.Linear).SetTarget(screw);
    }

    IEnumerator TakeOutScrews()
    {
        var count = Math.Min(Screws, Math.Min(Obj.Length, Possions.Length));
        if (count < Screws) Log.ErrorOnce("drill-screws:" + name, $"{name}: {Screws} screws expected, {count} set; the drill takes out those it has");
        for (ID = 0; ID < count; ID++)
        {
            yield return transform.TweenLocalMove(Possions[ID], 0.5f).SetEase(Ease.Linear);
            if (Obj[ID] is { } screw && screw) Unscrew(screw.transform);
            if (ServiceSounds.ChildSource(4) is { } buzz) buzz.Play();
            Restart(gameObject, Rotation);
            yield return Wait(0.8f);
            if (GetComponent<TweenAnimation>() is { } spin) spin.Pause(Rotation);
            if (Obj[ID] is { } done && done && done.GetComponent<SpriteRenderer>() is { } screwPicture) screwPicture.TweenFade(0, 0.3f);
            if (rust) rust!.TweenFade(1 - (ID + 1f) / count, 0.4f);
        }
        yield return transform.TweenLocalMove(LeaveVia, 0.5f).SetEase(Ease.Linear);
        yield return transform.TweenLocalMove(LeaveTo, 0.5f).SetEase(Ease.Linear);
        if (taskCompleteParticles) taskCompleteParticles!.Play();
        ServiceSounds.Play(ServiceSounds.Done);
        yield return new WaitForSecondsRealtime(1.5f);
        Show(Nextbutton);
        Show(DoorSelection);
        IsDone = true;
        announce(Done);
    }
}
