using BubbleGarage.Platform.Mathematics;

namespace BubbleGarage.Platform.Rendering.Offscreen;

/// <summary>
/// A recorded list of offscreen drawing: set a target, clear it, draw meshes with materials. Nothing happens
/// until <see cref="Graphics.ExecuteCommandBuffer"/>; the list can then be cleared and reused without allocating.
/// </summary>
public sealed class CommandBuffer
{
    internal enum Kind { SetTarget, Clear, DrawMesh, Blit }

    internal struct Command
    {
        public Kind kind;
        public RenderTexture? target;
        public Color color;
        public Mesh? mesh;
        public Affine2D matrix;
        public Material? material;
        public Texture? source;
    }

    readonly List<Command> commands = new();

    public string name { get; set; } = "command buffer";

    public int sizeInCommands => commands.Count;

    internal List<Command> Commands => commands;

    public void SetRenderTarget(RenderTexture target) =>
        commands.Add(new Command { kind = Kind.SetTarget, target = target });

    /// <summary>Fills the current target with a colour.</summary>
    public void ClearRenderTarget(Color color) =>
        commands.Add(new Command { kind = Kind.Clear, color = color });

    /// <summary>Depth is not kept, so only the colour part matters.</summary>
    public void ClearRenderTarget(bool clearDepth, bool clearColor, Color backgroundColor)
    {
        if (clearColor) ClearRenderTarget(backgroundColor);
    }

    /// <summary>Draws a mesh; positions after the matrix are target pixels, x right and y up from the bottom row.</summary>
    public void DrawMesh(Mesh mesh, Affine2D matrix, Material material) =>
        commands.Add(new Command { kind = Kind.DrawMesh, mesh = mesh, matrix = matrix, material = material });

    /// <summary>Copies a texture over the whole of a target.</summary>
    public void Blit(Texture source, RenderTexture target) =>
        commands.Add(new Command { kind = Kind.Blit, source = source, target = target });

    /// <summary>Empties the list.</summary>
    public void Clear() => commands.Clear();

    /// <summary>Empties the list; it holds no other resources.</summary>
    public void Release() => commands.Clear();

    public override string ToString() => $"CommandBuffer '{name}' ({commands.Count} commands)";
}
