using BubbleGarage.Jobs.Police.Core;

namespace BubbleGarage.Jobs.Police.Door;

/// <summary>
/// A door bee's goodbye. A finger on the bee shoos it and counts as the spray's hit (so any mix of taps and
/// sprays sends the spray off after the third); a shooed bee leaves a heart behind, keeps fluttering its wings
/// and fades as it tumbles away, so it reads as flying home.
/// </summary>
public sealed class ShooBee : Behaviour, IPointerDownHandler
{
    public const float HeartRise = 1.6f, HeartSeconds = 1.1f, WingFrameSeconds = 0.05f;

    public ModeTwoCollission? zone;
    public SpriteRenderer? heart;

    BeeAnimations? bee;
    bool waved;
    float flutter;

    protected override void Awake() => bee = GetComponent<BeeAnimations>();

    public void OnPointerDown(PointerEventData eventData) => Shoo();

    /// <summary>The tap: counted on the spray's zone once (its collider goes with the hit), and the bee goes at once.</summary>
    public void Shoo()
    {
        if (GetComponent<Collider2D>() is { enabled: true } && PoliceSteps.Set(zone)) PoliceZoneRules.BeeHit(zone!, gameObject);
        if (PoliceSteps.Set(bee))
        {
            bee!.onetime = false;
            bee.StopBee();
        }
    }

    protected override void Update()
    {
        if (!PoliceSteps.Set(bee)) return;
        if (!waved && !bee!.onetime) Wave();
        if (bee!.IsFalling) Flutter(Time.deltaTime);
    }

    void Wave()
    {
        waved = true;
        if (PoliceSteps.Set(heart))
        {
            var h = heart!.transform;
            h.SetParent(transform.parent, true);
            h.localEulerAngles = Vector3.zero;
            heart.gameObject.SetActive(true);
            h.TweenLocalMove(h.localPosition + new Vector3(0, HeartRise, 0), HeartSeconds).SetEase(Ease.OutSine);
            heart.TweenFade(0, HeartSeconds).SetEase(Ease.InQuad);
            Destroy(heart.gameObject, HeartSeconds + 0.1f);
        }
    }

    /// <summary>While it tumbles away its wings still beat and it fades out, gone when the bee is.</summary>
    void Flutter(float dt)
    {
        var b = bee!;
        flutter += dt;
        var alpha = Mathf.Clamp01(1 - flutter / BeeAnimations.FallSeconds);
        if (PoliceSteps.Set(b.beeeparentGreen))
        {
            if (b.BeeGreen.Length > 0) b.beeeparentGreen!.sprite = b.BeeGreen[(int)(flutter / WingFrameSeconds) % b.BeeGreen.Length];
            b.beeeparentGreen!.color = b.beeeparentGreen.color.WithAlpha(alpha);
        }
        if (PoliceSteps.Set(b.beeeparent)) b.beeeparent!.color = b.beeeparent.color.WithAlpha(alpha);
    }
}
