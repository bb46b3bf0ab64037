/*
 * Runs the client against a content server whose patch lists and answers a test can falsify, and
 * checks what the client then fetches, logs and leaves on disk. The client keeps its files under
 * `user` in `_folder`, so a second start within one test finds what the first one left. A usual
 * test starts honestly, changes the list or the files, clears the recorded requests, starts again
 * and compares the requests, the decrypted patch log and the files with the built content. Tests
 * that must act during a run start the client without awaiting it and poll the server, the disk or
 * the automation driver for the right moment.
 */
using System.Diagnostics;
using Vamtquist.Engine;
using Vamtquist.StandIns.Server;
using WexoUpdater;

namespace Vamtquist.Tests.Client.Scenarios;

/// <summary>The start-up update and the optional download of the sample against a server that lies or fails.</summary>
public sealed class LyingServerScenarios : IAsyncLifetime
{
    /// <summary>
    /// One string serves as the end of the server path after `/DLC/` and as the file's place under
    /// the client's `user` folder, so the tests can join it to either.
    /// </summary>
    private const string Town = "Bundles/Android/maps/town";

    /// <summary>
    /// Also the key of the file in the list's optional files, and its path in the built content
    /// that the fetched copy is compared with.
    /// </summary>
    private const string Field = "Bundles/Android/maps/field";

    /// <summary>
    /// Only the digest and the length of this text go into a lying list; no such file is put on the
    /// server. It is plain ASCII, so its 21 characters are also 21 bytes and `Length` can stand as
    /// the size.
    /// </summary>
    private const string Preferences = """{"MusicVolume":"0.3"}""";

    /// <summary>
    /// The client's folder, apart from the one the server keeps for itself. It lasts for the whole
    /// test, which is what lets a later start meet the files of an earlier one.
    /// </summary>
    private readonly TempFolder _folder = new();

    /// <summary>
    /// Set in `InitializeAsync`, which xUnit awaits before the test runs, because a constructor
    /// cannot await the server's start. xUnit makes a new instance for each case, so faults, lists
    /// and recorded requests do not carry over.
    /// </summary>
    private LyingServer _server = null!;

    public async ValueTask InitializeAsync() => _server = await LyingServer.StartAsync();

    public async ValueTask DisposeAsync()
    {
        await _server.DisposeAsync();
        _folder.Dispose();
    }

    /// <summary>
    /// The first lie changes the version the list claims for itself. The other three add a file
    /// under a name that must not be written: the player's own preferences, a name with a NUL
    /// character in it, and a path whose escaped dots would climb out of the folder.
    /// </summary>
    [Theory]
    [InlineData("another main version")]
    [InlineData("preferences.json")]
    [InlineData("Setting/a\0b.txt")]
    [InlineData("%2e%2e/%2e%2e/Res/pack.idx")]
    public async Task A_lying_patch_list_is_refused_with_a_box_and_the_next_honest_start_fetches_nothing_again(string lie)
    {
        // An honest start comes first, so that there are preferences to protect and optional files
        // that must survive the refusal.
        Assert.Equal(0, (await Run("print('ready')")).ExitCode);
        string prefs = File.ReadAllText(_folder["user/preferences.json"]);
        PatchFileList lying = _server.List();
        // One above the honest version, so the client sees something new to update to. With an
        // honest list at 7, the lie is announced as 8 and its list lies at
        // `patches/8/PatchFileList.json`.
        lying.UpdateVersion = _server.Version + 1;
        if (lie == "another main version")
        {
            // `Announce` still files its entry under the honest main version, so the client finds
            // the entry and meets the contradiction only in the list itself.
            lying.MainVersion = "9.9.9";
        }
        else
        {
            string md5 = Md5Helper.Md5String(Preferences, null).ToLowerInvariant();
            // The entry carries the lying version, so a client that believed it would ask for the
            // file under `/patch/main/` and that version, which is the prefix the request check
            // below looks for.
            lying.FileList![lie] = new PatchFile { MD5 = md5, size = Preferences.Length, ver = lying.UpdateVersion };
        }

        _server.Announce(lying.UpdateVersion, lying);
        // The error box stops start-up before the script can print, so the run is given a limit of
        // 400 frames to end by. No exit code is checked here, only that `ready` is missing and the
        // refusal is in the log.
        ClientRun refused = await ClientRun.Expecting("remote PatchFileList refused", "download PatchFileList from backup",
            "ErrorDialog szDesc=").StartAsync(_folder, "print('ready')", "--server", _server.Url, "--frames", "400");

        Assert.DoesNotContain("ready", refused.Output);
        Assert.Contains("remote PatchFileList refused", PatchLog());
        Assert.Contains("ErrorDialog szDesc=", PatchLog());
        Assert.Equal(prefs, File.ReadAllText(_folder["user/preferences.json"]));
        // The list itself has to be fetched before it can be refused, so it is the one path
        // allowed under the lying version.
        Assert.DoesNotContain(_server.Requested(), path => path.StartsWith($"/patch/main/{lying.UpdateVersion}/", StringComparison.Ordinal)
            && !path.EndsWith("PatchFileList.json", StringComparison.Ordinal));

        // The server tells the truth again: the content is still there and nothing is fetched anew.
        _server.Announce(_server.Version, _server.List());
        // Dropped so that the check below sees the requests of the honest start alone, not the
        // downloads of the first one.
        _server.Server.Requests.Clear();
        ClientRun honest = await Run("print('ready')");

        Assert.Equal(0, honest.ExitCode);
        Assert.Contains("ready", honest.Output);
        // Optional files are the ones served under a `DLC` segment, so its absence shows that the
        // client took the copies on disk as good.
        Assert.DoesNotContain(_server.Requested(), path => path.Contains("/DLC/", StringComparison.Ordinal));
        Assert.True(File.Exists(_folder["user/" + Town]));
    }

    /// <summary>
    /// The first start installs a whole town. Cutting the file between the two starts leaves the
    /// name in place with the wrong content, so a client that looked only for the file's presence
    /// would miss it.
    /// </summary>
    [Fact]
    public async Task A_town_archive_cut_short_on_disk_is_fetched_again_and_the_player_told()
    {
        Assert.Equal(0, (await Run("print('ready')")).ExitCode);
        byte[] town = File.ReadAllBytes(_folder["user/" + Town]);
        // The first half stays: an archive of 1001 bytes would be left with 500.
        File.WriteAllBytes(_folder["user/" + Town], town[..(town.Length / 2)]);
        _server.Server.Requests.Clear();

        ClientRun again = await Run("print('ready')");

        Assert.Equal(0, again.ExitCode);
        // Only the end of the path is compared, since the host and the version the file last
        // changed in stand before it.
        Assert.Contains(_server.Requested(), path => path.EndsWith("/DLC/" + Town, StringComparison.Ordinal));
        Assert.Equal(town, File.ReadAllBytes(_folder["user/" + Town]));
        Assert.Contains("damaged on disk, fetching again: " + Town, PatchLog());
    }

    // The digest names the file; a size that the list gets wrong must not make every start fetch it again.
    [Fact]
    public async Task An_optional_file_listed_with_a_wrong_size_is_fetched_once_and_kept()
    {
        PatchFileList lying = _server.List();
        // The digest stays true, so the download itself can be accepted; only a check by size
        // would find fault with the file. The version is not raised either: the list simply
        // replaces what is announced for the honest one.
        lying.OptionalPatchFileList![Field].size += 1;
        _server.Announce(_server.Version, lying);
        Assert.Equal(0, (await Run("print('ready')")).ExitCode);
        _server.Server.Requests.Clear();

        ClientRun again = await Run("print('ready')");

        Assert.Equal(0, again.ExitCode);
        Assert.DoesNotContain(_server.Requested(), path => path.Contains("/DLC/", StringComparison.Ordinal));
        Assert.Equal(File.ReadAllBytes(Path.Combine(RepositoryTree.BuiltContent(), Field)),
            File.ReadAllBytes(_folder["user/" + Field]));
        // The log is gathered from both starts, so neither may have called the file damaged.
        Assert.DoesNotContain("damaged on disk", PatchLog(), StringComparison.Ordinal);
    }

    /// <summary>
    /// With `waitingDlc` at 0 start-up goes on although no optional file can be had, so the script
    /// runs while the download keeps failing behind it.
    /// </summary>
    [Fact]
    public async Task An_optional_file_whose_server_path_keeps_failing_is_tried_ever_later_and_logged_once()
    {
        _server.Announce(_server.Version, _server.List(), waitingDlc: 0);
        // Every optional file fails, so the first in line is the one tried again and again.
        _server.Fail(new Fault { StatusCode = 404 }, _server.OptionalFiles, "main", "backup");

        // About 40 s of game time once start-up is complete.
        ClientRun run = await ClientRun.Expecting("[DLCModule]Bundles/Android/").StartAsync(_folder,
            "for i = 1, 2000 do coroutine.yield() end print('played')", "--server", _server.Url);

        Assert.Contains("played", run.Output);
        // Requests to both hosts count, because only the end of the path is compared.
        int tries = _server.Requested().Count(path => path.EndsWith("/DLC/" + Field, StringComparison.Ordinal));
        // At least 2 shows that the client did not give up after one failure. At most 24 in some
        // 40 s shows that it waits between tries instead of asking again at once.
        Assert.InRange(tries, 2, 24);
        string log = PatchLog();
        // However many tries there were, the file's failure has one line in the log.
        Assert.Single(log.Split('\n'), line => line.Contains("[DLCModule]" + Field, StringComparison.Ordinal));
        Assert.True(log.Length < 64 * 1024, $"{log.Length} bytes of patch log");
    }

    [Fact]
    public async Task A_kill_in_the_middle_of_a_file_leaves_a_temporary_file_that_the_next_start_removes()
    {
        // A small file of the patch, sent a few bytes a second: the kill finds it on its way to disk.
        _server.Fail(new Fault { BytesPerSecond = 20 }, ["Setting/UI/UISetting.tab"]);
        string user = _folder["user"];
        using (Process client = ClientRun.Begin(_folder, "print('ready')", "--server", _server.Url))
        {
            // Looks every 10 ms and stops at the first temporary file. If none turns up within two
            // minutes the variable stays null and the loop ends by itself.
            string? temporary = null;
            for (var waited = Stopwatch.StartNew(); temporary is null && waited.Elapsed < TimeSpan.FromMinutes(2);)
            {
                Thread.Sleep(10);
                temporary = Temporaries(user).FirstOrDefault();
            }

            // The kill comes before the assertion, so that a search that found nothing does not
            // leave a client running.
            client.Kill();
            client.WaitForExit();
            Assert.NotNull(temporary);
        }

        // Without this the resumed start would get the same file at 20 bytes a second again.
        _server.Server.Faults.ClearAll();
        ClientRun resumed = await Run("print('ready')");

        Assert.Equal(0, resumed.ExitCode);
        Assert.Empty(Temporaries(user));
        Assert.False(File.Exists(Path.Combine(user, "downloaded")));
    }

    /// <summary>
    /// The order matters: the client must have asked for a file before the disk is filled, and the
    /// answer must come only after that. The script then reads the box, lets 1000 frames pass,
    /// deletes the filler to make room, presses the button and waits for the download to finish.
    /// </summary>
    [Fact]
    public async Task A_disk_that_runs_full_in_the_optional_download_asks_for_room_and_fetches_nothing_until_then()
    {
        // Room for the start-up checks; the disk is filled while the server holds the first optional file back.
        using var disk = new SmallDisk(_folder["user"], kilobytes: 200 << 10);
        // The server holds its answer until this is completed, which the test does once the disk
        // is full.
        var held = new TaskCompletionSource();
        _server.Announce(_server.Version, _server.List(), waitingDlc: 0, playing: [1, 1, 1, 0]);
        _server.Fail(new Fault { HoldUntil = held.Task, Times = 1 }, _server.OptionalFiles);
        Task<ClientRun> running = ClientRun.Expecting("[DLCModule]Bundles/Android/maps/").StartAsync(_folder, """
            local M = Shell.UIModule
            local function box() return M._MsgBox:GetComponent(Shell.UISysMessageBox) end
            while not M.IsMsgBoxShow() do coroutine.yield() end
            print("asked: " .. box().textMsg.Value)
            for i = 1, 1000 do coroutine.yield() end
            print("still asking: " .. tostring(M.IsMsgBoxShow()))
            os.remove(Shell.GameEnv.GetPersistent() .. "/.filler")
            box():CustomOnClickEvent(2)
            while not Shell.DlcModule.bDownloaderFinished do coroutine.yield() end
            print("finished: " .. tostring(Shell.DlcModule.bDownloaderFinished))
            """, "--server", _server.Url);
        // Any one of the optional files will do, since the test need not know which the client
        // asks for first.
        await WaitForRequest(running, [.. _server.OptionalFiles.Select(file => _server.ServerPath(file))]);
        // Leaves 1,048,576 bytes free on a disk of 200 MB.
        disk.Fill(leftBytes: 1 << 20);
        held.SetResult();

        ClientRun run = await running;

        Assert.Equal(0, run.ExitCode);
        string asked = Assert.Single(run.Output, line => line.StartsWith("asked: ", StringComparison.Ordinal));
        Assert.Contains("storage is full", asked, StringComparison.Ordinal);
        Assert.Contains("still asking: true", run.Output);
        Assert.Contains("finished: true", run.Output);

        // At most one try that ran the disk full, none while the player was asked (20 s of play), one after the
        // button; and the failure logged once a file, as what it is.
        string log = PatchLog();
        Assert.Contains("storage is full: No space left", log, StringComparison.Ordinal);
        // Running out of room must not be reported as a file that came with the wrong content.
        Assert.DoesNotContain("validate error", log, StringComparison.Ordinal);
        foreach (string file in (string[])[Town, Field])
        {
            Assert.InRange(_server.Requested().Count(path => path.EndsWith("/DLC/" + file, StringComparison.Ordinal)), 1, 2);
            Assert.True(log.Split('\n').Count(line => line.Contains("[DLCModule]" + file, StringComparison.Ordinal)) <= 1);
            Assert.Equal(File.ReadAllBytes(Path.Combine(RepositoryTree.BuiltContent(), file)),
                File.ReadAllBytes(_folder["user/" + file]));
        }
    }

    /// <summary>
    /// Here the mandatory files are held back, so start-up itself stops on the box and no script is
    /// running that could answer it. The test makes room and presses the button from outside.
    /// </summary>
    [Fact]
    public async Task A_disk_that_runs_full_in_the_mandatory_download_asks_for_room_and_goes_on_once_there_is_some()
    {
        CancellationToken cancel = TestContext.Current.CancellationToken;
        using var disk = new SmallDisk(_folder["user"], kilobytes: 200 << 10);
        using var driver = AutomationDriver.OnFreePort();
        var held = new TaskCompletionSource();
        // Taken once, because the property reads the lists from disk at each use and the same
        // names are needed for the fault, the wait and the checks at the end.
        string[] patched = [.. _server.PatchedFiles];
        _server.Fail(new Fault { HoldUntil = held.Task, Times = 1 }, patched);
        Task<ClientRun> running = ClientRun.Expecting("No space left")
            .StartAsync(_folder, "print('ready')", ["--server", _server.Url, .. driver.ClientOptions]);
        await WaitForRequest(running, [.. patched.Select(file => _server.ServerPath(file))]);
        disk.Fill();
        held.SetResult();

        // Start-up holds on the box, so the player's press comes through the automation server.
        string texts = await driver.AskAsync(cancel, "findAllText", "1", "1");
        while (!texts.Contains("storage is full", StringComparison.Ordinal))
        {
            // Ends the wait if the client has stopped, since the text could then no longer appear.
            Assert.False(running.IsCompleted, "the client ended without asking for room");
            await Task.Delay(20, cancel);
            texts = await driver.AskAsync(cancel, "findAllText", "1", "1");
        }

        // Room has to be there before the press, because the button makes the download go on.
        File.Delete(disk[".filler"]);
        await driver.AskAsync(cancel, "findObjectAndTap", "/UISysMessageBox/Panel/Ok", "left");
        ClientRun run = await running;

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("ready", run.Output);
        // `texts` still holds the last answer of the loop, the one in which the box was found.
        Assert.Contains("The storage is full. Free 20 MB for the update, then continue.", texts, StringComparison.Ordinal);
        string content = RepositoryTree.BuiltContent();
        foreach (string file in patched)
        {
            Assert.Equal(File.ReadAllBytes(Path.Combine(content, file)), File.ReadAllBytes(_folder["user/" + file]));
        }

        // A full disk is nobody's network failure: no switch to the backup host, no digest counted against the file.
        Assert.DoesNotContain(_server.Requested(), path => patched.Any(file => path == _server.ServerPath(file, "backup")));
        Assert.DoesNotContain("MD5 failed", PatchLog(), StringComparison.Ordinal);
        Assert.False(File.Exists(_folder["user/downloaded"]));
    }

    /// <summary>Returns once the server has been asked for one of the paths, or fails when the run ended first.</summary>
    private async Task WaitForRequest(Task run, string[] paths)
    {
        // The record is looked at before the run's state, so a request that was made counts even
        // if the client has ended since. One path is enough; the others may not have been asked
        // for yet.
        while (!_server.Requested().Any(paths.Contains))
        {
            Assert.False(run.IsCompleted, "the client ended before it asked for any of " + string.Join(", ", paths));
            await Task.Delay(5, TestContext.Current.CancellationToken);
        }
    }

    /// <summary>
    /// The folder may not exist yet when the kill test starts looking, which gives an empty result
    /// instead of an exception. `AttributesToSkip = 0` is needed because the default leaves out
    /// hidden files, which on Unix are those whose names begin with a dot.
    /// </summary>
    private static IEnumerable<string> Temporaries(string user) => !Directory.Exists(user) ? [] :
        Directory.EnumerateFiles(user, "*", new EnumerationOptions { RecurseSubdirectories = true, AttributesToSkip = 0 })
            .Where(file => AtomicFile.IsTemporary(Path.GetFileName(file), out _) || file.EndsWith(".part", StringComparison.Ordinal));

    // The gallery's board, reached by its page button long after start-up, fetches then; a failed fetch says so
    // under the board, and a tab's click tries again and brings the notices.
    [Fact]
    public async Task The_gallerys_board_fetches_when_shown_says_when_that_failed_and_a_tab_tries_again()
    {
        // Fails the first request only, so the fetch when the board is shown meets the error and
        // the one after the tab's click is answered properly.
        _server.Server.Faults.Set(AnnouncementService.ListPath, new Fault { StatusCode = 500, Times = 1 });

        // The script waits by real time, up to 120 s, since a fetch does not keep step with
        // frames. It reads the status from the last child of the board named `Caption`, as several
        // may bear that name.
        ClientRun run = await ClientRun.Expecting("HTTP/1.1 500", "Gallery: the announcements could not be fetched")
            .StartAsync(_folder, """
            local function wait(n) for i = 1, (n or 1) do coroutine.yield() end end
            local function until_(f)
                local since = Engine.Time.RealSinceStartup
                while not f() and Engine.Time.RealSinceStartup - since < 120 do coroutine.yield() end
                return f()
            end
            local function press(t) t.SceneObject:GetComponent("Button").OnClick:Invoke() end
            wait(60)
            press(Engine.SceneObject.Find("TextGalleryButton").Transform:Find("Page"))
            local board = Engine.SceneObject.Find("TextGallery").Transform:Find("Window/Board")
            local function status()
                local last
                for i = 0, board.ChildCount - 1 do
                    if board:GetChild(i).SceneObject.Name == "Caption" then last = board:GetChild(i) end
                end
                return last.SceneObject:GetComponent("Label").Value
            end
            print("failed", until_(function() return status():find("failed", 1, true) ~= nil end))
            press(board:Find("Tab 0"))
            print("again", until_(function() return status():find("2 notices", 1, true) ~= nil end))
            """, "--server", _server.Url, "--gallery");

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("failed\ttrue", run.Output);
        Assert.Contains("again\ttrue", run.Output);
    }

    /// <summary>
    /// Uses the test's own folder and server, so calling it twice in a test is a restart of the
    /// same installation.
    /// </summary>
    private Task<ClientRun> Run(string script, params string[] more) =>
        ClientRun.StartAsync(_folder, script, ["--server", _server.Url, .. more]);

    /// <summary>
    /// Joins the logs of all the starts made in this folder. `Directory.GetFiles` promises no
    /// order, so callers may look for texts and count lines but not rely on which came first.
    /// </summary>
    private string PatchLog()
    {
        string text = "";
        foreach (string file in Directory.GetFiles(_folder["user"], "patch_*.log"))
        {
            // Each file is decrypted whole before it is read as text, so a search in the raw bytes
            // would find nothing.
            text += System.Text.Encoding.UTF8.GetString(FileHelper.DecryptBytes(File.ReadAllBytes(file)));
        }

        return text;
    }
}
