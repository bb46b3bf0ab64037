using System.Text.Json;
using Vamtquist.StandIns.Server;

namespace Vamtquist.Shell.Tests.StandIns;

public sealed class ServerControlTests : IClassFixture<ServerFixture>
{
    private readonly ServerFixture _fixture;

    private static CancellationToken Cancel => TestContext.Current.CancellationToken;

    public ServerControlTests(ServerFixture fixture)
    {
        _fixture = fixture;
        // xUnit builds a new instance for each test but keeps one fixture, so without this a
        // leftover fault or log entry would upset the next test's statuses and counts.
        fixture.Reset();
    }

    [Fact]
    public async Task Faults_set_over_http_apply_for_their_count_and_the_log_leaves_out_control_calls()
    {
        var client = SharedHttp.Client;
        // With times=1 the fault is used up by the first request: v=1 gets 503 and v=2 gets 200.
        using var set = await client.PostAsync(_fixture.Url("_control/faults?prefix=/files/&status=503&times=1"), null, Cancel);
        Assert.Equal(204, (int)set.StatusCode);

        using var first = await client.GetAsync(_fixture.Url("files/letters.txt?v=1"), Cancel);
        using var second = await client.GetAsync(_fixture.Url("files/letters.txt?v=2"), Cancel);
        string log = await client.GetStringAsync(_fixture.Url("_control/requests"), Cancel);

        Assert.Equal((503, 200), ((int)first.StatusCode, (int)second.StatusCode));
        using var entries = JsonDocument.Parse(log);
        Assert.Equal(2, entries.RootElement.GetArrayLength());
        Assert.Equal("?v=2", entries.RootElement[1].GetProperty("query").GetString());
        Assert.Equal("2", _fixture.Server.Requests.Snapshot()[1].QueryValue("v"));
    }

    [Fact]
    public async Task The_longest_prefix_wins_and_content_outside_the_folder_is_not_served()
    {
        _fixture.Server.Faults.Set("/", new Fault { StatusCode = 500 });
        _fixture.Server.Faults.Set("/files/", new Fault { StatusCode = 502 });
        _fixture.Server.Faults.Set("/files/letters.txt", new Fault { Chunked = true });

        using var outer = await SharedHttp.Client.GetAsync(_fixture.Url("other"), Cancel);
        using var inner = await SharedHttp.Client.GetAsync(_fixture.Url("files/x"), Cancel);
        using var exact = await SharedHttp.Client.GetAsync(_fixture.Url("files/letters.txt"), Cancel);
        // The faults must go first, or a matching prefix would answer 500 or 502 and hide the 404
        // checked below.
        _fixture.Server.Faults.ClearAll();
        using var climb = await SharedHttp.Client.GetAsync(_fixture.Url("files/%2E%2E/%2E%2E/etc/passwd"), Cancel);

        Assert.Equal((500, 502, 200), ((int)outer.StatusCode, (int)inner.StatusCode, (int)exact.StatusCode));
        Assert.Equal(404, (int)climb.StatusCode);
    }
}
