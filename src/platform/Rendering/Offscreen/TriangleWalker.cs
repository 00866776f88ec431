/*
 * Rasterises a mesh triangle by triangle into a render texture, leaving the colour of each covered
 * pixel to the supplied shader. DrawMesh transforms the corners into target pixels with y up, and
 * DrawTriangle tests pixel centres against the three edges and interpolates u, v and alpha. The
 * shader adds its red changes to two running totals, which go to the target after each triangle
 * together with the dirty rectangle.
 */
using BubbleGarage.Platform.Mathematics;

namespace BubbleGarage.Platform.Rendering.Offscreen;

/// <summary>
/// The general path: any triangle, pixel centres inside it with a top-left style rule (left and bottom edges
/// in, right and top out) so triangles that share an edge never draw a pixel twice.
/// </summary>
internal static unsafe class TriangleWalker
{
    public static void DrawMesh<TShader>(RenderTexture target, Mesh mesh, in Affine2D m, ref TShader shader)
        where TShader : struct, ITriangleShader
    {
        var tris = mesh.TriangleSpan;
        var verts = mesh.VertexSpan;
        var uvs = mesh.UvSpan;
        var cols = mesh.ColorSpan;
        for (var t = 0; t + 2 < tris.Length; t += 3)
        {
            int ia = tris[t], ib = tris[t + 1], ic = tris[t + 2];
            // The unsigned casts make negative indices fail too; such a triangle is skipped and
            // the rest are still drawn.
            if ((uint)ia >= (uint)verts.Length || (uint)ib >= (uint)verts.Length || (uint)ic >= (uint)verts.Length) continue;
            var a = Corner(verts[ia], uvs, cols, ia, m);
            var b = Corner(verts[ib], uvs, cols, ib, m);
            var c = Corner(verts[ic], uvs, cols, ic, m);
            DrawTriangle(target, a, b, c, ref shader);
        }
    }

    internal struct Vertex { public double x, y, u, v, alpha; }

    /// <summary>
    /// Missing mesh data gets defaults: u and v of 0, alpha of 1. Only the alpha of a vertex colour
    /// is used.
    /// </summary>
    static Vertex Corner(Vector3 p, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<Color> cols, int i, in Affine2D m)
    {
        var uv = i < uvs.Length ? uvs[i] : Vector2.zero;
        return new Vertex
        {
            x = (double)m.a * p.x + (double)m.c * p.y + m.tx,
            y = (double)m.b * p.x + (double)m.d * p.y + m.ty,
            u = uv.x,
            v = uv.y,
            alpha = i < cols.Length ? cols[i].a : 1,
        };
    }

    static void DrawTriangle<TShader>(RenderTexture target, Vertex a, Vertex b, Vertex c, ref TShader shader)
        where TShader : struct, ITriangleShader
    {
        // Twice the signed area, positive for counter-clockwise corners: (0,0), (4,0), (0,4) gives
        // 16. The negated test below also rejects NaN.
        var area = Edge(a, b, c.x, c.y);
        if (!(Math.Abs(area) > 0) || !double.IsFinite(area)) return;
        // Swapping two corners makes the winding counter-clockwise, which Inside and TopLeft both
        // depend on.
        if (area < 0) { (b, c) = (c, b); area = -area; }

        int w = target.Width, h = target.Height;
        // Pixel centres sit at px + 0.5, hence the shift by 0.5. The box may be a pixel too large,
        // and the edge tests settle that.
        var minX = Math.Max(0, (int)Math.Floor(Math.Min(a.x, Math.Min(b.x, c.x)) - 0.5));
        var maxX = Math.Min(w - 1, (int)Math.Ceiling(Math.Max(a.x, Math.Max(b.x, c.x)) - 0.5));
        var minY = Math.Max(0, (int)Math.Floor(Math.Min(a.y, Math.Min(b.y, c.y)) - 0.5));
        var maxY = Math.Min(h - 1, (int)Math.Ceiling(Math.Max(a.y, Math.Max(b.y, c.y)) - 0.5));
        if (minX > maxX || minY > maxY) return;

        // Must follow the swap, since that reverses the edge directions.
        bool inAB = TopLeft(a, b), inBC = TopLeft(b, c), inCA = TopLeft(c, a);
        var img = target.Buffer;
        long red = 0, weighted = 0;
        int dx0 = int.MaxValue, dy0 = int.MaxValue, dx1 = -1, dy1 = -1;
        fixed (byte* pixels = img.Pixels)
        {
            for (var py = minY; py <= maxY; py++)
            {
                var cy = py + 0.5;
                var imageRow = h - 1 - py;
                for (var px = minX; px <= maxX; px++)
                {
                    var cx = px + 0.5;
                    var eab = Edge(a, b, cx, cy);
                    var ebc = Edge(b, c, cx, cy);
                    var eca = Edge(c, a, cx, cy);
                    if (!Inside(eab, inAB) || !Inside(ebc, inBC) || !Inside(eca, inCA)) continue;
                    // Each weight comes from the edge opposite its corner. In the triangle of area
                    // 16 above, centre (0.5, 0.5) gives 12, 2 and 2, so the weights are 0.75,
                    // 0.125 and 0.125.
                    double wa = ebc / area, wb = eca / area, wc = eab / area;
                    var index = imageRow * w + px;
                    shader.Shade(pixels + index * 4, index, wa * a.u + wb * b.u + wc * c.u, wa * a.v + wb * b.v + wc * c.v,
                        wa * a.alpha + wb * b.alpha + wc * c.alpha, ref red, ref weighted);
                    if (px < dx0) dx0 = px;
                    if (px > dx1) dx1 = px;
                    if (imageRow < dy0) dy0 = imageRow;
                    if (imageRow > dy1) dy1 = imageRow;
                }
            }
        }
        target.AddSums(red, weighted);
        // Covered pixels count as dirty even if the shader left them unchanged; a triangle that
        // covers no centre publishes no new version.
        if (dx1 >= 0) target.MarkDirty(dx0, dy0, dx1 + 1, dy1 + 1);
    }

    static double Edge(in Vertex a, in Vertex b, double x, double y) => (b.x - a.x) * (y - a.y) - (b.y - a.y) * (x - a.x);

    /// <summary>
    /// With counter-clockwise corners and y up, left edges run down and bottom edges run right.
    /// Neighbouring triangles walk a shared edge in opposite directions, so just one of them owns
    /// the centres lying exactly on it.
    /// </summary>
    static bool TopLeft(in Vertex a, in Vertex b)
    {
        var dy = b.y - a.y;
        return dy < 0 || (dy == 0 && b.x - a.x > 0);
    }

    static bool Inside(double e, bool inclusive) => e > 0 || (e == 0 && inclusive);
}
