/*
 * Checks a pool that hands items back by their index, using plain records in place of widgets.
 * Added items wait in Sorted; Take moves them to Queue in index order and serves from there, and
 * KeepBelow cuts both down to a given count.
 */
namespace Vamtquist.Tests.world.overlays;

public sealed class CreationOrderPoolTests
{
    private sealed record Item(int Index);

    private static CreationOrderPool<Item> PoolOf(params int[] sorted)
    {
        var pool = new CreationOrderPool<Item>(static item => item.Index);
        foreach (int index in sorted)
        {
            pool.Add(new Item(index));
        }

        return pool;
    }

    [Fact]
    public void The_lowest_index_is_reused_first_and_the_rest_wait_in_the_queue_in_order()
    {
        CreationOrderPool<Item> pool = PoolOf(4, 1, 3);

        Assert.Equal(1, pool.Take()!.Index);
        Assert.Equal([3, 4], pool.Queue.Select(i => i.Index));
        // Index 0 is lower than 3 and 4 but arrives after they were queued, so it is served only
        // once the queue has run dry.
        pool.Add(new Item(0));
        Assert.Equal(3, pool.Take()!.Index);
        Assert.Equal(4, pool.Take()!.Index);
        Assert.Equal(0, pool.Take()!.Index);
        Assert.Null(pool.Take());
    }

    [Theory]
    [InlineData(0, new int[0])]
    [InlineData(2, new[] { 0, 1 })]
    [InlineData(9, new[] { 0, 1, 2 })]
    public void Trimming_keeps_the_oldest_and_drops_the_newest(int count, int[] kept)
    {
        CreationOrderPool<Item> pool = PoolOf(0, 2);
        // Item 1 is put straight into the queue, so trimming must merge both stores before
        // choosing: a count of 2 keeps 0 and 1 and drops 2.
        pool.Queue.Enqueue(new Item(1));
        var dropped = new List<int>();

        int left = pool.KeepBelow(count, item => dropped.Add(item.Index));

        Assert.Equal(kept.Length, left);
        Assert.Equal(kept, pool.Sorted.Keys);
        Assert.Equal(3 - kept.Length, dropped.Count);
    }
}
