namespace BubbleGarage.Platform.Rendering.Offscreen;

/// <summary>Colour formats of a render texture; every one is stored as RGBA8 here.</summary>
public enum RenderTextureFormat { ARGB32 = 0, Default = 7 }
