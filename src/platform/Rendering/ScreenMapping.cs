using BubbleGarage.Platform.Mathematics;

namespace BubbleGarage.Platform.Rendering;

/// <summary>
/// World-to-screen at one depth as an affine map. The camera's mapping is affine within a plane of constant z,
/// so renderers map corners with a multiply instead of a trigonometric camera call per point. The last map is
/// kept while the camera, the screen and the depth stay the same (a whole frame of flat 2D sprites).
/// </summary>
internal readonly struct ScreenMapping
{
    readonly Affine2D map;

    ScreenMapping(Affine2D map) { this.map = map; }

    public Vector2 Map(float x, float y) => new(map.a * x + map.c * y + map.tx, map.b * x + map.d * y + map.ty);
    public Vector2 Map(Vector2 p) => Map(p.x, p.y);

    /// <summary>The screen-space map of a world-space affine (object to world, then to screen).</summary>
    public ScreenMapping Then(Affine2D world) => new(map * world);

    public Affine2D Matrix => map;

    [ThreadStatic] static CacheEntry? last;

    sealed class CacheEntry
    {
        public DrawContext? context;
        public Camera? camera;
        public int version, width, height;
        public float size, fov, z;
        public bool orthographic;
        public ScreenMapping mapping;
    }

    public static ScreenMapping For(DrawContext context, float z)
    {
        var cam = context.Camera;
        var e = last ??= new CacheEntry();
        if (cam is null)
        {
            // No camera: world units are screen pixels.
            return new ScreenMapping(Affine2D.Identity);
        }
        // An orthographic view maps every depth alike, so one map serves sprites at any z.
        if (cam.orthographic) z = 0;
        var version = cam.transform.Version;
        if (ReferenceEquals(e.context, context) && ReferenceEquals(e.camera, cam) && e.version == version && e.z.Equals(z)
            && e.width == context.ScreenWidth && e.height == context.ScreenHeight && e.size.Equals(cam.orthographicSize)
            && e.fov.Equals(cam.fieldOfView) && e.orthographic == cam.orthographic)
            return e.mapping;

        var o = context.WorldToScreen(new Vector3(0, 0, z));
        var ex = context.WorldToScreen(new Vector3(1, 0, z)) - o;
        var ey = context.WorldToScreen(new Vector3(0, 1, z)) - o;
        var m = new ScreenMapping(new Affine2D(ex.x, ex.y, ey.x, ey.y, o.x, o.y));
        e.context = context; e.camera = cam; e.version = version; e.z = z;
        e.width = context.ScreenWidth; e.height = context.ScreenHeight;
        e.size = cam.orthographicSize; e.fov = cam.fieldOfView; e.orthographic = cam.orthographic;
        e.mapping = m;
        return m;
    }

    /// <summary>True when a screen quad lies wholly outside the screen on one side.</summary>
    public static bool OffScreen(DrawContext context, Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        float w = context.ScreenWidth, h = context.ScreenHeight;
        if (a.x < 0 && b.x < 0 && c.x < 0 && d.x < 0) return true;
        if (a.y < 0 && b.y < 0 && c.y < 0 && d.y < 0) return true;
        if (a.x > w && b.x > w && c.x > w && d.x > w) return true;
        return a.y > h && b.y > h && c.y > h && d.y > h;
    }
}
