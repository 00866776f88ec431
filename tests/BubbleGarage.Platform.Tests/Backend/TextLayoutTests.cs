/*
 * Checks where TextLayout places text in a box and how it wraps it, using given sizes so that no
 * font is needed.
 */
using BubbleGarage.Platform.Mathematics;
using BubbleGarage.Platform.Raylib;
using BubbleGarage.Platform.Rendering;

namespace BubbleGarage.Platform.Tests.Backend;

public class TextLayoutTests
{
    /// <summary>
    /// The result's y is the text's top edge: MiddleCenter gives x = 100 + (200 - 80) / 2 = 160 and
    /// y = 300 - (100 - 20) / 2 = 260.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 100, 300)]
    [InlineData(TextAnchor.UpperCenter, 160, 300)]
    [InlineData(TextAnchor.UpperRight, 220, 300)]
    [InlineData(TextAnchor.MiddleLeft, 100, 260)]
    [InlineData(TextAnchor.MiddleCenter, 160, 260)]
    [InlineData(TextAnchor.LowerRight, 220, 220)]
    public void Text_is_placed_inside_its_box_by_alignment(TextAnchor anchor, float x, float top)
    {
        // Box 100..300 wide, 200..300 high (y up); text 80 wide, 20 high.
        var p = TextLayout.TopLeft(Rect.MinMax(100, 200, 300, 300), 80, 20, anchor);
        Assert.Equal(x, p.x, 3);
        Assert.Equal(top, p.y, 3);
    }
}

public class TextWrapTests
{
    // Ten pixels per character keeps the cases readable.
    static float Measure(string s) => s.Length * 10;

    /// <summary>
    /// At width 90, "one two" takes 70 but "three four" takes 100, so it splits. A word wider than
    /// the box stays whole.
    /// </summary>
    [Theory]
    [InlineData("short", 100, new[] { "short" })]
    [InlineData("one two three four", 90, new[] { "one two", "three", "four" })]
    [InlineData("unbreakableword fits", 60, new[] { "unbreakableword", "fits" })]
    [InlineData("first line\nsecond", 200, new[] { "first line", "second" })]
    public void Lines_break_at_spaces_within_the_box(string text, float width, string[] expected) =>
        Assert.Equal(expected, BubbleGarage.Platform.Raylib.TextLayout.Wrap(text, width, Measure));
}
