using BubbleGarage.Platform.Core;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace BubbleGarage.Platform.Raylib;

/// <summary>
/// The game font's glyphs rasterised into an atlas on a worker while the window opens (the CPU half of Raylib's
/// font loading, with the atlas's mipmaps, together a fifth of a second); <see cref="Upload"/> then only hands
/// the atlas to the GPU.
/// </summary>
public sealed unsafe class FontAtlas
{
    const int Padding = 4;   // Raylib's own glyph padding

    GlyphInfo* glyphs;
    Rectangle* recs;
    Image atlas;
    int count;
    int size;

    /// <summary>Starts rasterising <paramref name="path"/> at <paramref name="size"/> pixels; null when the file is missing or unreadable.</summary>
    public static Task<FontAtlas?> PrepareAsync(string path, int size, int[] codepoints) => Task.Run(() => Prepare(path, size, codepoints));

    static FontAtlas? Prepare(string path, int size, int[] codepoints)
    {
        byte[] file;
        try { file = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        var f = new FontAtlas { count = codepoints.Length, size = size };
        fixed (byte* data = file)
        fixed (int* cps = codepoints)
            f.glyphs = RL.LoadFontData(data, file.Length, size, cps, codepoints.Length, FontType.Default);
        if (f.glyphs == null) return null;
        Rectangle* r = null;
        f.atlas = RL.GenImageFontAtlas(f.glyphs, &r, f.count, size, Padding, 0);
        f.recs = r;
        // As Raylib does: each glyph's image becomes its piece of the atlas.
        for (var i = 0; i < f.count; i++)
        {
            RL.UnloadImage(f.glyphs[i].Image);
            f.glyphs[i].Image = RL.ImageFromImage(f.atlas, f.recs[i]);
        }
        // Text is drawn at many sizes from one large atlas; on software GL the GPU's own mipmapping of it costs a
        // tenth of a second, so the smaller levels are made here and go up with it.
        RL.ImageMipmaps(ref f.atlas);
        return f;
    }

    /// <summary>Main thread, with a GL context: the finished font (its memory is the font's now).</summary>
    public Font Upload()
    {
        var font = new Font
        {
            BaseSize = size, GlyphCount = count, GlyphPadding = Padding,
            Texture = RL.LoadTextureFromImage(atlas), Recs = recs, Glyphs = glyphs,
        };
        RL.UnloadImage(atlas);
        atlas = default;
        glyphs = null;
        recs = null;
        return font;
    }

    /// <summary>The prepared font, or Raylib's own loading on this thread when preparing it failed.</summary>
    public static Font Take(Task<FontAtlas?>? prepared, string path, int size, int[] codepoints)
    {
        try
        {
            if (prepared?.Result is { } ready) return ready.Upload();
        }
        catch (AggregateException e) { Log.Exception(e.GetBaseException(), $"rasterising the font {path} ahead"); }
        return File.Exists(path) ? RL.LoadFontEx(path, size, codepoints, codepoints.Length) : default;
    }
}
