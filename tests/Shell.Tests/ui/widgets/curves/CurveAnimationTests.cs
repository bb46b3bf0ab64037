/*
 * Moves a target along chains of Bezier curves and checks its position, the finish callback and
 * the lookup of control points. Straight builds a curve from child markers made by Marker, and
 * CurvAnimation plays a list of such curves, each with its own time. Steps of 0.01 make the
 * elapsed time easy to count; positions are mostly checked as ranges, because the exact moment at
 * which a node hands over to the next is not fixed here.
 */
namespace Vamtquist.Tests.ui.widgets.curves;

public sealed class CurveAnimationTests : IDisposable
{
    private readonly EngineWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The position is set after parenting, so attaching the marker cannot shift it afterwards.
    /// </summary>
    private static Transform Marker(Transform parent, string name, Vector3 at)
    {
        var marker = new SceneObject(name).Transform;
        marker.SetParent(parent, keepWorldPose: false);
        marker.Position = at;
        return marker;
    }

    /// <summary>
    /// Dimension 2 takes just the two end points, so the curve is a straight line and positions are
    /// easy to predict.
    /// </summary>
    private static BezierController Straight(Vector3 from, Vector3 to)
    {
        var controller = new SceneObject("Curve").AddComponent<BezierController>();
        controller.dimention = 2;
        Marker(controller.Transform, "StartPoint", from);
        Marker(controller.Transform, "EndPoint", to);
        return controller;
    }

    [Fact]
    public void A_chain_of_two_curves_moves_along_each_in_its_time_and_finishes_once_where_it_last_was()
    {
        var target = new SceneObject("Target").Transform;
        var animation = new SceneObject("Chain").AddComponent<CurvAnimation>();
        animation.target = target;
        animation.nodeList.Add(new CurvAnimation.Node { controller = Straight(Vector3.Zero, new Vector3(10, 0, 0)), time = 1 });
        animation.nodeList.Add(new CurvAnimation.Node { controller = Straight(new Vector3(10, 0, 0), new Vector3(10, 10, 0)), time = 1 });
        int finished = 0;
        animation.SetOnFinish(() => finished++);

        animation.Play(0);
        // 0.5 of the first node's 1 puts X near 5 while Y has not moved. The next 100 steps reach
        // 1.5, halfway up the second curve, and the last 100 pass the end at 2.
        _world.Step(50, 0.01);
        Assert.InRange(target.Position.X, 4, 6);
        Assert.Equal(0, target.Position.Y, 3);
        _world.Step(100, 0.01);
        Assert.Equal(10, target.Position.X, 3);
        Assert.InRange(target.Position.Y, 3, 7);
        _world.Step(100, 0.01);

        Assert.Equal(1, finished);
        Assert.False(animation.play);
        // The target stays where the last update left it, which may be a little short of 10.
        Assert.InRange(target.Position.Y, 9.5f, 10);
    }

    [Fact]
    public void A_looping_chain_finishes_at_the_end_of_every_pass_and_an_index_outside_it_is_ignored()
    {
        var animation = new SceneObject("Loop").AddComponent<CurvAnimation>();
        animation.target = new SceneObject("Target").Transform;
        animation.loop = true;
        animation.nodeList.Add(new CurvAnimation.Node { controller = Straight(Vector3.Zero, Vector3.One), time = 0.5f });
        int finished = 0;
        animation.SetOnFinish(() => finished++);

        // With one node, 0 is the only valid index; -1 and 1 lie just outside on either side and
        // must not start playback.
        animation.Play(-1);
        animation.Play(1);
        Assert.False(animation.play);
        animation.Play(0);
        // 160 steps make 1.6, which is 3.2 passes of 0.5: three finishes, with the fourth pass
        // under way.
        _world.Step(160, 0.01);

        Assert.Equal(3, finished);
        Assert.True(animation.play);
    }

    [Fact]
    public void A_speed_curve_that_starts_slowly_holds_the_target_back_at_first()
    {
        var animation = new SceneObject("Eased").AddComponent<CurvAnimation>();
        var target = new SceneObject("Target").Transform;
        animation.target = target;
        // At half the time this curve gives 0.1, so X should be near 1, where even speed would
        // give 5.
        var slow = new Curve(new CurveKey(0, 0), new CurveKey(0.5f, 0.1f), new CurveKey(1, 1));
        animation.nodeList.Add(new CurvAnimation.Node { controller = Straight(Vector3.Zero, new Vector3(10, 0, 0)), time = 1, speedCurv = slow });

        animation.Play(0);
        _world.Step(50, 0.01);

        Assert.InRange(target.Position.X, 0, 2);
    }

    [Fact]
    public void Control_points_are_found_by_name_and_a_new_dimension_drops_those_set_before()
    {
        var controller = new SceneObject("Curve").AddComponent<BezierController>();
        var start = Marker(controller.Transform, "StartPoint", Vector3.Zero);
        var end = Marker(controller.Transform, "EndPoint", new Vector3(4, 0, 0));
        // Each control point hangs under its own end: the first below StartPoint, the second below
        // EndPoint.
        var first = Marker(start, "ControlPoint1", new Vector3(0, 4, 0));
        var second = Marker(end, "ControlPoint2", new Vector3(4, 4, 0));
        controller.dimention = 3;

        var curve = controller.GetCurve();
        Assert.Equal([first], controller.controllPoints!);
        // Dimension 3 uses one control point: 0.25 * (0, 0) + 0.5 * (0, 4) + 0.25 * (4, 0) = (1,
        // 2).
        Assert.Equal(new Vector3(1, 2, 0), curve.CaculateByTime(0.5f));

        // Puts the wrong marker in the slot by hand. The refresh after the change of dimension
        // must look both points up again and not keep this one.
        controller.controllPoints![0] = second;
        controller.dimention = 4;
        controller.RefreshCurv();
        Assert.Equal([first, second], controller.controllPoints);
        // With both control points the weights are 1/8, 3/8, 3/8 and 1/8: X is 1.5 + 0.5 = 2 and Y
        // is 1.5 + 1.5 = 3.
        Assert.Equal(new Vector3(2, 3, 0), controller.GetCurve().CaculateByTime(0.5f));
    }
}
