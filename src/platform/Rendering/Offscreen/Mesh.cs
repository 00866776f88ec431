using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Mathematics;

namespace BubbleGarage.Platform.Rendering.Offscreen;

/// <summary>
/// Triangles with positions, texture coordinates and vertex colours. Setting an array copies it (so the caller
/// may reuse its own); reading one returns a copy. A mesh made only of axis-aligned quads (the brush stamps)
/// is recognised once per change and drawn on the rasteriser's fast path.
/// </summary>
public sealed class Mesh : EngineObject
{
    Vector3[] vertexData = [];
    Vector2[] uvData = [];
    Color[] colorData = [];
    int[] triangleData = [];
    int version;
    int quadsVersion = -1;
    QuadList? quads;

    public Mesh() { name = "mesh"; }

    public Bounds bounds { get; set; }

    public int vertexCount => vertexData.Length;

    public Vector3[] vertices
    {
        get => (Vector3[])vertexData.Clone();
        set { vertexData = Copy(value, vertexData); Changed(); }
    }

    public Vector2[] uv
    {
        get => (Vector2[])uvData.Clone();
        set { uvData = Copy(value, uvData); Changed(); }
    }

    public Color[] colors
    {
        get => (Color[])colorData.Clone();
        set { colorData = Copy(value, colorData); Changed(); }
    }

    public int[] triangles
    {
        get => (int[])triangleData.Clone();
        set { triangleData = Copy(value, triangleData); Changed(); }
    }

    public void SetVertices(IReadOnlyList<Vector3> values) { vertexData = Copy(values, vertexData); Changed(); }
    public void SetUVs(IReadOnlyList<Vector2> values) { uvData = Copy(values, uvData); Changed(); }
    public void SetColors(IReadOnlyList<Color> values) { colorData = Copy(values, colorData); Changed(); }
    public void SetTriangles(IReadOnlyList<int> values) { triangleData = Copy(values, triangleData); Changed(); }

    /// <summary>Empties every array.</summary>
    public void Clear()
    {
        vertexData = [];
        uvData = [];
        colorData = [];
        triangleData = [];
        bounds = default;
        Changed();
    }

    public void RecalculateBounds()
    {
        if (vertexData.Length == 0) { bounds = default; return; }
        var lo = vertexData[0];
        var hi = lo;
        foreach (var v in vertexData)
        {
            lo = new Vector3(MathF.Min(lo.x, v.x), MathF.Min(lo.y, v.y), MathF.Min(lo.z, v.z));
            hi = new Vector3(MathF.Max(hi.x, v.x), MathF.Max(hi.y, v.y), MathF.Max(hi.z, v.z));
        }
        bounds = Bounds.FromMinMax(lo, hi);
    }

    /// <summary>True when every pair of triangles forms an axis-aligned quad with texture coordinates along its axes.</summary>
    public bool IsAxisAlignedQuads => Quads != null;

    internal ReadOnlySpan<Vector3> VertexSpan => vertexData;
    internal ReadOnlySpan<Vector2> UvSpan => uvData;
    internal ReadOnlySpan<Color> ColorSpan => colorData;
    internal ReadOnlySpan<int> TriangleSpan => triangleData;

    /// <summary>The quads in mesh space, or null when the mesh is not made of axis-aligned quads.</summary>
    internal QuadList? Quads
    {
        get
        {
            if (quadsVersion != version)
            {
                quads = QuadList.TryBuild(this, quads);
                quadsVersion = version;
            }
            return quads;
        }
    }

    void Changed() => version++;

    static T[] Copy<T>(IReadOnlyList<T>? source, T[] reuse)
    {
        if (source == null) return [];
        var dst = reuse.Length == source.Count ? reuse : new T[source.Count];
        if (source is T[] array) array.AsSpan().CopyTo(dst);
        else for (var i = 0; i < dst.Length; i++) dst[i] = source[i];
        return dst;
    }
}
