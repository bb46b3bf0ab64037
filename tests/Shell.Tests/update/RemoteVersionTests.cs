/*
 * Covers how RemoteVersion turns the version table into VersionInfo entries and how it fetches
 * that table from a main and a backup host. The parsing tests call ParseRemoteVersion directly on
 * text, with empty addresses because nothing is fetched. The two fetching tests run the
 * GetRemoteVersion coroutine against the fixture's servers, which hold faults and recorded
 * requests and are therefore reset for each test. The result also depends on the static
 * UpdaterUi.BuildNumber, so it must be set before a parse.
 */
using Vamtquist.Shell.Tests.StandIns;
using Vamtquist.StandIns.Server;
using WexoUpdater;

namespace Vamtquist.Shell.Tests.Update;

public sealed class RemoteVersionTests : IClassFixture<UpdateServers>
{
    /// <summary>
    /// Entry 1.0.0 lists patch 3, but its zuf and its buildNum2Version key both equal build 1234.
    /// Parsed as build 1234 it gives version 7 and IsShenhe true; parsed as build 1235 it gives 3
    /// and false. The unknownKey value checks that extra data does not spoil the entry.
    /// </summary>
    private const string Table = """
        {"1.0.0":{"updateVersion":3,"zuf":1234,"waitingDlc":1,"blockMsg":"closed","newUpdate":2,"updateMsg":"get it",
        "downloadConfig":{"Waiting":[100,5]},"buildNum2Version":{"1234":7},"unknownKey":[1,{"a":2}]},
        "0.9.0":{"updateVersion":2,"zuf":0}}
        """;

    private readonly UpdateServers _servers;

    public RemoteVersionTests(UpdateServers servers)
    {
        _servers = servers;
        servers.Reset();
        UpdaterSetup.Ensure();
        // The build number is static and one test changes it to 1235, so it is put back to 1234
        // for each test.
        UpdaterUi.BuildNumber = 1234;
    }

    [Fact]
    public void An_entry_takes_every_key_and_the_review_builds_patch_version()
    {
        var table = new RemoteVersion("", "");

        Assert.True(table.ParseRemoteVersion(Table));

        Assert.Equal(["1.0.0", "0.9.0"], table.remoteVersionInfo.Keys);
        VersionInfo entry = table.remoteVersionInfo["1.0.0"];
        Assert.Equal((7, true, true, "closed", 2, "get it"),
            (entry.UdpateVersion, entry.IsShenhe, entry.WaitingDlc, entry.BlockMsg, entry.NewUpdate, entry.UpdateMsg));
        Assert.Equal([100, 5], entry.GetDownloadConfig("Waiting")!);
        Assert.Null(entry.PackageUrl);
        VersionInfo older = table.remoteVersionInfo["0.9.0"];
        Assert.Equal((2, false), (older.UdpateVersion, older.IsShenhe));
    }

    [Fact]
    public void Another_build_keeps_the_listed_patch_version_and_is_no_review_build()
    {
        UpdaterUi.BuildNumber = 1235;
        var table = new RemoteVersion("", "");

        table.ParseRemoteVersion(Table);

        VersionInfo entry = table.remoteVersionInfo["1.0.0"];
        Assert.Equal((3, false), (entry.UdpateVersion, entry.IsShenhe));
    }

    /// <summary>
    /// A parse is all or nothing: in the cases with 1.1.0 the first entry is valid, yet it must not
    /// appear in the table either. Numbers must be JSON integers, so "3" in quotes and 3.5 both
    /// fail.
    /// </summary>
    [Theory]
    [InlineData("""{"1.0.0":{"updateVersion":"3"}}""")]
    [InlineData("""{"1.0.0":{"updateVersion":3.5}}""")]
    [InlineData("""{"1.0.0":{"waitingDlc":1},"1.1.0":{"downloadConfig":{"Waiting":["a"]}}}""")]
    [InlineData("""[1,2]""")]
    [InlineData("""null""")]
    [InlineData("""{"1.0.0":{"updateVersion":1},"1.1.0":null}""")]
    [InlineData("""<html>""")]
    public void A_table_with_a_wrong_value_adds_nothing_and_logs_the_text(string text)
    {
        var table = new RemoteVersion("", "");

        Assert.False(table.ParseRemoteVersion(text));

        Assert.Empty(table.remoteVersionInfo);
        Assert.Contains("RemoteVersionParse error, content = " + text, PatchLog.Text());
    }

    [Fact]
    public void A_later_parse_adds_to_the_table_and_replaces_entries_of_the_same_name()
    {
        var table = new RemoteVersion("", "");
        table.ParseRemoteVersion("""{"1.0.0":{"updateVersion":1},"2.0.0":{"updateVersion":1}}""");

        // Only 1.0.0 is named in the second text, so it goes from 1 to 5 while 2.0.0 keeps 1.
        table.ParseRemoteVersion("""{"1.0.0":{"updateVersion":5}}""");

        Dictionary<string, VersionInfo> entries = table.remoteVersionInfo;
        Assert.Equal((5, 1), (entries["1.0.0"].UdpateVersion, entries["2.0.0"].UdpateVersion));
    }

    [Fact]
    public async Task A_failing_main_host_falls_back_to_the_backup_with_the_same_timestamp()
    {
        _servers.Main.Faults.Set("/version.json", new Fault { StatusCode = 500 });
        var table = new RemoteVersion(_servers.MainUrl("version.json"), _servers.BackupUrl("version.json"));

        Assert.True(await RoutineDriver.RunAsync(table.GetRemoteVersion()));

        Assert.True(table.isDone);
        Assert.Equal(3, table.remoteVersionInfo["1.0.0"].UdpateVersion);
        // Single also proves that each host was asked just once. Equal queries show that the v
        // value is made once per fetch and not again for the backup.
        string mainQuery = Assert.Single(_servers.Main.Requests.Snapshot()).Query;
        string backupQuery = Assert.Single(_servers.Backup.Requests.Snapshot()).Query;
        Assert.StartsWith("?v=", mainQuery);
        Assert.Equal(mainQuery, backupQuery);
    }

    [Fact]
    public async Task When_both_hosts_fail_only_the_quit_box_remains_and_the_routine_waits_for_it()
    {
        _servers.Main.Faults.Set("/version.json", new Fault { StatusCode = 404 });
        // The backup answers, but with a body that cannot be parsed, which must count as a failure
        // just like the main host's 404.
        _servers.Backup.Faults.Set("/version.json", new Fault { WrongBody = "not json"u8.ToArray() });
        Action? press = null;
        // Each box overwrites the last one, so press ends up holding the action of the box that
        // remains.
        UpdaterUi.ShowMsgBox = (text, button, action) => press = action;
        var table = new RemoteVersion(_servers.MainUrl("version.json"), _servers.BackupUrl("version.json"));
        var routine = table.GetRemoteVersion();

        // False means that the routine was still waiting after 50 frames. The same routine object
        // is run again below, so it carries on from that wait and does not start over.
        Assert.False(await RoutineDriver.RunAsync(routine, frames: 50));
        Assert.NotNull(press);
        Assert.Empty(table.remoteVersionInfo);

        press!();
        Assert.True(await RoutineDriver.RunAsync(routine));
        Assert.True(KUpdaterMgr.Instance.IsGameStop);
        Assert.Contains("[Updater] GetRemoteVersion Failed!", PatchLog.Text());
    }
}
