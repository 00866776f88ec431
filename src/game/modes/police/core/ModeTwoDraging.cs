using BubbleGarage.Platform.Rendering.Particles;

namespace BubbleGarage.Modes.Police.Core;

/// <summary>A police tool the child picks up and moves (no buzz; any finger count; held at its own depth).</summary>
public sealed class ModeTwoDraging : Behaviour
{
    public enum ToolControl { No = 0, Hand = 1, Particles = 2 }
    public enum Hands { No = 0, Hand = 1 }
    public enum Sounds { No = 0, Yes = 1 }

    public ToolControl Enums;
    public Sounds _SoundPlay;
    public Hands Indication;
    public GameObject? hand;
    public bool rotation;
    public bool Collider_Triger;
    public ParticleSystem? particles;
    public GameObject? Colliders;
    public float minX = -100, maxX = 100, minY = -100, maxY = 100;
}
