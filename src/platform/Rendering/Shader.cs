using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Rendering.Offscreen;

namespace BubbleGarage.Platform.Rendering;

/// <summary>
/// A shader is a named C# object; the backend recognises the ones it has GLSL for and the CPU rasteriser
/// runs the built-in ones (<see cref="BuiltinShaders"/>).
/// </summary>
public sealed class Shader
{
    static readonly Dictionary<string, Shader> Registry = new();

    readonly HashSet<string> properties;

    /// <summary>A shader by name; a built-in name gets the built-in's properties and program.</summary>
    public Shader(string name) : this(name, []) { }

    /// <summary>A shader with its own declared properties (plus the built-in's, if the name is one).</summary>
    public Shader(string name, IEnumerable<string> declaredProperties)
    {
        this.name = name;
        BuiltinShaders.TryGet(name, out var program, out var builtin);
        Program = program;
        properties = new HashSet<string>(builtin, StringComparer.Ordinal);
        properties.UnionWith(declaredProperties);
    }

    public string name { get; }

    internal ShaderProgram Program { get; }

    /// <summary>True when the CPU rasteriser can run this shader.</summary>
    public bool isSupported => Program != ShaderProgram.None;

    public IReadOnlyCollection<string> PropertyNames => properties;

    public bool HasProperty(string property) => properties.Contains(property);

    /// <summary>The shader registered under a name (built-ins always are); null with an error line otherwise.</summary>
    public static Shader? Find(string name)
    {
        lock (Registry)
        {
            if (Registry.TryGetValue(name, out var found)) return found;
            if (!BuiltinShaders.TryGet(name, out _, out _))
            {
                Log.ErrorOnce("shader.find." + name, $"Shader.Find: no shader named '{name}' (built-ins: {string.Join(", ", BuiltinShaders.Names)})");
                return null;
            }
            var shader = new Shader(name);
            Registry[name] = shader;
            return shader;
        }
    }

    /// <summary>Makes a shader findable by its name (scene content may bring its own).</summary>
    public static void Register(Shader shader)
    {
        lock (Registry) Registry[shader.name] = shader;
    }

    public override string ToString() => $"Shader '{name}'";
}
