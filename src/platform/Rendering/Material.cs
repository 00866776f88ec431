namespace BubbleGarage.Platform.Rendering;

/// <summary>A shader with named properties ("_MainTex", "_MaskTex", "_BlendOpValue", "_CutOff", "_SourceTex").</summary>
public sealed class Material
{
    public Material(Shader shader) { this.shader = shader; }
    public Shader shader { get; set; }
    public Texture? mainTexture { get; set; }
}
