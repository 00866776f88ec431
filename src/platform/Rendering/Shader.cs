namespace BubbleGarage.Platform.Rendering;

/// <summary>A shader is a named C# object; the backend recognises the ones it has GLSL for.</summary>
public sealed class Shader
{
    public Shader(string name) { this.name = name; }
    public string name { get; }
}
