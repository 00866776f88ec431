using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Rendering;

namespace BubbleGarage.Platform.UI;

/// <summary>
/// The root of a UI tree. A root overlay canvas covers the screen: its rectangle is the 1920x1080
/// reference widened or narrowed to the screen's shape, scaled by screen height / 1080, so the world
/// positions of its objects are screen pixels (origin bottom-left). A nested canvas only overrides sorting.
/// </summary>
public sealed class Canvas : Behaviour
{
    public const float ReferenceWidth = 1920;
    public const float ReferenceHeight = 1080;

    RenderMode renderMode_ = RenderMode.ScreenSpaceOverlay;

    /// <summary>Bumped when any canvas is enabled or disabled, so graphics look for their canvas again.</summary>
    internal static int SetVersion;
    bool listening;

    public RenderMode renderMode
    {
        get => renderMode_;
        set { renderMode_ = value; ApplyScreen(); }
    }

    /// <summary>Higher draws later and is hit first.</summary>
    public int sortingOrder { get; set; }

    /// <summary>The camera a world-space canvas is seen through; the main camera when not set.</summary>
    public Camera? worldCamera { get; set; }

    /// <summary>Screen pixels per canvas unit for overlay canvases.</summary>
    public float scaleFactor => Engine.Current.ScreenHeight / ReferenceHeight;

    public Vector2 referenceResolution => new(ReferenceWidth, ReferenceHeight);

    /// <summary>The top-most canvas above this one (itself when it is the root).</summary>
    public Canvas rootCanvas
    {
        get
        {
            var root = this;
            for (var t = transform.parent; t != null; t = t.parent)
            {
                var c = t.gameObject.GetComponent<Canvas>();
                if (c != null && c.enabled) root = c;
            }
            return root;
        }
    }

    public bool isRootCanvas => rootCanvas == this;

    /// <summary>Overlay unless the root canvas is in the world.</summary>
    public bool IsOverlay => rootCanvas.renderMode_ == RenderMode.ScreenSpaceOverlay;

    /// <summary>The camera to turn screen points into this canvas's space: none for overlay canvases.</summary>
    public Camera? eventCamera => IsOverlay ? null : (rootCanvas.worldCamera ?? Camera.main);

    public RectTransform? rectTransform => transform as RectTransform;

    protected override void Awake() => ApplyScreen();

    protected override void OnEnable()
    {
        SetVersion++;
        if (!listening) { Engine.Current.ScreenResized += ApplyScreen; listening = true; }
        ApplyScreen();
    }

    protected override void OnDisable()
    {
        SetVersion++;
        if (listening) { Engine.Current.ScreenResized -= ApplyScreen; listening = false; }
    }

    protected internal override void OnCloned(Component original) => listening = false;

    /// <summary>Lays the root overlay rectangle over the screen; called on enable and when the screen changes.</summary>
    public void ApplyScreen()
    {
        if (OwnerOrNull == null || destroyed || renderMode_ != RenderMode.ScreenSpaceOverlay) return;
        if (transform is not RectTransform rt)
        {
            Log.ErrorOnce($"canvas-no-rect-{InstanceId}", $"canvas '{name}' needs a RectTransform (create it with new GameObject(name, new RectTransform()))");
            return;
        }
        if (!isRootCanvas) return;
        var engine = Engine.Current;
        var scale = scaleFactor;
        if (!(scale > 0)) return;
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.sizeDelta = new Vector2(engine.ScreenWidth / scale, engine.ScreenHeight / scale);
        var parentScale = rt.parent != null ? rt.parent.lossyScale : Vector3.one;
        rt.localScale = new Vector3(scale / NonZero(parentScale.x), scale / NonZero(parentScale.y), 1);
        rt.localEulerAngles = Vector3.zero;
        rt.position = new Vector3(engine.ScreenWidth / 2f, engine.ScreenHeight / 2f, 0);
    }

    static float NonZero(float v) => MathF.Abs(v) < 1e-8f ? 1 : v;
}
