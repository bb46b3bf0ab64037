/*
 * Runs the start-up update from an installed patch 1 to an offered patch 2 whose list Tell has
 * falsified. The falsified list must be saved into the served folder after Tell and before the
 * updater runs, as that copy is what the server hands out. The second test takes the same steps
 * without a lie, which shows that the refusals come from the falsified part and not from the
 * set-up.
 */
using WexoUpdater;

namespace Vamtquist.Shell.Tests.Update;

/// <summary>
/// A content server that announces patch version 2 and then serves a list that must not be used: the update stops
/// with the fetch-failed box before it fetches or writes anything, and the list on disk stays the old one.
/// </summary>
public sealed class LyingPatchListTests : IAsyncLifetime
{
    /// <summary>
    /// Compared as raw text at the end, to show that the player's file was not rewritten.
    /// </summary>
    private const string Preferences = """{"MusicVolume":"0.3"}""";

    private PatchRig _rig = null!;

    public async ValueTask InitializeAsync() => _rig = await PatchRig.StartAsync();

    public async ValueTask DisposeAsync() => await _rig.DisposeAsync();

    /// <summary>
    /// Two cases spoil a version and one leaves out a digest; Tell adds each of the others as a
    /// path. Those hold control characters, name the player's files or logs, or write dots as %2e,
    /// so that "%2e%2e/" turns into "../" only once decoded.
    /// </summary>
    [Theory]
    [InlineData("another main version")]
    [InlineData("another patch version")]
    [InlineData("Setting/a\0b.txt")]
    [InlineData("Setting/bell\u0007.txt")]
    [InlineData("%2e%2e/%2e%2e/outside.txt")]
    [InlineData("Bundles/%2e%2e/Res/pack.idx")]
    [InlineData("preferences.json")]
    [InlineData("logs/Client/client.log")]
    [InlineData("patch_2020_01_01_00_00_00.log")]
    [InlineData("an entry without a digest")]
    public async Task A_list_that_cannot_be_trusted_is_refused_before_anything_is_fetched(string lie)
    {
        _rig.Install(1, ("Setting/a.txt", "old"));
        // Puts the list of version 1 on disk as the current one, so that an unwanted overwrite
        // would show.
        File.Copy(_rig.Installed["PatchFileList.json"], _rig.Persistent["PatchFileList.json"]);
        _rig.Persistent.Write("preferences.json", Preferences);
        PatchFileList remote = _rig.Serve(2, ("Setting/a.txt", "new"));
        Tell(remote, lie);
        Directory.CreateDirectory(_rig.Served["patches/2"]);
        remote.Marshal2File(_rig.Served["patches/2/PatchFileList.json"]);

        // Stops at the first box, because the update does not go on by itself from there.
        Assert.True(await RoutineDriver.RunUntilAsync(_rig.NewUpdater().UpdateOnStartUp(), () => _rig.Boxes.Count > 0));

        Assert.Equal(UpdaterUi.Localize("UpdateModule/FetchFailed"), Assert.Single(_rig.Boxes).Text);
        Assert.Empty(_rig.FilePaths());
        // The backup address was tried as well, so a refused list is handled like one that could
        // not be fetched.
        Assert.Contains("/patch/backup/2/PatchFileList.json", _rig.Server.Requests.Snapshot().Select(r => r.Path));
        var kept = new PatchFileList();
        kept.Unmarshal(File.ReadAllText(_rig.Persistent["PatchFileList.json"]));
        Assert.Equal((_rig.MainVersion, 1), (kept.MainVersion, kept.UpdateVersion));
        Assert.Equal(Preferences, File.ReadAllText(_rig.Persistent["preferences.json"]));
        Assert.Contains("remote PatchFileList refused", PatchLog.Text());
        // The refused path is logged, but its NUL character must not get into the log as it is.
        Assert.DoesNotContain("\0", PatchLog.Text());
    }

    [Fact]
    public async Task The_same_list_told_truthfully_is_fetched_and_saved()
    {
        _rig.Install(1, ("Setting/a.txt", "old"));
        File.Copy(_rig.Installed["PatchFileList.json"], _rig.Persistent["PatchFileList.json"]);
        PatchFileList remote = _rig.Serve(2, ("Setting/a.txt", "new"));
        Directory.CreateDirectory(_rig.Served["patches/2"]);
        remote.Marshal2File(_rig.Served["patches/2/PatchFileList.json"]);

        Assert.True(await RoutineDriver.RunAsync(_rig.NewUpdater().UpdateOnStartUp()));

        Assert.Empty(_rig.Boxes);
        Assert.Equal("new", File.ReadAllText(_rig.Persistent["Setting/a.txt"]));
    }

    private void Tell(PatchFileList list, string lie)
    {
        switch (lie)
        {
            case "another main version":
                list.MainVersion = "9.9.9";
                break;
            case "another patch version":
                // The server announces version 2, so a list that calls itself 3 contradicts it.
                list.UpdateVersion = 3;
                break;
            case "an entry without a digest":
                list.FileList!["Setting/b.txt"] = new PatchFile { size = 1, ver = 2 };
                break;
            default:
                // The digest, size and version of this entry are all in order, which leaves the
                // path as the only ground for refusal.
                list.FileList![lie] = new PatchFile { MD5 = PatchRig.Md5("lie"), size = 3, ver = 2 };
                break;
        }
    }
}
