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
    // Buffers grow and are kept, with a count each, so a scratch line of changing length allocates nothing.
    Vector3[] vertexData = [];
    Vector2[] uvData = [];
    Color[] colorData = [];
    int[] triangleData = [];
    int vertexLength, uvLength, colorLength, triangleLength;
    int version;
    int quadsVersion = -1;
    QuadList? quads;

    public Mesh() { name = "mesh"; }

    public Bounds bounds { get; set; }

    public int vertexCount => vertexLength;

    public Vector3[] vertices
    {
        get => VertexSpan.ToArray();
        set { vertexLength = Copy(value, ref vertexData); Changed(); }
    }

    public Vector2[] uv
    {
        get => UvSpan.ToArray();
        set { uvLength = Copy(value, ref uvData); Changed(); }
    }

    public Color[] colors
    {
        get => ColorSpan.ToArray();
        set { colorLength = Copy(value, ref colorData); Changed(); }
    }

    public int[] triangles
    {
        get => TriangleSpan.ToArray();
        set { triangleLength = Copy(value, ref triangleData); Changed(); }
    }

    public void SetVertices(IReadOnlyList<Vector3> values) { vertexLength = Copy(values, ref vertexData); Changed(); }
    public void SetUVs(IReadOnlyList<Vector2> values) { uvLength = Copy(values, ref uvData); Changed(); }
    public void SetColors(IReadOnlyList<Color> values) { colorLength = Copy(values, ref colorData); Changed(); }
    public void SetTriangles(IReadOnlyList<int> values) { triangleLength = Copy(values, ref triangleData); Changed(); }

    /// <summary>Empties every array.</summary>
    public void Clear()
    {
        vertexLength = uvLength = colorLength = triangleLength = 0;
        bounds = default;
        Changed();
    }

    public void RecalculateBounds()
    {
        var all = VertexSpan;
        if (all.Length == 0) { bounds = default; return; }
        var lo = all[0];
        var hi = lo;
        foreach (var v in all)
        {
            lo = new Vector3(MathF.Min(lo.x, v.x), MathF.Min(lo.y, v.y), MathF.Min(lo.z, v.z));
            hi = new Vector3(MathF.Max(hi.x, v.x), MathF.Max(hi.y, v.y), MathF.Max(hi.z, v.z));
        }
        bounds = Bounds.FromMinMax(lo, hi);
    }

    /// <summary>True when every pair of triangles forms an axis-aligned quad with texture coordinates along its axes.</summary>
    public bool IsAxisAlignedQuads => Quads != null;

    internal ReadOnlySpan<Vector3> VertexSpan => vertexData.AsSpan(0, vertexLength);
    internal ReadOnlySpan<Vector2> UvSpan => uvData.AsSpan(0, uvLength);
    internal ReadOnlySpan<Color> ColorSpan => colorData.AsSpan(0, colorLength);
    internal ReadOnlySpan<int> TriangleSpan => triangleData.AsSpan(0, triangleLength);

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

    /// <summary>Copies into the buffer, growing it when short; returns the new length.</summary>
    static int Copy<T>(IReadOnlyList<T>? source, ref T[] buffer)
    {
        if (source == null) return 0;
        var n = source.Count;
        if (buffer.Length < n) buffer = new T[Math.Max(n, Math.Min(2 * buffer.Length, n + 4096))];
        if (source is T[] array) array.AsSpan().CopyTo(buffer);
        else if (source is List<T> list) System.Runtime.InteropServices.CollectionsMarshal.AsSpan(list).CopyTo(buffer);
        else for (var i = 0; i < n; i++) buffer[i] = source[i];
        return n;
    }
}
