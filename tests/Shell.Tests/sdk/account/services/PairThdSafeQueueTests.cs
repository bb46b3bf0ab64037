/*
 * Checks that a queue filled from four threads at once hands back each item once and in its
 * producer's order, while the test thread alone drains it.
 */
using ZorvSDK3;

namespace Vamtquist.Tests.Sdk.Services;

public sealed class PairThdSafeQueueTests
{
    [Fact]
    public void Four_producers_lose_nothing_and_keep_each_ones_order()
    {
        var queue = new PairThdSafeQueue<Tuple<int, int>>();
        var seen = new List<Tuple<int, int>>();
        var producers = new Task[4];
        for (int t = 0; t < producers.Length; t++)
        {
            // Each lambda needs its own copy, since the loop variable t is shared and changes
            // before the tasks run.
            int thread = t;
            producers[t] = Task.Run(() =>
            {
                for (int i = 0; i < 1000; i++)
                {
                    queue.Enqueue(Tuple.Create(thread, i));
                }
            }, TestContext.Current.CancellationToken);
        }

        // Completion is tested before emptiness, so an item added just before the last producer
        // ended is still drained.
        while (!Task.WhenAll(producers).IsCompleted || !queue.IsEmpty)
        {
            if (queue.Dequeue() is { } item)
            {
                seen.Add(item);
            }
        }

        Assert.Equal(4000, seen.Count);
        for (int thread = 0; thread < 4; thread++)
        {
            var own = seen.Where(s => s.Item1 == thread).Select(s => s.Item2);
            Assert.Equal(Enumerable.Range(0, 1000), own);
        }

        Assert.Null(queue.Dequeue());
    }
}
