/*
 * Collect turns the stored points into triangles. It brings them into one 2D space, measures the
 * running distance to each, has JoinOffset work out the mitre at each, then writes six vertices
 * per segment and hands them to the draw context with a sort key. The order matters, because both
 * the distances and the joins read the points array filled just before. The scratch arrays are
 * kept between calls and only grow, so their lengths say nothing about the current line.
 */
using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Mathematics;

namespace BubbleGarage.Platform.Rendering;

/// <summary>
/// A polyline of quads with mitred joins (mitres longer than twice the half-width are clamped, so sharp
/// corners never spike). Width and colour run from start to end by distance along the line.
/// </summary>
public sealed class LineRenderer : Behaviour, IDrawSource
{
    /// <summary>
    /// The mitre factor is 1 / cos of half the turn, so a limit of 2 takes effect once the line
    /// turns by 120 degrees or more.
    /// </summary>
    const float MiterLimit = 2f;

    /// <summary>
    /// Capacity, not count: only the first positionCount_ entries are points, and later ones may
    /// hold old values.
    /// </summary>
    Vector3[] positions = new Vector3[2];
    int positionCount_ = 2;
    DrawVertex[] vertices = Array.Empty<DrawVertex>();
    /// <summary>
    /// The three scratch arrays are always replaced together, so checking the length of this one is
    /// enough for all.
    /// </summary>
    Vector2[] points = Array.Empty<Vector2>();
    Vector2[] offsets = Array.Empty<Vector2>();
    float[] distances = Array.Empty<float>();

    SortingLayerChoice layer = SortingLayerChoice.Default;

    /// <summary>
    /// Full thickness in world units: Collect halves it and applies it after the points are
    /// transformed, so the object's scale moves the points but does not thicken the line.
    /// </summary>
    public float startWidth { get; set; } = 0.1f;
    public float endWidth { get; set; } = 0.1f;
    public float widthMultiplier { get; set; } = 1;
    public Color startColor { get; set; } = Color.white;
    public Color endColor { get; set; } = Color.white;

    /// <summary>Positions are world points; otherwise they are in the object's space and move with it.</summary>
    public bool useWorldSpace { get; set; } = true;

    /// <summary>Joins the last point back to the first.</summary>
    public bool loop { get; set; }

    public int sortingOrder { get; set; }
    public Texture? texture { get; set; }
    public BlendMode blendMode { get; set; } = BlendMode.Alpha;
    public SpriteMaskInteraction maskInteraction { get; set; }

    public string sortingLayerName { get => layer.Name; set => layer = SortingLayerChoice.Of(value); }

    /// <summary>Number of points; growing keeps the points there are and adds points at the origin.</summary>
    public int positionCount
    {
        get => positionCount_;
        set
        {
            if (value < 0) { Log.Error($"line '{name}' position count {value} ignored"); return; }
            if (value > positions.Length) Array.Resize(ref positions, Math.Max(value, positions.Length * 2));
            // Shrinking leaves old points in the array, so they must be zeroed on growth: going
            // from 5 to 2 and back to 5 gives points 2 to 4 at the origin.
            for (var i = positionCount_; i < value; i++) positions[i] = Vector3.zero;
            positionCount_ = value;
        }
    }

    public void SetPosition(int index, Vector3 position)
    {
        // The unsigned casts turn a negative index into a huge one, so one comparison rejects both
        // ends of the range.
        if ((uint)index >= (uint)positionCount_) { Log.Error($"line '{name}' has {positionCount_} points; SetPosition({index}) ignored"); return; }
        if (!position.IsFinite) { Log.Error($"line '{name}' point {index} {position} is not finite; ignored"); return; }
        positions[index] = position;
    }

    public Vector3 GetPosition(int index) => (uint)index < (uint)positionCount_ ? positions[index] : Vector3.zero;

    /// <summary>Sets every point at once; the count becomes the array's length.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> values)
    {
        positionCount = values.Length;
        // Goes through SetPosition, so a non-finite value is logged and skipped while that point
        // keeps what it held before.
        for (var i = 0; i < values.Length; i++) SetPosition(i, values[i]);
    }

    public void SetPositions(Vector3[] values) => SetPositions((ReadOnlySpan<Vector3>)values);

    public int GetPositions(Span<Vector3> into)
    {
        // Copies as many points as fit and returns that number; a shorter span gets only the first
        // ones.
        var n = Math.Min(into.Length, positionCount_);
        positions.AsSpan(0, n).CopyTo(into);
        return n;
    }

    /// <summary>Triangles the line draws with its current points (two per segment).</summary>
    public int triangleCount => SegmentCount * 2;

    /// <summary>
    /// Four points make 3 segments, or 4 when looped. Two points stay at 1 even when looped, as a
    /// closing segment would only retrace the first.
    /// </summary>
    int SegmentCount => positionCount_ < 2 ? 0 : loop && positionCount_ > 2 ? positionCount_ : positionCount_ - 1;

    protected internal override void OnCloned(Component original)
    {
        var o = (LineRenderer)original;
        // The clone needs its own array, since SetPosition writes in place and a shared one would
        // move both lines.
        positions = (Vector3[])o.positions.Clone();
        vertices = Array.Empty<DrawVertex>();
        points = Array.Empty<Vector2>();
        offsets = Array.Empty<Vector2>();
        distances = Array.Empty<float>();
    }

    public void Collect(DrawContext context)
    {
        var segments = SegmentCount;
        if (segments == 0 || !(startColor.a > 0 || endColor.a > 0)) return;
        var n = positionCount_;
        var closed = loop && n > 2;
        var t = transform;
        // One depth serves the whole line, taken from the first point; the z of the other points
        // has no effect here.
        var z = useWorldSpace ? positions[0].z : t.position.z + positions[0].z;
        var map = ScreenMapping.For(context, z);
        var world = t.WorldMatrix;

        // One more than the points, because a closed loop has n segments and so n + 1 distances.
        if (points.Length < n + 1)
        {
            points = new Vector2[n + 1];
            offsets = new Vector2[n + 1];
            distances = new float[n + 1];
        }
        for (var i = 0; i < n; i++)
        {
            var p = new Vector2(positions[i].x, positions[i].y);
            points[i] = useWorldSpace ? p : world.MultiplyPoint(p);
        }

        // Distance along the line for width and colour; a loop's closing segment counts too.
        distances[0] = 0;
        // The modulo brings i == n back to point 0. A looped unit square gives distances 0, 1, 2,
        // 3, 4.
        for (var i = 1; i <= segments; i++) distances[i] = distances[i - 1] + Vector2.Distance(points[i - 1], points[i % n]);
        var total = distances[segments];

        for (var i = 0; i < n; i++) offsets[i] = JoinOffset(i, n, closed);

        var needed = segments * 6;
        if (vertices.Length < needed) vertices = new DrawVertex[Math.Max(needed, vertices.Length * 2)];
        var v = vertices;
        var k = 0;
        for (var s = 0; s < segments; s++)
        {
            var a = s;
            var b = (s + 1) % n;
            // When all points coincide the total is 0, and the fixed 0 and 1 avoid dividing by it.
            var ta = total > 0 ? distances[s] / total : 0;
            var tb = total > 0 ? distances[s + 1] / total : 1;
            var wa = Width(ta) * 0.5f;
            var wb = Width(tb) * 0.5f;
            var ca = Color.Lerp(startColor, endColor, ta);
            var cb = Color.Lerp(startColor, endColor, tb);
            // Offsets point left of the direction of travel, so a0 and b0 lie on the right edge (v
            // = 0) and a1 and b1 on the left (v = 1).
            var a0 = map.Map(points[a] - offsets[a] * wa);
            var a1 = map.Map(points[a] + offsets[a] * wa);
            var b0 = map.Map(points[b] - offsets[b] * wb);
            var b1 = map.Map(points[b] + offsets[b] * wb);
            float u0 = ta, u1 = tb;
            v[k++] = new DrawVertex(a0, new Vector2(u0, 0), ca);
            v[k++] = new DrawVertex(b0, new Vector2(u1, 0), cb);
            v[k++] = new DrawVertex(b1, new Vector2(u1, 1), cb);
            v[k++] = new DrawVertex(b1, new Vector2(u1, 1), cb);
            v[k++] = new DrawVertex(a1, new Vector2(u0, 1), ca);
            v[k++] = new DrawVertex(a0, new Vector2(u0, 0), ca);
        }
        var key = new SortKey(SortKey.WorldGroup, layer.Offset + sortingOrder, z, context.Sequence);
        // Only the first k vertices belong to this line; the rest of the buffer may be left from a
        // longer one.
        context.AddTriangles(texture, v.AsSpan(0, k), key, blendMode, maskInteraction);
    }

    /// <summary>
    /// Clamped at 0 so a negative width cannot swap the two edges. Widths 0.1 to 0.3 at t = 0.5
    /// give 0.2.
    /// </summary>
    float Width(float t) => MathF.Max(0, (startWidth + (endWidth - startWidth) * t) * widthMultiplier);

    /// <summary>The offset from a point to its left edge for a half-width of 1: the mitre of its two segments.</summary>
    Vector2 JoinOffset(int i, int n, bool closed)
    {
        var hasPrev = i > 0 || closed;
        var hasNext = i < n - 1 || closed;
        var prev = hasPrev ? Direction(points[(i - 1 + n) % n], points[i]) : Vector2.zero;
        var next = hasNext ? Direction(points[i], points[(i + 1) % n]) : Vector2.zero;
        // An open end or a repeated point has no direction on one side, so it borrows the other
        // and gets a square end.
        if (prev == Vector2.zero) prev = next;
        if (next == Vector2.zero) next = prev;
        if (prev == Vector2.zero) return Vector2.zero;   // every point in one place
        var nPrev = new Vector2(-prev.y, prev.x);
        var nNext = new Vector2(-next.y, next.x);
        var miter = (nPrev + nNext).normalized;
        if (miter == Vector2.zero) return nNext;            // the line turns right back
        var cos = Vector2.Dot(miter, nNext);
        // For a right-angle left turn from (1, 0) to (0, 1), cos is about 0.707 and the length
        // 1.414, giving the offset (-1, 1).
        var length = cos > 1f / MiterLimit ? 1 / cos : MiterLimit;
        return miter * length;
    }

    /// <summary>
    /// Returns a unit vector, or exactly zero for points closer than about 1e-6, which JoinOffset
    /// tests for as "no direction".
    /// </summary>
    static Vector2 Direction(Vector2 from, Vector2 to)
    {
        var d = to - from;
        var m = d.magnitude;
        return m > 1e-6f ? d / m : Vector2.zero;
    }
}
