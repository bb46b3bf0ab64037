/*
 * Checks the content server's patch routes over real HTTP, with the updater's own RemoteVersion,
 * PatchFileList, HttpRequester and NetRequest as clients. xUnit builds a new instance for each
 * test case but shares one UpdateServers fixture between them, so the constructor resets the
 * servers before each case runs. Coroutines are driven to their end by RoutineDriver, while plain
 * requests are polled or awaited.
 */
using Vamtquist.StandIns.Server;
using WexoUpdater;

namespace Vamtquist.Shell.Tests.Update;

public sealed class PatchHostTests : IClassFixture<UpdateServers>
{
    private readonly UpdateServers _servers;

    public PatchHostTests(UpdateServers servers)
    {
        _servers = servers;
        servers.Reset();
        UpdaterSetup.Ensure();
    }

    [Fact]
    public async Task The_backup_base_serves_the_table_and_list_of_built_content_when_the_main_one_fails()
    {
        // Both base addresses are on the main server here, so the fault is limited to the
        // /patch/main/ prefix; a fault on the whole host would take the backup route down too.
        _servers.Main.Faults.Set("/patch/main/", new Fault { StatusCode = 500 });
        var table = new RemoteVersion(
            _servers.MainUrl("patch/main/version.json"), _servers.MainUrl("patch/backup/version.json"));
        var list = new PatchFileList();

        Assert.True(await RoutineDriver.RunAsync(table.GetRemoteVersion()));
        int version = table.remoteVersionInfo["1.0.0"].UdpateVersion;
        string listUrl = _servers.MainUrl($"patch/backup/{version}/PatchFileList.json");
        Assert.True(await RoutineDriver.RunAsync(list.UnmarshalFromUrl(listUrl)));

        Assert.Equal(4, version);
        Assert.True(list.isDone);
        Assert.Equal(["Setting/a b.txt", "Bundles/Android/map"], list.FileList!.Keys);
    }

    [Theory]
    [InlineData("patch/main/4/Setting/a%20b.txt", 3)]
    [InlineData("patch/backup/4/DLC/Bundles/Android/map", 200_000)]
    public async Task Files_are_served_under_the_patch_version_and_match_the_list(string path, int size)
    {
        using var requester = new HttpRequester(_servers.MainUrl(path), 8192, DownloadQueue.QueueType.Normal);
        requester.Start();
        // The requester finishes in the background, so the test polls it; the token ends the wait
        // if the run is cancelled.
        while (!requester.IsFinished)
        {
            await Task.Delay(1, TestContext.Current.CancellationToken);
        }

        Assert.Null(requester.Error);
        Assert.Equal(size, requester.DataStreamLen);
    }

    [Theory]
    [InlineData("patch/main/3/PatchFileList.json")]
    [InlineData("patch/main/4/%2E%2E/%2E%2E/etc/passwd")]
    [InlineData("patch/main/x/Setting/a%20b.txt")]
    [InlineData("patch/main/4/none.txt")]
    public async Task Other_versions_missing_files_and_climbing_paths_are_not_found(string path)
    {
        var request = NetRequest.Get(_servers.MainUrl(path));

        await request.Send().Completion;

        Assert.Equal(404, request.StatusCode);
    }
}
