using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Rendering;

namespace BubbleGarage.Platform.Raylib;

/// <summary>Places measured text inside its box by alignment. Screen pixels, origin bottom-left.</summary>
public static class TextLayout
{
    /// <summary>The top-left corner of the text block (screen pixels, y up).</summary>
    public static Vector2 TopLeft(Rect box, float textWidth, float textHeight, TextAnchor alignment)
    {
        var x = alignment switch
        {
            TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => box.xMin,
            TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => box.xMax - textWidth,
            _ => box.center.x - textWidth / 2,
        };
        var top = alignment switch
        {
            TextAnchor.UpperLeft or TextAnchor.UpperCenter or TextAnchor.UpperRight => box.yMax,
            TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => box.yMin + textHeight,
            _ => box.center.y + textHeight / 2,
        };
        return new Vector2(x, top);
    }

    /// <summary>
    /// Breaks text into lines no wider than <paramref name="maxWidth"/> at spaces (and at explicit newlines);
    /// a single word wider than the box keeps its own line rather than being cut.
    /// </summary>
    public static List<string> Wrap(string text, float maxWidth, Func<string, float> measure)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            var line = "";
            foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && measure(candidate) > maxWidth)
                {
                    lines.Add(line);
                    line = word;
                }
                else line = candidate;
            }
            lines.Add(line);
        }
        return lines;
    }
}
