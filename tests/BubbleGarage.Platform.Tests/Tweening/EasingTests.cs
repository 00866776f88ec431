/*
 * Checks Easing.Evaluate in three ways: against known points on the curves to four decimals, at
 * and beyond the ends of the range, and for Ease.Unset, which looks up the static
 * TweenDefaults.Ease on each call.
 */
using BubbleGarage.Platform.Tweening;

namespace BubbleGarage.Platform.Tests.Tweening;

public class EasingTests
{
    // Expected values worked out by hand from the curve definitions.
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InSine, 0.5f, 0.2928932f)]
    [InlineData(Ease.OutSine, 0.5f, 0.7071068f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.1464466f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.InOutBack, 0.5f, 0.5f)]
    [InlineData(Ease.OutBounce, 0.2f, 0.3025f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.OutElastic, 0.5f, 1.015625f)]
    public void Eases_follow_their_curves(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    /// <summary>
    /// Runs over the whole enum, so a newly added ease is covered too. Equality is exact because a
    /// tween must land on its end value, and inputs outside 0 to 1 are clamped: -3 acts as 0 and 7
    /// as 1.
    /// </summary>
    [Fact]
    public void Every_ease_starts_at_exactly_0_and_ends_at_exactly_1()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, Easing.Evaluate(ease, 0));
            Assert.Equal(1f, Easing.Evaluate(ease, 1));
            Assert.Equal(0f, Easing.Evaluate(ease, -3));
            Assert.Equal(1f, Easing.Evaluate(ease, 7));
            // NaN passes ordinary range comparisons unnoticed, so it is pinned to the start value.
            Assert.Equal(0f, Easing.Evaluate(ease, float.NaN));
        }
    }

    [Fact]
    public void Unset_uses_the_default_ease_chosen_in_one_place()
    {
        Assert.Equal(Ease.OutQuad, TweenDefaults.Ease);
        Assert.Equal(Easing.Evaluate(Ease.OutQuad, 0.3f), Easing.Evaluate(Ease.Unset, 0.3f));
        // The default is static, so it is put back even when the assertion fails; otherwise later
        // tests would run with Linear.
        try
        {
            TweenDefaults.Ease = Ease.Linear;
            Assert.Equal(0.3f, Easing.Evaluate(Ease.Unset, 0.3f));
        }
        finally { TweenDefaults.Ease = Ease.OutQuad; }
    }
}
