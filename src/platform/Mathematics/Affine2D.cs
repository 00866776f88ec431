namespace BubbleGarage.Platform.Mathematics;

/// <summary>
/// A 2D affine transform (rotation about Z, scale, translation) as a 2x3 matrix:
/// x' = a*x + c*y + tx, y' = b*x + d*y + ty.
/// </summary>
public readonly struct Affine2D
{
    public readonly float a, b, c, d, tx, ty;

    public Affine2D(float a, float b, float c, float d, float tx, float ty)
    {
        this.a = a; this.b = b; this.c = c; this.d = d; this.tx = tx; this.ty = ty;
    }

    public static Affine2D Identity => new(1, 0, 0, 1, 0, 0);

    /// <summary>Translate * Rotate(degrees) * Scale.</summary>
    public static Affine2D TRS(Vector2 position, float degrees, Vector2 scale)
    {
        var rad = degrees * Mathf.Deg2Rad;
        var cos = MathF.Cos(rad);
        var sin = MathF.Sin(rad);
        return new Affine2D(cos * scale.x, sin * scale.x, -sin * scale.y, cos * scale.y, position.x, position.y);
    }

    public Vector2 MultiplyPoint(Vector2 p) => new(a * p.x + c * p.y + tx, b * p.x + d * p.y + ty);
    public Vector2 MultiplyVector(Vector2 v) => new(a * v.x + c * v.y, b * v.x + d * v.y);

    public static Affine2D operator *(Affine2D m, Affine2D n) => new(
        m.a * n.a + m.c * n.b,
        m.b * n.a + m.d * n.b,
        m.a * n.c + m.c * n.d,
        m.b * n.c + m.d * n.d,
        m.a * n.tx + m.c * n.ty + m.tx,
        m.b * n.tx + m.d * n.ty + m.ty);

    public float Determinant => a * d - b * c;

    public Affine2D Inverse()
    {
        var det = Determinant;
        if (MathF.Abs(det) < 1e-12f) return Identity;
        var inv = 1 / det;
        return new Affine2D(d * inv, -b * inv, -c * inv, a * inv, (c * ty - d * tx) * inv, (b * tx - a * ty) * inv);
    }

    /// <summary>Lengths of the transformed unit axes: the world scale of an object.</summary>
    public Vector2 AxisScale => new(MathF.Sqrt(a * a + b * b), MathF.Sqrt(c * c + d * d) * MathF.Sign(Determinant == 0 ? 1 : Determinant));

    public float RotationDegrees => MathF.Atan2(b, a) * Mathf.Rad2Deg;
}
