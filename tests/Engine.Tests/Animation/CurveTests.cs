/*
 * Checks how Curve evaluates between and beyond its keys, and how it orders, replaces and copies
 * them.
 */
using Vamtquist.Engine;

namespace Vamtquist.Engine.Tests.Animation;

public sealed class CurveTests
{
    /// <summary>
    /// Times outside the keys take the nearest end value. Flat has zero slope at both ends, so at
    /// 0.25 it gives 3 * 0.0625 - 2 * 0.015625 = 0.15625.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 0)]
    [InlineData(0.25f, 0.25f, 0.15625f)]
    [InlineData(0.5f, 0.5f, 0.5f)]
    [InlineData(0.75f, 0.75f, 0.84375f)]
    [InlineData(2, 1, 1)]
    public void Straight_and_flat_curves_differ_between_their_ends(float time, float straight, float flat)
    {
        Assert.Equal(straight, Curve.Straight(0, 0, 1, 1).Evaluate(time), 5);
        Assert.Equal(flat, Curve.Flat(0, 0, 1, 1).Evaluate(time), 5);
    }

    [Fact]
    public void Keys_stay_in_time_order_and_a_copy_is_independent()
    {
        var curve = new Curve(new CurveKey(1, 10), new CurveKey(0, 0));
        curve.AddKey(new CurveKey(0.5f, 20));
        Curve copy = curve.Copy();
        // A key at a taken time wins over the old one, and the copy keeps 20.
        curve.AddKey(new CurveKey(0.5f, -5));

        Assert.Equal([0f, 0.5f, 1f], [.. copy.Keys.Select(k => k.Time)]);
        Assert.Equal(20, copy.Evaluate(0.5f));
        Assert.Equal(-5, curve.Evaluate(0.5f));
        Assert.Equal(0, new Curve().Evaluate(3));
    }
}
