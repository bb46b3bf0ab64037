/*
 * Checks how DownloadQueue divides its total speed limit among the admitted downloads and when it
 * refuses one, and how DownloadSpeed treats a byte count that falls. Nothing is downloaded:
 * Request builds bare requests whose Downloader only carries the limit that the queue assigns.
 */
using WexoUpdater;

namespace Vamtquist.Shell.Tests.Update;

public sealed class DownloadQueueTests
{
    /// <summary>
    /// Types 0 and 1 weigh 1 to 10, so 1100 becomes 100 and 1000. A lone type 2 has the whole 1000
    /// as its share and is given ten times that. A total of 0 gives each type 0.
    /// </summary>
    [Theory]
    [InlineData(1100UL, new[] { 0, 1 }, new ulong[] { 100, 1000 })]
    [InlineData(1000UL, new[] { 2 }, new ulong[] { 10_000 })]
    [InlineData(0UL, new[] { 0, 1, 2 }, new ulong[] { 0, 0, 0 })]
    public void The_total_is_shared_by_weight_and_top_downloads_get_ten_times_their_share(
        ulong total, int[] types, ulong[] expected)
    {
        var queue = new DownloadQueue { totalSpeedLimit = total };
        DownloadRequest[] requests = [.. types.Select(type => Request((DownloadQueue.QueueType)type))];
        foreach (DownloadRequest request in requests)
        {
            Assert.True(queue.Push(request));
        }

        Assert.Equal(expected, requests.Select(request => request.downloader!.speedLimit));
    }

    [Fact]
    public void A_type_at_its_limit_is_refused_while_others_are_admitted_and_a_finished_one_frees_its_place()
    {
        var queue = new DownloadQueue { totalSpeedLimit = 1100 };
        DownloadRequest normal = Request(DownloadQueue.QueueType.Normal);
        DownloadRequest high = Request(DownloadQueue.QueueType.High);

        Assert.True(queue.Push(normal));
        Assert.False(queue.Push(Request(DownloadQueue.QueueType.Normal)));
        Assert.True(queue.Push(high));
        // Returning false drops a request from the queue, and the remaining one then gets the
        // whole 1100.
        queue.ForeachExecute(request => request != high);

        Assert.Equal((1, 1100UL), (queue.TotalCount(), normal.downloader!.speedLimit));
        Assert.True(queue.Push(Request(DownloadQueue.QueueType.High)));
    }

    [Fact]
    public void A_byte_count_that_falls_reads_as_no_speed_instead_of_a_wrapped_one()
    {
        using var world = new EngineWorld();
        var meter = new DownloadSpeed();
        meter.Start();
        world.Step(60);
        meter.Update(5000);
        world.Step(60);

        // In unsigned arithmetic 1000 minus 5000 would wrap to a number near 2^64.
        meter.Update(1000);

        Assert.Equal(0UL, meter.speed);
    }

    private static DownloadRequest Request(DownloadQueue.QueueType type) => new()
    {
        szPath = "Bundles/Android/" + Guid.NewGuid().ToString("N"),
        queueType = type,
        downloader = new Downloader("", "", "", "", 0, type),
    };
}
