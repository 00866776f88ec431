using BubbleGarage.Platform.Rendering;
using RL = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;
using RlTexture = Raylib_cs.Texture2D;

namespace BubbleGarage.Platform.Raylib;

/// <summary>
/// A new GPU copy of a large picture, filled a band of rows per frame so that no single frame stalls on it
/// (a close-up copy can be 20 MB); it is drawn only once it is whole.
/// </summary>
internal sealed class BandedUpload : IDisposable
{
    /// <summary>About a millisecond of copying on software GL.</summary>
    public const int BytesPerFrame = 2 * 1024 * 1024;

    readonly RgbaImage image;
    int nextRow;
    RlTexture texture;

    BandedUpload(RgbaImage image, float density, RlTexture texture)
    {
        this.image = image;
        Density = density;
        this.texture = texture;
    }

    public float Density { get; }

    /// <summary>An empty texture of the picture's size, or null when the GPU refuses one.</summary>
    public static unsafe BandedUpload? Start(RgbaImage image, float density, FilterMode filter)
    {
        var format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8;
        var id = Rlgl.LoadTexture(null, image.Width, image.Height, format, 1);
        if (id == 0) return null;
        var texture = new RlTexture { Id = id, Width = image.Width, Height = image.Height, Mipmaps = 1, Format = format };
        RL.SetTextureWrap(texture, Raylib_cs.TextureWrap.Clamp);
        RL.SetTextureFilter(texture, filter == FilterMode.Point ? Raylib_cs.TextureFilter.Point : Raylib_cs.TextureFilter.Bilinear);
        return new BandedUpload(image, density, texture);
    }

    /// <summary>Copies the next band of rows; true once every row is on the GPU.</summary>
    public unsafe bool Step()
    {
        var rowBytes = image.Width * 4;
        var rows = Math.Min(image.Height - nextRow, Math.Max(1, BytesPerFrame / rowBytes));
        if (rows > 0)
        {
            fixed (byte* p = image.Pixels)
                RL.UpdateTextureRec(texture, new Raylib_cs.Rectangle(0, nextRow, image.Width, rows), p + (long)nextRow * rowBytes);
            nextRow += rows;
        }
        return nextRow >= image.Height;
    }

    /// <summary>Hands the finished texture over; this upload no longer owns it.</summary>
    public RlTexture Take()
    {
        var t = texture;
        texture = default;
        return t;
    }

    public void Dispose()
    {
        if (texture.Id != 0) RL.UnloadTexture(texture);
        texture = default;
    }
}
