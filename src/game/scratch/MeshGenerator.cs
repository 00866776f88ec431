/*
 * Builds a new quad mesh on each call, pairing its corners by index with shared uv, triangle and
 * colour tables.
 */
using BubbleGarage.Platform.Rendering.Offscreen;

namespace BubbleGarage.Scratch;

/// <summary>Builds the quads the brush and the meter draw.</summary>
public static class MeshGenerator
{
    /// <summary>
    /// Must keep the corner order used in GenerateQuad, top-left first, or the picture is flipped
    /// or turned.
    /// </summary>
    static readonly Vector2[] QuadUv = [new(0, 1), new(1, 1), new(1, 0), new(0, 0)];
    static readonly int[] QuadTriangles = [0, 1, 2, 2, 3, 0];
    static readonly Color[] QuadColors = [Color.white, Color.white, Color.white, Color.white];

    /// <summary>Four corners from (0, size.y) clockwise to (0, 0), each minus <paramref name="offset"/>.</summary>
    public static Mesh GenerateQuad(Vector3 size, Vector3 offset)
    {
        var mesh = new Mesh { name = "quad" };
        // Size (4, 2, 0) with offset (2, 1, 0) runs from (-2, 1) to (2, -1), centred on the
        // origin; size.z is not used.
        mesh.vertices =
        [
            new Vector3(0 - offset.x, size.y - offset.y, -offset.z),
            new Vector3(size.x - offset.x, size.y - offset.y, -offset.z),
            new Vector3(size.x - offset.x, 0 - offset.y, -offset.z),
            new Vector3(0 - offset.x, 0 - offset.y, -offset.z),
        ];
        mesh.uv = QuadUv;
        mesh.triangles = QuadTriangles;
        mesh.colors = QuadColors;
        mesh.RecalculateBounds();
        return mesh;
    }
}
