/*
 * Checks PathLine, which turns key points into a drawn line with rounded corners, and BezierCurve,
 * which blends control points by a time from 0 to 1. Line supplies a PathLine on an object that
 * already has its LineRenderer; DrawlineByKeyPoint then fills the line and GetLineData reads it
 * back.
 */
namespace Vamtquist.Tests.Scene.Lines;

public sealed class PathLineTests : IDisposable
{
    private readonly EngineWorld _world = new();

    public void Dispose() => _world.Dispose();

    private static PathLine Line()
    {
        var owner = new SceneObject("line");
        owner.AddComponent<LineRenderer>();
        return owner.AddComponent<PathLine>();
    }

    [Fact]
    public void A_corner_is_rounded_by_six_samples_between_arms_of_two_units()
    {
        PathLine line = Line();

        line.DrawlineByKeyPoint([new(0, 0, 0), new(10, 0, 0), new(10, 10, 0)]);

        Vector3[] drawn = line.GetLineData()!;
        // The start, six samples for the corner and the end make eight points.
        Assert.Equal(8, drawn.Length);
        Assert.Equal(new Vector3(0, 0, 0), drawn[0]);
        Assert.Equal(new Vector3(8, 0, 0), drawn[1]);
        // The samples run from (8, 0) to (10, 2) at steps of 0.2. This is the fourth, at time 0.6,
        // with weights 0.16, 0.48 and 0.36: X is 1.28 + 4.8 + 3.6 = 9.68 and Y is 0.36 * 2 = 0.72.
        Assert.Equal(new Vector3(9.68f, 0.72f, 0), drawn[4], new Vector3Tolerance(1e-4f));
        Assert.Equal(new Vector3(10, 2, 0), drawn[6]);
        Assert.Equal(new Vector3(10, 10, 0), drawn[7]);
    }

    [Fact]
    public void Two_key_points_draw_a_straight_line_and_no_key_points_leave_the_line_as_it_was()
    {
        PathLine line = Line();
        line.DrawlineByKeyPoint([new(0, 0, 0), new(5, 5, 0)]);
        Assert.Equal(2, line.GetLineData()!.Length);

        line.DrawlineByKeyPoint([]);
        Assert.Equal(2, line.GetLineData()!.Length);

        line.Clear();
        // Clear leaves an empty array rather than null, unlike an empty key list, which changes
        // nothing.
        Assert.Empty(line.GetLineData()!);
    }

    [Fact]
    public void A_corner_too_near_the_last_exit_is_cut_rather_than_rounded()
    {
        PathLine line = Line();

        line.DrawlineByKeyPoint([new(0, 0, 0), new(10, 0, 0), new(10, 3, 0), new(20, 3, 0)]);

        // Only the first corner is rounded; the second lies 1 unit past its exit (10, 2).
        Assert.Equal(1 + 6 + 1, line.GetLineData()!.Length);
    }

    [Theory]
    [InlineData(3, 0.25f, 0.5f, 0.25f)]
    [InlineData(2, 0.5f, 0.5f, 0f)]
    public void A_curve_blends_its_control_points_by_time(int count, float w0, float w1, float w2)
    {
        Vector3[] points = [new(0, 0, 0), new(4, 8, 0), new(12, 0, 4)];
        var curve = new BezierCurve(points[..count]);

        // At time 0.5 three points give (2, 4, 0) + (3, 0, 1) = (5, 4, 1), and the first two alone
        // give (2, 4, 0).
        Vector3 expected = (points[0] * w0) + (points[1] * w1) + (count > 2 ? points[2] * w2 : Vector3.Zero);
        Assert.Equal(expected, curve.CaculateByTime(0.5f));
    }

    [Fact]
    public void A_curve_of_five_points_evaluates_to_zero()
    {
        // Blending weights add up to 1, so equal points would give (1, 1, 1); zero therefore shows
        // that five points are not evaluated.
        Assert.Equal(Vector3.Zero, new BezierCurve([Vector3.One, Vector3.One, Vector3.One, Vector3.One, Vector3.One]).CaculateByTime(0.3f));
    }

    private sealed class Vector3Tolerance(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal and so must share a hash code, which a
        /// constant ensures.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
