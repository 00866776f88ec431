/*
 * Checks curve values at, between and outside the keys for linear, constant and smooth
 * interpolation, and for unsorted, empty and non-finite input. The theory picks its curve by name
 * from a static table, because attribute arguments must be constants. A new shape needs an entry
 * in the table as well as its data rows.
 */
using BubbleGarage.Platform.Animation;

namespace BubbleGarage.Platform.Tests.Animation;

public class AnimationCurveTests
{
    /// <summary>
    /// A segment follows the mode of the key it starts from: in "constant" the last key has the
    /// default mode, yet 1.5 still gives 10.
    /// </summary>
    static readonly Dictionary<string, AnimationCurve> Curves = new()
    {
        ["linear"] = new(new Keyframe(0, 0), new Keyframe(1, 10), new Keyframe(2, 4)),
        ["constant"] = new(new Keyframe(0, 0, KeyInterpolation.Constant), new Keyframe(1, 10, KeyInterpolation.Constant), new Keyframe(2, 4)),
        ["smooth2"] = new(new Keyframe(0, 0, KeyInterpolation.Smooth), new Keyframe(1, 10, KeyInterpolation.Smooth)),
        ["smooth3"] = new(new Keyframe(0, 0, KeyInterpolation.Smooth), new Keyframe(1, 5, KeyInterpolation.Smooth), new Keyframe(2, 10, KeyInterpolation.Smooth)),
        ["unsorted"] = new(new Keyframe(1, 10), new Keyframe(0, 0)),
    };

    /// <summary>
    /// For smooth2 at 0.25, smoothstep is 3 * 0.0625 - 2 * 0.015625 = 0.15625, times 10. For
    /// smooth3 at 0.5, the midpoint 2.5 loses an eighth of the end tangent 5, which leaves 1.875.
    /// </summary>
    [Theory]
    [InlineData("linear", -1f, 0f)]       // holds before the first key
    [InlineData("linear", 0f, 0f)]
    [InlineData("linear", 0.25f, 2.5f)]
    [InlineData("linear", 1f, 10f)]
    [InlineData("linear", 1.5f, 7f)]
    [InlineData("linear", 9f, 4f)]        // holds after the last key
    [InlineData("constant", 0.999f, 0f)]
    [InlineData("constant", 1f, 10f)]
    [InlineData("constant", 1.5f, 10f)]
    [InlineData("constant", 2f, 4f)]
    [InlineData("smooth2", 0f, 0f)]
    [InlineData("smooth2", 0.25f, 1.5625f)] // flat ends: smoothstep
    [InlineData("smooth2", 0.5f, 5f)]
    [InlineData("smooth2", 1f, 10f)]
    [InlineData("smooth3", 0.5f, 1.875f)]   // Catmull-Rom tangent 5 at the middle key, flat at the start
    [InlineData("smooth3", 1f, 5f)]
    [InlineData("smooth3", 1.5f, 8.125f)]
    [InlineData("unsorted", 0.5f, 5f)]
    public void Evaluates_keys_and_segments(string curve, float t, float expected) =>
        Assert.Equal(expected, Curves[curve].Evaluate(t), 4);

    [Fact]
    public void Non_finite_keys_are_refused()
    {
        Assert.Throws<ArgumentException>(() => new AnimationCurve(new Keyframe(float.NaN, 1)));
        // A curve with no keys is allowed and gives 0.
        Assert.Equal(0f, new AnimationCurve().Evaluate(3));
    }
}
