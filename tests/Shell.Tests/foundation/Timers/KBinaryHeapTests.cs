/*
 * Covers KBinaryHeap, a min-heap over comparable items whose slots count from 1. Items enter
 * through Add or the list constructor and leave through RemoveTop or RemoveElem. Most tests empty
 * the heap with Drain and compare the order of leaving, which shows whether the heap rule held
 * without looking at its layout.
 */
namespace Vamtquist.Tests.Foundation.Timers;

public sealed class KBinaryHeapTests
{
    private sealed record Item(int Value) : IComparable<Item>
    {
        public int CompareTo(Item? other) => Value.CompareTo(other!.Value);
    }

    /// <summary>
    /// Empties the heap: RemoveTop returns false once nothing is left, which ends the loop.
    /// </summary>
    private static List<int> Drain(KBinaryHeap<Item> heap)
    {
        var order = new List<int>();
        while (heap.RemoveTop(out Item top))
        {
            order.Add(top.Value);
        }

        return order;
    }

    [Fact]
    public void ElementsLeaveSmallestFirst()
    {
        var heap = new KBinaryHeap<Item>(2);
        foreach (int v in new[] { 5, 3, 8, 1 })
        {
            heap.Add(new Item(v));
        }

        Assert.Equal([1, 3, 5, 8], Drain(heap));
    }

    [Fact]
    public void AHeapMadeFromAListIsOrdered()
    {
        var heap = new KBinaryHeap<Item>([.. new[] { 9, 4, 7, 1, 8, 2 }.Select(v => new Item(v))]);
        Assert.Equal(1, heap.top.Value);
        Assert.Equal([1, 2, 4, 7, 8, 9], Drain(heap));
    }

    [Fact]
    public void TheListGrowsByDoubling()
    {
        var heap = new KBinaryHeap<Item>(2);
        heap.Add(new Item(1));
        heap.Add(new Item(2));
        Assert.Equal(2, heap.capacity);
        heap.Add(new Item(3));
        // Growth is double plus one: 2 becomes 2 * 2 + 1 = 5.
        Assert.Equal((3, 5), (heap.count, heap.capacity));
    }

    [Fact]
    public void RemovingBySlotOrValueKeepsTheOrder()
    {
        var heap = new KBinaryHeap<Item>(8);
        foreach (int v in new[] { 6, 2, 9, 4, 1, 7 })
        {
            heap.Add(new Item(v));
        }

        // Slot 0 and the slot after the last are refused without changing the heap.
        Assert.False(heap.RemoveElem(0));
        Assert.False(heap.RemoveElem(heap.count + 1));
        // A fresh Item works because equality goes by value, not by reference.
        Assert.True(heap.RemoveElem(new Item(4)));
        Assert.True(heap.RemoveElem(2));
        Assert.Equal(4, heap.count);
        List<int> rest = Drain(heap);
        // Which value sat in slot 2 depends on the layout, so the test asks only that the rest
        // leave in ascending order.
        Assert.Equal(rest.Order(), rest);
    }

    [Fact]
    public void AnEmptyHeapHasNoTop()
    {
        var heap = new KBinaryHeap<Item>(4);
        Assert.Null(heap.TryGetTop());
        Assert.Equal("BineryHeap empty", Assert.Throws<IndexOutOfRangeException>(() => heap.top).Message);
        heap.Clear();
        Assert.Equal(0, heap.capacity);
        // Clear leaves a capacity of 0, which doubling alone could never raise, so this Add checks
        // that growth still starts.
        heap.Add(new Item(1));
        Assert.Equal(1, heap.top.Value);
    }
}
