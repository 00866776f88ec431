using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Rendering;

namespace BubbleGarage.Platform.UI;

/// <summary>
/// A UI element that draws: an image or a text. It draws and is hit only under an enabled canvas,
/// in screen pixels for overlay canvases and through the camera for world-space ones.
/// </summary>
public abstract class Graphic : Behaviour, IDrawSource
{
    Canvas? cachedCanvas;
    int cachedCanvasVersion = -1;
    int cachedCanvasSet = -1;

    public Color color { get; set; } = Color.white;

    /// <summary>Whether the pointer hits this graphic; a hit graphic blocks what lies beneath it.</summary>
    public bool raycastTarget { get; set; } = true;

    /// <summary>An optional material: its main texture replaces the sprite's.</summary>
    public Material? material { get; set; }

    public RectTransform? rectTransform => transform as RectTransform;

    /// <summary>The nearest enabled canvas above (or on) this object.</summary>
    public Canvas? canvas
    {
        get
        {
            var version = Engine.Current.HierarchyVersion;
            if (cachedCanvasVersion == version && cachedCanvasSet == Canvas.SetVersion && cachedCanvas != null && cachedCanvas.enabled) return cachedCanvas;
            cachedCanvas = null;
            for (var t = transform; t != null; t = t.parentInternal)
            {
                var c = t.gameObject.GetComponent<Canvas>();
                if (c != null && c.enabled) { cachedCanvas = c; break; }
            }
            cachedCanvasVersion = version;
            cachedCanvasSet = Canvas.SetVersion;
            return cachedCanvas;
        }
    }

    protected override void OnEnable() => Engine.Current.Events.Register(this);
    protected override void OnDisable() => Engine.Current.Events.Unregister(this);

    protected internal override void OnCloned(Component original)
    {
        cachedCanvas = null;
        cachedCanvasVersion = -1;
    }

    void IDrawSource.Collect(DrawContext context)
    {
        if (TryGetFrame(context.Camera, context.Sequence, out var frame)) Populate(context, frame);
    }

    /// <summary>Writes this graphic's geometry.</summary>
    protected abstract void Populate(DrawContext context, in GraphicFrame frame);

    /// <summary>Works out where and how this graphic draws; false when it cannot (no canvas, no camera, fully faded).</summary>
    internal bool TryGetFrame(Camera? fallbackCamera, int sequence, out GraphicFrame frame)
    {
        frame = default;
        var rt = rectTransform;
        if (rt == null)
        {
            Log.ErrorOnce($"graphic-no-rect-{InstanceId}", $"{GetType().Name} on '{name}' needs a RectTransform; it is not drawn");
            return false;
        }
        var c = canvas;
        if (c == null || !c.isActiveAndEnabled) return false;
        CanvasGroup.Resolve(transform, out var alpha, out _, out _);
        var col = color;
        col.a *= alpha;
        if (col.a <= 0) return false;

        Affine2D toScreen;
        SortKey key;
        if (c.IsOverlay)
        {
            toScreen = rt.WorldMatrix;
            key = new SortKey(SortKey.OverlayGroup, c.sortingOrder, 0, sequence);
        }
        else
        {
            var cam = c.rootCanvas.worldCamera ?? fallbackCamera;
            if (cam == null) return false;
            toScreen = ThroughCamera(rt, cam);
            key = new SortKey(SortKey.WorldGroup, c.sortingOrder, rt.position.z, sequence);
        }
        frame = new GraphicFrame(rt.rect, toScreen, col, key);
        return true;
    }

    /// <summary>Local space to screen through a camera; affine for an orthographic camera, and for any plane at fixed depth.</summary>
    static Affine2D ThroughCamera(RectTransform rt, Camera cam)
    {
        var m = rt.WorldMatrix;
        var z = rt.position.z;
        var o = Screen(cam, m.MultiplyPoint(Vector2.zero), z);
        var x = Screen(cam, m.MultiplyPoint(Vector2.right), z) - o;
        var y = Screen(cam, m.MultiplyPoint(Vector2.up), z) - o;
        return new Affine2D(x.x, x.y, y.x, y.y, o.x, o.y);

        static Vector2 Screen(Camera cam, Vector2 p, float z) => cam.WorldToScreenPoint(new Vector3(p.x, p.y, z));
    }
}
