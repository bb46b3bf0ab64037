/*
 * Pins down the geometry used for draw order, together with the value type and the linked list
 * beside it. Y grows downwards, so Down means a larger y, in front of the line, and Up means
 * behind it. P only shortens the points, and Walk reads a list through its Next links so that
 * tests can compare whole sequences.
 */
namespace Vamtquist.Tests.Scene;

public sealed class GameMathTests
{
    private static GameLogicPoint P(int x, int y) => new(x, y);

    /// <summary>
    /// Swapping the ends of a level segment changes nothing, but an upright one has no upper side,
    /// and there the direction decides: the same point is Up for 0 to 10 and Down for 10 to 0. One
    /// unit off the line still counts as On.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 0, 0, 10, 0, GeometricFigureRelation.Down)]
    [InlineData(5, -5, 0, 0, 10, 0, GeometricFigureRelation.Up)]
    [InlineData(5, 1, 0, 0, 10, 0, GeometricFigureRelation.On)]
    [InlineData(12, 3, 0, 0, 10, 0, GeometricFigureRelation.On)]
    [InlineData(5, 5, 10, 0, 0, 0, GeometricFigureRelation.Down)]
    [InlineData(5, 5, 0, 0, 0, 10, GeometricFigureRelation.Up)]
    [InlineData(5, 5, 0, 10, 0, 0, GeometricFigureRelation.Down)]
    public void A_point_lies_behind_on_or_in_front_of_a_segment(int x, int y, int x1, int y1, int x2, int y2,
        GeometricFigureRelation expected) =>
        Assert.Equal(expected, GameMath.GetRelationBetweenPointAndLine(P(x, y), P(x1, y1), P(x2, y2)));

    [Fact]
    public void Segments_that_cross_a_line_give_the_crossing_point_and_touching_ones_the_other_ends_side()
    {
        Assert.Equal(GeometricFigureRelation.Cross,
            GameMath.GetRelationBetweenTwoLines(P(0, -5), P(0, 5), P(-10, 0), P(10, 0), out GameLogicPoint at));
        Assert.Equal(P(0, 0), at);
        // The slanted segment gains one y for each x, so from (-4, -6) it meets y 0 at x 2.
        Assert.Equal(GeometricFigureRelation.Cross,
            GameMath.GetRelationBetweenTwoLines(P(-4, -6), P(6, 4), P(-10, 0), P(10, 0), out at));
        Assert.Equal(P(2, 0), at);
        // One end touches the line, so there is no crossing; the other end, at y 5, decides the
        // side.
        Assert.Equal(GeometricFigureRelation.Down,
            GameMath.GetRelationBetweenTwoLines(P(5, 0), P(5, 5), P(-10, 0), P(10, 0), out _));
    }

    [Fact]
    public void Distances_to_a_line_are_truncated_and_a_zero_length_line_gives_zero()
    {
        Assert.Equal(5, GameMath.GetDistanceBetweenPointAndLine(P(0, 5), P(-10, 0), P(10, 0)));
        // The line is taken as endless: the nearest point is (0, 4), beyond the segment's end at y
        // 1, and the result is still 3.
        Assert.Equal(3, GameMath.GetDistanceBetweenPointAndLine(P(3, 4), P(0, 0), P(0, 1)));
        // The exact distance is 6 / sqrt(10), about 1.9, which is cut to 1 and not rounded to 2.
        Assert.Equal(1, GameMath.GetDistanceBetweenPointAndLine(P(0, 2), P(0, 0), P(3, 1)));
        Assert.Equal(0, GameMath.GetDistanceBetweenPointAndLine(P(3, 4), P(1, 1), P(1, 1)));
    }

    [Fact]
    public void Logic_points_hash_and_compare_by_value_only()
    {
        // 65538 is (1 << 16) + 2, so x fills the upper half and y the lower.
        Assert.Equal(65538, new GameLogicPoint(1, 2).GetHashCode());
        Assert.True(new GameLogicPoint(0, 0).Equals((object)new GameLogicPoint(0, 0)));
        // Both values are all zeros, so only the type can make them unequal.
        Assert.False(new GameLogicPoint(0, 0).Equals((object)new GameRect()));
    }

    [Fact]
    public void A_list_moves_a_linked_node_rather_than_linking_it_twice()
    {
        var list = new GameList();
        var other = new GameList();
        GameNode a = new(), b = new(), c = new();
        list.AddTail(a);
        list.AddTail(b);
        // Adding a again takes it out of its place first; the count stays 2 and b becomes the
        // head.
        list.AddTail(a);
        Assert.Equal(2, list.Count);
        Assert.Same(b, list.Head);
        Assert.Same(a, list.Tail);
        other.AddHead(c);
        // c still belongs to the other list; inserting it here has to unlink it there, which
        // leaves that list empty.
        b.InsertAfter(c);
        Assert.True(other.IsEmpty());
        Assert.Equal([b, c, a], Walk(list));
        var loose = new GameNode();
        // loose is in no list, so c is taken out of its old list but is not linked anywhere.
        loose.InsertAfter(c);
        Assert.False(c.IsLinked());
        Assert.Equal([b, a], Walk(list));
        Assert.Same(b, list.RemoveHead());
        Assert.Same(a, list.RemoveTail());
        Assert.Null(list.RemoveHead());
        Assert.Null(list.Tail);
    }

    private static List<GameNode> Walk(GameList list)
    {
        var nodes = new List<GameNode>();
        for (GameNode? node = list.Head; node != null; node = node.Next)
        {
            nodes.Add(node);
        }

        return nodes;
    }
}
