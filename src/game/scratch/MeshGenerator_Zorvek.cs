using BubbleGarage.Platform.Rendering.Offscreen;

namespace BubbleGarage.Scratch;

/// <summary>The Zorvek variant's quad builder; the quad is shared.</summary>
public static class MeshGenerator_Zorvek
{
    public static Mesh GenerateQuad(Vector3 size, Vector3 offset) => MeshGenerator.GenerateQuad(size, offset);
}
