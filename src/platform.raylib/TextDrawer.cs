using BubbleGarage.Platform.Core;
using BubbleGarage.Platform.Rendering;
using RL = Raylib_cs.Raylib;
using NVector2 = System.Numerics.Vector2;

namespace BubbleGarage.Platform.Raylib;

/// <summary>Draws text commands with the game's TTF (Raylib's built-in font when it is missing).</summary>
public sealed class TextDrawer : IDisposable
{
    public const string FontFile = "fonts/Quicksand-Bold.ttf";

    /// <summary>Glyphs are rasterised large and shrunk with mipmaps, so big and small text both stay smooth.</summary>
    public const int LoadSize = 96;

    Raylib_cs.Font font;
    readonly bool owned;

    /// <param name="prepared">The font's atlas rasterised ahead (<see cref="PrepareAsync"/>); loaded here when null.</param>
    public TextDrawer(string assetsDirectory, Task<FontAtlas?>? prepared = null)
    {
        var path = FontPath(assetsDirectory);
        font = FontAtlas.Take(prepared, path, LoadSize, Codepoints());
        owned = font.Texture.Id != 0 && font.GlyphCount > 0 && font.Texture.Id != RL.GetFontDefault().Texture.Id;
        if (!owned)
        {
            Log.Error($"font {path} is missing or unreadable; text uses Raylib's built-in font");
            font = RL.GetFontDefault();
            return;
        }
        if (font.Texture.Mipmaps <= 1) RL.GenTextureMipmaps(ref font.Texture);
        RL.SetTextureFilter(font.Texture, Raylib_cs.TextureFilter.Trilinear);
    }

    public bool UsesGameFont => owned;

    /// <summary>Starts rasterising the game font on a worker; needs no window, so it runs while one opens.</summary>
    public static Task<FontAtlas?> PrepareAsync(string assetsDirectory) => FontAtlas.PrepareAsync(FontPath(assetsDirectory), LoadSize, Codepoints());

    static string FontPath(string assetsDirectory) => Path.Combine(assetsDirectory, FontFile);

    static int[]? codepoints;
    static readonly object CodepointsGate = new();

    /// <summary>Printable ASCII and Latin-1, enough for the game's names and numbers in European languages.</summary>
    static int[] Codepoints()
    {
        lock (CodepointsGate)
        {
            if (codepoints != null) return codepoints;
            var list = new List<int>();
            for (var c = 32; c < 127; c++) list.Add(c);
            for (var c = 160; c < 256; c++) list.Add(c);
            return codepoints = list.ToArray();
        }
    }

    float Spacing(float size) => owned ? 0 : size / 10;

    /// <summary>Draws a text command; positions are the viewport's, scaled from list to viewport pixels.</summary>
    public void Draw(in DrawCommand c, Viewport vp, float scaleX, float scaleY)
    {
        if (string.IsNullOrEmpty(c.Text)) return;
        if (!float.IsFinite(c.FontSize) || c.FontSize <= 0) { Log.ErrorOnce($"text-size:{c.FontSize}", $"text '{c.Text}' has font size {c.FontSize}; not drawn"); return; }
        var size = c.FontSize * scaleY;
        var spacing = Spacing(size);
        var box = new Mathematics.Rect(c.TextBox.x * scaleX, c.TextBox.y * scaleY, c.TextBox.width * scaleX, c.TextBox.height * scaleY);
        var measured = RL.MeasureTextEx(font, c.Text, size, spacing);
        if (measured.X <= box.width && !c.Text.Contains('\n'))
        {
            DrawLine(c.Text, TextLayout.TopLeft(box, measured.X, measured.Y, c.Alignment), size, spacing, c.Color, vp);
            return;
        }
        // Too wide for its box: wrap at spaces and lay the lines out as one block.
        var lines = TextLayout.Wrap(c.Text, box.width, t => RL.MeasureTextEx(font, t, size, spacing).X);
        var lineHeight = size * 1.15f;
        var blockTop = TextLayout.TopLeft(box, box.width, lineHeight * lines.Count, c.Alignment).y;
        for (var i = 0; i < lines.Count; i++)
        {
            var w = RL.MeasureTextEx(font, lines[i], size, spacing).X;
            var x = TextLayout.TopLeft(box, w, lineHeight, c.Alignment).x;
            DrawLine(lines[i], new Mathematics.Vector2(x, blockTop - i * lineHeight), size, spacing, c.Color, vp);
        }
    }

    void DrawLine(string text, Mathematics.Vector2 topLeft, float size, float spacing, Mathematics.Color color, Viewport vp)
    {
        var (wx, wy) = vp.ScreenToWindow(topLeft.x, topLeft.y);
        RL.DrawTextEx(font, text, new NVector2(MathF.Round(wx), MathF.Round(wy)), size, spacing, RaylibDrawer.ToRaylib(color));
    }

    public void Dispose()
    {
        if (owned) RL.UnloadFont(font);
        font = default;
    }
}
