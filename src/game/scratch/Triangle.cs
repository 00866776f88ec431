namespace BubbleGarage.Scratch;

/// <summary>
/// Maps points of the surface plane to texture coordinates by barycentric interpolation. The weights are
/// signed, so points outside the triangle extrapolate linearly and the whole plane maps.
/// </summary>
public class Triangle
{
    public readonly Vector3 p0, p1, p2;
    public readonly Vector2 t0, t1, t2;

    public Triangle(Vector3 p0, Vector3 p1, Vector3 p2, Vector2 t0, Vector2 t1, Vector2 t2)
    {
        this.p0 = p0; this.p1 = p1; this.p2 = p2;
        this.t0 = t0; this.t1 = t1; this.t2 = t2;
    }

    public Vector2 GetUV(Vector3 p)
    {
        var f0 = p0 - p;
        var f1 = p1 - p;
        var f2 = p2 - p;
        var n = Vector3.Cross(p0 - p1, p0 - p2);
        var area = n.magnitude;
        if (!(area > 0)) return t0;   // a degenerate triangle has no plane to map
        var c0 = Vector3.Cross(f1, f2);
        var c1 = Vector3.Cross(f2, f0);
        var c2 = Vector3.Cross(f0, f1);
        var w0 = Signed(c0.magnitude / area, n, c0);
        var w1 = Signed(c1.magnitude / area, n, c1);
        var w2 = Signed(c2.magnitude / area, n, c2);
        return t0 * w0 + t1 * w1 + t2 * w2;
    }

    static float Signed(float w, Vector3 n, Vector3 c) => Vector3.Dot(n, c) < 0 ? -w : w;
}
