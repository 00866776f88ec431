namespace BubbleGarage.Platform.Rendering.Particles;

/// <summary>
/// Where particles start and which way they fly, in the system's space. In 2D the cone's axis is local +Y
/// (up); Circle and Sphere both start inside a disc and fly outwards; Box starts inside a rectangle and flies
/// up; Edge starts on a line along local X and flies up.
/// </summary>
public enum ParticleSystemShapeType { Cone, Circle, Box, Edge, Sphere }
