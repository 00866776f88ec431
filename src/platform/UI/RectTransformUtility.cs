/*
 * Takes a screen point to world space, then through the inverse world matrix into a rectangle's
 * local space, where the containment test is made. WorldToScreenPoint goes the other way.
 */
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Rendering;

namespace BubbleGarage.Platform.UI;

/// <summary>Screen-point helpers for rect transforms. Pass no camera for overlay canvases (world = screen pixels).</summary>
public static class RectTransformUtility
{
    /// <summary>The point on the rectangle's plane under a screen point, in world space.</summary>
    public static Vector3 ScreenPointToWorld(RectTransform rt, Vector2 screenPoint, Camera? camera)
    {
        if (camera == null) return new Vector3(screenPoint.x, screenPoint.y, rt.position.z);
        // The third component is the depth in front of the camera: a rectangle at z 0 and a camera
        // at z -10 give 10.
        var distance = rt.position.z - camera.transform.position.z;
        return camera.ScreenToWorldPoint(new Vector3(screenPoint.x, screenPoint.y, distance));
    }

    /// <summary>
    /// On false, localPoint is zero and means nothing, so check the result first.
    /// </summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rt, Vector2 screenPoint, Camera? camera, out Vector2 localPoint)
    {
        localPoint = Vector2.zero;
        if (rt == null || !screenPoint.IsFinite) return false;
        var world = ScreenPointToWorld(rt, screenPoint, camera);
        // A collapsed matrix has no usable inverse; a uniform scale of one millionth is about the
        // limit.
        if (MathF.Abs(rt.WorldMatrix.Determinant) < 1e-12f) return false; // scaled to nothing
        localPoint = rt.WorldInverse.MultiplyPoint(new Vector2(world.x, world.y));
        return true;
    }

    public static bool RectangleContainsScreenPoint(RectTransform rt, Vector2 screenPoint, Camera? camera = null) =>
        ScreenPointToLocalPointInRectangle(rt, screenPoint, camera, out var local) && rt.rect.Contains(local);

    public static Vector2 WorldToScreenPoint(Camera? camera, Vector3 worldPoint) =>
        camera == null ? new Vector2(worldPoint.x, worldPoint.y) : (Vector2)camera.WorldToScreenPoint(worldPoint);
}
