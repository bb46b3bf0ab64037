/*
 * Decides on which side of a line a point lies, and from that whether a segment stays on one side
 * or crosses. GetRelationBetweenTwoLines classifies both ends of the first segment against the
 * second line and works out a meeting point only when they fall on opposite sides. The class keeps
 * no state.
 */
namespace Vamtquist;

/// <summary>Integer line geometry of the draw-order tree; products are 64-bit, divisions truncate.</summary>
public static class GameMath
{
    /// <summary>Squared distance, per axis, within which a point counts as on a segment's end.</summary>
    private const long EndSlack = 10;

    /// <summary>Half-width of the band, in cross-product units, that counts as on the line.</summary>
    private const long LineSlack = 10;

    public static bool IsLinkableBetweenTwoLines(float angleXY1, float nodicalY1, float angleXY2, float nodicalY2) =>
        MathF.Abs(angleXY1 - angleXY2) < 0.01f && MathF.Abs(nodicalY1 - nodicalY2) < 16f;

    /// <summary>
    /// The cross product is twice the triangle's area, so dividing by the line's length gives the
    /// height. For p0 (0,5) and the line (0,0)-(10,0), 50 / 10 gives 5. Coinciding line ends give
    /// 0.
    /// </summary>
    public static int GetDistanceBetweenPointAndLine(GameLogicPoint p0, GameLogicPoint p1, GameLogicPoint p2)
    {
        long c = ((long)p2.Y - p0.Y) * ((long)p1.X - p0.X) - ((long)p1.Y - p0.Y) * ((long)p2.X - p0.X);
        long dy = (long)p2.Y - p1.Y;
        long dx = (long)p2.X - p1.X;
        long length2 = dy * dy + dx * dx;
        return length2 == 0 ? 0 : (int)(Math.Abs((double)c) / Math.Sqrt(length2));
    }

    public static GeometricFigureRelation GetRelationBetweenPointAndLine(
        GameLogicPoint p0, GameLogicPoint p1, GameLogicPoint p2)
    {
        // Checked first because on a long line the cross product exceeds LineSlack even a unit or
        // two away. On integers the slack admits up to 3 units per axis.
        if (IsNearEnd(p0, p1) || IsNearEnd(p0, p2))
        {
            return GeometricFigureRelation.On;
        }

        // Ordering the ends by X makes the sign independent of argument order, except on a
        // vertical line, whose ends keep their given order. From (0,0), the line (-5,5)-(5,5)
        // gives -50, so Up.
        GameLogicPoint a = p2.X < p1.X ? p2 : p1;
        GameLogicPoint b = p2.X < p1.X ? p1 : p2;
        long ax = (long)a.X - p0.X;
        long ay = (long)a.Y - p0.Y;
        long bx = (long)b.X - p0.X;
        long by = (long)b.Y - p0.Y;
        long c = ax * by - ay * bx;
        if (c < -LineSlack)
        {
            return GeometricFigureRelation.Up;
        }

        return c > LineSlack ? GeometricFigureRelation.Down : GeometricFigureRelation.On;
    }

    /// <summary>
    /// Only p0 and p1 are tested, against q's endless line, so Cross does not mean that segment q0
    /// q1 itself is reached. An end that is On yields to the other end's side, and
    /// intersectionPoint stays (0,0) unless the result is Cross.
    /// </summary>
    public static GeometricFigureRelation GetRelationBetweenTwoLines(GameLogicPoint p0, GameLogicPoint p1,
        GameLogicPoint q0, GameLogicPoint q1, out GameLogicPoint intersectionPoint)
    {
        intersectionPoint = default;
        GeometricFigureRelation r0 = GetRelationBetweenPointAndLine(p0, q0, q1);
        GeometricFigureRelation r1 = GetRelationBetweenPointAndLine(p1, q0, q1);
        if (r0 == r1 || r1 == GeometricFigureRelation.On)
        {
            return r0;
        }

        if (r0 == GeometricFigureRelation.On)
        {
            return r1;
        }

        intersectionPoint = Intersection(p0, p1, q0, q1);
        return GeometricFigureRelation.Cross;
    }

    private static bool IsNearEnd(GameLogicPoint p, GameLogicPoint end)
    {
        long dx = (long)end.X - p.X;
        long dy = (long)end.Y - p.Y;
        return dx * dx <= EndSlack && dy * dy <= EndSlack;
    }

    /// <summary>Where segment p0 p1 meets line q0 q1, worked relative to p0 with each product before its division.</summary>
    private static GameLogicPoint Intersection(GameLogicPoint p0, GameLogicPoint p1, GameLogicPoint q0, GameLogicPoint q1)
    {
        long dX = (long)p1.X - p0.X;
        long dY = (long)p1.Y - p0.Y;
        long uX = (long)q0.X - p0.X;
        long uY = (long)q0.Y - p0.Y;
        long vX = (long)q1.X - p0.X;
        long vY = (long)q1.Y - p0.Y;
        long x;
        long y;
        // The ends of p lie on opposite sides of q here, so the two are not parallel and the
        // divisors in the axis-aligned branches are not zero.
        if (dX == 0)
        {
            x = 0;
            y = (uY * vX - vY * uX) / (vX - uX);
        }
        else if (vX == uX)
        {
            x = uX;
            y = dY * uX / dX;
        }
        else if (dY == 0)
        {
            x = (vY * uX - uY * vX) / (vY - uY);
            y = 0;
        }
        else if (vY == uY)
        {
            x = uY * dX / dY;
            y = uY;
        }
        else
        {
            // For (0,0)-(10,10) against (0,10)-(10,0), n is 100 and m is 200, giving (5,5).
            long n = uY * vX - vY * uX;
            long m = (vX - uX) * dY - (vY - uY) * dX;
            x = m == 0 ? 0 : n * dX / m;
            y = m == 0 ? 0 : n * dY / m;
        }

        return new GameLogicPoint((int)(p0.X + x), (int)(p0.Y + y));
    }
}
