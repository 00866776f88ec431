namespace BubbleGarage.Shell;

/// <summary>
/// The answer to a tap on a button: a little scale bounce and a star sparkle, in the frame of the tap. The
/// button's own operations give the sound. Runs in real time, so it also answers while a popup pauses the game.
/// </summary>
public sealed class TapFeedback : Behaviour
{
    public const float BounceSeconds = 0.22f, BounceAmount = 0.14f;
    public const float SparkleSeconds = 0.45f, SparkleSize = 200;

    Vector3 restScale = Vector3.one;
    bool bouncing;
    Button? button;

    protected override void Awake()
    {
        restScale = transform.localScale;
        button = GetComponent<Button>();
        button?.onClick.AddListener(Play);
    }

    protected override void OnDestroy() => button?.onClick.RemoveListener(Play);

    public void Play()
    {
        Bounce();
        if (Parents.Motion.SparklesAllowed(ShellArt.Sparkle)) Sparkle();
    }

    void Bounce()
    {
        var t = transform;
        // A picture turned over after it was built keeps its turn: the rest scale is the one the bounce starts from.
        if (!bouncing) restScale = t.localScale;
        bouncing = true;
        Tween.KillTarget(this);
        Tween.Float(0, 1, BounceSeconds, k =>
            {
                if (t) t.localScale = restScale * (1 + BounceAmount * MathF.Sin(MathF.PI * k));
            })
            .SetTarget(this).SetUpdate(true).SetEase(Ease.Linear)
            .OnComplete(() => { bouncing = false; if (t) t.localScale = restScale; });
    }

    void Sparkle()
    {
        var canvas = GetComponentInParent<Canvas>()?.rootCanvas;
        if (canvas == null) return;
        var root = canvas.transform;
        var go = new GameObject("TapSparkle", new RectTransform { sizeDelta = new Vector2(SparkleSize, SparkleSize) });
        go.transform.SetParent(root, false);
        go.transform.position = transform.position;   // on top of everything, where the finger is
        var image = go.AddComponent<Image>();
        image.sprite = ArtLibrary.LoadOrPlaceholder(ShellArt.Sparkle);
        image.color = ShellUi.Sun;
        image.raycastTarget = false;
        go.transform.localScale = Vector3.one * 0.4f;
        go.transform.TweenScale(1.3f, SparkleSeconds).SetEase(Ease.OutQuad).SetUpdate(true);
        image.TweenFade(0, SparkleSeconds).SetEase(Ease.InOutSine).SetUpdate(true)
            .OnComplete(() => { if (go) Destroy(go); });
    }
}
