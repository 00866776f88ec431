namespace BubbleGarage.Platform.Rendering.Offscreen;

/// <summary>
/// The shaders the platform knows, by name, with the properties each declares. This is the one place
/// where their names live; the CPU rasteriser and the desktop backend both key on them.
/// </summary>
public static class BuiltinShaders
{
    /// <summary>The picture ("_MainTex") with its visibility removed where the mask ("_MaskTex") red is 1.</summary>
    public const string Surface = "Scratch/Surface";

    /// <summary>
    /// Stamps its main texture (white brush with alpha; value = alpha * red) into the target with the blend
    /// operation in "_BlendOpValue": 0 add, 1 subtract (brush - target), 2 reverse subtract (target - brush), 3 min, 4 max.
    /// </summary>
    public const string Brush = "Scratch/Brush";

    /// <summary>Writes the average red of the mask ("_MainTex") into every covered pixel.</summary>
    public const string Progress = "Scratch/Progress";

    /// <summary>As <see cref="Progress"/>, counting only texels where the picture ("_SourceTex") alpha exceeds "_CutOff".</summary>
    public const string ProgressCutOff = "Scratch/ProgressCutOff";

    public const string MainTex = "_MainTex";
    public const string MaskTex = "_MaskTex";
    public const string SourceTex = "_SourceTex";
    public const string CutOff = "_CutOff";
    public const string BlendOpValue = "_BlendOpValue";
    public const string Color = "_Color";

    static readonly Dictionary<string, (ShaderProgram program, string[] properties)> Table = new()
    {
        [Surface] = (ShaderProgram.Surface, [MainTex, MaskTex, Color]),
        [Brush] = (ShaderProgram.Brush, [MainTex, BlendOpValue, Color]),
        [Progress] = (ShaderProgram.Progress, [MainTex]),
        [ProgressCutOff] = (ShaderProgram.ProgressCutOff, [MainTex, SourceTex, CutOff]),
    };

    public static IEnumerable<string> Names => Table.Keys;

    internal static bool TryGet(string name, out ShaderProgram program, out string[] properties)
    {
        if (Table.TryGetValue(name, out var entry))
        {
            program = entry.program;
            properties = entry.properties;
            return true;
        }
        program = ShaderProgram.None;
        properties = [];
        return false;
    }
}
