namespace BubbleGarage.Platform.Physics;

/// <summary>How a body would move if there were dynamics; kept for game code that sets it.</summary>
public enum RigidbodyType2D { Dynamic, Kinematic, Static }
