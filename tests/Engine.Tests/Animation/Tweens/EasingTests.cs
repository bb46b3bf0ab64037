/*
 * Checks the easing curves through Easing.Evaluate, which turns a progress value t into an eased
 * one. One test compares sample points with known results, one walks all values of the Ease enum
 * for the end conditions they share, and one looks for curves that pass 1 before they finish.
 * Nothing here needs a running world, since the result depends on the two arguments.
 */
using Vamtquist.Engine;

namespace Vamtquist.Engine.Tests.Animation;

public sealed class EasingTests
{
    /// <summary>
    /// Results are compared to four decimals. InOutQuad shows both halves of a mirrored curve: 2 *
    /// 0.25² = 0.125 at t = 0.25, and 1 - 2 * 0.25² = 0.875 at t = 0.75. InBack is negative at the
    /// middle because it first pulls back below the start.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70711f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutCirc, 0.5f, 0.86603f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    public void Eases_give_their_known_values(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Fact]
    public void Every_ease_starts_at_0_ends_at_1_and_holds_outside()
    {
        foreach (Ease ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0, Easing.Evaluate(ease, 0));
            Assert.Equal(1, Easing.Evaluate(ease, 1));
            Assert.Equal(0, Easing.Evaluate(ease, -2));
            Assert.Equal(1, Easing.Evaluate(ease, 3));
            // A curve that reaches 1 just by a special case at t = 1 would jump on the last frame;
            // this sample right before the end catches that.
            Assert.Equal(1, Easing.Evaluate(ease, 0.99999f), 2);
        }
    }

    [Fact]
    public void Back_and_elastic_eases_overshoot_the_end()
    {
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.7f) > 1);
        Assert.True(Easing.Evaluate(Ease.OutElastic, 0.1f) > 1);
    }
}
