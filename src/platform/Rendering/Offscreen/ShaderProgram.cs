namespace BubbleGarage.Platform.Rendering.Offscreen;

/// <summary>What the CPU rasteriser runs for a shader.</summary>
internal enum ShaderProgram { None, Surface, Brush, Progress, ProgressCutOff }
