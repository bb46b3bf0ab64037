/*
 * Sends requests with NetRequest to a test server and checks the result, status code, error text
 * and body each one ends with. Tests steer the server through its routes and faults and read its
 * request log to see what was really sent. The server is shared by the class, so the constructor
 * resets it before each test. Failures do not throw: Completion finishes normally and the outcome
 * is read from the request. One test steps engine frames itself to see when a waiting routine goes
 * on.
 */
using System.Net;
using System.Net.Sockets;
using Vamtquist.Shell.Tests.StandIns;
using Vamtquist.StandIns.Server;

namespace Vamtquist.Shell.Tests.Net;

public sealed class NetRequestTests : IClassFixture<ServerFixture>
{
    private readonly ServerFixture _fixture;

    public NetRequestTests(ServerFixture fixture)
    {
        _fixture = fixture;
        // The asserts on the request log count from its first entry, which holds only if the
        // requests of the test before are gone.
        fixture.Reset();
    }

    [Fact]
    public async Task A_get_brings_the_body_its_length_and_sends_the_callers_headers()
    {
        var request = NetRequest.Get(_fixture.Url("files/large.bin"));
        request.SetHeader("X-Client", "vamtquist");

        await request.Send().Completion;

        Assert.Equal((NetRequestResult.Success, 200L, (string?)null), (request.Result, request.StatusCode, request.Error));
        Assert.Equal(_fixture.Large, request.Bytes);
        Assert.Equal(_fixture.Large.Length, request.ContentLength);
        Assert.Equal(_fixture.Large.Length, request.BytesReceived);
        var logged = Assert.Single(_fixture.Server.Requests.Snapshot());
        Assert.Equal(("GET", "/files/large.bin", "vamtquist"), (logged.Method, logged.Path, logged.Header("X-Client")));
        // An Expect header would ask the server for a go-ahead before the body is sent; none may
        // be added.
        Assert.Null(logged.Header("Expect"));
    }

    [Fact]
    public async Task A_form_post_escapes_its_fields_and_a_raw_post_keeps_its_type()
    {
        // Sends the request body back untouched, so the response text is the encoded form exactly
        // as it was sent.
        _fixture.Server.Routes.Map("POST", "/echo", async context =>
        {
            context.Response.ContentType = "text/plain";
            await context.Request.Body.CopyToAsync(context.Response.Body);
        });

        var form = NetRequest.Post(_fixture.Url("echo"), [new("key", "a&b=c+d"), new("name", "周")]);
        await form.Send().Completion;
        var raw = NetRequest.Post(_fixture.Url("echo"), "{\"x\":1}"u8.ToArray(), "application/json");
        await raw.Send().Completion;

        // Left unescaped, the "&", "=" and "+" inside the value would read as separators and a
        // space. 周 is three bytes in UTF-8, hence three escapes.
        Assert.Equal("key=a%26b%3Dc%2Bd&name=%E5%91%A8", form.Text);
        var logged = _fixture.Server.Requests.Snapshot();
        Assert.Equal("application/x-www-form-urlencoded", logged[0].Header("Content-Type"));
        Assert.Equal(("{\"x\":1}", "application/json"), (raw.Text, logged[1].Header("Content-Type")));
    }

    [Fact]
    public async Task A_head_gives_the_length_without_a_body_and_a_range_gives_part()
    {
        var head = NetRequest.Head(_fixture.Url("files/letters.txt"));
        await head.Send().Completion;
        var range = NetRequest.Get(_fixture.Url("files/letters.txt"));
        // Both ends are counted from zero and included, so 2 to 4 is "cde", three letters,
        // answered with status 206.
        range.SetRange(2, 4);
        await range.Send().Completion;

        // The length comes from the response header, so it is 26 although no body arrives.
        Assert.Equal((NetRequestResult.Success, 26L), (head.Result, head.ContentLength));
        Assert.Empty(head.Bytes);
        Assert.Equal((206L, "cde"), (range.StatusCode, range.Text));
        Assert.Equal("bytes=2-4", _fixture.Server.Requests.Snapshot()[1].Header("Range"));
    }

    /// <summary>
    /// With null the server gives its own 404 for an absent file; a number forces that status on a
    /// file that exists.
    /// </summary>
    [Theory]
    [InlineData("files/absent.txt", null, 404)]
    [InlineData("files/letters.txt", 500, 500)]
    [InlineData("files/letters.txt", 503, 503)]
    public async Task An_error_status_is_a_protocol_error_with_its_code(string path, int? injected, int expected)
    {
        if (injected is { } status)
        {
            _fixture.Server.Faults.Set("/files/", new Fault { StatusCode = status });
        }

        var request = NetRequest.Get(_fixture.Url(path));
        await request.Send().Completion;

        Assert.Equal((NetRequestResult.ProtocolError, (long)expected), (request.Result, request.StatusCode));
        Assert.Contains(expected.ToString(System.Globalization.CultureInfo.InvariantCulture), request.Error);
    }

    [Fact]
    public async Task A_stalled_server_times_out_and_the_request_counts_as_in_flight_until_then()
    {
        // The server never answers, so only the client's own limit can end the request.
        _fixture.Server.Faults.Set("/files/", new Fault { Stall = Timeout.InfiniteTimeSpan });
        var request = NetRequest.Get(_fixture.Url("files/letters.txt"));
        request.TimeoutSeconds = 1;

        // Not awaited here, so that the next line sees the request while it is pending.
        request.Send();
        Assert.True(NetRequest.IsAnyInFlight);
        await request.Completion;

        // The status code is 0 because no response arrived.
        Assert.Equal((NetRequestResult.ConnectionError, 0L, "Request timeout"), (request.Result, request.StatusCode, request.Error));
        Assert.Equal(0, NetRequest.InFlightCount);
    }

    [Fact]
    public async Task A_server_that_goes_quiet_fails_the_idle_time_out()
    {
        _fixture.Server.Faults.Set("/files/", new Fault { Stall = Timeout.InfiniteTimeSpan });
        var request = NetRequest.Get(_fixture.Url("files/letters.txt"));
        // Limits the silence between data, not the total time, and reports it with a message of
        // its own.
        request.IdleTimeoutSeconds = 1;

        await request.Send().Completion;

        Assert.Equal((NetRequestResult.ConnectionError, "No data received for 1 s"), (request.Result, request.Error));
    }

    [Fact]
    public async Task A_download_to_a_file_replaces_it_only_when_whole()
    {
        using var folder = new TempFolder();
        string target = folder.Write("patch/large.bin", "old");

        // Times = 1 uses the fault up on the first request, so the later download of the same path
        // arrives whole.
        _fixture.Server.Faults.Set("/files/large.bin", new Fault { CutAfterBytes = 5000, Times = 1 });
        var cut = NetRequest.Get(_fixture.Url("files/large.bin"));
        cut.DownloadFile = target;
        await cut.Send().Completion;
        var missing = NetRequest.Get(_fixture.Url("files/absent.bin"));
        missing.DownloadFile = target;
        await missing.Send().Completion;

        Assert.Equal(NetRequestResult.ConnectionError, cut.Result);
        Assert.Equal(NetRequestResult.ProtocolError, missing.Result);
        Assert.Equal("old", File.ReadAllText(target));
        // The target is the only file in the folder, so the failed downloads left no partial file
        // beside it.
        Assert.Equal([target], Directory.GetFiles(folder["patch"]));

        var whole = NetRequest.Get(_fixture.Url("files/large.bin"));
        whole.DownloadFile = target;
        await whole.Send().Completion;

        Assert.Equal(NetRequestResult.Success, whole.Result);
        // The body went to disk, so Bytes stays empty. The MD5 is lower-case hex over the whole
        // file, and null for the download that was cut.
        Assert.Empty(whole.Bytes);
        Assert.Equal(_fixture.Large, File.ReadAllBytes(target));
        Assert.Equal(Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(_fixture.Large)), whole.DownloadMd5);
        Assert.Null(cut.DownloadMd5);
    }

    [Fact]
    public async Task An_abort_ends_the_request_at_once_as_a_failure()
    {
        // Keeps the request open, so that the abort and not an answer is what ends it.
        _fixture.Server.Faults.Set("/files/", new Fault { Stall = Timeout.InfiniteTimeSpan });
        using var request = NetRequest.Get(_fixture.Url("files/letters.txt")).Send();

        request.Abort();
        await request.Completion;

        Assert.True(request.IsDone);
        Assert.Equal((NetRequestResult.ConnectionError, "Request aborted"), (request.Result, request.Error));
    }

    [Fact]
    public async Task A_cut_body_is_a_failure_not_a_short_success()
    {
        _fixture.Server.Faults.Set("/files/large.bin", new Fault { CutAfterBytes = 1000 });

        var request = NetRequest.Get(_fixture.Url("files/large.bin"));
        await request.Send().Completion;

        Assert.Equal(NetRequestResult.ConnectionError, request.Result);
        // Bytes sent just before the cut may not arrive, so only the upper bound is certain.
        Assert.True(request.BytesReceived <= 1000);
    }

    [Fact]
    public async Task Chunked_and_wrong_bodies_arrive_as_sent()
    {
        _fixture.Server.Faults.Set("/files/large.bin", new Fault { Chunked = true, Times = 1 });
        _fixture.Server.Faults.Set("/files/letters.txt", new Fault { WrongBody = "zzz"u8.ToArray() });

        var chunked = NetRequest.Get(_fixture.Url("files/large.bin"));
        await chunked.Send().Completion;
        var wrong = NetRequest.Get(_fixture.Url("files/letters.txt"));
        await wrong.Send().Completion;

        // A chunked response announces no length, which shows as -1, yet the body must be
        // complete.
        Assert.Equal((NetRequestResult.Success, -1L), (chunked.Result, chunked.ContentLength));
        Assert.Equal(_fixture.Large, chunked.Bytes);
        // A wrong body still arrives as it was sent: the request does not judge content.
        Assert.Equal("zzz", wrong.Text);
    }

    [Fact]
    public void A_routine_that_yields_a_request_goes_on_in_the_frame_after_it_is_done()
    {
        using var world = new EngineWorld();
        var fetcher = new SceneObject("fetcher").AddComponent<Fetcher>();
        fetcher.Url = _fixture.Url("files/letters.txt");

        // Runs Fetch up to its first yield before returning, which is why Request is already set
        // on the next statement.
        fetcher.StartRoutine(fetcher.Fetch());
        // Waits on this thread, which steps the frames, so the routine is not moved to another.
        Assert.True(((IAsyncResult)fetcher.Request!.Completion).AsyncWaitHandle.WaitOne(TimeSpan.FromMinutes(1)));
        // The request is done, but the routine goes on only when a frame is stepped, so Text is
        // still null.
        Assert.Null(fetcher.Text);
        world.Step();

        Assert.Equal(ServerFixture.Letters, fetcher.Text);
    }

    [Fact]
    public async Task No_listener_is_a_connection_failure()
    {
        // Port 0 lets the system choose a free port; once the listener stops, nothing answers
        // there and the connection is refused.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        int port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();

        var request = NetRequest.Get($"http://127.0.0.1:{port}/x");
        await request.Send().Completion;

        Assert.Equal((NetRequestResult.ConnectionError, 0L), (request.Result, request.StatusCode));
        Assert.StartsWith("Cannot connect", request.Error);
    }

    /// <summary>
    /// Sets Request before it yields, so the test can wait for the same request, and Text only
    /// after the routine goes on, which makes Text the sign that it did.
    /// </summary>
    private sealed class Fetcher : Component
    {
        public string Url { get; set; } = "";

        public NetRequest? Request { get; private set; }

        public string? Text { get; private set; }

        public System.Collections.IEnumerator Fetch()
        {
            Request = NetRequest.Get(Url).Send();
            yield return Request;
            Text = Request.Text;
        }
    }
}
