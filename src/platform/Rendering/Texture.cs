namespace BubbleGarage.Platform.Rendering;

public enum FilterMode { Point, Bilinear }

/// <summary>Anything the backend can sample: a picture, a vector sprite sheet, a render texture.</summary>
public abstract class Texture
{
    static int nextId;

    protected Texture(int width, int height, string name)
    {
        Width = width;
        Height = height;
        this.name = name;
    }

    /// <summary>Unique per texture; the backend keys its GPU copies by it.</summary>
    public int Id { get; } = Interlocked.Increment(ref nextId);
    public string name { get; set; }

    /// <summary>Size in reference pixels; the GPU copy may be denser.</summary>
    public int Width { get; protected set; }
    public int Height { get; protected set; }
    public int width => Width;
    public int height => Height;

    public FilterMode filterMode { get; set; } = FilterMode.Bilinear;

    /// <summary>Bumped when the pixels change; the backend re-uploads when it differs from its copy.</summary>
    public int Version { get; protected set; }

    /// <summary>True once released; the backend frees its copy.</summary>
    public bool IsReleased { get; protected set; }

    /// <summary>Pixels for the backend at a density (device pixels per reference pixel).</summary>
    public abstract RgbaImage GetImage(float density);

    /// <summary>
    /// The region changed since the last call, in pixels of <see cref="GetImage"/> (x right, y down from the top).
    /// False means "upload the whole image" whenever <see cref="Version"/> changed.
    /// </summary>
    public virtual bool TryTakeDirtyRect(out int x, out int y, out int w, out int h)
    {
        x = y = w = h = 0;
        return false;
    }

    public override string ToString() => $"{GetType().Name} '{name}' {Width}x{Height}";
}
