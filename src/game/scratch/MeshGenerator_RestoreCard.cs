using BubbleGarage.Platform.Rendering.Offscreen;

namespace BubbleGarage.Scratch;

/// <summary>The RestoreCard variant's quad builder; the quad is shared.</summary>
public static class MeshGenerator_RestoreCard
{
    public static Mesh GenerateQuad(Vector3 size, Vector3 offset) => MeshGenerator.GenerateQuad(size, offset);
}
