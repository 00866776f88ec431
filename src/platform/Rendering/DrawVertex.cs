using BubbleGarage.Platform.Mathematics;

namespace BubbleGarage.Platform.Rendering;

/// <summary>A vertex in screen pixels (origin bottom-left) with texture coordinates (v up) and a colour.</summary>
public struct DrawVertex
{
    public Vector2 position;
    public Vector2 uv;
    public Color color;

    public DrawVertex(Vector2 position, Vector2 uv, Color color) { this.position = position; this.uv = uv; this.color = color; }
}
