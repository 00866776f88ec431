using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Rendering;

namespace BubbleGarage.Platform.Automation;

/// <summary>
/// Where a script touches an object: an overlay's button where the overlay answers it, else its collider
/// together with the touch-only grips on it and its children (so a tool is taken by its picture, as a child
/// takes it), else its UI rectangle, else its sprite's bounds, in screen pixels (origin bottom-left).
/// </summary>
public static class HitAreas
{
    public static Rect ScreenRect(GameObject go)
    {
        if (go.GetComponent<Services.OverlayTarget>() is { } target) return target.ScreenRect;
        if (TryWorldBounds(go, out var world, out var isScreenSpace))
            return isScreenSpace ? world.ToRect() : ToScreen(world);
        // Nothing to touch: the object's position, one finger wide.
        var p = WorldToScreen(go.transform.position);
        return new Rect(p.x - 24, p.y - 24, 48, 48);
    }

    public static Vector2 WorldToScreen(Vector3 world) =>
        Camera.main is { } cam ? (Vector2)cam.WorldToScreenPoint(world) : (Vector2)world;

    static Rect ToScreen(Bounds b)
    {
        var a = WorldToScreen(b.min);
        var c = WorldToScreen(b.max);
        return Rect.MinMax(MathF.Min(a.x, c.x), MathF.Min(a.y, c.y), MathF.Max(a.x, c.x), MathF.Max(a.y, c.y));
    }

    static Bounds WithGrips(GameObject go, Physics.Collider2D own)
    {
        var bounds = own.bounds;
        AddGrips(go, own, ref bounds);
        for (var i = 0; i < go.transform.childCount; i++) AddGrips(go.transform.GetChild(i).gameObject, own, ref bounds);
        return bounds;
    }

    static void AddGrips(GameObject go, Physics.Collider2D own, ref Bounds bounds)
    {
        foreach (var c in go.GetComponents<Physics.Collider2D>())
            if (c.touchOnly && !ReferenceEquals(c, own) && c.isScreenSpace == own.isScreenSpace) bounds = bounds.Encapsulate(c.bounds);
    }

    static bool TryWorldBounds(GameObject go, out Bounds bounds, out bool isScreenSpace)
    {
        isScreenSpace = false;
        var collider = go.GetComponent<Physics.Collider2D>();
        if (collider != null)
        {
            bounds = WithGrips(go, collider);
            isScreenSpace = collider.isScreenSpace;
            return true;
        }
        if (go.transform is UI.RectTransform rt)
        {
            var corners = new Vector3[4];
            rt.GetWorldCorners(corners);
            var lo = (Vector2)corners[0];
            var hi = lo;
            foreach (var c in corners) { lo = Vector2.Min(lo, c); hi = Vector2.Max(hi, c); }
            bounds = Bounds.FromMinMax(lo, hi);
            isScreenSpace = go.GetComponentInParent<UI.Canvas>() is not { } canvas || canvas.IsOverlay;
            return true;
        }
        var sr = go.GetComponent<SpriteRenderer>();
        if (sr?.sprite != null)
        {
            bounds = sr.bounds;
            return true;
        }
        bounds = default;
        return false;
    }
}
