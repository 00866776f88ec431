namespace BubbleGarage.Shell;

/// <summary>
/// The classic levels' own loading panel: a car drives across while the bar fills for 4 s, then the panel opens
/// <see cref="sceneToLoad"/> directly. Callers show the panel first, then set the name before the next frame.
/// </summary>
public sealed class Loading_Carwash : Behaviour
{
    public const float Seconds = 4f;
    public const float CarEndX = 350f;

    public static Loading_Carwash? Instance;

    public GameObject? car;
    public Image? loadingbar;
    public string sceneToLoad = "";

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        SceneArt.Prefetch(sceneToLoad);   // the bar's seconds are the art's time to rasterise
        if (loadingbar) loadingbar!.TweenFill(1, Seconds).SetEase(Ease.Linear);
        if (car)
        {
            car!.transform.TweenLocalMoveX(CarEndX, Seconds).SetEase(Ease.Linear).OnComplete(Open);
            return;
        }
        // No car to wait for: the bar's time still passes before the scene opens.
        Tween.DelayedCall(Seconds, Open).SetTarget(this);
    }

    void Open() => SceneManager.LoadScene(sceneToLoad);
}
