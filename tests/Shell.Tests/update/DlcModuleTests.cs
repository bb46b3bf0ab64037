/*
 * Drives the optional-file downloader through its static entry points against a local content
 * server. A test publishes its list with Offer, starts DlcModule.Init on the shared coroutine host
 * through Run, then checks the files in the rig's Persistent folder, the requests the server
 * logged and the text of the patch log. Offer has to come before the module is used, because it
 * fills KUpdaterMgr.Instance, from which the list and versions are taken. Game time moves only
 * when the world is stepped, by Run or directly, so a condition that needs frames is waited for
 * with Until or Frames inside Run.
 */
using System.Collections;
using Vamtquist.StandIns.Server;
using WexoUpdater;

namespace Vamtquist.Shell.Tests.Update;

/// <summary>The optional download against a real content server, stepped frame by frame.</summary>
public sealed class DlcModuleTests : IAsyncLifetime
{
    private const string Map = "Bundles/Android/maps/town";

    private const string Notes = "Bundles/Android/optional/notes";

    private readonly EngineWorld _world = new();

    /// <summary>
    /// xUnit awaits InitializeAsync before it runs the test body, so a test does not meet the null.
    /// </summary>
    private PatchRig _rig = null!;

    public async ValueTask InitializeAsync() => _rig = await PatchRig.StartAsync();

    public async ValueTask DisposeAsync()
    {
        // The world was made first, with the test object, yet it is also disposed first, while the
        // rig and its server are still up.
        _world.Dispose();
        await _rig.DisposeAsync();
    }

    [Fact]
    public async Task Start_up_waits_until_every_optional_file_is_on_disk_and_listed()
    {
        // With waiting set, Init ends only once both files are written, which is why the
        // assertions can follow Run directly.
        Offer(waiting: true, (Map, "map bytes"), (Notes, "notes"));

        Assert.True(await Run(DlcModule.Init()));

        Assert.Equal(("map bytes", "notes"), (File.ReadAllText(_rig.Persistent[Map]), File.ReadAllText(_rig.Persistent[Notes])));
        // One line per file, path, tab and MD5, in the order in which the files were offered.
        Assert.Equal(
            [Map + "\t" + PatchRig.Md5("map bytes"), Notes + "\t" + PatchRig.Md5("notes")],
            File.ReadAllLines(_rig.Persistent["optionalPatchDownloaded"]));
        // The 2 in the address is the patch version that Offer announces, and DLC separates
        // optional files from the others.
        Assert.Contains("/patch/main/2/DLC/" + Map, _rig.FilePaths());
        Assert.True(DlcModule.bDownloaderFinished);
        Assert.Null(DlcModule.objDlcModule);
    }

    [Fact]
    public async Task A_body_that_fails_its_check_is_neither_written_nor_listed_and_the_loader_sees_the_error()
    {
        // Without waiting, Init ends while the file is still missing, so the loader can ask for it
        // and get a record to watch.
        Offer(waiting: false, (Map, "map bytes"));
        // The status stays a success and only the content is wrong, so the MD5 comparison is the
        // one check that can reject it.
        _rig.Server.Faults.Set("/patch/", new Fault { WrongBody = "garbage"u8.ToArray() });
        Assert.True(await Run(DlcModule.Init()));

        DlcModule.DownloadBundleReq record = DlcModule.DownloadAssetBundleAsync(Map, false)!;
        Assert.True(await Run(Until(() => record.error is not null)));

        Assert.Contains("validate error! need:" + PatchRig.Md5("map bytes"), record.error);
        Assert.False(record.isCompleted);
        Assert.False(File.Exists(_rig.Persistent[Map]));
        Assert.False(DlcModule.IsBundleDownloaded(Map));
    }

    [Fact]
    public async Task Records_still_waiting_when_the_module_ends_fail_and_every_path_then_counts_as_on_disk()
    {
        Offer(waiting: false, (Map, "map bytes"));
        // The 30 s stall keeps the body from arriving, so the record is still unfinished when the
        // module is ended below.
        _rig.Server.Faults.Set("/patch/", new Fault { Stall = TimeSpan.FromSeconds(30) });
        Assert.True(await Run(DlcModule.Init()));
        DlcModule.DownloadBundleReq record = DlcModule.DownloadAssetBundleAsync(Map, true)!;

        DlcModule.DestoryDlcModule();
        // One frame is stepped after the destroy call before the outcome is read.
        _world.Step();

        Assert.NotNull(record.error);
        Assert.Empty(DlcModule.requestList);
        // The file never arrived, yet the answer is true. Once the module is gone, this result is
        // no proof that a file exists.
        Assert.True(DlcModule.IsBundleDownloaded(Map));
    }

    [Fact]
    public async Task The_loaders_and_the_map_module_see_the_size_of_an_archive_still_to_fetch_and_the_retry_limit_Lua_sets()
    {
        Offer(waiting: false, (Map, "map bytes"));
        _rig.Server.Faults.Set("/patch/", new Fault { Stall = TimeSpan.FromSeconds(30) });
        Assert.True(await Run(DlcModule.Init()));
        DlcModule.LoaderMaxRetryTime = 5;

        // Map is listed and missing, so its full 9 bytes are reported. Notes is not in the list
        // and gives 0.
        Assert.Equal(("map bytes".Length, 0L), (BundleDownloads.GetDownloadSize(Map), BundleDownloads.GetDownloadSize(Notes)));
        Assert.Equal(5, BundleDownloads.LoaderMaxRetryTime);
    }

    [Fact]
    public async Task Progress_counts_the_bytes_received_so_far_not_the_whole_file_once_it_starts()
    {
        // At one KB a second these 64 KB need about a minute, far longer than the wait for the
        // first bytes.
        const int Size = 65536;
        // Offer replaces RemoteVersionInfo, so the speed settings have to be added after it and
        // before Init.
        Offer(waiting: false, (Map, new string('m', Size)));

        // One KB a second: the file is still arriving long after its first bytes.
        KUpdaterMgr.Instance.RemoteVersionInfo!.DownloadConfig = new() { ["Playing"] = [1, 1, 1, 1] };
        Assert.True(await Run(DlcModule.Init()));

        Assert.True(await Run(Until(() => DlcModule.GetDownloadingSize() > 0)));
        // The upper bound is one byte short of the file. Counting the whole file as soon as it
        // starts would give 65536 and fail here.
        Assert.InRange(DlcModule.GetDownloadingSize(), 1UL, Size - 1UL);
    }

    [Fact]
    public void An_optional_path_that_climbs_out_of_the_folder_counts_as_not_listed()
    {
        Offer(waiting: true, ("../outside", "x"));

        Assert.Equal(0UL, DlcModule.PrepareDownloadStack());
        // An unlisted path counts as already on disk, so the request below returns null instead of
        // a record and the size is 0.
        Assert.True(DlcModule.IsBundleDownloaded("../outside"));
        Assert.Null(DlcModule.DownloadAssetBundleAsync("../outside", true));
        Assert.Equal(0UL, DlcModule.GetDownloadSize("../outside"));
    }

    [Fact]
    public async Task A_delete_after_the_module_ended_still_removes_the_fetched_files_and_their_list()
    {
        Offer(waiting: true, (Map, "map bytes"));
        // This file is not in the optional list, so it shows that the delete keeps to the fetched
        // files.
        _rig.Persistent.Write("Setting/kept.txt", "mandatory");
        Assert.True(await Run(DlcModule.Init()));
        // The finished module has let go of its list, so the delete below has to work without it.
        Assert.Null(DlcModule.patchFileList);

        DlcModule.DeleteDownloadedDlc();
        // The list file is the signal waited for, and the bundle is checked right after. The test
        // therefore holds only if the list goes no earlier than the files it names.
        Assert.True(await Run(Until(() => !File.Exists(_rig.Persistent["optionalPatchDownloaded"]))));

        Assert.False(File.Exists(_rig.Persistent[Map]));
        Assert.True(File.Exists(_rig.Persistent["Setting/kept.txt"]));
    }

    [Fact]
    public async Task A_file_that_keeps_failing_is_tried_again_ever_later_and_each_kind_of_failure_logged_once()
    {
        Offer(waiting: false, (Map, "map bytes"));
        _rig.Server.Faults.Set("/patch/", new Fault { StatusCode = 404 });
        // The log is shared with other tests, so its length is noted and only the text added later
        // is searched.
        int logged = PatchLog.Text().Length;
        Assert.True(await Run(DlcModule.Init()));

        // 40 s of game time: one attempt every frame would be thousands of requests.
        Assert.True(await Run(Frames(2400)));

        int requests = _rig.FilePaths().Count;
        // At least 6 requests show that it keeps trying, and at most 20 over 2400 frames show that
        // the pauses grow.
        Assert.InRange(requests, 6, 20);
        string log = PatchLog.Text()[logged..];
        // The many 404 answers leave a single line that names the path, and the next check makes
        // sure that no stack trace follows it.
        Assert.Single(Lines(log, Map + " "));
        Assert.DoesNotContain(" at ", log);

        // A wrong body is another kind of failure than a 404, so it earns one more line and brings
        // the count to 2.
        _rig.Server.Faults.Set("/patch/", new Fault { WrongBody = "garbage"u8.ToArray() });
        Assert.True(await Run(Frames(3600)));
        Assert.Equal(2, Lines(PatchLog.Text()[logged..], Map + " ").Count);

        _rig.Server.Faults.ClearAll();
        // No restart is needed: once the fault is gone, the next attempt that falls due brings the
        // file.
        Assert.True(await Run(Until(() => DlcModule.IsBundleDownloaded(Map))));
        Assert.Equal("map bytes", File.ReadAllText(_rig.Persistent[Map]));
    }

    [Fact]
    public async Task A_full_disk_asks_the_player_for_room_and_fetches_nothing_until_the_button_is_pressed()
    {
        Offer(waiting: false, (Map, "map bytes"));
        // The write hook is static, so the real writer is kept here to be put back for the last
        // step.
        Action<string, byte[], int> write = Downloader.WriteFile;
        int logged = PatchLog.Text().Length;
        // As the file system says it: the message names the write's temporary file, different at every try.
        Downloader.WriteFile = static (path, _, _) =>
            throw new IOException($"No space left on device : '{path}.{Guid.NewGuid():N}.tmp'", 28);
        Assert.True(await Run(DlcModule.Init()));
        string askRoom = UpdaterUi.Format("UpdateModule/DlcDiskFull", "0.00");
        Assert.True(await Run(Until(() => _rig.Boxes.Count > 0)));
        Assert.Equal(askRoom, Assert.Single(_rig.Boxes).Text);
        // Taken once the box is up. The count must be the same 3600 frames later, which shows that
        // nothing is tried while the player has not answered.
        int requests = _rig.FilePaths().Count;

        Assert.True(await Run(Frames(3600)));
        Assert.Equal(requests, _rig.FilePaths().Count);
        Assert.Single(_rig.Boxes);

        // Still full after the button: asked again, and the same failure is not logged again.
        _rig.Boxes[0].Press();
        Assert.True(await Run(Until(() => _rig.Boxes.Count > 1)));
        // The two messages differ in the random part of the file name, so a single line shows that
        // they are still taken as the same failure.
        Assert.Single(Lines(PatchLog.Text()[logged..], "No space left on device"));

        // Room made: the next press fetches the file.
        Downloader.WriteFile = write;
        _rig.Boxes[1].Press();
        Assert.True(await Run(Until(() => DlcModule.IsBundleDownloaded(Map))));
        Assert.Equal("map bytes", File.ReadAllText(_rig.Persistent[Map]));
    }

    [Fact]
    public async Task Listed_files_that_are_missing_cut_short_or_damaged_are_fetched_again_and_the_player_is_told()
    {
        const string Field = "Bundles/Android/maps/field";
        Offer(waiting: true, (Map, "map bytes"), (Notes, "notes"), (Field, "field"));
        // Map is cut to 6 of its 9 bytes. Notes keeps its length of 5 but has one letter changed,
        // so only its digest gives it away. Field is intact and must not be fetched again.
        _rig.Persistent.Write(Map, "map by");
        _rig.Persistent.Write(Notes, "nXtes");
        _rig.Persistent.Write(Field, "field");
        string lines = "";
        foreach ((string path, string content) in (ValueTuple<string, string>[])[(Map, "map bytes"), (Notes, "notes"), (Field, "field")])
        {
            lines += path + "\t" + PatchRig.Md5(content) + "\n";
        }

        // The digests listed are the right ones, so the damage lies in the files alone. The last
        // line names a file that is neither on disk nor offered, and no request for it is
        // expected.
        _rig.Persistent.Write("optionalPatchDownloaded", lines + "Bundles/Android/gone\t" + PatchRig.Md5("x") + "\n");

        Assert.True(await Run(DlcModule.Init()));

        Assert.Equal(UpdaterUi.Localize("UpdateModule/DlcDamaged"), Assert.Single(_rig.Boxes).Text);
        // The paths are sorted before comparing, so the order in which the two requests went out
        // does not matter.
        Assert.Equal(["/patch/main/2/DLC/" + Map, "/patch/main/2/DLC/" + Notes], _rig.FilePaths().Order(StringComparer.Ordinal));
        Assert.Equal(("map bytes", "notes"), (File.ReadAllText(_rig.Persistent[Map]), File.ReadAllText(_rig.Persistent[Notes])));
    }

    /// <summary>Serves optional files under patch version 2 and makes them the updater's current list.</summary>
    private void Offer(bool waiting, params (string Path, string Content)[] files)
    {
        PatchFileList list = _rig.Serve(2);
        // The mandatory files are dropped from the list, which leaves the optional ones as its
        // only content.
        list.FileList = [];
        foreach ((string path, string content) in files)
        {
            // A path that climbs out is still listed below but gets no body, since writing it
            // would put a file outside the served folder.
            if (PatchPaths.IsInside(path))
            {
                _rig.Served.Write(path, content);
            }

            // The size is a count of characters, which equals the bytes sent only for ASCII
            // content such as these tests use.
            list.OptionalPatchFileList![path] = new OptionalPatchFile { MD5 = PatchRig.Md5(content), size = content.Length, ver = 2 };
        }

        KUpdaterMgr.Instance.patchFileList = list;
        KUpdaterMgr.Instance.RemoteVersionInfo = new VersionInfo { MainVersion = _rig.MainVersion, UdpateVersion = 2, WaitingDlc = waiting };
    }

    /// <summary>Runs a routine on the shared host, a frame a millisecond, until it ends; false after 10 s.</summary>
    private async Task<bool> Run(IEnumerator routine)
    {
        Routine running = CoroutineManager.StartCor(routine);
        for (int frame = 0; frame < 10_000 && !running.IsDone; frame++)
        {
            _world.Step();
            // The server and the downloads run in real time, so each frame leaves them a moment to
            // get on.
            await Task.Delay(1);
        }

        return running.IsDone;
    }

    /// <summary>
    /// Spends the given number of frames. The count has to stay below the 10,000 that Run allows,
    /// or Run returns false.
    /// </summary>
    private static IEnumerator Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            yield return null;
        }
    }

    private static List<string> Lines(string log, string part) =>
        [.. log.Split('\n').Where(line => line.Contains(part, StringComparison.Ordinal))];

    /// <summary>
    /// Tests the condition once a frame and has no limit of its own; Run supplies it and returns
    /// false when the condition never comes true.
    /// </summary>
    private static IEnumerator Until(Func<bool> done)
    {
        while (!done())
        {
            yield return null;
        }
    }
}
