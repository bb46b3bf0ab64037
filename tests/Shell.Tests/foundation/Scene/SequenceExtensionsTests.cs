/*
 * Exercises sequence helpers that tolerate short or null input, typed reads from an object array,
 * and an in-place shuffle.
 */
namespace Vamtquist.Tests.Foundation.Scene;

public sealed class SequenceExtensionsTests
{
    [Fact]
    public void FirstLastAndUnionKeepOrder()
    {
        Assert.Equal([3, 4], new[] { 1, 2, 3, 4 }.KLast(2));
        Assert.Equal([1], new[] { 1 }.KLast(3));
        Assert.Equal([1, 2], new[] { 1, 2, 3 }.KFirst(2));
        Assert.Equal([1, 2, 3], new[] { 1, 2, 2 }.KUnion([2, 3], null));
        Assert.Empty(((int[]?)null).KFilter(_ => true));
    }

    [Fact]
    public void ArgumentsConvertOrGiveTheDefault()
    {
        // Capture starts before the reads because exactly two lines are expected from four of
        // them, the failed conversion of 'x' being the second.
        using var console = new ConsoleCapture();
        Assert.Equal(7, new object[] { "7" }.Get<int>(0));
        Assert.Equal(0, Array.Empty<object>().Get<int>(0, true));
        Assert.Equal(0, new object[] { "" }.Get<int>(0));
        Assert.Equal(0, new object[] { "x" }.Get<int>(0));

        Assert.Equal(2, console.Lines.Count);
        Assert.StartsWith("[GetArg] ", console.Lines[0].Text, StringComparison.Ordinal);
        Assert.Equal("[Error get from object[],  'x' change to type Int32", console.Lines[1].Text);
    }

    [Fact]
    public void ShuffleKeepsTheElements()
    {
        var list = Enumerable.Range(0, 50).ToList();
        list.Shuffle();
        // Sorted again, the list must be 0 to 49, so nothing was lost or doubled; the shuffled
        // order itself is not checked.
        Assert.Equal(Enumerable.Range(0, 50), list.Order());
    }
}
