using BubbleGarage.Platform.Mathematics;

namespace BubbleGarage.Platform.Rendering.Offscreen;

/// <summary>One axis-aligned quad of a mesh: a position rectangle, the texture coordinates at its edges, its alpha.</summary>
internal struct Quad
{
    public float x0, y0, x1, y1;   // x0 < x1, y0 < y1
    public float u0, v0, u1, v1;   // texture coordinates at (x0, y0) and (x1, y1)
    public float alpha;
}

/// <summary>The quads of a mesh in mesh space, recognised from its triangles (two per quad, sharing a diagonal).</summary>
internal sealed class QuadList
{
    public Quad[] Items = [];
    public int Count;

    public static QuadList? TryBuild(Mesh mesh, QuadList? reuse)
    {
        var tris = mesh.TriangleSpan;
        var verts = mesh.VertexSpan;
        var uvs = mesh.UvSpan;
        var cols = mesh.ColorSpan;
        if (tris.Length == 0 || tris.Length % 6 != 0) return null;
        if (uvs.Length != verts.Length) return null;
        if (cols.Length != 0 && cols.Length != verts.Length) return null;

        var list = reuse ?? new QuadList();
        var n = tris.Length / 6;
        if (list.Items.Length < n) list.Items = new Quad[n];
        list.Count = 0;
        Span<int> corners = stackalloc int[4];
        for (var q = 0; q < n; q++)
        {
            var t = tris.Slice(q * 6, 6);
            foreach (var index in t) if ((uint)index >= (uint)verts.Length) return null;
            // The second triangle must add exactly one new corner and share a diagonal with the first.
            var a = t[0]; var b = t[1]; var c = t[2];
            if (a == b || b == c || a == c) return null;
            int extra = -1, shared = 0;
            for (var k = 3; k < 6; k++)
            {
                var v = t[k];
                if (v == a || v == b || v == c) shared++;
                else if (extra == -1 || extra == v) extra = v;
                else return null;
            }
            if (shared != 2 || extra == -1) return null;
            corners[0] = a; corners[1] = b; corners[2] = c; corners[3] = extra;
            if (!TryRect(corners, verts, uvs, cols, out var quad)) return null;
            // The unshared corners of the two triangles must be opposite, or the pair does not tile the rectangle.
            var lone = -1;
            foreach (var v in stackalloc[] { a, b, c }) if (v != t[3] && v != t[4] && v != t[5]) lone = v;
            if (lone < 0) return null;
            if (verts[lone].x == verts[extra].x || verts[lone].y == verts[extra].y) return null;
            list.Items[list.Count++] = quad;
        }
        return list;
    }

    static bool TryRect(ReadOnlySpan<int> corners, ReadOnlySpan<Vector3> verts, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<Color> cols, out Quad quad)
    {
        quad = default;
        float xa = verts[corners[0]].x, ya = verts[corners[0]].y;
        float xb = xa, yb = ya;
        foreach (var i in corners)
        {
            if (verts[i].x != xa) xb = verts[i].x;
            if (verts[i].y != ya) yb = verts[i].y;
        }
        if (xa == xb || ya == yb) return false;
        float ua = 0, ub = 0, va = 0, vb = 0, alpha = 1;
        var first = true;
        foreach (var i in corners)
        {
            var p = verts[i];
            if ((p.x != xa && p.x != xb) || (p.y != ya && p.y != yb)) return false;
            var col = cols.Length == 0 ? Color.white : cols[i];
            if (first) alpha = col.a;
            else if (col.a != alpha) return false;
            first = false;
        }
        // Every corner must be distinct and u follow x alone, v follow y alone.
        bool seenA = false, seenB = false;
        foreach (var i in corners)
        {
            var p = verts[i];
            var uv = uvs[i];
            if (p.x == xa) { if (seenA && uv.x != ua) return false; ua = uv.x; seenA = true; }
        }
        foreach (var i in corners)
        {
            var p = verts[i];
            var uv = uvs[i];
            if (p.x == xb) { if (seenB && uv.x != ub) return false; ub = uv.x; seenB = true; }
        }
        seenA = seenB = false;
        foreach (var i in corners)
        {
            var p = verts[i];
            var uv = uvs[i];
            if (p.y == ya) { if (seenA && uv.y != va) return false; va = uv.y; seenA = true; }
            if (p.y == yb) { if (seenB && uv.y != vb) return false; vb = uv.y; seenB = true; }
        }
        for (var i = 0; i < 4; i++)
            for (var j = i + 1; j < 4; j++)
                if (verts[corners[i]].x == verts[corners[j]].x && verts[corners[i]].y == verts[corners[j]].y) return false;
        if (xa > xb) { (xa, xb) = (xb, xa); (ua, ub) = (ub, ua); }
        if (ya > yb) { (ya, yb) = (yb, ya); (va, vb) = (vb, va); }
        quad = new Quad { x0 = xa, y0 = ya, x1 = xb, y1 = yb, u0 = ua, v0 = va, u1 = ub, v1 = vb, alpha = alpha };
        return true;
    }
}
