/*
 * Runs the client's update at launch and checks both what the script reports and which files lie
 * in the user folder afterwards. One scenario launches twice in the same folder to show that the
 * second start has nothing left to fetch; the other points the main host at a dead address.
 */
namespace Vamtquist.Tests.Client.Scenarios;

/// <summary>The start-up update of the sample against the launch's own content server.</summary>
public sealed class UpdateScenarios : IDisposable
{
    /// <summary>
    /// Prints one line of three fields parted by spaces. The checks need this shape: the version is
    /// read as the last field, and the saved size is searched for with a space on both sides.
    /// </summary>
    private const string Report = """
        print("finished=" .. tostring(Shell.DlcModule.bDownloaderFinished) .. " saved=" .. Shell.DlcModule.nSavedSize
          .. " version=" .. Shell.GameEnv.GetUpdateVersion())
        """;

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task A_fresh_start_fetches_its_patch_and_the_map_and_the_next_start_fetches_nothing()
    {
        ClientRun first = await ClientRun.StartAsync(_folder, Report);

        Assert.Equal(0, first.ExitCode);
        string[] listed = File.ReadAllLines(_folder["user/optionalPatchDownloaded"]);
        Assert.Contains(listed, line => line.StartsWith("Bundles/Android/maps/town\t", StringComparison.Ordinal));
        Assert.True(File.Exists(_folder["user/Setting/UI/UISetting.tab"]));
        Assert.True(File.Exists(_folder["user/Res/pack0.dat"]));
        Assert.False(File.Exists(_folder["user/downloaded"]));
        Assert.StartsWith("finished=true saved=", first.Output[^1], StringComparison.Ordinal);
        // The spaces make the match exact: " saved=0 " is not found in " saved=1000 ".
        Assert.DoesNotContain(" saved=0 ", first.Output[^1], StringComparison.Ordinal);

        // It uses the same folder as the first launch, so it finds the files and the list that the
        // first one left.
        ClientRun second = await ClientRun.StartAsync(_folder, Report);

        Assert.Equal(0, second.ExitCode);
        // Compares the whole "version=" field, so the second start has to know the updated version
        // without downloading it again.
        Assert.Equal(first.Output[^1].Split(' ')[^1], second.Output[^1].Split(' ')[^1]);
        Assert.Contains(" saved=0 ", second.Output[^1], StringComparison.Ordinal);
        Assert.Equal(listed, File.ReadAllLines(_folder["user/optionalPatchDownloaded"]));
    }

    [Fact]
    public async Task A_dead_main_host_leaves_the_update_to_the_backup_host()
    {
        // The updater logs each refused connection, and the switch to the backup host, as errors.
        ClientRun run = await ClientRun.Expecting("Connection refused (127.0.0.1:9)", "主地址下载失败，切换备用地址")
            .StartAsync(_folder, Report, "--set", "Global.ExternalCDN=http://127.0.0.1:9/patch/main");

        Assert.Equal(0, run.ExitCode);
        Assert.StartsWith("finished=true", run.Output[^1], StringComparison.Ordinal);
        // The map's file shows that content arrived, which the finished flag alone would not.
        Assert.True(File.Exists(_folder["user/Bundles/Android/maps/town"]));
    }
}
