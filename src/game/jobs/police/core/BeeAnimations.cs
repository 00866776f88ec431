namespace BubbleGarage.Jobs.Police.Core;

/// <summary>
/// A friendly bee: it drifts slowly back and forth, bobbing and flapping, and once a tool has hit it, it
/// finishes its flap, tumbles gently down and is gone a second later. Its collider belongs on the bee's own
/// object, which has no picture of its own (the flap layers are its children), so in a touch the bee ranks
/// under every tool and tappable part: it never stands between a finger and the work. A finger that taps the
/// bee itself shoos it away.
/// </summary>
public sealed class BeeAnimations : Behaviour, IPointerDownHandler
{
    public const float FlapFrameSeconds = 0.02f, FallSeconds = 1, FallGravity = 9.81f, FallSpinDegrees = 100, TurnDeadBand = 0.001f;

    public SpriteRenderer? beeeparent, beeeparentGreen;
    public Sprite?[] beesprite = [], BeeGreen = [];
    public bool onetime = true;
    public float moveDistanceX = 3, moveDuration = 2, bobAmountY = 0.3f, bobDuration = 0.5f;
    public float startY;
    public Tween moveXTween, bobYTween;

    RoutineHandle? flap;
    float lastX, heading;
    Vector2 fallVelocity;

    public bool IsFalling { get; private set; }

    protected override void Start()
    {
        if (!onetime) return;
        flap = StartCoroutine(Delaytime());
        StartBeeMovement();
    }

    public void StartBeeMovement()
    {
        var t = transform;
        startY = t.position.y;
        lastX = t.position.x;
        heading = MathF.Sign(moveDistanceX);   // it sets off the way it faces
        var endX = t.position.x + moveDistanceX;
        moveXTween = Tween.To(() => t.position.x, x => t.position = new Vector3(x, t.position.y, t.position.z), endX, moveDuration)
            .SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine).SetTarget(this).OnUpdate(TurnAtLegEnd);
        bobYTween = Tween.To(() => t.position.y, y => t.position = new Vector3(t.position.x, y, t.position.z), startY + bobAmountY, bobDuration)
            .SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine).SetTarget(this);
    }

    /// <summary>
    /// At the end of each leg the bee turns to face its new way. Moves smaller than a hair are left out: under a
    /// scaled parent the bob's writes jiggle x by rounding, which would turn the bee the wrong way round.
    /// </summary>
    void TurnAtLegEnd()
    {
        var x = transform.position.x;
        if (MathF.Abs(x - lastX) < TurnDeadBand) return;
        var d = MathF.Sign(x - lastX);
        lastX = x;
        if (heading != 0 && d != heading) Flip();
        heading = d;
    }

    /// <summary>The flap: one frame of each layer every 0.02 s; a hit bee falls once its cycle is through.</summary>
    public IEnumerator Delaytime()
    {
        if (!onetime)
        {
            StopBee();
            yield break;
        }
        var wait = new WaitForSeconds(FlapFrameSeconds);
        while (true)
        {
            for (var i = 0; i < beesprite.Length; i++)
            {
                if (PoliceSteps.Set(beeeparent)) beeeparent!.sprite = beesprite[i];
                if (PoliceSteps.Set(beeeparentGreen) && i < BeeGreen.Length) beeeparentGreen!.sprite = BeeGreen[i];
                yield return wait;
            }
            if (beesprite.Length == 0) yield return wait;
            if (!onetime)
            {
                flap = null;
                StopBee();
                yield break;
            }
        }
    }

    /// <summary>The flight stops and the bee tumbles down, spinning, and is gone after a second.</summary>
    public void StopBee()
    {
        if (IsFalling) return;
        moveXTween.Kill();
        bobYTween.Kill();
        if (flap is { } running) StopCoroutine(running);
        flap = null;
        IsFalling = true;
        fallVelocity = Vector2.zero;
        Destroy(gameObject, FallSeconds);
    }

    /// <summary>Bound in the scene: the bee stops at once, if it was still flying.</summary>
    public void StopAnimation()
    {
        if (!onetime) return;
        onetime = false;
        StopBee();
    }

    public void OnPointerDown(PointerEventData eventData) => StopAnimation();

    public void Flip()
    {
        var s = transform.localScale;
        transform.localScale = new Vector3(-s.x, s.y, s.z);
    }

    protected override void Update()
    {
        if (!IsFalling) return;
        var dt = Time.deltaTime;
        fallVelocity.y -= FallGravity * dt;
        var p = transform.position;
        transform.position = new Vector3(p.x + fallVelocity.x * dt, p.y + fallVelocity.y * dt, p.z);
        transform.localEulerAngles = new Vector3(0, 0, transform.localEulerAngles.z + FallSpinDegrees * dt);
    }
}
