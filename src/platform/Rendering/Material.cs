/*
 * Keeps a shader reference and the values set for it, in one dictionary per value type. Setters
 * store whatever name they are given without asking the shader, while HasProperty asks only the
 * shader and ignores what is stored. Getters never fail on a name that was not set but return a
 * default, so a caller cannot tell an unset value from one set to that default.
 */
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Rendering.Offscreen;

namespace BubbleGarage.Platform.Rendering;

/// <summary>A shader with named properties ("_MainTex", "_MaskTex", "_BlendOpValue", "_CutOff", "_SourceTex").</summary>
public sealed class Material
{
    /// <summary>
    /// Names are case-sensitive, and each type has its own store: a float set under "_Color" is not
    /// seen by GetColor.
    /// </summary>
    readonly Dictionary<string, Texture?> textures = new(StringComparer.Ordinal);
    readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal);
    readonly Dictionary<string, Vector3> vectors = new(StringComparer.Ordinal);

    public Material(Shader shader) { this.shader = shader; }

    /// <summary>A copy with the same shader and property values (textures are shared, not copied).</summary>
    public Material(Material source)
    {
        shader = source.shader;
        name = source.name;
        // Entries are copied one by one into this material's own dictionaries, so later sets on
        // either material do not reach the other.
        foreach (var kv in source.textures) textures[kv.Key] = kv.Value;
        foreach (var kv in source.floats) floats[kv.Key] = kv.Value;
        foreach (var kv in source.colors) colors[kv.Key] = kv.Value;
        foreach (var kv in source.vectors) vectors[kv.Key] = kv.Value;
    }

    public string name { get; set; } = "material";
    public Shader shader { get; set; }

    /// <summary>The "_MainTex" property.</summary>
    public Texture? mainTexture
    {
        get => GetTexture(BuiltinShaders.MainTex);
        set => SetTexture(BuiltinShaders.MainTex, value);
    }

    /// <summary>The "_Color" property, white unless set.</summary>
    public Color color
    {
        get => GetColor(BuiltinShaders.Color);
        set => SetColor(BuiltinShaders.Color, value);
    }

    /// <summary>True for the properties the shader declares.</summary>
    public bool HasProperty(string property) => shader.HasProperty(property);

    /// <summary>
    /// Null is accepted and stored; GetTexture then returns null, just as for a name never set.
    /// </summary>
    public void SetTexture(string property, Texture? texture) => textures[property] = texture;
    public Texture? GetTexture(string property) => textures.GetValueOrDefault(property);

    public void SetFloat(string property, float value) => floats[property] = value;
    public float GetFloat(string property) => floats.GetValueOrDefault(property);

    /// <summary>Stored as a float, as shaders see it.</summary>
    public void SetInt(string property, int value) => floats[property] = value;
    /// <summary>
    /// Rounds instead of truncating, so a float stored as 2.9999 reads as 3; an unset name reads as
    /// 0.
    /// </summary>
    public int GetInt(string property) => (int)MathF.Round(GetFloat(property));

    public void SetColor(string property, Color value) => colors[property] = value;
    /// <summary>
    /// The fallback is white rather than the struct's default of all zeros, so an unset colour
    /// leaves a multiplied picture unchanged.
    /// </summary>
    public Color GetColor(string property) => colors.TryGetValue(property, out var c) ? c : Color.white;

    public void SetVector(string property, Vector3 value) => vectors[property] = value;
    public Vector3 GetVector(string property) => vectors.GetValueOrDefault(property);

    public override string ToString() => $"Material '{name}' ({shader.name})";
}
