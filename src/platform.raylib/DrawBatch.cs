namespace BubbleGarage.Platform.Raylib;

public enum BatchTarget { Screen, MaskLayer, Text }

/// <summary>A run of consecutive commands drawn with one GPU state.</summary>
public readonly record struct DrawBatch(BatchTarget Target, RenderState State, int FirstCommand, int CommandCount);
