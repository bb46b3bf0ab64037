using Vamtquist.Engine;

namespace Vamtquist.Engine.Tests.Animation;

public sealed class CurveTests
{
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
        curve.AddKey(new CurveKey(0.5f, -5));

        Assert.Equal([0f, 0.5f, 1f], [.. copy.Keys.Select(k => k.Time)]);
        Assert.Equal(20, copy.Evaluate(0.5f));
        Assert.Equal(-5, curve.Evaluate(0.5f));
        Assert.Equal(0, new Curve().Evaluate(3));
    }

    [Fact]
    public void A_curve_reads_from_a_template_and_every_copy_gets_its_own_keys()
    {
        using var world = new EngineWorld();
        var template = Template.FromJson(
            """{ "components": [ { "type": "CurveHolder", "Ease": { "Keys": [[1, 4, 0, 0], [0, 0, 4, 4]] } } ] }""",
            "curve.template");
        var first = template.Instantiate().GetComponent<CurveHolder>()!;
        var second = template.Instantiate().GetComponent<CurveHolder>()!;
        first.Ease!.AddKey(new CurveKey(0.5f, 100));

        Assert.Equal([0f, 1f], [.. second.Ease!.Keys.Select(k => k.Time)]);
        Assert.Equal(2.5f, second.Ease.Evaluate(0.5f), 4);

        var fromCode = Template.FromObject(first.SceneObject).Instantiate().GetComponent<CurveHolder>()!;
        Assert.Equal(100, fromCode.Ease!.Evaluate(0.5f));
        Assert.NotSame(first.Ease, fromCode.Ease);
    }

    public sealed class CurveHolder : Component
    {
        public Curve? Ease;
    }
}
