/*
 * Checks that Gradient sorts its keys and evaluates colour and alpha separately.
 */
using Vamtquist.Engine;

namespace Vamtquist.Engine.Tests.Animation;

public sealed class GradientTests
{
    /// <summary>
    /// Keys are passed last one first, to test the sorting. Alpha runs from 1 at time 0 to 0 at
    /// 0.5, but colour runs on to 1.
    /// </summary>
    private static Gradient Make(GradientMode mode) => new(
        [new GradientColorKey(Color.Blue, 1), new GradientColorKey(Color.Red, 0)],
        [new GradientAlphaKey(1, 0), new GradientAlphaKey(0, 0.5f)],
        mode);

    /// <summary>
    /// Fixed holds a key's value until the next key's own time, so at 0.5 alpha is already 0 while
    /// the colour is still red.
    /// </summary>
    [Theory]
    [InlineData(GradientMode.Blend, -1, 1, 0, 1)]
    [InlineData(GradientMode.Blend, 0.25f, 0.75f, 0.25f, 0.5f)]
    [InlineData(GradientMode.Blend, 0.75f, 0.25f, 0.75f, 0)]
    [InlineData(GradientMode.Blend, 2, 0, 1, 0)]
    [InlineData(GradientMode.Fixed, 0.25f, 1, 0, 1)]
    [InlineData(GradientMode.Fixed, 0.5f, 1, 0, 0)]
    [InlineData(GradientMode.Fixed, 1, 0, 1, 0)]
    public void Colour_and_alpha_keys_are_sorted_and_mixed_apart(
        GradientMode mode, float time, float red, float blue, float alpha)
    {
        var colour = Make(mode).Evaluate(time);
        Assert.Equal(red, colour.R, 4);
        Assert.Equal(blue, colour.B, 4);
        Assert.Equal(alpha, colour.A, 4);
    }

    [Fact]
    public void A_gradient_without_keys_is_opaque_white()
    {
        Assert.Equal(Color.White, new Gradient().Evaluate(0.3f));
    }
}
