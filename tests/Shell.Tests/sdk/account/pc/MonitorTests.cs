using System.Text.Json.Nodes;
using Vamtquist.StandIns.PcLibraries;
using Vamtquist.StandIns.Server;
using ZorvSDK3;

namespace Vamtquist.Tests.Sdk.Pc;

/// <summary>Traces through the statistics library's stand-in to the server, as one signed JSON object each.</summary>
[Collection("SdkServices")]
public sealed class MonitorTests : IDisposable
{
    private const string Key = "monitor-key";
    private readonly PcRig _rig = new();
    private readonly StandInServer _server = StandInServer.StartAsync(new StandInServerOptions()).GetAwaiter().GetResult();

    public MonitorTests()
    {
        PcNativeLibrary.Provide(ZorvMonitorBridge.LibraryName, GameStatStandIn.Lookup);
        ZorvMonitor.CachedPath = _rig.Folder;
        ZorvMonitor.Instance.ZorvLogoutFinish();
        var config = ChannelConfigManager.Instance;
        config.SetValue("ZorvMonitorUrl", _server.BaseUri.AbsoluteUri.TrimEnd('/'));
        config.SetValue("ZorvHyrnUrl", _server.BaseUri.AbsoluteUri.TrimEnd('/'));
        config.SetValue("ZorvAppKey", Key);
        config.SetValue("ZorvChannelId", "zorvtest");
        _server.Monitor.AppKey = Key;
        ZorvMonitor.Instance.InitCppZorvMonitor();
    }

    public void Dispose()
    {
        _server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        _rig.Dispose();
    }

    [Fact]
    public void A_trace_arrives_with_the_common_attributes_and_the_callers_values_kept()
    {
        ZorvMonitor.Instance.ZorvTrace("probe", " ", " ", new() { ["channelid"] = "mine", ["n"] = 5 });

        var trace = Arrived("probe");
        Assert.Equal("mine", (string?)trace["channelid"]);
        Assert.Equal("0", (string?)trace["result"]);
        Assert.Equal(5, (int)trace["n"]!);
        Assert.False(trace.ContainsKey("remark"));
        Assert.False(trace.ContainsKey("uid"));
        Assert.Equal("{}", (string?)trace["share_ext"]);
        Assert.Equal("3.2.42", (string?)trace["apiver"]);
        Assert.Matches("^[0-9a-f]{32}$", (string?)trace["msgid"]);
        Assert.Equal(ZorvMonitor.Instance.GetGid(), (string?)trace["gid"]);
    }

    [Fact]
    public void The_uid_of_a_login_rides_on_traces_until_logout()
    {
        string ticket = Convert.ToBase64String("{\"uid\":\"777\",\"sign\":\"s\"}"u8);
        ZorvMonitor.Instance.ZorvLoginSuccess(ticket);
        ZorvMonitor.Instance.ZorvTrace("during", null, null, null);
        ZorvMonitor.Instance.ZorvLogoutFinish();
        ZorvMonitor.Instance.ZorvTrace("after", null, null, null);

        Assert.Equal("777", (string?)Arrived("during")["uid"]);
        Assert.False(Arrived("after").ContainsKey("uid"));
    }

    [Fact]
    public void A_refused_post_keeps_its_traces_until_the_server_takes_them()
    {
        _server.Monitor.AppKey = "another key";
        ZorvMonitor.Instance.ZorvTrace("kept", null, null, null);

        Assert.False(GameStatStandIn.Flush());
        Assert.DoesNotContain("kept", _server.Monitor.Actions);
        Assert.NotEmpty(_server.Requests.Matching(MonitorService.TracePath));

        _server.Monitor.AppKey = Key;
        Assert.Equal("kept", (string?)Arrived("kept")["action"]);
    }

    [Fact]
    public void Performance_log_lines_carry_the_held_roles_ids_and_go_with_the_runs_shared_facts()
    {
        ZorvMonitor.Instance.OnEnterGame(new RoleInfo { RoleId = "r1", RoleName = "Ann", ServerId = "s9" });
        ZorvMonitor.Instance.LogToHyrn("fps", 3, null, "perf");

        Assert.True(GameStatStandIn.Flush());
        var line = Assert.Single(_server.Monitor.Logs);
        Assert.Equal("fps", (string?)line["msg"]);
        var data = line["kvs"]!.AsObject();
        Assert.Equal(["r1", "Ann", "s9"], new[] { "zorv_roleid", "zorv_rolename", "zorv_serverid" }.Select(k => (string?)data[k]));
        var request = JsonNode.Parse(Assert.Single(_server.Requests.Matching(MonitorService.LogPath)).BodyText)!;
        Assert.Equal("3.2.42", (string?)request["share"]!["zorv_apiversion"]);
    }

    [Fact]
    public void A_new_monitor_keeps_the_install_id_draws_its_own_run_id_and_starts_without_a_login()
    {
        string ticket = Convert.ToBase64String("{\"uid\":\"777\",\"sign\":\"s\"}"u8);
        var earlier = new ZorvMonitor();
        earlier.ZorvLoginSuccess(ticket);
        ZorvMonitor.Instance = new ZorvMonitor();
        ZorvMonitor.Instance.ZorvTrace("fresh", null, null, null);

        var trace = Arrived("fresh");
        Assert.Equal(earlier.GetGid(), (string?)trace["gid"]);
        Assert.Equal(ZorvMonitor.Instance.GetSid(), (string?)trace["sid"]);
        Assert.NotEqual(earlier.GetSid(), ZorvMonitor.Instance.GetSid());
        Assert.False(trace.ContainsKey("uid"));
    }

    private JsonObject Arrived(string action)
    {
        Assert.True(GameStatStandIn.Flush());
        return Assert.Single(_server.Monitor.Traces, trace => (string?)trace["action"] == action);
    }
}
