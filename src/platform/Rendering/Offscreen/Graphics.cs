using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Mathematics;

namespace BubbleGarage.Platform.Rendering.Offscreen;

/// <summary>Runs offscreen drawing on the CPU rasteriser, immediately, on the calling thread.</summary>
public static class Graphics
{
    /// <summary>Runs every command in order. Draws before any target is set are skipped with an error line.</summary>
    public static void ExecuteCommandBuffer(CommandBuffer buffer)
    {
        RenderTexture? target = null;
        var commands = buffer.Commands;
        for (var i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            switch (c.kind)
            {
                case CommandBuffer.Kind.SetTarget:
                    target = c.target;
                    break;
                case CommandBuffer.Kind.Clear:
                    if (NeedTarget(target, buffer, "clear")) target!.Fill(c.color);
                    break;
                case CommandBuffer.Kind.DrawMesh:
                    if (!NeedTarget(target, buffer, "draw")) break;
                    if (c.mesh is null || c.mesh.IsDestroyed)
                    {
                        Log.ErrorOnce("offscreen.mesh." + buffer.name, $"{buffer}: DrawMesh with a missing or destroyed mesh; draw skipped");
                        break;
                    }
                    if (c.material is null)
                    {
                        Log.ErrorOnce("offscreen.material." + buffer.name, $"{buffer}: DrawMesh without a material; draw skipped");
                        break;
                    }
                    Rasterizer.DrawMesh(target!, c.mesh, c.matrix, c.material);
                    break;
                case CommandBuffer.Kind.Blit:
                    Blit(c.source, c.target);
                    break;
            }
        }
    }

    /// <summary>Draws one mesh into a target now.</summary>
    public static void DrawMeshNow(RenderTexture target, Mesh mesh, Affine2D matrix, Material material)
    {
        if (mesh is null || mesh.IsDestroyed) { Log.Error($"DrawMeshNow into {target}: mesh missing or destroyed"); return; }
        Rasterizer.DrawMesh(target, mesh, matrix, material);
    }

    /// <summary>Copies a texture over the whole of a target, bilinear when the sizes differ.</summary>
    public static void Blit(Texture? source, RenderTexture? target)
    {
        if (source == null || target == null)
        {
            Log.Error($"Graphics.Blit: {(source == null ? "source" : "target")} missing; nothing copied");
            return;
        }
        if (source.IsReleased)
        {
            Log.Error($"Graphics.Blit: {source} was released; nothing copied");
            return;
        }
        Rasterizer.Blit(source.GetImage(1), target);
    }

    /// <summary>A new readable texture with a copy of the target's pixels.</summary>
    public static Texture2D CopyToTexture2D(RenderTexture source)
    {
        var img = source.GetImage(1);
        return new Texture2D(new RgbaImage(img.Width, img.Height, (byte[])img.Pixels.Clone()), source.name + " copy");
    }

    /// <summary>
    /// Builds, on a worker, the ready stamps of a brush drawn whole at <paramref name="width"/> x
    /// <paramref name="height"/> target pixels, so the first strokes only blend. Drawing meanwhile is safe
    /// and gives the same pixels; a failure is logged and drawing builds the stamps itself.
    /// </summary>
    public static Task WarmBrushAsync(Texture brush, int width, int height)
    {
        if (brush is not Texture2D || width < 1 || height < 1 || width > 1024 || height > 1024) return Task.CompletedTask;
        return Task.Run(() =>
        {
            try { BrushPlane.For(brush).ResizedTo(width, height).Warm(); }
            catch (Exception e) { Log.Exception(e, $"building the stamps of brush '{brush.name}' at {width}x{height} ahead of time"); }
        });
    }

    /// <summary>The matrix that maps the unit square onto the whole target (draws written in 0..1 coordinates).</summary>
    public static Affine2D UnitSquareToPixels(RenderTexture target) => new(target.Width, 0, 0, target.Height, 0, 0);

    static bool NeedTarget(RenderTexture? target, CommandBuffer buffer, string what)
    {
        if (target != null) return true;
        Log.ErrorOnce("offscreen.notarget." + buffer.name, $"{buffer}: {what} before SetRenderTarget; skipped");
        return false;
    }
}
