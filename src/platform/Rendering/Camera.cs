using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Mathematics;

namespace BubbleGarage.Platform.Rendering;

/// <summary>
/// Looks along +Z at the scene. Orthographic: <see cref="orthographicSize"/> is half the view height in
/// world units. Perspective: <see cref="fieldOfView"/> is the vertical angle. Screen points are pixels
/// of the game's viewport, origin bottom-left; z of a screen point is the distance from the camera.
/// </summary>
public sealed class Camera : Behaviour
{
    float orthographicSize_ = 5;

    public bool orthographic { get; set; } = true;

    public float orthographicSize
    {
        get => orthographicSize_;
        set { if (float.IsFinite(value) && value > 0) orthographicSize_ = value; else Log.Error($"camera '{name}' size {value} ignored"); }
    }

    public float fieldOfView { get; set; } = 60;
    public Color backgroundColor { get; set; } = Color.Hex("#EAF6FB");

    /// <summary>The camera tagged "MainCamera", else the first enabled camera.</summary>
    public static Camera? main
    {
        get
        {
            var cams = Engine.Current.cameras;
            foreach (var c in cams)
                if (c.CompareTag("MainCamera")) return c;
            return cams.Count > 0 ? cams[0] : null;
        }
    }

    protected override void OnEnable() => Engine.Current.cameras.Add(this);
    protected override void OnDisable() => Engine.Current.cameras.Remove(this);

    static float W => Engine.Current.ScreenWidth;
    static float H => Engine.Current.ScreenHeight;
    public float aspect => W / H;

    /// <summary>World units per screen pixel at a given distance in front of the camera.</summary>
    float UnitsPerPixel(float distance) => orthographic
        ? 2 * orthographicSize_ / H
        : 2 * MathF.Max(distance, 1e-4f) * MathF.Tan(fieldOfView * 0.5f * Mathf.Deg2Rad) / H;

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var cam = transform.position;
        var rel = world - cam;
        var rot = -transform.eulerAngles.z * Mathf.Deg2Rad;
        var rx = rel.x * MathF.Cos(rot) - rel.y * MathF.Sin(rot);
        var ry = rel.x * MathF.Sin(rot) + rel.y * MathF.Cos(rot);
        var upp = UnitsPerPixel(rel.z);
        return new Vector3(rx / upp + W / 2, ry / upp + H / 2, rel.z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var cam = transform.position;
        var upp = UnitsPerPixel(screen.z);
        var rx = (screen.x - W / 2) * upp;
        var ry = (screen.y - H / 2) * upp;
        var rot = transform.eulerAngles.z * Mathf.Deg2Rad;
        var x = rx * MathF.Cos(rot) - ry * MathF.Sin(rot);
        var y = rx * MathF.Sin(rot) + ry * MathF.Cos(rot);
        return new Vector3(cam.x + x, cam.y + y, cam.z + screen.z);
    }

    public Vector2 WorldToViewportPoint(Vector3 world)
    {
        var s = WorldToScreenPoint(world);
        return new Vector2(s.x / W, s.y / H);
    }

    /// <summary>The ray from the camera through a screen point.</summary>
    public Ray ScreenPointToRay(Vector3 screen)
    {
        if (orthographic)
        {
            var p = ScreenToWorldPoint(new Vector3(screen.x, screen.y, 0));
            return new Ray(p, Vector3.forward);
        }
        var far = ScreenToWorldPoint(new Vector3(screen.x, screen.y, 1));
        var origin = transform.position;
        return new Ray(origin, (far - origin).normalized);
    }

    /// <summary>The world rectangle the camera sees (orthographic), for culling and tests.</summary>
    public Rect ViewRect()
    {
        var bl = ScreenToWorldPoint(new Vector3(0, 0, 0));
        var tr = ScreenToWorldPoint(new Vector3(W, H, 0));
        return Rect.MinMax(MathF.Min(bl.x, tr.x), MathF.Min(bl.y, tr.y), MathF.Max(bl.x, tr.x), MathF.Max(bl.y, tr.y));
    }
}
