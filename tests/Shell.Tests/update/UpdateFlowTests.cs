/*
 * Runs the whole start-up update on a PatchRig, which gives each test its own folders and content
 * server. A test writes the install's list with Install and the server's with Serve, then drives
 * UpdateOnStartUp through RoutineDriver. Copying the install's list into the persistent folder
 * first imitates a client that has started before. Results are read from three places: the boxes
 * shown, the paths requested and the files left on disk.
 */
using Vamtquist.StandIns.Server;
using WexoUpdater;

namespace Vamtquist.Shell.Tests.Update;

/// <summary>The start-up update against a real content server: what it fetches, keeps and refuses.</summary>
public sealed class UpdateFlowTests : IAsyncLifetime
{
    private PatchRig _rig = null!;

    /// <summary>
    /// xUnit awaits this before each test, so _rig is set by the time a test body runs.
    /// </summary>
    public async ValueTask InitializeAsync() => _rig = await PatchRig.StartAsync();

    public async ValueTask DisposeAsync() => await _rig.DisposeAsync();

    [Fact]
    public async Task A_first_start_seeds_the_folder_and_fetches_only_the_files_that_changed()
    {
        _rig.Installed.Write("Res/pack.idx", "index");
        // Install writes only the list, not the files it names. Setting/same.txt is left out of
        // the download because its digest is equal in both lists.
        _rig.Install(1, ("Setting/same.txt", "same"), ("Setting/a.txt", "old"));
        PatchFileList remote = _rig.Serve(2, ("Setting/same.txt", "same"), ("Setting/a.txt", "new"), ("Setting/b.txt", "added"));
        KUpdaterMgr updater = _rig.NewUpdater();

        Assert.True(await RoutineDriver.RunAsync(updater.UpdateOnStartUp()));

        Assert.Empty(_rig.Boxes);
        Assert.Equal(["/patch/main/2/Setting/a.txt", "/patch/main/2/Setting/b.txt"], _rig.FilePaths());
        Assert.Equal(("new", "added"), (File.ReadAllText(_rig.Persistent["Setting/a.txt"]), File.ReadAllText(_rig.Persistent["Setting/b.txt"])));
        Assert.Equal("index", File.ReadAllText(_rig.Persistent["Res/pack.idx"]));
        var saved = new PatchFileList();
        saved.Unmarshal(File.ReadAllText(_rig.Persistent["PatchFileList.json"]));
        Assert.Equal(2, saved.UpdateVersion);
        // After a full update the saved list names the same files as the remote one, and the
        // resume list, no longer needed, is gone.
        Assert.Equal(remote.FileList!.Keys, saved.FileList!.Keys);
        Assert.False(File.Exists(_rig.Persistent["downloaded"]));
        Assert.Equal(2, updater.patchFileList!.UpdateVersion);
    }

    [Fact]
    public async Task A_dead_main_host_moves_the_files_to_the_backup_host()
    {
        _rig.Install(1);
        _rig.Serve(2, ("a.txt", "A"), ("b.txt", "B"));
        // The prefix covers the list and files of version 2 but not version.json, so the main host
        // still names the version and fails only afterwards.
        _rig.Server.Faults.Set("/patch/main/2/", new Fault { StatusCode = 500 });

        Assert.True(await RoutineDriver.RunAsync(_rig.NewUpdater().UpdateOnStartUp()));

        Assert.Empty(_rig.Boxes);
        Assert.Equal(("A", "B"), (File.ReadAllText(_rig.Persistent["a.txt"]), File.ReadAllText(_rig.Persistent["b.txt"])));
        Assert.Contains("/patch/backup/2/a.txt", _rig.FilePaths());
    }

    [Fact]
    public async Task A_resumed_download_fetches_only_what_the_resume_list_lacks()
    {
        _rig.Install(1);
        _rig.Serve(2, ("a.txt", "A"), ("b.txt", "B"));
        File.Copy(_rig.Installed["PatchFileList.json"], _rig.Persistent["PatchFileList.json"]);
        _rig.Persistent.Write("a.txt", "A");
        // The line alone is not enough: a.txt must also be on disk with its listed size, which is
        // why it is written just above. Only b.txt is then requested.
        _rig.Persistent.Write("downloaded", "a.txt\t" + PatchRig.Md5("A") + "\n");

        Assert.True(await RoutineDriver.RunAsync(_rig.NewUpdater().UpdateOnStartUp()));

        Assert.Equal(["/patch/main/2/b.txt"], _rig.FilePaths());
        Assert.Equal("B", File.ReadAllText(_rig.Persistent["b.txt"]));
    }

    [Fact]
    public async Task A_wrong_body_never_replaces_the_good_file_and_the_fourth_mismatch_stops_the_update()
    {
        _rig.Install(1, ("a.txt", "old"));
        File.Copy(_rig.Installed["PatchFileList.json"], _rig.Persistent["PatchFileList.json"]);
        _rig.Persistent.Write("a.txt", "old");
        _rig.Serve(2, ("a.txt", "new"));
        // "bad" has as many bytes as "new", so the size check cannot catch it and only the digest
        // can.
        _rig.Server.Faults.Set("/patch/main/2/a.txt", new Fault { WrongBody = "bad"u8.ToArray() });

        // Waits for the first box instead of the routine's end, as the failure is reported through
        // a box.
        Assert.True(await RoutineDriver.RunUntilAsync(_rig.NewUpdater().UpdateOnStartUp(), () => _rig.Boxes.Count > 0));

        Assert.Equal(UpdaterUi.Localize("UpdateModule/DownloadFailed"), Assert.Single(_rig.Boxes).Text);
        // One try and three repeats. The fault is on the main path only and the backup has the
        // right body, so a.txt staying "old" shows that a digest mismatch does not move the
        // download to the backup.
        Assert.Equal(4, _rig.FilePaths().Count);
        Assert.Equal("old", File.ReadAllText(_rig.Persistent["a.txt"]));
        // The exact listing also proves that no temporary file of the failed tries is left behind.
        Assert.Equal(["PatchFileList.json", "a.txt", "downloaded"], Listing(_rig.Persistent.Path));
    }

    [Fact]
    public async Task A_listed_path_that_climbs_out_of_the_folder_is_refused_and_the_old_list_stays()
    {
        _rig.Install(1);
        File.Copy(_rig.Installed["PatchFileList.json"], _rig.Persistent["PatchFileList.json"]);
        PatchFileList remote = _rig.Serve(2, ("a.txt", "A"));
        // The entry is added by hand after Serve because Serve also writes each file it lists,
        // which would put this one outside the served folder.
        remote.FileList!["../escaped.txt"] = new PatchFile { MD5 = PatchRig.Md5("x"), size = 1, ver = 2 };
        remote.Marshal2File(_rig.Served["patches/PatchFileList.json"]);

        Assert.True(await RoutineDriver.RunUntilAsync(_rig.NewUpdater().UpdateOnStartUp(), () => _rig.Boxes.Count > 0));

        Assert.Single(_rig.Boxes);
        Assert.False(File.Exists(Path.Combine(_rig.Persistent.Path, "..", "escaped.txt")));
        var kept = new PatchFileList();
        kept.Unmarshal(File.ReadAllText(_rig.Persistent["PatchFileList.json"]));
        // Version 1 shows that the refused list never replaced the one on disk.
        Assert.Equal(1, kept.UpdateVersion);
    }

    [Fact]
    public async Task Packs_that_cannot_be_written_stop_the_update_before_the_list_is_copied()
    {
        _rig.Installed.Write("Res/pack.idx", "index");
        _rig.Install(1);
        // The server offers the version already installed, so there is no patch to fetch and the
        // failure can come only from copying the packs.
        _rig.Serve(1);
        // A plain file named Res makes it impossible to create the folder that Res/pack.idx needs.
        _rig.Persistent.Write("Res", "a file where the folder belongs");

        Assert.True(await RoutineDriver.RunUntilAsync(_rig.NewUpdater().UpdateOnStartUp(), () => _rig.Boxes.Count > 0));

        Assert.Equal(UpdaterUi.Localize("UpdateModule/UpdateFailed"), Assert.Single(_rig.Boxes).Text);
        Assert.False(File.Exists(_rig.Persistent["PatchFileList.json"]));
    }

    [Fact]
    public async Task Clearing_the_folder_also_forgets_the_lists_that_describe_it()
    {
        // The lists have to go with the content: a digest match in PatchFileList.json is enough to
        // skip a file, so a list that outlived its files would keep them from being fetched again.
        // Only the log survives.
        foreach (string name in (string[])["Res/pack.idx", "Bundles/Android/map", "optionalPatchDownloaded", "PatchFileList.json", "downloaded", "patch_old.log"])
        {
            _rig.Persistent.Write(name, "x");
        }

        Assert.True(await RoutineDriver.RunAsync(UpdateModule.ClearPersistent()));

        Assert.Equal(["patch_old.log"], Listing(_rig.Persistent.Path));
    }

    [Fact]
    public void A_warning_closed_without_its_button_comes_back_until_it_is_pressed()
    {
        bool shown = false;
        // These replace the handlers set by the rig, whose IsMsgBoxShow reports an open box all
        // the time. With false, each box looks closed without a press.
        UpdaterUi.IsMsgBoxShow = () => shown;
        UpdaterUi.ShowMsgBox = (text, button, press) =>
        {
            shown = false;
            _rig.Boxes.Add((text, button, press));
        };
        IEnumerator<object?> warning = (IEnumerator<object?>)_rig.NewUpdater().WarnningMsg("big download", "go");

        // The first step shows a box, the second finds it closed and shows another, which makes
        // two. Pressing the newest lets the third step end the routine.
        warning.MoveNext();
        warning.MoveNext();
        _rig.Boxes[^1].Press();

        Assert.Equal(2, _rig.Boxes.Count);
        Assert.False(warning.MoveNext());
    }

    [Fact]
    public async Task Without_a_patch_list_the_version_is_0_and_the_in_game_check_passes()
    {
        string prefs = _rig.Persistent["prefs.json"];
        Preferences.Open(prefs);
        Preferences.SetInt("android.debug", 1);
        KUpdaterMgr updater = KUpdaterMgr.Instance;
        updater.Init();
        Assert.True(await RoutineDriver.RunAsync(updater.UpdateOnStartUp()));
        // Starting at null separates a callback that never ran from one that answered false.
        bool? answer = null;
        Assert.True(await RoutineDriver.RunAsync(UpdateModule.ValidateVersion(ok => answer = ok)));

        Assert.Null(updater.patchFileList);
        Assert.Equal((0, true, UpdaterState.emLoading), (GameEnv.GetUpdateVersion(), answer, updater.CurrentState));
        // No request at all means that even version.json was not asked for.
        Assert.Empty(_rig.Server.Requests.Snapshot());
    }

    /// <summary>
    /// Names of files and folders on the top level only. Ordinal order puts capitals first in any
    /// culture, so PatchFileList.json comes before a.txt.
    /// </summary>
    private static string[] Listing(string folder) =>
        [.. Directory.EnumerateFileSystemEntries(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal)!];
}
