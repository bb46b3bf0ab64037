/*
 * Runs HttpRequester against a local server whose faults and routes each test sets, and checks the
 * error, the sizes and the buffered bytes it ends with. RunAsync sets the idle timeout and the
 * range before Start, and WaitAsync then polls IsFinished; the results are read after that. A
 * failed request does not throw to its caller but leaves the exception in Error. The server
 * fixture is shared by the tests of the class, so the constructor resets it for each.
 */
using System.Security.Cryptography;
using Microsoft.AspNetCore.Http;
using Vamtquist.StandIns.Server;
using WexoUpdater;

namespace Vamtquist.Shell.Tests.Update;

public sealed class HttpRequesterTests : IClassFixture<UpdateServers>
{
    private readonly UpdateServers _servers;

    public HttpRequesterTests(UpdateServers servers)
    {
        _servers = servers;
        servers.Reset();
    }

    [Fact]
    public async Task A_whole_body_lands_in_the_buffer_with_its_length_and_digest()
    {
        using var requester = await RunAsync("3/files/large.bin");

        Assert.Null(requester.Error);
        Assert.Equal((200_000L, 200_000L, 1.0), (requester.TotalSize, requester.DataStreamLen, requester.Progress));
        // The buffer may be longer than the body, so only the first 200,000 bytes are hashed.
        Assert.Equal(MD5.HashData(_servers.Large), MD5.HashData(requester.DataBytes.AsSpan(0, 200_000)));
        // A single logged request shows that the length was not asked for separately.
        var logged = Assert.Single(_servers.Main.Requests.Snapshot());
        Assert.Null(logged.Header("Expect"));
        Assert.NotNull(logged.Header("User-Agent"));
    }

    [Theory]
    [InlineData(404)]
    [InlineData(500)]
    public async Task An_error_status_is_an_error_named_by_the_url(int status)
    {
        _servers.Main.Faults.Set("/3/files/large.bin", new Fault { StatusCode = status });

        using var requester = await RunAsync("3/files/large.bin");

        var error = Assert.IsType<HttpRequestException>(requester.Error);
        // The message is the bare address, and the actual cause has to be read from the inner
        // exception.
        Assert.Equal(requester.Url, error.Message);
        Assert.NotNull(error.InnerException);
    }

    [Fact]
    public async Task A_body_cut_short_is_an_error()
    {
        _servers.Main.Faults.Set("/3/files/large.bin", new Fault { CutAfterBytes = 50_000 });

        using var requester = await RunAsync("3/files/large.bin");

        Assert.IsType<HttpRequestException>(requester.Error);
    }

    [Fact]
    public async Task A_body_without_a_length_reports_the_bytes_received_so_it_can_be_checked()
    {
        _servers.Main.Faults.Set("/3/files/large.bin", new Fault { Chunked = true });

        using var requester = await RunAsync("3/files/large.bin");

        Assert.Null(requester.Error);
        // Without a declared length the total is -1 and the progress stays 0 even at the end, so
        // DataStreamLen is the only measure of the body.
        Assert.Equal((-1L, 0.0), (requester.TotalSize, requester.Progress));
        Assert.Equal(200_000L, requester.DataStreamLen);
        Assert.Equal(MD5.HashData(_servers.Large), MD5.HashData(requester.DataBytes.AsSpan(0, 200_000)));
    }

    [Fact]
    public async Task A_wrong_body_gives_a_digest_that_does_not_match()
    {
        _servers.Main.Faults.Set("/3/files/small.txt", new Fault { WrongBody = "SMALL"u8.ToArray() });

        using var requester = await RunAsync("3/files/small.txt");

        // The requester does not judge content: a wrong body ends without an error, and the caller
        // has to compare the digest.
        Assert.Null(requester.Error);
        Assert.NotEqual(Md5Helper.Md5String("small", null),
            Md5Helper._ToHexDigest(MD5.HashData(requester.DataBytes.AsSpan(0, (int)requester.DataStreamLen))));
    }

    [Fact]
    public async Task A_body_that_stalls_ends_as_a_network_failure()
    {
        // Promises 100 bytes, sends 10 and then holds the connection until the client gives up.
        // The flush makes sure that the 10 bytes leave before the pause.
        _servers.Main.Routes.Map("GET", "/stall", async context =>
        {
            context.Response.ContentLength = 100;
            await context.Response.Body.WriteAsync(new byte[10]);
            await context.Response.Body.FlushAsync();
            await Task.Delay(Timeout.Infinite, context.RequestAborted);
        });

        using var requester = await RunAsync("stall", idle: TimeSpan.FromMilliseconds(300));

        var error = Assert.IsType<HttpRequestException>(requester.Error);
        // The timeout is wrapped, so callers see a stall as the same exception type as other
        // network failures.
        Assert.IsType<TimeoutException>(error.InnerException);
        Assert.Equal(10L, requester.RequestedSize);
    }

    [Fact]
    public async Task A_range_counts_from_its_start_and_a_reused_buffer_bounds_the_shorter_body()
    {
        // A whole download is run and disposed first, so that a buffer already grown to 200,000
        // bytes is there for the next request of the same queue type.
        using (await RunAsync("3/files/large.bin", queue: DownloadQueue.QueueType.Top))
        {
        }

        using var requester = await RunAsync("3/files/large.bin", range: 199_990, queue: DownloadQueue.QueueType.Top);

        Assert.Null(requester.Error);
        // The start of the range counts as received: 199,990 plus the 10 bytes sent make 200,000.
        Assert.Equal((200_000L, 200_000L), (requester.TotalSize, requester.RequestedSize));
        // The stream's length comes from the earlier body. Only the first 10 bytes belong to this
        // one, and the range is written from the start of the buffer.
        Assert.True(requester.DataMemStream!.Length >= 200_000, "the buffer keeps its largest size");
        Assert.Equal(_servers.Large.AsSpan(199_990).ToArray(), requester.DataBytes.AsSpan(0, 10).ToArray());
    }

    [Fact]
    public async Task Cancelling_or_disposing_after_the_end_keeps_the_outcome()
    {
        // No using here, because the explicit Dispose is part of what is tested.
        var requester = await RunAsync("3/files/small.txt");
        requester.Cancel();
        requester.Dispose();

        Assert.Null(requester.Error);
        Assert.True(requester.IsFinished);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Ending_a_stalled_request_records_why(bool cancel)
    {
        // The server never answers, so the request can end only through the call made below.
        _servers.Main.Faults.Set("/3/files/small.txt", new Fault { Stall = Timeout.InfiniteTimeSpan });
        var requester = new HttpRequester(_servers.MainUrl("3/files/small.txt"), 4096, DownloadQueue.QueueType.Normal);
        requester.Start();

        if (cancel)
        {
            requester.Cancel();
            // The error is there as soon as Cancel returns, without any waiting. The same holds
            // for Dispose in the other branch.
            Assert.IsType<CancelException>(requester.Error);
        }
        else
        {
            requester.Dispose();
            Assert.Equal("Force finish by disposed!", requester.Error?.Message);
        }

        Assert.True(requester.IsFinished);
        // In the second case this is a repeated Dispose, which has to be harmless.
        requester.Dispose();
    }

    [Fact]
    public async Task A_limited_download_still_arrives_whole()
    {
        using var requester = new HttpRequester(_servers.MainUrl("3/files/large.bin"), 4096, DownloadQueue.QueueType.High);
        requester.SetSpeedLimit(400_000);
        requester.Start();
        await WaitAsync(requester);

        Assert.Null(requester.Error);
        // Comparing the whole content, not just its length, shows that the limit loses, repeats
        // and reorders nothing.
        Assert.Equal(_servers.Large, requester.DataBytes.AsSpan(0, (int)requester.DataStreamLen).ToArray());
    }

    /// <summary>
    /// Returns a finished request, which the caller has to dispose. A null idle leaves the
    /// requester's own timeout in place, and a range of 0 asks for the whole file.
    /// </summary>
    private async Task<HttpRequester> RunAsync(string path, long range = 0, TimeSpan? idle = null,
        DownloadQueue.QueueType queue = DownloadQueue.QueueType.Normal)
    {
        var requester = new HttpRequester(_servers.MainUrl(path), 16 * 1024, queue);
        if (idle is { } timeout)
        {
            requester.IdleTimeout = timeout;
        }

        requester.SetRequestRange(range);
        requester.Start();
        await WaitAsync(requester);
        return requester;
    }

    /// <summary>
    /// Has no time limit of its own, so it returns only when the requester reports its end, by
    /// success or by error.
    /// </summary>
    private static async Task WaitAsync(HttpRequester requester)
    {
        while (!requester.IsFinished)
        {
            await Task.Delay(1);
        }
    }
}
